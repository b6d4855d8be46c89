namespace Slidelock.Content.Models;

/// <summary>The hammer's outline above its foot: the service spur, a bobbed one for a compact, a long wide spur.</summary>
public enum PistolHammer
{
    Service,
    Bobbed,
    Spur,
}
