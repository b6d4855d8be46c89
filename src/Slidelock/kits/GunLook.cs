using System.Numerics;

namespace Slidelock.Kits;

/// <summary>
/// How one gun sits in its scene and what its effects look like. Distances are scene units, where a finger moving
/// 30 pixels drags a part by one unit at 60 frames per second.
/// </summary>
public sealed record GunLook
{
    /// <summary>Length the model is scaled to (about two thirds of the view's width).</summary>
    public float LengthUnits { get; init; } = 27f;

    public float FlashSize { get; init; } = 4f;
    public float SmokeSize { get; init; } = 1.6f;

    /// <summary>How hard cases leave and which way.</summary>
    public float EjectSpeed { get; init; } = 16f;

    public Vector3 EjectDirection { get; init; } = Vector3.Normalize(new Vector3(0.45f, 1f, 0.3f));

    /// <summary>Whether a shot throws its case out; a revolver keeps its cases until it is reloaded.</summary>
    public bool EjectsOnShot { get; init; } = true;

    /// <summary>The zoomed view's orthographic size, and the time the zoom takes (a third of it).</summary>
    public float ZoomedSize { get; init; } = 6f;

    public float ZoomSeconds { get; init; } = 1.2f;

    /// <summary>
    /// What a player who tries to fire an unchambered gun is told; each family gives its own words (which part to
    /// drag), this is only what any gun could say.
    /// </summary>
    public string ChamberHint { get; init; } = "Work the action — or press E — to chamber a round";

    /// <summary>The hint goes under the top bar instead of just above the status bar, where the family's load is.</summary>
    public bool ChamberHintAtTop { get; init; }
}
