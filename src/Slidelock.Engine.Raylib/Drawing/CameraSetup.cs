using Raylib_cs;
using EngineCamera = Slidelock.Engine.Physics.Camera;

namespace Slidelock.Engine.Raylib.Drawing;

public static class CameraSetup
{
    /// <summary>
    /// raylib's view of an engine camera. Orthographic: raylib's fovy is the whole visible height, twice the engine's
    /// orthographic size. Perspective: the vertical field of view in degrees.
    /// </summary>
    public static Camera3D From(EngineCamera camera, float aspect)
    {
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D
        {
            Position = position,
            Target = position + t.Forward,
            Up = t.Up,
            FovY = camera.Orthographic ? 2f * camera.HalfHeightFor(aspect) : camera.FieldOfViewDegrees,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }
}
