using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>
/// Where an advertising service would plug in (see docs/glossary.md). There is none: an interstitial asked for is written to the log and
/// nothing is shown; the other operations do nothing.
/// </summary>
public sealed class AdmobSample : Component
{
    public static int doubleAdCounter;
    public int inGameWhenToShow;
    public static int myCount;
    public static bool FirstStart;
    // Kept for a service that would cover the screen while an advert loads; there is none to use it.
#pragma warning disable CS0414, IDE0051
    private SceneObject? LoadingPanel = null;
#pragma warning restore CS0414, IDE0051

    public void ShowInterCo()
    {
    }

    public void RequestBanner()
    {
    }

    public void RequestInterstitial()
    {
    }

    public void CallRequestInter()
    {
    }

    public void ShowInterstitial() =>
        World.Log.Write($"advert: interstitial asked for in scene \"{World.SceneName}\"; no advert service, nothing shown");

    protected override void Wake()
    {
    }

    protected override void SceneStart()
    {
    }
}
