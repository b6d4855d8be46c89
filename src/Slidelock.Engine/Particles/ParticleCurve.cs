/*
 * Evaluates a piecewise-linear curve. The constructor clones and sorts the keys by time, and
 * Evaluate relies on that order to stop at the first key at or after t.
 */
namespace Slidelock.Engine.Particles;

/// <summary>A few keys over a particle's life, joined by straight lines and held flat beyond the first and last.</summary>
public sealed class ParticleCurve
{
    private readonly CurveKey[] keys;

    public ParticleCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        }

        // Sorting a copy leaves the caller's array in its own order, and later edits to that array
        // do not reach the curve.
        this.keys = (CurveKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static ParticleCurve Constant(float value) => new(new CurveKey(0f, value));

    public static ParticleCurve Linear(float start, float end) => new(new CurveKey(0f, start), new CurveKey(1f, end));

    public ReadOnlySpan<CurveKey> Keys => keys;

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t <= b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                // Keys (0, 1) and (1, 0) at t = 0.25 give 1 + (-1 × 0.25) = 0.75.
                return span <= 0f ? b.Value : a.Value + ((b.Value - a.Value) * ((t - a.Time) / span));
            }
        }

        return keys[^1].Value;
    }
}
