namespace Slidelock.Engine.Raylib;

/// <summary>Where the window was and how large, in screen pixels, and whether it was full screen.</summary>
public readonly record struct WindowGeometry(int X, int Y, int Width, int Height, bool Fullscreen);

/// <summary>One monitor's area on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>
/// The window's first size and place: the one it had last time if that still fits a monitor of this desktop (a
/// monitor unplugged since leaves it centred on the first), otherwise the default size at the screen's scale,
/// centred. Never smaller than the window's minimum nor larger than its monitor.
/// </summary>
public static class WindowPlacement
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    /// <summary>A new window leaves this much of its monitor free around it.</summary>
    public const float DefaultFill = 0.9f;

    public static WindowGeometry Choose(WindowGeometry? saved, int defaultWidth, int defaultHeight, float contentScale, IReadOnlyList<MonitorArea> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        var scale = float.IsFinite(contentScale) && contentScale > 1f ? contentScale : 1f;
        if (monitors.Count == 0)
        {
            return saved is { } s
                ? s with { Width = Math.Max(MinWidth, s.Width), Height = Math.Max(MinHeight, s.Height) }
                : new WindowGeometry(0, 0, Scaled(defaultWidth, scale), Scaled(defaultHeight, scale), false);
        }

        if (saved is { Width: > 0, Height: > 0 } last)
        {
            var centreX = last.X + (last.Width / 2);
            var centreY = last.Y + (last.Height / 2);
            foreach (var m in monitors)
            {
                if (m.Contains(centreX, centreY))
                {
                    var w = Math.Clamp(last.Width, MinWidth, Math.Max(MinWidth, m.Width));
                    var h = Math.Clamp(last.Height, MinHeight, Math.Max(MinHeight, m.Height));
                    var x = Math.Clamp(last.X, m.X, Math.Max(m.X, m.X + m.Width - w));
                    var y = Math.Clamp(last.Y, m.Y, Math.Max(m.Y, m.Y + m.Height - h));
                    return new WindowGeometry(x, y, w, h, last.Fullscreen);
                }
            }

            return Centred(monitors[0], last.Width, last.Height, 1f) with { Fullscreen = last.Fullscreen };
        }

        return Centred(monitors[0], Scaled(defaultWidth, scale), Scaled(defaultHeight, scale), DefaultFill);
    }

    private static WindowGeometry Centred(MonitorArea m, int width, int height, float fill)
    {
        // Shrunk as a whole, so the window keeps its shape on a small monitor.
        var fit = Math.Min(1f, Math.Min(m.Width * fill / Math.Max(1, width), m.Height * fill / Math.Max(1, height)));
        var w = Math.Max(MinWidth, (int)MathF.Round(width * fit));
        var h = Math.Max(MinHeight, (int)MathF.Round(height * fit));
        return new WindowGeometry(m.X + ((m.Width - w) / 2), m.Y + ((m.Height - h) / 2), w, h, false);
    }

    private static int Scaled(int size, float scale) => (int)MathF.Round(size * scale);
}
