namespace Slidelock.Engine.Particles;

/// <summary>A value picked uniformly between two bounds for each new particle; equal bounds give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public static implicit operator FloatRange(float value) => new(value);

    internal float Sample(ref ParticleRandom random) => Min + ((Max - Min) * random.NextFloat());
}
