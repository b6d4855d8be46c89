using Slidelock.Engine.Audio;

namespace Slidelock.Engine.Tests;

public sealed class SoundTests
{
    /// <summary>A source with takes never plays one twice running, uses them all, and picks the same way every run.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_source_with_takes_never_repeats_the_last_one(int count)
    {
        List<string> Played()
        {
            var takes = Enumerable.Range(0, count).Select(i => new SoundClip("take " + i, new short[441], 44_100)).ToList();
            using var host = TestHost.Started(w => w.CreateObject("shot").AddComponent(new SoundSource { Takes = takes }));
            var source = host.World.FindRequired("shot").GetComponent<SoundSource>()!;
            for (var i = 0; i < 40; i++)
            {
                if (i % 2 == 0)
                {
                    source.PlayOneShot();
                }
                else
                {
                    source.Play();
                }
            }

            return host.Sounds.Take().Select(p => p.Clip).ToList();
        }

        var played = Played();
        Assert.Equal(40, played.Count);
        for (var i = 1; i < played.Count; i++)
        {
            Assert.NotEqual(played[i - 1], played[i]);
        }

        Assert.Equal(count, played.Distinct().Count());
        Assert.Equal(played, Played());
    }

    /// <summary>
    /// Slowed down four times (the slowest slow motion), white noise keeps its band under the new Nyquist and leaves
    /// no mirror image above it; a tone comes out at a quarter of its pitch, four times as long.
    /// </summary>
    [Fact]
    public void Resampling_slows_cleanly_without_images()
    {
        var random = new Random(7);
        var noise = new short[8192];
        for (var i = 0; i < noise.Length; i++)
        {
            noise[i] = (short)random.Next(-12000, 12000);
        }

        var slow = Resampler.Stretch(noise, 0.25);
        Assert.Equal(noise.Length * 4, slow.Length);
        var middle = slow.AsSpan(8192, 16384);
        var body = BandPower(middle, 500, 4500);
        var images = BandPower(middle, 6500, 20000);
        Assert.True(10 * Math.Log10(body / images) > 60, $"images {10 * Math.Log10(body / images):F1} dB under the body");

        var tone = new short[4410];
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] = (short)(10000 * Math.Sin(2 * Math.PI * 2000 * i / 44100.0));
        }

        var low = Resampler.Stretch(tone, 0.25).AsSpan(4410, 8820);
        Assert.True(BandPower(low, 480, 520) > 100 * BandPower(low, 1000, 20000));

        // Sped up, what would fold back over Nyquist is cut first.
        var fast = Resampler.Stretch(noise, 1.6);
        Assert.Equal((int)Math.Ceiling(noise.Length / 1.6), fast.Length);
    }

    /// <summary>Power of the samples in a band of frequencies (hertz at 44.1 kHz), by a Hann-windowed DFT.</summary>
    private static double BandPower(ReadOnlySpan<short> samples, double fromHz, double toHz)
    {
        var n = Math.Min(samples.Length, 4096);
        var power = 0.0;
        for (var bin = (int)(fromHz * n / 44100); bin <= (int)(toHz * n / 44100); bin++)
        {
            double re = 0, im = 0;
            for (var i = 0; i < n; i++)
            {
                var w = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / n));
                var a = 2 * Math.PI * bin * i / n;
                re += samples[i] * w * Math.Cos(a);
                im -= samples[i] * w * Math.Sin(a);
            }

            power += (re * re) + (im * im);
        }

        return power;
    }
}
