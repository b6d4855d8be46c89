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
    /// <summary>The shape it was built to, with the figures that go with that shape (travel, capacity, drop).</summary>
    public SmgForm Form { get; init; } = SmgForm.Standard;

    /// <summary>How far short of full travel the bolt ejects on the way back and strips a round on the way forward.</summary>
    public const float BoltPullShortOfEnd = 0.016f;

    /// <summary>How far below the chamber the next round starts as the bolt pushes it home.</summary>
    public const float ChamberRise = 0.012f;

    public const float ReleaseTurnDegrees = 18f;
    public const float TriggerPullDegrees = -16f;

    /// <summary>Selector lever angles about z: forward on safe, down on single, back on automatic.</summary>
    public const float SelectorSafeDegrees = 0f;

    public const float SelectorSingleDegrees = -90f;
    public const float SelectorAutoDegrees = -180f;
}
