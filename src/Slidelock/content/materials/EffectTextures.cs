using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>Billboards for the fire effects: an additive muzzle-flash star and a soft smoke puff.</summary>
public static class EffectTextures
{
    /// <summary>
    /// A star with a white-yellow core and <paramref name="spikes"/> orange-tipped spikes. Colour is premultiplied
    /// (it fades to black where alpha does), so it adds cleanly.
    /// </summary>
    public static Texture MuzzleFlash(int spikes = 5, int seed = 3, int size = 128)
    {
        spikes = Math.Clamp(spikes, 3, 8);
        var angles = new float[spikes];
        var lengths = new float[spikes];
        for (var k = 0; k < spikes; k++)
        {
            var jitter = ((TileNoise.Hash(k, 1, seed) & 0xFFFF) / 65535f) - 0.5f;
            angles[k] = ((k + (0.35f * jitter)) / spikes * 2f * MathF.PI) + 0.3f;
            lengths[k] = 0.7f + (0.3f * ((TileNoise.Hash(k, 2, seed) & 0xFFFF) / 65535f));
        }

        var core = Color.Rgb(0xfffbe8);
        var mid = Color.Rgb(0xffd24a);
        var tip = Color.Rgb(0xff7a1a);
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var x = (u * 2f) - 1f;
            var y = (v * 2f) - 1f;
            var r = MathF.Sqrt((x * x) + (y * y));
            var a = MathF.Atan2(y, x);
            var star = 0f;
            for (var k = 0; k < spikes; k++)
            {
                var d = MathF.Abs(Wrap(a - angles[k]));
                var along = r / lengths[k];
                if (along >= 1f)
                {
                    continue;
                }

                // Spikes narrow toward their tips.
                var width = 0.32f * (1f - along) + 0.02f;
                star = MathF.Max(star, MathF.Exp(-(d * d) / (width * width)) * (1f - along));
            }

            var glow = MathF.Exp(-(r * r) / 0.04f);
            var intensity = Math.Clamp(MathF.Max(glow, star * 0.95f), 0f, 1f);
            var color = r < 0.25f ? Color.Lerp(core, mid, r / 0.25f) : Color.Lerp(mid, tip, (r - 0.25f) / 0.75f);
            return color.Scaled(intensity).WithAlpha(intensity);
        }).ToTexture("muzzle flash");
    }

    /// <summary>A soft grey puff: a round falloff broken up by noise, for alpha-blended billboards.</summary>
    /// <summary>A soft round light, brightest in the middle, for a pool of light behind a part.</summary>
    public static Texture Glow(int size = 64) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var x = (u * 2f) - 1f;
        var y = (v * 2f) - 1f;
        var r = MathF.Sqrt((x * x) + (y * y));
        var alpha = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.8f);
        return PixelCanvas.Grey(1f, (byte)MathF.Round(alpha * 255f));
    }).ToTexture("glow");

    public static Texture SmokePuff(int seed = 8, int size = 64)
    {
        var noise = new TileNoise(seed);
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var x = (u * 2f) - 1f;
            var y = (v * 2f) - 1f;
            var r = MathF.Sqrt((x * x) + (y * y));
            var falloff = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.6f);
            var billow = 0.55f + (0.45f * noise.Fractal(u, v, 4, 3));
            var alpha = Math.Clamp(falloff * billow * 1.3f, 0f, 1f);
            var shade = 0.72f + (0.2f * billow);
            return PixelCanvas.Grey(shade, (byte)MathF.Round(alpha * 255f));
        }).ToTexture("smoke puff");
    }

    private static float Wrap(float radians)
    {
        while (radians > MathF.PI)
        {
            radians -= 2f * MathF.PI;
        }

        while (radians < -MathF.PI)
        {
            radians += 2f * MathF.PI;
        }

        return radians;
    }
}
