using System.Globalization;

namespace Slidelock.Common.Names;

/// <summary>
/// What the revolvers' components look up: the cylinder and its animator, the cylinder picture with its primers,
/// the HUD's rounds, the loading sounds, the six-chamber gun's clips and its 3D counter (see docs/glossary.md).
/// </summary>
public static class RevolverNames
{
    public const string CylinderName = "lrc1_bure";
    public const string CylinderImageName = "BurenceImage";

    /// <summary>The fixed marker over the cylinder picture's top chamber.</summary>
    public const string ChamberMarkerName = "chamber marker";

    /// <summary>The 3D cylinder's one-chamber turn, played by shots and taps.</summary>
    public const string SpinState = "lrcbure1";

    /// <summary>Animator parameters: the picture's chamber, its roulette, the 3D cylinder's cocking turn.</summary>
    public const string PositionParameter = "PosCount";
    public const string RouletteParameter = "rulet";
    public const string CockTurnParameter = "bure";

    public const string FireUncocked = "SmithFire";
    public const string FireCocked = "SmithFireReady";
    public const string SnapUncocked = "SmithHammer";
    public const string SnapCocked = "SmithHammerReady";

    /// <summary>The six-chamber gun's reload, after its gate opens (the gun's reload clip): one chamber, then the gate shuts.</summary>
    public const string LoadChamber = "SmithLoadChamber";
    public const string PassChamber = "SmithPassChamber";
    public const string CloseGate = "SmithCloseGate";

    public static readonly SceneName Cylinder = SceneName.Path(GunPaths.PartsName + "/" + GunPaths.PivotName + "/" + CylinderName);
    public static readonly SceneName CylinderImage = SceneName.Path(CylinderImageName);
    public static readonly SceneName CylinderImageTag = SceneName.Tag("burence image");

    /// <summary>The six-chamber gun's cartridge counter in the world.</summary>
    public static readonly SceneName Counter3D = SceneName.Path(GunPaths.PartsName + "/counter");

    public static readonly SceneName BulletIn = Sound("bullet in");
    public static readonly SceneName ShellDrop = Sound("shell drop");
    public static readonly SceneName CloseChamber = Sound("rev close chamber");
    public static readonly SceneName OpenChamber = Sound("rev open chamber");
    public static readonly SceneName Spin = Sound("cylinder");

    /// <summary>The primer picture of chamber <paramref name="chamber"/> (from 1) on the cylinder's rear face.</summary>
    public static SceneName Primer(int chamber) => SceneName.Path(CylinderImageName + "/" + PrimerName(chamber));

    public static string PrimerName(int chamber) => "bullet" + chamber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The HUD's round image of chamber <paramref name="index"/>, from 0.</summary>
    public static SceneName RoundImage(int index) => SceneName.Tag("revbullet" + index.ToString(CultureInfo.InvariantCulture));

    private static SceneName Sound(string name) => SceneName.Path(SoundPaths.RootName + "/" + name);
}
