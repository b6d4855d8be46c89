using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// A closed outline written as corners, each with an optional fillet radius, in the order they are walked.
/// Millimetre numbers read best in gun code, so <see cref="Points"/> scales by <see cref="Scale"/>.
/// </summary>
public sealed class Outline
{
    private readonly List<(Vector2 Point, float Radius, int Segments)> corners = [];

    public Outline(float scale = 0.001f) => Scale = scale;

    public float Scale { get; }
    public int Count => corners.Count;

    /// <summary>A corner; a positive radius rounds it with an arc tangent to both edges.</summary>
    public Outline At(float x, float y, float radius = 0f, int segments = 0)
    {
        corners.Add((new Vector2(x, y), radius, segments));
        return this;
    }

    /// <summary>Corners along an arc (centre, radius, degrees), e.g. the curve of a trigger guard.</summary>
    public Outline Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees, int segments)
    {
        foreach (var p in Shapes2D.Arc(new Vector2(cx, cy), radius, fromDegrees, toDegrees, segments))
        {
            corners.Add((p, 0f, 0));
        }

        return this;
    }

    /// <summary>The outline with fillets applied, scaled to metres and cleaned (counter-clockwise).</summary>
    public List<Vector2> Points()
    {
        var raw = new List<Vector2>(corners.Count * 4);
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var (p, radius, segments) = corners[i];
            if (radius <= 0f)
            {
                raw.Add(p);
                continue;
            }

            var prev = corners[(i + n - 1) % n].Point;
            var next = corners[(i + 1) % n].Point;
            Shapes2D.Fillet(raw, prev, p, next, radius, segments > 0 ? segments : Shapes2D.SegmentsFor(radius));
        }

        for (var i = 0; i < raw.Count; i++)
        {
            raw[i] *= Scale;
        }

        return Polygon2D.Clean(raw);
    }
}
