using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Shell;

/// <summary>Opens a scene without the loading screen; the back key quits (see docs/glossary.md).</summary>
public sealed class StartScene : Component
{
    public void StartScrene(int count) => World.LoadScene(count);

    protected override void FrameUpdate()
    {
        if (World.Input.GetKeyDown(Key.Escape))
        {
            World.Platform.Quit();
        }
    }
}
