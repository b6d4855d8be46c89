using System.Globalization;

namespace Slidelock.Common.Names;

/// <summary>What a revolver's firing controller looks up: the cylinder's animator, the HUD's cylinder picture, the rounds.</summary>
public static class RevolverNames
{
    public const string CylinderName = "lrc1_bure";
    public const string CylinderImageName = "BurenceImage";

    public static readonly SceneName Cylinder = SceneName.Path(GunPaths.PartsName + "/" + GunPaths.PivotName + "/" + CylinderName);
    public static readonly SceneName CylinderImage = SceneName.Path(CylinderImageName);

    /// <summary>The primer picture of chamber <paramref name="chamber"/> (1 to 5) on the cylinder's rear face.</summary>
    public static SceneName Primer(int chamber) =>
        SceneName.Path(CylinderImageName + "/bullet" + chamber.ToString(CultureInfo.InvariantCulture));

    /// <summary>The HUD's round image of chamber <paramref name="index"/>, from 0.</summary>
    public static SceneName RoundImage(int index) => SceneName.Tag("revbullet" + index.ToString(CultureInfo.InvariantCulture));
}
