using System.Collections;
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>
/// A timed turn: the <see cref="TimedMove"/> of rotations, by normalised linear interpolation of the start and end
/// rotations (along the shorter way round), on the clock of <see cref="PhaseFraction"/>.
/// A value type: keep it in one local of the routine, never a copy.
/// </summary>
public struct TimedTurn
{
    private readonly Transform target;
    private readonly TransformSpace space;
    private PhaseFraction fraction;

    private TimedTurn(Transform target, Quaternion start, Quaternion end, float rate, TransformSpace space)
    {
        this.target = target;
        this.space = space;
        Start = start;
        End = end;
        fraction = new PhaseFraction(rate);
    }

    public Quaternion Start { get; }
    public Quaternion End { get; }
    public readonly float Fraction => fraction.Value;
    public readonly float Rate => fraction.Rate;

    public static TimedTurn Begin(Transform target, Quaternion start, Quaternion end, float rate, TransformSpace space) =>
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

        var rotation = Quaternion.Normalize(Quaternion.Lerp(Start, End, t));
        if (space == TransformSpace.Local)
        {
            target.LocalRotation = rotation;
        }
        else
        {
            target.Rotation = rotation;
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
