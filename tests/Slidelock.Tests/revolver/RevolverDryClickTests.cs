/*
 * Empties each revolver with as many pulls as it has rounds, presses once more by key, fire button
 * or trigger, and compares the time of the dry click with the recorded hammer angles.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;
using static Slidelock.Tests.Revolver.RevolverFrames;

namespace Slidelock.Tests.Revolver;

/// <summary>Both revolvers, emptied: one press on a fired chamber is one dry click, heard as the hammer falls.</summary>
[Collection(SceneCollection.Name)]
public sealed class RevolverDryClickTests
{
    public enum Press
    {
        Space,
        FireButton,
        Trigger,
    }

    /// <summary>
    /// Two guns by three kinds of press make six cases; the test turns the scene index back into a
    /// gun with AtScene.
    /// </summary>
    public static TheoryData<int, Press> Cases()
    {
        var cases = new TheoryData<int, Press>();
        foreach (var gun in new[] { GunCatalog.DoubleActionRevolver, GunCatalog.SingleActionRevolver })
        {
            foreach (var press in Enum.GetValues<Press>())
            {
                cases.Add(GunCatalog.SceneIndexOf(gun), press);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_press_on_a_fired_chamber_is_one_dry_click_as_the_hammer_falls(int scene, Press press)
    {
        var entry = GunCatalog.AtScene(scene)!;
        using var gun = new GunDriver(entry);
        gun.Game.Host.StepSeconds(0.6);
        for (var i = 0; i < entry.Count; i++)
        {
            gun.Game.Host.KeyTap(Key.Space);
            gun.Game.Host.StepSeconds(0.6);
        }

        // The hammer may carry the Rack tag or the Hammer tag; Require is reached only when no
        // Rack is found.
        var hammer = GunTags.Rack.Find(gun.World) ?? GunTags.Hammer.Require(gun.World);
        // Clears the live shots, which would otherwise break the check that nothing fired.
        gun.Game.Host.Sounds.Take();
        switch (press)
        {
            case Press.Space:
                gun.Game.Host.KeyTap(Key.Space);
                break;
            case Press.FireButton:
                gun.Game.Click(HudPaths.FireButton.Value);
                break;
            default:
                gun.TapTrigger();
                break;
        }

        var (frames, sounds) = Watch(gun, hammer, 80);
        sounds.InsertRange(0, gun.Game.Host.Sounds.Take());
        var clicks = sounds.Where(p => p.Source == SoundPaths.Dry.Value).ToList();

        Assert.Single(clicks);
        Assert.DoesNotContain(sounds, p => p.Source == SoundPaths.Fire.Value);
        // MaxBy returns the first frame at the greatest angle, and the click must come strictly
        // later, so one heard just as the hammer reaches its top fails.
        var peak = frames.MaxBy(f => f.Hammer);
        Assert.True(peak.Hammer >= 29f, "the hammer never came back");
        Assert.True(clicks[0].TimeSeconds > peak.Time, "the click came before the hammer fell");
    }
}
