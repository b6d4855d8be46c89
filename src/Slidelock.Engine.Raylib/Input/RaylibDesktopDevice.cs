/*
 * Answers each input query with a direct raylib call and stores nothing, so the values change only
 * as raylib's own state does.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Input;

internal sealed class RaylibDesktopDevice : IDesktopDevice
{
    public Vector2 MousePosition => GetMousePosition();

    public bool LeftPressed => IsMouseButtonPressed(MouseButton.Left);

    public bool LeftReleased => IsMouseButtonReleased(MouseButton.Left);

    public bool LeftDown => IsMouseButtonDown(MouseButton.Left);

    public bool CursorOnWindow => IsCursorOnScreen();

    public float WheelMove => GetMouseWheelMove();

    public int NextKeyPressed() => GetKeyPressed();

    /// <summary>
    /// Written out in full because the bare name would bind to this class's own method, whose int
    /// parameter takes no KeyboardKey.
    /// </summary>
    public bool IsKeyDown(int code) => Raylib_cs.Raylib.IsKeyDown((KeyboardKey)code);

    public bool IsKeyReleased(int code) => Raylib_cs.Raylib.IsKeyReleased((KeyboardKey)code);
}
