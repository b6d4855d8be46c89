using Slidelock.Content.Materials;
using Slidelock.Content.Models;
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
    public static GunRig Pistol(World world, SceneObject parent)
    {
        var m = GunModels.BuildPistol(world, parent);
        return new GunRig(m.Root, m.Trigger, m.Slide, m.Slide, m.Hammer, m.Magazine, m.MagazineRelease, null,
            m.ChamberedRound, m.MagazineBullet, m.MuzzlePoint, m.EjectionPortPoint, m.Bounds, m.Materials, Calibre.Pistol);
    }

    public static GunRig Build(World world, SceneObject parent, GunDefinition gun) => gun.Family switch
    {
        _ => Pistol(world, parent),
    };
}
