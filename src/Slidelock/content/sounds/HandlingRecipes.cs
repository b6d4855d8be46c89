using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>
/// The shell guns' own handling: a shell thumbed into the pump's tube, and the break-action's top lever, the barrels
/// meeting their stop, the action locking shut, the extractor flicking a shell out and a shell pushed home.
/// </summary>
internal static class HandlingRecipes
{
    private static readonly Partial[] LatchPartials = [new(2700, 0.007, 0.5f), new(4300, 0.005, 0.35f), new(6400, 0.003, 0.2f)];

    private static readonly Partial[] LockPartials =
    [
        new(1100, 0.030, 0.6f), new(2100, 0.020, 0.5f), new(3500, 0.012, 0.35f), new(5200, 0.007, 0.2f),
    ];

    /// <summary>The hull rubs past the carrier, the shell latch clicks behind its rim, the tube spring takes it.</summary>
    public static SoundClip ShellFeed(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.16);
        var noise = new SeededNoise(seed);
        Scrape.Render(s, 0.0, 0.045, m.HollowHz * 1.2, m.HollowHz * 1.8, noise, 1.0f);
        Hits.Click(s, 0.048, noise, 0.0006, 2200, 0.8f);
        Hits.Ring(s, 0.048, LatchPartials, 0.7f, m.Pitch);
        Hits.Knock(s, 0.05, m.HollowHz * 0.35, 0.014, 0.5f);
        RoomTail.Apply(s, 0.12, 0.4, 0.2f);
        return Mastering.Finish(name, s, 1.6f, 0.02, Levels.Magazine);
    }

    /// <summary>The top lever snaps over and the barrels start down on the hinge pin.</summary>
    public static SoundClip BreakOpen(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.22);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0007, 2000, 0.9f);
        Hits.Ring(s, 0.0, LatchPartials, 0.8f, m.Pitch * 0.9);
        Hits.Knock(s, 0.002, m.ClackHz * 1.4, 0.010, 0.4f);
        Scrape.Render(s, 0.03, 0.12, m.PullLowHz * 0.8, m.PullLowHz * 0.6, noise, 0.7f);
        RoomTail.Apply(s, 0.15, 0.5, 0.2f);
        return Mastering.Finish(name, s, 1.6f, 0.03, Levels.Action);
    }

    /// <summary>Wide open: the barrels hit their stop and the extractors lift the shells.</summary>
    public static SoundClip BreakStop(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.20);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0010, 1400, 0.7f);
        Hits.Knock(s, 0.0, m.ClackHz * 0.8, 0.018, m.ClackWeight);
        Hits.Ring(s, 0.0, LockPartials, 0.4f, m.Pitch);
        Hits.Click(s, 0.025, noise, 0.0004, 3000, 0.3f);
        Hits.Ring(s, 0.025, LatchPartials, 0.25f, m.Pitch * 1.1);
        RoomTail.Apply(s, 0.15, 0.5, 0.2f);
        return Mastering.Finish(name, s, 1.8f, 0.03, Levels.Action);
    }

    /// <summary>The barrels swing up, the lumps meet the bolt and the top lever springs back: one solid lock-up.</summary>
    public static SoundClip BreakClose(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.24);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0014, 1300, 1.0f);
        Hits.Ring(s, 0.0, LockPartials, 0.8f, m.Pitch * 0.85);
        Hits.Knock(s, 0.0, m.ClackHz * 0.7, 0.020, m.ClackWeight * 1.2f);
        Hits.Click(s, 0.018, noise, 0.0006, 2200, 0.5f);
        Hits.Ring(s, 0.018, LatchPartials, 0.5f, m.Pitch);
        RoomTail.Apply(s, 0.18, 0.55, 0.25f);
        return Mastering.Finish(name, s, 1.8f, 0.03, Levels.Action);
    }

    /// <summary>The extractor kicks the shell's rim and the hull leaves the chamber with a hollow pop.</summary>
    public static SoundClip ShellOut(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.14);
        var noise = new SeededNoise(seed);
        Hits.Click(s, 0.0, noise, 0.0005, 2600, 0.7f);
        Hits.Ring(s, 0.0, LatchPartials, 0.5f, m.Pitch * 1.05);
        Partial[] hollow = [new(m.HollowHz * 0.9, 0.025, 1.0f), new(m.HollowHz * 2.1, 0.012, 0.35f)];
        Hits.Ring(s, 0.004, hollow, 0.6f, 1.0);
        Scrape.Render(s, 0.006, 0.05, m.HollowHz * 2.4, m.HollowHz * 3.0, noise, 0.5f);
        RoomTail.Apply(s, 0.1, 0.4, 0.2f);
        return Mastering.Finish(name, s, 1.5f, 0.02, Levels.Magazine);
    }

    /// <summary>A shell slid down the chamber until its rim seats against the breech face.</summary>
    public static SoundClip ShellHome(string name, MechanismVoice m, ulong seed)
    {
        var s = Signal.Create(0.14);
        var noise = new SeededNoise(seed);
        Scrape.Render(s, 0.0, 0.04, m.HollowHz * 1.6, m.HollowHz * 1.1, noise, 0.9f);
        Hits.Knock(s, 0.042, m.HollowHz * 0.45, 0.012, 0.7f);
        Hits.Click(s, 0.042, noise, 0.0005, 2400, 0.45f);
        Hits.Ring(s, 0.042, LatchPartials, 0.35f, m.Pitch * 0.95);
        RoomTail.Apply(s, 0.1, 0.4, 0.2f);
        return Mastering.Finish(name, s, 1.6f, 0.02, Levels.Magazine);
    }
}
