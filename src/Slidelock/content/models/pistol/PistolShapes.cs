using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side-view outlines of the pistol, in millimetres about the bore axis (y = 0) with the breech face at
/// x = −8 and the muzzle at x = 109. Shared by the frame, slide and magazine builders.
/// </summary>
internal static class PistolShapes
{
    public const float BreechX = -8f;
    public const float MuzzleX = 109f;
    public const float SlideRear = -92f;
    public const float SlideBottom = -17f;
    public const float SlideTop = 13f;
    public const float PortRear = -12f;
    public const float PortFront = 23f;
    public const float PortFloor = -3f;
    public static readonly Vector2 HammerPivot = new(-96f, -12.5f);
    public static readonly Vector2 TriggerPivot = new(2f, -27f);

    /// <summary>Grip corners: the front strap runs from <see cref="FrontStrapTop"/> down the rake.</summary>
    public static readonly Vector2 FrontStrapTop = new(-17f, -40f);
    public static readonly Vector2 GripFrontBottom = new(-40.4f, -112f);
    public static readonly Vector2 GripBackBottom = new(-89.9f, -95.9f);
    public static readonly Vector2 BackStrapTop = new(-69.1f, -32f);

    /// <summary>The magazine's seat: top centre of the magazine, on the grip's axis.</summary>
    public static readonly Vector2 MagazineTop = new(-33.9f, -8f);

    public static List<Vector2> FrameBody()
    {
        var o = new Outline()
            .At(88f, SlideBottom - 0.2f, 2.5f)
            .At(89.5f, -27.5f, 3f);

        // Three accessory-rail slots cut into the dust cover.
        foreach (var x in new[] { 76f, 64f, 52f })
        {
            o.At(x + 2f, -28.2f).At(x + 2f, -25.9f).At(x - 2f, -25.9f).At(x - 2f, -28.3f);
        }

        return o
            .At(34f, -29.5f)
            .At(26f, -31f, 2f)
            .At(-10f, -32f, 3f)
            .At(-15f, -36f, 3f)
            .At(FrontStrapTop.X, FrontStrapTop.Y)
            .At(-27.5f, -76f, 20f)
            .At(GripFrontBottom.X, GripFrontBottom.Y, 3f)
            .At(GripBackBottom.X, GripBackBottom.Y, 3.5f)
            .At(-82.5f, -64f, 25f)
            .At(BackStrapTop.X, BackStrapTop.Y, 6f)
            .At(-86f, -25f, 5f)
            .At(-101f, -22.5f, 2.5f)
            .At(-101.5f, -18.5f, 2f)
            .At(-100.5f, -15.5f)
            .At(-100f, -10.5f, 3f)
            .At(-93f, -10f, 1.5f)
            .At(-92.5f, SlideBottom - 0.2f)
            .Points();
    }

    /// <summary>The squared trigger guard as a U-shaped band whose ends bury themselves in the frame.</summary>
    public static List<Vector2> TriggerGuard() => new Outline()
        .At(33f, -25f)
        .At(34.5f, -50f, 2f)
        .At(37f, -55f, 1.5f)
        .At(33.5f, -59.5f, 2.5f)
        .At(-8f, -59.5f, 9f)
        .At(-20f, -50f, 4f)
        .At(-24f, -44f)
        .At(-19f, -40f)
        .At(-9f, -54f, 6f)
        .At(28.5f, -54f, 3f)
        .At(28.5f, -25f)
        .Points();

    /// <summary>The stippled grip panel: the grip inset by 3.5 mm, stepping down in front for the magazine release.</summary>
    public static List<Vector2> GripPanel()
    {
        var down = Vector2.Normalize(GripFrontBottom - FrontStrapTop);
        var back = new Vector2(down.Y, -down.X);
        var frontTop = FrontStrapTop + (down * 9f) + (back * 3.5f);
        var frontBottom = GripFrontBottom - (down * 3.5f) + (back * 3.5f);
        var backBottom = GripBackBottom - (down * 3.5f) - (back * 3.5f);
        var backTop = BackStrapTop + (down * 2.5f) - (back * 4f);
        return new Outline()
            .At(frontTop.X, frontTop.Y, 3f)
            .At(frontBottom.X, frontBottom.Y, 5f)
            .At(backBottom.X, backBottom.Y, 5f)
            .At(backTop.X, backTop.Y, 6f)
            .At(-52f, -32f, 4f)
            .At(-33f, -32f, 2f)
            .At(-33f, -46f, 2f)
            .Points();
    }

    public static List<Vector2> SlideLower() => new Outline()
        .At(SlideRear, SlideBottom, 1f)
        .At(107f, SlideBottom, 1.5f)
        .At(108f, -13f, 1f)
        .At(108f, 4.5f)
        .At(SlideRear, 4.5f)
        .Points();

    /// <summary>The lower band's right half, with the ejection port cut down to its floor.</summary>
    public static List<Vector2> SlideLowerPorted() => new Outline()
        .At(SlideRear, SlideBottom, 1f)
        .At(107f, SlideBottom, 1.5f)
        .At(108f, -13f, 1f)
        .At(108f, 4.5f)
        .At(PortFront, 4.5f)
        .At(PortFront, PortFloor, 1f)
        .At(PortRear, PortFloor, 1f)
        .At(PortRear, 4.5f)
        .At(SlideRear, 4.5f)
        .Points();

    public static List<Vector2> SlideUpper() => new Outline()
        .At(SlideRear, 4f)
        .At(108f, 4f)
        .At(108f, 8.5f, 2f)
        .At(103.5f, SlideTop, 1.5f)
        .At(-87f, SlideTop, 2f)
        .At(SlideRear, 9.5f, 1f)
        .Points();

    public static List<Vector2> SlideUpperBehindPort() => new Outline()
        .At(SlideRear, 4f)
        .At(PortRear, 4f)
        .At(PortRear, SlideTop)
        .At(-87f, SlideTop, 2f)
        .At(SlideRear, 9.5f, 1f)
        .Points();

    public static List<Vector2> SlideUpperBeforePort() => new Outline()
        .At(PortFront, 4f)
        .At(108f, 4f)
        .At(108f, 8.5f, 2f)
        .At(103.5f, SlideTop, 1.5f)
        .At(PortFront, SlideTop)
        .Points();

    public static List<Vector2> RearSight() => new Outline()
        .At(-86f, 12f)
        .At(-72f, 12f)
        .At(-73f, 18.5f, 0.8f)
        .At(-85f, 19.5f, 0.8f)
        .At(-86.5f, 16f)
        .Points();

    public static List<Vector2> FrontSight() => new Outline()
        .At(93.5f, 12f)
        .At(100.5f, 12f)
        .At(99.5f, 18.5f, 0.6f)
        .At(96f, 19f, 0.6f)
        .At(94f, 16f)
        .Points();

    /// <summary>The exposed hammer about its pivot: a body on a round foot and a checkered spur curling back.</summary>
    public static List<Vector2> Hammer()
    {
        var o = new Outline()
            .At(3.5f, -2f)
            .At(3.5f, 19f, 2f)
            .At(2f, 23.5f, 1.2f);

        // Checkering on the spur's top edge.
        for (var i = 1; i <= 4; i++)
        {
            var x = 2f - (i * 2.2f);
            var y = 23.5f + (i * 0.5f);
            o.At(x + 0.95f, y + 0.7f).At(x, y);
        }

        return o
            .At(-9.5f, 25.6f, 1f)
            .At(-9.6f, 22f, 1.2f)
            .At(-7.5f, 17.5f, 3f)
            .At(-6.5f, 4f, 3f)
            .Arc(0f, 0f, 5.2f, 195f, 330f, 8)
            .Points();
    }

    /// <summary>The trigger blade hanging from its pivot, front face concave, tip curling forward.</summary>
    public static List<Vector2> Trigger()
    {
        var line = new List<Vector2> { new(0f, 1.5f), new(-0.5f, -6f), new(-0.2f, -13f), new(1.4f, -19f), new(4.6f, -23.6f) };
        var widths = new List<float> { 3.6f, 3.2f, 2.8f, 2.4f, 1.6f };
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }

    public static List<Vector2> SlideStop() => new Outline()
        .At(26f, -18.6f, 2.4f)
        .At(26f, -23.4f, 2.4f)
        .At(-6f, -23f, 2f)
        .At(-11f, -26.5f, 2f)
        .At(-18f, -26f, 2f)
        .At(-18.5f, -20f, 1.5f)
        .At(-12f, -18.6f)
        .Points();

    /// <summary>The magazine body in its own frame: origin at its top centre, −y down its length.</summary>
    public static List<Vector2> MagazineBody() => new Outline()
        .At(-16f, -101f)
        .At(16.5f, -101f)
        .At(16.5f, -12f, 6f)
        .At(9f, -2f, 2f)
        .At(-12f, -2f, 2f)
        .At(-16f, -6f, 1f)
        .Points();

    public static List<Vector2> MagazineBasePlate() => new Outline()
        .At(-24f, -106f, 1.5f)
        .At(23.5f, -106f, 2.5f)
        .At(25f, -100.2f, 1.2f)
        .At(-24.5f, -100.2f, 1f)
        .Points();
}
