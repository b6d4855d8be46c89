namespace Slidelock.Common.Names;

/// <summary>What the launcher's controller, its kit and its tests look up: clips, the parts it works, its sound and HUD.</summary>
public static class LauncherNames
{
    /// <summary>The firing motion, on the main camera.</summary>
    public const string FireClip = "LauncherFire";

    /// <summary>A loading copy of the projectile sliding into the tube.</summary>
    public const string AmmoInClip = "launcherAmmoIn";

    /// <summary>The ammunition target coming back after a shot.</summary>
    public const string AmmoShowClip = "AmmoShowLauncher";

    /// <summary>The trigger (the controller's <c>okidac</c>).</summary>
    public static readonly SceneName Trigger = SceneName.Tag("okidac");

    /// <summary>The projectile a touch loads (the controller's <c>AmmunitionColider</c>).</summary>
    public static readonly SceneName Ammunition = SceneName.Tag("launcher ammo");

    /// <summary>The projectile template the loading copies are made from.</summary>
    public static readonly SceneName Template = SceneName.Tag("launcher ammo template");

    /// <summary>The warhead shown in the muzzle while a projectile is in the tube.</summary>
    public static readonly SceneName SeatedRound = SceneName.Tag("launcher round");

    public static readonly SceneName Explosion = SceneName.Path(SoundPaths.RootName + "/explosion");

    /// <summary>The status bar's word for an empty launcher, where other guns show their count.</summary>
    public static readonly SceneName EmptyLabel = SceneName.Path(HudPaths.CanvasName + "/" + HudPaths.StatusName + "/launcher empty");
}
