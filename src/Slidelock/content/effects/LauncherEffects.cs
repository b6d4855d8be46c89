using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Effects;

/// <summary>
/// The launcher's emitters, sized in scene units: the back-blast out of the rear cone, the motor's flame and trail in
/// flight, and the explosion downrange (fireball, smoke column, debris and the flash it throws on the backdrop).
/// </summary>
public static class LauncherEffects
{
    private static Texture? glow;

    /// <summary>A soft round glow, white so that each emitter's own colour tints it (the shot's glow is warm already).</summary>
    public static Texture Glow() => glow ??= new PixelCanvas(64, 64).Fill((u, v) =>
    {
        var x = (u * 2f) - 1f;
        var y = (v * 2f) - 1f;
        var r = MathF.Sqrt((x * x) + (y * y));
        var a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 2.2f);
        var level = (byte)MathF.Round(MathF.Sqrt(a) * 255f);
        return new Color(level, level, level, (byte)MathF.Round(a * 255f));
    }).ToTexture("glow");

    /// <summary>The flame thrown back out of the blast cone as the motor lights: brief, hot, along <paramref name="back"/>.</summary>
    public static void BackBlastFlash(ParticleEmitter e, float size, Vector3 back)
    {
        e.MaxParticles = 16;
        e.Duration = 0.12f;
        e.Bursts.Add(new ParticleBurst(0f, 6));
        e.StartLifetime = new FloatRange(0.08f, 0.16f);
        e.StartSpeed = new FloatRange(size * 2f, size * 6f);
        e.StartDirection = back;
        e.ConeAngle = 14f;
        e.StartSize = new FloatRange(size * 0.7f, size * 1.3f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.StartColor = Color.Rgb(0xffe2a8);
        e.SizeOverLife = ParticleCurve.Linear(0.8f, 1.8f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.Rgb(0xff6a1a, 0));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = EffectTextures.MuzzleFlash();
        e.Material = new Material { Name = "back-blast flash", Unlit = true, Blend = BlendMode.Additive, Texture = e.Texture };
    }

    /// <summary>The dust and smoke the back-blast raises behind the shooter: a wide grey cloud that slows and drifts up.</summary>
    public static void BackBlastSmoke(ParticleEmitter e, float size, Vector3 back)
    {
        e.MaxParticles = 64;
        e.Duration = 0.25f;
        e.Bursts.Add(new ParticleBurst(0f, 18));
        e.Bursts.Add(new ParticleBurst(0.06f, 10));
        e.StartLifetime = new FloatRange(1.4f, 2.6f);
        e.StartSpeed = new FloatRange(size * 3f, size * 9f);
        e.StartDirection = back;
        e.ConeAngle = 32f;
        e.StartSize = new FloatRange(size * 0.8f, size * 1.6f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.AngularVelocity = new Vector3Range(new Vector3(0, 0, -50), new Vector3(0, 0, 50));
        e.Gravity = new Vector3(0, size * 0.8f, 0);
        e.Drag = 2.6f;
        e.StartColor = Color.Rgb(0xb9b3a8, 150);
        e.SizeOverLife = ParticleCurve.Linear(0.5f, 3.4f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White.WithAlpha((byte)0));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = EffectTextures.SmokePuff();
        e.Material = new Material { Name = "back-blast smoke", Unlit = true, Blend = BlendMode.Alpha, Texture = e.Texture };
    }

    /// <summary>The motor's flame behind the flying projectile: it moves and shrinks with it.</summary>
    public static void MotorFlame(ParticleEmitter e, float size, Vector3 back)
    {
        e.MaxParticles = 32;
        e.Loop = true;
        e.Duration = 0.2f;
        e.EmissionRate = 90f;
        e.StartLifetime = new FloatRange(0.05f, 0.09f);
        e.StartSpeed = new FloatRange(size * 4f, size * 8f);
        e.StartDirection = back;
        e.ConeAngle = 8f;
        e.StartSize = new FloatRange(size * 0.6f, size * 1.1f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.StartColor = Color.Rgb(0xfff0c0);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.Rgb(0xff7a20, 0));
        e.SimulationSpace = SimulationSpace.Local;
        e.Texture = Glow();
        e.Material = new Material { Name = "motor flame", Unlit = true, Blend = BlendMode.Additive, Texture = e.Texture };
    }

    /// <summary>The smoke trail the projectile leaves: puffs left where it was, spreading and fading.</summary>
    public static void Trail(ParticleEmitter e, float size)
    {
        e.MaxParticles = 160;
        e.Loop = true;
        e.Duration = 0.5f;
        e.EmissionRate = 120f;
        e.StartLifetime = new FloatRange(0.8f, 1.5f);
        e.StartSpeed = new FloatRange(0f, size * 0.3f);
        e.StartDirection = Vector3.UnitY;
        e.ConeAngle = 90f;
        e.StartSize = new FloatRange(size * 0.5f, size * 0.9f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.Gravity = new Vector3(0, size * 0.3f, 0);
        e.StartColor = Color.Rgb(0xd2d0cc, 120);
        e.SizeOverLife = ParticleCurve.Linear(0.6f, 2.2f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White.WithAlpha((byte)0));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = EffectTextures.SmokePuff(seed: 12);
        e.Material = new Material { Name = "rocket trail", Unlit = true, Blend = BlendMode.Alpha, Texture = e.Texture };
    }

    /// <summary>The fireball: hot glows bursting out and rising, orange to dull red.</summary>
    public static void Fireball(ParticleEmitter e, float size)
    {
        e.MaxParticles = 64;
        e.Duration = 0.3f;
        e.Bursts.Add(new ParticleBurst(0f, 24));
        e.Bursts.Add(new ParticleBurst(0.06f, 14));
        e.Bursts.Add(new ParticleBurst(0.14f, 8));
        e.SpawnRadius = size * 0.3f;
        e.StartLifetime = new FloatRange(0.5f, 1.1f);
        e.StartSpeed = new FloatRange(size * 0.6f, size * 2.2f);
        e.StartDirection = Vector3.UnitY;
        e.ConeAngle = 80f;
        e.StartSize = new FloatRange(size * 0.5f, size * 1.0f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.Gravity = new Vector3(0, size * 1.2f, 0);
        e.Drag = 2f;
        e.StartColor = Color.Rgb(0xffd890);
        e.SizeOverLife = ParticleCurve.Linear(0.7f, 1.7f);
        e.ColorOverLife = new ParticleGradient(
            new GradientKey(0f, Color.White),
            new GradientKey(0.35f, Color.Rgb(0xff8a30)),
            new GradientKey(1f, Color.Rgb(0x901808, 0)));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = Glow();
        e.Material = new Material { Name = "fireball", Unlit = true, Blend = BlendMode.Additive, Texture = e.Texture };
    }

    /// <summary>The column of dark smoke that climbs from the blast and spreads for a few seconds.</summary>
    public static void SmokeColumn(ParticleEmitter e, float size)
    {
        e.MaxParticles = 128;

        // The smoke rises out of the fireball once it has burnt: nothing at the first instant.
        e.Duration = 1.6f;
        for (var i = 0; i < 14; i++)
        {
            e.Bursts.Add(new ParticleBurst(0.18f + (i * 0.1f), i == 0 ? 10 : 6));
        }

        e.SpawnRadius = size * 0.3f;
        e.StartLifetime = new FloatRange(2.2f, 3.6f);
        e.StartSpeed = new FloatRange(size * 0.8f, size * 2f);
        e.StartDirection = Vector3.UnitY;
        e.ConeAngle = 14f;
        e.StartSize = new FloatRange(size * 0.6f, size * 1.1f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.AngularVelocity = new Vector3Range(new Vector3(0, 0, -30), new Vector3(0, 0, 30));
        // Rises slowly and spreads: a quick climb would carry it up behind the top bar while it is still dense.
        e.Gravity = new Vector3(0, size * 0.45f, 0);
        e.Drag = 1.2f;
        e.StartColor = Color.Rgb(0x6a6560, 190);
        e.SizeOverLife = ParticleCurve.Linear(0.7f, 3f);
        e.ColorOverLife = new ParticleGradient(
            new GradientKey(0f, Color.White.WithAlpha((byte)0)),
            new GradientKey(0.12f, Color.White),
            new GradientKey(1f, Color.White.WithAlpha((byte)0)));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = EffectTextures.SmokePuff(seed: 21);
        e.Material = new Material { Name = "smoke column", Unlit = true, Blend = BlendMode.Alpha, Texture = e.Texture };
    }

    /// <summary>Dark chunks thrown up and out, tumbling and falling back under gravity.</summary>
    public static void Debris(ParticleEmitter e, float size, Mesh chunk, Material material)
    {
        e.MaxParticles = 40;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 16));
        e.SpawnRadius = size * 0.2f;
        e.StartLifetime = new FloatRange(1.2f, 2.0f);
        e.StartSpeed = new FloatRange(size * 3f, size * 7f);
        e.StartDirection = Vector3.UnitY;
        e.ConeAngle = 65f;
        e.StartSize = new FloatRange(size * 0.45f, size * 1.3f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(360, 360, 360));
        e.AngularVelocity = new Vector3Range(new Vector3(-600, -600, -600), new Vector3(600, 600, 600));
        e.Gravity = new Vector3(0, -size * 9f, 0);
        e.SimulationSpace = SimulationSpace.World;
        e.RenderMode = ParticleRenderMode.Mesh;
        e.Mesh = chunk;
        e.Material = material;
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White);
    }

    /// <summary>The first instant of the blast: a white-hot star, gone in a few frames.</summary>
    public static void BlastCore(ParticleEmitter e, float size)
    {
        e.MaxParticles = 4;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 3));
        e.StartLifetime = new FloatRange(0.1f, 0.16f);
        e.StartSpeed = 0f;
        e.StartSize = new FloatRange(size * 0.8f, size * 1.1f);
        e.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 360));
        e.StartColor = Color.Rgb(0xfff4d8);
        e.SizeOverLife = ParticleCurve.Linear(0.7f, 1.3f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.Rgb(0xff9040, 0));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = EffectTextures.MuzzleFlash(spikes: 9, seed: 5);
        e.Material = new Material { Name = "blast core", Unlit = true, Blend = BlendMode.Additive, Texture = e.Texture };
    }

    /// <summary>Burning fragments thrown out on arcs, cooling from yellow to red as they fall.</summary>
    public static void Sparks(ParticleEmitter e, float size)
    {
        e.MaxParticles = 48;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 30));
        e.StartLifetime = new FloatRange(0.5f, 1.2f);
        e.StartSpeed = new FloatRange(size * 5f, size * 11f);
        e.StartDirection = Vector3.UnitY;
        e.ConeAngle = 85f;
        e.StartSize = new FloatRange(size * 0.25f, size * 0.5f);
        e.Gravity = new Vector3(0, -size * 10f, 0);
        e.Drag = 0.6f;
        e.StartColor = Color.Rgb(0xffe090);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.Rgb(0xc02808, 0));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = Glow();
        e.Material = new Material { Name = "sparks", Unlit = true, Blend = BlendMode.Additive, Texture = e.Texture };
    }

    /// <summary>The light of the blast on the wall behind: one wide warm glow that flares and fades.</summary>
    public static void BackdropFlash(ParticleEmitter e, float size)
    {
        e.MaxParticles = 2;
        e.Duration = 0.1f;
        e.Bursts.Add(new ParticleBurst(0f, 1));
        e.StartLifetime = 0.55f;
        e.StartSpeed = 0f;
        e.StartSize = size;
        e.StartColor = Color.Rgb(0xffa860, 150);
        e.SizeOverLife = ParticleCurve.Linear(0.8f, 1.15f);
        e.ColorOverLife = ParticleGradient.Linear(Color.White, Color.White.WithAlpha((byte)0));
        e.SimulationSpace = SimulationSpace.World;
        e.Texture = Glow();
        e.Material = new Material { Name = "backdrop flash", Unlit = true, Blend = BlendMode.Additive, Texture = e.Texture };
    }
}
