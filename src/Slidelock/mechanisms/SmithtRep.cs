using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Gun;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;

namespace Slidelock.Mechanisms;

/// <summary>
/// Cocking the six-chamber revolver: a finger dragging down on the hammer turns it back (30 pixels for the full
/// stroke) and the trigger the other way; past 10 degrees the cylinder turns and the next pull is single action (see docs/glossary.md).
/// </summary>
public sealed class SmithtRep : Component
{
    /// <summary>The hammer is held fully cocked; drags are ignored until a touch ends short of full travel.</summary>
    public static bool lockedTouch;

    /// <summary>Arming allowed: once per cocking, given back when the hammer is down again.</summary>
    public static bool canPlay = true;

    /// <summary>A hammer read back this close to full travel counts as held: the drag stops exactly there.</summary>
    private const float FullStrokeDegrees = 30f;
    private const float HeldToleranceDegrees = 0.1f;
    private const float ArmDegrees = 10f;
    private const float RestDegrees = 0.5f;

    public SceneObject? targetItem;
    public SceneObject? ok;
    public Transform? from;
    public Transform? fromOk;
    public Animator? burenceAnimator;
    public SceneObject? parts;
    public SceneObject? RealBure;
    public SceneObject? okCollider;

    private float clampedz;
    private Quaternion rotateFrom;
    private Quaternion rotateFromOk;
    private Quaternion rotateTo;
    private Quaternion rotateToOk;
    private ClipPlayer? anim;
    private bool dragging;
    private int returning;

    // The finger that took hold of the hammer, and the returns it has called off by taking hold.
    private int grabbedBy = -1;
    private int returnsCalledOff;
    private SoundSource? hammerSound;

    /// <summary>Accumulated downward drag in pixels, 0 at rest, down to −30.</summary>
    public float Stroke => clampedz;

    public IEnumerator prenesi()
    {
        var calledOff = returnsCalledOff;
        yield return Wait.Seconds(0.3);

        // Nor when the hammer has been cocked and held meanwhile (a second drag, or the rack button), nor when a finger
        // has taken hold of it since.
        if (anim!.IsPlayingClip(RevolverNames.SnapUncocked) || lockedTouch || dragging || calledOff != returnsCalledOff)
        {
            yield break;
        }

        rotateTo = Transform.Rotation;
        rotateToOk = ok!.Transform.Rotation;

        // A hammer that springs back has not been cocked.
        SmithPreb.readyToFire = false;
        StartRoutine(RotateObject(Transform, rotateTo, rotateFrom, 0.2f));
        StartRoutine(RotateOk(Transform, rotateToOk, rotateFromOk, 0.2f));
    }

    /// <summary>The hammer's return to rest; a finger taking hold of the hammer stops it where it is.</summary>
    public IEnumerator RotateObject(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var calledOff = returnsCalledOff;
        returning++;
        var turn = TimedTurn.Begin(thisTransform, startPos, endPos, 1f / time, TransformSpace.World);
        while (turn.Step())
        {
            yield return null;
            if (calledOff != returnsCalledOff)
            {
                break;
            }

            lockedTouch = false;
            clampedz = 0f;
        }

        returning--;
    }

    /// <summary>The trigger's return with the hammer's, stopped with it.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Callers pass a transform; the trigger is the one that turns.")]
    public IEnumerator RotateOk(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var calledOff = returnsCalledOff;
        var turn = TimedTurn.Begin(ok!.Transform, startPos, endPos, 1f / time, TransformSpace.World);
        while (turn.Step())
        {
            yield return null;
            if (calledOff != returnsCalledOff)
            {
                break;
            }
        }
    }

    public void rotateWhell() => canPlay = false;

    /// <summary>The status bar's rack button: the hammer back to full cock in one stroke, as a thumb would.</summary>
    public void Cock()
    {
        if (lockedTouch || dragging || returning > 0 || SmithPreb.reloading || Prebacaj.isOptions)
        {
            return;
        }

        StartRoutine(CockStroke());
    }

    private IEnumerator CockStroke()
    {
        dragging = true;
        SetFiring(false);
        var hammer = TimedTurn.Begin(targetItem!.Transform, targetItem.Transform.Rotation, EulerAngles.AboutZ(FullStrokeDegrees), 1f / 0.15f, TransformSpace.World);
        var trigger = TimedTurn.Begin(ok!.Transform, ok.Transform.Rotation, EulerAngles.AboutZ(-FullStrokeDegrees), 1f / 0.15f, TransformSpace.World);
        while (hammer.Step() | trigger.Step())
        {
            yield return null;
        }

        clampedz = -FullStrokeDegrees;
        Arm();
        lockedTouch = true;
        dragging = false;
        SetFiring(true);
    }

    /// <summary>The thumb eases a cocked hammer down (before the gate opens for loading); it is then no longer cocked.</summary>
    public void LetDown()
    {
        var z = Transform.EulerAnglesWorld.Z;
        if (dragging || (z <= RestDegrees || z >= 360f - RestDegrees))
        {
            return;
        }

        lockedTouch = false;
        SmithPreb.readyToFire = false;
        StartRoutine(RotateObject(Transform, Transform.Rotation, rotateFrom, 0.15f));
        StartRoutine(RotateOk(Transform, ok!.Transform.Rotation, rotateFromOk, 0.15f));
    }

    protected override void SceneStart()
    {
        World.Input.MultiTouchEnabled = false;
        rotateFrom = from!.Rotation;
        rotateFromOk = fromOk!.Rotation;
        anim = parts!.GetComponent<ClipPlayer>();
        hammerSound = SoundPaths.Hammer.Get<SoundSource>(World);
        lockedTouch = false;
        canPlay = true;
        clampedz = 0f;
        dragging = false;
        returning = 0;
        grabbedBy = -1;
    }

    protected override void FrameUpdate()
    {
        // Taken down, the hammer is the take-down's to hold where it put it: no touch lets it spring back.
        if (InputLock.Holds(LockHolder.Strip))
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
                    if (CanDrag() && this.IsTouched(touch))
                    {
                        // A finger on the hammer has it: whatever return is pending or under way stops here.
                        grabbedBy = touch.FingerId;
                        TakeHold();
                    }

                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    grabbedBy = -1;
                    TouchEnded();
                    break;
                case TouchPhase.Moved:
                    // The finger that took hold keeps the hammer as it moves, on the spur or off it.
                    if (CanDrag() && (touch.FingerId == grabbedBy || this.IsTouched(touch)))
                    {
                        Drag(touch);
                    }

                    break;
            }
        }

        ReArmAtRest();
    }

    private bool CanDrag() => !lockedTouch && !SmithPreb.reloading && !Prebacaj.isOptions;

    /// <summary>Calls off the returns and picks the stroke up from where the hammer is.</summary>
    private void TakeHold()
    {
        returnsCalledOff++;
        var z = Transform.EulerAnglesWorld.Z;
        clampedz = -Math.Clamp(z > 180f ? z - 360f : z, 0f, FullStrokeDegrees);
    }

    private void TouchEnded()
    {
        dragging = false;
        if (Transform.EulerAnglesWorld.Z >= FullStrokeDegrees - HeldToleranceDegrees && Transform.EulerAnglesWorld.Z < 180f)
        {
            lockedTouch = true;
        }
        else
        {
            StartRoutine(prenesi());
            lockedTouch = false;
            clampedz = 0f;
        }

        SetFiring(true);
    }

    /// <summary>Firing and spinning are off while the hammer is worked.</summary>
    private void SetFiring(bool on)
    {
        RealBure!.GetRequiredComponent<SmithPlayAnim>().Enabled = on;
        okCollider!.GetRequiredComponent<SmithPreb>().Enabled = on;
    }

    /// <summary>Past the arming angle: the cylinder turns to the next chamber and, once a cocking, the next pull is single action.</summary>
    private void Arm()
    {
        if (burenceAnimator!.GetInteger(RevolverNames.CockTurnParameter) != 0)
        {
            return;
        }

        burenceAnimator.SetInteger(RevolverNames.CockTurnParameter, 1);
        hammerSound?.Play();
        if (canPlay)
        {
            rotateWhell();
            SmithPreb.readyToFire = true;

            // The cylinder has brought the next chamber under the hammer: the picture shows it, for the cocked pull
            // that fires it does not turn the picture.
            var p = SmithPreb.posCount;
            if (p >= 1 && p <= SmithPreb.Chambers)
            {
                okCollider!.GetRequiredComponent<SmithPreb>().rotate?.RotateWhell((p % SmithPreb.Chambers) + 1);
            }
        }
    }

    private void Drag(Touch touch)
    {
        if (!dragging)
        {
            TakeHold();
        }

        dragging = true;
        SetFiring(false);
        clampedz = Math.Clamp(clampedz + touch.DeltaPosition.Y, -FullStrokeDegrees, 0f);
        var e = Transform.EulerAnglesWorld;
        targetItem!.Transform.EulerAnglesWorld = new Vector3(e.X, e.Y, -clampedz);
        ok!.Transform.EulerAnglesWorld = new Vector3(e.X, e.Y, clampedz);
        var z = Transform.EulerAnglesWorld.Z;
        if (z >= ArmDegrees && z < 180f)
        {
            Arm();
        }
    }

    /// <summary>
    /// Once the hammer is down again (sprung back, or fallen in a shot) with no finger on it, the next cocking may arm
    /// the gun and turn the cylinder again; a hammer that fell in a shot is no longer held.
    /// </summary>
    private void ReArmAtRest()
    {
        if (dragging || returning > 0)
        {
            return;
        }

        var z = Transform.EulerAnglesWorld.Z;
        if (z > RestDegrees && z < 360f - RestDegrees)
        {
            return;
        }

        lockedTouch = false;
        canPlay = true;
        if (burenceAnimator!.GetInteger(RevolverNames.CockTurnParameter) != 0)
        {
            burenceAnimator.SetInteger(RevolverNames.CockTurnParameter, 0);
        }
    }
}
