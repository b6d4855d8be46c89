using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib.Capture;
using Slidelock.Engine.Raylib.Drawing;
using Slidelock.Engine.Raylib.Input;
using Slidelock.Engine.Raylib.Sound;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>
/// The desktop host: opens the window when constructed (the sound card once the first frame is shown), runs a world
/// in <see cref="Run"/> and closes everything on <see cref="Dispose"/>. One frame: measure the real frame time (clamped to 0.1 s), feed the
/// mouse and keys, <see cref="WindowHostOptions.BeforeFrame"/>, the world's frame (which draws through
/// <see cref="World.Render"/>: cameras, then widgets), <see cref="WindowHostOptions.AfterFrame"/>, screenshots asked
/// for, then the frame is shown. Every raylib call happens on the thread that made the host.
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    private const double MaxFrameSeconds = 0.1;
    private readonly WindowHostOptions options;
    private readonly DebugLog log;
    private readonly WindowInput input;
    private readonly BorderlessToggle borderless = new();
    private readonly List<string> screenshotRequests = [];
    private readonly FrameTimes frameTimes = new();
    private readonly RaylibAudioDevice? raylibAudio;
    private FrameRenderer? renderer;
    private WindowGeometry placement;
    private float contentScale = 1f;
    private bool stopRequested;
    private bool framePainted;
    private bool disposed;

    public WindowHost(WindowHostOptions options, DebugLog log)
    {
        this.options = options;
        this.log = log;
        RaylibLog.Install(options.RaylibLogLevel);
        OpenWindow();
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(Math.Max(0, options.TargetFps));
        SetWindowMinSize(320, 180);
        var rawButtons = X11RawButtons.TryOpen(out var noRawButtons);
        if (rawButtons is null)
        {
            log.Warn($"input: no raw button events ({noRawButtons}); a click shorter than a frame may be missed");
        }

        input = new WindowInput(new RaylibDesktopDevice(), rawButtons);
        DesktopInput = options.UseDesktopInput;
        if (options.StartFullscreen ?? (options.Place && placement.Fullscreen))
        {
            borderless.Toggle();
        }
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        renderer = new FrameRenderer(log.Write, options.RegularFont, options.BoldFont, plainShading: PlainLook);
        if (options.Audio)
        {
            raylibAudio = new RaylibAudioDevice(log, options.VoicesPerSound);
            Audio = raylibAudio;
        }
        else
        {
            Audio = new SilentAudioDevice();
        }
    }

    /// <summary>The sound device to hand to the world's platform services.</summary>
    public IAudioDevice Audio { get; }

    public World? World { get; private set; }

    /// <summary>Whether the mouse and keyboard feed the world (a script may turn them on to be played alongside).</summary>
    public bool DesktopInput { get; set; }

    /// <summary>Clicks whose press and release reached one poll, given back from the raw button events.</summary>
    public long RecoveredClicks => input.RecoveredClicks;

    /// <summary>Frames shown since <see cref="Run"/> began.</summary>
    public long FrameCount { get; private set; }

    /// <summary>What the last frame drew.</summary>
    public RenderStats Stats { get; } = new();

    public FrameTimes FrameTimes => frameTimes;

    /// <summary>From the process's start to the first frame drawn (before it is shown), on the wall clock.</summary>
    public double StartToFirstFrameMs { get; private set; }

    public int ScreenWidth => GetScreenWidth();
    public int ScreenHeight => GetScreenHeight();

    /// <summary>Runs the world until the window closes, the game quits, <see cref="Stop"/> or the frame limit. Returns the exit code.</summary>
    public int Run(World world)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        World = world;
        world.Render = Render;
        // A script that asked for its own scene before the loop began keeps it.
        if (options.StartScene >= 0 && options.StartScene < world.Scenes.Count && !world.IsLoading)
        {
            world.LoadScene(options.StartScene);
        }

        var clock = Stopwatch.StartNew();
        var frameStart = clock.Elapsed.TotalSeconds;
        var previousStart = frameStart - (1.0 / Math.Max(1, options.TargetFps));
        while (!stopRequested && !WindowShouldClose() && !world.Platform.QuitRequested)
        {
            frameStart = clock.Elapsed.TotalSeconds;
            var measured = frameStart - previousStart;
            var dt = options.FixedFrameSeconds ?? (float)Math.Clamp(measured, 0.0, MaxFrameSeconds);
            previousStart = frameStart;
            RunOneFrame(world, dt);
            if (FrameCount == 0)
            {
                StartToFirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            }

            var work = clock.Elapsed.TotalSeconds - frameStart;
            EndDrawing();

            // The sound card opens once the first frame is up, so the window shows without waiting for it.
            if (FrameCount == 0)
            {
                raylibAudio?.Open();
                options.FirstFrameShown?.Invoke();
            }

            raylibAudio?.Update(frameStart);
            if (FrameCount > 0)
            {
                frameTimes.Add(measured * 1000.0, work * 1000.0, Stats.Triangles, Stats.DrawCalls);
            }

            // A scene asked for in this frame is built now that the frame is shown, and first drawn in the next.
            world.LoadPendingScene();

            FrameCount++;
            if (options.MaxFrames > 0 && FrameCount >= options.MaxFrames)
            {
                break;
            }
        }

        world.Render = null;
        if (RecoveredClicks > 0)
        {
            log.Write($"input: {RecoveredClicks} click(s) whose press and release fell in one frame were taken from the raw button events");
        }

        if (options.ReportPath is { } reportPath)
        {
            WriteReport(reportPath);
        }

        return 0;
    }

    /// <summary>Records what the next frame draws on the screen into <paramref name="recording"/>.</summary>
    public void RecordNextFrame(FrameRecording recording)
    {
        if (renderer is not null)
        {
            renderer.NextRecording = recording;
        }
    }

    /// <summary>Ends the loop after the current frame.</summary>
    public void Stop() => stopRequested = true;

    /// <summary>Saves a PNG (JPEG for .jpg) of the current frame to the path once it is drawn, before it is shown.</summary>
    public void RequestScreenshot(string path) => screenshotRequests.Add(path);

    /// <summary>The frame as drawn so far: call after drawing (an end-of-frame wait or <see cref="WindowHostOptions.AfterFrame"/>).</summary>
    public ScreenCapture CaptureScreen()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return ScreenReader.Read();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;

        // Aliases before their sounds, models (with their meshes), textures, the shader, fonts, then the devices.
        raylibAudio?.UnloadSounds();
        renderer?.Dispose();
        renderer = null;
        raylibAudio?.Dispose();
        input.Dispose();
        CloseWindow();
    }

    private void RunOneFrame(World world, float dt)
    {
        var screen = world.Platform.Screen;
        screen.Width = GetScreenWidth();
        screen.Height = GetScreenHeight();
        if (DesktopInput)
        {
            input.Feed(world.Input, screen.Height);
            if (input.FullscreenPressed)
            {
                borderless.Toggle();
            }
        }
        else
        {
            input.Skip();
        }

        options.BeforeFrame?.Invoke(this);
        BeginDrawing();
        framePainted = false;
        world.RunFrame(dt);
        if (!framePainted)
        {
            ClearBackground(new Color(26, 29, 34, 255));
        }

        options.AfterFrame?.Invoke(this);
        TakeRequestedScreenshots();
        if (world.Platform.UrlOpener is DesktopUrlOpener opener)
        {
            opener.FlushLog();
        }
    }

    private void Render(World world)
    {
        renderer?.Draw(world, Stats);
        framePainted = true;
    }
}
