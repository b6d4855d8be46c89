/*
 * Builds the gun entries once, when the class is initialized, and converts between an entry and
 * its scene index. Static fields are set in textual order, so the entries exist before All gathers
 * them and passes them through GunCatalogCheck.Checked. A fault there throws during type
 * initialization, which leaves the whole class unusable. The order inside All, not the order of
 * the fields, sets the indexes that SceneIndexOf and AtScene count from. An entry left out of All
 * is neither checked nor reachable by index.
 */
using Slidelock.Kits;
using Slidelock.Kits.BreakAction;
using Slidelock.Kits.Launcher;
using Slidelock.Kits.LeverAction;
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
    /// <summary>
    /// The 15 rounds in About are only text. The entry gives no Count, so the load must come from
    /// Kit.Capacity, and setting both would fail the check.
    /// </summary>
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

    /// <summary>
    /// ImePuske cannot be "Harrow", which the service pistol holds. Declared second but thirteenth
    /// in All, so its scene index is 13.
    /// </summary>
    public static readonly GunEntry CompactPistol = new()
    {
        Scene = "compact-pistol",
        Name = "Harrow C12",
        Kind = "Compact pistol · 9 mm",
        About = "The service pistol cut down for carry: short slide and grip, 12 rounds, a bobbed hammer that snags nothing.",
        ImePuske = "Wrenfold",
        delayedTimeMain = 0.15f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.CompactPistol(),
    };

    /// <summary>
    /// Scene need not resemble Name: the check asks only that it is not blank and differs from the
    /// other entries' scenes, upper and lower case counted as different.
    /// </summary>
    public static readonly GunEntry SingleStackPistol = new()
    {
        Scene = "single-stack",
        Name = "Thornvale M7",
        Kind = "Single-stack pistol · .45",
        About = "Steel frame, walnut grips, seven rounds in one column. Spur hammer, thumb safety, and a grip safety in the back strap.",
        ImePuske = "Thornvale",
        delayedTimeMain = 0.2f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.SingleStackPistol(),
    };

    /// <summary>
    /// The gap of 0.12 between shots is shorter than the service pistol's 0.15; the check only
    /// requires it to be above zero.
    /// </summary>
    public static readonly GunEntry LongSlidePistol = new()
    {
        Scene = "long-slide",
        Name = "Veyra L17 Match",
        Kind = "Competition pistol · 9 mm",
        About = "Long ported slide over a 6-inch barrel, an optic cut for the red dot, 17 rounds. Two-tone: a stainless slide on a black frame.",
        ImePuske = "Veyra",
        delayedTimeMain = 0.12f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.LongSlidePistol(),
    };

    /// <summary>
    /// SetModeOfFire is only the mode the gun starts in, here 3 for automatic. Whether the controls
    /// list shows the B key depends on Kit.StatusBar.Mode instead.
    /// </summary>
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

    /// <summary>
    /// "Tessel" because the rifle holds "Tessaro": a shared ImePuske would be reported as a fault
    /// and stop the catalog from loading.
    /// </summary>
    public static readonly GunEntry Carbine = new()
    {
        Scene = "carbine",
        Name = "Tessaro C11",
        Kind = "Carbine · 5.56 mm",
        About = "A 10½-inch barrel, a collapsing stock and the 30-round curved magazine. Short, quick and loud.",
        ImePuske = "Tessel",
        delayedTimeMain = 0.09f,
        SetModeOfFire = 3,
        Kit = SlideActionGuns.Carbine(),
    };

    /// <summary>
    /// At 0.11 this has the longest gap between shots of the entries that start in automatic.
    /// </summary>
    public static readonly GunEntry BattleRifle = new()
    {
        Scene = "battle-rifle",
        Name = "Marden F20",
        Kind = "Battle rifle · 7.62 mm",
        About = "Long, heavy action in wooden furniture with a 20-round straight steel magazine. Select-fire, hard-hitting.",
        ImePuske = "Marden",
        delayedTimeMain = 0.11f,
        SetModeOfFire = 3,
        Kit = SlideActionGuns.BattleRifle(),
    };

    /// <summary>
    /// Starts in single fire (2), where the battle rifle of the same calibre starts in automatic,
    /// and waits 0.15 between shots against 0.11.
    /// </summary>
    public static readonly GunEntry MarksmanRifle = new()
    {
        Scene = "marksman-rifle",
        Name = "Veskor DM20",
        Kind = "Marksman rifle · 7.62 mm",
        About = "A long free-floated barrel with a brake, its own fixed scope and a raising cheek piece. Semi-automatic, 20-round box.",
        ImePuske = "Veskor",
        delayedTimeMain = 0.15f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.MarksmanRifle(),
    };

    /// <summary>
    /// Count is given because the kit has no magazine to read it from: CheckCount demands a number
    /// above zero when Kit.Capacity is null and refuses one when it is not. A change to the load
    /// means changing both Count and the wording of About.
    /// </summary>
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

    /// <summary>
    /// Takes an ImePuske of its own, since "Calder" belongs to the longer pump gun.
    /// </summary>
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

    /// <summary>
    /// With no Count here, Kit.Capacity must not be null or the catalog fails to load; the same
    /// holds for the other three revolvers.
    /// </summary>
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

    /// <summary>
    /// 0.35 is the longest gap between shots in the list, shared with the short single-action.
    /// </summary>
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

    /// <summary>
    /// "Wren" does not clash with the compact pistol's "Wrenfold": whole strings are compared, not
    /// beginnings.
    /// </summary>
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

    /// <summary>
    /// Last in All, so its index, 24, is the highest for which AtScene returns a gun.
    /// </summary>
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

    /// <summary>
    /// Count covers both barrels together, one shell in each.
    /// </summary>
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

    /// <summary>
    /// "Brennock" is one letter away from the Drover's "Brannock", which is enough for the ordinal
    /// comparison. Making the two spellings agree would create a duplicate and stop start-up.
    /// </summary>
    public static readonly GunEntry SideBySide = new()
    {
        Scene = "side-by-side",
        Name = "Varden S2",
        Kind = "Side-by-side double · 12 gauge",
        About = "Two barrels side by side, two hammers cocked as one and a single trigger that fires the right, then the left.",
        ImePuske = "Brennock",
        Count = 2,
        delayedTimeMain = 0.06f,
        SetModeOfFire = 2,
        Kit = BreakActionGuns.SideBySide(),
    };

    /// <summary>
    /// A Count of 1 is the least the check accepts; 0 fails just as a missing one does.
    /// </summary>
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

    /// <summary>
    /// Has the same 0.06 gap as the two double-barrelled guns, but starts in automatic where they
    /// start in single.
    /// </summary>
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

    /// <summary>
    /// 0.045 is the shortest gap in the list. The check is written as "not above zero", so it
    /// refuses zero, negative values and NaN alike.
    /// </summary>
    public static readonly GunEntry MachinePistol = new()
    {
        Scene = "machine-pistol",
        Name = "Talvik M20",
        Kind = "Machine pistol · 9 mm",
        About = "20 rounds up the pistol grip, no stock, a very high rate of fire: keep the bursts short.",
        ImePuske = "Talvik",
        delayedTimeMain = 0.045f,
        SetModeOfFire = 3,
        Kit = SlideActionGuns.MachinePistol(),
    };

    /// <summary>
    /// If the kit's voice is not the shared one of its family, its name must differ from the family
    /// names and from other guns' own voices, or the check reports it.
    /// </summary>
    public static readonly GunEntry SuppressedSmg = new()
    {
        Scene = "smg-suppressed",
        Name = "Silvane S30",
        Kind = "Suppressed submachine gun · 9 mm",
        About = "The suppressor is built round the barrel: every shot a muffled thud, no silencer to fit. 30-round magazine, sliding stock.",
        ImePuske = "Silvane",
        delayedTimeMain = 0.07f,
        SetModeOfFire = 3,
        Kit = SlideActionGuns.SuppressedSmg(),
    };

    /// <summary>
    /// Holds "Aldmoor" as its ImePuske, so the other two Aldmoor rifles go by their model names.
    /// </summary>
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

    /// <summary>
    /// Saved workshop builds go by ImePuske, so changing "Fellwalker" would part this gun from the
    /// build saved under it, while Name can change freely.
    /// </summary>
    public static readonly GunEntry HuntingRifle = new()
    {
        Scene = "hunting-rifle",
        Name = "Aldmoor Fellwalker",
        Kind = "Hunting rifle · 6.5 mm",
        About = "Light sporter on open sights, a rear notch and a hooded post, in a slim wooden stock with a schnabel tip. Four rounds.",
        ImePuske = "Fellwalker",
        delayedTimeMain = 0.15f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.HuntingRifle(),
    };

    /// <summary>
    /// What can be fitted comes from Kit.Workshop, not from the scope and bipod in About; there
    /// each attachment needs a slot and a name of its own.
    /// </summary>
    public static readonly GunEntry LongRangeRifle = new()
    {
        Scene = "long-range-rifle",
        Name = "Aldmoor Longreach",
        Kind = "Long-range rifle · 8.6 mm",
        About = "Heavy fluted barrel, a big brake and a bipod on an adjustable chassis; a long scope and five magnum rounds.",
        ImePuske = "Longreach",
        delayedTimeMain = 0.2f,
        SetModeOfFire = 2,
        Kit = SlideActionGuns.LongRangeRifle(),
    };

    /// <summary>
    /// Tube-fed like the pump guns, yet it gives no Count, so its kit must supply a Capacity.
    /// </summary>
    public static readonly GunEntry LeverRifle = new()
    {
        Scene = "lever-rifle",
        Name = "Ashcombe L6",
        Kind = "Lever-action rifle · .30",
        About = "Six rounds in the tube, fed through the side gate. Swing the lever down and back up after every shot: it cocks the exposed hammer.",
        ImePuske = "Ashcombe",
        delayedTimeMain = 0.2f,
        SetModeOfFire = 2,
        Kit = LeverActionGuns.Rifle(),
    };

    /// <summary>
    /// Must stay below the entries: placed above them, it would gather fields that are still null.
    /// Adding a gun at the end keeps the existing indexes, while inserting one after Pistol would
    /// move Rifle from 2 to 3 and shift the guns behind it as well.
    /// </summary>
    public static readonly IReadOnlyList<GunEntry> All = GunCatalogCheck.Checked([Pistol, Rifle, Shotgun, DoubleActionRevolver, SingleActionRevolver, BreakAction, Launcher, Smg, BoltRifle, ShortPump, HuntingRifle, LongRangeRifle, CompactPistol, SingleStackPistol, LongSlidePistol, Carbine, BattleRifle, MarksmanRifle, SideBySide, LeverRifle, MachinePistol, SuppressedSmg, SnubRevolver, ShortSingleRevolver]);

    /// <summary>
    /// Matches by reference, so a separate entry with the same values is not found. Shotgun is met
    /// at i = 2 and gives 3, and AtScene(3) reads All[2], the same entry again.
    /// </summary>
    public static int SceneIndexOf(GunEntry gun)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (ReferenceEquals(All[i], gun))
            {
                return i + 1;
            }
        }

        // Throws instead of returning 0, which a caller would take for the menu.
        throw new ArgumentException($"{gun.Name} is not in the catalog", nameof(gun));
    }

    /// <summary>The gun of a scene index, or null for the menu or an index past the list.</summary>
    public static GunEntry? AtScene(int sceneIndex) => sceneIndex >= 1 && sceneIndex <= All.Count ? All[sceneIndex - 1] : null;
}
