using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built assault rifle that the game drives. The racking part is a bolt carrier worked by a
/// side handle on the right (the viewer's) side; lengths are metres in the root's frame.
/// </summary>
public sealed record RifleModel(
    SceneObject Root,
    SceneObject Receiver,
    SceneObject UpperReceiver,
    SceneObject LowerReceiver,
    SceneObject Barrel,
    SceneObject ChargingHandle,
    SceneObject Trigger,
    SceneObject Selector,
    SceneObject Magazine,
    SceneObject MagazineRelease,
    SceneObject ChamberedRound,
    SceneObject MagazineBullet,
    SceneObject MuzzlePoint,
    SceneObject EjectionPortPoint,
    BoundingBox Bounds,
    GunMaterials Materials)
{
    /// <summary>How far the bolt carrier and its handle travel back along local −x from rest (local x 0).</summary>
    public const float BoltTravel = 0.080f;

    /// <summary>A full trigger pull, degrees about z (the blade swings back).</summary>
    public const float TriggerPullDegrees = -18f;

    /// <summary>Selector lever angles about z: pointing forward on safe, up on semi, back on auto.</summary>
    public const float SelectorSafeDegrees = 0f;

    public const float SelectorSemiDegrees = 90f;
    public const float SelectorAutoDegrees = 180f;

    public const int Capacity = 30;

    /// <summary>Which way the magazine leaves the magazine well, in the root's frame (straight down).</summary>
    public static Vector3 MagazineDropDirection => -Vector3.UnitY;
}
