using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// What a revolver takes: a red dot on a top-strap mount, a long-eye-relief scope on a barrel clamp, and a laser
/// grip with its emitter on the right panel and a button on the front strap.
/// </summary>
public static class RevolverFittings
{
    private const float MountHeight = 4f;

    /// <summary>A red dot on a low rib screwed to the top strap; the origin on the strap's top.</summary>
    public static AttachmentModel TopStrapRedDot(SceneObject parent, GunMaterials m)
    {
        var sight = Optics.RedDot(parent, m);
        var root = sight.Root;
        foreach (var child in root.Transform.Children)
        {
            child.LocalPosition += Mm(0f, MountHeight, 0f);
        }

        AddMesh(root, "mount", m.BluedSteel, b =>
        {
            Extruder.Add(b, new Outline().At(-24f, -0.5f, 1f).At(20f, -0.5f).At(24f, -4.5f, 1f).At(24f, MountHeight, 1f).At(-24f, MountHeight, 1f).Points(), -0.0062f, 0.0062f, ExtrudeOptions.Bevel(0.0006f));
        });
        AddMesh(root, "mount screws", m.Stainless, b =>
        {
            foreach (var x in new[] { -16f, 12f })
            {
                Primitives.Cylinder(b, Mm(x, 1.8f, 6.2f), Mm(x, 1.8f, 7f), 0.0016f, 0.0003f, 12);
            }
        });
        return sight;
    }

    /// <summary>
    /// A one-inch long-eye-relief scope on a base clamped round the barrel, ahead of the hammer: its tube over the
    /// frame, the objective near the muzzle; the origin on the barrel's top, in the base's middle.
    /// </summary>
    public static AttachmentModel ScoutScope(SceneObject parent, GunMaterials m, float barrelRadiusMm)
    {
        var root = Create(parent, "scope");
        const float h = 22f;
        const float rear = -92f;
        var r = barrelRadiusMm;
        AddMesh(root, "base", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-44f, 0f, -6f), Mm(44f, 5f, 6f), 0.0012f);

            // The clamp's jaws down the barrel's sides, with a screw through each.
            foreach (var x in new[] { -34f, 26f })
            {
                Primitives.Box(b, Mm(x, -r * 0.5f, -r - 1.6f), Mm(x + 10f, 2f, -r + 0.4f), 0.0008f);
                Primitives.Box(b, Mm(x, -r * 0.5f, r - 0.4f), Mm(x + 10f, 2f, r + 1.6f), 0.0008f);
            }
        });
        AddMesh(root, "rings", m.BluedSteel, b =>
        {
            foreach (var x in new[] { -28f, 30f })
            {
                Primitives.Tube(b, null, Mm(x - 5f, h, 0f), Mm(x + 5f, h, 0f), 0.0152f, 0.0126f, 0.0007f, 32);
                Primitives.Box(b, Mm(x - 5f, 4f, -6f), Mm(x + 5f, h - 12f, 6f), 0.0008f);
                Primitives.Cylinder(b, Mm(x, h - 14f, 6f), Mm(x, h - 14f, 9f), 0.0028f, 0.0005f, 14);
            }
        });
        AddMesh(root, "clamp screws", m.Stainless, b =>
        {
            foreach (var x in new[] { -29f, 31f })
            {
                Primitives.Cylinder(b, Mm(x, -1f, r + 1.6f), Mm(x, -1f, r + 2.6f), 0.002f, 0.0004f, 12);
            }
        });
        AddMesh(root, "tube", m.Anodized, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 0f, 13f, 0f, 15.5f, 5f, 15.5f, 30f, 12.7f, 48f, 12.7f, 140f, 16f, 168f, 16.5f, 185f, 15f, 188f, 0f, 188f), Mm(rear, h, 0f), Vector3.UnitX, 36, 30f);
            Primitives.Cylinder(b, Mm(2f, h + 10f, 0f), Mm(2f, h + 21f, 0f), 0.0095f, 0.001f, 28);
            Primitives.Cylinder(b, Mm(2f, h, 10f), Mm(2f, h, 20f), 0.0095f, 0.001f, 28);
            Primitives.Box(b, Mm(-10f, h - 9f, -10f), Mm(14f, h + 10f, 10f), 0.0016f);
        });
        AddMesh(root, "turret caps", m.BluedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(2f, h + 20f, 0f), Mm(2f, h + 22f, 0f), 0.0098f, 0.0006f, 28);
            Primitives.Cylinder(b, Mm(2f, h, 19f), Mm(2f, h, 21f), 0.0098f, 0.0006f, 28);
        });
        AddMesh(root, "glass", AttachmentLooks.Lens(), b =>
        {
            Primitives.Disc(b, Mm(rear + 188.1f, h, 0f), Vector3.UnitX, 0.0145f, 32);
            Primitives.Disc(b, Mm(rear - 0.1f, h, 0f), -Vector3.UnitX, 0.012f, 32);
        });
        return new AttachmentModel(root);
    }

    /// <summary>
    /// A hard polymer grip a little fuller than the revolver's own, drawn in the frame's coordinates (its origin is the
    /// frame's), with the laser's housing on the top of the right panel and its button on the front strap.
    /// </summary>
    public static AttachmentModel LaserGrip(SceneObject parent, GunMaterials m, RevolverDesign d)
    {
        var root = Create(parent, "laser grip");
        var g = (d.GripHalfWidth + 0.8f) * 0.001f;
        var outline = Fuller(d.Grip, 1.035f);
        AddMesh(root, "grip", m.CheckeredPolymer, b => Extruder.Add(b, outline, -g, g, new ExtrudeOptions { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 4, UvScale = 40f }));

        var front = d.Grip.MaxBy(p => p.X) * 1000f;
        var z = d.GripHalfWidth;
        var emitter = new Vector3(front.X + 1f, front.Y + 8f, z + 3f);
        AddMesh(root, "housing", m.BlackPolymer, b =>
        {
            Extruder.Add(b, new Outline().At(emitter.X - 26f, emitter.Y - 7f, 3f).At(emitter.X, emitter.Y - 5f, 2f).At(emitter.X, emitter.Y + 5f, 2f).At(emitter.X - 20f, emitter.Y + 5f, 4f).Points(), (z - 2f) * 0.001f, (z + 6.5f) * 0.001f, ExtrudeOptions.Bevel(0.0012f));
        });
        AddMesh(root, "window", AttachmentLooks.Emitter(0x4a0808), b => Primitives.Disc(b, Mm(emitter.X + 0.05f, emitter.Y, emitter.Z), Vector3.UnitX, 0.0022f, 16));

        // The button under the middle finger; its touch box reaches back over the grip, clear of the trigger guard.
        var @switch = Create(root, "switch", front.X - 2f, front.Y - 14f, 0f);
        Collider(@switch, new Vector3(-20f, -12f, -4f), new Vector3(-6f, 10f, z + 10f));
        AddMesh(@switch, "button", m.Rubber, b => Primitives.Box(b, Mm(-4f, -7f, -6f), Mm(0.8f, 7f, 6f), 0.0012f));
        var on = Create(@switch, "button on");
        AddMesh(on, "button", AttachmentLooks.Emitter(0x9c1a12), b => Primitives.Box(b, Mm(-3.6f, -6.5f, -6.4f), Mm(1.1f, 6.5f, 6.4f), 0.0012f));
        on.SetActive(false);

        // Zeroed nearly along the bore: it runs beside the frame and under the barrel, and leans back into the scene
        // only past the muzzle.
        var beam = Create(root, "beam", emitter.X + 0.1f, emitter.Y, emitter.Z);
        var end = new Vector3(400f, 10f, -40f);
        AddMesh(beam, "line", AttachmentLooks.LaserLine(), b => Primitives.Cylinder(b, Vector3.Zero, end * 0.001f, 0.0006f, 0f, 8));
        Lights.Spot(beam, end, 8f, 0xff2010);
        beam.SetActive(false);
        return new AttachmentModel(root) { Light = new LightParts(@switch, on, beam) };
    }

    /// <summary>The outline grown about its middle, so the new grip covers the old one's edges.</summary>
    private static List<Vector2> Fuller(IReadOnlyList<Vector2> outline, float scale)
    {
        var centre = outline.Aggregate(Vector2.Zero, (a, p) => a + p) / outline.Count;
        return outline.Select(p => centre + ((p - centre) * scale)).ToList();
    }
}
