namespace Slidelock.Scenes;

/// <summary>The menu's family filters, in the order of their row.</summary>
public enum GunFilter
{
    All,
    Pistols,
    Rifles,
    SubmachineGuns,
    Shotguns,
    Revolvers,
    BoltAndLever,
    Launchers,
}
