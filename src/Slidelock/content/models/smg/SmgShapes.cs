using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side-view outlines of the submachine guns in millimetres: bore axis at y = 0, breech face at x = 0. What one gun of
/// the family differs in comes from its <see cref="SmgForm"/>; the standard's muzzle is at 225, its nut to 240 and its
/// butt pad at −372.
/// </summary>
internal static class SmgShapes
{
    public const float ReceiverTop = 21f;
    public const float ReceiverBottom = -16f;
    public const float HalfWidth = 13f;
    public const float PortRear = -30f;
    public const float PortFront = 24f;
    public const float PortBottom = -5f;
    public const float PortTop = 12f;
    public const float Butt = -362f;

    /// <summary>The rear of the charging handle's slot; the knob runs back along it from its rest.</summary>
    public const float SlotRear = 14f;

    public static List<Vector2> Rect(float x0, float y0, float x1, float y1, float r = 0f) =>
        Shapes2D.RoundedRect(new Vector2(x0, y0) * 0.001f, new Vector2(x1, y1) * 0.001f, r * 0.001f, 3);

    public static List<Vector2> Receiver(SmgForm f) => new Outline()
        .At(f.ReceiverRear, ReceiverBottom, 2f)
        .At(f.ReceiverFront, ReceiverBottom, 2f)
        .At(f.ReceiverFront, ReceiverTop - 6f, 3f)
        .At(f.ReceiverFront - 8f, ReceiverTop, 3f)
        .At(f.ReceiverRear + 6f, ReceiverTop, 4f)
        .At(f.ReceiverRear, ReceiverTop - 8f, 4f)
        .Points();

    /// <summary>The polymer lower: trigger housing, magazine well and the guard, one moulding.</summary>
    public static List<Vector2> Lower(SmgForm f) => f.GripMagazine ? GripFrame(f) : new Outline()
        .At(58f, -14f)
        .At(58f, -58f, 3f)
        .At(52f, -64f, 2f)
        .At(8f, -64f, 2f)
        .At(2f, -50f, 4f)
        .At(-22f, -38f, 5f)
        .At(-104f, -38f)
        .At(-132f, -38f, 6f)
        .At(-138f, -22f, 5f)
        .At(-138f, -14f)
        .Points();

    /// <summary>
    /// A machine pistol's lower: a housing under the whole receiver, deeper behind the grip where the hammer and its
    /// spring sit, and running forward past the guard under the barrel.
    /// </summary>
    private static List<Vector2> GripFrame(SmgForm f) => new Outline()
        .At(f.ReceiverFront + 17f, -14f)
        .At(f.ReceiverFront + 17f, -30f, 4f)
        .At(f.GripFrontTop.X, -34f, 3f)
        .At(f.GripBackTopX, -40f, 3f)
        .At(-16f, -54f, 6f)
        .At(f.ReceiverRear + 14f, -54f, 8f)
        .At(f.ReceiverRear + 2f, -30f, 6f)
        .At(f.ReceiverRear + 2f, -14f)
        .Points();

    public static List<Vector2> TriggerGuard(SmgForm f)
    {
        var g = f.GuardShift;
        return new Outline()
            .At(g - 24f, -36f)
            .At(g - 28f, -62f, 6f)
            .At(g - 88f, -62f, 6f)
            .At(g - 96f, -48f)
            .At(g - 96f, -38f)
            .At(g - 90f, -40f)
            .At(g - 84f, -57f, 3f)
            .At(g - 34f, -57f, 3f)
            .At(g - 30f, -36f)
            .Points();
    }

    public static List<Vector2> PistolGrip(SmgForm f)
    {
        var down = Direction(-f.GripRakeDegrees);
        var back = new Vector2(down.Y, -down.X);
        var frontTop = f.GripFrontTop;
        var frontBottom = frontTop + (down * f.GripLength);
        var backBottom = frontBottom + (back * f.GripDepth);
        var backTop = new Vector2(f.GripBackTopX, frontTop.Y);
        return new Outline()
            .At(frontTop.X, frontTop.Y)
            .At(frontTop.X - 2f, frontTop.Y - 14f, 6f)
            .At((frontTop + (down * 46f)).X + 3f, (frontTop + (down * 46f)).Y, 10f)
            .At(frontBottom.X, frontBottom.Y, 5f)
            .At(backBottom.X, backBottom.Y, 6f)
            .At(backTop.X + 1f, frontTop.Y - 28f, 24f)
            .At(backTop.X, backTop.Y)
            .Points();
    }

    /// <summary>The butt plate of the sliding stock, with the rubber pad behind it.</summary>
    public static List<Vector2> ButtPlate() => new Outline()
        .At(Butt + 14f, 20f, 4f)
        .At(Butt, 24f, 5f)
        .At(Butt - 2f, -78f, 6f)
        .At(Butt + 14f, -74f, 4f)
        .At(Butt + 18f, -30f, 10f)
        .Points();

    public static List<Vector2> ButtPad() => new Outline()
        .At(Butt + 1f, 24f, 2f)
        .At(Butt - 9f, 25f, 3f)
        .At(Butt - 11f, -79f, 3f)
        .At(Butt - 1f, -78f, 2f)
        .Points();

    /// <summary>A Picatinny-style rail along the receiver's top.</summary>
    public static List<Vector2> Rail(float x0, float x1, float yBase, float yTop)
    {
        const float pitch = 10f;
        const float tooth = 5.2f;
        var o = new Outline();
        // The foot reaches 4 mm below the base, so with the receiver's values it sinks 0.5 mm into
        // the top at y 21.
        o.At(x0, yBase - 4f).At(x1, yBase - 4f).At(x1, yBase);
        // Teeth are added from front to back because the outline has just come up the front end. A
        // tooth must end more than 1 mm ahead of x0. From -124 to 98 this gives 22 teeth, the last
        // from -114.4 to -119.6.
        for (var right = x1 - 2.4f; right - tooth > x0 + 1f; right -= pitch)
        {
            o.At(right, yBase).At(right, yTop).At(right - tooth, yTop).At(right - tooth, yBase);
        }

        o.At(x0, yBase);
        return o.Points();
    }

    public static List<Vector2> RearSight(SmgForm f)
    {
        var x = f.RearSightX;
        return new Outline()
            .At(x - 16f, 28f)
            .At(x + 16f, 28f)
            .At(x + 14f, 34f, 2f)
            .At(x + 8f, 48f, 3f)
            .At(x - 8f, 48f, 3f)
            .At(x - 14f, 34f, 2f)
            .Points();
    }

    public static List<Vector2> FrontSight(SmgForm f)
    {
        var x = f.FrontSightX;
        var y = f.FrontSightLift;
        return new Outline()
            .At(x - 12f, 12f + y, 2f)
            .At(x + 12f, 12f + y, 2f)
            .At(x + 10f, 30f + y, 3f)
            .At(x + 6f, 42f + y, 3f)
            .At(x - 6f, 42f + y, 3f)
            .At(x - 10f, 30f + y, 3f)
            .Points();
    }

    /// <summary>The hand stop under the shroud's front, so a hand cannot slip past the muzzle.</summary>
    public static List<Vector2> HandStop(SmgForm f)
    {
        var x = f.FrontSightX;
        return new Outline()
            .At(x - 14f, -10f)
            .At(x + 10f, -10f)
            .At(x + 8f, -30f, 4f)
            .At(x, -34f, 3f)
            .At(x - 8f, -22f, 6f)
            .Points();
    }

    /// <summary>
    /// Drawn about the trigger's pivot, so turning the object swings the blade. The tip, 20 mm down
    /// and 4 mm forward, stays above the guard's inner edge.
    /// </summary>
    public static List<Vector2> Trigger() => Blade([new(0f, 1f), new(-0.5f, -6f), new(0f, -12f), new(1.6f, -17f), new(4f, -20f)], [3.4f, 3f, 2.6f, 2.2f, 1.5f]);

    /// <summary>
    /// Points along +x, so the object's angle is the lever's direction and 0° matches
    /// SmgModel.SelectorSafeDegrees.
    /// </summary>
    public static List<Vector2> SelectorLever() => Blade([new(0f, 0f), new(9f, 0f), new(17f, 0f)], [4.2f, 3f, 2.4f]);

    /// <summary>
    /// Scales both lists in place, so pass fresh ones; a reused list would shrink a thousandfold
    /// again. Each point needs a width, and a shorter width list throws.
    /// </summary>
    private static List<Vector2> Blade(List<Vector2> line, List<float> widths)
    {
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }

    /// <summary>
    /// Unit vector measured from straight down: 0° gives (0, -1), and negative angles lean to the
    /// rear.
    /// </summary>
    private static Vector2 Direction(float degreesFromDown)
    {
        var a = degreesFromDown * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }
}
