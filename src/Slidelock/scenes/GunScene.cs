using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Scenes;

/// <summary>The shared gun-scene template: cameras, the gun on its bench, emitters, sounds and the HUD.</summary>
public static class GunScene
{
    public static void Build(World world, GunDefinition gun)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0, 0, 50);
        camera.AddComponent(new Camera { OrthographicSize = 12f, Background = Color.Rgb(0x1b1f25) });

        var parts = world.CreateObject("parts");
        var rig = GunRig.Build(world, parts, gun);
        rig.Root.Name = "pivot";
        var factor = gun.LengthUnits / MathF.Max(0.001f, rig.Bounds.Size.X);
        ModelScale.Bake(rig.Root, factor);
        rig.Root.Transform.LocalPosition = (-rig.Bounds.Center * factor) + new Vector3(0, 1.2f, 0);

        GunHud.Build(world, gun);
    }
}
