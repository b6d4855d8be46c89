using Slidelock.Content.Models;
using Slidelock.Content.Sounds;

namespace Slidelock.Kits.PumpAction;

/// <summary>The pump guns: how each sits in the view and what its workshop offers.</summary>
public static class PumpActionGuns
{
    public static PumpActionKit Shotgun() => new()
    {
        Look = new GunLook
        {
            LengthUnits = 31f, FlashSize = 10.5f, SmokeSize = 2.6f, EjectSpeed = 15f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the pump back and forward — or press E — to chamber a shell",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, ShotgunFurniture.SaddleRedDot, "", ShotgunForm.Field.OpticSeat) { From = Approach.Above, Reticles = true },
                new("Ported choke", WorkshopSlot.Item2, Chokes.Ported, "", ShotgunForm.Field.MuzzleFace),
                new("Weapon light", WorkshopSlot.Item3, ShotgunFurniture.TubeLight, "", ShotgunForm.Field.LightSeat) { Switch = LightSwitch.Slide, From = Approach.Below },
                new("Shell carrier", WorkshopSlot.Item4, ShotgunFurniture.ShellCarrier, "", ShotgunModel.StockSide) { From = Approach.Below },
                new("Tube extension", WorkshopSlot.Special, ShotgunFurniture.TubeExtension, "", ShotgunForm.Field.TubeCapFace) { ExtraRounds = 2 },
            ],
            Finished = ["stock/wood", "pump/fore-end"],
        },
    };

    /// <summary>
    /// The short pump: a 16-inch barrel over a five-shell tube, a shorter fore-end and a pistol grip for the stock. It
    /// takes the field gun's optic, choke and light; with no stock there is nothing for a shell carrier to strap on,
    /// and its tube runs out to the muzzle with no room for an extension.
    /// </summary>
    public static PumpActionKit ShortPump() => new()
    {
        Form = Short,
        Voice = new GunVoice(Gun.GunFamily.Shotgun, "short_pump")
        {
            // Less barrel burns less of the charge: a harder, brighter crack and more blast, a shorter body.
            Tune = v => v with { CrackHighPassHz = 1700, CrackLowPassHz = 9000, CrackGain = 1.15f, BodyTau = 0.033, TailSeconds = 0.58, Drive = 2.8f },
            Loudness = 0.15,
        },
        Look = new GunLook
        {
            LengthUnits = 25f, FlashSize = 12f, SmokeSize = 2.8f, EjectSpeed = 15f, ZoomedSize = 6f,
            ChamberHint = "Drag the pump back and forward — or press E — to chamber a shell",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, ShotgunFurniture.SaddleRedDot, "", Short.OpticSeat) { From = Approach.Above, Reticles = true },
                new("Ported choke", WorkshopSlot.Item2, Chokes.Ported, "", Short.MuzzleFace),
                new("Weapon light", WorkshopSlot.Item3, ShotgunFurniture.TubeLight, "", Short.LightSeat) { Switch = LightSwitch.Slide, From = Approach.Below },
            ],
            Finished = ["stock/grip", "pump/fore-end"],
        },
    };

    private static readonly ShotgunForm Short = new()
    {
        Muzzle = 424f, TubeEnd = 384f, PumpCenter = 196f, PumpHalf = 82f, TubeShells = 5, PistolGrip = true, LightX = 300f,
    };
}
