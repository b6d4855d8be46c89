/*
 * Holds a colour as four bytes and derives new ones as copies, bringing float results back to
 * 0–255 through ToByte or Lerp's clamped blend.
 */
namespace Slidelock.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Red sits in bits 16–23, so 0xFF8000 gives 255, 128, 0.
    /// </summary>
    public static Color Rgb(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    public Color WithAlpha(float alpha01) => this with { A = ToByte(alpha01) };

    /// <summary>
    /// Alpha is kept; bright channels saturate, so 200 scaled by 2 gives 255.
    /// </summary>
    public Color Scaled(float factor) =>
        new(ToByte(R / 255f * factor), ToByte(G / 255f * factor), ToByte(B / 255f * factor), A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The casts truncate: 0 to 255 at 0.5 gives 127, where ToByte(0.5) rounds to 128.
        return new Color(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }

    private static byte ToByte(float v01) => (byte)Math.Clamp(MathF.Round(v01 * 255f), 0f, 255f);
}
