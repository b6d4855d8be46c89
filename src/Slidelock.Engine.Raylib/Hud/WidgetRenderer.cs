/*
 * Draw walks each canvas's object tree and turns it into draw calls through the painters. DrawTree
 * lays out one object, lets DrawOwn paint it if it can show, then recurses into the children with
 * the parent rect, clip and look they inherit. Draw sets the screen height and the drawn count
 * before any tree is walked, and the helpers below it rely on both. Each scissor pushed for a
 * clipping widget is popped once its children are done.
 */
using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib.Drawing;
using Slidelock.Engine.Widgets;
using static Raylib_cs.Raylib;
using EngineImage = Slidelock.Engine.Widgets.Image;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>
/// Draws every active canvas over the world, in the order touches are tested in reverse: canvases by sort order (ties
/// in creation order), each tree depth first with parents under children and later siblings on top. A widget that
/// clips its children clips them with a scissor, as the touch test does. Everything scales with the canvas.
/// </summary>
internal sealed class WidgetRenderer
{
    private readonly List<Canvas> canvases = [];
    /// <summary>
    /// Boxes in screen pixels, innermost on top. raylib holds a single scissor rather than nested
    /// ones, so the outer boxes must be remembered here to be put back.
    /// </summary>
    private readonly Stack<Rectangle> scissors = new();
    private readonly WidgetPainter painter;
    private readonly LabelPainter labels;
    private readonly ViewPictures pictures;
    private readonly ShapePainter shapes;
    private FrameRecording? recording;
    private float screenHeight;
    /// <summary>
    /// Counts pieces, not objects: a button with an image and a label adds two. Hover rows are not
    /// counted.
    /// </summary>
    private int drawn;

    public WidgetRenderer(TextureCache textures, ShapePainter shapes, FontCache fonts, ViewPictures pictures)
    {
        painter = new WidgetPainter(textures, shapes);
        labels = new LabelPainter(fonts);
        this.pictures = pictures;
        this.shapes = shapes;
    }

    /// <summary>Set while a recorded frame draws its widgets.</summary>
    public FrameRecording? Recording
    {
        get => recording;
        set
        {
            // Each painter records its own shapes, so all of them must get the same value, null
            // included, or one would go on recording alone.
            recording = value;
            painter.Recording = value;
            labels.Recording = value;
            shapes.Recording = value;
        }
    }

    public void Draw(World world, Vector2 screen, RenderStats stats)
    {
        screenHeight = screen.Y;
        drawn = 0;
        CollectCanvases(world);
        try
        {
            foreach (var canvas in canvases)
            {
                var scale = canvas.ScaleFor(screen);
                var area = canvas.RectFor(screen);
                DrawTree(canvas.SceneObject, area, area, scale, null, WidgetLook.Normal);
            }
        }
        finally
        {
            // Only true when an exception cut a tree short and its pops were skipped. Without
            // this, later drawing would stay clipped and stale boxes would be restored next frame.
            if (scissors.Count > 0)
            {
                scissors.Clear();
                EndScissorMode();
            }
        }

        stats.Widgets = drawn;
    }

    private void DrawTree(SceneObject obj, WidgetRect parentRect, WidgetRect canvasRect, float scale, WidgetRect? clip, WidgetLook look)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var isCanvas = obj.GetComponent<Canvas>() is not null;
        var widget = obj.GetComponent<Widget>();
        var rect = isCanvas ? canvasRect : widget?.Layout(parentRect) ?? parentRect;
        var selectable = obj.GetComponent<Selectable>();
        if (selectable is { Usable: false } && selectable.Enabled)
        {
            // Only ever switched to grey, so a usable widget under an unusable one stays grey;
            // siblings keep the caller's look.
            look = new WidgetLook(true);
        }

        // Off the canvas (a closed panel slid away) costs nothing: a software rasteriser pays for every shape.
        if (widget is not { Enabled: false } && Overlaps(rect, canvasRect) && (clip is not { } c || Overlaps(rect, c)))
        {
            DrawOwn(obj, rect, scale, selectable, look);
        }

        // Children of an object without a widget are laid out against the whole canvas, although
        // the object itself took its parent's rect.
        var childParent = widget is not null && !isCanvas ? rect : canvasRect;
        var childClip = clip;
        var clips = widget is { Enabled: true, ClipsChildren: true };
        if (clips)
        {
            // A new scissor replaces the old one instead of narrowing it, so the clips are
            // intersected here.
            childClip = clip is { } outer ? outer.Intersect(rect) : rect;
            PushScissor(childClip.Value, scale);
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A nested canvas is drawn as a root of its own, in its sort order.
            var child = children[i].SceneObject;
            if (child.GetComponent<Canvas>() is null)
            {
                DrawTree(child, childParent, canvasRect, scale, childClip, look);
            }
        }

        if (clips)
        {
            PopScissor();
        }
    }

    private void DrawOwn(SceneObject obj, WidgetRect rect, float scale, Selectable? selectable, WidgetLook look)
    {
        var box = ScreenBox.From(rect, scale, screenHeight);
        var pressed = selectable is { IsPressed: true, Usable: true } and (Button or Toggle);
        // Pressing wins over hovering, and keyboard-style focus counts as hovering.
        var hovered = !pressed && selectable is { Usable: true } and (Button or Toggle or Slider) && (selectable.IsHovered || selectable.IsFocused);
        // Painted back to front: image, camera picture, control, then label, so text stays
        // readable on top.
        if (obj.GetComponent<EngineImage>() is { Enabled: true } image)
        {
            painter.DrawImage(image, box, scale, pressed, look, hovered);
            drawn++;
        }

        if (obj.GetComponent<CameraView>() is { Enabled: true } view && pictures.TryGet(view, out var picture))
        {
            // Render textures are stored upside down: a negative source height turns them upright.
            recording?.Quads.Add(new RecordedQuad(box, look.Apply(Color.White)));
            DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), box, Vector2.Zero, 0f, look.Apply(Color.White));
            drawn++;
        }

        switch (selectable)
        {
            case Toggle { Enabled: true } toggle:
                if (hovered)
                {
                    painter.DrawHoverRow(box, scale);
                }

                painter.DrawToggle(toggle, box, scale, look);
                drawn++;
                break;
            case Slider { Enabled: true } slider:
                // Only focus brings up a slider's row; plain hovering reaches just its image
                // above.
                if (slider.IsFocused)
                {
                    painter.DrawHoverRow(box, scale);
                }

                painter.DrawSlider(slider, box, scale, look);
                drawn++;
                break;
            case Scrollbar { Enabled: true } bar:
                painter.DrawScrollbar(bar, rect, scale, screenHeight, look);
                drawn++;
                break;
        }

        if (obj.GetComponent<Label>() is { Enabled: true } label)
        {
            labels.Draw(label, box, scale, look);
            drawn++;
        }
    }

    /// <summary>
    /// Strict comparisons, so rects that merely touch do not overlap: one spanning 0 to 100 and one
    /// starting at 100 fail at 100 &lt; 100.
    /// </summary>
    private static bool Overlaps(WidgetRect a, WidgetRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private void PushScissor(WidgetRect clip, float scale)
    {
        // The box is already rounded, so the int casts lose nothing. At scale 2 on a 1080 high
        // screen, a clip at (10, 20) sized 100 by 50 becomes (20, 940) sized 200 by 100.
        var box = ScreenBox.From(clip, scale, screenHeight);
        scissors.Push(box);
        BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
    }

    private void PopScissor()
    {
        scissors.Pop();
        if (scissors.TryPeek(out var outer))
        {
            BeginScissorMode((int)outer.X, (int)outer.Y, (int)outer.Width, (int)outer.Height);
        }
        else
        {
            EndScissorMode();
        }
    }

    private void CollectCanvases(World world) => WidgetSystem.CollectInDrawOrder(world, canvases);
}
