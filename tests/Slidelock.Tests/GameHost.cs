using Slidelock.Scenes;
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Widgets;

namespace Slidelock.Tests;

/// <summary>
/// The real game on the headless host: its scenes, a fresh program's statics, a preference file of its own that
/// outlives the host (so a second host is a restart) and a settable clock.
/// </summary>
internal sealed class GameHost : IDisposable
{
    private readonly string folder;
    private bool handedOver;

    /// <param name="scenes">The game's scenes unless given (a fixture's menu over a list of its own).</param>
    public GameHost(string? folder = null, DateTime? localTime = null, int screenWidth = 1280, int screenHeight = 720, IReadOnlyList<SceneDefinition>? scenes = null)
    {
        this.folder = folder ?? Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        Host = new HeadlessHost(scenes ?? SlidelockGame.Scenes, new HeadlessHostOptions
        {
            PreferencesPath = Path.Combine(this.folder, "prefs.json"),
            PersistentDataPath = Path.Combine(this.folder, "data"),
            StaticsAssemblies = SlidelockGame.StaticsAssemblies,
            LocalTime = localTime ?? new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string Folder => folder;

    /// <summary>The same player starting the game again: same preference file, fresh program.</summary>
    public GameHost Restart(DateTime? localTime = null)
    {
        handedOver = true;
        Host.Dispose();
        return new GameHost(folder, localTime);
    }

    public GameHost Start(int scene)
    {
        Host.Start(scene);
        return this;
    }

    public GameHost Start(GunEntry gun) => Start(GunCatalog.SceneIndexOf(gun));

    public SceneObject Find(string path) => World.FindRequired(path);

    public T Get<T>(string path) where T : class => Find(path).GetRequiredComponent<T>();

    /// <summary>A player's click: the finger goes down on the widget and comes up on the next frame.</summary>
    public void Click(string path)
    {
        var button = Find(path);
        button.GetRequiredComponent<Widget>();
        Host.Tap(Host.ScreenPointOf(button));
    }

    public void Tap(SceneObject target) => Host.Tap(Host.ScreenPointOf(target));

    /// <summary>Finger down on the object, moved by the delta over some frames, then up.</summary>
    public void Drag(SceneObject target, Vector2 delta, int frames)
    {
        Host.TouchDown(Host.ScreenPointOf(target));
        Host.Step();
        for (var i = 0; i < frames; i++)
        {
            Host.TouchMove(delta / frames);
            Host.Step();
        }

        Host.TouchUp();
        Host.Step();
    }

    /// <summary>Runs frames until the scene has loaded and started, at most a few seconds of game time.</summary>
    public void StepUntilScene(GunEntry gun) => StepUntilScene(GunCatalog.SceneIndexOf(gun));

    public void StepUntilScene(int index)
    {
        Assert.True(Host.StepUntil(() => World.SceneIndex == index && !World.IsLoading, 300), $"scene {index} never started");
    }

    public void Dispose()
    {
        Host.Dispose();
        if (!handedOver && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
