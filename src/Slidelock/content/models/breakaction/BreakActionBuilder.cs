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

    public static BreakActionModel Build(World world, SceneObject? parent, GunMaterials? materials = null) =>
        Build(world, parent, BreakActionForm.OverUnder, materials);

    public static BreakActionModel Build(World world, SceneObject? parent, BreakActionForm f, GunMaterials? materials = null)
    {
        var m = materials ?? new GunMaterials();
        var root = parent?.CreateChild(f.Name) ?? world.CreateObject(f.Name);

        var hw = f.ActionHalfWidth * 0.001f;
        var hwMm = f.ActionHalfWidth;

        var body = Create(root, "body");
        AddMesh(body, "action", m.BrushedStainless, b => Extruder.Add(b, B.Action(f), -hw, hw, new ExtrudeOptions { BevelFront = 0.0025f, BevelBack = 0.0025f, BevelSegments = 3 }));
        AddMesh(body, "hinge pin", m.BluedSteel, b =>
            Primitives.Cylinder(b, Mm(f.Hinge.X, f.Hinge.Y, -hw * 1000f - 0.6f), Mm(f.Hinge.X, f.Hinge.Y, hw * 1000f + 0.6f), 0.0045f, 0.0006f, 20));
        AddMesh(body, "safety", m.BluedSteel, b => Primitives.Box(b, Mm(-102f, f.ActionTop - 2f, -5f), Mm(-88f, f.ActionTop + 2.5f, 5f), 0.0010f));

        // The top lever, about its spindle over the breech: pushed over, it draws the lockup bolt.
        var pivot = f.TopLeverPivot;
        var lever = Create(body, TopLeverName, pivot.X, pivot.Y);
        AddMesh(lever, "lever", m.BluedSteel, b =>
            Primitives.Box(b, Mm(-66f - pivot.X, f.ActionTop - 1f - pivot.Y, -7f), Mm(-20f - pivot.X, f.ActionTop + 3.5f - pivot.Y, 7f), 0.0012f));
        AddMesh(body, "side plate", m.Stainless, b =>
        {
            var plate = B.SidePlate(f);
            Extruder.Add(b, plate, hw - 0.0005f, hw + 0.0009f, ExtrudeOptions.Bevel(0.0007f));
            if (f.TwoHammers)
            {
                Extruder.Add(b, plate, -hw - 0.0009f, -hw + 0.0005f, ExtrudeOptions.Bevel(0.0007f));
            }
        });
        AddMesh(body, "guard", m.BluedSteel, b => Extruder.Add(b, B.TriggerGuard(f), -0.005f, 0.005f, ExtrudeOptions.Bevel(0.0009f)));
        var stockHalf = f.StraightGrip ? 0.020f : 0.019f;
        AddMesh(body, "stock", m.Wood, b => Extruder.Add(b, B.Stock(f), -stockHalf, stockHalf, new ExtrudeOptions { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 3, UvScale = 3f }));
        AddMesh(body, "pad", m.RibbedRubber, b => Extruder.Add(b, B.ButtPad(f), -stockHalf - 0.0005f, stockHalf + 0.0005f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 2, UvScale = 40f }));

        // The action, the stock and the breech end of the barrels take the touch that breaks the gun.
        Collider(body, new Vector3(-497f, -141f, -hwMm - 1f), new Vector3(70f, f.ActionTop + 4f, hwMm + 3f));

        var barrels = Create(body, Common.Names.BreakActionNames.BarrelsName, f.Hinge.X, f.Hinge.Y);
        BuildBarrels(barrels, f, m);

        // The fore-end hangs on the barrels about the same pin, and swings with them; it is a part of its own, which
        // the field strip takes off first.
        var foreEnd = Create(body, ForeEndName, f.Hinge.X, f.Hinge.Y);
        var foreHalf = f.Splinter ? 0.013f : 0.0155f;
        AddMesh(foreEnd, "wood", m.Wood, b =>
        {
            var outline = Shapes2D.Transformed(B.ForeEnd(f), 0f, new Vector2(-f.Hinge.X, -f.Hinge.Y) * 0.001f);
            Extruder.Add(b, outline, -foreHalf, foreHalf, new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 3, UvScale = 3f });
        });

        // The tubes ahead of the hinge: open or shut, a touch on them works the gun as one on the action does.
        var axes = f.Axes;
        var side = MathF.Max(MathF.Abs(axes[0].Y), MathF.Abs(axes[1].Y));
        Collider(barrels, new Vector3(22f, -13f - f.Hinge.Y, -side - 12f), new Vector3(f.Muzzle - f.Hinge.X, f.BarrelsTop - f.Hinge.Y + 12f, side + 12f));
        var bullet1 = Chamber(barrels, "bullet1", f, axes[0], m, out var shell1, out var zrno1);
        var bullet2 = Chamber(barrels, "bullet2", f, axes[1], m, out var shell2, out var zrno2);

        var hammer = Create(root, "hammer", f.HammerPivot.X, f.HammerPivot.Y);
        AddMesh(hammer, "hammer", m.PolishedSteel, b =>
        {
            foreach (var s in f.TwoHammers ? new[] { 1f, -1f } : [1f])
            {
                var z0 = hw + 0.0008f;
                var (near, far) = s > 0f ? (z0, z0 + 0.0055f) : (-z0 - 0.0055f, -z0);
                Extruder.Add(b, B.HammerNeck(), near, far, ExtrudeOptions.Bevel(0.0010f));
                var (bodyNear, bodyFar) = s > 0f ? (z0, z0 + 0.006f) : (-z0 - 0.006f, -z0);
                Extruder.Add(b, Shapes2D.Circle(Vector2.Zero, 0.011f, 24), bodyNear, bodyFar, ExtrudeOptions.Bevel(0.0014f));
            }
        });
        AddMesh(hammer, "spur", m.CheckeredPolymer, b =>
        {
            Primitives.Box(b, Mm(-38f, 34f, hwMm + 0.5f), Mm(-25f, 40f, hwMm + 6.5f), 0.0008f);
            if (f.TwoHammers)
            {
                Primitives.Box(b, Mm(-38f, 34f, -hwMm - 6.5f), Mm(-25f, 40f, -hwMm - 0.5f), 0.0008f);
            }
        });
        AddMesh(hammer, "screw", m.Bore, b => Primitives.Cylinder(b, Mm(0f, 0f, hwMm + 6.8f), Mm(0f, 0f, hwMm + 7.4f), 0.003f, 0f, 14));
        Collider(hammer, new Vector3(-44f, -12f, f.TwoHammers ? -hwMm - 15f : hwMm - 9f), new Vector3(12f, 44f, hwMm + 15f));

        var trigger = Create(root, "trigger", f.TriggerPivot.X, f.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.Brass, b => Extruder.Add(b, B.TriggerBlade(), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0008f)));
        // Big enough for a fingertip at 1280×720: the guard's opening around the blade counts as the trigger.
        Collider(trigger, new Vector3(-18f, -34f, -10f), new Vector3(14f, -3f, 32f));

        var muzzle = Create(root, "muzzle", f.Muzzle + 3f, axes[0].X, axes[0].Y);
        var port = Create(root, "ejection port", 10f, 30f, 16f);
        var bounds = LocalBounds(root, root) ?? default;
        return new BreakActionModel(root, body, barrels, foreEnd, hammer, trigger, bullet1, bullet2, shell1, shell2, zrno1, zrno2, muzzle, port, bounds, m, f);
    }

    /// <summary>
    /// Turns a built model as its form is seen, rolled about its length with its top toward the viewer: the parts
    /// keep their frames, so the barrels and hammer still swing about z (after the inside is built, so it turns too).
    /// </summary>
    public static void Roll(BreakActionModel model)
    {
        if (model.Form.RollDegrees != 0f)
        {
            ModelTurn.Bake(model.Root, model.Form.Roll);
        }
    }

    /// <summary>Everything that swings with the barrels, drawn about the hinge pin (the object's origin).</summary>
    private static void BuildBarrels(SceneObject barrels, BreakActionForm f, GunMaterials m)
    {
        var h = f.Hinge;
        Vector3 At(float x, float y, float z = 0f) => Mm(x - h.X, y - h.Y, z);

        var steel = new MeshBuilder();
        var monoblock = new MeshBuilder();
        var rib = new MeshBuilder();
        var bore = new MeshBuilder();
        foreach (var axis in f.Axes)
        {
            var profile = Lathe.Profile(9.25f, 0f, B.ChamberRadius, 0f, B.ChamberRadius, 70f, B.MuzzleRadius, f.Muzzle - 1f, B.MuzzleRadius - 0.6f, f.Muzzle, 9.25f, f.Muzzle);
            Lathe.Add(steel, profile, At(0f, axis.X, axis.Y), Vector3.UnitX, 30, 30f);
            Lathe.Add(bore, Lathe.Profile(9.25f, f.Muzzle, 9.25f, 0f), At(0f, axis.X, axis.Y), Vector3.UnitX, 30, 30f);
        }

        // The monoblock the tubes are set in, its lump down into the action's bar, and the ribs along the barrels.
        var top = f.BarrelsTop;
        var blockHalf = (f.Stacked ? 0f : f.BarrelOffset) + 11.8f;
        var block = new Outline().At(0.2f, f.BarTop + 0.5f).At(26f, f.BarTop + 0.5f, 3f).At(34f, 4f, 8f).At(30f, top + 10.5f, 4f)
            .At(0.2f, top + 10.5f, 2f).Points();
        Extruder.Add(monoblock, Shapes2D.Transformed(block, 0f, new Vector2(-h.X, -h.Y) * 0.001f), -blockHalf * 0.001f, blockHalf * 0.001f,
            new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0.003f, BevelSegments = 3 });
        Primitives.Box(monoblock, At(12f, f.BarTop - 6f, -9f), At(h.X - 4f, f.BarTop + 1f, 9f), 0.0010f);
        float beadY;
        if (f.Stacked)
        {
            // Side ribs between the tubes, and the vent rib on its posts over the upper one.
            Primitives.Box(rib, At(64f, 8.5f, -5f), At(f.Muzzle - 4f, 12.5f, 5f), 0.0006f);
            Primitives.Box(rib, At(10f, top + 12.5f, -4f), At(f.Muzzle - 3f, top + 14.5f, 4f), 0.0005f);
            for (var x = 70f; x < f.Muzzle - 10f; x += 36f)
            {
                Primitives.Box(rib, At(x, top + 9f, -2.2f), At(x + 5f, top + 12.8f, 2.2f), 0.0003f);
            }

            beadY = top + 17f;
        }
        else
        {
            // A solid rib in the valley between the tubes on top, and a narrow one under them.
            Primitives.Box(rib, At(10f, 5f, -4.5f), At(f.Muzzle - 3f, 12.6f, 4.5f), 0.0006f);
            Primitives.Box(rib, At(64f, -12f, -5f), At(f.Muzzle - 4f, -5f, 5f), 0.0006f);
            beadY = 14.8f;
        }

        AddMesh(barrels, "steel", steel, m.BluedSteel);
        AddMesh(barrels, "monoblock", monoblock, m.BluedSteel);
        AddMesh(barrels, "rib", rib, m.BluedSteel);
        AddMesh(barrels, "bore", bore, m.Bore);
        AddMesh(barrels, "bead", m.Brass, b => Primitives.Sphere(b, At(f.Muzzle - 8f, beadY), 0.0021f, 14));
    }

    /// <summary>
    /// A chamber's shell: the touch target (moved by its clips) holds the shell body, which holds the primer (hidden
    /// once fired). The head stands a little proud of the breech, where the extractor leaves it.
    /// </summary>
    private static SceneObject Chamber(SceneObject barrels, string name, BreakActionForm f, Vector2 axis, GunMaterials m, out SceneObject shell, out SceneObject zrno)
    {
        var half = CaseMesh.CaseLength(Calibre.Shotgun) * 500f;
        var target = Create(barrels, name, half - B.ShellProud - f.Hinge.X, axis.X - f.Hinge.Y, axis.Y);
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
