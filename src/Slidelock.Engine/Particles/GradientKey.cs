using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Particles;

/// <summary>A colour, alpha included, at a point of a particle's life, 0 (born) to 1 (dies).</summary>
public readonly record struct GradientKey(float Time, Color Color);
