using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>
/// Two holders of the gun's input lock at once, on every gun: whichever lets go first, the gun stays locked until
/// the other does, and then it works again.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class InputLockTests
{
    [Fact]
    public void Holds_are_kept_per_holder_and_a_holder_lets_go_only_of_its_own()
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        InputLock.Hold(LockHolder.Panel, GunInput.All);
        InputLock.Hold(LockHolder.Cycle, GunInput.Trigger | GunInput.Rack);

        InputLock.Release(LockHolder.Cycle);
        Assert.True(Prebacaj.isOptions && Repertir.isOptions && Reload.isOptions && ShotgunAmmo.isOptions);

        InputLock.Release(LockHolder.Panel, GunInput.Magazine);
        Assert.False(Reload.isOptions);
        Assert.True(Prebacaj.isOptions);

        InputLock.Release(LockHolder.Panel);
        Assert.False(InputLock.IsHeld(GunInput.All));
    }

    /// <summary>
    /// Every mechanism's lock flag reads set while the panel or the options are open, the loading port and the
    /// selector included, though the moved gun or the covering widgets would hide a missing one from a finger.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_panel_and_the_options_each_lock_every_mechanism_and_free_them_on_closing(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        foreach (var opens in (ReadOnlySpan<Key>)[Key.C, Key.Tab])
        {
            if (opens == Key.Tab && !HasOptions(gun))
            {
                continue;
            }

            gun.Game.Host.KeyTap(opens);
            Assert.True(EveryFlagSet(), $"{opens} left a mechanism unlocked");
            gun.Game.Host.KeyTap(opens);
            gun.Game.Host.StepSeconds(0.6);
            Assert.False(AnyFlagSet(), $"{opens} left a mechanism locked");
        }
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void A_shot_whose_cycle_ends_under_the_open_panel_leaves_the_gun_locked_until_the_panel_closes(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        gun.MakeReady();
        gun.PlaysOf(SoundPaths.Fire.Value);

        // The trigger held down through it all: an automatic gun would fire again as soon as its cycle let go.
        gun.Game.Host.KeyDown(Key.Space);
        StepUntilFired(gun);
        gun.Game.Host.KeyTap(Key.C);
        var count = Prebacaj.countt;
        gun.Game.Host.StepSeconds(2);
        gun.Game.Host.KeyUp(Key.Space);
        gun.Game.Host.Step();

        TryEverythingThatFires(gun);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
        Assert.Equal(count, Prebacaj.countt);
        Assert.True(Prebacaj.isOptions, "the panel's hold went with the shot's");

        ClosesAndFiresAgain(gun, Key.C);
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void A_reload_under_the_open_panel_does_nothing_and_one_begun_before_it_leaves_the_panels_hold(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        gun.MakeReady();
        var magOut = Prebacaj.magOut;
        var count = Prebacaj.countt;

        gun.Game.Host.KeyTap(Key.C);
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(1);
        Assert.Equal(magOut, Prebacaj.magOut);
        Assert.Equal(count, Prebacaj.countt);
        gun.Game.Host.KeyTap(Key.C);
        gun.Game.Host.StepSeconds(0.5);

        // Now the other way round: the reload starts first and ends under the panel.
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.KeyTap(Key.C);
        gun.Game.Host.StepSeconds(8);
        gun.PlaysOf(SoundPaths.Fire.Value);
        TryEverythingThatFires(gun);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
        Assert.True(Prebacaj.isOptions, "the reload let go of the panel's hold");

        ClosesAndFiresAgain(gun, Key.C);
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_options_opened_during_a_shot_keep_the_gun_still_until_they_close(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        gun.MakeReady();
        gun.PlaysOf(SoundPaths.Fire.Value);

        if (!HasOptions(gun))
        {
            // The launcher's HUD has no options menu to open.
            return;
        }

        gun.Game.Host.KeyDown(Key.Space);
        StepUntilFired(gun);
        gun.Game.Host.KeyTap(Key.Tab);
        gun.Game.Host.StepSeconds(2);
        gun.Game.Host.KeyUp(Key.Space);
        gun.Game.Host.Step();

        TryEverythingThatFires(gun);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));

        ClosesAndFiresAgain(gun, Key.Tab);
    }

    [Theory]
    [MemberData(nameof(EveryGun.WithStrip), MemberType = typeof(EveryGun))]
    public void The_strip_and_the_panel_each_keep_the_gun_locked_whichever_ends_first(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var strip = InsideNames.View.Get<FieldStrip>(gun.World);
        gun.MakeReady();

        // Panel first: the strip waits for it to close.
        gun.Game.Host.KeyTap(Key.C);
        gun.Game.Host.KeyTap(Key.F);
        Assert.False(strip.Active);
        gun.Game.Host.KeyTap(Key.C);
        gun.Game.Host.StepSeconds(0.5);

        // Strip first, the panel opened over it; the gun comes back together while the panel is still open.
        gun.Game.Host.KeyTap(Key.F);
        Assert.True(strip.Active);
        gun.Game.Host.KeyTap(Key.C);
        var panelOpen = InputLock.Holds(LockHolder.Panel);
        gun.Game.Host.KeyTap(Key.F);
        Assert.True(gun.Game.Host.StepUntil(() => !strip.Active, 300), "the strip never ended");
        gun.Game.Host.Step();
        gun.PlaysOf(SoundPaths.Fire.Value);
        if (panelOpen)
        {
            TryEverythingThatFires(gun);
            Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
            Assert.True(Prebacaj.isOptions, "the strip let go of the panel's hold");
            ClosesAndFiresAgain(gun, Key.C);
        }
        else
        {
            Fires(gun);
        }
    }

    private static bool HasOptions(GunDriver gun) => HudPaths.Options.Find(gun.World) is { ActiveInHierarchy: true };

    private static bool EveryFlagSet() =>
        Prebacaj.isOptions && Repertir.isOptions && Reload.isOptions && rotateOk.isOptions && FireRate.isOptions && ShotgunAmmo.isOptions;

    private static bool AnyFlagSet() =>
        Prebacaj.isOptions || Repertir.isOptions || Reload.isOptions || rotateOk.isOptions || FireRate.isOptions || ShotgunAmmo.isOptions;

    /// <summary>Space, FIRE, the trigger and a shake, each given the time a shot would take.</summary>
    private static void TryEverythingThatFires(GunDriver gun)
    {
        gun.Game.Host.KeyDown(Key.Space);
        gun.Game.Host.StepSeconds(0.8);
        gun.Game.Host.KeyUp(Key.Space);
        gun.TapTrigger();
        gun.Game.Host.Shake(5f);
        gun.Game.Host.StepSeconds(1);
    }

    private static void ClosesAndFiresAgain(GunDriver gun, Key closes)
    {
        gun.Game.Host.KeyTap(closes);
        gun.Game.Host.StepSeconds(0.6);
        Fires(gun);
    }

    private static void Fires(GunDriver gun)
    {
        gun.MakeReady();
        gun.PlaysOf(SoundPaths.Fire.Value);
        gun.Game.Host.KeyTap(Key.Space);
        StepUntilFired(gun);
        gun.Game.Host.StepSeconds(0.5);
    }

    private static void StepUntilFired(GunDriver gun)
    {
        var fired = 0;
        Assert.True(gun.Game.Host.StepUntil(() => (fired += gun.PlaysOf(SoundPaths.Fire.Value).Count) > 0, 120), "the gun did not fire");
    }
}
