using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>Billboards for the fire effects: an additive muzzle-flash star and a soft smoke puff.</summary>
public static class EffectTextures
{
    /// <summary>
    /// A star with a white-yellow core and <paramref name="spikes"/> orange-tipped spikes. Colour is premultiplied
    /// (it fades to black where alpha does), so it adds cleanly.
    /// </summary>
    public static Texture MuzzleFlash(int spikes = 5, int seed = 3, int size = 128) => PaintedOnce.Get($"muzzleflash {spikes} {seed} {size}", () => PaintMuzzleFlash(spikes, seed, size));

    private static Texture PaintMuzzleFlash(int spikes, int seed, int size)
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

    /// <summary>Where the muzzle sits in <see cref="ForwardFlash"/>, as a fraction of its width from the left.</summary>
    public const float ForwardFlashOrigin = 0.08f;

    /// <summary>
    /// A flash seen from the side, blown forward out of the muzzle: a bright core at the muzzle (at
    /// <see cref="ForwardFlashOrigin"/> of the width, mid-height), a plume to the right that swells and tapers, and two
    /// short petals leaning forward above and below. Nothing reaches back over the gun. Premultiplied, for additive
    /// blending.
    /// </summary>
    public static Texture ForwardFlash(int seed = 5, int size = 128) => PaintedOnce.Get($"forwardflash {seed} {size}", () => PaintForwardFlash(seed, size));

    private static Texture PaintForwardFlash(int seed, int size)
    {
        var noise = new TileNoise(seed);
        var core = Color.Rgb(0xfffbe8);
        var mid = Color.Rgb(0xffd24a);
        var tip = Color.Rgb(0xff7a1a);
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var x = (u - ForwardFlashOrigin) / (1f - ForwardFlashOrigin);
            var y = (v * 2f) - 1f;
            if (x < -0.06f)
            {
                return Color.Rgb(0, 0).WithAlpha(0f);
            }

            // The plume: a hot cone out of the bore that swells a third of the way out and breaks up toward its tip.
            var along = Math.Clamp(x, 0f, 1f);
            var ragged = 0.75f + (0.5f * noise.Fractal(u * 1.5f, v * 1.5f, 3, 2));
            var width = (0.03f + (0.15f * MathF.Sin(MathF.PI * MathF.Pow(along, 0.6f)))) * ragged;
            var plume = MathF.Exp(-(y * y) / (width * width)) * MathF.Pow(1f - along, 0.7f);
            var coreWidth = 0.02f + (0.06f * along);
            var hot = MathF.Exp(-(y * y) / (coreWidth * coreWidth)) * MathF.Max(0f, 1f - (along * 2.2f));

            // Two petals leaning forward at about 60° above and below, short, as the gas leaves the crown.
            var petals = 0f;
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var dy = y * sign;
                var reach = (x * 0.5f) + (dy * 0.866f);
                var off = (dy * 0.5f) - (x * 0.866f);
                if (reach > 0f && reach < 0.55f)
                {
                    var w = (0.08f * (1f - (reach / 0.55f))) + 0.012f;
                    petals = MathF.Max(petals, MathF.Exp(-(off * off) / (w * w)) * MathF.Pow(1f - (reach / 0.55f), 0.6f));
                }
            }

            var r = MathF.Sqrt((x * x) + (y * y));
            var glow = MathF.Exp(-(r * r) / 0.012f);
            // Lifted toward white: an additive flash lasting a frame has to be bright to be seen at all.
            var intensity = MathF.Pow(Math.Clamp(MathF.Max(MathF.Max(glow, hot), MathF.Max(plume, petals * 0.9f)), 0f, 1f), 0.6f);
            var color = along < 0.2f ? Color.Lerp(core, mid, along / 0.2f) : Color.Lerp(mid, tip, (along - 0.2f) / 0.8f);
            return color.Scaled(intensity).WithAlpha(intensity);
        }).ToTexture("forward flash");
    }

    /// <summary>A round soft glow, brightest in the middle: the light a shot throws on the gun and the wall behind.</summary>
    public static Texture Glow(int size = 64) => PaintedOnce.Get($"glow {size}", () => PaintGlow(size));

    private static Texture PaintGlow(int size) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var x = (u * 2f) - 1f;
        var y = (v * 2f) - 1f;
        var intensity = MathF.Pow(Math.Clamp(1f - MathF.Sqrt((x * x) + (y * y)), 0f, 1f), 2.2f);
        return Color.Rgb(0xffc070).Scaled(intensity).WithAlpha(intensity);
    }).ToTexture("shot glow");

    /// <summary>A soft round light, brightest in the middle, for a pool of light behind a part.</summary>
    public static Texture SoftLight(int size = 64) => PaintedOnce.Get($"softlight {size}", () => PaintSoftLight(size));

    private static Texture PaintSoftLight(int size) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var x = (u * 2f) - 1f;
        var y = (v * 2f) - 1f;
        var r = MathF.Sqrt((x * x) + (y * y));
        var alpha = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.8f);
        return PixelCanvas.Grey(1f, (byte)MathF.Round(alpha * 255f));
    }).ToTexture("soft light");

    /// <summary>
    /// A light's beam seen from the side, for an additive fan: brightest along its axis and fading smoothly to nothing
    /// at its edges, strongest near the lens (v = 0), dimming with the distance and gone by its end, which lies in
    /// the spot. Grey: the material tints it.
    /// </summary>
    public static Texture BeamFan(int size = 128) => PaintedOnce.Get($"beamfan {size}", () => PaintBeamFan(size));

    private static Texture PaintBeamFan(int size) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var across = MathF.Pow(Math.Clamp(1f - MathF.Abs((u * 2f) - 1f), 0f, 1f), 1.4f);
        var along = (1f - (0.65f * v)) * MathF.Min(1f, (v * 12f) + 0.25f) * MathF.Min(1f, (1f - v) * 3f);
        return PixelCanvas.Grey(across * along, 255);
    }).ToTexture("beam fan");

    /// <summary>Where a beam meets the backdrop, for an additive disc: a soft round pool, grey, tinted by the material.</summary>
    public static Texture BeamSpot(int size = 64) => PaintedOnce.Get($"beamspot {size}", () => PaintBeamSpot(size));

    private static Texture PaintBeamSpot(int size) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var x = (u * 2f) - 1f;
        var y = (v * 2f) - 1f;
        var r = MathF.Sqrt((x * x) + (y * y));
        return PixelCanvas.Grey(MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.3f), 255);
    }).ToTexture("beam spot");

    /// <summary>A soft grey puff: a round falloff broken up by noise, for alpha-blended billboards.</summary>
    public static Texture SmokePuff(int seed = 8, int size = 64) => PaintedOnce.Get($"smokepuff {seed} {size}", () => PaintSmokePuff(seed, size));

    private static Texture PaintSmokePuff(int seed, int size)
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
