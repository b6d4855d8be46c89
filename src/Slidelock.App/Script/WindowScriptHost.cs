using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib;

namespace Slidelock.App.Script;

/// <summary>
/// The script driver in a real window. The script runs on its own thread, but only ever while the window's thread
/// waits at the end of a drawn frame, so the two never touch the world at once and raylib stays on its thread.
/// A screenshot asked for between frames captures the frame just drawn.
/// </summary>
public sealed class WindowScriptHost : IScriptHost, IDisposable
{
    private readonly SemaphoreSlim go = new(0);
    private readonly SemaphoreSlim drawn = new(0);
    private Action<string>? requestScreenshot;
    private bool firstFrame = true;
    private volatile bool closed;
    private volatile bool finished;

    public WindowScriptHost(World world) => World = world;

    public World World { get; }

    public bool CanScreenshot => true;

    public Vector2 ScreenSize => World.Platform.Screen.Size;

    /// <summary>Window thread: before each frame (only the first one waits for the script).</summary>
    public void BeforeFrame(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        BeforeFrame(window.RequestScreenshot);
    }

    /// <summary>Window thread: the frame is drawn; hand over to the script until it wants the next one.</summary>
    public void AfterFrame(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        AfterFrame(window.Stop);
    }

    /// <summary>The same, for a window known by what the script needs of it.</summary>
    public void BeforeFrame(Action<string> requestScreenshot)
    {
        this.requestScreenshot = requestScreenshot;
        if (firstFrame)
        {
            firstFrame = false;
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
        drawn.Release();
    }

    /// <summary>Script thread: the script is done; let the window close.</summary>
    public void Finish()
    {
        finished = true;
        go.Release();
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

    public void Dispose()
    {
        go.Dispose();
        drawn.Dispose();
    }
}
