using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Kits.SlideAction;

namespace Slidelock.Kits.PumpAction;

/// <summary>
/// How the pump shotgun comes apart, in its real order, and where each part lands on the bench: the magazine cap off
/// the tube, the action opened (a chambered shell flies out), the barrel forward off the tube, the trigger group out
/// of the receiver, the bolt on its action bars forward out of the receiver, and the fore-end off the tube. Then
/// where the exploded view lays out what the strip leaves together.
/// </summary>
public static class PumpActionStrips
{
    /// <summary>How a shell thrown clear lies on the bench: a little askew, as it rolled to a stop.</summary>
    private const float ShellTurn = 8f;

    public static IReadOnlyList<TakeDownStep> Shotgun()
    {
        var shell = new Vector3(-0.30f, -0.25f, 0.03f);
        var forward = Vector3.UnitX;

        // The pump's parts go back as it would, each by itself: the pump's own place stays the mechanisms' alone.
        var back = new Vector3(-ShotgunModel.PumpTravel, 0f, 0f);
        return
        [
            new("Magazine cap", "unscrew the magazine cap off the tube", [new("magazine cap", new Vector3(0.16f, -0.16f, 0f))])
            {
                Along = forward, Done = "Magazine cap off", Undone = "Magazine cap back on",
            },
            new("Action open", "pull the fore-end back to open the action",
            [
                new("fore-end", back), new("bolt", back), new("action bars", back), new("firing pin", back),
                new("chambered shell", shell, ShellTurn, Thrown: true),
            ])
            {
                Named = false, Along = -Vector3.UnitX,
                Done = "Action open: the chamber is empty",
                DoneLoaded = "Action open: the chambered shell is out on the bench",
                Undone = "Action closed", UndoneLoaded = "Action closed: the shell back in the chamber",
            },
            new("Barrel", "slide the barrel forward off the magazine tube", [new("barrel", new Vector3(0.06f, -0.20f, 0f))])
            {
                Along = forward, Done = "Barrel off", Undone = "Barrel back on",
            },
            new("Trigger group", "push out the pins and drop the trigger group, lifter and all, out of the receiver",
            [
                new("guard", new Vector3(0f, -0.15f, 0f)),
                new("trigger", new Vector3(0f, -0.15f, 0f)),
                new("receiver/safety", new Vector3(0f, -0.15f, 0f), Title: "Trigger group"),
                new("hammer", new Vector3(0f, -0.15f, 0f)),
                new("hammer spring", new Vector3(0f, -0.15f, 0f)),
                new("sear", new Vector3(0f, -0.15f, 0f)),
                // The lifter rides in the trigger group's plate and drops out with it.
                new("lifter", new Vector3(0f, -0.15f, 0f)),
            ])
            {
                Along = -Vector3.UnitY, Done = "Trigger group out", Undone = "Trigger group back in",
            },
            new("Bolt and action bars", "slide the bolt and the action bars forward out of the receiver",
            [
                new("bolt", new Vector3(0.20f, -0.25f, 0f)),
                new("action bars", new Vector3(0.20f, -0.25f, 0f)),
                new("firing pin", new Vector3(0.20f, -0.25f, 0f)),
            ])
            {
                Along = forward, Done = "Bolt and action bars out", Undone = "Bolt and action bars back in",
            },
            new("Fore-end", "slide the fore-end forward off the magazine tube", [new("fore-end", new Vector3(0.30f, -0.10f, 0f))])
            {
                Along = forward, Done = "Fore-end off", Undone = "Fore-end back on",
            },

            // The exploded view: the receiver with its tube as they stand, the shells drawn out of the tube where the
            // barrel lay, and its follower and spring above them.
            Laid("Receiver", [.. new[] { "lower", "upper", "port", "side panels", "pins" }.Select(p => new TakeDownMove("receiver/" + p, Vector3.Zero, Title: "Receiver"))]),
            Laid("Magazine tube", new TakeDownMove("tube/tube", Vector3.Zero, Title: "Magazine tube")),
            Laid("Stock", new TakeDownMove("stock", Vector3.Zero)),
            Laid("Shells", new TakeDownMove("tube/stack/cases", new Vector3(0f, 0.05f, 0f), Title: "Shells"), new TakeDownMove("tube/stack/bullets", new Vector3(0f, 0.05f, 0f), Title: "Shells")),
            Laid("Follower and spring", new TakeDownMove("tube/stack/spring", new Vector3(0f, 0.09f, 0f), Title: "Magazine spring"), new TakeDownMove("tube/stack/follower", new Vector3(0f, 0.09f, 0f), Title: "Follower")),

            // Back from where it fell and off the bench's edge, so its name stands clear of the trigger group's.
            Laid("Chambered shell", new TakeDownMove("chambered shell", shell + new Vector3(-0.06f, 0.01f, 0f), ShellTurn)),
        ];
    }

    /// <summary>A step only the exploded view takes: parts a field strip leaves in place, laid out to be seen.</summary>
    private static TakeDownStep Laid(string name, params TakeDownMove[] moves) => new(name, "", moves) { Exploded = true };
}
