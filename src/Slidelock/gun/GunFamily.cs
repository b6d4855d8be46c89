namespace Slidelock.Gun;

/// <summary>The families whose sounds differ; each gun scene picks one.</summary>
public enum GunFamily
{
    Pistol,
    Rifle,
    Smg,
    Shotgun,
    Revolver,
    BreakAction,
    Launcher,
    BoltRifle,
    SingleActionRevolver,
}
