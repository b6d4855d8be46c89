using System.Globalization;
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Scenes.Layout;

namespace Slidelock.Kits.LeverAction;

/// <summary>
/// The lever-action rifle: worked by hand like the pump (the lever stays where the hand leaves it, and a shot holds the
/// trigger until the lever has been worked), its action drawn by the lever's swing, and the tube under the barrel fed
/// through the loading gate on the right side one round at a time, as the pump's port feeds its tube.
/// </summary>
public sealed class LeverActionKit : GunKit
{
    /// <summary>The rifles' report and a bolt's handling: a hand-cycled rifle round.</summary>
    public override GunFamily Family => GunFamily.BoltRifle;

    /// <summary>The loading gate reads the reload button itself: held, it feeds rounds one by one.</summary>
    public override GunControls Controls => new()
    {
        Mouse =
        [
            "drag the lever down and back up after each shot; touch the trigger to fire",
            "hold the loading gate on the receiver's side to feed rounds",
        ],
        Reload = "hold it to feed rounds through the gate one by one",
        Rack = "swing the lever down and back up",
    };

    public override StatusBar StatusBar => TubeFeed.StatusBar("Lever");

    /// <summary>The tube is the model's magazine: what it holds is a full load.</summary>
    public override int? Capacity => LeverRifleModel.Capacity;

    public override bool HasInside => true;

    public override GunModel BuildModel(World world, SceneObject parent) => Rig(world, parent, out _);

    public override BuiltGun Build(GunBuild build)
    {
        var m = Rig(build.World, build.Parts, out var model);

        // The inside is built before the fit, so it scales with the model; only the scene with its x-ray shows it.
        var inside = LeverRifleInternals.Build(model);
        var fit = build.Place(m);
        var gun = build.Gun;
        TubeFeed.RestAtWorldZero(m.Action);

        m.ChamberedRound.Tag = GunTags.ChamberedRound.Value;
        var trigger = m.Trigger;
        FiringTrigger.Wire(trigger, gun, -m.TriggerPullDegrees, new Prebacaj
        {
            isShotgun = true,
            tubeFed = true,
            bullet = m.ChamberedRound,
            zrno = m.ChamberedRound,
        });

        m.Action.Tag = GunTags.Rack.Value;
        m.Action.AddComponent(new Repertir
        {
            isShotgun = true,
            horizontalLimitSet = fit.Units(m.BoltTravel),
            bulletInValue = fit.Units(m.ChamberRise),
            kadDaIzbaciUbaci = fit.Units(m.PullShortOfEnd),

            // Down opens, as the loop swings; a pull back helps, as it would on a slide.
            dragAxis = new Vector2(0.3f, 0.6f),
        });
        m.Action.AddComponent(new LeverLink
        {
            lever = m.Lever.Transform,
            hammer = m.Hammer.Transform,
            trigger = trigger.Transform,
            travel = fit.Units(m.BoltTravel),
            swingDegrees = m.LeverSwingDegrees,
            hammerCockedDegrees = m.HammerCockedDegrees,
            hammerPushedDegrees = m.HammerPushedDegrees,
            triggerPullDegrees = m.TriggerPullDegrees,
        });

        // A loaded round comes up beside the gate, then goes in through it and forward into the tube.
        var template = m.RoundTemplate;
        var round = template.Transform.Children[0];
        var start = round.LocalPosition;
        template.AddComponent(new ClipPlayer()).AddClip(AnimationClip.Build(ShotgunNames.ShellInClip, 0.55f)
            .Position(round.SceneObject.Name, (0f, start), (0.26f, start with { Y = 0f }), (0.52f, new Vector3(start.X + fit.Units(m.LoadPush), 0f, 0f)))
            .Event(0.44f, HandlingSound.PlayEvent, SoundPaths.ShellFeed.Leaf)
            .Done());
        template.AddComponent(new HandlingSound());
        m.LoadingGate.Name = ShotgunNames.LoadingPortName;
        m.LoadingGate.AddComponent(new ShotgunAmmo { point = m.RoundPoint.Transform, shellTemplate = template.Transform });

        return new BuiltGun { Model = m, Trigger = trigger, Inside = InsideOf(m, inside) };
    }

    /// <summary>The round label and its caption, beside the gun's name.</summary>
    public override void Complete(GunBuild build, SceneObject canvas) =>
        TubeFeed.AddCount(build, canvas, "round", Engine.Rendering.Color.Rgb(0xc9a04a), 10f, "in the tube\nhold the loading gate or R");

    public override IEnumerable<ContractEntry> Contract(GunEntry gun)
    {
        foreach (var entry in TubeFeed.Contract())
        {
            yield return entry;
        }

        yield return GunTags.Rack.Carrying<LeverLink>();
    }

    /// <summary>
    /// The x-ray follows the action (the bolt, its pin and the held case ride on it), the exposed hammer and the
    /// trigger; the lifter's component moves the carrier, the family's own the link and the mainspring. A shot leaves its case in the chamber
    /// until the lever is worked, and the count is the tube's alone.
    /// </summary>
    private static InsideView InsideOf(LeverActionModel m, InsideParts parts) => new()
    {
        Parts = parts,
        TakeDown = LeverActionStrips.Rifle(),
        BenchZoom = 1.4f,
        Trigger = m.Trigger,
        TriggerPullDegrees = m.TriggerPullDegrees,
        RackingPart = m.Action,
        RackTravel = m.BoltTravel,
        Hammer = m.Hammer,
        HammerCockedDegrees = m.HammerCockedDegrees,
        ChamberedRound = m.ChamberedRound,
        CycledByHand = true,
        CountHoldsChamber = false,
        AddToView = (view, xray, fit) =>
        {
            // The carrier lifts the next round out of the tube as the pump's lifter lifts a shell.
            view.AddComponent(new XrayLifter
            {
                xray = xray,
                pump = m.Action.GetComponent<Repertir>(),
                lifter = parts.Named["carrier"].Transform,
                raisedDegrees = LeverRifleInternals.CarrierLiftDegrees,
                liftedShell = parts.Named["carrier round"],
                chamberedShell = m.ChamberedRound,
                pumpTravel = fit.Units(m.BoltTravel),
            });
            view.AddComponent(XrayLever.For(m, parts, xray, fit));
        },
    };

    private static LeverActionModel Rig(World world, SceneObject parent, out LeverRifleModel model)
    {
        var m = LeverRifleBuilder.Build(world, parent);
        model = m;
        return new LeverActionModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = LeverRifleModel.Round,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = LeverRifleModel.ZoomFocus,
            Trigger = m.Trigger,
            Action = m.Action,
            Lever = m.Lever,
            Hammer = m.Hammer,
            ChamberedRound = m.ChamberedRound,
            LoadingGate = m.LoadingGate,
            RoundPoint = m.RoundPoint,
            RoundTemplate = m.RoundTemplate,
            BoltTravel = LeverRifleModel.BoltTravel,
            PullShortOfEnd = LeverRifleModel.PullShortOfEnd,
            ChamberRise = LeverRifleModel.ChamberRise,
            LeverSwingDegrees = LeverRifleModel.LeverSwingDegrees,
            HammerCockedDegrees = LeverRifleModel.HammerCockedDegrees,
            HammerPushedDegrees = LeverRifleModel.HammerPushedDegrees,
            TriggerPullDegrees = LeverRifleModel.TriggerPullDegrees,
            LoadPush = LeverRifleModel.LoadPush,
        };
    }
}
