namespace Slidelock.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles keep world coordinates: they stay behind when the emitter moves (smoke, cases).</summary>
    World,

    /// <summary>Particles keep the emitter's local coordinates and move with it (a flash on a recoiling muzzle).</summary>
    Local,
}
