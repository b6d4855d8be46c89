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
        LengthUnits = 24f,
        recoilValue = 2.4f,
        horizontalLimitSet = 3.4f,
        kadDaIzbaciUbaci = 0.6f,
        bulletInValue = 0.9f,
        HammerRotation = 30f,
        numberOfPos = 2f,
        pos1 = 0f,
        pos2 = 40f,
        TriggerPull = 14f,
        FlashSize = 6.5f,
        MagazineDrop = new(-3.1f, -9.5f, 0f),
        ReleaseTurn = 12f,
        zoomedSize = 6.5f,
        zoomX = -2.5f,
        zoomY = 2.6f,
    };

    public static readonly GunDefinition Rifle = new()
    {
        SceneIndex = 2,
        Name = "Tessaro R30",
        Kind = "Assault rifle · 5.56 mm",
        About = "Select-fire with a 30-round curved magazine. Side bolt handle, fire selector above the grip.",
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
        pos1 = 180f,
        pos2 = 90f,
        pos3 = 0f,
        TriggerPull = 10f,
        FlashSize = 8f,
        SmokeSize = 2f,
        EjectSpeed = 19f,
        MagazineDrop = new(0f, -8f, 0f),
        ReleaseTurn = 20f,
        zoomedSize = 6f,
        zoomX = -1.5f,
        zoomY = 1.6f,
    };

    public static readonly IReadOnlyList<GunDefinition> All = [Pistol, Rifle];
}
