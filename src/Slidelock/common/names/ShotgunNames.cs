namespace Slidelock.Common.Names;

/// <summary>What the pump shotgun's shell loading looks up, beside the names every gun has.</summary>
public static class ShotgunNames
{
    public const string LoadingPortName = "loading port";
    public const string ShellLabelName = "BulletInfoText";

    /// <summary>The shell label, which reads "x " and the shells in the gun.</summary>
    public static readonly SceneName ShellLabel = SceneName.Path(HudPaths.CanvasName + "/" + ShellLabelName);

    /// <summary>The loading target under the receiver.</summary>
    public static readonly SceneName LoadingPort = SceneName.Path(GunPaths.PartsName + "/" + GunPaths.PivotName + "/" + LoadingPortName);

    /// <summary>The clip a loaded shell's copy plays as it goes up into the port.</summary>
    public const string ShellInClip = "shotgun ammo in";
}
