using System.Numerics;

namespace Slidelock.Engine.Widgets;

/// <summary>Calls its click listeners when a touch that began on it ends on it, or when its shortcut key is pressed.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Called while its shortcut key is held down and when it is let go (held keys, e.g. automatic fire).</summary>
    public UiEvent<bool> OnShortcutHeld { get; } = new();

    public void Click()
    {
        if (Usable && IsActiveAndEnabled)
        {
            OnClick.Invoke(ListenerError);
        }
    }

    protected internal override void PointerUp(Vector2 referencePoint, bool inside)
    {
        if (inside)
        {
            Click();
        }
    }

    protected internal override void ShortcutPressed()
    {
        Click();
        OnShortcutHeld.Invoke(true, ListenerError);
    }

    protected internal override void ShortcutReleased() => OnShortcutHeld.Invoke(false, ListenerError);
}
