using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>Small helpers the gun builders share: parts, their meshes and fitted colliders.</summary>
public static class Parts
{
    /// <summary>An object under <paramref name="parent"/> at a local position given in millimetres.</summary>
    public static SceneObject Create(SceneObject parent, string name, float xMm = 0f, float yMm = 0f, float zMm = 0f)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = new Vector3(xMm, yMm, zMm) * 0.001f;
        return obj;
    }

    /// <summary>Draws a built mesh on a child object of the part, so a part may carry several materials.</summary>
    public static MeshRenderer AddMesh(SceneObject part, string name, MeshBuilder builder, Material material)
    {
        var holder = part.CreateChild(name);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build(part.Name + "/" + name);
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Builds a mesh in place with one call and draws it on a child of the part.</summary>
    public static MeshRenderer AddMesh(SceneObject part, string name, Material material, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return AddMesh(part, name, builder, material);
    }

    /// <summary>
    /// A box collider on the part itself around the bounds of everything it draws, grown by
    /// <paramref name="grow"/> (0.15 = 15 % bigger each way) and by <paramref name="extraMm"/>.
    /// </summary>
    public static BoxCollider FitCollider(SceneObject part, float grow = 0.15f, Vector3 extraMm = default)
    {
        var bounds = LocalBounds(part, part) ?? new BoundingBox(Vector3.Zero, Vector3.Zero);
        return AddCollider(part, bounds.Center, (bounds.Size * (1f + grow)) + (extraMm * 0.001f));
    }

    /// <summary>A box collider given in the part's local millimetres.</summary>
    public static BoxCollider Collider(SceneObject part, Vector3 minMm, Vector3 maxMm) =>
        AddCollider(part, (minMm + maxMm) * 0.0005f, (maxMm - minMm) * 0.001f);

    private static BoxCollider AddCollider(SceneObject part, Vector3 center, Vector3 size)
    {
        var collider = part.GetComponent<BoxCollider>() ?? part.AddComponent<BoxCollider>();
        collider.Center = center;
        collider.Size = size;
        return collider;
    }

    /// <summary>Bounds of the meshes of <paramref name="obj"/> and its children, in <paramref name="space"/>'s local frame.</summary>
    public static BoundingBox? LocalBounds(SceneObject obj, SceneObject space)
    {
        var renderers = new List<MeshRenderer>();
        obj.GetComponentsInChildren(renderers);
        var toSpace = space.Transform.WorldToLocalMatrix;
        BoundingBox? result = null;
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh)
            {
                continue;
            }

            var m = r.Transform.WorldMatrix * toSpace;
            var b = mesh.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var c = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                corners[i] = Vector3.Transform(c, m);
            }

            var box = BoundingBox.Of(corners);
            result = result is { } acc ? acc.Union(box) : box;
        }

        return result;
    }

    /// <summary>Millimetre vector shorthand for part code.</summary>
    public static Vector3 Mm(float x, float y, float z) => new Vector3(x, y, z) * 0.001f;

    /// <summary>Millimetre 2D shorthand for part code.</summary>
    public static Vector2 Mm(float x, float y) => new Vector2(x, y) * 0.001f;
}
