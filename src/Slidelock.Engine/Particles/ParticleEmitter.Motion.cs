/*
 * Moves the live particles by one time step and reports their floor hits. Simulate ages and moves
 * each one, and HitFloor then settles, bounces or kills those that reached the floor, noting
 * impacts through RecordHit. DispatchHits later hands the noted impacts to receivers on the
 * emitter's object, so their code does not run while the pool is being walked.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Particles;

/// <summary>Ageing, motion, floor hits and their notification.</summary>
public sealed partial class ParticleEmitter
{
    private void Simulate(float dt)
    {
        var local = SimulationSpace == SimulationSpace.Local;
        var toWorld = local ? Transform.WorldMatrix : Matrix4x4.Identity;
        var toLocal = Matrix4x4.Identity;
        // A matrix flattened by a zero scale has no inverse, so identity stands in for the failed
        // result.
        if (local && !Matrix4x4.Invert(toWorld, out toLocal))
        {
            toLocal = Matrix4x4.Identity;
        }

        // Gravity is a world pull; in local space it turns with the emitter but ignores its scale.
        var gravity = local ? Vector3.Transform(Gravity, Quaternion.Inverse(Transform.Rotation)) : Gravity;
        // Exponential decay composes: the factors of two half steps multiply to that of one whole
        // step.
        var dragFactor = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        var halfGravityStep = gravity * (0.5f * dt * dt);
        var i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            var dies = p.Age >= p.Lifetime;
            // A resting particle skips motion but still ages, shrinks or fades by its curves, and
            // dies on time.
            if (!dies && !p.IsResting)
            {
                // Exact for constant gravity, so a fall does not depend on the frame rate.
                p.Position += (p.Velocity * dt) + halfGravityStep;
                p.Velocity = (p.Velocity + (gravity * dt)) * dragFactor;
                p.Angles = Wrap(p.Angles + (p.AngularVelocity * dt));
                if (FloorY is { } floor)
                {
                    dies = HitFloor(ref p, floor, local, toWorld, toLocal);
                }
            }

            if (dies)
            {
                // The last live particle fills the gap, keeping the pool packed but not in birth
                // order. The index stays put because the particle moved here has not been
                // simulated yet in this pass.
                pool[i] = pool[--count];
                continue;
            }

            var t = p.NormalizedAge;
            p.Size = p.StartSize * SizeOverLife.Evaluate(t);
            p.Color = Tint(StartColor, ColorOverLife.Evaluate(t));
            i++;
        }
    }

    /// <summary>Handles a particle at or below the floor; true when the hit kills it.</summary>
    private bool HitFloor(ref Particle p, float floor, bool local, Matrix4x4 toWorld, Matrix4x4 toLocal)
    {
        // The floor is a world height, so a local particle is tested in world space and converted
        // back at the end.
        var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
        if (position.Y > floor)
        {
            return false;
        }

        var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
        position.Y = floor;
        var downSpeed = -velocity.Y;
        var dies = false;
        if (downSpeed <= 0f)
        {
            // Born under the floor or climbing out of it: lift it, leave its motion alone.
        }
        else if (downSpeed < RestSpeed)
        {
            // A landing slower than RestSpeed settles without being recorded or counted as a
            // bounce.
            velocity = Vector3.Zero;
            p.IsResting = true;
        }
        else
        {
            // Recorded before the count goes up, so a first landing reports index 0, and a hit
            // that kills the particle is still heard.
            RecordHit(position, p.Bounces);
            var keep = 1f - Math.Clamp(BounceFriction, 0f, 1f);
            p.AngularVelocity *= keep;
            p.Bounces++;
            if (KillOnFloor)
            {
                dies = true;
            }
            else if (p.Bounces <= MaxBounces && downSpeed * Bounciness >= RestSpeed)
            {
                velocity = new Vector3(velocity.X * keep, downSpeed * Bounciness, velocity.Z * keep);
            }
            else
            {
                velocity = Vector3.Zero;
                p.AngularVelocity = Vector3.Zero;
                p.IsResting = true;
            }
        }

        p.Position = local ? Vector3.Transform(position, toLocal) : position;
        p.Velocity = local ? Vector3.TransformNormal(velocity, toLocal) : velocity;
        return dies;
    }

    private void RecordHit(Vector3 position, int bounceIndex)
    {
        // Hits beyond the buffer's length go unreported, but the particles still bounce or die as
        // usual.
        if (hitCount < hits.Length)
        {
            hits[hitCount++] = new FloorHit(position, bounceIndex);
        }
    }

    private void DispatchHits()
    {
        // A receiver may clear the emitter or resize its pool, so read from the buffer as it was.
        var buffer = hits;
        var pending = hitCount;
        hitCount = 0;
        var components = SceneObject.Components;
        for (var h = 0; h < pending && !IsDestroyed; h++)
        {
            var hit = buffer[h];
            // Indexing with a fresh Count on each pass tolerates a receiver that changes the
            // component list, where an enumerator could throw.
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component is not IParticleCollisionReceiver receiver || component.IsDestroyed || !component.Enabled)
                {
                    continue;
                }

                // Caught per receiver, so one that throws does not keep the others from hearing
                // the hit.
                try
                {
                    receiver.OnParticleCollision(this, hit.Position, hit.BounceIndex);
                }
                catch (Exception e)
                {
                    World.ReportException(e, component, "particle collision");
                }
            }
        }
    }

    /// <summary>
    /// The remainder keeps its sign, so -370 becomes -10; bounded angles keep their float precision
    /// during long spins.
    /// </summary>
    private static Vector3 Wrap(Vector3 degrees) => new(degrees.X % 360f, degrees.Y % 360f, degrees.Z % 360f);

    private static Color Tint(Color a, Color b) => new(Mul(a.R, b.R), Mul(a.G, b.G), Mul(a.B, b.B), Mul(a.A, b.A));

    /// <summary>
    /// Adding 127 rounds to nearest, and 255 acts as one: 255 × 200 gives 200, and 128 × 128 gives
    /// 64.
    /// </summary>
    private static byte Mul(byte a, byte b) => (byte)(((a * b) + 127) / 255);
}
