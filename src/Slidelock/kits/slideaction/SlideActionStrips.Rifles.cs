using System.Numerics;
using Slidelock.Content.Models;

namespace Slidelock.Kits.SlideAction;

/// <summary>How the rifles come apart.</summary>
public static partial class SlideActionStrips
{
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
}
