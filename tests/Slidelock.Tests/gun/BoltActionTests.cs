using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>The bolt-action rifle on its real scene: a bolt worked by hand after every shot.</summary>
[Collection(SceneCollection.Name)]
public sealed class BoltActionTests
{
    private const string Fire = "sounds/fire";

    [Fact]
    public void The_bolt_stays_where_the_finger_leaves_it_with_its_handle_up_and_drops_the_handle_only_when_home()
    {
        using var gun = new GunDriver(GunCatalog.BoltRifle);
        var rest = gun.Rep.Transform.LocalPosition.X;
        var body = gun.Rep.Find("body")!;
        var handle = body.Find("handle")!;
        var bodyRest = body.Transform.Position.X;

        // A short pull: the first stretch only turns the handle, then the bolt comes back a little.
        gun.Game.Drag(gun.Rep, new Vector2(-36, 0), 6);
        gun.Game.Host.StepSeconds(1);
        Assert.True(gun.Rep.Transform.LocalPosition.X < rest, "the bolt went home by itself");
        Assert.True(body.Transform.Position.X < bodyRest, "the bolt body never moved");
        AssertTurn(handle, BoltRifleModel.HandleLiftDegrees);

        // Too short of the pull point to have done anything, and an open bolt does not fire.
        Assert.False(Prebacaj.readyToFire);
        gun.PlaysOf(Fire);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.3);
        Assert.Empty(gun.PlaysOf(Fire));

        gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 12);
        gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
        gun.Settle();
        Assert.Equal(rest, gun.Rep.Transform.LocalPosition.X);
        Assert.Equal(bodyRest, body.Transform.Position.X, 4);
        AssertTurn(handle, 0f);
        Assert.True(Prebacaj.readyToFire);
    }

    [Fact]
    public void A_shot_leaves_the_bolt_closed_on_the_spent_case_and_only_working_the_bolt_fires_again()
    {
        using var gun = new GunDriver(GunCatalog.BoltRifle);
        WorkTheBolt(gun);
        gun.PlaysOf(Fire);

        for (var shot = 1; shot <= BoltRifleModel.Capacity; shot++)
        {
            gun.TapTrigger();
            gun.Game.Host.StepSeconds(0.4);
            Assert.Single(gun.PlaysOf(Fire));

            // The count falls with the shot, as on every other gun, not when the case is thrown out.
            Assert.Equal("x " + (BoltRifleModel.Capacity - shot), gun.Game.Get<Label>(HudPaths.Counter.Value).Text);

            // A second touch before the bolt is worked gives nothing.
            gun.TapTrigger();
            gun.Game.Host.StepSeconds(0.4);
            Assert.Empty(gun.PlaysOf(Fire));

            // The pull throws out the case of that shot, and the round count drops with it.
            gun.Game.Host.Particles.Take();
            gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 12);
            Assert.Contains(gun.Game.Host.Particles.Take(), p => p.Emitter == "eject shell");
            Assert.Equal(BoltRifleModel.Capacity - shot, Prebacaj.countt);
            gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
            gun.Settle();
            Assert.Equal(shot < BoltRifleModel.Capacity, Prebacaj.readyToFire);
        }

        // Empty: the trigger only clicks.
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.4);
        Assert.Empty(gun.PlaysOf(Fire));
    }

    /// <summary>Worked as a bolt is, stroke by stroke: up lifts the handle, back opens, forward closes, down locks.</summary>
    [Fact]
    public void The_bolt_is_lifted_by_an_upward_drag_opened_back_closed_forward_and_locked_down()
    {
        using var gun = new GunDriver(GunCatalog.BoltRifle);
        var rest = gun.Rep.Transform.LocalPosition.X;
        var body = gun.Rep.Find("body")!;
        var handle = body.Find("handle")!;
        var bodyRest = body.Transform.Position.X;

        gun.Game.Drag(gun.Rep, new Vector2(0, 200), 10);
        gun.Game.Host.StepSeconds(0.3);
        AssertTurn(handle, BoltRifleModel.HandleLiftDegrees);
        Assert.Equal(bodyRest, body.Transform.Position.X, 4);

        gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 12);
        Assert.True(body.Transform.Position.X < bodyRest - 0.5f, "the bolt never opened");
        // Forward just as far as the bolt goes with its handle up (a drag moves the part 2 s⁻¹ per pixel of a frame).
        var lift = gun.Rep.GetRequiredComponent<BoltLift>().liftTravel;
        var open = rest - gun.Rep.Transform.LocalPosition.X;
        gun.Game.Drag(gun.Rep, new Vector2((open - lift) / (2f / 60f), 0), 12);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Equal(bodyRest, body.Transform.Position.X, 3);
        AssertTurn(handle, BoltRifleModel.HandleLiftDegrees);
        Assert.False(Prebacaj.readyToFire, "a bolt with its handle still up is ready");

        gun.Game.Drag(gun.Rep, new Vector2(0, -200), 10);
        gun.Settle();
        AssertTurn(handle, 0f);
        Assert.Equal(rest, gun.Rep.Transform.LocalPosition.X);
        Assert.True(Prebacaj.readyToFire, "locking the bolt chambered nothing");
        gun.PlaysOf(Fire);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.4);
        Assert.Single(gun.PlaysOf(Fire));
    }

    /// <summary>With the magazine out the bolt throws out the chambered round and feeds nothing, by hand or button alike.</summary>
    [Theory]
    [InlineData("drag", false)]
    [InlineData("drag", true)]
    [InlineData("button", false)]
    [InlineData("button", true)]
    public void Working_the_bolt_with_the_magazine_out_empties_the_chamber(string how, bool unlimited)
    {
        using var gun = new GunDriver(GunCatalog.BoltRifle);
        gun.Game.Get<Toggle>(HudPaths.Unlimited.Value).IsOn = unlimited;
        gun.Game.Host.Step();
        WorkTheBolt(gun);
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(1);
        Assert.True(Prebacaj.magOut);

        if (how == "drag")
        {
            WorkTheBoltByHand(gun);
        }
        else
        {
            gun.Game.Click(HudPaths.RackButton.Value);
            gun.Settle();
        }

        // Out of the magazine only the chambered round counted, and it is gone.
        Assert.False(Prebacaj.readyToFire, "the gun is ready on an empty chamber");
        Assert.Equal(0, Prebacaj.countt);
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(1);
        gun.PlaysOf(Fire);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.4);
        Assert.Empty(gun.PlaysOf(Fire));
    }

    /// <summary>Worked with its magazine out after a shot, the bolt throws the case out and the trigger still answers.</summary>
    [Fact]
    public void After_a_shot_the_bolt_worked_without_its_magazine_leaves_the_trigger_free()
    {
        using var gun = new GunDriver(GunCatalog.BoltRifle);
        WorkTheBolt(gun);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(1);
        WorkTheBoltByHand(gun);

        Assert.False(Prebacaj.isOptions, "the shot's lock outlived the bolt's stroke");
        gun.PlaysOf(SoundPaths.Dry.Value);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.4);
        Assert.Single(gun.PlaysOf(SoundPaths.Dry.Value));
        Assert.Empty(gun.PlaysOf(Fire));
    }

    private static void WorkTheBoltByHand(GunDriver gun)
    {
        gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 12);
        gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
        gun.Settle();
    }

    private static void WorkTheBolt(GunDriver gun)
    {
        gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 12);
        gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
        gun.Settle();
        Assert.True(Prebacaj.readyToFire, "working the bolt chambered nothing");
    }

    private static void AssertTurn(Engine.Core.SceneObject handle, float degrees)
    {
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, handle.Transform.LocalRotation)) > 0.9999f, $"the handle is not turned {degrees}°");
    }
}
