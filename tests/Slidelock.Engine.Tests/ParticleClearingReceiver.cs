using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;

namespace Slidelock.Engine.Tests;

/// <summary>A receiver that clears its emitter, then fails, on the first hit it hears.</summary>
internal sealed class ParticleClearingReceiver : Component, IParticleCollisionReceiver
{
    public void OnParticleCollision(ParticleEmitter emitter, Vector3 position, int bounceIndex)
    {
        emitter.Clear();
        throw new InvalidOperationException("landing sound missing");
    }
}
