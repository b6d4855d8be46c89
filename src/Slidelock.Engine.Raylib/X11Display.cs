using System.Runtime.InteropServices;

namespace Slidelock.Engine.Raylib;

/// <summary>
/// Whether the X server that DISPLAY names answers. raylib's window system is X11 alone (XWayland on a Wayland
/// desktop), and without a server it crashes inside its start-up before it can say why, so the game asks first.
/// </summary>
public static partial class X11Display
{
    public static bool IsReachable()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libX11 at all: raylib could not open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
