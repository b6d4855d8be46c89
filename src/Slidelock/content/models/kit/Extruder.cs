/*
 * Lays out one cleaned outline as a stack of rings from the back cap to the front, joins
 * neighbouring rings with bands of quads, and closes the two end rings with triangulated caps. Add
 * appends to a builder the caller supplies, so several solids can share one mesh; Mesh wraps it
 * for a single solid. Bevels are cut down to what the depth and the thinnest width allow before
 * the rings are made, because bands and caps take their shape from the rings. A Context per call
 * holds the values derived from the outline and caches each inset ring, so bands and caps meet on
 * the same points.
 */
using System.Numerics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// Extrudes a closed side-view outline (x, y) into a solid between two depths along z, with chamfered or
/// rounded front and back edges, crease-angle normals around the outline and a planar side projection for UVs.
/// </summary>
public static class Extruder
{
    public static Mesh Mesh(IReadOnlyList<Vector2> outline, float zBack, float zFront, ExtrudeOptions? options = null, string name = "extrusion")
    {
        var builder = new MeshBuilder();
        Add(builder, outline, zBack, zFront, options);
        return builder.Build(name);
    }

    /// <summary>
    /// Adds nothing to the builder when cleaning leaves fewer than three points or when zFront is
    /// not beyond zBack.
    /// </summary>
    public static void Add(MeshBuilder builder, IReadOnlyList<Vector2> outline, float zBack, float zFront, ExtrudeOptions? options = null)
    {
        options ??= ExtrudeOptions.Default;
        var points = Polygon2D.Clean(outline);
        if (points.Count < 3 || zFront <= zBack)
        {
            return;
        }

        var depth = zFront - zBack;
        var feature = SmallestFeature(points);
        // The depth limit keeps some straight wall between the bevels: a 2 mm deep part asked for
        // 1.2 mm gets at most 0.9 mm on each side, leaving 0.2 mm. A negative bevel becomes 0.
        var bevelFront = Math.Clamp(options.BevelFront, 0f, MathF.Min(0.45f * depth, 0.3f * feature));
        var bevelBack = Math.Clamp(options.BevelBack, 0f, MathF.Min(0.45f * depth, 0.3f * feature));
        if (bevelFront + bevelBack > 0.9f * depth)
        {
            var k = 0.9f * depth / (bevelFront + bevelBack);
            bevelFront *= k;
            bevelBack *= k;
        }

        var ctx = new Context(builder, points, options);
        // Zero or fewer segments count as one, which also keeps AddBevelRings from dividing by
        // zero.
        var segments = Math.Max(1, options.BevelSegments);

        // Rings from the back cap to the front cap: (inset, z, normal blend toward ±z).
        var rings = new List<Ring>();
        AddBevelRings(rings, bevelBack, zBack, -1f, segments, backSide: true);
        rings.Add(new Ring(0f, zBack + bevelBack, 0f, 1f));
        rings.Add(new Ring(0f, zFront - bevelFront, 0f, 1f));
        AddBevelRings(rings, bevelFront, zFront, 1f, segments, backSide: false);

        for (var r = 0; r + 1 < rings.Count; r++)
        {
            var a = rings[r];
            var b = rings[r + 1];
            // A bevel of 0 puts its cap ring at the same depth and inset as the wall ring, so the
            // band between them would have no area.
            if (MathF.Abs(a.Z - b.Z) < 1e-9f && MathF.Abs(a.Inset - b.Inset) < 1e-9f)
            {
                continue;
            }

            // With one segment, the bands that touch a cap ring are chamfers and get a single
            // normal; the straight wall has equal insets and normals at both ends, so it keeps its
            // side normals.
            var flat = segments == 1 && (a.NormalZ != b.NormalZ || a.Inset != b.Inset);
            ctx.Band(a, b, flat);
        }

        if (options.CapFront)
        {
            ctx.Cap(rings[^1], front: true);
        }

        if (options.CapBack)
        {
            ctx.Cap(rings[0], front: false);
        }
    }

    /// <summary>
    /// Adds the rings of one bevel in back-to-front order, so the back's cap ring lands first in
    /// the list and the front's last, where Add looks for them when capping.
    /// </summary>
    private static void AddBevelRings(List<Ring> rings, float bevel, float zCap, float side, int segments, bool backSide)
    {
        if (bevel <= 0f)
        {
            rings.Add(new Ring(0f, zCap, side, 0f));
            return;
        }

        // θ runs 90° (cap) → 0° (side wall) on the back, 0° → 90° on the front.
        for (var s = 0; s <= segments; s++)
        {
            var t = backSide ? 1f - ((float)s / segments) : (float)s / segments;
            // The step at θ = 0° is the wall ring, which Add places itself; adding it here too
            // would double it.
            if ((backSide && s == segments) || (!backSide && s == 0))
            {
                continue;
            }

            var theta = t * MathF.PI * 0.5f;
            // A quarter circle: with two segments and a 1 mm bevel, the middle ring at θ = 45° is
            // inset 0.29 mm and lies 0.29 mm short of the cap.
            var inset = bevel * (1f - MathF.Cos(theta));
            var z = zCap - (side * bevel * (1f - MathF.Sin(theta)));
            if (segments == 1)
            {
                inset = t * bevel;
                z = zCap - (side * bevel * (1f - t));
            }

            rings.Add(new Ring(inset, z, side * MathF.Sin(theta), MathF.Cos(theta)));
        }
    }

    /// <summary>The part's thinnest width, measured inward from every vertex, so a bevel never eats through it.</summary>
    private static float SmallestFeature(List<Vector2> points)
    {
        var miters = Polygon2D.InwardMiters(points);
        var n = points.Count;
        var smallest = float.PositiveInfinity;
        for (var i = 0; i < n; i++)
        {
            // A miter of almost no length has no direction, and normalising it would give NaN.
            if (miters[i].LengthSquared() < 1e-12f)
            {
                continue;
            }

            var dir = Vector2.Normalize(miters[i]);
            for (var j = 0; j < n; j++)
            {
                var k = (j + 1) % n;
                // The two edges that meet at vertex i are skipped, since the ray starts on them
                // and would measure no width.
                if (j == i || k == i)
                {
                    continue;
                }

                if (RayHit(points[i], dir, points[j], points[k]) is { } t)
                {
                    smallest = MathF.Min(smallest, t);
                }
            }
        }

        // If no ray hits an edge, 1 metre stands in, a finite width for the bevel limit to work
        // from.
        return float.IsPositiveInfinity(smallest) ? 1f : smallest;
    }

    /// <summary>
    /// Solves origin + t·dir = a + u·(b − a). From (0, 0) along (1, 0) to the edge (2, −1)–(2, 1),
    /// t is 2 and u is 0.5. As dir has unit length, t is a distance; parallel edges, hits at or
    /// behind the origin and hits past the edge's ends give null.
    /// </summary>
    private static float? RayHit(Vector2 origin, Vector2 dir, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var denominator = Polygon2D.Cross(dir, e);
        if (MathF.Abs(denominator) < 1e-12f)
        {
            return null;
        }

        var w = a - origin;
        var t = Polygon2D.Cross(w, e) / denominator;
        var u = Polygon2D.Cross(w, dir) / denominator;
        return t > 1e-7f && u >= 0f && u <= 1f ? t : null;
    }

    /// <summary>One ring of the outline: inset toward the inside, depth, and how far its normal leans to ±z.</summary>
    private readonly record struct Ring(float Inset, float Z, float NormalZ, float NormalXy);

    private sealed class Context
    {
        private readonly MeshBuilder builder;
        private readonly List<Vector2> points;
        private readonly Vector2[] miters;
        private readonly Vector2[] edgeNormals;
        private readonly bool[] smooth;
        private readonly float[] arcLength;
        private readonly float uv;

        public Context(MeshBuilder builder, List<Vector2> points, ExtrudeOptions options)
        {
            this.builder = builder;
            this.points = points;
            uv = options.UvScale;
            var n = points.Count;
            miters = Polygon2D.InwardMiters(points);
            edgeNormals = new Vector2[n];
            smooth = new bool[n];
            arcLength = new float[n + 1];
            for (var i = 0; i < n; i++)
            {
                edgeNormals[i] = Polygon2D.EdgeNormal(points, i);
                arcLength[i + 1] = arcLength[i] + Vector2.Distance(points[i], points[(i + 1) % n]);
            }

            var crease = MathF.Cos(options.CreaseDegrees * MathF.PI / 180f);
            for (var i = 0; i < n; i++)
            {
                // Compares the normals of the edges before and after vertex i. At 35° the limit is
                // about 0.82: a 30° turn (0.87) is smoothed, a right angle (0) stays hard.
                smooth[i] = Vector2.Dot(edgeNormals[(i + n - 1) % n], edgeNormals[i]) >= crease;
            }
        }

        /// <summary>The side normal at vertex i as seen from edge e (e is i−1 or i).</summary>
        private Vector2 SideNormal(int i, int edge)
        {
            var n = points.Count;
            if (!smooth[i])
            {
                return edgeNormals[edge];
            }

            var sum = edgeNormals[(i + n - 1) % n] + edgeNormals[i];
            return sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : edgeNormals[edge];
        }

        /// <summary>
        /// Keyed by the exact float, which works because each ring passes its own Inset unchanged.
        /// Without the cache every vertex would rebuild the whole ring; equal front and back bevels
        /// share one entry.
        /// </summary>
        private readonly Dictionary<float, Vector2[]> insetRings = [];

        private Vector2 At(int i, float inset)
        {
            if (inset == 0f)
            {
                return points[i];
            }

            if (!insetRings.TryGetValue(inset, out var ring))
            {
                ring = Inset(inset);
                insetRings[inset] = ring;
            }

            return ring[i];
        }

        /// <summary>
        /// The outline moved inward. Where that would turn an edge round (an inset deeper than a fillet's radius),
        /// the edge's ends are merged, repeatedly, so the ring collapses instead of folding over itself.
        /// </summary>
        private Vector2[] Inset(float inset)
        {
            var n = points.Count;
            var ring = new Vector2[n];
            var cluster = new int[n];
            for (var i = 0; i < n; i++)
            {
                ring[i] = points[i] + (miters[i] * inset);
                cluster[i] = i;
            }

            // Merging moves points and can turn a neighbouring edge round, hence the repeat. Every
            // pass that changes something joins at least two clusters, so n passes are enough.
            for (var pass = 0; pass < n; pass++)
            {
                var changed = false;
                for (var i = 0; i < n; i++)
                {
                    var j = (i + 1) % n;
                    // Ends already in one cluster coincide and give a dot product of 0, so they
                    // must be passed over first or they would merge again on every pass. A product
                    // of 0 or less means the moved edge has shrunk to a point or reversed.
                    if (cluster[i] == cluster[j] || Vector2.Dot(points[j] - points[i], ring[j] - ring[i]) > 0f)
                    {
                        continue;
                    }

                    Merge(ring, cluster, cluster[i], cluster[j]);
                    changed = true;
                }

                if (!changed)
                {
                    break;
                }
            }

            return ring;
        }

        /// <summary>
        /// The mean counts every vertex, so larger clusters pull harder: three vertices at x = 0
        /// joined with one at x = 4 end at x = 1. All members get the identical value, which Cap's
        /// exact comparison relies on.
        /// </summary>
        private static void Merge(Vector2[] ring, int[] cluster, int keep, int absorb)
        {
            var sum = Vector2.Zero;
            var count = 0;
            for (var k = 0; k < ring.Length; k++)
            {
                if (cluster[k] == absorb)
                {
                    cluster[k] = keep;
                }

                if (cluster[k] == keep)
                {
                    sum += ring[k];
                    count++;
                }
            }

            var mean = sum / count;
            for (var k = 0; k < ring.Length; k++)
            {
                if (cluster[k] == keep)
                {
                    ring[k] = mean;
                }
            }
        }

        public void Band(Ring a, Ring b, bool flat)
        {
            var n = points.Count;
            for (var e = 0; e < n; e++)
            {
                var j = (e + 1) % n;
                var a0 = Vertex(e, e, a, b, flat, arcLength[e]);
                // Uses arcLength[e + 1], not arcLength[j]: on the closing edge j is 0, and the
                // texture would run back from nearly the full perimeter to 0 instead of on to its
                // end.
                var a1 = Vertex(j, e, a, b, flat, arcLength[e + 1]);
                var b1 = Vertex(j, e, b, a, flat, arcLength[e + 1]);
                var b0 = Vertex(e, e, b, a, flat, arcLength[e]);

                // Walking the outline counter-clockwise with z rising, (e,a) → (j,a) → (j,b) faces outward.
                if (a.Z < b.Z || (a.Z == b.Z && a.Inset > b.Inset))
                {
                    builder.AddQuad(a0, a1, b1, b0);
                }
                else
                {
                    builder.AddQuad(a0, b0, b1, a1);
                }
            }
        }

        /// <summary>
        /// Makes a new vertex on every call, so adjoining edges and bands can hold different
        /// normals at the same point.
        /// </summary>
        private int Vertex(int i, int edge, Ring ring, Ring other, bool flat, float s)
        {
            var p = At(i, ring.Inset);
            var side = SideNormal(i, edge);
            Vector3 normal;
            if (flat)
            {
                // A flat chamfer: one normal halfway between the side and the cap.
                var lean = ring.NormalZ != 0 ? ring.NormalZ : other.NormalZ;
                // The wall ring has no z lean of its own, so it borrows the sign from the cap ring
                // at the band's other side; both then get the same normal, such as (0.71, 0, 0.71)
                // for a side facing +x at the front.
                normal = Vector3.Normalize(new Vector3(side, 0f) + new Vector3(0f, 0f, MathF.Sign(lean)));
            }
            else
            {
                normal = (new Vector3(side, 0f) * ring.NormalXy) + new Vector3(0f, 0f, ring.NormalZ);
            }

            // The distance s is measured on the outline before insetting, so the texture stays
            // lined up from one band to the next.
            return builder.AddVertex(new Vector3(p, ring.Z), normal, new Vector2(s * uv, -ring.Z * uv));
        }

        /// <summary>
        /// Closes one end. The inset ring is triangulated itself (not the outline's triangles reused), since an
        /// inset thin part would fold a sliver over; merged corners are dropped so no triangle is flat.
        /// </summary>
        public void Cap(Ring ring, bool front)
        {
            var polygon = new List<Vector2>(points.Count);
            for (var i = 0; i < points.Count; i++)
            {
                var p = At(i, ring.Inset);
                if (polygon.Count == 0 || polygon[^1] != p)
                {
                    polygon.Add(p);
                }
            }

            // The loop above compares only successive points; this drops points at the end that
            // merged with the first one.
            while (polygon.Count > 1 && polygon[0] == polygon[^1])
            {
                polygon.RemoveAt(polygon.Count - 1);
            }

            // The inset has collapsed the ring to a point or a line, so there is no area to close.
            if (polygon.Count < 3)
            {
                return;
            }

            var triangles = EarClipper.Triangulate(polygon);
            // Read before the cap's vertices are added: the triangles index into polygon from 0,
            // while the builder already holds the bands.
            var first = builder.VertexCount;
            var normal = new Vector3(0f, 0f, front ? 1f : -1f);
            foreach (var p in polygon)
            {
                builder.AddVertex(new Vector3(p, ring.Z), normal, new Vector2(p.X * uv, -p.Y * uv));
            }

            for (var t = 0; t < triangles.Count; t += 3)
            {
                if (front)
                {
                    builder.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
                }
                else
                {
                    // Swapping the last two corners reverses the winding, so the back cap faces
                    // −z.
                    builder.AddTriangle(first + triangles[t], first + triangles[t + 2], first + triangles[t + 1]);
                }
            }
        }
    }
}
