/*
 * Turns a pistol or rifle model into one common record, so that wiring code need not know which
 * model it got. Build picks the family, and the private builder creates the model and passes its
 * parts on by position. Parts a gun may lack are nullable and need a check before use.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Scenes;

/// <summary>The parts of a built gun model that a scene wires its components to, whatever the model.</summary>
public sealed record GunRig(
    SceneObject Root,
    SceneObject Trigger,
    SceneObject RackingPart,
    SceneObject RecoilPart,
    SceneObject? Hammer,
    SceneObject? Magazine,
    SceneObject? MagazineRelease,
    SceneObject? Selector,
    SceneObject ChamberedRound,
    SceneObject? MagazineBullet,
    SceneObject Muzzle,
    SceneObject EjectionPort,
    BoundingBox Bounds,
    GunMaterials Materials,
    Calibre Calibre)
{
    /// <summary>
    /// Only Rifle is matched by name; any other family value builds the pistol.
    /// </summary>
    public static GunRig Build(World world, SceneObject parent, GunDefinition gun) => gun.Family switch
    {
        GunFamily.Rifle => Rifle(world, parent),
        _ => Pistol(world, parent),
    };

    private static GunRig Pistol(World world, SceneObject parent)
    {
        var m = GunModels.BuildPistol(world, parent);
        var safety = PistolSafety(m);
        // The slide is passed twice, as the part the player racks and as the one that recoils.
        // Most arguments share one type, so two swapped parts would still compile.
        return new GunRig(m.Root, m.Trigger, m.Slide, m.Slide, m.Hammer, m.Magazine, m.MagazineRelease, safety,
            m.ChamberedRound, m.MagazineBullet, m.MuzzlePoint, m.EjectionPortPoint, m.Bounds, m.Materials, Calibre.Pistol);
    }

    private static GunRig Rifle(World world, SceneObject parent)
    {
        var m = GunModels.BuildRifle(world, parent);
        // The rifle has no hammer part, hence the null; its charging handle fills both the racking
        // and the recoil place.
        return new GunRig(m.Root, m.Trigger, m.ChargingHandle, m.ChargingHandle, null, m.Magazine, m.MagazineRelease, m.Selector,
            m.ChamberedRound, m.MagazineBullet, m.MuzzlePoint, m.EjectionPortPoint, m.Bounds, m.Materials, Calibre.Rifle);
    }

    /// <summary>
    /// A frame-mounted thumb safety below the hammer, the pistol's two-position selector: it turns down to fire and
    /// up to safe about its pin.
    /// </summary>
    private static SceneObject PistolSafety(PistolModel m)
    {
        var safety = Parts.Create(m.Root, "safety", -78f, -13f, 0f);
        Parts.AddMesh(safety, "lever", m.Materials.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(new Vector2(-0.0035f, -0.0030f), new Vector2(0.0150f, 0.0030f), 0.0025f), 0.0128f, 0.0156f, ExtrudeOptions.Bevel(0.0007f));
            // The pin is centred on the object's origin, the point the safety turns about, and
            // stands slightly proud of the lever on both faces.
            Primitives.Cylinder(b, new Vector3(0, 0, 0.0126f), new Vector3(0, 0, 0.0160f), 0.0034f, 0.0006f, 18);
        });
        // These numbers are in thousandths of the mesh's unit: the box runs from -8 to 20 along x
        // around a lever from -3.5 to 15, which leaves a margin for a finger.
        Parts.Collider(safety, new Vector3(-8f, -8f, 0f), new Vector3(20f, 8f, 26f));
        return safety;
    }
}
