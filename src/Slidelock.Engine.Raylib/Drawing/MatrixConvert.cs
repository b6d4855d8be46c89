using System.Numerics;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// The one place where engine matrices cross into raylib. System.Numerics uses row vectors (translation in M41–M43);
/// raylib's Matrix, which Raylib-cs maps onto the same struct, uses column vectors, so its memory is the transpose.
/// </summary>
public static class MatrixConvert
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    public static Matrix4x4 FromRaylib(in Matrix4x4 raylib) => Matrix4x4.Transpose(raylib);
}
