using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Kits;

/// <summary>What every built gun model gives its scene, whatever the family: lengths are metres in the root's frame.</summary>
public record GunModel
{
    public required SceneObject Root { get; init; }
    public required BoundingBox Bounds { get; init; }
    public required GunMaterials Materials { get; init; }
    public required Calibre Calibre { get; init; }

    /// <summary>Just ahead of the muzzle, where the flash and smoke start.</summary>
    public required SceneObject Muzzle { get; init; }

    /// <summary>Where spent cases and live rounds leave the gun.</summary>
    public required SceneObject EjectionPort { get; init; }

    /// <summary>What the zoomed view centres on, in metres in the root's frame (usually the action).</summary>
    public required System.Numerics.Vector3 ZoomFocus { get; init; }
}
