using Slidelock.Content.Sounds;
using Slidelock.Engine.Audio;
using Slidelock.Scenes;

namespace Slidelock.Tests.Content;

/// <summary>
/// The pistols' reports follow their calibre and barrel beside the service 9 mm's: the .45 deeper and heavier, the
/// compact's short barrel brighter, the long slide's softer. Measured over every take, so no one take's noise decides.
/// </summary>
public sealed class PistolVoiceTests
{
    [Fact]
    public void Each_pistols_report_follows_its_calibre_and_barrel()
    {
        var service = Measure(GunCatalog.Pistol);
        var compact = Measure(GunCatalog.CompactPistol);
        var single = Measure(GunCatalog.SingleStackPistol);
        var longSlide = Measure(GunCatalog.LongSlidePistol);

        Assert.True(single.Bright < service.Bright * 0.8, $".45 {single.Bright:F0} Hz against {service.Bright:F0} Hz");
        Assert.True(single.Low > service.Low * 1.15, $".45's thump {single.Low:F4} against {service.Low:F4}");
        Assert.True(compact.Bright > service.Bright * 1.05, $"compact {compact.Bright:F0} Hz against {service.Bright:F0} Hz");
        Assert.True(longSlide.Bright < service.Bright && longSlide.Loud < service.Loud, "the long slide is a touch softer");
        Assert.True(single.Loud > service.Loud && compact.Loud > service.Loud, "the .45 and the short barrel are louder");
    }

    /// <summary>Brightness as zero crossings a second, the thump as the level under 300 Hz, loudness as the mastering's.</summary>
    private static (double Bright, double Low, double Loud) Measure(GunEntry gun)
    {
        var takes = GunSoundSet.For(gun.Kit.Voice).ShotTakes;
        return (takes.Average(Crossings), takes.Average(LowLevel), takes.Average(Mastering.LoudnessDecibels));
    }

    private static double Crossings(SoundClip clip)
    {
        var n = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            if ((clip.Samples[i - 1] < 0) != (clip.Samples[i] < 0))
            {
                n++;
            }
        }

        return n * 0.5 * clip.SampleRate / clip.Samples.Length;
    }

    private static double LowLevel(SoundClip clip)
    {
        var a = 1.0 - Math.Exp(-2.0 * Math.PI * 300.0 / clip.SampleRate);
        double y = 0, sum = 0;
        foreach (var s in clip.Samples)
        {
            y += a * ((s / 32768.0) - y);
            sum += y * y;
        }

        return Math.Sqrt(sum / clip.Samples.Length);
    }
}
