namespace Slidelock.Content.Sounds;

/// <summary>Schroeder all-pass: smears the comb echoes into a dense tail without colouring it.</summary>
public sealed class AllPassFilter
{
    private readonly float[] buffer;
    private readonly float gain;
    private int position;

    public AllPassFilter(int delaySamples, float gain)
    {
        buffer = new float[delaySamples];
        this.gain = gain;
    }

    /// <summary>Filters a buffer in place.</summary>
    public void Process(float[] samples)
    {
        float[] line = buffer;
        int at = position;
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[at];
            float fed = samples[i] + delayed * gain;
            line[at] = fed;
            at = at + 1 == line.Length ? 0 : at + 1;
            samples[i] = delayed - fed * gain;
        }

        position = at;
    }
}
