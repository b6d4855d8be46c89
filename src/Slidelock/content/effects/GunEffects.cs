using System.Numerics;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Effects;

/// <summary>The emitters of a shot: muzzle flash, smoke, the ejected case and the ejected live round.</summary>
public static class GunEffects
{
    /// <summary>Where ejected brass comes to rest, in world units: just above the status bar.</summary>
    public const float FloorY = -7.6f;

    /// <summary>A bright star of two or three additive quads that lives a frame or two.</summary>
    public static void MuzzleFlash(ParticleEmitter e, Texture star, float size)
    {
        e.MaxParticles = 8;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 3));
        e.StartLifetime = new FloatRange(0.07f, 0.09f);
        e.StartSpeed = 0f;
        e.StartSize = new FloatRange(size * 0.75f, size * 1.15f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.StartColor = Color.Rgb(0xfff2c8);
        e.SizeOverLife = ParticleCurve.Linear(1f, 1.35f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.Rgb(0xff8a2a, 0));
        e.SimulationSpace = SimulationSpace.Local;
        e.RenderMode = ParticleRenderMode.Billboard;
        e.Texture = star;
        e.Material = new Material { Name = "muzzle flash", Unlit = true, Blend = BlendMode.Additive, Texture = star };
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
        e.StartSpeed = new FloatRange(size * 0.4f, size * 1.1f);
        e.StartDirection = Vector3.UnitZ;
        e.ConeAngle = 35f;
        e.StartSize = new FloatRange(size * 0.6f, size * 1.0f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.AngularVelocity = new Vector3Range(new Vector3(0, 0, -40), new Vector3(0, 0, 40));
        e.Gravity = new Vector3(0, size * 0.9f, 0);
        e.Drag = 1.6f;
        e.StartColor = Color.Rgb(0xc9ccd1, 110);
        e.SizeOverLife = ParticleCurve.Linear(0.6f, 3.2f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White.WithAlpha((byte)0));
        e.SimulationSpace = SimulationSpace.World;
        e.RenderMode = ParticleRenderMode.Billboard;
        e.Texture = puff;
        e.Material = new Material { Name = "smoke", Unlit = true, Blend = BlendMode.Alpha, Texture = puff };
    }

    /// <summary>A spinning brass case thrown up and to the right that bounces on the floor.</summary>
    public static void EjectedCase(ParticleEmitter e, Mesh caseMesh, Material brass, float speed, Vector3 direction)
    {
        e.MaxParticles = 24;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 1));
        e.StartLifetime = new FloatRange(2.2f, 2.6f);
        e.StartSpeed = new FloatRange(speed * 0.85f, speed * 1.1f);
        e.StartDirection = direction;
        e.ConeAngle = 9f;
        e.StartSize = 1f;
        e.StartRotation = new Vector3Range(new Vector3(0, 0, 60), new Vector3(0, 40, 120));
        e.AngularVelocity = new Vector3Range(new Vector3(-200, -100, 700), new Vector3(200, 100, 1300));
        e.Gravity = new Vector3(0, -speed * 3.2f, 0);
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
