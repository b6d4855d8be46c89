/*
 * Turns elapsed time into new particles. AdvanceEmission cuts the frame's time at cycle ends and
 * passes steady-rate and burst counts to Emit, while Spawn fills one pool slot from the emitter's
 * random generator. Live particles occupy the first count slots of the pool, and Simulate depends
 * on that packing.
 */
using System.Numerics;

namespace Slidelock.Engine.Particles;

/// <summary>The emission clock, bursts and the birth of particles.</summary>
public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Bounds the passes of a looping emitter whose cycle is tiny beside the frame; time left over
    /// at the limit is dropped.
    /// </summary>
    private const int MaxCyclesPerFrame = 1000;
    private float emitAccumulator;

    /// <summary>Walks the cycle clock forward, emitting along the way and wrapping or ending at the cycle's end.</summary>
    private void AdvanceEmission(float dt)
    {
        var remaining = dt;
        for (var guard = 0; IsPlaying && remaining > 0f && guard < MaxCyclesPerFrame; guard++)
        {
            var from = PlaybackTime;
            var to = MathF.Min(from + remaining, duration);
            // The fraction of a particle not yet due is carried over: at 10 per second, a 0.25 s
            // step adds 2.5, emits 2 and keeps 0.5, so the next such step emits 3.
            emitAccumulator += EmissionRate * (to - from);
            var due = (int)emitAccumulator;
            emitAccumulator -= due;
            Emit(due);
            FireBursts(from, to);
            remaining -= to - from;
            PlaybackTime = to;
            if (to < duration)
            {
                break;
            }

            if (Loop)
            {
                PlaybackTime = 0f;
                FireBurstsAtStart();
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    /// <summary>Bursts timed inside (from, to]; those at 0 belong to the cycle's start.</summary>
    private void FireBursts(float from, float to)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            // The open lower end makes a burst on a step boundary fire once: with steps 0 to 0.5
            // and 0.5 to 1, a burst at 0.5 belongs to the first only.
            if (b.Time > from && b.Time <= to)
            {
                Emit(b.Count);
            }
        }
    }

    private void FireBurstsAtStart()
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            if (b.Time <= 0f)
            {
                Emit(b.Count);
            }
        }
    }

    private void Spawn()
    {
        // A full pool drops the newcomer before any random number is drawn.
        if (count >= pool.Length)
        {
            return;
        }

        ref var rng = ref Rng;
        var localPosition = SpawnRadius > 0f ? InsideSphere(ref rng) * SpawnRadius : Vector3.Zero;
        var localVelocity = ConeDirection(ref rng) * StartSpeed.Sample(ref rng);
        var size = StartSize.Sample(ref rng);
        ref var p = ref pool[count++];
        // The slot may still hold a dead particle; clearing it resets age, bounces and the resting
        // flag, which are not set below.
        p = default;
        if (SimulationSpace == SimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(localPosition);
            // Only the rotation is applied, so the emitter's scale does not change the launch
            // speed.
            p.Velocity = Vector3.Transform(localVelocity, Transform.Rotation);
        }
        else
        {
            p.Position = localPosition;
            p.Velocity = localVelocity;
        }

        p.Lifetime = MathF.Max(1e-4f, StartLifetime.Sample(ref rng));
        p.Angles = StartRotation.Sample(ref rng);
        p.AngularVelocity = AngularVelocity.Sample(ref rng);
        p.StartSize = size;
        p.Size = size * SizeOverLife.Evaluate(0f);
        p.Color = Tint(StartColor, ColorOverLife.Evaluate(0f));
    }

    /// <summary>Uniform over the spherical cap of <see cref="ConeAngle"/> around <see cref="StartDirection"/>.</summary>
    private Vector3 ConeDirection(ref ParticleRandom rng)
    {
        var axis = StartDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(StartDirection) : Vector3.UnitY;
        var cone = Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f;
        if (cone <= 0f)
        {
            return axis;
        }

        // Equal steps of the cosine cover equal areas of the sphere, whereas equal steps of the
        // angle would crowd the axis. For a 90° cone, a draw of 0.5 gives cosine 0.5, or 60° off
        // the axis.
        var cosTheta = 1f - (rng.NextFloat() * (1f - MathF.Cos(cone)));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        var phi = rng.NextFloat() * 2f * MathF.PI;
        // The helper must not be parallel to the axis, or the cross product would vanish and could
        // not be normalized.
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (axis * cosTheta) + (u * (sinTheta * MathF.Cos(phi))) + (v * (sinTheta * MathF.Sin(phi)));
    }

    private static Vector3 InsideSphere(ref ParticleRandom rng)
    {
        // Rejection keeps the spread uniform; the guard only matters for a broken generator.
        for (var i = 0; i < 32; i++)
        {
            var p = new Vector3((rng.NextFloat() * 2f) - 1f, (rng.NextFloat() * 2f) - 1f, (rng.NextFloat() * 2f) - 1f);
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }

        return Vector3.Zero;
    }
}
