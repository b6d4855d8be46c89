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
}
