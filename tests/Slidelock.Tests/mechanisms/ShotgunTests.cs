/*
 * Plays the pump shotgun's real scene from end to end: strokes of the pump, shots, and shells fed
 * through the loading port. `Prebacaj.countt` holds the shells in the tube; a stroke moves one of
 * them to the chamber, and the shot itself takes none. The port adds a shell every
 * `ShotgunAmmo.PaceSeconds` while it is held, up to `ShotgunAmmo.MaxShells`, and only with the
 * pump exactly at rest. `PlaysOf` and `Particles.Take` hand over what was recorded and clear it,
 * so tests also call them with the result dropped, to start counting from nothing. `Stroke`,
 * `PumpBack` and `PumpForward` work the pump for the tests that use `GunDriver`.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Mechanisms;

/// <summary>The pump shotgun on its real scene: the pump, the shot, and shells loaded through the port.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShotgunTests
{
    /// <summary>
    /// One frame of the 60 a second, which is how late a shell copy's removal may be.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>The loading waits are met at the first physics step after them, at most a step and a frame late.</summary>

    [Fact]
    public void Each_shot_needs_the_pump_worked_back_and_forward_and_the_pump_stays_where_it_is_left()
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        // This stroke chambers the first shell, taking the tube from 6 to 5. Its particles, and
        // any shot sound so far, are then discarded.
        PumpBack(gun);
        PumpForward(gun);
        gun.Game.Host.Particles.Take();
        gun.PlaysOf(SoundPaths.Fire.Value);

        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        // No stroke since the last shot, so this tap must stay silent and the record holds a
        // single shot.
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));

        // The stroke took the chambered shell out of the tube; the shot takes nothing more.
        Assert.Equal(5, Prebacaj.countt);

        // Back: the spent hull leaves; let go, the pump stays back and the trigger is dead.
        var rest = gun.Rep.Transform.LocalPosition.X;
        PumpBack(gun);
        gun.Game.Host.StepSeconds(1);
        // A second after the drag the pump is still behind its rest: unlike the pistol's slide, it
        // doesn't come home by itself.
        Assert.True(gun.Rep.Transform.LocalPosition.X < rest);
        Assert.Equal(5, Prebacaj.countt);
        Assert.Equal("x 5", gun.Game.Get<Label>(HudPaths.Counter.Value).Text);
        Assert.Equal("x 5", gun.Game.Get<Label>(ShotgunNames.ShellLabel.Value).Text);
        // The spent hull is the only thing thrown out since the record was cleared before the
        // shot.
        Assert.Single(gun.Game.Host.Particles.Take(), p => p.Emitter.StartsWith("eject", StringComparison.Ordinal));
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));

        // The forward half feeds the next shell, so the label falls from 5 to 4 here and not on
        // the way back.
        PumpForward(gun);
        Assert.Equal(rest, gun.Rep.Transform.LocalPosition.X);
        Assert.Equal("x 4", gun.Game.Get<Label>(ShotgunNames.ShellLabel.Value).Text);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(1);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    [Fact]
    public void A_finger_held_on_the_port_of_an_empty_gun_adds_a_shell_every_0_3_s_up_to_six()
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        Prebacaj.countt = 0;
        var label = gun.Game.Get<Label>(ShotgunNames.ShellLabel.Value);
        var counter = gun.Game.Get<Label>(HudPaths.Counter.Value);
        var added = new List<(double Time, string Label)>();

        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(ShotgunNames.LoadingPort.Value));
        var seen = 0;
        // 180 frames are 3 s, about twice what six shells need, so a seventh would show if the
        // limit didn't hold.
        for (var frame = 0; frame < 180; frame++)
        {
            gun.Game.Host.Step();
            // Records the time and label only on the frames where the count changes, one entry for
            // each shell.
            if (Prebacaj.countt != seen)
            {
                seen = Prebacaj.countt;
                added.Add((gun.Now, label.Text));
                Assert.Equal(label.Text, counter.Text);
            }
        }

        gun.Game.Host.TouchUp();

        Assert.Equal(["x 1", "x 2", "x 3", "x 4", "x 5", "x 6"], added.Select(a => a.Label));
        // Starts at the second shell, since only the gaps between shells are judged, not the wait
        // before the first. The tolerance is far below a frame, so the pace may not slip by even
        // one.
        for (var i = 1; i < added.Count; i++)
        {
            Assert.InRange(added[i].Time - added[i - 1].Time, ShotgunAmmo.PaceSeconds - 1e-6, ShotgunAmmo.PaceSeconds + 1e-6);
        }
    }

    /// <summary>Nothing goes in with the tube full, the pump off its rest by any amount, or the port's input off.</summary>
    [Theory]
    [InlineData(6, 0f, "")]
    [InlineData(2, -0.001f, "")]
    [InlineData(2, 0.0001f, "")]
    [InlineData(2, -1f, "")]
    [InlineData(2, 0f, "switched off")]
    [InlineData(2, 0f, "customize panel open")]
    public void The_port_adds_nothing_when_full_with_the_pump_off_rest_or_its_input_off(int shells, float pumpOffset, string inputOff)
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        Prebacaj.countt = shells;
        gun.Game.Host.Step();
        var label = gun.Game.Get<Label>(ShotgunNames.ShellLabel.Value);
        // A marker that any write to the label would replace, so a refused load is shown to leave
        // the display alone too.
        label.Text = "untouched";
        var p = gun.Rep.Transform.LocalPosition;
        // Moves the pump directly, without a drag, to reach offsets as small as 0.0001 on either
        // side of rest.
        gun.Rep.Transform.LocalPosition = p with { X = p.X + pumpOffset };
        if (inputOff == "switched off")
        {
            gun.Game.Find(ShotgunNames.LoadingPort.Value).GetRequiredComponent<ShotgunAmmo>().DisableTouch(true);
        }
        else if (inputOff.Length > 0)
        {
            // The other way to shut the port off: opening the customize panel instead of calling
            // `DisableTouch`.
            gun.Game.Click(HudPaths.Build.Value);
            gun.Game.Host.Step();
        }

        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(ShotgunNames.LoadingPort.Value));
        // Longer than three loading intervals, so a port that still took shells would have added
        // at least one.
        gun.Game.Host.StepSeconds(1);
        gun.Game.Host.TouchUp();

        Assert.Equal(shells, Prebacaj.countt);
        Assert.Equal("untouched", label.Text);
        Assert.Empty(ShellCopies(gun));
    }

    [Fact]
    public void Each_shell_copy_slides_up_into_the_port_and_is_gone_4_03_s_after_it_was_made()
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        // Four shells leave room for more, so the port accepts the touch.
        Prebacaj.countt = 4;
        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(ShotgunNames.LoadingPort.Value));
        Assert.True(gun.Game.Host.StepUntil(() => ShellCopies(gun).Count == 1, 10));
        var made = gun.Now;
        var copy = ShellCopies(gun)[0];
        // The movement is read from the copy's first child, while the copy itself is what gets
        // destroyed.
        var shell = copy.Transform.Children[0];
        var start = shell.Position;
        // The movement has two parts: up into the port by 0.25 s, then forward into the tube by
        // 0.55 s.
        gun.Game.Host.StepSeconds(0.25);
        Assert.True(shell.Position.Y > start.Y, "the shell never rose into the port");
        gun.Game.Host.StepSeconds(0.3);
        Assert.True(shell.Position.X > start.X, "the shell never went forward into the tube");
        gun.Game.Host.TouchUp();

        Assert.True(gun.Game.Host.StepUntil(() => copy.IsDestroyed, 300));
        // Not before `CopySeconds`, and at most one frame after; the 1e-6 only absorbs rounding.
        Assert.InRange(gun.Now - made, ShotgunAmmo.CopySeconds - 1e-6, ShotgunAmmo.CopySeconds + Frame + 1e-6);
    }

    /// <summary>The reload button held by a finger, or its key held, loads as a finger on the port; letting go stops it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reload_button_or_its_key_held_loads_a_shell_every_0_3_s(bool key)
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        Prebacaj.countt = 0;
        if (key)
        {
            gun.Game.Host.KeyDown(Key.R);
        }
        else
        {
            // A touch held on the middle of the button, because a click would be over too soon to
            // show repeated loading.
            gun.Game.Host.TouchDown(gun.Game.Find(HudPaths.ReloadButton.Value).GetRequiredComponent<Widget>().ScreenRect.Center);
        }

        // The first shell goes in soon after the press and the others about 0.3 and 0.6 s after
        // it, which makes three; a fourth would need about 0.9 s.
        gun.Game.Host.StepSeconds(0.7);
        Assert.Equal(3, Prebacaj.countt);
        Assert.Equal("x 3", gun.Game.Get<Label>(ShotgunNames.ShellLabel.Value).Text);

        if (key)
        {
            gun.Game.Host.KeyUp(Key.R);
        }
        else
        {
            gun.Game.Host.TouchUp();
        }

        // Time enough for three more shells, had letting go not stopped the loading.
        gun.Game.Host.StepSeconds(1);
        Assert.Equal(3, Prebacaj.countt);
    }

    /// <summary>The port tests the pump's world x against 0 exactly: it must be exactly there at rest, in any window.</summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_pump_rests_at_world_x_0_exactly_in_every_window_size_before_and_after_a_shot_and_a_stroke(int width, int height)
    {
        // Built from `GameHost` directly, because the window size has to be set before the scene
        // starts.
        using var game = new GameHost(screenWidth: width, screenHeight: height).Start(GunCatalog.Shotgun);
        game.Host.Step();
        var pump = game.World.FindRequiredWithTag(GunTags.Rack.Value);
        // Compared without a tolerance on purpose: the port refuses shells at an offset as small
        // as 0.0001.
        Assert.Equal(0f, pump.Transform.Position.X);

        game.Click(HudPaths.RackButton.Value);
        game.Host.StepSeconds(1);
        Assert.Equal(0f, pump.Transform.Position.X);
        game.Click(HudPaths.FireButton.Value);
        game.Host.StepSeconds(1);
        Assert.Equal(0f, pump.Transform.Position.X);

        game.Click(HudPaths.RackButton.Value);
        game.Host.StepSeconds(1);
        Assert.Equal(0f, pump.Transform.Position.X);
        // The first stroke takes the tube from 6 to 5, the shot takes nothing, and the second
        // stroke makes it 4.
        Assert.Equal(4, Prebacaj.countt);
        game.Host.TouchDown(game.Host.ScreenPointOf(ShotgunNames.LoadingPort.Value));
        // Long enough for one shell and too short for a second. That it goes in proves the port
        // sees the pump at rest after all these moves.
        game.Host.StepSeconds(0.1);
        game.Host.TouchUp();
        Assert.Equal(5, Prebacaj.countt);
    }

    /// <summary>Emptied to the last hull and loaded again, the first stroke chambers a shell and throws nothing out.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_last_hull_is_out_a_fresh_load_gives_six_shots_again(bool rackButton)
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        Stroke(gun, rackButton);
        // After the opening stroke leaves 5, the strokes after the first five shots bring the tube
        // to 0. The sixth finds no shell to feed and only throws out the last hull.
        for (var shot = 0; shot < 6; shot++)
        {
            gun.TapTrigger();
            gun.Game.Host.StepSeconds(0.6);
            Stroke(gun, rackButton);
        }

        Assert.Equal(0, Prebacaj.countt);
        gun.PlaysOf(SoundPaths.Fire.Value);
        // Tube and chamber are both empty, so this tap must not fire.
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.6);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(ShotgunNames.LoadingPort.Value));
        // Six shells need about 1.5 s at the loading pace.
        gun.Game.Host.StepSeconds(2);
        gun.Game.Host.TouchUp();
        Assert.Equal(6, Prebacaj.countt);

        gun.Game.Host.Particles.Take();
        // The last hull left with the sixth stroke above, so this one has nothing to eject; it
        // only chambers a shell, taking 6 to 5.
        Stroke(gun, rackButton);
        Assert.Equal(5, Prebacaj.countt);
        Assert.True(Prebacaj.readyToFire);
        Assert.DoesNotContain(gun.Game.Host.Particles.Take(), p => p.Emitter.StartsWith("eject", StringComparison.Ordinal));

        gun.PlaysOf(SoundPaths.Fire.Value);
        for (var shot = 0; shot < 6; shot++)
        {
            gun.TapTrigger();
            gun.Game.Host.StepSeconds(0.6);
            Stroke(gun, rackButton);
        }

        // The same six shots as before the reload, counted from the record cleared just before the
        // loop.
        Assert.Equal(6, gun.PlaysOf(SoundPaths.Fire.Value).Count);
        Assert.Equal(0, Prebacaj.countt);
    }

    /// <summary>Every chambered shell comes out of the tube: six in the tube, one chambered and one more fed, seven shots.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_tube_topped_up_after_the_first_stroke_fires_seven_times(bool rackButton)
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        Stroke(gun, rackButton);
        Assert.Equal(ShotgunAmmo.MaxShells - 1, Prebacaj.countt);
        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(ShotgunNames.LoadingPort.Value));
        // Time for several shells, but there is room for only one, so the tube stops at
        // `MaxShells`.
        gun.Game.Host.StepSeconds(1);
        gun.Game.Host.TouchUp();
        Assert.Equal(ShotgunAmmo.MaxShells, Prebacaj.countt);

        gun.PlaysOf(SoundPaths.Fire.Value);
        // Nine tries for seven shells. The two extra must neither fire nor push the count below 0,
        // which the range check in each round watches.
        for (var shot = 0; shot < 9; shot++)
        {
            gun.TapTrigger();
            gun.Game.Host.StepSeconds(0.6);
            Stroke(gun, rackButton);
            Assert.InRange(Prebacaj.countt, 0, ShotgunAmmo.MaxShells);
        }

        // Six in the tube and the one already chambered.
        Assert.Equal(ShotgunAmmo.MaxShells + 1, gun.PlaysOf(SoundPaths.Fire.Value).Count);
    }

    /// <summary>
    /// One full cycle of the pump. The button works both halves by itself and needs 0.6 s to
    /// finish, while by hand the pump must be dragged back and then forward again.
    /// </summary>
    private static void Stroke(GunDriver gun, bool rackButton)
    {
        if (rackButton)
        {
            gun.Game.Click(HudPaths.RackButton.Value);
            gun.Game.Host.StepSeconds(0.6);
        }
        else
        {
            PumpBack(gun);
            PumpForward(gun);
        }
    }

    private static void PumpBack(GunDriver gun) => gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 12);

    /// <summary>
    /// The same 240 pixels as `PumpBack` in the other direction, then 0.2 s for the pump to settle
    /// before the caller fires or loads.
    /// </summary>
    private static void PumpForward(GunDriver gun)
    {
        gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
        gun.Game.Host.StepSeconds(0.2);
    }

    /// <summary>The loaded shells' copies, which live at the top of the scene.</summary>
    private static List<SceneObject> ShellCopies(GunDriver gun) =>
        gun.World.Objects.Where(o => o.Parent is null && o.Name == "shell template" && !o.IsDestroyed).ToList();
}
