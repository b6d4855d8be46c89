using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>
/// A spent case hitting the floor. Brass rings as a thin tube (inharmonic partials 3–9 kHz); the two
/// variants differ in which modes the impact excites and in a small second bounce. Hull cases thud duller.
/// </summary>
internal static class CaseRecipes
{
    private static readonly Partial[] BrassFirst =
    [
        new(3100, 0.050, 1.0f), new(5400, 0.038, 0.7f), new(7300, 0.028, 0.5f), new(8800, 0.020, 0.35f),
    ];

    private static readonly Partial[] BrassSecond =
    [
        new(3500, 0.045, 0.9f), new(4700, 0.034, 0.8f), new(6600, 0.024, 0.6f), new(8400, 0.018, 0.4f),
    ];

    private static readonly Partial[] Hull = [new(1900, 0.020, 1.0f), new(3300, 0.015, 0.6f), new(4700, 0.010, 0.3f)];

    private static readonly Partial[] HullHead = [new(3400, 0.018, 1.0f), new(6000, 0.012, 0.6f)];

    public static SoundClip Land(string name, MechanismVoice m, int variant, ulong seed)
    {
        var s = Signal.Create(0.30);
        var noise = new SeededNoise(seed);
        var partials = m.HullCase ? Hull : variant == 1 ? BrassFirst : BrassSecond;
        // A hull lands on its rim or its side; the two ring a little apart.
        double scale = m.HullCase && variant == 2 ? m.CaseScale * 1.08 : m.CaseScale;
        Strike(s, 0.0, partials, scale, noise, 1.0f);
        if (m.HullCase)
        {
            // The brass head rings briefly over the plastic thud.
            Hits.Knock(s, 0.0, 600, 0.008, 0.7f);
            Hits.Ring(s, 0.0, HullHead, 0.3f, scale);
        }

        double bounce = variant == 1 ? 0.085 : 0.07;
        Strike(s, bounce, partials, scale, noise, 0.4f);
        if (variant == 2)
        {
            Strike(s, bounce + 0.045, partials, scale, noise, 0.15f);
        }

        return Mastering.Finish(name, s, 1.4f, 0.04, Levels.CaseLanding);
    }

    private static void Strike(float[] s, double at, ReadOnlySpan<Partial> partials, double scale, SeededNoise noise, float gain)
    {
        Hits.Click(s, at, noise, 0.0003, 4000, 0.5f * gain);
        Hits.Ring(s, at, partials, gain, scale);
    }
}
