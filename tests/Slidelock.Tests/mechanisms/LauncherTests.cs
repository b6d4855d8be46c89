/*
 * Plays the launcher scene through real inputs and checks its cycle of load, launch, explosion and
 * next projectile. Most tests create a GunDriver, load by tapping the projectile, fire through one
 * named input, and compare times recorded by Plays; the HUD test builds its own GameHost to choose
 * the window size. Simulated time moves only when the host is stepped, so waits decide what a test
 * can see. Earlier sounds and particles must be collected and cleared before a shot whose effects
 * are counted.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;
using LauncherController = Slidelock.Mechanisms.Launcher;

namespace Slidelock.Tests.Mechanisms;

/// <summary>The launcher on its real scene: loaded by a touch on the projectile, fired from any of its inputs, nothing counted.</summary>
[Collection(SceneCollection.Name)]
public sealed class LauncherTests
{
    /// <summary>
    /// One simulation step at 60 per second, used as the tolerance when event times are compared.
    /// </summary>
    private const double Frame = 1.0 / 60.0;
    private const string Launch = "sounds/fire";
    private const string Blast = "sounds/explosion";
    private const string Fireball = "explosion/fireball";

    public static TheoryData<string> FireInputs => new() { "trigger", "launcher", "fire button", "space" };

    [Theory]
    [MemberData(nameof(FireInputs))]
    public void Empty_it_only_clicks_dry_and_loaded_it_explodes_a_second_after_the_request_and_shows_the_next_round_two_later(string input)
    {
        using var gun = new GunDriver(GunCatalog.Launcher);
        var launcher = Controller(gun);
        var plays = new Plays(gun);

        Fire(gun, input);
        // Longer than the three seconds a real shot takes from launch to next projectile, so an
        // explosion wrongly started by the empty launcher would still be caught.
        gun.Game.Host.StepSeconds(3.5);
        plays.Collect();
        Assert.Equal([SoundPaths.Dry.Value], plays.Sounds.ConvertAll(p => p.Source));
        Assert.Empty(plays.Particles);
        Assert.False(CameraClips(gun).IsPlaying);
        Assert.True(gun.Game.Find(LauncherNames.EmptyLabel.Value).ActiveSelf);

        Load(gun);
        gun.Game.Host.StepSeconds(1);
        Assert.True(launcher.isLoaded);
        Assert.True(gun.Game.Find(HudPaths.ChamberIndicator.Value).ActiveSelf);
        Assert.False(gun.Game.Find(LauncherNames.EmptyLabel.Value).ActiveSelf);
        Assert.True(launcher.seatedRound!.ActiveSelf);
        // Collecting and then clearing discards the sounds of the dry click and the load, leaving
        // only the shot to be measured.
        plays.Collect();
        plays.Clear();

        Fire(gun, input);
        var target = launcher.AmmunitionColider!;
        Assert.True(gun.Game.Host.StepUntil(() => target.ActiveSelf, 400), "the projectile never showed again");
        // Read before anything else steps the host, so it is the time at which the wait ended.
        var shownAt = gun.Now;
        plays.Collect();

        // All times are measured from the launch sound: with a launch at 10.0, the blast and
        // fireball are due at 11.0 and the projectile at 13.0, each within one step.
        var launchedAt = Assert.Single(plays.SoundsOf(Launch));
        Assert.InRange(Assert.Single(plays.SoundsOf(Blast)) - launchedAt, 1.0 - Frame, 1.0 + Frame);
        Assert.InRange(Assert.Single(plays.ParticlesOf(Fireball)) - launchedAt, 1.0 - Frame, 1.0 + Frame);
        Assert.InRange(shownAt - launchedAt, 3.0 - Frame, 3.0 + Frame);
        Assert.False(launcher.isLoaded);
        Assert.False(launcher.seatedRound.ActiveSelf);
        Assert.True(gun.Game.Find(LauncherNames.EmptyLabel.Value).ActiveSelf);
        Assert.False(gun.Game.Find(HudPaths.Counter.Value).ActiveSelf);
    }

    /// <summary>One round, one explosion: a shot in progress ignores every further request, early or late.</summary>
    [Theory]
    [InlineData("trigger", 0.1)]
    [InlineData("trigger", 0.9)]
    [InlineData("fire button", 0.5)]
    [InlineData("space", 0.9)]
    [InlineData("launcher", 1.5)]
    [InlineData("space", 2.5)]
    public void A_second_request_during_the_shot_fires_nothing_more(string input, double after)
    {
        using var gun = new GunDriver(GunCatalog.Launcher);
        var launcher = Controller(gun);
        var plays = new Plays(gun);
        Load(gun);
        gun.Game.Host.StepSeconds(1);
        plays.Collect();
        plays.Clear();

        Fire(gun, "trigger");
        gun.Game.Host.StepSeconds(after);
        Fire(gun, input);
        var target = launcher.AmmunitionColider!;
        Assert.True(gun.Game.Host.StepUntil(() => target.ActiveSelf, 400), "the projectile never showed again");
        // Leaves time for a wrongly accepted second shot to show itself. A request at 2.5 seconds
        // would explode at about 3.5, while the watch runs to about 4.5.
        gun.Game.Host.StepSeconds(1.5);
        plays.Collect();

        var launchedAt = Assert.Single(plays.SoundsOf(Launch));
        Assert.Single(plays.SoundsOf(Blast));
        Assert.Single(plays.ParticlesOf(Fireball));
        // Takes off the extra 1.5 seconds to recover when the projectile appeared. Had the second
        // request restarted the cycle, even the earliest one, at 0.1, would move this to about
        // 3.1, beyond the upper limit of 3.05.
        Assert.InRange(gun.Now - 1.5 - launchedAt, 3.0 - Frame, 3.0 + (3 * Frame));
        Assert.False(launcher.isLoaded);
    }

    [Fact]
    public void A_load_makes_one_copy_that_goes_4_03_seconds_later_and_a_loaded_launcher_takes_no_other()
    {
        using var gun = new GunDriver(GunCatalog.Launcher);
        var launcher = Controller(gun);

        Load(gun);
        // The load is taken to have happened one step before the tap returned, so that step is
        // subtracted from the clock.
        var madeAt = gun.Now - Frame;
        Assert.Single(Copies(gun));
        Assert.False(launcher.AmmunitionColider!.ActiveSelf);

        // Neither the key, the button nor a touch where the projectile lay loads a second one.
        gun.Game.Host.StepSeconds(0.5);
        gun.Game.Host.KeyTap(Key.R);
        gun.Game.Click(HudPaths.ReloadButton.Value);
        gun.Game.Host.Tap(gun.Game.Host.ScreenPointOf(launcher.AmmunitionColider));
        Assert.Single(Copies(gun));

        Assert.True(gun.Game.Host.StepUntil(() => Copies(gun).Count == 0, 400), "the copy was never removed");
        // Measured from the load and not from the later inputs, so a refused load that extended
        // the copy's life would fail here.
        Assert.InRange(gun.Now - madeAt, LauncherController.CopyLifeSeconds - Frame, LauncherController.CopyLifeSeconds + Frame);
        // Removing the copy must not undo the load: the seated round is a separate object and
        // stays visible.
        Assert.True(launcher.isLoaded);
        Assert.True(launcher.seatedRound!.ActiveSelf);
    }

    public static TheoryData<string> LockedInputs => new() { "projectile", "reload key", "trigger", "space" };

    /// <summary>While the customize panel is open nothing loads or fires; closed again, the same input works.</summary>
    [Theory]
    [MemberData(nameof(LockedInputs))]
    public void The_open_customize_panel_locks_loading_and_firing(string input)
    {
        using var gun = new GunDriver(GunCatalog.Launcher);
        var launcher = Controller(gun);
        var plays = new Plays(gun);
        // Firing inputs need a round in place first, while loading inputs must start from an empty
        // launcher, otherwise neither could show an effect.
        var loads = input is "projectile" or "reload key";
        if (!loads)
        {
            Load(gun);
            gun.Game.Host.StepSeconds(1);
        }

        plays.Collect();
        plays.Clear();
        gun.Game.Click(HudPaths.Build.Value);
        gun.Game.Host.StepSeconds(0.5);
        Assert.True(Prebacaj.isOptions);

        Act(gun, input);
        gun.Game.Host.StepSeconds(1.5);
        plays.Collect();
        // Locked means unchanged: a loading input leaves the launcher empty, and a firing input
        // leaves it loaded.
        Assert.Equal(!loads, launcher.isLoaded);
        Assert.Empty(plays.SoundsOf(Launch));

        gun.Game.Click(HudPaths.Build.Value);
        gun.Game.Host.StepSeconds(0.5);
        Assert.False(Prebacaj.isOptions);
        Act(gun, input);
        gun.Game.Host.StepSeconds(1.5);
        plays.Collect();
        // The expectation flips once the panel is shut: loading inputs now end loaded, and firing
        // inputs end empty with one launch heard.
        Assert.Equal(loads, launcher.isLoaded);
        Assert.Equal(loads ? 0 : 1, plays.SoundsOf(Launch).Count);
    }

    /// <summary>
    /// The explosion downrange, its fireball, sparks and the smoke that rises from it, stays in the open part of the
    /// view: none of it burns behind the buttons of the top bar or the status bar, in small, wide and squarer windows.
    /// </summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_explosion_stays_clear_of_the_hud(int width, int height)
    {
        var screen = new System.Numerics.Vector2(width, height);
        using var game = new GameHost(screenWidth: width, screenHeight: height).Start(GunCatalog.Launcher);
        var launcher = game.World.FindRequiredWithTag(GunTags.Trigger.Value).GetComponent<LauncherController>()!;
        game.Host.Step();
        game.Host.Tap(game.Host.ScreenPointOf(launcher.AmmunitionColider!));
        game.Host.StepSeconds(1);
        game.Host.KeyTap(Key.Space);

        var camera = Engine.Physics.Camera.Main(game.World)!;
        var widgets = (Engine.Widgets.WidgetSystem)game.World.PointerOverWidget;
        var emitters = new List<Engine.Particles.ParticleEmitter>();
        game.Find("explosion").GetComponentsInChildren(emitters);
        // Guards against an empty pass: without any bright particle the loops below would assert
        // nothing.
        var seen = 0;
        // Six seconds at 60 steps each, which covers the explosion one second after launch and the
        // smoke that follows.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Host.Step();
            foreach (var emitter in emitters)
            {
                foreach (var p in emitter.Live)
                {
                    // What has faded to a wisp does not count; the flash lights the whole backdrop by design.
                    if (p.Color.A < 64 || emitter.SceneObject.Name == "backdrop flash")
                    {
                        continue;
                    }

                    seen++;
                    var centre = camera.WorldToScreenPoint(p.Position, screen);
                    // Tests the upper edge as well as the centre, half the particle's size higher
                    // in world space: a particle of size 2 at height 3 is also checked at height
                    // 4.
                    var top = camera.WorldToScreenPoint(p.Position + new System.Numerics.Vector3(0, p.Size * 0.5f, 0), screen);
                    foreach (var point in new[] { centre, top })
                    {
                        // Points outside the window are skipped, as nothing is visible there to be
                        // covered by a button.
                        if (point.X < 0 || point.Y < 0 || point.X > width || point.Y > height)
                        {
                            continue;
                        }

                        Assert.False(widgets.HitTest(point, out var over), $"{emitter.SceneObject.Path} burns behind {over?.SceneObject.Path} at {point} in {width}×{height}");
                    }
                }
            }
        }

        Assert.True(seen > 0, "no explosion was seen");
    }

    /// <summary>The options work the launcher as they work every gun, each switched from its widget.</summary>
    [Fact]
    public void The_options_slow_the_shot_switch_its_smoke_fire_it_by_shaking_and_load_the_next_rocket_by_themselves()
    {
        using var gun = new GunDriver(GunCatalog.Launcher);
        var launcher = Controller(gun);
        var plays = new Plays(gun);
        gun.Game.Host.KeyTap(Key.Tab);
        gun.Game.Get<Engine.Widgets.Slider>(HudPaths.Slider.Value).Value = 2f;
        gun.Game.Get<Engine.Widgets.Toggle>(HudPaths.Smoke.Value).IsOn = false;
        gun.Game.Get<Engine.Widgets.Toggle>(HudPaths.Shake.Value).IsOn = true;
        gun.Game.Get<Engine.Widgets.Toggle>(HudPaths.Unlimited.Value).IsOn = true;
        // The panel has to be closed again before loading, because an open panel blocks both
        // loading and firing.
        gun.Game.Host.KeyTap(Key.Tab);
        gun.Game.Host.StepSeconds(0.5);

        Load(gun);
        gun.Game.Host.StepSeconds(1);
        plays.Collect();
        plays.Clear();
        gun.Game.Host.Shake(3f);
        // Long enough for the slowed shot to finish and for the next rocket to load without any
        // input.
        gun.Game.Host.StepSeconds(8);
        plays.Collect();

        // A single launch also shows that the rocket loaded automatically is not fired by the
        // earlier shake.
        var launched = Assert.Single(plays.SoundsOf(Launch));
        var blast = Assert.Single(plays.SoundsOf(Blast));
        // The slider value of 2 doubles the delay, so a one-second delay becomes two; the upper
        // limit allows one step more than the lower.
        Assert.InRange(blast - launched, (2 * LauncherController.ExplosionDelaySeconds) - Frame, (2 * LauncherController.ExplosionDelaySeconds) + (2 * Frame));
        Assert.NotEmpty(plays.ParticlesOf(Fireball));
        Assert.DoesNotContain(plays.Particles, p => p.Emitter.Contains("smoke", StringComparison.Ordinal));
        Assert.True(launcher.isLoaded, "the next rocket did not load itself");

        // Stored as every gun's options are.
        Assert.Equal(0, gun.World.Platform.Prefs.GetInt("smoke", 1));
        Assert.Equal(1, gun.World.Platform.Prefs.GetInt("ammo", 0));
    }

    /// <summary>
    /// Handles the two loading inputs itself and passes every other name to Fire.
    /// </summary>
    private static void Act(GunDriver gun, string input)
    {
        switch (input)
        {
            case "projectile":
                Load(gun);
                break;
            case "reload key":
                gun.Game.Host.KeyTap(Key.R);
                break;
            default:
                Fire(gun, input);
                break;
        }
    }

    /// <summary>
    /// An unknown name falls through to the Space key, so a misspelt input would quietly test Space
    /// instead of failing.
    /// </summary>
    private static void Fire(GunDriver gun, string input)
    {
        switch (input)
        {
            case "trigger":
                gun.Game.Host.Tap(gun.Game.Host.ScreenPointOf(Controller(gun).okidac!));
                break;
            case "launcher":
                gun.TapTrigger();
                break;
            case "fire button":
                gun.Game.Click(HudPaths.FireButton.Value);
                break;
            default:
                gun.Game.Host.KeyTap(Key.Space);
                break;
        }
    }

    /// <summary>
    /// Taps the spot where the projectile is placed on screen, so whether it loads depends on the
    /// launcher's state; the tap itself guarantees nothing.
    /// </summary>
    private static void Load(GunDriver gun) => gun.Game.Host.Tap(gun.Game.Host.ScreenPointOf(Controller(gun).AmmunitionColider!));

    private static LauncherController Controller(GunDriver gun) => gun.Trigger.GetComponent<LauncherController>()!;

    private static Engine.Animation.ClipPlayer CameraClips(GunDriver gun) =>
        Engine.Physics.Camera.Main(gun.World)!.SceneObject.GetComponent<Engine.Animation.ClipPlayer>()!;

    /// <summary>The loading copies in the scene (the template itself stays inactive).</summary>
    private static List<SceneObject> Copies(GunDriver gun)
    {
        var template = Controller(gun).shellTemplate!.SceneObject;
        var copies = new List<SceneObject>();
        foreach (var obj in gun.World.Objects)
        {
            // A copy is recognised as a root object sharing the template's name. Renaming copies
            // or giving them a parent would make this count zero, and destroyed objects are left
            // out even if still listed.
            if (obj != template && obj.Parent is null && obj.Name == template.Name && !obj.IsDestroyed)
            {
                copies.Add(obj);
            }
        }

        return copies;
    }

    /// <summary>The sounds and emitters played, gathered from the host as the test goes.</summary>
    private sealed class Plays(GunDriver gun)
    {
        public List<(string Source, double Time)> Sounds { get; } = [];
        public List<(string Emitter, double Time)> Particles { get; } = [];

        /// <summary>
        /// Moves what the host has recorded since the last take into the lists, adding to earlier
        /// entries, so it can be called at several points in one test.
        /// </summary>
        public void Collect()
        {
            foreach (var s in gun.Game.Host.Sounds.Take())
            {
                Sounds.Add((s.Source, s.TimeSeconds));
            }

            foreach (var p in gun.Game.Host.Particles.Take())
            {
                Particles.Add((p.Emitter, p.TimeSeconds));
            }
        }

        /// <summary>
        /// Empties only these lists. Call Collect first, or events still waiting in the host will
        /// turn up in the next collection.
        /// </summary>
        public void Clear()
        {
            Sounds.Clear();
            Particles.Clear();
        }

        /// <summary>
        /// Gives the times of exact name matches in the order collected, or an empty list if there
        /// are none, so Assert.Single both checks the count and returns the time.
        /// </summary>
        public List<double> SoundsOf(string source) => Sounds.FindAll(s => s.Source == source).ConvertAll(s => s.Time);

        public List<double> ParticlesOf(string emitter) => Particles.FindAll(p => p.Emitter == emitter).ConvertAll(p => p.Time);
    }
}
