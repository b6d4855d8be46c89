using System.Numerics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>
/// Grip and furniture textures made in code. All tile seamlessly and are greyscale or full colour to be
/// multiplied by their material's colour; the same seed always gives the same pixels.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>Raised stipple (grip panels): bright bumps on darker pits.</summary>
    public static Texture Stipple(int seed = 11, int size = 128, int cells = 26) => PaintedOnce.Get($"stipple {seed} {size} {cells}", () => PaintStipple(seed, size, cells));

    private static Texture PaintStipple(int seed, int size, int cells)
    {
        var noise = new TileNoise(seed);
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var d = NearestPoint(noise, u, v, cells);
            var bump = 1f - SmoothStep(0.18f, 0.42f, d);
            var grain = noise.Value(u, v, 64);
            return PixelCanvas.Grey(0.42f + (0.5f * bump) + (0.08f * grain));
        }).ToTexture("stipple");
    }

    /// <summary>Diamond checkering: crossed grooves at ±45°.</summary>
    public static Texture Checkering(int lines = 16, int size = 128) => PaintedOnce.Get($"checkering {lines} {size}", () => PaintCheckering(lines, size));

    private static Texture PaintCheckering(int lines, int size)
    {
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var a = Frac((u + v) * lines);
            var b = Frac((u - v + 1f) * lines);
            var groove = MathF.Min(MathF.Abs(a - 0.5f), MathF.Abs(b - 0.5f)) * 2f;
            var ridge = SmoothStep(0.1f, 0.45f, groove);
            return PixelCanvas.Grey(0.35f + (0.65f * ridge));
        }).ToTexture("checkering");
    }

    /// <summary>Wood with warped growth rings running along u and fine fibres.</summary>
    public static Texture WoodGrain(int seed = 5, int size = 256) => PaintedOnce.Get($"woodgrain {seed} {size}", () => PaintWoodGrain(seed, size));

    private static Texture PaintWoodGrain(int seed, int size) =>
        Grain(seed, size, Color.Rgb(0x5a3418), Color.Rgb(0x9a6234), 9f, 2.5f).ToTexture("wood");

    /// <summary>Oiled walnut for a rifle stock: darker, with a tighter and straighter grain than plain wood.</summary>
    public static Texture Walnut(int seed = 11, int size = 256) => PaintedOnce.Get($"walnut {seed} {size}", () => PaintWalnut(seed, size));

    private static Texture PaintWalnut(int seed, int size) =>
        Grain(seed, size, Color.Rgb(0x3b2314), Color.Rgb(0x7e4c2a), 14f, 1.3f).ToTexture("walnut");

    private static PixelCanvas Grain(int seed, int size, Color dark, Color light, float rings, float warpAmount)
    {
        var noise = new TileNoise(seed);
        var fibres = new TileNoise(seed + 3);
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var warp = noise.Fractal(u, v, 3, 3);
            var ring = MathF.Pow(MathF.Abs((Frac((v * rings) + (warp * warpAmount)) * 2f) - 1f), 3f);
            var fibre = fibres.Value(u, v, 6, 96);
            var t = Math.Clamp((0.75f * (1f - ring)) + (0.25f * fibre), 0f, 1f);
            return Color.Lerp(dark, light, t);
        });
    }

    /// <summary>Fine streaks along u for brushed stainless.</summary>
    public static Texture Brushed(int seed = 9, int size = 128) => PaintedOnce.Get($"brushed {seed} {size}", () => PaintBrushed(seed, size));

    private static Texture PaintBrushed(int seed, int size)
    {
        var noise = new TileNoise(seed);
        return new PixelCanvas(size, size).Fill((u, v) => PixelCanvas.Grey(0.82f + (0.18f * noise.Value(u, v, 4, 128)))).ToTexture("brushed");
    }

    /// <summary>Rounded ribs across v (a rubber pad's grooves): light crests, dark valleys.</summary>
    public static Texture Ribs(int ribs = 4, int size = 64) => PaintedOnce.Get($"ribs {ribs} {size}", () => PaintRibs(ribs, size));

    private static Texture PaintRibs(int ribs, int size)
    {
        return new PixelCanvas(size, size).Fill((_, v) =>
        {
            var crest = MathF.Sin(Frac(v * ribs) * MathF.PI);
            return PixelCanvas.Grey(0.3f + (0.7f * SmoothStep(0.15f, 0.85f, crest)));
        }).ToTexture("ribs");
    }

    /// <summary>Bead-blasted alloy under a hard anodized coat: an even fine grain with a faint cloud, no pattern.</summary>
    public static Texture Satin(int seed = 21, int size = 128) => PaintedOnce.Get($"satin {seed} {size}", () => PaintSatin(seed, size));

    private static Texture PaintSatin(int seed, int size)
    {
        var noise = new TileNoise(seed);
        return new PixelCanvas(size, size).Fill((u, v) =>
            PixelCanvas.Grey(0.84f + (0.1f * noise.Value(u, v, 128)) + (0.06f * noise.Fractal(u, v, 4, 2)))).ToTexture("satin");
    }

    /// <summary>Moulded polymer: a soft mottle from the mould under a fine pebble grain.</summary>
    public static Texture Moulded(int seed = 31, int size = 128) => PaintedOnce.Get($"moulded {seed} {size}", () => PaintMoulded(seed, size));

    private static Texture PaintMoulded(int seed, int size)
    {
        var noise = new TileNoise(seed);
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var pebble = SmoothStep(0.35f, 0.8f, noise.Value(u, v, 64));
            return PixelCanvas.Grey(0.88f + (0.05f * noise.Fractal(u, v, 6, 3)) + (0.07f * pebble));
        }).ToTexture("moulded");
    }

    /// <summary>
    /// Phosphate (parkerized) steel: a crystalline speckle, light grains on a greyish-green ground, in faint patches
    /// where the coat took darker.
    /// </summary>
    public static Texture Parkerized(int seed = 41, int size = 128) => PaintedOnce.Get($"parkerized {seed} {size}", () => PaintParkerized(seed, size));

    private static Texture PaintParkerized(int seed, int size)
    {
        var noise = new TileNoise(seed);
        var ground = Color.Rgb(0xc2c6bf);
        var grain = Color.Rgb(0xf4f6f2);
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var speckle = SmoothStep(0.4f, 0.8f, noise.Value(u, v, 128));
            var patch = 0.93f + (0.07f * noise.Fractal(u, v, 3, 3));
            var c = Color.Lerp(ground, grain, speckle);
            return new Color((byte)(c.R * patch), (byte)(c.G * patch), (byte)(c.B * patch));
        }).ToTexture("parkerized");
    }

    /// <summary>Distance to the nearest jittered point of a tiling cell grid, in cell units (Worley F1).</summary>
    internal static float NearestPoint(TileNoise noise, float u, float v, int cells)
    {
        var x = u * cells;
        var y = v * cells;
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        var best = float.MaxValue;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var gx = cx + dx;
                var gy = cy + dy;
                var jx = noise.Lattice(gx, gy, cells, cells);
                var jy = new TileNoise(noise.Seed + 101).Lattice(gx, gy, cells, cells);
                var p = new Vector2(gx + 0.15f + (0.7f * jx), gy + 0.15f + (0.7f * jy));
                best = MathF.Min(best, Vector2.Distance(p, new Vector2(x, y)));
            }
        }

        return best;
    }

    internal static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    internal static float Frac(float x) => x - MathF.Floor(x);
}
