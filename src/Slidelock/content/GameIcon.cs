using System.Numerics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content;

/// <summary>
/// The window's icon, drawn in code like everything else: a pistol's side view in blued steel over the HUD's dark
/// panel colour, with a brass round below the slide. <c>packaging/slidelock.svg</c> is the same drawing for the
/// desktop's menus.
/// </summary>
public static class GameIcon
{
    public const int Size = 64;

    public static Texture Build()
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Four samples a pixel: the edges come out smooth at the small sizes desktops show.
                var colour = Vector4.Zero;
                for (var s = 0; s < 4; s++)
                {
                    var p = new Vector2(x + 0.25f + (0.5f * (s & 1)), y + 0.25f + (0.5f * (s >> 1)));
                    colour += Sample(p);
                }

                colour /= 4f;
                var i = ((y * Size) + x) * 4;
                rgba[i] = (byte)(Math.Clamp(colour.X, 0f, 1f) * 255f);
                rgba[i + 1] = (byte)(Math.Clamp(colour.Y, 0f, 1f) * 255f);
                rgba[i + 2] = (byte)(Math.Clamp(colour.Z, 0f, 1f) * 255f);
                rgba[i + 3] = (byte)(Math.Clamp(colour.W, 0f, 1f) * 255f);
            }
        }

        return new Texture(Size, Size, rgba, "icon");
    }

    // Top-down pixel coordinates on a 64 × 64 canvas.
    private static Vector4 Sample(Vector2 p)
    {
        var panel = new Vector4(0.106f, 0.122f, 0.145f, 1f);
        var steel = new Vector4(0.36f, 0.40f, 0.47f, 1f);
        var frame = new Vector4(0.16f, 0.17f, 0.19f, 1f);
        var brass = new Vector4(0.85f, 0.64f, 0.29f, 1f);
        if (RoundedBox(p, new Vector2(32, 32), new Vector2(31, 31), 12f) > 0f)
        {
            return Vector4.Zero;
        }

        // Slide, then the frame with its trigger guard, then the grip leaning back.
        if (RoundedBox(p, new Vector2(33, 20), new Vector2(22, 5.5f), 1.5f) <= 0f)
        {
            return p.Y < 16.5f ? steel * 1.25f : steel;
        }

        if (RoundedBox(p, new Vector2(33, 28.5f), new Vector2(20, 3f), 1f) <= 0f)
        {
            return frame;
        }

        var guard = Vector2.Distance(p, new Vector2(33, 32));
        if (guard is >= 4f and <= 6f && p.Y > 31f)
        {
            return frame;
        }

        var leaned = Rotate(p - new Vector2(19, 40), -0.32f) + new Vector2(19, 40);
        if (RoundedBox(leaned, new Vector2(19, 40), new Vector2(5.5f, 11f), 2f) <= 0f)
        {
            return frame * 1.3f;
        }

        if (RoundedBox(p, new Vector2(44, 46), new Vector2(8f, 2.6f), 2.6f) <= 0f)
        {
            return brass;
        }

        return panel;
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }
}
