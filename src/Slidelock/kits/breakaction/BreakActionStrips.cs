using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Engine.Core;
using Slidelock.Kits.SlideAction;

namespace Slidelock.Kits.BreakAction;

/// <summary>
/// How a two-shell gun comes apart, in its real order, and where each part lands on the bench: the fore-end off the
/// barrels, the action broken open (its extractor lifts both shells and they are taken out onto the bench), and the
/// barrels lifted off the hinge pin. Then where the exploded view lays out what the strip leaves together.
/// </summary>
public static class BreakActionStrips
{
    /// <summary>How a shell taken out lies on the bench: a little askew, as it rolled to a stop.</summary>
    private const float ShellTurn = 8f;

    /// <summary>The top lever's thumb piece, pushed over, seen from the side: its rear rises off the tang.</summary>
    private const float TopLeverDegrees = -9f;

    /// <summary>
    /// The take-down of a gun whose barrels hang at <paramref name="hinge"/> (metres in the model's frame) and swing
    /// <paramref name="openDegrees"/> open, with its shells seated at <paramref name="seats"/> in the barrels' frame and
    /// named by <paramref name="barrelNames"/> (the barrel that fires first, then the other: "lower", "upper").
    /// </summary>
    public static IReadOnlyList<TakeDownStep> Gun(Vector3 hinge, float openDegrees, Vector3[] seats, string[] barrelNames)
    {
        var open = (hinge, openDegrees);
        var bench = new[] { new Vector3(-0.03f, -0.24f, 0.03f), new Vector3(0.06f, -0.25f, 0.03f) };
        var barrelsOff = new Vector3(0.13f, -0.27f, 0f);
        var off = (hinge + barrelsOff, 0f);
        var shellsOut = new TakeDownMove[2];
        var shellsStay = new TakeDownMove[2];
        for (var k = 0; k < 2; k++)
        {
            var title = Cap(barrelNames[k]) + " shell";
            var (o1, t1) = Placed(bench[k], ShellTurn, open, seats[k]);
            shellsOut[k] = new TakeDownMove(k == 0 ? "bullet1" : "bullet2", o1, t1, Thrown: true, Title: title);
            var (o2, t2) = Placed(bench[k], ShellTurn, off, seats[k]);
            shellsStay[k] = new TakeDownMove(k == 0 ? "bullet1" : "bullet2", o2, t2, Title: title);
        }

        return
        [
            new("Fore-end", "pull the fore-end off the barrels", [new("fore-end", new Vector3(-0.42f, -0.205f, 0f))])
            {
                Done = "Fore-end off", Undone = "Fore-end back on",
            },
            new("Action open", "push the top lever over and break the action open",
            [
                new("top lever", Vector3.Zero, TopLeverDegrees, Title: "Top lever"),
                new("barrels", Vector3.Zero, openDegrees),
                shellsOut[0], shellsOut[1],
                new("lockup bolt", new Vector3(-BreakActionInternals.BoltTravel, 0f, 0f), Title: "Lockup bolt"),
                new("extractor", new Vector3(-BreakActionInternals.ExtractorTravel, 0f, 0f), Title: "Extractor"),
            ])
            {
                Named = false, Handles = ["barrels"],
                Done = "Action open: the fired hulls are out on the bench",
                DoneLoaded = "Action open: the shells are out on the bench",
                Undone = "Action closed: the hulls back in the chambers",
                UndoneLoaded = "Action closed: the shells back in the chambers",
            },
            new("Barrels", "lift the barrels off the hinge pin",
            [
                new("barrels", barrelsOff),
                new("barrels/rib", Vector3.Zero, Title: "Rib"),
                new("barrels/monoblock", Vector3.Zero, Title: "Monoblock"),

                // The shells stay where they lie on the bench while the barrels they came out of are lifted away.
                shellsStay[0], shellsStay[1],
            ])
            {
                Done = "Barrels off", Undone = "Barrels back on the hinge",
            },

            // The exploded view: the action and stock as they stand, and the works they hide laid out above them.
            Laid("Action", new TakeDownMove("body/action", Vector3.Zero, Title: "Action"), new TakeDownMove("body/hinge pin", Vector3.Zero, Title: "Hinge pin"),
                new TakeDownMove("body/safety", Vector3.Zero, Title: "Safety"), new TakeDownMove("body/side plate", Vector3.Zero, Title: "Lock plate")),
            Laid("Stock", new TakeDownMove("stock", Vector3.Zero, Title: "Stock"), new TakeDownMove("body/pad", Vector3.Zero, Title: "Recoil pad")),
            Laid("Trigger guard", new TakeDownMove("body/guard", new Vector3(0f, -0.05f, 0f), Title: "Trigger guard")),
            Laid("Trigger", new TakeDownMove("trigger", new Vector3(0f, -0.11f, 0f), Title: "Trigger")),
            Laid("Hammer", new TakeDownMove("hammer", new Vector3(-0.09f, 0.12f, 0f), Title: "Hammer")),
            Laid("Mainspring", new TakeDownMove("mainspring", new Vector3(0.01f, 0.17f, 0f), Title: "Mainspring")),
            Laid("Firing pins",
                new TakeDownMove("firing pin 1", new Vector3(0.13f, 0.10f, 0f), Title: Cap(barrelNames[0]) + " firing pin"),
                new TakeDownMove("firing pin 2", new Vector3(0.13f, 0.10f, 0f), Title: Cap(barrelNames[1]) + " firing pin")),
            Laid("Lockup bolt", new TakeDownMove("lockup bolt", new Vector3(0.24f, 0.16f, 0f), Title: "Lockup bolt")),
            Laid("Extractor", new TakeDownMove("extractor", new Vector3(-0.03f, 0.075f, 0f), Title: "Extractor")),
        ];
    }

    /// <summary>
    /// The offset and turn, in the barrels' frame, that put a shell seated at <paramref name="seat"/> at
    /// <paramref name="world"/> (the model's frame) lying at <paramref name="turnDegrees"/>, with the barrels at
    /// <paramref name="barrels"/>: their pin's place and their turn.
    /// </summary>
    private static (Vector3 Offset, float Turn) Placed(Vector3 world, float turnDegrees, (Vector3 At, float Degrees) barrels, Vector3 seat)
    {
        var local = Vector3.Transform(world - barrels.At, Quaternion.Inverse(EulerAngles.AboutZ(barrels.Degrees)));
        return (local - seat, turnDegrees - barrels.Degrees);
    }

    private static string Cap(string s) => char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>A step only the exploded view takes: parts a field strip leaves in place, laid out to be seen.</summary>
    private static TakeDownStep Laid(string name, params TakeDownMove[] moves) => new(name, "", moves) { Exploded = true };
}
