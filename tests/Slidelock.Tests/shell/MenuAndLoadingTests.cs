/*
 * Covers what survives a change of scene or a restart, and what the loading overlay and the
 * options menu do meanwhile. Scene changes are requested by a click, a key or LoadScene and then
 * awaited with StepUntilScene, because loading takes frames. Restart gives a new host that still
 * sees the stored preferences, which is how the scroll position, first-run stamp and screen
 * rotation are checked. Some tests read preferences directly, so the key names used here must
 * match those the game writes.
 */
using Slidelock.Common.Names;
using Slidelock.Scenes;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Shell;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class MenuAndLoadingTests
{
    [Fact]
    public void The_list_opens_at_the_top_the_first_time_and_where_it_was_left_after_a_gun()
    {
        // Restart replaces the host, and a using variable cannot be reassigned, so the finally
        // block disposes whichever host is current.
        var game = new GameHost().Start(0);
        try
        {
            var bar = game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>();
            Assert.Equal(0f, bar.Value);

            bar.Value = 0.75f;
            game.Host.Step(5);
            // Which card is in view at 0.75 depends on the length of the catalog, so it is looked
            // up rather than fixed; a click needs a card that is on screen.
            var shown = FirstCardInView(game);
            game.Click($"Canvas/gun list/Content/gun {shown}");
            game.StepUntilScene(shown);
            Assert.Equal(0.75f, game.Host.Prefs.GetFloat("ScrollBar"));

            game.World.LoadScene(0);
            game.StepUntilScene(0);
            game.Host.StepSeconds(1);
            Assert.Equal(0.75f, game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>().Value, 3);

            // This menu is the first of its run, so the position can only have come from the
            // preferences.
            game = game.Restart().Start(0);
            game.Host.StepSeconds(1);
            Assert.Equal(0.75f, game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>().Value, 3);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Holding_the_back_key_in_a_gun_asks_for_the_menu_each_frame_behind_the_overlay_until_it_has_started()
    {
        using var game = new GameHost().Start(0);
        game.Click("Canvas/gun list/Content/gun 2");
        game.StepUntilScene(GunCatalog.Rifle);
        var overlay = game.Find("Loading Screen/overlay");
        Assert.False(overlay.ActiveSelf);

        // The key is held down, not tapped, so the request for the menu repeats on each frame of
        // the load.
        game.Host.KeyDown(Key.Escape);
        game.Host.Step();
        Assert.True(game.World.IsLoading);
        Assert.True(overlay.ActiveSelf);

        // The key stays down through the arrival and one frame more; only after its release must
        // the overlay be gone.
        game.StepUntilScene(0);
        game.Host.Step();
        game.Host.KeyUp(Key.Escape);
        game.Host.Step();
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(0, game.World.SceneIndex);
    }

    [Fact]
    public void A_second_visit_to_the_menu_destroys_its_own_loading_screen_and_keeps_the_first()
    {
        using var game = new GameHost().Start(0);
        var kept = game.World.FindComponent<LoadingScreen>()!;

        game.Click("Canvas/gun list/Content/gun 1");
        game.StepUntilScene(GunCatalog.Pistol);
        game.Click("Canvas/main menu");
        game.StepUntilScene(0);
        game.Host.Step(2);

        var screens = new List<LoadingScreen>();
        game.World.FindComponents(screens);
        // Compares the instance as well as the count: the survivor must be the screen from the
        // first visit, not the newer copy.
        Assert.Equal([kept], screens);
        Assert.True(LoadingScreen.InstanceExists());
        Assert.False(kept.loadingScreenImage!.ActiveSelf);
    }

    [Theory]
    // First run at 20:00 with a wait of 6 hours: the target reads 26 o'clock, so it first passes at midnight.
    [InlineData(20, 23, false)]
    [InlineData(20, 24, true)]
    // Within the day the wait is plain hours.
    [InlineData(10, 15, false)]
    [InlineData(10, 16, true)]
    public void The_first_run_is_recorded_once_and_the_wait_is_counted_on_the_hour_number(int firstHour, int laterHour, bool showed)
    {
        var first = new DateTime(2026, 3, 14, firstHour, 5, 0, DateTimeKind.Local);
        var game = new GameHost(localTime: first).Start(0);
        try
        {
            // The stamp is year, month, day and hour written as one integer, so a first run at
            // 20:00 stores 2026031420. The five minutes in the start time leave no trace.
            Assert.Equal(2026031400 + firstHour, game.Host.Prefs.GetInt("vrmeme"));
            Assert.False(game.Host.Prefs.HasKey("showed"));

            // Six added to 2026031420 gives 2026031426. At 23:00 the stamp is 2026031423, still
            // below it; AddHours(24) lands on the next midnight, 2026031500, which is above it.
            game = game.Restart(first.Date.AddHours(laterHour)).Start(0);

            Assert.Equal(2026031400 + firstHour, game.Host.Prefs.GetInt("vrmeme"));
            Assert.Equal(showed, game.Host.Prefs.HasKey("showed"));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_menu_applies_the_stored_screen_rotation()
    {
        var game = new GameHost().Start(GunCatalog.Pistol);
        try
        {
            // The toggle is changed in a gun scene and its effect read after a restart into the
            // menu, so the value has to travel through the preferences.
            game.Get<Toggle>(HudPaths.ScreenRotation.Value).IsOn = true;
            game = game.Restart().Start(0);
            Assert.True(game.Host.Platform.Screen.AutorotateToLandscapeRight);

            game.Host.Prefs.SetInt("screen", 0);
            game = game.Restart().Start(0);
            Assert.False(game.Host.Platform.Screen.AutorotateToLandscapeRight);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_options_menu_slides_in_locks_the_customize_button_and_slides_out_again()
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        var menu = game.Find(HudPaths.Menu.Value);
        // The closed position is taken before the first click, so the end of the slide can be
        // compared with it.
        var closedX = menu.Transform.LocalPosition.X;

        game.Click(HudPaths.Options.Value);
        game.Host.StepSeconds(0.5);
        Assert.True(menu.GetRequiredComponent<Widget>().ScreenRect.Max.X <= 1280);
        Assert.False(game.Get<Button>(HudPaths.Build.Value).Usable);

        game.Click(HudPaths.Options.Value);
        game.Host.StepSeconds(0.5);
        Assert.Equal(closedX, menu.Transform.LocalPosition.X, 3);
        Assert.True(game.Get<Button>(HudPaths.Build.Value).Usable);
    }

    /// <summary>The scene index of the first gun card whose middle the scrolled list shows.</summary>
    private static int FirstCardInView(GameHost game)
    {
        var view = game.Get<Widget>("Canvas/gun list").ScreenRect;
        // Guns start at scene 1. Finding none throws, so the caller fails here and not on a click
        // at a hidden card.
        for (var i = 1; i <= GunCatalog.All.Count; i++)
        {
            if (view.Contains(game.Get<Widget>($"Canvas/gun list/Content/gun {i}").ScreenRect.Center))
            {
                return i;
            }
        }

        throw new InvalidOperationException("no gun card in view");
    }
}
