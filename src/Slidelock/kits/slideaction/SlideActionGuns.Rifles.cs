/*
 * Declares the rifles of the kit in two halves: public factory methods that pair a model record
 * with its sound, framing and workshop fittings, and private static records that say how each
 * model is built and which of its parts move. A factory call makes a new kit around a record that
 * is created once and shared. The carbine, battle and marksman records are copies of the base
 * rifle's record with their form's parts replaced, so an edit to the base record reaches them
 * wherever they don't override it. The static fields depend on their order in the text.
 */
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Gun;

namespace Slidelock.Kits.SlideAction;

/// <summary>The rifles of the slide-action kit: the select-fire rifle and its carbine, battle and marksman forms.</summary>
public static partial class SlideActionGuns
{
    /// <summary>
    /// The base rifle takes its seats straight from RifleModel, where the other three take theirs
    /// from their own RifleForms entry. It sets no Voice, and it writes out its hint and its
    /// finished paths in place, so a change to RifleHint or RifleFinished does not reach it. The
    /// laser goes through a lambda because its builder also needs the riser height, while the other
    /// fittings pass their builder directly.
    /// </summary>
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
                    // The stock slides back along x, away from the muzzle, hence the minus sign.
                    // With StartsMoved set, the rifle first appears with this travel already
                    // applied, and the first use of the latch closes the stock. The latch's path
                    // lies under the stock assembly, so it travels with the part it controls. The
                    // vector type is written in full because System.Numerics is not imported here.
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
                    // The carbine's stock has its own travel, taken from RifleStockForms, so
                    // changing the base rifle's ExtendTravel leaves it alone. StartsMoved is not
                    // set, so this stock begins closed and the latch draws it out.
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
                    // The cheek piece moves straight up along y and starts lowered. Its path is
                    // put together from the constant in RifleStockForms rather than typed out, so
                    // renaming the part there carries through to this lookup. No separate control
                    // part is named, unlike the stocks, which have a latch.
                    Travel = new System.Numerics.Vector3(0f, RifleStockForms.CheekRaise, 0f),
                    MovedText = "Raised",
                },
            ],
        },
    };

    /// <summary>
    /// Shared by the carbine, battle and marksman looks. It is only display text: the key it
    /// mentions is not bound here, so a changed binding means changing these words too.
    /// </summary>
    private const string RifleHint = "Drag the charging handle back — or press E — to chamber a round";

    /// <summary>
    /// Slash-separated part paths that must match the names in the built model. One array serves
    /// three kits, so altering an element would show in all of them.
    /// </summary>
    private static readonly string[] RifleFinished = ["receiver/furniture/stock assembly/stock", "receiver/furniture/handguard", "magazine/body"];

    /// <summary>
    /// The template the other three records copy. Hammer and Bolt stay null, so HasHammer is false
    /// and the built model has no bolt body or handle. The charging handle is both the racking part
    /// and the recoiling part, and since RecoilTravel equals RackTravel a shot drives it as far as
    /// a full pull by hand. The selector angles must stay in stepping order: automatic, single,
    /// safe.
    /// </summary>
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

    /// <summary>
    /// Must stay below RifleModelRecord in this same file: static fields are initialised in textual
    /// order, and RifleOfForm copies that record, so it would meet null if this ran first. Moving
    /// it to another part of the class would leave the order undefined.
    /// </summary>
    private static readonly SlideActionGun<RifleModel> CarbineModelRecord = RifleOfForm(RifleForms.Carbine, benchZoom: 1.5f);
    /// <summary>
    /// The take-down steps for the form are worked out once, here, while its model and inside parts
    /// are built afresh on each Build. The bench zoom of 1.45 ends up as the model's TakeDownZoom,
    /// against 1.3 for the base rifle.
    /// </summary>
    private static readonly SlideActionGun<RifleModel> BattleRifleModelRecord = RifleOfForm(RifleForms.Battle, benchZoom: 1.45f);
    /// <summary>
    /// Where a form is SemiOnly, its selector list shrinks from three angles to two, so index 0
    /// means single fire instead of automatic and index 1 means safe. The rest of the geometry, the
    /// zoom focus, the racking part and the selector lookup come from the base record.
    /// </summary>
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
}
