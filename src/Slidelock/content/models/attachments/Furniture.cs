/*
 * Builds the mechanical attachments as small trees of scene objects under a parent. Each method
 * creates a root, hangs meshes on it by material, and returns it in an AttachmentModel, except the
 * optic cover, which is returned as a bare object. Parts that fold sit under a child placed at
 * their hinge, so turning that one child by FoldDegrees moves everything on it. Points given
 * through Mm and in outlines are in millimetres, while radii, bevels and extrusion depths are in
 * metres.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>What bolts on besides optics and lights: a foregrip, a bipod, a magazine extension, folding sights, a cover.</summary>
public static class Furniture
{
    /// <summary>A vertical foregrip on a rail clamp, hanging below the origin.</summary>
    public static AttachmentModel Foregrip(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "foregrip");
        AddMesh(root, "clamp", m.Anodized, b =>
        {
            Primitives.Box(b, Mm(-20f, -9f, -12f), Mm(20f, 0f, 12f), 0.0012f);
            Primitives.Cylinder(b, Mm(-12f, -4.5f, 12f), Mm(-12f, -4.5f, 15f), 0.0035f, 0.0007f, 16);
        });
        AddMesh(root, "grip", m.StippledPolymer, b =>
        {
            // The outline starts at y = -8, 1 mm inside the clamp whose underside is at -9, so no
            // gap shows at the joint. The rubber cap overlaps the grip's foot by 1 mm in the same
            // way.
            var grip = new Outline()
                .At(-15f, -8f).At(15f, -8f).At(13f, -30f, 8f).At(14.5f, -50f, 10f).At(12f, -88f, 6f).At(9f, -96f, 5f)
                .At(-11f, -96f, 5f).At(-14f, -88f, 6f).At(-12.5f, -60f, 10f).At(-14f, -38f, 10f)
                .Points();
            Extruder.Add(b, grip, -0.0125f, 0.0125f, new ExtrudeOptions { BevelFront = 0.0045f, BevelBack = 0.0045f, BevelSegments = 4, UvScale = 30f });
        });
        AddMesh(root, "cap", m.Rubber, b => Primitives.Box(b, Mm(-10.5f, -99f, -10f), Mm(8.5f, -95f, 10f), 0.0015f));
        return new AttachmentModel(root);
    }

    /// <summary>A clamp-on bipod whose legs lie folded forward and swing down.</summary>
    public static AttachmentModel Bipod(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "bipod");
        AddMesh(root, "clamp", m.Anodized, b =>
        {
            Primitives.Box(b, Mm(-16f, -16f, -14f), Mm(16f, 0f, 14f), 0.0015f);
            Primitives.Cylinder(b, Mm(0f, -12f, -17f), Mm(0f, -12f, 17f), 0.0055f, 0.001f, 20);
            Primitives.Cylinder(b, Mm(-6f, -6f, 14f), Mm(-6f, -6f, 20f), 0.0045f, 0.001f, 16);
        });

        // The pivot is at y = -12, on the axis of the clamp's cross pin, so the legs turn about
        // the pin. Moving one means moving the other.
        var legs = Create(root, "legs", 0f, -12f, 0f);
        AddMesh(legs, "tubes", m.BluedSteel, b =>
        {
            foreach (var z in new[] { 10.5f, -10.5f })
            {
                Primitives.Cylinder(b, Mm(2f, -4f, z), Mm(120f, -4f, z), 0.0048f, 0.0008f, 18);
                // The thinner lower tube starts at 118, 2 mm inside the upper one that ends at
                // 120, so the leg looks telescoped with no break.
                Primitives.Cylinder(b, Mm(118f, -4f, z), Mm(178f, -4f, z), 0.0036f, 0.0006f, 18);
            }
        });
        AddMesh(legs, "feet", m.Rubber, b =>
        {
            foreach (var z in new[] { 10.5f, -10.5f })
            {
                Primitives.Sphere(b, Mm(181f, -4f, z), 0.0065f, 16);
            }
        });
        // The touch box belongs to the legs, not the root, so it swings with them. It must enclose
        // the feet, which reach x = 187.5 (181 plus a 6.5 mm radius).
        Collider(legs, new Vector3(-4f, -16f, -18f), new Vector3(190f, 8f, 24f));
        // The legs are built along +x, and -90 degrees about z takes (x, y) to (y, -x). A foot at
        // (181, -4) goes to (-4, -181), which is 193 mm below the origin once the pivot's -12 is
        // added.
        return new AttachmentModel(root) { Folding = legs, FoldDegrees = -90f };
    }

    /// <summary>A +5 magazine extension under a pistol magazine's base plate, the origin on the plate's bottom.</summary>
    public static AttachmentModel BasePad(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "base pad");
        AddMesh(root, "pad", m.CheckeredPolymer, b =>
        {
            var pad = new Outline().At(-24f, -19f, 3f).At(24f, -19f, 4f).At(25f, 0f, 1f).At(-24.5f, 0f, 1f).Points();
            Extruder.Add(b, pad, -0.0135f, 0.0135f, new ExtrudeOptions { BevelFront = 0.0018f, BevelBack = 0.0018f, BevelSegments = 2, UvScale = 40f });
        });
        // The lip rises to y = -17, 2 mm into the pad that ends at -19, so the two read as one
        // piece.
        AddMesh(root, "lip", m.BlackPolymer, b => Primitives.Box(b, Mm(-26f, -21f, -12f), Mm(20f, -17f, 12f), 0.0012f));
        return new AttachmentModel(root);
    }

    /// <summary>A folding rear aperture sight, lying forward when folded; its hinge at the origin.</summary>
    public static AttachmentModel RearSight(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "rear sight");
        AddMesh(root, "base", m.Anodized, b => Primitives.Box(b, Mm(-14f, -1f, -10f), Mm(10f, 5f, 10f), 0.001f));
        var leaf = Create(root, "leaf", 0f, 5f, 0f);
        AddMesh(leaf, "leaf", m.BluedSteel, b =>
        {
            var o = new Outline().At(0f, -3f, 1f).At(24f, -3f, 2f).At(24f, 3f, 2f).At(0f, 3f, 1f).Points();
            Extruder.Add(b, o, -0.008f, 0.008f, ExtrudeOptions.Bevel(0.0006f));
            // The aperture is bored along y because the leaf is built lying flat; raising the leaf
            // turns that axis along the gun. The ring is 6.4 mm long against a 6 mm leaf, so it
            // stands 0.2 mm proud on each face.
            Primitives.Tube(b, null, Mm(17f, -3.2f, 0f), Mm(17f, 3.2f, 0f), 0.0032f, 0.0013f, 0.0003f, 16);
        });
        // +90 degrees lifts a leaf built towards +x. The aperture at x = 17 ends up 17 mm above
        // the hinge, 22 mm above the origin.
        return new AttachmentModel(root) { Folding = leaf, FoldDegrees = 90f };
    }

    /// <summary>A folding front post, lying back when folded; its hinge at the origin.</summary>
    public static AttachmentModel FrontSight(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "front sight");
        AddMesh(root, "base", m.Anodized, b => Primitives.Box(b, Mm(-8f, -1f, -10f), Mm(14f, 5f, 10f), 0.001f));
        var leaf = Create(root, "leaf", 0f, 5f, 0f);
        AddMesh(leaf, "leaf", m.BluedSteel, b =>
        {
            // This leaf runs towards -x, the reverse of the rear sight's, so it needs the opposite
            // fold sign to stand up.
            var o = new Outline().At(-26f, -3f, 2f).At(0f, -3f, 1f).At(0f, 3f, 1f).At(-26f, 3f, 2f).Points();
            Extruder.Add(b, o, -0.008f, 0.008f, ExtrudeOptions.Bevel(0.0006f));
            Primitives.Box(b, Mm(-25f, -1.4f, -1.5f), Mm(-17f, 1.4f, 1.5f), 0.0003f);
        });
        // The leaf's side face is at z = 8, and the disc sits 0.05 mm outside it so the two
        // surfaces don't flicker against each other. Being a child of the leaf, it folds with it.
        AddMesh(leaf, "post dot", m.SightDot, b => Primitives.Disc(b, Mm(-21f, 0f, 8.05f), Vector3.UnitZ, 0.0009f, 12));
        return new AttachmentModel(root) { Folding = leaf, FoldDegrees = -90f };
    }

    /// <summary>The plate that closes a slide's optic cut while no sight is fitted.</summary>
    public static SceneObject OpticCover(SceneObject parent, GunMaterials m)
    {
        var cover = Create(parent, "optic cover");
        // The plate reaches 0.5 mm below the origin, so it beds into the surface it covers. The
        // screw heads start at its top, y = 2, and must move if its thickness changes.
        AddMesh(cover, "plate", m.BluedSteel, b => Primitives.Box(b, Mm(-20f, -0.5f, -9f), Mm(20f, 2f, 9f), 0.0006f));
        AddMesh(cover, "screws", m.Stainless, b =>
        {
            Primitives.Cylinder(b, Mm(-14f, 2f, 0f), Mm(-14f, 2.8f, 0f), 0.0018f, 0.0003f, 12);
            Primitives.Cylinder(b, Mm(14f, 2f, 0f), Mm(14f, 2.8f, 0f), 0.0018f, 0.0003f, 12);
        });
        return cover;
    }
}
