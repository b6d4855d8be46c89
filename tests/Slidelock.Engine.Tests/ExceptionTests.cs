/*
 * Checks that an exception thrown by a component or a routine is logged and contained instead of
 * ending the frame. Thrower fails in the step named by ThrowIn, while a Probe or a second routine
 * beside it shows that the rest of the world still runs. The host runs frame 1 inside Started, so
 * failures in wake and start are already in the log when it returns.
 */
using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class ExceptionTests
{
    [Theory]
    [InlineData("wake", "exception in wake of Thrower on rig/arm: InvalidOperationException: wake broke")]
    [InlineData("start", "exception in scene start of Thrower on rig/arm: InvalidOperationException: start broke")]
    [InlineData("update", "exception in per-frame update of Thrower on rig/arm: InvalidOperationException: update broke")]
    public void An_exception_in_a_step_is_logged_with_the_path_and_type_and_the_frame_goes_on(string step, string expectedStart)
    {
        var journal = new List<string>();
        using var host = TestHost.Started(w =>
        {
            w.CreateObject("rig").CreateChild("arm").AddComponent(new Thrower { ThrowIn = step });
            // Created after the thrower, so its updates come later in each frame and would be
            // missing if the exception cut the frame short.
            w.CreateObject("after").AddComponent(new Probe { Label = "after", Journal = journal, NotesPhysics = false });
        });

        host.Step(2);

        Assert.Contains(host.LogLines, l => l.StartsWith(expectedStart, StringComparison.Ordinal));
        Assert.Equal(["after.update@1", "after.update@2", "after.update@3"], journal.FindAll(e => e.Contains("update", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_update_that_throws_once_goes_on_being_called_in_later_frames()
    {
        Thrower? thrower = null;
        using var host = TestHost.Started(w => thrower = w.CreateObject("t").AddComponent(new Thrower { ThrowIn = "update" }));
        host.Step(2);
        // Frames 1 to 3 have thrown by now, which gives the three log lines; with the failure
        // switched off, frames 4 and 5 give the two finished updates.
        thrower!.ThrowIn = "";
        host.Step(2);

        Assert.Equal(2, thrower.UpdatesFinished);
        Assert.Equal(3, host.LogLines.Count(l => l.Contains("update broke", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_that_throws_is_ended_and_logged_and_other_routines_go_on()
    {
        Thrower? thrower = null;
        Probe? probe = null;
        var journal = new List<string>();
        using var host = TestHost.Started(w =>
        {
            thrower = w.CreateObject("t").AddComponent<Thrower>();
            probe = w.CreateObject("p").AddComponent(new Probe { Label = "p", Journal = journal });
        });
        var broken = thrower!.StartRoutine(thrower.FailsOnSecondStep());
        var healthy = probe!.StartRoutine(Ticks(probe));

        host.Step(3);

        Assert.True(broken.IsDone);
        // One line, although three frames ran: an ended routine is not stepped again, so it cannot
        // fail a second time.
        Assert.Single(host.LogLines, l => l.StartsWith("exception in routine of Thrower on t: FormatException: routine broke", StringComparison.Ordinal));
        // Frame 4 is the last of the three stepped here, so a tick there shows the other routine
        // outlived the failure.
        Assert.Contains("p.tick@4", journal);
        Assert.False(healthy.IsDone);
    }

    private static IEnumerator Ticks(Probe p)
    {
        while (true)
        {
            p.Note("tick");
            yield return null;
        }
    }
}
