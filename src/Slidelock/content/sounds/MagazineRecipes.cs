/*
 * Builds the magazine clips from catch clicks, a scrape along the well and tones tied to the
 * voice's HollowHz. MagOut releases first and then slides; MagIn slides first, seats and then
 * latches. Both add a room tail after the dry layers and finish at Levels.Magazine.
 */
using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>Magazine out: the catch lets go and the empty box rings hollow. In: a seat click, then the catch snaps.</summary>
internal static class MagazineRecipes
{
    private static readonly Partial[] CatchPartials = [new(2300, 0.008, 0.5f), new(3600, 0.006, 0.4f), new(5400, 0.004, 0.25f)];

    public static SoundClip MagOut(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.14);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0006, 2500, 0.6f);
        Hits.Ring(s, 0.0, CatchPartials, 0.4f, m.Pitch);
        Partial[] hollow = [new(m.HollowHz, 0.03, 1.0f), new(m.HollowHz * 2.3, 0.015, 0.4f)];
        // HollowHz is already this voice's frequency, so the pitch factor stays 1.0; a HollowHz of
        // 500 rings at 500 and 1150 Hz.
        Hits.Ring(s, 0.002, hollow, 0.6f, 1.0);
        Scrape.Render(s, 0.02, 0.07, m.HollowHz * 2.0, m.HollowHz * 1.5, noise, 0.8f);
        RoomTail.Apply(s, 0.12, 0.4, 0.2f);
        return Mastering.Finish(name, s, 1.5f, 0.02, Levels.Magazine);
    }

    public static SoundClip MagIn(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.18);
        var noise = new SeededNoise(seed);
        Scrape.Render(s, 0.0, 0.03, m.HollowHz * 1.5, m.HollowHz * 2.2, noise, 1.2f);
        // The seat comes 5 ms after the scrape ends, softer and slightly lower than the catch snap
        // at 67 ms.
        Hits.Click(s, 0.035, noise, 0.0007, 2200, 0.55f);
        Hits.Ring(s, 0.035, CatchPartials, 0.45f, m.Pitch * 0.95);
        Hits.Knock(s, 0.035, m.HollowHz * 0.5, 0.008, 0.3f);
        Hits.Click(s, 0.067, noise, 0.0009, 1800, 1.0f);
        Hits.Ring(s, 0.067, CatchPartials, 0.8f, m.Pitch);
        Hits.Knock(s, 0.067, m.ClackHz, 0.012, m.ClackWeight);
        RoomTail.Apply(s, 0.14, 0.4, 0.2f);
        return Mastering.Finish(name, s, 1.7f, 0.02, Levels.Magazine);
    }
}
