using System.Globalization;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Kits.Revolver;

/// <summary>
/// The six-chamber single action, fired by its own controller on the trigger (<see cref="SmithPreb"/>) and cocked by
/// dragging the hammer down (<see cref="SmithtRep"/>); its clips play on the model's root. The gun controller rides
/// along, firing nothing itself, for the options and panels every gun has, and hands it the FIRE button's pulls.
/// </summary>
public sealed class SingleActionKit(GunFamily family, RevolverDesign design) : RevolverKit(family, design)
{
    /// <summary>The gun controller hands its fire button on; the rack button cocks the hammer, reload opens the gate.</summary>
    public override StatusBar StatusBar => new()
    {
        Fire = FiringTrigger.FireButton,
        Reload = StatusButton.Calls<SmithPreb>(GunTags.Trigger, s => s.Reload),
        Rack = StatusButton.Calls<SmithtRep>(GunTags.Hammer, s => s.Cock),
        RackCaption = "Cock",
    };

    protected override IReadOnlyList<SlideAction.TakeDownStep> TakeDown => RevolverStrips.SingleAction(Design);

    protected override float BenchZoom => 1.4f;

    public override BuiltGun Build(GunBuild build)
    {
        var (m, fit, inside, works) = Place(build);
        var r = m.Revolver;
        var gun = build.Gun;
        var pivot = r.Root;

        var trigger = r.Trigger;
        trigger.Tag = GunTags.Trigger.Value;
        trigger.AddComponent(new GlobalTime { delayedTimeMain = gun.delayedTimeMain, Count = gun.Count });
        trigger.AddComponent(new Prebacaj
        {
            ImePuske = gun.ImePuske,
            revolver = new Gun.Revolver { isRevolver = true },
            SetModeOfFire = gun.SetModeOfFire,
        });
        trigger.AddComponent(new rotateOk { isRotateType = true, animationValue = 0f });
        var smith = trigger.AddComponent(new SmithPreb { parts = pivot, ImePuske = gun.ImePuske });

        // Added after the controller, so a clip it starts sends its first events in the same frame.
        var clips = pivot.AddComponent(new ClipPlayer());
        var cocked = RevolverModel.HammerCockedDegrees;
        var pull = RevolverModel.TriggerPullDegrees;
        clips.AddClip(RevolverClips.FireCocked(cocked, pull));
        clips.AddClip(RevolverClips.FireUncocked(cocked, pull, Design.Chambers));
        clips.AddClip(RevolverClips.SnapCocked(cocked, pull));
        clips.AddClip(RevolverClips.SnapUncocked(cocked, pull, Design.Chambers));
        clips.AddClip(RevolverClips.OpenGate(ClipNames.Reload(gun.ImePuske), RevolverModel.GateOpenDegrees));
        clips.AddClip(RevolverClips.CloseGate(RevolverModel.GateOpenDegrees));
        clips.AddClip(RevolverClips.LoadChamber(fit.Units(r.EjectorStroke), Design.Chambers));
        clips.AddClip(RevolverClips.PassChamber(Design.Chambers));
        pivot.AddComponent(new RevolverScript());

        var hammerRest = pivot.CreateChild("hammer rest");
        var triggerRest = pivot.CreateChild("trigger rest");
        r.Hammer.Tag = GunTags.Hammer.Value;
        r.Hammer.AddComponent(new SmithtRep
        {
            targetItem = r.Hammer,
            ok = trigger,
            from = hammerRest.Transform,
            fromOk = triggerRest.Transform,
            burenceAnimator = r.Cylinder.GetRequiredComponent<Animator>(),
            parts = pivot,
            RealBure = r.Cylinder,
            okCollider = trigger,
        });

        r.Cylinder.AddComponent(new SmithPlayAnim { sixChambers = true });

        var counter = build.Parts.CreateChild("counter");
        counter.Transform.LocalPosition = r.CounterPoint.Transform.Position - build.Parts.Transform.Position;
        smith.text1 = counter.AddComponent(new TextMesh
        {
            Text = "x " + gun.Count.ToString(CultureInfo.InvariantCulture),
            FontSize = 1.5f,
            Bold = true,
            Color = Engine.Rendering.Color.Rgb(0xe8d9b0),

            // The controller keeps this count up to date, but the status bar already shows it: drawn, it floated
            // beside the gun as a second counter.
            Enabled = false,
        });
        return new BuiltGun { Model = m, Trigger = trigger, Inside = InsideOf(r, inside, works, new Chambers(Live, () => false, () => SmithPreb.posCount, TurnsBack: true)) };
    }

    /// <summary>A single action keeps a fired case in its chamber until the gate's reload ejects it and loads it.</summary>
    private static bool Live(int chamber) => chamber switch
    {
        1 => SmithPreb.fire1,
        2 => SmithPreb.fire2,
        3 => SmithPreb.fire3,
        4 => SmithPreb.fire4,
        5 => SmithPreb.fire5,
        _ => SmithPreb.fire6,
    };

    protected override void CompleteFamily(GunBuild build, SceneObject canvas, SpriteRenderer[] primers)
    {
        var world = build.World;
        var smith = GunTags.Trigger.Get<SmithPreb>(world);
        smith.gunShot = SoundPaths.Fire.Get<SoundSource>(world);
        smith.gunShotSilence = SoundPaths.Suppressed.Get<SoundSource>(world);
        smith.noAmmoSound = SoundPaths.Dry.Get<SoundSource>(world);
        smith.smoke = GunPaths.Smoke.Get<ParticleEmitter>(world);
        smith.rotate = RevolverNames.CylinderImage.Get<SmithBureRotate>(world);
        smith.kapisla1 = primers[0];
        smith.kapisla2 = primers[1];
        smith.kapisla3 = primers[2];
        smith.kapisla4 = primers[3];
        smith.kapisla5 = primers[4];
        smith.kapisla6 = primers[5];
        GunPaths.Pivot.Get<RevolverScript>(world).BulletsWithHead = primers;
    }

    public override IEnumerable<ContractEntry> Contract(GunEntry gun)
    {
        foreach (var entry in SharedContract())
        {
            yield return entry;
        }

        yield return GunTags.Trigger.Carrying<SmithPreb>();
        yield return GunTags.Hammer.Carrying<SmithtRep>();
        yield return GunTags.Hammer.Carrying<BoxCollider>();
        yield return GunPaths.Pivot.Carrying<ClipPlayer>();
        yield return GunPaths.Pivot.Carrying<RevolverScript>();
        yield return RevolverNames.Counter3D.Carrying<TextMesh>();
    }
}
