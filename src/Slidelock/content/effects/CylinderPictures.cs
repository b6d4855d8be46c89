using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Effects;

/// <summary>
/// The pictures of a revolver's HUD, drawn in code: the cylinder's rear face with its chambers, a case head with a
/// live primer, the same head fired (primer dented by the hammer), the marker under the hammer and a standing round.
/// </summary>
public static class CylinderPictures
{
    private static readonly Color Steel = Color.Rgb(0x6d737c);
    private static readonly Color SteelDark = Color.Rgb(0x2c3036);
    private static readonly Color BrassLight = Color.Rgb(0xf2cf6a);
    private static readonly Color Brass = Color.Rgb(0xc9952f);
    private static readonly Color BrassDark = Color.Rgb(0x7c5a1c);
    private static readonly Color Primer = Color.Rgb(0xd9d2c4);
    private static readonly Color Copper = Color.Rgb(0xc4703e);

    /// <summary>The rear face: a steel disc lit from the upper left, a dark ring where each chamber is.</summary>
    /// <param name="chambers">How many chambers.</param>
    /// <param name="chamberRadius">Where the chambers sit, as a fraction of the face's radius.</param>
    public static Texture Face(int chambers, float chamberRadius, int size = 256) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var p = new Vector2((u * 2f) - 1f, 1f - (v * 2f));
        var d = p.Length();
        if (d > 1f)
        {
            return Color.Rgb(0, 0);
        }

        var edge = Math.Clamp((1f - d) * size * 0.5f, 0f, 1f);
        var light = 0.55f + (0.35f * Vector2.Dot(p, Vector2.Normalize(new Vector2(-1f, 1f)))) - (0.25f * d * d);
        var c = Mix(SteelDark, Steel, Math.Clamp(light, 0f, 1f));
        if (d > 0.94f)
        {
            c = Mix(c, SteelDark, 0.6f);
        }

        for (var k = 0; k < chambers; k++)
        {
            var a = (MathF.PI / 2f) + (k * 2f * MathF.PI / chambers);
            var centre = new Vector2(MathF.Cos(a), MathF.Sin(a)) * chamberRadius;
            var r = Vector2.Distance(p, centre);
            if (r < 0.27f)
            {
                c = Mix(c, Color.Rgb(0x101114), Math.Clamp((0.27f - r) * 60f, 0f, 1f));
            }
        }

        if (d < 0.16f)
        {
            c = Mix(c, SteelDark, 0.7f);
        }

        return c with { A = (byte)(255 * edge) };
    }).ToTexture("cylinder face");

    /// <summary>A case head seen from behind: brass rim and the primer in its pocket, round and bright, or dented.</summary>
    public static Texture CaseHead(bool fired, int size = 96) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var p = new Vector2((u * 2f) - 1f, 1f - (v * 2f));
        var d = p.Length();
        if (d > 1f)
        {
            return Color.Rgb(0, 0);
        }

        var edge = Math.Clamp((1f - d) * size * 0.5f, 0f, 1f);
        var light = 0.5f + (0.45f * Vector2.Dot(p, Vector2.Normalize(new Vector2(-1f, 1f))));
        var c = d > 0.86f ? Mix(BrassDark, Brass, light) : Mix(Brass, BrassLight, light);
        if (d > 0.5f && d < 0.56f)
        {
            c = Mix(c, BrassDark, 0.8f);
        }

        if (d < 0.42f)
        {
            c = Mix(Color.Rgb(0x9f978a), Primer, light);
            if (fired)
            {
                // The firing pin's dent: a dark pit with a bright lip.
                var pit = new Vector2(p.X - 0.03f, p.Y + 0.03f).Length();
                c = pit < 0.14f ? Color.Rgb(0x3a3631) : pit < 0.2f ? Mix(c, Color.Rgb(0xfffbf0), 0.6f) : Mix(c, Color.Rgb(0x5e574d), 0.35f);
            }
        }

        return c with { A = (byte)(255 * edge) };
    }).ToTexture(fired ? "case head fired" : "case head live");

    /// <summary>A small downward arrow over the picture: the chamber under the hammer.</summary>
    public static Texture Marker(int size = 48) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var inside = v < 0.8f && MathF.Abs(u - 0.5f) < (0.8f - v) * 0.55f;
        return inside ? Color.Rgb(0xe8a33d) : Color.Rgb(0, 0);
    }).ToTexture("chamber marker");

    /// <summary>A round standing up: brass case, copper bullet, for the row of rounds in the HUD.</summary>
    public static Texture Round(int width = 32, int height = 96) => new PixelCanvas(width, height).Fill((u, v) =>
    {
        var y = 1f - v;
        var x = (u * 2f) - 1f;
        var shade = 0.55f + (0.45f * -x);
        if (y < 0.58f)
        {
            var rim = y < 0.06f;
            return MathF.Abs(x) < (rim ? 0.92f : 0.8f) ? Mix(BrassDark, BrassLight, shade) : Color.Rgb(0, 0);
        }

        var t = (y - 0.58f) / 0.42f;
        var half = 0.8f * MathF.Sqrt(Math.Max(0f, 1f - (t * t * t)));
        return MathF.Abs(x) < half ? Mix(Color.Rgb(0x6e3a1c), Copper, shade) : Color.Rgb(0, 0);
    }).ToTexture("hud round");

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }
}
