using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built shoulder-fired launcher that the game drives; lengths are metres in the root's frame, whose
/// origin is on the tube's axis at the muzzle, the warhead ahead of it along +x and the blast cone behind.
/// </summary>
public sealed record LauncherModel(
    SceneObject Root,
    SceneObject Tube,
    SceneObject Trigger,
    SceneObject SeatedRound,
    SceneObject MuzzlePoint,
    SceneObject BlastPoint,
    BoundingBox Bounds,
    GunMaterials Materials,
    LauncherFinish Finish)
{
    /// <summary>From the muzzle back to the rim of the blast cone.</summary>
    public const float TubeLength = 0.95f;

    /// <summary>How far the motor's stem reaches into the tube when the projectile is seated.</summary>
    public const float StemLength = 0.20f;

    /// <summary>How far a loading projectile's stem stays clear of the muzzle before it slides home.</summary>
    public const float LoadStandOff = 0.03f;

    public const float WarheadRadius = 0.0425f;

    /// <summary>A full trigger pull, degrees about z (the blade swings back).</summary>
    public const float TriggerPullDegrees = -16f;

    /// <summary>What the zoomed view centres on: the grips, trigger group and optic.</summary>
    public static Vector3 ZoomFocus => new(-0.40f, -0.01f, 0f);
}
