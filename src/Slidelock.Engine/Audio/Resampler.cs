namespace Slidelock.Engine.Audio;

/// <summary>
/// Band-limited change of speed and pitch together (a slowed-down report): each output sample is a Kaiser-windowed
/// sinc sum of the input around its position. Slowed down, the filter keeps everything under the input's own
/// Nyquist and nothing of the mirror images a linear interpolator leaves above it; sped up, it first cuts what
/// would fold back.
/// </summary>
public static class Resampler
{
    /// <summary>Zero crossings of the sinc on each side: about 80 dB of stop band with the window below.</summary>
    private const int HalfWidth = 14;

    private const int TableSteps = 512;

    /// <summary>A little under Nyquist, so the filter's transition band ends before it.</summary>
    private const double Rolloff = 0.94;

    private const double KaiserBeta = 8.0;

    private static readonly float[] Kernel = BuildKernel();

    /// <summary>The samples played at <paramref name="pitch"/> (0.5 is an octave lower and twice as long).</summary>
    public static short[] Stretch(ReadOnlySpan<short> samples, double pitch)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pitch);
        var length = (int)Math.Ceiling(samples.Length / pitch);
        var output = new short[length];

        // In input samples: how far apart the sinc's zero crossings are, and how far the filter reaches.
        var cutoff = Math.Min(1.0, 1.0 / pitch) * Rolloff;
        var reach = HalfWidth / cutoff;
        var tableScale = cutoff * TableSteps;
        for (var j = 0; j < length; j++)
        {
            var x = j * pitch;
            var first = Math.Max(0, (int)Math.Ceiling(x - reach));
            var last = Math.Min(samples.Length - 1, (int)Math.Floor(x + reach));
            double sum = 0;
            for (var k = first; k <= last; k++)
            {
                var t = Math.Abs(x - k) * tableScale;
                var i = (int)t;
                if (i >= Kernel.Length - 1)
                {
                    continue;
                }

                var f = (float)(t - i);
                sum += samples[k] * (Kernel[i] + ((Kernel[i + 1] - Kernel[i]) * f));
            }

            output[j] = (short)Math.Clamp(Math.Round(sum * cutoff), short.MinValue + 1, short.MaxValue);
        }

        return output;
    }

    /// <summary>sinc(t)·kaiser(t) for t from 0 to <see cref="HalfWidth"/> zero crossings in steps of 1/<see cref="TableSteps"/>.</summary>
    private static float[] BuildKernel()
    {
        var table = new float[(HalfWidth * TableSteps) + 2];
        var norm = BesselI0(KaiserBeta);
        for (var i = 0; i < table.Length; i++)
        {
            var t = (double)i / TableSteps;
            var r = t / HalfWidth;
            var window = r >= 1 ? 0 : BesselI0(KaiserBeta * Math.Sqrt(1 - (r * r))) / norm;
            var sinc = t == 0 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t);
            table[i] = (float)(sinc * window);
        }

        return table;
    }

    private static double BesselI0(double x)
    {
        double sum = 1, term = 1, half = x / 2;
        for (var k = 1; k < 40; k++)
        {
            term *= half / k;
            sum += term * term;
        }

        return sum;
    }
}
