using Slidelock.Kits;
using Slidelock.Kits.BreakAction;
using Slidelock.Kits.Launcher;
using Slidelock.Kits.PumpAction;
using Slidelock.Kits.Revolver;
using Slidelock.Kits.SlideAction;

namespace Slidelock.Scenes;

/// <summary>
/// The guns of the list, in list order. A gun's scene index is its place here plus one (scene 0 is the menu); the
/// scene table, the menu's cards and the every-gun tests all come from this list. The list is checked as it is made,
/// so a faulty entry stops the game at start-up with the entry's name (<see cref="GunCatalogCheck"/>).
/// </summary>
public static class GunCatalog
{
    public static readonly GunEntry Pistol = new()
    {
        Scene = "pistol",
        Name = "Harrow P15",
        Kind = "Service pistol · 9 mm",
        About = "Hammer-fired, double-stack 15 rounds. The slide locks back on the last round.",
        ImePuske = "Harrow",
        delayedTimeMain = 0.15f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.Pistol(),
    };

    public static readonly GunEntry Rifle = new()
    {
        Scene = "rifle",
        Name = "Tessaro R30",
        Kind = "Assault rifle · 5.56 mm",
        About = "Select-fire with a 30-round curved magazine. Side bolt handle, fire selector above the grip.",
        ImePuske = "Tessaro",
        delayedTimeMain = 0.1f,
        SetModeOfFire = 3,
        Kit = SlideActionGuns.Rifle(),
    };

    public static readonly GunEntry Shotgun = new()
    {
        Scene = "shotgun",
        Name = "Calder M6",
        Kind = "Pump shotgun · 12 gauge",
        About = "Six shells in the tube. Work the pump after every shot; hold the loading port to feed shells.",
        ImePuske = "Calder",
        Count = 6,
        delayedTimeMain = 0.3f,
        SetModeOfFire = 2,
        Kit = PumpActionGuns.Shotgun(),
    };

    public static readonly GunEntry ShortPump = new()
    {
        Scene = "short-pump",
        Name = "Calder S5",
        Kind = "Short pump shotgun · 12 gauge",
        About = "Five shells under a 16-inch barrel, a pistol grip and no stock: short, loud and quick to swing.",
        ImePuske = "Brisk",
        Count = 5,
        delayedTimeMain = 0.3f,
        SetModeOfFire = 2,
        Kit = PumpActionGuns.ShortPump(),
    };

    public static readonly GunEntry DoubleActionRevolver = new()
    {
        Scene = "revolver5",
        Name = "Corvane D5",
        Kind = "Double-action revolver · .38",
        About = "Five shots, swing-out cylinder, 4-inch barrel. Pull through double action or drag the hammer back first; tap the cylinder to turn it.",
        ImePuske = "Corvane",
        delayedTimeMain = 0.3f,
        SetModeOfFire = 2,
        Kit = RevolverGuns.DoubleAction(),
    };

    public static readonly GunEntry SingleActionRevolver = new()
    {
        Scene = "revolver6",
        Name = "Brannock Drover",
        Kind = "Single-action revolver · .45",
        About = "Six shots, loading gate, 6½-inch barrel. Drag the hammer down to cock it, then pull; reloads chamber by chamber.",
        ImePuske = "Brannock",
        delayedTimeMain = 0.35f,
        SetModeOfFire = 2,
        Kit = RevolverGuns.SingleAction(),
    };

    public static readonly GunEntry SnubRevolver = new()
    {
        Scene = "snub-revolver",
        Name = "Corvane S2",
        Kind = "Snub-nosed revolver · .38",
        About = "Five shots from a 2-inch barrel, a bobbed hammer and a rubber boot grip: small, sharp and loud for its size.",
        ImePuske = "Wren",
        delayedTimeMain = 0.3f,
        SetModeOfFire = 2,
        Kit = RevolverGuns.Snub(),
    };

    public static readonly GunEntry ShortSingleRevolver = new()
    {
        Scene = "short-single",
        Name = "Brannock Mesa",
        Kind = "Single-action revolver · .45",
        About = "Six shots, loading gate, 4¾-inch barrel and walnut grips: the Drover cut short for a quicker draw.",
        ImePuske = "Mesa",
        delayedTimeMain = 0.35f,
        SetModeOfFire = 2,
        Kit = RevolverGuns.ShortSingle(),
    };

    public static readonly GunEntry BreakAction = new()
    {
        Scene = "break-action",
        Name = "Varden O2",
        Kind = "Over-and-under · 12 gauge",
        About = "Two shells. Touch the action to break it open, a shell to swap it; drag the hammer down to cock it.",
        ImePuske = "Varden",
        Count = 2,
        delayedTimeMain = 0.06f,
        SetModeOfFire = 2,
        Kit = BreakActionGuns.OverUnder(),
    };

    public static readonly GunEntry Launcher = new()
    {
        Scene = "launcher",
        Name = "Ostrva RK-40",
        Kind = "Shoulder-fired launcher · 40 mm",
        About = "Single shot, muzzle-loaded: touch the rocket on the bench to load it, then the trigger to fire. Mind the back-blast.",
        ImePuske = "Ostrva",
        Count = 1,
        delayedTimeMain = 0.15f,
        SetModeOfFire = 2,
        Kit = LauncherGuns.Launcher(),
    };

    public static readonly GunEntry Smg = new()
    {
        Scene = "smg",
        Name = "Kestrel K9",
        Kind = "Submachine gun · 9 mm",
        About = "Compact blowback gun with a sliding stock and a 32-round magazine. Fast in automatic.",
        ImePuske = "Kestrel",
        delayedTimeMain = 0.06f,
        SetModeOfFire = 3,
        Kit = SlideActionGuns.Smg(),
    };

    public static readonly GunEntry BoltRifle = new()
    {
        Scene = "bolt-rifle",
        Name = "Aldmoor B7",
        Kind = "Bolt-action rifle · 7.62 mm",
        About = "Five-round box and a mounted scope. Lift the bolt, pull it back, push it home, drop it: every shot.",
        ImePuske = "Aldmoor",
        delayedTimeMain = 0.15f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.BoltRifle(),
    };

    public static readonly IReadOnlyList<GunEntry> All = GunCatalogCheck.Checked([Pistol, Rifle, Shotgun, DoubleActionRevolver, SingleActionRevolver, BreakAction, Launcher, Smg, BoltRifle, ShortPump, SnubRevolver, ShortSingleRevolver]);

    public static int SceneIndexOf(GunEntry gun)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (ReferenceEquals(All[i], gun))
            {
                return i + 1;
            }
        }

        throw new ArgumentException($"{gun.Name} is not in the catalog", nameof(gun));
    }

    /// <summary>The gun of a scene index, or null for the menu or an index past the list.</summary>
    public static GunEntry? AtScene(int sceneIndex) => sceneIndex >= 1 && sceneIndex <= All.Count ? All[sceneIndex - 1] : null;
}
