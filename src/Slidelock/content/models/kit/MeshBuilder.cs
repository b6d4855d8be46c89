using System.Numerics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// Collects vertices and triangles (counter-clockwise seen from outside) and turns them into an engine
/// <see cref="Mesh"/>. Several shapes may be added to one builder so that a part draws in one call.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>The engine's meshes use 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;
    public bool IsEmpty => indices.Count == 0;

    /// <summary>Applied to every vertex added from now on (shapes are built at the origin, then placed).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, Placement));
        var n = Vector3.TransformNormal(normal, Placement);
        var length = n.Length();
        normals.Add(length > 1e-12f ? n / length : Vector3.UnitZ);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle; one whose corners have collapsed together (a bevel eating a tight curve) is dropped.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).LengthSquared() < 4e-24f)
        {
            return;
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles of a quad given counter-clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Copies another builder's shapes in as they stand (this builder's placement is not applied to them).</summary>
    public void Append(MeshBuilder other)
    {
        var first = VertexCount;
        positions.AddRange(other.positions);
        normals.AddRange(other.normals);
        uvs.AddRange(other.uvs);
        foreach (var index in other.indices)
        {
            indices.Add(first + index);
        }
    }

    /// <summary>Copies another mesh in, moved by a transform.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        var saved = Placement;
        Placement = transform * saved;
        var first = VertexCount;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            AddVertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
        }

        foreach (var index in mesh.Indices)
        {
            indices.Add(first + index);
        }

        Placement = saved;
    }

    /// <summary>Runs a shape-building action with a temporary placement on top of the current one.</summary>
    public void Placed(Matrix4x4 transform, Action<MeshBuilder> build)
    {
        var saved = Placement;
        Placement = transform * saved;
        build(this);
        Placement = saved;
    }

    public Mesh Build(string name)
    {
        if (positions.Count > MaxVertices)
        {
            throw new InvalidOperationException($"mesh '{name}' has {positions.Count} vertices, more than 16-bit indices reach");
        }

        var packed = new ushort[indices.Count];
        for (var i = 0; i < packed.Length; i++)
        {
            packed[i] = (ushort)indices[i];
        }

        return new Mesh([.. positions], [.. normals], [.. uvs], packed, name);
    }
}
