/*
 * Runs the menu's pop-up dialog through its life and checks what the player sees and what the
 * callbacks receive. Tests start a game in scene 0, act on the panel or manager kept by
 * SharedManager, then step frames, because the animated changes pass through ShowAnimation or
 * HideAnimation before they settle in Show or Hide. Half a second of steps is enough to settle
 * either one, while a few single steps leave it midway. Answers are collected in lists, so a
 * missing, doubled or misdirected answer shows up as a different list. The last two tests cover
 * the manager across scene loads and the LateCall helper.
 */
using Slidelock.Scenes;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Shell;
using EngineButton = Slidelock.Engine.Widgets.Button;

namespace Slidelock.Tests.Shell;

/// <summary>The dialog framework on the menu's own pop-up.</summary>
[Collection(SceneCollection.Name)]
public sealed class PopUpTests
{
    /// <summary>
    /// Path of the dialog's box under the shared manager; the title, message and button slots are
    /// looked up relative to it.
    /// </summary>
    private const string Box = "Shared Manager/PopUp/box";

    [Fact]
    public void A_confirmation_fills_both_slots_and_yes_answers_in_the_same_frame_while_the_dialog_sinks_away()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;
        var answers = new List<bool>();

        panel.ShowAsConfirmation("Title", "Message", answers.Add);
        game.Host.StepSeconds(0.5);
        Assert.Equal(ShowState.Show, panel.CurrentShowState);
        Assert.Equal(["No", "Yes"], Captions(game));
        Assert.Equal("Title", game.Get<Label>(Box + "/title").Text);

        // The press goes through touch input at the button's centre on screen, so hit testing and
        // the press and release handling are covered too, which a direct Click would skip.
        var yes = game.Find(Box + "/buttons/button 2").GetRequiredComponent<Widget>().ScreenRect.Center;
        game.Host.TouchDown(yes);
        game.Host.Step();
        game.Host.TouchUp();
        game.Host.Step();
        Assert.Equal([true], answers);
        Assert.Equal(ShowState.HideAnimation, panel.CurrentShowState);
        // The object has to stay active while it sinks away; it is switched off only once the
        // state reaches Hide.
        Assert.True(panel.SceneObject.ActiveSelf);

        game.Host.StepSeconds(0.5);
        Assert.Equal(ShowState.Hide, panel.CurrentShowState);
        Assert.False(panel.SceneObject.ActiveSelf);

        // The info dialog needs one button where the confirmation used two, so the second slot
        // must be switched off again. A slot left on would give two captions here instead of one.
        panel.ShowAsInfo("Info", "Only one", null);
        game.Host.Step();
        Assert.Equal(["Ok"], Captions(game));
    }

    [Fact]
    public void Too_many_buttons_fails_before_anything_changes()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;
        panel.ShowAsConfirmation("Kept", "Kept message", null);
        // Kept for comparison after the refused assignment; the labels are checked as well, since
        // a half-applied view model could change them while the property still returned the old
        // value.
        var before = panel.MViewModel;

        var three = new PopUpPanel.ViewModel("New", "New message",
            [new("a", null), new("b", null), new("c", null)]);
        var error = Assert.Throws<ArgumentException>(() => panel.MViewModel = three);

        Assert.Equal("Too Many Buttons", error.Message);
        Assert.Equal(before, panel.MViewModel);
        Assert.Equal("Kept", game.Get<Label>(Box + "/title").Text);
        Assert.Equal("Kept message", game.Get<Label>(Box + "/message").Text);
        Assert.Equal(["No", "Yes"], Captions(game));
    }

    [Fact]
    public void The_back_key_hides_an_open_dialog_and_answers_nothing()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;
        var answers = new List<bool>();
        panel.ShowAsConfirmation("Title", "Message", answers.Add);
        game.Host.StepSeconds(0.5);

        // No step follows before the state is checked, so the tap itself has to carry the key
        // through to the dialog.
        game.Host.KeyTap(Key.Escape);
        Assert.Equal(ShowState.HideAnimation, panel.CurrentShowState);
        game.Host.StepSeconds(0.5);

        Assert.Equal(ShowState.Hide, panel.CurrentShowState);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_hide_during_the_show_animation_cancels_the_show_completion()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;
        var shown = false;
        var hidden = false;

        panel.Show(true, () => shown = true);
        // Three frames leave the show animation unfinished, so the hide below interrupts it.
        game.Host.Step(3);
        Assert.Equal(ShowState.ShowAnimation, panel.CurrentShowState);
        panel.Hide(true, () => hidden = true);
        // A full second is twice what a show needs elsewhere in these tests, so a show completion
        // that had not been cancelled would have run by now.
        game.Host.StepSeconds(1);

        Assert.False(shown);
        Assert.True(hidden);
        Assert.Equal(ShowState.Hide, panel.CurrentShowState);
        Assert.Null(panel.SceneObject.GetComponent<LateCall>());
    }

    [Fact]
    public void A_show_during_the_hide_animation_fails_and_the_hide_still_completes()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;
        var hidden = false;
        // Without animation the panel is in Show as soon as the call returns, with no frame
        // stepped.
        panel.Show(false, null);
        Assert.Equal(ShowState.Show, panel.CurrentShowState);

        panel.Hide(true, () => hidden = true);
        game.Host.Step(2);
        // Show is refused while the panel is still hiding. The refusal must leave the state and
        // the pending hide completion alone, which the checks after it confirm.
        Assert.Throws<InvalidOperationException>(() => panel.Show(true, null));
        Assert.Equal(ShowState.HideAnimation, panel.CurrentShowState);
        game.Host.StepSeconds(0.5);

        Assert.True(hidden);
        Assert.Equal(ShowState.Hide, panel.CurrentShowState);
        Assert.Throws<InvalidOperationException>(() => panel.Hide(true, null));
    }

    [Fact]
    public void A_second_confirmation_on_an_open_dialog_takes_its_place_then_fails_to_show()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;
        var first = new List<bool>();
        var second = new List<bool>();
        panel.ShowAsConfirmation("First", "first", first.Add);
        game.Host.StepSeconds(0.5);

        // The new view model is put in place before the show is refused, so the exception leaves
        // the dialog open with the second text and the second callback. Button 1 is the "No" slot,
        // hence the single false in the second list and nothing in the first.
        Assert.Throws<InvalidOperationException>(() => panel.ShowAsConfirmation("Second", "second", second.Add));
        Assert.Equal(ShowState.Show, panel.CurrentShowState);
        Assert.Equal("Second", game.Get<Label>(Box + "/title").Text);

        game.Get<EngineButton>(Box + "/buttons/button 1").Click();
        Assert.Empty(first);
        Assert.Equal([false], second);
    }

    [Fact]
    public void A_press_on_a_dialog_that_is_already_closing_answers_nothing_more()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;
        var answers = new List<bool>();
        panel.ShowAsConfirmation("Title", "Message", answers.Add);
        game.Host.StepSeconds(0.5);
        var yes = game.Get<EngineButton>(Box + "/buttons/button 2");

        // No frame runs between the two clicks, so the second one meets a panel that is already
        // closing and must add no second true.
        yes.Click();
        yes.Click();
        game.Host.StepSeconds(0.5);

        Assert.Equal([true], answers);
    }

    [Fact]
    public void The_first_manager_outlives_scene_loads_and_later_copies_remove_themselves()
    {
        using var game = new GameHost().Start(0);
        var manager = SharedManager.Instance!;
        var panel = SharedManager.PopUpPanel;

        game.Click("Canvas/gun list/Content/gun 1");
        game.StepUntilScene(GunCatalog.Pistol);
        Assert.Same(manager, SharedManager.Instance);
        Assert.False(manager.IsDestroyed);

        game.Click("Canvas/main menu");
        game.StepUntilScene(0);
        // Gives the manager copy that comes with the reloaded menu time to remove itself before
        // the managers are counted.
        game.Host.Step(2);

        var managers = new List<SharedManager>();
        game.World.FindComponents(managers);
        Assert.Equal([manager], managers);
        Assert.Same(panel, SharedManager.PopUpPanel);

        // The kept pop-up still works in the new menu.
        game.Host.KeyTap(Key.Escape);
        Assert.True(panel.Showing);
    }

    [Fact]
    public void A_late_call_without_an_object_makes_its_own_and_removes_it_once_done()
    {
        using var game = new GameHost().Start(0);
        var ready = false;
        var runs = 0;

        var call = LateCall.Create(game.World, null);
        // The action waits until the condition returns true: five frames with it false run
        // nothing, and after it turns true the action runs once and the helper's own object is
        // destroyed.
        call.Call(() => ready, () => runs++);
        var own = call.SceneObject;
        Assert.Equal("LateCall", own.Name);
        game.Host.Step(5);
        Assert.Equal(0, runs);

        ready = true;
        game.Host.Step(2);
        Assert.Equal(1, runs);
        Assert.True(own.IsDestroyed);
    }

    /// <summary>
    /// Reads the captions in slot order and leaves out inactive slots, so a confirmation gives
    /// "No", "Yes" and an info dialog gives just "Ok".
    /// </summary>
    private static List<string> Captions(GameHost game)
    {
        var captions = new List<string>();
        foreach (var slot in new[] { "button 1", "button 2" })
        {
            var obj = game.Find(Box + "/buttons/" + slot);
            if (obj.ActiveSelf)
            {
                captions.Add(obj.GetComponentInChildren<Label>()!.Text);
            }
        }

        return captions;
    }
}
