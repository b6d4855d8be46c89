using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Hosting;

/// <summary>
/// Where a touch meant for an object goes: the one aiming rule of the tests, the script driver and the benchmarks, so
/// that what a script does and what a test checks land in the same place.
/// </summary>
public static class ScreenAim
{
    /// <summary>Points tried along each side of the outline when its middle is covered.</summary>
    private const int Grid = 24;

    /// <summary>
    /// The centre of the object's widget rectangle; for a scene object, the middle of its hit box as seen on the
    /// screen: of the part of its outline that is on the screen, moved (when need be) to the nearest point where a
    /// touch would land on it, not on a widget over it nor on another hit box in front. Without a hit box, its origin.
    /// </summary>
    public static Vector2 PointOn(World world, SceneObject obj)
    {
        if (obj.GetComponent<Widget>() is { } widget)
        {
            return widget.ScreenRect.Center;
        }

        var camera = Camera.Main(world) ?? throw new MissingReferenceException("no main camera to aim through");
        var screen = world.Platform.Screen.Size;
        if (obj.GetComponent<BoxCollider>() is not { } collider)
        {
            return camera.WorldToScreenPoint(obj.Transform.Position, screen);
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
            var onScreen = camera.WorldToScreenPoint(collider.Transform.TransformPoint(collider.Center + (collider.Size * sign)), screen);
            min = Vector2.Min(min, onScreen);
            max = Vector2.Max(max, onScreen);
        }

        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, screen);
        if (min.X > max.X || min.Y > max.Y)
        {
            // Wholly off the screen: where its middle would be.
            return camera.WorldToScreenPoint(collider.WorldCenter, screen);
        }

        var middle = (min + max) * 0.5f;
        if (Lands(world, camera, obj, middle))
        {
            return middle;
        }

        var best = middle;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i <= Grid; i++)
        {
            for (var j = 0; j <= Grid; j++)
            {
                var p = min + ((max - min) * new Vector2(i, j) / Grid);
                var distance = Vector2.DistanceSquared(p, middle);
                if (distance < bestDistance && Lands(world, camera, obj, p))
                {
                    best = p;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    /// <summary>Whether a touch at the point reaches the object: no widget over it and its own hit box nearest.</summary>
    public static bool Lands(World world, SceneObject obj, Vector2 point) =>
        Camera.Main(world) is { } camera && Lands(world, camera, obj, point);

    private static bool Lands(World world, Camera camera, SceneObject obj, Vector2 point) =>
        !world.Widgets.HitTest(point, out _) && world.Physics.ScreenRayHits(camera, point, obj);
}
