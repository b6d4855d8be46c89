/*
 * Mixes three enveloped layers, a dark noise puff, a falling thump and a slower noise wash, into
 * one short buffer through a shared scratch array, then adds the action's ring and knock before
 * mastering.
 */
using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>
/// The suppressed shot: the gas puff is cut to a dark thud and what is left is mostly the action cycling.
/// </summary>
internal static class SuppressedRecipe
{
    private static readonly Partial[] ActionPartials = [new(1300, 0.015, 0.6f), new(2400, 0.010, 0.4f)];

    public static SoundClip Render(string name, ShotVoice v, MechanismVoice m, ulong seed, ShotTake take)
    {
        // From here v.ThumpHz already carries the take's pitch; the fixed 700 Hz cutoff and
        // m.Pitch do not, so they are multiplied by it below.
        v = take.Apply(v);
        var s = Signal.Create(0.25);
        var layer = new float[s.Length];
        var noise = new SeededNoise(seed);

        noise.Fill(layer);
        Biquad.LowPass(700 * take.Pitch, 0.8).Process(layer);
        Biquad.LowPass(700 * take.Pitch, 0.8).Process(layer);
        new AttackDecayEnvelope(0.001, 0.02).Apply(layer);
        Signal.AddScaled(s, layer, 2.5f);

        // Render overwrites the scratch layer, so the puff must already be in the mix. A ThumpHz
        // of 100 falls from 260 Hz towards 125 Hz.
        new Thump(v.ThumpHz * 1.25, v.ThumpHz * 2.6, 0.01).Render(layer);
        new AttackDecayEnvelope(0.0015, 0.028).Apply(layer);
        Signal.AddScaled(s, layer, 0.9f);

        noise.Fill(layer);
        Biquad.LowPass(400).Process(layer);
        new AttackDecayEnvelope(0.012, 0.05).Apply(layer);
        Signal.AddScaled(s, layer, 0.5f);

        Hits.Ring(s, 0.012, ActionPartials, 0.05f, m.Pitch * take.Pitch);
        Hits.Knock(s, 0.012, m.ClackHz, 0.01, 0.12f);
        // Apply leaves LevelDecibels out, so the take's level is added here.
        return Mastering.Finish(name, s, 1.6f, 0.03, Levels.Suppressed + take.LevelDecibels);
    }
}
