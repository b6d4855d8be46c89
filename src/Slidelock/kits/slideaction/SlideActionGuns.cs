using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Gun;

namespace Slidelock.Kits.SlideAction;

/// <summary>The slide-action guns: each its model's record, how it sits in the view, its workshop and the family's few switches.</summary>
public static class SlideActionGuns
{
    public static SlideActionKit Pistol() => new(GunFamily.Pistol, PistolModelRecord)
    {
        isPistol = true,
        Look = new GunLook
        {
            LengthUnits = 31f, FlashSize = 6.5f, ZoomedSize = 7.5f,
            ChamberHint = "Drag the slide back — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "slide", PistolModel.OpticCut)
                {
                    From = Approach.Above, Cover = Furniture.OpticCover, Reticles = true,
                },
                new("Weapon light", WorkshopSlot.Item3, Lights.PistolLight, "frame", PistolModel.RailBottom) { Switch = LightSwitch.SecondSwitch },
                new("Magazine extension", WorkshopSlot.Special, Furniture.BasePad, "magazine", PistolModel.MagazineFloor) { From = Approach.Below, ExtraRounds = PistolModel.ExtensionRounds },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Pistol, "", PistolModel.MuzzleFace),
            ],
            Finished = ["frame/body", "magazine/base plate"],
        },
    };

    public static SlideActionKit Rifle() => new(GunFamily.Rifle, RifleModelRecord)
    {
        Look = new GunLook
        {
            // Long enough that the bare rifle fills the view as the pistol does, with the silencer still in it; the
            // zoom and the flash grow with it, so they keep their framing.
            LengthUnits = 37f, FlashSize = 8.7f, SmokeSize = 2.2f, EjectSpeed = 19f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the charging handle back — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Scope", WorkshopSlot.Item1, Optics.Scope, "", RifleModel.ReceiverTop) { From = Approach.Above },
                new("Foregrip", WorkshopSlot.Item2, Furniture.Foregrip, "", RifleModel.ForegripSeat),
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", RifleModel.LightSeat) { Switch = LightSwitch.Slide },
                new("Bipod", WorkshopSlot.Item4, Furniture.Bipod, "", RifleModel.BipodSeat),
                new("Laser", WorkshopSlot.Special, (p, m) => Lights.RiserLaser(p, m, RifleModel.RailLaserRiser), "", RifleModel.RailLaserSeat) { From = Approach.Above },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", RifleModel.MuzzleDevice),
            ],
            Irons = new IronSights(Furniture.RearSight, "", RifleModel.RearSightSeat, Furniture.FrontSight, "", RifleModel.FrontSightSeat),
            Finished = ["receiver/furniture/stock assembly/stock", "receiver/furniture/handguard", "magazine/body"],
            MovingParts =
            [
                new("Stock", "receiver/furniture/stock assembly")
                {
                    Travel = new System.Numerics.Vector3(-RifleStock.ExtendTravel, 0f, 0f),
                    StartsMoved = true,
                    MovedText = "Extended",
                    Control = "receiver/furniture/stock assembly/latch",
                },
            ],
        },
    };

    public static SlideActionKit Smg() => new(GunFamily.Smg, SmgModelRecord)
    {
        // At this rate every shot restarts the kick before it has settled; picked up nearer its peak, the gun keeps
        // shaking back through a burst instead of sitting almost still.
        animTime = 0.05f,
        Look = new GunLook
        {
            LengthUnits = 31f, FlashSize = 6f, SmokeSize = 1.5f, EjectSpeed = 17f, ZoomedSize = 8f,
            ChamberHint = "Drag the bolt handle back — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "", SmgSeats.RailTop) { From = Approach.Above, Reticles = true },
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", SmgSeats.UnderShroud) { Switch = LightSwitch.Slide },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Smg, "", SmgSeats.MuzzleFace),
            ],
            Finished = ["receiver/furniture/lower", "receiver/furniture/stock/butt plate"],
            MovingParts =
            [
                new("Stock", "receiver/furniture/" + SmgFurniture.StockName)
                {
                    Travel = new System.Numerics.Vector3(SmgFurniture.CollapseTravel, 0f, 0f),
                    MovedText = "Collapsed",
                },
            ],
        },
    };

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

    private static readonly SlideActionGun<PistolModel> PistolModelRecord = new()
    {
        Model = (world, parent) => GunModels.BuildPistol(world, parent),
        Calibre = Calibre.Pistol,
        ZoomFocus = PistolModel.ZoomFocus,
        Capacity = PistolModel.Capacity,
        RackingPart = m => m.Slide,
        Hammer = m => m.Hammer,
        Selector = m => m.Safety,
        Inside = new(PistolInternals.Build, SlideActionStrips.Pistol(), BenchZoom: 1.75f),
        Geometry = new SlideActionGeometry
        {
            RackTravel = PistolModel.SlideTravel,
            PullShortOfEnd = PistolModel.SlidePullShortOfEnd,
            ChamberRise = PistolModel.ChamberRise,
            RecoilTravel = PistolModel.SlideTravel,
            HammerCockedDegrees = PistolModel.HammerCockedDegrees,
            TriggerPullDegrees = -PistolModel.TriggerPullDegrees,
            SelectorDegrees = [PistolModel.SafetyFireDegrees, PistolModel.SafetySafeDegrees],
            MagazineDrop = PistolModel.MagazineDrop,
            ReleaseTurnDegrees = PistolModel.ReleaseTurnDegrees,
        },
    };

    private static readonly SlideActionGun<RifleModel> RifleModelRecord = new()
    {
        Model = (world, parent) => GunModels.BuildRifle(world, parent),
        Calibre = Calibre.Rifle,
        ZoomFocus = RifleModel.ZoomFocus,
        Capacity = RifleModel.Capacity,
        RackingPart = m => m.ChargingHandle,
        Selector = m => m.Selector,
        Inside = new(RifleInternals.Build, SlideActionStrips.Rifle(), BenchZoom: 1.3f),
        Geometry = new SlideActionGeometry
        {
            RackTravel = RifleModel.BoltTravel,
            PullShortOfEnd = RifleModel.BoltPullShortOfEnd,
            ChamberRise = RifleModel.ChamberRise,
            RecoilTravel = RifleModel.BoltTravel,
            TriggerPullDegrees = -RifleModel.TriggerPullDegrees,
            SelectorDegrees = [RifleModel.SelectorAutoDegrees, RifleModel.SelectorSemiDegrees, RifleModel.SelectorSafeDegrees],
            MagazineDrop = RifleModel.MagazineDrop,
            ReleaseTurnDegrees = RifleModel.ReleaseTurnDegrees,
        },
    };

    private static readonly SlideActionGun<SmgModel> SmgModelRecord = new()
    {
        Model = (world, parent) => GunModels.BuildSmg(world, parent),
        Calibre = Calibre.Pistol,
        ZoomFocus = SmgModel.ZoomFocus,
        Capacity = SmgModel.Capacity,
        RackingPart = m => m.Bolt,
        Selector = m => m.Selector,
        Inside = new(SmgInternals.Build, SlideActionStrips.Smg(), BenchZoom: 1.4f),
        Geometry = new SlideActionGeometry
        {
            RackTravel = SmgModel.BoltTravel,
            PullShortOfEnd = SmgModel.BoltPullShortOfEnd,
            ChamberRise = SmgModel.ChamberRise,
            RecoilTravel = SmgModel.RecoilTravel,
            TriggerPullDegrees = -SmgModel.TriggerPullDegrees,
            SelectorDegrees = [SmgModel.SelectorAutoDegrees, SmgModel.SelectorSingleDegrees, SmgModel.SelectorSafeDegrees],
            MagazineDrop = SmgModel.MagazineDrop,
            ReleaseTurnDegrees = SmgModel.ReleaseTurnDegrees,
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
        Calibre = Calibre.Rifle,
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
