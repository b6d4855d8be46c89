using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Side outlines and stations of the pump shotgun in millimetres: x along the bore from the breech face (muzzle +x),
/// y up from the bore axis.
/// </summary>
internal static class ShotgunShapes
{
    public const float ReceiverRear = -178f;
    public const float ReceiverFront = 24f;
    public const float ReceiverTop = 17f;
    public const float ReceiverBottom = -46f;
    public const float ReceiverHalfWidth = 15.5f;

    public const float PortRear = -84f;
    public const float PortFront = -6f;
    public const float PortBottom = -7f;
    public const float PortTop = 12f;

    public const float Muzzle = 534f;
    public const float BarrelRadius = 10.6f;
    public const float TubeAxis = -27f;
    public const float TubeRadius = 11f;
    public const float TubeEnd = 462f;

    /// <summary>How far the tube's knurled cap stands ahead of the tube.</summary>
    public const float CapLength = 30f;

    /// <summary>The pump's middle at rest, and its half length (a 200 mm fore-end).</summary>
    public const float PumpCenter = 218f;

    public const float PumpHalf = 100f;

    public static readonly Vector2 TriggerPivot = new(-112f, ReceiverBottom);

    /// <summary>Below the bore: the lower receiver, trigger plate and loading port; the port notch sits on its top edge.</summary>
    public static List<Vector2> LowerReceiver() => new Outline()
        .At(ReceiverRear, PortBottom).At(ReceiverRear, ReceiverBottom + 5f).At(ReceiverRear + 6f, ReceiverBottom, 3f)
        .At(ReceiverFront - 4f, ReceiverBottom).At(ReceiverFront, ReceiverBottom + 6f, 3f).At(ReceiverFront, PortBottom)
        .Points();

    /// <summary>Above it, walled around the ejection port, which opens down onto the lower part's top edge.</summary>
    public static List<Vector2> UpperReceiver() => new Outline()
        .At(ReceiverRear, PortBottom).At(PortRear, PortBottom).At(PortRear, PortTop).At(PortFront, PortTop).At(PortFront, PortBottom)
        .At(ReceiverFront, PortBottom).At(ReceiverFront, ReceiverTop - 3f).At(ReceiverFront - 6f, ReceiverTop, 4f)
        .At(ReceiverRear + 20f, ReceiverTop).At(ReceiverRear, ReceiverTop - 6f, 6f)
        .Points();

    /// <summary>The guard's loop as a band around the trigger, from the receiver down and back up.</summary>
    public static List<Vector2> TriggerGuard()
    {
        var line = new List<Vector2>
        {
            new(-156f, ReceiverBottom + 2f), new(-154f, -62f), new(-144f, -76f), new(-126f, -82f), new(-98f, -82f),
            new(-80f, -74f), new(-72f, -60f), new(-70f, ReceiverBottom + 2f),
        };
        var widths = new List<float>();
        foreach (var _ in line)
        {
            widths.Add(3.4f * 0.001f);
        }

        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }

    /// <summary>The blade, about its pivot: a gentle curve back and down.</summary>
    public static List<Vector2> TriggerBlade()
    {
        var line = new List<Vector2> { new(0f, 2f), new(1.5f, -10f), new(-0.5f, -20f), new(-5f, -27f) };
        var widths = new List<float> { 3.2f, 2.8f, 2.5f, 2.2f };
        for (var i = 0; i < line.Count; i++)
        {
            line[i] *= 0.001f;
            widths[i] *= 0.001f;
        }

        return Shapes2D.Stroke(line, widths);
    }

    /// <summary>
    /// A wooden stock: a slim wrist behind the receiver where the hand closes, the comb rising from it to a rounded
    /// nose and running back with a little drop to the heel, and the belly swelling down from the wrist to the toe.
    /// </summary>
    public static List<Vector2> Stock() => new Outline()
        .At(ReceiverRear + 3f, ReceiverTop - 4f)
        .At(-222f, 2f, 30f, 8)
        .At(-262f, -6f, 22f, 8)
        .At(-310f, 5f, 30f, 8)
        .At(-517f, -8f, 6f)
        .At(-523f, -142f, 6f)
        .At(-470f, -134f)
        .At(-352f, -102f, 90f, 12)
        .At(-268f, -58f, 40f, 10)
        .At(-224f, -50f, 24f, 8)
        .At(ReceiverRear + 3f, ReceiverBottom + 2f)
        .Points();

    /// <summary>
    /// A pistol grip in place of the stock: it leaves the receiver's rear under a short rounded top, rakes down and back
    /// to a flared heel, and comes up the front in three finger grooves to the trigger plate.
    /// </summary>
    public static List<Vector2> PistolGrip() => new Outline()
        .At(ReceiverRear + 4f, -2f)
        .At(-198f, -4f, 10f, 6)
        .At(-214f, -20f, 14f, 8)
        .At(-242f, -112f, 12f, 8)
        .At(-248f, -130f, 6f, 6)
        .At(-204f, -134f, 8f, 6)
        .At(-198f, -118f, 6f, 6)
        .At(-191f, -102f, 8f, 6)
        .At(-187f, -88f, 6f, 6)
        .At(-182f, -74f, 8f, 6)
        .At(-178f, -62f, 6f, 6)
        .At(ReceiverRear + 4f, ReceiverBottom + 2f, 4f)
        .Points();

    /// <summary>The steel tang the grip's bolt draws into the receiver's rear.</summary>
    public static List<Vector2> GripTang() => new Outline()
        .At(ReceiverRear + 8f, -1f).At(ReceiverRear - 12f, -1f, 3f).At(ReceiverRear - 12f, ReceiverBottom + 4f, 3f).At(ReceiverRear + 8f, ReceiverBottom + 4f)
        .Points();

    /// <summary>The recoil pad on the butt, a little proud of the wood all round.</summary>
    public static List<Vector2> ButtPad() => new Outline()
        .At(-514f, -8f).At(-536f, -9f, 4f).At(-543f, -145f, 5f).At(-519f, -145f, 3f)
        .Points();
}
