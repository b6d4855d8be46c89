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
            ChamberHint = SmgChamberHint,
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "", SmgSeats.RailTop) { From = Approach.Above, Reticles = true },
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", SmgSeats.UnderShroud(SmgForm.Standard)) { Switch = LightSwitch.Slide },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Smg, "", SmgSeats.MuzzleFace(SmgForm.Standard)),
            ],
            Finished = ["receiver/furniture/lower", "receiver/furniture/stock/butt plate"],
            MovingParts = [SmgStock],
        },
    };

    /// <summary>
    /// The machine pistol: the submachine gun's works cut short, its magazine up the grip, no stock, so nothing for
    /// a light to clamp to; a red dot on its short rail and the pistol's silencer on its nut.
    /// </summary>
    public static SlideActionKit MachinePistol() => new(GunFamily.Smg, MachinePistolModelRecord)
    {
        Voice = new GunVoice(GunFamily.Smg, "machine_pistol")
        {
            // The short barrel: a sharper, brighter crack and a shorter body, a little louder at the shooter.
            Tune = v => v with { CrackHighPassHz = 3000, CrackLowPassHz = 15000, CrackTau = 0.0035, CrackGain = 1.0f, BodyTau = 0.010, ThumpHz = 125, ThumpTau = 0.022, TailSeconds = 0.18 },
            TuneHandling = h => h with { Pitch = h.Pitch * 1.12 },
            Loudness = 0.5,
        },
        animTime = 0.04f,
        Look = new GunLook
        {
            LengthUnits = 26f, FlashSize = 6.5f, SmokeSize = 1.4f, EjectSpeed = 17f, ZoomedSize = 7f,
            ChamberHint = SmgChamberHint,
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "", SmgSeats.RailTop) { From = Approach.Above, Reticles = true },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Pistol, "", SmgSeats.MuzzleFace(SmgForm.MachinePistol)),
            ],
            Finished = ["receiver/furniture/lower", "receiver/furniture/grip"],
        },
    };

    /// <summary>
    /// The integrally suppressed submachine gun: its can is the barrel, so its report is always the suppressed one
    /// and the workshop has no silencer to fit; the light clamps under the can.
    /// </summary>
    public static SlideActionKit SuppressedSmg() => new(GunFamily.Smg, SuppressedSmgModelRecord)
    {
        Voice = new GunVoice(GunFamily.Smg, "suppressed_smg")
        {
            // The can swallows the crack; what is left is a deeper thud and a heavier bolt cycling.
            Tune = v => v with { CrackLowPassHz = 9000, BodyLowPassHz = 3000, ThumpHz = 96, ThumpTau = 0.034, TailSeconds = 0.26, TailLowPassHz = 1800 },
            TuneHandling = h => h with { Pitch = h.Pitch * 0.94 },
            Loudness = -0.4,
            Integral = true,
        },
        animTime = 0.05f,
        Look = new GunLook
        {
            // The can takes the flash: a faint glow at its face, and a little more smoke.
            LengthUnits = 30f, FlashSize = 1.6f, SmokeSize = 1.8f, EjectSpeed = 16f, ZoomedSize = 8f,
            ChamberHint = SmgChamberHint,
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "", SmgSeats.RailTop) { From = Approach.Above, Reticles = true },
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", SmgSeats.UnderShroud(SmgForm.Suppressed)) { Switch = LightSwitch.Slide },
            ],
            Finished = ["receiver/furniture/lower", "receiver/barrel/can", "receiver/furniture/stock/butt plate"],
            MovingParts = [SmgStock],
        },
    };

    private const string SmgChamberHint = "Drag the bolt handle back — or press E — to chamber a round";

    private static MovingPart SmgStock => new("Stock", "receiver/furniture/" + SmgFurniture.StockName)
    {
        Travel = new System.Numerics.Vector3(SmgFurniture.CollapseTravel, 0f, 0f),
        MovedText = "Collapsed",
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

    private static readonly SlideActionGun<SmgModel> SmgModelRecord = SmgRecord(SmgForm.Standard, SmgBench.Standard, benchZoom: 1.4f);

    private static readonly SlideActionGun<SmgModel> MachinePistolModelRecord = SmgRecord(SmgForm.MachinePistol, SmgBench.MachinePistol, benchZoom: 1.75f);

    private static readonly SlideActionGun<SmgModel> SuppressedSmgModelRecord = SmgRecord(SmgForm.Suppressed, SmgBench.Suppressed, benchZoom: 1.3f);

    /// <summary>A submachine gun of the family, its mechanism figures from its form.</summary>
    private static SlideActionGun<SmgModel> SmgRecord(SmgForm form, SmgBench bench, float benchZoom) => new()
    {
        Model = (world, parent) => SmgBuilder.Build(world, parent, form: form),
        Calibre = Calibre.Pistol,
        ZoomFocus = form.ZoomFocus,
        Capacity = form.Capacity,
        RackingPart = m => m.Bolt,
        Selector = m => m.Selector,
        Inside = new(SmgInternals.Build, SlideActionStrips.Smg(form, bench), BenchZoom: benchZoom),
        Geometry = new SlideActionGeometry
        {
            RackTravel = form.BoltTravel,
            PullShortOfEnd = SmgModel.BoltPullShortOfEnd,
            ChamberRise = SmgModel.ChamberRise,
            RecoilTravel = form.RecoilTravel,
            TriggerPullDegrees = -SmgModel.TriggerPullDegrees,
            SelectorDegrees = [SmgModel.SelectorAutoDegrees, SmgModel.SelectorSingleDegrees, SmgModel.SelectorSafeDegrees],
            MagazineDrop = form.MagazineDrop,
            ReleaseTurnDegrees = SmgModel.ReleaseTurnDegrees,
        },
    };

    private static readonly SlideActionGun<BoltRifleModel> BoltRifleModelRecord = new()
    {
        Model = (world, parent) => GunModels.BuildBoltRifle(world, parent),
        Calibre = Calibre.Rifle,
        ZoomFocus = BoltRifleModel.ZoomFocus,
        Capacity = BoltRifleModel.Capacity,
        RackingPart = m => m.Bolt,
        Bolt = m => (m.BoltBody, m.Handle),
        Selector = m => m.Safety,
        Inside = new(BoltRifleInternals.Build, SlideActionStrips.BoltRifle(), BenchZoom: 1.3f),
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
