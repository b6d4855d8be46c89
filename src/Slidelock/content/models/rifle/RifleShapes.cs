/*
 * Holds the rifle's key dimensions and builds the side-view outlines that the mesh builders
 * extrude across z. Constants and Outline corners are in millimetres; Rect, Trigger and
 * SelectorLever scale their points to metres themselves. Each method makes its list from constants
 * and arguments alone, so calls may come in any order. Trigger and SelectorLever are drawn about
 * their own pivots, not in the rifle's frame.
 */
using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side-view outlines of the rifle in millimetres: bore axis at y = 0, breech face at x = 0, muzzle at 400,
/// flash hider to 455, butt at −445.
/// </summary>
internal static class RifleShapes
{
    public const float Muzzle = 400f;
    public const float HiderEnd = 455f;
    /// <summary>
    /// The four port edges must stay inside the upper's rear, front, bottom and top, because
    /// RifleReceiver frames the window with blocks that run from these edges out to those.
    /// </summary>
    public const float PortRear = -38f;
    public const float PortFront = 22f;
    public const float PortBottom = -5f;
    public const float PortTop = 11f;
    public const float UpperRear = -150f;
    public const float UpperFront = 42f;
    public const float UpperTop = 19f;
    public const float UpperBottom = -13f;
    /// <summary>
    /// RifleReceiver repeats this point as a literal for a pin on the lower, so move both.
    /// </summary>
    public static readonly Vector2 TriggerPivot = new(-58f, -31f);
    public static readonly Vector2 SelectorPivot = new(-116f, -28f);
    public static readonly Vector2 ReleaseCenter = new(-32f, -27f);
    public static readonly Vector2 MagazineTop = new(9f, -10f);
    /// <summary>
    /// The slot in the upper runs 88 mm back from here, 8 mm more than the bolt's 80 mm travel.
    /// </summary>
    public static readonly Vector2 HandleRest = new(-50f, 2f);

    /// <summary>Curvature of the magazine: radius of its centre line and the swept angle.</summary>
    public const float MagazineRadius = 480f;
    /// <summary>
    /// The centre line is 480 x 20.4 x pi / 180 = 170.9 mm long. The curved body, its floor plate
    /// and the round stack all take their length from this angle.
    /// </summary>
    public const float MagazineSweepDegrees = 20.4f;

    public static List<Vector2> UpperFull(float front = UpperFront) => new Outline()
        .At(UpperRear, UpperBottom)
        .At(front, UpperBottom, 1f)
        .At(front, UpperTop, 1f)
        .At(UpperRear + 7f, UpperTop, 1f)
        .At(UpperRear, 12f, 1.5f)
        .Points();

    public static List<Vector2> Rect(float x0, float y0, float x1, float y1, float r = 0f) =>
        Shapes2D.RoundedRect(new Vector2(x0, y0) * 0.001f, new Vector2(x1, y1) * 0.001f, r * 0.001f, 3);

    /// <summary>
    /// Repeats the rear corners of UpperFull so that the right and left halves share one
    /// silhouette; a change to either needs the other.
    /// </summary>
    public static List<Vector2> UpperRearBlock() => new Outline()
        .At(UpperRear, UpperBottom)
        .At(PortRear, UpperBottom)
        .At(PortRear, UpperTop)
        .At(UpperRear + 7f, UpperTop, 1f)
        .At(UpperRear, 12f, 1.5f)
        .Points();

    /// <summary>The lower, its magazine well <paramref name="grow"/> longer at the front and <paramref name="deeper"/> deeper.</summary>
    public static List<Vector2> Lower(float grow = 0f, float deeper = 0f) => new Outline()
        .At(40f + grow, -12f, 1f)
        .At(41f + grow, -18f)
        .At(41f + grow, -60f - deeper, 2f)
        .At(37f + grow, -65f - deeper, 1.5f)
        .At(-18f, -65f - deeper, 1.5f)
        .At(-22f, -58f - deeper, 3f)
        .At(-26f, -40f, 4f)
        .At(-102f, -40f)
        .At(-136f, -40f, 5f)
        .At(-149f, -27f, 6f)
        .At(-149f, -12f)
        .Points();

    /// <summary>
    /// One closed loop: the outer edge from front to back, then the inner edge forward again. The
    /// finger space is therefore open at the top, not a hole, and the bottom bar is 62.5 - 57.5 = 5
    /// mm thick.
    /// </summary>
    public static List<Vector2> TriggerGuard() => new Outline()
        .At(-21f, -56f)
        .At(-25f, -62.5f, 3f)
        .At(-97f, -62.5f, 5f)
        .At(-106f, -50f)
        .At(-106f, -42f)
        .At(-99f, -44f)
        .At(-95f, -57.5f, 2f)
        .At(-30f, -57.5f, 2f)
        .At(-26f, -50f)
        .Points();

    public static List<Vector2> PistolGrip()
    {
        var down = Vector2.Normalize(new Vector2(-MathF.Sin(25f * MathF.PI / 180f), -MathF.Cos(25f * MathF.PI / 180f)));
        // A quarter turn from down: with down at about (-0.423, -0.906) this is (-0.906, 0.423),
        // so the grip's foot is square to its 25° rake and rises toward the back.
        var back = new Vector2(down.Y, -down.X);
        var frontTop = new Vector2(-104f, -38f);
        var frontBottom = frontTop + (down * 108f);
        var backBottom = frontBottom + (back * 33f);
        var backTop = new Vector2(-140f, -38f);
        // 48 mm down the front edge, then 3.5 mm forward of it: about (-121.1, -83.0), a swell in
        // the grip's front.
        var ridge = frontTop + (down * 48f) + (new Vector2(-back.X, -back.Y) * 3.5f);
        return new Outline()
            .At(frontTop.X, frontTop.Y)
            .At(frontTop.X - 3f, -48f, 6f)
            .At(ridge.X, ridge.Y, 8f)
            .At(frontBottom.X, frontBottom.Y, 5f)
            .At(backBottom.X, backBottom.Y, 7f)
            .At(backTop.X + 2f, -60f, 30f)
            .At(backTop.X, backTop.Y)
            .Points();
    }

    public static List<Vector2> Deflector() => new Outline()
        .At(PortRear, 12.5f)
        .At(PortRear, UpperTop - 0.5f, 1f)
        .At(PortRear - 17f, UpperTop - 0.5f, 1f)
        .Points();

    /// <summary>A band around the top of the magazine well, open at the top where it meets the upper.</summary>
    public static List<Vector2> MagwellLip(float grow = 0f, float deeper = 0f) => new Outline()
        .At(-19f, -12f)
        .At(-19f, -56f - deeper, 2f)
        .At(-14f, -61.5f - deeper, 2f)
        .At(36.5f + grow, -61.5f - deeper, 2f)
        .At(36.5f + grow, -56f - deeper)
        .At(31f + grow, -56f - deeper)
        .At(31f + grow, -16f)
        .At(-13f, -16f)
        .At(-13f, -12f)
        .Points();

    /// <summary>
    /// The -25 mm underside is also HandguardBottom in RifleModel, which seats the foregrip, light
    /// and bipod.
    /// </summary>
    public static List<Vector2> Handguard(float rear = 56f, float front = 254f) => new Outline()
        .At(rear, -25f, 6f)
        .At(front, -25f, 6f)
        .At(front, 19f, 4f)
        .At(rear, 19f, 4f)
        .Points();

    /// <summary>A Picatinny-style rail: a strip with square teeth on top.</summary>
    public static List<Vector2> Rail(float x0, float x1, float yBase, float yTop)
    {
        const float pitch = 10f;
        const float tooth = 5.2f;
        var o = new Outline();
        o.At(x0, yBase - 5f).At(x1, yBase - 5f).At(x1, yBase);

        // Walking right to left along the top: each tooth up, across and down.
        for (var right = x1 - 2.4f; right - tooth > x0 + 1f; right -= pitch)
        {
            // With x0 = 0 and x1 = 40 the teeth have right edges at 37.6, 27.6, 17.6 and 7.6; a
            // fifth would pass the left end. A strip of 8.6 mm or less gets none.
            o.At(right, yBase).At(right, yTop).At(right - tooth, yTop).At(right - tooth, yBase);
        }

        o.At(x0, yBase);
        return o.Points();
    }

    public static List<Vector2> FrontSightTower(float rear = 266f) => new Outline()
        .At(rear, -13f, 2f)
        .At(rear + 34f, -13f, 2f)
        .At(rear + 34f, 9f, 3f)
        .At(rear + 24f, 37f, 3f)
        .At(rear + 12f, 37f, 3f)
        .At(rear, 9f, 3f)
        .Points();

    public static List<Vector2> RearSight() => new Outline()
        .At(-130f, 27f)
        .At(-92f, 27f)
        .At(-92f, 33f, 1f)
        .At(-102f, 36f, 2f)
        .At(-106f, 54f, 1.5f)
        .At(-116f, 54f, 1.5f)
        .At(-119f, 36f, 2f)
        .At(-130f, 33f, 1f)
        .Points();

    public static List<Vector2> Trigger()
    {
        var line = new List<Vector2> { new(0f, 1.5f), new(-0.5f, -6f), new(0f, -13f), new(1.6f, -18f), new(4.2f, -21f) };
        var widths = new List<float> { 3.4f, 3f, 2.6f, 2.2f, 1.5f };
        for (var i = 0; i < line.Count; i++)
        {
            // One index serves both lists, so widths needs an entry for each point of line; a
            // shorter list would throw.
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }

    public static List<Vector2> SelectorLever()
    {
        // Drawn pointing forward from the pivot, so turns of 0, 90 and 180 degrees give safe, semi
        // and auto. The last point, at 19 mm, stops short of the SAFE mark, which starts at 22.5
        // mm.
        var line = new List<Vector2> { new(0f, 0f), new(10f, 0f), new(19f, 0f) };
        var widths = new List<float> { 4.5f, 3.2f, 2.6f };
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }
}
