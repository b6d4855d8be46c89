using Slidelock.Engine.Core;

namespace Slidelock.Content.Models;

/// <summary>
/// What works inside a revolver's frame. The hand rises out of the recoil shield as the hammer or the trigger comes
/// back and turns the cylinder by its ratchet; the mainspring in the grip closes up as the hammer is cocked; the
/// trigger's link reaches up to the hammer (its strut on the double action, the sear nose in the hammer's notch on the
/// single action); the cylinder bolt drops out of its notch while the cylinder turns and springs up into the next.
/// Each chamber has the bullet a live round shows over the case the cylinder always holds. Lengths are metres.
/// </summary>
public sealed record RevolverWorks
{
    public required SceneObject Hand { get; init; }

    public required float HandRise { get; init; }

    /// <summary>Fixed at its end in the grip, stretching along +x to the hammer's foot.</summary>
    public required SceneObject Mainspring { get; init; }

    public required SceneObject TriggerLink { get; init; }

    public required SceneObject CylinderBolt { get; init; }

    public required float BoltDrop { get; init; }

    /// <summary>The model's chamber k's bullet at [k − 1] (the first at the top), turning with the cylinder.</summary>
    public required IReadOnlyList<SceneObject> Bullets { get; init; }

    /// <summary>
    /// The whole rounds a take-down throws out onto the bench: slot k − 1 where the model's chamber k stands with the
    /// cylinder at rest, under the gun's root, so the cylinder leaves them where they lie.
    /// </summary>
    public required SceneObject LiveRounds { get; init; }

    public required IReadOnlyList<SceneObject> ThrownRounds { get; init; }

    /// <summary>The cylinder's own case in the model's chamber k at [k − 1].</summary>
    public required IReadOnlyList<SceneObject> SpentCases { get; init; }
}
