/*
 * Turns a colour function into a texture. The painting code makes a canvas, runs Fill with a
 * function of (u, v), then calls ToTexture; Fill returns the same canvas so these chain. Pixels
 * are stored row by row, four bytes each in R, G, B, A order.
 */
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>An RGBA buffer that texture generators paint into before it becomes a <see cref="Texture"/>.</summary>
public sealed class PixelCanvas
{
    private readonly byte[] rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public void Set(int x, int y, Color c)
    {
        // On a canvas 128 wide, pixel (2, 1) starts at byte (128 + 2) * 4 = 520.
        var i = ((y * Width) + x) * 4;
        rgba[i] = c.R;
        rgba[i + 1] = c.G;
        rgba[i + 2] = c.B;
        rgba[i + 3] = c.A;
    }

    public Color Get(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>Calls the painter with every pixel's centre in [0, 1) texture coordinates.</summary>
    public PixelCanvas Fill(Func<float, float, Color> painter)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Set(x, y, painter((x + 0.5f) / Width, (y + 0.5f) / Height));
            }
        }

        return this;
    }

    public static Color Grey(float value01, byte alpha = 255)
    {
        // Clamping before the cast keeps values outside 0 to 1 at black or white rather than
        // letting the byte wrap.
        var v = (byte)Math.Clamp(MathF.Round(value01 * 255f), 0f, 255f);
        return new Color(v, v, v, alpha);
    }

    public Texture ToTexture(string name) => new(Width, Height, rgba, name);
}
