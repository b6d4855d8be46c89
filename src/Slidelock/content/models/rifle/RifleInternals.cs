/*
 * Adds the inner mechanism to a finished rifle model and reports it as InsideParts. Build first
 * gathers the outer renderers into a shell list, then creates the inner objects under the part
 * that should carry them: those on ChargingHandle ride with the bolt carrier, those on the
 * receivers stay put. The x-ray list fills as parts are made, and BuildStack passes it on while it
 * lays rounds, follower and spring along the magazine's straight or curved path.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// What the rifle's receivers, handguard and magazine hide: the curved stack with its follower and spring, the bolt
/// with its firing pin inside the carrier, the gas tube and key, the hammer and sear in the lower, the recoil spring
/// in the buffer tube, the case the extractor holds, and the take-down pins.
/// </summary>
public static class RifleInternals
{
    public const float StackPitch = 0.0052f;
    /// <summary>
    /// Goes to both Stack and StackMeshes, which must agree on how many loops the coil poses
    /// describe.
    /// </summary>
    public const int SpringLoops = 10;

    /// <summary>
    /// The recoil spring's fixed end at the back of the buffer tube, and its front against the buffer behind the
    /// carrier: it never leaves the tube the stock slides on.
    /// </summary>
    public const float SpringRear = (RifleStock.TubeRear + 6f) * 0.001f;

    /// <summary>The carbine's spring reaches back down its longer tube.</summary>
    public const float CarbineSpringRear = (RifleStockForms.CarbineTubeRear + 6f) * 0.001f;

    /// <summary>
    /// In metres. Equals the rear end of the buffer mesh at -168 mm, so move both together or the
    /// spring parts from the buffer.
    /// </summary>
    public const float SpringFront = -0.168f;

    public const float HammerCockedDegrees = 62f;

    /// <summary>
    /// Needs the model's meshes in place, since children are looked up by name. A missing "carrier"
    /// or "vents", for example, ends in a NullReferenceException; only "rail" is optional.
    /// </summary>
    public static InsideParts Build(RifleModel r)
    {
        var m = r.Materials;
        var f = r.Form;
        var springRear = f.Stock == StockKind.Collapsing ? CarbineSpringRear : SpringRear;
        var furniture = r.Receiver.Transform.Find("furniture")!.SceneObject;
        var shell = new List<MeshRenderer>();
        // Runs before the gas tube, springs and hammer are hung under the same receivers, so none
        // of them can land in the shell.
        InsideShapes.CollectRenderers(shell, r.UpperReceiver, r.LowerReceiver, furniture);
        foreach (var name in new[] { "body", "floor plate" })
        {
            InsideShapes.CollectRenderers(shell, r.Magazine.Transform.Find(name)!.SceneObject);
        }

        InsideShapes.StripCollider(r.UpperReceiver, 0.05f);
        InsideShapes.StripCollider(r.ChargingHandle.Transform.Find("handle")!.SceneObject, 0.4f);
        InsideShapes.StripCollider(r.ChargingHandle.Transform.Find("carrier")!.SceneObject, 0.1f);

        var xray = new List<SceneObject>();
        var tube = Create(r.UpperReceiver, "gas tube");
        // A radius of 2.4 mm at y = 14 keeps the tube between 11.6 and 16.4 mm, above the ejection
        // port's 11 mm top and below the receiver's 19 mm top.
        AddMesh(tube, "tube", m.Stainless, b => Primitives.Cylinder(b, Mm(-6f, 14f, 0f), Mm(f.GasPort, 14f, 0f), 0.0024f, 0.0004f, 12));
        xray.Add(tube);

        var carrierInside = Create(r.ChargingHandle, "carrier inside");
        AddMesh(carrierInside, "key", m.BluedSteel, b => Primitives.Box(b, Mm(-112f, 8.5f, -3f), Mm(-70f, 14f, 3f), 0.0006f));
        AddMesh(carrierInside, "buffer", m.BlackPolymer, b => Primitives.Cylinder(b, Mm(-168f, 0f, 0f), Mm(-150f, 0f, 0f), 0.0085f, 0.001f, 18));
        xray.Add(carrierInside);

        // A separate object, so it can move within the bolt. The tip rests 0.5 mm behind the
        // breech face, and the 1 mm FiringPinJump, taken forward, puts it 0.5 mm ahead. The
        // thicker head lies behind the bolt's rear end at -58 mm.
        var pin = Create(r.ChargingHandle, "firing pin");
        AddMesh(pin, "pin", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-66f, 0f, 0f), Mm(-0.5f, 0f, 0f), 0.0012f, 0.0002f, 10);
            Primitives.Cylinder(b, Mm(-66f, 0f, 0f), Mm(-61f, 0f, 0f), 0.0022f, 0.0003f, 10);
        });
        xray.Add(pin);

        var bolt = Create(r.ChargingHandle, "bolt head");
        AddMesh(bolt, "bolt", m.PolishedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(-58f, 0f, 0f), Mm(0.6f, 0f, 0f), 0.0066f, 0.0009f, 24);
            Primitives.Box(b, Mm(-40f, 5f, -2.5f), Mm(-33f, 11f, 2.5f), 0.0005f);
            Primitives.Box(b, Mm(-9f, 4.5f, 3.5f), Mm(1f, 6.8f, 6.2f), 0.0003f);
        });
        InsideShapes.StripCollider(bolt, 0.3f);
        xray.Add(bolt);

        // The origin sits at the fixed rear end and the coil is built from there, so scaling the
        // spring along x leaves that end in place. Create takes millimetres, hence the factor of
        // 1000.
        var spring = Create(r.LowerReceiver, "recoil spring", springRear * 1000f, 0f, 0f);
        AddMesh(spring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, SpringFront - springRear, 0.0068f, 0.0008f, 20));
        var springTube = Create(r.LowerReceiver, "spring tube");
        AddMesh(springTube, "tube", m.Interior, b => Primitives.Cylinder(b, Mm(springRear * 1000f - 4f, 0f, 0f), Mm(springRear * 1000f, 0f, 0f), 0.0095f, 0.001f, 18));
        xray.Add(spring);
        xray.Add(springTube);

        // The origin is the pivot and matches the pin RifleReceiver draws at (-84, -31). With no
        // turn the arm's last point lies at (-67, -7), just behind and below the firing pin's rear
        // end at x = -66.
        var hammer = Create(r.LowerReceiver, "hammer", -84f, -31f, 0f);
        AddMesh(hammer, "hammer", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(0f, 0f), Mm(12f, 14f), Mm(17f, 24f)], [0.0045f, 0.004f, 0.0035f]), -0.0035f, 0.0035f, ExtrudeOptions.Bevel(0.0004f));
            Primitives.Cylinder(b, Mm(0f, 0f, -4f), Mm(0f, 0f, 4f), 0.0021f, 0f, 12);
        });
        var sear = Create(r.LowerReceiver, "sear", -66f, -36f, 0f);
        AddMesh(sear, "sear", m.BluedSteel, b => Extruder.Add(b, Shapes2D.RoundedRect(Mm(-14f, -2f), Mm(2f, 2f), 0.0008f), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0003f)));
        xray.Add(hammer);
        xray.Add(sear);

        // Parented to the carrier so that it travels with the bolt, and hidden until something
        // activates it. Only a local position is copied from the chambered round, so the two line
        // up if their parents' frames agree at rest.
        var held = Rounds.Create(r.ChargingHandle, "held case", f.Calibre, m, live: false);
        held.Transform.LocalPosition = r.ChamberedRound.Transform.LocalPosition;
        held.SetActive(false);

        // Both pins share their centres with the domed heads RifleReceiver draws on the lower.
        // Their own heads are 0.1 mm larger in radius and 0.2 mm taller, so they cover those.
        var rear = TakeDownPin(r.Root, "rear pin", -141f, -18f, m);
        var front = TakeDownPin(r.Root, "front pin", 34f, -16f, m);

        var stack = BuildStack(r.Magazine, m, f, xray);
        return new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Stack = stack,
            RecoilSpring = spring,
            RecoilSpringLength = SpringFront - springRear,
            FiringPin = pin,
            FiringPinJump = 0.001f,
            Sear = sear,
            SearTripDegrees = -10f,
            InnerHammer = hammer,
            InnerHammerCockedDegrees = HammerCockedDegrees,
            HeldCase = held,
            Named = Present(
                ("magazine", r.Magazine),
                ("rear pin", rear),
                ("front pin", front),
                ("upper", r.UpperReceiver),
                ("barrel", r.Barrel),
                ("handguard", furniture.Transform.Find("handguard")!.SceneObject),
                ("rail", furniture.Transform.Find("rail")?.SceneObject),
                ("vents", furniture.Transform.Find("vents")!.SceneObject),
                ("bolt", r.ChargingHandle),
                ("handle", r.ChargingHandle.Transform.Find("handle")!.SceneObject),
                ("bolt head", bolt),
                ("carrier", r.ChargingHandle.Transform.Find("carrier")!.SceneObject),
                ("chambered round", r.ChamberedRound)),
        };
    }

    /// <summary>The inside's names in order, leaving out a part this rifle does not have (a wooden handguard's rail).</summary>
    private static Dictionary<string, SceneObject> Present(params (string Name, SceneObject? Part)[] parts)
    {
        var named = new Dictionary<string, SceneObject>();
        foreach (var (name, part) in parts)
        {
            if (part is not null)
            {
                // The indexer lets a repeated name replace the earlier part, where Add would
                // throw.
                named[name] = part;
            }
        }

        return named;
    }

    /// <summary>A pin through both receivers, its domed head on the right; its origin on its axis, so it lies down in place.</summary>
    private static SceneObject TakeDownPin(SceneObject root, string name, float x, float y, GunMaterials m)
    {
        var pin = Create(root, name, x, y, 0f);
        AddMesh(pin, "pin", m.Stainless, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 11f, 3.5f, 11f, 3.5f, 12.8f, 2.7f, 13.7f, 0f, 14f), Vector3.Zero, Vector3.UnitZ, 20, 35f);
            Primitives.Cylinder(b, Mm(0f, 0f, -11.5f), Mm(0f, 0f, 11.5f), 0.0024f, 0.0003f, 12);
        });
        InsideShapes.StripCollider(pin, 1.2f);
        return pin;
    }

    private static StackParts BuildStack(SceneObject magazine, GunMaterials m, RifleForm f, List<SceneObject> xray)
    {
        if (f.Straight)
        {
            return BuildStraightStack(magazine, m, f, xray);
        }

        // Along the magazine's curve: path length s from its top, turning forward as it goes down.
        var radius = R.MagazineRadius * 0.001f;
        Pose Path(float s)
        {
            var a = s / radius;
            // The circle's centre lies ahead, level with the magazine's top. For s = 0.1 the turn
            // is 0.1 / 0.48 = 0.208 rad, which gives a point 10.4 mm forward of the start and 99.3
            // mm down, tilted by the same angle.
            return new Pose(new Vector3(-f.StackBack + (radius * (1f - MathF.Cos(a))), -radius * MathF.Sin(a), 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a));
        }

        // The body's arc length less 6 mm, which keeps the stack clear of the floor plate: 0.48 x
        // 0.356 = 0.1709, so the limit is s = 0.1649 m.
        var floor = (radius * R.MagazineSweepDegrees * MathF.PI / 180f) - 0.006f;
        // 0.0055 is also the depth at which RifleMagazine.TopRound sets its round, so change the
        // two together.
        var (roundPoses, followerPoses, coilPoses) = InsideShapes.Stack(Path, 0.0055f, f.StackPitch, floor, f.Capacity, SpringLoops, 0.0056f, f.StackStagger);
        var (cases, bullets, springs) = InsideShapes.StackMeshes(f.Calibre, roundPoses, coilPoses, SpringLoops, 0.05f, 0.0005f);

        return InsideShapes.AssembleStack(magazine, m, xray, (cases, bullets, springs), followerPoses, Mm(-26f, -2.4f, -8f), Mm(26f, 2.4f, 8f));
    }

    /// <summary>Straight down the box: the rounds stacked square, the spring under them to the floor plate.</summary>
    private static StackParts BuildStraightStack(SceneObject magazine, GunMaterials m, RifleForm f, List<SceneObject> xray)
    {
        // Path length is plain depth here, with no tilt.
        Pose Path(float s) => new(new Vector3(-f.StackBack, -s, 0f), Quaternion.Identity);
        var floor = (f.StraightMagazineLength * 0.001f) - 0.006f;
        var (roundPoses, followerPoses, coilPoses) = InsideShapes.Stack(Path, 0.0055f, f.StackPitch, floor, f.Capacity, SpringLoops, 0.0056f, f.StackStagger);
        var (cases, bullets, springs) = InsideShapes.StackMeshes(f.Calibre, roundPoses, coilPoses, SpringLoops, 0.05f, 0.0005f);
        // Keeps the 4 mm front and back clearance that the curved magazine has with 26 mm inside
        // 30 mm. A half depth of 34 mm gives 0.030 m.
        var half = (f.MagazineHalfDepth - 4f) * 0.001f;
        return InsideShapes.AssembleStack(magazine, m, xray, (cases, bullets, springs), followerPoses, new Vector3(-half, -0.0024f, -0.008f), new Vector3(half, 0.0024f, 0.008f));
    }
}
