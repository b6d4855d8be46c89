using Slidelock.Engine.Core;

namespace Slidelock.Content.Models;

/// <summary>
/// One built attachment, in metres, its origin where it meets the gun (a muzzle's face, a rail's top or bottom).
/// Lights carry their switch and beam; a bipod its legs; an optic the dot a player can recolour.
/// </summary>
public sealed record AttachmentModel(SceneObject Root)
{
    public LightParts? Light { get; init; }

    /// <summary>A part of the attachment that folds about z (a bipod's legs, a sight's leaf), from its built angle by <see cref="FoldDegrees"/>.</summary>
    public SceneObject? Folding { get; init; }

    public float FoldDegrees { get; init; }

    /// <summary>The drawn dot of a red-dot sight (a mesh of its own, so its colour can change).</summary>
    public SceneObject? Reticle { get; init; }
}

/// <summary>
/// A light's switch (what a finger touches), the beam it shows, and for a two-switch light the second switch's look;
/// <see cref="SwitchTravel"/> is how far a sliding switch moves to turn on, in metres.
/// </summary>
public sealed record LightParts(SceneObject Switch, SceneObject Look, SceneObject Beam)
{
    public SceneObject? OnLook { get; init; }
    public System.Numerics.Vector3 SwitchTravel { get; init; }
}
