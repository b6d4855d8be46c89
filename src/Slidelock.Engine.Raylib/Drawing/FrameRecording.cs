using System.Numerics;
using Raylib_cs;
using EngineMesh = Slidelock.Engine.Rendering.Mesh;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// What one frame drew on the screen, as plain draws: each camera, its backdrop, its meshes with their world matrices
/// and final colours, and the widgets' boxes, textured quads and text lines in screen pixels. The bench hands it to
/// the plain raylib peer, which draws the same things its own way.
/// </summary>
public sealed class FrameRecording
{
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public List<RecordedCamera> Cameras { get; } = [];
    public List<RecordedMesh> Meshes { get; } = [];
    public List<RecordedBox> Boxes { get; } = [];
    public List<RecordedQuad> Quads { get; } = [];
    public List<RecordedText> Texts { get; } = [];

    /// <summary>Screen draws of other kinds (particles, sprites, 3D text), which the recording leaves out.</summary>
    public int Other { get; internal set; }

    internal int Camera => Cameras.Count - 1;
}

/// <summary>A screen camera: raylib's view, its clip planes, and the backdrop colour when it clears.</summary>
public readonly record struct RecordedCamera(Camera3D View, float Near, float Far, Color? Backdrop);

/// <summary>One mesh draw; <see cref="CullFront"/> null when both faces are drawn, else which face is culled.</summary>
public readonly record struct RecordedMesh(int Camera, EngineMesh Mesh, Matrix4x4 World, Color Color, bool Blended, bool Additive, bool? CullFront);

/// <summary>A rounded box (a circle is one with the radius of half its side), with a border inside its edge.</summary>
public readonly record struct RecordedBox(Rectangle Box, float Radius, Color Fill, float Border, Color BorderColor);

public readonly record struct RecordedQuad(Rectangle Box, Color Tint);

public readonly record struct RecordedText(string Text, Vector2 Position, float Size, Color Color, bool Bold);
