using System.Numerics;

namespace Slidelock.Engine.Particles;

/// <summary>A vector picked per component between two bounds for each new particle.</summary>
public readonly record struct Vector3Range(Vector3 Min, Vector3 Max)
{
    public Vector3Range(Vector3 value)
        : this(value, value)
    {
    }

    public static implicit operator Vector3Range(Vector3 value) => new(value);

    internal Vector3 Sample(ref ParticleRandom random) => new(
        Min.X + ((Max.X - Min.X) * random.NextFloat()),
        Min.Y + ((Max.Y - Min.Y) * random.NextFloat()),
        Min.Z + ((Max.Z - Min.Z) * random.NextFloat()));
}
