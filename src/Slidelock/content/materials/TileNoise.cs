namespace Slidelock.Content.Materials;

/// <summary>
/// Seeded value noise that tiles: lattice values repeat every <c>period</c> cells, so textures built from it
/// wrap without seams. Pure integer hashing, so every run gives the same pixels.
/// </summary>
public readonly struct TileNoise(int seed)
{
    public int Seed { get; } = seed;

    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393) + (uint)(y * 668265263) + (uint)(seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return h ^ (h >> 16);
        }
    }

    /// <summary>A lattice value in [0, 1].</summary>
    public float Lattice(int x, int y, int periodX, int periodY)
    {
        x = ((x % periodX) + periodX) % periodX;
        y = ((y % periodY) + periodY) % periodY;
        return (Hash(x, y, Seed) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>Smooth noise in [0, 1] at (u, v) in [0, 1) across a tile of <paramref name="period"/> cells.</summary>
    public float Value(float u, float v, int period) => Value(u, v, period, period);

    /// <summary>As <see cref="Value(float, float, int)"/> with different cell counts across and down (grain).</summary>
    public float Value(float u, float v, int periodX, int periodY)
    {
        var x = u * periodX;
        var y = v * periodY;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lattice(x0, y0, periodX, periodY);
        var b = Lattice(x0 + 1, y0, periodX, periodY);
        var c = Lattice(x0, y0 + 1, periodX, periodY);
        var d = Lattice(x0 + 1, y0 + 1, periodX, periodY);
        var top = a + ((b - a) * fx);
        var bottom = c + ((d - c) * fx);
        return top + ((bottom - top) * fy);
    }

    /// <summary>Fractal sum of octaves, each twice as fine and half as strong; result in [0, 1].</summary>
    public float Fractal(float u, float v, int basePeriod, int octaves, float gain = 0.5f)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        var period = basePeriod;
        for (var o = 0; o < octaves; o++)
        {
            sum += new TileNoise(Seed + (o * 7919)).Value(u, v, period) * weight;
            total += weight;
            weight *= gain;
            period *= 2;
        }

        return sum / total;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
