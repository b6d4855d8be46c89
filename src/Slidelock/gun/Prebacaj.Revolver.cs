using Slidelock.Common.Names;
using System.Collections;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Gun;

/// <summary>A five-chamber revolver fires chamber by chamber; a fired chamber snaps on the hammer.</summary>
public sealed partial class Prebacaj
{
    private const int Chambers = 5;

    /// <summary>Chamber change: turn to the next chamber, then fire it or snap on an empty one.</summary>
    public IEnumerator DisableSprite()
    {
        delayedTime = myglobalTime!.delayedTimeMain * sliderValue() * 0.5f;
        if (counter <= delayedTime)
        {
            yield break;
        }

        var p = posCount;
        if (p < 1 || p > Chambers)
        {
            yield break;
        }

        var n = (p % Chambers) + 1;
        if (ammo)
        {
            TurnPicture(n);
            RunRoutine(PlayAnimationFire());
            posCount = n;
            yield break;
        }

        if (!ChamberLoaded(n))
        {
            // The click comes with the hammer's fall (Empty): one press, one click.
            posCount = n;
            RunRoutine(Empty());
            yield break;
        }

        SetChamberLoaded(n, false);
        TurnPicture(n);
        if (readyToFire)
        {
            HideRound(n);
            RunRoutine(PlayAnimationFire());
            if (n == Chambers)
            {
                AdvertCount();
            }

            posCount = n;
            yield break;
        }

        RunRoutine(PlayAnimationFire());
        yield return Wait.Seconds(2.0 / 3.0 * delayedTime);
        HideRound(n);
        posCount = n;
    }

    /// <summary>
    /// The shot. A hammer held cocked falls and fires at once; from rest the pull draws the hammer back, the cylinder
    /// turning with it, and the shot comes as it falls.
    /// </summary>
    public IEnumerator PlayAnimationFire()
    {
        var held = HammerHeldCocked();
        StartRoutine(PullStroke(held, ShotStrokeSeconds));
        if (!held)
        {
            yield return Wait.Seconds(ShotStrokeSeconds);
        }

        SetFireClipSpeed(1f / sliderValue());
        PlayFireEffects(special: false);
        readyToFire = false;
        if (!ammo)
        {
            countt = Math.Max(0, countt - 1);
        }

        ShowCount();
    }

    /// <summary>A fired chamber under the hammer: one dry click, as the hammer falls on it.</summary>
    public IEnumerator Empty()
    {
        var held = HammerHeldCocked();
        StartRoutine(PullStroke(held, DryStrokeSeconds));
        if (!held)
        {
            yield return Wait.Seconds(DryStrokeSeconds);
        }

        NoAmmoSoundPlay();
        TurnPicture(posCount);
        readyToFire = false;
    }

    /// <summary>Reloads all five chambers.</summary>
    public void EjectBarrell()
    {
        if (revolver.disableReload || InputLock.IsHeld(GunInput.Magazine))
        {
            return;
        }

        revolver.disableReload = true;
        LetHammerDown();
        anim!.Play(ClipNames.Reload(ImePuske));
        InputLock.Hold(LockHolder.Reload, GunInput.Trigger);
        StartRoutine(RRBullets());
        fire1 = fire2 = fire3 = fire4 = fire5 = true;
    }

    public IEnumerator RRBullets()
    {
        yield return Wait.Seconds(2.5);
        foreach (var round in revolver.revolverBullets)
        {
            SetSpriteShown(round, true);
        }

        // The picture's primers too, or it would show fired chambers on a full cylinder.
        foreach (var primer in (ReadOnlySpan<SpriteRenderer?>)[kapisla1, kapisla2, kapisla3, kapisla4, kapisla5])
        {
            if (primer is not null)
            {
                primer.Enabled = true;
            }
        }

        text!.Text = "x 5";
        countt = 5;
        InputLock.Release(LockHolder.Reload);
        revolver.disableReload = false;
    }

    /// <summary>The chamber change's own time gate, asked first so a refused turn makes no routine.</summary>
    private void StartRevolverShot()
    {
        if (counter > myglobalTime!.delayedTimeMain * sliderValue() * 0.5f)
        {
            RunRoutine(DisableSprite());
        }
    }

    private static bool ChamberLoaded(int n) => n switch
    {
        1 => fire1,
        2 => fire2,
        3 => fire3,
        4 => fire4,
        _ => fire5,
    };

    private static void SetChamberLoaded(int n, bool loaded)
    {
        switch (n)
        {
            case 1: fire1 = loaded; break;
            case 2: fire2 = loaded; break;
            case 3: fire3 = loaded; break;
            case 4: fire4 = loaded; break;
            // Any number but 1 to 4 lands on chamber 5, so callers must pass 1 to 5.
            default: fire5 = loaded; break;
        }
    }

    private static void SetSpriteShown(SceneObject? round, bool shown)
    {
        if (round?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = shown;
        }
    }

    private void TurnPicture(int n)
    {
        if (revolver.RotationImage)
        {
            rotate?.RotateWhell(n);
        }
    }

    /// <summary>Hides chamber n's round: its sprite in the cylinder picture and its round image.</summary>
    private void HideRound(int n)
    {
        if (revolver.RotationImage)
        {
            var sprite = n switch
            {
                1 => kapisla1,
                2 => kapisla2,
                3 => kapisla3,
                4 => kapisla4,
                _ => kapisla5,
            };
            if (sprite is not null)
            {
                sprite.Enabled = false;
            }
        }

        // Chamber n is element n - 1; a shorter array just leaves that chamber without an image to
        // hide.
        if (n - 1 < revolver.revolverBullets.Length)
        {
            SetSpriteShown(revolver.revolverBullets[n - 1], false);
        }
    }
}
