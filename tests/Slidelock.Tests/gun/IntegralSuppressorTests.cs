/*
 * Fires three shots with each gun whose kit marks its voice as integral, and requires every clip
 * from the fire source to begin with the voice's name and ".suppressed". The same gun's workshop
 * must list no silencer attachment.
 */
using Slidelock.Common.Names;
using Slidelock.Kits;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>A gun whose suppressor is part of its barrel: every report is the suppressed one, and there is none to fit.</summary>
[Collection(SceneCollection.Name)]
public sealed class IntegralSuppressorTests
{
    public static TheoryData<string> Integral => EveryGun.Where("the guns with a suppressor built in", g => g.Kit.Voice.Integral);

    [Theory]
    [MemberData(nameof(Integral))]
    public void Every_report_is_the_suppressed_one_and_the_workshop_offers_no_silencer(string scene)
    {
        var entry = EveryGun.Named(scene);
        Assert.DoesNotContain(entry.Kit.Workshop.Attachments, a => a.Slot == WorkshopSlot.Silencer);

        using var gun = new GunDriver(entry);
        // The result is dropped, so sounds from before the first shot stay out of the list.
        gun.Game.Host.Sounds.Take();
        var reports = new List<string>();
        for (var shot = 0; shot < 3; shot++)
        {
            gun.MakeReady();
            gun.Game.Click(HudPaths.FireButton.Value);
            gun.Game.Host.StepSeconds(1.0);
            reports.AddRange(gun.Game.Host.Sounds.Take().Where(p => p.Source == SoundPaths.Fire.Value).Select(p => p.Clip));
        }

        // Assert.All passes on an empty list, so a silent gun has to be caught by this count
        // first.
        Assert.True(reports.Count >= 3, $"{reports.Count} reports");
        Assert.All(reports, clip => Assert.StartsWith(entry.Kit.Voice.Name + ".suppressed", clip, StringComparison.Ordinal));
    }
}
