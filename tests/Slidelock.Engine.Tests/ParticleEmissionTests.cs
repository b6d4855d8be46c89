/*
 * Tests when particles are born and die, and what size, colour and velocity they get. Each test
 * sets up emitters in a ParticleTestWorld, starts them with Play or Emit, and reads their counts
 * or live particles, in nearly every case after stepping frames of 1/60 s. Creating the world
 * already runs one frame, but before anything plays, so frame counts start at Play. Expected
 * values follow from the set rate, duration and lifetime, with slack where float rounding can
 * shift a result.
 */
using System.Numerics;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Tests;

public sealed class ParticleEmissionTests
{
    /// <summary>
    /// The 0.5 s life is 30 frames at normal speed; at speed 2 the emitter's time runs twice as
    /// fast, leaving 15, and at 0.5 it takes 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void A_burst_comes_out_at_once_and_lives_its_lifetime_in_the_emitters_own_time(float speed, int expectedFrames)
    {
        var (world, fx) = ParticleTestWorld.WithEmitter(e =>
        {
            e.MaxParticles = 20;
            e.Bursts.Add(new ParticleBurst(0f, 12));
            e.StartLifetime = 0.5f;
            e.Duration = 0.1f;
        });
        fx.PlaybackSpeed = speed;

        fx.Play();

        // No frame has run since Play, so a burst at time 0 has to come out inside Play itself.
        Assert.Equal(12, fx.ParticleCount);
        var frames = 0;
        while (fx.ParticleCount > 0 && frames < 200)
        {
            world.RunFrame(ParticleTestWorld.Frame);
            frames++;
            // All twelve share one lifetime, so they must vanish in the same frame; any count in
            // between is an error.
            Assert.True(fx.ParticleCount is 0 or 12, $"frame {frames}: {fx.ParticleCount} particles");
        }

        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);
        Assert.False(fx.IsPlaying);
        Assert.False(fx.IsAlive);
        Assert.Equal(0, world.Particles.LiveParticleCount());
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_cycle_without_loop_ends_the_play()
    {
        static void Setup(ParticleEmitter e)
        {
            e.Duration = 1f;
            // A life longer than the run means nobody dies, so the live count equals the total
            // emitted.
            e.StartLifetime = 10f;
            e.Bursts.Add(new ParticleBurst(0f, 2));
            e.Bursts.Add(new ParticleBurst(0.5f, 3));
        }

        var (loopWorld, looping) = ParticleTestWorld.WithEmitter(e =>
        {
            Setup(e);
            e.Loop = true;
        });
        var (onceWorld, once) = ParticleTestWorld.WithEmitter(Setup);
        looping.Play();
        once.Play();

        loopWorld.Run(170);
        onceWorld.Run(170);

        // Cycles starting at 0, 1 and 2 s, each with both bursts, by 2.83 s.
        Assert.Equal(15, looping.ParticleCount);
        Assert.True(looping.IsPlaying);
        // One cycle gives 2 + 3. Emission is then over, but the five particles live on, so the
        // emitter is alive without playing.
        Assert.Equal(5, once.ParticleCount);
        Assert.False(once.IsPlaying);
        Assert.True(once.IsAlive);
    }

    [Fact]
    public void The_rate_emits_per_second_of_emitter_time()
    {
        var (world, fx) = ParticleTestWorld.WithEmitter(e =>
        {
            e.EmissionRate = 30f;
            e.StartLifetime = 10f;
            e.Duration = 5f;
            e.MaxParticles = 200;
            e.PlaybackSpeed = 2f;
        });
        fx.Play();

        world.Run(60);

        // Sixty frames at speed 2 are 2 s of emitter time, so 30 a second gives 60, or 59 when
        // rounding leaves the last one just short of due.
        Assert.InRange(fx.ParticleCount, 59, 60);
    }

    [Fact]
    public void Sustained_looping_emission_fills_the_pool_and_never_overflows_it()
    {
        ParticleEmitter? a = null, b = null;
        var world = ParticleTestWorld.Create(w =>
        {
            a = w.CreateObject("a").AddComponent<ParticleEmitter>();
            b = w.CreateObject("b").AddComponent<ParticleEmitter>();
            foreach (var e in new[] { a, b })
            {
                e.Loop = true;
                e.Duration = 0.25f;
                e.EmissionRate = 600f;
                e.Bursts.Add(new ParticleBurst(0f, 50));
                e.StartLifetime = new FloatRange(0.5f, 2f);
            }

            a.MaxParticles = 30;
            b.MaxParticles = 7;
        });
        a!.Play();
        b!.Play();

        // The burst of 50 fills both pools at Play. After that the rate offers 10 particles a
        // frame, so slots freed by dying particles must be refilled within the same frame for the
        // counts to stay exact.
        for (var frame = 0; frame < 300; frame++)
        {
            world.RunFrame(ParticleTestWorld.Frame);
            Assert.Equal(30, a.ParticleCount);
            Assert.Equal(7, b.ParticleCount);
            Assert.Equal(37, world.Particles.LiveParticleCount());
        }
    }

    [Fact]
    public void Stop_ends_emission_at_once_and_lets_live_particles_finish()
    {
        var (world, fx) = ParticleTestWorld.WithEmitter(e =>
        {
            e.Loop = true;
            e.EmissionRate = 120f;
            e.StartLifetime = 1f;
            e.MaxParticles = 500;
        });
        fx.Play();
        world.Run(90);
        var atStop = fx.ParticleCount;

        fx.Stop();

        // The 1.5 s run outlasts the 1 s life, so births and deaths balance at 120 a second times
        // 1 s, about 120 particles.
        Assert.InRange(atStop, 115, 125);
        Assert.False(fx.IsPlaying);
        Assert.True(fx.IsAlive);
        var frames = 0;
        var last = atStop;
        // The frame limit keeps a particle that never dies from hanging the test.
        while (fx.IsAlive && frames < 200)
        {
            world.RunFrame(ParticleTestWorld.Frame);
            frames++;
            Assert.True(fx.ParticleCount <= last, "a stopped emitter emitted");
            last = fx.ParticleCount;
        }

        // The youngest particle was born around the last frame before Stop, so it needs its full
        // second, about 60 frames.
        Assert.InRange(frames, 59, 61);
    }

    [Fact]
    public void Each_play_is_recorded_and_restarts_the_cycle_while_inactive_emitters_do_not_play()
    {
        var (world, fx) = ParticleTestWorld.WithEmitter(e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 3));
            e.StartLifetime = 5f;
            e.Duration = 2f;
        });
        var flash = world.CreateObject("flash");
        flash.Transform.SetParent(fx.Transform);
        var inner = flash.AddComponent<ParticleEmitter>();
        inner.Bursts.Add(new ParticleBurst(0f, 3));
        // Take hands over the recorded plays and empties the record, so only plays from here on
        // are counted.
        world.Particles.Take();

        fx.PlaybackSpeed = 0.5f;
        fx.Play();
        world.Run(10);
        fx.PlaybackSpeed = 2f;
        fx.Play();
        flash.SetActive(false);
        // The object is inactive by now, so this call must neither emit nor be recorded.
        inner.Play();

        // The second Play fires the burst at 0 again while the first three particles, with 5 s to
        // live, are still there.
        Assert.Equal(6, fx.ParticleCount);
        Assert.Equal(0, inner.ParticleCount);
        var plays = world.Particles.Take();
        Assert.Equal(2, plays.Count);
        Assert.Equal(("fx", 0.5f), (plays[0].Emitter, plays[0].PlaybackSpeed));
        Assert.Equal(("fx", 2f), (plays[1].Emitter, plays[1].PlaybackSpeed));
        // Plays are stamped in world time: ten frames apart, although the emitter ran at half
        // speed between them.
        Assert.Equal(10 * ParticleTestWorld.Frame, plays[1].TimeSeconds - plays[0].TimeSeconds, 4);
        Assert.Empty(world.Particles.Plays);

        // Unlike Stop, deactivating the object removes its live particles at once.
        fx.SceneObject.SetActive(false);

        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_each_life()
    {
        var (world, fx) = ParticleTestWorld.WithEmitter(e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 1));
            e.StartLifetime = 1f;
            e.StartSize = 0.5f;
            e.SizeOverLife = new ParticleCurve(new CurveKey(0f, 1f), new CurveKey(0.5f, 3f), new CurveKey(1f, 0f));
            e.StartColor = Color.Rgb(0x808080);
            e.ColorOverLife = ParticleGradient.Linear(Color.White, new Color(255, 0, 255, 0));
        });
        fx.Play();

        world.Run(30);

        var p = fx.Live[0];
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        // Halfway through life the curve is at its middle key, 3, which multiplies the start size:
        // 0.5 × 3 = 1.5.
        Assert.Equal(1.5f, p.Size, 2);
        // Start colour (128, 128, 128, 255) times the halfway colour (255, 127, 255, 127).
        Assert.Equal(128, p.Color.R);
        Assert.Equal(128, p.Color.B);
        // Green is 128 × 127 / 255, about 63.7; the ranges allow for rounding in the gradient and
        // in the product.
        Assert.InRange((int)p.Color.G, 63, 65);
        Assert.InRange((int)p.Color.A, 126, 128);
    }

    [Fact]
    public void Launch_directions_stay_inside_the_cone_turned_with_the_emitter()
    {
        var (_, fx) = ParticleTestWorld.WithEmitter(e =>
        {
            e.MaxParticles = 400;
            e.StartDirection = Vector3.UnitY;
            e.ConeAngle = 20f;
            e.StartSpeed = new FloatRange(2f, 4f);
        });
        // A turn of -90 degrees about z carries the local up axis to world +X, the axis the angles
        // below are measured from.
        fx.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

        // Emit needs neither Play nor a frame, so the velocities are read exactly as launched.
        fx.Emit(400);

        var widest = 0f;
        foreach (var p in fx.Live)
        {
            var speed = p.Velocity.Length();
            Assert.InRange(speed, 2f - 1e-4f, 4f + 1e-4f);
            // Rounding can push the dot product just past 1, where Acos would return NaN, hence
            // the clamp.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Dot(p.Velocity / speed, Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI);
        }

        // The lower bound matters too: if every particle left along the axis, the upper one alone
        // would still pass.
        Assert.InRange(widest, 15f, 20.01f);
    }
}
