/*
 * Checks the filters, the seeded noise and the room tail by feeding them samples and measuring
 * what comes out. Filters are probed with sine waves, the noise by its repeatability, range and
 * mean, and the tail by one impulse whose early and late energy are compared. The filters and
 * noise sources carry state from sample to sample, so each test creates its own and runs it in
 * order.
 */
using Slidelock.Gun;
using Slidelock.Content.Sounds;

namespace Slidelock.Tests.Content;

public class SoundBuildingBlockTests
{
    /// <summary>
    /// The limits follow the filter's order. A biquad falls with the square of the frequency ratio,
    /// so 8000 against 1000 leaves about 1/64; a one-pole falls with the ratio itself, so 10000
    /// against 500 leaves about 1/20.
    /// </summary>
    [Theory]
    [InlineData("biquad low", 1000.0, 100.0, 0.9, 1.1)]
    [InlineData("biquad low", 1000.0, 8000.0, 0.0, 0.03)]
    [InlineData("biquad high", 1000.0, 8000.0, 0.9, 1.1)]
    [InlineData("biquad high", 1000.0, 100.0, 0.0, 0.03)]
    [InlineData("biquad band", 2000.0, 2000.0, 0.9, 1.1)]
    [InlineData("biquad band", 2000.0, 200.0, 0.0, 0.1)]
    [InlineData("biquad band", 2000.0, 15000.0, 0.0, 0.15)]
    [InlineData("one-pole low", 500.0, 50.0, 0.9, 1.05)]
    [InlineData("one-pole low", 500.0, 10000.0, 0.0, 0.1)]
    [InlineData("one-pole high", 500.0, 10000.0, 0.9, 1.05)]
    [InlineData("one-pole high", 500.0, 20.0, 0.0, 0.1)]
    public void Filters_pass_and_stop_where_their_corner_says(string filter, double cornerHz, double probeHz, double minGain, double maxGain)
    {
        // The delegate stays bound to one filter, whose state must last through the whole run for
        // it to settle.
        Func<float, float> process = filter switch
        {
            "biquad low" => Biquad.LowPass(cornerHz).Process,
            "biquad high" => Biquad.HighPass(cornerHz).Process,
            "biquad band" => Biquad.BandPass(cornerHz, 2.0).Process,
            "one-pole low" => OnePole.LowPass(cornerHz).Process,
            _ => OnePole.HighPass(cornerHz).Process,
        };

        // Half a second settles every filter here; the gain is measured on the second half only.
        int n = Signal.SampleRate;
        double inEnergy = 0;
        double outEnergy = 0;
        for (int i = 0; i < n; i++)
        {
            float x = (float)Math.Sin(2.0 * Math.PI * probeHz * i / Signal.SampleRate);
            float y = process(x);
            if (i >= n / 2)
            {
                inEnergy += x * x;
                outEnergy += y * y;
            }
        }

        // The root of the energy ratio is the amplitude gain, and a phase shift in the filter does
        // not disturb it.
        Assert.InRange(Math.Sqrt(outEnergy / inEnergy), minGain, maxGain);
    }

    [Fact]
    public void Seeded_noise_repeats_per_seed_and_is_centred_in_its_range()
    {
        var a = new SeededNoise(42);
        var b = new SeededNoise(42);
        var other = new SeededNoise(43);
        double sum = 0;
        int differing = 0;
        const int count = 100_000;
        for (int i = 0; i < count; i++)
        {
            float x = a.Next();
            // Each generator is drawn once per iteration, which keeps the sequences in step.
            Assert.Equal(x, b.Next());
            // The upper limit is the largest float below 1, so 1 itself is excluded.
            Assert.InRange(x, -1f, 0.99999994f);
            differing += x == other.Next() ? 0 : 1;
            sum += x;
        }

        Assert.InRange(sum / count, -0.01, 0.01);
        Assert.True(differing > count * 0.99);
        Assert.NotEqual(SeededNoise.SeedOf(GunFamily.Pistol, "shot"), SeededNoise.SeedOf(GunFamily.Rifle, "shot"));
        Assert.NotEqual(SeededNoise.SeedOf(GunFamily.Pistol, "shot"), SeededNoise.SeedOf(GunFamily.Pistol, "dry"));
    }

    [Fact]
    public void Room_tail_rings_on_after_an_impulse_and_dies_away_by_its_decay_time()
    {
        var impulse = new float[Signal.SampleCount(0.8)];
        impulse[0] = 1f;
        var response = new float[impulse.Length];
        new RoomTail(0.5, 1.0, 0.4f).Process(impulse, response);

        double early = Energy(response, 0.03, 0.1);
        double late = Energy(response, 0.55, 0.8);
        // Must come before the ratio: a silent tail would make it 0/0, while silence in the late
        // window alone gives infinity and passes.
        Assert.True(early > 0.0, "no reflections");
        // 40 decibels is an energy ratio of 10,000.
        Assert.True(10.0 * Math.Log10(early / late) > 40.0, "the tail does not decay");
    }

    private static double Energy(float[] samples, double fromSeconds, double toSeconds)
    {
        double sum = 0;
        for (int i = Signal.SampleCount(fromSeconds); i < Signal.SampleCount(toSeconds); i++)
        {
            sum += samples[i] * samples[i];
        }

        // The mean per sample makes windows of different lengths comparable. The window must not
        // be empty, or this is 0/0.
        return sum / (Signal.SampleCount(toSeconds) - Signal.SampleCount(fromSeconds));
    }
}
