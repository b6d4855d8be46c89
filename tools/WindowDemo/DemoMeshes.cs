/*
 * Generates box, cylinder and sphere meshes from a few dimensions, centred on the origin. The box
 * and cylinder collect flat pieces in a Builder, which appends fresh vertices for each piece so
 * that neighbours can have different normals, and then turns its lists into a Mesh. The sphere
 * instead shares vertices across a grid and writes its own index list. Indices are 16-bit
 * throughout, so a single mesh can address at most 65536 vertices.
 */
using System.Numerics;
using Slidelock.Engine.Rendering;

namespace WindowDemo;

/// <summary>Stand-in shapes for looking at the renderer: a chamfered box, a cylinder along x, a UV sphere.</summary>
internal static class DemoMeshes
{
    /// <summary>
    /// Adds 6 faces, 12 edge strips and 8 corner triangles, 44 triangles and 96 vertices in all.
    /// The bevel must stay below half of the smallest side, or the inset half size turns negative
    /// and the faces fold over.
    /// </summary>
    public static Mesh BeveledBox(Vector3 size, float bevel)
    {
        var b = new Builder();
        var h = size * 0.5f;
        // h reaches the outer surface and i stops one bevel short of it. For a side of 3.0 and a
        // bevel of 0.06, h is 1.5 and i is 1.44.
        var i = h - new Vector3(bevel);
        for (var axis = 0; axis < 3; axis++)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                // Main face, inset by the bevel on its two other axes.
                var (u, v) = Others(axis);
                var n = Axis(axis) * s;
                var c = n * Get(h, axis);
                var du = Axis(u) * Get(i, u);
                var dv = Axis(v) * Get(i, v);
                b.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
            }
        }

        for (var axis = 0; axis < 3; axis++)
        {
            // Edge chamfers run along this axis.
            var (u, v) = Others(axis);
            // The four sign pairs pick the four edges parallel to this axis, 12 over the three
            // axes.
            for (var su = -1; su <= 1; su += 2)
            {
                for (var sv = -1; sv <= 1; sv += 2)
                {
                    var run = Axis(axis) * Get(i, axis);
                    // p1 lies on the border of the u face and p2 on that of the v face. They use
                    // the same h and i as the main faces, so the strip closes the gap exactly;
                    // changing one without the other opens a seam.
                    var p1 = (Axis(u) * su * Get(h, u)) + (Axis(v) * sv * Get(i, v));
                    var p2 = (Axis(u) * su * Get(i, u)) + (Axis(v) * sv * Get(h, v));
                    var n = Vector3.Normalize((Axis(u) * su) + (Axis(v) * sv));
                    b.Quad(p1 - run, p1 + run, p2 + run, p2 - run, n);
                }
            }
        }

        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    var n = Vector3.Normalize(new Vector3(sx, sy, sz));
                    // Each point is the corner of one of the three main faces meeting here, so the
                    // triangle fills the hole left between three edge strips.
                    b.Triangle(
                        new Vector3(sx * h.X, sy * i.Y, sz * i.Z),
                        new Vector3(sx * i.X, sy * h.Y, sz * i.Z),
                        new Vector3(sx * i.X, sy * i.Y, sz * h.Z),
                        n);
                }
            }
        }

        return b.Build("beveled box");
    }

    /// <summary>
    /// Each segment adds one side quad and two cap triangles, 10 vertices in total, so 40 segments
    /// give 400 vertices and 160 triangles. Fewer than 3 segments enclose no volume.
    /// </summary>
    public static Mesh CylinderX(float radius, float length, int segments)
    {
        var b = new Builder();
        var half = length * 0.5f;
        for (var k = 0; k < segments; k++)
        {
            var a0 = MathF.Tau * k / segments;
            var a1 = MathF.Tau * (k + 1) / segments;
            var n0 = new Vector3(0, MathF.Cos(a0), MathF.Sin(a0));
            var n1 = new Vector3(0, MathF.Cos(a1), MathF.Sin(a1));
            // The quad takes the radial normal at each of its two long edges. Neighbouring quads
            // have equal normals where they meet, so the side shades as round.
            b.Quad(
                new Vector3(-half, 0, 0) + (n0 * radius),
                new Vector3(half, 0, 0) + (n0 * radius),
                new Vector3(half, 0, 0) + (n1 * radius),
                new Vector3(-half, 0, 0) + (n1 * radius),
                n0,
                n1);
            // The caps need vertices of their own because their normals point along x, not
            // outwards from the axis.
            b.Triangle(new Vector3(half, 0, 0), new Vector3(half, 0, 0) + (n0 * radius), new Vector3(half, 0, 0) + (n1 * radius), Vector3.UnitX);
            b.Triangle(new Vector3(-half, 0, 0), new Vector3(-half, 0, 0) + (n1 * radius), new Vector3(-half, 0, 0) + (n0 * radius), -Vector3.UnitX);
        }

        return b.Build("cylinder");
    }

    /// <summary>
    /// Lays out (rings + 1) × (slices + 1) vertices from the +Y pole to the -Y pole. The last
    /// column repeats the position of the first, so the index loop needs no wrap-around. Both
    /// counts must be above zero because they are divisors.
    /// </summary>
    public static Mesh Sphere(float radius, int rings, int slices)
    {
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= slices; s++)
            {
                var theta = MathF.Tau * s / slices;
                positions.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)));
            }
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                // a is a grid vertex and c the one directly below it, a full row of slices + 1
                // further on. With 3 slices, r = 1 and s = 0 give a = 4 and c = 8.
                var a = (ushort)((r * (slices + 1)) + s);
                var c = (ushort)(a + slices + 1);
                indices.AddRange([a, c, (ushort)(a + 1), (ushort)(a + 1), c, (ushort)(c + 1)]);
            }
        }

        // On a unit sphere a position is also its outward normal, so the normals are taken before
        // the radius is applied. The texture coordinates stay at zero.
        var normals = positions.ToArray();
        var scaled = positions.Select(p => p * radius).ToArray();
        return new Mesh(scaled, normals, new Vector2[scaled.Length], [.. indices], "sphere");
    }

    private static Vector3 Axis(int a) => a switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Get(Vector3 v, int a) => a switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// The pairs follow cyclic order, so the first axis crossed with the second gives axis a: Y × Z
    /// = X, Z × X = Y, X × Y = Z.
    /// </summary>
    private static (int, int) Others(int a) => a switch { 0 => (1, 2), 1 => (2, 0), _ => (0, 1) };

    private sealed class Builder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<ushort> indices = [];

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 n)
        {
            // The count must be read before the vertices are added, since the new indices are
            // relative to it. The four lists grow together, with one normal and one UV per
            // position.
            var start = (ushort)positions.Count;
            positions.AddRange([a, b, c]);
            normals.AddRange([n, n, n]);
            uvs.AddRange([Vector2.Zero, Vector2.UnitX, Vector2.One]);
            indices.AddRange([start, (ushort)(start + 1), (ushort)(start + 2)]);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n) => Quad(a, b, c, d, n, n);

        /// <summary>a–b share the first normal, c–d the second (smooth sides).</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 nAb, Vector3 nCd)
        {
            var start = (ushort)positions.Count;
            positions.AddRange([a, b, c, d]);
            normals.AddRange([nAb, nAb, nCd, nCd]);
            uvs.AddRange([Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY]);
            // The quad is split along the a–c diagonal, so its corners must be passed in order
            // around the outline.
            indices.AddRange([start, (ushort)(start + 1), (ushort)(start + 2), start, (ushort)(start + 2), (ushort)(start + 3)]);
        }

        public Mesh Build(string name) => new([.. positions], [.. normals], [.. uvs], [.. indices], name);
    }
}
