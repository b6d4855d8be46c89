using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Slidelock.Engine.Rendering.Mesh;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// One GPU model per engine mesh instance, uploaded on first draw. Each model owns its one mesh (raylib frees the
/// native arrays with the model), so a mesh is never shared and never unloaded on its own. The cache does not keep
/// engine meshes alive: a mesh that went with its scene is unloaded at the next <see cref="Sweep"/>.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private static readonly Action<(Model Model, Winding Winding)> Unload = entry =>
    {
        if (entry.Model.MeshCount > 0)
        {
            UnloadModel(entry.Model);
        }
    };

    private readonly WeakKeyed<EngineMesh, (Model Model, Winding Winding)> models = new();

    public int Count => models.Count;

    /// <summary>The uploaded mesh, or false for a mesh without triangles.</summary>
    public bool TryGet(EngineMesh mesh, out Raylib_cs.Mesh uploaded, out Winding winding)
    {
        if (!models.TryGetValue(mesh, out var entry))
        {
            entry = (Upload(mesh), WindingOf.Classify(mesh));
            models.Add(mesh, entry);
        }

        var model = entry.Model;
        winding = entry.Winding;
        if (model.MeshCount == 0)
        {
            uploaded = default;
            return false;
        }

        unsafe
        {
            uploaded = model.Meshes[0];
        }

        return true;
    }

    /// <summary>Unloads the models of meshes nothing refers to any more; returns how many went.</summary>
    public int Sweep() => models.Sweep(Unload);

    public void Dispose() => models.ReleaseAll(Unload);

    private static Model Upload(EngineMesh mesh)
    {
        if (mesh.TriangleCount == 0 || mesh.Positions.Length == 0)
        {
            return default;
        }

        var native = new Raylib_cs.Mesh(mesh.Positions.Length, mesh.TriangleCount);
        native.AllocVertices();
        native.AllocNormals();
        native.AllocTexCoords();
        native.AllocIndices();
        mesh.Positions.AsSpan().CopyTo(native.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(native.NormalsAs<Vector3>());
        mesh.Uvs.AsSpan().CopyTo(native.TexCoordsAs<Vector2>());
        mesh.Indices.AsSpan().CopyTo(native.IndicesAs<ushort>());
        UploadMesh(ref native, false);
        return LoadModelFromMesh(native);
    }
}
