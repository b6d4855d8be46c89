using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Gun;

namespace Slidelock.Kits.SlideAction;

/// <summary>The submachine guns of the slide-action kit.</summary>
public static partial class SlideActionGuns
{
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
}
