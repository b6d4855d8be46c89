using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Kits.BreakAction;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>What the two-shell guns' forms change: barrels stacked or side by side, and the chokes in both muzzles.</summary>
[Collection(SceneCollection.Name)]
public sealed class BreakActionFormTests
{
    public static TheoryData<string> Guns => EveryGun.Where("the break-action guns", g => g.Kit is BreakActionKit);

    /// <summary>
    /// Both barrels read on the screen: stacked ones one over the other, and side by side ones too, the gun being
    /// turned toward the viewer so the far barrel shows above the near one, neither hiding the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Guns))]
    public void Both_barrels_show_on_the_screen_one_above_the_other(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var barrels = BreakActionNames.Barrels.Require(gun.World);
        var first = gun.Game.Host.ScreenPointOf(barrels.Transform.Find("bullet1")!.SceneObject);
        var second = gun.Game.Host.ScreenPointOf(barrels.Transform.Find("bullet2")!.SceneObject);
        Assert.True(second.Y - first.Y > 5f, $"the second barrel's chamber is only {second.Y - first.Y:F1} px above the first's");
        Assert.True(MathF.Abs(second.X - first.X) < 2f, "the chambers are not level with each other along the gun");
    }

    /// <summary>The chokes screw into the muzzles the gun has: each tube on a bore's axis, at the muzzle's face.</summary>
    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_choke_sits_on_its_own_barrels_bore(string scene)
    {
        var workshop = Workshop.Start(EveryGun.Named(scene));
        using var game = workshop.Game;
        workshop.Open("attachments");
        workshop.Press("attachments", "Extended chokes");
        game.Host.StepSeconds(0.6);
        var barrels = BreakActionNames.Barrels.Require(game.World).Transform;
        var muzzle = GunPaths.Pivot.Require(game.World).Transform.Find("muzzle")!.Position;
        var tubes = new[] { "bullet1", "bullet2" }.Select(b => barrels.Find(b)!.Position).ToArray();
        var chokes = barrels.Find("chokes")!;
        for (var k = 0; k < 2; k++)
        {
            // The shell's axis carried out to the muzzle: the bore the choke must stand in.
            var axis = barrels.InverseTransformPoint(tubes[k]);
            var face = barrels.InverseTransformPoint(muzzle);
            var tube = barrels.InverseTransformPoint(chokes.Find("tube " + k)!.Position);
            Assert.True(new Vector2(tube.Y - axis.Y, tube.Z - axis.Z).Length() < 0.05f, $"choke {k} is off its bore by {new Vector2(tube.Y - axis.Y, tube.Z - axis.Z).Length():F3}");
            Assert.True(MathF.Abs(tube.X - face.X) < 0.3f, $"choke {k} is not at the muzzle");
        }
    }
}
