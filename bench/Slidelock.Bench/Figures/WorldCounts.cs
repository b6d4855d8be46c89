using Slidelock.Engine.Core;

namespace Slidelock.Bench.Figures;

/// <summary>What a world holds at one instant: live particles, running routines and scene objects.</summary>
public readonly record struct WorldCounts(int Particles, int Routines, int Objects)
{
    public static WorldCounts Of(World world) =>
        new(world.Particles.LiveParticleCount(), world.Routines.Count, world.Objects.Count);

    public WorldCounts Max(WorldCounts other) =>
        new(Math.Max(Particles, other.Particles), Math.Max(Routines, other.Routines), Math.Max(Objects, other.Objects));
}
