using System.Numerics;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// Where a slide-action model's parts go when they work, as the model is drawn: metres in the model's root frame,
/// degrees about z. The kit turns the lengths into scene units with the scale it bakes the model by.
/// </summary>
public sealed record SlideActionGeometry
{
    /// <summary>How far the racking part travels back from rest.</summary>
    public required float RackTravel { get; init; }

    /// <summary>How far short of full travel the pull ejects and the return chambers.</summary>
    public required float PullShortOfEnd { get; init; }

    /// <summary>How far below its seat a round starts as it is pushed up into the chamber.</summary>
    public required float ChamberRise { get; init; }

    /// <summary>How far a shot drives the recoiling part back.</summary>
    public required float RecoilTravel { get; init; }

    /// <summary>The hammer's turn when cocked, from rest; zero for a gun without one.</summary>
    public float HammerCockedDegrees { get; init; }

    /// <summary>How far the trigger turns back on a full pull.</summary>
    public required float TriggerPullDegrees { get; init; }

    /// <summary>
    /// The selector lever's angle at each position, in the order it steps from where it starts: for three positions
    /// automatic, single, safe; for two, fire and safe. Empty for a gun without a selector.
    /// </summary>
    public IReadOnlyList<float> SelectorDegrees { get; init; } = [];

    /// <summary>Where the magazine goes when it drops out, from its seat.</summary>
    public Vector3 MagazineDrop { get; init; }

    /// <summary>How far the magazine release turns when it is pressed.</summary>
    public float ReleaseTurnDegrees { get; init; }

    /// <summary>How much of the rack travel only lifts a bolt handle, and how far it turns about the bore axis.</summary>
    public float HandleLiftTravel { get; init; }

    public float HandleLiftDegrees { get; init; }
}
