using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Shell;

/// <summary>
/// The menu's questions, asked through the shared pop-up: the back key asks whether to quit (once it has closed any
/// dialog or the information panel that is up), and the rate and more-games buttons ask before opening the store (see docs/glossary.md).
/// </summary>
public sealed class MainManager : Component
{
    public SceneObject? infopanel;
    private BackStep? overlays;

    public void RateApp() =>
        SharedManager.PopUpPanel.ShowAsConfirmation("Rate us", "Rate our game on store?", yes =>
        {
            if (yes)
            {
                ShellLinks.Open(World, "market://details?id=" + World.Platform.PackageIdentifier, "the store page");
            }
        });

    public void MoreApps() =>
        SharedManager.PopUpPanel.ShowAsConfirmation("More Games", "Check our other games on store?", yes =>
        {
            if (yes)
            {
                ShellLinks.Open(World, ShellLinks.MoreGames, "the store");
            }
        });

    protected override void FrameUpdate()
    {
        overlays ??= GetComponent<BackStep>();
        if (overlays?.TookBackKey() == true || !World.Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        if (SharedManager.PopUpPanel.SceneObject.ActiveSelf)
        {
            return;
        }

        var info = infopanel?.GetComponent<Animator>() ?? throw new MissingReferenceException($"{SceneObject.Path}: no information panel with an animator");
        if (info.GetCurrentStateInfo(0).IsName("ShowInfo"))
        {
            return;
        }

        SharedManager.PopUpPanel.ShowAsConfirmation("Confirm Exit?", "Do you want to quit the game?", yes =>
        {
            if (yes)
            {
                World.Platform.Quit();
            }
        });
    }
}
