using System.Globalization;
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Scenes.Layout;

namespace Slidelock.Kits.PumpAction;

/// <summary>
/// The pump shotgun: the trigger carries the firing controller, the pump its drag (it stays where the finger leaves
/// it), and the loading port under the receiver feeds shells into the tube one by one.
/// </summary>
public sealed class PumpActionKit : GunKit
{
    public override GunFamily Family => GunFamily.Shotgun;

    /// <summary>The loading port reads the reload button itself: held, it feeds shells one by one.</summary>
    public override GunControls Controls => new()
    {
        Mouse =
        [
            "drag the pump back and forward after each shot; touch the trigger to fire",
            "hold the loading port under the receiver to feed shells",
        ],
        Reload = "hold it to feed shells one by one",
        Rack = "work the pump back and forward",
    };

    public override StatusBar StatusBar => TubeFeed.StatusBar("Pump");

    public override bool HasInside => true;

    /// <summary>The gun's shape: barrel, tube, fore-end and stock or grip on the family's receiver and action.</summary>
    public ShotgunForm Form { get; init; } = ShotgunForm.Field;

    public override GunModel BuildModel(World world, SceneObject parent) => Rig(world, parent, Form, out _);

    public override BuiltGun Build(GunBuild build)
    {
        var m = Rig(build.World, build.Parts, Form, out var model);

        // The inside is built before the fit, so it scales with the model; only the scene with its x-ray shows it.
        var inside = ShotgunInternals.Build(model);
        var fit = build.Place(m);
        var gun = build.Gun;
        TubeFeed.RestAtWorldZero(m.Pump);

        m.ChamberedShell.Tag = GunTags.ChamberedRound.Value;
        var trigger = m.Trigger;
        FiringTrigger.Wire(trigger, gun, -m.TriggerPullDegrees, new Prebacaj
        {
            isShotgun = true,
            tubeFed = true,
            bullet = m.ChamberedShell,
            zrno = m.ChamberedShell,
        });

        m.Pump.Tag = GunTags.Rack.Value;
        m.Pump.AddComponent(new Repertir
        {
            isShotgun = true,
            horizontalLimitSet = fit.Units(m.PumpTravel),
            bulletInValue = fit.Units(m.ChamberRise),
            kadDaIzbaciUbaci = fit.Units(m.PullShortOfEnd),
        });

        var template = m.ShellTemplate;
        var shell = template.Transform.Children[0].SceneObject.Name;
        template.AddComponent(new ClipPlayer()).AddClip(AnimationClip.Build(ShotgunNames.ShellInClip, 0.55f)
            .Position(shell, (0f, new Vector3(0, -fit.Units(m.LoadRise), 0)), (0.28f, Vector3.Zero), (0.52f, new Vector3(fit.Units(m.LoadPush), 0, 0)))
            .Event(0.46f, HandlingSound.PlayEvent, SoundPaths.ShellFeed.Leaf)
            .Done());
        template.AddComponent(new HandlingSound());
        m.LoadingPort.Name = ShotgunNames.LoadingPortName;
        m.LoadingPort.AddComponent(new ShotgunAmmo { point = m.ShellPoint.Transform, shellTemplate = template.Transform });

        return new BuiltGun { Model = m, Trigger = trigger, Inside = InsideOf(m, inside) };
    }

    /// <summary>The shell label and its caption, beside the gun's name.</summary>
    public override void Complete(GunBuild build, SceneObject canvas) =>
        TubeFeed.AddCount(build, canvas, "shell", Engine.Rendering.Color.Rgb(0xb3262a), 14f, "in the tube\nhold the loading port or R");

    public override IEnumerable<ContractEntry> Contract(GunEntry gun) => TubeFeed.Contract();

    /// <summary>
    /// The x-ray follows the pump (the bolt and action bars ride on it, the lifter tips with it) and the trigger; the hammer is inside. A shot
    /// leaves its hull in the chamber until the pump is worked, and the count is the tube's alone.
    /// </summary>
    private static InsideView InsideOf(PumpActionModel m, InsideParts parts) => new()
    {
        Parts = parts,
        TakeDown = PumpActionStrips.Shotgun(),
        BenchZoom = 1.35f,
        Trigger = m.Trigger,
        TriggerPullDegrees = m.TriggerPullDegrees,
        RackingPart = m.Pump,
        RackTravel = m.PumpTravel,
        ChamberedRound = m.ChamberedShell,
        CycledByHand = true,
        CountHoldsChamber = false,
        AddToView = (view, xray, fit) => view.AddComponent(new Customize.XrayLifter
        {
            xray = xray,
            pump = m.Pump.GetComponent<Repertir>(),
            lifter = parts.Named["lifter"].Transform,
            raisedDegrees = ShotgunInternals.LifterRaisedDegrees,
            liftedShell = parts.Named["lifted shell"],
            chamberedShell = m.ChamberedShell,
            pumpTravel = fit.Units(m.PumpTravel),
        }),
    };

    private static PumpActionModel Rig(World world, SceneObject parent, ShotgunForm form, out ShotgunModel model)
    {
        var m = GunModels.BuildShotgun(world, parent, form: form);
        model = m;
        return new PumpActionModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre.Shotgun,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = ShotgunModel.ZoomFocus,
            Trigger = m.Trigger,
            Pump = m.Pump,
            ChamberedShell = m.ChamberedShell,
            LoadingPort = m.LoadingPort,
            ShellPoint = m.ShellPoint,
            ShellTemplate = m.ShellTemplate,
            PumpTravel = ShotgunModel.PumpTravel,
            PullShortOfEnd = ShotgunModel.PumpPullShortOfEnd,
            ChamberRise = ShotgunModel.ChamberRise,
            TriggerPullDegrees = ShotgunModel.TriggerPullDegrees,
            LoadRise = ShotgunModel.LoadRise,
            LoadPush = ShotgunModel.LoadPush,
        };
    }
}
