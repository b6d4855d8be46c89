namespace Slidelock.Engine.Particles;

/// <summary>One play of an emitter, as recorded for the script driver and tests.</summary>
public readonly record struct ParticlePlay(string Emitter, double TimeSeconds, float PlaybackSpeed);
