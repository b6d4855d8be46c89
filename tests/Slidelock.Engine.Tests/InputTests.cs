/*
 * Checks how input given to the host between frames reaches components during them, as touches,
 * keys and shakes. A probe's OnUpdate writes down what World.Input shows in each frame, and the
 * tests compare that list with the exact sequence expected. Calls such as TouchDown and KeyUp only
 * queue a change; it shows when Step runs the next frame. Starting the host uses up frame 1, so
 * the first step made by a test is frame 2.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_drag_goes_through_began_stationary_moved_and_ended_with_its_movement()
    {
        var (host, seen) = Watching();
        using (host)
        {
            host.TouchDown(new Vector2(100, 200));
            host.Step();
            host.Step();
            // The argument is an offset: (100, 200) becomes (130, 195), and the offset itself
            // appears as the movement of that frame.
            host.TouchMove(new Vector2(30, -5));
            host.Step();
            host.TouchUp();
            host.Step();
            // One frame beyond Ended, to show that the touch is gone and adds no further entry.
            host.Step();

            Assert.Equal(
                ["2 Began (100, 200) (0, 0)", "3 Stationary (100, 200) (0, 0)", "4 Moved (130, 195) (30, -5)", "5 Ended (130, 195) (0, 0)"],
                seen);
        }
    }

    /// <summary>
    /// Only one phase is shown per frame, so a press and release made together spread over frames 2
    /// and 3. In the second case the release and new press both precede frame 3, which shows Ended
    /// at the old point; Began at (50, 50) waits for frame 4.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "2 Began (10, 10) (0, 0)", "3 Ended (10, 10) (0, 0)" })]
    [InlineData(false, new[] { "2 Began (10, 10) (0, 0)", "3 Ended (10, 10) (0, 0)", "4 Began (50, 50) (0, 0)", "5 Stationary (50, 50) (0, 0)" })]
    public void Presses_and_releases_between_two_frames_are_not_lost(bool tapOnly, string[] expected)
    {
        var (host, seen) = Watching();
        using (host)
        {
            host.TouchDown(new Vector2(10, 10));
            if (tapOnly)
            {
                host.TouchUp();
                host.Step(3);
            }
            else
            {
                host.Step();
                host.TouchUp();
                host.TouchDown(new Vector2(50, 50));
                host.Step(3);
            }

            Assert.Equal(expected, seen);
        }
    }

    [Fact]
    public void A_key_is_down_on_its_first_frame_held_until_released_and_up_on_the_frame_after()
    {
        var states = new List<string>();
        using var host = TestHost.Started(w => w.CreateObject("k").AddComponent(new Probe
        {
            OnUpdate = p =>
            {
                var i = p.World.Input;
                states.Add($"{i.GetKeyDown(Key.Escape)} {i.GetKey(Key.Escape)} {i.GetKeyUp(Key.Escape)}");
            },
        }));
        // Drops what the probe noted while the host was starting.
        states.Clear();

        host.KeyDown(Key.Escape);
        host.Step(2);
        host.KeyUp(Key.Escape);
        host.Step(2);
        // KeyTap runs its own two frames, which supply the last two states.
        host.KeyTap(Key.Escape);

        Assert.Equal(
            ["True True False", "False True False", "False False True", "False False False", "True True False", "False False True"],
            states);
    }

    [Fact]
    public void A_shake_is_seen_for_one_frame_only()
    {
        var magnitudes = new List<float>();
        using var host = TestHost.Started(w => w.CreateObject("s").AddComponent(new Probe
        {
            OnUpdate = p => magnitudes.Add(p.World.Input.Acceleration.Length()),
        }));
        magnitudes.Clear();

        host.Shake(2.5f);
        host.Step(2);

        Assert.Equal([2.5f, 0f], magnitudes);
    }

    /// <summary>
    /// The widget pass runs before the scene starts, so what the player does in the frame that builds a scene waits
    /// for the next one: a key or a touch then reaches only components that have started, and none is lost.
    /// </summary>
    [Fact]
    public void Keys_and_touches_in_the_frame_that_builds_a_scene_arrive_in_the_next_once_it_has_started()
    {
        var journal = new List<string>();
        using var host = TestHost.Started(
            _ => { },
            w =>
            {
                var canvas = w.CreateObject("canvas");
                canvas.AddComponent(new Canvas());
                var whole = canvas.CreateChild("whole");
                var widget = whole.AddComponent(new Widget());
                // Anchors at opposite corners with no extra size stretch the widget over the whole
                // canvas, so the touch at the middle of the 1280 by 720 screen lands on it.
                widget.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
                widget.Size = Vector2.Zero;
                // Key and touch can each click this button, and the touch does so on press, so two
                // clicks are expected in the same frame.
                var button = whole.AddComponent(new Button { Shortcut = Key.V, ClicksOnPress = true });
                button.OnClick.AddListener(() => journal.Add($"click@{w.Time.FrameCount}"));
                w.CreateObject("probe").AddComponent(new Probe
                {
                    Label = "probe",
                    Journal = journal,
                    NotesPhysics = false,
                    OnUpdate = p =>
                    {
                        foreach (var t in p.World.Input.Touches)
                        {
                            p.Note(t.Phase.ToString());
                        }
                    },
                });
            });

        host.World.LoadScene(1);
        host.KeyDown(Key.V);
        host.TouchDown(new Vector2(640, 360));
        host.Step();
        // Both releases come before frame 3, the first to show the presses. They must not cancel
        // them, so the touch's Ended moves on to frame 4.
        host.KeyUp(Key.V);
        host.TouchUp();
        host.Step(2);

        Assert.Equal(["probe.wake@2", "probe.activated@2", "probe.start@2", "probe.update@2"], journal.OfFrame(2));
        // The clicks come before the probe's update because the widget pass runs ahead of
        // component updates.
        Assert.Equal(["click@3", "click@3", "probe.update@3", "probe.Began@3"], journal.OfFrame(3));
        Assert.Equal(["probe.update@4", "probe.Ended@4"], journal.OfFrame(4));
    }

    /// <summary>
    /// Returns a started host and a list that keeps filling as it steps, one entry per touch per
    /// frame: frame number, phase, position, movement. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, List<string> Seen) Watching()
    {
        var seen = new List<string>();
        var host = TestHost.Started(w => w.CreateObject("watcher").AddComponent(new Probe
        {
            OnUpdate = p =>
            {
                foreach (var t in p.World.Input.Touches)
                {
                    seen.Add($"{p.World.Time.FrameCount} {t.Phase} ({t.Position.X}, {t.Position.Y}) ({t.DeltaPosition.X}, {t.DeltaPosition.Y})");
                }
            },
        }));
        return (host, seen);
    }
}
