/*
 * Checks when routines run, in what order, and what ends them. Tests start iterators on a Probe,
 * step a headless host frame by frame, and compare the journal, whose entries end in "@" and the
 * frame number. A started host has already run frame 1, so a routine started straight after setup
 * notes its first step at 1, and Step(n) goes on to frame n + 1. The iterators at the bottom of
 * the class are the scripts: Steps works through a list of waits, Ticks and Forever never end by
 * themselves, and Waiter and Starter involve a second routine.
 */
using System.Collections;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;

namespace Slidelock.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void The_first_step_runs_inside_the_caller_and_a_one_frame_wait_resumes_in_the_next_frames_routine_pass()
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            probe.OnUpdate = p =>
            {
                // The update runs every frame, so without this check a new routine would start in
                // each of them.
                if (p.World.Time.FrameCount == 2)
                {
                    p.StartRoutine(Steps(p, null, null));
                    p.Note("after start");
                }
            };

            host.Step(3);

            // "step0" comes before "after start", which shows that StartRoutine runs the iterator
            // up to its first yield before it returns.
            Assert.Equal(["p.update@2", "p.step0@2", "p.after start@2"], journal.OfFrame(2));
            Assert.Equal(["p.update@3", "p.step1@3"], journal.OfFrame(3));
            Assert.Equal(["p.update@4", "p.step2@4"], journal.OfFrame(4));
        }
    }

    /// <summary>
    /// At 60 frames a second, 0.02 s is 1.2 frames and so rounds up to 2, while 1/60 s is met
    /// exactly after 1. A wait of zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(1.0 / 60.0, 1)]
    [InlineData(0.02, 2)]
    [InlineData(0.5, 30)]
    [InlineData(1.0, 60)]
    public void A_wait_of_seconds_resumes_on_the_first_later_frame_at_or_past_it(double delaySeconds, int framesLater)
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            probe.StartRoutine(Steps(probe, Wait.Seconds(delaySeconds)));
            var started = host.World.Time.FrameCount;

            // The two extra frames would show a routine that resumed late or more than once.
            host.Step(framesLater + 2);

            Assert.Equal([$"p.step0@{started}", $"p.step1@{started + framesLater}"], journal.FindAll(e => e.Contains(".step", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_rendering_in_the_same_frame()
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            host.World.Render = w => journal.Add($"render@{w.Time.FrameCount}");
            probe.OnUpdate = p =>
            {
                if (p.World.Time.FrameCount == 2)
                {
                    p.StartRoutine(Steps(p, Wait.EndOfFrame, null));
                }
            };

            host.Step(2);

            Assert.Equal(["p.update@2", "p.step0@2", "render@2", "p.step1@2"], journal.OfFrame(2));
            // The plain one-frame wait after an end-of-frame wait goes back to the normal pass, so
            // step2 comes before rendering again.
            Assert.Equal(["p.update@3", "p.step2@3", "render@3"], journal.OfFrame(3));
        }
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_or_a_nested_iterator_to_end()
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            var inner = probe.StartRoutine(Steps(probe, Wait.Seconds(0.1)));
            // The cast matters: a bare null would be taken as the whole params array, and Steps
            // would fail on waits.Length instead of waiting one frame.
            var outer = probe.StartRoutine(Waiter(probe, inner, Steps(probe, (object?)null)));

            host.Step(12);

            Assert.True(inner.IsDone);
            Assert.True(outer.IsDone);
            var order = journal.FindAll(e => e.Contains("step", StringComparison.Ordinal) || e.Contains("done", StringComparison.Ordinal) || e.Contains("waited", StringComparison.Ordinal));
            // 0.1 s is 6 frames, so inner ends in frame 7, and outer, started after it, goes on in
            // that same frame. The nested iterator begins at once, ends in frame 8, and outer
            // resumes one frame later, in 9.
            Assert.Equal(["p.step0@1", "p.step1@7", "p.waited@7", "p.step0@7", "p.step1@8", "p.nested done@9"], order);
        }
    }

    [Theory]
    [InlineData("in its first step")]
    [InlineData("in a later step")]
    public void Routines_resume_in_start_order_even_when_one_is_started_inside_another(string where)
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            probe.StartRoutine(Starter(probe, where));

            host.Step(4);

            // In its first step, outer starts inner during frame 1, so both tick from frame 2;
            // with the extra yield everything moves one frame on. The first case is the delicate
            // one: outer's own StartRoutine has not returned yet when inner starts, and outer must
            // still come first.
            var first = where == "in a later step" ? 3 : 2;
            Assert.Equal(
                [$"p.outer.tick@{first}", $"p.inner.tick@{first}", $"p.outer.tick@{first + 1}", $"p.inner.tick@{first + 1}"],
                journal.FindAll(e => e.Contains(".tick@", StringComparison.Ordinal))[..4]);
        }
    }

    [Fact]
    public void Routines_keep_running_when_their_component_is_disabled()
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            var routine = probe.StartRoutine(Steps(probe, null, null));
            // Disabling the component differs from deactivating its object, which does end its
            // routines.
            probe.Enabled = false;

            host.Step(3);

            Assert.True(routine.IsDone);
            Assert.Contains("p.step2@3", journal);
        }
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("stop")]
    [InlineData("leave scene")]
    public void Routines_end_when_their_object_goes_inactive_or_is_destroyed_or_the_scene_is_left(string how)
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var host = TestHost.Started(
            w =>
            {
                var parent = w.CreateObject("parent");
                probe = parent.CreateChild("child").AddComponent(new Probe { Label = "p" });
                probe.Journal = journal;
            },
            w => w.CreateObject("elsewhere"));
        var routine = probe!.StartRoutine(Forever(probe));
        host.Step();
        Assert.Contains("p.tick@2", journal);

        switch (how)
        {
            case "deactivate object": probe.SceneObject.SetActive(false); break;
            case "deactivate parent": probe.SceneObject.Parent!.SetActive(false); break;
            case "destroy": host.World.Destroy(probe.SceneObject); break;
            case "stop": probe.StopRoutine(routine); break;
            case "leave scene": host.World.LoadScene(1); break;
        }

        // Enough frames for a surviving routine to tick at 4 and 5.
        host.Step(3);
        if (how.StartsWith("deactivate", StringComparison.Ordinal))
        {
            // Coming back does not bring the routine back.
            probe.SceneObject.SetActive(true);
            // Activates both levels, so one path serves the child and the parent case; a revived
            // routine would then tick in the two frames that follow.
            probe.SceneObject.Parent!.SetActive(true);
            host.Step(2);
        }

        Assert.True(routine.IsDone);
        // A tick in frame 3 is accepted, which leaves room for an ending that takes effect during
        // the frame after the request. A tick in any later frame fails.
        Assert.DoesNotContain(journal, e => e.StartsWith("p.tick@", StringComparison.Ordinal) && e != "p.tick@1" && e != "p.tick@2" && e != "p.tick@3");
        // Ended routines must also leave the world's list, not just be marked as done.
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void Routines_on_objects_kept_across_loads_go_on_in_the_next_scene()
    {
        Probe? probe = null;
        var journal = new List<string>();
        using var host = TestHost.Started(
            w =>
            {
                var keeper = w.CreateObject("keeper");
                probe = keeper.AddComponent(new Probe { Label = "p", Journal = journal });
                w.KeepAcrossLoads(keeper);
            },
            w => w.CreateObject("elsewhere"));
        var routine = probe!.StartRoutine(Forever(probe));

        host.World.LoadScene(1);
        host.Step(3);

        Assert.False(routine.IsDone);
        // The load is requested in frame 1 and three steps lead to frame 4, so this tick happens
        // after the change of scene.
        Assert.Contains("p.tick@4", journal);
    }

    [Fact]
    public void A_routine_that_yields_something_unknown_is_ended_and_logged()
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            var routine = probe.StartRoutine(YieldsANumber(probe));
            host.Step(3);

            Assert.True(routine.IsDone);
            Assert.DoesNotContain(journal, e => e.StartsWith("p.after", StringComparison.Ordinal));
            // Exactly one line may name the type of the yielded 42, and that line must also say
            // which component on which object yielded it.
            var line = Assert.Single(host.LogLines, l => l.Contains("Int32", StringComparison.Ordinal));
            Assert.Contains("Probe on holder", line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_does_not_run_it_and_says_so()
    {
        var (host, probe, journal) = OneProbe();
        using (host)
        {
            probe.SceneObject.SetActive(false);
            var routine = probe.StartRoutine(Steps(probe, (object?)null));

            // The caller still gets a routine object back, already done, so code that waits on it
            // or checks it needs no null test.
            Assert.True(routine.IsDone);
            Assert.DoesNotContain(journal, e => e.Contains("step", StringComparison.Ordinal));
            Assert.Contains(host.LogLines, l => l.Contains("holder is inactive", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Returns a started host that the caller must dispose. Physics notes are off because tests
    /// compare the full list of a frame's entries, and fixed steps would add to it.
    /// </summary>
    private static (HeadlessHost Host, Probe Probe, List<string> Journal) OneProbe()
    {
        var journal = new List<string>();
        Probe? probe = null;
        var host = TestHost.Started(w => probe = w.CreateObject("holder").AddComponent(new Probe { Label = "p", Journal = journal, NotesPhysics = false }));
        return (host, probe!, journal);
    }

    /// <summary>
    /// Writes one more note than there are waits: two waits give step0, step1 and, after the last
    /// wait, step2.
    /// </summary>
    private static IEnumerator Steps(Probe p, params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            p.Note("step" + i);
            yield return waits[i];
        }

        p.Note("step" + waits.Length);
    }

    /// <summary>
    /// Yields a routine that is already running, then a bare iterator that nobody has started; the
    /// latter begins when this yield is reached.
    /// </summary>
    private static IEnumerator Waiter(Probe p, TimedRoutine other, IEnumerator nested)
    {
        yield return other;
        p.Note("waited");
        yield return nested;
        p.Note("nested done");
    }

    /// <summary>Starts a ticking routine of its own, then ticks once a frame itself.</summary>
    private static IEnumerator Starter(Probe p, string where)
    {
        if (where == "in a later step")
        {
            yield return null;
        }

        // Runs inner up to its first yield before returning, so inner's first tick falls in the
        // same frame as the outer one below.
        p.StartRoutine(Ticks(p, "inner"));
        while (true)
        {
            yield return null;
            p.Note("outer.tick");
        }
    }

    private static IEnumerator Ticks(Probe p, string label)
    {
        while (true)
        {
            yield return null;
            p.Note(label + ".tick");
        }
    }

    /// <summary>
    /// Notes before it yields, so a tick appears in the very frame the routine starts, unlike
    /// Ticks, whose first tick comes a frame later.
    /// </summary>
    private static IEnumerator Forever(Probe p)
    {
        while (true)
        {
            p.Note("tick");
            yield return null;
        }
    }

    private static IEnumerator YieldsANumber(Probe p)
    {
        yield return 42;
        p.Note("after");
    }
}
