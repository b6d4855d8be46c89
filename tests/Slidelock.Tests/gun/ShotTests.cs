/*
 * Follows a shot from the touch on the trigger to its sound, slide movement, particles and round
 * count, in single and automatic fire, on an empty gun and by shaking. Most tests rack through
 * GunDriver, empty the sound or particle log, give input, run frames and read the log again. Since
 * reading empties a log, the order of reads decides which shot an assertion is about. Several
 * tests write Prebacaj's static fields directly to reach a state quickly, and do so after racking.
 */
using Slidelock.Common.Names;
using Slidelock.Scenes;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Gun;

/// <summary>
/// These tests set the static count and mode, so they share a collection with the other scene tests
/// and do not run in parallel with them.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ShotTests
{
    /// <summary>
    /// One step of the host at 60 frames a second. Events are seen only on whole frames, so the
    /// timings below allow an error of this size.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void A_pistol_shot_fires_a_quarter_cycle_after_the_touch_and_cycles_the_slide_in_a_sixth_and_a_third(float factor)
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.SetSlowMotion(factor);
        gun.Rack();
        // The pistol's cycle is 0.15 seconds. At factor 2 it is 0.3: the shot falls 0.075 seconds
        // after the touch, the slide is back 0.05 later and home 0.1 after that.
        var cycle = 0.15 * factor;

        // Past the time gate between shots, which runs from the scene's start.
        gun.Game.Host.StepSeconds(cycle);
        var slide = gun.Rep.Transform;
        var rest = slide.LocalPosition.X;
        gun.Game.Host.Sounds.Take();

        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(gun.Trigger));
        gun.Game.Host.Step();
        // Read after the step, so it is the time of the frame in which the gun saw the touch.
        var touched = gun.Now;
        gun.Release();
        var rearmost = rest;
        double backAt = 0, homeAt = 0;
        // Two hundred frames are over three seconds, well beyond the longest cycle of 0.525
        // seconds at factor 3.5. If the slide never comes home, homeAt stays 0 and the range check
        // on it fails.
        for (var i = 0; i < 200 && homeAt == 0; i++)
        {
            gun.Game.Host.Step();
            var x = slide.LocalPosition.X;
            // Backward is toward smaller X. The time moves on with each new minimum, so it ends at
            // the frame where the slide stopped going back.
            if (x < rearmost - 1e-4)
            {
                rearmost = x;
                backAt = gun.Now;
            }

            // Home counts only after the slide has moved, or its resting place before the shot
            // would match. The lock flag must be clear too, so the gun takes input again.
            if (backAt > 0 && Math.Abs(x - rest) < 1e-5 && !Prebacaj.isOptions)
            {
                homeAt = gun.Now;
            }
        }

        var fired = Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
        Assert.InRange(fired - touched, (0.25 * cycle) - Frame, (0.25 * cycle) + Frame);
        Assert.InRange(backAt - fired, (cycle / 6) - Frame, (cycle / 6) + Frame);
        // One more frame is allowed here because home also waits for the lock flag to clear.
        Assert.InRange(homeAt - backAt, (cycle / 3) - Frame, (cycle / 3) + (2 * Frame));
        Assert.Equal(rest - gun.Trigger.GetComponent<Prebacaj>()!.recoilValue, rearmost, 3);
        // Racking spends no round: 15 at the start, 14 after one shot.
        Assert.Equal(14, Prebacaj.countt);
        Assert.True(Prebacaj.nategnut);
        // The sound slows with the action: factor 2 plays it at half pitch.
        Assert.Equal(1f / factor, gun.World.Find(SoundPaths.Fire.Value)!.GetComponent<Engine.Audio.SoundSource>()!.Pitch, 4);
    }

    [Fact]
    public void The_last_round_locks_the_slide_back_and_an_empty_gun_only_clicks()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.Rack();
        Prebacaj.countt = 1;
        var rest = gun.Rep.Transform.LocalPosition.X;

        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.5);

        Assert.Equal(0, Prebacaj.countt);
        Assert.True(gun.Trigger.GetComponent<Prebacaj>()!.pistol.uZadnjiPolozaj);
        // The locked slide rests 0.2 forward of its rearmost point, not at the full recoil
        // distance.
        Assert.Equal(rest - gun.Trigger.GetComponent<Prebacaj>()!.recoilValue + 0.2f, gun.Rep.Transform.LocalPosition.X, 3);
        // Locked back is a finished state: both input locks are clear, so the next touch is
        // answered, but the gun is not ready to fire.
        Assert.False(Prebacaj.isOptions);
        Assert.False(Repertir.isOptions);
        Assert.False(Prebacaj.readyToFire);
        Assert.False(gun.Game.Find(HudPaths.ChamberIndicator.Value).ActiveSelf);
        Assert.Equal("x 0", gun.Game.Get<Label>(HudPaths.Counter.Value).Text);
        // Read only to empty the log, so the last round's shot is not counted against the next
        // tap.
        gun.PlaysOf(SoundPaths.Fire.Value);

        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.3);

        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
        // The read above also threw away the second tap's dry click, so a third tap is needed to
        // hear one.
        gun.TapTrigger();
        Assert.NotEmpty(gun.PlaysOf(SoundPaths.Dry.Value));
    }

    [Fact]
    public void A_gun_that_is_not_ready_clicks_once_per_touch()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.Game.Host.StepSeconds(0.3);
        // The gun has not been racked, so the full magazine of 15 is in place but nothing is ready
        // to fire.
        gun.Game.Host.Sounds.Take();

        // Held for a while: the shot sequence clicks for the first request of the touch only.
        gun.HoldTrigger();
        gun.Game.Host.StepSeconds(0.5);
        gun.Release();
        gun.Game.Host.Step();
        Assert.Single(gun.PlaysOf(SoundPaths.Dry.Value));

        gun.Game.Host.StepSeconds(0.3);
        gun.TapTrigger();
        Assert.Single(gun.PlaysOf(SoundPaths.Dry.Value));
        // Dry clicks spend no rounds.
        Assert.Equal(15, Prebacaj.countt);
    }

    [Theory]
    [MemberData(nameof(EveryGun.Automatic), MemberType = typeof(EveryGun))]
    public void Holding_the_trigger_in_automatic_fires_once_per_cycle_and_lifting_it_stops(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        gun.Rack();
        gun.Game.Host.Sounds.Take();

        gun.HoldTrigger();
        gun.Game.Host.StepSeconds(1.0);
        gun.Release();
        gun.Game.Host.Step();
        var shots = gun.PlaysOf(SoundPaths.Fire.Value);
        // These frames run after the shots were read, so a gun that kept firing after the release
        // would show up in the next read.
        gun.Game.Host.StepSeconds(0.5);

        // One shot per cycle, give or take the frames the time gate rounds to.
        var cycle = entry.delayedTimeMain;
        // For a cycle of 0.15 seconds the range is 4 to 7: 0.7 / 0.15 cut down to 4, and 1 / 0.15
        // cut down to 6, plus one for the shot at the start.
        Assert.InRange(shots.Count, (int)(0.7f / cycle), (int)(1f / cycle) + 1);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));
        Assert.Equal(entry.Count - shots.Count, Prebacaj.countt);
        for (var i = 1; i < shots.Count; i++)
        {
            // The small margin takes up rounding in the summed frame times; a real gap below one
            // cycle still fails.
            Assert.True(shots[i] - shots[i - 1] > cycle - 1e-6, "shots closer than one cycle");
        }
    }

    [Fact]
    public void With_unlimited_ammunition_the_count_stays_and_turning_it_off_counts_down_again()
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        gun.Rack();
        gun.Game.Get<Toggle>(HudPaths.Unlimited.Value).IsOn = true;

        gun.HoldTrigger();
        gun.Game.Host.StepSeconds(0.5);
        gun.Release();
        gun.Game.Host.StepSeconds(0.3);
        // The gun fired for half a second in automatic, so a count still at 30 means those shots
        // were free.
        Assert.Equal(30, Prebacaj.countt);
        Assert.Equal("x 30", gun.Game.Get<Label>(HudPaths.Counter.Value).Text);

        gun.Game.Get<Toggle>(HudPaths.Unlimited.Value).IsOn = false;
        // The short tap lets off one round even in automatic, hence 29.
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.3);
        Assert.Equal(29, Prebacaj.countt);
    }

    [Fact]
    public void A_shot_plays_flash_smoke_and_a_case_and_smoke_off_leaves_the_smoke_out()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.Rack();
        // Anything played while racking is dropped, so the case found below comes from the shot.
        gun.Game.Host.Particles.Take();

        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.3);
        var played = gun.Game.Host.Particles.Take().Select(p => p.Emitter).ToList();
        Assert.Contains(GunPaths.Flash.Value, played);
        Assert.Contains(GunPaths.Smoke.Value, played);
        Assert.Contains("eject shell", played);

        gun.Game.Get<Toggle>(HudPaths.Smoke.Value).IsOn = false;
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.3);
        // The first shot's particles were taken above, so this list holds only the shot fired with
        // smoke off.
        played = gun.Game.Host.Particles.Take().Select(p => p.Emitter).ToList();
        Assert.Contains(GunPaths.Flash.Value, played);
        Assert.DoesNotContain(GunPaths.Smoke.Value, played);
    }

    [Fact]
    public void Shaking_fires_even_on_safe_once_the_option_is_on()
    {
        using var gun = new GunDriver(GunCatalog.Rifle);
        gun.Rack();
        gun.Game.Get<Toggle>(HudPaths.Shake.Value).IsOn = true;
        // Mode 1 is safe. It is written directly, after racking, so the gun has a round ready and
        // only the mode holds back the trigger.
        Prebacaj.modeOfFire = 1;
        gun.Game.Host.Sounds.Take();

        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.3);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));

        // Same gun, same mode, still chambered: the shake fires where the tap did not, so it does
        // not pass through the safe check.
        gun.Game.Host.Shake(3f);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
        _ = gun.World.FindRequiredWithTag(GunTags.EjectShell.Value).GetComponent<ParticleEmitter>();
    }
}
