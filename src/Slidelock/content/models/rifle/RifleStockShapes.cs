using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side outlines of the polymer stock in millimetres. The stock is moulded with a lightening cut-out, so it is
/// drawn as four overlapping solids (neck, comb strut, toe strut and butt upright) around a rounded window; the
/// pieces share the top and bottom lines so their union reads as one moulding.
/// </summary>
internal static class RifleStockShapes
{
    public const float Butt = -432f;
    public const float WindowFront = -262f;
    public const float WindowRear = -392f;
    public const float WindowTop = -1f;

    /// <summary>Thickness of the toe strut under the window.</summary>
    public const float ToeDepth = 18f;

    // Struts run this far into their neighbours so the neighbours' bevels stay buried.
    private const float Overlap = 12f;

    private static readonly Vector2[] Top = [new(-146f, 15f), new(-205f, 18.5f), new(-250f, 23.5f), new(-275f, 25f), new(Butt, 26f)];
    private static readonly Vector2[] Bottom = [new(-146f, -26f), new(-180f, -29.5f), new(-205f, -33.5f), new(-230f, -40f), new(Butt, -95f)];

    public static float TopAt(float x) => Sample(Top, x);

    public static float BottomAt(float x) => Sample(Bottom, x);

    public static List<Vector2> Neck()
    {
        var o = new Outline();
        Along(o, Top, -146f, WindowFront);
        o.At(WindowFront, WindowTop);
        WindowEnd(o, WindowFront, 12f, reverse: false);
        o.At(WindowFront, BottomAt(WindowFront));
        Along(o, Bottom, WindowFront, -146f);
        return o.Points();
    }

    public static List<Vector2> CombStrut()
    {
        var x0 = WindowFront + Overlap;
        var x1 = WindowRear - Overlap;
        var o = new Outline();
        Along(o, Top, x0, x1);
        o.At(x1, WindowTop).At(x0, WindowTop);
        return o.Points();
    }

    public static List<Vector2> ToeStrut()
    {
        var x0 = WindowFront + Overlap;
        var x1 = WindowRear - Overlap;
        var o = new Outline();
        Along(o, Bottom, x0, x1);
        o.At(x1, BottomAt(x1) + ToeDepth).At(x0, BottomAt(x0) + ToeDepth);
        return o.Points();
    }

    public static List<Vector2> Upright()
    {
        var o = new Outline();
        o.At(WindowRear, TopAt(WindowRear));
        o.At(Butt, TopAt(Butt), 4f);
        o.At(Butt, BottomAt(Butt), 4f);
        o.At(WindowRear, BottomAt(WindowRear));
        o.At(WindowRear, BottomAt(WindowRear) + ToeDepth);
        WindowEnd(o, WindowRear, -16f, reverse: true);
        o.At(WindowRear, WindowTop);
        return o.Points();
    }

    /// <summary>The raised cheek rest on the comb, proud of the stock's face.</summary>
    public static List<Vector2> CheekRest() => new Outline()
        .At(-282f, 4f, 5f)
        .At(-382f, 4f, 5f)
        .At(-382f, 21.5f, 4f)
        .At(-300f, 21f, 4f)
        .At(-282f, 16f, 6f)
        .Points();

    /// <summary>The butt pad; its face has a slight cant so the toe sits a little further back.</summary>
    public static List<Vector2> ButtPad() => new Outline()
        .At(Butt + 1f, 27f, 2f)
        .At(-444f, 28f, 4f)
        .At(-445f, -97f, 4f)
        .At(Butt + 1f, -96f, 2f)
        .Points();

    /// <summary>A rounded end of the window: a half ellipse bulging |depth| into the piece (negative: toward −x).</summary>
    private static void WindowEnd(Outline o, float x, float depth, bool reverse)
    {
        var bottom = BottomAt(x) + ToeDepth;
        var centre = (WindowTop + bottom) * 0.5f;
        var half = (WindowTop - bottom) * 0.5f;
        const int steps = 8;
        for (var i = 1; i < steps; i++)
        {
            var t = (reverse ? steps - i : i) * MathF.PI / steps;
            o.At(x + (depth * MathF.Sin(t)), centre + (half * MathF.Cos(t)));
        }
    }

    /// <summary>Corners of a line between two x positions (either way), its ends sampled on the line.</summary>
    private static void Along(Outline o, Vector2[] line, float fromX, float toX)
    {
        o.At(fromX, Sample(line, fromX));
        // The lines run from the receiver back to the butt, toward −x.
        var inOrder = toX < fromX;
        for (var k = 0; k < line.Length; k++)
        {
            var p = line[inOrder ? k : line.Length - 1 - k];
            if (p.X > MathF.Min(fromX, toX) + 0.5f && p.X < MathF.Max(fromX, toX) - 0.5f)
            {
                o.At(p.X, p.Y);
            }
        }

        o.At(toX, Sample(line, toX));
    }

    private static float Sample(Vector2[] line, float x)
    {
        for (var k = 0; k + 1 < line.Length; k++)
        {
            var (a, b) = (line[k], line[k + 1]);
            if (x <= a.X && x >= b.X)
            {
                return a.Y + ((b.Y - a.Y) * (x - a.X) / (b.X - a.X));
            }
        }

        return x > line[0].X ? line[0].Y : line[^1].Y;
    }
}
