using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.ShotgunShapes;

namespace Slidelock.Content.Models;

/// <summary>What bolts onto a pump gun: a saddle-mounted red dot, a magazine tube extension, a shell carrier on the stock.</summary>
public static class ShotgunFurniture
{
    /// <summary>A red dot on a saddle that straddles the receiver's top; the origin on the receiver's top face.</summary>
    public static AttachmentModel SaddleRedDot(SceneObject parent, GunMaterials m)
    {
        const float plate = 5f;
        var sight = Optics.RedDot(parent, m);
        var root = sight.Root;
        foreach (var child in root.Transform.Children)
        {
            child.LocalPosition += Mm(0f, plate, 0f);
        }

        var hw = S.ReceiverHalfWidth + 0.8f;
        AddMesh(root, "saddle", m.Anodized, b =>
        {
            Primitives.Box(b, Mm(-30f, 0f, -hw - 1.5f), Mm(30f, plate, hw + 1.5f), 0.0012f);
            Extruder.Add(b, new Outline().At(-28f, 0.5f, 2f).At(28f, 0.5f, 2f).At(22f, -16f, 5f).At(-22f, -16f, 5f).Points(), hw, hw + 1.6f, ExtrudeOptions.Bevel(0.0005f));
            Extruder.Add(b, new Outline().At(-28f, 0.5f, 2f).At(28f, 0.5f, 2f).At(22f, -16f, 5f).At(-22f, -16f, 5f).Points(), -hw - 1.6f, -hw, ExtrudeOptions.Bevel(0.0005f));
        });
        AddMesh(root, "saddle screws", m.Stainless, b =>
        {
            foreach (var x in new[] { -13f, 13f })
            {
                Primitives.Cylinder(b, Mm(x, -9f, hw + 1.6f), Mm(x, -9f, hw + 2.6f), 0.0024f, 0.0005f, 14);
            }
        });
        return sight;
    }

    /// <summary>A long-gun light on a clamp round the magazine tube; the origin on the tube's underside.</summary>
    public static AttachmentModel TubeLight(SceneObject parent, GunMaterials m)
    {
        var light = Lights.RifleLight(parent, m);
        AddMesh(light.Root, "tube clamp", m.Anodized, b =>
        {
            Primitives.Tube(b, null, Mm(-15f, S.TubeRadius, 0f), Mm(15f, S.TubeRadius, 0f), (S.TubeRadius + 2.6f) * 0.001f, S.TubeRadius * 0.001f, 0.0008f, 32);
            Primitives.Box(b, Mm(-15f, -1.5f, -7f), Mm(15f, 3f, 7f), 0.0008f);
            Primitives.Cylinder(b, Mm(0f, S.TubeRadius, S.TubeRadius + 2.4f), Mm(0f, S.TubeRadius, S.TubeRadius + 4.4f), 0.0026f, 0.0005f, 14);
        });
        return light;
    }

    /// <summary>
    /// A magazine tube extension threaded on over the tube's cap and clamped to the barrel near the muzzle, its own
    /// cap at the front; the origin on the old cap's face, on the tube's axis.
    /// </summary>
    public static AttachmentModel TubeExtension(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "tube extension");
        var reach = S.Muzzle - S.TubeEnd - S.CapLength - 18f;
        AddMesh(root, "tube", m.BluedSteel, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, -9f, 12.9f, -9f, 13.2f, -8f, 13.2f, 3f, 12.4f, 4f, S.TubeRadius, 5f, S.TubeRadius, reach, 0f, reach), Vector3.Zero, Vector3.UnitX, 28, 40f);
            Lathe.Add(b, Lathe.Profile(0f, reach, 11.8f, reach, 12.4f, reach + 1f, 12.4f, reach + 11f, 11.2f, reach + 13f, 6f, reach + 14f, 0f, reach + 14f), Vector3.Zero, Vector3.UnitX, 28, 40f);

            // The clamp that ties the tube to the barrel, a band round each with a bridge between.
            var x = reach - 16f;
            var up = -S.TubeAxis;
            Primitives.Tube(b, null, Mm(x, up, 0f), Mm(x + 12f, up, 0f), (S.BarrelRadius + 2.2f) * 0.001f, S.BarrelRadius * 0.001f, 0.0008f, 32);
            Primitives.Tube(b, null, Mm(x, 0f, 0f), Mm(x + 12f, 0f, 0f), (S.TubeRadius + 2.2f) * 0.001f, S.TubeRadius * 0.001f, 0.0008f, 32);
            Primitives.Box(b, Mm(x, S.TubeRadius, -6f), Mm(x + 12f, up - S.BarrelRadius, 6f), 0.001f);
        });
        AddMesh(root, "clamp screw", m.Stainless, b => Primitives.Cylinder(b, Mm(reach - 10f, -S.TubeAxis * 0.5f, 6f), Mm(reach - 10f, -S.TubeAxis * 0.5f, 8f), 0.0025f, 0.0005f, 14));
        AddMesh(root, "cap knurls", m.Interior, b =>
        {
            for (var x = reach + 2f; x < reach + 11f; x += 3f)
            {
                Primitives.Cylinder(b, Mm(x, 0f, 0f), Mm(x + 1.2f, 0f, 0f), 0.01245f, 0f, 28);
            }
        });
        return new AttachmentModel(root);
    }

    /// <summary>
    /// An elastic carrier on the stock's side holding five spare shells upright, brass down; the origin on the
    /// stock's face, in the carrier's middle.
    /// </summary>
    public static AttachmentModel ShellCarrier(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "shell carrier");
        const float halfX = 58f;
        const float halfY = 28f;
        AddMesh(root, "sleeve", m.StippledPolymer, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-halfX, -halfY), Mm(halfX, halfY), 0.008f, 6), -0.0005f, 0.0035f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0f, BevelSegments = 2, UvScale = 30f });
        });
        var pitch = 23f;
        var shells = Create(root, "shells");
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * pitch;
            var shell = Rounds.Create(shells, "shell " + i, Calibre.Shotgun, m);
            shell.Transform.LocalPosition = Mm(x, -4f, 14f);
            shell.Transform.LocalRotation = EulerAngles.AboutZ(90f);
        }

        // The elastic loops over each shell, top and bottom.
        AddMesh(root, "loops", m.Rubber, b =>
        {
            for (var i = 0; i < 5; i++)
            {
                var x = (i - 2) * pitch;
                foreach (var y in new[] { -halfY + 6f, halfY - 8f })
                {
                    Primitives.Tube(b, null, Mm(x, y - 5f, 14f), Mm(x, y + 5f, 14f), 0.0112f, 0.0105f, 0.0008f, 24);
                }
            }
        });
        return new AttachmentModel(root);
    }
}
