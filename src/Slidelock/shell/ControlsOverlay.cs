using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Shell;

/// <summary>
/// The controls overlay: F1 or ? shows what every key and the mouse do on this screen, and either again (or Esc, or
/// a click) hides it. Its rows are asked for when it first opens, once every button of the scene exists.
/// </summary>
public sealed class ControlsOverlay : Component
{
    public SceneObject? panel;

    /// <summary>Fills the panel's rows; called once, on first opening.</summary>
    public Action? fill;

    private bool filled;

    public bool IsOpen => panel is { IsDestroyed: false, ActiveSelf: true };

    public void Toggle()
    {
        if (panel is null)
        {
            return;
        }

        if (!filled)
        {
            filled = true;
            fill?.Invoke();
        }

        panel.SetActive(!panel.ActiveSelf);
    }

    public void Close() => panel?.SetActive(false);

    protected override void FrameUpdate()
    {
        var input = World.Input;
        if (!World.IsLoading && (input.GetKeyDown(Key.F1) || input.GetKeyDown(Key.Slash)))
        {
            Toggle();
        }
    }
}
