using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>The information panel: its animator slides it in while the bool "Show" is on; it links the privacy page.</summary>
public sealed class InfoPanel : Component
{
    public string privacyPolicyLink = "";
    public Animator? infoAnimator;

    public void ShowInfo() => Animator.SetBool("Show", true);

    public void HideInfo() => Animator.SetBool("Show", false);

    /// <summary>Shown or on its way in: what the back key closes.</summary>
    public bool IsShown => Animator.GetBool("Show");

    private Animator Animator => infoAnimator ?? throw new MissingReferenceException($"{SceneObject.Path}: the information panel has no animator");

    public void InfoLinkPrivacy() => ShellLinks.Open(World, privacyPolicyLink, "the privacy page");
}
