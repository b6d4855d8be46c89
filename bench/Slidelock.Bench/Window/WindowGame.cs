using Slidelock.App;
using Slidelock.App.Script;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Raylib;

namespace Slidelock.Bench.Window;

/// <summary>
/// The game in its window, started as the app starts it (window and sound card opened, a world on the desktop's
/// services, the sounds and models made behind the first frame), with the frame cap and callbacks the bench chooses.
/// </summary>
public sealed class WindowGame : IDisposable
{
    private readonly string folder;

    public WindowGame(WindowRunOptions run, Action<WindowHost>? beforeFrame, Action<WindowHost>? afterFrame, int raylibLogLevel = 4)
    {
        folder = Directory.CreateTempSubdirectory("slidelock-bench-window-").FullName;
        var dataPath = run.Data ?? Path.Combine(folder, "data");
        Directory.CreateDirectory(dataPath);
        var prefsPath = run.Prefs ?? Path.Combine(folder, "prefs.json");

        Log = new DebugLog();
        Log.AddSink(Console.Error.WriteLine);
        Window = new WindowHost(new WindowHostOptions
        {
            BeforeFrame = beforeFrame,
            FirstFrameShown = () =>
            {
                _ = Task.Run(SlidelockGame.WarmUp);
                _ = Task.Run(() => SlidelockGame.WarmUpModels(Log.Write));
            },
            AfterFrame = afterFrame,
            Icon = Content.GameIcon.Build(),
            RegularFont = SlidelockGame.RegularFont,
            BoldFont = SlidelockGame.BoldFont,
            StartScene = run.Scene,
            Audio = run.Sound,
            Width = run.Width,
            Height = run.Height,
            Msaa = run.Msaa,
            MaxFrames = run.Frames,
            ReportPath = run.Report,
            TargetFps = run.Fps,
            VSync = run.Fps > 0,
            UseDesktopInput = false,

            // Every frame is 1/60 s of game time, capped or not, so each frame does the same game work.
            FixedFrameSeconds = 1f / 60f,
            RaylibLogLevel = raylibLogLevel,
            ScreenshotPath = run.Screenshot,
            ScreenshotAfterFrames = run.Frames,
        }, Log);

        var clock = new SystemClock();
        var platform = new PlatformServices(Log, new PreferenceStore(prefsPath, Log, clock), clock, new DesktopUrlOpener(Log), Window.Audio, dataPath);
        World = new World(SlidelockGame.Scenes, platform);
    }

    public DebugLog Log { get; }

    public WindowHost Window { get; }

    public World World { get; }

    public void Dispose()
    {
        Window.Dispose();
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
