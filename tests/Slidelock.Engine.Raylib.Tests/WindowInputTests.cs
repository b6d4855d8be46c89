/*
 * Feeds scripted mouse and key states through WindowInput into a headless world and checks what
 * the world's scripts and button receive. Rig ties the parts together: FakeDevice plays raylib's
 * polled state, FakeRaw plays the separate count of raw presses and releases, and the scene holds
 * one button that counts its clicks. A test sets the fakes and then calls Frame, which feeds the
 * input, steps the world and clears the one-frame signals. Key tests add a Probe, which records
 * what a component sees during its own update.
 */
using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Input;
using Slidelock.Engine.Raylib.Input;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Raylib.Tests;

/// <summary>The window's input stage between raylib's polled state and a real world with a button under the pointer.</summary>
public sealed class WindowInputTests
{
    // Per frame: raw presses and releases, then raylib's pressed, released and down; "off" when the pointer is elsewhere.
    [Theory]
    [InlineData(1, "11 ---")]
    [InlineData(1, "10 P-D", "00 --D", "01 -R-")]
    [InlineData(1, "10 ---", "00 P-D", "01 -R-")]
    [InlineData(1, "10 ---", "01 ---")]
    [InlineData(2, "22 ---", "00 ---", "00 ---")]
    [InlineData(2, "11 ---", "11 ---")]
    [InlineData(0, "11 --- off")]
    [InlineData(0, "10 ---", "00 ---", "00 ---", "00 ---", "00 ---", "01 ---")]
    [InlineData(1, "00 P-D", "00 -R-")]
    public void A_click_counts_once_however_its_press_and_release_fall_between_polls(int clicks, params string[] frames)
    {
        using var rig = new Rig();
        foreach (var frame in frames)
        {
            // Characters 0 and 1 are the raw counts, 2 is a space, and 3 to 5 are raylib's flags.
            // "10 P-D" is one raw press and no release, with raylib reporting pressed and down.
            rig.Raw.Presses = frame[0] - '0';
            rig.Raw.Releases = frame[1] - '0';
            rig.Device.LeftPressed = frame[3] == 'P';
            rig.Device.LeftReleased = frame[4] == 'R';
            rig.Device.LeftDown = frame[5] == 'D';
            rig.Device.CursorOnWindow = !frame.EndsWith("off", StringComparison.Ordinal);
            rig.Frame();
        }

        // Idle frames let input still held back come out, so a late or doubled click would show in
        // the count. In the row "11 ---", "11 ---" the second click may still be on its way when
        // the script ends.
        rig.Device.LeftPressed = rig.Device.LeftReleased = rig.Device.LeftDown = false;
        rig.Frame();
        rig.Frame();
        rig.Frame();
        Assert.Equal(clicks, rig.Clicks);
    }

    [Fact]
    public void A_key_pressed_and_released_inside_one_frame_is_seen_down_then_up_and_F11_reaches_the_host()
    {
        using var rig = new Rig();
        var seen = new List<string>();
        rig.Host.World.CreateObject("keys").AddComponent(new Probe(w => seen.Add($"{w.Input.GetKeyDown(Key.Space)} {w.Input.GetKey(Key.Space)} {w.Input.GetKeyUp(Key.Space)}")));
        // One frame runs before the key arrives and its record is dropped, so the list starts with
        // the frame under test.
        rig.Frame();
        seen.Clear();

        rig.Device.Queue.Enqueue((int)KeyboardKey.Space);
        rig.Device.Queue.Enqueue((int)KeyboardKey.F11);
        rig.Frame();
        Assert.True(rig.Input.FullscreenPressed);
        rig.Frame();
        Assert.False(rig.Input.FullscreenPressed);

        // The order is down, held, up. Both edges arrive in the first frame while held stays
        // false, since the key was already released, and the second frame shows that neither edge
        // repeats.
        Assert.Equal(["True False True", "False False False"], seen);
    }

    [Fact]
    public void Clicks_made_while_a_script_plays_alone_are_not_replayed_once_the_desktop_feeds_again()
    {
        using var rig = new Rig();
        // The press and the release fall into separate skipped frames. Had Skip left them waiting,
        // the first fed frame would find one of each, which counts as a click in the "11 ---" row
        // above.
        rig.Raw.Presses = 1;
        rig.Input.Skip();
        rig.Raw.Releases = 1;
        rig.Input.Skip();
        for (var i = 0; i < 3; i++)
        {
            rig.Frame();
        }

        Assert.Equal(0, rig.Clicks);
    }

    [Fact]
    public void A_key_pressed_three_times_inside_one_frame_is_seen_down_on_three_frames()
    {
        using var rig = new Rig();
        var downs = new List<bool>();
        rig.Host.World.CreateObject("keys").AddComponent(new Probe(w => downs.Add(w.Input.GetKeyDown(Key.Down))));
        rig.Frame();
        downs.Clear();

        rig.Device.Queue.Enqueue((int)KeyboardKey.Down);
        rig.Device.Queue.Enqueue((int)KeyboardKey.Down);
        rig.Device.Queue.Enqueue((int)KeyboardKey.Down);
        // Three presses need three frames, because a frame can report a key as newly down only
        // once; the fourth shows that nothing is left over.
        for (var i = 0; i < 4; i++)
        {
            rig.Frame();
        }

        Assert.Equal([true, true, true, false], downs);
    }

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // Host must be assigned before Start runs, because BuildScene reads the screen size
            // from it. Device and Raw are set by their initializers before this constructor body,
            // so the scene can place the pointer.
            Host = new HeadlessHost([new SceneDefinition("buttons", BuildScene)]);
            Host.Start();
            Input = new WindowInput(Device, Raw);
        }

        public HeadlessHost Host { get; }

        public FakeDevice Device { get; } = new();

        public FakeRaw Raw { get; } = new();

        public WindowInput Input { get; }

        public int Clicks { get; private set; }

        public void Frame()
        {
            // Input goes in before the step, so the world reacts to it in the same frame.
            Input.Feed(Host.Input, Host.Platform.Screen.Height);
            Host.Step();
            // Presses and releases are one-frame signals and are cleared here. LeftDown is a
            // lasting state, so it keeps its value until the test changes it.
            Raw.Presses = Raw.Releases = 0;
            Device.LeftPressed = Device.LeftReleased = false;
        }

        public void Dispose()
        {
            Input.Dispose();
            Host.Dispose();
        }

        private void BuildScene(World world)
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            var button = world.CreateObject("button");
            button.Transform.SetParent(canvas.Transform);
            button.AddComponent(new Widget { Size = new Vector2(200, 100) });
            button.AddComponent(new Button()).OnClick.AddListener(() => Clicks++);

            // The pointer rests on the button, in window pixels from the top left.
            Device.MousePosition = new Vector2(Host.Platform.Screen.Width / 2f, Host.Platform.Screen.Height / 2f);
        }
    }

    private sealed class FakeDevice : IDesktopDevice
    {
        public Queue<int> Queue { get; } = new();

        public Vector2 MousePosition { get; set; }

        public bool LeftPressed { get; set; }

        public bool LeftReleased { get; set; }

        public bool LeftDown { get; set; }

        public bool CursorOnWindow { get; set; } = true;

        public float WheelMove => 0f;

        /// <summary>
        /// Zero means the queue is empty, as with raylib's own key queue, and ends a loop that
        /// reads keys until none are left.
        /// </summary>
        public int NextKeyPressed() => Queue.Count > 0 ? Queue.Dequeue() : 0;

        /// <summary>
        /// Keys never read as held or released here, so a queued key looks like one that was let go
        /// before the poll.
        /// </summary>
        public bool IsKeyDown(int code) => false;

        public bool IsKeyReleased(int code) => false;
    }

    private sealed class FakeRaw : IRawButtonSource
    {
        public int Presses { get; set; }

        public int Releases { get; set; }

        /// <summary>
        /// Reading also resets the counts, so a press or release is handed over only once.
        /// </summary>
        public void Drain(out int presses, out int releases)
        {
            presses = Presses;
            releases = Releases;
            Presses = Releases = 0;
        }

        public void Dispose()
        {
        }
    }

    private sealed class Probe(Action<World> onUpdate) : Component
    {
        protected override void FrameUpdate() => onUpdate(World);
    }
}
