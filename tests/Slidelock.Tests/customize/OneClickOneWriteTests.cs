using Slidelock.Engine.Platform;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>
/// A kill between two writes of one click would leave half of it: a workshop click or a finish writes the settings
/// once, with every change it made.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class OneClickOneWriteTests
{
    [Theory]
    [InlineData("rifle", "attachments", "Scope")]
    [InlineData("rifle", "attachments", "Silencer")]
    [InlineData("pistol", "finish", "Woodland")]
    [InlineData("rifle", "finish", "Snow")]
    public void A_workshop_click_is_one_settings_write_holding_all_it_changed(string scene, string tab, string button)
    {
        var workshop = Workshop.Start(EveryGun.Named(scene));
        using var game = workshop.Game;
        var prefs = game.Host.Prefs;
        workshop.Open(tab);
        game.Host.StepSeconds(0.5);
        var before = prefs.Snapshot();
        var writes = prefs.Writes;

        workshop.Press(tab, button);
        game.Host.StepSeconds(1.5);

        Assert.Equal(1, prefs.Writes - writes);
        var after = prefs.Snapshot();
        Assert.True(after.Count(kv => !before.TryGetValue(kv.Key, out var v) || !v.Equals(kv.Value)) >= 2, "the click changed fewer than two settings");
        var onDisk = new PreferenceStore(prefs.FilePath, new Engine.Core.DebugLog(), game.Host.Clock).Snapshot();
        Assert.Equal(after.OrderBy(kv => kv.Key, StringComparer.Ordinal), onDisk.OrderBy(kv => kv.Key, StringComparer.Ordinal));
    }
}
