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

    /// <summary>The day optic's axis, on the tube's far side above it (x is free: the optic runs along it).</summary>
    public static Vector3 OpticAxis => new(0f, 0.076f, -0.044f);

    /// <summary>Where a clip-on night sight's bracket meets the tube: ahead of the day optic's objective, under its axis.</summary>
    public static Vector3 NightSightSeat => new(-0.292f, 0f, OpticAxis.Z);

    /// <summary>The tube's top between the front grip and the muzzle, where a laser's riser clamps on.</summary>
    public static Vector3 LaserSeat => new(-0.110f, 0.025f, 0f);

    /// <summary>How high the laser's riser lifts it, so its beam passes over the warhead.</summary>
    public const float LaserRiser = 0.024f;

    /// <summary>What the zoomed view centres on: the grips, trigger group and optic.</summary>
    public static Vector3 ZoomFocus => new(-0.40f, -0.01f, 0f);
}
