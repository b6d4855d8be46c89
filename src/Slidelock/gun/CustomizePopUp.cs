using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Mechanisms;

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
    private Reload? reload;
    private Repertir? repertir;
    private rotateOk? roatateok;
    private Launcher? launcher;
    private ShotgunAmmo? shotgunAmmo;
    private SpecialGun? specialGun;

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
        var ok = GunTags.Trigger.Require(world);

        // A gun with a firing controller of its own (the launcher) has none of the slide-action set.
        launcher = ok.GetComponent<Launcher>();
        if (launcher is not null)
        {
            return;
        }

        prebacaj = ok.GetRequiredComponent<Prebacaj>();
        if (!prebacaj.revolver.isRevolver)
        {
            reload = GunTags.Magazine.Find(world)?.GetComponent<Reload>();
            repertir = GunTags.Rack.Get<Repertir>(world);
        }

        roatateok = ok.GetRequiredComponent<rotateOk>();
        shotgunAmmo = ShotgunNames.LoadingPort.GetOptional<ShotgunAmmo>(world);
        specialGun = BreakActionNames.Body.GetOptional<SpecialGun>(world);
    }

    private void LockInput(bool flag)
    {
        launcher?.DisableTouch(flag);
        prebacaj?.DisableTouch(flag);
        if (prebacaj is { revolver.isRevolver: false })
        {
            if (GunTags.Magazine.Find(World) is { } magazine)
            {
                (magazine.GetComponent<Reload>() ?? reload)?.DisableTouch(flag);
            }

            repertir?.DisableTouch(flag);
        }

        roatateok?.DisableTouch(flag);

        // A pump gun's loading port takes a held finger, which the panel's own widgets would otherwise feed it; a
        // break-action's body would break open under a finger meant for the panel.
        shotgunAmmo?.DisableTouch(flag);
        specialGun?.DisableTouch(flag);
    }
}
