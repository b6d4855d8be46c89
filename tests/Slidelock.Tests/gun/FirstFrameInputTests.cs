using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>
/// A key pressed while a gun scene is being built, every shortcut of the gun scene on every gun: nothing goes off the
/// map, nothing throws, and the gun fires and reloads afterwards.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class FirstFrameInputTests
{
    private static readonly Key[] Keys = [Key.V, Key.X, Key.F, Key.G, Key.R, Key.E, Key.B, Key.Z, Key.C, Key.Tab, Key.Space, Key.P, OptionsMenu.ShakeKey];

    public static TheoryData<string, Key, bool> Presses
    {
        get
        {
            var data = new TheoryData<string, Key, bool>();
            foreach (var gun in GunCatalog.All)
            {
                foreach (var key in Keys)
                {
                    data.Add(gun.Scene, key, false);
                }

                // The field strip's key, then a finger on the gun while it comes apart.
                data.Add(gun.Scene, Key.F, true);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_in_the_first_frame_of_a_gun_leaves_it_whole_and_working(string scene, Key key, bool thenTouch)
    {
        var entry = EveryGun.Named(scene);
        using var game = new GameHost();
        var host = game.Host;
        game.World.LoadScene(GunCatalog.SceneIndexOf(entry));
        host.KeyDown(key);
        host.Step();
        host.KeyUp(key);
        host.Step();
        if (thenTouch)
        {
            game.Tap(game.World.FindRequiredWithTag(GunTags.Trigger.Value));
        }

        host.StepSeconds(1);
        SceneSoundness.AssertSound(host);

        Recover(game, entry);
        FiresAndReloads(game, entry);
        SceneSoundness.AssertSound(host);
    }

    /// <summary>Closes what the key opened, one back key at a time, and turns the selector back to where it began.</summary>
    private static void Recover(GameHost game, GunEntry entry)
    {
        var host = game.Host;
        host.StepUntil(() => !InputLock.IsHeld(GunInput.All), 300);
        for (var i = 0; i < 4 && InputLock.IsHeld(GunInput.All); i++)
        {
            host.KeyTap(Key.Escape);
            host.StepSeconds(1);
        }

        Assert.False(InputLock.IsHeld(GunInput.All), "the gun stays locked");
        for (var i = 0; i < 4 && Prebacaj.modeOfFire != entry.SetModeOfFire; i++)
        {
            host.KeyTap(Key.B);
            host.StepSeconds(0.6);
        }

        Assert.Equal(entry.SetModeOfFire, Prebacaj.modeOfFire);
    }

    /// <summary>One pull fires once; then the reload key, pressed as often as the gun's reload takes, fills it again.</summary>
    private static void FiresAndReloads(GameHost game, GunEntry entry)
    {
        var host = game.Host;
        MakeReady(game);
        host.Sounds.Take();
        host.KeyTap(Key.Space);
        host.StepSeconds(1);
        Assert.Single(host.Sounds.Take(), p => p.Source == SoundPaths.Fire.Value);

        var launcher = GunTags.Trigger.GetOptional<Launcher>(game.World);
        bool Full() => launcher?.isLoaded ?? Prebacaj.countt == entry.Count;
        for (var i = 0; i < 4 && !Full(); i++)
        {
            host.KeyTap(Key.R);
            host.StepSeconds(1);
            host.StepUntil(() => !InputLock.IsHeld(GunInput.All), 300);
        }

        Assert.True(Full(), $"the reload left {Prebacaj.countt} of {entry.Count}");
    }

    private static void MakeReady(GameHost game)
    {
        var host = game.Host;
        if (Prebacaj.magOut)
        {
            host.KeyTap(Key.R);
            host.StepSeconds(1);
        }

        if (GunTags.Trigger.GetOptional<Launcher>(game.World) is { } launcher)
        {
            if (!launcher.isLoaded)
            {
                host.KeyTap(Key.R);
                Assert.True(host.StepUntil(() => launcher.isLoaded && !Prebacaj.isOptions, 300), "the rocket never loaded");
            }

            return;
        }

        if (!Prebacaj.readyToFire || !Prebacaj.nategnut)
        {
            host.KeyTap(Key.E);
            host.StepSeconds(1.5);
        }

        Assert.True(host.StepUntil(() => !InputLock.IsHeld(GunInput.All), 300), "the gun never settled");
    }
}
