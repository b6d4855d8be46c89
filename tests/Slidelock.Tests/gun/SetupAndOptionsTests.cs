/*
 * Checks what a gun scene starts with and what survives into the next one. Stored preferences
 * outlive a restart and are read back when a gun opens, static fields on Prebacaj carry over a
 * scene change within one run, and the round count is set anew for each gun. The tests change
 * toggles and the slider, run a frame, then compare the preferences, the widgets and the static
 * fields.
 */
using Slidelock.Common.Names;
using Slidelock.Scenes;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Tests.Gun;

[Collection(SceneCollection.Name)]
public sealed class SetupAndOptionsTests
{
    /// <summary>
    /// Scene 1 is the pistol, with 15 rounds in mode 2; scene 2 is the rifle, with 30 rounds in
    /// mode 3.
    /// </summary>
    [Theory]
    [InlineData(1, "x 15", 2)]
    [InlineData(2, "x 30", 3)]
    public void A_fresh_install_opens_a_gun_with_its_full_load_and_every_option_at_its_default(int scene, string label, int mode)
    {
        using var game = new GameHost().Start(scene);

        Assert.Equal(label, game.Get<Label>(HudPaths.Counter.Value).Text);
        Assert.False(game.Find(HudPaths.ChamberIndicator.Value).ActiveSelf);
        Assert.False(Prebacaj.readyToFire);
        Assert.Equal(mode, Prebacaj.modeOfFire);
        Assert.True(game.Get<Toggle>(HudPaths.Smoke.Value).IsOn);
        Assert.False(game.Get<Toggle>(HudPaths.Unlimited.Value).IsOn);
        Assert.False(game.Get<Toggle>(HudPaths.Shake.Value).IsOn);
        Assert.False(Prebacaj.ammo || Prebacaj.shake);

        // The stored factor of a fresh install is 0: the slider holds it at its minimum, normal speed.
        Assert.Equal(1f, game.Get<Slider>(HudPaths.Slider.Value).Value);
        // A factor of 1 leaves the cycle time exactly as the trigger's component gives it, so no
        // tolerance is needed.
        Assert.Equal(game.World.FindRequiredWithTag(GunTags.Trigger.Value).GetRequiredComponent<GlobalTime>().delayedTimeMain, Prebacaj.delayedTime);
    }

    [Fact]
    public void Options_are_stored_as_they_change_and_a_gun_opened_later_starts_with_them()
    {
        // Not a "using" variable, because the restart below assigns a new host to it; the finally
        // block disposes whichever host is current.
        var game = new GameHost().Start(GunCatalog.Pistol);
        try
        {
            // The options panel is opened and given half a second before its toggles are clicked.
            game.Click(HudPaths.Options.Value);
            game.Host.StepSeconds(0.5);
            game.Click(HudPaths.Unlimited.Value);
            game.Click(HudPaths.Smoke.Value);
            game.Get<Slider>(HudPaths.Slider.Value).Value = 2.5f;
            game.Host.Step();

            Assert.True(Prebacaj.ammo);
            Assert.Equal(1, game.Host.Prefs.GetInt("ammo"));
            // The fallback is 1, so a value that was never written would read as 1 and fail;
            // reading 0 proves the change was stored.
            Assert.Equal(0, game.Host.Prefs.GetInt("smoke", 1));
            Assert.Equal(2.5f, game.Host.Prefs.GetFloat("slider"));

            game = game.Restart().Start(GunCatalog.Rifle);

            Assert.True(game.Get<Toggle>(HudPaths.Unlimited.Value).IsOn);
            Assert.True(Prebacaj.ammo);
            Assert.False(game.Get<Toggle>(HudPaths.Smoke.Value).IsOn);
            Assert.Equal(2.5f, game.Get<Slider>(HudPaths.Slider.Value).Value);
            // The rifle's cycle of 0.1 seconds times the stored factor of 2.5 gives 0.25 seconds.
            Assert.Equal(0.1f * 2.5f, Prebacaj.delayedTime, 5);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Vibration_changes_nothing_but_its_stored_value()
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        var before = ScriptVisibleState();

        game.Get<Toggle>(HudPaths.Vibration.Value).IsOn = true;
        game.Host.Step();

        Assert.Equal(1, game.Host.Prefs.GetInt("vibrate"));
        // Comparing one string covers all six values at once, and a failure shows which of them
        // moved.
        Assert.Equal(before, ScriptVisibleState());
    }

    [Fact]
    public void The_advert_counter_carries_over_from_one_gun_scene_to_the_next()
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        // Unusual values are set by hand, so finding them again after the load cannot come from a
        // default.
        Prebacaj.counterAd = 3;
        Prebacaj.posCount = 2;

        game.World.LoadScene(2);
        game.StepUntilScene(GunCatalog.Rifle);

        Assert.Equal(3, Prebacaj.counterAd);
        Assert.Equal(2, Prebacaj.posCount);
        // The count belongs to the newly opened rifle, which shows that the load did set up a gun
        // while leaving the two counters alone.
        Assert.Equal(30, Prebacaj.countt);
    }

    private static string ScriptVisibleState() =>
        $"{Prebacaj.countt} {Prebacaj.ammo} {Prebacaj.shake} {Prebacaj.modeOfFire} {Prebacaj.delayedTime} {Prebacaj.readyToFire}";
}
