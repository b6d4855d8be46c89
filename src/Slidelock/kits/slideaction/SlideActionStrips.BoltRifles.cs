using System.Numerics;
using Slidelock.Content.Models;

namespace Slidelock.Kits.SlideAction;

/// <summary>How the bolt-actions come apart, and their exploded view in bands.</summary>
public static partial class SlideActionStrips
{
    /// <summary>
    /// The bolt-action: magazine, the bolt drawn back (its extractor and ejector throw a chambered round out), the
    /// trigger held back (it lowers the bolt stop), the bolt out the back, then the firing pin assembly (cocking
    /// piece, mainspring, pin and the shroud they screw into) out of the bolt. The form says what else the exploded
    /// view lays out: a scope, open sights, a fitted bipod.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> BoltRifle(BoltRifleForm form)
    {
        var assembly = new Vector3(0.26f, -0.035f, 0f);
        var boltRound = new Vector3(0.2f, -0.15f, 0.04f);
        var boltOff = new Vector3(-0.20f, -0.17f, 0f);
        List<TakeDownStep> steps =
        [
            // The magazine lies on the bench beyond the next part's arrow and clear of a bipod's legs.
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(0.46f, -0.12f, 0f))])
            {
                Along = BoltRifleModel.MagazineDropDirection, Done = "Magazine out", Undone = "Magazine back in",
            },
            new("Bolt drawn back", "lift the handle and draw the bolt back",
            [
                new("bolt", new Vector3(-BoltRifleModel.BoltTravel, 0f, 0f)),
                new("chambered round", boltRound, RoundTurn, Thrown: true),
            ])
            {
                Named = false, Along = -Vector3.UnitX, Handles = ["bolt body"],
                Done = "Bolt drawn back: the chamber is empty",
                DoneLoaded = "Bolt drawn back: the chambered round is out on the bench",
                Undone = "Bolt closed", UndoneLoaded = "Bolt closed: the round back in the chamber",
            },
            new("Trigger held back", "pull the trigger to lower the bolt stop", [new("trigger", Vector3.Zero, BoltRifleModel.TriggerPullDegrees, Title: "Trigger")])
            {
                Named = false, Done = "Trigger held back: the bolt stop is down", Undone = "Trigger let go: the bolt stop is up",
            },
            new("Bolt", "draw the bolt out the back", [new("bolt", boltOff), new("bolt body", Vector3.Zero, Title: "Bolt")])
            {
                Handles = ["bolt body"], SeeThrough = ["bolt body"], Along = -Vector3.UnitX, Done = "Bolt out", Undone = "Bolt back in",
            },
            new("Firing pin assembly", "unscrew the shroud and draw out the firing pin assembly",
            [
                new("firing pin assembly", assembly), new("shroud", assembly),

                // The bolt stays where it lies while the shroud turns out of it.
                new("bolt body", Vector3.Zero, Title: "Bolt"),
            ])
            {
                Done = "Firing pin assembly out", Undone = "Firing pin assembly back in the bolt",
            },
        ];
        steps.AddRange(BoltRifleExploded(form));
        return steps;
    }

    /// <summary>
    /// The bolt-action's exploded view, in three bands so that no name sits on another: the scope up top, the barrelled
    /// action lifted out of the stock below it (open sights lifted off the barrel), the stock where it lies; then a row
    /// on the bench of the bolt and its firing pin assembly, the trigger, sear, safety, catch and a chambered round, and
    /// the magazine with its rounds and its follower and spring beside one another under the muzzle.
    /// </summary>
    private static TakeDownStep[] BoltRifleExploded(BoltRifleForm form)
    {
        var lift = new Vector3(0f, 0.10f, 0f);
        var assembly = new Vector3(0.22f, -0.035f, 0f);
        const float row = -0.20f;

        // Where the small parts lie on the bench row, in the model's frame; each move is from where the part sits.
        Vector3 OnRow(float x, Vector2 rest, float y = row) => new(x - rest.X, y - rest.Y, 0f);
        var trigger = OnRow(0.18f, new Vector2(-0.096f, -0.036f), row + 0.01f);
        var sear = OnRow(0.30f, new Vector2(-0.140f, -0.019f)) - lift;
        var safety = OnRow(0.42f, new Vector2(-0.192f, 0f), row + 0.008f);
        var release = OnRow(0.58f, new Vector2(-0.064f, -0.050f), row + 0.006f);
        var round = OnRow(0.78f, new Vector2(CaseMesh.CaseLength(form.Calibre) * 0.5f, 0f), row - 0.004f);

        // The magazine's column under the muzzle stands clear of the fore-end and of a bipod's legs.
        var column = form.Stock == BoltStock.Chassis ? 0.50f : 0.42f;
        var magazine = OnRow(column, new Vector2(-0.014f, -0.012f), -0.025f);

        var steps = new List<TakeDownStep>
        {
            Laid("Receiver", new TakeDownMove("receiver", lift)),
            Laid("Barrel", new TakeDownMove("receiver/barrel", Vector3.Zero, Title: "Barrel")),
            Laid("Stock", new TakeDownMove("receiver/stock", -lift, Title: "Stock")),
        };
        if (form.Scoped)
        {
            steps.Add(Laid("Scope", new TakeDownMove("receiver/scope", new Vector3(0f, 0.07f, 0f), Title: "Scope")));
        }
        else
        {
            var up = new Vector3(0f, 0.05f, 0f);
            steps.Add(Laid("Rear sight", new TakeDownMove("receiver/barrel/rear sight", up, Title: "Rear sight")));
            steps.Add(Laid("Front sight", new TakeDownMove("receiver/barrel/front sight", up, Title: "Front sight")));
        }

        if (form.Bipod)
        {
            // Off the handguard and out past the muzzle, its legs standing on the bench.
            var bipod = OnRow((form.MuzzleEnd * 0.001f) + 0.17f, BoltRifleChassis.BipodSeat, 0f);
            steps.Add(Laid("Bipod", new TakeDownMove("receiver/stock/bipod", bipod, Title: "Bipod")));
        }

        steps.AddRange(
        [
            Laid("Trigger", new TakeDownMove("trigger", trigger)),
            Laid("Sear", new TakeDownMove("receiver/sear", sear)),
            Laid("Safety", new TakeDownMove("safety", safety)),
            Laid("Magazine catch", new TakeDownMove("mag button", release, Title: "Magazine catch")),
            Moved(new TakeDownMove("magazine", magazine)),

            // The firing pin assembly a little nearer the bolt it came out of, so its name clears the trigger's.
            Moved(new TakeDownMove("firing pin assembly", assembly), new TakeDownMove("shroud", assembly)),

            // The top round the magazine shows lies above the stack, not over its top round.
            Laid("Rounds", [.. MagazineContents(0f, new Vector3(0.14f, 0f, 0f), Rounds[..2]), .. MagazineContents(0f, new Vector3(0.14f, 0.025f, 0f), Rounds[2..])]),
            Laid("Follower and spring", MagazineContents(0f, new Vector3(0.33f, 0f, 0f), FollowerAndSpring)),
            Laid("Chambered round", new TakeDownMove("chambered round", round)),
        ]);
        return [.. steps];
    }
}
