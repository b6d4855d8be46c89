using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.LeverRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds the lever-action rifle: a blued receiver with its ejection port and loading gate on the right, the round
/// barrel with a buckhorn rear sight and a brass bead, the full-length tube under it, a straight-grip walnut stock
/// between the tangs and a walnut fore-end under a barrel band, the lever round the trigger, and the exposed hammer
/// behind the bolt. The root's origin is on the bore axis at the breech face.
/// </summary>
public static class LeverRifleBuilder
{
    private static readonly ExtrudeOptions SteelEdge = new() { BevelFront = 0.0012f, BevelBack = 0.0012f, BevelSegments = 2 };
    private static readonly ExtrudeOptions WoodEdge = new() { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 4, UvScale = 6f };

    public static LeverRifleModel Build(World world, SceneObject? parent, GunMaterials? materials = null)
    {
        var m = materials ?? new GunMaterials();
        var root = parent?.CreateChild("lever rifle") ?? world.CreateObject("lever rifle");
        var hw = S.ReceiverHalfWidth * 0.001f;

        var receiver = Create(root, "receiver");

        // The port's shadow, the screws and their slots sit on the frame: they come and go with it.
        var frame = AddMesh(receiver, "frame", m.BluedSteel, b =>
        {
            Extruder.Add(b, S.Receiver(), -hw, hw, SteelEdge);
            Extruder.Add(b, S.UpperTang(), -0.0055f, 0.0055f, ExtrudeOptions.Bevel(0.0009f));
            Extruder.Add(b, S.LowerTang(), -0.0075f, 0.0075f, ExtrudeOptions.Bevel(0.0009f));
        }).SceneObject;
        AddMesh(frame, "port", m.Interior, b => Primitives.Box(b, Mm(S.PortRear, S.PortBottom, hw * 1000f - 3f), Mm(S.PortFront, S.PortTop, hw * 1000f + 0.4f), 0.0006f));
        AddMesh(frame, "screws", m.BluedSteel, b =>
        {
            // The hammer's screw and the two that hold the side plates, heads standing on the right side.
            foreach (var (x, y) in new[] { (S.HammerPivot.X, S.HammerPivot.Y), (-118f, -28f), (-40f, -30f) })
            {
                Primitives.Cylinder(b, Mm(x, y, hw * 1000f - 0.5f), Mm(x, y, hw * 1000f + 1.2f), 0.0028f, 0.0005f, 16);
            }
        });
        AddMesh(frame, "screw slots", m.Bore, b =>
        {
            foreach (var (x, y) in new[] { (S.HammerPivot.X, S.HammerPivot.Y), (-118f, -28f), (-40f, -30f) })
            {
                Primitives.Box(b, Mm(x - 2.6f, y - 0.4f, hw * 1000f + 0.9f), Mm(x + 2.6f, y + 0.4f, hw * 1000f + 1.5f), 0f);
            }
        });

        BuildBarrel(Create(receiver, "barrel"), m);
        BuildTube(receiver, m);
        BuildForeEnd(Create(receiver, "fore-end"), m);
        BuildStock(Create(root, "stock"), m);

        var tangScrew = Create(root, "tang screw", S.TangScrew.X, S.TangScrew.Y);
        AddMesh(tangScrew, "head", m.BluedSteel, b => Primitives.Cylinder(b, Mm(0f, -4f, 0f), Mm(0f, 1.4f, 0f), 0.0034f, 0.0008f, 16));
        AddMesh(tangScrew, "slot", m.Bore, b => Primitives.Box(b, Mm(-0.5f, 0.9f, -3f), Mm(0.5f, 1.6f, 3f), 0f));

        var action = Create(root, "action", (S.BoltRear + S.BoltFront) * 0.5f, 0f);
        var bolt = Create(action, "bolt");
        BuildBolt(bolt, action, m);

        // Round the finger loop, standing out toward the viewer: a hand takes the lever there, and the box follows it.
        var (gripMin, gripMax) = S.LeverGrip;
        Collider(action, gripMin - new Vector3(action.Transform.LocalPosition.X * 1000f, 0f, 0f), gripMax - new Vector3(action.Transform.LocalPosition.X * 1000f, 0f, 0f));

        var lever = Create(root, "lever", S.LeverPivot.X, S.LeverPivot.Y);
        AddMesh(lever, "steel", m.BluedSteel, b =>
        {
            foreach (var piece in S.Lever())
            {
                Extruder.Add(b, piece, -0.0045f, 0.0045f, ExtrudeOptions.Bevel(0.0011f));
            }
        });
        var leverScrew = Create(root, "lever screw", S.LeverPivot.X, S.LeverPivot.Y);
        AddMesh(leverScrew, "head", m.BluedSteel, b => Primitives.Cylinder(b, Mm(0f, 0f, hw * 1000f - 0.5f), Mm(0f, 0f, hw * 1000f + 1.6f), 0.0034f, 0.0006f, 16));
        AddMesh(leverScrew, "slot", m.Bore, b => Primitives.Box(b, Mm(-3f, -0.45f, hw * 1000f + 1.2f), Mm(3f, 0.45f, hw * 1000f + 1.9f), 0f));

        var hammer = Create(root, "hammer", S.HammerPivot.X, S.HammerPivot.Y);
        AddMesh(hammer, "hammer", m.BluedSteel, b => Extruder.Add(b, S.Hammer(), -0.0042f, 0.0042f, ExtrudeOptions.Bevel(0.0008f)));
        AddMesh(hammer, "spur checkering", m.Bore, b =>
        {
            // Grooves across the spur's top where the thumb draws it back.
            for (var i = 0; i < 5; i++)
            {
                var x = -14f + (i * 3f);
                var y = 35f - (i * 0.9f);
                Primitives.Box(b, Mm(x - 0.45f, y - 0.6f, -4.5f), Mm(x + 0.45f, y + 0.9f, 4.5f), 0f);
            }
        });

        var trigger = Create(root, "trigger", S.TriggerPivot.X, S.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.BluedSteel, b => Extruder.Add(b, S.TriggerBlade(), -0.003f, 0.003f, ExtrudeOptions.Bevel(0.0007f)));
        // The lever's loop round the blade is the trigger's target, clear of the finger loop behind it.
        Collider(trigger, new Vector3(-20f, -30f, -10f), new Vector3(12f, -1f, 30f));

        // The gate on the right side: where a thumb pushes rounds forward into the tube.
        var gate = Create(root, "loading gate", (S.GateRear + S.GateFront) * 0.5f, (S.GateBottom + S.GateTop) * 0.5f);
        var gateHalf = new Vector2((S.GateFront - S.GateRear) * 0.5f, (S.GateTop - S.GateBottom) * 0.5f);
        var plate = new Outline().At(-gateHalf.X, -gateHalf.Y, 2f).At(gateHalf.X - 6f, -gateHalf.Y, 8f).At(gateHalf.X, 0f, 8f)
            .At(gateHalf.X - 6f, gateHalf.Y, 8f).At(-gateHalf.X, gateHalf.Y, 2f).Points();
        AddMesh(gate, "plate", m.BluedSteel, b => Extruder.Add(b, plate, hw - 0.0006f, hw + 0.0016f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0f, BevelSegments = 2 }));

        // The gap round the gate, where it swings in under a thumb.
        AddMesh(gate, "gap", m.Interior, b => Extruder.Add(b, Shapes2D.Transformed(plate, 0f, Vector2.Zero).ConvertAll(v => v * 1.12f), hw - 0.0004f, hw + 0.0003f, ExtrudeOptions.Bevel(0f)));
        AddMesh(gate, "screw", m.BluedSteel, b => Primitives.Cylinder(b, Mm(-gateHalf.X + 5f, 0f, hw * 1000f + 1f), Mm(-gateHalf.X + 5f, 0f, hw * 1000f + 2.2f), 0.0022f, 0.0004f, 14));
        Collider(gate, new Vector3(-gateHalf.X - 8f, -gateHalf.Y - 6f, -10f), new Vector3(gateHalf.X + 10f, gateHalf.Y + 2f, 34f));

        var point = Create(root, "round point", S.GateFront, S.TubeAxis);
        var template = Create(root, "round template", S.GateFront, S.TubeAxis);
        var loaded = Rounds.Create(template, "round", LeverRifleModel.Round, m);
        loaded.Transform.LocalPosition = new Vector3(-CaseMesh.RoundLength(LeverRifleModel.Round), -LeverRifleModel.LoadRise, 0.018f);

        // Only its copies are ever seen.
        template.SetActive(false);

        var chambered = Rounds.Create(root, "chambered round", LeverRifleModel.Round, m);
        chambered.Transform.LocalPosition = new Vector3(CaseMesh.CaseLength(LeverRifleModel.Round) * 0.5f, 0f, 0f);

        var muzzle = Create(root, "muzzle", S.Muzzle + 2f, 0f, 0f);
        var ejection = Create(root, "ejection port", (S.PortRear + S.PortFront) * 0.5f, 4f, 16f);

        var bounds = LocalBounds(root, root) ?? default;
        return new LeverRifleModel(root, receiver, action, bolt, lever, hammer, trigger, chambered, gate, point, template, muzzle, ejection, bounds, m);
    }

    private static void BuildBarrel(SceneObject barrel, GunMaterials m)
    {
        var steel = new MeshBuilder();
        var bore = new MeshBuilder();
        Primitives.Tube(steel, bore, Mm(S.ReceiverFront - 1f, 0f, 0f), Mm(S.Muzzle, 0f, 0f), S.MuzzleRadius * 0.001f, 0.0040f, 0.0008f, 32);

        // The shank where it threads into the receiver is fuller, tapering to the muzzle's diameter.
        Primitives.Cone(steel, Mm(S.ReceiverFront - 1f, 0f, 0f), Mm(200f, 0f, 0f), S.BarrelRadius * 0.001f, S.MuzzleRadius * 0.001f, 32);
        AddMesh(barrel, "steel", steel, m.BluedSteel);
        AddMesh(barrel, "bore", bore, m.Bore);

        var rear = Create(barrel, "rear sight", 128f, S.BarrelRadius - 1.2f);
        const float k = 1.25f;
        AddMesh(rear, "leaf", m.BluedSteel, b => Extruder.Add(b, S.RearSight().ConvertAll(v => v * k), -0.0042f * k, 0.0042f * k, ExtrudeOptions.Bevel(0.0005f)));
        AddMesh(rear, "elevator", m.BrightSteel, b => Extruder.Add(b, Shapes2D.Transformed(S.Elevator(), 0f, new Vector2(-0.004f, 0.0016f)).ConvertAll(v => v * k), -0.0030f * k, 0.0030f * k, ExtrudeOptions.Bevel(0.0003f)));
        AddMesh(rear, "horns", m.BluedSteel, b =>
        {
            // The buckhorn's horns, rising either side of the notch.
            foreach (var z in new[] { -3.6f, 3.6f })
            {
                Primitives.Cylinder(b, Mm(0f, 10f * k, z * 0.6f * k), Mm(-1.2f * k, 17f * k, z * k), 0.0011f * k, 0f, 8);
            }
        });

        var front = Create(barrel, "front sight", S.Muzzle - 14f, S.MuzzleRadius - 0.6f);
        AddMesh(front, "ramp", m.BluedSteel, b => Extruder.Add(b, S.FrontRamp(), -0.0026f, 0.0026f, ExtrudeOptions.Bevel(0.0004f)));
        AddMesh(front, "bead", m.Brass, b => Primitives.Sphere(b, Mm(3.2f, 9.6f, 0f), 0.0021f, 14));
    }

    /// <summary>
    /// The tube under the barrel, its plug screwed into the front end through the magazine band: out comes the plug,
    /// then the spring and follower slide out of the tube.
    /// </summary>
    private static void BuildTube(SceneObject receiver, GunMaterials m)
    {
        var tube = Create(receiver, "tube");
        AddMesh(tube, "tube", m.BluedSteel, b => Primitives.Cylinder(b, Mm(S.ReceiverFront - 1f, S.TubeAxis, 0f), Mm(S.TubeEnd, S.TubeAxis, 0f), S.TubeRadius * 0.001f, 0f, 24));
        var plug = Create(receiver, "magazine plug", S.TubeEnd, S.TubeAxis);
        AddMesh(plug, "plug", m.BluedSteel, b => Lathe.Add(b, Lathe.Profile(0f, 0f, 7f, 0f, 7.2f, 1f, 7.2f, S.PlugLength - 3f, 5f, S.PlugLength, 0f, S.PlugLength), Vector3.Zero, Vector3.UnitX, 24, 40f));
        AddMesh(plug, "slot", m.Bore, b => Primitives.Box(b, Mm(S.PlugLength - 0.4f, -4.5f, -0.6f), Mm(S.PlugLength + 0.3f, 4.5f, 0.6f), 0f));
        var band = Create(receiver, "magazine band");
        AddMesh(band, "band", m.BluedSteel, b =>
        {
            // Clear of the follower of a full tube, so it shows through the wood at every count.
            var x0 = S.TubeEnd - 40f;
            var x1 = S.TubeEnd - 26f;
            var ring = new Outline().At(x0, S.BarrelRadius - 0.5f + 1.6f, 1f).At(x1, S.BarrelRadius - 0.5f + 1.6f, 1f).At(x1, S.TubeAxis - S.TubeRadius - 1.6f, 1f).At(x0, S.TubeAxis - S.TubeRadius - 1.6f, 1f).Points();
            Extruder.Add(b, ring, -0.0098f, 0.0098f, new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0.003f, BevelSegments = 3 });
        });
    }

    private static void BuildForeEnd(SceneObject foreEnd, GunMaterials m)
    {
        AddMesh(foreEnd, "wood", m.Walnut, b => Extruder.Add(b, S.ForeEnd(), -0.0135f, 0.0135f, WoodEdge));
        AddMesh(foreEnd, "band", m.BluedSteel, b =>
        {
            var x0 = S.ForeEndFront - 12f;
            var ring = new Outline().At(x0, 10.5f, 2f).At(S.ForeEndFront + 1f, 10.5f, 2f).At(S.ForeEndFront + 1f, S.TubeAxis - S.TubeRadius - 5.5f, 3f).At(x0, S.TubeAxis - S.TubeRadius - 6f, 3f).Points();
            Extruder.Add(b, ring, -0.0146f, 0.0146f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3 });
        });
        AddMesh(foreEnd, "band screw", m.BluedSteel, b => Primitives.Cylinder(b, Mm(S.ForeEndFront - 6f, -8f, 14.4f), Mm(S.ForeEndFront - 6f, -8f, 15.8f), 0.0022f, 0.0004f, 14));
    }

    private static void BuildStock(SceneObject stock, GunMaterials m)
    {
        AddMesh(stock, "wood", m.Walnut, b => Extruder.Add(b, S.Stock(), -0.0185f, 0.0185f, WoodEdge));
        AddMesh(stock, "butt plate", m.BluedSteel, b => Extruder.Add(b, S.ButtPlate(), -0.0195f, 0.0195f, new ExtrudeOptions { BevelFront = 0.0035f, BevelBack = 0.0035f, BevelSegments = 3 }));
        AddMesh(stock, "plate screws", m.BluedSteel, b =>
        {
            foreach (var y in new[] { -40f, -122f })
            {
                Primitives.Cylinder(b, Mm(S.StockRear - 2f, y, 0f), Mm(S.StockRear - 5f, y, 0f), 0.0026f, 0.0005f, 14);
            }
        });
    }

    /// <summary>The bolt: its body in the receiver's top, the extractor along its right side, the pin's head at its rear.</summary>
    private static void BuildBolt(SceneObject bolt, SceneObject action, GunMaterials m)
    {
        var cx = action.Transform.LocalPosition.X * 1000f;
        AddMesh(bolt, "body", m.PolishedSteel, b =>
        {
            Primitives.Box(b, Mm(S.BoltRear - cx, S.BoltBottom, -S.BoltHalfWidth), Mm(S.BoltFront - cx, S.BoltTop, S.BoltHalfWidth), 0.0009f);

            // The extractor's claw along the bolt's right side, reaching the breech face.
            Primitives.Box(b, Mm(S.BoltFront - 30f - cx, 5f, S.BoltHalfWidth), Mm(S.BoltFront - cx, 8f, S.BoltHalfWidth + 0.9f), 0.0003f);
        });
        AddMesh(bolt, "grooves", m.Bore, b =>
        {
            // Cuts along the bolt's side that read as a bolt in the port.
            foreach (var y in new[] { 1.5f, 4.5f })
            {
                Primitives.Box(b, Mm(-84f - cx, y, S.BoltHalfWidth - 0.3f), Mm(-20f - cx, y + 1f, S.BoltHalfWidth + 0.25f), 0f);
            }
        });
    }
}
