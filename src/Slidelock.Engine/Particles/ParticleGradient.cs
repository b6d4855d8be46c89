using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Particles;

/// <summary>A few colour keys over a particle's life, blended in straight lines and held beyond the first and last.</summary>
public sealed class ParticleGradient
{
    private readonly GradientKey[] keys;

    public ParticleGradient(params GradientKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        }

        this.keys = (GradientKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static ParticleGradient Constant(Color color) => new(new GradientKey(0f, color));

    /// <summary>From one colour to another; a fade out is <c>Linear(c, c.WithAlpha(0))</c>.</summary>
    public static ParticleGradient Linear(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    public ReadOnlySpan<GradientKey> Keys => keys;

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t <= b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Time) / span);
            }
        }

        return keys[^1].Color;
    }
}
