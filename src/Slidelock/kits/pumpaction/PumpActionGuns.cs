using Slidelock.Content.Models;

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
                new("Red dot", WorkshopSlot.Item1, ShotgunFurniture.SaddleRedDot, "", ShotgunModel.OpticSeat) { From = Approach.Above, Reticles = true },
                new("Ported choke", WorkshopSlot.Item2, Chokes.Ported, "", ShotgunModel.MuzzleFace),
                new("Weapon light", WorkshopSlot.Item3, ShotgunFurniture.TubeLight, "", ShotgunModel.LightSeat) { Switch = LightSwitch.Slide, From = Approach.Below },
                new("Shell carrier", WorkshopSlot.Item4, ShotgunFurniture.ShellCarrier, "", ShotgunModel.StockSide) { From = Approach.Below },
                new("Tube extension", WorkshopSlot.Special, ShotgunFurniture.TubeExtension, "", ShotgunModel.TubeCapFace) { ExtraRounds = 2 },
            ],
            Finished = ["stock/wood", "pump/fore-end"],
        },
    };
}
