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
        Guard(c, LifeStep.Wake);
        if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            Guard(c, LifeStep.Activated);
        }
    }

    // Both walk the components the object had when called, by index: one added by a step is woken by its own adding,
    // and none leaves the list before the end of the frame.
    internal void ObjectActivated(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0, count = components.Count; i < count; i++)
        {
            var c = components[i];
            if (c.State == LoadState.Created)
            {
                Wake(c);
            }
            else if (!c.IsDestroyed)
            {
                Guard(c, LifeStep.Activated);
            }
        }
    }

    internal void ObjectDeactivated(SceneObject obj)
    {
        Routines.EndRoutinesOf(obj);
        var components = obj.Components;
        for (int i = 0, count = components.Count; i < count; i++)
        {
            var c = components[i];
            if (c.State != LoadState.Created && !c.IsDestroyed)
            {
                Guard(c, LifeStep.Deactivated);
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

    /// <summary>Runs one lifecycle step of a component, logging what it throws (called directly: a delegate to a
    /// component's step would be made anew at every call, and objects are shown and hidden during play).</summary>
    private void Guard(Component c, LifeStep step)
    {
        // A step may add components whose own wake runs inside it; each look-up is put down to the innermost one.
        var outer = stepOf;
        stepOf = c;
        try
        {
            switch (step)
            {
                case LifeStep.Wake:
                    c.Wake();
                    break;
                case LifeStep.Activated:
                    c.Activated();
                    break;
                case LifeStep.SceneStart:
                    c.SceneStart();
                    break;
                case LifeStep.Deactivated:
                    c.Deactivated();
                    break;
                default:
                    c.Destroyed();
                    break;
            }
        }
        catch (Exception e)
        {
            ReportException(e, c, step switch
            {
                LifeStep.Wake => "wake",
                LifeStep.Activated => "activated",
                LifeStep.SceneStart => "scene start",
                LifeStep.Deactivated => "deactivated",
                _ => "destroyed",
            });
        }
        finally
        {
            stepOf = outer;
        }
    }

    private enum LifeStep
    {
        Wake,
        Activated,
        SceneStart,
        Deactivated,
        Destroyed,
    }
}
