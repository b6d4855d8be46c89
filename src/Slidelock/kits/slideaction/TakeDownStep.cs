using System.Numerics;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// One step of taking a gun down, in its real order: what the player is told it is, what they do, and which parts
/// move where (metres in the model's frame, from where they sit assembled). The first move's part is the one the
/// player drags, with any <see cref="Handles"/> besides.
/// </summary>
public sealed record TakeDownStep(string Name, string Doing, IReadOnlyList<TakeDownMove> Moves)
{
    /// <summary>More parts whose hit boxes pick this step (a part that covers the one dragged).</summary>
    public IReadOnlyList<string> Handles { get; init; } = [];

    /// <summary>The part the step's name is written under, when not the dragged one.</summary>
    public string? LabelOn { get; init; }

    /// <summary>Parts that turn to glass once this step is done, so what they still hold can be seen and dragged out.</summary>
    public IReadOnlyList<string> SeeThrough { get; init; } = [];

    /// <summary>For how many of the steps after this one the parts stay glass: until what they hold is out.</summary>
    public int SeeThroughSteps { get; init; } = 1;

    /// <summary>
    /// The workshop's parts mounted on the gun's root (irons, rail items, a muzzle device) go with this step's first
    /// part, as they sit on it on the real gun; parts mounted on a moving part go with it anyway.
    /// </summary>
    public bool CarriesAttachments { get; init; }

    /// <summary>False for a step that only moves a part in place, whose later step names it.</summary>
    public bool Named { get; init; } = true;
}

/// <summary>
/// A part of a step and where it goes: an offset in its parent's frame, a turn about z (about the part's own pivot),
/// and whether it is laid on its side on the bench, so that a part seen end-on (a pin, a handle) shows its length.
/// </summary>
public readonly record struct TakeDownMove(string Part, Vector3 Offset, float TurnDegrees = 0f, bool Lay = false);
