/*
 * Multiplies the sizes in a built model by one factor, walking the tree below the root and
 * replacing meshes with scaled copies. One dictionary is shared through the whole walk, so
 * renderers that used the same mesh still share one afterwards. Baking is cumulative: factor 2
 * applied twice gives 4.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Scenes;

/// <summary>
/// Bakes a uniform scale into a built model: positions, meshes and colliders grow, every transform keeps a scale
/// of one. Racking distances are then plain local units, as the drag expects.
/// </summary>
public static class ModelScale
{
    public static void Bake(SceneObject root, float factor)
    {
        var meshes = new Dictionary<Mesh, Mesh>();
        foreach (var child in root.Transform.Children)
        {
            BakeTree(child.SceneObject, factor, meshes);
        }

        // The root's own components are scaled but its LocalPosition is not, so the model grows in
        // place.
        BakeComponents(root, factor, meshes);
    }

    private static void BakeTree(SceneObject obj, float factor, Dictionary<Mesh, Mesh> meshes)
    {
        obj.Transform.LocalPosition *= factor;
        BakeComponents(obj, factor, meshes);
        foreach (var child in obj.Transform.Children)
        {
            BakeTree(child.SceneObject, factor, meshes);
        }
    }

    private static void BakeComponents(SceneObject obj, float factor, Dictionary<Mesh, Mesh> meshes)
    {
        // Components other than mesh renderers and box colliders pass through unchanged.
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case MeshRenderer { Mesh: { } mesh } renderer:
                    if (!meshes.TryGetValue(mesh, out var scaled))
                    {
                        scaled = Scaled(mesh, factor);
                        meshes[mesh] = scaled;
                    }

                    renderer.Mesh = scaled;
                    break;
                case BoxCollider box:
                    box.Center *= factor;
                    box.Size *= factor;
                    break;
            }
        }
    }

    public static Mesh Scaled(Mesh mesh, float factor)
    {
        var positions = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = mesh.Positions[i] * factor;
        }

        // Normals carry over because a uniform positive scale does not turn them; UVs and indices
        // do not depend on size.
        return new Mesh(positions, mesh.Normals, mesh.Uvs, mesh.Indices, mesh.Name);
    }
}
