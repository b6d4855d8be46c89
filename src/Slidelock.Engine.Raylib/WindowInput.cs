using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Input;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>
/// Feeds the mouse (as finger 0, y flipped to a bottom-left origin) and the keys the game reads into the world's
/// input. Only changes are fed: presses, releases and mouse motion, so a script driving the same input is not
/// overruled by an idle mouse, and a key tapped between two frames still counts.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (Key Engine, KeyboardKey Main, KeyboardKey Other)[] KeyMap = BuildKeyMap();
    private readonly Dictionary<int, (Key Engine, KeyboardKey Main, KeyboardKey Other)> entryOf = [];
    private Vector2 lastMouse = new(float.NaN);

    public WindowInput()
    {
        foreach (var entry in KeyMap)
        {
            entryOf[(int)entry.Main] = entry;
            if (entry.Other != KeyboardKey.Null)
            {
                entryOf[(int)entry.Other] = entry;
            }
        }
    }

    public void Feed(InputState input, int screenHeight)
    {
        var mouse = GetMousePosition();
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        var pressed = IsMouseButtonPressed(MouseButton.Left);
        var released = IsMouseButtonReleased(MouseButton.Left);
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
            input.FeedPointer(position, IsMouseButtonDown(MouseButton.Left));
        }

        lastMouse = mouse;
        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.FeedWheel(wheel);
        }

        // raylib queues presses, so a key pressed and let go inside one frame is seen here as both.
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (entryOf.TryGetValue(code, out var entry))
            {
                input.FeedKey(entry.Engine, true);
                if (!IsDown(entry))
                {
                    input.FeedKey(entry.Engine, false);
                }
            }
        }

        foreach (var entry in KeyMap)
        {
            if ((IsKeyReleased(entry.Main) || (entry.Other != KeyboardKey.Null && IsKeyReleased(entry.Other))) && !IsDown(entry))
            {
                input.FeedKey(entry.Engine, false);
            }
        }
    }

    private static bool IsDown((Key Engine, KeyboardKey Main, KeyboardKey Other) entry) =>
        IsKeyDown(entry.Main) || (entry.Other != KeyboardKey.Null && IsKeyDown(entry.Other));

    private static (Key, KeyboardKey, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
            (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
            (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
            (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
            (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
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
