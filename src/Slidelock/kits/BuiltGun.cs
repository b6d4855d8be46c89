using Slidelock.Engine.Core;

namespace Slidelock.Kits;

/// <summary>What the scene template takes from a kit's build to finish the scene around the gun.</summary>
public sealed record BuiltGun
{
    public required GunModel Model { get; init; }

    /// <summary>The firing controller's object, which also carries the advert hooks.</summary>
    public required SceneObject Trigger { get; init; }

    /// <summary>The gun's inside view, built with the model: present exactly when the kit declares one.</summary>
    public InsideView? Inside { get; init; }
}
