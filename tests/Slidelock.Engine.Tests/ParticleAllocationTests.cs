/*
 * Checks that simulating a busy emitter adds no managed allocations to a frame. Two worlds with
 * the same objects are built, and only one of them plays its emitters. Both are warmed up, then
 * each runs the same number of frames between two readings of the thread's allocation counter. The
 * idle world gives the cost of the frame loop itself, so equal byte counts mean the particles
 * added nothing.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Tests;

public sealed class ParticleAllocationTests
{
    private static long AllocatedOver(World world, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static World BusyWorld(bool play)
    {
        ParticleEmitter? fx = null;
        var world = ParticleTestWorld.Create(w =>
        {
            fx = w.CreateObject("cases").AddComponent<ParticleEmitter>();
            fx.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            // Each 0.5 s cycle asks for 120 particles by rate and 40 by bursts, or 320 a second.
            // With lives of 0.5 to 1.5 s that is more than 200 slots can hold, so the cap is
            // exercised too.
            fx.MaxParticles = 200;
            fx.Loop = true;
            fx.Duration = 0.5f;
            fx.EmissionRate = 240f;
            fx.Bursts.Add(new ParticleBurst(0f, 20));
            fx.Bursts.Add(new ParticleBurst(0.25f, 20));
            fx.StartLifetime = new FloatRange(0.5f, 1.5f);
            fx.StartSpeed = new FloatRange(1f, 3f);
            fx.ConeAngle = 30f;
            fx.SpawnRadius = 0.05f;
            fx.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(360f));
            fx.AngularVelocity = new Vector3Range(new Vector3(-720f), new Vector3(720f));
            fx.SizeOverLife = ParticleCurve.Linear(1f, 2f);
            fx.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White.WithAlpha(0));
            fx.Gravity = new Vector3(0f, -9.81f, 0f);
            fx.Drag = 0.3f;
            fx.FloorY = 0f;
            // Room in advance, so only the emitter's own allocations are measured.
            fx.SceneObject.AddComponent<ParticleHitLog>().Hits.Capacity = 100_000;
            w.CreateObject("flash").AddComponent<ParticleEmitter>().SimulationSpace = SimulationSpace.Local;
        });
        if (play)
        {
            fx!.Play();
            world.FindRequired("flash").GetRequiredComponent<ParticleEmitter>().Play();
        }

        return world;
    }

    [Fact]
    public void A_busy_looping_emitter_allocates_nothing_per_frame()
    {
        // The frame loop has costs of its own; a world whose emitters never play measures them.
        var idle = BusyWorld(play: false);
        var busy = BusyWorld(play: true);
        var log = busy.FindRequired("cases").GetRequiredComponent<ParticleHitLog>();

        // Five seconds of warm-up keep one-time costs, such as buffers growing to size, out of the
        // measured frames.
        idle.Run(300);
        busy.Run(300);
        var hitsBefore = log.Hits.Count;

        var idleBytes = AllocatedOver(idle, 300);
        var busyBytes = AllocatedOver(busy, 300);

        Assert.Equal(idleBytes, busyBytes);
        Assert.InRange(busy.Particles.LiveParticleCount(), 100, 200);
        // Equal byte counts would say little about collisions if nothing had landed during the
        // measured frames.
        Assert.True(log.Hits.Count > hitsBefore + 100, "the floor was never hit while measuring");
    }
}
