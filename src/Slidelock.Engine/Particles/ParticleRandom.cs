namespace Slidelock.Engine.Particles;

/// <summary>
/// A small xorshift generator: the same seed gives the same particles on every run and .NET version,
/// and drawing from it never allocates.
/// </summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(int seed) => state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16_777_216f);
    }
}
