using System.Numerics;

namespace Slidelock.Engine.Rendering;

/// <summary>
/// Triangle mesh data in model space. Built once by content code and never changed after the first draw:
/// a backend uploads it on first use and keys its GPU copy on this instance.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, string name = "mesh")
    {
        if (positions.Length != normals.Length || positions.Length != uvs.Length)
        {
            throw new ArgumentException("positions, normals and uvs must have the same length");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("indices must describe whole triangles");
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Name = name;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    public BoundingBox Bounds { get; }
    public int TriangleCount => Indices.Length / 3;
}
