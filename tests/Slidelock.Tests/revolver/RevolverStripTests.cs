using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Kits.Revolver;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Customize;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Revolver;

/// <summary>
/// A revolver's field strip, for what a revolver keeps that a magazine gun does not: each chamber live or fired, the
/// chamber under the hammer, the hammer cocked. The live rounds go out onto the bench as it opens, a fired case stays
/// in its chamber, and nothing the player does while it is apart fires it, turns its cylinder or moves its hammer.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class RevolverStripTests
{
    public static TheoryData<string> Revolvers() =>
        EveryGun.Where("the revolvers", g => g.Kit is RevolverKit);

    [Theory]
    [MemberData(nameof(Revolvers))]
    public void Part_fired_turned_and_cocked_it_comes_apart_and_back_with_the_same_chambers_and_nothing_works_it_meanwhile(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        var chambers = b.Gun.Kit.Capacity!.Value;
        var trigger = b.World.FindRequiredWithTag(GunTags.Trigger.Value);
        var cylinder = RevolverNames.Cylinder.Require(b.World);

        // Two shots and the hammer drawn back: a cylinder of live and fired chambers, a fired one just past the hammer.
        for (var shot = 0; shot < 2; shot++)
        {
            b.Game.Tap(trigger);
            b.Host.StepSeconds(1);
        }

        b.Host.KeyTap(Key.E);
        b.Host.StepSeconds(1);
        var before = Chambers(b);
        Assert.Equal(chambers - 2, before.Live.Count(l => l));
        var hammer = GunTags.Hammer.Find(b.World) ?? GunTags.Rack.Require(b.World);
        Assert.True(hammer.Transform.EulerAnglesWorld.Z > 20f && hammer.Transform.EulerAnglesWorld.Z < 180f, "the hammer did not stay back");

        b.Host.Sounds.Take();
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        var cleared = 0;
        for (var i = 0; i < strip.StepCount; i++)
        {
            b.TakeOff(i);
            if (strip.steps[i].Parts.Where((_, j) => strip.steps[i].IsThrown(j)).Any())
            {
                cleared = ShownRounds(b);
            }
        }

        // What went out onto the bench is the live rounds, one for each live chamber.
        Assert.Equal(chambers - 2, cleared);

        // Apart: the trigger, the cylinder, the hammer and every key leave it as it was, and nothing sounds.
        b.Game.Tap(trigger);
        b.Game.Tap(cylinder);
        b.Game.Drag(GunTags.Hammer.Find(b.World) ?? GunTags.Rack.Require(b.World), new Vector2(0, -40), 8);
        foreach (var key in new[] { Key.Space, Key.E, Key.R, Key.B })
        {
            b.Host.KeyTap(key);
        }

        b.Host.StepSeconds(1);
        Assert.Equal(before, Chambers(b));
        Assert.DoesNotContain(b.Host.Sounds.Take(), p => p.Source == SoundPaths.Fire.Value || p.Source == SoundPaths.Dry.Value || p.Source == RevolverNames.Spin.Value);

        b.Host.KeyTap(Key.G);
        Assert.True(b.Host.StepUntil(() => !strip.Active, 60 * 10), "reassembly never finished");
        b.Host.Step();
        Assert.Equal(before, Chambers(b));
        Assert.Equal(0, ShownRounds(b));

        // Whole again, a pull turns the next chamber up and fires it if it is live.
        var next = (before.Under % chambers) + 1;
        b.Game.Tap(trigger);
        b.Host.StepSeconds(1);
        Assert.Equal(before.Live[next - 1] ? before.Count - 1 : before.Count, Prebacaj.countt);
    }

    [Theory]
    [MemberData(nameof(Revolvers))]
    public void Fired_out_it_opens_with_its_cases_still_in_the_cylinder_and_no_round_for_the_bench(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        b.Empty();
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        var clears = Array.FindIndex(strip.steps, s => s.Parts.Where((_, j) => s.IsThrown(j)).Any());
        for (var i = 0; i <= clears; i++)
        {
            b.TakeOff(i);
        }

        Assert.Equal(0, ShownRounds(b));
        var cases = RevolverNames.Cylinder.Require(b.World).Transform.Find("cases")!;
        Assert.All(cases.Children, c => Assert.True(c.SceneObject.ActiveInHierarchy, "a fired case left its chamber"));
    }

    /// <summary>How many of the thrown rounds show.</summary>
    private static int ShownRounds(StripBench b) => b.ClearedRound.Children.Count(c => c.SceneObject.ActiveInHierarchy);

    private sealed record Load(bool[] Live, int Under, bool Cocked, int Count, Quaternion Hammer)
    {
        public bool Equals(Load? other) => other is not null && Live.SequenceEqual(other.Live) && Under == other.Under && Cocked == other.Cocked && Count == other.Count && Hammer == other.Hammer;

        public override int GetHashCode() => HashCode.Combine(Under, Cocked, Count);

        public override string ToString() => $"live {string.Join("", Live.Select(l => l ? 'L' : 'f'))}, under {Under}, cocked {Cocked}, count {Count}, hammer {Hammer}";
    }

    /// <summary>Each chamber live or fired, the one under the hammer, whether the hammer is back: as the gun's own flags keep them.</summary>
    private static Load Chambers(StripBench b)
    {
        var hammer = (GunTags.Hammer.Find(b.World) ?? GunTags.Rack.Require(b.World)).Transform.LocalRotation;
        return b.Gun.Kit is SingleActionKit
            ? new Load([SmithPreb.fire1, SmithPreb.fire2, SmithPreb.fire3, SmithPreb.fire4, SmithPreb.fire5, SmithPreb.fire6], SmithPreb.posCount, SmithPreb.readyToFire, SmithPreb.countt, hammer)
            : new Load([Prebacaj.fire1, Prebacaj.fire2, Prebacaj.fire3, Prebacaj.fire4, Prebacaj.fire5], Prebacaj.posCount, Prebacaj.readyToFire, Prebacaj.countt, hammer);
    }
}
