/*
 * Racks the action as a coroutine that ClickDetectTarget starts: a pull leg, the chamber work at
 * the rear, then a release leg. A part already off its home position skips the pull and the
 * chamber work and only runs forward. The round count, the ready flag and firstTimeRep are shared
 * with the drag handling, so a tap and a drag can follow one another.
 */
using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>The rack button: the part runs back and home by itself with the whole rack's effects.</summary>
public sealed partial class Repertir
{
    public IEnumerator CMoveObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float time)
    {
        var pistol = prebacaj!.pistol;
        // The comparison is exact: a part resting anywhere but its start offset counts as held
        // back.
        if (thisTransform.LocalPosition.X == repOffSet)
        {
            pistol.uZadnjiPolozaj = false;
        }
        else
        {
            pistol.uZadnjiPolozaj = true;
            Prebacaj.readyToFire = false;
        }

        if (Prebacaj.modeOfFire == 1)
        {
            prebacaj.NoAmmoSoundPlay();
            yield break;
        }

        // Taken only after the mode check, which exits without releasing anything; each exit below
        // must call ActionHome, or the trigger and rack stay locked.
        InputLock.Hold(LockHolder.Rack, GunInput.Trigger | GunInput.Rack);
        // Each leg gets half the time: 0.3 s gives a rate of about 6.67 per second, so 0.15 s back
        // and 0.15 s home.
        var rate = 2f / time;
        if (!pistol.uZadnjiPolozaj)
        {
            if (Prebacaj.countt == 0 && isPistol)
            {
                pistol.uZadnjiPolozaj = true;
                ActionHome();
                yield break;
            }

            var pull = TimedMove.Begin(thisTransform, startPos, endPos, rate, TransformSpace.Local);
            while (pull.Step())
            {
                yield return null;
            }

            TapRackRearmost();
        }

        // Tested again because the rear step may have just thrown out the last round (1 to 0); a
        // pistol then stays back instead of running home.
        if (Prebacaj.countt == 0 && isPistol)
        {
            repPullBool = false;
            ActionHome();
            yield break;
        }

        repRealease?.Play();
        var release = TimedMove.Begin(thisTransform, endPos, startPos, rate, TransformSpace.Local);
        while (release.Step())
        {
            yield return null;
        }

        repPullBool = false;
        if (outMagazin || Prebacaj.modeOfFire == 1)
        {
            firstTimeRep = false;
            Prebacaj.readyToFire = false;
        }
        else
        {
            // A pump that has thrown out its last shell has nothing chambered to throw next time.
            firstTimeRep = !isShotgun || Prebacaj.countt != 0;
            if (Prebacaj.countt != 0)
            {
                Prebacaj.readyToFire = true;
                bullet?.SetActive(true);
                bullet_in?.SetActive(true);
            }
        }

        if (isPistol && Prebacaj.countt >= 2)
        {
            pistol.uZadnjiPolozaj = false;
        }

        ActionHome();
    }

    /// <summary>At full travel: eject what the chamber held and feed the next round.</summary>
    private void TapRackRearmost()
    {
        if (outMagazin)
        {
            if (bullet is { ActiveSelf: true })
            {
                bullet.SetActive(false);
                Eject(ejectBullet, 1f);
                firstTimeRep = false;
                bullet_in?.SetActive(false);
                Prebacaj.readyToFire = false;
                Prebacaj.countt = Math.Max(0, Prebacaj.countt - 1);
                ShowCount();
            }
        }
        else if (Prebacaj.countt != 0 && Prebacaj.modeOfFire != 1)
        {
            Prebacaj.readyToFire = true;
        }

        // firstTimeRep means an earlier stroke chambered a round. From a count of 8, the first
        // rack only feeds and leaves 8; the second ejects and leaves 7.
        if (firstTimeRep && !outMagazin && Prebacaj.countt != 0)
        {
            bullet?.SetActive(false);

            // A gun worked by hand still holds the case of its last shot: that is what leaves, not a live round.
            Eject(prebacaj!.isShotgun && Prebacaj.isFired ? ejectShell : ejectBullet, 1f);
            if (!Prebacaj.ammo)
            {
                Prebacaj.countt--;
            }

            ShowCount();
        }

        // Also true right after the ejection above hid the round, so the count tested here is
        // already the reduced one.
        if (bullet is { ActiveSelf: false })
        {
            if (Prebacaj.countt == 0 || outMagazin)
            {
                bullet_in?.SetActive(false);
            }
            else if (Prebacaj.modeOfFire != 1)
            {
                bullet.SetActive(true);
                // Runs as its own routine, so the release leg does not wait for the round to rise.
                StartRoutine(BulletIn(bullet.Transform, bstartPos, bEndPos, 0.3f));
            }
        }
    }
}
