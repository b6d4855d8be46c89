using System.Collections;
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>
/// A timed move: a phase of a routine that takes a transform's position from a start to an end by linear
/// interpolation, on the clock of <see cref="PhaseFraction"/>. Its first step runs where the caller first calls
/// <see cref="Step()"/>, so phases follow one another without a frame between them:
/// <code>
/// var back = TimedMove.Begin(slide, rest, pulled, PhaseFraction.RateOver(cycle / 6), TransformSpace.Local);
/// while (back.Step()) { yield return null; }
/// var home = TimedMove.Begin(slide, pulled, rest, PhaseFraction.RateOver(cycle / 3), TransformSpace.Local);
/// while (home.Step()) { yield return null; }
/// </code>
/// A value type: keep it in one local of the routine, never a copy.
/// </summary>
public struct TimedMove
{
    private readonly Transform target;
    private readonly TransformSpace space;
    private PhaseFraction fraction;

    private TimedMove(Transform target, Vector3 start, Vector3 end, float rate, TransformSpace space)
    {
        this.target = target;
        this.space = space;
        Start = start;
        End = end;
        fraction = new PhaseFraction(rate);
    }

    public Vector3 Start { get; }
    public Vector3 End { get; }
    public readonly float Fraction => fraction.Value;
    public readonly float Rate => fraction.Rate;

    public static TimedMove Begin(Transform target, Vector3 start, Vector3 end, float rate, TransformSpace space) =>
        new(target, start, end, rate, space);

    /// <summary>One resume at the world's frame time; false once the phase has ended.</summary>
    public bool Step() => Step(target.SceneObject.World.Time.DeltaSeconds);

    /// <summary>One resume; false once the phase has ended.</summary>
    public bool Step(float deltaSeconds)
    {
        if (!fraction.Advance(deltaSeconds, out var t))
        {
            return false;
        }

        var position = Vector3.Lerp(Start, End, t);
        if (space == TransformSpace.Local)
        {
            target.LocalPosition = position;
        }
        else
        {
            target.Position = position;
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
