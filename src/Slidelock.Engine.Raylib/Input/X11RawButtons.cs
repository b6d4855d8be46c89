using System.Runtime.InteropServices;

namespace Slidelock.Engine.Raylib.Input;

/// <summary>
/// The left button's presses and releases as the X server saw them, one by one, from a connection of our own that
/// listens to the X input extension's raw button events on the root window. raylib keeps only the button's state
/// after each poll, so a press and release that arrive together (a touchpad tap, a quick click) leave no trace there;
/// these events are what recovers them. Raw events carry no window, so the caller decides whether a press was ours.
/// </summary>
internal sealed partial class X11RawButtons : IRawButtonSource
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int XEventBytes = 24 * 8;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEvtype = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint display;
    private readonly int opcode;
    private readonly nint eventBuffer;
    private bool disposed;

    private X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = Marshal.AllocHGlobal(XEventBytes);
    }

    /// <summary>Connects to the display the window is on; null (and why) without X or its input extension 2.</summary>
    public static X11RawButtons? TryOpen(out string? why)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "no X display";
            return null;
        }

        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "libX11 not found";
            return null;
        }

        if (display == 0)
        {
            why = "the X display cannot be opened";
            return null;
        }

        try
        {
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
            {
                why = "the X server has no input extension";
                _ = XCloseDisplay(display);
                return null;
            }

            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                why = "the X server's input extension is older than 2.0";
                _ = XCloseDisplay(display);
                return null;
            }

            Select(display);
            why = null;
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "libXi not found";
            _ = XCloseDisplay(display);
            return null;
        }
    }

    /// <summary>Reads every event waiting, never blocking, and counts the left button's presses and releases.</summary>
    public void Drain(out int presses, out int releases)
    {
        presses = 0;
        releases = 0;
        if (disposed)
        {
            return;
        }

        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtension) != opcode)
            {
                continue;
            }

            if (XGetEventData(display, eventBuffer) == 0)
            {
                continue;
            }

            var type = Marshal.ReadInt32(eventBuffer, CookieEvtype);
            var data = Marshal.ReadIntPtr(eventBuffer, CookieData);
            if (data != 0 && Marshal.ReadInt32(data, RawDetail) == 1)
            {
                if (type == XiRawButtonPress)
                {
                    presses++;
                }
                else if (type == XiRawButtonRelease)
                {
                    releases++;
                }
            }

            XFreeEventData(display, eventBuffer);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        _ = XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    private static void Select(nint display)
    {
        // XIEventMask { int deviceid; int mask_len; unsigned char *mask; } with a one-byte-per-8-events mask.
        var maskBytes = Marshal.AllocHGlobal(4);
        var eventMask = Marshal.AllocHGlobal(16);
        try
        {
            var bits = (1 << XiRawButtonPress) | (1 << XiRawButtonRelease);
            Marshal.WriteInt32(maskBytes, bits);
            Marshal.WriteInt32(eventMask, 0, XiAllMasterDevices);
            Marshal.WriteInt32(eventMask, 4, 4);
            Marshal.WriteIntPtr(eventMask, 8, maskBytes);
            _ = XISelectEvents(display, XDefaultRootWindow(display), eventMask, 1);
            _ = XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(eventMask);
            Marshal.FreeHGlobal(maskBytes);
        }
    }

    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(LibX11)]
    private static partial int XPending(nint display);

    [LibraryImport(LibX11)]
    private static partial int XNextEvent(nint display, nint xevent);

    [LibraryImport(LibX11)]
    private static partial int XGetEventData(nint display, nint cookie);

    [LibraryImport(LibX11)]
    private static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport(LibX11)]
    private static partial int XFlush(nint display);

    [LibraryImport(LibXi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(LibXi)]
    private static partial int XISelectEvents(nint display, nint window, nint masks, int count);
}
