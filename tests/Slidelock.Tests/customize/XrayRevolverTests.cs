/*
 * Checks that the x-ray view of a revolver agrees with the gun's own state. One theory empties the
 * cylinder shot by shot, comparing the drawn bullets with the static chamber flags, and then
 * reloads; the other brings the hammer back and checks that the hand and the mainspring have
 * moved. Both tap X to turn the view on and step a frame before they read the XrayRevolver.
 */
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>The revolvers in the x-ray: every chamber's round as its flag says, the chamber fired under the hammer, the reload.</summary>
[Collection(SceneCollection.Name)]
public sealed class XrayRevolverTests
{
    /// <summary>
    /// Filtering on the kit's type is what lets the theory below cast entry.Kit to RevolverKit
    /// without a check.
    /// </summary>
    public static TheoryData<string> Revolvers => EveryGun.Where("the revolvers", g => g.Kit is Kits.Revolver.RevolverKit);

    /// <summary>The gun's own chamber flags: the double action's on the gun controller, the single action's on its own.</summary>
    private static bool Live(bool single, int k) => (single, k) switch
    {
        (false, 1) => Prebacaj.fire1,
        (false, 2) => Prebacaj.fire2,
        (false, 3) => Prebacaj.fire3,
        (false, 4) => Prebacaj.fire4,
        (false, _) => Prebacaj.fire5,
        (true, 1) => SmithPreb.fire1,
        (true, 2) => SmithPreb.fire2,
        (true, 3) => SmithPreb.fire3,
        (true, 4) => SmithPreb.fire4,
        (true, 5) => SmithPreb.fire5,
        _ => SmithPreb.fire6,
    };

    [Theory]
    [MemberData(nameof(Revolvers))]
    public void Every_chamber_shows_its_round_as_its_flag_says_through_a_cylinder_of_shots_and_a_reload(string scene)
    {
        var entry = EveryGun.Named(scene);
        var single = entry.Kit is Kits.Revolver.SingleActionKit;
        using var gun = new GunDriver(entry);
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        host.Step();
        var works = InsideNames.View.Get<XrayRevolver>(gun.World);
        var bullets = works.bullets;
        var chambers = ((Kits.Revolver.RevolverKit)entry.Kit).Design.Chambers;
        Assert.Equal(chambers, bullets.Length);
        Assert.All(bullets, b => Assert.True(b.ActiveInHierarchy));

        for (var shot = 1; shot <= chambers; shot++)
        {
            // ToArray matters: a lazy query would read the flags only after the shot, and no
            // chamber would then seem to have gone from live to spent.
            var before = Enumerable.Range(1, chambers).Select(n => Live(single, n)).ToArray();
            host.KeyTap(Key.Space);
            host.StepSeconds(0.7);
            for (var k = 1; k <= chambers; k++)
            {
                // ChamberNumber turns drawn chamber k into the number of the gun's flag, while the
                // bullets array counts from zero, so drawn chamber 1 is bullets[0].
                Assert.True(Live(single, works.ChamberNumber(k)) == bullets[k - 1].ActiveSelf, $"shot {shot}: chamber {k}, the gun's {works.ChamberNumber(k)}");
            }

            Assert.Equal(chambers - shot, bullets.Count(b => b.ActiveSelf));

            // The chamber that fired is the one the cylinder has turned up under the hammer, in line with the bore.
            var fired = Enumerable.Range(1, chambers).Single(n => before[n - 1] && !Live(single, n));
            // The chamber under the hammer is found by height alone, as the bullet highest in
            // world space; a hidden bullet still has its position.
            var top = Enumerable.Range(1, chambers).MaxBy(k => bullets[k - 1].Transform.Position.Y);
            Assert.True(works.ChamberNumber(top) == fired, $"shot {shot}: the gun's chamber {fired} fired, its {works.ChamberNumber(top)} is under the hammer");
            Assert.False(bullets[top - 1].ActiveSelf);
        }

        host.KeyTap(Key.R);
        // The single action gets 12 s and the others 4; checked too early, some chambers could
        // still be empty.
        host.StepSeconds(single ? 12 : 4);
        Assert.All(bullets, b => Assert.True(b.ActiveSelf, "a reloaded chamber shows its bullet"));
        Assert.All(Enumerable.Range(1, chambers), k => Assert.True(Live(single, k)));
    }

    [Theory]
    [MemberData(nameof(Revolvers))]
    public void The_hand_rises_and_the_cylinder_bolt_drops_as_the_hammer_comes_back(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        host.Step();
        var works = InsideNames.View.Get<XrayRevolver>(gun.World);
        // Rest values, read before the hammer moves, because the checks below are relative to
        // them.
        var hand = works.hand!.LocalPosition;
        var spring = works.mainspring!.LocalScale.X;

        host.KeyTap(Key.E);
        host.StepSeconds(0.6);
        Assert.Equal(1f, works.Travel, 2);
        Assert.True(works.hand.LocalPosition.Y > hand.Y, "the hand has risen against the ratchet");
        Assert.True(works.mainspring.LocalScale.X < spring, "the mainspring closes up under the cocked hammer");
    }
}
