using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>Ready-made 2D outlines and the fillet used by <see cref="Outline"/>.</summary>
public static class Shapes2D
{
    /// <summary>Enough segments for a round corner to look round at gun sizes (radius in the outline's units).</summary>
    public static int SegmentsFor(float radius) => Math.Clamp((int)MathF.Ceiling(radius * 1.5f), 3, 12);

    /// <summary>Points along an arc, both ends included; angles in degrees, counter-clockwise when to &gt; from.</summary>
    public static List<Vector2> Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int segments)
    {
        var points = new List<Vector2>(segments + 1);
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + ((toDegrees - fromDegrees) * i / segments)) * MathF.PI / 180f;
            points.Add(center + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }

        return points;
    }

    /// <summary>Replaces corner b (between a and c) by an arc of the given radius, clamped to fit the edges.</summary>
    public static void Fillet(List<Vector2> into, Vector2 a, Vector2 b, Vector2 c, float radius, int segments)
    {
        var u = a - b;
        var v = c - b;
        var lu = u.Length();
        var lv = v.Length();
        if (lu < 1e-9f || lv < 1e-9f)
        {
            into.Add(b);
            return;
        }

        u /= lu;
        v /= lv;
        var cos = Math.Clamp(Vector2.Dot(u, v), -1f, 1f);
        var half = MathF.Acos(cos) * 0.5f;
        if (half < 1e-3f || half > (MathF.PI * 0.5f) - 1e-3f)
        {
            into.Add(b);
            return;
        }

        // Tangent distance from the corner; never more than half of either edge so neighbours can round too.
        var tangent = radius / MathF.Tan(half);
        var maxTangent = 0.5f * MathF.Min(lu, lv);
        if (tangent > maxTangent)
        {
            tangent = maxTangent;
            radius = tangent * MathF.Tan(half);
        }

        var start = b + (u * tangent);
        var end = b + (v * tangent);
        var center = b + (Vector2.Normalize(u + v) * (radius / MathF.Sin(half)));
        var a0 = MathF.Atan2(start.Y - center.Y, start.X - center.X);
        var a1 = MathF.Atan2(end.Y - center.Y, end.X - center.X);
        var sweep = a1 - a0;
        while (sweep > MathF.PI)
        {
            sweep -= 2f * MathF.PI;
        }

        while (sweep < -MathF.PI)
        {
            sweep += 2f * MathF.PI;
        }

        for (var i = 0; i <= segments; i++)
        {
            var angle = a0 + (sweep * i / segments);
            into.Add(center + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }
    }

    public static List<Vector2> Circle(Vector2 center, float radius, int segments)
    {
        var points = Arc(center, radius, 0f, 360f, segments);
        points.RemoveAt(points.Count - 1);
        return points;
    }

    /// <summary>A rectangle from its corners with rounded corners (radius 0 for square).</summary>
    public static List<Vector2> RoundedRect(Vector2 min, Vector2 max, float radius, int segments = 4)
    {
        var o = new Outline(1f)
            .At(min.X, min.Y, radius, segments)
            .At(max.X, min.Y, radius, segments)
            .At(max.X, max.Y, radius, segments)
            .At(min.X, max.Y, radius, segments);
        return o.Points();
    }

    /// <summary>A rectangle with its four corners cut at 45° by <paramref name="chamfer"/>.</summary>
    public static List<Vector2> ChamferedRect(Vector2 min, Vector2 max, float chamfer)
    {
        var c = MathF.Min(chamfer, 0.45f * MathF.Min(max.X - min.X, max.Y - min.Y));
        if (c <= 0f)
        {
            return [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
        }

        return
        [
            new(min.X + c, min.Y), new(max.X - c, min.Y), new(max.X, min.Y + c), new(max.X, max.Y - c),
            new(max.X - c, max.Y), new(min.X + c, max.Y), new(min.X, max.Y - c), new(min.X, min.Y + c),
        ];
    }

    /// <summary>
    /// A curved band between two concentric arcs (a curved magazine seen from the side), counter-clockwise.
    /// Angles in degrees about <paramref name="center"/>; the band runs from <paramref name="fromDegrees"/> to
    /// <paramref name="toDegrees"/> and both ends are radial cuts.
    /// </summary>
    public static List<Vector2> CurvedBand(Vector2 center, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, int segments)
    {
        var outer = Arc(center, outerRadius, fromDegrees, toDegrees, segments);
        var inner = Arc(center, innerRadius, toDegrees, fromDegrees, segments);
        outer.AddRange(inner);
        return Polygon2D.Clean(outer);
    }

    /// <summary>Moves and rotates an outline (degrees, counter-clockwise about the origin, then moved).</summary>
    public static List<Vector2> Transformed(IReadOnlyList<Vector2> outline, float degrees, Vector2 offset)
    {
        var a = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        var result = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            result.Add(new Vector2((p.X * c) - (p.Y * s), (p.X * s) + (p.Y * c)) + offset);
        }

        return result;
    }

    /// <summary>
    /// A band of varying width around an open polyline (a trigger blade, a lever arm): the left offsets walked
    /// forward, then the right offsets walked back. Half widths are given per point.
    /// </summary>
    public static List<Vector2> Stroke(IReadOnlyList<Vector2> line, IReadOnlyList<float> halfWidths)
    {
        var left = new List<Vector2>(line.Count);
        var right = new List<Vector2>(line.Count);
        for (var i = 0; i < line.Count; i++)
        {
            var before = line[Math.Max(0, i - 1)];
            var after = line[Math.Min(line.Count - 1, i + 1)];
            var d = Vector2.Normalize(after - before);
            var n = new Vector2(-d.Y, d.X);
            left.Add(line[i] + (n * halfWidths[i]));
            right.Add(line[i] - (n * halfWidths[i]));
        }

        right.Reverse();
        left.AddRange(right);
        return Polygon2D.Clean(left);
    }
}
