using System.Numerics;

namespace Slidelock.Engine.Particles;

/// <summary>A floor hit held until the simulation pass ends, so receivers may play or clear the emitter safely.</summary>
internal readonly record struct FloorHit(Vector3 Position, int BounceIndex);
