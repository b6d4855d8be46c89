using Slidelock.Gun;

namespace Slidelock.Content.Sounds;

/// <summary>
/// White noise from a fixed seed (SplitMix64), so every start-up synthesises the same samples.
/// </summary>
public sealed class SeededNoise
{
    private ulong state;

    public SeededNoise(ulong seed)
    {
        state = seed;
    }

    public ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next() => (NextBits() >> 40) * (1f / (1 << 23)) - 1f;

    /// <summary>Fills a buffer with <see cref="Next"/>; recipes work on whole buffers to keep start-up short.</summary>
    public void Fill(float[] target) => Fill(target, 0, target.Length);

    // Arrays rather than spans here and in the other block methods: unoptimised builds call the span indexer per sample.
    public void Fill(float[] target, int start, int count)
    {
        for (int i = start; i < start + count; i++)
        {
            target[i] = Next();
        }
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>A stable seed from a family and a clip kind; string hash codes change per process.</summary>
    public static ulong SeedOf(GunFamily family, string kind)
    {
        ulong hash = 14695981039346656037UL ^ (ulong)(int)family;
        foreach (char c in kind)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash;
    }
}
