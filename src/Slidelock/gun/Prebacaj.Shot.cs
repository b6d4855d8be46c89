/*
 * Carries a pull of the trigger through to a finished shot. Opening sets the timing from the
 * slider, then either refuses the pull or takes an input lock. After a true result,
 * ShotAfterOpening or SpecAfterOpening works the hammer, slide or pump state and runs FireStep,
 * where FireBegin plays the effects and spends the round and FireEnd deals with a gun now empty.
 * Those routines repeat none of the checks, so they must follow a successful Opening. The static
 * countt, readyToFire and delayedTime are shared with other mechanisms, while counter spaces the
 * shots.
 */
using Slidelock.Common.Names;
using System.Collections;
using System.Globalization;
using Slidelock.Engine.Core;
using Slidelock.Mechanisms;

namespace Slidelock.Gun;

/// <summary>One shot: the opening checks, the hammer and slide, then the fire step.</summary>
public sealed partial class Prebacaj
{
    private const float SmokeShiftLimitZ = 20f;

    /// <summary>
    /// As an iterator this runs nothing, Opening included, until its first step.
    /// </summary>
    public IEnumerator Shoot()
    {
        if (!Opening(special: false))
        {
            yield break;
        }

        var rest = ShotAfterOpening();
        while (rest.MoveNext())
        {
            yield return rest.Current;
        }
    }

    public IEnumerator ShotSpec()
    {
        if (!Opening(special: true))
        {
            yield break;
        }

        var rest = SpecAfterOpening();
        while (rest.MoveNext())
        {
            yield return rest.Current;
        }
    }

    /// <summary>
    /// Starts a shot only when the opening lets it through: held automatic fire asks on every frame. A shot that
    /// never waits (no hammer, no pump) runs here at once, as its routine's first step would, with no routine made.
    /// </summary>
    private void TryShoot()
    {
        if (!Opening(special: false))
        {
            return;
        }

        if (isShotgun || pistol.withHammer)
        {
            StartRoutine(ShotAfterOpening());
            return;
        }

        // With no hammer and no pump there is nothing to wait for, so both halves of the fire step
        // run back to back. Keep this in step with the last branch of ShotAfterOpening.
        StartSlideCycle();
        FireBegin(special: false);
        FireEnd(special: false);
    }

    private void TryShotSpec()
    {
        if (Opening(special: true))
        {
            StartRoutine(SpecAfterOpening());
        }
    }

    private IEnumerator ShotAfterOpening()
    {
        if (isShotgun)
        {
            // Cleared before the shot goes off, so Opening refuses the next pull until readyToFire
            // is set again.
            readyToFire = false;
            isFired = true;
        }
        else if (pistol.withHammer)
        {
            HammerAttack();
            // Slide and shot wait while the hammer falls: 0.1 s at a delayedTime of 0.4. The
            // Trigger hold taken in Opening keeps another pull out meanwhile.
            yield return Wait.Seconds(0.25 * delayedTime);
            StartSlideCycle();
        }
        else
        {
            StartSlideCycle();
        }

        var fire = FireStep(special: false);
        while (fire.MoveNext())
        {
            yield return fire.Current;
        }
    }

    private IEnumerator SpecAfterOpening()
    {
        if (isShotgun && !specialGun.isSpecial)
        {
            readyToFire = false;
            isFired = true;
        }
        else
        {
            HammerAttackSpec();
            yield return Wait.Seconds(0.25 * delayedTime);
        }

        var fire = FireStep(special: true);
        while (fire.MoveNext())
        {
            yield return fire.Current;
        }
    }

    public void SpecialEmpty()
    {
        // Clearing the flag lets the hammer fall once; further pulls on the empty gun do nothing
        // here until it is set again.
        if (readyToFire)
        {
            HammerAttackSpec();
            readyToFire = false;
        }
    }

    /// <summary>Steps 1–6 of a shot; false when the shot ends here.</summary>
    private bool Opening(bool special)
    {
        var factor = sliderValue();
        SetFireClipSpeed(1f / factor);
        delayedTime = myglobalTime!.delayedTimeMain * factor;
        // Tested before the time gate, so the hammer falls even right after a shot. No lock is
        // held yet, so none needs releasing.
        if (countt == 0)
        {
            if (special)
            {
                SpecialEmpty();
            }
            else if (specialGun.isSpecial)
            {
                HammerAttackSpec();
            }
            else
            {
                HammerAttack();
            }

            return false;
        }

        if (!readyToFire)
        {
            chamberHint?.TriedUnchambered();
        }

        // FireBegin zeroes counter and FrameUpdate adds each frame's time. It must exceed
        // delayedTime: with a delayedTimeMain of 0.3 and a factor of 2, a pull at exactly 0.6 s is
        // still refused.
        if (counter <= delayedTime)
        {
            Closing();
            return false;
        }

        if (!readyToFire)
        {
            // Held automatic fire comes here frame after frame; the flag, set again by a new press
            // or touch, limits it to one click a pull.
            if (PlayEmptyOnce)
            {
                NoAmmoSoundPlay();
                PlayEmptyOnce = false;
            }

            Closing();
            return false;
        }

        // A two-shell gun's body stays shut from the pull until the shot is out: an open gun never fires.
        InputLock.Hold(LockHolder.Cycle, special ? GunInput.Body : GunInput.Trigger);
        return true;
    }

    /// <summary>
    /// EndPos is the closed position and startPosRep the recoiled one, lower in X by recoilValue,
    /// so the slide leaves from EndPos despite its name.
    /// </summary>
    private void StartSlideCycle() => StartRoutine(TranslateRep(MovableRep!, EndPos, startPosRep, delayedTime / 3f));

    private IEnumerator FireStep(bool special)
    {
        FireBegin(special);
        if (isShotgun)
        {
            InputLock.Hold(LockHolder.Cycle, GunInput.Rack);
            yield return Wait.Seconds(delayedTime);
            InputLock.Release(LockHolder.Cycle, GunInput.Rack);
        }

        FireEnd(special);
    }

    private void FireBegin(bool special)
    {
        PlayFireEffects(special);

        if (special)
        {
            // The shell is picked by the count before it drops: at 2 zrno1 is hidden, at 1 zrno2.
            // Taking the round first would hide the wrong one.
            if (countt == 2)
            {
                SetMeshesShown(specialGun.zrno1, false);
            }

            if (countt == 1)
            {
                SetMeshesShown(specialGun.zrno2, false);
            }
        }

        if (!ammo)
        {
            if (!isShotgun)
            {
                countt = Math.Max(0, countt - 1);
            }

            ShowCount();
        }

        // Restarts the time gate from the shot itself, not from the pull, so a hammer's fall is
        // not counted in the interval.
        counter = 0;
    }

    private void FireEnd(bool special)
    {
        if (special)
        {
            readyToFire = false;
            InputLock.Release(LockHolder.Cycle, GunInput.Body);
        }

        if (countt == 0)
        {
            EmptyGunEvent();
        }

        // Comes last because EmptyGunEvent may clear readyToFire, which the chamber indicator
        // copies.
        Closing();
    }

    /// <summary>Fire clip, shot sound, flash and smoke: shared with the revolver's shot.</summary>
    private void PlayFireEffects(bool special)
    {
        var factor = sliderValue();
        var fireClip = anim![FireClipName];
        if (anim.IsPlaying)
        {
            anim.Stop();
            fireClip.Time = animTime;
        }

        anim.Play(fireClip.Name);
        fireSound!.Pitch = 1f / factor;
        fireSoundSuppressed!.Pitch = 1f / factor;
        flashParticle!.PlaybackSpeed = 2f / factor;
        var smokeTransform = smokeParticle!.Transform;
        if (isSuppressor)
        {
            fireSoundSuppressed.PlayOneShot(1f);
            var p = smokeTransform.LocalPosition;
            if (special || revolver.isRevolver)
            {
                smokeTransform.LocalPosition = smokeStartPos with { Z = smokeStartPos.Z + pomerajSmoke };
            }
            else if (p.Z < SmokeShiftLimitZ)
            {
                // Added to the current position, so the shift carries over between shots until Z
                // reaches the limit: from Z 0 with a shift of 25, the first shot moves the smoke
                // and later ones leave it there.
                smokeTransform.LocalPosition = p with { Z = p.Z + pomerajSmoke };
            }
        }
        else
        {
            fireSound.PlayOneShot(1f);
            flashParticle.Play();
            if (shotLight is not null)
            {
                shotLight.PlaybackSpeed = flashParticle.PlaybackSpeed;
                shotLight.Play();
            }
            smokeTransform.LocalPosition = smokeStartPos;
        }

        if (smoke)
        {
            smokeParticle.PlaybackSpeed = 2f / factor;
            smokeParticle.Play();
        }
    }

    private void EmptyGunEvent()
    {
        bullet?.SetActive(false);
        readyToFire = false;
        AdvertCount();
    }

    /// <summary>Every adInt-th empty gun asks for an interstitial; the counter lives across scenes.</summary>
    private void AdvertCount()
    {
        // With adInt at 4 and counterAd starting at 2, the third empty gun sends the first
        // request; the count then restarts at 1, so the next comes four later, on the seventh.
        if (counterAd >= adInt)
        {
            SceneObject.SendMessage("CallInterstitialShow");
            counterAd = 0;
        }

        counterAd++;
    }

    private void Closing() => bullet_in!.SetActive(readyToFire);

    private void ShowCount() => text!.Text = "x " + countt.ToString(CultureInfo.InvariantCulture);

    private void SetFireClipSpeed(float speed) => anim![FireClipName].Speed = speed;

    /// <summary>Built once: a shot asks for it on every attempt, and automatic fire attempts every frame.</summary>
    private string FireClipName => fireClipName ??= ClipNames.Fire(ImePuske);
}
