using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>Barrel (breech face to muzzle), front sight tower with a hooded post, and the slotted flash hider or a brake.</summary>
internal static class RifleBarrel
{
    public static void Build(SceneObject barrel, GunMaterials m, RifleForm f)
    {
        var steel = new MeshBuilder();
        var bore = new MeshBuilder();

        // A stepped profile: thin where the chambered round shows in the port, thick under the handguard, slimmer to the muzzle.
        // The gas block sits where the tower stands; a free-floated barrel carries a low one under the handguard.
        var step = f.SightTower ?? f.GasBlock;
        var r = f.BarrelRadius;
        Lathe.Add(steel, Lathe.Profile(0f, 0f, 3f, 0f, 3f, 24f, r, 24f, r, step - 8f, r - 2f, step - 4f, r - 2.4f, f.Muzzle, 0f, f.Muzzle), Vector3.Zero, Vector3.UnitX, 28, 35f);
        Primitives.Cylinder(steel, Mm(step - 14f, 0f, 0f), Mm(step - 4f, 0f, 0f), f.SightTower is null ? 0.015f : 0.0185f, 0.0015f, 32);
        AddMesh(barrel, "steel", steel, m.Parkerized);

        var device = Create(barrel, "muzzle device");
        if (f.Device == MuzzleKind.Brake)
        {
            Brake(device, bore, m, f);
        }
        else
        {
            Hider(device, bore, m, f);
        }

        if (f.SightTower is { } tower)
        {
            FrontSight(barrel, m, tower);
        }
    }

    private static void Hider(SceneObject device, MeshBuilder bore, GunMaterials m, RifleForm f)
    {
        var hider = new MeshBuilder();
        Primitives.Tube(hider, bore, Mm(f.Muzzle - 1f, 0f, 0f), Mm(f.DeviceEnd, 0f, 0f), 0.0105f, 0.0035f, 0.0012f, 28);
        AddMesh(device, "steel", hider, m.Parkerized);
        AddMesh(device, "bore", bore, m.Bore);

        // The crown: the hider's cut end, bright steel round the dark bore.
        AddMesh(device, "crown", m.BrightSteel, b => Primitives.Tube(b, null, Mm(f.DeviceEnd - 2.2f, 0f, 0f), Mm(f.DeviceEnd, 0f, 0f), 0.01065f, 0.0035f, 0.0009f, 28));

        AddMesh(device, "slots", m.Interior, b =>
        {
            foreach (var y in new[] { 0f, 6.2f, -6.2f })
            {
                var z = MathF.Sqrt((10.5f * 10.5f) - (y * y)) - 0.6f;
                Primitives.Box(b, Mm(f.DeviceEnd - 37f, y - 1.6f, z), Mm(f.DeviceEnd - 5f, y + 1.6f, z + 1.5f), 0.0004f);
            }
        });
    }

    /// <summary>A squat brake: a heavy cylinder with wide ports either side that throw the gas out sideways.</summary>
    private static void Brake(SceneObject device, MeshBuilder bore, GunMaterials m, RifleForm f)
    {
        const float radius = 0.0125f;
        var body = new MeshBuilder();
        Primitives.Tube(body, bore, Mm(f.Muzzle - 1f, 0f, 0f), Mm(f.DeviceEnd, 0f, 0f), radius, 0.0035f, 0.0015f, 28);
        AddMesh(device, "steel", body, m.BluedSteel);
        AddMesh(device, "bore", bore, m.Bore);
        AddMesh(device, "crown", m.BrightSteel, b => Primitives.Tube(b, null, Mm(f.DeviceEnd - 2.2f, 0f, 0f), Mm(f.DeviceEnd, 0f, 0f), radius + 0.00015f, 0.0035f, 0.001f, 28));

        var length = f.DeviceEnd - f.Muzzle;
        AddMesh(device, "slots", m.Interior, b =>
        {
            for (var i = 0; i < 3; i++)
            {
                var x0 = f.Muzzle + (length * (0.16f + (i * 0.27f)));
                Primitives.Box(b, Mm(x0, -5.5f, (radius * 1000f) - 1.4f), Mm(x0 + (length * 0.17f), 5.5f, (radius * 1000f) + 0.2f), 0.0006f);
            }
        });
    }

    private static void FrontSight(SceneObject barrel, GunMaterials m, float tower)
    {
        AddMesh(barrel, "wear", m.WornSteel, b => EdgeWear.Add(b, RifleShapes.FrontSightTower(tower), 0.009f, 0.0012f, 0.4f, 27));

        AddMesh(barrel, "front sight", m.Parkerized, b =>
        {
            Extruder.Add(b, RifleShapes.FrontSightTower(tower), -0.009f, 0.009f, ExtrudeOptions.Bevel(0.0012f));
            Primitives.Tube(b, null, Mm(tower + 18f, 47f, -4.5f), Mm(tower + 18f, 47f, 4.5f), 0.0105f, 0.0078f, 0.0008f, 32);
            Primitives.Box(b, Mm(tower + 16.4f, 34f, -1.6f), Mm(tower + 19.6f, 52f, 1.6f), 0.0004f);
        });
    }
}
