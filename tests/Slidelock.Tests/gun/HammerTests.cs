/*
 * Racks the pistol, sets the round count by hand, fires once, then checks the count, the cocked
 * flag and the hammer's rotation.
 */
using Slidelock.Common.Names;
using Slidelock.Scenes;
using Slidelock.Gun;

namespace Slidelock.Tests.Gun;

/// <summary>The pistol's hammer after a shot: the action re-cocks it only while a round is left to fire.</summary>
[Collection(SceneCollection.Name)]
public sealed class HammerTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_last_round_with_the_magazine_in_leaves_the_hammer_down(int rounds, bool cockedAfter)
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        var hammer = gun.World.FindRequiredWithTag(GunTags.Hammer.Value).Transform;
        gun.Rack();
        // Set after racking, so the shot starts from exactly this count.
        Prebacaj.countt = rounds;
        Assert.False(Prebacaj.magOut);

        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.5);

        Assert.Equal(rounds - 1, Prebacaj.countt);
        Assert.Equal(cockedAfter, Prebacaj.nategnut);
        var angle = hammer.EulerAnglesWorld.Z;
        var cocked = gun.Rep.GetComponent<Slidelock.Mechanisms.Repertir>()!.HammerRotation;
        // The angle is taken the shorter way round, so 359.995 counts as 0.005. A hammer that is
        // down must lie within 0.01 of zero.
        Assert.InRange(Math.Min(angle, 360f - angle), cockedAfter ? cocked - 0.1f : 0f, cockedAfter ? cocked + 0.01f : 0.01f);
    }
}
