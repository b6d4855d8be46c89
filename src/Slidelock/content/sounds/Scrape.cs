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
        var x = new float[TuneEverySamples];
        var y = new float[TuneEverySamples];
        var g = new float[TuneEverySamples];
        int start = Signal.SampleCount(atSeconds);
        int count = Math.Min(Signal.SampleCount(seconds), target.Length - start);
        for (int done = 0; done < count; done += TuneEverySamples)
        {
            int length = Math.Min(TuneEverySamples, count - done);
            double progress = (double)done / count;
            double hz = fromHz * Math.Pow(toHz / fromHz, progress);
            band.Tune(hz);
            overtone.Tune(hz * 2.7);
            noise.Fill(x, 0, length);
            Array.Copy(x, y, length);
            noise.Fill(g, 0, length);
            band.Process(x, 0, length);
            overtone.Process(y, 0, length);
            for (int j = 0; j < length; j++)
            {
                g[j] = grit.Process(g[j]);
            }

            // A quick onset, then a fade over the last stretch as the part slows against its stop.
            float level = (float)Math.Min(1.0, Signal.TimeOf(done) / 0.012) * Envelope.FadeOut(progress, 0.85, 1.0) * gain;
            for (int j = 0; j < length; j++)
            {
                target[start + done + j] += (x[j] + 0.5f * y[j]) * (0.4f + 6f * Math.Abs(g[j])) * level;
            }
        }
    }
}
