using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds a revolver from its design as a tree of parts. The root's origin is on the bore axis at the cylinder's rear
/// face; the parts that move (cylinder, hammer, trigger, loading gate, ejector) are their own objects with their
/// pivot at their origin.
/// </summary>
public static class RevolverBuilder
{
    public static RevolverModel Build(World world, SceneObject? parent, RevolverDesign d, GunMaterials? materials = null)
    {
        var m = materials ?? new GunMaterials();
        var steel = d.Stainless ? m.Stainless : m.BluedSteel;
        var root = parent?.CreateChild("revolver") ?? world.CreateObject("revolver");

        var frame = Create(root, "frame");
        BuildFrame(frame, d, m, steel);
        var barrel = Create(frame, "barrel");
        BuildBarrel(barrel, root, d, m, steel);

        var cylinder = Create(root, "cylinder", 0f, d.CylinderAxisY, 0f);
        var (spent, fresh, head) = RevolverCylinder.Build(cylinder, d, m, steel);
        if (d.Gate is not null)
        {
            // The single action's ejector slides in its housing beside the barrel, its thumb knob out to the right.
            head = Create(root, "ejector");
            AddMesh(head, "knob", steel, b =>
            {
                Primitives.Cylinder(b, Mm(d.RodEndX - 30f, -9.5f, 9f), Mm(d.RodEndX - 30f, -9.5f, 12f), 0.0032f, 0.0008f, 16);
                Primitives.Cylinder(b, Mm(d.RodEndX - 30f, -9.5f, 5.5f), Mm(d.RodEndX - 30f, -9.5f, 9.5f), 0.0016f, 0f, 10);
            });
        }

        if (d.Gate is null)
        {
            // The crane the cylinder swings out on, at the front of the frame's window.
            var crane = Create(root, "crane");
            AddMesh(crane, "arm", steel, b => Primitives.Box(b,
                Mm(d.CylinderLength + 0.5f, d.CylinderAxisY - 6f, -d.FrameHalfWidth - 0.6f),
                Mm(d.CylinderLength + 7f, d.CylinderAxisY + 5f, d.FrameHalfWidth + 0.6f), 0.0012f));

            // The ejector rod runs through the crane's tube: it swings out with the crane, and stays on it when the
            // cylinder comes off.
            head.Transform.SetParent(crane.Transform);
            head.Transform.LocalPosition = Mm(0f, d.CylinderAxisY, 0f);
        }

        var hammer = Create(root, "hammer", d.HammerPivot.X, d.HammerPivot.Y);
        AddMesh(hammer, "body", steel, b => Extruder.Add(b, d.Hammer, -0.0032f, 0.0032f, ExtrudeOptions.Bevel(0.0008f)));
        FitCollider(hammer, 0.35f, new Vector3(6f, 6f, 14f));

        var trigger = Create(root, "trigger", d.TriggerPivot.X, d.TriggerPivot.Y);
        AddMesh(trigger, "blade", steel, b => Extruder.Add(b, d.Trigger, -0.003f, 0.003f, new ExtrudeOptions { BevelFront = 0.001f, BevelBack = 0.001f, BevelSegments = 2 }));

        // The whole guard opening: a finger anywhere in it pulls.
        var guardMin = d.TriggerGuard.Aggregate(new Vector2(float.MaxValue), Vector2.Min) * 1000f;
        var guardMax = d.TriggerGuard.Aggregate(new Vector2(float.MinValue), Vector2.Max) * 1000f;
        Collider(trigger,
            new Vector3(guardMin.X + 2f - d.TriggerPivot.X, guardMin.Y + 3f - d.TriggerPivot.Y, -16f),
            new Vector3(guardMax.X - 2f - d.TriggerPivot.X, -1.5f, 16f));

        SceneObject? gate = null;
        if (d.Gate is { } gateOutline)
        {
            gate = Create(root, "loading gate", d.GatePivot.X, d.GatePivot.Y, d.FrameHalfWidth);
            AddMesh(gate, "plate", steel, b => Extruder.Add(b, gateOutline, -0.0004f, 0.0016f, ExtrudeOptions.Bevel(0.0006f)));

            // The port the open gate uncovers: dark, with the case head of the chamber behind it.
            AddMesh(frame, "loading port", m.Interior, b => Extruder.Add(b, Shapes2D.Transformed(Shapes2D.RoundedRect(Mm(-3.6f, 1f), Mm(3.6f, 14f), 0.002f), 0f, Mm(d.GatePivot.X, d.GatePivot.Y)), (d.FrameHalfWidth * 0.001f) - 0.0002f, (d.FrameHalfWidth * 0.001f) + 0.0002f, ExtrudeOptions.Bevel(0.0001f)));
            AddMesh(frame, "port case head", m.Brass, b => Primitives.Disc(b, Mm(d.GatePivot.X, d.GatePivot.Y + 9f, d.FrameHalfWidth + 0.25f), Vector3.UnitZ, 0.0028f, 16));
        }

        var muzzle = Create(root, "muzzle", d.MuzzleX + 1f, 0f, 0f);
        var drop = gate is not null
            ? Create(root, "case drop", d.GatePivot.X, d.GatePivot.Y + 6f, d.FrameHalfWidth + 4f)
            : Create(root, "case drop", -8f, d.CylinderAxisY - (d.CylinderRadius * 1.6f), d.CylinderRadius * 1.25f);
        var counter = Create(root, "counter", (d.BarrelStartX + d.MuzzleX) * 0.5f + 20f, d.CylinderAxisY - 22f, d.FrameHalfWidth);

        var bounds = LocalBounds(root, root) ?? default;
        return new RevolverModel(root, cylinder, hammer, trigger, gate, head, spent, fresh, muzzle, drop, counter, bounds, m, d);
    }

    private static void BuildFrame(SceneObject frame, RevolverDesign d, GunMaterials m, Material steel)
    {
        var h = d.FrameHalfWidth * 0.001f;
        AddMesh(frame, "body", steel, b =>
        {
            Extruder.Add(b, d.Frame, -h, h, new ExtrudeOptions { BevelFront = 0.0016f, BevelBack = 0.0016f, BevelSegments = 2 });
            Extruder.Add(b, d.TopStrap, -h * 0.8f, h * 0.8f, new ExtrudeOptions { BevelFront = 0.002f, BevelBack = 0.002f, BevelSegments = 2 });
        });

        var guardMaterial = d.BrassGuard ? m.Brass : steel;
        AddMesh(frame, "guard", guardMaterial, b =>
            Extruder.Add(b, d.TriggerGuard, -h * 0.55f, h * 0.55f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0.0015f, BevelSegments = 2 }));

        var g = d.GripHalfWidth * 0.001f;
        if (d.RubberGrip)
        {
            // A wrap-around rubber grip, rounded all over.
            AddMesh(frame, "grip", m.StippledPolymer, b =>
                Extruder.Add(b, d.Grip, -g, g, new ExtrudeOptions { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 4, UvScale = 30f }));
        }
        else
        {
            var panel = new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0.0005f, BevelSegments = 3, UvScale = 8f };
            AddMesh(frame, "grip", d.Walnut ? m.Walnut : m.Wood, b =>
            {
                Extruder.Add(b, d.Grip, h - 0.0005f, g, panel);
                Extruder.Add(b, d.Grip, -g, -h + 0.0005f, panel with { BevelFront = 0.0005f, BevelBack = 0.003f });
            });
        }

        // A swing-out cylinder's crane is held by the screw furthest forward: a part of its own, as it comes out first.
        var craneScrew = d.Gate is null ? d.Screws.MaxBy(p => p.X) : new Vector2(float.NaN);
        void Screw(MeshBuilder b, Vector2 p)
        {
            var z = p.Y < -45f ? d.GripHalfWidth : d.FrameHalfWidth;
            Lathe.Add(b, Lathe.Profile(0f, 0f, 2.4f, 0f, 2.4f, 0.5f, 1.9f, 1.1f, 0f, 1.3f), Mm(p.X, p.Y, z - 0.2f), Vector3.UnitZ, 16, 35f);
        }

        AddMesh(frame, "screws", m.Stainless, b =>
        {
            foreach (var p in d.Screws.Where(p => p != craneScrew))
            {
                Screw(b, p);
            }
        });
        if (d.Gate is null)
        {
            AddMesh(frame, "crane screw", m.Stainless, b => Screw(b, craneScrew));
        }

        // The firing pin bushing and the hammer's slot seen at the top of the recoil shield.
        AddMesh(frame, "slot", m.Interior, b => Primitives.Box(b, Mm(-14f, 8f, -3.4f), Mm(-2f, 12.6f, 3.4f), 0.0004f));
    }

    private static void BuildBarrel(SceneObject barrel, SceneObject root, RevolverDesign d, GunMaterials m, Material steel)
    {
        var r = d.BarrelRadius;
        var steelParts = new MeshBuilder();
        var bore = new MeshBuilder();
        Primitives.Tube(steelParts, bore, Mm(d.BarrelStartX + 6f, 0f, 0f), Mm(d.MuzzleX, 0f, 0f), r * 0.001f, r * 0.55f * 0.001f, 0.0012f, 32);

        // The shank where the barrel screws into the frame.
        Primitives.Cylinder(steelParts, Mm(d.BarrelStartX - 1f, 0f, 0f), Mm(d.BarrelStartX + 8f, 0f, 0f), (r + 1.6f) * 0.001f, 0.001f, 32);
        Extruder.Add(steelParts, d.FrontSight, -0.0016f, 0.0016f, ExtrudeOptions.Bevel(0.0005f));
        if (d.Gate is null)
        {
            // A ventilated-look top rib and the lug that holds the ejector rod's tip, or the shroud the rod runs in.
            Primitives.Box(steelParts, Mm(d.BarrelStartX, r - 2.5f, -3f), Mm(d.MuzzleX - 26f, r + 1.6f, 3f), 0.0008f);
            Primitives.Box(steelParts, Mm(d.EjectorShroud ? d.BarrelStartX : d.RodEndX - 8f, -6f, -4f), Mm(d.RodEndX + 6f, d.CylinderAxisY - 4.5f, 4f), 0.0015f);
        }
        else
        {
            // The ejector's housing along the right of the barrel, and the base pin under it: each its own part, as
            // each comes off in the take-down.
            AddMesh(Create(root, "ejector housing"), "steel", steel, b => Primitives.Cylinder(b, Mm(d.BarrelStartX + 4f, -9.5f, 5.5f), Mm(d.RodEndX, -9.5f, 5.5f), 0.0042f, 0.0012f, 20));
            AddMesh(Create(root, "base pin"), "steel", steel, b => Primitives.Cylinder(b, Mm(d.BarrelStartX - 8f, d.CylinderAxisY, 0f), Mm(d.BarrelStartX + 12f, d.CylinderAxisY, 0f), 0.0031f, 0.0008f, 16));
            Primitives.Box(steelParts, Mm(d.BarrelStartX - 1f, d.CylinderAxisY - 4f, -3f), Mm(d.BarrelStartX + 2f, -6f, 3f), 0.0006f);
        }

        AddMesh(barrel, "steel", steelParts, steel);
        AddMesh(barrel, "bore", bore, m.Bore);
        AddMesh(barrel, "sight insert", m.SightDot, b =>
        {
            var top = d.FrontSight.MaxBy(p => p.Y);
            Primitives.Box(b, new Vector3(top.X - 0.0012f, top.Y - 0.004f, 0.0016f), new Vector3(top.X + 0.0012f, top.Y - 0.0012f, 0.0019f), 0.0002f);
        });
    }
}
