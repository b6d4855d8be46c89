namespace Slidelock.Content.Sounds;

/// <summary>Amplitude shapes as functions of time, in seconds from the sound's start.</summary>
public static class Envelope
{
    /// <summary>Time constant that falls 60 dB over <paramref name="seconds"/>; tails are described by their audible length.</summary>
    public static double TauFor60Db(double seconds) => seconds / 6.9078;

    /// <summary>One until <paramref name="start"/>, then a raised-cosine fall to zero at <paramref name="end"/>.</summary>
    public static float FadeOut(double t, double start, double end)
    {
        if (t <= start)
        {
            return 1f;
        }

        if (t >= end)
        {
            return 0f;
        }

        return (float)(0.5 + 0.5 * Math.Cos(Math.PI * (t - start) / (end - start)));
    }
}
