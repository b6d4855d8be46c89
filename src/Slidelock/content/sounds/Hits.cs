namespace Slidelock.Content.Sounds;

/// <summary>
/// Strikes written into a buffer: a broadband impact transient and the damped modes it excites.
/// Steel parts ring as a few inharmonic partials, which is what makes a click read as metal.
/// </summary>
public static class Hits
{
    /// <summary>High-passed noise with an instant attack and a fall of <paramref name="tau"/> seconds.</summary>
    public static void Click(float[] target, double atSeconds, SeededNoise noise, double tau, double highPassHz, float gain)
    {
        var highPass = Biquad.HighPass(highPassHz);
        float level = gain;
        float fall = (float)Math.Exp(-1.0 / (tau * Signal.SampleRate));
        int start = Signal.SampleCount(atSeconds);
        int end = Math.Min(target.Length, start + Signal.SampleCount(tau * 8.0));
        for (int i = start; i < end; i++)
        {
            target[i] += highPass.Process(noise.Next()) * level;
            level *= fall;
        }
    }

    /// <summary>Damped sines; <paramref name="pitch"/> scales every frequency (a bigger part rings lower).</summary>
    public static void Ring(float[] target, double atSeconds, ReadOnlySpan<Partial> partials, float gain, double pitch)
    {
        int start = Signal.SampleCount(atSeconds);
        foreach (var partial in partials)
        {
            // A rotating phasor costs two multiplies a sample where sin and exp would cost far more.
            double w = 2.0 * Math.PI * Math.Min(partial.Hz * pitch, Signal.SampleRate * 0.45) / Signal.SampleRate;
            double damping = Math.Exp(-1.0 / (partial.DecayTau * Signal.SampleRate));
            double stepRe = Math.Cos(w) * damping;
            double stepIm = Math.Sin(w) * damping;
            double re = 1.0;
            double im = 0.0;
            int end = Math.Min(target.Length, start + Signal.SampleCount(partial.DecayTau * 9.0));
            float level = gain * partial.Gain;
            for (int i = start; i < end; i++)
            {
                target[i] += (float)im * level;
                double nextRe = re * stepRe - im * stepIm;
                im = re * stepIm + im * stepRe;
                re = nextRe;
            }
        }
    }

    /// <summary>A short pitch-dropping sine: the body of a part hitting its stop.</summary>
    public static void Knock(float[] target, double atSeconds, double hz, double tau, float gain)
    {
        var thump = new Thump(hz, hz * 1.8, tau * 0.5);
        var level = new AttackDecayEnvelope(0.0004, tau);
        int start = Signal.SampleCount(atSeconds);
        int end = Math.Min(target.Length, start + Signal.SampleCount(tau * 8.0));
        for (int i = start; i < end; i++)
        {
            target[i] += thump.Next() * gain * level.Next();
        }
    }
}
