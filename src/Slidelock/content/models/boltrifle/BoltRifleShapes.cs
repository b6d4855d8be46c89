using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side-view outlines of the bolt-action rifle in millimetres: bore axis at y = 0, breech face at x = 0, the standard
/// stock's butt pad at −528. The muzzle, the scope's height and the rest of what differs are the form's.
/// </summary>
internal static class BoltRifleShapes
{
    public const float ReceiverRear = -160f;
    public const float ReceiverFront = 78f;
    public const float ReceiverTop = 15f;
    public const float ReceiverBottom = -14f;
    public const float HalfWidth = 14.5f;
    public const float PortRear = -52f;
    public const float PortFront = 34f;
    public const float PortBottom = -4f;
    public const float PortTop = 11f;
    public const float BoltRadius = 9.5f;
    public const float BoltRear = -168f;

    /// <summary>Where the handle's root sits on the bolt at rest, and the notch in the receiver it drops into.</summary>
    public const float HandleRootX = -138f;

    public const float NotchRear = -150f;
    public const float NotchFront = -124f;
    public const float Butt = -516f;
    public static readonly Vector2 TriggerPivot = new(-96f, -36f);
    public static readonly Vector2 SafetyPivot = new(-192f, 0f);
    public static readonly Vector2 ReleaseCenter = new(-64f, -50f);
    public static readonly Vector2 MagazineTop = new(-14f, -12f);

    public static List<Vector2> Rect(float x0, float y0, float x1, float y1, float r = 0f) =>
        Shapes2D.RoundedRect(new Vector2(x0, y0) * 0.001f, new Vector2(x1, y1) * 0.001f, r * 0.001f, 3);

    /// <summary>The flat-sided receiver with its rounded top and a tang running back into the stock.</summary>
    public static List<Vector2> Receiver(float x0, float x1) => new Outline()
        .At(x0, ReceiverBottom, 2f)
        .At(x1, ReceiverBottom, 2f)
        .At(x1, ReceiverTop - 5f, 4f)
        .At(x1 - 6f, ReceiverTop, 4f)
        .At(x0 + 6f, ReceiverTop, 4f)
        .At(x0, ReceiverTop - 5f, 4f)
        .Points();

    /// <summary>The stock, one piece of walnut from the butt to the fore-end tip, below the bore line.</summary>
    public static List<Vector2> Stock() => new Outline()
        .At(300f, -13f, 3f)
        .At(306f, -22f, 5f)
        .At(296f, -40f, 8f)
        .At(40f, -44f, 30f)
        .At(-40f, -44f)
        .At(-58f, -40f)
        .At(-134f, -40f, 6f)
        .At(-170f, -46f, 18f)
        .At(-192f, -96f, 10f)
        .At(-222f, -100f, 8f)
        .At(-232f, -66f, 16f)
        .At(-290f, -62f, 60f)
        .At(Butt, -122f, 4f)
        .At(Butt, 12f, 4f)
        .At(-420f, 14f, 40f)
        .At(-300f, 8f, 40f)
        .At(-212f, -8f, 20f)
        .At(-170f, -13f, 6f)
        .Points();

    /// <summary>The raised cheek rest on the comb, proud of the stock's right face.</summary>
    public static List<Vector2> CheekRest() => new Outline()
        .At(-300f, -14f, 12f)
        .At(-470f, -20f, 12f)
        .At(-470f, 10f, 8f)
        .At(-400f, 11f, 30f)
        .At(-318f, 4f, 10f)
        .Points();

    public static List<Vector2> ButtPad() => ButtPad(Butt, 13f, -123f);

    /// <summary>A butt pad on the face at <paramref name="butt"/>, from its heel to its toe.</summary>
    public static List<Vector2> ButtPad(float butt, float heel, float toe) => new Outline()
        .At(butt + 1f, heel, 2f)
        .At(butt - 15f, heel + 2f, 4f)
        .At(butt - 13f, toe - 2f, 4f)
        .At(butt + 1f, toe, 2f)
        .Points();

    /// <summary>
    /// The slim stock: a straight comb, a gentle grip and a slender fore-end ending in a beak (the schnabel) that
    /// curls down and back under its tip.
    /// </summary>
    public static List<Vector2> SchnabelStock(float butt) => new Outline()
        .At(318f, -11f, 2f)
        .At(331f, -20f, 6f)
        .At(327f, -39f, 7f)
        .At(309f, -42f, 5f)
        .At(297f, -30f, 4f)
        .At(40f, -38f, 40f)
        .At(-40f, -40f)
        .At(-134f, -40f, 6f)
        .At(-166f, -42f, 16f)
        .At(-186f, -84f, 9f)
        .At(-210f, -86f, 8f)
        .At(-218f, -62f, 16f)
        .At(-280f, -58f, 60f)
        .At(butt, -112f, 4f)
        .At(butt, 8f, 4f)
        .At(-400f, 7f, 40f)
        .At(-290f, 1f, 40f)
        .At(-210f, -9f, 20f)
        .At(-170f, -12f, 6f)
        .Points();

    /// <summary>The steel trigger guard bow and the magazine's floor frame, one bottom metal.</summary>
    public static List<Vector2> TriggerGuard() => new Outline()
        .At(-66f, -40f)
        .At(-70f, -64f, 6f)
        .At(-126f, -64f, 8f)
        .At(-136f, -42f)
        .At(-130f, -40f)
        .At(-120f, -59f, 4f)
        .At(-76f, -59f, 4f)
        .At(-72f, -40f)
        .Points();

    public static List<Vector2> Trigger() => Blade([new(0f, 1f), new(-0.5f, -7f), new(0.5f, -14f), new(2.5f, -19f), new(5f, -22f)], [3.2f, 2.8f, 2.4f, 2f, 1.4f]);

    public static List<Vector2> SafetyLever() => Blade([new(0f, 0f), new(8f, 0f), new(15f, 0f)], [3.6f, 2.8f, 2.3f]);

    private static List<Vector2> Blade(List<Vector2> line, List<float> widths)
    {
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }
}
