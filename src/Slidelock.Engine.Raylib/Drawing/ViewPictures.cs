using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Pictures for <see cref="CameraView"/> widgets: the source camera drawn into a texture at twice the widget's pixel
/// size and filtered down (render textures get no MSAA), once unless the view asks for every frame. Drawn before the
/// screen's cameras so no scissor or 3D mode is in force.
/// </summary>
internal sealed class ViewPictures : IDisposable
{
    private const int Supersample = 2;
    private const int MaxSide = 2048;
    private readonly Dictionary<CameraView, Picture> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<CameraView> views = [];
    private readonly List<CameraView> gone = [];

    public int Count => pictures.Count;

    public void Render(World world, SceneRenderer scene, RenderStats stats)
    {
        views.Clear();
        world.FindComponents(views);
        foreach (var view in views)
        {
            if (view.Source is { } source && view.IsActiveAndEnabled && view.GetComponent<Widget>() is { } widget)
            {
                RenderOne(view, source, widget, scene, stats);
            }
        }

        gone.Clear();
        foreach (var view in pictures.Keys)
        {
            if (view.IsDestroyed)
            {
                gone.Add(view);
            }
        }

        foreach (var view in gone)
        {
            UnloadRenderTexture(pictures[view].Target);
            pictures.Remove(view);
        }
    }

    public bool TryGet(CameraView view, out Texture2D texture)
    {
        if (pictures.TryGetValue(view, out var picture) && picture.Drawn)
        {
            texture = picture.Target.Texture;
            return true;
        }

        texture = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
        {
            UnloadRenderTexture(picture.Target);
        }

        pictures.Clear();
    }

    private void RenderOne(CameraView view, Physics.Camera source, Widget widget, SceneRenderer scene, RenderStats stats)
    {
        var rect = widget.ScreenRect;
        var width = Math.Clamp((int)MathF.Round(rect.Width) * Supersample, 1, MaxSide);
        var height = Math.Clamp((int)MathF.Round(rect.Height) * Supersample, 1, MaxSide);
        pictures.TryGetValue(view, out var picture);
        if (picture.Drawn && view.RenderOnce && picture.Target.Texture.Width == width && picture.Target.Texture.Height == height)
        {
            return;
        }

        if (picture.Target.Id == 0 || picture.Target.Texture.Width != width || picture.Target.Texture.Height != height)
        {
            if (picture.Target.Id != 0)
            {
                UnloadRenderTexture(picture.Target);
            }

            picture = new Picture(LoadRenderTexture(width, height), false);
        }

        BeginTextureMode(picture.Target);
        ClearBackground(new Color(0, 0, 0, 0));
        scene.DrawCamera(source, new Vector2(width, height), stats);
        EndTextureMode();
        var texture = picture.Target.Texture;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        var target = picture.Target;
        target.Texture = texture;
        pictures[view] = new Picture(target, true);
    }

    private readonly record struct Picture(RenderTexture2D Target, bool Drawn);
}
