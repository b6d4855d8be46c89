using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>Barrel (breech face to muzzle), front sight tower with a hooded post and the slotted flash hider.</summary>
internal static class RifleBarrel
{
    public static void Build(SceneObject barrel, GunMaterials m)
    {
        var steel = new MeshBuilder();
        var bore = new MeshBuilder();

        // A stepped profile: thin where the chambered round shows in the port, thick under the handguard, slimmer to the muzzle.
        Lathe.Add(steel, Lathe.Profile(0f, 0f, 3f, 0f, 3f, 24f, 10f, 24f, 10f, 258f, 8f, 262f, 7.6f, R.Muzzle, 0f, R.Muzzle), Vector3.Zero, Vector3.UnitX, 28, 35f);
        Primitives.Cylinder(steel, Mm(252f, 0f, 0f), Mm(262f, 0f, 0f), 0.0185f, 0.0015f, 32);
        AddMesh(barrel, "steel", steel, m.Parkerized);

        var device = Create(barrel, "muzzle device");
        var hider = new MeshBuilder();
        Primitives.Tube(hider, bore, Mm(R.Muzzle - 1f, 0f, 0f), Mm(R.HiderEnd, 0f, 0f), 0.0105f, 0.0035f, 0.0012f, 28);
        AddMesh(device, "steel", hider, m.Parkerized);
        AddMesh(device, "bore", bore, m.Bore);

        // The crown: the hider's cut end, bright steel round the dark bore.
        AddMesh(device, "crown", m.BrightSteel, b => Primitives.Tube(b, null, Mm(R.HiderEnd - 2.2f, 0f, 0f), Mm(R.HiderEnd, 0f, 0f), 0.01065f, 0.0035f, 0.0009f, 28));

        AddMesh(barrel, "wear", m.WornSteel, b => EdgeWear.Add(b, RifleShapes.FrontSightTower(), 0.009f, 0.0012f, 0.4f, 27));

        AddMesh(barrel, "front sight", m.Parkerized, b =>
        {
            Extruder.Add(b, RifleShapes.FrontSightTower(), -0.009f, 0.009f, ExtrudeOptions.Bevel(0.0012f));
            Primitives.Tube(b, null, Mm(284f, 47f, -4.5f), Mm(284f, 47f, 4.5f), 0.0105f, 0.0078f, 0.0008f, 32);
            Primitives.Box(b, Mm(282.4f, 34f, -1.6f), Mm(285.6f, 52f, 1.6f), 0.0004f);
        });

        AddMesh(device, "slots", m.Interior, b =>
        {
            foreach (var y in new[] { 0f, 6.2f, -6.2f })
            {
                var z = MathF.Sqrt((10.5f * 10.5f) - (y * y)) - 0.6f;
                Primitives.Box(b, Mm(418f, y - 1.6f, z), Mm(450f, y + 1.6f, z + 1.5f), 0.0004f);
            }
        });
    }
}
