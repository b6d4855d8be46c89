using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Kits.SlideAction;

namespace Slidelock.Kits.LeverAction;

/// <summary>
/// How the lever-action comes apart, in its real order, and where each part lands on the bench: the tube's plug out
/// of its front, the lever swung down to open the action (a chambered round flies out), the tube's spring and
/// follower out after the plug, the tang screw out and the stock back off the tangs, the lever screw out and the lever down out of the
/// receiver, the bolt back out of it, and the hammer up with its mainspring. Then where the exploded view lays out
/// what the strip leaves together.
/// </summary>
public static class LeverActionStrips
{
    /// <summary>How a round thrown clear lies on the bench: a little askew, as it rolled to a stop.</summary>
    private const float RoundTurn = 8f;

    public static IReadOnlyList<TakeDownStep> Rifle()
    {
        var round = new Vector3(-0.085f, -0.24f, 0.03f);
        var back = new Vector3(-LeverRifleModel.BoltTravel, 0f, 0f);
        return
        [
            new("Magazine plug", "unscrew the plug out of the front of the tube", [new("magazine plug", new Vector3(0.10f, -0.10f, 0f))])
            {
                Along = Vector3.UnitX, Done = "Magazine plug out", Undone = "Magazine plug back in",
            },

            // The action's own place stays the mechanisms' alone: its parts go back as the lever would take them.
            new("Action open", "swing the lever down to open the action",
            [
                new("lever", Vector3.Zero, LeverRifleModel.LeverSwingDegrees),
                new("bolt", back), new("firing pin", back),
                new("hammer", Vector3.Zero, LeverRifleModel.HammerCockedDegrees),
                new("chambered round", round, RoundTurn, Thrown: true),
            ])
            {
                Named = false,
                Done = "Action open: the chamber is empty",
                DoneLoaded = "Action open: the chambered round is out on the bench",
                Undone = "Action closed", UndoneLoaded = "Action closed: the round back in the chamber",
            },
            new("Follower and spring", "draw the spring and follower out of the tube",
            [
                new("tube/stack/spring", new Vector3(0.16f, -0.135f, 0f), Title: "Magazine spring"),
                new("tube/stack/follower", new Vector3(0.16f, -0.135f, 0f), Title: "Follower"),
            ])
            {
                Along = Vector3.UnitX, Done = "Follower and spring out", Undone = "Follower and spring back in",
            },
            new("Tang screw", "unscrew the tang screw", [new("tang screw", new Vector3(-0.06f, -0.22f, 0f), Lay: true)])
            {
                Along = Vector3.UnitY, Done = "Tang screw out", Undone = "Tang screw back in",
            },
            new("Stock", "slide the stock back off the tangs", [new("stock", new Vector3(-0.08f, -0.10f, 0f))])
            {
                Along = -Vector3.UnitX, Done = "Stock off", Undone = "Stock back on",
            },
            new("Lever screw", "unscrew the lever screw", [new("lever screw", new Vector3(0.11f, -0.17f, 0f), Lay: true)])
            {
                Done = "Lever screw out", Undone = "Lever screw back in",
            },
            new("Lever", "draw the lever down out of the receiver", [new("lever", new Vector3(0.06f, -0.10f, 0f))])
            {
                Along = -Vector3.UnitY, Done = "Lever out", Undone = "Lever back in",
            },
            new("Bolt", "slide the bolt back out of the receiver",
            [
                new("bolt", new Vector3(-0.16f, -0.02f, 0f)),
                new("firing pin", new Vector3(-0.15f, -0.042f, 0f)),
            ])
            {
                Along = -Vector3.UnitX, Done = "Bolt out", Undone = "Bolt back in",
            },
            new("Hammer and mainspring", "lift the hammer out with its mainspring",
            [
                // The spring leads: the hammer stands cocked or down as the gun was left, its name under the spring.
                new("mainspring", new Vector3(-0.045f, -0.13f, 0f)),
                new("hammer", new Vector3(-0.045f, -0.13f, 0f)),
            ])
            {
                Along = Vector3.UnitY, Done = "Hammer and mainspring out", Undone = "Hammer and mainspring back in",
            },

            // The exploded view in bands: the barrel with its sights and band lifted off the tube, the receiver and tube
            // as they stand with the fore-end and the rounds under them, and a bench row of the action's small parts.
            Laid("Receiver", new TakeDownMove("receiver/frame", Vector3.Zero, Title: "Receiver")),
            Laid("Barrel", new TakeDownMove("barrel", new Vector3(0f, 0.15f, 0f))),
            Laid("Sights", new TakeDownMove("barrel/rear sight", new Vector3(0f, 0.025f, 0f), Title: "Buckhorn rear sight"), new TakeDownMove("barrel/front sight", new Vector3(0f, 0.025f, 0f), Title: "Front sight")),
            Laid("Magazine tube", new TakeDownMove("tube/tube", Vector3.Zero, Title: "Magazine tube")),
            Laid("Magazine band", new TakeDownMove("receiver/magazine band", new Vector3(0.09f, 0.15f, 0f), Title: "Magazine band")),
            Laid("Fore-end", new TakeDownMove("fore-end", new Vector3(0f, -0.055f, 0f))),
            Laid("Loading gate", new TakeDownMove("loading port", new Vector3(0.62f, -0.20f, 0f), Title: "Loading gate")),
            Laid("Carrier", new TakeDownMove("carrier", new Vector3(0.40f, -0.17f, 0f))),
            Laid("Link", new TakeDownMove("link", new Vector3(0.21f, -0.14f, 0f))),
            Laid("Trigger and sear", new TakeDownMove("trigger", new Vector3(0f, -0.045f, 0f)), new TakeDownMove("sear", new Vector3(-0.01f, -0.06f, 0f))),
            Laid("Rounds", new TakeDownMove("tube/stack/cases", new Vector3(0f, -0.13f, 0f), Title: "Rounds"), new TakeDownMove("tube/stack/bullets", new Vector3(0f, -0.13f, 0f), Title: "Rounds")),
            Laid("Chambered round", new TakeDownMove("chambered round", round, RoundTurn)),
        ];
    }

    /// <summary>A step only the exploded view takes: parts a field strip leaves in place, laid out to be seen.</summary>
    private static TakeDownStep Laid(string name, params TakeDownMove[] moves) => new(name, "", moves) { Exploded = true };
}
