namespace Slidelock.Content.Sounds;

/// <summary>
/// The dials of one family's moving parts. <c>Pitch</c> scales every ringing partial (bigger steel rings lower);
/// the pull sweeps its scrape from <c>PullLowHz</c> to <c>PullHighHz</c>; <c>CaseScale</c> tunes the landing ting;
/// a hull case (plastic shell with a brass head) lands duller than a drawn brass case.
/// </summary>
public sealed record MechanismVoice(
    double Pitch,
    double PullSeconds,
    double PullLowHz,
    double PullHighHz,
    double ClackHz,
    float ClackWeight,
    double HollowHz,
    double CaseScale,
    bool HullCase);
