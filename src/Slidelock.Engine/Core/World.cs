using System.Collections;
using System.Reflection;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Core;

/// <summary>
/// The running program: its scene objects and components, the clock, input, routines and scene loading.
/// One frame runs, in order: scene load (if asked for in the last frame) → input sampled → physics steps due →
/// scene starts, then per-frame updates in creation order → routines resumed in start order → rendering →
/// end-of-frame waits → destruction queue.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> objects = [];
    private readonly List<Component> components = [];
    private readonly List<(SceneObject Target, double AtSeconds)> delayedDestroys = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> removedComponents = [];
    private readonly List<IFrameInputStep> inputSteps = [];
    private readonly Dictionary<(Type, string, bool), MethodInfo?> messageCache = [];
    private readonly object?[] oneArgument = new object?[1];
    private int nextSerial;
    private int? pendingLoad;
    private bool loadStartsPending;

    public World(IReadOnlyList<SceneDefinition> scenes, PlatformServices platform)
    {
        Scenes = scenes;
        Platform = platform;
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Widgets = new WidgetSystem(this);
        PointerOverWidget = Widgets;
    }

    public IReadOnlyList<SceneDefinition> Scenes { get; }
    public PlatformServices Platform { get; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public RoutineScheduler Routines { get; }
    public SoundRecorder Sounds { get; } = new();
    public ParticleRecorder Particles { get; } = new();
    public PhysicsWorld Physics { get; }
    public WidgetSystem Widgets { get; }

    /// <summary>The pointer-over-widget test the touch checks use; the world's own widgets unless replaced.</summary>
    public IPointerOverWidget PointerOverWidget { get; set; }
    public DebugLog Log => Platform.Log;
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Moves on every rename and reparent, so cached object paths know when they are stale.</summary>
    internal int HierarchyVersion { get; set; }
    public int ComponentCount => components.Count;

    /// <summary>Index of the scene now loaded, or −1 before the first load.</summary>
    public int SceneIndex { get; private set; } = -1;

    public string SceneName => SceneIndex >= 0 ? Scenes[SceneIndex].Name : "";

    /// <summary>True from a load request until the new scene has started.</summary>
    public bool IsLoading => pendingLoad is not null || loadStartsPending;

    /// <summary>Set by the host so that objects can be drawn between the routine pass and the end-of-frame pass.</summary>
    public Action<World>? Render { get; set; }

    public void AddInputStep(IFrameInputStep step) => inputSteps.Add(step);

    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(this, name, nextSerial++);
        objects.Add(obj);
        obj.RefreshActive();
        return obj;
    }

    /// <summary>Asks for a scene; it is loaded at the start of the next frame.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= Scenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"no scene {index}");
        }

        pendingLoad = index;
    }

    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.SetPersistent(true);
    }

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
                Guard(component.Deactivated, component, "deactivated");
            }

            Guard(component.Destroyed, component, "destroyed");
        }

        component.State = LoadState.Destroyed;
        removedComponents.Add(component);
    }

    /// <summary>Finds an object by its full path from a root ("Canvas/status/Text"), active or not.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || obj.Parent is not null || obj.Name != rootName)
            {
                continue;
            }

            var found = slash < 0 ? obj : obj.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject FindRequired(string path) =>
        Find(path) ?? throw new MissingReferenceException($"no object at \"{path}\"");

    /// <summary>The first active object with that tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag)
            {
                return obj;
            }
        }

        return null;
    }

    public SceneObject FindRequiredWithTag(string tag) =>
        FindWithTag(tag) ?? throw new MissingReferenceException($"no active object tagged \"{tag}\"");

    /// <summary>The first active object of that name, in creation order.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Name == name)
            {
                return obj;
            }
        }

        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                return t;
            }
        }

        return null;
    }

    public void FindComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> game time. Input must be set before the call.</summary>
    public void RunFrame(float frameSeconds)
    {
        // The clock moves first, so a scene built by the load already lives in this frame's time.
        Time.FrameSeconds = frameSeconds;
        Time.DeltaSeconds = frameSeconds;
        Time.NowSeconds += frameSeconds;
        Time.RealSeconds += frameSeconds;
        Time.FrameCount++;

        if (pendingLoad is { } index)
        {
            pendingLoad = null;
            PerformLoad(index);
        }

        Input.BeginFrame();
        for (var i = 0; i < inputSteps.Count; i++)
        {
            try
            {
                inputSteps[i].AfterInputSampled(this);
            }
            catch (Exception e)
            {
                ReportException(e, null, "input");
            }
        }

        RunPhysicsSteps();
        Time.DeltaSeconds = frameSeconds;
        RunStarts();
        loadStartsPending = false;
        RunUpdates();
        Routines.ResumeFrame(Time.NowSeconds);
        if (Render is { } render)
        {
            try
            {
                render(this);
            }
            catch (Exception e)
            {
                ReportException(e, null, "render");
            }
        }

        Routines.ResumeEndOfFrame();
        RunDestroys();
    }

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

    internal void ReportException(Exception e, Component? c, string step)
    {
        var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
        var where = c is null ? "engine" : $"{c.GetType().Name} on {c.SceneObject.Path}";
        var firstFrame = inner.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
        Log.Write($"exception in {step} of {where}: {inner.GetType().Name}: {inner.Message} {firstFrame}");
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

    private void Guard(Action step, Component? c, string name)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            ReportException(e, c, name);
        }
    }

    private object? Guard(Func<object?> step, Component? c, string name)
    {
        try
        {
            return step();
        }
        catch (Exception e)
        {
            ReportException(e, c, name);
            return null;
        }
    }

    private void PerformLoad(int index)
    {
        foreach (var obj in objects.ToArray())
        {
            if (!obj.IsDestroyed && !obj.Persistent && obj.Parent is null)
            {
                DestroyNow(obj);
            }
        }

        Compact();
        SceneIndex = index;
        loadStartsPending = true;
        Scenes[index].Build(this);
    }

    private void RunPhysicsSteps()
    {
        var step = Time.FixedStepSeconds;
        var guard = 0;
        while (Time.PhysicsClockSeconds + step <= Time.NowSeconds + 1e-9 && guard++ < 10)
        {
            Time.PhysicsClockSeconds += step;
            Time.DeltaSeconds = step;
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.State == LoadState.Started && c.IsActiveAndEnabled)
                {
                    try
                    {
                        c.PhysicsStep();
                    }
                    catch (Exception e)
                    {
                        ReportException(e, c, "physics step");
                    }
                }
            }
        }

        if (guard >= 10)
        {
            // A long stall drops the missed steps instead of spiralling.
            Time.PhysicsClockSeconds = Time.NowSeconds;
        }
    }

    private void RunStarts()
    {
        // Components created by a scene start run their own start in the same pass.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.PendingStart && c.State == LoadState.Awake && c.IsActiveAndEnabled)
            {
                c.PendingStart = false;
                c.State = LoadState.Started;
                Guard(c.SceneStart, c, "scene start");
            }
        }
    }

    private void RunUpdates()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.State == LoadState.Started && c.IsActiveAndEnabled)
            {
                // A plain try here, not a guard delegate: the update pass must not allocate.
                try
                {
                    c.FrameUpdate();
                }
                catch (Exception e)
                {
                    ReportException(e, c, "per-frame update");
                }
            }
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
                Guard(c.Deactivated, c, "deactivated");
            }

            if (c.State != LoadState.Created)
            {
                Guard(c.Destroyed, c, "destroyed");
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
