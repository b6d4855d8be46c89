/*
 * Synthesises two clips by mixing noise layers into one buffer and handing it to Mastering. Launch
 * adds a swept roar to the layers ShotRecipe returns, while Explosion filters and shapes one
 * scratch buffer repeatedly, adding each result to the mix. Within each method, one seeded
 * generator supplies successive draws, so moving or adding a draw changes the later layers.
 */
using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>The launcher's firing (back-blast plus the rocket's whoosh leaving) and the warhead's explosion.</summary>
internal static class BlastRecipes
{
    /// <summary>
    /// Pitch and level hold still for this many samples; a smaller step is smoother but costs more
    /// exponentials.
    /// </summary>
    private const int TuneEverySamples = 16;

    public static SoundClip Launch(string name, ShotVoice v, ulong seed, double loudnessDecibels)
    {
        var s = ShotRecipe.Layers(v, seed);
        var noise = new SeededNoise(seed ^ 0x5DEECE66DUL);
        var roar = new float[s.Length];
        var air = new float[s.Length];
        noise.Fill(roar);
        noise.Fill(air);
        OnePole.LowPass(5000).Process(air);
        var band = Biquad.BandPass(3000, 1.4);
        for (int start = 0; start < s.Length; start += TuneEverySamples)
        {
            // The motor's roar falls in pitch as the rocket flies away.
            double t = Signal.TimeOf(start);
            // Falls from 3000 Hz towards 700 Hz: at 0.35 s it is 700 + 2300 × 0.368, about 1546
            // Hz.
            band.Tune(700 + 2300 * Math.Exp(-t / 0.35));
            // Rises over 40 ms, holds until 80 ms, then decays; the first block has t = 0 and adds
            // nothing.
            float level = (float)(Math.Min(1.0, t / 0.04) * Math.Exp(-Math.Max(0.0, t - 0.08) / 0.3));
            // The last block may be shorter than the step.
            int length = Math.Min(TuneEverySamples, s.Length - start);
            band.Process(roar, start, length);
            for (int j = start; j < start + length; j++)
            {
                s[j] += (roar[j] * 1.3f + air[j] * 0.15f) * level;
            }
        }

        return Mastering.FinishReport(name, s, v.Drive, 0.08, loudnessDecibels);
    }

    public static SoundClip Explosion(string name, ulong seed)
    {
        var s = Signal.Create(2.0);
        var layer = new float[s.Length];
        var noise = new SeededNoise(seed);

        noise.Fill(layer);
        Biquad.HighPass(1500).Process(layer);
        new AttackDecayEnvelope(0.0003, 0.006).Apply(layer);
        Signal.AddScaled(s, layer, 0.8f);

        noise.Fill(layer);
        Biquad.LowPass(1200, 0.8).Process(layer);
        new AttackDecayEnvelope(0.004, 0.18).Apply(layer);
        Signal.AddScaled(s, layer, 1.2f);

        noise.Fill(layer);
        Biquad.LowPass(250, 0.9).Process(layer);
        // A second pass steepens the cut above 250 Hz.
        Biquad.LowPass(250, 0.9).Process(layer);
        new AttackDecayEnvelope(0.03, 0.5).Apply(layer);
        Signal.AddScaled(s, layer, 3.0f);

        new Thump(42, 110, 0.04).Render(layer);
        new AttackDecayEnvelope(0.002, 0.25).Apply(layer);
        Signal.AddScaled(s, layer, 1.2f);

        // Sparse grains of falling debris, thinning out over the second and a half.
        var chance = new AttackDecayEnvelope(0.0, 0.6);
        for (int i = 0; i < layer.Length; i++)
        {
            // The envelope steps once per sample, hit or not, so the odds fall from 0.004 to about
            // 0.0015 by 0.6 s. Misses write zero, clearing the previous layer.
            layer[i] = noise.NextUnit() < 0.004f * chance.Next() ? noise.Next() * 6f : 0f;
        }

        Biquad.BandPass(2500, 4.0).Process(layer);
        Biquad.LowPass(4500).Process(layer);
        new AttackDecayEnvelope(0.0, 0.7).Apply(layer);
        Signal.AddScaled(s, layer, 1f);

        RoomTail.Apply(s, 1.6, 2.0, 0.3f);
        return Mastering.Finish(name, s, 2.5f, 0.2);
    }
}
