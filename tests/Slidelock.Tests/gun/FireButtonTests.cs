using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>The fire button and its key as a player presses and holds them.</summary>
[Collection(SceneCollection.Name)]
public sealed class FireButtonTests
{
    /// <summary>A press that does nothing looks broken: in the state a gun opens in, every press answers.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_press_of_fire_or_space_gives_a_shot_or_a_dry_click(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var fire = SoundPaths.Fire.Value;
        var dry = SoundPaths.Dry.Value;
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.Sounds.Take();

        // Presses 0 and 2 click the button, 1 and 3 tap space, so each input is tried twice and
        // follows the other.
        for (var press = 0; press < 4; press++)
        {
            if (press % 2 == 0)
            {
                gun.Game.Click(HudPaths.FireButton.Value);
            }
            else
            {
                gun.Game.Host.KeyTap(Key.Space);
            }

            gun.Game.Host.StepSeconds(0.6);
            var plays = gun.Game.Host.Sounds.Take();
            Assert.True(plays.Exists(p => p.Source == fire || p.Source == dry), $"press {press + 1} gave no sound");
        }
    }

    /// <summary>
    /// One press, one dry click: a gun that fired its last round with the magazine out, then took a full one, has an
    /// empty chamber, and an automatic gun asks on every frame the trigger is held.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.WithMagazine), MemberType = typeof(EveryGun))]
    public void A_gun_with_an_empty_chamber_clicks_once_for_each_press_of_the_trigger_fire_or_space(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var controller = GunTags.Trigger.Get<Prebacaj>(gun.World);
        gun.MakeReady();
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(1);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(1);
        Assert.False(Prebacaj.readyToFire);
        var dry = SoundPaths.Dry.Value;
        gun.PlaysOf(dry);

        for (var press = 0; press < 3; press++)
        {
            switch (press)
            {
                case 0:
                    gun.TapTrigger();
                    break;
                case 1:
                    gun.Game.Click(HudPaths.FireButton.Value);
                    break;
                default:
                    gun.Game.Host.KeyTap(Key.Space);
                    break;
            }

            gun.Game.Host.StepSeconds(0.6);
            var clicks = gun.PlaysOf(dry).Count;
            // A slide held back on the empty magazine, or a bolt worked by hand, leaves the trigger dead: no click.
            var dead = controller.isShotgun || controller.pistol.uZadnjiPolozaj;
            Assert.True(dead ? clicks <= 1 : clicks == 1, $"press {press + 1} clicked {clicks} times");
        }
    }

    /// <summary>The button is a trigger: the shot comes with the press, before the finger lifts, in every mode.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_fire_button_fires_on_the_press_in_single_fire_too(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        if (Prebacaj.modeOfFire == 3)
        {
            gun.Game.Host.KeyTap(Key.B);
        }

        gun.MakeReady();
        gun.PlaysOf(SoundPaths.Fire.Value);
        var button = gun.Game.Find(HudPaths.FireButton.Value).GetRequiredComponent<Widget>().ScreenRect.Center;
        gun.Game.Host.TouchDown(button);
        var pressed = gun.Game.Host.StepUntil(() => gun.PlaysOf(SoundPaths.Fire.Value).Count > 0, 60);
        gun.Game.Host.TouchUp();
        gun.Game.Host.StepSeconds(0.6);

        Assert.True(pressed, $"no shot while FIRE was held (mode {Prebacaj.modeOfFire})");
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    [Fact]
    public void Holding_the_fire_button_down_fires_automatic_until_it_is_let_go()
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        gun.Rack();
        // The lower bound of three shots below holds only in automatic, so the mode is checked
        // before the button goes down.
        Assert.Equal(3, Prebacaj.modeOfFire);
        gun.Game.Host.Sounds.Take();

        var button = gun.Game.Find(HudPaths.FireButton.Value).GetRequiredComponent<Widget>().ScreenRect.Center;
        gun.Game.Host.TouchDown(button);
        gun.Game.Host.StepSeconds(0.6);
        // PlaysOf empties the log, which keeps these shots out of the later count.
        var held = gun.PlaysOf(SoundPaths.Fire.Value).Count;
        gun.Game.Host.TouchUp();
        gun.Game.Host.StepSeconds(0.6);
        // One shot may still be on its way when the finger lifts, so a single late play is
        // allowed.
        var after = gun.PlaysOf(SoundPaths.Fire.Value).Count;

        Assert.InRange(held, 3, 8);
        Assert.InRange(after, 0, 1);
    }

    [Fact]
    public void Holding_fire_on_an_unchambered_gun_gives_one_dry_click_per_press_not_per_frame()
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        gun.Game.Host.Sounds.Take();

        gun.Game.Host.KeyDown(Key.Space);
        // Half a second is about 30 frames, so a click per frame would give far more than the one
        // play expected.
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.KeyUp(Key.Space);
        gun.Game.Host.Step();

        Assert.Single(gun.PlaysOf(SoundPaths.Dry.Value));
    }
}
