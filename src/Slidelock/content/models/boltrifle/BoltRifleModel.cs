using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built bolt-action rifle that the game drives. The racking part carries the bolt body, which
/// carries the handle on a pivot at the bore axis; lengths are metres in the root's frame.
/// </summary>
public sealed record BoltRifleModel(
    SceneObject Root,
    SceneObject Receiver,
    SceneObject Bolt,
    SceneObject BoltBody,
    SceneObject Handle,
    SceneObject Trigger,
    SceneObject Safety,
    SceneObject Magazine,
    SceneObject MagazineRelease,
    SceneObject ChamberedRound,
    SceneObject MagazineBullet,
    SceneObject MuzzlePoint,
    SceneObject EjectionPortPoint,
    BoundingBox Bounds,
    GunMaterials Materials) : ISlideActionParts
{
    /// <summary>The shape it was built in: its barrel, sights, stock and magazine.</summary>
    public BoltRifleForm Form { get; init; } = BoltRifleForm.Standard;

    /// <summary>How far the bolt itself runs back from the chamber.</summary>
    public const float BoltTravel = 0.100f;

    /// <summary>The first stretch of a pull that only lifts the handle, the last of a push that drops it.</summary>
    public const float HandleLiftTravel = 0.022f;

    /// <summary>The handle's turn about the bore axis when lifted: the knob swings up from beside the stock.</summary>
    public const float HandleLiftDegrees = -70f;

    /// <summary>The whole drag from closed to fully open: the lift, then the bolt's run.</summary>
    public const float DragTravel = HandleLiftTravel + BoltTravel;

    /// <summary>How far short of full travel the extractor flings the case out, and the push strips the next round.</summary>
    public const float BoltPullShortOfEnd = 0.020f;

    public const float ChamberRise = 0.014f;
    public const float ReleaseTurnDegrees = 16f;
    public const float MagazineDropDistance = 0.16f;
    public const float TriggerPullDegrees = -12f;

    /// <summary>Safety lever angles about z: forward to fire, turned up to safe.</summary>
    public const float SafetyFireDegrees = 0f;

    public const float SafetySafeDegrees = 50f;

    /// <summary>The standard form's box; a form of its own may hold fewer (<see cref="BoltRifleForm.Capacity"/>).</summary>
    public const int Capacity = 5;

    public static Vector3 MagazineDropDirection => -Vector3.UnitY;

    public static Vector3 MagazineDrop => MagazineDropDirection * MagazineDropDistance;

    /// <summary>What the zoomed view centres on: the scope above and the bolt, magazine and trigger below it.</summary>
    public static Vector3 ZoomFocus => new(-0.090f, 0.005f, 0f);
}
