using System.Reflection;

namespace Slidelock.Engine.Core;

/// <summary>Lifecycle dispatch: registration, wake, activation, and the guard that reports what a step throws.</summary>
public sealed partial class World
{
    /// <summary>The component whose step is running, for the look-up record; null between steps.</summary>
    private Component? stepOf;

    internal void Register(Component component)
    {
        component.Serial = nextSerial++;
        components.Add(component);
    }

    internal void Wake(Component c)
    {
        if (c.State != LoadState.Created)
        {
            return;
        }

        c.State = LoadState.Awake;
        Guard(c.Wake, c, "wake");
        if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            Guard(c.Activated, c, "activated");
        }
    }

    internal void ObjectActivated(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c.State == LoadState.Created)
            {
                Wake(c);
            }
            else if (!c.IsDestroyed)
            {
                Guard(c.Activated, c, "activated");
            }
        }
    }

    internal void ObjectDeactivated(SceneObject obj)
    {
        Routines.EndRoutinesOf(obj);
        foreach (var c in obj.Components.ToArray())
        {
            if (c.State != LoadState.Created && !c.IsDestroyed)
            {
                Guard(c.Deactivated, c, "deactivated");
            }
        }
    }

    internal void ReportException(Exception e, Component? c, string step)
    {
        var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
        var where = c is null ? "engine" : $"{c.GetType().Name} on {c.SceneObject.Path}";
        var firstFrame = inner.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
        Log.Error($"exception in {step} of {where}: {inner.GetType().Name}: {inner.Message} {firstFrame}");
    }

    private void Guard(Action step, Component? c, string name)
    {
        // A step may add components whose own wake runs inside it; each look-up is put down to the innermost one.
        var outer = stepOf;
        stepOf = c;
        try
        {
            step();
        }
        catch (Exception e)
        {
            ReportException(e, c, name);
        }
        finally
        {
            stepOf = outer;
        }
    }
}
