using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Effects;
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

    /// <summary>What this gun's model is: its barrels' layout, action, stock and fore-end.</summary>
    public BreakActionForm Form { get; init; } = BreakActionForm.OverUnder;

    /// <summary>The rack button cocks the hammer; the body binds the reload button to its full reload itself.</summary>
    public override GunControls Controls => new()
    {
        Mouse =
        [
            "touch the action, the stock or the barrels to break it open or close it",
            "touch a shell to throw it out, again to push a fresh one home",
            Form.TwoHammers ? "drag the hammers down to cock them; touch the trigger to fire, the first barrel then the second" : "drag the hammer down to cock it; touch the trigger to fire",
        ],
        Reload = "the full reload",
        Rack = Form.TwoHammers ? "cock the hammers" : "cock the hammer",
    };

    public override StatusBar StatusBar => new()
    {
        Fire = FiringTrigger.FireButton,
        Reload = StatusButton.ServedBy<SpecialGun>(BreakActionNames.Body),
        Rack = StatusButton.Calls<Repertir>(GunTags.Rack, r => r.ClickDetectTarget),
        RackCaption = "Cock",
    };

    /// <summary>Both barrels open to the x-ray and come apart on the bench.</summary>
    public override bool HasInside => true;

    public override GunModel BuildModel(World world, SceneObject parent)
    {
        var rig = Rig(world, parent, Form, out var model);
        BreakActionBuilder.Roll(model);
        return rig;
    }

    public override BuiltGun Build(GunBuild build)
    {
        var m = Rig(build.World, build.Parts, Form, out var model);

        // The inside is built, and the shells' seats read, before the fit, so they scale with the model.
        var (inside, works) = BreakActionInternals.Build(model);
        BreakActionBuilder.Roll(model);
        var takeDown = BreakActionStrips.Gun(
            m.Barrels.Transform.LocalPosition, m.OpenDegrees, [m.Bullet1.Transform.LocalPosition, m.Bullet2.Transform.LocalPosition], Form.Stacked ? ["lower", "upper"] : ["right", "left"]);
        var fit = build.Place(m);
        var gun = build.Gun;

        var trigger = m.Trigger;
        FiringTrigger.Wire(trigger, gun, -m.TriggerPullDegrees, new Prebacaj
        {
            specialGun = new specialGunz { isSpecial = true, zrno1 = m.Zrno1, zrno2 = m.Zrno2 },
        });

        m.Hammer.Tag = GunTags.Rack.Value;
        m.Hammer.AddComponent(new Repertir { isSpecial = true, HammerRotation = m.HammerCockedDegrees });

        var body = m.Body;
        body.Name = BreakActionNames.BodyName;
        var barrels = m.Barrels.Name;
        var foreEnd = m.ForeEnd.Name;
        var clips = body.AddComponent(new ClipPlayer());
        clips.AddClip(AnimationClip.Build(BreakActionNames.Open, OpenSeconds)
            .Euler(barrels, Axis.Z, (0f, 0f), (OpenSeconds, m.OpenDegrees))
            .Euler(foreEnd, Axis.Z, (0f, 0f), (OpenSeconds, m.OpenDegrees))
            .Event(0f, HandlingSound.PlayEvent, SoundPaths.BreakOpen.Leaf)
            .Event(OpenSeconds, HandlingSound.PlayEvent, SoundPaths.BreakStop.Leaf).Done());
        clips.AddClip(AnimationClip.Build(BreakActionNames.Close, CloseSeconds)
            .Euler(barrels, Axis.Z, (0f, m.OpenDegrees), (CloseSeconds, 0f))
            .Euler(foreEnd, Axis.Z, (0f, m.OpenDegrees), (CloseSeconds, 0f))
            .Event(CloseSeconds, HandlingSound.PlayEvent, SoundPaths.BreakClose.Leaf).Done());
        body.AddComponent(new HandlingSound());
        WireShell(m.Bullet1, 1, m, fit);
        WireShell(m.Bullet2, 2, m, fit);
        body.AddComponent(new SpecialGun
        {
            bullet1 = m.Bullet1,
            bullet2 = m.Bullet2,
            barrels = m.Barrels,
            shell1 = m.Shell1,
            shell2 = m.Shell2,
            zrno1 = m.Zrno1,
            zrno2 = m.Zrno2,
        });

        return new BuiltGun { Model = m, Trigger = trigger, Inside = InsideOf(m, inside, works, takeDown) };
    }

    /// <summary>
    /// The x-ray follows the exposed hammer and the trigger; the barrels' swing, the primers and the hammer move the
    /// works inside (<see cref="Customize.XrayBreakAction"/>). Nothing is racked and nothing fed: the shells are the
    /// model's own.
    /// </summary>
    private static InsideView InsideOf(BreakActionRig m, InsideParts inside, BreakActionWorks works, IReadOnlyList<SlideAction.TakeDownStep> takeDown) => new()
    {
        Parts = inside,
        TakeDown = takeDown,
        BenchZoom = 1.4f,
        Trigger = m.Trigger,
        TriggerPullDegrees = m.TriggerPullDegrees,
        Hammer = m.Hammer,
        HammerCockedDegrees = m.HammerCockedDegrees,
        AddToView = (view, xray, fit) => view.AddComponent(new Customize.XrayBreakAction
        {
            xray = xray,
            barrels = m.Barrels.Transform,
            openDegrees = m.OpenDegrees,
            hammer = m.Hammer.Transform,
            hammerCockedDegrees = m.HammerCockedDegrees,
            firingPins = [.. works.FiringPins.Select(p => p.Transform)],
            pinJump = fit.Units(works.PinJump),
            mainspring = works.Mainspring.Transform,
            lockupBolt = works.LockupBolt.Transform,
            boltTravel = fit.Units(works.BoltTravel),
            extractor = works.Extractor.Transform,
            extractorTravel = fit.Units(works.ExtractorTravel),
            charges = [.. works.Charges],
            primers = [m.Zrno1.GetRequiredComponent<Engine.Rendering.MeshRenderer>(), m.Zrno2.GetRequiredComponent<Engine.Rendering.MeshRenderer>()],
        }),
    };

    public override IEnumerable<ContractEntry> Contract(GunEntry gun)
    {
        foreach (var entry in FiringTrigger.Contract)
        {
            yield return entry;
        }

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
        clips.AddClip(Throw(bullet, shell, m, fit));
        bullet.AddComponent(new ShellLanding { sound = shell });
        bullet.AddComponent(new HandlingSound());
        clips.AddClip(AnimationClip.Build(BreakActionNames.In(shell), 0.3f)
            .Position("", (0f, seat + fit.Units(m.FreshFrom)), (0.3f, waiting))
            .Euler("", Axis.Z, (0f, 35f), (0.3f, 0f))
            .Done());
        clips.AddClip(AnimationClip.Build(BreakActionNames.Load(shell), 0.2f)
            .Position("", (0f, waiting), (0.2f, seat))
            .Euler("", Axis.Z, (0f, 0f), (0.2f, 0f))
            .Event(0.2f, HandlingSound.PlayEvent, SoundPaths.ShellHome.Leaf)
            .Done());
    }

    /// <summary>
    /// The extractor lifts the shell, then it is thrown up and back over the stock and falls to the bench under real
    /// gravity, in time for its replacement 0.8 s on. The path is worked out in the world with the barrels open and
    /// keyed in the barrels' own frame, which is where the clip moves the shell.
    /// </summary>
    private static AnimationClip Throw(SceneObject bullet, int shell, BreakActionRig m, ModelFit fit)
    {
        const float lift = 0.1f;
        const float step = 0.05f;
        var seat = bullet.Transform.LocalPosition;
        var hinge = m.Barrels.Transform.Position;
        var open = EulerAngles.AboutZ(m.OpenDegrees);
        var back = Quaternion.Inverse(open);
        Vector3 Local(Vector3 world) => Vector3.Transform(world - hinge, back);

        var lifted = seat + fit.Units(m.EjectLift);
        var start = hinge + Vector3.Transform(lifted, open);
        var velocity = new Vector3(-6.5f - shell, 5.5f, 1f);
        var gravity = -70f;
        var floor = GunEffects.FloorY + fit.Units(CaseMesh.RimRadius(Calibre.Shotgun));
        var clip = AnimationClip.Build(BreakActionNames.Eject(shell), 0.8f).Event(0f, HandlingSound.PlayEvent, SoundPaths.ShellOut.Leaf);
        var keys = new List<(float, Vector3)> { (0f, seat), (lift, lifted) };
        var turns = new List<(float, float)> { (0f, 0f), (lift, 0f) };
        var t = 0f;
        var p = start;
        while (p.Y > floor && t < 0.6f)
        {
            t += step;
            p = start + (velocity * t) + new Vector3(0, 0.5f * gravity * t * t, 0);
            keys.Add((lift + t, Local(p with { Y = MathF.Max(p.Y, floor) })));
            turns.Add((lift + t, 420f * t));
        }

        var landed = lift + t;
        var rest = Local(new Vector3(p.X + (velocity.X * 0.08f), floor, p.Z));
        keys.Add((0.8f, rest));
        turns.Add((0.8f, 420f * t + 30f));
        clip.Position("", [.. keys]).Euler("", Axis.Z, [.. turns]).Event(landed, nameof(ShellLanding.Landed));
        return clip.Done();
    }

    private static BreakActionRig Rig(World world, SceneObject parent, BreakActionForm form, out BreakActionModel model)
    {
        var m = BreakActionBuilder.Build(world, parent, form);
        model = m;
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
            ForeEnd = m.ForeEnd,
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
            FreshFrom = BreakActionModel.FreshFrom,
        };
    }
}
