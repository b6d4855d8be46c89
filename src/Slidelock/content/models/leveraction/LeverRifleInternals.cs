using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.LeverRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// What the lever-action's receiver and tube hide. The rounds lie nose to tail in the tube, pushed back by its spring
/// and follower; opening the lever lets the next one back onto the carrier, which tips up to lift it into the bolt's
/// path; the link joins the lever to the bolt; the hammer's mainspring runs from the lower tang up to its back. The
/// chambered round, the bolt and the hammer are the model's own.
/// </summary>
public static class LeverRifleInternals
{
    public const int SpringLoops = 14;

    /// <summary>The carrier's pivot at its rear, and how far it tips to lift a round to the bolt.</summary>
    public static readonly Vector2 CarrierPivot = new(-62f, -31f);

    public const float CarrierLiftDegrees = 34f;

    /// <summary>The link's pin on the lever's top bar, and where it bears under the bolt (in the bolt's frame, mm).</summary>
    public static readonly Vector2 LinkPin = new(12f, -41f);

    public static readonly Vector2 LinkBearing = new(-30f, S.BoltBottom);

    /// <summary>The mainspring's coil as drawn, from its seat along +x.</summary>
    public const float MainspringLength = 0.066f;

    /// <summary>The mainspring's seat on the lower tang and its stirrup on the hammer's back above the pin (about the hammer's pivot), which it pushes forward.</summary>
    public static readonly Vector2 MainspringSeat = new(-214f, -44f);

    public static readonly Vector2 Stirrup = new(-7f, 6f);

    public static InsideParts Build(LeverRifleModel g)
    {
        var m = g.Materials;
        var receiver = g.Receiver;
        var shell = new List<MeshRenderer>();
        foreach (var name in new[] { "frame", "barrel", "tube", "magazine plug", "magazine band", "fore-end" })
        {
            InsideShapes.CollectRenderers(shell, receiver.Transform.Find(name)!.SceneObject);
        }

        var stock = g.Root.Transform.Find("stock")!.SceneObject;
        InsideShapes.CollectRenderers(shell, stock, g.LoadingGate);

        var barrel = receiver.Transform.Find("barrel")!.SceneObject;
        var tube = receiver.Transform.Find("tube")!.SceneObject;
        var plug = receiver.Transform.Find("magazine plug")!.SceneObject;
        var foreEnd = receiver.Transform.Find("fore-end")!.SceneObject;
        var tangScrew = g.Root.Transform.Find("tang screw")!.SceneObject;
        var leverScrew = g.Root.Transform.Find("lever screw")!.SceneObject;

        InsideShapes.StripCollider(plug, 0.3f, new Vector3(8f, 8f, 8f));
        InsideShapes.StripCollider(tangScrew, 0.3f, new Vector3(8f, 6f, 8f));
        InsideShapes.StripCollider(leverScrew, 0.3f, new Vector3(8f, 8f, 8f));
        InsideShapes.StripCollider(stock, 0.05f);
        InsideShapes.StripCollider(g.Lever, 0.1f, new Vector3(0f, 0f, 8f));
        InsideShapes.StripCollider(g.Bolt, 0.2f, new Vector3(0f, 4f, 6f));
        InsideShapes.StripCollider(g.Hammer, 0.2f, new Vector3(6f, 0f, 8f));

        var xray = new List<SceneObject>();

        // The pin runs through the bolt, its head standing out of the bolt's rear where the hammer falls on it.
        var cx = g.Action.Transform.LocalPosition.X * 1000f;
        var pin = Create(g.Action, "firing pin", S.BoltRear - cx, 3f);
        AddMesh(pin, "pin", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-1.5f, 0f, 0f), Mm(S.BoltFront - S.BoltRear - 1f, 0f, 0f), 0.0015f, 0.0003f, 10);
            Primitives.Cylinder(b, Mm(-1.5f, 0f, 0f), Mm(6f, 0f, 0f), 0.0028f, 0.0004f, 12);
            InsideShapes.Coil(b, 0.024f, 0.0024f, 0.0004f, 7, Mm(90f, 0f, 0f));
        });
        InsideShapes.StripCollider(pin, 0.2f, new Vector3(0f, 6f, 6f));
        xray.Add(pin);

        var carrier = Create(receiver, "carrier", CarrierPivot.X, CarrierPivot.Y);
        AddMesh(carrier, "carrier", m.BluedSteel, b =>
        {
            // A tray under the round from the tube, its arms back to the pivot.
            Primitives.Box(b, Mm(4f, 2f, -7f), Mm(70f, 6.5f, 7f), 0.0006f);
            Primitives.Box(b, Mm(-3f, -3f, -8f), Mm(14f, 6f, 8f), 0.0008f);
            Primitives.Cylinder(b, Mm(0f, 0f, -9f), Mm(0f, 0f, 9f), 0.0026f, 0f, 12);
        });
        var onCarrier = Rounds.Create(carrier, "carrier round", LeverRifleModel.Round, m);
        onCarrier.Transform.LocalPosition = new Vector3(0.012f, (S.TubeAxis - CarrierPivot.Y) * 0.001f, 0f);
        onCarrier.SetActive(false);
        InsideShapes.StripCollider(carrier, 0.2f, new Vector3(0f, 6f, 6f));
        xray.Add(carrier);

        // The link, drawn along +x from its pin on the lever and turned up to where it bears under the bolt; the
        // x-ray keeps it reaching there as the bolt runs back.
        var reach = LinkBearing - LinkPin;
        var link = Create(g.Lever, "link", LinkPin.X - S.LeverPivot.X, LinkPin.Y - S.LeverPivot.Y);
        link.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(reach.Y, reach.X));
        AddMesh(link, "link", m.BrightSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-3f, -2.4f), Mm(reach.Length() + 2f, 2.4f), 0.002f), -0.0028f, 0.0028f, ExtrudeOptions.Bevel(0.0004f));
            Primitives.Cylinder(b, Mm(0f, 0f, -4f), Mm(0f, 0f, 4f), 0.0018f, 0f, 10);
        });
        InsideShapes.StripCollider(link, 0.3f, new Vector3(6f, 6f, 6f));
        xray.Add(link);

        var mainspring = Create(receiver, "mainspring", MainspringSeat.X, MainspringSeat.Y);
        AddMesh(mainspring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, MainspringLength, 0.0036f, 0.0006f, 10));
        AddMesh(mainspring, "guide", m.Stainless, b => Primitives.Cylinder(b, Vector3.Zero, new Vector3(MainspringLength, 0f, 0f), 0.0011f, 0f, 8));
        InsideShapes.StripCollider(mainspring, 0.3f, new Vector3(0f, 6f, 6f));
        xray.Add(mainspring);

        var sear = Create(receiver, "sear", S.TriggerPivot.X - 6f, S.TriggerPivot.Y + 9f);
        AddMesh(sear, "sear", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-46f, -2f), Mm(2f, 2.5f), 0.0008f), -0.0032f, 0.0032f, ExtrudeOptions.Bevel(0.0003f));
            Primitives.Cylinder(b, Mm(0f, 0f, -4f), Mm(0f, 0f, 4f), 0.0014f, 0f, 10);
        });
        InsideShapes.StripCollider(sear, 0.3f, new Vector3(0f, 6f, 6f));
        xray.Add(sear);

        var held = Rounds.Create(g.Action, "held case", LeverRifleModel.Round, m, live: false);
        held.Transform.LocalPosition = g.ChamberedRound.Transform.LocalPosition - g.Action.Transform.LocalPosition;
        held.SetActive(false);

        var stack = BuildStack(tube, m, xray);
        InsideShapes.StripCollider(stack.Follower, 0.3f, new Vector3(4f, 6f, 6f));

        // The spring's length changes with the rounds under it: its box runs the whole tube.
        Collider(stack.Spring.SceneObject, new Vector3(S.ReceiverFront, S.TubeAxis - S.TubeRadius - 3f, -S.TubeRadius - 3f), new Vector3(S.TubeEnd, S.TubeAxis + S.TubeRadius + 3f, S.TubeRadius + 12f)).Enabled = false;
        return new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Stack = stack,
            FiringPin = pin,
            FiringPinJump = 0.0012f,
            Sear = sear,
            SearTripDegrees = 8f,
            HeldCase = held,
            Named = new Dictionary<string, SceneObject>
            {
                ["barrel"] = barrel,
                ["tube"] = tube,
                ["magazine plug"] = plug,
                ["fore-end"] = foreEnd,
                ["stock"] = stock,
                ["tang screw"] = tangScrew,
                ["lever screw"] = leverScrew,
                ["lever"] = g.Lever,
                ["link"] = link,
                ["bolt"] = g.Bolt,
                ["firing pin"] = pin,
                ["hammer"] = g.Hammer,
                ["mainspring"] = mainspring,
                ["carrier"] = carrier,
                ["carrier round"] = onCarrier,
                ["sear"] = sear,
                ["trigger"] = g.Trigger,
                ["chambered round"] = g.ChamberedRound,
            },
        };
    }

    /// <summary>The rounds nose to tail along the tube from its mouth in the receiver, the spring from the follower to the plug.</summary>
    private static StackParts BuildStack(SceneObject tube, GunMaterials m, List<SceneObject> xray)
    {
        var length = CaseMesh.RoundLength(LeverRifleModel.Round);
        var mouth = (S.ReceiverFront - 6f) * 0.001f;
        static Pose Path(float s) => new(new Vector3(s, S.TubeAxis * 0.001f, 0f), Quaternion.Identity);

        var pitch = length + 0.0008f;
        var floor = (S.TubeEnd - 2f) * 0.001f;
        var (rounds, followerPoses, coilPoses) = InsideShapes.Stack(Path, mouth + (CaseMesh.CaseLength(LeverRifleModel.Round) * 0.5f), pitch, floor,
            LeverRifleModel.Capacity, SpringLoops, (length * 0.5f) + 0.01f, 0f);

        // The tube spring's loops stand across the tube, seen side on.
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        for (var i = 0; i < coilPoses.Length; i++)
        {
            coilPoses[i] = coilPoses[i] with { Rotation = coilPoses[i].Rotation * across };
        }

        var meshes = InsideShapes.StackMeshes(LeverRifleModel.Round, rounds, coilPoses, SpringLoops, 0.0118f, 0.0005f);
        return InsideShapes.AssembleStack(tube, m, xray, meshes, followerPoses, Mm(-4f, -5.6f, -5.6f), Mm(4f, 5.6f, 5.6f));
    }
}
