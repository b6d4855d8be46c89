using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib.Hud;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Everything a frame draws, in order: pictures for camera views, the screen's cameras (world, particles, sprites,
/// 3D text), then the widgets on top. Owns every GPU resource it made.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly LitDrawer lit;
    private readonly SceneRenderer scene;
    private readonly ViewPictures pictures = new();
    private readonly FontCache fonts;
    private readonly ShapePainter shapes;
    private readonly WidgetRenderer widgets;

    public FrameRenderer(Action<string> log, byte[]? regularFont, byte[]? boldFont)
    {
        lit = new LitDrawer(log);
        fonts = new FontCache(regularFont, boldFont);
        scene = new SceneRenderer(lit);
        scene.AddPass(new ParticlePass(lit));
        scene.AddPass(new SpritePass(lit));
        scene.AddPass(new TextMeshPass(fonts));
        shapes = new ShapePainter(log);
        widgets = new WidgetRenderer(lit.Textures, shapes, fonts, pictures);
    }

    public bool IsLit => lit.Shader.IsLit;

    public void Draw(World world, RenderStats stats)
    {
        stats.Reset();
        var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
        scene.Collect(world);
        pictures.Render(world, scene, stats);
        scene.DrawScreen(screen, stats);
        widgets.Draw(world, screen, stats);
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
