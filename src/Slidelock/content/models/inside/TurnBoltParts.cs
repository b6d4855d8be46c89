using Slidelock.Engine.Core;

namespace Slidelock.Content.Models;

/// <summary>
/// What turns and strikes inside a turn bolt. Lifting the handle turns the locking lugs out of their recesses with it
/// and cams the striker (firing pin and cocking piece) back against its mainspring; the trigger lets the sear drop and
/// the striker fly forward. Lengths are metres in the frames the objects sit in; the striker's rest is forward, fired.
/// </summary>
public sealed record TurnBoltParts
{
    /// <summary>The bolt's handle, which the racking part turns about x as it lifts, and its full lift.</summary>
    public required SceneObject Handle { get; init; }

    public required float HandleLiftDegrees { get; init; }

    /// <summary>The locking lugs on the bolt head, turned about x as the handle is.</summary>
    public required SceneObject Lugs { get; init; }

    /// <summary>The firing pin with its cocking piece, and how far back it sits cocked.</summary>
    public required SceneObject Striker { get; init; }

    public required float CockTravel { get; init; }

    /// <summary>The mainspring, fixed at its rear end and stretching along +x to the pin's collar, and its length fired.</summary>
    public required SceneObject Mainspring { get; init; }

    public required float MainspringLength { get; init; }

    /// <summary>The sear under the cocking piece, and its turn as it drops out of the piece's way.</summary>
    public required SceneObject Sear { get; init; }

    public required float SearTripDegrees { get; init; }
}
