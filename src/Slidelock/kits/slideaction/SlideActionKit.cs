using Slidelock.Common.Names;
using Slidelock.Content.Effects;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// Guns racked by a part that springs forward on its own: the service pistol's slide, the rifle's bolt carrier (see docs/glossary.md). The
/// trigger carries the firing controller, the racking part its drag, the magazine its reload and the selector its
/// steps; the guns of the family differ by their model and these settings.
/// </summary>
public sealed class SlideActionKit(GunFamily family, SlideActionGun gun) : GunKit
{
    public override GunFamily Family { get; } = family;

    /// <summary>The gun's model and what of it works, from its one record.</summary>
    public SlideActionGun Gun { get; } = gun;

    public override int? Capacity => Gun.Capacity;

    /// <summary>Whether the gun's record declares an inside view; the build hands it to the scene, which builds the rest.</summary>
    public override bool HasInside => Gun.HasInside;

    public override GunControls Controls => cycledByHand
        ? new()
        {
            Mouse =
            [
                "drag the bolt's handle up, back, forward and down (or back and forward in one stroke) after every shot",
                "touch the trigger or FIRE to fire; click a dropped magazine to put it back",
            ],
            Reload = "magazine out and in",
            Rack = "work the bolt back and home",
        }
        : new()
        {
            Mouse =
            [
                "drag the slide or charging handle back to chamber a round",
                "touch the trigger or FIRE to fire; click a dropped magazine to put it back",
            ],
            Reload = "magazine out and in",
            Rack = "rack the slide or charging handle",
        };

    public override StatusBar StatusBar => new()
    {
        Fire = FiringTrigger.FireButton,
        Reload = StatusButton.ServedBy<Reload>(GunTags.Magazine),
        Rack = StatusButton.Calls<Repertir>(GunTags.Rack, r => r.ClickDetectTarget),
        RackCaption = cycledByHand ? "Bolt" : "Rack",
        Mode = Gun.HasSelector ? StatusButton.Calls<FireRate>(GunTags.Selector, f => f.SetMode) : null,
    };

    /// <summary>A pistol's slide stays back on the last round and its safety halves the rack.</summary>
    public bool isPistol { get; init; }

    /// <summary>
    /// Cycled by the player alone, as a bolt-action is: the shot does not work the action, and the racking part stays
    /// where the finger leaves it (the pump semantics of the racking and firing controllers).
    /// </summary>
    public bool cycledByHand { get; init; }

    /// <summary>Where a shot picks up the kick clip (seconds into it) when the last shot's kick is still playing.</summary>
    public float animTime { get; init; } = 0.1f;

    /// <summary>How far the smoke starts ahead of the muzzle with a silencer on.</summary>
    public float pomerajSmoke { get; init; } = 1.5f;

    /// <summary>The gun as its scene opens it: nothing in the chamber until the player racks.</summary>
    public override GunModel BuildModel(World world, SceneObject parent)
    {
        var m = Gun.Build(world, parent);
        m.ChamberedRound.SetActive(false);
        return m;
    }

    public override BuiltGun Build(GunBuild build)
    {
        var m = Gun.Build(build.World, build.Parts);
        var fit = build.Place(m);
        var g = m.Geometry;
        var gun = build.Gun;

        m.ChamberedRound.Tag = GunTags.ChamberedRound.Value;
        m.ChamberedRound.AddComponent(new PressCheck
        {
            rackingPart = m.RackingPart.Transform,
            rackRest = m.RackingPart.Transform.LocalPosition,
            pullLimit = fit.Units(CaseMesh.CaseLength(m.Calibre) * 0.5f),
        });
        if (m.MagazineRound is { } top)
        {
            top.Tag = GunTags.MagazineRound.Value;
        }

        var trigger = m.Trigger;
        FiringTrigger.Wire(trigger, gun, g.TriggerPullDegrees, new Prebacaj
        {
            animTime = animTime,
            recoilValue = fit.Units(g.RecoilTravel),
            isPistol = isPistol,
            isShotgun = cycledByHand,
            pistol = new Pistol { withHammer = Gun.HasHammer },
            MovableRep = m.RecoilPart.Transform,
            bullet = m.ChamberedRound,
            zrno = m.ChamberedRound,
            pomerajSmoke = pomerajSmoke,
        });

        m.RackingPart.Tag = GunTags.Rack.Value;
        m.RackingPart.AddComponent(new Repertir
        {
            horizontalLimitSet = fit.Units(g.RackTravel),
            bulletInValue = fit.Units(g.ChamberRise),
            kadDaIzbaciUbaci = fit.Units(g.PullShortOfEnd),
            HammerRotation = g.HammerCockedDegrees,
            isShotgun = cycledByHand,
        });
        if (m.BoltBody is { } body && m.BoltHandle is { } handle)
        {
            m.RackingPart.AddComponent(new BoltLift
            {
                body = body,
                handle = handle,
                liftTravel = fit.Units(g.HandleLiftTravel),
                liftDegrees = g.HandleLiftDegrees,
            });
        }

        if (m.Hammer is { } hammer)
        {
            hammer.Tag = GunTags.Hammer.Value;
        }

        if (m.MagazineRelease is { } release)
        {
            release.Name = GunPaths.MagazineReleaseName;
        }

        if (m.Magazine is { } magazine)
        {
            WireMagazine(magazine, m.MagazineRelease, gun.ImePuske, fit.Units(g.MagazineDrop), g.ReleaseTurnDegrees);
        }

        if (m.Selector is { } selector)
        {
            WireSelector(selector, g.SelectorDegrees, gun.SetModeOfFire);
        }

        return new BuiltGun { Model = m, Trigger = trigger, Inside = InsideOf(m) };
    }

    public override IEnumerable<ContractEntry> Contract(GunEntry gun)
    {
        foreach (var entry in FiringTrigger.Contract)
        {
            yield return entry;
        }

        yield return GunTags.Rack.Carrying<Repertir>();
        yield return GunTags.Rack.Carrying<BoxCollider>();
        yield return GunTags.ChamberedRound.Present;
        yield return GunTags.Magazine.Carrying<Reload>();
        yield return GunTags.Magazine.Carrying<ClipPlayer>();
        yield return GunTags.Magazine.Carrying<BoxCollider>();
        yield return GunPaths.MagazineRelease.Carrying<BoxCollider>();
        yield return GunTags.MagazineRound.Present;
        if (Gun.HasSelector)
        {
            yield return GunTags.Selector.Carrying<FireRate>();
            yield return GunTags.Selector.Carrying<BoxCollider>();
        }

        if (Gun.HasHammer)
        {
            yield return GunTags.Hammer.Present;
        }

        if (cycledByHand)
        {
            // The bolt's handle turns as the bolt is worked: the racking controller lifts it by an upward drag.
            yield return GunTags.Rack.Carrying<BoltLift>();
        }
    }

    /// <summary>What the scene's inside view is built from: the model's inside parts and the parts they follow.</summary>
    private InsideView? InsideOf(SlideActionModel m) => m.Inside is not { } parts ? null : new InsideView
    {
        Parts = parts,
        TakeDown = m.TakeDown,
        BenchZoom = m.TakeDownZoom,
        Trigger = m.Trigger,
        TriggerPullDegrees = m.Geometry.TriggerPullDegrees,
        RackingPart = m.RackingPart,
        RackTravel = m.Geometry.RackTravel,
        Hammer = m.Hammer,
        HammerCockedDegrees = m.Geometry.HammerCockedDegrees,
        ChamberedRound = m.ChamberedRound,
        MagazineRound = m.MagazineRound,
        CycledByHand = cycledByHand,
        AddToView = parts.TurnBolt is { } bolt ? (view, xray, fit) => AddTurnBolt(view, xray, fit, bolt, m) : null,
    };

    /// <summary>A bolt-action's turn bolt in the x-ray: lugs, striker, mainspring and sear, following the handle and the trigger.</summary>
    private static void AddTurnBolt(SceneObject view, Customize.XrayView xray, ModelFit fit, Content.Models.TurnBoltParts bolt, SlideActionModel m) =>
        view.AddComponent(new Customize.XrayBolt
        {
            xray = xray,
            handle = bolt.Handle.Transform,
            handleLiftDegrees = MathF.Abs(bolt.HandleLiftDegrees),
            lugs = bolt.Lugs.Transform,
            striker = bolt.Striker.Transform,
            cockTravel = fit.Units(bolt.CockTravel),
            mainspring = bolt.Mainspring.Transform,
            mainspringLength = fit.Units(bolt.MainspringLength),
            sear = bolt.Sear.Transform,
            searTripDegrees = bolt.SearTripDegrees,
            trigger = m.Trigger.Transform,
            triggerPullDegrees = MathF.Abs(m.Geometry.TriggerPullDegrees),
        });

    private static void WireMagazine(SceneObject magazine, SceneObject? release, string gun, System.Numerics.Vector3 drop, float releaseTurn)
    {
        magazine.Tag = GunTags.Magazine.Value;
        var seat = magazine.Transform.LocalPosition;
        var clips = magazine.AddComponent(new ClipPlayer());
        clips.AddClip(GunClips.MagazineOut(ClipNames.MagazineOut(gun), seat, seat + drop));
        clips.AddClip(GunClips.MagazineIn(ClipNames.MagazineIn(gun), seat + drop, seat));
        MagazineView.Add(magazine, gun, seat + drop);
        magazine.AddComponent(new Reload
        {
            setttings = { gm = release, rotate = release is not null, animationValue = releaseTurn },
        });
    }

    private static void WireSelector(SceneObject selector, IReadOnlyList<float> degrees, int startMode)
    {
        selector.Tag = GunTags.Selector.Value;
        selector.Transform.Rotation = EulerAngles.AboutZ(degrees[0]);
        selector.AddComponent(new FireRate
        {
            numberOfPos = degrees.Count,
            pos1 = degrees[0],
            pos2 = degrees.Count > 1 ? degrees[1] : degrees[0],
            pos3 = degrees.Count > 2 ? degrees[2] : degrees[0],
            setMode = startMode,
            sprite = degrees.Count == 3
                ? [RateIcons.Safe(), RateIcons.Single(), RateIcons.Automatic()]
                : [RateIcons.Safe(), RateIcons.Single()],
        });
    }
}
