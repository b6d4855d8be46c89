using Slidelock.Engine.Audio;

namespace Slidelock.Content.Sounds;

/// <summary>
/// The last steps of every recipe: fade, soft clip, level, convert to 16-bit. A shot is levelled to the peak; every
/// other sound to a loudness of its own (<see cref="Levels"/>), so the mix is by loudness as a player hears a gun, never
/// by peak, which would make a magazine click as loud as a shot.
/// </summary>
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

    /// <summary>How long a stretch the loudness is measured over: about what the ear integrates a click into.</summary>
    public const double LoudnessWindowSeconds = 0.05;

    /// <summary>Finished at full peak: for the shot and the blast, the loudest sounds of a scene.</summary>
    public static SoundClip Finish(string name, float[] samples, float drive, double fadeSeconds)
    {
        FadeTail(samples, fadeSeconds);
        SoftClip(samples, drive);
        Normalize(samples, PeakDecibels);
        return new SoundClip(name, ToPcm(samples), Signal.SampleRate);
    }

    /// <summary>
    /// A report finished at a loudness: saturated harder until it reaches the loudness under the peak ceiling (a denser
    /// report, as a bigger load is), then turned down to it.
    /// </summary>
    public static SoundClip FinishReport(string name, float[] samples, float drive, double fadeSeconds, double loudnessDecibels)
    {
        FadeTail(samples, fadeSeconds);
        var work = new float[samples.Length];
        var target = Math.Pow(10.0, loudnessDecibels / 20.0);
        for (var attempt = 0; attempt < 8; attempt++)
        {
            Array.Copy(samples, work, samples.Length);
            SoftClip(work, drive);
            Normalize(work, PeakDecibels);
            if (Loudness(work) >= target)
            {
                break;
            }

            drive *= 1.3f;
        }

        var now = Loudness(work);
        if (now > target)
        {
            Signal.Scale(work, (float)(target / now));
        }

        return new SoundClip(name, ToPcm(work), Signal.SampleRate);
    }

    /// <summary>Finished at a loudness (dBFS of the loudest window), never above the peak ceiling.</summary>
    public static SoundClip Finish(string name, float[] samples, float drive, double fadeSeconds, double loudnessDecibels)
    {
        FadeTail(samples, fadeSeconds);
        SoftClip(samples, drive);
        var now = Loudness(samples);
        if (now > 0)
        {
            var gain = (float)Math.Pow(10.0, (loudnessDecibels - (20.0 * Math.Log10(now))) / 20.0);
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        if (Peak(samples) > Math.Pow(10.0, PeakDecibels / 20.0))
        {
            Normalize(samples, PeakDecibels);
        }

        return new SoundClip(name, ToPcm(samples), Signal.SampleRate);
    }

    /// <summary>The RMS of the loudest stretch of <see cref="LoudnessWindowSeconds"/> (the whole clip if shorter), linear.</summary>
    public static double Loudness(ReadOnlySpan<float> samples)
    {
        int window = Math.Max(1, Math.Min(samples.Length, Signal.SampleCount(LoudnessWindowSeconds)));
        double sum = 0;
        for (int i = 0; i < window; i++)
        {
            sum += samples[i] * samples[i];
        }

        double best = sum;
        for (int i = window; i < samples.Length; i++)
        {
            sum += (samples[i] * samples[i]) - (samples[i - window] * samples[i - window]);
            best = Math.Max(best, sum);
        }

        return Math.Sqrt(Math.Max(0, best) / window);
    }

    public static double LoudnessDecibels(SoundClip clip)
    {
        var samples = new float[clip.Samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = clip.Samples[i] / 32767f;
        }

        return 20.0 * Math.Log10(Math.Max(1e-9, Loudness(samples)));
    }

    /// <summary>The clip made louder or quieter by <paramref name="decibels"/>, never above the peak ceiling.</summary>
    public static SoundClip Gain(SoundClip clip, double decibels)
    {
        var samples = new float[clip.Samples.Length];
        float gain = (float)Math.Pow(10.0, decibels / 20.0);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = clip.Samples[i] / 32767f * gain;
        }

        if (Peak(samples) > Math.Pow(10.0, PeakDecibels / 20.0))
        {
            Normalize(samples, PeakDecibels);
        }

        return new SoundClip(clip.Name, ToPcm(samples), clip.SampleRate);
    }

    /// <summary>
    /// The clip made louder or quieter, its peaks then rounded off under <paramref name="ceilingDecibels"/>: a strike's
    /// first spike is squeezed while the ring that sets its loudness passes almost untouched.
    /// </summary>
    public static SoundClip Gain(SoundClip clip, double decibels, double ceilingDecibels)
    {
        var samples = new float[clip.Samples.Length];
        float gain = (float)Math.Pow(10.0, decibels / 20.0);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = clip.Samples[i] / 32767f * gain;
        }

        var ceiling = (float)Math.Pow(10.0, ceilingDecibels / 20.0);
        var knee = ceiling * 0.5f;
        if (Peak(samples) > knee)
        {
            // Linear to half the ceiling, then a tanh shoulder that meets the ceiling only at infinity.
            var room = ceiling - knee;
            for (int i = 0; i < samples.Length; i++)
            {
                var a = Math.Abs(samples[i]);
                if (a > knee)
                {
                    samples[i] = Math.Sign(samples[i]) * (knee + (room * MathF.Tanh((a - knee) / room)));
                }
            }
        }

        return new SoundClip(clip.Name, ToPcm(samples), clip.SampleRate);
    }

    private static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }
}
