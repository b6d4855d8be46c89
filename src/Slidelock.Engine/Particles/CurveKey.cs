namespace Slidelock.Engine.Particles;

/// <summary>A value at a point of a particle's life, 0 (born) to 1 (dies).</summary>
public readonly record struct CurveKey(float Time, float Value);
