namespace Slidelock.Common;

/// <summary>
/// The clock of one timed phase: a fraction from 0 and a rate per second. Each resume first tests the fraction: below 1
/// it advances by frame time × rate and the phase sets its value at the fraction clamped to [0, 1], then waits a frame;
/// the first resume that finds it at 1 or more ends the phase, and whatever follows runs in that same frame.
/// </summary>
public struct PhaseFraction
{
    public PhaseFraction(float rate) => Rate = rate;

    /// <summary>Per second: 1 / the phase's time unless a use says otherwise.</summary>
    public float Rate { get; }

    public float Value { get; private set; }

    /// <summary>One resume. False: the phase has ended. True: set the value at <paramref name="clamped"/> and wait a frame.</summary>
    public bool Advance(float deltaSeconds, out float clamped)
    {
        if (Value >= 1f)
        {
            clamped = 1f;
            return false;
        }

        // A phase of no time (infinite rate) reaches its end on its first step, even in a frame of no time.
        Value = float.IsPositiveInfinity(Rate) ? 1f : Value + (deltaSeconds * Rate);
        clamped = Math.Clamp(Value, 0f, 1f);
        return true;
    }

    /// <summary>The rate for a phase that lasts <paramref name="seconds"/>.</summary>
    public static float RateOver(float seconds) => 1f / seconds;
}
