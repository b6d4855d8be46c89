using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;
using static Slidelock.Tests.Revolver.RevolverFrames;

namespace Slidelock.Tests.Revolver;

/// <summary>
/// The single action's hammer: a pull on a hammer at rest is shown as a thumb would do it (hammer back with its click,
/// cylinder on, then the fall); a drag that starts on the hammer cocks it whenever it starts; cocking brings the next
/// chamber under the hammer, picture and all, and holds the cylinder.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SingleActionHammerTests
{
    private const double Frame = 1.0 / 60.0;
    private static readonly Vector2 Backdrop = new(1100f, 400f);

    /// <summary>Loaded, the shot comes with the fall; over a fired chamber, the dry click does.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_uncocked_pull_draws_the_hammer_back_with_its_click_turns_the_cylinder_then_lets_it_fall(bool loaded)
    {
        using var gun = Start();
        if (!loaded)
        {
            for (var i = 0; i < SmithPreb.Chambers; i++)
            {
                Pull(gun);
                gun.Game.Host.StepSeconds(0.6);
            }

            gun.Game.Host.Sounds.Take();
        }

        gun.Game.Host.Particles.Take();
        gun.Game.Host.KeyDown(Key.Space);
        var (frames, sounds) = Watch(gun, Hammer(gun), 40, () => gun.Game.Host.KeyUp(Key.Space));
        var smoke = gun.Game.Host.Particles.Take().Where(p => p.Emitter == GunPaths.Smoke.Value).Select(p => p.TimeSeconds).ToList();
        var fall = FirstTime(sounds, loaded ? SoundPaths.Fire.Value : SoundPaths.Dry.Value);
        var before = frames.Where(f => f.Time < fall).ToList();
        var atFall = frames.Single(f => f.Time == fall);

        Assert.True(frames[0].Hammer < 15f, $"the hammer jumped to {frames[0].Hammer}° at the press");
        Assert.True(before.Max(f => f.Hammer) >= RevolverModel.HammerCockedDegrees - 1f, "the hammer never came back before it fell");
        Assert.True(FirstTime(sounds, SoundPaths.Hammer.Value) < fall, "the hammer's click did not come before its fall");
        Assert.Equal(60f, TurnedOn(frames[0].Cylinder, before[^1].Cylinder), 1);
        Assert.True(atFall.Hammer < 10f, $"it went off with the hammer at {atFall.Hammer}°");
        Assert.Single(sounds, p => p.Source == (loaded ? SoundPaths.Fire.Value : SoundPaths.Dry.Value));
        Assert.Equal(loaded ? [fall] : [], smoke);
    }

    /// <summary>A touch elsewhere ends, and some time later a finger starts dragging on the hammer.</summary>
    [Theory]
    [InlineData(0.1, 10)]
    [InlineData(0.3, 10)]
    [InlineData(0.35, 10)]
    [InlineData(0.4, 10)]
    [InlineData(0.45, 10)]
    [InlineData(0.5, 10)]
    [InlineData(0.7, 10)]
    [InlineData(0.7, 2)]
    public void A_drag_that_starts_on_the_hammer_cocks_it_however_soon_after_another_touch(double after, int frames)
    {
        using var gun = Start();
        gun.Game.Host.Tap(Backdrop);
        gun.Game.Host.StepSeconds(after - Frame);
        gun.Game.Drag(Hammer(gun), new Vector2(0f, -45f), frames);
        gun.Game.Host.StepSeconds(0.8);

        Assert.Equal(RevolverModel.HammerCockedDegrees, Signed(Hammer(gun).Transform.EulerAnglesWorld.Z), 1);
        Assert.True(SmithtRep.lockedTouch);
        Assert.True(SmithPreb.readyToFire);
    }

    [Fact]
    public void Cocking_brings_the_next_chamber_under_the_hammer_in_the_picture_and_holds_the_cylinder()
    {
        using var gun = Start();
        var picture = RevolverNames.CylinderImage.Get<Animator>(gun.World);
        gun.Game.Drag(Hammer(gun), new Vector2(0f, -40f), 10);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Equal(2, picture.GetInteger(RevolverNames.PositionParameter));

        gun.Game.Tap(RevolverNames.Cylinder.Require(gun.World));
        gun.Game.Host.StepSeconds(0.3);
        Assert.Equal(1, SmithPreb.posCount);

        Pull(gun);
        gun.Game.Host.StepSeconds(0.6);
        Assert.Equal(2, SmithPreb.posCount);
        Assert.Equal(2, picture.GetInteger(RevolverNames.PositionParameter));
        Assert.False(RevolverNames.Primer(2).Get<Engine.Rendering.SpriteRenderer>(gun.World).Enabled);
    }

    [Fact]
    public void Reloading_a_cocked_gun_lets_the_hammer_down_first_and_the_next_pull_is_from_rest()
    {
        using var gun = Start();
        Pull(gun);
        gun.Game.Host.StepSeconds(0.6);
        gun.Game.Drag(Hammer(gun), new Vector2(0f, -40f), 10);
        gun.Game.Host.StepSeconds(0.3);

        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Equal(0f, Signed(Hammer(gun).Transform.EulerAnglesWorld.Z), 1);
        Assert.False(SmithPreb.readyToFire);
        Assert.True(gun.Game.Host.StepUntil(() => !SmithPreb.reloading, 400));

        var picture = RevolverNames.CylinderImage.Get<Animator>(gun.World);
        Assert.Equal(SmithPreb.posCount, picture.GetInteger(RevolverNames.PositionParameter));
        var next = (SmithPreb.posCount % SmithPreb.Chambers) + 1;
        Pull(gun);
        gun.Game.Host.StepSeconds(0.6);
        Assert.Equal(next, SmithPreb.posCount);
        Assert.Equal(next, picture.GetInteger(RevolverNames.PositionParameter));
    }

    private static GunDriver Start()
    {
        var gun = new GunDriver(GunCatalog.SingleActionRevolver);
        gun.Game.Host.StepSeconds(0.6);
        gun.Game.Host.Sounds.Take();
        return gun;
    }

    private static SceneObject Hammer(GunDriver gun) => GunTags.Hammer.Require(gun.World);

    private static void Pull(GunDriver gun) => gun.Game.Host.KeyTap(Key.Space);
}
