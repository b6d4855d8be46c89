using System.Numerics;

namespace Slidelock.Engine.Particles;

/// <summary>Implemented by a component on an emitter's object to hear each floor hit of that emitter's particles.</summary>
public interface IParticleCollisionReceiver
{
    /// <param name="emitter">The emitter whose particle hit the floor.</param>
    /// <param name="position">World position of the hit.</param>
    /// <param name="bounceIndex">How many times this particle had hit the floor before: 0 for its first landing.</param>
    void OnParticleCollision(ParticleEmitter emitter, Vector3 position, int bounceIndex);
}
