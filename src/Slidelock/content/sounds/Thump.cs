namespace Slidelock.Content.Sounds;

/// <summary>
/// A sine whose pitch falls from <c>startHz</c> towards <c>endHz</c>: the low punch of a shot or a slam.
/// The phase starts at zero so the thump never begins with a step.
/// </summary>
public sealed class Thump
{
    private const double TwoPi = 2.0 * Math.PI;
    private readonly double endStep;
    private readonly double dropFactor;
    private double extraStep;
    private double phase;

    public Thump(double endHz, double startHz, double dropTau)
    {
        endStep = TwoPi * endHz / Signal.SampleRate;
        extraStep = TwoPi * (startHz - endHz) / Signal.SampleRate;
        dropFactor = Math.Exp(-1.0 / (dropTau * Signal.SampleRate));
    }

    /// <summary>Writes the next stretch of the sine over <paramref name="target"/>.</summary>
    public void Render(float[] target)
    {
        for (int i = 0; i < target.Length; i++)
        {
            target[i] = Next();
        }
    }

    public float Next()
    {
        float sample = MathF.Sin((float)phase);
        phase += endStep + extraStep;
        extraStep *= dropFactor;
        if (phase > TwoPi)
        {
            phase -= TwoPi;
        }

        return sample;
    }
}
