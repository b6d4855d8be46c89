/*
 * Plays the double action through whole sequences on its scene: emptying the cylinder, dragging
 * the hammer, spinning by taps, reloading and firing in slow motion. A pull from rest moves
 * Prebacaj.posCount on by one chamber, and the primer, the round picture and the counter must
 * follow it; Repertir.lockedTouch tells whether the hammer is held. Both are static, and the tests
 * count on a fresh gun from Start standing at chamber 5 with the hammer down. Times are measured
 * on the gun's clock, with a frame or so of slack.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Revolver;

/// <summary>The five-chamber double action on its real scene: pulls chamber by chamber, the hammer, the spin, the reload.</summary>
[Collection(SceneCollection.Name)]
public sealed class DoubleActionRevolverTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Five_pulls_fire_chambers_one_to_five_hiding_each_round_then_a_fired_chamber_clicks_once()
    {
        using var gun = Start();
        var labels = new List<string>();
        for (var shot = 1; shot <= 5; shot++)
        {
            Pull(gun);
            gun.Game.Host.StepSeconds(0.5);
            Assert.Equal(shot, Prebacaj.posCount);
            Assert.False(Primer(gun, shot).Enabled);
            Assert.False(RoundImage(gun, shot - 1).Enabled);
            Assert.Equal(shot, gun.World.FindRequired(RevolverNames.CylinderImageName).GetRequiredComponent<Animator>().GetInteger(RevolverNames.PositionParameter));
            labels.Add(Counter(gun));
        }

        Assert.Equal(["x 4", "x 3", "x 2", "x 1", "x 0"], labels);
        Assert.Equal(5, gun.PlaysOf(SoundPaths.Fire.Value).Count);

        var start = gun.Now;
        Pull(gun);
        gun.Game.Host.StepSeconds(0.5);

        // The pull from rest takes a tenth of a second to bring the hammer down on the fired chamber.
        var click = Assert.Single(gun.PlaysOf(SoundPaths.Dry.Value));
        // The window closes at 0.1 + 1.5 / 60 = 0.125 s.
        Assert.InRange(click - start, 0.1, 0.1 + (1.5 * Frame));
        // The sixth pull wraps from chamber 5 back to 1, and an empty counter stays at 0.
        Assert.Equal(1, Prebacaj.posCount);
        Assert.Equal("x 0", Counter(gun));
    }

    /// <summary>
    /// One pixel down is one degree, clamped between 0 and 30: 60 pixels stop at 30, and 20 upward
    /// leave the hammer at 0. Only a drag that reaches 30 is held after the finger lifts; 15 falls
    /// back without the hammer's sound.
    /// </summary>
    [Theory]
    [InlineData(15f, 15f, false)]
    [InlineData(30f, 30f, true)]
    [InlineData(60f, 30f, true)]
    [InlineData(-20f, 0f, false)]
    public void Dragging_the_hammer_down_cocks_it_and_a_full_stroke_holds(float pixelsDown, float degrees, bool held)
    {
        using var gun = Start();
        var hammer = gun.Rep.Transform;

        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(gun.Rep));
        gun.Game.Host.Step();
        // TouchMove takes a step relative to the last position, with y upward, so 60 pixels down
        // become ten moves of -6.
        for (var i = 0; i < 10; i++)
        {
            gun.Game.Host.TouchMove(new Vector2(0f, -pixelsDown / 10f));
            gun.Game.Host.Step();
        }

        // Read with the finger still down, before a short stroke can fall back.
        Assert.Equal(degrees, Angle(hammer.EulerAnglesWorld.Z), 2);
        gun.Release();
        gun.Game.Host.StepSeconds(0.6);

        Assert.Equal(held ? 1 : 0, gun.PlaysOf(SoundPaths.Hammer.Value).Count);
        Assert.Equal(held, Repertir.lockedTouch);
        Assert.Equal(held ? degrees : 0f, Angle(hammer.EulerAnglesWorld.Z), 2);
    }

    [Fact]
    public void A_held_hammer_drops_on_the_pull_and_can_be_cocked_again()
    {
        using var gun = Start();
        gun.Game.Drag(gun.Rep, new Vector2(0f, -40f), 10);
        Assert.True(Repertir.lockedTouch);

        Pull(gun);
        gun.Game.Host.StepSeconds(0.5);
        Assert.Equal(0f, Angle(gun.Rep.Transform.EulerAnglesWorld.Z), 2);
        Assert.False(Repertir.lockedTouch);
        Assert.Equal("x 4", Counter(gun));

        gun.Game.Drag(gun.Rep, new Vector2(0f, -40f), 10);
        Assert.True(Repertir.lockedTouch);
    }

    [Fact]
    public void Five_taps_on_the_cylinder_go_round_once_and_the_hammer_works_again_once_the_spin_is_over()
    {
        using var gun = Start();
        var cylinder = RevolverNames.Cylinder.Require(gun.World);
        var picture = gun.World.FindRequired(RevolverNames.CylinderImageName).GetRequiredComponent<Animator>();
        var seen = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            gun.Game.Tap(cylinder);
            seen.Add(picture.GetInteger(RevolverNames.PositionParameter));
            // A spin switches the Repertir component off, so the hammer cannot be worked until the
            // cylinder stops; 0.3 s is enough for that.
            Assert.False(gun.Rep.GetRequiredComponent<Repertir>().Enabled);
            gun.Game.Host.StepSeconds(0.3);
        }

        // From chamber 5 the first tap wraps to 1, and the fifth comes back to 5.
        Assert.Equal([1, 2, 3, 4, 5], seen);
        Assert.Equal(5, Prebacaj.posCount);
        Assert.True(gun.Rep.GetRequiredComponent<Repertir>().Enabled);
        Assert.Equal(5, gun.PlaysOf(RevolverNames.Spin.Value).Count);
    }

    [Fact]
    public void A_tap_that_slides_onto_the_cylinder_or_comes_while_a_panel_is_open_does_not_spin_it()
    {
        using var gun = Start();
        var cylinder = RevolverNames.Cylinder.Require(gun.World);
        var onIt = gun.Game.Host.ScreenPointOf(cylinder);
        // The touch begins 300 pixels above the cylinder and only then slides onto it; a spin
        // needs the touch to start there.
        gun.Game.Host.TouchDown(onIt + new Vector2(0f, 300f));
        gun.Game.Host.Step();
        gun.Game.Host.TouchMove(new Vector2(0f, -300f));
        gun.Game.Host.Step();
        gun.Release();
        gun.Game.Host.Step();

        InputLock.Hold(LockHolder.Panel, GunInput.All);
        gun.Game.Tap(cylinder);
        InputLock.Release(LockHolder.Panel);

        Assert.Equal(5, Prebacaj.posCount);
        Assert.Empty(gun.PlaysOf(RevolverNames.Spin.Value));
    }

    [Fact]
    public void The_reload_swings_the_cylinder_out_drops_the_cases_and_after_two_and_a_half_seconds_the_gun_is_full_again()
    {
        using var gun = Start();
        for (var i = 0; i < 3; i++)
        {
            Pull(gun);
            gun.Game.Host.StepSeconds(0.5);
        }

        // Clears the three shots, so a fire sound found later could only come from the pull made
        // during the reload.
        gun.PlaysOf(SoundPaths.Fire.Value);
        var cylinder = RevolverNames.Cylinder.Require(gun.World).Transform;
        var seat = cylinder.LocalPosition;
        gun.Game.Host.KeyTap(Engine.Input.Key.R);
        // KeyTap has already stepped past the press, so a frame is taken off.
        var start = gun.Now - Frame;
        gun.Game.Host.StepSeconds(1.0);
        Assert.True(cylinder.LocalPosition.Y < seat.Y - 1f, "the cylinder never swung out");

        // Neither a pull nor a second reload does anything meanwhile.
        Pull(gun);
        gun.Game.Host.KeyTap(Engine.Input.Key.R);
        Assert.True(gun.Game.Host.StepUntil(() => Counter(gun) == "x 5", 200));
        var done = gun.Now;

        Assert.InRange(done - start, 2.5 - Frame, 2.5 + (2 * Frame));
        var plays = gun.Game.Host.Sounds.Take();
        Assert.DoesNotContain(plays, p => p.Source == SoundPaths.Fire.Value);
        // Five drops are heard though only three rounds were fired: the count follows the
        // chambers, not the shots.
        Assert.Equal(5, plays.Count(p => p.Source == RevolverNames.ShellDrop.Value));
        Assert.Single(plays, p => p.Source == RevolverNames.OpenChamber.Value);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Equal(seat, cylinder.LocalPosition);
        for (var k = 1; k <= 5; k++)
        {
            Assert.True(Primer(gun, k).Enabled, $"primer {k} stayed hidden");
            Assert.True(RoundImage(gun, k - 1).Enabled);
        }

        Pull(gun);
        gun.Game.Host.StepSeconds(0.5);
        Assert.Equal("x 4", Counter(gun));
    }

    /// <summary>The hammer's rise holds the time since the last shot at zero for 0.1 s; half a cycle must pass after it.</summary>
    [Theory]
    [InlineData(1f, 0.2, false)]
    [InlineData(1f, 0.3, true)]
    [InlineData(3f, 0.5, false)]
    [InlineData(3f, 0.6, true)]
    public void Requests_closer_than_half_a_cycle_after_the_hammer_rose_do_nothing(float factor, double after, bool fires)
    {
        using var gun = Start();
        gun.SetSlowMotion(factor);
        Pull(gun);
        var first = gun.Now - Frame;
        // Half a cycle is 0.15 s times the factor, so the limit is 0.1 + 0.15 = 0.25 s at normal
        // speed and 0.1 + 0.45 = 0.55 s at factor 3. The wait takes off the time already run and
        // the frame of the second press.
        gun.Game.Host.StepSeconds(after - (gun.Now - first) - Frame);
        Pull(gun);
        gun.Game.Host.StepSeconds(0.5 * factor);

        // From chamber 5 one shot leads to 1 and a second to 2, so the position counts the shots.
        Assert.Equal(fires ? 2 : 1, Prebacaj.posCount);
    }

    /// <summary>
    /// After the first shot the hammer is no longer ready: a pull fires 0.2 s on (the hammer's own motion, never
    /// slowed) and hides its round two thirds of a half cycle after the pull (slowed); the reload takes 2.5 s at any speed.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void An_uncocked_pull_hides_its_round_late_by_the_slowed_half_cycle_and_the_reload_keeps_its_time(float factor)
    {
        using var gun = Start();
        gun.SetSlowMotion(factor);
        Pull(gun);
        // Waits out the first shot's cycle, stretched by the factor, so that the next pull is
        // accepted.
        gun.Game.Host.StepSeconds(1.0 * factor);
        gun.Game.Host.Sounds.Take();

        gun.Game.Host.KeyDown(Engine.Input.Key.Space);
        gun.Game.Host.Step();
        gun.Game.Host.KeyUp(Engine.Input.Key.Space);
        var pulled = gun.Now;
        Assert.True(gun.Game.Host.StepUntil(() => !RoundImage(gun, 1).Enabled, 200));
        var hidden = gun.Now - pulled;
        // At factor 1 the round hides after 0.1 s, before the shot at 0.2 s; at 2.5 it hides at
        // 0.25 s, after it. Running on half a second puts the shot in the log either way.
        gun.Game.Host.StepSeconds(0.5);
        var shot = Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value)) - pulled;

        Assert.InRange(hidden, (2.0 / 3.0 * 0.15 * factor) - Frame, (2.0 / 3.0 * 0.15 * factor) + Frame);
        Assert.InRange(shot, 0.2 - Frame, 0.2 + Frame);

        gun.Game.Host.KeyDown(Engine.Input.Key.R);
        gun.Game.Host.Step();
        gun.Game.Host.KeyUp(Engine.Input.Key.R);
        var reload = gun.Now;
        Assert.True(gun.Game.Host.StepUntil(() => Counter(gun) == "x 5", 300));
        Assert.InRange(gun.Now - reload, 2.5 - Frame, 2.5 + Frame);
    }

    private static GunDriver Start()
    {
        var gun = new GunDriver(GunCatalog.DoubleActionRevolver);
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.Sounds.Take();
        return gun;
    }

    private static void Pull(GunDriver gun) => gun.Game.Host.KeyTap(Engine.Input.Key.Space);

    /// <summary>
    /// Primers count from 1 like the chambers, round pictures from 0.
    /// </summary>
    private static SpriteRenderer Primer(GunDriver gun, int chamber) => RevolverNames.Primer(chamber).Get<SpriteRenderer>(gun.World);

    private static SpriteRenderer RoundImage(GunDriver gun, int index) => RevolverNames.RoundImage(index).Get<SpriteRenderer>(gun.World);

    private static string Counter(GunDriver gun) => gun.Game.Get<Label>(HudPaths.Counter.Value).Text;

    /// <summary>
    /// Folds an angle above 180 to its negative equal, so 350 reads as -10; 180 itself is
    /// unchanged.
    /// </summary>
    private static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
