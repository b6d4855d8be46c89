/*
 * Works the menu's dialogs, its information panel and its link buttons by clicks and the Escape
 * key, then reads the effect from what the host records: opened links in Urls.Opened, a quit in
 * Platform.QuitRequested, messages in LogLines. The exit, rate and more-games questions share one
 * panel, SharedManager.PopUpPanel, so its title tells which is up. Time is stepped between opening
 * and answering because the panel passes through show and hide animations. Tests of the privacy
 * setting write their file first and only then start a host on that folder.
 */
using Slidelock.App.Script;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Shell;

namespace Slidelock.Tests.Shell;

/// <summary>The menu's exit, rate and more-games dialogs, the information panel and the links they open.</summary>
[Collection(SceneCollection.Name)]
public sealed class MenuDialogTests
{
    /// <summary>
    /// Root of the shared dialog; "title" and "message" lie below it, and under "buttons" button 1
    /// answers no and button 2 answers yes.
    /// </summary>
    private const string Box = "Shared Manager/PopUp/box";

    [Fact]
    public void The_back_key_asks_before_quitting_and_no_keeps_the_game_running()
    {
        using var game = new GameHost().Start(0);

        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.5);
        Assert.Equal("Confirm Exit?", game.Get<Label>(Box + "/title").Text);
        Assert.Equal("Do you want to quit the game?", game.Get<Label>(Box + "/message").Text);

        game.Click(Box + "/buttons/button 1");
        game.Host.StepSeconds(0.5);
        Assert.False(game.World.Platform.QuitRequested);
        Assert.False(SharedManager.PopUpPanel.Showing);

        // The second round shows that a refused dialog can be opened again, and that the quit
        // comes from yes alone, since the flag was still false after no.
        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.5);
        game.Click(Box + "/buttons/button 2");
        Assert.True(game.World.Platform.QuitRequested);
    }

    [Fact]
    public void The_back_key_on_the_exit_dialog_closes_it_and_opens_it_again_only_once_it_has_closed()
    {
        using var game = new GameHost().Start(0);
        var panel = SharedManager.PopUpPanel;

        game.Host.KeyTap(Key.Escape);
        // Two frames leave the panel in the middle of its opening animation, the state in which
        // the next Escape has to turn it round.
        game.Host.Step(2);
        Assert.Equal(ShowState.ShowAnimation, panel.CurrentShowState);

        game.Host.KeyTap(Key.Escape);
        Assert.Equal(ShowState.HideAnimation, panel.CurrentShowState);
        // A further Escape during the hide animation must neither reopen the panel nor restart
        // anything: the state stays HideAnimation until the panel has closed.
        game.Host.KeyTap(Key.Escape);
        Assert.Equal(ShowState.HideAnimation, panel.CurrentShowState);
        game.Host.StepSeconds(0.5);
        Assert.False(panel.Showing);

        game.Host.KeyTap(Key.Escape);
        Assert.True(panel.Showing);
        Assert.Equal("Confirm Exit?", panel.MViewModel.Title);
    }

    [Fact]
    public void The_back_key_closes_the_information_panel_first_and_asks_to_quit_only_after()
    {
        using var game = new GameHost().Start(0);
        game.Click("Canvas/info");
        game.Host.StepSeconds(0.5);
        Assert.True(game.Get<Animator>("Info").GetCurrentStateInfo(0).IsName("ShowInfo"));
        Assert.True(game.Find("Info/panel").ActiveSelf);

        // One long press, held for 20 frames, has to count once. If the held key were taken again
        // after closing the information panel, the exit dialog would come up in the same press,
        // which the check after the release would catch.
        game.Host.KeyDown(Key.Escape);
        game.Host.Step(20);
        game.Host.KeyUp(Key.Escape);
        game.Host.Step();
        Assert.False(SharedManager.PopUpPanel.Showing);
        game.Host.StepSeconds(0.5);
        Assert.False(game.Find("Info/panel").ActiveSelf);

        game.Host.KeyTap(Key.Escape);
        Assert.True(SharedManager.PopUpPanel.Showing);
    }

    /// <summary>
    /// Each dialog is answered no first and yes second in the same game. The empty list after no
    /// and the single link after yes together show that only yes opens it, and only once.
    /// </summary>
    [Theory]
    [InlineData("Canvas/rate", "Rate us", "Rate our game on store?", "market://details?id=com.slidelock.game")]
    [InlineData("Canvas/more games", "More Games", "Check our other games on store?", "market://search?q=pub:Quillmark")]
    public void A_store_dialog_opens_its_link_on_yes_only(string button, string title, string message, string link)
    {
        using var game = new GameHost().Start(0);

        game.Click(button);
        game.Host.StepSeconds(0.5);
        Assert.Equal(title, game.Get<Label>(Box + "/title").Text);
        Assert.Equal(message, game.Get<Label>(Box + "/message").Text);
        game.Click(Box + "/buttons/button 1");
        game.Host.StepSeconds(0.5);
        Assert.Empty(game.Host.Urls.Opened);

        game.Click(button);
        game.Host.StepSeconds(0.5);
        game.Click(Box + "/buttons/button 2");
        Assert.Equal([link], game.Host.Urls.Opened);
    }

    [Theory]
    [InlineData("Info/panel/buttons/rate", "market://details?id=com.slidelock.game")]
    [InlineData("Info/panel/buttons/more apps", "market://search?q=pub:Quillmark")]
    [InlineData("Info/panel/privacy", PrivacyPolicy.DefaultAddress)]
    [InlineData("Canvas/privacy", PrivacyPolicy.DefaultAddress)]
    public void The_information_panel_and_the_privacy_button_open_their_links_at_once(string button, string link)
    {
        using var game = new GameHost().Start(0);
        // Buttons inside the panel can be clicked only after it has been opened; the canvas button
        // needs no such step.
        if (button.StartsWith("Info/", StringComparison.Ordinal))
        {
            game.Click("Canvas/info");
            game.Host.StepSeconds(0.5);
        }

        game.Click(button);

        Assert.Equal([link], game.Host.Urls.Opened);
        // These buttons go straight to the link, without the yes or no question that the canvas
        // buttons for rating and more games ask.
        Assert.False(SharedManager.PopUpPanel.Showing);
    }

    [Fact]
    public void The_rate_link_carries_the_configured_package_name_of_morerate()
    {
        using var game = new GameHost().Start(0);
        var links = game.Get<morerate>("Info");
        links.packageName = "org.example.other";

        links.RateApp();

        Assert.Equal(["market://details?id=org.example.other"], game.Host.Urls.Opened);
    }

    [Theory]
    [InlineData("https://example.org/our-privacy", "https://example.org/our-privacy")]
    [InlineData("  http://example.org/p  \nsecond line", "http://example.org/p")]
    [InlineData("market://details?id=x", PrivacyPolicy.DefaultAddress)]
    [InlineData("not a link", PrivacyPolicy.DefaultAddress)]
    [InlineData("https://example.org/p\0https://elsewhere.example/", PrivacyPolicy.DefaultAddress)]
    [InlineData("https://example.org/p\u001b[2K", PrivacyPolicy.DefaultAddress)]
    [InlineData("https://example.org/\u202egnp.p", PrivacyPolicy.DefaultAddress)]
    public void A_privacy_setting_file_beside_the_preferences_replaces_the_default_address_when_it_holds_a_web_address(string content, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        File.WriteAllText(Path.Combine(folder, PrivacyPolicy.SettingFile), content);
        using var game = new GameHost(folder).Start(0);

        game.Click("Canvas/privacy");
        game.Click("Canvas/info");
        game.Host.StepSeconds(0.5);
        game.Click("Info/panel/privacy");

        // Two entries, because the canvas button and the one in the information panel must both
        // follow the setting.
        Assert.Equal([expected, expected], game.Host.Urls.Opened);
    }

    /// <summary>A pipe there would block the menu's start for ever, and a link to a device would be read without end.</summary>
    [Theory]
    [InlineData("pipe", "not a regular file")]
    [InlineData("link to a device", "not a regular file")]
    [InlineData("too long", "longer than")]
    public void A_privacy_setting_that_is_no_small_regular_file_gives_the_default_address_and_one_line(string kind, string said)
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        var setting = Path.Combine(folder, PrivacyPolicy.SettingFile);
        switch (kind)
        {
            case "pipe":
                // Waits for the mkfifo tool to end, so that the pipe exists before the game
                // starts. The tool has to be present on the machine running the test.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", setting))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link to a device":
                File.CreateSymbolicLink(setting, "/dev/zero");
                break;
            case "too long":
                // 20 characters of a well-formed web address plus 5000 more make 5020, so its
                // length is the only thing to object to.
                File.WriteAllText(setting, "https://example.org/" + new string('a', 5000));
                break;
        }

        using var game = new GameHost(folder).Start(0);
        game.Click("Canvas/privacy");

        Assert.Equal([PrivacyPolicy.DefaultAddress], game.Host.Urls.Opened);
        // Looks for the prefix and the reason in the same line, so that a message on another
        // subject cannot satisfy it.
        Assert.Contains(game.Host.LogLines, l => l.StartsWith("privacy:", StringComparison.Ordinal) && l.Contains(said, StringComparison.Ordinal));
    }

    /// <summary>Refused at once, or taken and then failed by the desktop (a store link where no store is installed).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_nothing_can_open_is_told_in_the_game_and_logged(bool failsLater)
    {
        using var game = new GameHost().Start(0);
        // One parameter sets both flags: false makes the opener refuse at once, true makes it
        // accept the link and report the failure afterwards. Both ways must end in the same toast
        // and log line.
        game.Host.Urls.Succeeds = failsLater;
        game.Host.Urls.FailsLater = failsLater;
        var toast = game.Find("Notice/toast");

        game.Click("Canvas/rate");
        game.Host.StepSeconds(0.5);
        game.Click(Box + "/buttons/button 2");
        game.Host.Step();

        Assert.True(toast.ActiveSelf);
        Assert.Equal("Could not open the store page.", game.Get<Label>("Notice/toast/Text").Text);
        Assert.Contains("could not open market://details?id=com.slidelock.game", game.Host.LogLines);
        // The toast has to go away by itself within these four seconds; nothing dismisses it.
        game.Host.StepSeconds(4);
        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void A_click_handler_that_fails_is_logged_and_the_game_goes_on()
    {
        using var game = new GameHost().Start(0);
        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.5);

        // The dimmer keeps a finger off the menu's buttons; the button is pressed as its shortcut would.
        game.Get<Button>("Canvas/rate").Click();
        game.Host.Step(3);

        Assert.Contains(game.Host.LogLines, l => l.Contains("exception in widget event", StringComparison.Ordinal) && l.Contains(nameof(InvalidOperationException), StringComparison.Ordinal));
        // The handler had already put its own title on the panel when it failed, so the open
        // dialog now reads "Rate us" and stays fully shown.
        Assert.Equal("Rate us", SharedManager.PopUpPanel.MViewModel.Title);
        Assert.Equal(ShowState.Show, SharedManager.PopUpPanel.CurrentShowState);
    }

    [Fact]
    public void The_dimmer_takes_the_touches_meant_for_the_menu_while_a_dialog_is_open()
    {
        using var game = new GameHost().Start(0);
        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.5);

        // Either click would leave a trace if it got through: the card would load scene 1, and the
        // other button would change the dialog's title.
        game.Click("Canvas/gun list/Content/gun 1");
        game.Click("Canvas/more games");
        game.Host.StepSeconds(0.5);

        Assert.Equal(0, game.World.SceneIndex);
        Assert.Equal("Confirm Exit?", SharedManager.PopUpPanel.MViewModel.Title);
    }

    [Fact]
    public void Yes_on_the_exit_dialog_ends_a_script_with_code_0()
    {
        using var game = new GameHost().Start(0);
        var output = new StringWriter();
        // The two commands after the click on Yes should have no effect, as the quit ends the
        // script. The check for the absence of "scene" in the output covers the final state
        // command.
        var script = "key escape tap\nwait 0.5\nclick text:Yes\nframes 5\nstate\n";

        var code = new ScriptRunner(new HeadlessScriptHost(game.Host), output).Run(new StringReader(script));

        Assert.Equal(0, code);
        Assert.True(game.World.Platform.QuitRequested);
        Assert.DoesNotContain("scene", output.ToString(), StringComparison.Ordinal);
    }
}
