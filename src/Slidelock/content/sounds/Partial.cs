namespace Slidelock.Content.Sounds;

/// <summary>One ringing mode of a struck part: frequency, time constant of its decay, relative level.</summary>
public readonly record struct Partial(double Hz, double DecayTau, float Gain);
