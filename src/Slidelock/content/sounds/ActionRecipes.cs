/*
 * Builds the clips for moving gun parts by mixing scrapes and clacks into one float buffer, adding
 * a room tail and mastering to Levels.Action. Pull, Release and Pump place their strokes in
 * seconds from the start and share Clack for the stops. One SeededNoise runs through a recipe, so
 * adding or reordering calls that draw from it changes the later sounds. Layer gains only set the
 * balance, since Finish normalises the mix before clipping.
 */
using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>Slide, bolt, charging handle and pump: scrapes that end in hard clacks.</summary>
internal static class ActionRecipes
{
    private static readonly Partial[] ClackPartials =
    [
        new(1300, 0.025, 0.60f), new(2400, 0.018, 0.50f), new(3900, 0.012, 0.40f), new(6100, 0.007, 0.25f),
    ];

    private static readonly Partial[] LatchPartials = [new(3100, 0.008, 0.5f), new(5300, 0.005, 0.35f)];

    public static SoundClip Pull(string name, MechanismVoice m, ulong seed)
    {
        // The clack lands at PullSeconds, which leaves it 90 ms to ring; the last 35 ms of that
        // are faded.
        var s = Signal.Create(m.PullSeconds + 0.09);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0005, 2500, 0.5f);
        Hits.Ring(s, 0.0, LatchPartials, 0.45f, m.Pitch);
        Scrape.Render(s, 0.006, m.PullSeconds, m.PullLowHz, m.PullHighHz, noise, 1.5f);
        // The part meets its rear stop.
        Clack(s, m.PullSeconds, m, noise, 0.8f);
        RoomTail.Apply(s, 0.15, 0.5, 0.2f);
        return Mastering.Finish(name, s, 1.6f, 0.035, Levels.Action);
    }

    public static SoundClip Release(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.20);
        var noise = new SeededNoise(seed);
        // The spring runs the part home in a few milliseconds before it slams.
        Scrape.Render(s, 0.0, 0.02, m.PullHighHz, m.PullLowHz, noise, 2.0f);
        Clack(s, 0.02, m, noise, 1.0f);
        RoomTail.Apply(s, 0.18, 0.5, 0.25f);
        return Mastering.Finish(name, s, 1.8f, 0.03, Levels.Action);
    }

    public static SoundClip Pump(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.42);
        var noise = new SeededNoise(seed);
        Scrape.Render(s, 0.0, 0.09, m.PullLowHz, m.PullHighHz, noise, 3.0f);
        // The with expression changes a copy, so the closing clack keeps the full pitch: the 1300
        // Hz partial rings at 1170 Hz here if Pitch is 1.
        Clack(s, 0.10, m with { Pitch = m.Pitch * 0.9 }, noise, 0.8f);
        Scrape.Render(s, 0.17, 0.08, m.PullHighHz, m.PullLowHz, noise, 3.0f);
        Clack(s, 0.26, m, noise, 1.0f);
        RoomTail.Apply(s, 0.2, 0.6, 0.25f);
        return Mastering.Finish(name, s, 1.8f, 0.03, Levels.Action);
    }

    /// <summary>
    /// Gain scales the three layers together, so a softer clack keeps its character.
    /// </summary>
    private static void Clack(float[] s, double at, MechanismVoice m, SeededNoise noise, float gain)
    {
        Hits.Click(s, at, noise, 0.0012, 1500, gain);
        Hits.Ring(s, at, ClackPartials, 0.7f * gain, m.Pitch);
        Hits.Knock(s, at, m.ClackHz, 0.012, m.ClackWeight * gain);
    }
}
