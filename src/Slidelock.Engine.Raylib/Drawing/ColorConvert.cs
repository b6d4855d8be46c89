/*
 * Converts engine colours to raylib's and does the arithmetic on 0 to 255 channels that drawing
 * needs.
 */
using RlColor = Raylib_cs.Color;
using EngineColor = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Engine.Raylib.Drawing;

public static class ColorConvert
{
    public static RlColor ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its alpha multiplied, for faded or greyed widgets.</summary>
    public static RlColor ToRaylib(EngineColor c, float alphaScale) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * alphaScale), 0f, 255f));

    /// <summary>
    /// Rounds and caps each channel, so a factor above 1 saturates instead of wrapping (200 at 1.5
    /// gives 300, stored as 255). Alpha stays as it was.
    /// </summary>
    public static RlColor Scale(RlColor c, float factor) => new(
        (byte)Math.Clamp(MathF.Round(c.R * factor), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * factor), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * factor), 0f, 255f),
        c.A);

    public static RlColor Lerp(RlColor a, RlColor b, float t)
    {
        // Keeps each result between its two ends, so the byte casts below cannot wrap.
        t = Math.Clamp(t, 0f, 1f);
        return new RlColor(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }

    /// <summary>
    /// 255 acts as one, so white leaves the other colour unchanged; the division truncates (200
    /// times 128 gives 100).
    /// </summary>
    public static RlColor Multiply(EngineColor a, EngineColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
