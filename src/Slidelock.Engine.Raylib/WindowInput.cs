using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Input;
using Slidelock.Engine.Raylib.Input;

namespace Slidelock.Engine.Raylib;

/// <summary>
/// Feeds the mouse (as finger 0, y flipped to a bottom-left origin) and the keys the game reads into the world's
/// input. Only changes are fed: presses, releases and mouse motion, so a script driving the same input is not
/// overruled by an idle mouse. Nothing short is lost: keys come from raylib's queue of presses, and a click whose
/// press and release reached one poll (which raylib's button state cannot show) is replayed from the raw button
/// events, as a press and release between two frames.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private static readonly (Key Engine, KeyboardKey Main, KeyboardKey Other)[] KeyMap = BuildKeyMap();
    private readonly Dictionary<int, (Key Engine, KeyboardKey Main, KeyboardKey Other)> entryOf = [];
    private readonly IDesktopDevice device;
    private readonly IRawButtonSource? rawButtons;
    private readonly ClickRecovery recovery = new();
    private readonly HashSet<Key> pressedThisFrame = [];
    private List<int> carried = [];
    private List<int> carryNext = [];
    private Vector2 lastMouse = new(float.NaN);

    public WindowInput(IDesktopDevice device, IRawButtonSource? rawButtons)
    {
        this.device = device;
        this.rawButtons = rawButtons;
        foreach (var entry in KeyMap)
        {
            entryOf[(int)entry.Main] = entry;
            if (entry.Other != KeyboardKey.Null)
            {
                entryOf[(int)entry.Other] = entry;
            }
        }
    }

    /// <summary>Clicks that raylib missed and the raw events gave back.</summary>
    public long RecoveredClicks => recovery.Replayed;

    /// <summary>Whether F11 was pressed this frame (the host's own key: full screen).</summary>
    public bool FullscreenPressed { get; private set; }

    public void Feed(InputState input, int screenHeight)
    {
        var mouse = device.MousePosition;
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        var pressed = device.LeftPressed;
        var released = device.LeftReleased;
        var down = device.LeftDown;
        var rawPresses = 0;
        var rawReleases = 0;
        rawButtons?.Drain(out rawPresses, out rawReleases);
        if (recovery.Step(rawPresses, rawReleases, pressed, released, down, device.CursorOnWindow))
        {
            input.FeedPointer(position, true);
            input.FeedPointer(position, false);
        }

        if (pressed)
        {
            input.FeedPointer(position, true);
        }

        if (released)
        {
            input.FeedPointer(position, false);
        }

        if (!pressed && !released && mouse != lastMouse)
        {
            input.FeedPointer(position, down);
        }

        lastMouse = mouse;
        var wheel = device.WheelMove;
        if (wheel != 0f)
        {
            input.FeedWheel(wheel);
        }

        FeedKeys(input);
    }

    /// <summary>A frame the desktop does not feed (a script plays alone): its raw clicks are dropped, not saved up.</summary>
    public void Skip()
    {
        rawButtons?.Drain(out _, out _);
        recovery.Forget();
    }

    public void Dispose() => rawButtons?.Dispose();

    private void FeedKeys(InputState input)
    {
        FullscreenPressed = false;
        pressedThisFrame.Clear();
        carryNext.Clear();

        // raylib queues presses, so a key pressed and let go inside one frame is seen here as both. A key pressed
        // twice in one frame (three quick arrows) has its second press carried to the next frame: a frame sees a key
        // go down once.
        foreach (var code in carried)
        {
            FeedPress(input, code);
        }

        for (var code = device.NextKeyPressed(); code != 0; code = device.NextKeyPressed())
        {
            FeedPress(input, code);
        }

        (carried, carryNext) = (carryNext, carried);

        foreach (var entry in KeyMap)
        {
            if ((device.IsKeyReleased((int)entry.Main) || (entry.Other != KeyboardKey.Null && device.IsKeyReleased((int)entry.Other))) && !IsDown(entry))
            {
                input.FeedKey(entry.Engine, false);
            }
        }
    }

    private void FeedPress(InputState input, int code)
    {
        if (!entryOf.TryGetValue(code, out var entry))
        {
            return;
        }

        if (!pressedThisFrame.Add(entry.Engine))
        {
            carryNext.Add(code);
            return;
        }

        FullscreenPressed |= entry.Engine == Key.F11;
        input.FeedKey(entry.Engine, true);
        if (!IsDown(entry))
        {
            input.FeedKey(entry.Engine, false);
        }
    }

    private bool IsDown((Key Engine, KeyboardKey Main, KeyboardKey Other) entry) =>
        device.IsKeyDown((int)entry.Main) || (entry.Other != KeyboardKey.Null && device.IsKeyDown((int)entry.Other));

    private static (Key, KeyboardKey, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
            (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
            (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
            (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
            (Key.F1, KeyboardKey.F1, KeyboardKey.Null),
            (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
            (Key.Slash, KeyboardKey.Slash, KeyboardKey.KpDivide),
            (Key.Minus, KeyboardKey.Minus, KeyboardKey.KpSubtract),
            (Key.Equal, KeyboardKey.Equal, KeyboardKey.KpAdd),
            (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
            (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
            (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
            (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
            (Key.PageUp, KeyboardKey.PageUp, KeyboardKey.Null),
            (Key.PageDown, KeyboardKey.PageDown, KeyboardKey.Null),
            (Key.Home, KeyboardKey.Home, KeyboardKey.Null),
            (Key.End, KeyboardKey.End, KeyboardKey.Null),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i, KeyboardKey.Null));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.D0 + i, KeyboardKey.Zero + i, KeyboardKey.Kp0 + i));
        }

        return [.. map];
    }
}
