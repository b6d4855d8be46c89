using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>
/// Counts the starts of its scene over the run and asks for an interstitial two seconds into every third one (see docs/glossary.md). A start
/// left within those two seconds is counted but never compared, so the count can pass 3 and never trigger again.
/// </summary>
public sealed class CounterMainActivityAd : Component
{
    public static int counterOnStart;
    private AdmobSample? admobSample;

    protected override void SceneStart()
    {
        admobSample = GetComponent<AdmobSample>();
        counterOnStart++;
        StartRoutine(AfterStart());
    }

    private IEnumerator AfterStart()
    {
        yield return Wait.Seconds(2);
        if (counterOnStart == 3)
        {
            counterOnStart = 0;
            (admobSample ?? throw new MissingReferenceException($"{SceneObject.Path} has no {nameof(AdmobSample)}")).ShowInterstitial();
        }
    }
}
