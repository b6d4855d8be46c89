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
/// end-of-frame waits → destruction queue. The frame that builds a scene takes no input (it stays pending for the next
/// frame), so keys and touches reach a scene only once every one of its components has started.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> objects = [];
    private readonly List<Component> components = [];
    private readonly List<IFrameInputStep> inputSteps = [];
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

    /// <summary>What components look up by name as a scene starts, while switched on.</summary>
    public LookUpRecord LookUps { get; } = new();
    public PhysicsWorld Physics { get; }
    public WidgetSystem Widgets { get; }

    /// <summary>The pointer-over-widget test the touch checks use; the world's own widgets unless replaced.</summary>
    public IPointerOverWidget PointerOverWidget { get; set; }
    public DebugLog Log => Platform.Log;
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Moves on every rename and reparent, so cached object paths know when they are stale.</summary>
    internal int HierarchyVersion { get; set; }

    /// <summary>
    /// Moves whenever what the widgets' hit tests rest on may have changed: a widget, canvas or selectable added,
    /// destroyed, enabled or disabled, an object carrying one shown, hidden, reparented, moved or scaled, or a
    /// widget's layout set. The widget system keeps its rectangles and its last hit until it moves.
    /// </summary>
    internal int WidgetTreeVersion { get; private set; }

    internal void WidgetTreeChanged() => WidgetTreeVersion++;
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

    /// <summary>
    /// Builds a scene asked for since the last frame now, between frames, instead of at the start of the next one; its
    /// objects start in the next frame as they would have. A window calls this after showing a frame, so that the
    /// frame that builds a scene is not also the one that first draws it (the two made the longest frame of a switch).
    /// </summary>
    public void LoadPendingScene()
    {
        if (pendingLoad is { } index)
        {
            pendingLoad = null;
            PerformLoad(index);
        }
    }

    /// <summary>Asks for a scene; it is loaded at the start of the next frame (or by <see cref="LoadPendingScene"/>).</summary>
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
}
