using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// What the bolt-action's receiver, stock, magazine and bolt hide. It cocks on opening: lifting the handle turns the
/// two locking lugs out of the receiver ring and cams the striker (the firing pin and its cocking piece) back, so that
/// the mainspring is compressed between the pin's collar and the shroud; the sear under the cocking piece holds it
/// until the trigger drops it. Also the staggered five-round stack with its follower and spring, and the case the
/// extractor draws back.
/// </summary>
public static class BoltRifleInternals
{
    /// <summary>The rise from one round to the next: the staggered full-power rounds just clear each other.</summary>
    public const float StackPitch = 0.0066f;

    /// <summary>How far each round sits off the middle, left or right, inside the box's walls.</summary>
    public const float StackStagger = 0.005f;

    /// <summary>The rounds' case middles behind the box's top centre, which centres the round's length in the box.</summary>
    public const float StackBack = 0.0099f;

    /// <summary>The top round's axis under the box's lips: the full-power round's rim just below them.</summary>
    public const float StackTop = 0.0063f;
    public const int SpringLoops = 6;

    /// <summary>How far the cocking piece comes back when the handle lifts: the striker's fall onto the primer.</summary>
    public const float CockTravel = 0.009f;

    /// <summary>The mainspring's rear on the shroud's face and its front on the pin's collar, fired.</summary>
    public const float MainspringRear = -0.150f;

    public const float MainspringFront = -0.072f;

    public const float SearTripDegrees = 8f;

    public static InsideParts Build(BoltRifleModel r)
    {
        var m = r.Materials;
        var bodyMesh = r.BoltBody.Transform.Find("body")!.SceneObject;
        var shroud = r.BoltBody.Transform.Find("shroud")!.SceneObject;
        var shell = new List<MeshRenderer>();
        foreach (var name in new[] { "body", "inside", "screws", "barrel", "stock" })
        {
            InsideShapes.CollectRenderers(shell, r.Receiver.Transform.Find(name)!.SceneObject);
        }

        foreach (var name in new[] { "body", "floor plate" })
        {
            InsideShapes.CollectRenderers(shell, r.Magazine.Transform.Find(name)!.SceneObject);
        }

        InsideShapes.CollectRenderers(shell, bodyMesh, shroud);

        var xray = new List<SceneObject>();

        // Two lugs at the head, standing top and bottom when the bolt is locked; they turn with the handle.
        var lugs = Create(r.BoltBody, "lugs");
        AddMesh(lugs, "lugs", m.PolishedSteel, b =>
        {
            foreach (var side in new[] { 1f, -1f })
            {
                Primitives.Box(b, Mm(-17f, side > 0 ? 8.5f : -13.4f, -3.8f), Mm(-4f, side > 0 ? 13.4f : -8.5f, 3.8f), 0.0007f);
            }
        });
        xray.Add(lugs);

        var assembly = Create(r.BoltBody, "firing pin assembly");
        var striker = Create(assembly, "striker");
        AddMesh(striker, "pin", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-160f, 0f, 0f), Mm(-0.6f, 0f, 0f), 0.0013f, 0.0003f, 10);
            Primitives.Cylinder(b, Mm(MainspringFront * 1000f, 0f, 0f), Mm(MainspringFront * 1000f + 5f, 0f, 0f), 0.0036f, 0.0005f, 16);
        });

        // The cocking piece closes the shroud's back; its nose below is what the sear catches.
        AddMesh(striker, "cocking piece", m.BluedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(-176f, 0f, 0f), Mm(-158f, 0f, 0f), 0.0056f, 0.0008f, 20);
            Primitives.Box(b, Mm(-173f, -9.5f, -3f), Mm(-165f, -3f, 3f), 0.0006f);
        });
        var mainspring = Create(assembly, "mainspring", MainspringRear * 1000f, 0f, 0f);
        AddMesh(mainspring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, MainspringFront - MainspringRear, 0.0042f, 0.0006f, 16));
        InsideShapes.StripCollider(assembly, 0.3f, new Vector3(0f, 10f, 10f));
        xray.Add(assembly);

        // The sear: its pin under the receiver's rear, its nose up in front of the cocking piece's, its tail on the trigger.
        var sear = Create(r.Receiver, "sear", -140f, -19f, 0f);
        AddMesh(sear, "sear", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(-34f, 11f), Mm(-25f, 3f), Mm(26f, -3f)], [0.0026f, 0.0024f, 0.0022f]), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0003f));
            Primitives.Cylinder(b, Mm(0f, 0f, -3.5f), Mm(0f, 0f, 3.5f), 0.0015f, 0f, 10);
        });
        xray.Add(sear);

        var held = Rounds.Create(r.BoltBody, "held case", r.Form.Calibre, m, live: false);
        held.Transform.LocalPosition = r.ChamberedRound.Transform.LocalPosition;
        held.SetActive(false);

        var stack = BuildStack(r.Magazine, m, xray, r.Form);
        return new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Stack = stack,
            HeldCase = held,
            TurnBolt = new TurnBoltParts
            {
                Handle = r.Handle,
                HandleLiftDegrees = BoltRifleModel.HandleLiftDegrees,
                Lugs = lugs,
                Striker = striker,
                CockTravel = CockTravel,
                Mainspring = mainspring,
                MainspringLength = MainspringFront - MainspringRear,
                Sear = sear,
                SearTripDegrees = SearTripDegrees,
            },
            Named = new Dictionary<string, SceneObject>
            {
                ["magazine"] = r.Magazine,
                ["bolt"] = r.Bolt,
                ["bolt body"] = bodyMesh,
                ["shroud"] = shroud,
                ["firing pin assembly"] = assembly,
                ["chambered round"] = r.ChamberedRound,
            },
        };
    }

    private static StackParts BuildStack(SceneObject magazine, GunMaterials m, List<SceneObject> xray, BoltRifleForm form)
    {
        // A straight box: the rounds level, staggered left and right, the follower under the lowest; the spring
        // reaches down to the floor of the form's box, shallower for one that holds fewer.
        var floor = (form.MagazineDepth - 4f) * 0.001f;
        static Pose Path(float s) => new(new Vector3(-StackBack, -s, 0f), Quaternion.Identity);
        var (roundPoses, followerPoses, coilPoses) = InsideShapes.Stack(Path, StackTop, StackPitch, floor, form.Capacity, SpringLoops, 0.0058f, StackStagger);
        var (cases, bullets, springs) = InsideShapes.StackMeshes(form.Calibre, roundPoses, coilPoses, SpringLoops, 0.058f, 0.0006f);

        var half = (BoltRifleAction.BoxHalfLength - 4f) * 0.001f;
        return InsideShapes.AssembleStack(magazine, m, xray, (cases, bullets, springs), followerPoses, new Vector3(-half, -0.0022f, -0.0095f), new Vector3(half, 0.0022f, 0.0095f));
    }
}
