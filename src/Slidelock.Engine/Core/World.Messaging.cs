using System.Collections;
using System.Reflection;

namespace Slidelock.Engine.Core;

/// <summary>Messages sent to an object's components by method name, with the method found once per type.</summary>
public sealed partial class World
{
    private readonly Dictionary<(Type, string, bool), MethodInfo?> messageCache = [];
    private readonly object?[] oneArgument = new object?[1];

    internal void SendMessage(SceneObject target, string method, object? argument)
    {
        // Indexed over a count taken first: a handler that adds components to the object does not see them run.
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            // With and without an argument can pick different overloads, so each has its own entry.
            var key = (c.GetType(), method, argument is not null);
            if (!messageCache.TryGetValue(key, out var info))
            {
                info = FindMessageMethod(key.Item1, method, argument is not null);
                messageCache[key] = info;
            }

            if (info is null)
            {
                continue;
            }

            object? result;
            try
            {
                oneArgument[0] = argument;
                result = info.Invoke(c, info.GetParameters().Length == 0 ? null : oneArgument);
            }
            catch (Exception e)
            {
                ReportException(e, c, "message " + method);
                continue;
            }

            if (result is IEnumerator routine)
            {
                c.StartRoutine(routine);
            }
        }
    }

    private static MethodInfo? FindMessageMethod(Type type, string method, bool hasArgument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? noArg = null;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method)
                {
                    continue;
                }

                var count = m.GetParameters().Length;
                if (count == 1 && hasArgument)
                {
                    return m;
                }

                if (count == 0)
                {
                    noArg ??= m;
                }
            }
        }

        return noArg;
    }
}
