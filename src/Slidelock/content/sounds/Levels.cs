namespace Slidelock.Content.Sounds;

/// <summary>
/// Loudness of each kind of sound, dBFS of its loudest 50 ms, beside a report of <see cref="ReferenceShot"/>: handling
/// sits some 15 dB under it, as a slide or magazine does beside a report, and moves with its own gun's report
/// (<see cref="ReportLoudness"/>).
/// </summary>
public static class Levels
{
    /// <summary>The loudness of a typical report that the other levels are set against.</summary>
    public const double ReferenceShot = -7.5;

    public const double Suppressed = -15.0;
    public const double Action = -22.0;
    public const double Magazine = -22.0;
    public const double Click = -23.0;
    public const double CaseLanding = -21.0;
    public const double Tick = -30.0;

    /// <summary>No handling sound peaks over this, whatever its gun's report: a click's spike stays a click's.</summary>
    public const double HandlingPeak = -9.0;
}
