namespace Slidelock.Content.Sounds;

/// <summary>
/// Steel sliding on steel: band-passed noise swept in pitch, roughened by slow random bumps in level.
/// </summary>
public static class Scrape
{
    private const int TuneEverySamples = 16;

    public static void Render(float[] target, double atSeconds, double seconds, double fromHz, double toHz, SeededNoise noise, float gain)
    {
        var band = Biquad.BandPass(fromHz, 3.0);
        var overtone = Biquad.BandPass(fromHz * 2.7, 5.0);
        var grit = OnePole.LowPass(120.0);
        int start = Signal.SampleCount(atSeconds);
        int count = Signal.SampleCount(seconds);
        int end = Math.Min(target.Length, start + count);
        for (int i = start; i < end; i++)
        {
            double progress = (double)(i - start) / count;
            if ((i - start) % TuneEverySamples == 0)
            {
                double hz = fromHz * Math.Pow(toHz / fromHz, progress);
                band.Tune(hz);
                overtone.Tune(hz * 2.7);
            }

            float roughness = 0.4f + 6f * Math.Abs(grit.Process(noise.Next()));
            double t = Signal.TimeOf(i - start);
            float level = (float)Math.Min(1.0, t / 0.012) * Envelope.FadeOut(progress, 0.85, 1.0);
            float x = noise.Next();
            target[i] += (band.Process(x) + 0.5f * overtone.Process(x)) * roughness * level * gain;
        }
    }
}
