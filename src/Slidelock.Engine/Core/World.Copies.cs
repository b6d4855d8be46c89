using System.Numerics;

namespace Slidelock.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// A new root object copied from <paramref name="template"/> and its children (names, tags, own active flags,
    /// local transforms and their components) at a world position and rotation. The copy keeps the template's own
    /// active flag, so an inactive template gives an inactive copy. Its components wake when it is first active.
    /// </summary>
    /// <exception cref="NotSupportedException">A component of the template cannot be copied.</exception>
    public SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = CreateObject(template.Name);

        // Built inactive, so that nothing wakes before the whole tree is there.
        copy.SetActive(false);
        CopyInto(template, copy);
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(template.ActiveSelf);
        return copy;
    }

    private static void CopyInto(SceneObject from, SceneObject to)
    {
        to.Tag = from.Tag;
        foreach (var component in from.Components)
        {
            var copied = component.CopyForObject()
                ?? throw new NotSupportedException($"{component.GetType().Name} on {from.Path} cannot be copied");
            copied.Enabled = component.Enabled;
            to.AddComponent(copied);
        }

        foreach (var child in from.Transform.Children)
        {
            var source = child.SceneObject;
            var made = to.CreateChild(source.Name);
            made.Transform.LocalPosition = child.LocalPosition;
            made.Transform.LocalRotation = child.LocalRotation;
            made.Transform.LocalScale = child.LocalScale;
            made.SetActive(source.ActiveSelf);
            CopyInto(source, made);
        }
    }
}
