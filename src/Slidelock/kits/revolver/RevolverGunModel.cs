using Slidelock.Content.Models;

namespace Slidelock.Kits.Revolver;

/// <summary>A revolver's model in its scene: what every gun gives, and the revolver's own parts and measures.</summary>
public sealed record RevolverGunModel : GunModel
{
    public required RevolverModel Revolver { get; init; }
}
