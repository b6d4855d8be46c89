using Slidelock.Engine.Core;

namespace Slidelock.Content.Models;

/// <summary>
/// What works inside a two-shell gun's action and barrels. A firing pin for each barrel in the standing breech, which
/// the falling hammer drives onto that barrel's primer; the hammer's mainspring, closing up as it is cocked; the
/// lockup bolt under the chambers, which the top lever draws out of the barrels' lump before they can swing; the
/// extractor in the monoblock, which lifts the shells' rims as the barrels open; and each shell's charge (powder, wad
/// and shot), which a fired shell has lost. Lengths are metres; the barrels' own are in the barrels' frame.
/// </summary>
public sealed record BreakActionWorks
{
    /// <summary>Barrel 1's pin (the one that fires first) then barrel 2's, and how far forward the hammer drives one.</summary>
    public required IReadOnlyList<SceneObject> FiringPins { get; init; }

    public required float PinJump { get; init; }

    /// <summary>Fixed at its seat in the action, stretching along +x to the hammer's foot.</summary>
    public required SceneObject Mainspring { get; init; }

    public required SceneObject LockupBolt { get; init; }

    public required float BoltTravel { get; init; }

    public required SceneObject Extractor { get; init; }

    public required float ExtractorTravel { get; init; }

    /// <summary>Shell 1's charge, then shell 2's: each rides in its shell.</summary>
    public required IReadOnlyList<SceneObject> Charges { get; init; }
}
