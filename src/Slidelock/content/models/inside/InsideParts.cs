using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts inside a gun that its outer parts hide, built into a model for the x-ray view and the take-down. Lengths
/// are metres in the frames their objects sit in; the kit scales them with the model.
/// </summary>
public sealed record InsideParts
{
    /// <summary>The outer skin that turns to glass: the renderers the model drew before the inside was added.</summary>
    public required IReadOnlyList<MeshRenderer> Shell { get; init; }

    /// <summary>Drawn only in the x-ray view.</summary>
    public required IReadOnlyList<SceneObject> XrayOnly { get; init; }

    /// <summary>The magazine's stack as drawn for each count of rounds, and its follower; none on a gun without a box magazine.</summary>
    public StackParts? Stack { get; init; }

    /// <summary>
    /// The recoil spring, pivoting at its fixed end behind and stretching along its local +x to the racking part,
    /// and its length at rest; none on a gun worked by hand alone.
    /// </summary>
    public SceneObject? RecoilSpring { get; init; }

    public float RecoilSpringLength { get; init; } = 1f;

    /// <summary>The firing pin (in the slide or the carrier) and how far it jumps forward when the hammer falls.</summary>
    public SceneObject? FiringPin { get; init; }

    public float FiringPinJump { get; init; }

    /// <summary>The sear, which tips out of the hammer's notch as the hammer falls.</summary>
    public SceneObject? Sear { get; init; }

    public float SearTripDegrees { get; init; }

    /// <summary>A gun with no hammer of its own outside: the hammer drawn inside, and its cocked turn.</summary>
    public SceneObject? InnerHammer { get; init; }

    public float InnerHammerCockedDegrees { get; init; }

    /// <summary>The fired case the extractor holds on the breech face as the action opens, child of what opens.</summary>
    public SceneObject? HeldCase { get; init; }

    /// <summary>A turn bolt's own works (its lugs, striker and sear), on a gun whose bolt turns to lock.</summary>
    public TurnBoltParts? TurnBolt { get; init; }

    /// <summary>Objects the take-down moves by name: parts the outer model has and the inside adds.</summary>
    public required IReadOnlyDictionary<string, SceneObject> Named { get; init; }
}

/// <summary>A place and a turn in a parent's frame.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation);
