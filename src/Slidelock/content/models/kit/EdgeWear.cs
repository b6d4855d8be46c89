using System.Numerics;
using Slidelock.Content.Materials;

namespace Slidelock.Content.Models;

/// <summary>
/// Finish rubbed through on the edges that a hand, a holster or a bench touches: patchy dashes of bare metal lying
/// on the front (+z) chamfer of an extruded part, more on the edges that face up and forward. The part must be
/// extruded with a flat chamfer (one bevel segment) of <c>bevel</c> on its front.
/// </summary>
public static class EdgeWear
{
    private const float StepMetres = 0.0012f;
    private const float LiftMetres = 0.00005f;

    /// <summary>How exposed an edge with this outward normal is, 0 (sheltered) to 1 (rubbed all day).</summary>
    public static float TopAndFront(Vector2 normal) => Math.Clamp((0.9f * normal.Y) + (0.6f * normal.X), 0f, 1f);

    /// <param name="coverage">Share of a fully exposed edge that is worn, 0 to 1.</param>
    /// <param name="exposure">Per edge normal; <see cref="TopAndFront"/> when not given.</param>
    public static void Add(MeshBuilder b, IReadOnlyList<Vector2> outline, float zFront, float bevel, float coverage, int seed, Func<Vector2, float>? exposure = null)
    {
        var points = Polygon2D.Clean(outline);
        exposure ??= TopAndFront;
        var n = points.Count;
        var step = 0;
        for (var i = 0; i < n; i++)
        {
            var from = points[i];
            var to = points[(i + 1) % n];
            var normal = Polygon2D.EdgeNormal(points, i);
            var along = to - from;
            var length = along.Length();

            // Keep clear of the corners, where the chamfers of two edges meet at a miter.
            var margin = 1.5f * bevel;
            if (length < (2f * margin) + StepMetres)
            {
                continue;
            }

            var chance = coverage * exposure(normal);
            var dir = along / length;
            var t = margin;
            while (t + StepMetres <= length - margin)
            {
                var dash = StepMetres * (1f + (3f * Random01(seed, step++)));
                var end = MathF.Min(t + dash, length - margin);
                if (Random01(seed + 7, step) < chance)
                {
                    var inner = bevel * (0.2f + (0.2f * Random01(seed + 13, step)));
                    var outer = bevel * (0.55f + (0.25f * Random01(seed + 17, step)));
                    Strip(b, from + (dir * t), from + (dir * end), normal, zFront, bevel, inner, outer);
                }

                t = end + (StepMetres * 0.5f);
            }
        }
    }

    /// <summary>A quad on the 45° chamfer between insets <paramref name="inner"/> and <paramref name="outer"/> (from the outline).</summary>
    private static void Strip(MeshBuilder b, Vector2 start, Vector2 end, Vector2 normal, float zFront, float bevel, float inner, float outer)
    {
        var facing = Vector3.Normalize(new Vector3(normal, 1f));
        Vector3 On(Vector2 p, float inset) => new Vector3(p - (normal * inset), zFront - bevel + inset) + (facing * LiftMetres);

        var a = b.AddVertex(On(start, outer), facing, Vector2.Zero);
        var c = b.AddVertex(On(end, outer), facing, Vector2.UnitX);
        var d = b.AddVertex(On(end, inner), facing, Vector2.One);
        var e = b.AddVertex(On(start, inner), facing, Vector2.UnitY);

        // Counter-clockwise seen from outside the chamfer: the outline runs counter-clockwise, its inside on the left.
        b.AddQuad(a, e, d, c);
    }

    private static float Random01(int seed, int index) => (TileNoise.Hash(index, 0, seed) & 0xffffff) / (float)0x1000000;
}
