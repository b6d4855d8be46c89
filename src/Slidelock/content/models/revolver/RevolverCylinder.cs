using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// The cylinder in its own frame: x along its axis from the rear face, the first chamber at the top (under the
/// hammer, in line with the barrel). Fluted between the chambers, with the case heads showing in the gap at the rear.
/// </summary>
internal static class RevolverCylinder
{
    /// <summary>Builds the cylinder; returns the spent cases it holds, the fresh rounds a reload brings, and the ejector.</summary>
    public static (SceneObject Spent, SceneObject Fresh, SceneObject Ejector) Build(SceneObject cylinder, RevolverDesign d, GunMaterials m, Material steel)
    {
        var r = d.CylinderRadius * 0.001f;
        var l = d.CylinderLength * 0.001f;
        var band = 0.007f;

        // Extruded along the holder's z, which the quarter turn lays along the cylinder's x.
        var body = cylinder.CreateChild("body");
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var circle = Shapes2D.Circle(Vector2.Zero, r, 48);
        AddMesh(body, "steel", steel, b =>
        {
            Extruder.Add(b, circle, 0f, band, new ExtrudeOptions { BevelBack = 0.0012f, BevelFront = 0f, CapFront = false });
            Extruder.Add(b, Fluted(d), band, l - band, new ExtrudeOptions { BevelBack = 0f, BevelFront = 0f, CapBack = false, CapFront = false, CreaseDegrees = 50f });
            Extruder.Add(b, circle, l - band, l, new ExtrudeOptions { BevelBack = 0f, BevelFront = 0.0028f, BevelSegments = 2, CapBack = false });
        });
        AddMesh(body, "chambers", m.Bore, b =>
        {
            for (var k = 1; k <= d.Chambers; k++)
            {
                var (y, z) = Chamber(d, k);
                Primitives.Disc(b, new Vector3(-z, y, l + 0.00005f), Vector3.UnitZ, 0.0048f, 16);
            }
        });

        // The stop notches, one a chamber, cut into the rear band.
        AddMesh(cylinder, "notches", m.Interior, b =>
        {
            for (var k = 1; k <= d.Chambers; k++)
            {
                var a = ChamberAngle(d, k);
                var n = new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
                var c = new Vector3(0.004f, 0f, 0f) + (n * (r - 0.0006f));
                Primitives.Cylinder(b, c, c + (n * 0.0009f), 0.0016f, 0f, 10);
            }
        });

        var spent = Cases(cylinder, "cases", d, m, live: false);
        var fresh = Cases(cylinder, "fresh rounds", d, m, live: true);
        fresh.SetActive(false);

        var ejector = cylinder.CreateChild("ejector");
        if (d.Gate is null)
        {
            // The ejector rod runs along the cylinder's axis to the lug under the barrel; the builder hangs it on the crane.
            AddMesh(ejector, "rod", steel, b =>
            {
                Primitives.Cylinder(b, new Vector3(l - 0.001f, 0f, 0f), Mm(d.RodEndX - 10f, 0f, 0f), 0.0029f, 0.0004f, 16);
                Primitives.Cylinder(b, Mm(d.RodEndX - 10f, 0f, 0f), Mm(d.RodEndX, 0f, 0f), 0.0036f, 0.0008f, 16);
            });
            AddMesh(ejector, "knurl", m.Interior, b =>
            {
                for (var i = 0; i < 4; i++)
                {
                    var x = d.RodEndX - 8.5f + (i * 2f);
                    Primitives.Cylinder(b, Mm(x, 0f, 0f), Mm(x + 0.6f, 0f, 0f), 0.00365f, 0f, 16);
                }
            });
        }

        return (spent, fresh, ejector);
    }

    /// <summary>Chamber <paramref name="k"/>'s place in the cylinder's cross-section, y up and z toward the viewer.</summary>
    public static (float Y, float Z) Chamber(RevolverDesign d, int k)
    {
        var a = ChamberAngle(d, k);
        var c = d.ChamberOffset * 0.001f;
        return (c * MathF.Sin(a), c * MathF.Cos(a));
    }

    private static float ChamberAngle(RevolverDesign d, int k) => (MathF.PI / 2f) + ((k - 1) * 2f * MathF.PI / d.Chambers);

    private static SceneObject Cases(SceneObject cylinder, string name, RevolverDesign d, GunMaterials m, bool live)
    {
        var group = cylinder.CreateChild(name);
        var half = CaseMesh.CaseLength(Calibre.Pistol) * 0.5f;
        for (var k = 1; k <= d.Chambers; k++)
        {
            var (y, z) = Chamber(d, k);
            var round = Rounds.Create(group, "chamber " + k, Calibre.Pistol, m, live);

            // The head stands just proud of the rear face, in the gap before the frame.
            round.Transform.LocalPosition = new Vector3(half - 0.0011f, y, z);
        }

        return group;
    }

    /// <summary>The cross-section between the bands: a circle with a round flute between each pair of chambers.</summary>
    private static List<Vector2> Fluted(RevolverDesign d)
    {
        var r = d.CylinderRadius * 0.001f;
        var f = d.FluteRadius * 0.001f;
        var flutes = new List<Vector2>();
        for (var k = 1; k <= d.Chambers; k++)
        {
            var a = ChamberAngle(d, k) + (MathF.PI / d.Chambers);

            // In the holder's frame: its x is the cylinder's −z.
            flutes.Add(new Vector2(-MathF.Cos(a), MathF.Sin(a)) * (r + (f * 0.35f)));
        }

        var points = new List<Vector2>();
        const int Samples = 150;
        for (var i = 0; i < Samples; i++)
        {
            var t = i * 2f * MathF.PI / Samples;
            var u = new Vector2(MathF.Cos(t), MathF.Sin(t));
            var radius = r;
            foreach (var c in flutes)
            {
                var along = Vector2.Dot(u, c);
                var across = (u.X * c.Y) - (u.Y * c.X);
                if (along > 0f && MathF.Abs(across) < f)
                {
                    radius = MathF.Min(radius, along - MathF.Sqrt((f * f) - (across * across)));
                }
            }

            points.Add(u * radius);
        }

        return points;
    }
}
