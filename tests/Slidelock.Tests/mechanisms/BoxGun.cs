/*
 * Supplies a complete gun entry made of boxes, so that the slide-action kit can run without a real
 * model. Entry holds a kit made from Record, whose Model delegate leads to Build. Build hangs the
 * frame, the moving parts and the bare marker points under the parent it is given and hands them
 * back as BoxParts. The public constants and angles also feed the geometry, so a test can compare
 * against the same numbers the kit was given.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Kits;
using Slidelock.Kits.SlideAction;
using Slidelock.Scenes;

namespace Slidelock.Tests.Mechanisms;

/// <summary>
/// A gun of plain boxes for the slide-action kit, where a real model is not wanted: each part a box at a round
/// position, the whole 20 long so that the scene's scale is one and the model's numbers are scene units.
/// </summary>
internal static class BoxGun
{
    public const float Length = 20f;
    public const float RackTravel = 3.4f;
    public const float TriggerPullDegrees = 25f;

    /// <summary>Selector angles: automatic, single, safe.</summary>
    public static readonly float[] SelectorDegrees = [0f, -45f, -90f];

    /// <summary>
    /// Static fields are initialised in textual order, and this one reads SelectorDegrees through
    /// Record. It must stay below that array, or the geometry would receive null.
    /// </summary>
    public static readonly GunEntry Entry = new()
    {
        Scene = "mechanisms",
        Name = "Box",
        Kind = "Test gun",
        About = "Boxes.",
        ImePuske = "Alpha",
        delayedTimeMain = 0.15f,
        SetModeOfFire = 3,
        Kit = new SlideActionKit(GunFamily.Pistol, Record) { isPistol = true, Look = new GunLook { LengthUnits = Length, ZoomedSize = 6f, ZoomSeconds = 1.5f } },
    };

    private static SlideActionGun<BoxParts> Record => new()
    {
        Model = (_, parent) => Build(parent),
        Calibre = Calibre.Pistol,
        ZoomFocus = new Vector3(-3.5f, 1.5f, 0f),
        Capacity = 15,
        RackingPart = m => m.Slide,
        Selector = m => m.Selector,
        Geometry = new SlideActionGeometry
        {
            RackTravel = RackTravel,
            PullShortOfEnd = 0.6f,
            ChamberRise = 0.9f,
            RecoilTravel = 1f,
            TriggerPullDegrees = TriggerPullDegrees,
            SelectorDegrees = SelectorDegrees,
            MagazineDrop = new Vector3(0f, -3f, 0f),
        },
    };

    private static BoxParts Build(SceneObject parent)
    {
        var materials = new GunMaterials();
        var root = parent.CreateChild("box gun");
        // Made with Box and not Part, so the frame is drawn but has no collider.
        Box(root, "frame", Vector3.Zero, new Vector3(Length, 1f, 1f), materials.Anodized);

        var slide = Part(root, "slide", new Vector3(3f, 4f, 0f), new Vector3(8f, 2f, 2f), materials);
        var trigger = Part(root, "trigger", new Vector3(2f, -1f, 0f), new Vector3(1.5f, 2f, 2f), materials);
        var magazine = Part(root, "magazine", new Vector3(-1f, -5f, 0f), new Vector3(2f, 4f, 2f), materials);
        var top = magazine.CreateChild("top round");
        // Half the magazine's height of 4, so the round sits on its upper face, at y -3 in the
        // root's space. As a child it moves with the magazine.
        top.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var selector = Part(root, "selector", new Vector3(-6f, 1f, 0f), new Vector3(1.5f, 1.5f, 2f), materials);
        var release = root.CreateChild("release");
        release.Transform.LocalPosition = new Vector3(-4f, -2f, 0f);
        release.AddComponent(new SpriteRenderer());
        var chambered = root.CreateChild("chambered round");
        chambered.Transform.LocalPosition = new Vector3(4f, 3f, 0f);
        var muzzle = root.CreateChild("muzzle");
        // The frame is centred on the root and runs from x -10 to 10, so this is its front end.
        muzzle.Transform.LocalPosition = new Vector3(Length / 2f, 0f, 0f);
        var port = root.CreateChild("port");
        port.Transform.LocalPosition = new Vector3(2f, 4f, 1f);

        // Bounds are taken last, when every box exists. Most arguments share the type SceneObject,
        // so a swapped pair would still compile: keep them in the record's order.
        return new BoxParts(root, Parts.LocalBounds(root, root)!.Value, materials, trigger, slide, selector, chambered, magazine, top, release, muzzle, port);
    }

    private static SceneObject Part(SceneObject root, string name, Vector3 position, Vector3 size, GunMaterials materials)
    {
        var part = root.CreateChild(name);
        part.Transform.LocalPosition = position;
        // The drawn box is nine tenths of the collider: the slide's collider is 8 long and its
        // mesh 7.2. The mesh sits on a child, the collider on the part itself.
        Box(part, "box", Vector3.Zero, size * 0.9f, materials.BluedSteel);
        part.AddComponent(new Engine.Physics.BoxCollider { Size = size });
        return part;
    }

    private static void Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var builder = new MeshBuilder();
        // Takes opposite corners: a size of 2, 4, 2 about zero runs from (-1, -2, -1) to (1, 2,
        // 1).
        Primitives.Box(builder, centre - (size / 2f), centre + (size / 2f), 0f);
        var renderer = parent.CreateChild(name).AddComponent(new MeshRenderer());
        renderer.Mesh = builder.Build(parent.Name + "/" + name);
        renderer.Material = material;
    }

    private sealed record BoxParts(
        SceneObject Root,
        BoundingBox Bounds,
        GunMaterials Materials,
        SceneObject Trigger,
        SceneObject Slide,
        SceneObject Selector,
        SceneObject ChamberedRound,
        SceneObject Magazine,
        SceneObject MagazineBullet,
        SceneObject MagazineRelease,
        SceneObject MuzzlePoint,
        SceneObject EjectionPortPoint) : ISlideActionParts;
}
