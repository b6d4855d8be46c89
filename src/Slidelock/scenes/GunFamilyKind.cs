namespace Slidelock.Scenes;

/// <summary>How a gun is built and sounds: which mechanisms its scene carries.</summary>
public enum GunFamilyKind
{
    Pistol,
    Rifle,
}
