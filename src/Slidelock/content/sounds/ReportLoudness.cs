using Slidelock.Gun;

namespace Slidelock.Content.Sounds;

/// <summary>
/// How loud each family's report is (dBFS of its loudest 50 ms), in the order a listener expects from the load: the
/// .38 and 9 mm handguns under the rifle rounds, the 12 gauge over those, the launcher's back-blast loudest. The steps
/// between the classes are wider than the spread of a gun's takes, so no take of a smaller load is louder than a
/// take of a bigger one.
/// </summary>
public static class ReportLoudness
{
    public static double For(GunFamily family) => family switch
    {
        GunFamily.Revolver => -11.5,
        GunFamily.Pistol or GunFamily.Smg => -11.0,
        GunFamily.SingleActionRevolver => -10.5,
        GunFamily.Rifle => -8.5,
        GunFamily.BoltRifle => -8.0,
        GunFamily.Shotgun or GunFamily.BreakAction => -6.2,
        GunFamily.Launcher => -4.5,
        _ => Levels.ReferenceShot,
    };
}
