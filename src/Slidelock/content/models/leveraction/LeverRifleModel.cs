using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using S = Slidelock.Content.Models.LeverRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built lever-action rifle that the game drives. The action (the bolt with its firing pin) slides back
/// along local −x as the lever swings down about its pivot and rolls the hammer back; rounds go in through the loading
/// gate on the right side into the tube under the barrel. Lengths are metres in the root's frame, whose origin is on
/// the bore axis at the breech face.
/// </summary>
public sealed record LeverRifleModel(
    SceneObject Root,
    SceneObject Receiver,
    SceneObject Action,
    SceneObject Bolt,
    SceneObject Lever,
    SceneObject Hammer,
    SceneObject Trigger,
    SceneObject ChamberedRound,
    SceneObject LoadingGate,
    SceneObject RoundPoint,
    SceneObject RoundTemplate,
    SceneObject MuzzlePoint,
    SceneObject EjectionPortPoint,
    BoundingBox Bounds,
    GunMaterials Materials)
{
    /// <summary>Rounds the full-length tube holds.</summary>
    public const int Capacity = 6;

    /// <summary>The rimmed round with its flat nose, which rests safely against the primer ahead of it in the tube.</summary>
    public const Calibre Round = Calibre.RimmedRifle;

    /// <summary>How far the bolt runs back on a full stroke of the lever.</summary>
    public const float BoltTravel = 0.062f;

    /// <summary>How far short of full travel the stroke throws out what the chamber held.</summary>
    public const float PullShortOfEnd = 0.010f;

    /// <summary>How far below the chamber a round starts as the bolt carries it home off the carrier.</summary>
    public const float ChamberRise = 0.014f;

    /// <summary>The lever's throw, degrees about z (its loop swings down).</summary>
    public const float LeverSwingDegrees = 48f;

    /// <summary>The hammer at full cock, and how far the bolt's rear rolls it over at the back of the stroke.</summary>
    public const float HammerCockedDegrees = 42f;

    public const float HammerPushedDegrees = 66f;

    public const float TriggerPullDegrees = -14f;

    /// <summary>A round being loaded starts beside the gate, then is thumbed forward into the tube.</summary>
    public const float LoadRise = 0.030f;

    public const float LoadPush = 0.060f;

    /// <summary>The barrel's top between the rear sight and the receiver, where a scout scope's base clamps on.</summary>
    public static Vector3 ScoutSeat => new(0.082f, S.BarrelRadius * 0.001f, 0f);

    /// <summary>The muzzle's face, threaded for a silencer.</summary>
    public static Vector3 MuzzleFace => new(S.Muzzle * 0.001f, 0f, 0f);

    /// <summary>Under the fore-end's front, where a light's clamp holds round the tube.</summary>
    public static Vector3 LightSeat => new(0.300f, (S.TubeAxis - S.TubeRadius) * 0.001f, 0f);

    /// <summary>The lever's hit box at rest, round its finger loop, in metres in the root's frame.</summary>
    public static (Vector3 Min, Vector3 Max) LeverGrip => (S.LeverGrip.Min * 0.001f, S.LeverGrip.Max * 0.001f);

    /// <summary>The lever's pivot, in metres in the root's frame.</summary>
    public static Vector3 LeverPivot => new(S.LeverPivot.X * 0.001f, S.LeverPivot.Y * 0.001f, 0f);

    /// <summary>What the zoomed view centres on: the receiver, from the hammer to the gate, and the lever under it.</summary>
    public static Vector3 ZoomFocus => new(-0.060f, -0.035f, 0f);
}
