using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// Moves the trigger (tag "ok") under the finger: a press that begins on it pulls it back, turned or slid, and the
/// end of that touch lets it go (see docs/glossary.md). Only the picture moves; firing is the controller's.
/// </summary>
public sealed class rotateOk : Component
{
    /// <summary>The trigger motion's input lock, held while the customize panel is open.</summary>
    public static bool isOptions => InputLock.IsHeld(GunInput.TriggerMotion);

    private bool isTouching;

    /// <summary>Cleared when each motion ends; nothing sets it, so a press during a motion is never refused.</summary>
    public bool lockedTouch;

    // Kept for scenes that set them; no operation reads them.
    public Transform? from;
    public Transform? to;

    /// <summary>True: the trigger turns about world z; false: it slides along its local x.</summary>
    public bool isRotateType = true;

    /// <summary>Press travel: degrees when turning, local units when sliding.</summary>
    public float animationValue;

    private Quaternion rotateTo;
    private Quaternion rotateFrom;
    private Vector3 startPos;
    private Vector3 EndPos;

    /// <summary>Sends the trigger back to rest.</summary>
    public void FinishHim()
    {
        if (!isRotateType)
        {
            RunRoutine(okTranslate(Transform, startPos, EndPos, 0.1f));
            return;
        }

        rotateFrom = Transform.Rotation;
        rotateTo = Quaternion.Identity;
        RunRoutine(RotateObject(Transform, rotateFrom, rotateTo, 0.1f));
    }

    /// <summary>A timed turn of the world rotation; a turn that ends leaves the next press starting from rest.</summary>
    public IEnumerator RotateObject(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var turn = TimedTurn.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.World);
        while (turn.Step())
        {
            yield return null;
        }

        lockedTouch = false;
        rotateFrom = Quaternion.Identity;
    }

    /// <summary>A timed move of the local position.</summary>
    public IEnumerator okTranslate(Transform bullettransform, Vector3 startPos, Vector3 endPos, float time)
    {
        var move = TimedMove.Begin(bullettransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.Local);
        while (move.Step())
        {
            yield return null;
        }

        lockedTouch = false;
    }

    /// <summary>The customize panel's lock on the trigger motion.</summary>
    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.TriggerMotion, flag);

    protected override void SceneStart()
    {
        InputLock.Free(GunInput.TriggerMotion);
        isTouching = false;
        rotateFrom = Quaternion.Identity;
        var local = Transform.LocalPosition;
        startPos = local with { X = local.X - animationValue };
        EndPos = local;
    }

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
                    if (this.IsTouched(touch))
                    {
                        Press();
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

    private void Press()
    {
        isTouching = true;
        if (isRotateType)
        {
            rotateTo = EulerAngles.AboutZ(-animationValue);
            RunRoutine(RotateObject(Transform, rotateFrom, rotateTo, 0.07f));
        }
        else
        {
            RunRoutine(okTranslate(Transform, EndPos, startPos, 0.05f));
        }
    }
}
