namespace Slidelock.Content.Sounds;

/// <summary>
/// Far ground answering a long gun outdoors: darker copies of the shot arriving later and softer, each one duller and
/// a little further behind the last, so the report rolls away instead of stopping.
/// </summary>
internal static class RollingEcho
{
    private const int Repeats = 4;

    public static void Add(float[] samples, double firstSeconds, float gain)
    {
        var source = (float[])samples.Clone();
        Biquad.LowPass(1800).Process(source);
        OnePole.HighPass(90.0).Process(source);
        var delay = firstSeconds;
        var g = gain;
        for (var i = 0; i < Repeats; i++)
        {
            var offset = Signal.SampleCount(delay);
            for (var k = 0; k + offset < samples.Length; k++)
            {
                samples[k + offset] += source[k] * g;
            }

            Biquad.LowPass(1100 - (i * 180)).Process(source);
            delay += firstSeconds * (0.6 + (0.2 * i));
            g *= 0.6f;
        }
    }
}
