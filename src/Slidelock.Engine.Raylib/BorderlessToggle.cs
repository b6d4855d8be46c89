using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>
/// F11: borderless full screen and back. Real full screen changes the monitor's mode and loses focus on X11, so the
/// host uses the borderless form and puts the window back where and as large as it was.
/// </summary>
internal sealed class BorderlessToggle
{
    private Vector2 windowedPosition;
    private int windowedWidth;
    private int windowedHeight;

    public bool IsOn => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's place and size before it went full screen.</summary>
    public WindowGeometry Windowed => new((int)windowedPosition.X, (int)windowedPosition.Y, windowedWidth, windowedHeight, true);

    public void Toggle()
    {
        if (!IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            windowedPosition = GetWindowPosition();
            windowedWidth = GetScreenWidth();
            windowedHeight = GetScreenHeight();
            ToggleBorderlessWindowed();
            return;
        }

        ToggleBorderlessWindowed();
        if (windowedWidth > 0 && windowedHeight > 0)
        {
            SetWindowSize(windowedWidth, windowedHeight);
            SetWindowPosition((int)windowedPosition.X, (int)windowedPosition.Y);
        }
    }
}
