/*
 * Filters by moving one stored value a fixed fraction of the way towards each input: the low-pass
 * returns that value, the high-pass the input minus it. Both Process overloads carry the state on,
 * so a signal can be filtered in consecutive blocks, but unrelated signals need separate
 * instances.
 */
namespace Slidelock.Content.Sounds;

/// <summary>First-order low-pass or high-pass (6 dB per octave); cheap tone shaping.</summary>
public sealed class OnePole
{
    private readonly float coefficient;
    private readonly bool highPass;
    private float state;

    private OnePole(double cutoffHz, bool highPass)
    {
        // Turns the cutoff into a per-sample step below 1: 120 Hz at 44100 gives 1 - exp(-0.0171),
        // about 0.017.
        coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / Signal.SampleRate));
        this.highPass = highPass;
    }

    public static OnePole LowPass(double cutoffHz) => new(cutoffHz, highPass: false);

    public static OnePole HighPass(double cutoffHz) => new(cutoffHz, highPass: true);

    /// <summary>Filters a buffer in place.</summary>
    public void Process(float[] samples)
    {
        float c = coefficient;
        float s = state;
        for (int i = 0; i < samples.Length; i++)
        {
            s += c * (samples[i] - s);
            samples[i] = highPass ? samples[i] - s : s;
        }

        state = s;
    }

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return highPass ? input - state : state;
    }
}
