using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Scenes;

/// <summary>
/// The fire button's key held down keeps clicking the button in automatic mode, as a finger held on the trigger
/// keeps firing; the shot's own time gate sets the rate.
/// </summary>
public sealed class HeldFireKey : Component
{
    private Button? button;
    private bool held;

    protected override void SceneStart()
    {
        button = GetComponent<Button>();
        button?.OnShortcutHeld.AddListener(down => held = down);
    }

    protected override void FrameUpdate()
    {
        if (!held || button is null)
        {
            return;
        }

        if (!World.Input.GetKey(button.Shortcut))
        {
            held = false;
        }
        else if (Prebacaj.modeOfFire == 3)
        {
            button.Click();
        }
    }
}
