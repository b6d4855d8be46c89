using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Effects;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Kits.Launcher;

/// <summary>
/// What the launcher works with around its model: the projectile on the bench, the template its loading copies are
/// made from, the projectile in flight and the explosion downrange.
/// </summary>
internal static class LauncherStage
{
    /// <summary>
    /// Where the explosion is seen: far downrange, out by the right edge of the view at the height of the muzzle, far
    /// behind the bench, low enough that the fireball and its smoke burn below the top bar's buttons rather than
    /// behind them.
    /// </summary>
    public static readonly Vector3 Downrange = new(GunScene.ViewSize * 1.52f, GunScene.ViewSize * 0.06f, -30f);

    /// <summary>How big the blast is drawn against one at the muzzle: small, as something a long way off is.</summary>
    private const float FarScale = 0.38f;

    /// <summary>How far in front of the bench's back edge the projectile lies.</summary>
    private const float BenchZ = 1f;

    private const string RoundName = "round";

    /// <summary>A projectile lying on the bench under the muzzle, nose to the right, ready to be touched.</summary>
    public static SceneObject Ammunition(World world, LauncherGunModel m, ModelFit fit, Vector3 seat)
    {
        var target = world.CreateObject("launcher ammo");
        target.Tag = LauncherNames.Ammunition.Value;
        var round = Projectile(target, m, fit);
        var lying = fit.Units(LauncherModel.WarheadRadius);
        target.Transform.Position = new Vector3(seat.X + fit.Units(0.08f), GunEffects.FloorY + lying, BenchZ);
        Parts.FitCollider(target, 0.25f);
        var clips = target.AddComponent(new ClipPlayer());
        clips.AddClip(LauncherClips.AmmoShow(round.Name, lying * 2.5f));
        return target;
    }

    /// <summary>The inactive template: copies of it are placed at the seat and their projectile slides in from the bench.</summary>
    public static SceneObject Template(World world, LauncherGunModel m, ModelFit fit, Vector3 seat, Vector3 benchRound)
    {
        var template = world.CreateObject("launcher ammo template");
        template.Tag = LauncherNames.Template.Value;
        template.SetActive(false);
        var round = Projectile(template, m, fit);
        var ahead = new Vector3(fit.Units(LauncherModel.StemLength + LauncherModel.LoadStandOff), 0, 0);
        var clips = template.AddComponent(new ClipPlayer());
        clips.AddClip(LauncherClips.AmmoIn(round.Name, benchRound - seat, ahead, 0.8f));
        return template;
    }

    /// <summary>The projectile that flies off on a shot, with its motor's flame and trail.</summary>
    public static RocketFlight Rocket(World world, LauncherGunModel m, ModelFit fit, Vector3 seat)
    {
        var rocket = world.CreateObject("rocket");
        rocket.Transform.Position = seat;
        var body = Projectile(rocket, m, fit);
        var tail = rocket.CreateChild("tail");
        tail.Transform.LocalPosition = new Vector3(-fit.Units(LauncherModel.StemLength), 0, 0);
        var flame = tail.CreateChild("flame").AddComponent(new ParticleEmitter());
        LauncherEffects.MotorFlame(flame, fit.Units(0.05f), -Vector3.UnitX);
        var trail = tail.CreateChild("trail").AddComponent(new ParticleEmitter());
        LauncherEffects.Trail(trail, fit.Units(0.06f));
        return rocket.AddComponent(new RocketFlight { from = seat, to = Downrange, body = body, motor = [flame, trail] });
    }

    /// <summary>The back-blast out of the cone, thrown back along the tube.</summary>
    public static ParticleEmitter[] BackBlast(World world, LauncherGunModel m, ModelFit fit)
    {
        var blast = world.CreateObject("back-blast");
        blast.Transform.Position = m.BlastPoint.Transform.Position;
        var flash = blast.CreateChild("flash").AddComponent(new ParticleEmitter());
        LauncherEffects.BackBlastFlash(flash, fit.Units(0.09f), -Vector3.UnitX);
        var smoke = blast.CreateChild("smoke").AddComponent(new ParticleEmitter());
        LauncherEffects.BackBlastSmoke(smoke, fit.Units(0.09f), -Vector3.UnitX);
        return [flash, smoke];
    }

    /// <summary>The explosion's emitters, in the order they play: light, core, fire, sparks, debris, smoke.</summary>
    public static ParticleEmitter[] Explosion(World world, GunMaterials materials)
    {
        var explosion = world.CreateObject("explosion");
        explosion.Transform.Position = Downrange;
        var light = explosion.CreateChild("backdrop flash");
        light.Transform.LocalPosition = new Vector3(0, 0, -15f);
        var flash = light.AddComponent(new ParticleEmitter());
        LauncherEffects.BackdropFlash(flash, GunScene.ViewSize * 2.4f);
        var core = explosion.CreateChild("core").AddComponent(new ParticleEmitter());
        LauncherEffects.BlastCore(core, 11f * FarScale);
        var fire = explosion.CreateChild("fireball").AddComponent(new ParticleEmitter());
        LauncherEffects.Fireball(fire, 5f * FarScale);
        var sparks = explosion.CreateChild("sparks").AddComponent(new ParticleEmitter());
        LauncherEffects.Sparks(sparks, 1f * FarScale);
        var debris = explosion.CreateChild("debris").AddComponent(new ParticleEmitter());
        LauncherEffects.Debris(debris, 1.1f * FarScale, Chunk(), materials.BlackPolymer);
        var smoke = explosion.CreateChild("smoke column").AddComponent(new ParticleEmitter());
        LauncherEffects.SmokeColumn(smoke, 2.2f * FarScale);
        return [flash, core, fire, sparks, debris, smoke];
    }

    private static SceneObject Projectile(SceneObject holder, LauncherGunModel m, ModelFit fit)
    {
        var round = LauncherProjectile.Build(holder, RoundName, m.Materials, m.Finish);
        ModelScale.Bake(holder, fit.UnitsPerMetre);
        return round;
    }

    private static Mesh Chunk()
    {
        var b = new MeshBuilder();
        Primitives.Box(b, new Vector3(-0.18f, -0.12f, -0.1f), new Vector3(0.18f, 0.12f, 0.1f), 0.04f);
        return b.Build("debris chunk");
    }
}
