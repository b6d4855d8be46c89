using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.SmgShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// What the submachine gun's receiver, lower and magazine hide. It fires from a closed bolt: the hammer in the lower
/// strikes the firing pin through a slot under the bolt, the bolt blows back over the hammer and cocks it, and its
/// recoil spring runs on a short guide rod from the end cap into a bore above the firing pin. Also the curved double
/// stack with its follower and spring, and the case the extractor holds.
/// </summary>
public static class SmgInternals
{
    /// <summary>Round pitch along the magazine's curve, as the side view sees the double stack.</summary>
    public const float StackPitch = 0.0052f;

    public const int SpringLoops = 12;

    /// <summary>
    /// The recoil spring's axis, above the bore, and its front end at the bottom of its bore in the bolt; its rear
    /// bears on the end cap, wherever the gun's form puts that (<see cref="SmgForm.SpringRear"/>).
    /// </summary>
    public const float SpringAxisY = 0.0045f;

    public const float SpringFront = -0.032f;

    /// <summary>The hammer's pin in the lower, and how far back the bolt lays it when it cocks it.</summary>
    public static readonly Vector2 HammerPivot = new(-85f, -30f);

    public const float HammerCockedDegrees = 100f;

    public static InsideParts Build(SmgModel g)
    {
        var m = g.Materials;
        var f = g.Form;
        var furniture = g.Receiver.Transform.Find("furniture")!.SceneObject;
        var boltBody = g.Bolt.Transform.Find("bolt")!.SceneObject;
        var knob = g.Bolt.Transform.Find("knob")!.SceneObject;
        var shell = new List<MeshRenderer>();
        foreach (var name in new[] { "body", "rail", "inside", "sights", "sight dots", "pins", "barrel" })
        {
            // A can carries its own front sight and dot, under the barrel.
            if (g.Receiver.Transform.Find(name) is { } part)
            {
                InsideShapes.CollectRenderers(shell, part.SceneObject);
            }
        }

        foreach (var name in new[] { "lower", "grip" })
        {
            InsideShapes.CollectRenderers(shell, furniture.Transform.Find(name)!.SceneObject);
        }

        foreach (var name in new[] { "body", "floor plate", "witness holes" })
        {
            InsideShapes.CollectRenderers(shell, g.Magazine.Transform.Find(name)!.SceneObject);
        }

        InsideShapes.CollectRenderers(shell, boltBody);
        InsideShapes.StripCollider(boltBody, 0.1f);
        InsideShapes.StripCollider(knob, 0.5f);

        var xray = new List<SceneObject>();

        // The pin rides in the bolt's face, its head over the slot the hammer comes up through; a light spring holds
        // it back off the primer between blows.
        var pinAssembly = Create(g.Bolt, "firing pin");
        var pin = Create(pinAssembly, "pin");
        AddMesh(pin, "pin", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-68f, 0f, 0f), Mm(-0.5f, 0f, 0f), 0.0012f, 0.0002f, 10);
            Primitives.Cylinder(b, Mm(-68f, 0f, 0f), Mm(-63f, 0f, 0f), 0.0023f, 0.0003f, 12);
            InsideShapes.Coil(b, 0.016f, 0.0021f, 0.0003f, 7, Mm(-40f, 0f, 0f));
        });
        InsideShapes.StripCollider(pinAssembly, 0.3f, new Vector3(0f, 10f, 10f));
        xray.Add(pinAssembly);

        var spring = Create(g.Root, "recoil spring", f.SpringRear * 1000f, SpringAxisY * 1000f, 0f);
        AddMesh(spring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, SpringFront - f.SpringRear, 0.0036f, 0.0006f, 22));
        InsideShapes.StripCollider(spring, 0.2f, new Vector3(0f, 6f, 6f));
        var rod = Create(g.Root, "guide rod", f.SpringRear * 1000f, SpringAxisY * 1000f, 0f);
        AddMesh(rod, "rod", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-2.5f, 0f, 0f), Mm(0f, 0f, 0f), 0.0048f, 0.0006f, 18);
            Primitives.Cylinder(b, Mm(0f, 0f, 0f), Mm(34f, 0f, 0f), 0.0019f, 0.0004f, 12);
        });
        xray.Add(spring);
        xray.Add(rod);

        var hammer = Create(g.Receiver, "hammer", HammerPivot.X, HammerPivot.Y, 0f);
        AddMesh(hammer, "hammer", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(0f, 0f), Mm(10f, 16f), Mm(16f, 28f)], [0.0045f, 0.004f, 0.0034f]), -0.0035f, 0.0035f, ExtrudeOptions.Bevel(0.0004f));
            Primitives.Cylinder(b, Mm(0f, 0f, -4.5f), Mm(0f, 0f, 4.5f), 0.0021f, 0f, 12);
        });

        // Its spring, a coil from the hammer's foot down into the grip's top, does not move with it in the side view.
        var hammerSpring = Create(g.Receiver, "hammer spring", HammerPivot.X - 4f, HammerPivot.Y - 3f, 0f);
        hammerSpring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -100f * MathF.PI / 180f);
        AddMesh(hammerSpring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, 0.016f, 0.0028f, 0.0005f, 6));
        var sear = Create(g.Receiver, "sear", -72f, -35f, 0f);
        AddMesh(sear, "sear", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-13f, -2f), Mm(2f, 2f), 0.0008f), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0003f));
            Primitives.Cylinder(b, Mm(0f, 0f, -3.5f), Mm(0f, 0f, 3.5f), 0.0012f, 0f, 10);
        });
        xray.Add(hammer);
        xray.Add(hammerSpring);
        xray.Add(sear);

        if (f.Can)
        {
            xray.Add(BuildBaffles(g.Receiver.Transform.Find("barrel")!.SceneObject, m, f));
        }

        var held = Rounds.Create(g.Bolt, "held case", Calibre.Pistol, m, live: false);
        held.Transform.LocalPosition = g.ChamberedRound.Transform.LocalPosition;
        held.SetActive(false);

        var stack = BuildStack(g.Magazine, m, xray, f);
        return new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Stack = stack,
            RecoilSpring = spring,
            RecoilSpringLength = SpringFront - f.SpringRear,
            FiringPin = pin,
            FiringPinJump = 0.0012f,
            Sear = sear,
            SearTripDegrees = -10f,
            InnerHammer = hammer,
            InnerHammerCockedDegrees = HammerCockedDegrees,
            HeldCase = held,
            Named = new Dictionary<string, SceneObject>
            {
                ["magazine"] = g.Magazine,
                ["receiver"] = g.Receiver.Transform.Find("body")!.SceneObject,
                ["knob"] = knob,
                ["handle"] = g.Bolt.Transform.Find("handle")!.SceneObject,
                ["bolt"] = g.Bolt,
                ["bolt body"] = boltBody,
                ["recoil spring"] = spring,
                ["guide rod"] = rod,
                ["firing pin"] = pinAssembly,
                ["chambered round"] = g.ChamberedRound,
            },
        };
    }

    /// <summary>
    /// A can's baffles ahead of the muzzle: cones opening toward the muzzle, each with the bore through it, that
    /// turn the gas aside. Only the x-ray sees them.
    /// </summary>
    private static SceneObject BuildBaffles(SceneObject barrel, GunMaterials m, SmgForm f)
    {
        var baffles = Create(barrel, "baffles");
        var outer = f.ShroudRadius - 2.5f;
        const int count = 7;
        var first = f.Muzzle + 8f;
        var pitch = (f.NutEnd - 14f - first) / (count - 1);
        AddMesh(baffles, "cones", m.Stainless, b =>
        {
            for (var i = 0; i < count; i++)
            {
                var x = first + (i * pitch);
                Lathe.Add(b, Lathe.Profile(5f, x, outer, x + 10f, outer, x + 11.5f, 5f, x + 1.5f, 5f, x), Vector3.Zero, Vector3.UnitX, 32, 35f);
            }
        });
        return baffles;
    }

    private static StackParts BuildStack(SceneObject magazine, GunMaterials m, List<SceneObject> xray, SmgForm f)
    {
        // Along the magazine's gentle curve: path length s from its top, turning forward as it goes down.
        var radius = f.MagazineRadius * 0.001f;
        Pose Path(float s)
        {
            var a = s / radius;
            return new Pose(new Vector3(-0.0025f + (radius * (1f - MathF.Cos(a))), -radius * MathF.Sin(a), 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a));
        }

        var floor = (radius * f.MagazineSweepDegrees * MathF.PI / 180f) - 0.005f;
        var (roundPoses, followerPoses, coilPoses) = InsideShapes.Stack(Path, 0.006f, StackPitch, floor, f.Capacity, SpringLoops, 0.0056f, 0.0044f);
        var (cases, bullets, springs) = InsideShapes.StackMeshes(Calibre.Pistol, roundPoses, coilPoses, SpringLoops, 0.03f, 0.00045f);

        return InsideShapes.AssembleStack(magazine, m, xray, (cases, bullets, springs), followerPoses, Mm(-15f, -2.2f, -8.5f), Mm(15f, 2.2f, 8.5f));
    }
}
