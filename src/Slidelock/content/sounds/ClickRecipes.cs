/*
 * Makes short clicks from a burst of high-passed noise and a few quickly damped partials, in some
 * cases with a low knock beneath. The recipes add no room tail, so they stay dry, and pass the
 * buffer straight to Mastering. The gun parts scale their partials by the voice's Pitch and finish
 * at Levels.Click; Tick takes no voice and finishes lower.
 */
using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>The small detents: dry fire, selector, hammer, cylinder stop, and the zoom and interface tick.</summary>
internal static class ClickRecipes
{
    // Short decays: a part hitting its stop clicks dry and stops; longer ones ring like a bell.
    private static readonly Partial[] DryPartials =
    [
        new(3700, 0.005, 0.45f), new(4600, 0.004, 0.35f), new(5500, 0.003, 0.25f), new(7700, 0.002, 0.2f),
    ];

    /// <summary>
    /// Ring stops a partial after nine time constants, here 27 ms at most, which fits the 45 ms
    /// clip.
    /// </summary>
    private static readonly Partial[] SelectorPartials =
    [
        new(2600, 0.003, 0.40f), new(4800, 0.0025, 0.35f), new(7500, 0.002, 0.25f),
    ];

    private static readonly Partial[] HammerPartials =
    [
        new(2200, 0.005, 0.40f), new(3800, 0.004, 0.35f), new(5600, 0.003, 0.25f),
    ];

    private static readonly Partial[] CylinderPartials =
    [
        new(2900, 0.006, 0.45f), new(4600, 0.005, 0.35f), new(6300, 0.003, 0.25f),
    ];

    private static readonly Partial[] TickPartials = [new(2400, 0.004, 1.0f), new(5200, 0.002, 0.4f)];

    public static SoundClip Dry(string name, MechanismVoice m, ulong seed)
    {
        // A bigger hammer and firing pin (lower pitch) take longer to come to rest.
        var s = Signal.Create(0.065 / m.Pitch);
        var noise = new SeededNoise(seed);
        // The noise corner and the knock follow Pitch along with the partials, so a larger part
        // sounds lower throughout. Pitch must be above zero, as it also divides the clip length.
        Hits.Click(s, 0.0, noise, 0.0005, 2000 * m.Pitch, 1.0f);
        Hits.Ring(s, 0.0, DryPartials, 1.0f, m.Pitch);
        Hits.Knock(s, 0.0, 900 * m.Pitch, 0.004, 0.25f);
        return Mastering.Finish(name, s, 3.0f, 0.01, Levels.Click);
    }

    public static SoundClip Selector(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.045);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0004, 3000, 0.8f);
        Hits.Ring(s, 0.0, SelectorPartials, 1.0f, m.Pitch);
        // The detent spring settles a moment after the lever snaps over.
        Hits.Click(s, 0.007, noise, 0.0003, 3000, 0.3f);
        return Mastering.Finish(name, s, 3.0f, 0.008, Levels.Click);
    }

    /// <summary>
    /// Two catches 22 ms apart: the first is half as loud and 8% higher, so at Pitch 1 the lowest
    /// partial goes from 2376 Hz to 2200 Hz.
    /// </summary>
    public static SoundClip HammerCock(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.10);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0005, 2500, 0.5f);
        Hits.Ring(s, 0.0, HammerPartials, 0.5f, m.Pitch * 1.08);
        Hits.Click(s, 0.022, noise, 0.0006, 2000, 1.0f);
        Hits.Ring(s, 0.022, HammerPartials, 1.0f, m.Pitch);
        return Mastering.Finish(name, s, 3.0f, 0.015, Levels.Click);
    }

    public static SoundClip CylinderClick(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.075);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0005, 2200, 0.9f);
        Hits.Ring(s, 0.0, CylinderPartials, 1.0f, m.Pitch);
        // The knock takes its frequency from ClackHz, so it follows the voice's clack and not
        // Pitch.
        Hits.Knock(s, 0.0, m.ClackHz * 1.5, 0.005, 0.2f);
        return Mastering.Finish(name, s, 3.0f, 0.012, Levels.Click);
    }

    public static SoundClip Tick(string name, ulong seed)
    {
        // At 25 ms the clip is shorter than the 50 ms loudness window, so its level is measured
        // over its whole length.
        var s = Signal.Create(0.025);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0003, 3000, 0.5f);
        Hits.Ring(s, 0.0, TickPartials, 1.0f, 1.0);
        return Mastering.Finish(name, s, 1.2f, 0.006, Levels.Tick);
    }
}
