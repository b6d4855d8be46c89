using System.Numerics;

namespace Slidelock.Engine.Widgets;

/// <summary>
/// A vertical scroll position from 0 to 1: 0 is the bottom, or the top when <see cref="TopToBottom"/> is set (a list
/// that opens at its start). <see cref="HandleSize"/> is the visible fraction of the content.
/// </summary>
public sealed class Scrollbar : Selectable
{
    private float value;
    private float grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float HandleSize { get; set; } = 0.2f;

    public bool TopToBottom { get; set; }

    /// <summary>Told of every assignment, changed or not: a value given to the bar takes over from a coasting list.</summary>
    internal Action<float>? Assigned { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var changed = v != this.value;
            this.value = v;
            Assigned?.Invoke(v);
            if (changed)
            {
                OnValueChanged.Invoke(v, ListenerError);
            }
        }
    }

    public void SetValueWithoutNotify(float v) => value = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>The handle's rectangle within the bar's rectangle.</summary>
    public WidgetRect HandleRect(WidgetRect bar)
    {
        var h = bar.Height * Math.Clamp(HandleSize, 0.05f, 1f);
        var along = TopToBottom ? 1f - value : value;
        var y = bar.Y + ((bar.Height - h) * along);
        return new WidgetRect(bar.X, y, bar.Width, h);
    }

    protected internal override void PointerDown(Vector2 referencePoint)
    {
        if (!Usable || GetComponent<Widget>() is not { } w)
        {
            return;
        }

        var bar = w.Rect;
        var handle = HandleRect(bar);
        grabOffset = handle.Contains(referencePoint) ? referencePoint.Y - handle.Center.Y : 0f;
        SetFromPoint(referencePoint, bar);
    }

    protected internal override void PointerDrag(Vector2 referencePoint, Vector2 referenceDelta)
    {
        if (Usable && GetComponent<Widget>() is { } w)
        {
            SetFromPoint(referencePoint, w.Rect);
        }
    }

    private void SetFromPoint(Vector2 p, WidgetRect bar)
    {
        var h = bar.Height * Math.Clamp(HandleSize, 0.05f, 1f);
        var travel = bar.Height - h;
        var along = travel > 0 ? Math.Clamp((p.Y - grabOffset - bar.Y - (h * 0.5f)) / travel, 0f, 1f) : 0f;
        Value = TopToBottom ? 1f - along : along;
    }
}
