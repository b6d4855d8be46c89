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

    public float Process(float input)
    {
        float delayed = buffer[position];
        float fed = input + delayed * gain;
        buffer[position] = fed;
        position = position + 1 == buffer.Length ? 0 : position + 1;
        return delayed - fed * gain;
    }
}
