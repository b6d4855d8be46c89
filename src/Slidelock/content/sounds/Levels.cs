namespace Slidelock.Content.Sounds;

/// <summary>
/// Loudness of each kind of sound, dBFS of its loudest 50 ms. The shot, levelled to the peak, lands near −7 to −8:
/// handling sits some 15 dB under it, as a slide or magazine does beside a report.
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
}
