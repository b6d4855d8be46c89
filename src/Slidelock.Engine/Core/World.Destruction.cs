namespace Slidelock.Engine.Core;

/// <summary>Destruction: objects at the end of the frame or after a delay, single components at once.</summary>
public sealed partial class World
{
    private readonly List<(SceneObject Target, double AtSeconds)> delayedDestroys = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> removedComponents = [];

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay.</summary>
    public void Destroy(SceneObject obj, double delaySeconds = 0)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (delaySeconds > 0)
        {
            delayedDestroys.Add((obj, Time.NowSeconds + delaySeconds));
        }
        else if (!destroyQueue.Contains(obj))
        {
            destroyQueue.Add(obj);
        }
    }

    /// <summary>
    /// Destroys one component and leaves its object: its routines end and its deactivated and destroyed steps run at
    /// once, so nothing of it runs later in this frame; it leaves its object's list at the end of the frame.
    /// </summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed || !component.IsAttached)
        {
            return;
        }

        Routines.StopAll(component);
        if (component.State != LoadState.Created)
        {
            if (component.SceneObject.ActiveInHierarchy)
            {
                Guard(component, LifeStep.Deactivated);
            }

            Guard(component, LifeStep.Destroyed);
        }

        component.State = LoadState.Destroyed;
        removedComponents.Add(component);
        if (component.ShapesWidgetTree)
        {
            WidgetTreeChanged();
        }
    }

    private void RunDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, at) = delayedDestroys[i];
                if (at <= Time.NowSeconds + 1e-9)
                {
                    delayedDestroys.RemoveAt(i);
                    if (!destroyQueue.Contains(target))
                    {
                        destroyQueue.Add(target);
                    }
                }
            }
        }

        foreach (var c in removedComponents)
        {
            c.SceneObject.RemoveComponent(c);
        }

        if (destroyQueue.Count == 0)
        {
            if (removedComponents.Count > 0)
            {
                removedComponents.Clear();
                Compact();
            }

            return;
        }

        removedComponents.Clear();

        foreach (var obj in destroyQueue)
        {
            DestroyNow(obj);
        }

        destroyQueue.Clear();
        Compact();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroyNow(child.SceneObject);
        }

        var wasActive = obj.ActiveInHierarchy;
        Routines.EndRoutinesOf(obj);
        foreach (var c in obj.Components)
        {
            if (wasActive && c.State != LoadState.Created)
            {
                Guard(c, LifeStep.Deactivated);
            }

            if (c.State != LoadState.Created)
            {
                Guard(c, LifeStep.Destroyed);
            }

            c.State = LoadState.Destroyed;
        }

        obj.IsDestroyed = true;
        obj.DetachRoot();
        if (obj.Parent is { IsDestroyed: false })
        {
            obj.Transform.SetParent(null);
        }
    }

    private void Compact()
    {
        objects.RemoveAll(o => o.IsDestroyed);
        components.RemoveAll(c => c.IsDestroyed);
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
    }
}
