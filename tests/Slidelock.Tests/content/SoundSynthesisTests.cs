/*
 * Checks the synthesised gun sounds by measuring their 16-bit samples, and checks the WAV encoding
 * of a clip. Most tests fetch a family's clips through GunSoundSet.For and compare peak, loudness,
 * length or tone against bounds, first within one set and then across families and load classes.
 * Peak, Rms, Correlation and Brightness at the end supply the raw measures, while loudness comes
 * from Mastering. The Kinds table pairs each clip kind with its permitted length, and a test can
 * also pick a clip from it by name. Sample offsets such as 220 and 2205 stand for 5 ms and 50 ms,
 * so they hold only at 44100 Hz.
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
    /// A hundredth of full scale: a clip must peak at 328 or more out of 32768 to count as audible.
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
        ("ShellFeed", s => s.ShellFeed, 0.08, 0.3),
        ("BreakOpen", s => s.BreakOpen, 0.1, 0.4),
        ("BreakStop", s => s.BreakStop, 0.08, 0.3),
        ("BreakClose", s => s.BreakClose, 0.1, 0.4),
        ("ShellOut", s => s.ShellOut, 0.06, 0.3),
        ("ShellHome", s => s.ShellHome, 0.06, 0.3),
    ];

    /// <summary>
    /// One theory case per enum value, so a family added to GunFamily is tested without touching
    /// this list.
    /// </summary>
    public static TheoryData<GunFamily> Families => new(Enum.GetValues<GunFamily>());

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_clip_is_levelled_below_full_scale_sized_and_ends_in_silence(GunFamily family)
    {
        var set = GunSoundSet.For(family);

        // Every clip of the set is one of the kinds here, the takes of a report counting as its kind.
        Assert.Equal(Kinds.Length + set.ShotTakes.Count + set.SuppressedTakes.Count - 2, set.AllClips().Length);
        // Take 0 of each report is skipped because the Shot and Suppressed rows already stand for
        // it, which is also why the count above subtracts 2. With three takes of each, 21 + 3 + 3
        // - 2 = 25 clips are expected.
        var clips = Kinds.Select(k => (k.Kind, Clip: k.Clip(set), k.Min, k.Max))
            .Concat(set.ShotTakes.Skip(1).Select(c => ("Shot take", c, 0.25, 1.2)))
            .Concat(set.SuppressedTakes.Skip(1).Select(c => ("Suppressed take", c, 0.15, 0.4)));
        foreach (var (kind, clip, min, max) in clips)
        {
            int peak = Peak(clip.Samples);
            // A silent clip has peak 0, whose logarithm is negative infinity, so it fails the
            // lower bound. The upper bound of -0.5 dB lets samples reach about 30900.
            double peakDecibels = 20.0 * Math.Log10(peak / 32768.0);
            Assert.True(peakDecibels is >= MinimumPeakDecibels and <= -0.5, $"{family} {kind}: peak {peakDecibels:F2} dBFS");
            Assert.Equal(44100, clip.SampleRate);
            Assert.InRange(clip.LengthSeconds, min, max);
            // 220 samples are 5 ms at 44100 Hz. The slice throws on a shorter clip, but the length
            // check before it has already demanded at least 0.01 s, or 441 samples. The limit
            // below uses whole-number division: a peak of 20000 needs an ending under 200.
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
        foreach (var handling in set.HandlingClips())
        {
            // Positive when the report is the louder of the two. The upper bound matters as well:
            // handling more than 18 dB down would be lost beside the shot.
            var under = shot - Mastering.LoudnessDecibels(handling);
            Assert.True(under is >= 12.0 and <= 18.0, $"{handling.Name}: {under:F1} dB under the report");
        }

        Assert.InRange(shot - Mastering.LoudnessDecibels(set.Suppressed), 4.0, 14.0);
    }

    /// <summary>
    /// Automatic fire is never a loop: a report has several takes, each its own noise (nothing alike sample for sample),
    /// within a few per cent of its gun's voice and about a decibel of its loudness.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void Each_report_comes_in_takes_that_differ_within_a_decibel(GunFamily family)
    {
        var set = GunSoundSet.For(family);
        foreach (var takes in new[] { set.ShotTakes, set.SuppressedTakes })
        {
            Assert.True(takes.Count >= 3, $"{family}: {takes.Count} takes");
            // Take 0 is the yardstick for the others, so two later takes may lie up to 2.4 dB
            // apart, one at each end of the range. The count check above keeps this index valid.
            var first = Mastering.LoudnessDecibels(takes[0]);
            for (int i = 0; i < takes.Count; i++)
            {
                var loudness = Mastering.LoudnessDecibels(takes[i]);
                Assert.InRange(loudness - first, -1.2, 1.2);
                Assert.InRange(takes[i].LengthSeconds, takes[0].LengthSeconds * 0.9, takes[0].LengthSeconds * 1.1);
                // Starting at i + 1 compares each pair once and never a take with itself, which
                // would correlate at 1 and fail.
                for (int j = i + 1; j < takes.Count; j++)
                {
                    var alike = Correlation(takes[i].Samples, takes[j].Samples);
                    var apart = Math.Abs(loudness - Mastering.LoudnessDecibels(takes[j]));
                    Assert.True(alike < 0.97, $"{takes[i].Name} and {takes[j].Name} are one recording (correlation {alike:F2})");
                    // One audible difference is enough: 0.1 dB of loudness, or a brightness more
                    // than 1% away. Brightness 0.200 against 0.203 passes, since 0.003 exceeds
                    // 0.002.
                    Assert.True(apart >= 0.1 || Math.Abs(Brightness(takes[i].Samples) - Brightness(takes[j].Samples)) > 0.01 * Brightness(takes[i].Samples),
                        $"{takes[i].Name} and {takes[j].Name} sound the same");
                }
            }
        }
    }

    /// <summary>
    /// Louder with the load, as a listener expects: every take of a .38 or 9 mm handgun is quieter than every take of
    /// a rifle, every rifle's quieter than every 12 gauge's, and the launcher the loudest of all; none clips. Every
    /// family's voice and every catalog gun's own voice are held to it.
    /// </summary>
    [Fact]
    public void The_report_grows_with_the_load()
    {
        // Ordered from quietest to loudest; the loop below relies on that order.
        GunFamily[][] classes =
        [
            [GunFamily.Revolver, GunFamily.Pistol, GunFamily.Smg, GunFamily.SingleActionRevolver],
            [GunFamily.Rifle, GunFamily.BoltRifle],
            [GunFamily.Shotgun, GunFamily.BreakAction],
            [GunFamily.Launcher],
        ];
        // Catches a family that was added to the enum but given no load class: nine are placed
        // here, so a tenth value breaks the equality.
        Assert.Equal(Enum.GetValues<GunFamily>().Length, classes.Sum(c => c.Length));
        Assert.All(Slidelock.Scenes.GunCatalog.All, g => Assert.Contains(classes, c => c.Contains(g.Kit.Family)));
        // Family voices come first, so when a catalog gun shares a voice name with its family,
        // DistinctBy keeps the family's and the same voice is not measured twice.
        var voices = Enum.GetValues<GunFamily>().Select(GunVoice.Of).Concat(Slidelock.Scenes.GunCatalog.All.Select(g => g.Kit.Voice)).DistinctBy(v => v.Name).ToList();
        (double Low, double High) Range(GunFamily[] members)
        {
            // Pools every take of every voice in the class, so one stray take moves the bounds.
            // Min and Max throw on an empty list, so each class needs at least one voice.
            var all = voices.Where(v => members.Contains(v.Family)).SelectMany(v => GunSoundSet.For(v).ShotTakes).Select(Mastering.LoudnessDecibels).ToList();
            return (all.Min(), all.Max());
        }

        // Comparing neighbours is enough. Each class's low is at most its own high, so high 0 <
        // low 1 <= high 1 < low 2 carries the order through the whole list.
        for (int i = 1; i < classes.Length; i++)
        {
            var quieter = Range(classes[i - 1]);
            var louder = Range(classes[i]);
            Assert.True(quieter.High < louder.Low,
                $"{string.Join("/", classes[i - 1])} up to {quieter.High:F1} dB, {string.Join("/", classes[i])} from {louder.Low:F1} dB");
        }

        foreach (var voice in voices)
        {
            foreach (var take in GunSoundSet.For(voice).ShotTakes)
            {
                // The extra 0.01 dB leaves room for rounding to whole sample values.
                Assert.True(20.0 * Math.Log10(Peak(take.Samples) / 32767.0) <= Mastering.PeakDecibels + 0.01, $"{take.Name} clips");
            }
        }
    }

    /// <summary>A click stays a click beside however loud a report: the launcher's empty click peaks as the others do.</summary>
    [Fact]
    public void Handling_never_peaks_like_a_shot_and_the_dry_clicks_match()
    {
        // Gathers one dry-click peak per family, so that the spread can be judged after the loop.
        // A spread of 4 dB means the strongest click peaks at about 1.6 times the weakest.
        var dry = new List<double>();
        foreach (var family in Enum.GetValues<GunFamily>())
        {
            var set = GunSoundSet.For(family);
            foreach (var clip in set.HandlingClips())
            {
                var peak = 20.0 * Math.Log10(Peak(clip.Samples) / 32767.0);
                Assert.True(peak <= Levels.HandlingPeak + 0.01, $"{clip.Name} peaks at {peak:F1} dBFS");
            }

            dry.Add(20.0 * Math.Log10(Peak(set.Dry.Samples) / 32767.0));
        }

        Assert.True(dry.Max() - dry.Min() < 4.0, $"dry clicks peak from {dry.Min():F1} to {dry.Max():F1} dBFS");
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Shot_peaks_in_its_first_milliseconds_and_falls_to_a_quiet_tail(GunFamily family)
    {
        var shot = GunSoundSet.For(family).Shot.Samples;
        int peak = Peak(shot);
        // The attack need not hold the very highest sample, only nine tenths of it: with a peak of
        // 30000, some sample in the first 220 must reach 27000.
        Assert.True(Peak(shot.AsSpan(0, 220)) >= peak * 0.9, $"{family}: no sharp attack in the first 5 ms");
        // Compares the first 50 ms with the last tenth of the clip, whatever its length. A gap of
        // 30 dB means the head's RMS is about 32 times the tail's.
        double head = Rms(shot.AsSpan(0, 2205));
        double end = Rms(shot.AsSpan(shot.Length * 9 / 10));
        Assert.True(20.0 * Math.Log10(head / end) > 30.0, $"{family}: tail does not decay");
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Suppressed_shot_is_duller_and_shorter_than_the_plain_shot(GunFamily family)
    {
        var set = GunSoundSet.For(family);
        // Brightness grows with the square of frequency, so a quarter of it corresponds roughly to
        // half the dominant frequency.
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
        // Single throws unless exactly one row has this name, so a misspelt InlineData value fails
        // instead of testing nothing.
        var select = Kinds.Single(k => k.Kind == kind).Clip;
        var families = Enum.GetValues<GunFamily>();
        for (int a = 0; a < families.Length; a++)
        {
            for (int b = a + 1; b < families.Length; b++)
            {
                var x = select(GunSoundSet.For(families[a]));
                var y = select(GunSoundSet.For(families[b]));
                // Relative to the longer clip: 0.100 s against 0.106 s counts as different,
                // because 0.006 exceeds 0.0053. A pair needs to differ in length or in tone, not
                // both.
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
            // Same checks the reference, so two equal but separate sets would fail here. The
            // sample comparison below then holds the kept set against the result of Build, which
            // rules out unseeded randomness in the synthesis.
            Assert.Same(cached, GunSoundSet.For(family));
            var fresh = GunSoundSet.Build(family).AllClips();
            var kept = cached.AllClips();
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
        // The samples include both ends of the 16-bit range, and negatives to expose sign or
        // byte-order errors. The rate differs from the 44100 Hz of the gun clips, so a header with
        // a fixed rate would fail.
        var clip = new SoundClip("fixture", [0, 1, -1, 32767, -32768, 12345, -12345], 22050);
        var bytes = WavWriter.Encode(clip);
        var span = bytes.AsSpan();
        Assert.Equal(44 + 14, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own tag and size field: 58 bytes in all gives 50.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second, derived as 22050 samples × 1 channel × 2 bytes. It equals the usual
        // sample rate only by coincidence.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(14, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        var back = new short[clip.Samples.Length];
        for (int i = 0; i < back.Length; i++)
        {
            // Samples follow the 44-byte header, two bytes each, so sample 3 starts at byte 50.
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
            // Widened to int first, because Math.Abs on a short throws for -32768. The result can
            // therefore be 32768, one more than the largest positive sample. An empty span gives
            // 0.
            peak = Math.Max(peak, Math.Abs((int)s));
        }

        return peak;
    }

    /// <summary>Normalised correlation over the shorter of the two: 1 for one recording, near 0 for two noises.</summary>
    private static double Correlation(short[] a, short[] b)
    {
        // Samples are paired from index 0 with no search for a time shift, and the longer clip's
        // surplus is ignored.
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += (double)a[i] * b[i];
            aa += (double)a[i] * a[i];
            bb += (double)b[i] * b[i];
        }

        // The small term avoids dividing zero by zero: if either clip is silent, the result is 0.
        return ab / Math.Sqrt((aa * bb) + 1e-9);
    }

    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples)
        {
            sum += (double)s * s;
        }

        // The tiny addition keeps the result above zero, so a wholly silent tail can still be used
        // as a divisor in the decay test.
        return Math.Sqrt(sum / samples.Length) + 1e-9;
    }

    // Energy of the first difference over the signal's energy: rises with the square of frequency.
    private static double Brightness(ReadOnlySpan<short> samples)
    {
        double energy = 0;
        double difference = 0;
        // Starts at 1 because each step needs a predecessor. A constant signal scores 0; one
        // alternating between 100 and -100 scores 200² / 100² = 4, the top of the scale for long
        // signals. Dividing by energy makes the measure independent of volume.
        for (int i = 1; i < samples.Length; i++)
        {
            energy += (double)samples[i] * samples[i];
            double d = samples[i] - samples[i - 1];
            difference += d * d;
        }

        return difference / energy;
    }
}
