/*
 * Turns a horizontal pointer position into a number within a range and tells listeners when it
 * changes. Press and drag both go through NormalizedValue to Value, which clamps, stores and then
 * fires the event. Setting either bound clamps the current value again through the same setter, so
 * that can notify too.
 */
using System.Numerics;

namespace Slidelock.Engine.Widgets;

/// <summary>A horizontal value between <see cref="Min"/> and <see cref="Max"/>; values outside are clamped.</summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get => min;
        set
        {
            min = value;
            // With Max still at 1, setting Min to 5 moves the value to 5 at once.
            Value = this.value;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set
        {
            var v = Clamp(value);
            if (v == this.value)
            {
                return;
            }

            this.value = v;
            OnValueChanged.Invoke(v, ListenerError);
        }
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero.
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (Math.Clamp(value, 0f, 1f) * (max - min));
    }

    public void SetValueWithoutNotify(float v) => value = Clamp(v);

    protected internal override void PointerDown(Vector2 referencePoint) => SetFromPoint(referencePoint);

    protected internal override void PointerDrag(Vector2 referencePoint, Vector2 referenceDelta) => SetFromPoint(referencePoint);

    private void SetFromPoint(Vector2 p)
    {
        if (!Usable || GetComponent<Widget>() is not { } w)
        {
            return;
        }

        var r = w.Rect;
        NormalizedValue = r.Width > 0 ? (p.X - r.X) / r.Width : 0f;
    }

    private float Clamp(float v)
    {
        if (float.IsNaN(v))
        {
            v = min;
        }

        // Math.Clamp throws when its lower bound exceeds its upper, so crossed bounds collapse to
        // min.
        v = Math.Clamp(v, min, MathF.Max(min, max));
        // Halves round to even: 2.5 becomes 2.
        return WholeNumbers ? MathF.Round(v) : v;
    }
}
