using Raylib_cs;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>Reference rectangles (bottom-left origin) to raylib's screen rectangles (top-left origin), pixel-snapped.</summary>
internal static class ScreenBox
{
    public static Rectangle From(WidgetRect r, float scale, float screenHeight)
    {
        var left = MathF.Round(r.X * scale);
        var right = MathF.Round((r.X + r.Width) * scale);
        var top = MathF.Round(screenHeight - ((r.Y + r.Height) * scale));
        var bottom = MathF.Round(screenHeight - (r.Y * scale));
        return new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    /// <summary>raylib's roundness for a corner radius in pixels (its radius is roundness × half the shorter side).</summary>
    public static float Roundness(Rectangle box, float radiusPixels)
    {
        var shorter = MathF.Min(box.Width, box.Height);
        return shorter <= 0 || radiusPixels <= 0 ? 0f : Math.Clamp(2f * radiusPixels / shorter, 0f, 1f);
    }
}
