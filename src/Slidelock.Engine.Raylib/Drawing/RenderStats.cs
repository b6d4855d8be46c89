namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>What the last frame drew, for the frame report and the peer comparison.</summary>
public sealed class RenderStats
{
    public int Cameras { get; internal set; }
    public int DrawCalls { get; internal set; }
    public long Triangles { get; internal set; }
    public int Widgets { get; internal set; }

    /// <summary>What the renderer holds on the GPU after the frame: models, textures, camera-view pictures.</summary>
    public int CachedMeshes { get; internal set; }
    public int CachedTextures { get; internal set; }
    public int Pictures { get; internal set; }

    internal void Reset()
    {
        Cameras = 0;
        DrawCalls = 0;
        Triangles = 0;
        Widgets = 0;
    }
}
