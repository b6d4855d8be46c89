using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Widgets;

/// <summary>
/// Places its object in the parent widget's rectangle (or the canvas). Anchors are fractions of the parent;
/// the object's local position x/y is the offset of the pivot in reference pixels, and its local scale x/y scales the
/// rectangle about the pivot, so clips that move and scale transforms animate widgets too.
/// </summary>
public sealed class Widget : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 size = new(100, 30);
    private bool blocksTouches = true;
    private bool clipsChildren;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Size added to the anchored area, in reference pixels (the whole size when the anchors meet).</summary>
    public Vector2 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    /// <summary>Whether touches that land on it stop here (and count as "over a widget").</summary>
    public bool BlocksTouches
    {
        get => blocksTouches;
        set => Set(ref blocksTouches, value);
    }

    /// <summary>Children outside this rectangle are neither drawn nor touched (scroll views).</summary>
    public bool ClipsChildren
    {
        get => clipsChildren;
        set => Set(ref clipsChildren, value);
    }

    internal override bool ShapesWidgetTree => true;

    public Canvas? Canvas
    {
        get
        {
            for (var o = SceneObject; o is not null; o = o.Parent)
            {
                if (o.GetComponent<Canvas>() is { } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>Rectangle in the canvas's reference pixels.</summary>
    public WidgetRect Rect
    {
        get
        {
            var canvas = Canvas;
            var screen = World.Platform.Screen.Size;
            var parentRect = ParentRect(canvas, screen);
            return Layout(parentRect);
        }
    }

    /// <summary>Rectangle in screen pixels (origin bottom left).</summary>
    public WidgetRect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            var scale = canvas?.Scale ?? 1f;
            return Rect.Scaled(scale);
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max, Vector2 pivot)
    {
        AnchorMin = min;
        AnchorMax = max;
        Pivot = pivot;
    }

    internal WidgetRect Layout(WidgetRect parent)
    {
        var aMin = parent.Min + (AnchorMin * parent.Size);
        var aMax = parent.Min + (AnchorMax * parent.Size);
        var anchorRef = Vector2.Lerp(aMin, aMax, Pivot);
        var local = Transform.LocalPosition;
        var scale = Transform.LocalScale;
        var pivotPos = anchorRef + new Vector2(local.X, local.Y);
        var size = (aMax - aMin + Size) * new Vector2(scale.X, scale.Y);
        var min = pivotPos - (Pivot * size);
        return new WidgetRect(min.X, min.Y, size.X, size.Y);
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            if (IsAttached)
            {
                World.WidgetTreeChanged();
            }
        }
    }

    private WidgetRect ParentRect(Canvas? canvas, Vector2 screen)
    {
        var parentWidget = SceneObject.Parent?.GetComponent<Widget>();
        if (parentWidget is not null && SceneObject.Parent!.GetComponent<Canvas>() is null)
        {
            return parentWidget.Rect;
        }

        return canvas?.RectFor(screen) ?? new WidgetRect(0, 0, screen.X, screen.Y);
    }
}
