/*
 * Checks how particles fall and meet the floor, in world and in local simulation space. Dropper
 * builds a world with one emitter two units up, whose particles start at rest, and a
 * ParticleHitLog that records the reported hits. Tests run frames, then compare particle positions
 * and logged hits with free-fall arithmetic. Live particles are held in simulation space, so they
 * pass through SimulationToWorld before being compared with world heights.
 */
using System.Numerics;
using Slidelock.Engine.Particles;

namespace Slidelock.Engine.Tests;

public sealed class ParticleFloorTests
{
    private static readonly Vector3 Earth = new(0f, -9.81f, 0f);

    /// <summary>An emitter at (1, 2, 0), turned a quarter about z so local and world axes differ, dropping still particles.</summary>
    private static (Core.World World, ParticleEmitter Emitter, ParticleHitLog Log) Dropper(SimulationSpace space, Action<ParticleEmitter>? setup = null)
    {
        ParticleHitLog? log = null;
        var (world, fx) = ParticleTestWorld.WithEmitter(e =>
        {
            e.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
            e.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            e.SimulationSpace = space;
            e.StartSpeed = 0f;
            e.StartLifetime = 10f;
            e.Duration = 0.1f;
            e.Gravity = Earth;
            log = e.SceneObject.AddComponent<ParticleHitLog>();
            // Runs last, so a test can override any of the values above.
            setup?.Invoke(e);
        });
        return (world, fx, log!);
    }

    private static Vector3 WorldPosition(ParticleEmitter fx, int index) =>
        Vector3.Transform(fx.Live[index].Position, fx.SimulationToWorld);

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void Particles_fall_under_world_gravity_whatever_the_frame_count(SimulationSpace space)
    {
        var (world, fx, _) = Dropper(space, e => e.Bursts.Add(new ParticleBurst(0f, 1)));
        fx.Play();

        world.Run(60);

        var p = WorldPosition(fx, 0);
        Assert.Equal(1f, p.X, 3);
        // One second of free fall covers 0.5 × 9.81 = 4.905 units, ending at -2.905. Simply adding
        // velocity times frame time would miss by about 0.08, far outside three decimals.
        Assert.Equal(2f - (0.5f * 9.81f), p.Y, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    [Theory]
    [InlineData(0, SimulationSpace.World)]
    [InlineData(1, SimulationSpace.World)]
    [InlineData(2, SimulationSpace.World)]
    [InlineData(2, SimulationSpace.Local)]
    [InlineData(3, SimulationSpace.World)]
    public void Each_floor_hit_notifies_once_and_the_hit_after_the_last_bounce_lays_it_to_rest(int maxBounces, SimulationSpace space)
    {
        var (world, fx, log) = Dropper(space, e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 3));
            e.FloorY = -1f;
            e.Bounciness = 0.5f;
            e.MaxBounces = maxBounces;
        });
        fx.Play();
        var rebounds = 0;
        var wasFalling = false;
        // With three bounces at half speed the last hit comes after about 2.2 s, well within these
        // 5 s, and the 10 s life keeps the resting particles readable.
        for (var frame = 0; frame < 300; frame++)
        {
            world.RunFrame(ParticleTestWorld.Frame);
            // TransformNormal applies the rotation without the translation, as a velocity has no
            // position.
            var vy = Vector3.TransformNormal(fx.Live[0].Velocity, fx.SimulationToWorld).Y;
            // A rebound is falling in one frame and rising in the next; a particle laid to rest
            // does not rise, so its last hit is not counted.
            if (wasFalling && vy > 0f)
            {
                rebounds++;
            }

            wasFalling = vy < 0f;
            Assert.True(WorldPosition(fx, 0).Y >= -1f - 1e-4f, "a particle sank through the floor");
        }

        Assert.Equal(maxBounces, rebounds);
        // Each particle reports its bounces plus the final hit: with two bounces, 3 × 3 = 9 hits,
        // indexed 0, 1 and 2.
        Assert.Equal(3 * (maxBounces + 1), log.Hits.Count);
        for (var index = 0; index <= maxBounces; index++)
        {
            Assert.Equal(3, log.Hits.Count(h => h.BounceIndex == index));
        }

        Assert.All(log.Hits, h => Assert.Equal(-1f, h.Position.Y, 4));
        Assert.All(log.Hits, h => Assert.Equal(1f, h.Position.X, 3));
        Assert.All(fx.Live.ToArray(), p => Assert.True(p.IsResting));
        Assert.Equal(-1f, WorldPosition(fx, 0).Y, 4);
    }

    [Fact]
    public void Kill_on_floor_ends_a_particle_at_its_first_hit_after_notifying()
    {
        var (world, fx, log) = Dropper(SimulationSpace.World, e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 2));
            e.FloorY = 0f;
            e.KillOnFloor = true;
        });
        fx.Play();

        // Two metres take about 0.64 s.
        world.Run(36);
        // 36 frames are 0.6 s, just before landing; four more make 0.67 s, just after.
        Assert.Equal(2, fx.ParticleCount);
        world.Run(4);

        Assert.Equal(0, fx.ParticleCount);
        Assert.Equal([0, 0], log.Hits.Select(h => h.BounceIndex));
    }

    [Fact]
    public void A_receiver_that_clears_the_emitter_or_throws_does_not_break_the_frame()
    {
        var (world, fx, log) = Dropper(SimulationSpace.World, e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 4));
            e.FloorY = 0f;
        });
        fx.SceneObject.AddComponent<ParticleClearingReceiver>();
        fx.Play();

        world.Run(60);

        // All four land together, and each hit is still reported although the first one clears the
        // emitter and the receiver throws.
        Assert.Equal(4, log.Hits.Count);
        Assert.Equal(0, fx.ParticleCount);
        Assert.Contains(world.Log.TakeRecent(), line => line.Contains("particle collision", StringComparison.Ordinal));
    }
}
