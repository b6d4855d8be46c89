using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Scenes;

/// <summary>
/// The fire button held down, by its key or by the pointer, keeps the trigger pulled: automatic fire for as long as
/// it is held, as a finger held on the trigger gives.
/// </summary>
public sealed class HeldFireKey : Component
{
    private Button? button;
    private Prebacaj? controller;
    private bool held;

    protected override void SceneStart()
    {
        button = GetComponent<Button>();

        // A trigger answers the press, in single fire as in automatic, as its key and a touch on the trigger do.
        button?.ClicksOnPress = true;
        button?.OnShortcutHeld.AddListener(down => held = down);
        controller = GunTags.Trigger.Find(World)?.GetComponent<Prebacaj>();
    }

    protected override void FrameUpdate()
    {
        if (button is null || controller is null)
        {
            return;
        }

        if (held && !World.Input.GetKey(button.Shortcut))
        {
            held = false;
        }

        if ((held || button.IsPressed) && button.Usable && button.IsActiveAndEnabled)
        {
            controller.FireHeld();
        }
    }
}
