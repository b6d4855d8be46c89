using System.Globalization;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>Dragging the part: a slide back along local x, a hammer by a vertical drag; the pull, chamber and release points.</summary>
public sealed partial class Repertir
{
    protected override void FrameUpdate()
    {
        if (isOptions)
        {
            return;
        }

        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // A new touch drops the earlier grab even when it misses the part; the earlier
                    // finger then drags only while it is over the part.
                    grabbedBy = -1;
                    if (this.IsTouched(touch))
                    {
                        // A hand that takes hold of the part keeps it, whatever the finger passes over as it pulls.
                        grabbedBy = touch.FingerId;
                        TouchBegan();
                    }

                    break;
                case TouchPhase.Moved:
                    if (!isColt45 && (touch.FingerId == grabbedBy || this.IsTouched(touch)))
                    {
                        TouchMoved(touch);
                    }

                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    grabbedBy = -1;
                    if (TouchEnded())
                    {
                        return;
                    }

                    break;
            }
        }
    }

    public void DetectTargetPos()
    {
        var x = Transform.LocalPosition.X;
        if (x <= -ubacivanjePos && !repPullBool)
        {
            PullPoint();
        }

        if (bullet is { ActiveSelf: false } && x >= -ubacivanjePos && repPullBool && Prebacaj.countt != 0 && !outMagazin && Prebacaj.modeOfFire != 1)
        {
            bullet.SetActive(true);
            RunRoutine(BulletIn(bullet.Transform, bstartPos, bEndPos, 0.3f));
        }

        // Home, the action is shut, magazine or none: it frees the trigger, though with no magazine it has fed nothing.
        if (x == repOffSet && !repRealeaseBool)
        {
            repPullBool = false;
            repRealease?.Play();
            repRealeaseBool = true;
            if (!outMagazin && Prebacaj.countt != 0 && Prebacaj.modeOfFire != 1)
            {
                ChamberFromTube();
                Prebacaj.readyToFire = true;
                bullet_in?.SetActive(true);
            }

            ActionHome();
        }
    }

    /// <summary>Tap to rack, from the status bar's rack button.</summary>
    public void ClickDetectTarget()
    {
        if (isOptions)
        {
            return;
        }

        if (prebacaj!.specialGun.isSpecial)
        {
            if (!Prebacaj.readyToFire)
            {
                Colt45Rep();
            }

            return;
        }

        if (isRevolver)
        {
            prebacaj!.CockHammer();
            return;
        }

        repPull?.Play();
        pointB = pointA with { X = pointA.X - horizontalLimit };
        RunRoutine(CMoveObject(Transform, pointA, pointB, 0.3f));
    }

    private void TouchBegan()
    {
        if (prebacaj!.pistol.uZadnjiPolozaj)
        {
            // Picking up a slide held back after the last round: the drag starts from where it is.
            scrollDistanceX = Transform.Position.X;
            scrollDeltaX = scrollDistanceX + repOffSet;
            prebacaj.pistol.uZadnjiPolozaj = false;
        }

        if (isColt45)
        {
            Colt45Rep();
        }
    }

    private void TouchMoved(Touch touch)
    {
        isTouching = true;
        if (lockedTouch)
        {
            return;
        }

        if (isRevolver || isSpecial)
        {
            var before = clampedz;
            clampedz = Math.Clamp(clampedz + touch.DeltaPosition.Y, -HammerRotation, 0f);

            // A revolver's or a break-action's hammer clicks as it reaches full cock.
            if ((isRevolver || isSpecial) && clampedz <= -HammerRotation && before > -HammerRotation)
            {
                hammerSound?.Play();
            }

            var e = Transform.EulerAnglesWorld;
            Transform.EulerAnglesWorld = new Vector3(e.X, e.Y, -clampedz);
            if (!isSpecial)
            {
                ok!.Transform.EulerAnglesWorld = new Vector3(e.X, e.Y, clampedz * 0.5f);
            }

            return;
        }

        scrollDeltaX = Vector2.Dot(touch.DeltaPosition, dragAxis);
        var perPixel = World.Time.DeltaSeconds * 2f;
        var next = scrollDistanceX + (scrollDeltaX * perPixel);
        if (boltLift is { liftTravel: > 0f } lift && scrollDistanceX >= -lift.liftTravel)
        {
            // A bolt's handle turns with the finger while the bolt is shut: up lifts it off its lugs, down locks it.
            var lifted = Math.Clamp(scrollDistanceX - (touch.DeltaPosition.Y * perPixel), -lift.liftTravel, 0f);
            next += lifted - scrollDistanceX;
        }

        scrollDistanceX = Math.Clamp(next, -horizontalLimit, 0f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(scrollDistanceX + repOffSet, p.Y, p.Z);
        if (isPistol && withHammer && hammer is not null && hammer.Transform.EulerAnglesWorld.Z <= HammerRotation)
        {
            clampedz = Math.Clamp(clampedz + touch.DeltaPosition.X, -HammerRotation, 0f);
            var e = Transform.EulerAnglesWorld;
            hammer.Transform.EulerAnglesWorld = new Vector3(e.X, e.Y, -clampedz);
        }

        DetectTargetPos();
    }

    /// <summary>Returns true when touch handling stops for this frame (a pistol's finish).</summary>
    private bool TouchEnded()
    {
        // A pump has no spring return: it stays where the finger leaves it, and the player must
        // drag it home to reach the release point.
        if (!isTouching || isShotgun)
        {
            return false;
        }

        if (isRevolver)
        {
            clampedz = 0;
            RevolverFinish();
            return false;
        }

        if (isSpecial)
        {
            isSpecialFinish();
            isTouching = false;
            return false;
        }

        // FinishHim comes first because it sets lockedTouch, and PistolFinish, when there is a
        // hammer, then overwrites it: locked at full cock, free otherwise.
        FinishHim();
        isTouching = false;
        if (isPistol)
        {
            PistolFinish();
            return true;
        }

        scrollDistanceX = 0;
        scrollDeltaX = 0;
        return false;
    }

    /// <summary>
    /// A round in the chamber leaves it; with no magazine nothing comes up after it. A spent case was counted off by
    /// its shot; a live round leaves the count.
    /// </summary>
    private void ClearChamberWithoutMagazine()
    {
        if (bullet is not { ActiveSelf: true })
        {
            return;
        }

        var spent = prebacaj!.isShotgun && Prebacaj.isFired;
        HideChambered();
        Eject(spent ? ejectShell : ejectBullet, 1f / prebacaj.sliderValue());
        firstTimeRep = false;
        Prebacaj.readyToFire = false;
        if (!spent)
        {
            Prebacaj.countt = Math.Max(0, Prebacaj.countt - 1);
        }

        ShowCount();
    }

    /// <summary>
    /// A gun worked by hand, at the back of its stroke, throws out what its chamber holds: the spent case of its last
    /// shot, which that shot counted off, or a live round, which leaves the count (a tube gun's count is its tube,
    /// which a chambered shell has already left). What the forward stroke will chamber is known now.
    /// </summary>
    private void ThrowOutByHand(float playbackSpeed)
    {
        if (firstTimeRep)
        {
            var spent = Prebacaj.isFired;
            HideChambered();
            Eject(spent ? ejectShell : ejectBullet, playbackSpeed);
            Prebacaj.readyToFire = false;
            if (!spent && !prebacaj!.tubeFed && !Prebacaj.ammo)
            {
                Prebacaj.countt = Math.Max(0, Prebacaj.countt - 1);
            }

            ShowCount();
        }

        firstTimeRep = Prebacaj.countt != 0;
    }

    /// <summary>A tube gun's forward stroke chambers the next shell: it leaves the tube.</summary>
    private void ChamberFromTube()
    {
        if (prebacaj!.tubeFed && Prebacaj.countt != 0 && !Prebacaj.ammo)
        {
            Prebacaj.countt--;
            ShowCount();
        }
    }

    private void PullPoint()
    {
        repRealeaseBool = false;
        repPull?.Play();
        if (prebacaj!.isShotgun)
        {
            if (outMagazin)
            {
                // A bolt-action without its magazine throws out what it held and has nothing to feed.
                ClearChamberWithoutMagazine();
                repPullBool = true;
                return;
            }

            ThrowOutByHand(1f / prebacaj.sliderValue());
            repPullBool = true;
            return;
        }

        if (!outMagazin)
        {
            if (Prebacaj.countt != 0 && Prebacaj.modeOfFire != 1)
            {
                Prebacaj.readyToFire = true;
                bullet_in?.SetActive(true);
            }
        }
        else
        {
            ClearChamberWithoutMagazine();
        }

        if (firstTimeRep && !outMagazin && Prebacaj.countt != 0)
        {
            HideChambered();
            Eject(ejectBullet, 1f / prebacaj.sliderValue());
            if (!Prebacaj.ammo)
            {
                Prebacaj.countt--;
            }

            ShowCount();
        }

        repPullBool = true;
        if (!outMagazin && Prebacaj.modeOfFire != 1)
        {
            firstTimeRep = true;
        }
    }

    private void HideChambered()
    {
        bullet?.SetActive(false);
        bullet_in?.SetActive(false);
    }

    /// <summary>
    /// Does nothing when the object or its emitter is missing. Drags pass 1 / sliderValue(), so a
    /// value of 0.5 plays the ejection at double speed.
    /// </summary>
    private static void Eject(SceneObject? emitterObject, float playbackSpeed)
    {
        if (emitterObject?.GetComponent<ParticleEmitter>() is { } emitter)
        {
            emitter.PlaybackSpeed = playbackSpeed;
            emitter.Play();
        }
    }

    private void ShowCount() => text!.Text = "x " + Prebacaj.countt.ToString(CultureInfo.InvariantCulture);
}
