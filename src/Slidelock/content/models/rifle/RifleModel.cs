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
    GunMaterials Materials,
    RifleForm Form) : ISlideActionParts
{
    /// <summary>How far the bolt carrier and its handle travel back along local −x from rest (local x 0).</summary>
    public const float BoltTravel = 0.080f;

    /// <summary>How far short of full travel the bolt ejects on the way back and strips a round on the way forward.</summary>
    public const float BoltPullShortOfEnd = 0.018f;

    /// <summary>How far below the chamber the next round starts as the bolt pushes it home.</summary>
    public const float ChamberRise = 0.018f;

    /// <summary>How far the magazine release turns when it is pressed.</summary>
    public const float ReleaseTurnDegrees = 20f;

    /// <summary>How far the magazine drops out of the well.</summary>
    public const float MagazineDropDistance = 0.24f;

    /// <summary>A full trigger pull, degrees about z (the blade swings back).</summary>
    public const float TriggerPullDegrees = -18f;

    /// <summary>Selector lever angles about z: pointing forward on safe, up on semi, back on auto.</summary>
    public const float SelectorSafeDegrees = 0f;

    public const float SelectorSemiDegrees = 90f;
    public const float SelectorAutoDegrees = 180f;

    public const int Capacity = 30;

    /// <summary>Over the flash hider, where a silencer locks on (root frame, as the rest below).</summary>
    public static Vector3 MuzzleDevice => new((RifleShapes.Muzzle + 5f) * 0.001f, 0f, 0f);

    /// <summary>The flat top of the upper receiver, where a scope's rings sit.</summary>
    public static Vector3 ReceiverTop => new(-0.055f, RifleShapes.UpperTop * 0.001f, 0f);

    public static Vector3 RearSightSeat => new(-0.136f, RifleShapes.UpperTop * 0.001f, 0f);

    /// <summary>The handguard's top rail: the front sight at its end, a laser behind it.</summary>
    public static Vector3 FrontSightSeat => new(0.244f, RailTop, 0f);

    public static Vector3 RailLaserSeat => new(0.175f, RailTop, 0f);

    /// <summary>How high the laser's riser lifts it, so its beam passes over the raised front sight and the tower.</summary>
    public const float RailLaserRiser = 23f;

    /// <summary>Under the handguard, rear to front: foregrip, light, bipod.</summary>
    public static Vector3 ForegripSeat => new(0.088f, HandguardBottom, 0f);

    public static Vector3 LightSeat => new(0.160f, HandguardBottom, 0f);

    public static Vector3 BipodSeat => new(0.232f, HandguardBottom, 0f);

    private const float RailTop = 0.0275f;
    private const float HandguardBottom = -0.025f;

    /// <summary>Which way the magazine leaves the magazine well, in the root's frame (straight down).</summary>
    public static Vector3 MagazineDropDirection => -Vector3.UnitY;

    public static Vector3 MagazineDrop => MagazineDropDirection * MagazineDropDistance;

    /// <summary>What the zoomed view centres on: the action, from the bolt handle down to the selector and magazine well.</summary>
    public static Vector3 ZoomFocus => new(-0.040f, -0.070f, 0f);
}
