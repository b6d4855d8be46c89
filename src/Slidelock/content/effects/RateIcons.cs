/*
 * Paints small RGBA status pictures pixel by pixel on the CPU and wraps each in a new texture on
 * every call. Shapes are measured at pixel centres as distances in pixels, Coverage turns a
 * distance into an alpha, and Blend writes it to the buffer. Buffers start fully transparent, so
 * untouched pixels stay see-through.
 */
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Effects;

/// <summary>
/// The status bar's fire-mode pictures, drawn in code: a barred red circle for safe, one round for single shot,
/// three rounds for automatic.
/// </summary>
public static class RateIcons
{
    public const int Width = 96;
    public const int Height = 48;

    public static Texture Safe()
    {
        var px = new byte[Width * Height * 4];
        const float cx = Width / 2f, cy = Height / 2f, r = 19f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                // The ring is 5.2 pixels wide, 2.6 either side of radius 19.
                var ring = Coverage(MathF.Abs(d - r) - 2.6f);
                // The bar is hard-edged, with no ramp: dy falls on halves, so 3.2 admits six rows.
                var bar = MathF.Abs(dy) < 3.2f && MathF.Abs(dx) < r - 2f ? 1f : 0f;
                Blend(px, x, y, Color.Rgb(0xe0463c), MathF.Max(ring, bar));
            }
        }

        return new Texture(Width, Height, px, "rate safe");
    }

    public static Texture Single() => Rounds(1, "rate single");

    public static Texture Automatic() => Rounds(3, "rate automatic");

    private static Texture Rounds(int count, string name)
    {
        var px = new byte[Width * Height * 4];
        const float roundWidth = 13f, gap = 8f;
        var total = (count * roundWidth) + ((count - 1) * gap);
        // Centres the row: three rounds take 3 * 13 + 2 * 8 = 55 pixels, so left is 20.5.
        var left = (Width - total) / 2f;
        for (var i = 0; i < count; i++)
        {
            DrawRound(px, left + (i * (roundWidth + gap)), roundWidth);
        }

        return new Texture(Width, Height, px, name);
    }

    /// <summary>A standing cartridge: brass case below, a rounded copper bullet above.</summary>
    private static void DrawRound(byte[] px, float left, float width)
    {
        var brass = Color.Rgb(0xd9a84a);
        var copper = Color.Rgb(0xc0703d);
        var half = width / 2f;
        var cx = left + half;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var fx = x + 0.5f;
                var fy = y + 0.5f;
                // Coverage is already zero half a pixel outside the round, so this skip drops
                // nothing visible.
                if (fx < left - 1 || fx > left + width + 1)
                {
                    continue;
                }

                // Rows run top to bottom: bullet from 4 to 20, case from 20 to 44.
                var inCase = fy >= 20f && fy <= 44f ? Coverage(MathF.Abs(fx - cx) - half) : 0f;
                // Normalised distance from a half-ellipse's centre, 1 on its outline; the 2 used
                // from row 20 down gives zero coverage.
                var tipDistance = fy < 20f ? MathF.Sqrt(MathF.Pow((fx - cx) / half, 2) + MathF.Pow((fy - 20f) / 16f, 2)) : 2f;
                // Scaling by half turns the normalised distance into approximate pixels, exact
                // only sideways.
                var inBullet = Coverage((tipDistance - 1f) * half);
                Blend(px, x, y, brass, inCase);
                Blend(px, x, y, copper, inBullet);
            }
        }
    }

    /// <summary>Anti-aliased inside test: 1 well inside, 0 outside, a ramp over one pixel at the edge.</summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    private static void Blend(byte[] px, int x, int y, Color c, float alpha)
    {
        if (alpha <= 0f)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var a = alpha * 255f;
        // The strongest coverage wins and replaces the colour outright, without mixing; at 255 a
        // pixel is final.
        if (a <= px[i + 3])
        {
            return;
        }

        px[i] = c.R;
        px[i + 1] = c.G;
        px[i + 2] = c.B;
        px[i + 3] = (byte)a;
    }
}
