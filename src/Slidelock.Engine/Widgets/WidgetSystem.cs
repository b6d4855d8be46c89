using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Engine.Widgets;

/// <summary>
/// Routes touches to widgets before any component update: the topmost widget under a new touch takes it, so the
/// world beneath never sees it as a touch on a gun part. Also answers "is this finger over a widget" and presses
/// buttons by their shortcut keys.
/// Hit tests run against a flat list of the rectangles that take touches, topmost first, built again only when the
/// world's widget tree version or the screen size moves; the last point asked about is remembered with its answer,
/// so a pointer at rest over an unchanged tree costs nothing a frame.
/// </summary>
public sealed class WidgetSystem : IFrameInputStep, IPointerOverWidget
{
    private const float DragToScrollPixels = 12f;
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<HitTarget> targets = [];
    private readonly Dictionary<int, Press> presses = [];
    private Selectable? hovered;
    private int builtVersion = -1;
    private Vector2 builtScreen;
    private bool lastValid;
    private Vector2 lastPoint;
    private bool lastOver;
    private Widget? lastHit;
    private Selectable? lastSelectable;
    private int selectablesVersion = -1;

    /// <summary>Reference pixels one wheel notch scrolls a list.</summary>
    public const float WheelStepPixels = 90f;

    public WidgetSystem(World world)
    {
        this.world = world;
        world.AddInputStep(this);
    }

    /// <summary>Whether the finger's touch this frame is over a widget that takes touches.</summary>
    public bool IsPointerOverWidget(int fingerId)
    {
        if (presses.TryGetValue(fingerId, out var press) && press.OverWidget)
        {
            return true;
        }

        var touches = world.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.FingerId == fingerId)
            {
                return HitTest(t.Position, out _);
            }
        }

        return false;
    }

    /// <summary>The topmost widget that takes touches at a screen point, and whether there is one.</summary>
    public bool HitTest(Vector2 screenPoint, out Widget? hit)
    {
        Refresh();
        if (!lastValid || lastPoint != screenPoint)
        {
            lastOver = FindTarget(screenPoint, out lastHit);
            lastSelectable = SelectableOf(lastHit?.SceneObject);
            lastPoint = screenPoint;
            lastValid = true;
        }

        hit = lastHit;
        return lastOver;
    }

    /// <summary>Builds the targets again when the tree or the screen has changed since they were built.</summary>
    private void Refresh()
    {
        var screen = world.Platform.Screen.Size;
        if (builtVersion == world.WidgetTreeVersion && builtScreen == screen)
        {
            return;
        }

        builtVersion = world.WidgetTreeVersion;
        builtScreen = screen;
        lastValid = false;
        targets.Clear();
        CollectCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            AddTargets(canvas.SceneObject, canvas.Scale, screen, null, null, canvas);
        }
    }

    private bool FindTarget(Vector2 screenPoint, out Widget? hit)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            var p = screenPoint / t.Scale;
            if (t.Rect.Contains(p) && (t.Clip is not { } clip || clip.Contains(p)))
            {
                hit = t.Widget;
                return true;
            }
        }

        hit = null;
        return false;
    }

    public void AfterInputSampled(World w)
    {
        var touches = w.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            HandleTouch(touches[i]);
        }

        HandleShortcuts();
        HandleHoverAndWheel(w.Input);
    }

    private void HandleHoverAndWheel(InputState input)
    {
        Selectable? now = null;
        if (input.HasPointer && HitTest(input.PointerPosition, out var hit))
        {
            now = lastSelectable;
            if (input.WheelDelta != 0f)
            {
                // The wheel scrolls the list under the pointer, whether the pointer rests on an entry or between them.
                var view = now as ScrollView ?? (now is null ? null : ScrollViewAbove(now));
                view ??= ScrollViewOf(hit?.SceneObject);
                view?.ScrollBy(-input.WheelDelta * WheelStepPixels);
            }
        }

        if (now is { Usable: false } || now is ScrollView || input.KeyboardNavigating)
        {
            now = null;
        }

        if (hovered != now)
        {
            if (hovered is not null)
            {
                hovered.IsHovered = false;
            }

            hovered = now;
        }

        if (hovered is not null)
        {
            hovered.IsHovered = hovered.IsActiveAndEnabled;
        }
    }

    private static ScrollView? ScrollViewOf(SceneObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } v)
            {
                return v;
            }
        }

        return null;
    }

    private static Selectable? SelectableOf(SceneObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Selectable>() is { } s)
            {
                return s;
            }

            if (o.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return null;
    }

    private static ScrollView? ScrollViewAbove(Selectable s)
    {
        for (var o = s.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } v)
            {
                return v;
            }
        }

        return null;
    }

    private static Vector2 ToReference(Selectable s, Vector2 screenPoint)
    {
        var scale = s.GetComponent<Widget>()?.Canvas?.Scale ?? 1f;
        return screenPoint / scale;
    }

    private void HandleTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                {
                    var over = HitTest(touch.Position, out var hit);
                    var target = SelectableOf(hit?.SceneObject);
                    if (target is { Usable: false })
                    {
                        target = null;
                    }

                    presses[touch.FingerId] = new Press(target, touch.Position, over);
                    if (target is not null)
                    {
                        target.IsPressed = true;
                        target.PointerDown(ToReference(target, touch.Position));
                    }

                    break;
                }

            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (presses.TryGetValue(touch.FingerId, out var press) && press.Target is { } held)
                {
                    if (held is Button or Toggle && Vector2.Distance(touch.Position, press.Start) > DragToScrollPixels &&
                        ScrollViewAbove(held) is { } view)
                    {
                        // A drag that starts on a list entry scrolls the list instead of clicking the entry.
                        held.IsPressed = false;
                        held = view;
                        presses[touch.FingerId] = press with { Target = view };
                        view.PointerDown(ToReference(view, touch.Position));
                    }

                    if (touch.DeltaPosition != Vector2.Zero)
                    {
                        var scale = held.GetComponent<Widget>()?.Canvas?.Scale ?? 1f;
                        held.PointerDrag(ToReference(held, touch.Position), touch.DeltaPosition / scale);
                    }
                }

                break;

            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (presses.Remove(touch.FingerId, out var ended) && ended.Target is { } released)
                {
                    released.IsPressed = false;
                    var inside = touch.Phase == TouchPhase.Ended &&
                        released.GetComponent<Widget>() is { } widget &&
                        HitTest(touch.Position, out var upHit) && upHit is not null &&
                        SelectableOf(upHit.SceneObject) == released &&
                        widget.IsActiveAndEnabled;
                    released.PointerUp(ToReference(released, touch.Position), inside);
                }

                break;
        }
    }

    private void HandleShortcuts()
    {
        if (selectablesVersion != world.WidgetTreeVersion)
        {
            // Adding or destroying a selectable moves the version; a shortcut's handler that does so is seen next frame.
            selectablesVersion = world.WidgetTreeVersion;
            selectables.Clear();
            world.FindComponents(selectables);
        }

        for (var i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (s.Shortcut == Key.None || !s.IsActiveAndEnabled || !s.Usable)
            {
                continue;
            }

            if (world.Input.GetKeyDown(s.Shortcut))
            {
                s.ShortcutPressed();
            }
            else if (world.Input.GetKeyUp(s.Shortcut))
            {
                s.ShortcutReleased();
            }
        }
    }

    private void CollectCanvases() => CollectInDrawOrder(world, canvases);

    /// <summary>
    /// The active canvases in the order they are drawn: by sort order, creation order breaking ties. Touches are
    /// tested in the reverse order, so the renderer and the touch routing must both use this.
    /// </summary>
    public static void CollectInDrawOrder(World world, List<Canvas> into)
    {
        into.Clear();
        world.FindComponents(into);
        for (var i = into.Count - 1; i >= 0; i--)
        {
            if (!into[i].IsActiveAndEnabled)
            {
                into.RemoveAt(i);
            }
        }

        // Insertion sort: stable, and no allocation for the handful of canvases a scene has.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var k = i - 1;
            while (k >= 0 && into[k].SortOrder > c.SortOrder)
            {
                into[k + 1] = into[k];
                k--;
            }

            into[k + 1] = c;
        }
    }

    /// <summary>
    /// Depth first, later siblings on top, an object after its children: the order a hit is looked for in. Each
    /// rectangle is laid out from its parent's, handed down, rather than walked up to the canvas again per widget.
    /// </summary>
    /// <param name="parentRect">The parent's rectangle when the parent is a widget that is not a canvas.</param>
    private void AddTargets(SceneObject obj, float scale, Vector2 screen, WidgetRect? clip, WidgetRect? parentRect, Canvas? canvas)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var widget = obj.GetComponent<Widget>();
        var ownCanvas = obj.GetComponent<Canvas>();
        canvas = ownCanvas ?? canvas;
        WidgetRect? layout = null;
        if (widget is not null)
        {
            // A canvas's root may sit under a widget outside it: its own look-up then knows best.
            layout = parentRect is { } pr ? widget.Layout(pr) : ownCanvas is not null && obj.Parent?.GetComponent<Widget>() is not null
                ? widget.Rect
                : widget.Layout(canvas?.RectFor(screen) ?? new WidgetRect(0, 0, screen.X, screen.Y));
        }

        WidgetRect? rect = widget is { Enabled: true } ? layout : null;
        var childClip = clip;
        if (widget is { ClipsChildren: true } && rect is { } r)
        {
            childClip = clip is { } c ? c.Intersect(r) : r;
        }

        var childParent = widget is not null && ownCanvas is null ? layout : null;
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            AddTargets(children[i].SceneObject, scale, screen, childClip, childParent, canvas);
        }

        if (widget is { Enabled: true, BlocksTouches: true } && rect is { } own && ownCanvas is null)
        {
            targets.Add(new HitTarget(widget, own, clip, scale));
        }
    }

    private readonly record struct Press(Selectable? Target, Vector2 Start, bool OverWidget);

    /// <summary>A rectangle that takes touches, in its canvas's reference pixels, with the clip of the lists around it.</summary>
    private readonly record struct HitTarget(Widget Widget, WidgetRect Rect, WidgetRect? Clip, float Scale);
}
