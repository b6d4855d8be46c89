using System.Numerics;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Scenes;

/// <summary>A gun model posed for its picture in the list, far from anything else, with a camera of its own.</summary>
public static class GunPreview
{
    private const float Spacing = 200f;

    /// <summary>
    /// The picture's model and camera in a world of their own, safe to build on a worker thread while the menu runs:
    /// a model touches nothing outside its world but the shared, thread-safe textures.
    /// </summary>
    public static Camera BuildApart(GunEntry gun)
    {
        var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(DateTime.UnixEpoch), new RecordingUrlOpener(), new SilentAudioDevice(), Path.GetTempPath())
        {
            IsHeadless = true,
        };
        return Build(new World([], platform), gun, 0);
    }

    public static Camera Build(World world, GunEntry gun, int position)
    {
        var origin = new Vector3(0, -1000f - (position * Spacing), 0);
        var root = world.CreateObject("preview " + gun.Name);
        root.Transform.LocalPosition = origin;
        var model = gun.Kit.BuildModel(world, root);
        var factor = gun.Kit.Look.LengthUnits / MathF.Max(0.001f, model.Bounds.Size.X);
        ModelScale.Bake(model.Root, factor);
        model.Root.Transform.LocalPosition = -model.Bounds.Center * factor;
        RemoveHitBoxes(world, model.Root);

        var cameraObject = world.CreateObject("preview camera " + gun.Name);
        cameraObject.Transform.LocalPosition = origin + new Vector3(0, 0, 50);
        // Long guns fill most of the card's wide picture; short, tall ones are held by their height.
        var height = model.Bounds.Size.Y * factor;
        return cameraObject.AddComponent(new Camera
        {
            OrthographicSize = MathF.Max(gun.Kit.Look.LengthUnits * 0.22f, height * 0.62f),
            RendersToView = true,
            Background = Color.Rgb(0x101216),
        });
    }

    /// <summary>A picture takes no touches: the model's hit boxes go, so no ray of the menu can land on it.</summary>
    private static void RemoveHitBoxes(World world, SceneObject root)
    {
        var boxes = new List<BoxCollider>();
        root.GetComponentsInChildren(boxes);
        foreach (var box in boxes)
        {
            world.Destroy(box);
        }
    }
}
