using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Shell;

/// <summary>Back to the menu: from the HUD's menu button, or while the back key is held.</summary>
public sealed class exit : Component
{
    public void MainMenu()
    {
        LoadingScreen.show();
        World.LoadScene(0);
    }

    protected override void FrameUpdate()
    {
        if (World.Input.GetKey(Key.Escape))
        {
            MainMenu();
        }
    }
}
