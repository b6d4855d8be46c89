using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Kits.Revolver;

/// <summary>
/// The five-chamber double action, fired by the gun controller's revolver path: a pull turns the cylinder and fires;
/// the hammer can be cocked first by dragging it down; the reload swings the cylinder out (see docs/glossary.md).
/// </summary>
public sealed class DoubleActionKit(GunFamily family, RevolverDesign design) : RevolverKit(family, design)
{
    /// <summary>How far the smoke starts ahead of the muzzle with a silencer on.</summary>
    public float pomerajSmoke { get; init; } = 1.5f;

    /// <summary>The rack button cocks the hammer; reload swings the cylinder out.</summary>
    public override StatusBar StatusBar => new()
    {
        Fire = FiringTrigger.FireButton,
        Reload = StatusButton.Calls<Prebacaj>(GunTags.Trigger, p => p.EjectBarrell),
        Rack = StatusButton.Calls<Repertir>(GunTags.Rack, r => r.ClickDetectTarget),
        RackCaption = "Cock",
    };

    protected override IReadOnlyList<SlideAction.TakeDownStep> TakeDown => RevolverStrips.DoubleAction(Design);

    protected override float BenchZoom => 1.6f;

    public override BuiltGun Build(GunBuild build)
    {
        var (m, fit, inside, works) = Place(build);
        var r = m.Revolver;
        var gun = build.Gun;

        var trigger = r.Trigger;
        FiringTrigger.Wire(trigger, gun, -RevolverModel.TriggerPullDegrees, new Prebacaj
        {
            revolver = new Gun.Revolver
            {
                isRevolver = true,
                withHammer = true,
                RotationImage = true,
                revolverBullets = new SceneObject?[Design.Chambers],
            },
            pomerajSmoke = pomerajSmoke,
        });

        r.Hammer.Tag = GunTags.Rack.Value;
        r.Hammer.AddComponent(new Repertir { isRevolver = true, HammerRotation = RevolverModel.HammerCockedDegrees });

        r.Cylinder.AddComponent(new SmithPlayAnim());
        var cylinderSeat = r.Cylinder.Transform.LocalPosition;
        build.Parts.AddComponent(new RevolverScript());
        build.Parts.GetRequiredComponent<ClipPlayer>().AddClip(RevolverClips.SwingOutReload(
            ClipNames.Reload(gun.ImePuske), cylinderSeat, fit.Units(r.SwingOut), fit.Units(r.EjectorStroke), fit.Units(r.LoadStart), Design.Chambers));
        var revolver = trigger.GetRequiredComponent<Prebacaj>().revolver;
        return new BuiltGun
        {
            Model = m,
            Trigger = trigger,
            // The cylinder turns on round: the first pull brings chamber one up, so the last sits under the hammer first.
            Inside = InsideOf(r, inside, works, new Chambers(Live, () => revolver.disableReload, () => Design.Chambers, TurnsBack: false)),
        };
    }

    private static bool Live(int chamber) => chamber switch
    {
        1 => Prebacaj.fire1,
        2 => Prebacaj.fire2,
        3 => Prebacaj.fire3,
        4 => Prebacaj.fire4,
        _ => Prebacaj.fire5,
    };

    protected override void CompleteFamily(GunBuild build, SceneObject canvas, SpriteRenderer[] primers)
    {
        var world = build.World;
        CylinderPicture.BuildRounds(world, Design.Chambers);
        var rounds = new SpriteRenderer?[Design.Chambers];
        for (var i = 0; i < rounds.Length; i++)
        {
            rounds[i] = RevolverNames.RoundImage(i).Get<SpriteRenderer>(world);
        }

        build.Parts.GetRequiredComponent<RevolverScript>().BulletsWithHead = rounds;
    }

    public override IEnumerable<ContractEntry> Contract(GunEntry gun)
    {
        foreach (var entry in SharedContract())
        {
            yield return entry;
        }

        yield return GunTags.Rack.Carrying<Repertir>();
        yield return GunTags.Rack.Carrying<BoxCollider>();
        yield return GunPaths.Parts.Carrying<RevolverScript>();
        for (var i = 0; i < Design.Chambers; i++)
        {
            yield return RevolverNames.RoundImage(i).Carrying<SpriteRenderer>();
        }
    }
}
