using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Gun;

/// <summary>Where a hand takes hold of the racking part, it racks: nothing else's hit box lies over it.</summary>
[Collection(SceneCollection.Name)]
public sealed class RackGrabTests
{
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_selector_lever_lies_clear_of_the_racking_part_in_every_position(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        if (GunTags.Selector.Find(gun.World) is not { } selector || GunTags.Rack.Find(gun.World) is not { } rack)
        {
            return;
        }

        var positions = selector.GetRequiredComponent<FireRate>().numberOfPos;
        for (var step = 0; step < positions; step++)
        {
            var lever = ScreenBox(gun, selector);
            var part = ScreenBox(gun, rack);
            // Boxes that only touch along an edge do not overlap; a pixel of rounding is allowed.
            var overlap = lever.Min.X < part.Max.X - 1 && part.Min.X < lever.Max.X - 1 && lever.Min.Y < part.Max.Y - 1 && part.Min.Y < lever.Max.Y - 1;
            Assert.False(overlap, $"in mode {Prebacaj.modeOfFire} the selector's box {lever} lies over the racking part's {part}");
            gun.Game.Click(HudPaths.RateButton.Value);
            gun.Game.Host.StepSeconds(0.6);
        }
    }

    /// <summary>A pull that wanders off the part, down over the frame and the selector, still racks.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Racked), MemberType = typeof(EveryGun))]
    public void A_drag_begun_on_the_racking_part_racks_wherever_the_finger_goes(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var mode = Prebacaj.modeOfFire;
        var rest = gun.Rep.Transform.LocalPosition.X;
        gun.Game.Drag(gun.Rep, new Vector2(-300, -140), 14);
        gun.Game.Host.StepSeconds(0.6);

        // A part worked by hand (a bolt, a pump) stays back until it is pushed home, the same way.
        if (gun.Rep.Transform.LocalPosition.X != rest)
        {
            gun.Game.Drag(gun.Rep, new Vector2(300, 140), 14);
            gun.Game.Host.StepSeconds(0.6);
        }

        Assert.Equal(mode, Prebacaj.modeOfFire);
        Assert.True(Prebacaj.readyToFire, "the drag chambered nothing");
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_mode_button_says_the_mode_in_words(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        if (!gun.Game.Find(HudPaths.RateButton.Value).ActiveInHierarchy)
        {
            // A gun with one mode (the launcher) shows no mode button.
            return;
        }

        var caption = gun.Game.Get<Label>(HudPaths.RateButton.Value + "/caption");
        var seen = new HashSet<string>();
        for (var step = 0; step < 4; step++)
        {
            gun.Game.Host.Step();
            // A bolt-action's safety reads SAFE and FIRE: it has no semi-automatic to name.
            var byHand = GunTags.Trigger.Get<Prebacaj>(gun.World).isShotgun;
            Assert.Equal(RateCaption.Word(Prebacaj.modeOfFire, byHand), caption.Text);
            Assert.Contains(caption.Text, byHand ? ["SAFE", "FIRE"] : new[] { "SAFE", "SEMI", "AUTO" });
            seen.Add(caption.Text);
            gun.Game.Click(HudPaths.RateButton.Value);
            gun.Game.Host.StepSeconds(0.6);
        }

        // Every selector has a safe position; a gun without one (a revolver) keeps its one mode.
        var entry = EveryGun.Named(scene);
        if (entry.Kit.Contract(entry).Any(e => e.Name == GunTags.Selector))
        {
            Assert.Contains("SAFE", seen);
        }
    }

    /// <summary>At 1280×720 a pointer or a finger can hit the trigger: its target is at least 24 pixels each way.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_trigger_is_a_target_a_finger_can_hit(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var (min, max) = ScreenBox(gun, gun.Trigger);
        var size = max - min;
        Assert.True(size.X >= 24f && size.Y >= 24f, $"the trigger's target is {size.X:0}×{size.Y:0} px");
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(GunDriver gun, Engine.Core.SceneObject part)
    {
        var box = part.GetRequiredComponent<BoxCollider>();
        var camera = Camera.Main(gun.World)!;
        var screen = gun.World.Platform.Screen.Size;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = box.Center + (box.Size * 0.5f * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1));
            var p = camera.WorldToScreenPoint(part.Transform.TransformPoint(local), screen);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
