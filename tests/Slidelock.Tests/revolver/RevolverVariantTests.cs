using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Scenes;

namespace Slidelock.Tests.Revolver;

/// <summary>
/// The revolvers' variants against the guns they come from: the snub's and the short single action's barrels, the
/// snub's bobbed hammer and small grip, their cylinders' counts, and the snub's report, sharper and louder for its size.
/// </summary>
public sealed class RevolverVariantTests
{
    /// <summary>A built revolver's telling measures in millimetres: barrel ahead of the cylinder, the hammer's top over the frame's, the grip's depth.</summary>
    private static (float Barrel, float HammerAbove, float GripDepth, int Chambers) Measure(RevolverDesign design)
    {
        RevolverModel? built = null;
        var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(new DateTime(2024, 5, 1)), new RecordingUrlOpener(), new SilentAudioDevice(), Path.Combine(Path.GetTempPath(), "slidelock-variant-tests"))
        {
            IsHeadless = true,
        };
        var world = new World([new SceneDefinition("t", w => built = RevolverBuilder.Build(w, null, design, new GunMaterials()))], platform);
        world.LoadScene(0);
        world.RunFrame(1f / 60f);
        var r = built!;
        var hammer = Parts.LocalBounds(r.Hammer, r.Root)!.Value;
        var frame = Parts.LocalBounds(r.Root.Transform.Find("frame/body")!.SceneObject, r.Root)!.Value;
        var grip = Parts.LocalBounds(r.Root.Transform.Find("frame/grip")!.SceneObject, r.Root)!.Value;
        return ((r.MuzzlePoint.Transform.LocalPosition.X * 1000f) - design.CylinderLength, (hammer.Max.Y - frame.Max.Y) * 1000f, -grip.Min.Y * 1000f, r.Cylinder.Transform.Find("cases")!.Children.Count);
    }

    [Fact]
    public void The_snub_is_a_five_shot_with_a_2_inch_barrel_a_bobbed_hammer_and_a_short_grip()
    {
        var snub = Measure(RevolverShapes.Snub);
        var service = Measure(RevolverShapes.DoubleAction);
        Assert.Equal(5, snub.Chambers);
        Assert.InRange(snub.Barrel, 45f, 58f);
        Assert.True(service.Barrel > 95f, $"the service revolver's barrel is {service.Barrel:F0} mm");

        // The spur stands well clear of the frame on the service gun; the snub's bobbed hammer barely shows.
        Assert.True(snub.HammerAbove < 12f && service.HammerAbove > snub.HammerAbove + 8f, $"hammer over the frame: snub {snub.HammerAbove:F0} mm, service {service.HammerAbove:F0} mm");
        Assert.True(snub.GripDepth < service.GripDepth - 15f, $"grip depth: snub {snub.GripDepth:F0} mm, service {service.GripDepth:F0} mm");
    }

    [Fact]
    public void The_short_single_action_is_a_six_shot_with_a_4_and_three_quarter_inch_barrel()
    {
        var cut = Measure(RevolverShapes.ShortSingle);
        var full = Measure(RevolverShapes.SingleAction);
        Assert.Equal(6, cut.Chambers);
        Assert.InRange(cut.Barrel, 114f, 128f);
        Assert.True(full.Barrel > 160f, $"the long single action's barrel is {full.Barrel:F0} mm");
    }

    /// <summary>Each gun's report: its loudness, the share of its first 30 ms above 4 kHz, and how long it takes to fall 40 dB.</summary>
    private static (double Loudness, double Bright, double Decay) Report(GunEntry gun)
    {
        var take = GunSoundSet.For(gun.Kit.Voice).ShotTakes[0];
        var s = take.Samples;
        var n = take.SampleRate * 30 / 1000;
        double all = 0, high = 0, previous = 0, smooth = 0;
        for (var i = 0; i < n; i++)
        {
            // A first-order high-pass at about 4 kHz leaves what is bright.
            var x = s[i] / 32768.0;
            var a = 1.0 / (1.0 + (2.0 * Math.PI * 4000.0 / take.SampleRate));
            smooth = a * (smooth + x - previous);
            previous = x;
            all += x * x;
            high += smooth * smooth;
        }

        var peak = s.Max(v => Math.Abs((int)v));
        var last = Array.FindLastIndex(s, v => Math.Abs((int)v) > peak / 100);
        return (Mastering.LoudnessDecibels(take), high / all, (double)last / take.SampleRate);
    }

    [Fact]
    public void The_snub_cracks_sharper_louder_and_shorter_than_the_service_revolver_and_the_short_45_beside_the_long()
    {
        var snub = Report(GunCatalog.SnubRevolver);
        var service = Report(GunCatalog.DoubleActionRevolver);
        Assert.True(snub.Loudness > service.Loudness, $"snub {snub.Loudness:F1} dB, service {service.Loudness:F1} dB");
        Assert.True(snub.Bright > service.Bright, $"bright share: snub {snub.Bright:F3}, service {service.Bright:F3}");
        Assert.True(snub.Decay < service.Decay, $"decay: snub {snub.Decay:F2} s, service {service.Decay:F2} s");

        var cut = Report(GunCatalog.ShortSingleRevolver);
        var full = Report(GunCatalog.SingleActionRevolver);
        Assert.True(cut.Bright > full.Bright && cut.Loudness > full.Loudness, $"short .45 {cut.Loudness:F1} dB / {cut.Bright:F3}, long {full.Loudness:F1} dB / {full.Bright:F3}");
    }
}
