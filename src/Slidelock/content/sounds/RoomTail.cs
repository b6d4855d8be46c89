namespace Slidelock.Content.Sounds;

/// <summary>
/// A small room: four damped combs in parallel into two all-passes. The comb feedback is set
/// from the wanted 60 dB decay time; <c>size</c> scales the delays (1 is a small indoor range).
/// </summary>
public sealed class RoomTail
{
    // Mutually prime delays, in milliseconds, keep the echoes from lining up into a pitch.
    private static readonly double[] CombMilliseconds = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllPassMilliseconds = [5.0, 1.7];

    private readonly CombFilter[] combs;
    private readonly AllPassFilter[] allPasses;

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
    }

    /// <summary>Adds this room's answer to a whole buffer, in place.</summary>
    public static void Apply(float[] samples, double decaySeconds, double size, float wetGain)
    {
        var room = new RoomTail(decaySeconds, size, 0.45f);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += room.Process(samples[i]) * wetGain;
        }
    }

    public float Process(float input)
    {
        float sum = 0f;
        foreach (var comb in combs)
        {
            sum += comb.Process(input);
        }

        sum *= 0.25f;
        foreach (var allPass in allPasses)
        {
            sum = allPass.Process(sum);
        }

        return sum;
    }
}
