/*
 * Works the double-action revolver's scene with simulated keys and touches, then checks angles,
 * sounds and mechanism state against each other. Start builds a settled gun with an empty sound
 * log, Cock or Pull sets it moving, and stepping the host lets time pass. RevolverFrames.Watch
 * records a pose and the sounds for each stepped frame, so a test can tell what came before the
 * shot. The chamber number and the hammer's hold are static members of Prebacaj and Repertir, and
 * the shared scene collection keeps its test classes from running at the same time.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;
using static Slidelock.Tests.Revolver.RevolverFrames;

namespace Slidelock.Tests.Revolver;

/// <summary>
/// The double action's hammer as a thumb and a trigger finger know it: cocked by a drag, E or the cock button, it turns
/// the cylinder one chamber and a pull then fires at once; a pull from rest draws the hammer back and turns the
/// cylinder before the shot.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DoubleActionHammerTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>A point of the backdrop that no part or widget covers.</summary>
    private static readonly Vector2 Backdrop = new(1100f, 400f);

    public enum Cocking
    {
        Drag,
        Key,
        Button,
    }

    [Theory]
    [InlineData(Cocking.Key)]
    [InlineData(Cocking.Button)]
    public void E_and_the_cock_button_cock_the_hammer_every_time_and_it_stays_cocked_past_other_touches(Cocking how)
    {
        using var gun = Start();
        for (var round = 1; round <= 3; round++)
        {
            Cock(gun, how);
            gun.Game.Host.StepSeconds(0.4);
            gun.Game.Host.Tap(Backdrop);
            gun.Game.Host.StepSeconds(0.5);

            Assert.Equal(RevolverModel.HammerCockedDegrees, Signed(gun.Rep.Transform.EulerAnglesWorld.Z), 1);
            Assert.True(Repertir.lockedTouch, $"cocking {round} was not held");
            // PlaysOf uses up the plays it returns, so each round of the loop finds only its own
            // hammer sound.
            Assert.Single(gun.PlaysOf(SoundPaths.Hammer.Value));

            Pull(gun);
            gun.Game.Host.StepSeconds(0.6);
            Assert.Equal(0f, Signed(gun.Rep.Transform.EulerAnglesWorld.Z), 1);
            // Each pull spends one of five rounds, so the three rounds of the loop leave x 4, x 3
            // and x 2.
            Assert.Equal("x " + (5 - round), Counter(gun));
        }
    }

    /// <summary>Cocked, the chamber that comes under the hammer is the one the pull fires, and it fires in the pull's frame.</summary>
    [Theory]
    [InlineData(Cocking.Drag)]
    [InlineData(Cocking.Key)]
    [InlineData(Cocking.Button)]
    public void Cocking_turns_the_cylinder_one_chamber_and_a_pull_then_fires_that_chamber_at_once(Cocking how)
    {
        using var gun = Start();
        var picture = RevolverNames.CylinderImage.Get<Animator>(gun.World);
        var before = CylinderDegrees(gun);
        // Chambers run from 1 to 5 and wrap: a fresh gun stands at 5, and 5 % 5 + 1 gives 1.
        var next = (Prebacaj.posCount % 5) + 1;

        Cock(gun, how);
        gun.Game.Host.StepSeconds(0.4);
        // Five chambers share 360 degrees, so one step is 72. A turn on lowers the angle, and
        // TurnedOn takes the new one from the old: 0 to -72 reads as 72.
        Assert.Equal(72f, TurnedOn(before, CylinderDegrees(gun)), 1);
        Assert.Equal(next, picture.GetInteger(RevolverNames.PositionParameter));
        Assert.Single(gun.PlaysOf(RevolverNames.Spin.Value));

        var cocked = CylinderDegrees(gun);
        // The key goes down without a step, so the first frame Watch runs is the one that sees the
        // press, and its time is the time of the pull. The key comes up after that frame.
        gun.Game.Host.KeyDown(Key.Space);
        var (frames, sounds) = Watch(gun, gun.Rep, 40, () => gun.Game.Host.KeyUp(Key.Space));
        var pressed = frames[0].Time;

        // Six decimals leave no room for a frame's delay, so the shot must carry the press frame's
        // own time.
        Assert.Equal(pressed, FirstTime(sounds, SoundPaths.Fire.Value), 6);
        Assert.True(frames[2].Hammer < 1f, $"the hammer was still at {frames[2].Hammer}° two frames after the shot");
        // The cocking has already brought the chamber up, so the pull must not turn the cylinder a
        // second time.
        Assert.All(frames, f => Assert.Equal(0f, TurnedOn(cocked, f.Cylinder), 1));
        Assert.DoesNotContain(sounds, p => p.Source == RevolverNames.Spin.Value);
        Assert.Equal(next, Prebacaj.posCount);
        Assert.Equal(next, picture.GetInteger(RevolverNames.PositionParameter));
        Assert.False(RoundImage(gun, next - 1).Enabled);

        // The trigger goes forward again once the hammer has fallen.
        Assert.Equal(0f, frames[^1].Trigger, 1);
    }

    /// <summary>A pull from rest, the scene's first or a later one: the hammer rises and the cylinder turns, then the hammer falls with the shot.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pull_from_rest_draws_the_hammer_back_and_turns_the_cylinder_before_the_shot(int pull)
    {
        using var gun = Start();
        if (pull == 2)
        {
            // An earlier shot leaves the hammer down on a fired chamber, a different start from a
            // fresh scene. Its sounds are cleared so that FirstTime cannot pick up the old shot.
            Pull(gun);
            gun.Game.Host.StepSeconds(0.6);
            gun.Game.Host.Sounds.Take();
        }

        var start = CylinderDegrees(gun);
        gun.Game.Host.KeyDown(Key.Space);
        var (frames, sounds) = Watch(gun, gun.Rep, 30, () => gun.Game.Host.KeyUp(Key.Space));
        var pressed = frames[0].Time;
        var shot = FirstTime(sounds, SoundPaths.Fire.Value);
        // Sounds and frames carry the same clock, so the shot's time picks out exactly one frame;
        // Single throws if none matches.
        var atShot = frames.Single(f => f.Time == shot);
        var beforeShot = frames.Where(f => f.Time < shot).ToList();

        Assert.InRange(shot - pressed, 0.2 - Frame, 0.2 + Frame);
        Assert.True(beforeShot.Max(f => f.Hammer) >= RevolverModel.HammerCockedDegrees - 1f, "the hammer never came back before the shot");
        Assert.True(frames[0].Hammer < RevolverModel.HammerCockedDegrees * 0.5f, "the hammer jumped back at the press");
        Assert.True(atShot.Hammer < 10f, $"the shot came with the hammer at {atShot.Hammer}°");
        Assert.Equal(72f, TurnedOn(start, beforeShot[^1].Cylinder), 1);
        Assert.True(FirstTime(sounds, RevolverNames.Spin.Value) < shot, "the cylinder clicked round after the shot");
        // Pulling takes the trigger to negative angles, so the minimum is its furthest point back.
        Assert.True(beforeShot.Min(f => f.Trigger) < -10f, "the trigger never came back");
        Assert.Equal(0f, frames[^1].Trigger, 1);
    }

    [Fact]
    public void A_finger_on_the_trigger_draws_it_back_and_holds_it_there_until_it_lifts()
    {
        using var gun = Start();
        gun.HoldTrigger();
        var (frames, _) = Watch(gun, gun.Rep, 30);
        gun.Release();
        gun.Game.Host.StepSeconds(0.3);

        Assert.All(frames, f => Assert.True(f.Trigger <= 0.5f, $"the trigger went forward to {f.Trigger}°"));
        Assert.True(frames[^1].Trigger < -10f, "the trigger did not stay back under the finger");
        Assert.Equal(0f, Signed(gun.Trigger.Transform.EulerAnglesWorld.Z), 1);
    }

    [Fact]
    public void A_cocked_hammer_holds_the_cylinder_a_tap_does_not_turn_it()
    {
        using var gun = Start();
        Cock(gun, Cocking.Key);
        gun.Game.Host.StepSeconds(0.4);
        var position = Prebacaj.posCount;
        var turned = CylinderDegrees(gun);
        // Reading the plays clears the click made by the cocking, so the check at the end hears
        // only what the tap causes.
        gun.PlaysOf(RevolverNames.Spin.Value);

        gun.Game.Tap(RevolverNames.Cylinder.Require(gun.World));
        gun.Game.Host.StepSeconds(0.3);

        Assert.Equal(position, Prebacaj.posCount);
        Assert.Equal(0f, TurnedOn(turned, CylinderDegrees(gun)), 1);
        Assert.Empty(gun.PlaysOf(RevolverNames.Spin.Value));
    }

    /// <summary>The cylinder cannot swing out under a cocked hammer: the reload lets the hammer down first.</summary>
    [Fact]
    public void Reloading_a_cocked_gun_lets_the_hammer_down_before_the_cylinder_swings_out()
    {
        using var gun = Start();
        // One round is spent first because a full counter already reads x 5 and would end the wait
        // for the reload at once.
        Pull(gun);
        gun.Game.Host.StepSeconds(0.6);
        Cock(gun, Cocking.Key);
        gun.Game.Host.StepSeconds(0.4);

        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Equal(0f, Signed(gun.Rep.Transform.EulerAnglesWorld.Z), 1);
        Assert.Equal(0f, Signed(gun.Trigger.Transform.EulerAnglesWorld.Z), 1);
        Assert.False(Repertir.lockedTouch);

        Assert.True(gun.Game.Host.StepUntil(() => Counter(gun) == "x 5", 200));
        gun.Game.Host.StepSeconds(0.3);
        gun.Game.Host.Sounds.Take();
        gun.Game.Host.KeyDown(Key.Space);
        var (_, sounds) = Watch(gun, gun.Rep, 20, () => gun.Game.Host.KeyUp(Key.Space));
        // Now is the time of the last of 20 frames, so 19 frames earlier is the press. The shot
        // must come more than 0.15 s after it: a pull from rest needs about 0.2 s, a cocked one
        // none.
        Assert.True(FirstTime(sounds, SoundPaths.Fire.Value) > gun.Now - (19 * Frame) + 0.15, "a let-down hammer fired as if cocked");
    }

    /// <summary>The row of rounds by the counter is the cylinder's load, captioned so, not spare cartridges on the bench.</summary>
    [Fact]
    public void The_row_of_rounds_is_captioned_as_the_rounds_in_the_cylinder()
    {
        using var gun = Start();
        var rounds = Enumerable.Range(0, 5).Select(i => RoundImage(gun, i)).ToList();
        var texts = new List<TextMesh>();
        gun.World.FindComponents(texts);
        var caption = texts.Single(t => t.Layer == rounds[0].Layer && t.Text.Contains("cylinder", StringComparison.OrdinalIgnoreCase));

        Assert.Equal(rounds[0].Layer, caption.Layer);
        var left = rounds.Min(r => r.Transform.Position.X);
        var right = rounds.Max(r => r.Transform.Position.X);
        var top = rounds.Max(r => r.Transform.Position.Y);
        var at = caption.Transform.Position;
        // The caption may sit up to 2 units past either end of the row, and 0.5 to 2 above its
        // top.
        Assert.InRange(at.X, left - 2f, right + 2f);
        Assert.InRange(at.Y - top, 0.5f, 2f);
    }

    /// <summary>
    /// The caller owns the gun and must dispose it. Sounds from the first half second are thrown
    /// away so that counts start at nothing.
    /// </summary>
    private static GunDriver Start()
    {
        var gun = new GunDriver(GunCatalog.DoubleActionRevolver);
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.Sounds.Take();
        return gun;
    }

    private static void Cock(GunDriver gun, Cocking how)
    {
        switch (how)
        {
            case Cocking.Drag:
                // 40 pixels is past the 30 that bring the hammer to its full stroke.
                gun.Game.Drag(gun.Rep, new Vector2(0f, -40f), 10);
                break;
            case Cocking.Key:
                gun.Game.Host.KeyTap(Key.E);
                break;
            default:
                gun.Game.Click(HudPaths.RackButton.Value);
                break;
        }
    }

    private static void Pull(GunDriver gun) => gun.Game.Host.KeyTap(Key.Space);

    private static SpriteRenderer RoundImage(GunDriver gun, int index) => RevolverNames.RoundImage(index).Get<SpriteRenderer>(gun.World);

    private static string Counter(GunDriver gun) => gun.Game.Get<Engine.Widgets.Label>(HudPaths.Counter.Value).Text;
}
