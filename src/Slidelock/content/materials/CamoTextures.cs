using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>Camouflage finishes: layered blotches from thresholded tiling noise, one seed per pattern.</summary>
public static class CamoTextures
{
    public static Texture Build(CamoPattern pattern, int size = 256) => pattern switch
    {
        CamoPattern.Woodland => Layered("camo woodland", size, 31, Color.Rgb(0x9c9270),
            (Color.Rgb(0x5d6e3f), 0.50f, 3), (Color.Rgb(0x5b4530), 0.58f, 4), (Color.Rgb(0x1f1f1b), 0.68f, 5)),
        CamoPattern.Desert => Layered("camo desert", size, 47, Color.Rgb(0xcdb894),
            (Color.Rgb(0xa8906a), 0.52f, 3), (Color.Rgb(0x7d654b), 0.64f, 4)),
        CamoPattern.Urban => Layered("camo urban", size, 59, Color.Rgb(0xa9abad),
            (Color.Rgb(0xd9dadb), 0.56f, 3), (Color.Rgb(0x6c6f73), 0.54f, 4), (Color.Rgb(0x2e3033), 0.66f, 5)),
        _ => throw new ArgumentOutOfRangeException(nameof(pattern)),
    };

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
