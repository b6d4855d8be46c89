using System.Globalization;
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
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

    /// <summary>Where a touch meant for the object goes: the rule the tests aim by (<see cref="ScreenAim.PointOn"/>).</summary>
    public static Vector2 PointOf(World world, SceneObject obj)
    {
        if (obj.GetComponent<Widget>() is null && Camera.Main(world) is null)
        {
            throw new ScriptError("no main camera to aim through");
        }

        return ScreenAim.PointOn(world, obj);
    }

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
