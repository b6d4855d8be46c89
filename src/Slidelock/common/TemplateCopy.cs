using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Common;

/// <summary>
/// A copy of a template object at a world position and rotation: its tree, its meshes and its clips. That is all a
/// template of a loaded round carries; other components are not copied.
/// </summary>
public static class TemplateCopy
{
    public static SceneObject Make(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = template.World.CreateObject(template.Name);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        CopyInto(template, copy);
        return copy;
    }

    private static void CopyInto(SceneObject from, SceneObject to)
    {
        foreach (var component in from.Components)
        {
            switch (component)
            {
                case MeshRenderer r:
                    to.AddComponent(new MeshRenderer { Mesh = r.Mesh, Material = r.Material, Layer = r.Layer, CastsShadow = r.CastsShadow, Enabled = r.Enabled });
                    break;
                case ClipPlayer clips:
                    var player = to.AddComponent(new ClipPlayer());
                    foreach (var state in clips.States)
                    {
                        player.AddClip(state.Clip);
                    }

                    break;
            }
        }

        foreach (var child in from.Transform.Children)
        {
            var source = child.SceneObject;
            var made = to.CreateChild(source.Name);
            made.Transform.LocalPosition = child.LocalPosition;
            made.Transform.LocalRotation = child.LocalRotation;
            made.Transform.LocalScale = child.LocalScale;
            CopyInto(source, made);
            made.SetActive(source.ActiveSelf);
        }
    }
}
