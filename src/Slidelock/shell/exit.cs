using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Shell;

/// <summary>Back to the menu: from the HUD's menu button, or while the back key is held with no overlay open (see docs/glossary.md).</summary>
public sealed class exit : Component
{
    public void MainMenu()
    {
        LoadingScreen.show();
        World.LoadScene(0);
    }

    private BackStep? overlays;

    protected override void SceneStart() => overlays = GetComponent<BackStep>();

    protected override void FrameUpdate()
    {
        if (overlays?.TookBackKey() == true)
        {
            return;
        }

        if (World.Input.GetKey(Key.Escape))
        {
            MainMenu();
        }
    }
}
