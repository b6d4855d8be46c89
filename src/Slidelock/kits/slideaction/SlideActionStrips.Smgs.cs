using System.Numerics;
using Slidelock.Content.Models;

namespace Slidelock.Kits.SlideAction;

/// <summary>How the submachine guns come apart.</summary>
public static partial class SlideActionStrips
{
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
}
