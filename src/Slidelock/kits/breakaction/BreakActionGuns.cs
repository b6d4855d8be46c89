using Slidelock.Content.Models;

namespace Slidelock.Kits.BreakAction;

/// <summary>The break-action guns: how each sits in the view and what its workshop offers.</summary>
public static class BreakActionGuns
{
    public static BreakActionKit OverUnder() => new()
    {
        Look = new GunLook
        {
            LengthUnits = 31f, FlashSize = 10f, SmokeSize = 2.6f, EjectSpeed = 14f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the hammer down — or press E — to cock it",
        },
        Workshop = new Workshop
        {
            // The chokes ride on the barrels, so they swing down with them when the gun is broken open.
            Attachments = [new("Extended chokes", WorkshopSlot.Item2, Chokes.OverUnder, "body/barrels", BreakActionModel.ChokeSeat)],
            Finished = ["body/stock", "body/fore-end/wood"],
        },
    };
}
