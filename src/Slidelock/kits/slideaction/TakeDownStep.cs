using System.Numerics;
using Slidelock.Customize;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// One step of taking a gun down, in its real order: what the player is told it is, what they do, and which parts
/// move where (metres in the model's frame, from where they sit assembled). The first move's part is the one the
/// player drags; every other part the step carries the same way is a handle too, with any <see cref="Handles"/>
/// besides.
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

    /// <summary>What the player is told once the step is done, and once it is undone.</summary>
    public string? Done { get; init; }

    public string? Undone { get; init; }

    /// <summary>The words for a loaded gun, whose step also threw a round out or put it back.</summary>
    public string? DoneLoaded { get; init; }

    public string? UndoneLoaded { get; init; }

    /// <summary>
    /// The one way the dragged part can go (a rail, a magazine well), in its parent's frame; null lets it go any way.
    /// The part follows the finger along it, then glides from wherever it was let go to its place on the bench.
    /// </summary>
    public Vector3? Along { get; init; }

    /// <summary>Laid out by the exploded view only: the parts a field strip leaves together.</summary>
    public bool Exploded { get; init; }

    /// <summary>The step as the scene holds it, given the parts and names the kit built for it.</summary>
    public StripStep Complete(StripStep built)
    {
        var count = built.Parts.Length;
        var scales = new Vector3[count];
        var thrown = new bool[count];
        var titles = new string?[count];
        var axes = new Vector3[count];
        var turnsOffZ = false;
        for (var j = 0; j < count; j++)
        {
            scales[j] = Vector3.One;
            axes[j] = Vector3.UnitZ;
            if (j < Moves.Count)
            {
                scales[j] = new Vector3(Moves[j].Length, 1f, 1f);
                thrown[j] = Moves[j].Thrown;
                titles[j] = Moves[j].Title;
                if (Moves[j].Axis is { } axis)
                {
                    axes[j] = axis;
                    turnsOffZ = true;
                }
            }
        }

        return built with
        {
            Done = Done ?? Name + " off",
            Undone = Undone ?? Name + " back on",
            DoneLoaded = DoneLoaded,
            UndoneLoaded = UndoneLoaded,
            Along = Along,
            Exploded = Exploded,
            Scales = scales,
            Thrown = thrown,
            Titles = titles,
            TurnAxes = turnsOffZ ? axes : null,
        };
    }
}

/// <summary>
/// A part of a step and where it goes: an offset in its parent's frame, a turn about z (about the part's own pivot),
/// and whether it is laid on its side on the bench, so that a part seen end-on (a pin, a handle) shows its length.
/// <paramref name="Length"/> is the part's length along its x as a share of its own (a spring held short);
/// a <paramref name="Thrown"/> part does not follow the finger but flies out once the step is done (a chambered
/// round as the action opens); <paramref name="Title"/> names the part where its object's name would not;
/// <paramref name="Axis"/> turns it about another axis of its own than z (a gate hinged at its foot).
/// </summary>
public readonly record struct TakeDownMove(string Part, Vector3 Offset, float TurnDegrees = 0f, bool Lay = false, float Length = 1f, bool Thrown = false, string? Title = null, Vector3? Axis = null);
