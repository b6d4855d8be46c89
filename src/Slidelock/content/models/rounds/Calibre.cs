namespace Slidelock.Content.Models;

public enum Calibre
{
    /// <summary>A 9 mm pistol round.</summary>
    Pistol,

    /// <summary>A 5.56 mm bottle-necked rifle round.</summary>
    Rifle,

    /// <summary>A 12-gauge shell: red plastic hull on a brass base.</summary>
    Shotgun,
}
