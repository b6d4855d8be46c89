using System.Numerics;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Hosting;

/// <summary>
/// Runs a world with no window, GPU or sound card: frames of a fixed length advanced on request, touches, keys and
/// shakes injected, and the log, sounds and opened links recorded. Each host begins as a fresh program: the statics
/// of the given assemblies are put back to their program-start values before anything else happens.
/// Injected input is seen by the next frame that runs.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private const int MaxLogLines = 100_000;
    private const int MaxStartFrames = 10;
    private readonly List<string> logLines = [];
    private readonly LogFileSink? logFile;
    private readonly string? ownedDataFolder;

    public HeadlessHost(IReadOnlyList<SceneDefinition> scenes, HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        ProgramStatics.AtProgramStart(options.StaticsAssemblies).RestoreAll();
        FrameSeconds = options.FrameSeconds;

        var log = new DebugLog();
        log.AddSink(KeepLine);
        if (options.LogWriter is { } writer)
        {
            log.AddSink(writer.WriteLine);
        }

        if (options.LogFilePath is { } logPath)
        {
            var notice = options.LogWriter is { } w ? w.WriteLine : (Action<string>)Console.Error.WriteLine;
            logFile = new LogFileSink(new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.Read), logPath, notice);
            log.AddSink(logFile.WriteLine);
        }

        Clock = new FixedClock(options.LocalTime);
        Urls = new RecordingUrlOpener(options.UrlOpenSucceeds);
        Clipboard = new MemoryClipboard();
        var dataPath = options.PersistentDataPath ?? (ownedDataFolder = CreateTemporaryFolder());
        var platform = new PlatformServices(
            log,
            new PreferenceStore(options.PreferencesPath, log, Clock),
            Clock,
            Urls,
            options.Audio ?? new SilentAudioDevice(),
            dataPath)
        {
            IsHeadless = true,
            Clipboard = Clipboard,
            ScreenCapture = options.ScreenCapture,
        };
        platform.Screen.Width = options.ScreenWidth;
        platform.Screen.Height = options.ScreenHeight;
        World = new World(scenes, platform);
        World.Sounds.Recording = options.RecordPlays;
        World.Particles.Recording = options.RecordPlays;
    }

    public World World { get; }
    public PlatformServices Platform => World.Platform;
    public PreferenceStore Prefs => World.Platform.Prefs;
    public FixedClock Clock { get; }
    public RecordingUrlOpener Urls { get; }
    public MemoryClipboard Clipboard { get; }
    public DebugLog Log => World.Log;
    public SoundRecorder Sounds => World.Sounds;
    public ParticleRecorder Particles => World.Particles;
    public InputState Input => World.Input;

    /// <summary>Every log line since the host was made.</summary>
    public IReadOnlyList<string> LogLines => logLines;

    /// <summary>Game seconds per frame (1/60 unless set).</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Loads the scene and runs frames until it has started (normally one).</summary>
    public void Start(int sceneIndex = 0)
    {
        World.LoadScene(sceneIndex);
        for (var i = 0; i < MaxStartFrames; i++)
        {
            World.RunFrame(FrameSeconds);
            if (!World.IsLoading)
            {
                return;
            }
        }

        throw new InvalidOperationException($"scene {sceneIndex} had not started after {MaxStartFrames} frames");
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs as many whole frames as it takes to cover the time (rounded up); returns how many.</summary>
    public int StepSeconds(double seconds)
    {
        // The tolerance keeps 0.5 s at 1/60 s a frame from becoming 31 frames through float rounding.
        var frames = (int)Math.Ceiling((seconds / FrameSeconds) - 1e-6);
        Step(Math.Max(0, frames));
        return Math.Max(0, frames);
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="maxFrames"/>; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.RunFrame(FrameSeconds);
        }

        return condition();
    }

    /// <summary>Finger 0 goes down at a screen point (pixels, origin bottom left).</summary>
    public void TouchDown(Vector2 screenPoint) => Input.FeedPointer(screenPoint, true);

    /// <summary>The finger that is down moves by a screen offset.</summary>
    public void TouchMove(Vector2 delta) => Input.FeedPointer(Input.PointerPosition + delta, true);

    public void TouchUp() => Input.FeedPointer(Input.PointerPosition, false);

    /// <summary>Down, one frame, up, one frame: the touch begins in the first frame and ends in the second.</summary>
    public void Tap(Vector2 screenPoint)
    {
        TouchDown(screenPoint);
        Step();
        TouchUp();
        Step();
    }

    /// <summary>Where a touch meant for the object goes (<see cref="ScreenAim.PointOn"/>, the script driver's rule too).</summary>
    public Vector2 ScreenPointOf(SceneObject obj) => ScreenAim.PointOn(World, obj);

    public Vector2 ScreenPointOf(string path) => ScreenPointOf(World.FindRequired(path));

    public void KeyDown(Key key) => Input.FeedKey(key, true);

    public void KeyUp(Key key) => Input.FeedKey(key, false);

    /// <summary>Down, one frame, up, one frame.</summary>
    public void KeyTap(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>The device reports an acceleration of this magnitude during the next frame only.</summary>
    public void Shake(float magnitude) => Input.FeedAcceleration(new Vector3(0f, magnitude, 0f));

    public void Dispose()
    {
        logFile?.Dispose();
        if (ownedDataFolder is not null)
        {
            try
            {
                Directory.Delete(ownedDataFolder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    private static string CreateTemporaryFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "slidelock-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    private void KeepLine(string line)
    {
        if (logLines.Count < MaxLogLines)
        {
            logLines.Add(line);
        }
    }
}
