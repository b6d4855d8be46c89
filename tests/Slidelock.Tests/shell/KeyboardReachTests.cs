/*
 * Plays dialogs, panels and the gun list through key taps on a headless host, then checks which
 * widget holds the focus and what the last key did. A test starts its own host, on scene 0 for the
 * menu or scene 1 for the first gun, and opens what it needs. Time is then stepped before the
 * result is read, because panels open and close by animation. Focus is read from the widget
 * itself, from the KeyFocus component of a panel, or as an index from GunListKeys.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Gun;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;
using Slidelock.Shell;
using Slidelock.Shell.Intents;

namespace Slidelock.Tests.Shell;

/// <summary>Every dialog and panel worked from the keyboard alone, with the focus in sight.</summary>
[Collection(SceneCollection.Name)]
public sealed class KeyboardReachTests
{
    /// <summary>
    /// Prefix for the answers of the shared dialog: "button 1" below it is no and "button 2" is
    /// yes.
    /// </summary>
    private const string Buttons = "Shared Manager/PopUp/box/buttons/";

    /// <summary>
    /// The first value is whether the keys should end in a quit. In the last row Left moves from
    /// yes to no, Tab brings the focus back to yes, and Enter presses it, so the game quits;
    /// without the Tab the same Enter answers no.
    /// </summary>
    [Theory]
    [InlineData(true, Key.Enter)]
    [InlineData(true, Key.Y)]
    [InlineData(false, Key.N)]
    [InlineData(false, Key.Escape)]
    [InlineData(false, Key.Left, Key.Enter)]
    [InlineData(true, Key.Left, Key.Tab, Key.Enter)]
    public void The_quit_dialog_answers_from_the_keyboard_and_shows_its_focus(bool quits, params Key[] keys)
    {
        using var game = new GameHost().Start(0);
        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.3);
        var no = game.Get<Button>(Buttons + "button 1");
        var yes = game.Get<Button>(Buttons + "button 2");
        Assert.True(yes.IsFocused, "the dialog opens with its yes in focus");
        Assert.False(no.IsFocused);

        foreach (var key in keys)
        {
            game.Host.KeyTap(key);
            // Checked inside the loop because a later Tab or Enter moves the focus on or closes
            // the dialog.
            if (key == Key.Left)
            {
                Assert.True(no.IsFocused && !yes.IsFocused, "Left moves the focus to no");
            }
        }

        game.Host.StepSeconds(0.3);
        Assert.Equal(quits, game.World.Platform.QuitRequested);
        // Demands a closed dialog only for the answer no; when quits is true the condition is
        // false whatever the panel shows.
        Assert.False(SharedManager.PopUpPanel.Showing && !quits);
    }

    [Fact]
    public void The_rate_dialog_takes_Y_for_yes_and_opens_the_store()
    {
        using var game = new GameHost().Start(0);
        game.Click("Canvas/rate");
        game.Host.StepSeconds(0.3);
        game.Host.KeyTap(Key.Y);
        game.Host.StepSeconds(0.3);
        // Only the number of opened links counts here, not the address.
        Assert.Single(game.Host.Urls.Opened);
        Assert.False(SharedManager.PopUpPanel.Showing);
    }

    [Fact]
    public void The_options_are_reached_with_the_arrows_a_toggle_flips_on_Enter_and_a_slider_moves_on_Right()
    {
        using var game = new GameHost().Start(1);
        game.Host.StepSeconds(0.3);
        var menu = game.Get<MenuScript>(HudPaths.Menu.Value);
        game.Host.KeyTap(Key.Tab);
        game.Host.StepSeconds(0.4);
        Assert.True(menu.isOn);

        var first = game.Get<Toggle>(HudPaths.Menu.Value + "/Unlimited");
        Assert.False(first.IsFocused, "a panel shows no focus before a key moves it");
        game.Host.KeyTap(Key.Down);
        Assert.True(first.IsFocused);
        // Read before the key rather than assumed, so the check holds whichever way the toggle
        // starts.
        var was = first.IsOn;
        game.Host.KeyTap(Key.Enter);
        Assert.NotEqual(was, first.IsOn);

        var slider = game.Get<Slider>(HudPaths.Menu.Value + "/slider");
        // Taps Down until the slider has the focus, so rows may be added above it. The limit of 20
        // makes an unreachable slider fail at the next assertion instead of looping for ever.
        for (var i = 0; i < 20 && !slider.IsFocused; i++)
        {
            game.Host.KeyTap(Key.Down);
        }

        Assert.True(slider.IsFocused, "the slider is within reach of the arrows");
        var before = slider.Value;
        game.Host.KeyTap(Key.Right);
        // A strict comparison, so the slider has to start below its upper end.
        Assert.True(slider.Value > before);

        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.4);
        Assert.False(slider.IsFocused, "a closed panel keeps no focus");
    }

    [Fact]
    public void The_workshop_tabs_and_then_their_cells_are_reached_with_the_arrows()
    {
        using var game = new GameHost().Start(1);
        game.Host.StepSeconds(0.3);
        game.Host.KeyTap(Key.C);
        game.Host.StepSeconds(0.4);
        var panel = game.Find(HudPaths.Customize.Value);
        Assert.True(panel.GetRequiredComponent<CustomizePopUp>().isShowing);
        var focus = panel.GetRequiredComponent<KeyFocus>();

        game.Host.KeyTap(Key.Down);
        Assert.Equal(CustomizePanel.Tabs[0].Caption, KeyFocus.CaptionOf(focus.Focused!));
        // Enter presses the focused tab; the animator's "show" integer, read a few frames later,
        // tells which tab's cells are on display.
        game.Host.KeyTap(Key.Enter);
        game.Host.Step(3);
        Assert.Equal(CustomizePanel.Tabs[0].Show, panel.GetRequiredComponent<Animator>().GetInteger("show"));

        // The focus stands on the first tab, so as many presses as there are tabs pass the
        // remaining ones and go one step beyond: with four tabs, three presses reach the last and
        // the fourth enters the cells.
        for (var i = 0; i < CustomizePanel.Tabs.Count; i++)
        {
            game.Host.KeyTap(Key.Down);
        }

        var cell = focus.Focused!;
        // The parent's name proves that the cell belongs to the tab opened above.
        Assert.Equal(CustomizePanel.Tabs[0].Name, cell.SceneObject.Parent!.Name);
        Assert.True(cell.IsFocused);
    }

    [Fact]
    public void The_share_sheet_opens_with_a_focus_that_the_arrows_move_and_Enter_presses()
    {
        using var share = new ShareHost();
        share.Host.KeyTap(Key.P);
        share.Host.Step(2);
        var intent = new Intent();
        intent.setAction(Intent.ACTION_SEND);
        intent.putExtra(Intent.EXTRA_STREAM, Slidelock.Shell.Intents.Uri.parse("file://" + Path.Combine(share.DataPath, "2026-03-14-100509.jpg")));
        intent.setType("image/jpeg");
        ActivityHolder.currentActivity!.startActivity(Intent.createChooser(intent, ShareeNew.ChooserTitle));
        share.Host.Step(2);
        Assert.True(share.Find("Share Sheet/panel").ActiveSelf);
        var focus = share.Find("Share Sheet").GetRequiredComponent<KeyFocus>();
        // Unlike the options panel, the sheet has a focus before any arrow is pressed.
        Assert.Equal("Open picture", KeyFocus.CaptionOf(focus.Focused!));

        share.Host.KeyTap(Key.Left);
        Assert.Equal("Close", KeyFocus.CaptionOf(focus.Focused!));
        share.Host.KeyTap(Key.Enter);
        share.Host.Step(2);
        Assert.False(share.Find("Share Sheet/panel").ActiveSelf);
    }

    [Fact]
    public void After_the_arrows_only_the_card_in_focus_is_outlined_until_the_pointer_moves()
    {
        using var game = new GameHost().Start(0);
        game.Host.Step(2);
        var cards = new List<Button>();
        foreach (var child in game.Find("Canvas/gun list/Content").Transform.Children)
        {
            // Children without a button are left out, so the indexes below count cards only.
            if (child.SceneObject.GetComponent<Button>() is { } b)
            {
                cards.Add(b);
            }
        }

        var first = cards[0].SceneObject.GetRequiredComponent<Widget>().ScreenRect.Center;
        game.Host.Input.FeedPointer(first, false);
        game.Host.Step();
        Assert.True(cards[0].IsHovered);

        // The first Down gives the focus to entry 0, the second moves it to entry 1.
        game.Host.KeyTap(Key.Down);
        game.Host.KeyTap(Key.Down);
        Assert.Equal(1, game.Find("Canvas/gun list").GetRequiredComponent<GunListKeys>().Focus);
        // The pointer has not moved since it lit the first card, so this fails if a resting
        // pointer keeps its outline beside the focus.
        Assert.DoesNotContain(cards, c => c.IsHovered);

        // Four units of movement are enough to hand the outline back to the pointer. Any card may
        // be the one lit, as the check does not name it.
        game.Host.Input.FeedPointer(first + new Vector2(4, 0), false);
        game.Host.Step();
        Assert.Contains(cards, c => c.IsHovered);
    }
}
