using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built submachine gun that the game drives. The racking part is the bolt with its side charging
/// handle, which rides with it; lengths are metres in the root's frame.
/// </summary>
public sealed record SmgModel(
    SceneObject Root,
    SceneObject Receiver,
    SceneObject Bolt,
    SceneObject Trigger,
    SceneObject Selector,
    SceneObject Magazine,
    SceneObject MagazineRelease,
    SceneObject ChamberedRound,
    SceneObject MagazineBullet,
    SceneObject MuzzlePoint,
    SceneObject EjectionPortPoint,
    BoundingBox Bounds,
    GunMaterials Materials) : ISlideActionParts
{
    /// <summary>How far the bolt and its handle travel back along local −x from rest (the handle's slot).</summary>
    public const float BoltTravel = 0.074f;

    /// <summary>How far short of full travel the bolt ejects on the way back and strips a round on the way forward.</summary>
    public const float BoltPullShortOfEnd = 0.016f;

    /// <summary>How far below the chamber the next round starts as the bolt pushes it home.</summary>
    public const float ChamberRise = 0.012f;

    /// <summary>How far a shot drives the bolt back: a blowback bolt runs its full stroke.</summary>
    public const float RecoilTravel = 0.060f;

    public const float ReleaseTurnDegrees = 18f;
    public const float MagazineDropDistance = 0.22f;
    public const float TriggerPullDegrees = -16f;

    /// <summary>Selector lever angles about z: forward on safe, down on single, back on automatic.</summary>
    public const float SelectorSafeDegrees = 0f;

    public const float SelectorSingleDegrees = -90f;
    public const float SelectorAutoDegrees = -180f;

    public const int Capacity = 32;

    /// <summary>The magazine leaves along its own rake, a little forward of straight down.</summary>
    public static Vector3 MagazineDropDirection => Vector3.Normalize(new Vector3(0.06f, -1f, 0f));

    public static Vector3 MagazineDrop => MagazineDropDirection * MagazineDropDistance;

    /// <summary>What the zoomed view centres on: the port, the handle's slot, the selector and the long magazine below.</summary>
    public static Vector3 ZoomFocus => new(-0.010f, -0.105f, 0f);
}
