using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Particles;

/// <summary>
/// One live particle, in its emitter's simulation space (see <see cref="ParticleEmitter.SimulationToWorld"/>).
/// Angles are Euler degrees, applied like a transform's; billboards roll by <see cref="Angles"/>.Z.
/// </summary>
public struct Particle
{
    public Vector3 Position { readonly get; internal set; }
    public Vector3 Velocity { readonly get; internal set; }
    public Vector3 Angles { readonly get; internal set; }

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 AngularVelocity { readonly get; internal set; }

    /// <summary>Size at birth; <see cref="Size"/> is this times the emitter's size curve.</summary>
    public float StartSize { readonly get; internal set; }

    public float Size { readonly get; internal set; }
    public Color Color { readonly get; internal set; }

    /// <summary>Seconds lived, in the emitter's own (speed-scaled) time.</summary>
    public float Age { readonly get; internal set; }

    public float Lifetime { readonly get; internal set; }

    /// <summary>Floor hits so far.</summary>
    public int Bounces { readonly get; internal set; }

    /// <summary>Lying on the floor: no more motion until it dies.</summary>
    public bool IsResting { readonly get; internal set; }

    public readonly Quaternion Rotation => EulerAngles.ToQuaternion(Angles);

    /// <summary>Age over lifetime, 0 to 1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
