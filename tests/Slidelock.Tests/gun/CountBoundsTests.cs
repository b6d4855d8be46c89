using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Tests.Gun;

/// <summary>
/// No count goes below zero or above its capacity: a seeded hostile player on every gun, checked after every frame,
/// and the paths it found, each played out on its own.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class CountBoundsTests
{
    private const long FramesPerSeed = 2500;

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Random_play_keeps_every_count_within_its_bounds_after_every_frame(string scene)
    {
        var entry = EveryGun.Named(scene);
        foreach (var seed in (int[])[1, 2, 3, 4])
        {
            using var game = new GameHost().Start(entry);
            var player = new RandomPlayer(game.Host, entry, seed);
            var fault = player.Play(FramesPerSeed);

            Assert.True(fault is null, $"seed {seed}, {fault}");
            Assert.True(player.Thrown.Count == 0, $"seed {seed}: {string.Join(Environment.NewLine, player.Thrown)}");
        }
    }

    /// <summary>
    /// The selector put on safe while the rack runs leaves the round chambered but the gun unready, so the magazine
    /// takes the round's count out with it; the rack then throws that round out.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.WithMagazine), MemberType = typeof(EveryGun))]
    public void A_round_chambered_under_safe_thrown_out_with_the_magazine_out_counts_no_lower_than_zero(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        host.KeyDown(Key.E);
        host.Step(12);
        host.KeyTap(Key.B);
        host.KeyUp(Key.E);
        host.StepSeconds(1.5);
        host.KeyTap(Key.B);
        host.StepSeconds(0.6);
        host.KeyTap(Key.R);
        host.StepSeconds(1);

        host.KeyTap(Key.E);
        AssertCountStaysWithin(gun, 1.5);
    }

    /// <summary>In slow motion the hammer falls for 0.15 s; the slide dragged back meanwhile throws the round out first.</summary>
    [Fact]
    public void A_round_thrown_out_while_the_hammer_falls_counts_no_lower_than_zero()
    {
        using var gun = new GunDriver(EveryGun.Named("pistol"));
        var host = gun.Game.Host;
        gun.SetSlowMotion(4f);
        gun.Rack();
        host.KeyTap(Key.R);
        host.StepSeconds(1);
        Assert.Equal(1, Prebacaj.countt);

        host.KeyDown(Key.Space);
        host.Step();
        host.KeyUp(Key.Space);
        gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 4);
        AssertCountStaysWithin(gun, 3);
    }

    /// <summary>
    /// The five-shot counts its shot 0.2 s after the pull: unlimited ammunition switched off meanwhile (the switch is
    /// still under the pointer while the panel slides away) must not count a shot the empty cylinder never fired.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void The_five_shot_emptied_then_pulled_across_an_unlimited_switch_counts_no_lower_than_zero(int framesAfterThePull)
    {
        using var gun = new GunDriver(EveryGun.Named("revolver5"));
        var host = gun.Game.Host;
        for (var i = 0; i < 5; i++)
        {
            host.KeyTap(Key.Space);
            host.StepSeconds(0.6);
        }

        host.KeyTap(Key.Tab);
        host.StepSeconds(0.5);
        gun.Game.Click(HudPaths.Unlimited.Value);
        Assert.True(Prebacaj.ammo);

        // The panel starts to close and lets go of the gun at once; the pull comes in the same frame.
        host.KeyDown(Key.Tab);
        host.KeyDown(Key.Space);
        host.Step();
        host.KeyUp(Key.Tab);
        host.KeyUp(Key.Space);
        host.Step(framesAfterThePull);
        gun.Game.Click(HudPaths.Unlimited.Value);
        Assert.False(Prebacaj.ammo);

        AssertCountStaysWithin(gun, 1);
    }

    private static void AssertCountStaysWithin(GunDriver gun, double seconds)
    {
        var counter = gun.Game.Get<Label>(HudPaths.Counter.Value);
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            gun.Game.Host.Step();
            Assert.InRange(Prebacaj.countt, 0, gun.Gun.Count);
            Assert.DoesNotContain("-", counter.Text, StringComparison.Ordinal);
        }
    }
}
