using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Revolver;

/// <summary>The six-chamber single action on its real scene: its own trigger, the cocking drag, the spin and the reload.</summary>
[Collection(SceneCollection.Name)]
public sealed class SingleActionRevolverTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The position starts at one and moves on before the shot, so the first pull fires chamber two
    /// and the sixth comes round to one.
    /// </summary>
    [Fact]
    public void Pulls_fire_chambers_two_to_six_then_one_each_heard_once_then_every_pull_clicks_and_turns_on()
    {
        using var gun = Start();
        var chambers = new List<int>();
        var labels = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            Pull(gun);
            gun.Game.Host.StepSeconds(0.6);
            chambers.Add(SmithPreb.posCount);
            labels.Add(Counter3D(gun));
            // The text in the scene and the label on the screen must agree after each shot.
            Assert.Equal(labels[^1], Counter(gun));
        }

        Assert.Equal([2, 3, 4, 5, 6, 1], chambers);
        Assert.Equal(["x 5", "x 4", "x 3", "x 2", "x 1", "x 0"], labels);
        Assert.Equal(6, gun.PlaysOf(SoundPaths.Fire.Value).Count);
        for (var k = 1; k <= 6; k++)
        {
            Assert.False(Primer(gun, k).Enabled);
        }

        // A dry click restarts the trigger's wait a second later, so the next pull may come 0.49 s after that.
        var dry = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Pull(gun);
            // More than the 1.49 s made up of the second before the wait restarts and the 0.49 s
            // wait, so no pull in this loop is ignored.
            gun.Game.Host.StepSeconds(1.55);
            dry.Add(SmithPreb.posCount);
        }

        Assert.Equal([2, 3, 4, 5, 6, 1], dry);
        // Dry pulls go on turning the cylinder but must not take the count below zero.
        Assert.Equal(0, SmithPreb.countt);
        Assert.Equal(6, gun.PlaysOf(SoundPaths.Dry.Value).Count);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    /// <summary>With unlimited ammunition the cylinder never runs down: every pull fires and the count stays full.</summary>
    [Fact]
    public void With_unlimited_ammunition_every_pull_fires_and_the_count_stays_at_six()
    {
        using var gun = Start();
        gun.Game.Get<Engine.Widgets.Toggle>(HudPaths.Unlimited.Value).IsOn = true;
        gun.Game.Host.Step();
        for (var i = 0; i < 8; i++)
        {
            Pull(gun);
            gun.Game.Host.StepSeconds(0.6);
        }

        Assert.Equal(8, gun.PlaysOf(SoundPaths.Fire.Value).Count);
        Assert.Empty(gun.PlaysOf(SoundPaths.Dry.Value));
        Assert.Equal(6, SmithPreb.countt);
        Assert.Equal("x 6", Counter(gun));
    }

    /// <summary>Cocked, the primer goes at once and the picture waits; uncocked, the picture turns at once and the primer goes later.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cocked_pull_hides_the_primer_at_once_an_uncocked_one_turns_the_picture_first(bool cocked)
    {
        using var gun = Start();
        if (cocked)
        {
            Cock(gun, 40f);
            Assert.True(SmithPreb.readyToFire);
        }

        var picture = RevolverNames.CylinderImage.Get<Animator>(gun.World);
        var before = picture.GetInteger(RevolverNames.PositionParameter);
        // Pressed by hand so that the checks below see the state exactly one frame after the
        // press.
        gun.Game.Host.KeyDown(Engine.Input.Key.Space);
        gun.Game.Host.Step();
        gun.Game.Host.KeyUp(Engine.Input.Key.Space);
        var pulled = gun.Now;
        Assert.Equal("x 5", Counter3D(gun));
        // Uncocked, the picture already shows chamber two. Cocked, it still shows what it did
        // before the pull.
        Assert.Equal(cocked ? before : 2, picture.GetInteger(RevolverNames.PositionParameter));
        Assert.True(gun.Game.Host.StepUntil(() => !Primer(gun, 2).Enabled, 60));

        // Uncocked, the primer goes two thirds into 0.35 s, about 0.233 s after the pull.
        var expected = cocked ? 0.0 : 0.35 * 2.0 / 3.0;
        Assert.InRange(gun.Now - pulled, expected - Frame, expected + Frame);
        Assert.Equal(2, SmithPreb.posCount);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    [Theory]
    [InlineData(0.45, false)]
    [InlineData(0.52, true)]
    public void A_pull_sooner_than_0_49_s_after_a_shot_is_ignored(double after, bool fires)
    {
        using var gun = Start();
        Pull(gun);
        // The two frames taken off allow for the key taps' own steps. For 0.52 this wait is only
        // 0.487 s, and the taps bring it past the 0.49 s limit.
        gun.Game.Host.StepSeconds(after - (2 * Frame));
        Pull(gun);
        gun.Game.Host.StepSeconds(0.4);

        Assert.Equal(fires ? "x 4" : "x 5", Counter3D(gun));
    }

    [Fact]
    public void A_touch_that_slides_onto_the_trigger_does_not_pull_it()
    {
        using var gun = Start();
        var trigger = gun.Game.Host.ScreenPointOf(gun.Trigger);
        // The finger lands 120 pixels below the trigger and moves up onto it, so the touch does
        // not begin there.
        gun.Game.Host.TouchDown(trigger + new Vector2(0f, -120f));
        gun.Game.Host.Step();
        gun.Game.Host.TouchMove(new Vector2(0f, 120f));
        gun.Game.Host.Step();
        gun.Release();
        gun.Game.Host.StepSeconds(0.5);
        Assert.Equal("x 6", Counter3D(gun));

        // A touch that begins on the trigger does fire, which shows that the count stood still
        // because of the slide and not because of a dead trigger.
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.5);
        Assert.Equal("x 5", Counter3D(gun));
    }

    /// <summary>
    /// One pixel gives one degree, kept between 0 and 30, and the trigger turns by the same amount
    /// the other way. Only the full 30 stays after the release and arms the gun.
    /// </summary>
    [Theory]
    [InlineData(15f, 15f, false)]
    [InlineData(45f, 30f, true)]
    [InlineData(-20f, 0f, false)]
    public void Dragging_the_hammer_down_turns_it_back_and_the_trigger_the_other_way(float pixelsDown, float degrees, bool held)
    {
        using var gun = Start();
        var hammer = Hammer(gun);
        var pulled = false;
        TouchOn(gun, hammer);
        for (var i = 0; i < 10; i++)
        {
            gun.Game.Host.TouchMove(new Vector2(0f, -pixelsDown / 10f));
            gun.Game.Host.Step();

            // While the finger moves on the hammer, the trigger and the cylinder are off.
            pulled |= gun.Trigger.GetRequiredComponent<SmithPreb>().Enabled && pixelsDown > 0f;
        }

        Assert.Equal(degrees, Angle(hammer.Transform.EulerAnglesWorld.Z), 2);
        Assert.Equal(-degrees, Angle(gun.Trigger.Transform.EulerAnglesWorld.Z), 2);
        Assert.False(pulled);
        // The finger is still on the hammer, so this pull must not fire.
        Pull(gun);
        Assert.Equal("x 6", Counter3D(gun));

        gun.Release();
        gun.Game.Host.StepSeconds(0.7);
        Assert.Equal(held, SmithtRep.lockedTouch);
        Assert.Equal(held, SmithPreb.readyToFire);
        Assert.Equal(held ? degrees : 0f, Angle(hammer.Transform.EulerAnglesWorld.Z), 2);
        // The trigger comes back on after the release whether or not the hammer held.
        Assert.True(gun.Trigger.GetRequiredComponent<SmithPreb>().Enabled);
    }

    /// <summary>
    /// Three rounds of cocking and firing. The turn parameter must be back at 0 after each shot, so
    /// a 1 in the next round comes from the new cocking and is not left over.
    /// </summary>
    [Fact]
    public void Every_cocking_arms_the_next_pull_and_turns_the_cylinder_not_only_the_first()
    {
        using var gun = Start();
        var cylinder = RevolverNames.Cylinder.Get<Animator>(gun.World);
        for (var round = 0; round < 3; round++)
        {
            Cock(gun, 40f);
            Assert.True(SmithPreb.readyToFire, $"cocking {round + 1} did not arm the gun");
            Assert.Equal(1, cylinder.GetInteger(RevolverNames.CockTurnParameter));
            Pull(gun);
            gun.Game.Host.StepSeconds(0.6);
            Assert.False(SmithPreb.readyToFire);
            Assert.False(SmithtRep.lockedTouch);
            Assert.Equal(0, cylinder.GetInteger(RevolverNames.CockTurnParameter));
        }

        Assert.Equal("x 3", Counter3D(gun));
    }

    /// <summary>
    /// The button must leave the same state as a full drag: 30 degrees, held and armed, with one
    /// hammer sound. The pull then clears it.
    /// </summary>
    [Fact]
    public void The_rack_button_cocks_the_hammer_and_holds_it_for_a_single_action_pull()
    {
        using var gun = Start();
        gun.Game.Click(HudPaths.RackButton.Value);
        gun.Game.Host.StepSeconds(0.8);

        Assert.Equal(30f, Angle(Hammer(gun).Transform.EulerAnglesWorld.Z), 2);
        Assert.True(SmithtRep.lockedTouch);
        Assert.True(SmithPreb.readyToFire);
        Assert.Single(gun.PlaysOf(SoundPaths.Hammer.Value));

        Pull(gun);
        gun.Game.Host.StepSeconds(0.6);
        Assert.Equal(0f, Angle(Hammer(gun).Transform.EulerAnglesWorld.Z), 2);
        Assert.Equal("x 5", Counter3D(gun));
        Assert.False(SmithPreb.readyToFire);
    }

    [Fact]
    public void A_tap_on_the_cylinder_moves_the_six_chamber_position_and_its_picture()
    {
        using var gun = Start();
        // The other position counter, kept to show that spinning this cylinder leaves it alone.
        var five = Prebacaj.posCount;
        var picture = RevolverNames.CylinderImage.Get<Animator>(gun.World);
        for (var i = 0; i < 6; i++)
        {
            gun.Game.Tap(RevolverNames.Cylinder.Require(gun.World));
            gun.Game.Host.StepSeconds(0.3);
            // Starting from one, the first tap gives 2, the fifth 6, and the sixth wraps to 1.
            Assert.Equal(((i + 1) % 6) + 1, SmithPreb.posCount);
            Assert.Equal(SmithPreb.posCount, picture.GetInteger(RevolverNames.PositionParameter));
        }

        Assert.Equal(five, Prebacaj.posCount);
    }

    [Fact]
    public void The_reload_opens_the_gate_loads_each_fired_chamber_and_ignores_the_trigger_meanwhile()
    {
        using var gun = Start();
        for (var i = 0; i < 3; i++)
        {
            Pull(gun);
            gun.Game.Host.StepSeconds(0.6);
        }

        // Drops the three shots already heard, so a shot in the next reading could only come from
        // the pull made during the reload.
        gun.Game.Host.Sounds.Take();
        var gate = gun.World.FindRequired(GunPaths.Pivot.Value + "/loading gate").Transform;
        gun.Game.Host.KeyTap(Engine.Input.Key.R);
        gun.Game.Host.StepSeconds(0.4);
        Assert.True(Math.Abs(Angle(gate.LocalEulerAngles.X)) > 60f, "the gate never opened");
        Pull(gun);
        // Cocking is tried as well as pulling, since an armed hammer would otherwise carry over
        // past the reload.
        Cock(gun, 40f);
        Assert.False(SmithPreb.readyToFire);
        // The reloading flag marks the end. The limit of 400 frames is about 6.7 s.
        Assert.True(gun.Game.Host.StepUntil(() => !SmithPreb.reloading, 400));

        var plays = gun.Game.Host.Sounds.Take();
        Assert.DoesNotContain(plays, p => p.Source == SoundPaths.Fire.Value);
        // Only the three fired chambers are emptied and filled, so there are three drops and three
        // inserts, not six.
        Assert.Equal(3, plays.Count(p => p.Source == RevolverNames.ShellDrop.Value));
        Assert.Equal(3, plays.Count(p => p.Source == RevolverNames.BulletIn.Value));
        Assert.Single(plays, p => p.Source == RevolverNames.OpenChamber.Value);
        Assert.Single(plays, p => p.Source == RevolverNames.CloseChamber.Value);
        Assert.Equal(6, SmithPreb.countt);
        Assert.Equal("x 6", Counter3D(gun));
        Assert.Equal("x 6", Counter(gun));
        // Each chamber has a loaded flag of its own, and all six must be set again, not just the
        // total count.
        Assert.True(SmithPreb.fire1 && SmithPreb.fire2 && SmithPreb.fire3 && SmithPreb.fire4 && SmithPreb.fire5 && SmithPreb.fire6);
        for (var k = 1; k <= 6; k++)
        {
            Assert.True(Primer(gun, k).Enabled, $"primer {k} stayed hidden");
        }

        Assert.Equal(0f, Angle(gate.LocalEulerAngles.X), 2);
        Pull(gun);
        gun.Game.Host.StepSeconds(0.6);
        Assert.Equal("x 5", Counter3D(gun));
    }

    private static GunDriver Start()
    {
        var gun = new GunDriver(GunCatalog.SingleActionRevolver);
        gun.Game.Host.StepSeconds(0.6);
        gun.Game.Host.Sounds.Take();
        return gun;
    }

    private static SceneObject Hammer(GunDriver gun) => GunTags.Hammer.Require(gun.World);

    /// <summary>
    /// Leaves the finger down on the part, so the caller must release it.
    /// </summary>
    private static void TouchOn(GunDriver gun, SceneObject part)
    {
        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(part));
        gun.Game.Host.Step();
    }

    /// <summary>
    /// Takes the distance as positive for down. Less than 30 pixels does not cock the hammer fully,
    /// so callers pass 40.
    /// </summary>
    private static void Cock(GunDriver gun, float pixelsDown) => gun.Game.Drag(Hammer(gun), new Vector2(0f, -pixelsDown), 10);

    private static void Pull(GunDriver gun) => gun.Game.Host.KeyTap(Engine.Input.Key.Space);

    private static SpriteRenderer Primer(GunDriver gun, int chamber) => RevolverNames.Primer(chamber).Get<SpriteRenderer>(gun.World);

    private static string Counter(GunDriver gun) => gun.Game.Get<Label>(HudPaths.Counter.Value).Text;

    /// <summary>
    /// Reads the counter that stands in the scene as a text mesh, while Counter reads the label on
    /// the screen.
    /// </summary>
    private static string Counter3D(GunDriver gun) => RevolverNames.Counter3D.Get<TextMesh>(gun.World).Text;

    /// <summary>
    /// Makes a 0 to 360 reading signed, so the trigger turned to 345 degrees compares as -15, the
    /// mirror of the hammer's 15.
    /// </summary>
    private static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
