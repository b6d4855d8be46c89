namespace Slidelock.Engine.Particles;

/// <summary>Emits <paramref name="Count"/> particles at once when the emitter's clock reaches <paramref name="Time"/> seconds of a cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
