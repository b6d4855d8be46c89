namespace Slidelock.Content.Sounds;

/// <summary>Feedback comb with a low-pass in the loop, so high frequencies die first as in a real room.</summary>
public sealed class CombFilter
{
    private readonly float[] buffer;
    private readonly float feedback;
    private readonly float damping;
    private float lowPassed;
    private int position;

    public CombFilter(int delaySamples, float feedback, float damping)
    {
        buffer = new float[delaySamples];
        this.feedback = feedback;
        this.damping = damping;
    }

    public float Process(float input)
    {
        float delayed = buffer[position];
        lowPassed = delayed * (1f - damping) + lowPassed * damping;
        buffer[position] = input + lowPassed * feedback;
        position = position + 1 == buffer.Length ? 0 : position + 1;
        return delayed;
    }
}
