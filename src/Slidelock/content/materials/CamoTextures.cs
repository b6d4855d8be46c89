using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>Camouflage finishes: layered blotches from thresholded tiling noise, one seed per pattern.</summary>
public static class CamoTextures
{
    // Each pattern takes tens of milliseconds to paint and every gun scene offers all of them: painted once per run
    // and shared, as nothing ever repaints a camouflage.
    private static readonly Dictionary<(CamoPattern, int), Texture> Painted = [];
    private static readonly Lock Gate = new();

    public static Texture Build(CamoPattern pattern, int size = 256)
    {
        lock (Gate)
        {
            if (Painted.TryGetValue((pattern, size), out var texture))
            {
                return texture;
            }
        }

        // Painted outside the lock, so patterns paint side by side; should two threads paint one, the first is kept.
        var painted = Paint(pattern, size);
        lock (Gate)
        {
            return Painted.TryAdd((pattern, size), painted) ? painted : Painted[(pattern, size)];
        }
    }

    /// <summary>Paints every pattern now, in parallel, so the first gun scene does not wait for them.</summary>
    public static void WarmUp() => Parallel.ForEach(Enum.GetValues<CamoPattern>(), pattern => Build(pattern));

    private static Texture Paint(CamoPattern pattern, int size) => pattern switch
    {
        CamoPattern.Woodland => Layered("camo woodland", size, 31, Color.Rgb(0x9c9270),
            (Color.Rgb(0x5d6e3f), 0.50f, 3), (Color.Rgb(0x5b4530), 0.58f, 4), (Color.Rgb(0x1f1f1b), 0.68f, 5)),
        CamoPattern.Desert => Layered("camo desert", size, 47, Color.Rgb(0xcdb894),
            (Color.Rgb(0xa8906a), 0.52f, 3), (Color.Rgb(0x7d654b), 0.64f, 4)),
        CamoPattern.Urban => Layered("camo urban", size, 59, Color.Rgb(0xa9abad),
            (Color.Rgb(0xd9dadb), 0.56f, 3), (Color.Rgb(0x6c6f73), 0.54f, 4), (Color.Rgb(0x2e3033), 0.66f, 5)),
        CamoPattern.TigerStripe => Striped("camo tiger stripe", size, 71, Color.Rgb(0x7e7a4e),
            (Color.Rgb(0x46502c), 0.5f), (Color.Rgb(0x1c1d17), 0.62f)),
        CamoPattern.Digital => Pixelated("camo digital", size, 83, 32, Color.Rgb(0x8d8f7c),
            (Color.Rgb(0x6a6e5a), 0.48f, 3), (Color.Rgb(0x4b4f42), 0.58f, 4), (Color.Rgb(0xb5b39c), 0.66f, 5)),
        CamoPattern.Snow => Layered("camo snow", size, 97, Color.Rgb(0xe9ecee),
            (Color.Rgb(0xb9c0c6), 0.56f, 3), (Color.Rgb(0x7f878e), 0.66f, 4)),
        _ => throw new ArgumentOutOfRangeException(nameof(pattern)),
    };

    /// <summary>Long ragged bands across the part, as brushed-on tiger stripes run.</summary>
    private static Texture Striped(string name, int size, int seed, Color baseColor, params (Color Color, float Threshold)[] layers)
    {
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var c = baseColor;
            for (var i = 0; i < layers.Length; i++)
            {
                var noise = new TileNoise(seed + (i * 131));
                var n = (0.7f * noise.Value(u, v, 2, 11)) + (0.3f * noise.Value(u, v, 8, 23));
                if (n > layers[i].Threshold)
                {
                    c = layers[i].Color;
                }
            }

            return c.Scaled(0.95f + (0.08f * new TileNoise(seed + 999).Value(u, v, 64)));
        }).ToTexture(name);
    }

    /// <summary>The layered blotches sampled on a coarse grid, so every edge is a square step.</summary>
    private static Texture Pixelated(string name, int size, int seed, int cells, Color baseColor, params (Color Color, float Threshold, int Period)[] layers)
    {
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var cu = (MathF.Floor(u * cells) + 0.5f) / cells;
            var cv = (MathF.Floor(v * cells) + 0.5f) / cells;
            var c = baseColor;
            for (var i = 0; i < layers.Length; i++)
            {
                if (new TileNoise(seed + (i * 131)).Fractal(cu, cv, layers[i].Period, 3, 0.5f) > layers[i].Threshold)
                {
                    c = layers[i].Color;
                }
            }

            return c;
        }).ToTexture(name);
    }

    /// <summary>Each layer paints its colour where its own noise field rises above its threshold.</summary>
    private static Texture Layered(string name, int size, int seed, Color baseColor, params (Color Color, float Threshold, int Period)[] layers)
    {
        return new PixelCanvas(size, size).Fill((u, v) =>
        {
            var c = baseColor;
            for (var i = 0; i < layers.Length; i++)
            {
                var n = new TileNoise(seed + (i * 131)).Fractal(u, v, layers[i].Period, 4, 0.45f);
                if (n > layers[i].Threshold)
                {
                    c = layers[i].Color;
                }
            }

            // A little mottling keeps flat areas from looking printed.
            var mottle = new TileNoise(seed + 999).Value(u, v, 64);
            return c.Scaled(0.94f + (0.1f * mottle));
        }).ToTexture(name);
    }
}
