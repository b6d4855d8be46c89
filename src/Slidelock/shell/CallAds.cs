using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>On the gun's trigger object: receives the controller's "CallInterstitialShow" and passes it to the advert hook (see docs/glossary.md).</summary>
public sealed class CallAds : Component
{
    private AdmobSample? admobSample;

    public void CallInterstitialShow() =>
        (admobSample ?? throw new MissingReferenceException($"{SceneObject.Path} has no {nameof(AdmobSample)}")).ShowInterstitial();

    protected override void SceneStart() => admobSample = GetComponent<AdmobSample>();
}
