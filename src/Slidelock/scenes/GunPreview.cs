using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Scenes;

/// <summary>A gun model posed for its picture in the list, far from anything else, with a camera of its own.</summary>
public static class GunPreview
{
    private const float Spacing = 200f;

    public static Camera Build(World world, GunDefinition gun, int position)
    {
        var origin = new Vector3(0, -1000f - (position * Spacing), 0);
        var root = world.CreateObject("preview " + gun.Name);
        root.Transform.LocalPosition = origin;
        var rig = GunRig.Build(world, root, gun);
        var factor = gun.LengthUnits / MathF.Max(0.001f, rig.Bounds.Size.X);
        ModelScale.Bake(rig.Root, factor);
        rig.Root.Transform.LocalPosition = -rig.Bounds.Center * factor;

        var cameraObject = world.CreateObject("preview camera " + gun.Name);
        cameraObject.Transform.LocalPosition = origin + new Vector3(0, 0, 50);
        var height = rig.Bounds.Size.Y * factor;
        return cameraObject.AddComponent(new Camera
        {
            OrthographicSize = MathF.Max(gun.LengthUnits * 0.31f, height * 0.62f),
            RendersToView = true,
            Background = Color.Rgb(0x101216),
        });
    }
}
