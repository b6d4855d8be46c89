using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>
/// A shot in four layers: a high-passed crack (the first milliseconds), a noise body, a pitch-dropping
/// thump under both, and a room tail fed by the crack and body plus a darker noise bed.
/// </summary>
internal static class ShotRecipe
{
    public static SoundClip Render(string name, ShotVoice v, ulong seed) =>
        Mastering.Finish(name, Layers(v, seed), v.Drive, 0.04);

    /// <summary>The unlevelled mix, for recipes that add to a shot (the launcher's whoosh).</summary>
    public static float[] Layers(ShotVoice v, ulong seed)
    {
        var output = Signal.Create(v.LengthSeconds);
        var noise = new SeededNoise(seed);
        var crackHighPass = Biquad.HighPass(v.CrackHighPassHz);
        var crackLowPass = Biquad.LowPass(v.CrackLowPassHz);
        var bodyLowPass = Biquad.LowPass(v.BodyLowPassHz, 0.9);
        var bodyHighPass = OnePole.HighPass(180.0);
        var thump = new Thump(v.ThumpHz, v.ThumpHz * 2.2, 0.012);
        var bedLowPass = Biquad.LowPass(v.TailLowPassHz);
        var room = new RoomTail(v.TailSeconds, v.RoomSize, 0.4f);
        var crackLevel = new AttackDecayEnvelope(0.0003, v.CrackTau);
        var bodyLevel = new AttackDecayEnvelope(0.0012, v.BodyTau);
        var thumpLevel = new AttackDecayEnvelope(0.0015, v.ThumpTau);
        var bedLevel = new AttackDecayEnvelope(0.02, Envelope.TauFor60Db(v.TailSeconds) * 1.4);

        for (int i = 0; i < output.Length; i++)
        {
            float crack = crackLowPass.Process(crackHighPass.Process(noise.Next())) * v.CrackGain * crackLevel.Next();
            float body = bodyHighPass.Process(bodyLowPass.Process(noise.Next())) * v.BodyGain * bodyLevel.Next();
            float low = thump.Next() * v.ThumpGain * thumpLevel.Next();
            float bed = bedLowPass.Process(noise.Next()) * bedLevel.Next();
            float wet = room.Process(crack + body);
            output[i] = crack + body + low + v.TailGain * (wet * 2.5f + bed * 1.6f);
        }

        return output;
    }
}
