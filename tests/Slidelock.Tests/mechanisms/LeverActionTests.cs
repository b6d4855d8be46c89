using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Kits.LeverAction;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Mechanisms;

/// <summary>The lever-action rifle on its real scene: the lever's stroke, its hammer, the gate and the carrier in the x-ray.</summary>
[Collection(SceneCollection.Name)]
public sealed class LeverActionTests
{
    private static LeverLink Link(GunDriver gun) => gun.Rep.GetRequiredComponent<LeverLink>();

    /// <summary>A hand on the lever, swung down (or up) by a drag of the pixels given.</summary>
    private static void Swing(GunDriver gun, float pixels)
    {
        gun.Game.Drag(gun.Rep, new Vector2(0, pixels), 14);
        gun.Game.Host.StepSeconds(0.5);
    }

    [Fact]
    public void The_lever_swung_down_throws_out_and_cocks_and_swung_up_from_where_it_hangs_chambers_the_next_round()
    {
        using var gun = new GunDriver(GunCatalog.LeverRifle);
        var link = Link(gun);
        var rest = gun.Rep.Transform.LocalPosition.X;
        Assert.Equal(LeverRifleModel.Capacity, Prebacaj.countt);
        Assert.False(link.Cocked);

        // Down, as the loop swings: the bolt runs back, the lever turns through its throw and the hammer is rolled back.
        var before = gun.Game.Host.ScreenPointOf(gun.Rep);
        Swing(gun, -150);
        Assert.Equal(1f, link.Throw);
        Assert.True(gun.Rep.Transform.LocalPosition.X < rest);
        Assert.True(link.Cocked);
        var down = AngleOf(link.lever!);
        Assert.InRange(down, LeverRifleModel.LeverSwingDegrees - 0.5f, LeverRifleModel.LeverSwingDegrees + 0.5f);

        // The hand finds the lever where it now hangs: the grip has gone down with the loop, and up from there shuts it.
        var hanging = gun.Game.Host.ScreenPointOf(gun.Rep);
        Assert.True(hanging.Y < before.Y - 40, $"the lever's grip stayed at {hanging} (it was at {before})");
        gun.PlaysOf(SoundPaths.Fire.Value);
        Swing(gun, 150);
        Assert.Equal(rest, gun.Rep.Transform.LocalPosition.X);
        Assert.Equal(0f, AngleOf(link.lever!), 0.01f);
        Assert.True(Prebacaj.readyToFire);
        Assert.Equal(LeverRifleModel.Capacity - 1, Prebacaj.countt);
        Assert.True(link.Cocked, "shutting the lever let the hammer down");

        // A shot drops the hammer; the trigger stays dead until the lever is worked, and E works it as a hand would.
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        Assert.False(link.Cocked);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
        gun.Game.Host.KeyTap(Key.E);
        gun.Game.Host.StepSeconds(1.5);
        Assert.True(link.Cocked);
        Assert.Equal(LeverRifleModel.Capacity - 2, Prebacaj.countt);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    /// <summary>A cocked hammer falls on any pull of the trigger or the fire button with the lever shut, loaded or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dry_pull_on_the_shut_lever_lets_the_cocked_hammer_fall(bool byFireButton)
    {
        using var gun = new GunDriver(GunCatalog.LeverRifle);
        var link = Link(gun);
        Prebacaj.countt = 0;
        gun.Game.Host.KeyTap(Key.E);
        gun.Game.Host.StepSeconds(1.5);
        Assert.True(link.Cocked);
        Assert.False(Prebacaj.readyToFire);

        var hammer = link.hammer!;
        gun.PlaysOf(SoundPaths.Dry.Value);
        if (byFireButton)
        {
            gun.Game.Host.KeyTap(Key.Space);
        }
        else
        {
            gun.TapTrigger();
        }

        gun.Game.Host.StepSeconds(0.5);
        Assert.NotEmpty(gun.PlaysOf(SoundPaths.Dry.Value));
        Assert.False(link.Cocked);
        Assert.Equal(0f, AngleOf(hammer), 0.01f);
    }

    [Fact]
    public void The_gate_feeds_the_tube_only_with_the_lever_shut_and_no_more_than_it_holds()
    {
        using var gun = new GunDriver(GunCatalog.LeverRifle);
        Prebacaj.countt = 0;
        Swing(gun, -150);
        gun.Game.Host.KeyDown(Key.R);
        gun.Game.Host.StepSeconds(1);
        gun.Game.Host.KeyUp(Key.R);
        gun.Game.Host.Step();
        Assert.Equal(0, Prebacaj.countt);

        Swing(gun, 150);
        gun.Game.Host.KeyDown(Key.R);
        gun.Game.Host.StepSeconds(4);
        gun.Game.Host.KeyUp(Key.R);
        gun.Game.Host.Step();
        Assert.Equal(LeverRifleModel.Capacity, Prebacaj.countt);
    }

    /// <summary>
    /// In the x-ray the lever's stroke lets the next round out of the tube onto the carrier, which lifts it to the bolt:
    /// the tube draws one round fewer while the carrier holds one, so the rounds drawn always add up to the count.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(1)]
    [InlineData(0)]
    public void The_carrier_lifts_the_next_round_out_of_the_tube_as_the_lever_opens(int inTube)
    {
        using var gun = new GunDriver(GunCatalog.LeverRifle);
        var xray = InsideNames.View.Get<XrayView>(gun.World);
        var carrier = InsideNames.View.Get<XrayLifter>(gun.World);
        var works = InsideNames.View.Get<XrayLever>(gun.World);
        xray.SetOn(true);
        Prebacaj.countt = inTube;
        gun.Game.Host.Step();
        var round = carrier.liftedShell!;
        var restTurn = AngleOf(carrier.lifter!);
        var spring = works.mainspring!.LocalScale.X;
        Assert.False(round.ActiveSelf);
        Assert.Equal(inTube, xray.MagazineRounds());

        Swing(gun, -150);
        Assert.Equal(inTube > 0, round.ActiveSelf);
        Assert.Equal(Math.Max(0, inTube - 1), xray.MagazineRounds());
        Assert.Equal(inTube, xray.DrawnRounds);
        Assert.Equal(inTube > 0 ? LeverRifleInternals.CarrierLiftDegrees : 0f, AngleOf(carrier.lifter!) - restTurn, 0.5f);
        Assert.True(works.mainspring.LocalScale.X < spring, "the hammer rolled back but its mainspring did not shorten");

        // Shut, the bolt has taken the round into the chamber: the tube keeps what is left, the carrier is down and empty.
        Swing(gun, 150);
        Assert.False(round.ActiveSelf);
        Assert.Equal(restTurn, AngleOf(carrier.lifter!), 0.5f);
        Assert.Equal(Math.Max(0, inTube - 1), Prebacaj.countt);
        Assert.Equal(Prebacaj.countt, xray.DrawnRounds);
    }

    private static float AngleOf(Transform t)
    {
        var z = t.LocalRotation.Z;
        var w = t.LocalRotation.W;
        return 2f * MathF.Atan2(z, w) * 180f / MathF.PI;
    }
}
