/*
 * Asserts that a built triangle mesh can be drawn and forms a proper solid. AssertSound should run
 * first, because it proves the indices are in range before the other methods look positions up
 * through them. AssertClosedAndConsistent then finds holes and flipped faces, and only on a mesh
 * that passes it does SignedVolume mean an enclosed volume. NormalsFaceOutward asserts on each
 * triangle and also returns a score whose sign the caller must test. The methods share no state
 * and only read the mesh.
 */
using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Engine.Rendering;

namespace Slidelock.Tests.Content;

/// <summary>What a built mesh must be: sound, closed with consistent winding, and facing out.</summary>
internal static class MeshChecks
{
    /// <summary>Finite positions and unit normals, indices in range, no zero-area triangle, 16-bit reach.</summary>
    public static void AssertSound(Mesh mesh)
    {
        Assert.InRange(mesh.Positions.Length, 3, MeshBuilder.MaxVertices);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), mesh.Name + " has a non-finite vertex");
            Assert.InRange(mesh.Normals[i].Length(), 0.99f, 1.01f);
            Assert.True(float.IsFinite(mesh.Uvs[i].X) && float.IsFinite(mesh.Uvs[i].Y));
        }

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            Assert.All(mesh.Indices.AsSpan(t, 3).ToArray(), i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // The cross product's length is twice the triangle's area, so the floor is an area of
            // 5e-13.
            Assert.True(Vector3.Cross(b - a, c - a).Length() > 1e-12f, $"{mesh.Name} has a degenerate triangle at {t / 3}");
        }
    }

    /// <summary>With coincident vertices welded, every edge is shared by exactly two triangles running opposite ways.</summary>
    public static void AssertClosedAndConsistent(Mesh mesh)
    {
        var ids = new Dictionary<(long, long, long), int>();
        int Id(Vector3 p)
        {
            // Rounding to steps of a millionth welds vertices that differ only by float noise:
            // 0.0200001 and 0.02 both give 20000. Comparing raw indices instead would report a
            // hole wherever one corner is stored twice with different normals.
            var key = ((long)MathF.Round(p.X * 1e6f), (long)MathF.Round(p.Y * 1e6f), (long)MathF.Round(p.Z * 1e6f));
            if (!ids.TryGetValue(key, out var id))
            {
                id = ids.Count;
                ids[key] = id;
            }

            return id;
        }

        var directed = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = Id(mesh.Positions[mesh.Indices[t + k]]);
                var to = Id(mesh.Positions[mesh.Indices[t + ((k + 1) % 3)]]);
                directed[(from, to)] = directed.GetValueOrDefault((from, to)) + 1;
            }
        }

        foreach (var ((from, to), count) in directed)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge used {count} times the same way (a flipped or doubled face)");
            Assert.True(directed.ContainsKey((to, from)), $"{mesh.Name}: an open edge (a hole)");
        }
    }

    /// <summary>
    /// Sums six times the signed volume of the tetrahedron from the origin to each triangle. In a
    /// closed mesh the parts outside the solid cancel, so the origin may lie anywhere. Faces that
    /// run counter-clockwise seen from outside give a positive result, inside-out ones a negative.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var sum = 0.0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }

        return (float)(sum / 6.0);
    }

    /// <summary>Area-weighted agreement of shading normals with the winding, plus their lean away from the centre.</summary>
    public static float NormalsFaceOutward(Mesh mesh)
    {
        var centre = mesh.Bounds.Center;
        var agreement = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (ia, ib, ic) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(mesh.Positions[ib] - mesh.Positions[ia], mesh.Positions[ic] - mesh.Positions[ia]);
            var shading = mesh.Normals[ia] + mesh.Normals[ib] + mesh.Normals[ic];
            Assert.True(Vector3.Dot(face, shading) > 0, $"{mesh.Name}: triangle {t / 3} is shaded from its back");
            var middle = (mesh.Positions[ia] + mesh.Positions[ib] + mesh.Positions[ic]) / 3f;
            // A concave solid can have triangles that lean towards the centre, so only the
            // area-weighted total is judged.
            agreement += Vector3.Dot(shading, middle - centre) * face.Length();
        }

        return agreement;
    }
}
