/*
 * Racks a gun twice without firing and checks that the second rack plays the live-round emitter,
 * whose mesh must be clearly longer than the empty case's. The particle record is taken between
 * the racks, so only the second one is judged.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Particles;
using Slidelock.Gun;

namespace Slidelock.Tests.Gun;

[Collection(SceneCollection.Name)]
public sealed class EjectionTests
{
    /// <summary>A round racked out unfired flies out whole, longer than the spent case a shot throws.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Racked), MemberType = typeof(EveryGun))]
    public void A_live_round_racked_out_leaves_as_a_whole_cartridge(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var controller = GunTags.Trigger.Get<Prebacaj>(gun.World);
        if (controller.revolver.isRevolver || controller.specialGun.isSpecial)
        {
            // A revolver's or a break-action's rack is its hammer: nothing leaves the gun.
            return;
        }

        // The first rack only chambers a round; the second has that unfired round to throw out.
        RackFromTheStatusBar(gun);
        Assert.True(Prebacaj.readyToFire);
        gun.Game.Host.Particles.Take();

        RackFromTheStatusBar(gun);
        var plays = gun.Game.Host.Particles.Take();
        var live = GunTags.EjectBullet.Get<ParticleEmitter>(gun.World);
        var spent = GunTags.EjectShell.Get<ParticleEmitter>(gun.World);
        Assert.Contains(plays, p => p.Emitter == live.SceneObject.Path);

        var liveLength = live.Mesh!.Bounds.Size.Length();
        var caseLength = spent.Mesh!.Bounds.Size.Length();
        // Lengths are bounding-box diagonals, and the 15% margin means a case of 2.0 needs a round
        // above 2.3.
        Assert.True(liveLength > caseLength * 1.15f, $"the racked-out round ({liveLength}) is no longer than an empty case ({caseLength})");
    }

    private static void RackFromTheStatusBar(GunDriver gun)
    {
        gun.Game.Click(HudPaths.RackButton.Value);
        gun.Settle();
    }
}
