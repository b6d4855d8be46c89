/*
 * Builds two sights as trees of named meshes, one mesh per material, hung under a root created on
 * the given parent. Points passed through Mm and outline or lathe profile values are in
 * millimetres, while radii, bevels and extrusion depths passed on their own are in metres. RedDot
 * also hands back its glowing dot as the reticle. Mounts elsewhere raise a finished red dot by
 * shifting the root's direct children, so its parts must stay directly under that root.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>Sights: a slide-mounted red dot and a magnified scope on rings; origins on the surface they sit on.</summary>
public static class Optics
{
    /// <summary>An open-window red dot with a shrouded housing and a brightness button; its dot can be recoloured.</summary>
    public static AttachmentModel RedDot(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "red dot");
        AddMesh(root, "housing", m.Anodized, b =>
        {
            var shroud = new Outline()
                .At(-22f, 0f, 1f).At(22f, 0f, 1f).At(22f, 8f, 1f).At(18f, 24f, 3f).At(-10f, 27f, 6f).At(-19f, 23f, 3f).At(-22f, 8f, 1f)
                .Points();
            // The two side walls share one outline and span 8.5 to 11 mm either side of centre;
            // the floor and roof below reach 8.6 mm, overlapping them by 0.1 mm so no seam opens.
            Extruder.Add(b, shroud, 0.0085f, 0.011f, ExtrudeOptions.Bevel(0.0008f));
            Extruder.Add(b, shroud, -0.011f, -0.0085f, ExtrudeOptions.Bevel(0.0008f));
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-22f, 0f), Mm(22f, 8.5f), 0.001f), -0.0086f, 0.0086f, ExtrudeOptions.Bevel(0.0006f));
            Extruder.Add(b, new Outline().At(-14f, 21f, 2f).At(14f, 20f, 2f).At(12f, 24.5f, 2f).At(-10f, 26.5f, 3f).Points(), -0.0086f, 0.0086f, ExtrudeOptions.Bevel(0.0006f));
        });

        AddMesh(root, "window", m.Interior, b =>
            Extruder.Add(b, new Outline().At(-13f, 9f, 2f).At(13f, 9f, 2f).At(12f, 20f, 2f).At(-11f, 21.5f, 3f).Points(), 0.0108f, 0.0112f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false }));

        AddMesh(root, "lens", AttachmentLooks.Lens(), b => Primitives.Box(b, Mm(12.2f, 8.5f, -8f), Mm(13.6f, 20f, 8f), 0.0003f));
        AddMesh(root, "screws", m.BluedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(-16f, 4f, 11f), Mm(-16f, 4f, 12.2f), 0.0019f, 0.0004f, 14);
            Primitives.Cylinder(b, Mm(16f, 4f, 11f), Mm(16f, 4f, 12.2f), 0.0019f, 0.0004f, 14);
            Primitives.Cylinder(b, Mm(4f, 15f, 11f), Mm(4f, 15f, 12.6f), 0.0026f, 0.0006f, 18);
        });

        var dot = Create(root, "dot");
        // At 11.3 mm the disc stands 0.1 mm proud of the window's 11.2 mm face, which would
        // otherwise cover it.
        AddMesh(dot, "glow", AttachmentLooks.Dot(0xff2a1e), b => Primitives.Disc(b, Mm(-1f, 15f, 11.3f), Vector3.UnitZ, 0.0014f, 16));
        // Takes the first child, so the glow must remain the first mesh added to the dot.
        return new AttachmentModel(root) { Reticle = dot.Transform.Children[0].SceneObject };
    }

    /// <summary>A 30 mm tube scope with objective and eyepiece bells, turrets and two rings; base at the origin.</summary>
    public static AttachmentModel Scope(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "scope");
        // Height of the tube's axis in millimetres; the ring blocks start at zero and end relative
        // to it, so a change stretches them.
        const float h = 50f;
        AddMesh(root, "tube", m.Anodized, b =>
        {
            // Pairs are radius, then distance from the rear: 15 at 62 to 186 is the 30 mm tube,
            // and 268 ends at x = 130.
            Lathe.Add(b, Lathe.Profile(0f, 0f, 17f, 0f, 20f, 8f, 20f, 40f, 15f, 62f, 15f, 186f, 23.5f, 232f, 24.5f, 262f, 22f, 268f, 0f, 268f), Mm(-138f, h, 0f), Vector3.UnitX, 40, 30f);
            Primitives.Cylinder(b, Mm(-6f, h + 12f, 0f), Mm(-6f, h + 30f, 0f), 0.0125f, 0.0012f, 32);
            Primitives.Cylinder(b, Mm(-6f, h, 12f), Mm(-6f, h, 28f), 0.0125f, 0.0012f, 32);
            Primitives.Box(b, Mm(-22f, h - 11f, -13f), Mm(12f, h + 13f, 13f), 0.002f);
        });

        AddMesh(root, "turret caps", m.BluedSteel, b =>
        {
            for (var i = 0; i < 10; i++)
            {
                var a = i * MathF.PI / 5f;
                // Ten ridges 36 degrees apart, centred 0.1 mm outside the turret's 12.5 mm radius
                // so they stay half sunk.
                var p = new Vector3(-6f + (12.6f * MathF.Cos(a)), h + 18f, 12.6f * MathF.Sin(a));
                Primitives.Box(b, Mm(p.X - 0.6f, p.Y, p.Z - 0.6f), Mm(p.X + 0.6f, p.Y + 11f, p.Z + 0.6f), 0.0002f);
            }

            Primitives.Cylinder(b, Mm(-6f, h, 27f), Mm(-6f, h, 29.5f), 0.0128f, 0.0008f, 32);
        });

        AddMesh(root, "rings", m.BluedSteel, b =>
        {
            foreach (var x in new[] { -50f, 78f })
            {
                Primitives.Tube(b, null, Mm(x - 7f, h, 0f), Mm(x + 7f, h, 0f), 0.0185f, 0.0152f, 0.0008f, 36);
                Primitives.Box(b, Mm(x - 7f, 0f, -11f), Mm(x + 7f, h - 14f, 11f), 0.0012f);
                Primitives.Cylinder(b, Mm(x, 6f, 11f), Mm(x, 6f, 16f), 0.004f, 0.0008f, 16);
            }
        });

        AddMesh(root, "glass", AttachmentLooks.Lens(), b =>
        {
            // Both discs sit 0.1 mm beyond the tube's closed ends, which would otherwise hide
            // them.
            Primitives.Disc(b, Mm(130.1f, h, 0f), Vector3.UnitX, 0.021f, 32);
            Primitives.Disc(b, Mm(-138.1f, h, 0f), -Vector3.UnitX, 0.016f, 32);
        });
        return new AttachmentModel(root);
    }
}
