/*
 * Builds an attachment model at a spot set by its position number, scales it, strips its box
 * colliders, then measures its parts to place and size a camera around them. The caller gets only
 * the camera; the model stays in the world.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Kits;

namespace Slidelock.Scenes;

/// <summary>
/// A copy of an attachment posed far from the gun with a camera of its own, for its picture on a panel button. The
/// copy takes no touches and its beam stays off.
/// </summary>
public static class AttachmentPicture
{
    private const float UnitsPerMetre = 100f;
    private static readonly Vector3 Origin = new(0f, 3000f, 0f);
    /// <summary>
    /// Position 2 stands at (120, 3000, 0); two pictures given the same position would overlap.
    /// </summary>
    private const float Spacing = 60f;

    public static Camera Build(World world, AttachmentBuilder build, GunMaterials materials, int position, float aspect)
    {
        var at = Origin + new Vector3(position * Spacing, 0f, 0f);
        var holder = world.CreateObject("picture " + position);
        holder.Transform.LocalPosition = at;
        var model = build(holder, materials);
        ModelScale.Bake(model.Root, UnitsPerMetre);
        var boxes = new List<BoxCollider>();
        model.Root.GetComponentsInChildren(boxes);
        foreach (var box in boxes)
        {
            world.Destroy(box);
        }

        var bounds = default(BoundingBox?);
        foreach (var child in model.Root.Transform.Children)
        {
            // Counting the beam would stretch the box and shrink the attachment in its picture.
            if (child.SceneObject != model.Light?.Beam && Content.Models.Parts.LocalBounds(child.SceneObject, holder) is { } part)
            {
                bounds = bounds is { } b ? b.Union(part) : part;
            }
        }

        // With nothing measurable, a box of side 2 keeps the camera's size above zero.
        var box3 = bounds ?? new BoundingBox(-Vector3.One, Vector3.One);
        var camera = world.CreateObject("picture camera " + position);
        camera.Transform.LocalPosition = (at + box3.Center) with { Z = 50f };
        // The larger need wins: a 10 by 4 box at aspect 2 gives max(2.48, 3.1) = 3.1.
        return camera.AddComponent(new Camera
        {
            OrthographicSize = MathF.Max(box3.Size.Y * 0.62f, box3.Size.X * 0.62f / MathF.Max(0.1f, aspect)),
            RendersToView = true,
            Background = Color.Rgb(0x101216),
        });
    }
}
