using Slidelock.Gun;

namespace Slidelock.Content.Sounds;

/// <summary>
/// What one gun sounds like: its family's dials, retuned for its calibre and barrel. A family's own voice
/// (<see cref="Of"/>) is the dials as they stand; a gun of its own calibre or barrel names a voice of its own, whose
/// name its clips carry and whose noise is its own, so no two guns share a recording.
/// </summary>
public sealed record GunVoice(GunFamily Family, string Name)
{
    /// <summary>The report's dials from the family's.</summary>
    public Func<ShotVoice, ShotVoice> Tune { get; init; } = static v => v;

    /// <summary>The handling's dials from the family's (a heavier bolt, a stiffer spring).</summary>
    public Func<MechanismVoice, MechanismVoice> TuneHandling { get; init; } = static v => v;

    /// <summary>
    /// Decibels beside the family's report level. Small: the report still sits in its calibre's class, which the
    /// loudness rule holds over every gun.
    /// </summary>
    public double Loudness { get; init; }

    /// <summary>The suppressor is part of the gun: every report is the suppressed one.</summary>
    public bool Integral { get; init; }

    /// <summary>The seed of one of its clips' noise: a family's own voice keeps the family's, a gun's is its own.</summary>
    public ulong SeedOf(string kind) => SeededNoise.SeedOf(Family, Name == NameOf(Family) ? kind : Name + "/" + kind);

    private static readonly Dictionary<GunFamily, GunVoice> FamilyVoices =
        Enum.GetValues<GunFamily>().ToDictionary(f => f, f => new GunVoice(f, NameOf(f)));

    public static GunVoice Of(GunFamily family) =>
        FamilyVoices.TryGetValue(family, out var voice) ? voice : new GunVoice(family, NameOf(family));

    /// <summary>The family in clips' names, from its own name: "break_action" for BreakAction.</summary>
    public static string NameOf(GunFamily family)
    {
        var name = family.ToString();
        var words = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
            {
                words.Append('_');
            }

            words.Append(char.ToLowerInvariant(name[i]));
        }

        return words.ToString();
    }
}
