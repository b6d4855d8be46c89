using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>
/// A shot in four layers: a high-passed crack (the first milliseconds), a noise body, a pitch-dropping
/// thump under both, and a room tail fed by the crack and body plus a darker noise bed.
/// </summary>
internal static class ShotRecipe
{
    public static SoundClip Render(string name, ShotVoice v, ulong seed, double loudnessDecibels) =>
        Mastering.FinishReport(name, Layers(v, seed), v.Drive, 0.04, loudnessDecibels);

    /// <summary>The unlevelled mix, for recipes that add to a shot (the launcher's whoosh).</summary>
    public static float[] Layers(ShotVoice v, ulong seed)
    {
        int n = Signal.SampleCount(v.LengthSeconds);
        var noise = new SeededNoise(seed);
        var crack = new float[n];
        noise.Fill(crack);
        Biquad.HighPass(v.CrackHighPassHz).Process(crack);
        Biquad.LowPass(v.CrackLowPassHz).Process(crack);
        new AttackDecayEnvelope(0.0003, v.CrackTau).Apply(crack);

        var body = new float[n];
        noise.Fill(body);
        Biquad.LowPass(v.BodyLowPassHz, 0.9).Process(body);
        OnePole.HighPass(180.0).Process(body);
        new AttackDecayEnvelope(0.0012, v.BodyTau).Apply(body);

        // The room hears the crack and the body; the thump is too low to excite it.
        var dry = new float[n];
        Signal.AddScaled(dry, crack, v.CrackGain);
        Signal.AddScaled(dry, body, v.BodyGain);
        var output = new float[n];
        new RoomTail(v.TailSeconds, v.RoomSize, 0.4f).Process(dry, output);
        Signal.Scale(output, v.TailGain * 2.5f);
        Signal.AddScaled(output, dry, 1f);

        new Thump(v.ThumpHz, v.ThumpHz * 2.2, 0.012).Render(crack);
        new AttackDecayEnvelope(0.0015, v.ThumpTau).Apply(crack);
        Signal.AddScaled(output, crack, v.ThumpGain);

        noise.Fill(body);
        Biquad.LowPass(v.TailLowPassHz).Process(body);
        new AttackDecayEnvelope(0.02, Envelope.TauFor60Db(v.TailSeconds) * 1.4).Apply(body);
        Signal.AddScaled(output, body, v.TailGain * 1.6f);
        if (v.EchoSeconds > 0)
        {
            RollingEcho.Add(output, v.EchoSeconds, v.EchoGain);
        }

        return output;
    }
}
