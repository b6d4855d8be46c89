using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>The last steps of every recipe: fade, soft clip, level to a fixed peak, convert to 16-bit.</summary>
public static class Mastering
{
    public const double PeakDecibels = -1.0;

    /// <summary>tanh saturation scaled so a full-scale input stays at full scale; higher drive means denser.</summary>
    public static void SoftClip(float[] samples, float drive)
    {
        Normalize(samples, 0.0);
        float scale = 1f / MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * drive) * scale;
        }
    }

    public static void Normalize(float[] samples, double peakDecibels)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        if (peak <= 0f)
        {
            return;
        }

        float gain = (float)Math.Pow(10.0, peakDecibels / 20.0) / peak;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fade over the last <paramref name="seconds"/>, so no clip ends on a step.</summary>
    public static void FadeTail(float[] samples, double seconds)
    {
        int count = Math.Min(samples.Length, Signal.SampleCount(seconds));
        int start = samples.Length - count;
        for (int i = 0; i < count; i++)
        {
            samples[start + i] *= (float)(0.5 + 0.5 * Math.Cos(Math.PI * i / count));
        }
    }

    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
        }

        return pcm;
    }

    public static SoundClip Finish(string name, float[] samples, float drive, double fadeSeconds)
    {
        FadeTail(samples, fadeSeconds);
        SoftClip(samples, drive);
        Normalize(samples, PeakDecibels);
        return new SoundClip(name, ToPcm(samples), Signal.SampleRate);
    }
}
