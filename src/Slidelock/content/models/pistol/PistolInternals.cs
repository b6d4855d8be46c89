using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.PistolShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// What the pistol's slide, frame and magazine hide: the stack with its follower and spring, the recoil spring on
/// its guide rod, the firing pin, the sear and the hammer's strut, the case the extractor holds, and the take-down
/// lever the slide comes off by.
/// </summary>
public static class PistolInternals
{
    /// <summary>Centre line of the recoil spring and guide rod, under the barrel.</summary>
    public const float SpringAxisY = -0.0115f;

    public const float SpringRear = 0.004f;

    /// <summary>The service pistol's spring front; a variant's follows its dust cover (<see cref="PistolForm.SpringFront"/>).</summary>
    public const float SpringFront = 0.104f;

    public const int SpringLoops = 8;

    /// <summary>The take-down lever's pin and its turn from locked (pointing forward) to open (pointing down).</summary>
    public static readonly Vector2 LeverPivot = new(44f, -21.5f);

    /// <summary>
    /// About z, so −90° takes the arm's tip from 11 mm ahead of the pin to 11 mm below it.
    /// </summary>
    public const float LeverOpenDegrees = -90f;

    public static InsideParts Build(PistolModel p)
    {
        var m = p.Materials;
        var f = p.Form;
        var springFront = f.SpringFront;
        var shell = new List<MeshRenderer>();
        InsideShapes.CollectRenderers(shell, p.Slide, p.Barrel);
        foreach (var name in new[] { "body", "grip panels" })
        {
            InsideShapes.CollectRenderers(shell, p.Frame.Transform.Find(name)!.SceneObject);
        }

        // The grip safety lies over the mainspring: glass with the frame, so the spring shows through it.
        if (p.Frame.Transform.Find("grip safety") is { } gripSafety)
        {
            InsideShapes.CollectRenderers(shell, gripSafety.SceneObject);
        }

        foreach (var name in new[] { "body", "base plate", "witness holes" })
        {
            InsideShapes.CollectRenderers(shell, p.Magazine.Transform.Find(name)!.SceneObject);
        }

        var xray = new List<SceneObject>();

        var rod = Create(p.Frame, "guide rod", 0f, SpringAxisY * 1000f, 0f);
        AddMesh(rod, "rod", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(SpringRear * 1000f - 4f, 0f, 0f), Mm(SpringRear * 1000f, 0f, 0f), 0.0042f, 0.0005f, 18);
            Primitives.Cylinder(b, Mm(SpringRear * 1000f, 0f, 0f), Mm(springFront * 1000f + 1f, 0f, 0f), 0.0019f, 0.0003f, 12);
        });
        InsideShapes.StripCollider(rod, 0.6f);
        xray.Add(rod);

        var spring = Create(p.Frame, "recoil spring", SpringRear * 1000f, SpringAxisY * 1000f, 0f);
        AddMesh(spring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, springFront - SpringRear, 0.0034f, 0.00055f, 15));
        xray.Add(spring);

        var pin = Create(p.Slide, "firing pin");
        AddMesh(pin, "pin", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-89f, 0f, 0f), Mm(S.BreechX - 0.5f, 0f, 0f), 0.0013f, 0.0003f, 12);
            Primitives.Cylinder(b, Mm(-89f, 0f, 0f), Mm(-84f, 0f, 0f), 0.0021f, 0.0003f, 12);
            InsideShapes.Coil(b, 0.03f, 0.0021f, 0.0003f, 9, Mm(-62f, 0f, 0f));
        });
        xray.Add(pin);

        var sear = Create(p.Frame, "sear", -84f, -22f, 0f);
        AddMesh(sear, "sear", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-3f, -2.2f), Mm(9f, 2.2f), 0.0008f), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0004f));
            Primitives.Cylinder(b, Mm(0f, 0f, -3.5f), Mm(0f, 0f, 3.5f), 0.0012f, 0f, 10);
        });
        xray.Add(sear);

        // The strut runs from the hammer forward of the back strap, onto the mainspring inside the grip.
        // A shorter grip takes a shorter mainspring, its cap riding up the spring's line with it.
        var cap = new Vector2(-0.129f, -0.992f) * f.GripShorten;
        var strut = Create(p.Frame, "hammer strut");
        AddMesh(strut, "strut", m.BluedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(-91f, -18f, 0f), Mm(-77f, -45f, 0f), 0.0011f, 0f, 8);
            Primitives.Cylinder(b, Mm(-81.9f - cap.X, -81.5f - cap.Y, 0f), Mm(-82.5f - cap.X, -86f - cap.Y, 0f), 0.0038f, 0.0006f, 14);
        });
        var mainspring = Create(strut, "mainspring", -77.3f, -46f, 0f);
        mainspring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -97.4f * MathF.PI / 180f);
        AddMesh(mainspring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, 0.036f - (f.GripShorten * 0.001f), 0.0031f, 0.0005f, 10));
        xray.Add(strut);

        var held = Rounds.Create(p.Slide, "held case", Calibre.Pistol, m, live: false);
        held.Transform.LocalPosition = p.ChamberedRound.Transform.LocalPosition;
        held.SetActive(false);

        var lever = Create(p.Frame, "take-down lever", LeverPivot.X, LeverPivot.Y, 0f);
        AddMesh(lever, "lever", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-3f, -2.6f), Mm(11f, 2.6f), 0.0022f), 0.0124f, 0.0142f, ExtrudeOptions.Bevel(0.0005f));
            Primitives.Cylinder(b, Mm(0f, 0f, 12f), Mm(0f, 0f, 14.6f), 0.0024f, 0.0005f, 16);
        });
        Collider(lever, new Vector3(-7f, -8f, 0f), new Vector3(15f, 8f, 24f)).Enabled = false;

        InsideShapes.StripCollider(p.Barrel, 0.15f);

        var stack = BuildStack(p.Magazine, m, xray, f);
        return new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Stack = stack,
            RecoilSpring = spring,
            RecoilSpringLength = springFront - SpringRear,
            FiringPin = pin,
            FiringPinJump = 0.0012f,
            Sear = sear,
            SearTripDegrees = 14f,
            HeldCase = held,
            Named = new Dictionary<string, SceneObject>
            {
                ["magazine"] = p.Magazine,
                ["slide"] = p.Slide,
                ["lever"] = lever,
                ["barrel"] = p.Barrel,
                ["recoil spring"] = spring,
                ["guide rod"] = rod,
                ["chambered round"] = p.ChamberedRound,
            },
        };
    }

    private static StackParts BuildStack(SceneObject magazine, GunMaterials m, List<SceneObject> xray, PistolForm f)
    {
        var level = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, PistolModel.GripRakeDegrees * MathF.PI / 180f);
        Pose Path(float s) => new(new Vector3(-0.003f, -s, 0f), level);
        // Stacks for the extension's rounds too: a count past a bare magazine's is seen only with the base pad on,
        // so those stacks' springs reach down into it. A single column stands straight, one round on the next.
        var floor = f.StackFloor;
        var stagger = f.SingleStack ? 0f : 0.0046f;
        var rounds = f.Capacity + f.ExtensionRounds;
        var (roundPoses, followerPoses, coilPoses) = InsideShapes.Stack(Path, 0.007f, f.StackPitch, floor, rounds, SpringLoops, 0.0058f, stagger);
        var (_, _, extended) = InsideShapes.Stack(Path, 0.007f, f.StackPitch, floor + PistolModel.ExtensionDepth, rounds, SpringLoops, 0.0058f, stagger);
        Array.Copy(extended, (f.Capacity + 1) * SpringLoops, coilPoses, (f.Capacity + 1) * SpringLoops, f.ExtensionRounds * SpringLoops);
        var (cases, bullets, springs) = InsideShapes.StackMeshes(Calibre.Pistol, roundPoses, coilPoses, SpringLoops, 0.024f, 0.00045f);

        var follower = f.SingleStack ? 5.5f : 8f;
        return InsideShapes.AssembleStack(magazine, m, xray, (cases, bullets, springs), followerPoses, Mm(-13f, -2.2f, -follower), Mm(12f, 2.2f, follower));
    }
}
