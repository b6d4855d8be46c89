/*
 * Adapts a HeadlessHost to the script runner by passing calls through to it, and refuses with
 * ScriptError the commands that need a window.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;

namespace Slidelock.App.Script;

/// <summary>The script driver on the headless host: fixed frames, no pictures.</summary>
public sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    public World World => host.World;

    public bool CanScreenshot => false;

    public Vector2 ScreenSize => host.Platform.Screen.Size;

    public bool RunFrame()
    {
        // No window can close here, so the result is true after every step.
        host.Step(1);
        return true;
    }

    public void Screenshot(string path) => throw new ScriptError("screenshot needs the window");

    public void SetDesktopInput(bool on) => throw new ScriptError("desktop input needs the window (run without --headless)");
}
