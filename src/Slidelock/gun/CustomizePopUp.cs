using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>The customize panel: while it is open every gun mechanism ignores input (see docs/glossary.md).</summary>
public sealed class CustomizePopUp : Component
{
    public static bool isShowed;
    public bool isShowing;
    public SceneObject?[] gms = [];
    private Animator? animator;
    private Button? bOptions;
    private Prebacaj? prebacaj;

    public void ShowHide()
    {
        if (!isShowing)
        {
            isShowing = true;
            animator?.SetInteger("data", 1);
            animator?.SetInteger("show", 0);
            MenuScript.SetUsable(bOptions, false);
            LockInput(true);
            MenuScript.SetShown(gms, false);
        }
        else
        {
            animator?.SetInteger("data", 0);
            isShowing = false;
            MenuScript.SetUsable(bOptions, true);
            LockInput(false);
            MenuScript.SetShown(gms, true);
            AD();
        }
    }

    /// <summary>Shows sub-panel n, or closes it when it is the one already shown.</summary>
    public void AnimSetInt(int n)
    {
        if (animator is null)
        {
            return;
        }

        animator.SetInteger("show", animator.GetInteger("show") == n ? 0 : n);
    }

    public void AD()
    {
        if (Prebacaj.counterAd >= 1 && !isShowed)
        {
            prebacaj?.CallPrebAd();
            isShowed = true;
        }
    }

    protected override void SceneStart()
    {
        var world = World;
        isShowed = false;
        bOptions = GunTags.OptionsButton.Find(world)?.GetComponent<Button>();
        animator = GetComponent<Animator>();

        // A gun with a firing controller of its own (the launcher) has no advert hook here.
        prebacaj = GunTags.Trigger.Require(world).GetComponent<Prebacaj>();
    }

    /// <summary>
    /// The panel's hold covers every part of the gun, the pump's loading port and the break-action's body included
    /// (a held finger meant for the panel's widgets would otherwise feed or break the gun).
    /// </summary>
    private static void LockInput(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.All, flag);
}
