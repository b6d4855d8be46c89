namespace Slidelock.Content.Models;

public enum Calibre
{
    /// <summary>A 9 mm pistol round.</summary>
    Pistol,

    /// <summary>A 5.56 mm bottle-necked rifle round.</summary>
    Rifle,

    /// <summary>A 12-gauge shell: red plastic hull on a brass base.</summary>
    Shotgun,

    /// <summary>A 7.62 mm full-power rifle round: a longer, fatter bottle-necked case and a pointed bullet.</summary>
    FullRifle,

    /// <summary>A .30 rimmed lever round: a tapered case with a wide rim and a flat-nosed bullet, safe nose to primer in a tube.</summary>
    RimmedRifle,
}
