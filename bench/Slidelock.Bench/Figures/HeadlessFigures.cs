/*
 * Runs each scenario in a GameSession of its own, disposed before the next begins because the gun
 * state is static and two live sessions would share it. Write first takes the timed scenarios
 * through FrameMeasure.Steady, then writes them as the "headless" object. WriteCounts plays one
 * more session while that object is still open, adds its "counts" and returns a verdict. Write
 * then compares the results with fixed limits in a second object, "headlessGoals".
 */
using System.Text.Json;
using Slidelock.Engine.Audio;

namespace Slidelock.Bench.Figures;

/// <summary>
/// The whole-run headless figures: frame rates and allocation per frame of idle scenes, a held trigger and sustained
/// automatic fire, and what the world holds before, during and after a minute of that fire.
/// </summary>
public static class HeadlessFigures
{
    /// <summary>
    /// Frames in one run. Steady makes five runs by default, so a scenario is measured over 100,000
    /// frames after its warm-up.
    /// </summary>
    private const int FramesPerRun = 20_000;
    private const int FramesPerSecond = 60;
    private const int FireSeconds = 60;
    private const string FireSound = "sounds/fire";

    public static void Write(Utf8JsonWriter w)
    {
        // Indexed by scene number, which the goals rely on when they read idle[1].
        var idle = new FrameMeasure[3];
        for (var scene = 0; scene < idle.Length; scene++)
        {
            using var session = new GameSession(scene);
            idle[scene] = FrameMeasure.Steady(session.Host, FramesPerRun);
        }

        // A desktop pointer resting on the screen, not pressed: hover is asked about every frame.
        var resting = new FrameMeasure[3];
        for (var scene = 0; scene < resting.Length; scene++)
        {
            using var session = new GameSession(scene);
            session.RestPointer();
            resting[scene] = FrameMeasure.Steady(session.Host, FramesPerRun);
        }

        FrameMeasure held;
        // Steady's warm-up is at least 600 frames, so the single shot fired by the press falls
        // before the measured runs.
        using (var session = new GameSession(1))
        {
            session.Rack();
            session.PressTrigger();
            held = FrameMeasure.Steady(session.Host, FramesPerRun);
        }

        // Idle as the window script leaves it: racked, options set, the menu opened and closed, no finger.
        FrameMeasure racked;
        using (var session = new GameSession(2))
        {
            session.Rack();
            session.ToggleMenu();
            // Click taps the widget's place on the screen, so it comes between the two ToggleMenu
            // calls, while the menu is open.
            session.Click("Canvas/menu/Unlimited");
            session.ToggleMenu();
            racked = FrameMeasure.Steady(session.Host, FramesPerRun);
        }

        FrameMeasure fire;
        using (var session = GameSession.Firing(2))
        {
            fire = FrameMeasure.Steady(session.Host, FramesPerRun, warmUpSeconds: 2.0);
        }

        w.WriteStartObject("headless");
        JsonOut.Measure(w, "scene1Idle", idle[1]);
        JsonOut.Measure(w, "scene1TriggerHeld", held);
        w.WriteStartObject("idleByScene");
        for (var scene = 0; scene < idle.Length; scene++)
        {
            JsonOut.Measure(w, "scene" + scene, idle[scene]);
        }

        w.WriteEndObject();
        w.WriteStartObject("pointerRestingByScene");
        for (var scene = 0; scene < resting.Length; scene++)
        {
            JsonOut.Measure(w, "scene" + scene, resting[scene]);
            // Idle rate over resting rate equals resting frame time over idle frame time. With
            // 40,000 idle and 32,000 resting frames per second it is 1.25, a frame 25% longer,
            // which misses the 1.1 goal below.
            w.WriteNumber($"scene{scene}OverIdleFrameTime", Math.Round(idle[scene].FramesPerSecond / resting[scene].FramesPerSecond, 3));
        }

        w.WriteEndObject();
        JsonOut.Measure(w, "scene2RackedIdle", racked);
        JsonOut.Measure(w, "scene2AutomaticFire", fire);
        // Has to run before the "headless" object is closed, since it writes "counts" into it; the
        // result is kept for the last goal.
        var counts = WriteCounts(w);
        w.WriteEndObject();

        w.WriteStartObject("headlessGoals");
        JsonOut.Goal(w, "scene1IdleFps", ">= 20000", idle[1].FramesPerSecond >= 20_000);
        JsonOut.Goal(w, "scene1TriggerHeldFps", ">= 20000", held.FramesPerSecond >= 20_000);
        for (var scene = 0; scene < idle.Length; scene++)
        {
            // Comparing with exactly zero works because Steady averages allocation in whole bytes.
            JsonOut.Goal(w, $"scene{scene}IdleBytesPerFrame", "0", idle[scene].BytesPerFrame == 0);
        }

        for (var scene = 0; scene < resting.Length; scene++)
        {
            JsonOut.Goal(w, $"scene{scene}PointerRestingWithin10PercentOfIdle", "<= 1.1", idle[scene].FramesPerSecond / resting[scene].FramesPerSecond <= 1.1);
            JsonOut.Goal(w, $"scene{scene}PointerRestingBytesPerFrame", "0", resting[scene].BytesPerFrame == 0);
        }

        JsonOut.Goal(w, "scene2FireFps", ">= 10000", fire.FramesPerSecond >= 10_000);
        JsonOut.Goal(w, "scene2FireBytesPerFrame", "< 256", fire.BytesPerFrame < 256);
        JsonOut.Goal(w, "countsBackToIdle", "after the finger lifts, the idle count again", counts);
        w.WriteEndObject();
    }

    /// <summary>Counts idle, through a minute of fire (peak and end) and after the finger lifts; true when they return.</summary>
    private static bool WriteCounts(Utf8JsonWriter w)
    {
        // GameSession.Firing is not used here because the idle counts must be taken after the
        // options are set but before the trigger is pressed.
        using var session = new GameSession(2);
        session.Rack();
        session.SetToggle("Canvas/menu/Unlimited", true);
        session.SetToggle("Canvas/menu/Smoke", true);
        session.Host.Step(FramesPerSecond);
        var idle = WorldCounts.Of(session.World);

        session.Host.Sounds.Take();
        session.PressTrigger();
        var peak = WorldCounts.Of(session.World);
        // PressTrigger has already stepped one frame, so 3,599 more make the full 3,600 of the
        // minute.
        for (var i = 0; i < (FireSeconds * FramesPerSecond) - 1; i++)
        {
            session.Host.Step();
            // Max works field by field, so the peak can combine particles from one frame with
            // routines from another.
            peak = peak.Max(WorldCounts.Of(session.World));
        }

        var afterMinute = WorldCounts.Of(session.World);
        var shots = CountPlays(session.Host.Sounds.Take(), FireSound);

        session.LiftFinger();
        var afterLift = new List<(double Seconds, WorldCounts Counts)>();
        // Starts at 1 because LiftFinger steps a frame. The first target, 30 frames, therefore
        // steps 29 and the next steps 30; the times must stay in ascending order or the difference
        // turns negative.
        var elapsedFrames = 1;
        foreach (var seconds in new[] { 0.5, 1.0, 2.0, 3.0, 5.0 })
        {
            var target = (int)(seconds * FramesPerSecond);
            session.Host.Step(target - elapsedFrames);
            elapsedFrames = target;
            afterLift.Add((seconds, WorldCounts.Of(session.World)));
        }

        w.WriteStartObject("counts");
        JsonOut.Counts(w, "idle", idle);
        JsonOut.Counts(w, "peakDuringMinuteOfFire", peak);
        JsonOut.Counts(w, "afterMinuteOfFire", afterMinute);
        w.WriteNumber("shotsInMinute", shots);
        w.WriteStartObject("afterLift");
        foreach (var (seconds, counts) in afterLift)
        {
            JsonOut.Counts(w, seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "s", counts);
        }

        w.WriteEndObject();
        w.WriteEndObject();
        // Record equality compares particles, routines and objects together, and just the last
        // sample, five seconds after the lift, decides.
        return afterLift[^1].Counts == idle;
    }

    private static int CountPlays(List<SoundPlay> plays, string source)
    {
        var n = 0;
        foreach (var p in plays)
        {
            if (p.Source == source)
            {
                n++;
            }
        }

        return n;
    }
}
