using System.Numerics;

namespace Slidelock.Engine.Widgets;

/// <summary>
/// A vertical list that scrolls its <see cref="Content"/> inside its own rectangle by dragging, coasts with
/// <see cref="Velocity"/> and keeps a linked <see cref="Scrollbar"/> in step. A position given by the bar stops coasting.
/// </summary>
public sealed class ScrollView : Selectable
{
    private bool dragging;
    private bool syncing;
    private Scrollbar? scrollbar;

    public Widget? Content { get; set; }

    /// <summary>Content motion in reference pixels per second; positive y moves the content up (towards its end).</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Fraction of the velocity kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Scrollbar? Scrollbar
    {
        get => scrollbar;
        set
        {
            if (scrollbar is not null)
            {
                scrollbar.Assigned = null;
            }

            scrollbar = value;
            if (scrollbar is not null)
            {
                scrollbar.Assigned = FromBar;
            }
        }
    }

    /// <summary>1 shows the top of the content, 0 the bottom.</summary>
    public float NormalizedPosition
    {
        get
        {
            var range = ScrollRange;
            return range <= 0 ? 1f : 1f - Math.Clamp(Offset / range, 0f, 1f);
        }
        set
        {
            var range = ScrollRange;
            Offset = range <= 0 ? 0 : (1f - Math.Clamp(value, 0f, 1f)) * range;
        }
    }

    private float ScrollRange
    {
        get
        {
            if (Content is null || GetComponent<Widget>() is not { } view)
            {
                return 0;
            }

            return MathF.Max(0, Content.Rect.Height - view.Rect.Height);
        }
    }

    private float Offset
    {
        get => Content?.Transform.LocalPosition.Y ?? 0;
        set
        {
            if (Content is null)
            {
                return;
            }

            var p = Content.Transform.LocalPosition;
            Content.Transform.LocalPosition = p with { Y = value };
            SyncBar();
        }
    }

    /// <summary>Moves the content by reference pixels (positive towards its end), as a wheel or a key does.</summary>
    public void ScrollBy(float referencePixels)
    {
        Velocity = Vector2.Zero;
        Offset = Math.Clamp(Offset + referencePixels, 0, ScrollRange);
    }

    /// <summary>Scrolls as little as it takes to show the whole of a widget inside the content.</summary>
    public void ScrollToShow(Widget item)
    {
        if (Content is null || GetComponent<Widget>() is not { } view)
        {
            return;
        }

        var viewRect = view.Rect;
        var itemRect = item.Rect;
        var below = viewRect.Y - itemRect.Y;
        var above = (itemRect.Y + itemRect.Height) - (viewRect.Y + viewRect.Height);
        if (above > 0)
        {
            ScrollBy(-above);
        }
        else if (below > 0)
        {
            ScrollBy(below);
        }
    }

    protected internal override void FrameUpdate()
    {
        if (dragging || Velocity == Vector2.Zero)
        {
            return;
        }

        var dt = World.Time.DeltaSeconds;
        var range = ScrollRange;
        var next = Offset + (Velocity.Y * dt);
        if (next < 0 || next > range)
        {
            next = Math.Clamp(next, 0, range);
            Velocity = Vector2.Zero;
        }
        else
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.LengthSquared() < 1f)
            {
                Velocity = Vector2.Zero;
            }
        }

        Offset = next;
    }

    protected internal override void PointerDown(Vector2 referencePoint)
    {
        dragging = true;
        Velocity = Vector2.Zero;
    }

    protected internal override void PointerDrag(Vector2 referencePoint, Vector2 referenceDelta)
    {
        var range = ScrollRange;
        Offset = Math.Clamp(Offset + referenceDelta.Y, 0, range);
        var dt = World.Time.FrameSeconds;
        if (dt > 0)
        {
            Velocity = Vector2.Lerp(Velocity, new Vector2(0, referenceDelta.Y / dt), 0.5f);
        }
    }

    protected internal override void PointerUp(Vector2 referencePoint, bool inside) => dragging = false;

    private void FromBar(float value)
    {
        if (syncing)
        {
            return;
        }

        Velocity = Vector2.Zero;
        NormalizedPosition = scrollbar is { TopToBottom: true } ? 1f - value : value;
    }

    private void SyncBar()
    {
        if (scrollbar is null)
        {
            return;
        }

        syncing = true;
        if (ScrollRange > 0)
        {
            // With nothing to scroll the bar keeps whatever it was given.
            scrollbar.Value = scrollbar.TopToBottom ? 1f - NormalizedPosition : NormalizedPosition;
        }

        if (GetComponent<Widget>() is { } view && Content is not null && Content.Rect.Height > 0)
        {
            scrollbar.HandleSize = Math.Clamp(view.Rect.Height / Content.Rect.Height, 0.05f, 1f);
        }

        syncing = false;
    }
}
