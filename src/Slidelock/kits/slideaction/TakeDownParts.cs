using Slidelock.Customize;
using Slidelock.Engine.Core;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// Finds the part a take-down step names: a part the model's inside names, a path under one ("magazine/stack"),
/// or a path under the model's root ("trigger", "frame/slide stop").
/// </summary>
internal static class TakeDownParts
{
    public static SceneObject Find(IReadOnlyDictionary<string, SceneObject> named, SceneObject root, string name)
    {
        if (named.TryGetValue(name, out var part))
        {
            return part;
        }

        var cut = name.IndexOf('/', StringComparison.Ordinal);
        if (cut > 0 && named.TryGetValue(name[..cut], out var owner) && owner.Transform.Find(name[(cut + 1)..]) is { } under)
        {
            return under.SceneObject;
        }

        return root.Transform.Find(name)?.SceneObject
            ?? throw new InvalidOperationException($"the take-down names \"{name}\", which the model does not have");
    }

    /// <summary>The workshop's parts as built onto the model, by the names the workshop gives them.</summary>
    public static NamedPart[] Attachments(AttachedParts attached)
    {
        var found = new List<NamedPart>();
        foreach (var item in attached.Items)
        {
            found.Add(new NamedPart(item.Model.Root.Transform, item.Fitting.Name));
            if (item.Cover is { } cover)
            {
                found.Add(new NamedPart(cover.Transform, item.Fitting.Name + " cover"));
            }
        }

        if (attached.RearSight is { } rear)
        {
            found.Add(new NamedPart(rear.Root.Transform, "Rear sight"));
        }

        if (attached.FrontSight is { } front)
        {
            found.Add(new NamedPart(front.Root.Transform, "Front sight"));
        }

        return [.. found];
    }
}
