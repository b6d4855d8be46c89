using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// Bakes a turn into a built model: every place and every mesh turns about the root's origin, while every object
/// keeps the rotation it had, so the parts still turn about their own z as the mechanisms expect and the gun is only
/// seen turned. A hit box grows to cover the turned part as the viewer sees it.
/// </summary>
public static class ModelTurn
{
    public static void Bake(SceneObject root, Quaternion turn)
    {
        var rootRotation = root.Transform.Rotation;
        foreach (var child in root.Transform.Children)
        {
            BakeTree(child.SceneObject, turn, rootRotation);
        }
    }

    private static void BakeTree(SceneObject obj, Quaternion turn, Quaternion rootRotation)
    {
        // The turn seen from the parent's frame, and from the object's own, each relative to the root's.
        var parent = Relative(obj.Transform.Parent!.Rotation, rootRotation);
        var own = Relative(obj.Transform.Rotation, rootRotation);
        obj.Transform.LocalPosition = Vector3.Transform(obj.Transform.LocalPosition, Quaternion.Inverse(parent) * turn * parent);
        var inOwn = Quaternion.Inverse(own) * turn * own;
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case MeshRenderer { Mesh: { } mesh } renderer:
                    renderer.Mesh = Turned(mesh, inOwn);
                    break;
                case BoxCollider box:
                    var half = box.Size * 0.5f;
                    var reach = Vector3.Zero;
                    for (var i = 0; i < 8; i++)
                    {
                        var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                        reach = Vector3.Max(reach, Vector3.Abs(Vector3.Transform(corner, inOwn)));
                    }

                    // Seen from the front the box covers what the turned part covers; its depth stays its own, so
                    // a long box turned does not come to stand in front of the parts beside it.
                    box.Center = Vector3.Transform(box.Center, inOwn);
                    box.Size = new Vector3(reach.X, reach.Y, half.Z) * 2f;
                    break;
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            BakeTree(child.SceneObject, turn, rootRotation);
        }
    }

    private static Quaternion Relative(Quaternion world, Quaternion root) => Quaternion.Inverse(root) * world;

    private static Mesh Turned(Mesh mesh, Quaternion turn)
    {
        var positions = new Vector3[mesh.Positions.Length];
        var normals = new Vector3[mesh.Normals.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(mesh.Positions[i], turn);
            normals[i] = Vector3.Transform(mesh.Normals[i], turn);
        }

        return new Mesh(positions, normals, mesh.Uvs, mesh.Indices, mesh.Name);
    }
}
