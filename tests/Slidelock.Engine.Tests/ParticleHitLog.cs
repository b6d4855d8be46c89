using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;

namespace Slidelock.Engine.Tests;

/// <summary>Writes down every floor hit its emitter reports, as a case-landing sound would hear them.</summary>
internal sealed class ParticleHitLog : Component, IParticleCollisionReceiver
{
    public List<(Vector3 Position, int BounceIndex)> Hits { get; } = [];

    public void OnParticleCollision(ParticleEmitter emitter, Vector3 position, int bounceIndex) =>
        Hits.Add((position, bounceIndex));
}
