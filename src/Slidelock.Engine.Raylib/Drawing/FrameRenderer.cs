using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib.Hud;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Everything a frame draws, in order: pictures for camera views, the screen's cameras (world, particles, sprites,
/// 3D text), then the widgets on top. Owns every GPU resource it made, and gives back what a left scene used: a few
/// frames after a scene has started it lets the collector take the old scene's meshes and textures, then unloads their
/// GPU copies (and does the same now and then in between, for what a scene drops while it runs).
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int CollectFramesAfterLoad = 3;
    private const int SweepEveryFrames = 300;
    private readonly LitDrawer lit;
    private readonly SceneRenderer scene;
    private readonly ViewPictures pictures;
    private readonly FontCache fonts;
    private readonly ShapePainter shapes;
    private readonly WidgetRenderer widgets;
    private int sceneIndex = -1;
    private bool wasLoading;
    private int collectIn = -1;
    private long frames;

    /// <param name="plainShading">The cheaper lighting, for a GL that rasterises on the CPU.</param>
    public FrameRenderer(Action<string> log, byte[]? regularFont, byte[]? boldFont, bool plainShading = false)
    {
        lit = new LitDrawer(log, plainShading);
        pictures = new ViewPictures(software: plainShading);
        fonts = new FontCache(regularFont, boldFont);
        scene = new SceneRenderer(lit, software: plainShading);
        scene.AddPass(new ParticlePass(lit));
        scene.AddPass(new SpritePass(lit));
        scene.AddPass(new TextMeshPass(fonts));
        shapes = new ShapePainter(log);
        widgets = new WidgetRenderer(lit.Textures, shapes, fonts, pictures);
    }

    public bool IsLit => lit.Shader.IsLit;

    /// <summary>Filled by the next <see cref="Draw"/>, then let go.</summary>
    public FrameRecording? NextRecording { get; set; }

    public void Draw(World world, RenderStats stats)
    {
        stats.Reset();
        NoteSceneChange(world);
        var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
        scene.Collect(world);
        pictures.Render(world, scene, stats);
        var recording = NextRecording;
        NextRecording = null;
        if (recording is not null)
        {
            recording.Width = (int)screen.X;
            recording.Height = (int)screen.Y;
        }

        scene.DrawScreen(screen, stats, recording);
        widgets.Recording = recording;
        try
        {
            widgets.Draw(world, screen, stats);
        }
        finally
        {
            widgets.Recording = null;
        }

        stats.CachedMeshes = lit.Meshes.Count;
        stats.CachedTextures = lit.Textures.Count;
        stats.Pictures = pictures.Count;
        ReleaseUnused();
    }

    private void NoteSceneChange(World world)
    {
        var loading = world.IsLoading;
        if ((wasLoading && !loading) || world.SceneIndex != sceneIndex)
        {
            sceneIndex = world.SceneIndex;
            collectIn = CollectFramesAfterLoad;
        }

        wasLoading = loading;
    }

    private void ReleaseUnused()
    {
        frames++;
        if (collectIn > 0)
        {
            collectIn--;
            return;
        }

        if (collectIn == 0)
        {
            // The left scene's objects are garbage now; one collection makes them so for the weak keys too.
            collectIn = -1;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
        else if (frames % SweepEveryFrames != 0)
        {
            return;
        }

        lit.Meshes.Sweep();
        lit.Textures.Sweep();
    }

    public void Dispose()
    {
        // Models (which free their meshes), textures and the shader, then the render targets, then the fonts.
        lit.Dispose();
        pictures.Dispose();
        scene.Dispose();
        shapes.Dispose();
        fonts.Dispose();
    }
}
