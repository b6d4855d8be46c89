namespace Slidelock.Content.Sounds;

/// <summary>
/// A linear rise over the attack, then an exponential fall with time constant <c>decayTau</c>,
/// stepped one sample at a time: a multiply per sample in place of an exp.
/// </summary>
public sealed class AttackDecayEnvelope
{
    private readonly int attackSamples;
    private readonly float attackStep;
    private readonly float decayFactor;
    private int index;
    private float value;

    public AttackDecayEnvelope(double attackSeconds, double decayTau)
    {
        attackSamples = Math.Max(1, Signal.SampleCount(attackSeconds));
        attackStep = 1f / attackSamples;
        decayFactor = (float)Math.Exp(-1.0 / (decayTau * Signal.SampleRate));
    }

    /// <summary>Multiplies a buffer by the envelope's next values.</summary>
    public void Apply(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= Next();
        }
    }

    public float Next()
    {
        float current = value;
        if (index < attackSamples)
        {
            value = (index + 1) * attackStep;
            index++;
        }
        else
        {
            value *= decayFactor;
        }

        return current;
    }
}
