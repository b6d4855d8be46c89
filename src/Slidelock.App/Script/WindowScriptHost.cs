using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib;

namespace Slidelock.App.Script;

/// <summary>
/// The script driver in a real window. The script runs on its own thread, but only ever while the window's thread
/// waits at the end of a drawn frame, so the two never touch the world at once and raylib stays on its thread.
/// The thread starts when the window is about to run its first frame: by then the window has asked for its start
/// scene and sized the screen, so a script's first <c>scene</c> comes after the start scene's and wins.
/// A screenshot asked for between frames captures the frame just drawn.
/// </summary>
public sealed class WindowScriptHost : IScriptHost, IDisposable
{
    private readonly SemaphoreSlim go = new(0);
    private readonly SemaphoreSlim drawn = new(0);
    private readonly ManualResetEventSlim ended = new();
    private readonly Action<ThreadStart> startThread;
    private Func<int>? script;
    private bool scriptStarted;
    private int exitCode;
    private Action<string>? requestScreenshot;
    private WindowHost? window;
    private volatile int desktopInput = -1;
    private Action? stopWindow;
    private volatile bool closed;
    private volatile bool finished;

    /// <param name="startThread">Runs the script's body on a thread of its own; a new background thread unless given.</param>
    public WindowScriptHost(World world, Action<ThreadStart>? startThread = null)
    {
        World = world;
        this.startThread = startThread ?? (body => new Thread(body) { IsBackground = true, Name = "script" }.Start());
    }

    public World World { get; }

    public bool CanScreenshot => true;

    public Vector2 ScreenSize => World.Platform.Screen.Size;

    /// <summary>
    /// Before the window runs: what the script thread will run. It returns the exit code; the window's first frame
    /// (or its end, if it never draws one) starts it.
    /// </summary>
    public void Start(Func<int> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (script is not null)
        {
            throw new InvalidOperationException("the script has already been given");
        }

        script = body;
    }

    /// <summary>Window thread: before each frame (only the first one starts the script and waits for it).</summary>
    public void BeforeFrame(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        Remember(window);
        ApplyDesktopInput();
        BeforeFrame(requestScreenshot!);
    }

    /// <summary>Window thread: the frame is drawn; hand over to the script until it wants the next one.</summary>
    public void AfterFrame(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        Remember(window);
        AfterFrame(stopWindow!);

        // What the script asked of the desktop's input holds from the very next frame's feed: a click made once the
        // script has said so is never dropped by a frame that still skipped the desktop.
        ApplyDesktopInput();
    }

    /// <summary>The same, for a window known by what the script needs of it.</summary>
    public void BeforeFrame(Action<string> requestScreenshot)
    {
        this.requestScreenshot = requestScreenshot;
        if (StartScript())
        {
            go.Wait();
        }
    }

    public void AfterFrame(Action stop)
    {
        ArgumentNullException.ThrowIfNull(stop);
        drawn.Release();

        // A script that has ended asks for no more frames: its last hand-over may already have been taken before
        // the first frame (a script that runs none), so waiting for one would wait for ever.
        if (!finished)
        {
            go.Wait();
        }

        if (finished)
        {
            stop();
        }
    }

    /// <summary>Window thread: the loop has ended (the window closed or the game quit).</summary>
    public void WindowEnded()
    {
        closed = true;

        // A window that closed before its first frame still runs the script: it is told the window is gone.
        StartScript();
        drawn.Release();
    }

    /// <summary>After the window has ended: waits for the script and returns its exit code (0 without a script).</summary>
    public int Join()
    {
        if (scriptStarted)
        {
            ended.Wait();
        }

        return exitCode;
    }

    public bool RunFrame()
    {
        if (closed)
        {
            return false;
        }

        go.Release();
        drawn.Wait();
        return !closed;
    }

    public void Screenshot(string path)
    {
        if (requestScreenshot is null)
        {
            // Nothing drawn yet: draw the first frame, then capture it.
            RunFrame();
        }

        requestScreenshot?.Invoke(path);
    }

    /// <summary>Script thread: takes effect from the next frame, whose input the window thread feeds.</summary>
    public void SetDesktopInput(bool on) => desktopInput = on ? 1 : 0;

    public void Dispose()
    {
        go.Dispose();
        drawn.Dispose();
        ended.Dispose();
    }

    private void ApplyDesktopInput()
    {
        if (desktopInput >= 0 && window is not null)
        {
            window.DesktopInput = desktopInput == 1;
            desktopInput = -1;
        }
    }

    /// <summary>The window's operations as delegates made once, not twice a frame.</summary>
    private void Remember(WindowHost host)
    {
        if (!ReferenceEquals(host, window))
        {
            window = host;
            requestScreenshot = host.RequestScreenshot;
            stopWindow = host.Stop;
        }
    }

    /// <summary>Window thread: starts the script the first time it is called; false if there was none to start.</summary>
    private bool StartScript()
    {
        if (scriptStarted || script is null)
        {
            return false;
        }

        scriptStarted = true;
        RunOnItsThread(script);
        return true;
    }

    // Its own method: the closure over the body would otherwise be made on every call above, that is every frame.
    private void RunOnItsThread(Func<int> body)
    {
        startThread(() =>
        {
            try
            {
                exitCode = body();
            }
            finally
            {
                // The script is done: let the window close.
                finished = true;
                go.Release();
                ended.Set();
            }
        });
    }
}
