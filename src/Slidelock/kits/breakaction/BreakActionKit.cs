using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Kits.BreakAction;

/// <summary>
/// The break-action two-shell gun: the trigger carries the firing controller's two-shell path, the exposed hammer is
/// cocked by a drag, and the body breaks open to swap the shells.
/// </summary>
public sealed class BreakActionKit : GunKit
{
    /// <summary>Seconds the barrels take to swing open, and shut.</summary>
    public const float OpenSeconds = 0.45f;

    public const float CloseSeconds = 0.35f;

    public override GunFamily Family => GunFamily.BreakAction;

    public override GunModel BuildModel(World world, SceneObject parent) => Rig(world, parent);

    public override BuiltGun Build(GunBuild build)
    {
        var m = Rig(build.World, build.Parts);
        var fit = build.Place(m);
        var gun = build.Gun;

        var trigger = m.Trigger;
        trigger.Tag = GunTags.Trigger.Value;
        trigger.AddComponent(new GlobalTime { delayedTimeMain = gun.delayedTimeMain, Count = gun.Count });
        trigger.AddComponent(new Prebacaj
        {
            ImePuske = gun.ImePuske,
            SetModeOfFire = gun.SetModeOfFire,
            specialGun = new specialGunz { isSpecial = true, zrno1 = m.Zrno1, zrno2 = m.Zrno2 },
        });
        trigger.AddComponent(new sPrebacaj());
        trigger.AddComponent(new rotateOk { isRotateType = true, animationValue = -m.TriggerPullDegrees });

        m.Hammer.Tag = GunTags.Rack.Value;
        m.Hammer.AddComponent(new Repertir { isSpecial = true, HammerRotation = m.HammerCockedDegrees });

        var body = m.Body;
        body.Name = BreakActionNames.BodyName;
        var barrels = m.Barrels.Name;
        var clips = body.AddComponent(new ClipPlayer());
        clips.AddClip(AnimationClip.Build(BreakActionNames.Open, OpenSeconds).Euler(barrels, Axis.Z, (0f, 0f), (OpenSeconds, m.OpenDegrees)).Done());
        clips.AddClip(AnimationClip.Build(BreakActionNames.Close, CloseSeconds).Euler(barrels, Axis.Z, (0f, m.OpenDegrees), (CloseSeconds, 0f)).Done());
        WireShell(m.Bullet1, 1, m, fit);
        WireShell(m.Bullet2, 2, m, fit);
        body.AddComponent(new SpecialGun
        {
            bullet1 = m.Bullet1,
            bullet2 = m.Bullet2,
            shell1 = m.Shell1,
            shell2 = m.Shell2,
            zrno1 = m.Zrno1,
            zrno2 = m.Zrno2,
        });

        return new BuiltGun { Model = m, Trigger = trigger };
    }

    public override IEnumerable<ContractEntry> Contract(GunEntry gun)
    {
        yield return GunTags.Trigger.Carrying<Prebacaj>();
        yield return GunTags.Trigger.Carrying<GlobalTime>();
        yield return GunTags.Trigger.Carrying<rotateOk>();
        yield return GunTags.Trigger.Carrying<BoxCollider>();
        yield return GunTags.Rack.Carrying<Repertir>();
        yield return GunTags.Rack.Carrying<BoxCollider>();
        yield return BreakActionNames.Body.Carrying<SpecialGun>();
        yield return BreakActionNames.Body.Carrying<ClipPlayer>();
        yield return BreakActionNames.Body.Carrying<BoxCollider>();
    }

    /// <summary>A shell's clips, about its seat in the barrels: thrown out, a fresh one in, pushed home.</summary>
    private static void WireShell(SceneObject bullet, int shell, BreakActionRig m, ModelFit fit)
    {
        var seat = bullet.Transform.LocalPosition;
        var waiting = seat - new Vector3(fit.Units(m.ShellWaitOut), 0, 0);
        var clips = bullet.AddComponent(new ClipPlayer());
        clips.AddClip(AnimationClip.Build(BreakActionNames.Eject(shell), 0.8f)
            .Position("", (0f, seat), (0.12f, seat + fit.Units(m.EjectLift)), (0.6f, seat + fit.Units(m.EjectThrow)), (0.8f, seat + fit.Units(m.EjectThrow)))
            .Euler("", Axis.Z, (0f, 0f), (0.12f, 0f), (0.6f, 150f), (0.8f, 150f))
            .Done());
        clips.AddClip(AnimationClip.Build(BreakActionNames.In(shell), 0.3f)
            .Position("", (0f, seat + fit.Units(m.FreshFrom)), (0.3f, waiting))
            .Euler("", Axis.Z, (0f, 35f), (0.3f, 0f))
            .Done());
        clips.AddClip(AnimationClip.Build(BreakActionNames.Load(shell), 0.2f)
            .Position("", (0f, waiting), (0.2f, seat))
            .Euler("", Axis.Z, (0f, 0f), (0.2f, 0f))
            .Done());
    }

    private static BreakActionRig Rig(World world, SceneObject parent)
    {
        var m = GunModels.BuildBreakAction(world, parent);
        return new BreakActionRig
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre.Shotgun,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = BreakActionModel.ZoomFocus,
            Body = m.Body,
            Barrels = m.Barrels,
            Hammer = m.Hammer,
            Trigger = m.Trigger,
            Bullet1 = m.Bullet1,
            Bullet2 = m.Bullet2,
            Shell1 = m.Shell1,
            Shell2 = m.Shell2,
            Zrno1 = m.Zrno1,
            Zrno2 = m.Zrno2,
            OpenDegrees = BreakActionModel.OpenDegrees,
            HammerCockedDegrees = BreakActionModel.HammerCockedDegrees,
            TriggerPullDegrees = BreakActionModel.TriggerPullDegrees,
            ShellWaitOut = BreakActionModel.ShellWaitOut,
            EjectLift = BreakActionModel.EjectLift,
            EjectThrow = BreakActionModel.EjectThrow,
            FreshFrom = BreakActionModel.FreshFrom,
        };
    }
}
