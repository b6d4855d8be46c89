/*
 * Pins the order in which a World runs the parts of a frame and the moments at which objects wake,
 * start, load and end. Probes write "label.event@frame" into a shared journal, and the tests
 * compare whole lists, so an extra or misplaced event fails as surely as a missing one. Started
 * runs frame 1, which makes the first Step frame 2. Calls made between frames carry the number of
 * the frame last run.
 */
using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_physics_steps_then_updates_in_creation_order_then_routines_then_rendering_then_end_of_frame_then_destruction()
    {
        var journal = new List<string>();
        Probe? b = null;
        using var host = TestHost.Started(w =>
        {
            var a = w.CreateObject("A").AddComponent(new Probe { Label = "A", Journal = journal });
            b = w.CreateObject("B").AddComponent(new Probe { Label = "B", Journal = journal });
            // The callbacks can be set after AddComponent because starting waits until the whole
            // scene is built: both probes wake before either starts.
            a.OnStart = p => p.StartRoutine(Every(p, "routine", null));
            b.OnStart = p => p.StartRoutine(Every(p, "eof", Wait.EndOfFrame));
            a.OnUpdate = p =>
            {
                if (p.World.Time.FrameCount == 3)
                {
                    // A updates before B, so this request comes while B still has its update and
                    // end-of-frame routine ahead in frame 3. Both still appear there, and B goes
                    // only after them.
                    p.World.Destroy(b!.SceneObject);
                }
            };
        });
        // Set once frame 1 is over, which is why no render entry is expected in that frame.
        host.World.Render = w => journal.Add($"render@{w.Time.FrameCount}");

        host.Step(3);

        // Fixed steps of 0.02 s: none is due in frame 1 (0.017 s), one in each of frames 2 to 4.
        Assert.Equal(["A.wake@1", "A.activated@1", "B.wake@1", "B.activated@1", "A.start@1", "B.start@1", "A.update@1", "B.update@1", "B.eof@1"], journal.OfFrame(1));
        Assert.Equal(["A.physics@2", "B.physics@2", "A.update@2", "B.update@2", "A.routine@2", "render@2", "B.eof@2"], journal.OfFrame(2));
        Assert.Equal(
            ["A.physics@3", "B.physics@3", "A.update@3", "B.update@3", "A.routine@3", "render@3", "B.eof@3", "B.deactivated@3", "B.destroyed@3"],
            journal.OfFrame(3));
        Assert.Equal(["A.physics@4", "A.update@4", "A.routine@4", "render@4"], journal.OfFrame(4));
        Assert.Null(host.World.Find("B"));
    }

    /// <summary>A window builds a scene between frames: the old one is gone, the new one waits for the next frame to start.</summary>
    [Fact]
    public void A_scene_built_between_frames_starts_in_the_next_frame_as_one_loaded_at_its_start_would()
    {
        var journal = new List<string>();
        using var host = TestHost.Started(
            w => w.CreateObject("old").AddComponent(new Probe { Label = "old", Journal = journal }),
            w => w.CreateObject("new").AddComponent(new Probe { Label = "new", Journal = journal }));
        host.Step();
        journal.Clear();

        host.World.LoadScene(1);
        // Does the swap right here instead of at the start of the next frame, so the endings and
        // wakings below are stamped with frame 2, the last one run.
        host.World.LoadPendingScene();

        Assert.Null(host.World.Find("old"));
        Assert.NotNull(host.World.Find("new"));
        Assert.True(host.World.IsLoading);
        Assert.Equal(["old.deactivated@2", "old.destroyed@2", "new.wake@2", "new.activated@2"], journal);

        host.Step();
        Assert.False(host.World.IsLoading);
        // No physics entry for the new probe in its first frame: the fixed steps come before the
        // start pass, and a component that has not started is left out of them.
        Assert.Equal(["new.start@3", "new.update@3"], journal.OfFrame(3));

        // Nothing is left over for the next frame's own load pass.
        host.World.LoadPendingScene();
        Assert.NotNull(host.World.Find("new"));
    }

    [Fact]
    public void An_object_made_during_a_frame_wakes_at_once_and_starts_before_its_first_update_in_the_next_frame()
    {
        var journal = new List<string>();
        using var host = TestHost.Started(w =>
        {
            var maker = w.CreateObject("maker").AddComponent(new Probe { Label = "maker" });
            maker.OnUpdate = p =>
            {
                if (p.World.Time.FrameCount == 2)
                {
                    p.World.CreateObject("late").AddComponent(new Probe { Label = "late", Journal = journal });
                }
            };
        });

        host.Step(2);

        // The object misses the rest of frame 2 apart from waking. Frame 3 starts it just ahead of
        // its first update, after that frame's physics, so no physics entry appears either.
        Assert.Equal(["late.wake@2", "late.activated@2", "late.start@3", "late.update@3"], journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_and_starts_only_once_the_object_is_activated()
    {
        var journal = new List<string>();
        SceneObject? holder = null;
        using var host = TestHost.Started(w =>
        {
            holder = w.CreateObject("holder");
            holder.SetActive(false);
            holder.AddComponent(new Probe { Label = "p", Journal = journal });
        });

        host.Step(2);
        Assert.Empty(journal);

        holder!.SetActive(true);
        host.Step();

        // Activated between frames 3 and 4, so the waking is stamped 3 and the start falls in
        // frame 4. The empty journal above shows that an inactive object gets no wake in advance.
        Assert.Equal(["p.wake@3", "p.activated@3", "p.start@4", "p.update@4"], journal);
    }

    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(0.01, 1)]
    [InlineData(1.0, 60)]
    public void A_delayed_destroy_happens_at_the_end_of_the_first_frame_at_or_past_the_delay(double delaySeconds, int framesLater)
    {
        var journal = new List<string>();
        SceneObject? target = null;
        using var host = TestHost.Started(w =>
        {
            target = w.CreateObject("target");
            target.AddComponent(new Probe { Label = "t", Journal = journal });
        });
        // Frames last 1/60 s, so 0.5 s is reached after 30 of them and 0.01 s within the first.
        // The delay counts from this call, made after frame 1, which puts the 0.5 s case in frame
        // 31.
        host.World.Destroy(target!, delaySeconds);
        var asked = host.World.Time.FrameCount;

        // For a result of one frame this steps zero frames, and the check below then shows that
        // the request alone removes nothing.
        host.Step(framesLater - 1);
        Assert.NotNull(host.World.Find("target"));

        host.Step();
        Assert.Null(host.World.Find("target"));
        Assert.Contains($"t.destroyed@{asked + framesLater}", journal);
    }

    [Fact]
    public void A_scene_load_happens_at_the_start_of_the_next_frame_and_is_in_progress_until_the_new_scene_has_started()
    {
        var journal = new List<string>();
        var loadingSeenAtStart = false;
        using var host = TestHost.Started(
            w =>
            {
                var keeper = w.CreateObject("keeper");
                keeper.AddComponent(new Probe { Label = "keeper", Journal = journal });
                // Keeps this object out of the scene's teardown, so in frame 2 it has neither an
                // ending nor a second wake or start.
                w.KeepAcrossLoads(keeper);
                w.CreateObject("old").AddComponent(new Probe { Label = "old", Journal = journal });
            },
            w => w.CreateObject("new").AddComponent(new Probe
            {
                Label = "new",
                Journal = journal,
                OnStart = p => loadingSeenAtStart = p.World.IsLoading,
            }));

        // Only records the request: the index stays 0 and the old scene stays in place until the
        // next frame begins.
        host.World.LoadScene(1);
        Assert.True(host.World.IsLoading);
        Assert.Equal(0, host.World.SceneIndex);

        host.Step();

        // The old scene ends before the new one wakes, and both come ahead of physics. The keeper,
        // already started, gets the fixed step; the new probe starts after it, and the two then
        // update in creation order.
        Assert.Equal(
            ["old.deactivated@2", "old.destroyed@2", "new.wake@2", "new.activated@2", "keeper.physics@2", "new.start@2", "keeper.update@2", "new.update@2"],
            journal.OfFrame(2));
        // Loading still counts as in progress inside the new scene's start callbacks and is over
        // by the end of the frame.
        Assert.True(loadingSeenAtStart);
        Assert.False(host.World.IsLoading);
        Assert.Equal(1, host.World.SceneIndex);
        Assert.NotNull(host.World.Find("keeper"));
        Assert.Null(host.World.Find("old"));
    }

    [Fact]
    public void A_scene_asked_for_by_a_component_during_a_frame_still_lets_that_frame_finish()
    {
        var journal = new List<string>();
        using var host = TestHost.Started(
            w =>
            {
                w.CreateObject("first").AddComponent(new Probe
                {
                    Label = "first",
                    OnUpdate = p =>
                    {
                        if (p.World.Time.FrameCount == 2)
                        {
                            p.World.LoadScene(1);
                        }
                    },
                });
                w.CreateObject("second").AddComponent(new Probe { Label = "second", Journal = journal });
            },
            w => w.CreateObject("other"));

        host.Step();
        // The second probe updates after the one that asked for the load, so its entry shows that
        // the request did not cut frame 2 short.
        Assert.Contains("second.update@2", journal);
        Assert.True(host.World.IsLoading);

        host.Step();
        Assert.Equal(["second.deactivated@3", "second.destroyed@3"], journal.OfFrame(3));
        Assert.NotNull(host.World.Find("other"));
    }

    /// <summary>
    /// Yields before it notes anything, so the first entry comes when the wait is over, not when
    /// the routine starts. A null wait resumes in the routine pass after the updates,
    /// Wait.EndOfFrame after rendering.
    /// </summary>
    private static IEnumerator Every(Probe p, string what, object? wait)
    {
        while (true)
        {
            yield return wait;
            p.Note(what);
        }
    }
}
