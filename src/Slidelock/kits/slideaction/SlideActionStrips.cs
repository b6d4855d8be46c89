using System.Numerics;
using Slidelock.Content.Models;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// How the slide-action guns come apart, in their real order, and where each part lands on the bench; then where
/// the exploded view lays out what a field strip leaves together.
/// </summary>
public static class SlideActionStrips
{
    /// <summary>How a round thrown clear lies on the bench: a little askew, as it rolled to a stop.</summary>
    private const float RoundTurn = 8f;

    /// <summary>
    /// The service pistol: magazine, slide locked back (a chambered round flies out), take-down lever, slide off
    /// forward, spring and rod, barrel.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> Pistol() => Pistol(PistolForm.Service);

    /// <summary>A pistol of the family in its own form: the same steps, laid out for its lengths and its parts.</summary>
    public static IReadOnlyList<TakeDownStep> Pistol(PistolForm f)
    {
        var slideOff = new Vector3(0.02f, 0.068f, 0f);
        var springOff = new Vector3(0.205f, -0.07f, 0f);

        // A longer barrel lies as far back as it is longer, so its muzzle (and a silencer on it) stays in the view.
        var barrelOff = new Vector3(0.205f - (MathF.Max(0f, f.MuzzleX - PistolForm.Service.MuzzleX) * 0.001f), -0.018f, 0f);
        var pistolRound = new Vector3(0.118f, -0.088f, 0.03f);
        var springHeld = 1f - (f.SlideTravel / (f.SpringFront - PistolInternals.SpringRear));
        TakeDownStep[] gripSafety = f.GripSafety ? [Laid("Grip safety", new TakeDownMove("frame/grip safety", new Vector3(0.15f, -0.075f, 0f), Title: "Grip safety"))] : [];
        return
        [
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(-0.155f, -0.025f, 0f))])
            {
                Along = PistolModel.MagazineDropDirection, Done = "Magazine out", Undone = "Magazine back in",
            },
            new("Slide locked back", "pull the slide back to lock it open",
            [
                new("slide", new Vector3(-f.SlideTravel, 0f, 0f)),
                new("recoil spring", Vector3.Zero, Length: springHeld),
                new("chambered round", pistolRound, RoundTurn, Thrown: true),
            ])
            {
                Named = false, Along = -Vector3.UnitX,
                Done = "Slide locked back: the chamber is empty",
                DoneLoaded = "Slide locked back: the chambered round is out on the bench",
                Undone = "Slide forward", UndoneLoaded = "Slide forward: the round back in the chamber",
            },
            new("Take-down lever", "turn the take-down lever down", [new("lever", Vector3.Zero, PistolInternals.LeverOpenDegrees, Title: "Take-down lever")])
            {
                LabelOn = "lever", Done = "Take-down lever turned", Undone = "Take-down lever turned back",
            },
            new("Slide", "slide the slide off forward",
            [
                new("slide", slideOff), new("barrel", slideOff), new("recoil spring", slideOff), new("guide rod", slideOff),
            ])
            {
                SeeThrough = ["slide"], SeeThroughSteps = 2, CarriesAttachments = true, Along = Vector3.UnitX,
                Done = "Slide off", Undone = "Slide back on the frame",
            },
            new("Recoil spring and guide rod", "lift out the recoil spring and guide rod", [new("guide rod", springOff), new("recoil spring", springOff)])
            {
                Done = "Recoil spring and guide rod out", Undone = "Recoil spring and guide rod back in",
            },
            new("Barrel", "lift out the barrel", [new("barrel", barrelOff)]) { CarriesAttachments = true, Done = "Barrel out", Undone = "Barrel back in" },

            // The exploded view: what stays in the frame, the slide and the magazine, each out where it can be seen.
            Laid("Frame", new TakeDownMove("frame", Vector3.Zero)),
            Laid("Recoil spring", new TakeDownMove("recoil spring", springOff + new Vector3(0f, 0.03f, 0f))),
            Laid("Firing pin", new TakeDownMove("slide/firing pin", new Vector3(0.29f, 0.033f, 0f))),
            Laid("Hammer", new TakeDownMove("hammer", new Vector3(-0.052f, 0.085f, 0f))),
            Laid("Sear", new TakeDownMove("frame/sear", new Vector3(-0.099f, 0.124f, 0f))),
            Laid("Hammer strut", new TakeDownMove("frame/hammer strut", new Vector3(-0.028f, 0.122f, 0f))),
            Laid("Safety", new TakeDownMove("safety", new Vector3(-0.176f, 0.05f, 0f))),
            Laid("Magazine catch", new TakeDownMove("mag button", new Vector3(-0.158f, 0.057f, 0f), Title: "Magazine catch")),
            Laid("Slide stop", new TakeDownMove("frame/slide stop", new Vector3(0.225f, 0.063f, 0f))),
            Laid("Trigger", new TakeDownMove("trigger", new Vector3(0.369f, -0.075f, 0f))),
            Laid("Rounds", MagazineContents(PistolModel.GripRakeDegrees, new Vector3(0.0692f, -0.0046f, 0f), Rounds)),
            // Up off the bench's edge and clear of the guide rod's head, so it and its name stand on the bench.
            Laid("Follower and spring", MagazineContents(PistolModel.GripRakeDegrees, new Vector3(0.39f, 0.025f, 0f), FollowerAndSpring)),
            // Left of where it fell, so its name keeps clear of the spring and rod's on a shorter or longer slide.
            Laid("Chambered round", new TakeDownMove("chambered round", pistolRound + new Vector3(-0.02f, 0f, 0f), RoundTurn)),
            .. gripSafety,
        ];
    }

    /// <summary>
    /// The rifle with the side bolt handle: magazine, bolt locked back (a chambered round flies out), take-down
    /// pins, upper off the lower, then the handle out of the carrier (it holds the carrier in), the carrier out of
    /// the back of the upper, and the bolt out of the carrier. Each rifle of the family comes apart alike, its parts
    /// laid out by its own lengths: a fixed scope up off the upper, no rail on a wooden handguard, no buffer tube in a
    /// fixed stock.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> Rifle(RifleForm? form = null)
    {
        var f = form ?? RifleForm.Standard;
        var railed = f.Handguard != HandguardKind.Wood;
        var tubed = f.Stock is StockKind.Skeleton or StockKind.Collapsing;
        var up = new Vector3(0f, 0.15f, 0f);
        var back = new Vector3(-RifleModel.BoltTravel, 0f, 0f);
        var carrier = new Vector3(-0.198f, 0.15f, 0f);
        var handle = new Vector3(-0.25f, -0.37f, 0f);
        var rifleRound = new Vector3(0.2f, -0.16f, 0.04f);
        return
        [
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(0.34f, -0.05f, 0f))])
            {
                Along = RifleModel.MagazineDropDirection, Done = "Magazine out", Undone = "Magazine back in",
            },
            new("Bolt locked back", "pull the bolt back to lock it open",
            [
                new("bolt", back, Title: "Bolt carrier"),
                new("chambered round", rifleRound, RoundTurn, Thrown: true),
            ])
            {
                Named = false, Along = -Vector3.UnitX,
                Done = "Bolt locked back: the chamber is empty",
                DoneLoaded = "Bolt locked back: the chambered round is out on the bench",
                Undone = "Bolt forward", UndoneLoaded = "Bolt forward: the round back in the chamber",
            },
            new("Take-down pins", "push out the take-down pins",
            [
                new("rear pin", new Vector3(0.16f, -0.225f, 0f), Lay: true, Title: "Rear take-down pin"),
                new("front pin", new Vector3(0.04f, -0.235f, 0f), Lay: true, Title: "Front pivot pin"),
            ]) { Handles = ["front pin"], Done = "Take-down pins pushed out", Undone = "Take-down pins pushed back in" },
            new("Upper receiver", "lift the upper off the lower",
            [
                new("upper", up, Title: "Upper receiver"), new("barrel", up), new("handguard", up), .. Only(railed, new TakeDownMove("rail", up, Title: "Handguard rail")),
                new("vents", up, Title: "Handguard"), new("bolt", up + back),
            ]) { SeeThrough = ["upper"], SeeThroughSteps = 2, CarriesAttachments = true, Done = "Upper receiver off", Undone = "Upper receiver back on" },
            new("Bolt handle", "pull out the bolt handle", [new("handle", handle, Lay: true, Title: "Bolt handle")])
            {
                Done = "Bolt handle out", Undone = "Bolt handle back in",
            },
            new("Bolt carrier", "slide the bolt carrier out the back", [new("bolt", carrier), new("handle", handle - (carrier - up - back), Lay: true)])
            {
                SeeThrough = ["carrier"], Handles = ["carrier"], Along = -Vector3.UnitX, Done = "Bolt carrier out", Undone = "Bolt carrier back in",
            },
            new("Bolt", "take the bolt out of the carrier", [new("bolt head", new Vector3(0.02f, -0.075f - Longer(f, 0.0002f), 0f), Title: "Bolt")])
            {
                Done = "Bolt out", Undone = "Bolt back in the carrier",
            },

            // The exploded view: the upper's, the carrier's, the lower's and the magazine's parts, each laid out.
            Laid("Lower receiver", new TakeDownMove("receiver/lower receiver", Vector3.Zero, Title: "Lower receiver"), new TakeDownMove("selector marks", Vector3.Zero, Title: "Lower receiver")),
            Laid("Stock", [new TakeDownMove("receiver/furniture/stock assembly", Vector3.Zero, Title: "Stock"), .. Only(tubed, new TakeDownMove("receiver/furniture/buffer tube", Vector3.Zero, Title: "Buffer tube"))]),
            Laid("Barrel", new TakeDownMove("barrel", up + new Vector3(0.1f, 0f, 0f))),
            Laid("Handguard", [new TakeDownMove("handguard", up + new Vector3(0f, 0.084f, 0f)), .. Only(railed, new TakeDownMove("rail", up + new Vector3(0f, 0.084f, 0f))), new TakeDownMove("vents", up + new Vector3(0f, 0.084f, 0f))]),

            // Beyond the handguard's front, level with it.
            Laid("Gas tube", new TakeDownMove("upper/gas tube", new Vector3(0.468f + ((f.HandguardFront - 254f) * 0.001f), 0.066f, 0f))),
            .. Only(f.FixedScope, Laid("Scope", new TakeDownMove("upper/scope", new Vector3(0f, 0.075f, 0f), Title: "Scope"))),
            Laid("Firing pin", new TakeDownMove("bolt/firing pin", new Vector3(-0.102f, -0.071f, 0f))),
            Laid("Gas key and buffer", new TakeDownMove("bolt/carrier inside", new Vector3(0.072f, 0.066f, 0f), Title: "Gas key and buffer")),
            Laid("Hammer", new TakeDownMove("receiver/lower receiver/hammer", new Vector3(-0.049f, 0.09f, 0f))),
            Laid("Sear", new TakeDownMove("receiver/lower receiver/sear", new Vector3(0.037f, 0.102f, 0f))),
            Laid("Trigger", new TakeDownMove("trigger", new Vector3(0.1f, 0.112f, 0f))),
            Laid("Selector", new TakeDownMove("selector", new Vector3(-0.315f, 0.098f, 0f))),
            Laid("Magazine catch", new TakeDownMove("mag button", new Vector3(0.2f, 0.097f, 0f), Title: "Magazine catch")),
            Laid("Recoil spring", new TakeDownMove("receiver/lower receiver/recoil spring", new Vector3(-0.048f, -0.143f, 0f))),
            Laid("Pistol grip", new TakeDownMove("receiver/furniture/grip", new Vector3(0f, -0.048f, 0f), Title: "Pistol grip")),
            Laid("Rounds", MagazineContents(0f, new Vector3(0.12f, 0f, 0f), Rounds)),
            Laid("Follower and spring", MagazineContents(0f, new Vector3(0.27f, 0.114f, 0f), FollowerAndSpring)),
            Laid("Chambered round", new TakeDownMove("chambered round", rifleRound, RoundTurn)),
        ];
    }

    /// <summary>
    /// The submachine gun: magazine, bolt locked back by its charging handle (a chambered round flies out), the
    /// handle out of its slot (it holds the bolt in), the bolt out the back with its recoil spring, then the spring
    /// and its guide rod out of the bolt, and the firing pin out of its face.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> Smg() => Smg(SmgForm.Standard, SmgBench.Standard);

    /// <summary>A submachine gun of the family: the same steps, its own geometry and its own places on the bench.</summary>
    public static IReadOnlyList<TakeDownStep> Smg(SmgForm f, SmgBench at)
    {
        var back = new Vector3(-f.BoltTravel, 0f, 0f);

        // Where the handle lies on the bench, in the bolt's frame as it sits assembled.
        var handle = at.Handle;

        // Laid on its side, the knob's stem lies beyond it (each turns about its own middle), end to end.
        var stem = new Vector3(0.012f, 0f, 0f);
        var bolt = at.Bolt;
        var spring = at.Spring;
        var smgRound = at.Round;
        var springHeld = 1f - (f.BoltTravel / (SmgInternals.SpringFront - f.SpringRear));
        var lowerDown = at.LowerDown;
        var magazineContents = f.MagazineRakeDegrees;
        List<TakeDownStep> steps =
        [
            new("Magazine", "drag the magazine out", [new("magazine", at.Magazine)])
            {
                Along = f.MagazineDropDirection, Done = "Magazine out", Undone = "Magazine back in",
            },
            new("Bolt locked back", "pull the charging handle back to lock the bolt open",
            [
                new("bolt", back),
                new("recoil spring", Vector3.Zero, Length: springHeld),
                new("chambered round", smgRound, RoundTurn, Thrown: true),
            ])
            {
                Named = false, Along = -Vector3.UnitX, Handles = ["knob", "handle", "bolt body"],
                Done = "Bolt locked back: the chamber is empty",
                DoneLoaded = "Bolt locked back: the chambered round is out on the bench",
                Undone = "Bolt forward", UndoneLoaded = "Bolt forward: the round back in the chamber",
            },
            new("Charging handle", "pull the charging handle out of its slot",
            [
                new("knob", handle - back, Lay: true), new("handle", handle + stem - back, Lay: true),
            ]) { SeeThrough = ["receiver"], Done = "Charging handle out", Undone = "Charging handle back in" },
            new("Bolt", "slide the bolt out the back",
            [
                new("bolt", bolt), new("recoil spring", bolt), new("guide rod", bolt),

                // The handle rides on the bolt: it stays where it was laid.
                new("knob", handle - bolt, Lay: true), new("handle", handle + stem - bolt, Lay: true),
            ])
            {
                Handles = ["bolt body"], SeeThrough = ["bolt body"], SeeThroughSteps = 2, Along = -Vector3.UnitX,
                Done = "Bolt out", Undone = "Bolt back in",
            },
            new("Recoil spring and guide rod", "pull the recoil spring and guide rod out of the bolt", [new("recoil spring", spring), new("guide rod", spring)])
            {
                Done = "Recoil spring and guide rod out", Undone = "Recoil spring and guide rod back in",
            },
            new("Firing pin", "drift out the firing pin", [new("firing pin", at.FiringPin)])
            {
                Done = "Firing pin out", Undone = "Firing pin back in",
            },

            // The exploded view: the receiver where it stands with the stock drawn off behind it, the barrel out
            // ahead and above, the lower and its grip dropped clear below, and the small parts of the lower laid in
            // two rows above the stock, each far enough from the next that its name stands alone.
            Laid("Receiver", ReceiverPieces("receiver", "receiver/rail", "receiver/inside", "receiver/sights", "receiver/pins", "receiver/chamber block")),
            Laid(at.BarrelTitle, new TakeDownMove("receiver/barrel", at.Barrel, Title: at.BarrelTitle)),

            // The front sight's dot sits between its cheeks: lifted out over the post, so it can be seen and named.
            Laid("Sight dot", new TakeDownMove(at.SightDotPath, at.SightDot, Title: "Sight dot")),
            Laid("Lower", new TakeDownMove("receiver/furniture/lower", lowerDown, Title: "Lower")),
            Laid("Pistol grip", new TakeDownMove("receiver/furniture/grip", at.Grip, Title: "Pistol grip")),
        ];
        if (f.Stock)
        {
            steps.Add(Laid("Stock", new TakeDownMove("receiver/furniture/stock", at.Stock, Title: "Stock")));
            steps.Add(Laid("Stock latch", new TakeDownMove("receiver/furniture/stock latch", Vector3.Zero, Title: "Stock latch")));
        }
        else
        {
            steps.Add(Laid("Sling loop", new TakeDownMove("receiver/furniture/sling loop", Vector3.Zero, Title: "Sling loop")));
        }

        steps.AddRange(
        [
            Laid("Hammer", new TakeDownMove("receiver/hammer", at.Hammer)),
            Laid("Hammer spring", new TakeDownMove("receiver/hammer spring", at.HammerSpring)),
            Laid("Sear", new TakeDownMove("receiver/sear", at.Sear)),
            Laid("Trigger", new TakeDownMove("trigger", at.Trigger)),
            Laid("Selector", new TakeDownMove("selector", at.Selector), new TakeDownMove("selector marks", at.Selector, Title: "Selector")),
            Laid("Magazine catch", new TakeDownMove("mag button", at.MagazineCatch, Title: "Magazine catch")),
            Laid("Rounds", MagazineContents(magazineContents, at.Rounds, Rounds)),
            Laid("Follower and spring", MagazineContents(magazineContents, at.Follower, FollowerAndSpring)),
            Laid("Chambered round", new TakeDownMove("chambered round", smgRound, RoundTurn)),
        ]);
        return steps;
    }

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

    /// <summary>
    /// How much further a move reaches on a rifle longer than the assault rifle, <paramref name="perMm"/> for each
    /// millimetre: fitted to the view, a longer gun is drawn smaller and a part must go further to clear a finger's drag.
    /// </summary>
    private static float Longer(RifleForm f, float perMm) => MathF.Max(0f, (f.DeviceEnd - RifleShapes.HiderEnd) * perMm);

    /// <summary>What only some rifles of a family have: itself where <paramref name="has"/> holds, else nothing.</summary>
    private static T[] Only<T>(bool has, T what) => has ? [what] : [];

    /// <summary>A step only the exploded view takes: parts a field strip leaves in place, laid out to be seen.</summary>
    private static TakeDownStep Laid(string name, params TakeDownMove[] moves) => new(name, "", moves) { Exploded = true };

    /// <summary>
    /// The exploded view moving a part the field strip already took off and named (its name goes with it), to where
    /// the exploded view's layout wants it.
    /// </summary>
    private static TakeDownStep Moved(params TakeDownMove[] moves) => new(moves[0].Part, "", moves) { Exploded = true, Named = false };

    /// <summary>The pieces the model draws a receiver in, left where they stand and all named for it.</summary>
    private static TakeDownMove[] ReceiverPieces(params string[] parts) => [.. parts.Select(p => new TakeDownMove(p, Vector3.Zero, Title: "Receiver"))];

    /// <summary>The magazine's stack of rounds (and the top round the model shows over it), and its follower and spring.</summary>
    private static readonly (string Part, string Title)[] Rounds =
        [("magazine/stack/cases", "Rounds"), ("magazine/stack/bullets", "Rounds"), ("magazine/magazine bullet", "Rounds")];

    private static readonly (string Part, string Title)[] FollowerAndSpring =
        [("magazine/stack/spring", "Magazine spring"), ("magazine/stack/follower", "Follower")];

    /// <summary>
    /// What the magazine holds, moved out of it by <paramref name="world"/> as the view sees it; the parts sit in
    /// the magazine's frame, raked by <paramref name="rakeDegrees"/>.
    /// </summary>
    private static TakeDownMove[] MagazineContents(float rakeDegrees, Vector3 world, (string Part, string Title)[] parts)
    {
        var local = Vector3.Transform(world, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rakeDegrees * MathF.PI / 180f));
        var moves = new TakeDownMove[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            moves[i] = new TakeDownMove(parts[i].Part, local, Title: parts[i].Title);
        }

        return moves;
    }
}
