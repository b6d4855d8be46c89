using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// What the launcher's tube and trigger housing hide. The hammer in the housing is cocked as a rocket goes in and
/// held by the sear; the trigger trips the sear, the mainspring throws the hammer forward onto the firing rod, which
/// runs forward under the tube to a bell crank whose pin strikes the motor's primer through the tube's wall. The
/// rocket's stem holds its motor (grain, nozzle, primer) and its folded fins (see <see cref="LauncherProjectile"/>).
/// </summary>
public static class LauncherInternals
{
    /// <summary>The hammer's pin in the housing, millimetres in the root's frame, and its turn back when cocked.</summary>
    public static readonly Vector2 HammerPivot = new(-488f, -47f);

    public const float HammerCockedDegrees = 55f;

    /// <summary>How far the firing rod and pin jump forward as the hammer lands on the rod.</summary>
    public const float StrikerJump = 0.003f;

    public const float SearTripDegrees = -12f;

    /// <summary>The mainspring, from its seat at the housing's rear to the hammer's foot, as long as it stands with the hammer down.</summary>
    public const float MainspringLength = 0.013f;

    public static InsideParts Build(SceneObject tube, SceneObject seatedRound, GunMaterials m)
    {
        var shell = new List<MeshRenderer>();
        InsideShapes.CollectRenderers(shell, tube);
        InsideShapes.CollectRenderers(shell, seatedRound.Transform.Find(LauncherProjectile.StemName)!.SceneObject);
        var xray = new List<SceneObject> { seatedRound.Transform.Find(LauncherProjectile.MotorName)!.SceneObject };

        // Fired, it stands upright against the rod's rear end; cocking lays it back toward the grip.
        var hammer = Create(tube, "hammer", HammerPivot.X, HammerPivot.Y, 0f);
        AddMesh(hammer, "hammer", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(0f, 0f), Mm(4f, 9f), Mm(9f, 17f)], [0.0042f, 0.0038f, 0.0032f]), -0.004f, 0.004f, ExtrudeOptions.Bevel(0.0005f));
            Primitives.Cylinder(b, Mm(0f, 0f, -5f), Mm(0f, 0f, 5f), 0.0022f, 0f, 12);
        });

        var mainspring = Create(tube, "mainspring", HammerPivot.X - 2f - (MainspringLength * 1000f), HammerPivot.Y - 6f, 0f);
        AddMesh(mainspring, "coil", m.BluedSteel, b => InsideShapes.Coil(b, MainspringLength, 0.0032f, 0.0006f, 8));

        var sear = Create(tube, "sear", HammerPivot.X + 16f, HammerPivot.Y - 9f, 0f);
        AddMesh(sear, "sear", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-15f, -2f), Mm(3f, 2f), 0.0008f), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0003f));
            Primitives.Cylinder(b, Mm(0f, 0f, -3.5f), Mm(0f, 0f, 3.5f), 0.0013f, 0f, 10);
        });

        // The rod runs in the heat guard and the front grip's clamp; its crank turns the blow up into the primer.
        var striker = Create(tube, "firing rod", 0f, 0f, 0f);
        AddMesh(striker, "rod", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-476f, -31f, 0f), Mm(-196f, -31f, 0f), 0.0016f, 0.0003f, 10);
            Primitives.Cylinder(b, Mm(-479f, -31f, 0f), Mm(-476f, -31f, 0f), 0.0028f, 0.0004f, 12);
        });
        AddMesh(striker, "crank", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(-197f, -32f), Mm(-190f, -31f), Mm(-190f, -24f)], [0.0018f, 0.0018f, 0.0014f]), -0.002f, 0.002f, ExtrudeOptions.Bevel(0.0003f));
            Primitives.Cylinder(b, Mm(-190f, -24f, 0f), Mm(-190f, -21.2f, 0f), 0.0011f, 0.0002f, 10);
        });

        xray.AddRange([hammer, mainspring, sear, striker]);
        return new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Named = new Dictionary<string, SceneObject>
            {
                ["hammer"] = hammer,
                ["mainspring"] = mainspring,
                ["sear"] = sear,
                ["firing rod"] = striker,
                ["rocket"] = seatedRound,
            },
        };
    }
}
