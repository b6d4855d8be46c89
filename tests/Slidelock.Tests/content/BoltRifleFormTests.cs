using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Content;

/// <summary>
/// The bolt-actions built in forms of their own, on their real scenes: each is the gun its card names in shape, load
/// and report.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class BoltRifleFormTests
{
    [Theory]
    [InlineData("bolt-rifle", 1.17f, 1.21f, true, false, false, 5)]
    [InlineData("hunting-rifle", 1.05f, 1.10f, false, true, false, 4)]
    [InlineData("long-range-rifle", 1.30f, 1.40f, true, false, true, 5)]
    public void Each_bolt_action_has_its_own_length_sights_bipod_and_box(string scene, float shortest, float longest, bool scope, bool irons, bool bipod, int rounds)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var root = gun.Rep.Parent!;
        var receiver = root.Find("receiver")!;

        // Its length with the brake or crown, in the model's own metres: the scene bakes every gun to its own scale,
        // and the bolt's body, 152 mm long in every form, gives it.
        var metres = 0.152f / Parts.LocalBounds(root.Find("bolt/body/body")!, root)!.Value.Size.X;
        var length = BoundsIn(receiver, root, "barrel", "stock").Size.X * metres;
        Assert.InRange(length, shortest, longest);
        Assert.Equal(scope, receiver.Find("scope") is not null);
        Assert.Equal(irons, receiver.Find("barrel/rear sight") is not null && receiver.Find("barrel/front sight") is not null);
        Assert.Equal(bipod, receiver.Find("stock/bipod") is not null);

        // The box holds its own count, and the gun fires exactly that many, the bolt worked after each, before its
        // bolt closes on nothing.
        Assert.Equal(rounds, gun.Gun.Kit.Capacity);
        gun.MakeReady();
        gun.PlaysOf("sounds/fire");
        for (var i = 0; i < rounds + 2; i++)
        {
            gun.TapTrigger();
            gun.Game.Host.StepSeconds(0.4);
            gun.Game.Host.KeyTap(Key.E);
            gun.Game.Host.StepSeconds(1.5);
        }

        Assert.Equal(rounds, gun.PlaysOf("sounds/fire").Count);
        Assert.False(Prebacaj.readyToFire);
        Assert.Equal("x 0", gun.Game.Get<Engine.Widgets.Label>(HudPaths.Counter.Value).Text);
    }

    [Fact]
    public void The_long_range_rifle_carries_a_brake_wider_than_its_barrel_and_a_bipod_that_stands_below_everything()
    {
        using var gun = new GunDriver(GunCatalog.LongRangeRifle);
        var root = gun.Rep.Parent!;
        var barrel = Parts.LocalBounds(root.Find("receiver/barrel")!, root)!.Value;
        var brake = Parts.LocalBounds(root.Find("receiver/barrel/brake")!, root)!.Value;
        var bipod = Parts.LocalBounds(root.Find("receiver/stock/bipod")!, root)!.Value;
        var magazine = Parts.LocalBounds(root.Find("magazine")!, root)!.Value;

        var muzzle = Parts.LocalBounds(root.Find("receiver/barrel/steel")!, root)!.Value;
        Assert.True(brake.Size.Y > 1.15f * muzzle.Size.Y * 0.0128f / 0.0145f, "the brake is hardly wider than the barrel at the muzzle");
        Assert.True(brake.Max.X >= barrel.Max.X - 0.0001f, "the brake does not end the barrel");
        Assert.True(bipod.Min.Y < magazine.Min.Y - 0.08f, "the bipod's feet do not stand below the magazine");
    }

    /// <summary>The heavy rifle's report is the rifles' heaviest: as loud as any and deeper and longer than every one.</summary>
    [Fact]
    public void The_long_range_rifle_has_the_heaviest_report_of_the_rifles()
    {
        var heavy = GunCatalog.LongRangeRifle.Kit.Voice;
        var rifles = GunCatalog.All.Select(g => g.Kit.Voice)
            .Where(v => v.Family is GunFamily.Rifle or GunFamily.BoltRifle && v.Name != heavy.Name)
            .DistinctBy(v => v.Name).ToList();
        Assert.NotEmpty(rifles);
        var set = GunSoundSet.For(heavy);
        foreach (var other in rifles)
        {
            var theirs = GunSoundSet.For(other);
            Assert.True(Mastering.LoudnessDecibels(set.Shot) >= Mastering.LoudnessDecibels(theirs.Shot), $"quieter than the {other.Name}");
            Assert.True(Brightness(set.Shot.Samples) < 0.7 * Brightness(theirs.Shot.Samples), $"no deeper than the {other.Name}");
            Assert.True(set.Shot.LengthSeconds > theirs.Shot.LengthSeconds, $"no longer than the {other.Name}");
        }
    }

    private static Engine.Rendering.BoundingBox BoundsIn(SceneObject owner, SceneObject space, params string[] parts)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in parts)
        {
            var b = Parts.LocalBounds(owner.Find(p)!, space)!.Value;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }

        return new Engine.Rendering.BoundingBox(min, max);
    }

    // Energy of the first difference over the signal's energy: rises with the square of frequency.
    private static double Brightness(ReadOnlySpan<short> samples)
    {
        double energy = 0;
        double difference = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            energy += (double)samples[i] * samples[i];
            double d = samples[i] - samples[i - 1];
            difference += d * d;
        }

        return difference / energy;
    }
}
