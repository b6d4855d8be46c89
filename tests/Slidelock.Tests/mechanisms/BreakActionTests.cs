/*
 * Checks that a break-action hammer cocks, fires and falls back, reading the outcome mostly from
 * static flags on Prebacaj. Two tests run on a MechanismFixture adjusted by BreakAction and step
 * it directly; the third plays the catalogue gun through GunDriver with drags and key taps. Each
 * test has to let simulated time pass after an input before it asserts, because the hammer moves
 * over several steps.
 */
using Slidelock.Common.Names;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Mechanisms;

/// <summary>The break-action family's hammer on the mechanism scene: the racking part is its hammer.</summary>
[Collection(SceneCollection.Name)]
public sealed class BreakActionTests
{
    /// <summary>
    /// The special flag is set on both Prebacaj and the slide's Repertir, and the pistol flag is
    /// cleared, so both components treat the gun as a break-action.
    /// </summary>
    private static MechanismFixture BreakAction() => MechanismFixture.Start(f =>
    {
        f.Prebacaj.isPistol = false;
        f.Prebacaj.specialGun = new specialGunz { isSpecial = true };
        f.Slide.GetComponent<Repertir>()!.isSpecial = true;
    });

    [Fact]
    public void The_rack_button_cocks_a_break_action_hammer_to_full_travel_before_any_drag_has_set_its_ends()
    {
        using var f = BreakAction();
        var repertir = f.Slide.GetComponent<Repertir>()!;

        repertir.ClickDetectTarget();
        f.Step(20);

        Assert.True(Prebacaj.readyToFire);
        Assert.True(Prebacaj.nategnut);
        Assert.Equal(repertir.HammerRotation, f.Slide.Transform.EulerAnglesWorld.Z, 2);
        Assert.False(float.IsNaN(f.Slide.Transform.Rotation.W));
    }

    [Fact]
    public void Shaking_the_two_shell_gun_fires_its_own_shot()
    {
        using var f = BreakAction();
        f.Slide.GetComponent<Repertir>()!.ClickDetectTarget();
        f.Step(30);
        Prebacaj.shake = true;
        // Drops the sounds made while cocking, so a fire sound found later can only come from the
        // shake.
        f.Host.Sounds.Take();

        f.Host.Shake(3f);
        f.Step(30);

        Assert.Contains(f.Host.Sounds.Take(), p => p.Source == SoundPaths.Fire.Value);
        Assert.False(Prebacaj.readyToFire);
    }

    /// <summary>A hammer let go short of full cock falls back, and then both the rack key and a full drag still cock it.</summary>
    [Fact]
    public void A_hammer_let_go_short_of_full_cock_falls_back_and_still_cocks()
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        var host = gun.Game.Host;
        var hammer = gun.Rep.Transform;
        var rest = hammer.LocalRotation;
        gun.Game.Drag(gun.Rep, new System.Numerics.Vector2(0, -10), 5);
        host.StepSeconds(1);
        Assert.False(Prebacaj.nategnut);
        // The dot product is the cosine of half the angle between the rotations, so 0.9999 allows
        // about 1.6 degrees from rest.
        Assert.True(System.Numerics.Quaternion.Dot(rest, hammer.LocalRotation) > 0.9999f, "the hammer did not fall back");

        host.KeyTap(Engine.Input.Key.E);
        host.StepSeconds(1);
        Assert.True(Prebacaj.readyToFire && Prebacaj.nategnut, "the rack key no longer cocks it");
        Assert.Equal(gun.Rep.GetComponent<Repertir>()!.HammerRotation, hammer.EulerAnglesWorld.Z, 1);

        gun.TapTrigger();
        host.StepSeconds(1);
        // The shot has released the hammer, so this short drag repeats the fall-back before the
        // 80-pixel drag is tried.
        gun.Game.Drag(gun.Rep, new System.Numerics.Vector2(0, -10), 5);
        host.StepSeconds(1);
        gun.Game.Drag(gun.Rep, new System.Numerics.Vector2(0, -80), 10);
        host.StepSeconds(0.5);
        Assert.True(Prebacaj.readyToFire && Prebacaj.nategnut, "a full drag no longer cocks it");
    }
}
