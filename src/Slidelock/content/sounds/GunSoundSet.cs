using Slidelock.Gun;
using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>
/// Every clip a gun scene plays, synthesised for one family. <see cref="For"/> builds a family's set on
/// first use and keeps it for the life of the process (the clips are immutable and always the same,
/// so a host restart has nothing to reset). The explosion and the zoom tick are shared by all sets. The report, plain
/// and suppressed, comes in several takes (<see cref="ShotTake"/>); <see cref="Shot"/> is the first of them.
/// </summary>
public sealed record GunSoundSet(
    GunFamily Family,
    SoundClip Shot,
    SoundClip Suppressed,
    SoundClip Dry,
    SoundClip Pull,
    SoundClip Release,
    SoundClip Pump,
    SoundClip MagOut,
    SoundClip MagIn,
    SoundClip Selector,
    SoundClip ShellLand1,
    SoundClip ShellLand2,
    SoundClip HammerCock,
    SoundClip CylinderClick,
    SoundClip Explosion,
    SoundClip ZoomTick,
    IReadOnlyList<SoundClip> ShotTakes,
    IReadOnlyList<SoundClip> SuppressedTakes,
    SoundClip ShellFeed,
    SoundClip BreakOpen,
    SoundClip BreakStop,
    SoundClip BreakClose,
    SoundClip ShellOut,
    SoundClip ShellHome)
{
    private static readonly Lazy<GunSoundSet>[] Cache = CreateCache();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<GunSoundSet>> OwnVoices = new();
    private static readonly Lazy<SoundClip> SharedExplosion =
        new(() => BlastRecipes.Explosion("explosion", SeededNoise.SeedOf(GunFamily.Launcher, "explosion")));
    private static readonly Lazy<SoundClip> SharedTick =
        new(() => ClickRecipes.Tick("zoom_tick", SeededNoise.SeedOf(GunFamily.Pistol, "tick")));

    /// <summary>The family's set, synthesised once and cached; safe to call from any thread.</summary>
    /// <exception cref="InvalidOperationException">The family has no voice: a scene never plays another gun's.</exception>
    public static GunSoundSet For(GunFamily family) =>
        (uint)family < (uint)Cache.Length ? Cache[(int)family].Value : throw NoVoice(family);

    /// <summary>
    /// A gun's set: its family's where it speaks with the family's voice, else its own, synthesised once per voice name
    /// and cached; safe to call from any thread.
    /// </summary>
    public static GunSoundSet For(GunVoice voice)
    {
        if (ReferenceEquals(voice, GunVoice.Of(voice.Family)))
        {
            return For(voice.Family);
        }

        return OwnVoices.GetOrAdd(voice.Name, _ => new Lazy<GunSoundSet>(() => Build(voice))).Value;
    }

    /// <summary>What a family without a voice of its own fails with, wherever its sounds are asked for.</summary>
    internal static InvalidOperationException NoVoice(GunFamily family) =>
        new($"the {family} gun family has no voice: give it its lines in ShotVoices and MechanismVoices, or pick an existing family's voice in its kit");

    /// <summary>Synthesises the sets of these voices now, in parallel, so no scene waits for them later.</summary>
    public static void WarmUp(IEnumerable<GunVoice> voices)
    {
        var jobs = new List<Action>
        {
            // The explosion is the longest clip; started as its own job no gun waits on it.
            () => _ = SharedExplosion.Value,
        };
        foreach (var voice in voices.DistinctBy(v => v.Name))
        {
            jobs.Add(() => For(voice));
        }

        Parallel.Invoke([.. jobs]);
    }

    /// <summary>A freshly synthesised set that bypasses the cache (the shared clips are still shared).</summary>
    public static GunSoundSet Build(GunFamily family) => Build(GunVoice.Of(family));

    /// <inheritdoc cref="Build(GunFamily)"/>
    public static GunSoundSet Build(GunVoice gun)
    {
        var family = gun.Family;
        var shot = gun.Tune(ShotVoices.For(family));
        var parts = gun.TuneHandling(MechanismVoices.For(family));
        string prefix = gun.Name + ".";
        ulong Seed(string kind) => gun.SeedOf(kind);
        double loudness = ReportLoudness.For(family) + gun.Loudness;
        var takes = ShotTake.All;
        var shots = new SoundClip[takes.Length];
        var suppressed = new SoundClip[takes.Length];
        for (int i = 0; i < takes.Length; i++)
        {
            var take = takes[i];
            string suffix = i == 0 ? "" : "." + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            ulong seed = Seed("shot") + (ulong)i;
            var voice = take.Apply(shot);
            shots[i] = family == GunFamily.Launcher
                ? BlastRecipes.Launch(prefix + "shot" + suffix, voice, seed, loudness + take.LevelDecibels)
                : ShotRecipe.Render(prefix + "shot" + suffix, voice, seed, loudness + take.LevelDecibels);
            suppressed[i] = SuppressedRecipe.Render(prefix + "suppressed" + suffix, shot, parts, Seed("suppressed") + (ulong)i, take);
        }

        // Handling is levelled against a typical report; a louder or quieter report takes its handling along, but no
        // click, however loud its gun, peaks like a shot.
        double offset = loudness - Levels.ReferenceShot;
        SoundClip Beside(SoundClip clip) => Mastering.Gain(clip, offset, Levels.HandlingPeak);
        var suppressedTakes = Array.ConvertAll(suppressed, c => Mastering.Gain(c, offset));
        return new GunSoundSet(
            family,
            shots[0],
            suppressedTakes[0],
            Beside(ClickRecipes.Dry(prefix + "dry", parts, Seed("dry"))),
            Beside(ActionRecipes.Pull(prefix + "pull", parts, Seed("pull"))),
            Beside(ActionRecipes.Release(prefix + "release", parts, Seed("release"))),
            Beside(ActionRecipes.Pump(prefix + "pump", parts, Seed("pump"))),
            Beside(MagazineRecipes.MagOut(prefix + "mag_out", parts, Seed("mag_out"))),
            Beside(MagazineRecipes.MagIn(prefix + "mag_in", parts, Seed("mag_in"))),
            Beside(ClickRecipes.Selector(prefix + "selector", parts, Seed("selector"))),
            Beside(CaseRecipes.Land(prefix + "shell_land1", parts, 1, Seed("shell_land1"))),
            Beside(CaseRecipes.Land(prefix + "shell_land2", parts, 2, Seed("shell_land2"))),
            Beside(ClickRecipes.HammerCock(prefix + "hammer_cock", parts, Seed("hammer_cock"))),
            Beside(ClickRecipes.CylinderClick(prefix + "cylinder_click", parts, Seed("cylinder_click"))),
            SharedExplosion.Value,
            SharedTick.Value,
            shots,
            suppressedTakes,
            Beside(HandlingRecipes.ShellFeed(prefix + "shell_feed", parts, Seed("shell_feed"))),
            Beside(HandlingRecipes.BreakOpen(prefix + "break_open", parts, Seed("break_open"))),
            Beside(HandlingRecipes.BreakStop(prefix + "break_stop", parts, Seed("break_stop"))),
            Beside(HandlingRecipes.BreakClose(prefix + "break_close", parts, Seed("break_close"))),
            Beside(HandlingRecipes.ShellOut(prefix + "shell_out", parts, Seed("shell_out"))),
            Beside(HandlingRecipes.ShellHome(prefix + "shell_home", parts, Seed("shell_home"))));
    }

    /// <summary>All clips of the set in declaration order, for loading them into the audio device at once.</summary>
    public SoundClip[] AllClips() =>
    [
        .. ShotTakes, .. SuppressedTakes, Dry, Pull, Release, Pump, MagOut, MagIn, Selector,
        ShellLand1, ShellLand2, HammerCock, CylinderClick, Explosion, ZoomTick,
        ShellFeed, BreakOpen, BreakStop, BreakClose, ShellOut, ShellHome,
    ];

    /// <summary>The handling clips, each levelled against the report.</summary>
    public SoundClip[] HandlingClips() =>
    [
        Dry, Pull, Release, Pump, MagOut, MagIn, Selector, HammerCock, CylinderClick,
        ShellFeed, BreakOpen, BreakStop, BreakClose, ShellOut, ShellHome,
    ];

    /// <summary>The family in its clips' names, from its own name: "break_action" for BreakAction.</summary>
    private static Lazy<GunSoundSet>[] CreateCache()
    {
        var families = Enum.GetValues<GunFamily>();
        var cache = new Lazy<GunSoundSet>[families.Length];
        foreach (var family in families)
        {
            cache[(int)family] = new Lazy<GunSoundSet>(() => Build(family));
        }

        return cache;
    }
}
