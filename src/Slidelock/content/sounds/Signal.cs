/*
 * Converts between seconds and sample positions at one fixed rate, and scales or mixes buffers in
 * place.
 */
namespace Slidelock.Content.Sounds;

/// <summary>Sample-rate arithmetic and mixing on float buffers in the range -1..1.</summary>
public static class Signal
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Rounds to the nearest sample: 0.012 s is 529.2, so 529.
    /// </summary>
    public static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double TimeOf(int index) => (double)index / SampleRate;

    public static float[] Create(double seconds) => new float[SampleCount(seconds)];

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>
    /// The target's length drives the loop: a longer source is cut off, a shorter one throws after
    /// part of the mix is written.
    /// </summary>
    public static void AddScaled(float[] target, float[] source, float gain)
    {
        for (int i = 0; i < target.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }
}
