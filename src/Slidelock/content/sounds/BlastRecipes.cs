using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>The launcher's firing (back-blast plus the rocket's whoosh leaving) and the warhead's explosion.</summary>
internal static class BlastRecipes
{
    public static SoundClip Launch(string name, ShotVoice v, ulong seed)
    {
        var s = ShotRecipe.Layers(v, seed);
        var noise = new SeededNoise(seed ^ 0x5DEECE66DUL);
        var band = Biquad.BandPass(3000, 1.4);
        var air = OnePole.LowPass(5000);
        float level = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % 16 == 0)
            {
                // The motor's roar falls in pitch as the rocket flies away.
                double t = Signal.TimeOf(i);
                band.Tune(700 + 2300 * Math.Exp(-t / 0.35));
                level = (float)(Math.Min(1.0, t / 0.04) * Math.Exp(-Math.Max(0.0, t - 0.08) / 0.3));
            }

            s[i] += (band.Process(noise.Next()) * 1.3f + air.Process(noise.Next()) * 0.15f) * level;
        }

        return Mastering.Finish(name, s, v.Drive, 0.08);
    }

    public static SoundClip Explosion(string name, ulong seed)
    {
        var s = Signal.Create(2.0);
        var noise = new SeededNoise(seed);
        var crackHigh = Biquad.HighPass(1500);
        var burstLow = Biquad.LowPass(1200, 0.8);
        var rumbleLow = Biquad.LowPass(250, 0.9);
        var rumbleLower = Biquad.LowPass(250, 0.9);
        var debris = Biquad.BandPass(2500, 4.0);
        var debrisSoft = Biquad.LowPass(4500);
        var boom = new Thump(42, 110, 0.04);
        var crackLevel = new AttackDecayEnvelope(0.0003, 0.006);
        var burstLevel = new AttackDecayEnvelope(0.004, 0.18);
        var rumbleLevel = new AttackDecayEnvelope(0.03, 0.5);
        var boomLevel = new AttackDecayEnvelope(0.002, 0.25);
        var debrisLevel = new AttackDecayEnvelope(0.0, 0.7);
        var debrisChance = new AttackDecayEnvelope(0.0, 0.6);
        for (int i = 0; i < s.Length; i++)
        {
            float crack = crackHigh.Process(noise.Next()) * 0.8f * crackLevel.Next();
            float burst = burstLow.Process(noise.Next()) * 1.2f * burstLevel.Next();
            float rumble = rumbleLower.Process(rumbleLow.Process(noise.Next())) * 3.0f * rumbleLevel.Next();
            float low = boom.Next() * 1.2f * boomLevel.Next();
            // Sparse grains of falling debris, thinning out over the second and a half.
            float grain = noise.NextUnit() < 0.004f * debrisChance.Next() ? noise.Next() * 6f : 0f;
            s[i] = crack + burst + rumble + low + debrisSoft.Process(debris.Process(grain)) * debrisLevel.Next();
        }

        RoomTail.Apply(s, 1.6, 2.0, 0.3f);
        return Mastering.Finish(name, s, 2.5f, 0.2);
    }
}
