using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.ShotgunShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// What the pump shotgun's receiver and tube hide. The shells lie end to end in the tube, rim to the rear, pushed
/// back by the tube spring and its follower; the bolt rides on the action bars, which the fore-end draws back, and
/// as it runs back it rolls the hammer in the trigger group over and cocks it; the hammer strikes the firing pin
/// through the bolt's rear. The chambered shell and the bolt are the model's own.
/// </summary>
public static class ShotgunInternals
{
    public const int SpringLoops = 16;

    /// <summary>The hammer's pin in the trigger group, and how far back the bolt rolls it when it cocks it.</summary>
    public static readonly Vector2 HammerPivot = new(-118f, -36f);

    public const float HammerCockedDegrees = 95f;

    /// <summary>
    /// The lifter's pin at the receiver's floor behind the tube's mouth, and how far it tips up to bring a shell from
    /// the tube's line to the bore's. The shell it carries lies on it just behind the mouth.
    /// </summary>
    public static readonly Vector2 LifterPivot = new(-112f, S.TubeAxis - 12f);

    public const float LifterRaisedDegrees = 14f;

    public static InsideParts Build(ShotgunModel g)
    {
        var m = g.Materials;
        var receiver = g.Receiver;
        var shell = new List<MeshRenderer>();
        foreach (var name in new[] { "lower", "upper", "port", "side panels", "pins", "guard", "safety", "barrel", "tube", "magazine cap" })
        {
            InsideShapes.CollectRenderers(shell, receiver.Transform.Find(name)!.SceneObject);
        }

        var stock = g.Root.Transform.Find("stock")!.SceneObject;
        var foreEnd = g.Pump.Transform.Find("fore-end")!.SceneObject;
        var bolt = g.Pump.Transform.Find("bolt")!.SceneObject;
        var bars = g.Pump.Transform.Find("action bars")!.SceneObject;
        var tube = receiver.Transform.Find("tube")!.SceneObject;
        var cap = receiver.Transform.Find("magazine cap")!.SceneObject;
        var barrel = receiver.Transform.Find("barrel")!.SceneObject;
        InsideShapes.CollectRenderers(shell, stock, foreEnd);

        InsideShapes.StripCollider(cap, 0.3f, new Vector3(6f, 6f, 6f));
        // The barrel's box stops above the fore-end, clear of the lug that hangs it on the tube.
        Collider(barrel, new Vector3(S.ReceiverFront, -7f, -14f), new Vector3(g.Form.Muzzle, 18f, 14f)).Enabled = false;
        InsideShapes.StripCollider(bolt, 0.2f);
        InsideShapes.StripCollider(bars, 0.1f, new Vector3(0f, 8f, 6f));
        InsideShapes.StripCollider(foreEnd, 0.1f);
        var guard = receiver.Transform.Find("guard")!.SceneObject;
        InsideShapes.StripCollider(guard, 0.1f, new Vector3(0f, 0f, 10f));

        var xray = new List<SceneObject>();

        // The pin rides in the bolt, its head standing out of the bolt's rear where the hammer meets it.
        var pin = Create(g.Pump, "firing pin", S.PortRear - g.Form.PumpCenter, -S.TubeAxis);
        AddMesh(pin, "pin", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-3f, 0f, 0f), Mm(74f, 0f, 0f), 0.0017f, 0.0003f, 10);
            Primitives.Cylinder(b, Mm(-3f, 0f, 0f), Mm(6f, 0f, 0f), 0.0034f, 0.0004f, 12);
            InsideShapes.Coil(b, 0.03f, 0.0028f, 0.0004f, 8, Mm(30f, 0f, 0f));
        });
        xray.Add(pin);

        var hammer = Create(receiver, "hammer", HammerPivot.X, HammerPivot.Y);
        AddMesh(hammer, "hammer", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(0f, 0f), Mm(14f, 18f), Mm(30f, 30f)], [0.0055f, 0.005f, 0.0042f]), -0.004f, 0.004f, ExtrudeOptions.Bevel(0.0005f));
            Primitives.Cylinder(b, Mm(0f, 0f, -5f), Mm(0f, 0f, 5f), 0.0026f, 0f, 12);
        });

        // The hammer's spring, a coil on its guide from the hammer's foot back to the trigger plate's rear.
        var hammerSpring = Create(receiver, "hammer spring", HammerPivot.X - 4f, HammerPivot.Y - 4f);
        hammerSpring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        AddMesh(hammerSpring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, 0.042f, 0.0032f, 0.0006f, 9));
        var sear = Create(receiver, "sear", -100f, -40f);
        AddMesh(sear, "sear", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-2f, -2.5f), Mm(16f, 2.5f), 0.0008f), -0.0035f, 0.0035f, ExtrudeOptions.Bevel(0.0003f));
            Primitives.Cylinder(b, Mm(0f, 0f, -4f), Mm(0f, 0f, 4f), 0.0014f, 0f, 10);
        });
        xray.Add(hammer);
        xray.Add(hammerSpring);
        xray.Add(sear);

        var (lifter, lifted) = BuildLifter(receiver, m);
        xray.Add(lifter);

        var held = Rounds.Create(g.Pump, "held case", Calibre.Shotgun, m, live: false);
        held.Transform.LocalPosition = g.ChamberedShell.Transform.LocalPosition - g.Pump.Transform.LocalPosition;
        held.SetActive(false);

        var stack = BuildStack(tube, m, xray, g.Form);
        return new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Stack = stack,
            FiringPin = pin,
            FiringPinJump = 0.0015f,
            Sear = sear,
            SearTripDegrees = -12f,
            InnerHammer = hammer,
            InnerHammerCockedDegrees = HammerCockedDegrees,
            HeldCase = held,
            Named = new Dictionary<string, SceneObject>
            {
                ["magazine cap"] = cap,
                ["barrel"] = barrel,
                ["tube"] = tube,
                ["guard"] = guard,
                ["pump"] = g.Pump,
                ["bolt"] = bolt,
                ["action bars"] = bars,
                ["fore-end"] = foreEnd,
                ["firing pin"] = pin,
                ["hammer"] = hammer,
                ["hammer spring"] = hammerSpring,
                ["sear"] = sear,
                ["chambered shell"] = g.ChamberedShell,
                ["lifter"] = lifter,
                ["lifted shell"] = lifted,
            },
        };
    }

    /// <summary>
    /// The lifter: a flat arm on its pin whose cupped front end lies under the tube's mouth, the shell it has taken
    /// from the tube lying on it (hidden until the pump's stroke lets one out).
    /// </summary>
    private static (SceneObject Lifter, SceneObject Shell) BuildLifter(SceneObject receiver, GunMaterials m)
    {
        var lifter = Create(receiver, "lifter", LifterPivot.X, LifterPivot.Y);
        var front = S.ReceiverFront - 10f - LifterPivot.X;
        AddMesh(lifter, "arm", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-6f, -3f), Mm(front, 1.5f), 0.0012f), -0.008f, 0.008f, ExtrudeOptions.Bevel(0.0005f));
            // The cup's lips either side of the shell.
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(front - 74f, 1f), Mm(front, 5f), 0.0008f), 0.0075f, 0.0095f, ExtrudeOptions.Bevel(0.0003f));
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(front - 74f, 1f), Mm(front, 5f), 0.0008f), -0.0095f, -0.0075f, ExtrudeOptions.Bevel(0.0003f));
            Primitives.Cylinder(b, Mm(0f, 0f, -9f), Mm(0f, 0f, 9f), 0.0025f, 0f, 12);
        });

        // Rim to the rear, as it left the tube, its head just behind the mouth.
        var shell = Rounds.Create(lifter, "lifted shell", Calibre.Shotgun, m);
        var length = CaseMesh.CaseLength(Calibre.Shotgun) * 1000f;
        shell.Transform.LocalPosition = Mm(S.ReceiverFront - 10f - length * 0.5f - LifterPivot.X, S.TubeAxis - LifterPivot.Y, 0f);
        shell.SetActive(false);
        return (lifter, shell);
    }

    /// <summary>The shells end to end along the tube from its mouth in the receiver, the spring from the follower to the cap.</summary>
    private static StackParts BuildStack(SceneObject tube, GunMaterials m, List<SceneObject> xray, ShotgunForm form)
    {
        var length = CaseMesh.CaseLength(Calibre.Shotgun);
        var mouth = (S.ReceiverFront - 8f) * 0.001f;
        static Pose Path(float s) => new(new Vector3(s, S.TubeAxis * 0.001f, 0f), Quaternion.Identity);

        var pitch = length + 0.001f;
        var floor = (form.TubeEnd + S.CapLength - 4f) * 0.001f;
        var (shellPoses, followerPoses, coilPoses) = InsideShapes.Stack(Path, mouth + (length * 0.5f), pitch, floor, form.TubeShells, SpringLoops, (length * 0.5f) + 0.005f, 0f);

        // The tube spring's loops stand across the tube, seen side on.
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        for (var i = 0; i < coilPoses.Length; i++)
        {
            coilPoses[i] = coilPoses[i] with { Rotation = coilPoses[i].Rotation * across };
        }

        var springs = InsideShapes.StackMeshes(Calibre.Shotgun, shellPoses, coilPoses, SpringLoops, 0.019f, 0.0007f).Springs;
        var (hulls, heads) = Column(shellPoses);
        var stack = InsideShapes.AssembleStack(tube, m, xray, (hulls, heads, springs), followerPoses, Mm(-5f, -9f, -9f), Mm(5f, 9f, 9f));

        // A shell is a plastic hull on a brass head: drawn so, the column reads as shells, not as a brass rod. The
        // stack's "bullets" are the heads.
        stack.Cases.Material = m.ShellHull;
        stack.Bullets.Material = m.Brass;
        return stack;
    }

    /// <summary>The tube's shells for every count from empty to full: the hulls in one mesh, the brass heads in another.</summary>
    private static (Mesh[] Hulls, Mesh[] Heads) Column(Pose[] shells)
    {
        var l = CaseMesh.CaseLength(Calibre.Shotgun) * 1000f;
        var r = CaseMesh.RimRadius(Calibre.Shotgun) * 1000f;
        const float head = 14f;
        var hull = Lathe.Profile(0f, head - 0.5f, r - 0.7f, head - 0.5f, r - 0.7f, l - 2.5f, r - 2.5f, l, 0f, l);
        var brass = Lathe.Profile(0f, 0f, r, 0f, r, 1.4f, r - 0.7f, 1.8f, r - 0.7f, head, 0f, head);
        var hulls = new Mesh[shells.Length + 1];
        var heads = new Mesh[shells.Length + 1];
        for (var count = 0; count <= shells.Length; count++)
        {
            var h = new MeshBuilder();
            var b = new MeshBuilder();
            for (var i = 0; i < count; i++)
            {
                var start = shells[i].Position - new Vector3(l * 0.0005f, 0f, 0f);
                Lathe.Add(h, hull, start, Vector3.UnitX, 12, 30f);
                Lathe.Add(b, brass, start, Vector3.UnitX, 12, 30f);
            }

            hulls[count] = h.Build("tube hulls " + count);
            heads[count] = b.Build("tube heads " + count);
        }

        return (hulls, heads);
    }
}
