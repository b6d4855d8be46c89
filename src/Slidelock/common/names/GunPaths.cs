namespace Slidelock.Common.Names;

/// <summary>A gun scene's objects by path, beside the HUD's: the gun's parts, its emitters, the overlay camera.</summary>
public static class GunPaths
{
    public const string PartsName = "parts";
    public const string PivotName = "pivot";
    public const string MagazineReleaseName = "mag button";
    public const string OptionsCameraName = "camera options";

    /// <summary>Holds the gun's clips and centres it in the view.</summary>
    public static readonly SceneName Parts = SceneName.Path(PartsName);

    /// <summary>The model's root, which the clips move about zero.</summary>
    public static readonly SceneName Pivot = SceneName.Path(PartsName + "/" + PivotName);

    public static readonly SceneName MagazineRelease = SceneName.Path(PartsName + "/" + PivotName + "/" + MagazineReleaseName);
    public static readonly SceneName Smoke = SceneName.Path("muzzle flash/smoke");
    public static readonly SceneName Flash = SceneName.Path("muzzle flash/flash");

    /// <summary>The glow a shot throws on the gun and the wall behind, played with the flash.</summary>
    public static readonly SceneName ShotLight = SceneName.Path("muzzle flash/light");
    public static readonly SceneName OptionsCamera = SceneName.Path(OptionsCameraName);
}
