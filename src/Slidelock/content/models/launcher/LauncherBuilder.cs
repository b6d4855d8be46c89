using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds the shoulder-fired launcher as a tree of parts: the tube with its blast cone, wooden heat guard, sights and
/// swivels; the trigger group and two pistol grips under it; the optic on its left; the trigger and the seated
/// projectile as parts of their own. The root's origin is on the tube's axis at the muzzle.
/// </summary>
public static class LauncherBuilder
{
    private const float TubeRadius = 0.025f;
    private const float BoreRadius = 0.0205f;

    public static LauncherModel Build(World world, SceneObject? parent, GunMaterials? materials = null)
    {
        var m = materials ?? new GunMaterials();
        var f = new LauncherFinish();
        var root = parent?.CreateChild("launcher") ?? world.CreateObject("launcher");

        var tube = Create(root, "tube");
        BuildTube(tube, m, f);
        LauncherFurniture.Build(tube, m);
        LauncherOptic.Build(tube, m, f);

        // Over the whole launcher, grips and warhead included: a touch anywhere on it fires.
        Collider(tube, new Vector3(-960f, -175f, -52f), new Vector3(405f, 102f, 52f));

        var trigger = Create(root, "trigger", LauncherFurniture.TriggerPivot.X, LauncherFurniture.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.BluedSteel, b => Extruder.Add(b, LauncherFurniture.TriggerBlade(), -0.003f, 0.003f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0.0009f, BevelSegments = 2 }));

        // Around the blade and its guard, standing out toward the viewer ahead of the launcher's own box.
        Collider(trigger, new Vector3(-40f, -45f, -20f), new Vector3(40f, 8f, 75f));

        var seated = LauncherProjectile.Build(root, "seated round", m, f);
        var muzzle = Create(root, "muzzle", 5f, 0f, 0f);
        var blast = Create(root, "blast cone", (-LauncherModel.TubeLength * 1000f) - 8f, 0f, 0f);

        var bounds = LocalBounds(root, root) ?? default;
        return new LauncherModel(root, tube, trigger, seated, muzzle, blast, bounds, m, f);
    }

    private static void BuildTube(SceneObject tube, GunMaterials m, LauncherFinish f)
    {
        var steel = new MeshBuilder();
        var bore = new MeshBuilder();
        var coneStart = -0.80f;
        Primitives.Tube(steel, bore, new Vector3(coneStart, 0, 0), Vector3.Zero, TubeRadius, BoreRadius, 0.0015f, 32);
        Primitives.Tube(steel, bore, Mm(-36f, 0f, 0f), Vector3.Zero, 0.0285f, BoreRadius, 0.002f, 36);
        Primitives.Tube(steel, bore, Mm(-818f, 0f, 0f), Mm(-780f, 0f, 0f), 0.0295f, BoreRadius, 0.002f, 36);

        // The blast cone flares from the tube to a wide rim; its inside is the dark venturi.
        var coneLength = LauncherModel.TubeLength + coneStart;
        var walls = Lathe.Profile(20.5f, 0f, 27f, 0f, 47f, coneLength * 1000f, 42.5f, coneLength * 1000f);
        Lathe.Add(steel, walls, new Vector3(coneStart, 0, 0), -Vector3.UnitX, 40, 30f);
        Lathe.Add(bore, Lathe.Profile(42.5f, coneLength * 1000f, 20.5f, 0f), new Vector3(coneStart, 0, 0), -Vector3.UnitX, 40, 30f);
        Primitives.Tube(steel, null, Mm(-958f, 0f, 0f), Mm(-944f, 0f, 0f), 0.049f, 0.0425f, 0.0015f, 40);
        AddMesh(tube, "steel", steel, f.Parkerized);
        AddMesh(tube, "bore", bore, m.Bore);

        AddMesh(tube, "heat guard", m.Wood, b => Primitives.Tube(b, null, Mm(-620f, 0f, 0f), Mm(-300f, 0f, 0f), 0.035f, TubeRadius, 0.004f, 36));
        AddMesh(tube, "bands", m.BluedSteel, b =>
        {
            foreach (var x in new[] { -632f, -300f })
            {
                Primitives.Tube(b, null, Mm(x, 0f, 0f), Mm(x + 14f, 0f, 0f), 0.037f, 0.0345f, 0.001f, 36);
            }

            // Screws holding the guard's halves, on the side the viewer sees.
            foreach (var x in new[] { -600f, -320f })
            {
                Primitives.Cylinder(b, Mm(x, 0f, 33f), Mm(x, 0f, 36.5f), 0.0042f, 0.0008f, 16);
            }
        });
        AddMesh(tube, "slots", m.Interior, b =>
        {
            foreach (var x in new[] { -600f, -320f })
            {
                Primitives.Box(b, Mm(x - 3.6f, -0.5f, 36.3f), Mm(x + 3.6f, 0.5f, 36.8f), 0f);
            }
        });
    }
}
