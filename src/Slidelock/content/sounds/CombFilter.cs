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

    /// <summary>Adds this comb's output for a block of input to <paramref name="sum"/>.</summary>
    public void AddTo(float[] input, float[] sum)
    {
        float[] line = buffer;
        int at = position;
        float low = lowPassed;
        float keep = damping;
        float take = 1f - damping;
        float back = feedback;
        for (int i = 0; i < input.Length; i++)
        {
            float delayed = line[at];
            low = delayed * take + low * keep;
            line[at] = input[i] + low * back;
            at = at + 1 == line.Length ? 0 : at + 1;
            sum[i] += delayed;
        }

        position = at;
        lowPassed = low;
    }
}
