/*
 * Checks the mesh builders by measuring their results rather than comparing them with stored
 * meshes. Named outlines from one switch feed two routes: extrusion into solids, judged by
 * closure, volume and normals, and ear clipping into triangles, judged by count, winding and area.
 * A slow reference clipper in the class gives the exact triangle order that the production clipper
 * must match. Cartridge meshes are held to the dimensions that CaseMesh itself reports. The tests
 * share no state.
 */
using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Engine.Rendering;

namespace Slidelock.Tests.Content;

/// <summary>The mesh building blocks: extruded outlines, their triangulation and the lathe's round parts.</summary>
public sealed class MeshBuildingTests
{
    /// <summary>
    /// Crosses five outlines with four bevel settings, 20 cases in all; the front-only bevel makes
    /// the two end caps differ.
    /// </summary>
    public static TheoryData<string, ExtrudeOptions> ConcaveExtrusions()
    {
        var rounded = new ExtrudeOptions { BevelFront = 0.002f, BevelBack = 0.002f, BevelSegments = 3 };
        var frontOnly = new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0f };
        var none = ExtrudeOptions.Bevel(0f);
        var data = new TheoryData<string, ExtrudeOptions>();
        foreach (var shape in new[] { "comb", "pistol frame", "trigger guard", "curved band", "rail" })
        {
            data.Add(shape, ExtrudeOptions.Default);
            data.Add(shape, rounded);
            data.Add(shape, frontOnly);
            data.Add(shape, none);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ConcaveExtrusions))]
    public void Concave_extrusions_are_closed_outward_solids(string shape, ExtrudeOptions options)
    {
        var outline = Outline(shape);
        const float depth = 0.02f;
        var mesh = Extruder.Mesh(outline, -depth / 2, depth / 2, options);

        // Closure is checked before volume, because the signed volume of an open mesh means
        // nothing.
        MeshChecks.AssertSound(mesh);
        MeshChecks.AssertClosedAndConsistent(mesh);
        // The outline is used as listed, and "pistol frame" is listed clockwise but "comb"
        // anticlockwise, so the area's sign is dropped.
        var prism = MathF.Abs(Polygon2D.SignedArea(outline)) * depth;
        var volume = MeshChecks.SignedVolume(mesh);
        // A bevel only takes material off the plain prism, so the upper bound allows just for
        // rounding.
        Assert.InRange(volume, 0.6f * prism, 1.0001f * prism);
        Assert.True(MeshChecks.NormalsFaceOutward(mesh) > 0, "normals point into the solid");
    }

    [Theory]
    [InlineData("comb")]
    [InlineData("pistol frame")]
    [InlineData("trigger guard")]
    [InlineData("curved band")]
    [InlineData("rail")]
    [InlineData("arch")]
    public void Ear_clipping_covers_a_concave_outline_exactly(string shape)
    {
        var outline = Polygon2D.Clean(Outline(shape));
        var triangles = EarClipper.Triangulate(outline);

        // Cutting n corners into triangles leaves n - 2 of them: 14 corners give 12 triangles, 36
        // indices.
        Assert.Equal((outline.Count - 2) * 3, triangles.Count);
        var sum = 0f;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var area = Polygon2D.SignedArea([outline[triangles[t]], outline[triangles[t + 1]], outline[triangles[t + 2]]]);
            Assert.True(area > 0, "a triangle is clockwise or flat");
            sum += area;
        }

        // With each area positive, no triangle can cancel another's excess. The tolerance scales
        // with the outline, which must therefore run anticlockwise.
        Assert.Equal(Polygon2D.SignedArea(outline), sum, Polygon2D.SignedArea(outline) * 1e-4f);
    }

    /// <summary>Judging only the corners a clip can change picks the same ears as judging every corner every pass.</summary>
    [Theory]
    [InlineData("comb")]
    [InlineData("pistol frame")]
    [InlineData("arch")]
    [InlineData("burst")]
    public void Ear_clipping_keeps_its_judgements_right(string shape)
    {
        var outline = Polygon2D.Clean(Outline(shape));
        // Compares whole lists, so the order of clipping and the corner each triple starts from
        // must match too, not just the set of triangles.
        Assert.Equal(EveryCornerEveryPass(outline), EarClipper.Triangulate(outline));
    }

    /// <summary>
    /// Expects an anticlockwise outline and returns index triples into it. Rescanning the whole
    /// outline for each clip is slow, but leaves no cached judgement to go stale.
    /// </summary>
    private static List<int> EveryCornerEveryPass(List<Vector2> p)
    {
        var result = new List<int>();
        // Holds indices into p in outline order; i and best below are positions in this list, not
        // indices into p.
        var left = Enumerable.Range(0, p.Count).ToList();
        while (left.Count > 3)
        {
            var n = left.Count;
            var (best, bestQuality) = (-1, float.NegativeInfinity);
            for (var i = 0; i < n; i++)
            {
                var (a, b, c) = (p[left[(i + n - 1) % n]], p[left[i]], p[left[(i + 1) % n]]);
                // Points that coincide with a corner are let through, since Inside counts the
                // border and they would block the ear.
                var blocked = Enumerable.Range(0, n).Any(j => j != i && j != (i + n - 1) % n && j != (i + 1) % n
                    && p[left[j]] != a && p[left[j]] != b && p[left[j]] != c && Inside(p[left[j]], a, b, c));
                // The largest cosine belongs to the smallest angle, so higher quality means a less
                // pointed triangle: equilateral scores -0.5, a right isosceles about -0.707.
                var quality = -MathF.Max(Cos(a, b, c), MathF.Max(Cos(b, c, a), Cos(c, a, b)));
                // Reflex and straight corners fail the cross product. The strict comparison gives
                // a tie to the earliest corner, which the exact comparison of lists depends on.
                if (Polygon2D.Cross(b - a, c - b) > 1e-12f && !blocked && quality > bestQuality)
                {
                    (best, bestQuality) = (i, quality);
                }
            }

            Assert.True(best >= 0, "the test outline has no ear");
            // The triple is read before the removal, which shifts the later positions.
            result.AddRange([left[(best + n - 1) % n], left[best], left[(best + 1) % n]]);
            left.RemoveAt(best);
        }

        result.AddRange(left);
        return result;

        static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
            Polygon2D.Cross(b - a, q - a) >= 0 && Polygon2D.Cross(c - b, q - b) >= 0 && Polygon2D.Cross(a - c, q - c) >= 0;

        static float Cos(Vector2 o, Vector2 x, Vector2 y) => Vector2.Dot(Vector2.Normalize(x - o), Vector2.Normalize(y - o));
    }

    [Theory]
    [InlineData(Calibre.Pistol)]
    [InlineData(Calibre.Rifle)]
    [InlineData(Calibre.Shotgun)]
    [InlineData(Calibre.FullRifle)]
    [InlineData(Calibre.RimmedRifle)]
    public void Lathe_cases_and_bullets_are_closed_outward_solids(Calibre calibre)
    {
        var meshes = new List<Mesh> { CaseMesh.Build(calibre) };
        // A calibre whose Bullet is null is checked with the shell's hull instead, so meshes[1]
        // exists for the length check below.
        meshes.Add(CaseMesh.Bullet(calibre) ?? CaseMesh.ShellHull());
        foreach (var mesh in meshes)
        {
            MeshChecks.AssertSound(mesh);
            MeshChecks.AssertClosedAndConsistent(mesh);
            Assert.True(MeshChecks.SignedVolume(mesh) > 0, mesh.Name + " is inside out");
            Assert.True(MeshChecks.NormalsFaceOutward(mesh) > 0, mesh.Name + " normals point inward");
        }

        // A case is a hollow cylinder: its volume sits below that of a solid one of rim size.
        var rim = CaseMesh.RimRadius(calibre);
        Assert.InRange(MeshChecks.SignedVolume(meshes[0]), 0f, MathF.PI * rim * rim * CaseMesh.CaseLength(calibre));

        // The turned brass and bullet (the shell's hull) are the sizes the magazines and chambers are laid out by.
        var brass = meshes[0].Bounds;
        Assert.Equal(-CaseMesh.CaseLength(calibre) * 0.5f, brass.Min.X, 0.0002f);
        // Takes the larger side because a faceted ring need not reach its full diameter along both
        // axes.
        Assert.Equal(2f * rim, MathF.Max(brass.Size.Y, brass.Size.Z), 0.0002f);
        // The case is centred on the origin, so the tip lies at the round's length less half the
        // case's: a 50 mm case in a 70 mm round would put it at 45 mm.
        Assert.Equal(CaseMesh.RoundLength(calibre) - (CaseMesh.CaseLength(calibre) * 0.5f), meshes[1].Bounds.Max.X, 0.0002f);
    }

    /// <summary>
    /// Any name without an arm of its own, "rail" included, falls to the last one, so a new shape
    /// needs an arm before it.
    /// </summary>
    private static List<Vector2> Outline(string shape) => shape switch
    {
        // A comb: deep notches make many reflex corners, the hard case for ear clipping.
        "comb" => new Outline().At(0, 0).At(60, 0).At(60, 30).At(50, 30).At(50, 8).At(40, 8).At(40, 30).At(30, 30).At(30, 8).At(20, 8).At(20, 30).At(10, 30).At(10, 8).At(0, 8).Points(),
        "pistol frame" => new Outline().At(88, -17).At(89, -27, 3).At(-10, -32, 3).At(-17, -40).At(-40, -112, 3).At(-90, -96, 3).At(-69, -32, 6).At(-101, -22, 2).At(-92, -17).Points(),
        "trigger guard" => new Outline().At(33, -25).At(34, -50, 2).At(33, -59, 2.5f).At(-8, -59, 9).At(-24, -44).At(-19, -40).At(-9, -54, 6).At(28, -54, 3).At(28, -25).Points(),
        "curved band" => Shapes2D.CurvedBand(new Vector2(0.48f, 0f), 0.45f, 0.51f, 180f, 201f, 24),

        // Spikes of random length: long ones hide short ones' tips in their triangles.
        "burst" => [.. Enumerable.Range(0, 120).Select(k => new Vector2(MathF.Cos(k * MathF.Tau / 120f), MathF.Sin(k * MathF.Tau / 120f)) * (8f + (TileHash(k) * 42f)))],

        // A thick arch, coarse outside and fine inside: the inner vertices sit in the outer corners' triangles, and
        // clipping them frees corners far along the outline.
        "arch" => [
            .. Enumerable.Range(0, 5).Select(k => new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f)) * 50f),
            .. Enumerable.Range(0, 61).Select(k => new Vector2(MathF.Cos(MathF.PI - (k * MathF.PI / 60f)), MathF.Sin(MathF.PI - (k * MathF.PI / 60f))) * 45f),
        ],
        _ => Polygon2D.Clean(Shapes2D.Transformed(new Outline().At(0, 0).At(40, 0).At(40, 4).At(36, 4).At(36, 8).At(31, 8).At(31, 4).At(26, 4).At(26, 8).At(21, 8).At(21, 4).At(0, 4).Points(), 0f, Vector2.Zero)),
    };

    /// <summary>
    /// Repeatable, so "burst" is the same outline on each run. The result runs from 0 to 0.999: k =
    /// 0 gives 0 and a spike of 8, k = 1 gives 0.889 and a spike of about 45.3.
    /// </summary>
    private static float TileHash(int k) => (uint)((k * 2654435761u) >> 8) % 1000 / 1000f;
}
