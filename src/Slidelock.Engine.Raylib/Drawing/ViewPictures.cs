using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Pictures for <see cref="CameraView"/> widgets: the source camera drawn into a texture (at twice the widget's pixel
/// size and filtered down on a GPU, since render textures get no MSAA; at its own size on software GL), once unless
/// the view asks for every frame. Drawn before the screen's cameras so no scissor or 3D mode is in force.
/// None is drawn in the window's first frame, and at most one new one a frame after it, so no frame waits for them
/// all; a drawn-once picture outlives its scene and is taken up again by the same view of the same scene when that
/// scene comes back (the menu's list shows the same models every time). A view whose source is built on demand gets
/// it only when its picture must be drawn, in the frame before the drawing, so a kept picture never builds a model.
/// A view whose source is built away (the menu's cards) gets it on a worker thread, in a world of its own, one at a
/// time, and only as the view comes into sight (within its own height of the screen and of every clipping widget
/// above it), so a long scrolled list costs nothing for the cards below it; its picture is drawn from that world in
/// the first frame after the build is done. A list that is scrolling builds nothing: a build's garbage, collected,
/// stops the window's thread too, and a player scrolling past a card has no use for its picture; once the list stands
/// still for a frame the builds go on.
/// </summary>
internal sealed class ViewPictures(bool software = false) : IDisposable
{
    private const int MaxSide = 2048;
    private const int MaxKept = 16;
    private readonly int supersample = software ? 1 : 2;
    private readonly Dictionary<CameraView, Picture> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, RenderTexture2D> kept = [];
    private readonly ConditionalWeakTable<CameraView, string> keys = [];
    private readonly List<CameraView> views = [];
    private readonly List<CameraView> gone = [];
    private readonly Dictionary<CameraView, WidgetRect> lastPlace = new(ReferenceEqualityComparer.Instance);
    private long frames;
    private CameraView? away;

    public int Count => pictures.Count + kept.Count;

    public void Render(World world, SceneRenderer scene, RenderStats stats)
    {
        var mayDraw = frames++ > 0;
        views.Clear();
        world.FindComponents(views);
        foreach (var view in views)
        {
            if (view.HasSource && view.IsActiveAndEnabled && view.GetComponent<Widget>() is { } widget)
            {
                mayDraw &= !RenderOne(world, view, widget, scene, stats, mayDraw);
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

        foreach (var view in lastPlace.Keys)
        {
            if (view.IsDestroyed && !pictures.ContainsKey(view))
            {
                gone.Add(view);
            }
        }

        foreach (var view in gone)
        {
            lastPlace.Remove(view);
            if (!pictures.TryGetValue(view, out var picture))
            {
                continue;
            }

            pictures.Remove(view);
            if (view.RenderOnce && picture.Drawn && kept.Count < MaxKept && keys.TryGetValue(view, out var key) && kept.TryAdd(key, picture.Target))
            {
                continue;
            }

            UnloadRenderTexture(picture.Target);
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

        foreach (var target in kept.Values)
        {
            UnloadRenderTexture(target);
        }

        pictures.Clear();
        kept.Clear();
    }

    /// <summary>Returns true when it drew (the frame's one new picture) or built the source it will draw next frame.</summary>
    private bool RenderOne(World world, CameraView view, Widget widget, SceneRenderer scene, RenderStats stats, bool mayDraw)
    {
        var rect = widget.ScreenRect;
        var width = Math.Clamp((int)MathF.Round(rect.Width) * supersample, 1, MaxSide);
        var height = Math.Clamp((int)MathF.Round(rect.Height) * supersample, 1, MaxSide);
        var known = pictures.TryGetValue(view, out var picture);
        if (!known && view.RenderOnce && kept.Count > 0)
        {
            // The view's scene and path name the picture it had before its scene was left.
            var key = KeyOf(world, view);
            if (kept.Remove(key, out var target))
            {
                picture = new Picture(target, true);
                pictures[view] = picture;
            }
        }

        var sized = picture.Target.Texture.Width == width && picture.Target.Texture.Height == height;
        if (picture.Drawn && view.RenderOnce && sized)
        {
            return false;
        }

        if (!mayDraw || (view.BuildsAway && (Moving(view, rect) || !NearSight(widget, rect))))
        {
            return false;
        }

        if (!view.SourceBuilt)
        {
            if (view.BuildsAway)
            {
                // One build away at a time: several at once only crowd the frame's own threads and the collector.
                if (away is { IsBuildingAway: false })
                {
                    away = null;
                }

                if ((away is not null && away != view) || !view.BuildAway())
                {
                    away ??= view.IsBuildingAway ? view : null;
                    return false;
                }
            }
            else
            {
                // Built now, drawn next frame: this frame's renderers were gathered before the source's model existed.
                _ = view.Source;
                return true;
            }
        }

        var source = view.Source!;
        var apart = source.World != world;
        if (apart)
        {
            scene.Collect(source.World);
        }

        if (picture.Target.Id == 0 || !sized)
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
        if (apart)
        {
            scene.Collect(world);
        }

        var texture = picture.Target.Texture;
        if (supersample > 1)
        {
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        var drawnTarget = picture.Target;
        drawnTarget.Texture = texture;
        pictures[view] = new Picture(drawnTarget, true);
        KeyOf(world, view);
        return true;
    }

    /// <summary>Whether the view has moved on the screen since the last frame asked (a list scrolling under it).</summary>
    private bool Moving(CameraView view, WidgetRect rect)
    {
        var moved = !lastPlace.TryGetValue(view, out var last) || last != rect;
        lastPlace[view] = rect;
        return moved;
    }

    /// <summary>Whether the view is on the screen, inside every clipping widget above it, or within its own height of that.</summary>
    internal static bool NearSight(Widget widget, WidgetRect rect)
    {
        var margin = rect.Height;
        var screen = widget.World.Platform.Screen.Size;
        var sight = new WidgetRect(-margin, -margin, screen.X + (2 * margin), screen.Y + (2 * margin));
        for (var o = widget.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Widget>() is { ClipsChildren: true } clip)
            {
                var c = clip.ScreenRect;
                sight = sight.Intersect(new WidgetRect(c.X - margin, c.Y - margin, c.Width + (2 * margin), c.Height + (2 * margin)));
            }
        }

        var shown = sight.Intersect(rect);
        return shown.Width > 0 && shown.Height > 0;
    }

    /// <summary>The view's scene and path, made once a view (no closure: this runs for every view every frame).</summary>
    private string KeyOf(World world, CameraView view)
    {
        if (!keys.TryGetValue(view, out var key))
        {
            key = world.SceneName + "\n" + view.SceneObject.Path;
            keys.AddOrUpdate(view, key);
        }

        return key;
    }

    private readonly record struct Picture(RenderTexture2D Target, bool Drawn);
}
