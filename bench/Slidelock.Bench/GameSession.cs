using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Widgets;

namespace Slidelock.Bench;

/// <summary>
/// The real game on the headless host, started in one scene, with the few moves a player makes before the
/// measured part: rack the gun, switch an option, put a finger on the trigger and lift it.
/// </summary>
public sealed class GameSession : IDisposable
{
    private const float RackPixels = 120f;
    private const int RackFrames = 12;
    private readonly string folder;

    public GameSession(int scene)
    {
        folder = Directory.CreateTempSubdirectory("slidelock-bench-").FullName;
        Host = new HeadlessHost(SlidelockGame.Scenes, new HeadlessHostOptions
        {
            PreferencesPath = Path.Combine(folder, "prefs.json"),
            PersistentDataPath = Path.Combine(folder, "data"),
            StaticsAssemblies = SlidelockGame.StaticsAssemblies,
        });
        Host.Start(scene);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>A gun scene ready for sustained fire: racked, unlimited ammunition, smoke on, finger on the trigger.</summary>
    public static GameSession Firing(int scene)
    {
        var session = new GameSession(scene);
        session.Rack();
        session.SetToggle("Canvas/menu/Unlimited", true);
        session.SetToggle("Canvas/menu/Smoke", true);
        session.PressTrigger();
        return session;
    }

    /// <summary>Drags the racking part (tag "rep") back and lets it go, as the script's <c>drag tag:rep -120 0 12</c>.</summary>
    public void Rack()
    {
        Host.TouchDown(Host.ScreenPointOf(World.FindRequiredWithTag("rep")));
        Host.Step();
        for (var i = 0; i < RackFrames; i++)
        {
            Host.TouchMove(new Vector2(-RackPixels / RackFrames, 0f));
            Host.Step();
        }

        Host.TouchUp();
        Host.Step();

        // Let the part spring home so the trigger sees the gun at rest.
        Host.Step(30);
    }

    /// <summary>A click on the options button (the script's <c>click path:Canvas/options</c>), then half a second.</summary>
    public void ToggleMenu()
    {
        Click("Canvas/options");
        Host.StepSeconds(0.5);
    }

    /// <summary>A player's click on a widget: down on its centre, up on the next frame.</summary>
    public void Click(string path) => Host.Tap(World.FindRequired(path).GetRequiredComponent<Widget>().ScreenRect.Center);

    public void SetToggle(string path, bool on) => World.FindRequired(path).GetRequiredComponent<Toggle>().IsOn = on;

    /// <summary>Finger 0 goes down on the trigger (tag "ok") and stays there.</summary>
    public void PressTrigger()
    {
        Host.TouchDown(Host.ScreenPointOf(World.FindRequiredWithTag("ok")));
        Host.Step();
    }

    /// <summary>A mouse pointer comes to rest on the middle of the screen without pressing.</summary>
    public void RestPointer()
    {
        Host.Input.FeedPointer(World.Platform.Screen.Size / 2, false);
        Host.Step();
    }

    public void LiftFinger()
    {
        Host.TouchUp();
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
