using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>What a rack does after the finger lets go: the part's return, hammer holds and spring-backs, chambering.</summary>
public sealed partial class Repertir
{
    /// <summary>A hammer read back this close to full travel counts as past it: the drag stops exactly there.</summary>
    private const float HeldCockedToleranceDegrees = 0.1f;

    public void FinishHim()
    {
        var d = Prebacaj.delayedTime * 0.5f;
        if (bullet is { ActiveSelf: false } && !outMagazin && Prebacaj.countt != 0 && repPullBool && Prebacaj.modeOfFire != 1)
        {
            bullet.SetActive(true);
            bullet_in?.SetActive(true);
            RunRoutine(BulletIn(bullet.Transform, bstartPos, bEndPos, d * 0.5f));
        }

        lockedTouch = true;
        pointB = Transform.LocalPosition;
        RunRoutine(MoveObject(Transform, pointB, pointA, d));
    }

    public void PistolFinish()
    {
        if (hammer is null)
        {
            return;
        }

        if (PastFullTravel(hammer.Transform.EulerAnglesWorld.Z))
        {
            lockedTouch = true;
            Prebacaj.nategnut = true;
            return;
        }

        pistolHammerReset();
        lockedTouch = false;
        isTouching = false;
        Prebacaj.nategnut = false;
    }

    public void pistolHammerReset()
    {
        var t = prebacaj!.pistol.uZadnjiPolozaj ? Prebacaj.delayedTime * 0.25f : 0f;
        RunRoutine(RotateObject(hammer!.Transform, hammer.Transform.Rotation, Quaternion.Identity, t));
        scrollDistanceX = 0;
        scrollDeltaX = 0;
    }

    public void RevolverFinish()
    {
        if (isColt45)
        {
            return;
        }

        if (PastFullTravel(Transform.EulerAnglesWorld.Z))
        {
            lockedTouch = true;
            return;
        }

        RunRoutine(prenesi());
        lockedTouch = false;
        isTouching = false;
    }

    public void isSpecialFinish()
    {
        if (isColt45)
        {
            return;
        }

        if (Transform.EulerAnglesWorld.Z > HammerRotation - 1f)
        {
            Prebacaj.readyToFire = true;
            Prebacaj.nategnut = true;
        }
        else
        {
            RunRoutine(prenesi());
            Prebacaj.readyToFire = false;
            lockedTouch = false;
            isTouching = false;
            Prebacaj.nategnut = false;
        }

        clampedz = 0;
    }

    /// <summary>Spring back after a tenth of a second.</summary>
    public IEnumerator prenesi()
    {
        yield return Wait.Seconds(0.1);
        if (isSpecial)
        {
            // A break-action's hammer let go short of full cock falls back and can be taken hold of again; its rack
            // button still cocks it all the way.
            yield return StartRoutine(RotateObject(Transform, Transform.Rotation, Quaternion.Identity, 0.2f));
            lockedTouch = false;
            yield break;
        }

        rotateTo = Transform.Rotation;
        rotateToOk = ok!.Transform.Rotation;
        RunRoutine(RotateObject(Transform, rotateTo, Quaternion.Identity, 0.2f));
        RunRoutine(RotateOk(Transform, rotateToOk, rotateFromOk, 0.2f));
    }

    /// <summary>Cock the hammer in one motion (a single-action revolver, or a break-action's rack button).</summary>
    public void Colt45Rep()
    {
        if (lockedTouch || Prebacaj.readyToFire)
        {
            return;
        }

        RunRoutine(RotateObject(Transform, rotateFrom, rotateTo, 0.2f));
        hammerSound?.Play();
        if (Prebacaj.countt != 0)
        {
            bullet_in?.SetActive(true);
        }

        RunRoutine(RotateOk(Transform, rotateFromOk, rotateToOk, 0.2f));
        Prebacaj.readyToFire = true;
        Prebacaj.nategnut = true;
    }

    /// <summary>The part's return home after a drag, then the rack's closing steps.</summary>
    public IEnumerator MoveObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float time)
    {
        InputLock.Hold(LockHolder.Rack, GunInput.Trigger);
        var rate = 1f / time;
        var home = TimedMove.Begin(thisTransform, startPos, endPos, rate, TransformSpace.Local);
        while (home.Step())
        {
            InputLock.Hold(LockHolder.Rack, GunInput.Rack);
            yield return null;
        }

        if (repPullBool)
        {
            repRealease?.Play();
        }

        repPullBool = false;
        scrollDistanceX = 0;
        scrollDeltaX = 0;
        lockedTouch = false;
        ActionHome();
        prebacaj!.pistol.uZadnjiPolozaj = false;
    }

    /// <summary>The next round slides up into the chamber.</summary>
    /// <remarks>One routine object, begun afresh on every shot (<see cref="ChamberFeed"/>).</remarks>
    public IEnumerator BulletIn(Transform bullettransform, Vector3 s, Vector3 e, float time) =>
        (chamberFeed ??= new ChamberFeed(this)).Begin(TimedMove.Begin(bullettransform, s, e, 1f / time, TransformSpace.Local));

    private ChamberFeed? chamberFeed;

    /// <summary>The round's slide into the chamber, and what its arrival says about the shot before it.</summary>
    private sealed class ChamberFeed(Repertir rep) : ReusedRoutine<ChamberFeed>
    {
        private TimedPhase feed;

        public ChamberFeed Begin(TimedPhase move)
        {
            var routine = Claim(rep.World);
            routine.feed = move;
            return routine;
        }

        protected override ChamberFeed Fresh() => new(rep);

        protected override void Restart()
        {
        }

        protected override bool Step()
        {
            if (feed.Step())
            {
                return true;
            }

            // A gun worked by hand can be closed and fired before the round has finished sliding in (closed and no
            // longer ready): the case of that shot is still in the chamber and must leave as a case on the next pull.
            if (!(rep.prebacaj!.isShotgun && rep.Transform.LocalPosition.X == rep.repOffSet && !Prebacaj.readyToFire))
            {
                Prebacaj.isFired = false;
            }

            return false;
        }
    }

    /// <summary>After a shot: the next round slides in (the slide cycle shows it).</summary>
    public void CallRepertir()
    {
        if (bullet is not null)
        {
            RunRoutine(BulletIn(bullet.Transform, bstartPos, bEndPos, 0.35f));
        }
    }

    /// <summary>Turns a hammer in world rotation; while it turns, dragging is locked.</summary>
    public IEnumerator RotateObject(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        // No time lands on the end rotation at the first step.
        var turn = TimedTurn.Begin(thisTransform, startPos, endPos, time > 0 ? 1f / time : float.MaxValue, TransformSpace.World);
        while (turn.Step())
        {
            yield return null;

            // Every step after the first, and the finishing resume, holds the drag.
            lockedTouch = true;
            clampedz = 0;
        }
    }

    /// <summary>Turns the trigger object in world rotation, whatever transform is passed; unlocks dragging.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Callers pass a transform; the trigger is the one that turns.")]
    public IEnumerator RotateOk(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var turn = TimedTurn.Begin(ok!.Transform, startPos, endPos, 1f / time, TransformSpace.World);
        while (turn.Step())
        {
            yield return null;

            // Every step after the first, and the finishing resume, frees the drag.
            lockedTouch = false;
            clampedz = 0;
        }
    }

    private bool PastFullTravel(float angleDegrees) => angleDegrees >= HammerRotation - HeldCockedToleranceDegrees;
}
