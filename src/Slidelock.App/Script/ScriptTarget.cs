using System.Globalization;
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;

namespace Slidelock.App.Script;

/// <summary>
/// A place a script points at: "X Y" in screen pixels (origin bottom left), or an object by
/// "path:", "tag:", "name:" or "text:".
/// </summary>
public static class ScriptTarget
{
    public static SceneObject ResolveObject(World world, string target)
    {
        var obj = target switch
        {
            _ when target.StartsWith("path:", StringComparison.Ordinal) => world.Find(target[5..]),
            _ when target.StartsWith("tag:", StringComparison.Ordinal) => world.FindWithTag(target[4..]),
            _ when target.StartsWith("name:", StringComparison.Ordinal) => world.FindByName(target[5..]),
            _ when target.StartsWith("text:", StringComparison.Ordinal) => FindByText(world, target[5..]),
            _ => throw new ScriptError($"not a target: \"{target}\""),
        };
        return obj ?? throw new ScriptError($"no object for {target}");
    }

    public static Vector2 ResolvePoint(World world, string target)
    {
        var parts = target.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2 &&
            float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) &&
            float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            return float.IsFinite(x) && float.IsFinite(y)
                ? new Vector2(x, y)
                : throw new ScriptError($"not a screen point: \"{target}\"");
        }

        return PointOf(world, ResolveObject(world, target));
    }

    private const int AimGrid = 24;

    /// <summary>
    /// The centre of the object's widget rectangle; for a scene object, the middle of its collider as seen on the
    /// screen: of the part of its outline that is on the screen, moved (when need be) to the nearest point where a
    /// touch would land on it, not on a widget over it nor on another collider in front. Without a collider, its origin.
    /// </summary>
    public static Vector2 PointOf(World world, SceneObject obj)
    {
        if (obj.GetComponent<Widget>() is { } widget)
        {
            return widget.ScreenRect.Center;
        }

        var camera = Camera.Main(world) ?? throw new ScriptError("no main camera to aim through");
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
        for (var i = 0; i <= AimGrid; i++)
        {
            for (var j = 0; j <= AimGrid; j++)
            {
                var p = min + ((max - min) * new Vector2(i, j) / AimGrid);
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

    private static bool Lands(World world, Camera camera, SceneObject obj, Vector2 point) =>
        !world.Widgets.HitTest(point, out _) && world.Physics.ScreenRayHits(camera, point, obj);

    /// <summary>The first active object whose label shows the text, or one of whose children's labels does.</summary>
    private static SceneObject? FindByText(World world, string text)
    {
        foreach (var obj in world.Objects)
        {
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            if (obj.GetComponent<Label>() is { } own && own.Text == text)
            {
                return obj;
            }

            foreach (var child in obj.Transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<Label>() is { } label && label.Text == text)
                {
                    return obj;
                }
            }
        }

        return null;
    }
}
