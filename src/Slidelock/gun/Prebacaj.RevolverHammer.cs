using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Mechanisms;

namespace Slidelock.Gun;

/// <summary>
/// The double action's hammer: cocked by the thumb (a drag, or the cock button), or drawn back by the trigger in a pull
/// from rest. The cylinder turns with the hammer as it goes back (<see cref="SmithPlayAnim"/>).
/// </summary>
public sealed partial class Prebacaj
{
    /// <summary>A pull from rest: the trigger draws the hammer back and lets it fall as this time runs out.</summary>
    private const float ShotStrokeSeconds = 0.2f;

    /// <summary>The same pull onto a fired chamber.</summary>
    private const float DryStrokeSeconds = 0.1f;

    /// <summary>How much of a pull's stroke the hammer spends going back; the rest it spends falling.</summary>
    private const float RiseShare = 0.8f;

    /// <summary>A hammer let go from full cock is down within about a frame.</summary>
    private const float HeldFallSeconds = 0.02f;

    /// <summary>The time since the last shot is held at zero this long after a pull starts, however the hammer goes.</summary>
    private const float CounterHoldSeconds = 0.1f;

    private const float CockSeconds = 0.2f;
    private const float LetDownSeconds = 0.15f;
    private const float TriggerReturnSeconds = 0.1f;
    private const float HeldToleranceDegrees = 0.5f;

    private SoundSource? hammerClick;

    /// <summary>How far back the hammer is from rest, in degrees; 0 without one.</summary>
    public float HammerDegrees()
    {
        if (rep is null)
        {
            return 0f;
        }

        var z = rep.Transform.EulerAnglesWorld.Z;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>The hammer stays at full cock by itself: let go there after a drag, or cocked by the button.</summary>
    public bool HammerHeldCocked() => rep is not null && Repertir.lockedTouch && HammerDegrees() >= CockedDegrees - HeldToleranceDegrees;

    private float CockedDegrees => repertirScript?.HammerRotation ?? 30f;

    /// <summary>
    /// The cock button (E): the thumb draws the hammer back to full cock, where it stays for a single-action pull. Only
    /// a hammer at rest can be cocked, and not while the gun is busy or the cylinder is spinning.
    /// </summary>
    public void CockHammer()
    {
        if (rep is null || isOptions || Repertir.isOptions || revolver.disableReload || repertirScript is { Enabled: false }
            || HammerDegrees() > HeldToleranceDegrees)
        {
            return;
        }

        StartRoutine(CockStroke());
    }

    private IEnumerator CockStroke()
    {
        // Held as the racking part's own: the drag ignores the hammer meanwhile, so the button's own touch, ending
        // while the hammer is still on its way, does not let it spring back.
        InputLock.Hold(LockHolder.Rack, GunInput.Rack);
        var rate = PhaseFraction.RateOver(CockSeconds);
        var hammer = TimedTurn.Begin(rep!.Transform, rep.Transform.Rotation, EulerAngles.AboutZ(CockedDegrees), rate, TransformSpace.World);
        var trigger = TimedTurn.Begin(Transform, Transform.Rotation, EulerAngles.AboutZ(-CockedDegrees * 0.5f), rate, TransformSpace.World);
        while (hammer.Step() | trigger.Step())
        {
            yield return null;
        }

        Repertir.lockedTouch = true;
        hammerClick ??= SoundPaths.Hammer.GetOptional<SoundSource>(World);
        hammerClick?.Play();
        InputLock.Release(LockHolder.Rack, GunInput.Rack);
    }

    /// <summary>
    /// A hammer that is back is eased down by the thumb, as it must be before the cylinder can swing out; one that a
    /// pull is drawing back comes down with that pull.
    /// </summary>
    private void LetHammerDown()
    {
        if (rep is not null && HammerDegrees() > HeldToleranceDegrees && !InputLock.Holds(LockHolder.Cycle, GunInput.Rack))
        {
            StartRoutine(LetDown());
        }
    }

    private IEnumerator LetDown()
    {
        var rate = PhaseFraction.RateOver(LetDownSeconds);
        var hammer = TimedTurn.Begin(rep!.Transform, rep.Transform.Rotation, Quaternion.Identity, rate, TransformSpace.World);
        var trigger = TimedTurn.Begin(Transform, Transform.Rotation, Quaternion.Identity, rate, TransformSpace.World);
        while (hammer.Step() | trigger.Step())
        {
            yield return null;
        }

        Repertir.lockedTouch = false;
    }

    /// <summary>
    /// The hammer in a pull. Held cocked it falls at once; from rest the trigger draws it back over most of
    /// <paramref name="strokeSeconds"/>, the trigger going back with it, and it falls as the stroke ends, when the shot
    /// or the click comes. The racking part is the pull's while it runs; the trigger goes forward once the hammer is
    /// down, unless a finger still holds it.
    /// </summary>
    private IEnumerator PullStroke(bool held, float strokeSeconds)
    {
        InputLock.Hold(LockHolder.Cycle, GunInput.Rack);
        var hammer = rep!.Transform;
        var full = CockedDegrees;
        var fromHammer = HammerDegrees();
        var fromTrigger = Signed(Transform.EulerAnglesWorld.Z);
        var rise = held ? 0f : strokeSeconds * RiseShare;
        var end = held ? HeldFallSeconds : strokeSeconds;

        // A held hammer is already on its way down in the pull's own frame.
        var elapsed = held ? World.Time.DeltaSeconds : 0f;
        var hold = new PhaseFraction(PhaseFraction.RateOver(CounterHoldSeconds));

        // The frame that passes the top shows the hammer there; the fall runs from that frame to the stroke's end.
        var top = held ? fromHammer : full;
        var fallFrom = held ? 0f : -1f;
        while (true)
        {
            if (hold.Advance(World.Time.DeltaSeconds, out _))
            {
                counter = 0;
            }

            float angle;
            if (elapsed < rise)
            {
                var f = Smooth(elapsed / rise);
                angle = fromHammer + ((full - fromHammer) * f);
                SetAngle(Transform, fromTrigger + (((-full * 0.5f) - fromTrigger) * f));
            }
            else if (fallFrom < 0f)
            {
                fallFrom = elapsed;
                angle = full;
                SetAngle(Transform, -full * 0.5f);
            }
            else
            {
                angle = elapsed >= end ? 0f : top * (1f - ((elapsed - fallFrom) / (end - fallFrom)));
            }

            SetAngle(hammer, angle);
            if (elapsed >= end && angle == 0f)
            {
                break;
            }

            yield return null;
            Repertir.lockedTouch = false;
            elapsed += World.Time.DeltaSeconds;
        }

        Repertir.lockedTouch = false;
        InputLock.Release(LockHolder.Cycle, GunInput.Rack);
        while (true)
        {
            yield return null;
            if (!hold.Advance(World.Time.DeltaSeconds, out _))
            {
                break;
            }

            counter = 0;
        }

        if (FingerOnTrigger())
        {
            yield break;
        }

        var release = TimedTurn.Begin(Transform, Transform.Rotation, Quaternion.Identity, PhaseFraction.RateOver(TriggerReturnSeconds), TransformSpace.World);
        while (release.Step())
        {
            yield return null;
        }
    }

    /// <summary>A finger on the trigger keeps it back; its own motion lets it go when the finger lifts.</summary>
    private bool FingerOnTrigger()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && this.IsTouched(touch))
            {
                return true;
            }
        }

        return false;
    }

    private static void SetAngle(Transform part, float degrees)
    {
        var e = part.EulerAnglesWorld;
        part.EulerAnglesWorld = new Vector3(e.X, e.Y, degrees);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>Slow to start and to finish, as a finger's pull is.</summary>
    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
