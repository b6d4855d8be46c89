using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.ShotgunShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds the pump shotgun: steel receiver with its ejection and loading ports, barrel with a vent rib and a bead,
/// the tube magazine with its cap, the ribbed wooden pump that carries the action bars and the bolt, trigger group
/// and a wooden stock with a recoil pad. The root's origin is on the bore axis at the breech face.
/// </summary>
public static class ShotgunBuilder
{
    private static readonly ExtrudeOptions SteelEdge = new() { BevelFront = 0.0012f, BevelBack = 0.0012f, BevelSegments = 2 };

    public static ShotgunModel Build(World world, SceneObject? parent, GunMaterials? materials = null, ShotgunForm? form = null)
    {
        var m = materials ?? new GunMaterials();
        var f = form ?? ShotgunForm.Field;
        var root = parent?.CreateChild("shotgun") ?? world.CreateObject("shotgun");
        var hw = S.ReceiverHalfWidth * 0.001f;

        var receiver = Create(root, "receiver");
        AddMesh(receiver, "lower", m.BluedSteel, b => Extruder.Add(b, S.LowerReceiver(), -hw, hw, SteelEdge));
        AddMesh(receiver, "upper", m.BluedSteel, b => Extruder.Add(b, S.UpperReceiver(), -hw, hw, SteelEdge));
        AddMesh(receiver, "port", m.Interior, b =>
        {
            Primitives.Box(b, Mm(S.PortRear, S.PortBottom, -10f), Mm(S.PortFront, S.PortTop, 10f), 0f);

            // The loading port's mouth along the bottom edge, ahead of the guard.
            Primitives.Box(b, Mm(-66f, S.ReceiverBottom - 0.5f, -12f), Mm(14f, S.ReceiverBottom + 3.5f, 15.8f), 0.0005f);
        });
        AddMesh(receiver, "side panels", m.BluedSteel, b =>
        {
            // Raised panels that break up the slab of the receiver's side and catch the light along their edges.
            var lower = new Outline().At(-168f, -40f, 3f).At(12f, -40f, 3f).At(12f, -13f, 3f).At(-168f, -13f, 3f).Points();
            Extruder.Add(b, lower, hw - 0.001f, hw + 0.0007f, ExtrudeOptions.Bevel(0.0006f));
            var rear = new Outline().At(-168f, -3f, 3f).At(S.PortRear - 8f, -3f, 3f).At(S.PortRear - 8f, 11f, 3f).At(-160f, 11f, 3f).Points();
            Extruder.Add(b, rear, hw - 0.001f, hw + 0.0007f, ExtrudeOptions.Bevel(0.0006f));
        });
        AddMesh(receiver, "pins", m.BrushedStainless, b =>
        {
            foreach (var x in new[] { -132f, -40f })
            {
                Primitives.Cylinder(b, Mm(x, -30f, 14f), Mm(x, -30f, 17f), 0.0026f, 0.0005f, 16);
            }
        });
        AddMesh(receiver, "guard", m.Anodized, b => Extruder.Add(b, S.TriggerGuard(), -0.0055f, 0.0055f, ExtrudeOptions.Bevel(0.0009f)));
        var safety = AddMesh(receiver, "safety", m.Bore, b => Primitives.Cylinder(b, Mm(-150f, -51f, -9f), Mm(-150f, -51f, 9f), 0.0032f, 0.0006f, 16));
        AddMesh(safety.SceneObject, "ring", m.ShellHull, b => Primitives.Cylinder(b, Mm(-150f, -51f, 8.5f), Mm(-150f, -51f, 9.2f), 0.0033f, 0f, 16));

        BuildBarrel(Create(receiver, "barrel"), m, f);
        BuildTube(receiver, m, f);
        BuildStock(Create(root, "stock"), m, f);

        var pump = Create(root, "pump", f.PumpCenter, S.TubeAxis);
        BuildPump(pump, m, f);

        // Around the fore-end, standing out toward the viewer so the barrel and tube never take the touch.
        Collider(pump, new Vector3(-f.PumpHalf, -22f, -20f), new Vector3(f.PumpHalf, 24f, 40f));

        var trigger = Create(root, "trigger", S.TriggerPivot.X, S.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.BluedSteel, b => Extruder.Add(b, S.TriggerBlade(), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0008f)));
        // Wide enough for a fingertip at 1280×720, even with the gun drawn smaller to fit its attachments: the guard's
        // whole opening around the blade counts as the trigger.
        Collider(trigger, new Vector3(-18f, -34f, -10f), new Vector3(14f, -2f, 30f));

        // Under the receiver ahead of the guard: where a thumb pushes shells up into the tube.
        var loadingPort = Create(root, "loading port", -30f, S.ReceiverBottom - 4f);
        Collider(loadingPort, new Vector3(-48f, -16f, -10f), new Vector3(46f, 10f, 30f));

        var point = Create(root, "shell point", -42f, S.TubeAxis);
        var template = Create(root, "shell template", -42f, S.TubeAxis);
        var shell = Rounds.Create(template, "shell", Calibre.Shotgun, m);
        shell.Transform.LocalPosition = new Vector3(0f, -ShotgunModel.LoadRise, 0f);

        // Only its copies are ever seen.
        template.SetActive(false);

        var chambered = Rounds.Create(root, "chambered shell", Calibre.Shotgun, m);
        chambered.Transform.LocalPosition = new Vector3(CaseMesh.CaseLength(Calibre.Shotgun) * 0.5f, 0f, 0f);

        var muzzle = Create(root, "muzzle", f.Muzzle + 2f, 0f, 0f);
        var ejection = Create(root, "ejection port", (S.PortRear + S.PortFront) * 0.5f, 4f, 18f);

        var bounds = LocalBounds(root, root) ?? default;
        return new ShotgunModel(root, receiver, pump, trigger, chambered, loadingPort, point, template, muzzle, ejection, bounds, m, f);
    }

    private static void BuildBarrel(SceneObject barrel, GunMaterials m, ShotgunForm f)
    {
        var steel = new MeshBuilder();
        var bore = new MeshBuilder();
        Primitives.Tube(steel, bore, Mm(S.ReceiverFront - 1f, 0f, 0f), Mm(f.Muzzle, 0f, 0f), S.BarrelRadius * 0.001f, 0.0092f, 0.0008f, 32);
        Primitives.Cylinder(steel, Mm(S.ReceiverFront - 1f, 0f, 0f), Mm(82f, 0f, 0f), 0.0128f, 0.0012f, 32);
        Primitives.Cone(steel, Mm(82f, 0f, 0f), Mm(104f, 0f, 0f), 0.0128f, S.BarrelRadius * 0.001f, 32);

        // A vent rib: a flat top strip on posts, and the brass bead at the muzzle.
        Primitives.Box(steel, Mm(30f, 12.5f, -4.2f), Mm(f.Muzzle - 4f, 15f, 4.2f), 0.0005f);
        for (var x = 44f; x < f.Muzzle - 10f; x += 34f)
        {
            Primitives.Box(steel, Mm(x, 9f, -2.4f), Mm(x + 6f, 13f, 2.4f), 0.0003f);
        }

        // The lug near the muzzle that hangs the barrel on the magazine tube, where the cap holds it.
        Primitives.Box(steel, Mm(f.TubeEnd - 22f, S.TubeAxis + 6f, -5f), Mm(f.TubeEnd - 4f, -6f, 5f), 0.0008f);
        AddMesh(barrel, "steel", steel, m.BluedSteel);
        AddMesh(barrel, "bore", bore, m.Bore);
        AddMesh(barrel, "bead", m.Brass, b => Primitives.Sphere(b, Mm(f.Muzzle - 8f, 17f, 0f), 0.0022f, 14));
    }

    /// <summary>
    /// The magazine tube, screwed into the receiver and running under the barrel, closed by a knurled cap that also
    /// holds the barrel on: the cap comes off first, then the barrel slides forward off the tube.
    /// </summary>
    private static void BuildTube(SceneObject receiver, GunMaterials m, ShotgunForm f)
    {
        var tube = Create(receiver, "tube");
        AddMesh(tube, "tube", m.BluedSteel, b => Primitives.Cylinder(b, Mm(S.ReceiverFront - 1f, S.TubeAxis, 0f), Mm(f.TubeEnd, S.TubeAxis, 0f), S.TubeRadius * 0.001f, 0f, 28));
        var cap = Create(receiver, "magazine cap", f.TubeEnd, S.TubeAxis);
        AddMesh(cap, "cap", m.BluedSteel, b => Lathe.Add(b, Lathe.Profile(0f, 0f, 11.8f, 0f, 12.4f, 1f, 12.4f, S.CapLength - 8f, 11.2f, S.CapLength - 3f, 6f, S.CapLength, 0f, S.CapLength), Vector3.Zero, Vector3.UnitX, 28, 40f));
        AddMesh(cap, "cap knurls", m.Interior, b =>
        {
            for (var x = 4f; x < 21f; x += 4f)
            {
                Primitives.Cylinder(b, Mm(x, 0f, 0f), Mm(x + 1.2f, 0f, 0f), 0.01245f, 0f, 28);
            }
        });
    }

    private static void BuildStock(SceneObject stock, GunMaterials m, ShotgunForm f)
    {
        if (f.PistolGrip)
        {
            // A pistol grip's rubber with finger grooves, on a steel tang into the receiver's rear.
            AddMesh(stock, "grip", m.RibbedRubber, b => Extruder.Add(b, S.PistolGrip(), -0.0145f, 0.0145f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3, UvScale = 40f }));
            AddMesh(stock, "tang", m.BluedSteel, b => Extruder.Add(b, S.GripTang(), -0.011f, 0.011f, ExtrudeOptions.Bevel(0.001f)));
            AddMesh(stock, "screw", m.Stainless, b => Primitives.Cylinder(b, Mm(-208f, -70f, 14f), Mm(-208f, -70f, 15.2f), 0.0032f, 0.0006f, 16));
            return;
        }

        AddMesh(stock, "wood", m.Wood, b => Extruder.Add(b, S.Stock(), -0.019f, 0.019f, new ExtrudeOptions { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 3, UvScale = 3f }));
        AddMesh(stock, "pad", m.RibbedRubber, b => Extruder.Add(b, S.ButtPad(), -0.0195f, 0.0195f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 2, UvScale = 40f }));
        AddMesh(stock, "spacer", m.Bore, b => Primitives.Box(b, Mm(-517f, -142f, -14f), Mm(-513f, -9f, 14f), 0.0004f));
        AddMesh(stock, "swivel", m.BluedSteel, b => Primitives.Cylinder(b, Mm(-470f, -135f, -4f), Mm(-470f, -135f, 4f), 0.0045f, 0.0008f, 16));
    }

    /// <summary>The fore-end turned with ribs, the two action bars back to the bolt, and the bolt itself.</summary>
    private static void BuildPump(SceneObject pump, GunMaterials m, ShotgunForm f)
    {
        var ribs = new List<float> { 0f, -f.PumpHalf, 15.5f, -f.PumpHalf, 19.5f, -f.PumpHalf + 6f };
        for (var x = -f.PumpHalf + 16f; x < f.PumpHalf - 18f; x += 11f)
        {
            ribs.AddRange([19.5f, x, 18f, x + 1.5f, 18f, x + 4.5f, 19.5f, x + 6f]);
        }

        ribs.AddRange([19.5f, f.PumpHalf - 6f, 16.5f, f.PumpHalf, 0f, f.PumpHalf]);
        AddMesh(pump, "fore-end", m.Wood, b => Lathe.Add(b, Lathe.Profile([.. ribs]), Vector3.Zero, Vector3.UnitX, 32, 30f, 3f));

        var barTop = -12f - S.TubeAxis;
        var rear = -f.PumpCenter - 20f;
        AddMesh(pump, "action bars", m.BluedSteel, b =>
        {
            foreach (var z in new[] { -12.6f, 11.6f })
            {
                Primitives.Box(b, Mm(rear, barTop - 4f, z), Mm(-f.PumpHalf + 6f, barTop, z + 1f), 0.0002f);
            }
        });

        var boltRear = S.PortRear + 1f - f.PumpCenter;
        var boltFront = S.PortFront - 1f - f.PumpCenter;
        var y0 = S.PortBottom + 1f - S.TubeAxis;
        var y1 = S.PortTop - 1f - S.TubeAxis;
        AddMesh(pump, "bolt", m.PolishedSteel, b =>
        {
            Primitives.Box(b, Mm(boltRear, y0, -13f), Mm(boltFront, y1, 13f), 0.0008f);

            // The extractor along the bolt's side.
            Primitives.Box(b, Mm(boltFront - 34f, y1 - 7f, 13f), Mm(boltFront - 2f, y1 - 4f, 13.8f), 0.0003f);
        });
    }
}
