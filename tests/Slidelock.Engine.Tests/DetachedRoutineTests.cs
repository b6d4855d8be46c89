using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

/// <summary>
/// Routines started with <see cref="Component.RunRoutine"/> run exactly as started ones do, and the bookkeeping they
/// hand on when they end carries nothing of theirs into the next routine that takes it up.
/// </summary>
public sealed class DetachedRoutineTests
{
    [Fact]
    public void A_detached_routine_steps_in_the_same_frames_and_order_as_a_started_one()
    {
        Assert.Equal(Journal(detached: false), Journal(detached: true));
    }

    [Theory]
    [InlineData("its object deactivated")]
    [InlineData("its object destroyed")]
    [InlineData("its component's routines stopped")]
    [InlineData("it ran to its end")]
    public void A_routine_that_takes_up_an_ended_ones_bookkeeping_starts_fresh_and_belongs_to_its_own_component(string end)
    {
        var journal = new List<string>();
        Probe? a = null;
        Probe? b = null;
        using var host = TestHost.Started(w =>
        {
            a = w.CreateObject("a").AddComponent(new Probe { Label = "a", Journal = journal, NotesPhysics = false });
            b = w.CreateObject("b").AddComponent(new Probe { Label = "b", Journal = journal, NotesPhysics = false });
        });

        // The first waits a long time (or ends at once), then ends one of four ways.
        a!.RunRoutine(end == "it ran to its end" ? Steps(a, "first") : Steps(a, "first", Wait.Seconds(10)));
        host.Step();
        switch (end)
        {
            case "its object deactivated": a.SceneObject.SetActive(false); break;
            case "its object destroyed": host.World.Destroy(a.SceneObject); break;
            case "its component's routines stopped": a.StopAllRoutines(); break;
        }

        host.Step();
        Assert.Equal(0, host.World.Routines.Count);

        // The next one takes the ended one's place: it steps every frame, not after the old ten seconds, and the
        // first one's component no longer reaches it.
        var started = host.World.Time.FrameCount;
        b!.RunRoutine(Steps(b, "second", null, null));
        if (end == "its component's routines stopped")
        {
            a.StopAllRoutines();
        }

        host.Step(3);
        Assert.Equal(
            [$"b.second0@{started}", $"b.second1@{started + 1}", $"b.second2@{started + 2}"],
            journal.FindAll(e => e.StartsWith("b.second", StringComparison.Ordinal)));
        Assert.DoesNotContain(journal, e => e.StartsWith("a.first1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_detached_routine_on_an_inactive_object_does_not_run_and_says_so()
    {
        var journal = new List<string>();
        Probe? p = null;
        using var host = TestHost.Started(w => p = w.CreateObject("holder").AddComponent(new Probe { Label = "p", Journal = journal }));
        p!.SceneObject.SetActive(false);

        p.RunRoutine(Steps(p, "never", (object?)null));
        host.Step(2);

        Assert.DoesNotContain(journal, e => e.Contains("never", StringComparison.Ordinal));
        Assert.Contains(host.LogLines, l => l.Contains("routine not started: holder is inactive", StringComparison.Ordinal));
        Assert.Equal(0, host.World.Routines.Count);
    }

    /// <summary>
    /// Two routines on one probe, one started inside the other's second step, with frame, seconds, end-of-frame and
    /// nested waits; a few rounds of it, so that later rounds reuse what earlier ones handed on.
    /// </summary>
    private static List<string> Journal(bool detached)
    {
        var journal = new List<string>();
        Probe? p = null;
        using var host = TestHost.Started(w => p = w.CreateObject("holder").AddComponent(new Probe { Label = "p", Journal = journal, NotesPhysics = false }));
        host.World.Render = w => journal.Add($"render@{w.Time.FrameCount}");
        for (var round = 0; round < 3; round++)
        {
            Start(p!, Outer(p!, "r" + round, detached), detached);
            host.Step(20);
        }

        return journal;
    }

    private static void Start(Probe p, IEnumerator steps, bool detached)
    {
        if (detached)
        {
            p.RunRoutine(steps);
        }
        else
        {
            p.StartRoutine(steps);
        }
    }

    private static IEnumerator Outer(Probe p, string label, bool detached)
    {
        p.Note(label + ".outer0");
        yield return null;
        Start(p, Steps(p, label + ".inner", Wait.Seconds(0.05), Wait.EndOfFrame), detached);
        p.Note(label + ".outer1");
        yield return Steps(p, label + ".nested", (object?)null);
        p.Note(label + ".outer2");
        yield return Wait.Seconds(0.1);
        p.Note(label + ".outer3");
    }

    private static IEnumerator Steps(Probe p, string label, params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            p.Note(label + i);
            yield return waits[i];
        }

        p.Note(label + waits.Length);
    }
}
