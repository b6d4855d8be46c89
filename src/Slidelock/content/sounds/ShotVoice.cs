namespace Slidelock.Content.Sounds;

/// <summary>
/// The dials of one family's shot. Times are seconds (taus are exponential time constants),
/// frequencies hertz, gains relative before the final levelling. A long gun heard outdoors adds a rolling echo whose
/// first answer comes <c>EchoSeconds</c> after the shot.
/// </summary>
public sealed record ShotVoice(
    double LengthSeconds,
    double CrackHighPassHz,
    double CrackLowPassHz,
    double CrackTau,
    float CrackGain,
    double BodyLowPassHz,
    double BodyTau,
    float BodyGain,
    double ThumpHz,
    double ThumpTau,
    float ThumpGain,
    double TailSeconds,
    double TailLowPassHz,
    float TailGain,
    double RoomSize,
    float Drive,
    double EchoSeconds = 0,
    float EchoGain = 0f);
