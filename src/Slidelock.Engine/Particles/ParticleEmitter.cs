using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Particles;

/// <summary>
/// Emits and simulates particles from a fixed-size pool, on its own clock: each per-frame update advances
/// frame time × <see cref="PlaybackSpeed"/>. A play runs for <see cref="Duration"/> (again and again with
/// <see cref="Loop"/>), emitting <see cref="EmissionRate"/> particles a second plus its <see cref="Bursts"/>.
/// Emission and motion are in <c>ParticleEmitter.Emission.cs</c> and <c>ParticleEmitter.Motion.cs</c>.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private Particle[] pool = new Particle[64];
    private FloorHit[] hits = new FloorHit[64];
    private int count;
    private int hitCount;
    private float playbackSpeed = 1f;
    private float duration = 1f;
    private ParticleRandom random;
    private bool seeded;

    /// <summary>Pool size: emission beyond it is dropped. Changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size != pool.Length)
            {
                pool = new Particle[size];
                hits = new FloorHit[size];
                count = 0;
                hitCount = 0;
            }
        }
    }

    /// <summary>Scales the emitter's own time: emission, ageing and motion alike. Never negative.</summary>
    public float PlaybackSpeed
    {
        get => playbackSpeed;
        set => playbackSpeed = Math.Max(0f, value);
    }

    /// <summary>Seconds of one emission cycle, in the emitter's own time.</summary>
    public float Duration
    {
        get => duration;
        set => duration = Math.Max(0.001f, value);
    }

    public bool Loop { get; set; }

    /// <summary>Plays when the scene starts.</summary>
    public bool PlayOnStart { get; set; }

    public float EmissionRate { get; set; }
    public List<ParticleBurst> Bursts { get; } = [];

    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Launch direction in the emitter's local space.</summary>
    public Vector3 StartDirection { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone around <see cref="StartDirection"/> that launch directions spread over.</summary>
    public float ConeAngle { get; set; }

    /// <summary>Particles are born anywhere within this radius of the emitter (local units).</summary>
    public float SpawnRadius { get; set; }

    public FloatRange StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public ParticleCurve SizeOverLife { get; set; } = ParticleCurve.Constant(1f);

    /// <summary>Multiplies <see cref="StartColor"/> over each particle's life.</summary>
    public ParticleGradient ColorOverLife { get; set; } = ParticleGradient.Constant(Color.White);

    /// <summary>Euler degrees at birth.</summary>
    public Vector3Range StartRotation { get; set; }

    /// <summary>Degrees per second about each axis, picked at birth.</summary>
    public Vector3Range AngularVelocity { get; set; }

    /// <summary>World units per second², in world space whatever the simulation space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Fraction of velocity lost per second, as exponential decay (1 leaves about 37% after a second).</summary>
    public float Drag { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>World height of the floor that particle centres stop at; null for no floor.</summary>
    public float? FloorY { get; set; }

    /// <summary>Share of the downward speed kept as upward speed after a bounce.</summary>
    public float Bounciness { get; set; } = 0.5f;

    /// <summary>Share of the sideways and spin speed lost at each floor hit.</summary>
    public float BounceFriction { get; set; } = 0.2f;

    /// <summary>Floor hits that rebound; the hit after them lays the particle to rest on the floor.</summary>
    public int MaxBounces { get; set; } = 2;

    /// <summary>The first floor hit kills the particle (after its notification).</summary>
    public bool KillOnFloor { get; set; }

    /// <summary>Below this downward speed a contact is no hit: the particle just comes to rest, silently.</summary>
    public float RestSpeed { get; set; } = 0.05f;

    /// <summary>Seed of the emitter's own random sequence, read at its first play or emission.</summary>
    public int Seed { get; set; } = 1;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Blend (additive or alpha) and tint for billboards; surface for meshes.</summary>
    public Material? Material { get; set; }

    /// <summary>Billboard picture; without one the material's texture, else a plain quad.</summary>
    public Texture? Texture { get; set; }

    public Mesh? Mesh { get; set; }

    /// <summary>Which cameras see it (see <see cref="Physics.Camera.Layers"/>).</summary>
    public string Layer { get; set; } = "world";

    /// <summary>Emitting: from a play until <see cref="Stop"/> or the end of a cycle without <see cref="Loop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    /// <summary>Seconds into the current cycle, in the emitter's own time.</summary>
    public float PlaybackTime { get; private set; }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Live => new(pool, 0, count);

    /// <summary>Maps particle positions to the world: identity in world space, the object's matrix in local space.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == SimulationSpace.Local ? Transform.WorldMatrix : Matrix4x4.Identity;

    /// <summary>Scale by size, then the particle's rotation, then its position, in world space: how a mesh particle is drawn.</summary>
    public Matrix4x4 ParticleMatrix(in Particle particle) =>
        Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateFromQuaternion(particle.Rotation) *
        Matrix4x4.CreateTranslation(particle.Position) * SimulationToWorld;

    /// <summary>
    /// Starts a cycle from its beginning (bursts at time 0 come out at once), keeping live particles.
    /// An emitter whose object is inactive does not play.
    /// </summary>
    public void Play()
    {
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            return;
        }

        World.Particles.Add(new ParticlePlay(SceneObject.Path, World.Time.NowSeconds, playbackSpeed));
        IsPlaying = true;
        PlaybackTime = 0f;
        emitAccumulator = 0f;
        FireBurstsAtStart();
    }

    /// <summary>Stops emitting; live particles live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear()
    {
        count = 0;
        hitCount = 0;
    }

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int number)
    {
        for (var i = 0; i < number; i++)
        {
            Spawn();
        }
    }

    protected internal override void Wake() => World.Particles.Register(this);

    protected internal override void SceneStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void FrameUpdate()
    {
        var dt = World.Time.DeltaSeconds * playbackSpeed;
        if (dt <= 0f)
        {
            return;
        }

        Simulate(dt);
        if (IsPlaying)
        {
            AdvanceEmission(dt);
        }

        DispatchHits();
    }

    protected internal override void Deactivated()
    {
        Stop();
        Clear();
    }

    protected internal override void Destroyed() => World.Particles.Unregister(this);

    private ref ParticleRandom Rng
    {
        get
        {
            if (!seeded)
            {
                random = new ParticleRandom(Seed);
                seeded = true;
            }

            return ref random;
        }
    }
}
