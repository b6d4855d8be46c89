namespace Slidelock.Shell;

/// <summary>A panel that is shown and hidden, with or without its animation.</summary>
public interface IShowHideable
{
    bool Showing { get; }

    ShowState CurrentShowState { get; }

    /// <exception cref="InvalidOperationException">The panel is already showing.</exception>
    void Show(bool animate, Action? onFinished);

    /// <exception cref="InvalidOperationException">The panel is hidden.</exception>
    void Hide(bool animate, Action? onFinished);
}
