using System.Collections;
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>
/// A timed phase: a routine's step that takes a transform's position, rotation or scale from a start to an end on the
/// clock of <see cref="PhaseFraction"/>. Positions and scales are interpolated linearly; rotations by normalised linear
/// interpolation, along the shorter way round. Its first step runs where the caller first calls <see cref="Step()"/>,
/// so phases follow one another without a frame between them:
/// <code>
/// var back = TimedMove.Begin(slide, rest, pulled, PhaseFraction.RateOver(cycle / 6), TransformSpace.Local);
/// while (back.Step()) { yield return null; }
/// var home = TimedMove.Begin(slide, pulled, rest, PhaseFraction.RateOver(cycle / 3), TransformSpace.Local);
/// while (home.Step()) { yield return null; }
/// </code>
/// Made by <see cref="TimedMove"/>, <see cref="TimedTurn"/> and <see cref="TimedScale"/>.
/// A value type: keep it in one local of the routine, never a copy.
/// </summary>
public struct TimedPhase
{
    private readonly Transform target;

    // A rotation's four components, or a vector's three and a zero: one layout for every drive.
    private readonly Vector4 start;
    private readonly Vector4 end;
    private PhaseFraction fraction;

    private TimedPhase(Transform target, PhaseDrive drive, TransformSpace space, Vector4 start, Vector4 end, float rate)
    {
        this.target = target;
        Drive = drive;
        Space = space;
        this.start = start;
        this.end = end;
        fraction = new PhaseFraction(rate);
    }

    public PhaseDrive Drive { get; }

    /// <summary>Local or world; a scale is always local.</summary>
    public TransformSpace Space { get; }

    public readonly float Fraction => fraction.Value;
    public readonly float Rate => fraction.Rate;

    public static TimedPhase Move(Transform target, Vector3 start, Vector3 end, float rate, TransformSpace space) =>
        new(target, PhaseDrive.Position, space, new Vector4(start, 0f), new Vector4(end, 0f), rate);

    public static TimedPhase Turn(Transform target, Quaternion start, Quaternion end, float rate, TransformSpace space) =>
        new(target, PhaseDrive.Rotation, space, start.AsVector4(), end.AsVector4(), rate);

    public static TimedPhase Scale(Transform target, Vector3 start, Vector3 end, float rate) =>
        new(target, PhaseDrive.Scale, TransformSpace.Local, new Vector4(start, 0f), new Vector4(end, 0f), rate);

    /// <summary>One resume at the world's frame time; false once the phase has ended.</summary>
    public bool Step() => Step(target.SceneObject.World.Time.DeltaSeconds);

    /// <summary>One resume; false once the phase has ended.</summary>
    public bool Step(float deltaSeconds)
    {
        if (!fraction.Advance(deltaSeconds, out var t))
        {
            return false;
        }

        switch (Drive)
        {
            case PhaseDrive.Position:
                var position = Vector3.Lerp(start.AsVector3(), end.AsVector3(), t);
                if (Space == TransformSpace.Local)
                {
                    target.LocalPosition = position;
                }
                else
                {
                    target.Position = position;
                }

                break;
            case PhaseDrive.Rotation:
                var rotation = Quaternion.Normalize(Quaternion.Lerp(start.AsQuaternion(), end.AsQuaternion(), t));
                if (Space == TransformSpace.Local)
                {
                    target.LocalRotation = rotation;
                }
                else
                {
                    target.Rotation = rotation;
                }

                break;
            default:
                target.LocalScale = Vector3.Lerp(start.AsVector3(), end.AsVector3(), t);
                break;
        }

        return true;
    }

    /// <summary>The phase alone, as a routine to start.</summary>
    public readonly IEnumerator Run()
    {
        var phase = this;
        while (phase.Step())
        {
            yield return null;
        }
    }
}
