namespace Slidelock.Content.Sounds;

/// <summary>
/// How one recording of a shot differs from the gun's own voice: every frequency scaled by <c>Pitch</c> (and every
/// decay by its inverse, as a shade hotter or cooler load would), the tail's length and the echo's delay scaled, the
/// level moved by <c>LevelDecibels</c>, and a noise seed of its own.
/// </summary>
public readonly record struct ShotTake(double Pitch, double Tail, double Echo, double LevelDecibels)
{
    /// <summary>The takes of every gun: within 3 % in pitch, 5 % in tail and echo and 0.7 dB in level.</summary>
    public static readonly ShotTake[] All =
    [
        new(1.000, 1.00, 1.00, 0.0),
        new(1.030, 0.95, 1.04, 0.7),
        new(0.972, 1.05, 0.96, -0.7),
        new(1.014, 0.97, 1.02, -0.35),
        new(0.986, 1.03, 0.98, 0.4),
    ];

    public ShotVoice Apply(ShotVoice v) => v with
    {
        CrackHighPassHz = v.CrackHighPassHz * Pitch,
        CrackLowPassHz = Math.Min(v.CrackLowPassHz * Pitch, Signal.SampleRate * 0.45),
        CrackTau = v.CrackTau / Pitch,
        BodyLowPassHz = v.BodyLowPassHz * Pitch,
        BodyTau = v.BodyTau / Pitch,
        ThumpHz = v.ThumpHz * Pitch,
        ThumpTau = v.ThumpTau / Pitch,
        TailSeconds = v.TailSeconds * Tail,
        TailLowPassHz = v.TailLowPassHz * Pitch,
        EchoSeconds = v.EchoSeconds * Echo,
    };
}
