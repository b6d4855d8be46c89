/*
 * Flips on a release inside the widget or on its shortcut key, both through IsOn, so listeners
 * hear either.
 */
using System.Numerics;

namespace Slidelock.Engine.Widgets;

/// <summary>An on/off switch. Setting <see cref="IsOn"/> to a new value fires <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            // Stored before the event, so a listener reads the new state, and one that assigns the
            // same value again stops at the check above.
            isOn = value;
            OnValueChanged.Invoke(value, ListenerError);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    protected internal override void PointerUp(Vector2 referencePoint, bool inside)
    {
        if (inside && Usable)
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void ShortcutPressed()
    {
        if (Usable)
        {
            IsOn = !IsOn;
        }
    }
}
