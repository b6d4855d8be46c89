namespace Slidelock.Content.Sounds;

/// <summary>
/// A small room: two diffusing all-passes (the early reflections, which fill the gap before the first
/// comb echo), four damped combs in parallel, then two all-passes. The comb feedback is set from the
/// wanted 60 dB decay time; <c>size</c> scales the delays (1 is a small indoor range).
/// </summary>
public sealed class RoomTail
{
    // Mutually prime delays, in milliseconds, keep the echoes from lining up into a pitch.
    private static readonly double[] CombMilliseconds = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllPassMilliseconds = [5.0, 1.7];
    private static readonly double[] EarlyMilliseconds = [13.1, 7.3];

    private readonly CombFilter[] combs;
    private readonly AllPassFilter[] allPasses;
    private readonly AllPassFilter[] early;

    public RoomTail(double decaySeconds, double size, float damping)
    {
        combs = new CombFilter[CombMilliseconds.Length];
        for (int i = 0; i < combs.Length; i++)
        {
            double delaySeconds = CombMilliseconds[i] * size / 1000.0;
            float feedback = (float)Math.Pow(10.0, -3.0 * delaySeconds / decaySeconds);
            combs[i] = new CombFilter(Math.Max(1, Signal.SampleCount(delaySeconds)), feedback, damping);
        }

        allPasses = new AllPassFilter[AllPassMilliseconds.Length];
        for (int i = 0; i < allPasses.Length; i++)
        {
            allPasses[i] = new AllPassFilter(Math.Max(1, Signal.SampleCount(AllPassMilliseconds[i] / 1000.0)), 0.7f);
        }

        early = new AllPassFilter[EarlyMilliseconds.Length];
        for (int i = 0; i < early.Length; i++)
        {
            early[i] = new AllPassFilter(Math.Max(1, Signal.SampleCount(EarlyMilliseconds[i] * size / 1000.0)), 0.6f);
        }
    }

    /// <summary>Adds this room's answer to a whole buffer, in place.</summary>
    public static void Apply(float[] samples, double decaySeconds, double size, float wetGain)
    {
        var wet = new float[samples.Length];
        new RoomTail(decaySeconds, size, 0.45f).Process(samples, wet);
        Signal.AddScaled(samples, wet, wetGain);
    }

    /// <summary>The room's answer to a block of input, written over <paramref name="output"/>.</summary>
    public void Process(float[] input, float[] output)
    {
        var diffused = (float[])input.Clone();
        foreach (var allPass in early)
        {
            allPass.Process(diffused);
        }

        Array.Clear(output);
        foreach (var comb in combs)
        {
            comb.AddTo(diffused, output);
        }

        Signal.Scale(output, 0.25f);
        foreach (var allPass in allPasses)
        {
            allPass.Process(output);
        }

        Signal.AddScaled(output, diffused, 0.3f);
    }
}
