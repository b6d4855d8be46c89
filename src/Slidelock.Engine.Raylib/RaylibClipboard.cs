using Slidelock.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>The window's clipboard. Call it on the window's thread, like every raylib call.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        SetClipboardText(text);

        // The window system gives no answer to a set, so read it back rather than claim what may not be there.
        return GetClipboardText_() == text;
    }
}
