/*
 * Holds the stations and side outlines that the submachine gun's builders and attachment seats
 * share, so the port, slot, handle and rail stay aligned when a constant moves. Constants and
 * outline points are in millimetres, but the point lists go to the extruder in metres and must not
 * be scaled again. Several outlines, among them the lower, the guard and the sights, use literal
 * coordinates that do not follow the constants and need checking by hand after a change. Each call
 * builds a new list.
 */
using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side-view outlines of the submachine gun in millimetres: bore axis at y = 0, breech face at x = 0, muzzle at 225,
/// muzzle nut to 240, butt pad at −372.
/// </summary>
internal static class SmgShapes
{
    public const float Muzzle = 225f;
    /// <summary>
    /// The muzzle point and the silencer seat are both measured from here, 1 mm and 0.5 mm further
    /// out.
    /// </summary>
    public const float NutEnd = 240f;
    public const float ReceiverRear = -140f;
    public const float ReceiverFront = 110f;
    public const float ReceiverTop = 21f;
    public const float ReceiverBottom = -16f;
    /// <summary>
    /// Puts the side faces at z ±13. The pins, selector lever and magazine button have their own
    /// literal z values near this and must move with it.
    /// </summary>
    public const float HalfWidth = 13f;
    public const float PortRear = -30f;
    public const float PortFront = 24f;
    public const float PortBottom = -5f;
    public const float PortTop = 12f;
    public const float ShroudFront = 212f;
    public const float ShroudRadius = 17f;
    public const float Butt = -362f;

    /// <summary>The charging handle's knob at rest, ahead of the port in its slot; it runs back along the slot.</summary>
    public static readonly Vector2 HandleRest = new(94f, 12f);

    /// <summary>
    /// Full bolt travel of 74 mm brings the handle from x 94 to 20. Its 4 mm half width then
    /// reaches 16, which leaves 2 mm before the slot ends.
    /// </summary>
    public const float SlotRear = 14f;
    public static readonly Vector2 TriggerPivot = new(-62f, -26f);
    public static readonly Vector2 SelectorPivot = new(-116f, -24f);
    public static readonly Vector2 ReleaseCenter = new(0f, -30f);
    /// <summary>
    /// Origin of the magazine's own frame. With the 17 mm half depth its top spans x 13 to 47,
    /// inside the well of the lower.
    /// </summary>
    public static readonly Vector2 MagazineTop = new(30f, -14f);

    /// <summary>Half the magazine's depth front to back, and its gentle forward curve (radius of its centre line, sweep).</summary>
    public const float MagazineHalfDepth = 17f;
    /// <summary>
    /// The curve's centre lies this far ahead of the magazine's origin at the same height, so the
    /// centre line passes through the origin at 180°.
    /// </summary>
    public const float MagazineRadius = 1100f;
    /// <summary>
    /// At 189.8° the centre line has dropped about 187 mm and moved about 16 mm forward.
    /// </summary>
    public const float MagazineSweepDegrees = 9.8f;

    public static List<Vector2> Rect(float x0, float y0, float x1, float y1, float r = 0f) =>
        Shapes2D.RoundedRect(new Vector2(x0, y0) * 0.001f, new Vector2(x1, y1) * 0.001f, r * 0.001f, 3);

    /// <summary>
    /// SmgReceiver.Clip repeats the rear top corner, 6 mm along and 8 mm down with the same radii,
    /// so change both or the two halves will differ in outline.
    /// </summary>
    public static List<Vector2> Receiver() => new Outline()
        .At(ReceiverRear, ReceiverBottom, 2f)
        .At(ReceiverFront, ReceiverBottom, 2f)
        .At(ReceiverFront, ReceiverTop - 6f, 3f)
        .At(ReceiverFront - 8f, ReceiverTop, 3f)
        .At(ReceiverRear + 6f, ReceiverTop, 4f)
        .At(ReceiverRear, ReceiverTop - 8f, 4f)
        .Points();

    /// <summary>The polymer lower: trigger housing, magazine well and the guard, one moulding.</summary>
    public static List<Vector2> Lower() => new Outline()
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
    /// Runs along the outer edge to the rear and returns along the inner one, which leaves a 5 mm
    /// band at the bottom (y -62 to -57). The front ends reach y -36, 2 mm inside the lower.
    /// </summary>
    public static List<Vector2> TriggerGuard() => new Outline()
        .At(-24f, -36f)
        .At(-28f, -62f, 6f)
        .At(-88f, -62f, 6f)
        .At(-96f, -48f)
        .At(-96f, -38f)
        .At(-90f, -40f)
        .At(-84f, -57f, 3f)
        .At(-34f, -57f, 3f)
        .At(-30f, -36f)
        .Points();

    public static List<Vector2> PistolGrip()
    {
        // Rakes the grip rearward: about (-0.276, -0.961), so 100 mm along it ends near (-125.6,
        // -132.1).
        var down = Direction(-16f);
        // Square to the grip's axis and pointing to the rear, about (-0.961, 0.276), so the grip's
        // base rises toward the back.
        var back = new Vector2(down.Y, -down.X);
        var frontTop = new Vector2(-98f, -36f);
        var frontBottom = frontTop + (down * 100f);
        var backBottom = frontBottom + (back * 34f);
        var backTop = new Vector2(-134f, -36f);
        return new Outline()
            .At(frontTop.X, frontTop.Y)
            .At(frontTop.X - 2f, -50f, 6f)
            .At((frontTop + (down * 46f)).X + 3f, (frontTop + (down * 46f)).Y, 10f)
            .At(frontBottom.X, frontBottom.Y, 5f)
            .At(backBottom.X, backBottom.Y, 6f)
            .At(backTop.X + 1f, -64f, 24f)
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

    /// <summary>
    /// The foot at y 28 is 1 mm below the rail's tooth tops, so the sight is seated in the rail.
    /// </summary>
    public static List<Vector2> RearSight() => new Outline()
        .At(-128f, 28f)
        .At(-96f, 28f)
        .At(-98f, 34f, 2f)
        .At(-104f, 48f, 3f)
        .At(-120f, 48f, 3f)
        .At(-126f, 34f, 2f)
        .Points();

    /// <summary>
    /// The foot goes down to y 12 because the shroud is round: at the sight's 9 mm half width its
    /// surface has dropped to about 14.4.
    /// </summary>
    public static List<Vector2> FrontSight() => new Outline()
        .At(182f, 12f, 2f)
        .At(206f, 12f, 2f)
        .At(204f, 30f, 3f)
        .At(200f, 42f, 3f)
        .At(188f, 42f, 3f)
        .At(184f, 30f, 3f)
        .Points();

    /// <summary>The hand stop under the shroud's front, so a hand cannot slip past the muzzle.</summary>
    public static List<Vector2> HandStop() => new Outline()
        .At(180f, -10f)
        .At(204f, -10f)
        .At(202f, -30f, 4f)
        .At(194f, -34f, 3f)
        .At(186f, -22f, 6f)
        .Points();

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
