using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side outlines and stations of the over-and-under gun in millimetres: x along the bores from the breech face
/// (muzzle +x), y up from the lower bore's axis.
/// </summary>
internal static class BreakActionShapes
{
    public const float UpperAxis = 21f;
    public const float Muzzle = 640f;
    public const float ChamberRadius = 11f;
    public const float MuzzleRadius = 10f;
    public const float ActionRear = -112f;
    public const float ActionTop = 36f;
    public const float ActionBottom = -30f;
    public const float ActionHalfWidth = 21f;
    public const float BarTop = -12f;

    /// <summary>The hinge pin, at the front of the action's bar.</summary>
    public static readonly Vector2 Hinge = new(50f, -21f);

    /// <summary>The top lever's spindle, at the lever's front over the standing breech.</summary>
    public static readonly Vector2 TopLeverPivot = new(-24f, ActionTop + 1f);

    public static readonly Vector2 HammerPivot = new(-70f, 12f);
    public static readonly Vector2 TriggerPivot = new(-66f, ActionBottom);

    /// <summary>How far the shells' heads stand proud of the breech face, pushed out a little by the extractor.</summary>
    public const float ShellProud = 8f;

    /// <summary>The action: standing breech, top strap and the bar forward to the knuckle round the hinge pin.</summary>
    public static List<Vector2> Action()
    {
        var o = new Outline()
            .At(ActionRear, ActionTop).At(-10f, ActionTop, 6f).At(0f, ActionTop - 7f)
            .At(0f, BarTop).At(Hinge.X, BarTop);
        o.Arc(Hinge.X, Hinge.Y, 9f, 80f, -90f, 10);
        return o.At(-70f, ActionBottom).At(-96f, ActionBottom + 4f, 10f).At(ActionRear, ActionBottom + 14f).Points();
    }

    /// <summary>A pistol-grip stock with a straight comb.</summary>
    public static List<Vector2> Stock() => new Outline()
        .At(ActionRear + 3f, ActionTop - 6f).At(-300f, 8f).At(-470f, -6f, 6f)
        .At(-477f, -138f, 6f)
        .At(-420f, -126f).At(-300f, -88f, 50f).At(-236f, -68f, 24f).At(-176f, -58f, 18f)
        .At(-132f, -36f, 8f).At(ActionRear + 3f, ActionBottom + 12f)
        .Points();

    public static List<Vector2> ButtPad() => new Outline()
        .At(-468f, -4f).At(-490f, -5f, 4f).At(-497f, -141f, 5f).At(-474f, -141f, 3f)
        .Points();

    /// <summary>The wooden fore-end under the lower barrel, with a lipped front.</summary>
    public static List<Vector2> ForeEnd() => new Outline()
        .At(66f, 2f).At(296f, 2f).At(304f, -2f, 4f).At(302f, -14f, 6f).At(280f, -20f, 8f).At(90f, -24f, 10f).At(66f, -22f, 4f)
        .Points();

    /// <summary>The guard's loop, from the action down round the trigger and back up.</summary>
    public static List<Vector2> TriggerGuard() => Band(
        [new(-104f, ActionBottom + 2f), new(-98f, -50f), new(-84f, -61f), new(-60f, -64f), new(-40f, -58f), new(-30f, -44f), new(-28f, ActionBottom + 2f)],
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
