using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Effects;

/// <summary>The emitters of a shot: muzzle flash, smoke, the ejected case and the ejected live round.</summary>
public static class GunEffects
{
    /// <summary>Where ejected brass comes to rest, in world units: just above the status bar.</summary>
    public const float FloorY = -7.6f;

    private const float MaxFlashGrowth = 1.05f * 1.05f;

    /// <summary>
    /// The flash blown forward out of the muzzle: two additive quads of a side-on plume, a frame or two long. The
    /// emitter's local z runs along the barrel; the quads sit ahead of the muzzle so nothing spreads back over the gun.
    /// </summary>
    public static void MuzzleFlash(ParticleEmitter e, Texture plume, float size)
    {
        // The quads' left edges, at their largest, put the texture's muzzle point on the muzzle.
        e.Transform.LocalPosition = new Vector3(0, 0, size * ((0.5f * MaxFlashGrowth) - EffectTextures.ForwardFlashOrigin));
        e.MaxParticles = 6;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 2));
        // Played at twice speed: two or three frames on screen.
        e.StartLifetime = new FloatRange(0.07f, 0.09f);
        e.StartSpeed = 0f;
        e.StartSize = new FloatRange(size * 0.95f, size * 1.05f);
        e.StartRotation = new Vector3Range(new Vector3(0, 0, -4), new Vector3(0, 0, 4));
        e.StartColor = Color.Rgb(0xfff2c8);
        e.SizeOverLife = ParticleCurve.Linear(1f, 1.05f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.Rgb(0xffb060, 140));
        e.SimulationSpace = SimulationSpace.Local;
        e.RenderMode = ParticleRenderMode.Billboard;
        e.Texture = plume;
        e.Material = new Material { Name = "muzzle flash", Unlit = true, Blend = BlendMode.Additive, Texture = plume };
        e.Layer = "world";
    }

    /// <summary>A brief warm glow over the gun and the wall behind it, as the flash lights them; sized to the gun.</summary>
    public static void ShotLight(ParticleEmitter e, Texture glow, float gunLength)
    {
        e.MaxParticles = 2;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 1));
        e.StartLifetime = 0.1f;
        e.StartSpeed = 0f;
        e.StartSize = gunLength * 0.9f;
        e.StartColor = Color.Rgb(0xffffff, 90);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White.WithAlpha((byte)0));
        e.SimulationSpace = SimulationSpace.Local;
        e.RenderMode = ParticleRenderMode.Billboard;
        e.Texture = glow;
        e.Material = new Material { Name = "shot light", Unlit = true, Blend = BlendMode.Additive, Texture = glow };
        e.Layer = "world";
    }

    /// <summary>A few soft grey puffs that rise, spread and fade over one to two seconds.</summary>
    public static void Smoke(ParticleEmitter e, Texture puff, float size)
    {
        e.MaxParticles = 48;
        e.Duration = 0.3f;
        e.Bursts.Add(new ParticleBurst(0f, 5));
        e.Bursts.Add(new ParticleBurst(0.08f, 3));
        e.StartLifetime = new FloatRange(1.1f, 2.0f);
        // Blown out of the muzzle first, then drifting up and spreading as the drag slows it.
        e.StartSpeed = new FloatRange(size * 0.9f, size * 2.0f);
        e.StartDirection = Vector3.UnitZ;
        e.ConeAngle = 28f;
        e.StartSize = new FloatRange(size * 0.6f, size * 1.0f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.AngularVelocity = new Vector3Range(new Vector3(0, 0, -40), new Vector3(0, 0, 40));
        e.Gravity = new Vector3(0, size * 0.7f, 0);
        e.Drag = 1.8f;
        e.StartColor = Color.Rgb(0xc9ccd1, 85);
        e.SizeOverLife = ParticleCurve.Linear(0.5f, 4f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White.WithAlpha((byte)0));
        e.SimulationSpace = SimulationSpace.World;
        e.RenderMode = ParticleRenderMode.Billboard;
        e.Texture = puff;
        e.Material = new Material { Name = "smoke", Unlit = true, Blend = BlendMode.Alpha, Texture = puff };
    }

    /// <summary>
    /// A spinning brass case thrown up and to the right that bounces on the floor. Gravity is set so the flight from
    /// the port to the bench takes about half a second, as a real case's does, whatever the gun's scale.
    /// </summary>
    public static void EjectedCase(ParticleEmitter e, Mesh caseMesh, Material brass, float speed, Vector3 direction)
    {
        e.MaxParticles = 24;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 1));
        e.StartLifetime = new FloatRange(2.2f, 2.6f);
        e.StartSpeed = new FloatRange(speed * 1.2f, speed * 1.45f);
        e.StartDirection = direction;
        e.ConeAngle = 9f;
        e.StartSize = 1f;
        e.StartRotation = new Vector3Range(new Vector3(0, 0, 60), new Vector3(0, 40, 120));
        e.AngularVelocity = new Vector3Range(new Vector3(-200, -100, 700), new Vector3(200, 100, 1300));
        e.Gravity = new Vector3(0, -speed * 9f, 0);
        e.FloorY = FloorY;
        e.Bounciness = 0.32f;
        e.BounceFriction = 0.45f;
        e.MaxBounces = 2;
        e.SimulationSpace = SimulationSpace.World;
        e.RenderMode = ParticleRenderMode.Mesh;
        e.Mesh = caseMesh;
        e.Material = brass;
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White);
    }
}
