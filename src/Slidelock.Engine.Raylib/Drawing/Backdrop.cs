using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>A camera's clear: a calm vertical gradient around its background colour and a soft vignette.</summary>
internal sealed class Backdrop : IDisposable
{
    private readonly Texture2D vignette;

    public Backdrop()
    {
        var image = GenImageGradientRadial(256, 256, 0.2f, new Color(0, 0, 0, 0), new Color(0, 0, 0, 150));
        vignette = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(vignette, TextureFilter.Bilinear);
        SetTextureWrap(vignette, TextureWrap.Clamp);
    }

    public void Draw(EngineColor background, int width, int height)
    {
        var mid = ColorConvert.ToRaylib(background);
        ClearBackground(mid);
        var top = ColorConvert.Lerp(ColorConvert.Scale(mid, 1.5f), new Color(70, 76, 86, 255), 0.15f);
        var bottom = ColorConvert.Scale(mid, 0.5f);
        DrawRectangleGradientV(0, 0, width, height, top, bottom);

        // Stretched past the edges so the darkening sits in the corners rather than along the sides.
        var pad = new Vector2(width * 0.12f, height * 0.12f);
        DrawTexturePro(
            vignette,
            new Rectangle(0, 0, vignette.Width, vignette.Height),
            new Rectangle(-pad.X, -pad.Y, width + (2 * pad.X), height + (2 * pad.Y)),
            Vector2.Zero,
            0f,
            Color.White);
    }

    public void Dispose() => UnloadTexture(vignette);
}
