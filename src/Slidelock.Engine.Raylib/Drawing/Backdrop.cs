using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// A camera's clear: a calm vertical gradient around its background colour with a soft vignette, baked once per
/// colour into a small texture and stretched over the screen in one pass (a software rasteriser pays per pass).
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private const int BakedWidth = 320;
    private const int BakedHeight = 180;
    private readonly Dictionary<EngineColor, Texture2D> baked = [];

    public void Draw(EngineColor background, int width, int height)
    {
        ClearBackground(ColorConvert.ToRaylib(background));
        if (!baked.TryGetValue(background, out var texture))
        {
            texture = Bake(background);
            baked[background] = texture;
        }

        DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(0, 0, width, height),
            Vector2.Zero,
            0f,
            Color.White);
    }

    public void Dispose()
    {
        foreach (var texture in baked.Values)
        {
            UnloadTexture(texture);
        }

        baked.Clear();
    }

    private static Texture2D Bake(EngineColor background)
    {
        var mid = ColorConvert.ToRaylib(background);
        var top = ColorConvert.Lerp(ColorConvert.Scale(mid, 1.5f), new Color(70, 76, 86, 255), 0.15f);
        var bottom = ColorConvert.Scale(mid, 0.5f);
        var glow = ColorConvert.Lerp(ColorConvert.Scale(mid, 2.9f), new Color(120, 128, 140, 255), 0.3f);
        var image = GenImageColor(BakedWidth, BakedHeight, mid);
        for (var y = 0; y < BakedHeight; y++)
        {
            var t = y / (float)(BakedHeight - 1);
            var row = ColorConvert.Lerp(top, bottom, t);
            for (var x = 0; x < BakedWidth; x++)
            {
                // The darkening sits in the corners rather than along the sides: the ellipse reaches past the edges.
                var dx = ((x + 0.5f) / BakedWidth * 2f) - 1f;
                var dy = ((y + 0.5f) / BakedHeight * 2f) - 1f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy)) / 1.25f;
                var shade = 1f - (0.6f * Smooth(0.2f, 1f, r));

                // A soft pool of light behind the middle, where the gun lies, so a dark gun stands out against it.
                var gx = dx / 0.95f;
                var gy = (dy + 0.12f) / 0.62f;
                var pool = 1f - Smooth(0f, 1f, MathF.Sqrt((gx * gx) + (gy * gy)));
                ImageDrawPixel(ref image, x, y, ColorConvert.Lerp(ColorConvert.Scale(row, shade), glow, 0.75f * pool));
            }
        }

        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
