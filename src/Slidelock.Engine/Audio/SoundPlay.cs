namespace Slidelock.Engine.Audio;

/// <summary>One play of a sound source, as recorded for the script driver and tests.</summary>
public readonly record struct SoundPlay(string Source, double TimeSeconds, bool OneShot, float Pitch, float Volume, string Clip = "");
