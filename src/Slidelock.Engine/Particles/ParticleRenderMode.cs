namespace Slidelock.Engine.Particles;

public enum ParticleRenderMode
{
    /// <summary>A camera-facing textured quad per particle, rolled by the particle's z angle.</summary>
    Billboard,

    /// <summary>The emitter's mesh per particle, posed by the particle's position, rotation and size.</summary>
    Mesh,
}
