using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Gun;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// The slide-action guns: each its model's record, how it sits in the view, its workshop and the family's few
/// switches, a file a kind of gun: the pistols here, the rifles, the submachine guns and the bolt-actions beside.
/// </summary>
public static partial class SlideActionGuns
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
}
