using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side outlines and stations of the lever-action rifle in millimetres: x along the bore from the breech face
/// (muzzle +x), y up from the bore axis. A 470 mm barrel on a 192 mm receiver and a straight-grip stock: 950 overall.
/// </summary>
internal static class LeverRifleShapes
{
    public const float ReceiverRear = -150f;
    public const float ReceiverFront = 42f;
    public const float ReceiverTop = 13f;
    public const float ReceiverBottom = -40f;
    public const float ReceiverHalfWidth = 14f;

    /// <summary>The ejection port on the right side, over the bolt.</summary>
    public const float PortRear = -96f;

    public const float PortFront = -8f;
    public const float PortBottom = -3f;
    public const float PortTop = 6f;

    /// <summary>The channel along the receiver's top that the bolt rides in, its top standing proud of it.</summary>
    public const float ChannelTop = 7f;

    /// <summary>The loading gate on the right side, low at the front, over the tube's mouth.</summary>
    public const float GateRear = 2f;

    public const float GateFront = 36f;
    public const float GateBottom = -35f;
    public const float GateTop = -12f;

    public const float Muzzle = 470f;
    public const float BarrelRadius = 9.5f;
    public const float MuzzleRadius = 8.2f;
    public const float TubeAxis = -16f;
    public const float TubeRadius = 7f;
    public const float TubeEnd = 452f;

    /// <summary>How far the tube's plug stands ahead of the tube.</summary>
    public const float PlugLength = 10f;

    /// <summary>The fore-end from the receiver to its barrel band.</summary>
    public const float ForeEndFront = 262f;

    /// <summary>The bolt at rest: its rear stands out of the receiver's back, over the hammer.</summary>
    public const float BoltRear = -136f;

    public const float BoltFront = -1f;
    public const float BoltBottom = -6f;
    public const float BoltTop = 10.5f;
    public const float BoltHalfWidth = 7f;

    public static readonly Vector2 LeverPivot = new(28f, -38f);
    public static readonly Vector2 HammerPivot = new(-141f, -17f);
    public static readonly Vector2 TriggerPivot = new(-70f, ReceiverBottom);

    /// <summary>The tang screw through the upper tang into the lower, which holds the stock on.</summary>
    public static readonly Vector2 TangScrew = new(-196f, 9f);

    public const float StockRear = -482f;

    /// <summary>
    /// The receiver's side: flat along the top, its rear dropping in a curve to the upper tang where the hammer rises
    /// behind it, and a straight bottom that the lever's top bar closes against.
    /// </summary>
    public static List<Vector2> Receiver() => new Outline()
        .At(ReceiverRear, ReceiverBottom).At(ReceiverFront - 5f, ReceiverBottom, 3f).At(ReceiverFront, ReceiverBottom + 8f, 4f)
        .At(ReceiverFront, ReceiverTop - 5f, 4f).At(ReceiverFront - 8f, ReceiverTop, 5f)
        .At(-4f, ReceiverTop, 1f).At(-7f, ChannelTop, 1f).At(-120f, ChannelTop).At(-136f, 4f, 8f, 6).At(ReceiverRear, -3f, 5f)
        .Points();

    /// <summary>The two tangs running back over and under the wrist, the stock held between them.</summary>
    public static List<Vector2> UpperTang() => new Outline()
        .At(ReceiverRear + 2f, -2f).At(-150f, 6f).At(-176f, 7.5f, 8f).At(-214f, 5.5f, 3f).At(-218f, 3f, 2f).At(-176f, 1.5f).At(-152f, -6f)
        .Points();

    public static List<Vector2> LowerTang() => new Outline()
        .At(ReceiverRear + 2f, ReceiverBottom + 1f).At(ReceiverRear + 2f, ReceiverBottom - 5f).At(-200f, -46f, 4f).At(-232f, -48f, 3f)
        .At(-236f, -43f, 2f).At(-200f, -40.5f).At(-152f, ReceiverBottom + 1f)
        .Points();

    /// <summary>
    /// A straight-grip stock: the wrist between the tangs, the comb running back with the drop of a rifle fired over
    /// open sights, the toe swelling down to the butt plate.
    /// </summary>
    public static List<Vector2> Stock() => new Outline()
        .At(-150f, 4f).At(-214f, 3f, 6f).At(-258f, -3f, 30f, 8).At(StockRear + 4f, -30f, 4f)
        .At(StockRear + 8f, -140f, 4f).At(-430f, -126f, 60f, 10).At(-300f, -70f, 90f, 12).At(-238f, -44f, 16f, 8).At(-152f, ReceiverBottom + 2f)
        .Points();

    /// <summary>The steel butt plate, a little curved, over the wood's end.</summary>
    public static List<Vector2> ButtPlate() => new Outline()
        .At(StockRear + 6f, -26f).At(StockRear - 1f, -27f, 3f).At(StockRear - 3f, -84f, 40f, 8).At(StockRear + 1f, -142f, 3f).At(StockRear + 9f, -141f)
        .At(StockRear + 5f, -84f, 40f, 8)
        .Points();

    /// <summary>The wooden fore-end round the barrel and tube, rounded at its front under the band.</summary>
    public static List<Vector2> ForeEnd() => new Outline()
        .At(ReceiverFront + 1f, 3f).At(ForeEndFront, 3f).At(ForeEndFront + 4f, -2f, 3f).At(ForeEndFront + 2f, TubeAxis - TubeRadius - 4f, 6f)
        .At(ReceiverFront + 30f, TubeAxis - TubeRadius - 5f, 20f).At(ReceiverFront + 1f, ReceiverBottom + 4f)
        .Points();

    public static List<Vector2> TriggerBlade()
    {
        var line = new List<Vector2> { new(0f, 2f), new(-1f, -9f), new(-4.5f, -18f), new(-9f, -23f) };
        return Scaled(line, [3f, 2.6f, 2.3f, 2f]);
    }

    /// <summary>
    /// The lever about its pivot: the top bar that closes under the receiver, the loop round the trigger, and the
    /// finger loop behind it whose tail latches under the lower tang.
    /// </summary>
    public static IEnumerable<List<Vector2>> Lever()
    {
        var p = LeverPivot;
        static Vector2 V(float x, float y) => new(x, y);
        yield return Offset([V(34f, -41f), V(-20f, -44f), V(-102f, -44.5f)], p, [5f, 3.8f, 3.8f]);
        yield return Offset([V(26f, -46f), V(18f, -58f), V(2f, -68f), V(-24f, -74f), V(-56f, -74f), V(-84f, -68f), V(-97f, -57f), V(-101f, -46f)], p,
            [4f, 4f, 3.8f, 3.8f, 3.8f, 3.8f, 4f, 4f]);

        // The finger loop, an oval behind the trigger's, drawn as two half bands so the ring stays open inside; its
        // rear top latches under the lower tang.
        foreach (var (from, to) in new[] { (0.2f, MathF.PI + 0.5f), (MathF.PI + 0.3f, MathF.Tau + 0.4f) })
        {
            var arc = new List<Vector2>();
            for (var i = 0; i <= 12; i++)
            {
                var a = from + ((to - from) * i / 12f);
                arc.Add(V(FingerLoop.X + (FingerLoopRadii.X * MathF.Cos(a)), FingerLoop.Y + (FingerLoopRadii.Y * MathF.Sin(a))));
            }

            var widths = new float[arc.Count];
            Array.Fill(widths, 4.2f);
            yield return Offset([.. arc], p, widths);
        }

        yield return Offset([V(-150f, -46f), V(-166f, -46f), V(-177f, -45f)], p, [3.6f, 3.4f, 2.6f]);
    }

    /// <summary>The finger loop's middle and half sizes at rest.</summary>
    public static readonly Vector2 FingerLoop = new(-133f, -67f);

    public static readonly Vector2 FingerLoopRadii = new(33f, 21f);

    /// <summary>Where a hand takes the lever at rest: round the finger loop, in the gun's millimetres.</summary>
    public static (Vector3 Min, Vector3 Max) LeverGrip => (new Vector3(-172f, -94f, -10f), new Vector3(-96f, -46f, 34f));

    /// <summary>The hammer about its pivot, standing forward on the bolt's rear: body, the spur curling back, a foot.</summary>
    public static List<Vector2> Hammer() => new Outline()
        .At(-6f, -5f, 3f).At(5f, -3f).At(6.5f, 22f).At(6f, 29f, 2f).At(1f, 33f, 2f).At(-9f, 40f, 5f).At(-22f, 43f, 3f).At(-27f, 39f, 3f)
        .At(-17f, 33f, 4f).At(-10f, 25f, 3f).At(-9f, 4f, 3f)
        .Points();

    /// <summary>The buckhorn rear sight: a spring leaf along the barrel, rising to a tall notched blade with its horns.</summary>
    public static List<Vector2> RearSight() => new Outline()
        .At(-24f, 0f).At(18f, 0f).At(18f, 1.6f).At(2f, 3.2f).At(2f, 12f).At(-1f, 14.5f, 2f).At(-3f, 13f).At(-4f, 9f).At(-5f, 3.4f).At(-24f, 1.8f)
        .Points();

    /// <summary>The elevator under the leaf: a stepped wedge that sets its height.</summary>
    public static List<Vector2> Elevator() => new Outline()
        .At(-3f, 0f).At(16f, 0f).At(16f, 1.2f).At(12f, 1.2f).At(12f, 2.2f).At(8f, 2.2f).At(8f, 3.1f).At(4f, 3.1f).At(4f, 4f).At(-3f, 4f)
        .Points();

    /// <summary>The front sight's ramp on the barrel near the muzzle, the bead on its blade.</summary>
    public static List<Vector2> FrontRamp() => new Outline()
        .At(-22f, 0f).At(6f, 0f).At(6f, 8.5f, 1f).At(1f, 8.5f).At(-22f, 1.5f)
        .Points();

    private static List<Vector2> Offset(Vector2[] line, Vector2 origin, float[] halfWidths)
    {
        for (var i = 0; i < line.Length; i++)
        {
            line[i] -= origin;
        }

        return Scaled([.. line], halfWidths);
    }

    private static List<Vector2> Scaled(List<Vector2> line, float[] halfWidths)
    {
        var widths = new List<float>(halfWidths.Length);
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths.Add(halfWidths[i] * 0.001f);
        }

        return Shapes2D.Stroke(line, widths);
    }
}
