namespace Slidelock.Common.Names;

/// <summary>The clips and objects of the break-action two-shell gun.</summary>
public static class BreakActionNames
{
    public const string BodyName = "body";

    /// <summary>The gun body: the action and stock, which a touch breaks open or closes.</summary>
    public static readonly SceneName Body = SceneName.Path(GunPaths.PartsName + "/" + GunPaths.PivotName + "/" + BodyName);

    /// <summary>The barrels, which swing about the hinge; a touch on them works the gun as one on the body does.</summary>
    public const string BarrelsName = "barrels";

    public static readonly SceneName Barrels = SceneName.Path(Body.Value + "/" + BarrelsName);

    public const string Open = "cev open";
    public const string Close = "cev close";

    /// <summary>A shell's clips: "bullet1 eject", "bullet1 load", "bullet1 in" and the same for shell 2.</summary>
    public static string Eject(int shell) => Clip(shell, "eject");

    public static string Load(int shell) => Clip(shell, "load");

    public static string In(int shell) => Clip(shell, "in");

    private static string Clip(int shell, string what) => shell == 1 ? "bullet1 " + what : "bullet2 " + what;
}
