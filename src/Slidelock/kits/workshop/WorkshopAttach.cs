using Slidelock.Content.Models;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Kits;

/// <summary>
/// Builds a workshop's attachments onto a model, in metres, at their fitted places, before the model is scaled into
/// its scene; the scene later sends each to where it rests.
/// </summary>
public static class WorkshopAttach
{
    /// <returns>The bounds of the model with every attachment fitted (beams left out), in the root's frame.</returns>
    public static BoundingBox Attach(GunModel model, Workshop workshop, out AttachedParts attached)
    {
        var root = model.Root;
        var bounds = model.Bounds;
        var items = new List<AttachedItem>();
        foreach (var fitting in workshop.Attachments)
        {
            var mount = MountOf(root, fitting.Mount);
            var built = fitting.Build(mount, model.Materials);
            built.Root.Transform.LocalPosition = fitting.At;
            SceneObject? cover = null;
            if (fitting.Cover is { } makeCover)
            {
                cover = makeCover(mount, model.Materials);
                cover.Transform.LocalPosition = fitting.At;
            }

            items.Add(new AttachedItem(fitting, built) { Cover = cover });
            bounds = Grow(bounds, built, root);
        }

        AttachmentModel? rear = null;
        AttachmentModel? front = null;
        if (workshop.Irons is { } irons)
        {
            rear = irons.Rear(MountOf(root, irons.RearMount), model.Materials);
            rear.Root.Transform.LocalPosition = irons.RearAt;
            front = irons.Front(MountOf(root, irons.FrontMount), model.Materials);
            front.Root.Transform.LocalPosition = irons.FrontAt;
            bounds = Grow(Grow(bounds, rear, root), front, root);
        }

        attached = new AttachedParts(items, rear, front);
        return bounds;
    }

    public static SceneObject MountOf(SceneObject root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? throw new InvalidOperationException($"the model has no part \"{path}\" to mount on");

    private static BoundingBox Grow(BoundingBox bounds, AttachmentModel built, SceneObject root)
    {
        foreach (var child in built.Root.Transform.Children)
        {
            if (child.SceneObject != built.Light?.Beam && Parts.LocalBounds(child.SceneObject, root) is { } part)
            {
                bounds = bounds.Union(part);
            }
        }

        return bounds;
    }
}
