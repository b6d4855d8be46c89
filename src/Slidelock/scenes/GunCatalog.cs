using Slidelock.Content.Sounds;

namespace Slidelock.Scenes;

/// <summary>The guns of the list, in list order; each opens the scene of its index.</summary>
public static class GunCatalog
{
    public static readonly GunDefinition Pistol = new()
    {
        SceneIndex = 1,
        Name = "Harrow P15",
        Kind = "Service pistol · 9 mm",
        About = "Hammer-fired, double-stack 15 rounds. The slide locks back on the last round.",
        Family = GunFamily.Pistol,
        ImePuske = "Harrow",
        Count = 15,
        delayedTimeMain = 0.15f,
        SetModeOfFire = 2,
        isPistol = true,
        withHammer = true,
        LengthUnits = 26f,
        recoilValue = 2.4f,
        horizontalLimitSet = 3.4f,
        kadDaIzbaciUbaci = 0.6f,
        bulletInValue = 0.9f,
        HammerRotation = 30f,
        numberOfPos = 2f,
        pos1 = 0f,
        pos2 = -40f,
        zoomedSize = 6.5f,
        zoomX = -3.5f,
        zoomY = 1.5f,
    };

    public static readonly GunDefinition Rifle = new()
    {
        SceneIndex = 2,
        Name = "Tessaro R30",
        Kind = "Assault rifle · 5.56 mm",
        About = "Select-fire with a 30-round curved magazine. Charging handle at the top rear.",
        Family = GunFamily.Rifle,
        ImePuske = "Tessaro",
        Count = 30,
        delayedTimeMain = 0.1f,
        SetModeOfFire = 3,
        LengthUnits = 30f,
        recoilValue = 1.6f,
        horizontalLimitSet = 3.0f,
        kadDaIzbaciUbaci = 0.6f,
        bulletInValue = 0.6f,
        numberOfPos = 3f,
        pos1 = 0f,
        pos2 = -45f,
        pos3 = -90f,
        zoomedSize = 6f,
        zoomX = -2f,
        zoomY = 0.5f,
    };

    public static readonly IReadOnlyList<GunDefinition> All = [Pistol, Rifle];
}
