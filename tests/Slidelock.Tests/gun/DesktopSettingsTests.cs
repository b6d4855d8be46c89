/*
 * Runs whole scenes through GameHost, changes a setting by widget or key, and reads the effect
 * back from the audio device, the stored preferences or the particle emitters. Two of the tests
 * then restart the game and look again, so they cover both the immediate effect and what is
 * remembered. The flash test runs once per catalog gun and compares snapshots taken by Emitters,
 * matched by position in the list.
 */
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>The settings a desktop player expects: master volume and mute, and fewer flashes.</summary>
[Collection(SceneCollection.Name)]
public sealed class DesktopSettingsTests
{
    [Fact]
    public void Volume_and_mute_reach_the_sound_device_and_are_remembered_on_every_screen()
    {
        // A using declaration cannot be reassigned, and each restart replaces this variable, so
        // the finally block disposes whichever host it holds last.
        var game = new GameHost().Start(GunCatalog.Pistol);
        try
        {
            game.Host.Step();
            Assert.Equal(1f, game.World.Platform.Audio.MasterVolume);
            // The slider counts in percent: 40 becomes a master volume of 0.4.
            game.Get<Slider>(HudPaths.Volume.Value).Value = 40f;
            Assert.Equal(0.4f, game.World.Platform.Audio.MasterVolume, 3);

            game.Host.KeyTap(Key.M);
            Assert.Equal(0f, game.World.Platform.Audio.MasterVolume);
            Assert.True(game.Get<Toggle>(HudPaths.Mute.Value).IsOn);

            game = game.Restart().Start(0);
            game.Host.Step();
            Assert.Equal(0f, game.World.Platform.Audio.MasterVolume);
            // Unmuting must bring back 0.4, which shows that mute silences the device without
            // overwriting the stored volume.
            game.Host.KeyTap(Key.M);
            Assert.Equal(0.4f, game.World.Platform.Audio.MasterVolume, 3);
            game.Host.KeyTap(Key.Equal);
            game.Host.KeyTap(Key.Equal);
            Assert.Equal(0.6f, game.World.Platform.Audio.MasterVolume, 3);
            // Each key press moves the volume by 0.1, so 0.6 is used up after six presses; the
            // other six check that it stops at 0.
            for (var i = 0; i < 12; i++)
            {
                game.Host.KeyTap(Key.Minus);
            }

            Assert.Equal(0f, game.World.Platform.Audio.MasterVolume);

            game = game.Restart().Start(GunCatalog.Pistol);
            game.Host.Step();
            // The silence now comes from the slider at 0, as mute was switched off earlier; the
            // two are remembered separately.
            Assert.Equal(0f, game.Get<Slider>(HudPaths.Volume.Value).Value);
            Assert.False(game.Get<Toggle>(HudPaths.Mute.Value).IsOn);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_phone_only_toggles_are_greyed_and_still_keep_their_values()
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        var vibration = game.Get<Toggle>(HudPaths.Vibration.Value);
        Assert.False(vibration.Usable);
        Assert.False(game.Get<Toggle>(HudPaths.ScreenRotation.Value).Usable);
        Assert.True(game.Get<Toggle>(HudPaths.Smoke.Value).Usable);
        // Set from code, since the toggle is not usable here; the value must still reach the
        // preferences.
        vibration.IsOn = true;
        game.Host.Step();
        Assert.Equal(1, game.Host.Prefs.GetInt("vibrate"));
    }

    public static TheoryData<int> Guns()
    {
        var data = new TheoryData<int>();
        foreach (var gun in GunCatalog.All)
        {
            data.Add(GunCatalog.SceneIndexOf(gun));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Reduce_flashes_dims_and_shortens_the_flashes_only_and_is_remembered(int scene)
    {
        var game = new GameHost().Start(scene);
        try
        {
            game.Host.Step();
            var before = Emitters(game);
            // Without a flash emitter in the scene the loop below would never reach its dimming
            // checks.
            Assert.Contains(before, e => FlashSettings.FlashMaterials.Contains(e.Material));

            game.Get<Toggle>(HudPaths.ReduceFlashes.Value).IsOn = true;
            // Read with no step in between, so the toggle has to change the emitters at once.
            var reduced = Emitters(game);
            for (var i = 0; i < before.Count; i++)
            {
                if (FlashSettings.FlashMaterials.Contains(before[i].Material))
                {
                    // An alpha of 0 cannot go lower, so such an emitter is only required to live
                    // shorter.
                    Assert.True(reduced[i].Alpha < before[i].Alpha || before[i].Alpha == 0, before[i].Material + " is as bright");
                    Assert.True(reduced[i].Lifetime.Max < before[i].Lifetime.Max, before[i].Material + " lasts as long");
                }
                else
                {
                    Assert.Equal(before[i], reduced[i]);
                }
            }

            game = game.Restart().Start(scene);
            game.Host.Step();
            Assert.True(game.Get<Toggle>(HudPaths.ReduceFlashes.Value).IsOn);
            Assert.Equal(reduced, Emitters(game));
            // This session started with reduced flashes, yet switching them off must give back the
            // exact full values.
            game.Get<Toggle>(HudPaths.ReduceFlashes.Value).IsOn = false;
            Assert.Equal(before, Emitters(game));
        }
        finally
        {
            game.Dispose();
        }
    }

    private static List<(string Material, byte Alpha, FloatRange Lifetime)> Emitters(GameHost game)
    {
        var emitters = new List<ParticleEmitter>();
        game.World.FindComponents(emitters);
        return emitters.ConvertAll(e => (e.Material?.Name ?? "", e.StartColor.A, e.StartLifetime));
    }
}
