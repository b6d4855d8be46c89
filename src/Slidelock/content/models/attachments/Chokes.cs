using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// Extended choke tubes: screwed into a shotgun's muzzle, they stand proud of it with a knurled band and ports cut
/// through the front; the origin on the muzzle's face, along +x.
/// </summary>
public static class Chokes
{
    private const float Length = 30f;

    /// <summary>One ported choke for a pump gun's barrel.</summary>
    public static AttachmentModel Ported(SceneObject parent, GunMaterials m) =>
        Build(parent, m, "choke", [Vector2.Zero], ShotgunShapes.BarrelRadius + 0.5f, 9.2f);

    /// <summary>A pair for stacked barrels, the upper's axis <see cref="BreakActionShapes.UpperAxis"/> above the lower's.</summary>
    public static AttachmentModel OverUnder(SceneObject parent, GunMaterials m) =>
        Build(parent, m, "chokes", [Vector2.Zero, new(BreakActionShapes.UpperAxis, 0f)], BreakActionShapes.MuzzleRadius + 0.3f, 9.25f);

    /// <summary>A pair for barrels side by side, from their seat midway between the muzzles.</summary>
    public static AttachmentModel SideBySide(SceneObject parent, GunMaterials m)
    {
        // The gun is seen turned toward the viewer, its muzzles with it.
        var f = BreakActionForm.SideBySide;
        var axes = f.Axes.Select(a => f.Turned(new Vector3(0f, a.X, a.Y))).Select(a => new Vector2(a.Y, a.Z)).ToArray();
        return Build(parent, m, "chokes", axes, BreakActionShapes.MuzzleRadius + 0.3f, 9.25f);
    }

    /// <summary>A tube in each muzzle, at its axis's height and depth (y, z) from the seat.</summary>
    private static AttachmentModel Build(SceneObject parent, GunMaterials m, string name, Vector2[] axes, float r, float bore)
    {
        var root = Create(parent, name);
        for (var i = 0; i < axes.Length; i++)
        {
            var tube = Create(root, "tube " + i, 0f, axes[i].X, axes[i].Y);
            AddMesh(tube, "body", m.BluedSteel, b =>
                Lathe.Add(b, Lathe.Profile(bore, -4f, r - 0.4f, -4f, r, 0f, r, Length - 2f, r - 1.2f, Length, bore + 0.6f, Length, bore, Length - 0.5f), Vector3.Zero, Vector3.UnitX, 36, 35f));

            // The knurled band a wrench grips, brighter than the tube, and the ports that vent the gas up and out.
            AddMesh(tube, "band", m.BrushedStainless, b =>
            {
                for (var k = 0; k < 4; k++)
                {
                    var x = 1.5f + (k * 2.4f);
                    Primitives.Cylinder(b, Mm(x, 0f, 0f), Mm(x + 1.4f, 0f, 0f), (r + 0.6f) * 0.001f, 0.0003f, 36);
                }
            });
            AddMesh(tube, "ports", m.Interior, b =>
            {
                for (var k = 0; k < 3; k++)
                {
                    var x = 15f + (k * 4.5f);
                    foreach (var a in new[] { 30f, 90f, 150f })
                    {
                        var rad = a * MathF.PI / 180f;
                        var dir = new Vector3(0f, MathF.Sin(rad), MathF.Cos(rad));
                        var c = new Vector3(x, 0f, 0f) + (dir * (r - 0.2f));
                        Primitives.Cylinder(b, Mm(c.X, c.Y, c.Z), Mm(c.X + (dir.X * 0.8f), c.Y + (dir.Y * 0.8f), c.Z + (dir.Z * 0.8f)), 0.0014f, 0f, 10);
                    }
                }
            });
            AddMesh(tube, "bore", m.Bore, b => Primitives.Disc(b, Mm(Length - 0.4f, 0f, 0f), Vector3.UnitX, bore * 0.001f, 24));
        }

        return new AttachmentModel(root);
    }
}
