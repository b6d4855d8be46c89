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

        if (x == repOffSet && !repRealeaseBool && !outMagazin)
        {
            repPullBool = false;
            repRealease?.Play();
            repRealeaseBool = true;
            if (Prebacaj.countt != 0 && Prebacaj.modeOfFire != 1)
            {
                Prebacaj.readyToFire = true;
                bullet_in?.SetActive(true);
            }

            isOptions = false;
            Prebacaj.isOptions = false;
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
            RunRoutine(RotateObject(Transform, rotateFrom, rotateTo, 0.2f));
            RunRoutine(RotateOk(Transform, rotateFromOk, rotateToOk, 0.2f));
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

            // A revolver's hammer clicks as it reaches full cock.
            if (isRevolver && clampedz <= -HammerRotation && before > -HammerRotation)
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

        scrollDeltaX = touch.DeltaPosition.X;
        scrollDistanceX = Math.Clamp(scrollDistanceX + (scrollDeltaX * World.Time.DeltaSeconds * 2f), -horizontalLimit, 0f);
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

    private void PullPoint()
    {
        repRealeaseBool = false;
        repPull?.Play();
        if (prebacaj!.isShotgun)
        {
            if (firstTimeRep && Prebacaj.countt != 0)
            {
                HideChambered();
                Eject(Prebacaj.isFired ? ejectShell : ejectBullet, 1f / prebacaj.sliderValue());
                if (!Prebacaj.ammo)
                {
                    Prebacaj.countt--;
                }

                ShowCount();
            }

            // The last shell out leaves the chamber empty: the next stroke only chambers.
            repPullBool = true;
            firstTimeRep = Prebacaj.countt != 0;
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
        else if (bullet is { ActiveSelf: true })
        {
            HideChambered();
            Eject(ejectBullet, 1f / prebacaj.sliderValue());
            firstTimeRep = false;
            Prebacaj.readyToFire = false;
            Prebacaj.countt--;
            ShowCount();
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
