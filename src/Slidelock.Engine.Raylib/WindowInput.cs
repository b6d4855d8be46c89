using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Input;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>
/// Feeds the mouse (as finger 0, y flipped to a bottom-left origin) and the keys the game reads into the world's
/// input. Presses and releases are fed as events so a key tapped between two frames still counts.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (Key Engine, KeyboardKey Main, KeyboardKey Other)[] KeyMap = BuildKeyMap();
    private readonly Dictionary<int, Key> engineKeyOf = [];

    public WindowInput()
    {
        foreach (var (engine, main, other) in KeyMap)
        {
            engineKeyOf[(int)main] = engine;
            if (other != KeyboardKey.Null)
            {
                engineKeyOf[(int)other] = engine;
            }
        }
    }

    public void Feed(InputState input, int screenHeight)
    {
        var mouse = GetMousePosition();
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        if (IsMouseButtonPressed(MouseButton.Left))
        {
            input.FeedPointer(position, true);
        }

        if (IsMouseButtonReleased(MouseButton.Left))
        {
            input.FeedPointer(position, false);
        }

        input.FeedPointer(position, IsMouseButtonDown(MouseButton.Left));

        // raylib queues presses, so a press and release inside one frame is still seen here.
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (engineKeyOf.TryGetValue(code, out var key))
            {
                input.FeedKey(key, true);
            }
        }

        foreach (var (engine, main, other) in KeyMap)
        {
            input.FeedKey(engine, IsKeyDown(main) || (other != KeyboardKey.Null && IsKeyDown(other)));
        }
    }

    private static (Key, KeyboardKey, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
            (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
            (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
            (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
            (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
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
