/*
 * Measures and cleans closed 2D outlines, whose last point joins back to the first, so neighbour
 * indexes wrap by the count. Clean belongs first: it drops repeated points, which have no edge
 * direction, and gives the counter-clockwise order that EdgeNormal and InwardMiters need to tell
 * outside from inside. No state is kept, and Clean fills a new list, leaving its input as it was.
 */
using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>Plain helpers for closed 2D outlines (no repeated last point).</summary>
public static class Polygon2D
{
    /// <summary>Positive for counter-clockwise outlines.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        // Shoelace sum: the unit square from the origin gives 0 + 1 + 1 + 0 = 2, halved to 1.
        var sum = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum * 0.5f;
    }

    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>
    /// A counter-clockwise copy without repeated points, closing duplicates or straight-through points,
    /// which would give zero-area triangles.
    /// </summary>
    public static List<Vector2> Clean(IReadOnlyList<Vector2> outline, float tolerance = 1e-6f)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            // Compared with the last point kept, so a run of tiny steps still adds a point once it
            // has drifted past the tolerance.
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > tolerance * tolerance)
            {
                points.Add(p);
            }
        }

        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= tolerance * tolerance)
        {
            points.RemoveAt(points.Count - 1);
        }

        var changed = true;
        // Removing a point changes its neighbours' edges, so passes repeat until one removes
        // nothing or a triangle is left.
        while (changed && points.Count > 3)
        {
            changed = false;
            for (var i = 0; i < points.Count && points.Count > 3; i++)
            {
                var prev = points[(i + points.Count - 1) % points.Count];
                var next = points[(i + 1) % points.Count];
                var cross = Cross(points[i] - prev, next - points[i]);
                var scale = (points[i] - prev).Length() * (next - points[i]).Length();
                // Cross over scale is the sine of the turn, so the limit hardly depends on edge
                // length; the dot test keeps points where the outline doubles back.
                if (MathF.Abs(cross) <= 1e-7f * MathF.Max(scale, 1e-12f) && Vector2.Dot(points[i] - prev, next - points[i]) > 0)
                {
                    points.RemoveAt(i);
                    changed = true;
                    // Tests the point that has just shifted into this slot.
                    i--;
                }
            }
        }

        if (SignedArea(points) < 0)
        {
            points.Reverse();
        }

        return points;
    }

    /// <summary>Outward unit normal of edge i → i+1 of a counter-clockwise outline.</summary>
    public static Vector2 EdgeNormal(IReadOnlyList<Vector2> outline, int i)
    {
        var d = outline[(i + 1) % outline.Count] - outline[i];
        // Direction turned clockwise: a bottom edge (1, 0) gives (0, -1), away from the interior
        // on its left.
        var n = new Vector2(d.Y, -d.X);
        var length = n.Length();
        return length > 1e-12f ? n / length : Vector2.UnitY;
    }

    /// <summary>
    /// Per-vertex inward miter vectors: moving vertex i by <c>distance × miter[i]</c> insets every edge by
    /// <c>distance</c>. Lengths are capped so that sharp corners do not throw spikes.
    /// </summary>
    public static Vector2[] InwardMiters(IReadOnlyList<Vector2> outline, float maxLength = 2.5f)
    {
        var miters = new Vector2[outline.Count];
        for (var i = 0; i < outline.Count; i++)
        {
            var n1 = -EdgeNormal(outline, (i + outline.Count - 1) % outline.Count);
            var n2 = -EdgeNormal(outline, i);
            // Makes m's dot product with either normal 1: (1, 0) and (0, 1) give (1, 1). Near a
            // full reversal the divisor nears zero, so n1 stands in.
            var denominator = 1f + Vector2.Dot(n1, n2);
            var m = denominator > 1e-4f ? (n1 + n2) / denominator : n1;
            var length = m.Length();
            miters[i] = length > maxLength ? m * (maxLength / length) : m;
        }

        return miters;
    }

    public static Vector2 Centroid(IReadOnlyList<Vector2> outline)
    {
        var area = 0f;
        var c = Vector2.Zero;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var cross = Cross(a, b);
            // This is twice the area, hence 3 rather than 6 in the divisor below.
            area += cross;
            c += (a + b) * cross;
        }

        return MathF.Abs(area) > 1e-12f ? c / (3f * area) : outline[0];
    }
}
