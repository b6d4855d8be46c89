/*
 * Plays Esc against what can lie over a gun: the customize panel, the options, a field strip and a
 * dialog. Each test opens one or more of them, presses Esc and checks that one layer closes while
 * World.IsLoading stays false. The two theories then press once more with nothing left open, which
 * must start the load that leaves the gun.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Shell;

namespace Slidelock.Tests.Gun;

/// <summary>Esc as "back one step" in a gun: the topmost overlay closes first, and only then does it leave the gun.</summary>
[Collection(SceneCollection.Name)]
public sealed class BackStepTests
{
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Esc_closes_the_customize_panel_then_the_options_and_only_then_returns_to_the_menu(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        var options = gun.Game.Get<MenuScript>(HudPaths.Menu.Value);
        var customize = gun.Game.Get<CustomizePopUp>(HudPaths.Customize.Value);

        host.KeyTap(Key.C);
        Assert.True(customize.isShowing);
        // Held for 30 frames rather than tapped: if one long press counted more than once, it
        // would go on to leave the gun, and the IsLoading check below would catch it.
        HoldEscape(host, 30);
        Assert.False(customize.isShowing);
        Assert.False(Prebacaj.isOptions);
        Assert.False(gun.World.IsLoading);

        // Every gun shows its options, the launcher's included.
        if (gun.Game.Find(HudPaths.Options.Value).ActiveInHierarchy)
        {
            host.KeyTap(Key.Tab);
            Assert.True(options.isOn);
            HoldEscape(host, 30);
            Assert.False(options.isOn);
            Assert.False(gun.World.IsLoading);
        }

        // The key is not released here: one frame after the press the load must already be under
        // way.
        host.KeyDown(Key.Escape);
        host.Step();
        Assert.True(gun.World.IsLoading);
    }

    /// <summary>Apart on the bench, the gun goes back together at the first Esc; only the next one leaves it.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.WithStrip), MemberType = typeof(EveryGun))]
    public void Esc_in_a_field_strip_reassembles_the_gun_before_it_leaves_it(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        var strip = InsideNames.View.Get<FieldStrip>(gun.World);
        host.StepSeconds(1);
        var meshes = new List<Engine.Rendering.MeshRenderer>();
        // Only active meshes are gathered. ConvertAll keeps their order, so before[i] and parts[i]
        // belong to the same part when they are compared at the end.
        GunPaths.Parts.Require(gun.World).GetComponentsInChildren(meshes, includeInactive: false);
        var parts = meshes.ConvertAll(m => m.Transform);

        Assert.NotEmpty(parts);
        var before = parts.ConvertAll(t => t.Position);

        host.KeyTap(Key.F);
        Assert.True(strip.TryTakeOff(0));
        host.StepSeconds(0.5);
        Assert.True(strip.TryTakeOff(1));
        host.StepSeconds(0.5);

        HoldEscape(host, 30);
        Assert.False(gun.World.IsLoading);
        // Going back together takes time, so positions are compared only once the strip is no
        // longer active, with 600 as the limit on the wait.
        Assert.True(host.StepUntil(() => !strip.Active, 600), "the gun never came back together");
        for (var i = 0; i < parts.Count; i++)
        {
            Assert.True(Vector3.Distance(before[i], parts[i].Position) < 1e-4f, $"{parts[i].SceneObject.Path} is not back");
        }

        host.KeyDown(Key.Escape);
        host.Step();
        Assert.True(gun.World.IsLoading);
    }

    [Fact]
    public void A_dialog_over_the_options_closes_first()
    {
        using var game = new GameHost().Start(0);
        game.Click("Canvas/gun list/Content/gun " + GunCatalog.SceneIndexOf(GunCatalog.Pistol));
        game.StepUntilScene(GunCatalog.Pistol);
        game.Host.KeyTap(Key.Tab);
        var options = game.Get<MenuScript>(HudPaths.Menu.Value);
        SharedManager.PopUpPanel.ShowAsInfo("Note", "Something to read", null);
        game.Host.StepSeconds(0.5);

        game.Host.KeyTap(Key.Escape);
        // The dialog has only begun to hide at this point and the options must still be on; the
        // half second that follows gives the animation time before the next Esc.
        Assert.Equal(ShowState.HideAnimation, SharedManager.PopUpPanel.CurrentShowState);
        Assert.True(options.isOn);
        game.Host.StepSeconds(0.5);

        game.Host.KeyTap(Key.Escape);
        Assert.False(options.isOn);
        Assert.False(game.World.IsLoading);
    }

    /// <summary>
    /// The extra step after the release lets a frame pass with the key up, so the next KeyDown is a
    /// new press and not more of this one.
    /// </summary>
    private static void HoldEscape(Slidelock.Engine.Hosting.HeadlessHost host, int frames)
    {
        host.KeyDown(Key.Escape);
        host.Step(frames);
        host.KeyUp(Key.Escape);
        host.Step();
    }
}
