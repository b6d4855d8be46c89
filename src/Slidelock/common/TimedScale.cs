using System.Collections;
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>
/// A timed scale: the <see cref="TimedMove"/> of the local scale, on the clock of <see cref="PhaseFraction"/>.
/// A value type: keep it in one local of the routine, never a copy.
/// </summary>
public struct TimedScale
{
    private readonly Transform target;
    private PhaseFraction fraction;

    private TimedScale(Transform target, Vector3 start, Vector3 end, float rate)
    {
        this.target = target;
        Start = start;
        End = end;
        fraction = new PhaseFraction(rate);
    }

    public Vector3 Start { get; }
    public Vector3 End { get; }
    public readonly float Fraction => fraction.Value;
    public readonly float Rate => fraction.Rate;

    public static TimedScale Begin(Transform target, Vector3 start, Vector3 end, float rate) => new(target, start, end, rate);

    /// <summary>One resume at the world's frame time; false once the phase has ended.</summary>
    public bool Step() => Step(target.SceneObject.World.Time.DeltaSeconds);

    /// <summary>One resume; false once the phase has ended.</summary>
    public bool Step(float deltaSeconds)
    {
        if (!fraction.Advance(deltaSeconds, out var t))
        {
            return false;
        }

        target.LocalScale = Vector3.Lerp(Start, End, t);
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
