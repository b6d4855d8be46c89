/*
 * Checks when the chambering hint appears and when it stops appearing, by clicking HUD buttons in
 * a running gun scene and reading whether the hint's panel is active. The tests cover every
 * catalog gun across a restart, a change from pistol to rifle within one game, and panels opened
 * over the hint. Chambered supplies the loaded state for both the launcher and the other guns.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>The words that teach a new player to chamber a round, shown until they have racked once.</summary>
[Collection(SceneCollection.Name)]
public sealed class ChamberHintTests
{
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Firing_unchambered_shows_the_familys_hint_until_a_rack_and_never_again_after(string scene)
    {
        var entry = EveryGun.Named(scene);
        // Not a using declaration, since the variable is reassigned after the restart; the finally
        // block disposes whichever game it holds last.
        var game = new GameHost().Start(entry);
        try
        {
            game.Host.Step();
            var panel = game.Find(HudPaths.ChamberHint.Value + "/panel");
            // Read before the trigger is clicked, because a shot could change the state that
            // decides whether the hint is due.
            var opensChambered = Chambered(game);
            Assert.False(panel.ActiveInHierarchy);

            game.Click(HudPaths.FireButton.Value);
            game.Host.StepSeconds(0.3);
            Assert.Equal(!opensChambered, panel.ActiveInHierarchy);
            if (opensChambered)
            {
                // A gun that opens with a round ready has nothing to teach, so the rest does not
                // apply; the finally block still runs.
                return;
            }

            Assert.Equal(entry.Kit.Look.ChamberHint, panel.GetComponentInChildren<Label>()!.Text);
            // The rack button, or the reload button of a gun loaded by hand (the launcher).
            game.Click(game.Find(HudPaths.RackButton.Value).ActiveInHierarchy ? HudPaths.RackButton.Value : HudPaths.ReloadButton.Value);
            Assert.True(game.Host.StepUntil(() => Chambered(game), 300), "the button chambered nothing");
            game.Host.Step();
            Assert.False(panel.ActiveInHierarchy);

            // The restarted game must remember the earlier rack, though the gun itself starts
            // unloaded again.
            game = game.Restart().Start(entry);
            game.Host.Step();
            game.Click(HudPaths.FireButton.Value);
            game.Host.StepSeconds(0.3);
            // Shows that the hint stays hidden because the lesson was learned, and not because a
            // round happens to be chambered.
            Assert.False(Chambered(game));
            Assert.False(game.Find(HudPaths.ChamberHint.Value + "/panel").ActiveInHierarchy);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The pistol is racked first, then the rifle is loaded in the same game: its hint must still
    /// show, so one family's rack does not count for another.
    /// </summary>
    [Fact]
    public void Each_family_learns_on_its_own()
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        game.Host.Step();
        game.Click(HudPaths.RackButton.Value);
        Assert.True(game.Host.StepUntil(() => Prebacaj.readyToFire, 300));
        game.Host.Step();

        game.World.LoadScene(GunCatalog.SceneIndexOf(GunCatalog.Rifle));
        game.StepUntilScene(GunCatalog.Rifle);
        game.Host.Step();
        game.Click(HudPaths.FireButton.Value);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Find(HudPaths.ChamberHint.Value + "/panel").ActiveInHierarchy);
    }

    /// <summary>The hint steps out of the way of a panel opened over the gun and comes back when it closes.</summary>
    [Theory]
    [InlineData("Canvas/build")]
    [InlineData("Canvas/options")]
    public void The_hint_hides_under_an_open_panel(string panelButton)
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        game.Host.Step();
        var hint = game.Find(HudPaths.ChamberHint.Value + "/panel");
        game.Click(HudPaths.FireButton.Value);
        game.Host.StepSeconds(0.3);
        Assert.True(hint.ActiveInHierarchy);

        game.Click(panelButton);
        game.Host.StepSeconds(1);
        Assert.False(hint.ActiveInHierarchy);

        // The same button closes the panel, and the hint returns without another pull of the
        // trigger.
        game.Click(panelButton);
        game.Host.StepSeconds(1);
        Assert.True(hint.ActiveInHierarchy);
    }

    /// <summary>A round in the chamber, or for the launcher a rocket in the tube.</summary>
    private static bool Chambered(GameHost game) =>
        GunTags.Trigger.GetOptional<Launcher>(game.World) is { } launcher ? launcher.isLoaded : Prebacaj.readyToFire;
}
