/*
 * Filters samples with one recursion whose coefficients Tune derives from the kind, the corner and
 * q. The factories fix kind and q, and the constructor tunes once. Both the block and the
 * single-sample Process carry the last two inputs and outputs in fields, so an instance should
 * serve one continuous signal.
 */
namespace Slidelock.Content.Sounds;

/// <summary>
/// Second-order filter (the usual bilinear-transform cookbook forms); the band-pass has a peak gain of one.
/// <see cref="Tune"/> moves the corner during a sound for sweeps.
/// </summary>
public sealed class Biquad
{
    private readonly BiquadKind kind;
    private readonly double q;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    private Biquad(BiquadKind kind, double hz, double q)
    {
        this.kind = kind;
        this.q = q;
        // Tune reads kind and q, so both must be set first.
        Tune(hz);
    }

    public static Biquad LowPass(double hz, double q = 0.7071) => new(BiquadKind.LowPass, hz, q);

    public static Biquad HighPass(double hz, double q = 0.7071) => new(BiquadKind.HighPass, hz, q);

    public static Biquad BandPass(double hz, double q) => new(BiquadKind.BandPass, hz, q);

    /// <summary>
    /// Replaces the coefficients but keeps the sample history, so a sweep runs on without a
    /// restart. q must be positive: zero makes a2 NaN, and a negative value makes the recursion
    /// grow.
    /// </summary>
    public void Tune(double hz)
    {
        // Past about 0.45 of the rate the bilinear warp makes the filter unstable in float.
        double w = 2.0 * Math.PI * Math.Clamp(hz, 10.0, Signal.SampleRate * 0.45) / Signal.SampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2.0 * q);
        double a0 = 1.0 + alpha;
        double n0, n1, n2;
        switch (kind)
        {
            case BiquadKind.LowPass:
                n0 = (1.0 - cos) / 2.0;
                n1 = 1.0 - cos;
                n2 = n0;
                break;
            case BiquadKind.HighPass:
                n0 = (1.0 + cos) / 2.0;
                n1 = -(1.0 + cos);
                n2 = n0;
                break;
            // At the centre frequency numerator and denominator both reduce to alpha terms, which
            // gives the gain of one.
            default:
                n0 = alpha;
                n1 = 0.0;
                n2 = -alpha;
                break;
        }

        // Dividing by a0 leaves the output's own coefficient at one. For the low-pass at 0 Hz,
        // both coefficient sums come to 2 - 2cos, so steady input passes unchanged.
        b0 = (float)(n0 / a0);
        b1 = (float)(n1 / a0);
        b2 = (float)(n2 / a0);
        a1 = (float)(-2.0 * cos / a0);
        a2 = (float)((1.0 - alpha) / a0);
    }

    /// <summary>Filters a buffer in place.</summary>
    public void Process(float[] samples) => Process(samples, 0, samples.Length);

    public void Process(float[] samples, int start, int count)
    {
        float c0 = b0, c1 = b1, c2 = b2, d1 = a1, d2 = a2;
        float sx1 = x1, sx2 = x2, sy1 = y1, sy2 = y2;
        for (int i = start; i < start + count; i++)
        {
            float input = samples[i];
            float output = c0 * input + c1 * sx1 + c2 * sx2 - d1 * sy1 - d2 * sy2;
            sx2 = sx1;
            sx1 = input;
            sy2 = sy1;
            sy1 = output;
            samples[i] = output;
        }

        // Stored back so the next block continues where this one ended.
        x1 = sx1;
        x2 = sx2;
        y1 = sy1;
        y2 = sy2;
    }

    public float Process(float input)
    {
        float output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
