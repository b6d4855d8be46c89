/*
 * Keeps the given sample array itself, not a copy, and rejects rates of zero or below, so
 * LengthSeconds has a valid divisor: 22050 samples at 44100 last 0.5 s.
 */
namespace Slidelock.Engine.Audio;

/// <summary>Mono 16-bit PCM made in code at start-up.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, short[] samples, int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public double LengthSeconds => (double)Samples.Length / SampleRate;
}
