using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Engine.Widgets;

/// <summary>A widget a finger can press: a button, toggle, slider, scrollbar or scroll view.</summary>
public abstract class Selectable : Component
{
    /// <summary>Whether it reacts to touches and keys (a disabled button is greyed and ignores both).</summary>
    public bool Usable { get; set; } = true;

    /// <summary>A desktop key that presses it through the same path as a click.</summary>
    public Key Shortcut { get; set; } = Key.None;

    public bool IsPressed { get; internal set; }

    /// <summary>The pointer rests on it (a desktop habit: what a click would press lights up).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The keyboard's focus rests on it: Enter presses it. Drawn like the pointer's light.</summary>
    public bool IsFocused { get; set; }

    internal override bool ShapesWidgetTree => true;

    protected internal virtual void PointerDown(Vector2 referencePoint)
    {
    }

    protected internal virtual void PointerDrag(Vector2 referencePoint, Vector2 referenceDelta)
    {
    }

    protected internal virtual void PointerUp(Vector2 referencePoint, bool inside)
    {
    }

    protected internal virtual void ShortcutPressed()
    {
    }

    protected internal virtual void ShortcutReleased()
    {
    }

    private Action<Exception>? listenerError;

    /// <summary><see cref="ReportListenerError"/> as a delegate made once, not at every click.</summary>
    protected Action<Exception> ListenerError => listenerError ??= ReportListenerError;

    protected void ReportListenerError(Exception e) =>
        World.ReportException(e, this, "widget event");
}
