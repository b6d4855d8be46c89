using System.Numerics;
using Slidelock.Content.Models;

namespace Slidelock.Kits.SlideAction;

/// <summary>How the slide-action guns come apart, in their real order, and where each part lands on the bench.</summary>
public static class SlideActionStrips
{
    /// <summary>The service pistol: magazine, slide locked back, take-down lever, slide off forward, spring and rod, barrel.</summary>
    public static IReadOnlyList<TakeDownStep> Pistol()
    {
        var slideOff = new Vector3(0.02f, 0.068f, 0f);
        var springOff = new Vector3(0.205f, -0.07f, 0f);
        var barrelOff = new Vector3(0.205f, -0.018f, 0f);
        return
        [
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(-0.155f, -0.025f, 0f))]),
            new("Slide locked back", "lock the slide back", [new("slide", new Vector3(-PistolModel.SlideTravel, 0f, 0f))]) { Named = false },
            new("Take-down lever", "turn the take-down lever down", [new("lever", Vector3.Zero, PistolInternals.LeverOpenDegrees)]) { LabelOn = "lever" },
            new("Slide", "slide the slide off forward",
            [
                new("slide", slideOff), new("barrel", slideOff), new("recoil spring", slideOff), new("guide rod", slideOff),
                new("chambered round", slideOff),
            ]) { SeeThrough = ["slide"], SeeThroughSteps = 2, CarriesAttachments = true },
            new("Recoil spring and guide rod", "lift out the recoil spring and guide rod", [new("guide rod", springOff), new("recoil spring", springOff)]),
            new("Barrel", "lift out the barrel", [new("barrel", barrelOff), new("chambered round", barrelOff)]) { CarriesAttachments = true },
        ];
    }

    /// <summary>
    /// The rifle with the side bolt handle: magazine, take-down pins, upper off the lower, then the handle out of the
    /// carrier (it holds the carrier in), the carrier out of the back of the upper, and the bolt out of the carrier.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> Rifle()
    {
        var up = new Vector3(0f, 0.15f, 0f);
        var carrier = new Vector3(-0.33f, 0.15f, 0f);
        var handle = new Vector3(-0.25f, -0.37f, 0f);
        return
        [
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(0.34f, -0.05f, 0f))]),
            new("Take-down pins", "push out the take-down pins",
            [
                new("rear pin", new Vector3(0.16f, -0.225f, 0f), Lay: true), new("front pin", new Vector3(0.04f, -0.235f, 0f), Lay: true),
            ]) { Handles = ["front pin"] },
            new("Upper receiver", "lift the upper off the lower",
            [
                new("upper", up), new("barrel", up), new("handguard", up), new("rail", up), new("vents", up), new("bolt", up),
                new("chambered round", up),
            ]) { SeeThrough = ["upper"], SeeThroughSteps = 2, CarriesAttachments = true },
            new("Bolt handle", "pull out the bolt handle", [new("handle", handle, Lay: true)]),
            new("Bolt carrier", "slide the bolt carrier out the back", [new("bolt", carrier), new("handle", handle - (carrier - up), Lay: true)]) { SeeThrough = ["carrier"], Handles = ["carrier"] },
            new("Bolt", "take the bolt out of the carrier", [new("bolt head", new Vector3(0.02f, -0.075f, 0f))]),
        ];
    }

    /// <summary>
    /// The submachine gun: magazine, the charging handle out of its slot (it holds the bolt in), the bolt out the back
    /// with its recoil spring, drawing the chambered round out with it, then the spring and its guide rod out of the
    /// bolt, and the firing pin out of its face.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> Smg()
    {
        var handle = new Vector3(0.02f, -0.20f, 0f);

        // Laid on its side, the knob's stem lies beyond it (each turns about its own middle), end to end.
        var stem = new Vector3(0.012f, 0f, 0f);
        var bolt = new Vector3(-0.27f, -0.18f, 0f);
        var spring = new Vector3(-0.27f, -0.26f, 0f);
        return
        [
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(0.30f, 0.04f, 0f))]),
            new("Charging handle", "pull the charging handle out of its slot", [new("knob", handle, Lay: true), new("handle", handle + stem, Lay: true)]) { SeeThrough = ["receiver"] },
            new("Bolt", "slide the bolt out the back",
            [
                new("bolt", bolt), new("recoil spring", bolt), new("guide rod", bolt), new("chambered round", new Vector3(-0.02f, -0.27f, 0f)),

                // The handle rides on the bolt: it stays where it was laid.
                new("knob", handle - bolt, Lay: true), new("handle", handle + stem - bolt, Lay: true),
            ]) { Handles = ["bolt body"], SeeThrough = ["bolt body"], SeeThroughSteps = 2 },
            new("Recoil spring and guide rod", "pull the recoil spring and guide rod out of the bolt", [new("recoil spring", spring), new("guide rod", spring)]),
            new("Firing pin", "drift out the firing pin", [new("firing pin", new Vector3(0.16f, -0.03f, 0f))]),
        ];
    }

    /// <summary>
    /// The bolt-action: magazine, the bolt drawn out the back (its handle lifts as it goes, and the extractor brings the
    /// chambered round with it), then the firing pin assembly (cocking piece, mainspring, pin and the shroud they screw
    /// into) out of the bolt.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> BoltRifle()
    {
        var assembly = new Vector3(0.26f, -0.035f, 0f);
        return
        [
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(0.30f, -0.12f, 0f))]),
            new("Bolt", "lift the handle and draw the bolt out the back",
            [
                new("bolt", new Vector3(-0.20f, -0.17f, 0f)), new("chambered round", new Vector3(0.36f, -0.19f, 0f)),
            ]) { SeeThrough = ["bolt body"] },
            new("Firing pin assembly", "unscrew the shroud and draw out the firing pin assembly",
            [
                new("firing pin assembly", assembly), new("shroud", assembly),
            ]),
        ];
    }
}
