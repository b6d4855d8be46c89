using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side-view outlines of the pistol, in millimetres about the bore axis (y = 0) with the breech face at
/// x = −8 and, on the service pistol, the muzzle at x = 109. Shared by the frame, slide and magazine builders; what a
/// variant changes comes from its <see cref="PistolForm"/>.
/// </summary>
internal static class PistolShapes
{
    public const float BreechX = -8f;
    public const float SlideRear = -92f;
    public const float SlideBottom = -17f;
    public const float SlideTop = 13f;
    public const float PortRear = -12f;
    public const float PortFront = 23f;
    public const float PortFloor = -3f;
    public static readonly Vector2 HammerPivot = new(-96f, -12.5f);
    public static readonly Vector2 TriggerPivot = new(2f, -27f);

    /// <summary>The magazine's seat: top centre of the magazine, on the grip's axis.</summary>
    public static readonly Vector2 MagazineTop = new(-33.9f, -8f);

    public static List<Vector2> FrameBody(PistolForm f)
    {
        var d = f.FrameShift;
        var o = new Outline()
            .At(88f + d, SlideBottom - 0.2f, 2.5f)
            .At(89.5f + d, -27.5f, 3f);

        // The accessory rail's slots cut into the dust cover.
        for (var i = 0; i < f.RailSlots; i++)
        {
            var x = 76f + d - (12f * i);
            o.At(x + 2f, -28.2f).At(x + 2f, -25.9f).At(x - 2f, -25.9f).At(x - 2f, -28.3f);
        }

        return o
            .At(34f, -29.5f)
            .At(26f, -31f, 2f)
            .At(-10f, -32f, 3f)
            .At(-15f, -36f, 3f)
            .At(f.FrontStrapTop.X, f.FrontStrapTop.Y)
            .At(f.FrontStrapBelly.X, f.FrontStrapBelly.Y, 20f)
            .At(f.GripFrontBottom.X, f.GripFrontBottom.Y, 3f)
            .At(f.GripBackBottom.X, f.GripBackBottom.Y, 3.5f)
            .At(f.BackStrapBelly.X, f.BackStrapBelly.Y, 25f)
            .At(f.BackStrapTop.X, f.BackStrapTop.Y, 6f)
            .At(-86f, -25f, 5f)
            .At(-101f, -22.5f, 2.5f)
            .At(-101.5f, -18.5f, 2f)
            .At(-100.5f, -15.5f)
            .At(-100f, -10.5f, 3f)
            .At(-93f, -10f, 1.5f)
            .At(-92.5f, SlideBottom - 0.2f)
            .Points();
    }

    public static List<Vector2> TriggerGuard(PistolForm f) => f.ClassicTrigger ? RoundTriggerGuard() : TriggerGuard();

    /// <summary>The older guard: round at the front with no hook for a finger, its ends buried in the frame.</summary>
    private static List<Vector2> RoundTriggerGuard() => new Outline()
        .At(33f, -25f)
        .At(35f, -59.5f, 11f)
        .At(-8f, -59.5f, 9f)
        .At(-20f, -50f, 4f)
        .At(-24f, -44f)
        .At(-19f, -40f)
        .At(-9f, -54f, 6f)
        .At(29.5f, -54f, 6f)
        .At(28.5f, -25f)
        .Points();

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
    public static List<Vector2> GripPanel(PistolForm f)
    {
        var down = Vector2.Normalize(f.GripFrontBottom - f.FrontStrapTop);
        var back = new Vector2(down.Y, -down.X);
        var frontTop = f.FrontStrapTop + (down * 9f) + (back * 3.5f);
        var frontBottom = f.GripFrontBottom - (down * 3.5f) + (back * 3.5f);
        var backBottom = f.GripBackBottom - (down * 3.5f) - (back * 3.5f);
        var backTop = f.BackStrapTop + (down * 2.5f) - (back * 4f);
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

    public static List<Vector2> SlideLower(PistolForm f) => new Outline()
        .At(SlideRear, SlideBottom, 1f)
        .At(f.SlideFront - 1f, SlideBottom, 1.5f)
        .At(f.SlideFront, -13f, 1f)
        .At(f.SlideFront, 4.5f)
        .At(SlideRear, 4.5f)
        .Points();

    /// <summary>The lower band's right half, with the ejection port cut down to its floor.</summary>
    public static List<Vector2> SlideLowerPorted(PistolForm f) => new Outline()
        .At(SlideRear, SlideBottom, 1f)
        .At(f.SlideFront - 1f, SlideBottom, 1.5f)
        .At(f.SlideFront, -13f, 1f)
        .At(f.SlideFront, 4.5f)
        .At(PortFront, 4.5f)
        .At(PortFront, PortFloor, 1f)
        .At(PortRear, PortFloor, 1f)
        .At(PortRear, 4.5f)
        .At(SlideRear, 4.5f)
        .Points();

    public static List<Vector2> SlideUpper(PistolForm f) => TopEdge(new Outline()
        .At(SlideRear, 4f)
        .At(f.SlideFront, 4f)
        .At(f.SlideFront, 8.5f, 2f)
        .At(f.SlideFront - 4.5f, SlideTop, 1.5f), f, f.SlideFront - 4.5f, -87f)
        .At(-87f, SlideTop, 2f)
        .At(SlideRear, 9.5f, 1f)
        .Points();

    public static List<Vector2> SlideUpperBehindPort(PistolForm f) => TopEdge(new Outline()
        .At(SlideRear, 4f)
        .At(PortRear, 4f)
        .At(PortRear, SlideTop), f, PortRear, -87f)
        .At(-87f, SlideTop, 2f)
        .At(SlideRear, 9.5f, 1f)
        .Points();

    public static List<Vector2> SlideUpperBeforePort(PistolForm f) => TopEdge(new Outline()
        .At(PortFront, 4f)
        .At(f.SlideFront, 4f)
        .At(f.SlideFront, 8.5f, 2f)
        .At(f.SlideFront - 4.5f, SlideTop, 1.5f), f, f.SlideFront - 4.5f, PortFront)
        .At(PortFront, SlideTop)
        .Points();

    /// <summary>The ports over the barrel, front to back: each window's front and rear edge.</summary>
    public static IEnumerable<(float Front, float Rear)> Ports(PistolForm f)
    {
        const float width = 13f;
        const float web = 8f;
        var front = f.SlideFront - 27f;
        for (var i = 0; i < f.SlidePorts; i++)
        {
            yield return (front, front - width);
            front -= width + web;
        }
    }

    /// <summary>The floor of the slide's ports, just clear of the barrel's top.</summary>
    public const float PortCutFloor = 4.5f;

    /// <summary>
    /// The slide's top edge walked from <paramref name="fromX"/> back to <paramref name="toX"/>, down into each port
    /// and the optic cut that fall between; a plain top adds no corners.
    /// </summary>
    private static Outline TopEdge(Outline o, PistolForm f, float fromX, float toX)
    {
        foreach (var (front, rear) in Ports(f))
        {
            if (front < fromX && rear > toX)
            {
                o.At(front, SlideTop).At(front, PortCutFloor, 1.2f).At(rear, PortCutFloor, 1.2f).At(rear, SlideTop);
            }
        }

        var cutFront = f.OpticXMm + PistolForm.OpticCutHalfLength;
        var cutRear = f.OpticXMm - PistolForm.OpticCutHalfLength;
        if (f.OpticCut && cutFront < fromX && cutRear > toX)
        {
            var floor = SlideTop - PistolForm.OpticCutDepth;
            o.At(cutFront, SlideTop).At(cutFront, floor, 0.5f).At(cutRear, floor, 0.5f).At(cutRear, SlideTop);
        }

        return o;
    }

    public static List<Vector2> RearSight() => new Outline()
        .At(-86f, 12f)
        .At(-72f, 12f)
        .At(-73f, 18.5f, 0.8f)
        .At(-85f, 19.5f, 0.8f)
        .At(-86.5f, 16f)
        .Points();

    /// <summary>The front sight, its back this far behind the slide's front.</summary>
    public const float FrontSightBack = 14.5f;

    public static List<Vector2> FrontSight(PistolForm f)
    {
        var x = f.SlideFront - FrontSightBack;
        return new Outline()
            .At(x, 12f)
            .At(x + 7f, 12f)
            .At(x + 6f, 18.5f, 0.6f)
            .At(x + 2.5f, 19f, 0.6f)
            .At(x + 0.5f, 16f)
            .Points();
    }

    public static List<Vector2> Hammer(PistolHammer style) => style switch
    {
        PistolHammer.Bobbed => BobbedHammer(),
        PistolHammer.Spur => SpurHammer(),
        _ => Hammer(),
    };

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

    /// <summary>A compact's hammer: the spur cut off to a rounded, checkered knob that snags nothing in a pocket.</summary>
    private static List<Vector2> BobbedHammer()
    {
        var o = new Outline()
            .At(3.5f, -2f)
            .At(3.5f, 12f, 2f)
            .At(1.5f, 15.5f, 1f);
        for (var i = 1; i <= 3; i++)
        {
            var x = 1.5f - (i * 2f);
            o.At(x + 0.9f, 16.2f).At(x, 15.6f);
        }

        return o
            .At(-6f, 15f, 2.5f)
            .At(-7f, 9f, 2f)
            .At(-6.5f, 4f, 3f)
            .Arc(0f, 0f, 5.2f, 195f, 330f, 8)
            .Points();
    }

    /// <summary>
    /// The single-stack gun's spur hammer: a tall neck and a long, wide spur swept back over the grip safety's tang,
    /// checkered across its top, with a ring cut through it.
    /// </summary>
    private static List<Vector2> SpurHammer()
    {
        var o = new Outline()
            .At(3.5f, -2f)
            .At(4f, 20f, 2.5f)
            .At(2.5f, 25f, 1.5f);
        for (var i = 1; i <= 6; i++)
        {
            var x = 2.5f - (i * 2.3f);
            var y = 25f + (i * 0.45f);
            o.At(x + 1f, y + 0.75f).At(x, y);
        }

        return o
            .At(-15.5f, 28.5f, 1.5f)
            .At(-16f, 24.5f, 2f)
            .At(-10f, 20.5f, 3f)
            .At(-7f, 14f, 3f)
            .At(-6.5f, 4f, 3f)
            .Arc(0f, 0f, 5.2f, 195f, 330f, 8)
            .Points();
    }

    /// <summary>
    /// The grip safety as it lies in the back strap: a tang swept back under the hammer over the web of the hand,
    /// then the lever down the strap's curve, ending in a raised pad the palm presses in.
    /// </summary>
    public static List<Vector2> GripSafety()
    {
        var line = new List<Vector2>
        {
            new(-104.5f, -21f), new(-95f, -23.5f), new(-84f, -27.5f), new(-74f, -32.5f),
            new(-73f, -38f), new(-77f, -48f), new(-80f, -56.5f), new(-81.5f, -62f),
        };
        var widths = new List<float> { 1.8f, 2.6f, 3f, 3.2f, 3.4f, 3.6f, 4f, 2.6f };
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }

    public static List<Vector2> Trigger(PistolForm f) => f.ClassicTrigger
        ? Blade([new(0f, 1.5f), new(-0.8f, -7f), new(-1.4f, -14f), new(-1.6f, -19.5f), new(-1.2f, -22.5f)], [3.2f, 3.4f, 3.4f, 3.2f, 2.4f])
        : Trigger();

    /// <summary>The trigger blade hanging from its pivot, front face concave, tip curling forward.</summary>
    public static List<Vector2> Trigger() =>
        Blade([new(0f, 1.5f), new(-0.5f, -6f), new(-0.2f, -13f), new(1.4f, -19f), new(4.6f, -23.6f)], [3.6f, 3.2f, 2.8f, 2.4f, 1.6f]);

    /// <summary>A blade stroked down a line through millimetre points, each with its half-width.</summary>
    private static List<Vector2> Blade(List<Vector2> line, List<float> widths)
    {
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
    public static List<Vector2> MagazineBody(PistolForm f) => new Outline()
        .At(-16f, -101f + f.MagazineShorten)
        .At(16.5f, -101f + f.MagazineShorten)
        .At(16.5f, -12f, 6f)
        .At(9f, -2f, 2f)
        .At(-12f, -2f, 2f)
        .At(-16f, -6f, 1f)
        .Points();

    public static List<Vector2> MagazineBasePlate(PistolForm f) => new Outline()
        .At(-24f, -106f + f.MagazineShorten, 1.5f)
        .At(23.5f, -106f + f.MagazineShorten, 2.5f)
        .At(25f, -100.2f + f.MagazineShorten, 1.2f)
        .At(-24.5f, -100.2f + f.MagazineShorten, 1f)
        .Points();
}
