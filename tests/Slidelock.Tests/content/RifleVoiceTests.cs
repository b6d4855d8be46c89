using Slidelock.Content.Sounds;
using Slidelock.Scenes;

namespace Slidelock.Tests.Content;

/// <summary>
/// The rifles' reports beside the assault rifle's, by measure: the carbine's short barrel louder and sharper with a
/// shorter tail, the 7.62s darker with more body and a longer tail. (Each stays in the rifle band: the loudness rule
/// holds every catalog voice.)
/// </summary>
public sealed class RifleVoiceTests
{
    [Fact]
    public void The_carbine_cracks_louder_and_sharper_and_dies_sooner_than_the_assault_rifle()
    {
        var rifle = Measure(GunCatalog.Rifle);
        var carbine = Measure(GunCatalog.Carbine);

        Assert.True(carbine.Loudness > rifle.Loudness + 0.2, $"carbine {carbine.Loudness:F2} dB, rifle {rifle.Loudness:F2} dB");
        Assert.True(carbine.Brightness > rifle.Brightness * 1.1, $"carbine {carbine.Brightness:F3}, rifle {rifle.Brightness:F3}");
        Assert.True(carbine.Tail < rifle.Tail, $"carbine's tail {carbine.Tail:F4}, rifle's {rifle.Tail:F4}");
    }

    [Theory]
    [InlineData("battle-rifle")]
    [InlineData("marksman-rifle")]
    public void A_7_62_rifle_sounds_deeper_and_heavier_than_the_5_56(string scene)
    {
        var rifle = Measure(GunCatalog.Rifle);
        var heavy = Measure(GunCatalog.All.Single(g => g.Scene == scene));

        Assert.True(heavy.Brightness < rifle.Brightness * 0.85, $"{scene} {heavy.Brightness:F3}, rifle {rifle.Brightness:F3}");
        Assert.True(heavy.Tail > rifle.Tail * 1.2, $"{scene}'s tail {heavy.Tail:F4}, rifle's {rifle.Tail:F4}");
        Assert.True(heavy.Length > rifle.Length);
    }

    /// <summary>
    /// The first take's loudness; its brightness (how much of its first 80 ms is in sample-to-sample change, which high
    /// frequencies carry); and its tail (its level from 0.3 s on, beside its loudest).
    /// </summary>
    private static (double Loudness, double Brightness, double Tail, double Length) Measure(GunEntry gun)
    {
        var shot = GunSoundSet.For(gun.Kit.Voice).Shot;
        var s = shot.Samples;
        var rate = shot.SampleRate;
        var head = Math.Min(s.Length, rate * 80 / 1000);
        double level = 0, change = 0;
        for (var i = 1; i < head; i++)
        {
            level += (double)s[i] * s[i];
            change += (double)(s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        }

        double tail = 0;
        var from = rate * 3 / 10;
        for (var i = from; i < s.Length; i++)
        {
            tail += (double)s[i] * s[i];
        }

        var peak = s.Max(v => Math.Abs((int)v));
        var tailRms = Math.Sqrt(tail / Math.Max(1, s.Length - from)) / peak;
        return (Mastering.LoudnessDecibels(shot), Math.Sqrt(change / level), tailRms, s.Length / (double)rate);
    }
}
