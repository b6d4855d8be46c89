using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side outlines and stations of a two-shell gun in millimetres, from its form (see <see cref="BreakActionForm"/>):
/// x along the bores from the breech face (muzzle +x), y up from the first barrel's axis.
/// </summary>
internal static class BreakActionShapes
{
    /// <summary>The over-and-under's upper axis above its lower one.</summary>
    public const float UpperAxis = 21f;
    public const float ChamberRadius = 11f;
    public const float MuzzleRadius = 10f;

    /// <summary>How far the shells' heads stand proud of the breech face, pushed out a little by the extractor.</summary>
    public const float ShellProud = 8f;

    /// <summary>The action: standing breech, top strap and the bar forward to the knuckle round the hinge pin.</summary>
    public static List<Vector2> Action(BreakActionForm f)
    {
        var o = new Outline()
            .At(f.ActionRear, f.ActionTop).At(-10f, f.ActionTop, 6f).At(0f, f.ActionTop - 7f)
            .At(0f, f.BarTop).At(f.Hinge.X, f.BarTop);
        o.Arc(f.Hinge.X, f.Hinge.Y, 9f, 80f, -90f, 10);
        return o.At(-70f, f.ActionBottom).At(-96f, f.ActionBottom + 4f, 10f).At(f.ActionRear, f.ActionBottom + 14f).Points();
    }

    /// <summary>The lock plate on the action's side, round the hammer's pin.</summary>
    public static List<Vector2> SidePlate(BreakActionForm f) => new Outline()
        .At(-100f, f.ActionTop - 10f, 10f).At(-30f, f.ActionTop - 10f, 8f).At(-22f, -22f, 8f).At(-92f, -22f, 12f).Points();

    /// <summary>A pistol-grip stock with a straight comb, or a straight-grip one, its wrist slim and straight to the toe.</summary>
    public static List<Vector2> Stock(BreakActionForm f) => f.StraightGrip
        ? new Outline()
            .At(f.ActionRear + 3f, f.ActionTop - 6f).At(-300f, 2f).At(-466f, -10f, 6f)
            .At(-472f, -136f, 6f)
            .At(-420f, -124f).At(-262f, -78f, 60f).At(-160f, -42f, 16f)
            .At(f.ActionRear + 3f, f.ActionBottom + 12f)
            .Points()
        : new Outline()
            .At(f.ActionRear + 3f, f.ActionTop - 6f).At(-300f, 8f).At(-470f, -6f, 6f)
            .At(-477f, -138f, 6f)
            .At(-420f, -126f).At(-300f, -88f, 50f).At(-236f, -68f, 24f).At(-176f, -58f, 18f)
            .At(-132f, -36f, 8f).At(f.ActionRear + 3f, f.ActionBottom + 12f)
            .Points();

    public static List<Vector2> ButtPad(BreakActionForm f) => f.StraightGrip
        ? new Outline().At(-464f, -12f).At(-486f, -13f, 4f).At(-492f, -139f, 5f).At(-469f, -139f, 3f).Points()
        : new Outline().At(-468f, -4f).At(-490f, -5f, 4f).At(-497f, -141f, 5f).At(-474f, -141f, 3f).Points();

    /// <summary>The wooden fore-end under the barrels: a full one with a lipped front, or a slim splinter.</summary>
    public static List<Vector2> ForeEnd(BreakActionForm f) => f.Splinter
        ? new Outline().At(62f, -5f).At(236f, -5f).At(246f, -9f, 4f).At(240f, -17f, 5f).At(214f, -20f, 6f).At(84f, -22f, 8f).At(62f, -21f, 4f).Points()
        : new Outline().At(66f, 2f).At(296f, 2f).At(304f, -2f, 4f).At(302f, -14f, 6f).At(280f, -20f, 8f).At(90f, -24f, 10f).At(66f, -22f, 4f).Points();

    /// <summary>The guard's loop, from the action down round the trigger and back up.</summary>
    public static List<Vector2> TriggerGuard(BreakActionForm f) => Band(
        [new(-104f, f.ActionBottom + 2f), new(-98f, -50f), new(-84f, -61f), new(-60f, -64f), new(-40f, -58f), new(-30f, -44f), new(-28f, f.ActionBottom + 2f)],
        3.2f);

    public static List<Vector2> TriggerBlade() => Band([new(0f, 2f), new(1.5f, -10f), new(-0.5f, -19f), new(-4.5f, -25f)], 2.7f);

    /// <summary>The hammer about its pivot: a round body and a neck up and back to a wide spur.</summary>
    public static List<Vector2> HammerNeck() => Band([new(0f, 0f), new(-4f, 14f), new(-12f, 26f), new(-24f, 33f), new(-33f, 35f)], 7f);

    private static List<Vector2> Band(Vector2[] mm, float halfWidthMm)
    {
        var line = new List<Vector2>();
        var widths = new List<float>();
        foreach (var p in mm)
        {
            line.Add(p * 0.001f);
            widths.Add(halfWidthMm * 0.001f);
        }

        return Shapes2D.Stroke(line, widths);
    }
}
