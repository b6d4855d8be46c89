using System.Globalization;
using System.Text;
using Slidelock.Kits;

namespace Slidelock.Scenes;

/// <summary>
/// What every catalog entry must be before any scene is built from it: its scene and its <c>ImePuske</c> its own (a
/// gun sharing another's <c>ImePuske</c> would load and save that gun's workshop build), one attachment per workshop
/// slot, a full load it either gives or reads from its model's magazine but never both, and a start mode that fires.
/// </summary>
public static class GunCatalogCheck
{
    /// <summary>The guns as given, once every entry passes.</summary>
    /// <exception cref="InvalidOperationException">Some entry is faulty: the message names each and what is wrong.</exception>
    public static IReadOnlyList<GunEntry> Checked(IReadOnlyList<GunEntry> guns)
    {
        var faults = Faults(guns);
        if (faults.Count > 0)
        {
            var message = new StringBuilder("the gun catalog is faulty:");
            foreach (var fault in faults)
            {
                message.Append("\n  ").Append(fault);
            }

            throw new InvalidOperationException(message.ToString());
        }

        return guns;
    }

    /// <summary>One line per fault, each beginning with the entry's name and scene; empty when the catalog holds.</summary>
    public static List<string> Faults(IReadOnlyList<GunEntry> guns)
    {
        var faults = new List<string>();
        var scenes = new Dictionary<string, GunEntry>(StringComparer.Ordinal);
        var names = new Dictionary<string, GunEntry>(StringComparer.Ordinal);
        var voices = new Dictionary<string, GunEntry>(StringComparer.Ordinal);
        foreach (var gun in guns)
        {
            void Fault(string what) => faults.Add($"{gun.Name} (scene \"{gun.Scene}\"): {what}");

            if (string.IsNullOrWhiteSpace(gun.Scene))
            {
                Fault("has no scene name");
            }
            else if (!scenes.TryAdd(gun.Scene, gun))
            {
                Fault($"its scene name is already the {scenes[gun.Scene].Name}'s");
            }

            if (string.IsNullOrWhiteSpace(gun.ImePuske))
            {
                Fault("has no ImePuske");
            }
            else if (!names.TryAdd(gun.ImePuske, gun))
            {
                Fault($"its ImePuske \"{gun.ImePuske}\" is already the {names[gun.ImePuske].Name}'s: the two would share one saved workshop build");
            }

            CheckVoice(gun, voices, Fault);
            CheckCount(gun, Fault);
            if (gun.SetModeOfFire is < 1 or > 3)
            {
                Fault(string.Create(CultureInfo.InvariantCulture, $"starts in fire mode {gun.SetModeOfFire}, which is none of 1 (safe), 2 (single) and 3 (automatic)"));
            }

            if (!(gun.delayedTimeMain > 0f))
            {
                Fault("has no time between shots (delayedTimeMain)");
            }

            CheckWorkshop(gun.Kit.Workshop, Fault);
        }

        return faults;
    }

    /// <summary>A voice of its own is one gun's: its clips and its cache slot go by its name, and a family's name is the family's.</summary>
    private static void CheckVoice(GunEntry gun, Dictionary<string, GunEntry> voices, Action<string> fault)
    {
        var voice = gun.Kit.Voice;
        if (ReferenceEquals(voice, Content.Sounds.GunVoice.Of(voice.Family)))
        {
            return;
        }

        if (Enum.GetValues<Gun.GunFamily>().Any(f => Content.Sounds.GunVoice.NameOf(f) == voice.Name))
        {
            fault($"its voice is named \"{voice.Name}\", a family's name: give it one of its own");
        }
        else if (!voices.TryAdd(voice.Name, gun))
        {
            fault($"its voice \"{voice.Name}\" is already the {voices[voice.Name].Name}'s: the two would share one recording");
        }
    }

    private static void CheckCount(GunEntry gun, Action<string> fault)
    {
        if (gun.Kit.Capacity is { } capacity)
        {
            if (gun.GivenCount is { } given)
            {
                fault(string.Create(CultureInfo.InvariantCulture, $"gives a Count of {given}, but its model's magazine holds {capacity}: the model gives it"));
            }
        }
        else if (gun.GivenCount is not > 0)
        {
            fault("has no Count: its model has no magazine to read one from, so the entry gives it");
        }
    }

    private static void CheckWorkshop(Workshop workshop, Action<string> fault)
    {
        var slots = new Dictionary<WorkshopSlot, Fitting>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var fitting in workshop.Attachments)
        {
            if (!slots.TryAdd(fitting.Slot, fitting))
            {
                fault($"the {slots[fitting.Slot].Name} and the {fitting.Name} both take workshop slot {fitting.Slot}");
            }

            // The panel names each attachment's button after it.
            if (!names.Add(fitting.Name))
            {
                fault($"has two attachments named \"{fitting.Name}\"");
            }

            if (fitting.Cover is not null && fitting.Slot != WorkshopSlot.Item1)
            {
                fault($"the {fitting.Name} has a cover, which only item 1 can have");
            }
        }

        if (workshop.Irons is { } irons && !names.Add(irons.Name))
        {
            fault($"has two attachments named \"{irons.Name}\"");
        }
    }
}
