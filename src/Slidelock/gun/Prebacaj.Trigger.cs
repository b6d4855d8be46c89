using Slidelock.Common;
using Slidelock.Engine.Input;
using Slidelock.Mechanisms;

namespace Slidelock.Gun;

/// <summary>Trigger input: touches on the trigger object, the fire button and shaking decide whether a shot starts.</summary>
public sealed partial class Prebacaj
{
    public void FireClick()
    {
        if (smithPreb is not null)
        {
            smithPreb.Pull();
            return;
        }

        if (isOptions)
        {
            return;
        }

        // Each press of the button is a new pull of the trigger, as a new touch on the trigger is.
        PlayEmptyOnce = true;

        if (modeOfFire == 3 && AtRest())
        {
            Dispatch(automatic: true);
        }

        if (modeOfFire == 2 && AtRest())
        {
            Dispatch(automatic: false);
        }

        ClickIfSafeOrEmpty();
    }

    /// <summary>
    /// The fire button (or its key) held down after its press: in automatic mode it keeps the trigger pulled, as a
    /// finger held on the trigger does; the shot's time gate sets the rate.
    /// </summary>
    public void FireHeld()
    {
        if (!isOptions && modeOfFire == 3 && AtRest())
        {
            Dispatch(automatic: true);
        }
    }

    /// <summary>The customize panel's lock on the trigger.</summary>
    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.Trigger, flag);

    public void FinishHim()
    {
    }

    public void RevolverNoHammer()
    {
    }

    /// <summary>The customize panel's advert hook; there is nothing to show here.</summary>
    public void CallPrebAd()
    {
    }

    protected override void FrameUpdate()
    {
        var world = World;
        if (shake && !isOptions && world.Input.Acceleration.Length() >= kEraseAccelerationThreshold)
        {
            StartShakeShot();
        }

        // A trigger with its own controller takes its own touches.
        if (!isOptions && smithPreb is null)
        {
            var playing = anim?.IsPlaying ?? false;
            isFired = playing;
            InputLock.Set(LockHolder.Clip, GunInput.Rack, playing);
            HandleTouches();
        }

        counter += world.Time.DeltaSeconds;
    }

    private void HandleTouches()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var onTrigger = this.IsTouched(touch, notOverWidget: true);

            // A new pull may click once; set before the automatic ask below, which may spend it in this frame.
            if (onTrigger && touch.Phase == TouchPhase.Began)
            {
                PlayEmptyOnce = true;
            }

            if (onTrigger)
            {
                isTouching = true;
                if (modeOfFire == 3 && AtRest())
                {
                    Dispatch(automatic: true);
                }
            }

            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (onTrigger)
                    {
                        if (modeOfFire == 2 && AtRest())
                        {
                            Dispatch(automatic: false);
                        }

                        ClickIfSafeOrEmpty();
                    }

                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (isTouching)
                    {
                        FinishHim();
                        isTouching = false;
                    }

                    break;
            }
        }
    }

    /// <summary>A pull on safe or on an empty gun clicks, unless this pull has clicked already.</summary>
    private void ClickIfSafeOrEmpty()
    {
        // A revolver's empty chamber clicks as its hammer falls, from its own shot.
        if ((modeOfFire == 1 || (IsEmpty && !revolver.isRevolver)) && PlayEmptyOnce)
        {
            NoAmmoSoundPlay();
            PlayEmptyOnce = false;
        }
    }

    /// <summary>The racking part is exactly where set-up found it; a gun without one counts as at rest.</summary>
    private bool AtRest() => rep is null || rep.Transform.LocalPosition.X == repOffSet;

    private void Dispatch(bool automatic)
    {
        if (isShotgun)
        {
            if (AtRest())
            {
                TryShoot();
            }
        }
        else if (isPistol)
        {
            TryShoot();
        }
        else if (revolver.isRevolver)
        {
            StartRevolverShot();
        }
        else if (specialGun.isSpecial)
        {
            TryShotSpec();
            if (automatic)
            {
                TryShotSpec();
            }
        }
        else
        {
            TryShoot();
        }
    }

    private void StartShakeShot()
    {
        if (smithPreb is not null)
        {
            smithPreb.Pull();
        }
        else if (revolver.isRevolver)
        {
            StartRevolverShot();
        }
        else if (specialGun.isSpecial)
        {
            // The two-shell gun has no recoil part positions for the slide cycle; it fires as its touches do.
            TryShotSpec();
        }
        else
        {
            TryShoot();
        }
    }
}
