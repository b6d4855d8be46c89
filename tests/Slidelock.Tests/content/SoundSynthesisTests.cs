/*
 * Measures the synthesized gun sounds and the WAV encoder on raw 16-bit samples, without playing
 * anything. The family theories fetch a set through GunSoundSet.For and judge its clips by peak,
 * loudness, RMS level or brightness, using the helpers at the end of the class. Kinds pairs a
 * clip's name with its selector and length limits, and serves both the per-clip check and the
 * comparison between families. Offsets such as 220 and 2205 samples stand for 5 and 50 ms only at
 * 44100 Hz, the rate the first test asserts.
 */
using Slidelock.Gun;
using System.Buffers.Binary;
using System.Text;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Audio;

namespace Slidelock.Tests.Content;

public class SoundSynthesisTests
{
    /// <summary>
    /// A peak of -40 dBFS is a hundredth of full scale, about 328. This floor also keeps peak / 100
    /// at 3 or more in the cut-off check, so integer division cannot bring that limit down to zero.
    /// </summary>
    private const double MinimumPeakDecibels = -40.0;

    // Every clip kind with the lengths a scene can rely on (seconds).
    private static readonly (string Kind, Func<GunSoundSet, SoundClip> Clip, double Min, double Max)[] Kinds =
    [
        ("Shot", s => s.Shot, 0.25, 1.2),
        ("Suppressed", s => s.Suppressed, 0.15, 0.4),
        ("Dry", s => s.Dry, 0.03, 0.1),
        ("Pull", s => s.Pull, 0.15, 0.45),
        ("Release", s => s.Release, 0.05, 0.3),
        ("Pump", s => s.Pump, 0.2, 0.6),
        ("MagOut", s => s.MagOut, 0.05, 0.25),
        ("MagIn", s => s.MagIn, 0.06, 0.3),
        ("Selector", s => s.Selector, 0.02, 0.08),
        ("ShellLand1", s => s.ShellLand1, 0.08, 0.4),
        ("ShellLand2", s => s.ShellLand2, 0.08, 0.4),
        ("HammerCock", s => s.HammerCock, 0.04, 0.15),
        ("CylinderClick", s => s.CylinderClick, 0.03, 0.12),
        ("Explosion", s => s.Explosion, 1.5, 2.5),
        ("ZoomTick", s => s.ZoomTick, 0.01, 0.05),
    ];

    /// <summary>
    /// Built from the enum, so a family added there runs through the theories that use this data
    /// without an edit here.
    /// </summary>
    public static TheoryData<GunFamily> Families => new(Enum.GetValues<GunFamily>());

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_clip_is_levelled_below_full_scale_sized_and_ends_in_silence(GunFamily family)
    {
        var set = GunSoundSet.For(family);
        // Ties the table to the set: a clip added to AllClips without a row in Kinds fails here
        // instead of going unmeasured.
        Assert.Equal(Kinds.Length, set.AllClips().Length);
        foreach (var (kind, select, min, max) in Kinds)
        {
            var clip = select(set);
            int peak = Peak(clip.Samples);
            // The upper limit of -0.5 dB allows a peak of about 30935. A silent clip gives
            // negative infinity, which fails the lower limit.
            double peakDecibels = 20.0 * Math.Log10(peak / 32768.0);
            Assert.True(peakDecibels is >= MinimumPeakDecibels and <= -0.5, $"{family} {kind}: peak {peakDecibels:F2} dBFS");
            Assert.Equal(44100, clip.SampleRate);
            Assert.InRange(clip.LengthSeconds, min, max);
            // The slice would throw on a clip under 220 samples, but the length check before it
            // has already demanded at least 0.01 s, which is 441 samples.
            int lastFiveMilliseconds = Peak(clip.Samples.AsSpan(clip.Samples.Length - 220));
            Assert.True(lastFiveMilliseconds < peak / 100, $"{family} {kind} is cut off: {lastFiveMilliseconds} at its end");
        }
    }

    /// <summary>Mixed by loudness: the report stands 12 to 18 dB over the handling, and the suppressed shot under it.</summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void The_shot_is_by_far_the_loudest_sound_of_the_set(GunFamily family)
    {
        var set = GunSoundSet.For(family);
        var shot = Mastering.LoudnessDecibels(set.Shot);
        foreach (var handling in new[] { set.Pull, set.Release, set.MagOut, set.MagIn, set.Selector, set.Dry, set.HammerCock })
        {
            Assert.InRange(shot - Mastering.LoudnessDecibels(handling), 12.0, 18.0);
        }

        Assert.InRange(shot - Mastering.LoudnessDecibels(set.Suppressed), 4.0, 14.0);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Shot_peaks_in_its_first_milliseconds_and_falls_to_a_quiet_tail(GunFamily family)
    {
        var shot = GunSoundSet.For(family).Shot.Samples;
        int peak = Peak(shot);
        Assert.True(Peak(shot.AsSpan(0, 220)) >= peak * 0.9, $"{family}: no sharp attack in the first 5 ms");
        // Compares the first 50 ms with the last tenth of the clip. 30 dB is an amplitude ratio of
        // about 31.6, so a head of 3162 needs an end below 100.
        double head = Rms(shot.AsSpan(0, 2205));
        double end = Rms(shot.AsSpan(shot.Length * 9 / 10));
        Assert.True(20.0 * Math.Log10(head / end) > 30.0, $"{family}: tail does not decay");
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Suppressed_shot_is_duller_and_shorter_than_the_plain_shot(GunFamily family)
    {
        var set = GunSoundSet.For(family);
        // Since the measure goes with the square of frequency, a quarter of the brightness matches
        // about half the frequency for a pure tone.
        Assert.True(Brightness(set.Suppressed.Samples) < 0.25 * Brightness(set.Shot.Samples),
            $"{family}: suppressed {Brightness(set.Suppressed.Samples):F4} against {Brightness(set.Shot.Samples):F4}");
        Assert.True(set.Suppressed.LengthSeconds < set.Shot.LengthSeconds);
    }

    [Theory]
    [InlineData("Shot")]
    [InlineData("Dry")]
    [InlineData("CylinderClick")]
    [InlineData("ShellLand1")]
    public void No_two_families_sound_alike(string kind)
    {
        // Single throws when a name is missing from the table or listed twice, so a mistyped
        // InlineData fails.
        var select = Kinds.Single(k => k.Kind == kind).Clip;
        var families = Enum.GetValues<GunFamily>();
        for (int a = 0; a < families.Length; a++)
        {
            for (int b = a + 1; b < families.Length; b++)
            {
                var x = select(GunSoundSet.For(families[a]));
                var y = select(GunSoundSet.For(families[b]));
                // The margin is 5% of the longer clip: 0.50 s and 0.53 s differ, as 0.03 exceeds
                // 0.0265, while 0.50 s and 0.52 s do not.
                bool lengthDiffers = Math.Abs(x.LengthSeconds - y.LengthSeconds) > 0.05 * Math.Max(x.LengthSeconds, y.LengthSeconds);
                // Past the first 5 ms the strike's noise has died and the ringing parts set the measure.
                double bx = Brightness(x.Samples.AsSpan(220));
                double by = Brightness(y.Samples.AsSpan(220));
                bool toneDiffers = Math.Abs(bx - by) > 0.05 * Math.Max(bx, by);
                Assert.True(lengthDiffers || toneDiffers, $"{kind}: {families[a]} and {families[b]} are alike");
            }
        }
    }

    [Fact]
    public void Synthesis_is_deterministic_and_the_cache_holds_one_set_per_family()
    {
        foreach (var family in Enum.GetValues<GunFamily>())
        {
            var cached = GunSoundSet.For(family);
            Assert.Same(cached, GunSoundSet.For(family));
            var fresh = GunSoundSet.Build(family).AllClips();
            var kept = cached.AllClips();
            // Compares by index, so the order of AllClips has to repeat as well as the samples.
            for (int i = 0; i < kept.Length; i++)
            {
                Assert.Equal(kept[i].Name, fresh[i].Name);
                Assert.Equal(kept[i].Samples, fresh[i].Samples);
            }
        }
    }

    [Fact]
    public void Wav_header_and_samples_round_trip()
    {
        // Holds both ends of the short range, and a rate other than the gun sets' 44100, so a
        // fixed rate in the header would fail. Seven samples make 14 data bytes.
        var clip = new SoundClip("fixture", [0, 1, -1, 32767, -32768, 12345, -12345], 22050);
        var bytes = WavWriter.Encode(clip);
        var span = bytes.AsSpan();
        Assert.Equal(44 + 14, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second, not the sample rate: 22050 samples of 2 bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(14, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        var back = new short[clip.Samples.Length];
        for (int i = 0; i < back.Length; i++)
        {
            back[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);
        }

        Assert.Equal(clip.Samples, back);
        var shot = GunSoundSet.For(GunFamily.Pistol).Shot;
        Assert.Equal(44 + 2 * shot.Samples.Length, WavWriter.Encode(shot).Length);
    }

    private static int Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        foreach (short s in samples)
        {
            // Widened to int first, because Math.Abs on a short throws for -32768; here it gives
            // 32768.
            peak = Math.Max(peak, Math.Abs((int)s));
        }

        return peak;
    }

    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples)
        {
            sum += (double)s * s;
        }

        // The tiny offset keeps the result above zero, so dividing by a silent tail gives a huge
        // but finite ratio.
        return Math.Sqrt(sum / samples.Length) + 1e-9;
    }

    // Energy of the first difference over the signal's energy: rises with the square of frequency.
    private static double Brightness(ReadOnlySpan<short> samples)
    {
        // A steady signal gives 0; one flipping between a and -a gives 4, from (2a)² over a². All
        // zeros give NaN, which makes the callers' comparisons false.
        double energy = 0;
        double difference = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            energy += (double)samples[i] * samples[i];
            double d = samples[i] - samples[i - 1];
            difference += d * d;
        }

        return difference / energy;
    }
}
