using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.App.Script;

/// <summary>What the script driver needs from a host: a world, one frame at a time, and a picture of the screen.</summary>
public interface IScriptHost
{
    World World { get; }

    /// <summary>Runs one frame with the input fed so far; false once the window has closed.</summary>
    bool RunFrame();

    bool CanScreenshot { get; }

    void Screenshot(string path);

    Vector2 ScreenSize { get; }

    /// <summary>Lets the real mouse and keyboard feed the game alongside the script (the window only).</summary>
    void SetDesktopInput(bool on);
}
