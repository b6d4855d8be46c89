using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>Triangulates a simple polygon, concave ones included (gun outlines are), by clipping ears.</summary>
public static class EarClipper
{
    /// <summary>Index triples into a counter-clockwise outline, each triangle counter-clockwise.</summary>
    /// <remarks>
    /// Each pass clips the best-shaped ear. Whether a corner is an ear is kept between passes: clipping one changes the
    /// triangles of its two neighbours only, and can turn another corner into an ear only if the clipped vertex was
    /// inside that corner's triangle, so only those are tested again (testing every corner every pass made a grip's
    /// outline of a few hundred points cost tens of milliseconds).
    /// </remarks>
    public static List<int> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var result = new List<int>((outline.Count - 2) * 3);
        var remaining = new List<int>(outline.Count);
        for (var i = 0; i < outline.Count; i++)
        {
            remaining.Add(i);
        }

        var corners = new List<Corner>(outline.Count);
        for (var i = 0; i < remaining.Count; i++)
        {
            corners.Add(Judge(outline, remaining, i));
        }

        // Each pass clips at least one ear of a valid polygon; the guard stops a broken one from looping.
        var guard = outline.Count * outline.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var ear = BestEar(corners);
            if (ear < 0)
            {
                // Self-touching or numerically flat input: take the most convex corner rather than fail.
                ear = MostConvex(outline, remaining);
            }

            var n = remaining.Count;
            var clipped = outline[remaining[ear]];
            result.Add(remaining[(ear + n - 1) % n]);
            result.Add(remaining[ear]);
            result.Add(remaining[(ear + 1) % n]);
            remaining.RemoveAt(ear);
            corners.RemoveAt(ear);
            n--;
            var before = (ear + n - 1) % n;
            var after = ear % n;
            for (var j = 0; j < n; j++)
            {
                if (j == before || j == after)
                {
                    corners[j] = Judge(outline, remaining, j);
                }
                else if (corners[j] is { Convex: true, Ear: false } blocked && blocked.Holds(clipped))
                {
                    corners[j] = Judge(outline, remaining, j);
                }
            }
        }

        if (remaining.Count == 3)
        {
            result.Add(remaining[0]);
            result.Add(remaining[1]);
            result.Add(remaining[2]);
        }

        return result;
    }

    /// <summary>The first of the best-shaped ears, in outline order.</summary>
    private static int BestEar(List<Corner> corners)
    {
        var best = -1;
        var bestQuality = float.NegativeInfinity;
        for (var i = 0; i < corners.Count; i++)
        {
            if (corners[i].Ear && corners[i].Quality > bestQuality)
            {
                bestQuality = corners[i].Quality;
                best = i;
            }
        }

        return best;
    }

    private static Corner Judge(IReadOnlyList<Vector2> p, List<int> remaining, int i)
    {
        var n = remaining.Count;
        var a = p[remaining[(i + n - 1) % n]];
        var b = p[remaining[i]];
        var c = p[remaining[(i + 1) % n]];
        if (Polygon2D.Cross(b - a, c - b) <= 1e-12f)
        {
            return new Corner(a, b, c, Convex: false, Ear: false, 0f);
        }

        // Prefer well-shaped ears: fewer slivers, nicer shading.
        return ContainsOther(p, remaining, i, a, b, c)
            ? new Corner(a, b, c, Convex: true, Ear: false, 0f)
            : new Corner(a, b, c, Convex: true, Ear: true, MinAngleCosine(a, b, c));
    }

    /// <summary>A corner of what is left: its triangle, whether it is convex, and whether it is an ear.</summary>
    private readonly record struct Corner(Vector2 A, Vector2 B, Vector2 C, bool Convex, bool Ear, float Quality)
    {
        /// <summary>Whether a vertex at <paramref name="q"/> counts against this corner being an ear.</summary>
        public bool Holds(Vector2 q) => q != A && q != B && q != C && InTriangle(q, A, B, C);
    }

    private static bool ContainsOther(IReadOnlyList<Vector2> p, List<int> remaining, int ear, Vector2 a, Vector2 b, Vector2 c)
    {
        var n = remaining.Count;
        for (var j = 0; j < n; j++)
        {
            if (j == ear || j == (ear + n - 1) % n || j == (ear + 1) % n)
            {
                continue;
            }

            var q = p[remaining[j]];
            if (q == a || q == b || q == c)
            {
                continue;
            }

            if (InTriangle(q, a, b, c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Polygon2D.Cross(b - a, q - a) >= 0 && Polygon2D.Cross(c - b, q - b) >= 0 && Polygon2D.Cross(a - c, q - c) >= 0;

    /// <summary>Higher is better: minus the cosine of the smallest angle (so fatter triangles win).</summary>
    private static float MinAngleCosine(Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cos(Vector2 o, Vector2 x, Vector2 y)
        {
            var u = Vector2.Normalize(x - o);
            var v = Vector2.Normalize(y - o);
            return Vector2.Dot(u, v);
        }

        return -MathF.Max(Cos(a, b, c), MathF.Max(Cos(b, c, a), Cos(c, a, b)));
    }

    private static int MostConvex(IReadOnlyList<Vector2> p, List<int> remaining)
    {
        var n = remaining.Count;
        var best = 0;
        var bestCross = float.NegativeInfinity;
        for (var i = 0; i < n; i++)
        {
            var a = p[remaining[(i + n - 1) % n]];
            var b = p[remaining[i]];
            var c = p[remaining[(i + 1) % n]];
            var cross = Polygon2D.Cross(b - a, c - b);
            if (cross > bestCross)
            {
                bestCross = cross;
                best = i;
            }
        }

        return best;
    }
}
