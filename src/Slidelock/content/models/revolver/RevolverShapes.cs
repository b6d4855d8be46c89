using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// The two revolvers' designs: a five-shot double action with a 4-inch barrel (stainless, rubber grip with finger
/// grooves, round trigger guard) and a six-shot single action with a long slim barrel, loading gate, plum-shaped
/// wooden grip, tall hammer spur and brass guard.
/// </summary>
public static class RevolverShapes
{
    /// <summary>
    /// With the bore at y 0, the cylinder's axis lies 13 below it, so a radius of 19 spans y -32 to
    /// 6. That just clears the window's floor at -33 and the strap's underside, 6.8 at its lowest;
    /// the length of 40 fits between x -1.5 and 41. The first two screws repeat HammerPivot and
    /// TriggerPivot and must move with them. The grip reaches past the frame's tail at front, back
    /// and foot, so it hides the metal there.
    /// </summary>
    public static readonly RevolverDesign DoubleAction = new()
    {
        Chambers = 5,
        CylinderRadius = 19f,
        CylinderLength = 40f,
        ChamberOffset = 13f,
        FluteRadius = 5.2f,
        BarrelStartX = 50f,
        MuzzleX = 152f,
        BarrelRadius = 8f,
        RodEndX = 118f,
        HammerPivot = new(-12f, -14f),
        TriggerPivot = new(8f, -37f),
        FrameHalfWidth = 8f,
        GripHalfWidth = 15f,
        Stainless = true,
        BrassGuard = false,
        Screws = [new(-12f, -14f), new(8f, -37f), new(45f, -27f), new(-6f, -26f)],
        TopStrap = new Outline()
            .At(-12f, 8f, 3f)
            .At(50f, 6.8f)
            .At(50f, 14.2f)
            .At(6f, 14.5f)
            .At(5f, 17f, 0.8f)
            .At(-6f, 17f, 0.8f)
            .At(-8f, 14.5f)
            .At(-12f, 14f, 3f)
            .Points(),
        Frame = new Outline()
            .At(-1.5f, 7f)
            .At(-1.5f, -33f, 1f)
            .At(41f, -33f, 1f)
            .At(41f, 7f)
            .At(50f, 7f)
            .At(50f, -4f)
            .At(53f, -9f, 2f)
            .At(53f, -21f, 2f)
            .At(44f, -40f, 5f)
            .At(-5f, -41f, 2f)
            .At(-9f, -45f)
            .At(-16f, -86f)
            .At(-46f, -86f)
            .At(-49f, -58f, 10f)
            .At(-40f, -32f, 8f)
            .At(-30f, -16f, 6f)
            .At(-22f, 4f, 8f)
            .At(-14f, 12f, 3f)
            .At(-8f, 12f)
            .Points(),
        TriggerGuard = Guard(new Vector2(19f, -44f), 18f, 22.5f, -36f),
        Grip = new Outline()
            .At(-5f, -40f, 2f)
            .At(-9f, -51f, 5f)
            .At(-7f, -59f, 3f)
            .At(-12f, -70f, 5f)
            .At(-10f, -79f, 3f)
            .At(-15f, -89f, 5f)
            .At(-14f, -96f, 3f)
            .At(-19f, -105f, 6f)
            .At(-58f, -107f, 9f)
            .At(-63f, -84f, 16f)
            .At(-54f, -54f, 20f)
            .At(-42f, -32f, 10f)
            .At(-30f, -21f, 4f)
            .At(-18f, -30f, 3f)
            .At(-9f, -36f, 2f)
            .Points(),
        Hammer = HammerOutline(4.5f, 27f, -22f, 33f),
        Trigger = Blade([new(0f, 1f), new(0.5f, -8f), new(1.5f, -15f), new(3.5f, -20f), new(6.5f, -23f)], [4.4f, 4.2f, 3.8f, 3.2f, 2f]),
        FrontSight = new Outline()
            .At(126f, 7f)
            .At(149f, 7f)
            .At(149f, 10f)
            .At(146f, 15.5f, 1f)
            .At(141f, 15.5f, 1f)
            .At(128f, 9.5f, 2f)
            .Points(),
    };

    public static readonly RevolverDesign SingleAction = new()
    {
        Chambers = 6,
        CylinderRadius = 21f,
        CylinderLength = 42f,
        ChamberOffset = 14f,
        FluteRadius = 4.8f,
        BarrelStartX = 52f,
        MuzzleX = 212f,
        BarrelRadius = 7f,
        RodEndX = 150f,
        HammerPivot = new(-14f, -16f),
        TriggerPivot = new(6f, -39f),
        FrameHalfWidth = 8.5f,
        GripHalfWidth = 12.5f,
        Stainless = false,
        BrassGuard = true,
        Screws = [new(-14f, -16f), new(6f, -39f), new(49f, -24f), new(-8f, -30f)],
        TopStrap = new Outline()
            .At(-10f, 7.5f, 3f)
            .At(52f, 7.5f)
            .At(52f, 12.5f, 1f)
            .At(-2f, 13f)
            .At(-4f, 11.5f)
            .At(-7f, 11.5f)
            .At(-9f, 13f, 2f)
            .Points(),
        Frame = new Outline()
            .At(-1.5f, 7.5f)
            .At(-1.5f, -36f, 1f)
            .At(43.5f, -36f, 1f)
            .At(43.5f, 7.5f)
            .At(52f, 7.5f)
            .At(54f, 4f, 2f)
            .At(54f, -26f, 3f)
            .At(46f, -40f, 4f)
            .At(0f, -41f, 2f)
            .At(-4f, -44f, 2f)

            // The plow handle: the front strap falls in one long curve, the butt swells into a rounded plum, its
            // heel rolled back, and the back strap sweeps up hollow into the hump behind the hammer.
            .At(-9f, -68f, 26f, 10)
            .At(-19f, -100f, 18f, 8)
            .At(-33f, -114f, 14f, 8)
            .At(-61f, -112f, 16f, 8)
            .At(-72f, -92f, 18f, 8)
            .At(-59f, -64f, 26f, 10)
            .At(-50f, -38f, 22f, 10)
            .At(-35f, -16f, 14f, 8)
            .At(-24f, 1f, 8f)
            .At(-16f, 10f, 4f)
            .At(-9f, 12.5f)
            .Points(),
        TriggerGuard = Guard(new Vector2(16f, -46f), 13f, 16.5f, -38f),
        Grip = new Outline()
            .At(-8f, -48f, 3f)
            .At(-12f, -70f, 22f, 10)
            .At(-21f, -98f, 14f, 8)
            .At(-33f, -108f, 10f, 8)
            .At(-58f, -106f, 12f, 8)
            .At(-66f, -90f, 14f, 8)
            .At(-56f, -65f, 20f, 10)
            .At(-48f, -42f, 14f, 8)
            .At(-36f, -28f, 6f)
            .At(-20f, -38f, 4f)
            .Points(),
        Hammer = HammerOutline(4f, 28f, -22f, 40f),
        Trigger = Blade([new(0f, 1f), new(0f, -7f), new(1.5f, -13f), new(4.5f, -17f)], [3.2f, 3f, 2.5f, 1.6f]),
        FrontSight = new Outline()
            .At(198f, 6f)
            .At(209f, 6f)
            .At(209f, 8f)
            .At(207f, 12.5f, 1f)
            .At(203.5f, 12.5f, 1f)
            .At(199f, 8f, 1f)
            .Points(),
        Gate = new Outline()
            .At(-4.5f, 0f, 1f)
            .At(4.5f, 0f, 1f)
            .At(4.5f, 15f, 2.5f)
            .At(-4.5f, 15f, 2.5f)
            .Points(),
        GatePivot = new(-7f, -29f),
    };

    /// <summary>
    /// The snub-nosed five-shot double action: a 2-inch barrel over a full-length ejector shroud, a bobbed hammer that
    /// barely shows above the frame, a round-butt frame in a small rubber boot grip, and a low ramp front sight; blued.
    /// </summary>
    public static readonly RevolverDesign Snub = new()
    {
        Chambers = 5,
        CylinderRadius = 18f,
        CylinderLength = 38f,
        ChamberOffset = 12.5f,
        FluteRadius = 5f,
        BarrelStartX = 48f,
        MuzzleX = 89f,
        BarrelRadius = 8.5f,
        RodEndX = 80f,
        HammerPivot = new(-12f, -14f),
        TriggerPivot = new(8f, -37f),
        FrameHalfWidth = 7.5f,
        GripHalfWidth = 14f,
        Stainless = false,
        Rubber = true,
        EjectorShroud = true,
        BrassGuard = false,
        Screws = [new(-12f, -14f), new(8f, -37f), new(43f, -27f), new(-6f, -26f)],
        TopStrap = new Outline()
            .At(-12f, 8f, 3f)
            .At(48f, 6.8f)
            .At(48f, 14f)
            .At(6f, 14.3f)
            .At(5f, 16.5f, 0.8f)
            .At(-6f, 16.5f, 0.8f)
            .At(-8f, 14.3f)
            .At(-12f, 14f, 3f)
            .Points(),
        Frame = new Outline()
            .At(-1.5f, 7f)
            .At(-1.5f, -31f, 1f)
            .At(39f, -31f, 1f)
            .At(39f, 7f)
            .At(48f, 7f)
            .At(48f, -4f)
            .At(51f, -9f, 2f)
            .At(51f, -20f, 2f)
            .At(42f, -39f, 5f)
            .At(-5f, -41f, 2f)
            .At(-9f, -45f)

            // The round butt: a short grip frame, its heel rolled under.
            .At(-13f, -68f, 4f)
            .At(-34f, -71f, 8f)
            .At(-41f, -52f, 10f)
            .At(-36f, -30f, 8f)
            .At(-28f, -14f, 6f)
            .At(-21f, 4f, 8f)
            .At(-14f, 12f, 3f)
            .At(-8f, 12f)
            .Points(),
        TriggerGuard = Guard(new Vector2(19f, -44f), 17f, 21.5f, -36f),

        // The boot: it wraps the back strap and swells at the toe, short enough to hide in a hand.
        Grip = new Outline()
            .At(-5f, -40f, 2f)
            .At(-9f, -52f, 4f)
            .At(-10f, -66f, 5f)
            .At(-13f, -82f, 6f)
            .At(-44f, -86f, 9f)
            .At(-51f, -64f, 12f)
            .At(-46f, -42f, 10f)
            .At(-37f, -28f, 6f)
            .At(-28f, -21f, 4f)
            .At(-18f, -30f, 3f)
            .At(-9f, -36f, 2f)
            .Points(),
        Hammer = BobbedHammer(4.5f, 24f),
        Trigger = Blade([new(0f, 1f), new(0.5f, -8f), new(1.5f, -15f), new(3.5f, -20f), new(6.5f, -23f)], [4.4f, 4.2f, 3.8f, 3.2f, 2f]),
        FrontSight = new Outline()
            .At(68f, 8f)
            .At(87f, 8f)
            .At(87f, 10.5f)
            .At(85f, 14f, 1f)
            .At(80f, 14f, 1f)
            .At(70f, 10f, 2f)
            .Points(),
    };

    /// <summary>
    /// The single action cut short: the same frame, gate and plow handle on a 4¾-inch barrel with its ejector housing
    /// almost to the muzzle, a taller blade front sight, a blued steel guard and dark walnut grips.
    /// </summary>
    public static readonly RevolverDesign ShortSingle = SingleAction with
    {
        MuzzleX = 163f,
        RodEndX = 154f,
        BrassGuard = false,
        Walnut = true,
        FrontSight = new Outline()
            .At(148f, 6f)
            .At(160f, 6f)
            .At(160f, 8f)
            .At(158.5f, 14f, 1f)
            .At(155f, 14f, 1f)
            .At(150f, 8f, 1f)
            .Points(),
    };

    /// <summary>A round guard: a band under the trigger whose arms bury themselves in the frame at <paramref name="topY"/>.</summary>
    private static List<Vector2> Guard(Vector2 c, float inner, float outer, float topY)
    {
        // The outline runs down round the outer arc and back along the inner one, which leaves a U
        // open at the top. topY has to lie between the frame's underside and its window floor: for
        // DoubleAction -36 sits between about -40 and -33, so the arm ends neither show below nor
        // poke into the cylinder's window.
        var o = new Outline();
        o.At(c.X - outer, topY);
        o.Arc(c.X, c.Y, outer, 180f, 360f, 20);
        o.At(c.X + outer, topY);
        o.At(c.X + inner, topY);
        o.Arc(c.X, c.Y, inner, 360f, 180f, 18);
        o.At(c.X - inner, topY);
        return o.Points();
    }

    /// <summary>A hammer with its spur ground off: a rounded top just clear of the frame, still a thumb's purchase.</summary>
    private static List<Vector2> BobbedHammer(float front, float topY) => new Outline()
        .At(front, -3f)
        .At(front, topY - 7f, 2f)
        .At(front - 2f, topY - 1f, 3f)
        .At(-5f, topY, 4f)
        .At(-10f, topY - 5f, 3f)
        .At(-9f, topY - 13f, 2f)
        .At(-5.5f, 0f)
        .Arc(0f, 0f, 6f, 200f, 330f, 8)
        .Points();

    /// <summary>
    /// A hammer about its pivot: a body up to the nose, then a spur that sweeps back to (<paramref name="spurX"/>,
    /// <paramref name="spurY"/>), checkered along its top.
    /// </summary>
    private static List<Vector2> HammerOutline(float front, float noseY, float spurX, float spurY)
    {
        var o = new Outline()
            .At(front, -3f)
            .At(front, noseY - 7f, 2f)
            .At(front - 2.5f, noseY, 1.5f);
        // Seven teeth at eighths of the way from the nose to the spur's tip; the tip itself, t =
        // 1, is left to the rounded corner added after the loop.
        for (var i = 1; i <= 7; i++)
        {
            var t = i / 8f;
            var x = front - 2.5f + ((spurX - front + 2.5f) * t);
            // The square root makes the spur rise steeply at first and then level out. For
            // DoubleAction the curve starts at (2, 27), and at t = 0.5 it is at x = 2 - 12 = -10
            // and y = 27 + 6 * 0.707 = 31.2.
            var y = noseY + ((spurY - noseY) * MathF.Sqrt(t));
            // The extra point just ahead of and above the curve makes a small step down to it,
            // which is one ridge of the checkering.
            o.At(x + 0.6f, y + 0.45f).At(x, y);
        }

        // The way back runs under the spur and down the rear of the body, then round below the
        // pivot to close at the front edge. The fixed points at y 10 and 0 need noseY - 7 to stay
        // above 10.
        return o
            .At(spurX, spurY, 1.5f)
            .At(spurX - 0.5f, spurY - 4.5f, 2f)
            .At(-10f, noseY - 7f, 4f)
            .At(-6f, 10f, 3f)
            .At(-5.5f, 0f)
            .Arc(0f, 0f, 6f, 200f, 330f, 8)
            .Points();
    }

    /// <summary>
    /// Strokes a trigger along a centre line given from its pivot downward, with one width per
    /// point. The line must end above the guard's inner floor: for DoubleAction it ends at y -37 -
    /// 23 = -60, and the floor is at -44 - 18 = -62.
    /// </summary>
    private static List<Vector2> Blade(List<Vector2> line, List<float> widths)
    {
        // Stroke takes metres, so both lists are scaled in place, which alters the caller's lists;
        // pass fresh ones, as both designs do. widths needs at least as many entries as line, or
        // the index throws.
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }
}
