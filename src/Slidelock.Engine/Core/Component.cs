using System.Collections;

namespace Slidelock.Engine.Core;

/// <summary>Where a component is in its life. Each step is entered once, in this order.</summary>
public enum LoadState
{
    Created,
    Awake,
    Started,
    Destroyed,
}

/// <summary>
/// Behaviour attached to a scene object. The world calls its steps in this order:
/// <list type="number">
/// <item><see cref="Wake"/> once, when its object is first active in the hierarchy (at once if it already is);</item>
/// <item><see cref="Activated"/> each time its object becomes active (right after <see cref="Wake"/> the first time);</item>
/// <item><see cref="SceneStart"/> once, at the start of the first frame in which it is active and enabled, before any
/// <see cref="FrameUpdate"/>;</item>
/// <item>per frame: <see cref="PhysicsStep"/> for every fixed step due, then <see cref="FrameUpdate"/> while enabled;</item>
/// <item><see cref="Deactivated"/> each time its object becomes inactive, and <see cref="Destroyed"/> once at the end.</item>
/// </list>
/// An exception from any step is logged with the object's path and the frame goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                if (ShapesWidgetTree && sceneObject is not null)
                {
                    sceneObject.World.WidgetTreeChanged();
                }
            }
        }
    }
    public LoadState State { get; internal set; } = LoadState.Created;
    public bool IsDestroyed => State == LoadState.Destroyed;
    public bool IsActiveAndEnabled => Enabled && sceneObject is { ActiveInHierarchy: true } && !IsDestroyed;

    internal int Serial { get; set; }
    internal bool PendingStart { get; set; } = true;

    /// <summary>Starts a timed routine: its first step runs now, inside the caller.</summary>
    public TimedRoutine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    /// <summary>
    /// Starts a timed routine whose handle is not wanted (nothing will stop it or wait for it by handle): it runs
    /// exactly as <see cref="StartRoutine"/>'s, and its bookkeeping is reused once it has ended.
    /// </summary>
    public void RunRoutine(IEnumerator steps) => World.Routines.StartDetached(this, steps);

    public void StopRoutine(TimedRoutine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    protected internal virtual void Wake()
    {
    }

    protected internal virtual void Activated()
    {
    }

    protected internal virtual void SceneStart()
    {
    }

    protected internal virtual void FrameUpdate()
    {
    }

    protected internal virtual void PhysicsStep()
    {
    }

    protected internal virtual void Deactivated()
    {
    }

    protected internal virtual void Destroyed()
    {
    }

    /// <summary>
    /// A fresh, unattached component set up as this one, for <see cref="World.Copy"/>; null when the type cannot be
    /// copied. Copies share immutable assets (meshes, materials, clips) and none of the working state.
    /// </summary>
    protected internal virtual Component? CopyForObject() => null;

    internal bool IsAttached => sceneObject is not null;

    /// <summary>Whether widget hit tests rest on this component (widgets, canvases, selectables).</summary>
    internal virtual bool ShapesWidgetTree => false;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    public override string ToString() => $"{GetType().Name} on {sceneObject?.Path ?? "(detached)"}";
}
