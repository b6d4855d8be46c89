/*
 * Works the gun screen's buttons, keys and panels in a running game and reads the outcome from
 * lock flags, widgets, animator values and recorded sounds. Each test builds its own game, mostly
 * through GunDriver, and disposes it at the end. Tests that listen for shots rack the gun and
 * empty the sound record first, so silence cannot be blamed on an empty chamber and PlaysOf
 * reports only what the test's own input caused. Pose gives the status bar test a figure to
 * compare before and after a click.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Scenes;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Gun;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the lock flags and the fire mode are static.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class HudTests
{
    [Fact]
    public void The_open_customize_panel_locks_every_mechanism_and_closing_it_frees_them()
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        gun.Rack();
        gun.Game.Host.Sounds.Take();

        gun.Game.Click(HudPaths.Build.Value);
        Assert.True(Prebacaj.isOptions && Repertir.isOptions && Reload.isOptions && rotateOk.isOptions);
        Assert.False(gun.Game.Get<Button>(HudPaths.Options.Value).Usable);
        Assert.Equal(1, gun.Game.Get<Animator>(HudPaths.Customize.Value).GetInteger("data"));

        gun.Game.Click(HudPaths.FireButton.Value);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.3);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));

        gun.Game.Click(HudPaths.Build.Value);
        Assert.False(Prebacaj.isOptions || Repertir.isOptions || Reload.isOptions || rotateOk.isOptions);
        // Fires without racking again, so the blocked attempts above must have left the chambered
        // round in place.
        gun.Game.Click(HudPaths.FireButton.Value);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    [Fact]
    public void Pressing_a_sub_panel_button_twice_closes_that_sub_panel()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        var panel = gun.Game.Get<CustomizePopUp>(HudPaths.Customize.Value);
        var animator = gun.Game.Get<Animator>(HudPaths.Customize.Value);

        // "show" holds the number of the open sub-panel, 0 for none: asking for 2 sets 2, and
        // asking for 2 again sets 0. Both take effect at once, with no frame stepped between.
        panel.AnimSetInt(2);
        Assert.Equal(2, animator.GetInteger("show"));
        panel.AnimSetInt(2);
        Assert.Equal(0, animator.GetInteger("show"));
    }

    [Fact]
    public void Space_held_fires_automatic_bursts_through_the_fire_button_and_once_in_single_mode()
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        gun.Rack();
        gun.Game.Host.Sounds.Take();

        gun.Game.Host.KeyDown(Key.Space);
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.KeyUp(Key.Space);
        gun.Game.Host.StepSeconds(0.3);
        // A range, not an exact count: half a second of holding must give clearly more than the
        // one report of single mode, but no more than six.
        Assert.InRange(gun.PlaysOf(SoundPaths.Fire.Value).Count, 3, 6);

        gun.Game.Click(HudPaths.RateButton.Value);
        Assert.Equal(2, Prebacaj.modeOfFire);
        gun.Game.Host.StepSeconds(0.6);
        gun.Game.Host.KeyDown(Key.Space);
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.KeyUp(Key.Space);
        gun.Game.Host.Step();
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    [Fact]
    public void The_shake_key_fires_only_with_the_shake_option_on()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.Rack();
        gun.Game.Host.Sounds.Take();

        gun.Game.Host.KeyTap(Key.K);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));

        // Sets the toggle directly, since opening the options would lock the gun. The same key on
        // the same chambered round now fires, so the earlier silence was the option's doing.
        gun.Game.Get<Toggle>(HudPaths.Shake.Value).IsOn = true;
        gun.Game.Host.KeyTap(Key.K);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    [Fact]
    public void The_zoom_button_zooms_in_and_out_and_its_label_follows()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        var camera = gun.World.FindRequiredWithTag("MainCamera").GetRequiredComponent<Engine.Physics.Camera>();
        var label = gun.Game.Get<Label>(HudPaths.ZoomButton.Value);

        // Zooms in by key and out by button, so both must drive the same state. The label shows
        // what the next press does: "-" while zoomed in, "+" at the ordinary size of 12.
        gun.Game.Host.KeyTap(Key.Z);
        gun.Game.Host.StepSeconds(0.6);
        Assert.Equal("-", label.Text);
        Assert.Equal(Slidelock.Scenes.GunCatalog.Pistol.Kit.Look.ZoomedSize, camera.OrthographicSize, 3);

        gun.Game.Click(HudPaths.ZoomButton.Value);
        gun.Game.Host.StepSeconds(0.6);
        Assert.Equal("+", label.Text);
        Assert.Equal(12f, camera.OrthographicSize, 3);
    }

    /// <summary>
    /// In the smallest window every word on a gun's screen, its own panels and the workshop's included, is drawn large
    /// enough to read; only the key hints in the buttons' corners are smaller, as asides for the keyboard.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_text_on_the_hud_is_readable_in_the_smallest_window(string scene)
    {
        const float smallestPixels = 9f;
        var screen = new Vector2(800, 450);
        using var game = new GameHost(screenWidth: (int)screen.X, screenHeight: (int)screen.Y).Start(EveryGun.Named(scene));
        var canvas = SceneName.Path(HudPaths.CanvasName).Require(game.World);
        var scale = canvas.GetRequiredComponent<Canvas>().ScaleFor(screen);
        var labels = new List<Label>();
        canvas.GetComponentsInChildren(labels);
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            if (label.SceneObject.Name != "key" && !string.IsNullOrWhiteSpace(label.Text))
            {
                // The canvas scale turns font units into pixels: a label of size 20 at a scale of
                // 0.5 is 10 px and passes, at 0.4 it is 8 px and fails.
                Assert.True(label.FontSize * scale >= smallestPixels, $"\"{label.Text}\" at {label.SceneObject.Path} is {label.FontSize * scale:0.#} px high at 800×450");
            }
        }
    }

    /// <summary>
    /// Every button the status bar shows does something a player sees or hears, and the rack button says what it
    /// works; a mode button shows only where there is a selector to step.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_status_bar_button_shown_does_something_and_the_mode_button_shows_only_with_a_selector(string scene)
    {
        var entry = EveryGun.Named(scene);
        var declared = entry.Kit.StatusBar;
        foreach (var path in (ReadOnlySpan<string>)[HudPaths.RackButton.Value, HudPaths.RateButton.Value, HudPaths.ReloadButton.Value, HudPaths.ZoomButton.Value, HudPaths.FireButton.Value])
        {
            // A new gun for each button, so that what one button did, such as dropping the
            // magazine, cannot hide or fake the effect of the next.
            using var gun = new GunDriver(entry);
            var button = gun.Game.Find(path);
            // Comes before the skip below, or a mode button missing from a gun that declares a
            // mode would go unnoticed.
            if (path == HudPaths.RateButton.Value)
            {
                Assert.Equal(declared.Mode is not null, button.ActiveInHierarchy);
            }

            if (!button.ActiveInHierarchy)
            {
                continue;
            }

            // Lets the scene come to rest, since Pose is compared exactly and leftover movement
            // would count as the button's effect.
            gun.Game.Host.StepSeconds(0.5);
            gun.Game.Host.Sounds.Take();
            var before = Pose(gun);
            gun.Game.Click(path);
            gun.Game.Host.StepSeconds(1.5);
            Assert.True(gun.Game.Host.Sounds.Take().Count > 0 || Pose(gun) != before, $"{path} did nothing a player could notice");
        }

        using var shown = new GunDriver(entry);
        var rack = shown.Game.Find(HudPaths.RackButton.Value);
        if (rack.ActiveInHierarchy)
        {
            var caption = rack.GetComponentInChildren<Label>()!.Text;
            Assert.Contains(caption, (string[])["Rack", "Pump", "Bolt", "Lever", "Cock"]);
            var worksAHammer = entry.Kit.Contract(entry).Contains(GunTags.Rack.Carrying<Repertir>()) && shown.Rep.GetComponent<Repertir>() is { isRevolver: true } or { isSpecial: true };
            // Checks one direction only: a rack that works a hammer must read "Cock". A hammer
            // with "Pump" compares true with false and fails; no hammer with "Cock" gives true on
            // both sides and passes.
            Assert.Equal(worksAHammer || caption == "Cock", caption == "Cock");
        }
    }

    /// <summary>Every position, turn and shown object in the scene and the main camera's size, folded into one figure.</summary>
    private static double Pose(GunDriver gun)
    {
        var sum = (double)(Engine.Physics.Camera.Main(gun.World)?.OrthographicSize ?? 0f);
        foreach (var o in gun.World.Objects)
        {
            var t = o.Transform;
            var p = t.Position;
            var r = t.Rotation;
            // Each axis has its own weight so that opposite moves do not cancel out: 1 along X and
            // -1 along Y changes the sum by 1.3 - 1.7 = -0.4. Hiding an object that stays put
            // takes off 0.37.
            sum += (p.X * 1.3) + (p.Y * 1.7) + (p.Z * 1.9) + (r.X * 2.3) + (r.Y * 2.9) + (r.Z * 3.1) + (o.ActiveInHierarchy ? 0.37 : 0);
        }

        return sum;
    }

    /// <summary>The count reads once: no text drawn in the scene repeats the status bar's counter.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void No_gun_draws_its_count_a_second_time_in_the_scene(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        gun.Game.Host.StepSeconds(0.5);
        var counter = gun.Game.Get<Label>(HudPaths.Counter.Value).Text;
        var texts = new List<Engine.Rendering.TextMesh>();
        gun.World.FindComponents(texts);
        // Hidden text meshes are ignored, and a text must equal the counter's in full to count as
        // a repeat.
        Assert.DoesNotContain(texts, t => t.IsActiveAndEnabled && t.Text == counter);
    }
}
