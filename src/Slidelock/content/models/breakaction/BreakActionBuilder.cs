using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BreakActionShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds the over-and-under gun: a silver action with its hinge knuckle, top lever and an exposed hammer on the
/// side, a wooden stock with a pad, and the barrels hung from the hinge: stacked tubes on a monoblock, side ribs, a
/// vent rib with a bead, the wooden fore-end and the two shells in their chambers.
/// </summary>
public static class BreakActionBuilder
{
    public const string ForeEndName = "fore-end";
    public const string TopLeverName = "top lever";

    public static BreakActionModel Build(World world, SceneObject? parent, GunMaterials? materials = null)
    {
        var m = materials ?? new GunMaterials();
        var root = parent?.CreateChild("break-action") ?? world.CreateObject("break-action");
        var hw = B.ActionHalfWidth * 0.001f;

        var body = Create(root, "body");
        AddMesh(body, "action", m.BrushedStainless, b => Extruder.Add(b, B.Action(), -hw, hw, new ExtrudeOptions { BevelFront = 0.0025f, BevelBack = 0.0025f, BevelSegments = 3 }));
        AddMesh(body, "hinge pin", m.BluedSteel, b =>
            Primitives.Cylinder(b, Mm(B.Hinge.X, B.Hinge.Y, -hw * 1000f - 0.6f), Mm(B.Hinge.X, B.Hinge.Y, hw * 1000f + 0.6f), 0.0045f, 0.0006f, 20));
        AddMesh(body, "safety", m.BluedSteel, b => Primitives.Box(b, Mm(-102f, B.ActionTop - 2f, -5f), Mm(-88f, B.ActionTop + 2.5f, 5f), 0.0010f));

        // The top lever, about its spindle over the breech: pushed over, it draws the lockup bolt.
        var lever = Create(body, TopLeverName, B.TopLeverPivot.X, B.TopLeverPivot.Y);
        AddMesh(lever, "lever", m.BluedSteel, b =>
            Primitives.Box(b, Mm(-66f - B.TopLeverPivot.X, B.ActionTop - 1f - B.TopLeverPivot.Y, -7f), Mm(-20f - B.TopLeverPivot.X, B.ActionTop + 3.5f - B.TopLeverPivot.Y, 7f), 0.0012f));
        AddMesh(body, "side plate", m.Stainless, b =>
        {
            var plate = new Outline().At(-100f, 26f, 10f).At(-30f, 26f, 8f).At(-22f, -22f, 8f).At(-92f, -22f, 12f).Points();
            Extruder.Add(b, plate, hw - 0.0005f, hw + 0.0009f, ExtrudeOptions.Bevel(0.0007f));
        });
        AddMesh(body, "guard", m.BluedSteel, b => Extruder.Add(b, B.TriggerGuard(), -0.005f, 0.005f, ExtrudeOptions.Bevel(0.0009f)));
        AddMesh(body, "stock", m.Wood, b => Extruder.Add(b, B.Stock(), -0.019f, 0.019f, new ExtrudeOptions { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 3, UvScale = 3f }));
        AddMesh(body, "pad", m.RibbedRubber, b => Extruder.Add(b, B.ButtPad(), -0.0195f, 0.0195f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 2, UvScale = 40f }));

        // The action, the stock and the breech end of the barrels take the touch that breaks the gun.
        Collider(body, new Vector3(-497f, -141f, -22f), new Vector3(70f, 40f, 24f));

        var barrels = Create(body, Common.Names.BreakActionNames.BarrelsName, B.Hinge.X, B.Hinge.Y);
        BuildBarrels(barrels, m);

        // The fore-end hangs on the barrels about the same pin, and swings with them; it is a part of its own, which
        // the field strip takes off first.
        var foreEnd = Create(body, ForeEndName, B.Hinge.X, B.Hinge.Y);
        AddMesh(foreEnd, "wood", m.Wood, b =>
        {
            var outline = Shapes2D.Transformed(B.ForeEnd(), 0f, new Vector2(-B.Hinge.X, -B.Hinge.Y) * 0.001f);
            Extruder.Add(b, outline, -0.0155f, 0.0155f, new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 3, UvScale = 3f });
        });

        // The tubes ahead of the hinge: open or shut, a touch on them works the gun as one on the action does.
        Collider(barrels, new Vector3(22f, 8f, -12f), new Vector3(B.Muzzle - B.Hinge.X, B.UpperAxis - B.Hinge.Y + 12f, 12f));
        var bullet1 = Chamber(barrels, "bullet1", 0f, m, out var shell1, out var zrno1);
        var bullet2 = Chamber(barrels, "bullet2", B.UpperAxis, m, out var shell2, out var zrno2);

        var hammer = Create(root, "hammer", B.HammerPivot.X, B.HammerPivot.Y);
        AddMesh(hammer, "hammer", m.PolishedSteel, b =>
        {
            var z0 = hw + 0.0008f;
            Extruder.Add(b, B.HammerNeck(), z0, z0 + 0.0055f, ExtrudeOptions.Bevel(0.0010f));
            Extruder.Add(b, Shapes2D.Circle(Vector2.Zero, 0.011f, 24), z0, z0 + 0.006f, ExtrudeOptions.Bevel(0.0014f));
        });
        AddMesh(hammer, "spur", m.CheckeredPolymer, b => Primitives.Box(b, Mm(-38f, 34f, 21.5f), Mm(-25f, 40f, 27.5f), 0.0008f));
        AddMesh(hammer, "screw", m.Bore, b => Primitives.Cylinder(b, Mm(0f, 0f, 27.8f), Mm(0f, 0f, 28.4f), 0.003f, 0f, 14));
        Collider(hammer, new Vector3(-44f, -12f, 12f), new Vector3(12f, 44f, 36f));

        var trigger = Create(root, "trigger", B.TriggerPivot.X, B.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.Brass, b => Extruder.Add(b, B.TriggerBlade(), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0008f)));
        // Big enough for a fingertip at 1280×720: the guard's opening around the blade counts as the trigger.
        Collider(trigger, new Vector3(-18f, -34f, -10f), new Vector3(14f, -3f, 32f));

        var muzzle = Create(root, "muzzle", B.Muzzle + 3f, 0f, 0f);
        var port = Create(root, "ejection port", 10f, 30f, 16f);
        var bounds = LocalBounds(root, root) ?? default;
        return new BreakActionModel(root, body, barrels, foreEnd, hammer, trigger, bullet1, bullet2, shell1, shell2, zrno1, zrno2, muzzle, port, bounds, m);
    }

    /// <summary>Everything that swings with the barrels, drawn about the hinge pin (the object's origin).</summary>
    private static void BuildBarrels(SceneObject barrels, GunMaterials m)
    {
        var h = B.Hinge;
        Vector3 At(float x, float y, float z = 0f) => Mm(x - h.X, y - h.Y, z);

        var steel = new MeshBuilder();
        var monoblock = new MeshBuilder();
        var rib = new MeshBuilder();
        var bore = new MeshBuilder();
        foreach (var axis in new[] { 0f, B.UpperAxis })
        {
            var profile = Lathe.Profile(9.25f, 0f, B.ChamberRadius, 0f, B.ChamberRadius, 70f, B.MuzzleRadius, B.Muzzle - 1f, B.MuzzleRadius - 0.6f, B.Muzzle, 9.25f, B.Muzzle);
            Lathe.Add(steel, profile, At(0f, axis), Vector3.UnitX, 30, 30f);
            Lathe.Add(bore, Lathe.Profile(9.25f, B.Muzzle, 9.25f, 0f), At(0f, axis), Vector3.UnitX, 30, 30f);
        }

        // The monoblock the tubes are set in, its lump down into the action's bar, and the side ribs between them.
        var block = new Outline().At(0.2f, B.BarTop + 0.5f).At(26f, B.BarTop + 0.5f, 3f).At(34f, 4f, 8f).At(30f, B.UpperAxis + 10.5f, 4f)
            .At(0.2f, B.UpperAxis + 10.5f, 2f).Points();
        Extruder.Add(monoblock, Shapes2D.Transformed(block, 0f, new Vector2(-h.X, -h.Y) * 0.001f), -0.0118f, 0.0118f,
            new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0.003f, BevelSegments = 3 });
        Primitives.Box(monoblock, At(12f, B.BarTop - 6f, -9f), At(h.X - 4f, B.BarTop + 1f, 9f), 0.0010f);
        Primitives.Box(rib, At(64f, 8.5f, -5f), At(B.Muzzle - 4f, 12.5f, 5f), 0.0006f);
        Primitives.Box(rib, At(10f, B.UpperAxis + 12.5f, -4f), At(B.Muzzle - 3f, B.UpperAxis + 14.5f, 4f), 0.0005f);
        for (var x = 70f; x < B.Muzzle - 10f; x += 36f)
        {
            Primitives.Box(rib, At(x, B.UpperAxis + 9f, -2.2f), At(x + 5f, B.UpperAxis + 12.8f, 2.2f), 0.0003f);
        }

        AddMesh(barrels, "steel", steel, m.BluedSteel);
        AddMesh(barrels, "monoblock", monoblock, m.BluedSteel);
        AddMesh(barrels, "rib", rib, m.BluedSteel);
        AddMesh(barrels, "bore", bore, m.Bore);
        AddMesh(barrels, "bead", m.Brass, b => Primitives.Sphere(b, At(B.Muzzle - 8f, B.UpperAxis + 17f), 0.0021f, 14));
    }

    /// <summary>
    /// A chamber's shell: the touch target (moved by its clips) holds the shell body, which holds the primer (hidden
    /// once fired). The head stands a little proud of the breech, where the extractor leaves it.
    /// </summary>
    private static SceneObject Chamber(SceneObject barrels, string name, float axis, GunMaterials m, out SceneObject shell, out SceneObject zrno)
    {
        var half = CaseMesh.CaseLength(Calibre.Shotgun) * 500f;
        var target = Create(barrels, name, half - B.ShellProud - B.Hinge.X, axis - B.Hinge.Y);
        shell = Rounds.Create(target, "shell", Calibre.Shotgun, m);
        zrno = Create(shell, "primer", -half - 0.15f, 0f);
        var primer = zrno.AddComponent<MeshRenderer>();
        var disc = new MeshBuilder();
        Primitives.Cylinder(disc, Mm(0f, 0f, 0f), Mm(-0.35f, 0f, 0f), 0.0028f, 0.0003f, 16);
        primer.Mesh = disc.Build(name + "/primer");
        primer.Material = m.Stainless;

        // The head and a little of the hull, which stand out of the breech when the gun is open.
        Collider(target, new Vector3(-half - 12f, -9.5f, -12f), new Vector3(-half + 22f, 9.5f, 32f));
        return target;
    }
}
