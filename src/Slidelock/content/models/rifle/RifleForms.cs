namespace Slidelock.Content.Models;

/// <summary>The rifles built on the family's action besides the assault rifle, each as its form.</summary>
public static class RifleForms
{
    /// <summary>A short-barrelled carbine: short handguard and gas system, a collapsing stock on a long buffer tube.</summary>
    public static readonly RifleForm Carbine = new()
    {
        Muzzle = 267f,
        DeviceEnd = 322f,
        HandguardFront = 184f,
        SightTower = 196f,
        Stock = StockKind.Collapsing,
        ModelMark = "C11",
        Serial = "TC11-0907",
    };

    /// <summary>A 7.62 battle rifle: longer action and heavier barrel, wooden furniture, a straight steel 20-round box.</summary>
    public static readonly RifleForm Battle = new()
    {
        Muzzle = 480f,
        DeviceEnd = 545f,
        BarrelRadius = 12f,
        Reach = 16f,
        WellGrow = 16f,
        WellDepth = 6f,
        Handguard = HandguardKind.Wood,
        HandguardFront = 330f,
        SightTower = 342f,
        Stock = StockKind.Wood,
        StraightMagazineLength = 150f,
        MagazineHalfDepth = 38f,
        MagazineFinish = MagazineFinish.Steel,
        Capacity = 20,
        Calibre = Calibre.FullRifle,
        SteelReceiver = true,
        Maker = "MARDEN",
        ModelMark = "F20",
        CalibreMark = "CAL 7.62",
        Serial = "MF20-1173",
    };

    /// <summary>A 7.62 marksman's rifle: long free-floated barrel with a brake, a fixed scope, a cheek piece, a 20-round box.</summary>
    public static readonly RifleForm Marksman = new()
    {
        Muzzle = 510f,
        DeviceEnd = 560f,
        Device = MuzzleKind.Brake,
        BarrelRadius = 11f,
        Reach = 16f,
        WellGrow = 16f,
        WellDepth = 6f,
        Handguard = HandguardKind.FreeFloat,
        HandguardFront = 420f,
        SightTower = null,
        GasBlock = 300f,
        Stock = StockKind.Marksman,
        StraightMagazineLength = 150f,
        MagazineHalfDepth = 38f,
        MagazineFinish = MagazineFinish.Polymer,
        Capacity = 20,
        Calibre = Calibre.FullRifle,
        FixedScope = true,
        SemiOnly = true,
        Maker = "VESKOR",
        ModelMark = "DM20",
        CalibreMark = "CAL 7.62",
        Serial = "VD20-0291",
    };
}
