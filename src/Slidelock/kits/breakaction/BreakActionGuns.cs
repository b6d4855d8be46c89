using Slidelock.Content.Models;
using Slidelock.Content.Sounds;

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

    /// <summary>
    /// The side-by-side: 28-inch barrels side by side, a hammer on each lock cocked as one and a single selective
    /// trigger, so the one trigger fires the right barrel and then the left. Its chokes screw into both muzzles.
    /// </summary>
    public static BreakActionKit SideBySide() => new()
    {
        Form = BreakActionForm.SideBySide,
        Voice = new GunVoice(Gun.GunFamily.BreakAction, "side_by_side")
        {
            // Longer barrels burn the whole charge: a rounder crack, a fuller body and a longer roll.
            Tune = v => v with { CrackLowPassHz = 6400, BodyTau = 0.054, ThumpHz = 60, ThumpGain = 1.15f, TailSeconds = 0.84 },
            Loudness = -0.1,
        },
        Look = new GunLook
        {
            LengthUnits = 32f, FlashSize = 10f, SmokeSize = 2.6f, EjectSpeed = 14f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the hammers down — or press E — to cock them",
        },
        Workshop = new Workshop
        {
            Attachments = [new("Extended chokes", WorkshopSlot.Item2, Chokes.SideBySide, "body/barrels", BreakActionModel.ChokeSeatOf(BreakActionForm.SideBySide))],
            Finished = ["body/stock", "body/fore-end/wood"],
        },
    };
}
