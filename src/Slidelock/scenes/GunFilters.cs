using Slidelock.Gun;

namespace Slidelock.Scenes;

/// <summary>
/// Which filter of the menu shows a gun: its kit's family, mapped here and nowhere else. A family left out of the
/// map fails its test, and the menu refuses to build.
/// </summary>
public static class GunFilters
{
    public static IReadOnlyList<GunFilter> InRowOrder { get; } = Enum.GetValues<GunFilter>();

    public static GunFilter Of(GunEntry gun)
    {
        ArgumentNullException.ThrowIfNull(gun);
        return Of(gun.Kit.Family);
    }

    public static GunFilter Of(GunFamily family) => family switch
    {
        GunFamily.Pistol => GunFilter.Pistols,
        GunFamily.Rifle => GunFilter.Rifles,
        GunFamily.Smg => GunFilter.SubmachineGuns,
        GunFamily.Shotgun or GunFamily.BreakAction => GunFilter.Shotguns,
        GunFamily.Revolver or GunFamily.SingleActionRevolver => GunFilter.Revolvers,
        GunFamily.BoltRifle => GunFilter.BoltAndLever,
        GunFamily.Launcher => GunFilter.Launchers,
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "this family has no filter in the menu"),
    };

    /// <summary>Whether a filter shows a gun of this filter's family.</summary>
    public static bool Shows(this GunFilter filter, GunFilter family) => filter == GunFilter.All || filter == family;

    public static string Caption(GunFilter filter) => filter switch
    {
        GunFilter.All => "All",
        GunFilter.Pistols => "Pistols",
        GunFilter.Rifles => "Rifles",
        GunFilter.SubmachineGuns => "Submachine guns",
        GunFilter.Shotguns => "Shotguns",
        GunFilter.Revolvers => "Revolvers",
        GunFilter.BoltAndLever => "Bolt and lever",
        GunFilter.Launchers => "Launchers",
        _ => throw new ArgumentOutOfRangeException(nameof(filter), filter, null),
    };
}
