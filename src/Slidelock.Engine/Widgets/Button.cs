using System.Numerics;

namespace Slidelock.Engine.Widgets;

/// <summary>Calls its click listeners when a touch that began on it ends on it, or when its shortcut key is pressed.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>
    /// Clicks as the touch begins instead of as it ends on the button, as its key does: a trigger-like button answers
    /// the press, not the release.
    /// </summary>
    public bool ClicksOnPress { get; set; }

    /// <summary>Called while its shortcut key is held down and when it is let go (held keys, e.g. automatic fire).</summary>
    public UiEvent<bool> OnShortcutHeld { get; } = new();

    public void Click()
    {
        if (Usable && IsActiveAndEnabled)
        {
            OnClick.Invoke(ListenerError);
        }
    }

    protected internal override void PointerDown(Vector2 referencePoint)
    {
        if (ClicksOnPress)
        {
            Click();
        }
    }

    protected internal override void PointerUp(Vector2 referencePoint, bool inside)
    {
        if (inside && !ClicksOnPress)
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
