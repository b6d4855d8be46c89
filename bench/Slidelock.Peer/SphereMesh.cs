/*
 * Builds the sphere that the plain peer draws many times per frame. Build fills a grid of vertices
 * pole to pole, joins neighbouring rows into triangles and uploads the result, so a window must
 * already be open.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Peer;

/// <summary>A UV sphere of rings × slices × 2 triangles, uploaded the plain raylib way.</summary>
internal static class SphereMesh
{
    public static Model Build(float radius, int rings, int slices)
    {
        // One extra row and column: the last column repeats the first to close the seam. Indices
        // are 16-bit, so the total must not exceed 65536.
        var vertices = (rings + 1) * (slices + 1);
        var mesh = new Mesh(vertices, rings * slices * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var v = 0;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= slices; s++)
            {
                var theta = MathF.Tau * s / slices;
                // A unit vector, so it serves as the normal and, scaled by the radius, as the
                // position.
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                normals[v] = n;
                positions[v] = n * radius;
                v++;
            }
        }

        var indices = mesh.IndicesAs<ushort>();
        var k = 0;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                // With 3 slices, r = 1 and s = 2 give a = 6 and c = 10, hence triangles 6, 10, 7
                // and 7, 10, 11.
                var a = (ushort)((r * (slices + 1)) + s);
                var c = (ushort)(a + slices + 1);
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = (ushort)(a + 1);
                indices[k++] = (ushort)(a + 1);
                indices[k++] = c;
                indices[k++] = (ushort)(c + 1);
            }
        }

        UploadMesh(ref mesh, false);
        return LoadModelFromMesh(mesh);
    }
}
