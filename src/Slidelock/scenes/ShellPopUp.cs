/*
 * Builds the shared pop-up once, hidden and with empty texts, and returns the SharedManager that
 * holds it. The manager and the key handling sit on the always-built root, while the canvas,
 * animator and PopUpPanel sit on the "PopUp" child that is switched off. PopUpPanel receives the
 * title, message and button slots as references, so a single dialog can serve different questions.
 * Controller's clips move the child named "box", a name Build must keep.
 */
using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;

namespace Slidelock.Scenes;

/// <summary>
/// "Shared Manager" with its pop-up: a dimmer over the whole screen that takes every touch, and a dialog box with a
/// title, a message and two button slots that rises into place ("Show") and sinks away ("Hide").
/// </summary>
public static class ShellPopUp
{
    public const int SortOrder = 900;
    public const float BoxWidth = 640f;
    public const float BoxHeight = 250f;
    public const float SlotWidth = 200f;
    public const float RiseUnits = 36f;
    public const float ShowSeconds = 0.18f;
    public const float HideSeconds = 0.14f;

    /// <summary>
    /// Keys belong to the pop-up only while the panel is showing and its state is Show or
    /// ShowAnimation; the "or" joins the two states inside the pattern, so Showing is required for
    /// both. A pop-up on its way out therefore no longer takes keys.
    /// </summary>
    public static SharedManager Build(World world)
    {
        var root = world.CreateObject("Shared Manager");
        var manager = root.AddComponent(new SharedManager());

        var popUp = root.CreateChild("PopUp");
        popUp.SetActive(false);
        popUp.AddComponent(new Canvas { SortOrder = SortOrder });
        ShellLook.Dimmer(popUp);
        var box = ShellLook.Box(popUp, "box", new Vector2(BoxWidth, BoxHeight));
        var title = Ui.Text(box, "title", "", Ui.At(Ui.Top, 0, -26, BoxWidth - 60, 44), size: Theme.TitleSize, bold: true);
        var message = Ui.Text(box, "message", "", Ui.At(Ui.Top, 0, -84, BoxWidth - 80, 60), size: Theme.LabelSize, align: TextAlignment.Top, color: Theme.TextDim);
        message.Wrap = true;

        var row = Ui.Group(box, "buttons", Ui.At(Ui.Bottom, 0, 28, BoxWidth - 60, 60));
        // Both slots start at the same centred spot, so only their order in the _buttons array
        // tells them apart; the opening focus goes to the last one.
        var first = Ui.Button(row, "button 1", "", Ui.At(Ui.Middle, 0, 0, SlotWidth, 60));
        var second = Ui.Button(row, "button 2", "", Ui.At(Ui.Middle, 0, 0, SlotWidth, 60), color: Theme.AccentDark);
        Ui.Caption(first.SceneObject, "", bold: true);
        Ui.Caption(second.SceneObject, "", bold: true);

        var animator = popUp.AddComponent(new Animator { Controller = Controller() });
        var panel = popUp.AddComponent(new PopUpPanel
        {
            anim = animator,
            _titleTxt = title,
            _messageTxt = message,
            _buttons = [first, second],
        });
        manager._popUpPanel = panel;

        // Enter or Y answers yes (the focus opens on the last button), N no, Esc closes it as no.
        root.AddComponent(new KeyFocus
        {
            root = popUp,
            isOpen = () => panel.Showing && panel.CurrentShowState is ShowState.Show or ShowState.ShowAnimation,
            priority = SortOrder,
            showAtOpen = true,
            initialFocus = items => items.Count - 1,
            captionKeys = [(Key.Y, "Yes"), (Key.N, "No")],
        });
        return manager;
    }

    private static AnimatorController Controller()
    {
        // There are no parameters or transitions here, so a state has to be started by its name.
        // The clips only move the box; unlike the information panel's, they do not switch anything
        // on or off.
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Show", AnimationClip.Build("pop-up show", ShowSeconds).Position("box", Axis.Y, (0f, -RiseUnits), (ShowSeconds, 0f)).Done());
        controller.AddState("Hide", AnimationClip.Build("pop-up hide", HideSeconds).Position("box", Axis.Y, (0f, 0f), (HideSeconds, -RiseUnits)).Done());
        return controller;
    }
}
