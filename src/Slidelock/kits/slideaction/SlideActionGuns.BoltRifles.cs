using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Gun;

namespace Slidelock.Kits.SlideAction;

/// <summary>The bolt-action rifles of the slide-action kit: worked by hand, every shot.</summary>
public static partial class SlideActionGuns
{
    public static SlideActionKit BoltRifle() => new(GunFamily.BoltRifle, BoltRifleModelRecord)
    {
        cycledByHand = true,
        Look = new GunLook
        {
            LengthUnits = 35f, FlashSize = 9f, SmokeSize = 2.4f, EjectSpeed = 15f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the bolt back and forward — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Bipod", WorkshopSlot.Item4, Furniture.Bipod, "", BoltRifleSeats.ForeEndTip),
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", BoltRifleSeats.MuzzleDevice),
            ],
            Finished = ["receiver/stock/wood"],
        },
    };

    /// <summary>A light hunting rifle: open sights, a slim stock with a schnabel tip and a four-round box.</summary>
    public static SlideActionKit HuntingRifle() => new(GunFamily.BoltRifle, HuntingRifleModelRecord)
    {
        cycledByHand = true,
        Voice = new GunVoice(GunFamily.BoltRifle, "hunting_rifle")
        {
            // A 6.5 mm from a sporter barrel with a bare crown: a little softer and shorter than the braked rifle,
            // its crack less spread by gas thrown sideways.
            Tune = v => v with
            {
                LengthSeconds = 1.05, CrackHighPassHz = 3200, CrackLowPassHz = 15500, CrackTau = 0.012, BodyTau = 0.032, BodyLowPassHz = 5600,
                ThumpHz = 82, ThumpTau = 0.058, ThumpGain = 0.95f, TailSeconds = 0.8, EchoGain = 0.38f,
            },
            TuneHandling = v => v with { Pitch = 0.92, PullSeconds = 0.26 },
            Loudness = -0.3,
        },
        Look = new GunLook
        {
            LengthUnits = 32.5f, FlashSize = 7.5f, SmokeSize = 2.1f, EjectSpeed = 15f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the bolt back and forward — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Scope", WorkshopSlot.Item1, Optics.Scope, "", BoltRifleSeats.ReceiverTop) { From = Approach.Above },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", BoltRifleSeats.MuzzleDeviceOf(HuntingForm)),
            ],
            Finished = ["receiver/stock/wood"],
        },
    };

    /// <summary>A heavy long-range rifle: fluted barrel, a large brake, a bipod fitted, a long scope on a chassis.</summary>
    public static SlideActionKit LongRangeRifle() => new(GunFamily.BoltRifle, LongRangeRifleModelRecord)
    {
        cycledByHand = true,
        Voice = new GunVoice(GunFamily.BoltRifle, "long_range_rifle")
        {
            // A magnum case through a long heavy barrel and a big brake: the deepest, longest report of the rifles,
            // its boom rolling back off the range.
            Tune = v => v with
            {
                LengthSeconds = 1.6, CrackHighPassHz = 2500, CrackLowPassHz = 15000, CrackTau = 0.017, BodyLowPassHz = 3900, BodyTau = 0.056, BodyGain = 1.05f,
                ThumpHz = 54, ThumpTau = 0.105, ThumpGain = 1.4f, TailSeconds = 1.3, TailLowPassHz = 2000, TailGain = 0.48f, RoomSize = 2.0,
                EchoSeconds = 0.19, EchoGain = 0.5f,
            },
            TuneHandling = v => v with { Pitch = 0.78, PullSeconds = 0.34, ClackHz = 170, ClackWeight = 0.85f },
            Loudness = 0.3,
        },
        Look = new GunLook
        {
            LengthUnits = 35.5f, FlashSize = 9.5f, SmokeSize = 2.8f, EjectSpeed = 14f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the bolt back and forward — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Laser", WorkshopSlot.Special, (p, m) => Lights.RiserLaser(p, m, 22f), "", BoltRifleSeats.HandguardRail) { From = Approach.Above },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", BoltRifleSeats.MuzzleDeviceOf(LongRangeForm)),
            ],
            Finished = ["receiver/stock/chassis"],
        },
    };

    private static readonly SlideActionGun<BoltRifleModel> BoltRifleModelRecord = BoltRifleRecord(BoltRifleForm.Standard);

    private static readonly BoltRifleForm HuntingForm = new()
    {
        Muzzle = 560f, TaperRadius = 10.4f, MuzzleRadius = 7.8f, MuzzleDevice = BoltMuzzle.Crown, Sights = BoltSights.Irons,
        Stock = BoltStock.Schnabel, Capacity = 4,
    };

    private static readonly BoltRifleForm LongRangeForm = new()
    {
        Muzzle = 700f, TaperRadius = 14f, MuzzleRadius = 12.8f, Fluted = true, MuzzleDevice = BoltMuzzle.LargeBrake,
        Sights = BoltSights.LongScope, Stock = BoltStock.Chassis, Bipod = true,
    };

    private static readonly SlideActionGun<BoltRifleModel> HuntingRifleModelRecord = BoltRifleRecord(HuntingForm);

    private static readonly SlideActionGun<BoltRifleModel> LongRangeRifleModelRecord = BoltRifleRecord(LongRangeForm);

    /// <summary>A bolt-action of one form: the action and its geometry are the family's, the shape and the box its own.</summary>
    private static SlideActionGun<BoltRifleModel> BoltRifleRecord(BoltRifleForm form) => new()
    {
        Model = (world, parent) => BoltRifleBuilder.Build(world, parent, form: form),
        Calibre = form.Calibre,
        ZoomFocus = BoltRifleModel.ZoomFocus,
        Capacity = form.Capacity,
        RackingPart = m => m.Bolt,
        Bolt = m => (m.BoltBody, m.Handle),
        Selector = m => m.Safety,
        Inside = new(BoltRifleInternals.Build, SlideActionStrips.BoltRifle(form), BenchZoom: 1.3f),
        Geometry = new SlideActionGeometry
        {
            RackTravel = BoltRifleModel.DragTravel,
            PullShortOfEnd = BoltRifleModel.BoltPullShortOfEnd,
            ChamberRise = BoltRifleModel.ChamberRise,
            RecoilTravel = 0f,
            TriggerPullDegrees = -BoltRifleModel.TriggerPullDegrees,
            SelectorDegrees = [BoltRifleModel.SafetyFireDegrees, BoltRifleModel.SafetySafeDegrees],
            MagazineDrop = BoltRifleModel.MagazineDrop,
            ReleaseTurnDegrees = BoltRifleModel.ReleaseTurnDegrees,
            HandleLiftTravel = BoltRifleModel.HandleLiftTravel,
            HandleLiftDegrees = BoltRifleModel.HandleLiftDegrees,
        },
    };
}
