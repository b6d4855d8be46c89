using System.Numerics;

namespace Slidelock.Engine.Raylib.Input;

/// <summary>What the window's input reads from raylib after each poll; a test stands in its own.</summary>
internal interface IDesktopDevice
{
    /// <summary>Window pixels, origin top left.</summary>
    Vector2 MousePosition { get; }

    bool LeftPressed { get; }

    bool LeftReleased { get; }

    bool LeftDown { get; }

    /// <summary>Whether the pointer is over the window's client area, so a raw press there was meant for it.</summary>
    bool CursorOnWindow { get; }

    float WheelMove { get; }

    /// <summary>The next key from raylib's queue of presses this frame (its key code), 0 when it is empty.</summary>
    int NextKeyPressed();

    bool IsKeyDown(int code);

    bool IsKeyReleased(int code);
}
