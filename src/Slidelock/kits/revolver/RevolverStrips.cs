using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Kits.SlideAction;

namespace Slidelock.Kits.Revolver;

/// <summary>
/// How the revolvers come apart, in their real order, and where each part lands on the bench (metres in the model's
/// frame, from the design's own measures). Opening the cylinder to the ejector clears it first: the live rounds go
/// out onto the bench, a fired case stays in its chamber. Then where the exploded view lays out the works inside.
/// </summary>
public static class RevolverStrips
{
    private const float Mm = 0.001f;


    /// <summary>
    /// The double action: the cylinder swung out on its crane, the crane screw out, the ejector rod pushed (it throws the live rounds out),
    /// unscrewed and drawn out of the crane's tube, the cylinder slid forward off the crane, the crane drawn out of the
    /// frame, the grip off the frame.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> DoubleAction(RevolverDesign d)
    {
        var swing = new Vector3(0f, -d.CylinderRadius * 1.6f, d.CylinderRadius * 1.25f) * Mm;
        // The bench is either side of the gun and under its barrel, clear of the status bar below.
        var rounds = new Vector3(0.108f, -0.042f, 0.03f);

        // The rod rides on the crane: where it lies on the bench (just past the muzzle), from its seat, and the same
        // place as the crane moves on.
        var rod = new Vector3((d.MuzzleX + 12f - (d.CylinderLength - 1f)) * Mm, -0.008f, 0f);
        var crane = new Vector3(0.13f, -0.034f, 0f);
        return
        [
            new("Cylinder swung out", "press the latch and swing the cylinder out on its crane", [new("crane", swing), new("cylinder", swing, Title: "Cylinder")])
            {
                Named = false, Along = -Vector3.UnitY, Done = "Cylinder swung out", Undone = "Cylinder swung in",
            },
            new("Crane screw", "take out the crane screw", [new("frame/crane screw", new Vector3(0.152f, -0.05f, 0f), Title: "Crane screw")])
            {
                Done = "Crane screw out", Undone = "Crane screw back in",
            },
            new("Ejector rod", "push the ejector rod, then unscrew it and draw it out",
            [
                new("ejector", rod - swing, Title: "Ejector rod"),
                new("live rounds", rounds, Thrown: true),
            ])
            {
                Along = Vector3.UnitX,
                Done = "Ejector rod out: no live round was in the cylinder",
                DoneLoaded = "Ejector rod out: its push threw the live rounds out",
                Undone = "Ejector rod back in", UndoneLoaded = "Ejector rod back in: the rounds in their chambers again",
            },
            new("Cylinder", "slide the cylinder forward off the crane", [new("cylinder", new Vector3(0.056f, -0.042f, swing.Z), Title: "Cylinder")])
            {
                Along = Vector3.UnitX, Done = "Cylinder off the crane", Undone = "Cylinder back on the crane",
            },
            new("Crane", "draw the crane out of the frame",
            [
                new("crane", crane),

                // The rod stays where it lies while the crane it hangs on moves.
                new("ejector", rod - crane, Title: "Ejector rod"),
            ]) { Done = "Crane out", Undone = "Crane back in the frame" },
            new("Grip", "pull the grip off", [new("frame/grip", new Vector3(-0.088f, 0.032f, 0f), Title: "Grip")])
            {
                Done = "Grip off", Undone = "Grip back on",
            },

            .. Works(d, "Trigger strut", rounds),
        ];
    }

    /// <summary>
    /// The single action: the loading gate opened (the ejector pushes the live rounds out through it), the ejector
    /// rod's housing off the barrel, the base pin drawn out forward, the cylinder out of the frame to the right, the
    /// grips off the frame.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> SingleAction(RevolverDesign d)
    {
        // Under the barrel, right of the guard: the cylinder, the rounds beside it, the housing and the pin by them.
        var rounds = new Vector3(0.10f, -0.041f, 0.03f);
        var housing = new Vector3(0.044f, -0.0155f, 0f);
        return
        [
            new("Loading gate", "open the loading gate",
            [
                new("loading gate", Vector3.Zero, RevolverModel.GateOpenDegrees, Title: "Loading gate", Axis: Vector3.UnitX),
                new("live rounds", rounds, Thrown: true),
            ])
            {
                LabelOn = "loading gate",
                Done = "Gate opened: no live round in the cylinder",
                DoneLoaded = "Gate opened: the ejector pushed the live rounds out",
                Undone = "Gate shut", UndoneLoaded = "Gate shut: the rounds back in their chambers",
            },
            new("Ejector rod housing", "lift the ejector rod housing off the barrel",
            [
                new("ejector housing", housing, Title: "Ejector rod housing"), new("ejector", housing, Title: "Ejector rod"),
            ]) { Done = "Ejector rod housing off", Undone = "Ejector rod housing back on" },
            new("Base pin", "press the latch and draw the base pin out forward", [new("base pin", new Vector3(0.106f, -0.036f, 0f), Title: "Base pin")])
            {
                Along = Vector3.UnitX, Done = "Base pin out", Undone = "Base pin back in",
            },
            new("Cylinder", "roll the cylinder out of the frame", [new("cylinder", new Vector3(0.05f, -0.041f, d.FrameHalfWidth * Mm), Title: "Cylinder")])
            {
                Done = "Cylinder out of the frame", Undone = "Cylinder back in the frame",
            },
            new("Grips", "lift the grips off", [new("frame/grip", new Vector3(-0.09f, 0.004f, 0f), Title: "Grips")])
            {
                Done = "Grips off", Undone = "Grips back on",
            },

            .. Works(d, "Sear", rounds),
        ];
    }

    /// <summary>
    /// The exploded view's own steps: the frame as it stands, and the works it hides laid out in a row above it, the
    /// hammer first; the trigger below the guard; the rounds where the take-down threw them.
    /// </summary>
    private static TakeDownStep[] Works(RevolverDesign d, string linkTitle, Vector3 rounds)
    {
        var above = (d.TopStrap.Max(p => p.Y) / Mm) + 14f;
        Vector3 Up(float xMm, float bottomMm, Vector2 at) => new Vector3(xMm - at.X, above - bottomMm, 0f) * Mm;
        var spring = d.HammerPivot + new Vector2(-16f, -40f);
        var hand = new Vector2(-2.6f, d.CylinderAxisY - 17f);
        var bolt = new Vector2(4f, d.CylinderAxisY - d.CylinderRadius - 6.1f);

        return
        [
            Laid("Frame", new TakeDownMove("frame", Vector3.Zero)),
            Laid("Hammer", new TakeDownMove("hammer", Up(-46f, d.HammerPivot.Y - 6f, d.HammerPivot))),
            Laid("Mainspring", new TakeDownMove("mainspring", Up(-8f, spring.Y, spring))),

            // The hand stands a little higher than its neighbours, so its short name sits clear above theirs and the
            // cylinder bolt can come in under it.
            Laid("Hand", new TakeDownMove("hand", Up(24f, hand.Y - 14f, hand))),
            Laid("Cylinder bolt", new TakeDownMove("cylinder bolt", Up(42f, bolt.Y, bolt))),
            Laid("Trigger", new TakeDownMove("trigger", Up(TriggerX, d.TriggerPivot.Y - 24f, d.TriggerPivot))),

            // The link rides on the trigger: laid beside it, its foot level with the row.
            Laid(linkTitle, new TakeDownMove("trigger link", new Vector3(LinkX - TriggerX, -27f, 0f) * Mm, Title: linkTitle)),
            Laid("Live rounds", new TakeDownMove("live rounds", rounds)),
        ];
    }

    private const float TriggerX = 144f;
    private const float LinkX = 114f;

    /// <summary>A step only the exploded view takes: parts a field strip leaves in place, laid out to be seen.</summary>
    private static TakeDownStep Laid(string name, params TakeDownMove[] moves) => new(name, "", moves) { Exploded = true };
}
