using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// One part of the gun moved between two places each time it is touched: slid (a sliding stock, a dust cover) or
/// turned about z (a folding stock, a bipod's legs; see docs/glossary.md). A control in <see cref="dugme"/> hides while the part slides.
/// </summary>
public sealed class Kun_Move : Component
{
    private const double ClickLockSeconds = 0.6;
    private const float SlideSeconds = 0.5f;
    private const float TurnSeconds = 0.3f;

    public SceneObject? dugme;
    public SceneObject? item1;
    public Vector3 startPos1;
    public Vector3 endPos1;
    public bool isOn1;
    public bool RotationType;
    public float StartRotZ;
    public float EndRotZ;

    private Quaternion endR;
    private Quaternion startR;
    private readonly ClickLock disableM = new();

    public void ObjectOne()
    {
        dugme?.SetActive(false);
        if (isOn1)
        {
            isOn1 = false;
            StartRoutine(MoveObject(item1!.Transform, endPos1, startPos1, SlideSeconds));
        }
        else
        {
            isOn1 = true;
            StartRoutine(MoveObject(item1!.Transform, startPos1, endPos1, SlideSeconds));
        }

        DisableClick();
    }

    public void RotateObject()
    {
        if (isOn1)
        {
            isOn1 = false;
            StartRoutine(Rotate(item1!.Transform, endR, startR, TurnSeconds));
        }
        else
        {
            isOn1 = true;
            StartRoutine(Rotate(item1!.Transform, startR, endR, TurnSeconds));
        }

        DisableClick();
    }

    /// <summary>The timed move of a local position; <see cref="dugme"/> comes back when it ends.</summary>
    public IEnumerator MoveObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float time)
    {
        var move = TimedMove.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.Local);
        while (move.Step())
        {
            yield return null;
        }

        dugme?.SetActive(true);
    }

    public void DisableClick() => disableM.Set(this, ClickLockSeconds);

    /// <summary>The timed turn of the world rotation.</summary>
    public IEnumerator Rotate(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var turn = TimedTurn.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.World);
        while (turn.Step())
        {
            yield return null;
        }
    }

    /// <summary>The move as a panel button works it, under the same lock as a touch.</summary>
    public void Work()
    {
        if (disableM.IsSet || item1 is null)
        {
            return;
        }

        if (RotationType)
        {
            RotateObject();
        }
        else
        {
            ObjectOne();
        }
    }

    protected override void SceneStart()
    {
        if (isOn1)
        {
            dugme?.SetActive(false);
            if (!RotationType)
            {
                StartRoutine(MoveObject(item1!.Transform, startPos1, endPos1, SlideSeconds));
            }
        }

        startR = EulerAngles.AboutZ(StartRotZ);
        endR = EulerAngles.AboutZ(EndRotZ);
    }

    protected override void FrameUpdate()
    {
        if (item1 is null)
        {
            return;
        }

        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (TouchCheck.Hits(World, touch, item1) && touch.Phase == TouchPhase.Began && !Prebacaj.isOptions && !disableM.IsSet)
            {
                if (RotationType)
                {
                    RotateObject();
                }
                else
                {
                    ObjectOne();
                }
            }
        }
    }
}
