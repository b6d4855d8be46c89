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

    /// <summary>The compact: the service pistol's workshop on its shorter slide, rail and magazine.</summary>
    public static SlideActionKit CompactPistol() => PistolKit(PistolForms.Compact, new GunVoice(GunFamily.Pistol, "compact_pistol")
    {
        // Less barrel burns less of the powder inside it: a sharper, harder crack with more blast, a shorter body.
        Tune = v => v with { CrackHighPassHz = 2600, CrackLowPassHz = 13500, CrackTau = 0.005, CrackGain = 1.05f, BodyTau = 0.017, ThumpHz = 118, ThumpTau = 0.032, TailSeconds = 0.36, Drive = 2.5f },
        TuneHandling = v => v with { Pitch = 1.1, PullSeconds = 0.2 },
        Loudness = 0.3,
    }, new GunLook
    {
        LengthUnits = 28.5f, FlashSize = 6.8f, ZoomedSize = 7.5f,
        ChamberHint = "Drag the slide back — or press E — to chamber a round",
    }, f =>
    [
        new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "slide", f.OpticSeat) { From = Approach.Above, Cover = Furniture.OpticCover, Reticles = true },
        new("Weapon light", WorkshopSlot.Item3, Lights.ShortPistolLight, "frame", f.RailBottom) { Switch = LightSwitch.SecondSwitch },
        new("Magazine extension", WorkshopSlot.Special, Furniture.BasePad, "magazine", f.MagazineFloor) { From = Approach.Below, ExtraRounds = f.ExtensionRounds },
        new("Silencer", WorkshopSlot.Silencer, Suppressors.Pistol, "", f.MuzzleFace),
    ]);

    /// <summary>
    /// The single-stack .45: no rail and no optic cut, so a base pad and a silencer are all it takes; its steel comes
    /// blued or stainless (or painted), slide and frame alike.
    /// </summary>
    public static SlideActionKit SingleStackPistol() => PistolKit(PistolForms.SingleStack, new GunVoice(GunFamily.Pistol, "single_stack_45")
    {
        // A big slow bullet on a five-inch barrel: a deeper, rounder report with a heavier thump and a longer tail;
        // the steel slide is heavier and rings lower.
        Tune = v => v with
        {
            CrackHighPassHz = 1700, CrackLowPassHz = 10000, CrackTau = 0.007, BodyLowPassHz = 2600, BodyTau = 0.028, BodyGain = 0.95f,
            ThumpHz = 82, ThumpTau = 0.052, ThumpGain = 1.15f, TailSeconds = 0.48, TailLowPassHz = 1800,
        },
        TuneHandling = v => v with { Pitch = 0.9, PullSeconds = 0.25, ClackHz = 220, ClackWeight = 0.7f, CaseScale = 0.9 },
        Loudness = 0.45,
    }, new GunLook
    {
        LengthUnits = 31f, FlashSize = 7.6f, SmokeSize = 1.4f, ZoomedSize = 7.5f,
        ChamberHint = "Drag the slide back — or press E — to chamber a round",
    }, f =>
    [
        new("Magazine extension", WorkshopSlot.Special, Furniture.BasePad, "magazine", f.MagazineFloor) { From = Approach.Below, ExtraRounds = f.ExtensionRounds },
        new("Silencer", WorkshopSlot.Silencer, Suppressors.Pistol, "", f.MuzzleFace),
    ], new Workshop
    {
        Finished = ["slide/body", "frame/body", "slide/bushing"],
        Metals = [new MetalFinish("Stainless", m => m.Stainless)],
    });

    /// <summary>The long slide: its red dot sits down in the optic cut, bare when no sight is fitted.</summary>
    public static SlideActionKit LongSlidePistol() => PistolKit(PistolForms.LongSlide, new GunVoice(GunFamily.Pistol, "long_slide")
    {
        // The long barrel burns the charge out before the muzzle: a touch softer and smoother a crack, the body a little longer.
        Tune = v => v with { CrackLowPassHz = 11000, CrackTau = 0.0065, CrackGain = 0.8f, BodyTau = 0.025, ThumpHz = 100, Drive = 2.0f },
        Loudness = -0.3,
    }, new GunLook
    {
        LengthUnits = 31f, FlashSize = 6.2f, ZoomedSize = 7.5f,
        ChamberHint = "Drag the slide back — or press E — to chamber a round",
    }, f =>
    [
        new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "slide", f.OpticSeat) { From = Approach.Above, Reticles = true },
        new("Weapon light", WorkshopSlot.Item3, Lights.PistolLight, "frame", f.RailBottom) { Switch = LightSwitch.SecondSwitch },
        new("Magazine extension", WorkshopSlot.Special, Furniture.BasePad, "magazine", f.MagazineFloor) { From = Approach.Below, ExtraRounds = f.ExtensionRounds },
        new("Silencer", WorkshopSlot.Silencer, Suppressors.Pistol, "", f.MuzzleFace),
    ]);

    /// <summary>A pistol of the family's kit; its finishes are the service pistol's unless <paramref name="finishes"/> says otherwise.</summary>
    private static SlideActionKit PistolKit(PistolForm form, GunVoice voice, GunLook look, Func<PistolForm, IReadOnlyList<Fitting>> attachments, Workshop? finishes = null) =>
        new(GunFamily.Pistol, PistolRecord(form))
        {
            isPistol = true,
            Voice = voice,
            Look = look,
            Workshop = (finishes ?? new Workshop { Finished = ["frame/body", "magazine/base plate"] }) with { Attachments = attachments(form) },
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

    /// <summary>The short carbine: a red dot, its collapsing stock drawn out from closed, no room for a bipod.</summary>
    public static SlideActionKit Carbine() => new(GunFamily.Rifle, CarbineModelRecord)
    {
        Voice = new GunVoice(GunFamily.Rifle, "carbine")
        {
            // Less barrel burns less of the powder inside it: a harder, brighter crack and more blast, a shorter body.
            Tune = v => v with
            {
                CrackHighPassHz = 3600, CrackLowPassHz = 20000, CrackTau = 0.008, CrackGain = 1.45f,
                BodyLowPassHz = 6500, BodyTau = 0.018, ThumpGain = 0.7f, TailSeconds = 0.6, Drive = 3.0f,
            },
            Loudness = 0.4,
        },
        Look = new GunLook
        {
            // The short barrel throws a bigger flash for its size.
            LengthUnits = 33f, FlashSize = 9.5f, SmokeSize = 2.2f, EjectSpeed = 19f, ZoomedSize = 6.5f,
            ChamberHint = RifleHint,
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "", RifleForms.Carbine.RailOptic) { From = Approach.Above, Reticles = true },
                new("Foregrip", WorkshopSlot.Item2, Furniture.Foregrip, "", RifleForms.Carbine.ForegripSeat),
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", RifleForms.Carbine.LightSeat) { Switch = LightSwitch.Slide },
                new("Laser", WorkshopSlot.Special, (p, m) => Lights.RiserLaser(p, m, RifleModel.RailLaserRiser), "", RifleForms.Carbine.RailLaserSeat) { From = Approach.Above },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", RifleForms.Carbine.MuzzleDeviceSeat),
            ],
            Irons = new IronSights(Furniture.RearSight, "", RifleForms.Carbine.RearSightSeat, Furniture.FrontSight, "", RifleForms.Carbine.FrontSightSeat),
            Finished = RifleFinished,
            MovingParts =
            [
                new("Stock", "receiver/furniture/stock assembly")
                {
                    Travel = new System.Numerics.Vector3(-RifleStockForms.CarbineExtendTravel, 0f, 0f),
                    MovedText = "Extended",
                    Control = "receiver/furniture/stock assembly/latch",
                },
            ],
        },
    };

    /// <summary>The battle rifle: a scope on the receiver's rail and a bipod under the wooden handguard.</summary>
    public static SlideActionKit BattleRifle() => new(GunFamily.Rifle, BattleRifleModelRecord)
    {
        Voice = new GunVoice(GunFamily.Rifle, "battle_rifle")
        {
            // The bigger case: a lower thump under a darker, longer body, and a heavier carrier slamming home.
            Tune = v => v with
            {
                LengthSeconds = 1.15, CrackHighPassHz = 2600, CrackLowPassHz = 16000, CrackTau = 0.013,
                BodyLowPassHz = 4500, BodyTau = 0.042, BodyGain = 0.95f, ThumpHz = 75, ThumpTau = 0.065, ThumpGain = 1.05f,
                TailSeconds = 0.9, TailLowPassHz = 2500, RoomSize = 1.45, Drive = 2.8f,
            },
            TuneHandling = h => h with { Pitch = 0.85, ClackHz = 190, ClackWeight = 0.8f, CaseScale = 0.8 },
            Loudness = 0.3,
        },
        Look = new GunLook
        {
            LengthUnits = 39f, FlashSize = 10f, SmokeSize = 2.6f, EjectSpeed = 20f, ZoomedSize = 6.5f,
            ChamberHint = RifleHint,
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Scope", WorkshopSlot.Item1, Optics.Scope, "", RifleForms.Battle.ReceiverTop) { From = Approach.Above },
                new("Bipod", WorkshopSlot.Item4, Furniture.Bipod, "", RifleForms.Battle.BipodSeat),
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", RifleForms.Battle.MuzzleDeviceSeat),
            ],
            Finished = RifleFinished,
        },
    };

    /// <summary>The marksman's rifle: its scope is its own, so no optic; the rail takes the rest, and the cheek piece rises.</summary>
    public static SlideActionKit MarksmanRifle() => new(GunFamily.Rifle, MarksmanModelRecord)
    {
        Voice = new GunVoice(GunFamily.Rifle, "marksman_rifle")
        {
            // The 7.62 from a long barrel, its brake throwing a hard side blast, heard rolling back off the range.
            Tune = v => v with
            {
                LengthSeconds = 1.2, CrackHighPassHz = 2800, CrackLowPassHz = 17000, CrackTau = 0.012, CrackGain = 1.2f,
                BodyLowPassHz = 4800, BodyTau = 0.040, ThumpHz = 78, ThumpTau = 0.060, ThumpGain = 1.0f,
                TailSeconds = 0.95, TailLowPassHz = 2600, RoomSize = 1.5, Drive = 2.7f, EchoSeconds = 0.15, EchoGain = 0.35f,
            },
            TuneHandling = h => h with { Pitch = 0.86, ClackHz = 195, ClackWeight = 0.78f, CaseScale = 0.8 },
            Loudness = 0.2,
        },
        Look = new GunLook
        {
            LengthUnits = 40f, FlashSize = 8.5f, SmokeSize = 2.4f, EjectSpeed = 18f, ZoomedSize = 6.5f,
            ChamberHint = RifleHint,
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Foregrip", WorkshopSlot.Item2, Furniture.Foregrip, "", RifleForms.Marksman.ForegripSeat),
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", RifleForms.Marksman.LightSeat) { Switch = LightSwitch.Slide },
                new("Bipod", WorkshopSlot.Item4, Furniture.Bipod, "", RifleForms.Marksman.BipodSeat),
                new("Laser", WorkshopSlot.Special, (p, m) => Lights.RiserLaser(p, m, RifleModel.RailLaserRiser), "", RifleForms.Marksman.RailLaserSeat) { From = Approach.Above },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", RifleForms.Marksman.MuzzleDeviceSeat),
            ],
            Finished = RifleFinished,
            MovingParts =
            [
                new("Cheek piece", "receiver/furniture/stock assembly/" + RifleStockForms.CheekPieceName)
                {
                    Travel = new System.Numerics.Vector3(0f, RifleStockForms.CheekRaise, 0f),
                    MovedText = "Raised",
                },
            ],
        },
    };

    private const string RifleHint = "Drag the charging handle back — or press E — to chamber a round";

    private static readonly string[] RifleFinished = ["receiver/furniture/stock assembly/stock", "receiver/furniture/handguard", "magazine/body"];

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

    /// <summary>A pistol of the family in its own form: the service pistol's record with the form's lengths and load.</summary>
    private static SlideActionGun<PistolModel> PistolRecord(PistolForm form) => new()
    {
        Model = (world, parent) => PistolBuilder.Build(world, parent, form),
        Calibre = Calibre.Pistol,
        ZoomFocus = PistolModel.ZoomFocus,
        Capacity = form.Capacity,
        RackingPart = m => m.Slide,
        Hammer = m => m.Hammer,
        Selector = m => m.Safety,
        Inside = new(PistolInternals.Build, SlideActionStrips.Pistol(form), BenchZoom: 1.75f),
        Geometry = PistolModelRecord.Geometry with
        {
            RackTravel = form.SlideTravel,
            RecoilTravel = form.SlideTravel,
            MagazineDrop = form.MagazineDrop,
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

    private static readonly SlideActionGun<RifleModel> CarbineModelRecord = RifleOfForm(RifleForms.Carbine, benchZoom: 1.5f);
    private static readonly SlideActionGun<RifleModel> BattleRifleModelRecord = RifleOfForm(RifleForms.Battle, benchZoom: 1.45f);
    private static readonly SlideActionGun<RifleModel> MarksmanModelRecord = RifleOfForm(RifleForms.Marksman, benchZoom: 1.4f);

    /// <summary>A rifle of the family by its form: the same action and geometry, its own model, load and take-down.</summary>
    private static SlideActionGun<RifleModel> RifleOfForm(RifleForm form, float benchZoom) => RifleModelRecord with
    {
        Model = (world, parent) => RifleBuilder.Build(world, parent, form: form),
        Calibre = form.Calibre,
        Capacity = form.Capacity,
        Inside = new(RifleInternals.Build, SlideActionStrips.Rifle(form), benchZoom),
        Geometry = form.SemiOnly
            ? RifleModelRecord.Geometry with { SelectorDegrees = [RifleModel.SelectorSemiDegrees, RifleModel.SelectorSafeDegrees] }
            : RifleModelRecord.Geometry,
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
