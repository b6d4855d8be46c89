using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// What every built slide-action model names alike, whatever the gun: its root and bounds, the trigger, the chambered
/// round, the detachable magazine with its top round and release, and the points the shot leaves from. The parts that
/// differ between guns (what racks, the selector, a hammer) each gun's own record names.
/// </summary>
public interface ISlideActionParts
{
    SceneObject Root { get; }
    BoundingBox Bounds { get; }
    GunMaterials Materials { get; }
    SceneObject Trigger { get; }
    SceneObject ChamberedRound { get; }
    SceneObject Magazine { get; }
    SceneObject MagazineBullet { get; }
    SceneObject MagazineRelease { get; }
    SceneObject MuzzlePoint { get; }
    SceneObject EjectionPortPoint { get; }
}
