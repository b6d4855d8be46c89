using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Content;

/// <summary>
/// Each rifle draws the round it is chambered for wherever a round shows: in the chamber, on top of the magazine, in
/// the x-ray's stack and as the case it throws out; and the stack of the fatter rounds still fits its magazine.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class CalibreTests
{
    public static TheoryData<string, Calibre, bool> Rifles => new()
    {
        // scene, round, whether its stack stands straight up a box (nose to tail in a tube otherwise, or curved).
        { "rifle", Calibre.Rifle, false },
        { "carbine", Calibre.Rifle, false },
        { "battle-rifle", Calibre.FullRifle, true },
        { "marksman-rifle", Calibre.FullRifle, true },
        { "bolt-rifle", Calibre.FullRifle, true },
        { "hunting-rifle", Calibre.FullRifle, true },
        { "long-range-rifle", Calibre.FullRifle, true },
        { "lever-rifle", Calibre.RimmedRifle, false },
    };

    /// <summary>
    /// A case is told from another by its shape, whatever the scene's scale: its length over its rim's diameter, which
    /// differs by more than a tenth between any two of the rifle rounds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rifles))]
    public void Each_rifle_chambers_tops_its_magazine_with_and_ejects_its_own_round(string scene, Calibre calibre, bool _)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        Chamber(gun);
        var w = gun.World;
        var expected = CaseMesh.CaseLength(calibre) / (2f * CaseMesh.RimRadius(calibre));

        var chambered = GunTags.ChamberedRound.Find(w)!;
        Assert.Equal(expected, Aspect(Case(chambered).Bounds), 0.02f);
        if (GunTags.MagazineRound.Find(w) is { } top)
        {
            Assert.Equal(expected, Aspect(Case(top).Bounds), 0.02f);
        }

        var shell = w.FindRequiredWithTag(GunTags.EjectShell.Value).GetComponent<ParticleEmitter>()!.Mesh!;
        Assert.Equal(expected, Aspect(shell.Bounds), 0.02f);

        // The round racked out whole is as long as a live round of the calibre, bullet and all.
        var live = w.FindRequiredWithTag(GunTags.EjectBullet.Value).GetComponent<ParticleEmitter>()!.Mesh!;
        Assert.Equal(CaseMesh.RoundLength(calibre) / (2f * CaseMesh.RimRadius(calibre)), Aspect(live.Bounds), 0.02f);
    }

    /// <summary>
    /// The x-ray's stack of a full load lies inside the magazine's body (or the tube) it is drawn in, nose and head and sides;
    /// rounds stacked up a box rise at least a rim's radius each (the two columns' rounds would cut into one another
    /// at less), and rounds nose to tail in a tube take at least a round's length each.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rifles))]
    public void The_stack_of_its_rounds_stays_inside_the_magazine_and_clear_of_itself(string scene, Calibre calibre, bool straight)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        Chamber(gun);
        gun.Game.Host.KeyTap(Key.X);
        var w = gun.World;
        var chambered = Case(GunTags.ChamberedRound.Find(w)!).Bounds;

        // Scene units per metre, from the chambered case.
        var scale = chambered.Size.X / CaseMesh.CaseLength(calibre);
        var stack = Renderers(Root(GunTags.ChamberedRound.Find(w)!)).First(r => r.SceneObject.Name == "cases" && r.SceneObject.Transform.Parent?.SceneObject.Name == "stack");
        var holder = stack.SceneObject.Transform.Parent!.Parent!.SceneObject;
        var bullets = Renderers(holder).First(r => r.SceneObject.Name == "bullets").Mesh!.Bounds;
        var body = Renderers(holder).First(r => r.SceneObject.Name is "body" or "tube" && r.SceneObject.Transform.Parent?.SceneObject == holder).Mesh!.Bounds;
        // A round is in the chamber; the stack draws the rest.
        var rounds = EveryGun.Named(scene).Kit.Capacity - 1;

        var cases = stack.Mesh!.Bounds;
        var tolerance = 0.0004f * scale;
        foreach (var b in new[] { cases, bullets })
        {
            // A tube's first round stands in the receiver's mouth, behind the tube, where the carrier takes it.
            var tube = calibre == Calibre.RimmedRifle;
            Assert.True((tube || b.Min.X >= body.Min.X - tolerance) && b.Max.X <= body.Max.X + tolerance, $"{scene}: the stack runs {b.Min.X}..{b.Max.X} in a body {body.Min.X}..{body.Max.X}");
            Assert.True(b.Min.Y >= body.Min.Y - tolerance && b.Max.Y <= body.Max.Y + tolerance, $"{scene}: the stack stands {b.Min.Y}..{b.Max.Y} in a body {body.Min.Y}..{body.Max.Y}");
            Assert.True(b.Min.Z >= body.Min.Z - tolerance && b.Max.Z <= body.Max.Z + tolerance, $"{scene}: the stack spreads {b.Min.Z}..{b.Max.Z} in a body {body.Min.Z}..{body.Max.Z}");
        }

        var rim = CaseMesh.RimRadius(calibre) * scale;
        if (straight)
        {
            var rise = (cases.Size.Y - (2f * rim)) / (rounds - 1);
            Assert.True(rise >= rim, $"{scene}: the rounds rise {rise / scale * 1000f} mm each, under the rim's {CaseMesh.RimRadius(calibre) * 1000f} mm");
        }
        else if (calibre == Calibre.RimmedRifle)
        {
            var all = bullets.Max.X - cases.Min.X;
            Assert.True(all >= rounds * CaseMesh.RoundLength(calibre) * scale, $"{scene}: {rounds} rounds in {all / scale * 1000f} mm of tube");
        }
    }

    /// <summary>A round into the chamber the way each action works it: the rack key, then time for the action to run.</summary>
    private static void Chamber(GunDriver gun)
    {
        gun.Game.Host.KeyTap(Key.E);
        gun.Game.Host.StepSeconds(1.5);
    }

    private static float Aspect(BoundingBox b) => b.Size.X / MathF.Max(b.Size.Y, b.Size.Z);

    private static Mesh Case(SceneObject round) => round.Find("case")!.GetComponent<MeshRenderer>()!.Mesh!;

    private static SceneObject Root(SceneObject part)
    {
        var t = part.Transform;
        while (t.Parent is not null)
        {
            t = t.Parent;
        }

        return t.SceneObject;
    }

    private static List<MeshRenderer> Renderers(SceneObject under)
    {
        var all = new List<MeshRenderer>();
        under.GetComponentsInChildren(all);
        return all;
    }
}
