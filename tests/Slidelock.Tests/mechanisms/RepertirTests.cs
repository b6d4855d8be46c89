/*
 * Works the slide of the real pistol and rifle scenes with `GunDriver`, by drags, racks and
 * trigger taps. The outcome is read from the static state of `Prebacaj` and `Repertir`, the
 * slide's position, the chamber indicator, and the recorded sounds and particles. Those records
 * pile up, so tests take them out just before the step they judge. Some tests write the static
 * fields directly to reach a state without playing through to it.
 */
using Slidelock.Common.Names;
using Slidelock.Scenes;
using System.Numerics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class RepertirTests
{
    [Fact]
    public void A_drag_short_of_the_pull_point_sends_the_slide_home_without_a_sound_or_a_round()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        var rest = gun.Rep.Transform.LocalPosition;
        gun.Game.Host.Sounds.Take();

        // 40 pixels in all, against the 240 that the full-travel test below drags.
        gun.Game.Drag(gun.Rep, new Vector2(-40, 0), 4);
        gun.Game.Host.StepSeconds(0.5);

        Assert.Equal(rest, gun.Rep.Transform.LocalPosition);
        Assert.Empty(gun.PlaysOf(SoundPaths.RackPull.Value));
        Assert.False(Prebacaj.readyToFire);
        Assert.False(gun.Game.Find(HudPaths.ChamberIndicator.Value).ActiveSelf);
    }

    [Theory]
    [InlineData(false, 29)]
    [InlineData(true, 30)]
    public void The_first_rack_readies_without_ejecting_and_the_second_ejects_a_live_round(bool unlimited, int afterSecond)
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        // The toggle decides only whether the ejected round is counted: 30 becomes 29, or stays 30
        // when it is on.
        gun.Game.Get<Toggle>(HudPaths.Unlimited.Value).IsOn = unlimited;
        gun.Game.Host.Particles.Take();
        gun.Game.Host.Sounds.Take();

        gun.Rack();
        Assert.True(Prebacaj.readyToFire);
        Assert.True(gun.Game.Find(HudPaths.ChamberIndicator.Value).ActiveSelf);
        Assert.Equal(30, Prebacaj.countt);
        // Taking the particles also empties the record, so the check after the second rack sees
        // that rack alone.
        Assert.DoesNotContain(gun.Game.Host.Particles.Take(), p => p.Emitter == "eject bullet");
        Assert.Single(gun.PlaysOf(SoundPaths.RackPull.Value));

        gun.Rack();
        Assert.Contains(gun.Game.Host.Particles.Take(), p => p.Emitter == "eject bullet");
        Assert.Equal(afterSecond, Prebacaj.countt);
        Assert.Equal("x " + afterSecond, gun.Game.Get<Label>(HudPaths.Counter.Value).Text);
    }

    [Fact]
    public void Letting_go_at_full_travel_returns_the_slide_in_half_a_cycle_and_refuses_drags_until_then()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        var rest = gun.Rep.Transform.LocalPosition.X;
        gun.Game.Host.Sounds.Take();

        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(gun.Rep));
        gun.Game.Host.Step();
        // Twelve moves of 20 pixels pull the slide 240 pixels, with the finger still down
        // afterwards so that letting go is a step of its own.
        for (var i = 0; i < 12; i++)
        {
            gun.Game.Host.TouchMove(new Vector2(-20, 0));
            gun.Game.Host.Step();
        }

        gun.Game.Host.TouchUp();
        gun.Game.Host.Step();
        var letGo = gun.Now;
        Assert.True(Prebacaj.isOptions);
        // Stays 0 if the slide never gets home within 60 frames, which makes the difference below
        // negative and fails the range check.
        double home = 0;
        for (var i = 0; i < 60 && home == 0; i++)
        {
            gun.Game.Host.Step();
            if (!Repertir.isOptions)
            {
                home = gun.Now;
            }
        }

        // Half the cycle time of 0.15 s, and the release sound at the end of it.
        Assert.InRange(home - letGo, 0.075 - (1.0 / 60), 0.075 + (2.0 / 60));
        Assert.Equal(rest, gun.Rep.Transform.LocalPosition.X);
        Assert.Single(gun.PlaysOf(SoundPaths.RackRelease.Value));
        Assert.True(Prebacaj.readyToFire);
    }

    [Fact]
    public void A_full_drag_leaves_the_pistol_hammer_cocked_even_though_it_stops_exactly_at_full_travel()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        var hammer = gun.World.FindRequiredWithTag(GunTags.Hammer.Value).Transform;

        gun.Rack();

        Assert.True(Prebacaj.nategnut);
        // The cocked angle is read from the component, so the test holds whatever angle the gun is
        // set up with. It allows 0.1 degrees short of it but only 0.01 beyond.
        var cocked = gun.Rep.GetComponent<Repertir>()!.HammerRotation;
        Assert.InRange(hammer.EulerAnglesWorld.Z, cocked - 0.1f, cocked + 0.01f);
    }

    [Fact]
    public void An_empty_pistol_taps_its_slide_back_and_a_full_magazine_sends_it_home_ready()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.Rack();
        // One round left, so the shot that follows empties the gun and the slide stays back.
        Prebacaj.countt = 1;
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.5);
        var heldBack = gun.Rep.Transform.LocalPosition.X;
        Assert.True(gun.Trigger.GetComponent<Prebacaj>()!.pistol.uZadnjiPolozaj);

        // Filling the count by hand takes the place of a magazine change; `ClickDetectTarget` is
        // then called directly instead of aiming a tap at the slide.
        Prebacaj.countt = 15;
        gun.Rep.GetComponent<Repertir>()!.ClickDetectTarget();
        gun.Game.Host.StepSeconds(0.6);

        Assert.NotEqual(heldBack, gun.Rep.Transform.LocalPosition.X);
        Assert.True(Prebacaj.readyToFire);
        Assert.True(gun.Game.Find(HudPaths.ChamberIndicator.Value).ActiveSelf);
        Assert.True(gun.World.FindRequiredWithTag(GunTags.ChamberedRound.Value).ActiveSelf);
    }

    [Fact]
    public void Racking_on_safe_never_readies_the_gun()
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        Prebacaj.modeOfFire = 1;
        // The mode and the halved travel are both set here by hand, without going through the
        // selector. The rack that follows is an ordinary one, yet it must neither ready the gun
        // nor play the pull sound.
        Repertir.horizontalLimit = gun.Rep.GetComponent<Repertir>()!.horizontalLimitSet * 0.5f;
        gun.Game.Host.Sounds.Take();

        gun.Rack();

        Assert.False(Prebacaj.readyToFire);
        Assert.Empty(gun.PlaysOf(SoundPaths.RackPull.Value));
    }
}
