using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Kits.Revolver;

/// <summary>
/// What both revolvers share: the model from its design, the 3D cylinder that a tap spins, the cylinder picture, and
/// the loading sounds. The double and single action differ in their firing controllers (see the two kits).
/// </summary>
public abstract class RevolverKit(GunFamily family, RevolverDesign design) : GunKit
{
    public override GunFamily Family { get; } = family;

    public RevolverDesign Design { get; } = design;

    /// <summary>A full load is a round in every chamber of the cylinder.</summary>
    public override int? Capacity => Design.Chambers;

    public override GunControls Controls => new()
    {
        Mouse =
        [
            "drag the hammer down to cock it; touch the trigger or FIRE to fire",
            "tap the cylinder to turn it one chamber",
        ],
        Reload = "reload the cylinder",
        Rack = "cock the hammer",
    };

    public override GunModel BuildModel(World world, SceneObject parent) => Model(world, parent);

    /// <summary>Both revolvers open to the x-ray and come apart.</summary>
    public override bool HasInside => true;

    /// <summary>How much wider the view opens for the bench: a long gun has room beside it already.</summary>
    protected abstract float BenchZoom { get; }

    /// <summary>How the gun comes apart, from its design.</summary>
    protected abstract IReadOnlyList<SlideAction.TakeDownStep> TakeDown { get; }

    /// <summary>Builds and places the model with its inside and gives the cylinder its name, animator and spin.</summary>
    protected (RevolverGunModel Model, ModelFit Fit, InsideParts Inside, RevolverWorks Works) Place(GunBuild build)
    {
        var m = Model(build.World, build.Parts);
        var (inside, works) = RevolverInternals.Build(m.Revolver);
        var fit = build.Place(m);
        var cylinder = m.Revolver.Cylinder;
        cylinder.Name = RevolverNames.CylinderName;
        cylinder.AddComponent(new Animator { Controller = RevolverClips.Cylinder(Design.Chambers) });
        Parts.FitCollider(cylinder, 0.05f);
        HandleBoxes(m.Revolver);
        return (m, fit, inside, works);
    }

    /// <summary>
    /// Hit boxes for the take-down's small parts, off while the gun is whole (the strip turns its handles' boxes on):
    /// a finger finds the gate, the crane's arm or the grip without one ever standing in front of the hammer or the
    /// cylinder in play.
    /// </summary>
    private static void HandleBoxes(RevolverModel r)
    {
        var root = r.Root.Transform;
        foreach (var name in new[] { "frame/grip", "frame/crane screw", "ejector housing", "base pin", "loading gate" })
        {
            if (root.Find(name) is { } part)
            {
                Parts.FitCollider(part.SceneObject, 0.05f).Enabled = false;
            }
        }

        if (root.Find("crane") is { } crane && Parts.LocalBounds(crane.Find("arm")!.SceneObject, crane.SceneObject) is { } arm)
        {
            Parts.Collider(crane.SceneObject, arm.Min * 1000f, arm.Max * 1000f).Enabled = false;

            // The rod's box leaves its foot in the crane's arm to the crane.
            var d = r.Design;
            Parts.Collider(crane.Find("ejector")!.SceneObject, new Vector3(d.CylinderLength + 10f, -4f, -4f), new Vector3(d.RodEndX, 4f, 4f)).Enabled = false;
        }
    }

    /// <summary>
    /// The inside view both revolvers give: the hammer and trigger it follows, and their works moved by
    /// <see cref="Customize.XrayRevolver"/> from the kit's chamber flags.
    /// </summary>
    protected InsideView InsideOf(RevolverModel r, InsideParts inside, RevolverWorks works, Chambers chambers) => new()
    {
        Parts = inside,
        TakeDown = TakeDown,
        BenchZoom = BenchZoom,
        Trigger = r.Trigger,
        TriggerPullDegrees = RevolverModel.TriggerPullDegrees,
        Hammer = r.Hammer,
        HammerCockedDegrees = RevolverModel.HammerCockedDegrees,
        AddToView = (view, xray, fit) => view.AddComponent(new Customize.XrayRevolver
        {
            xray = xray,
            hammer = r.Hammer.Transform,
            hammerCockedDegrees = RevolverModel.HammerCockedDegrees,
            trigger = r.Trigger.Transform,
            triggerPullDegrees = MathF.Abs(RevolverModel.TriggerPullDegrees),
            hand = works.Hand.Transform,
            handRise = fit.Units(works.HandRise),
            mainspring = works.Mainspring.Transform,
            cylinderBolt = works.CylinderBolt.Transform,
            boltDrop = fit.Units(works.BoltDrop),
            bullets = [.. works.Bullets],
            liveRounds = works.LiveRounds,
            thrownRounds = [.. works.ThrownRounds],
            spentCases = [.. works.SpentCases],
            live = chambers.Live,
            reloading = chambers.Reloading,
            underHammer = chambers.UnderHammer,
            cylinder = chambers.TurnsBack ? r.Cylinder.Transform : null,
        }),
    };

    /// <summary>
    /// How the firing controller keeps the chambers: whether chamber n (from 1) is live, whether the cylinder is being
    /// emptied and filled, the number of the chamber under the hammer, and whether the cylinder's clip turns it one
    /// chamber from its rest each time (the chambers being alike) rather than on round.
    /// </summary>
    protected sealed record Chambers(Func<int, bool> Live, Func<bool> Reloading, Func<int> UnderHammer, bool TurnsBack);

    public override void Complete(GunBuild build, SceneObject canvas)
    {
        var world = build.World;
        var set = GunSoundSet.For(Voice);
        var sounds = world.FindRequired(SoundPaths.RootName);
        Sound(sounds, RevolverNames.BulletIn, set.MagIn);
        Sound(sounds, RevolverNames.ShellDrop, set.ShellLand1, 0.7f);
        Sound(sounds, RevolverNames.OpenChamber, set.MagOut);
        Sound(sounds, RevolverNames.CloseChamber, set.Release);
        var spin = Sound(sounds, RevolverNames.Spin, set.CylinderClick);

        var primers = CylinderPicture.Build(world, Design.Chambers, Design.ChamberOffset / Design.CylinderRadius);
        var spinner = RevolverNames.Cylinder.Get<SmithPlayAnim>(world);
        spinner.SpinSound = spin;
        spinner.bureAnimator = RevolverNames.CylinderImage.Get<Animator>(world);
        CompleteFamily(build, canvas, primers);
    }

    /// <summary>The kit's own finishing: its HUD pieces and the reload button.</summary>
    protected abstract void CompleteFamily(GunBuild build, SceneObject canvas, SpriteRenderer[] primers);

    /// <summary>What both revolvers' cylinder, picture and loading sounds need.</summary>
    protected IEnumerable<ContractEntry> SharedContract()
    {
        foreach (var entry in FiringTrigger.Contract)
        {
            yield return entry;
        }

        yield return RevolverNames.Cylinder.Carrying<Animator>();
        yield return RevolverNames.Cylinder.Carrying<SmithPlayAnim>();
        yield return RevolverNames.Cylinder.Carrying<BoxCollider>();
        yield return RevolverNames.CylinderImage.Carrying<SmithBureRotate>();
        yield return RevolverNames.CylinderImage.Carrying<Animator>();
        yield return RevolverNames.CylinderImageTag.Present;
        for (var k = 1; k <= Design.Chambers; k++)
        {
            yield return RevolverNames.Primer(k).Carrying<SpriteRenderer>();
        }

        yield return RevolverNames.BulletIn.Carrying<SoundSource>();
        yield return RevolverNames.ShellDrop.Carrying<SoundSource>();
        yield return RevolverNames.OpenChamber.Carrying<SoundSource>();
        yield return RevolverNames.CloseChamber.Carrying<SoundSource>();
    }

    private RevolverGunModel Model(World world, SceneObject parent)
    {
        var r = GunModels.BuildRevolver(world, parent, Design);
        return new RevolverGunModel
        {
            Root = r.Root,
            Bounds = r.Bounds,
            Materials = r.Materials,
            Calibre = Calibre.Pistol,
            Muzzle = r.MuzzlePoint,
            EjectionPort = r.EjectionPoint,
            ZoomFocus = r.ZoomFocus,
            Revolver = r,
        };
    }

    private static SoundSource Sound(SceneObject root, SceneName path, SoundClip clip, float volume = 1f)
    {
        var source = root.CreateChild(path.Leaf).AddComponent(new SoundSource { Clip = clip });
        source.Volume = volume;
        return source;
    }
}
