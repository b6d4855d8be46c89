using System.Numerics;
using Slidelock.Content.Effects;
using Slidelock.Customize;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Scenes;

/// <summary>
/// The shared gun-scene template: cameras, the gun on its bench with its components, emitters, sounds and the HUD,
/// with the names, tags and paths its components look up.
/// </summary>
public static class GunScene
{
    /// <summary>Half the view's height in world units: a 30-pixel drag then moves a part one unit.</summary>
    public const float ViewSize = 12f;

    public static void Build(World world, GunDefinition gun)
    {
        world.Input.ShakeKey = OptionsMenu.ShakeKey;
        BuildCameras(world, gun);
        GunBench.Build(world);
        var rig = BuildGun(world, gun);
        BuildEmitters(world, gun, rig);
        GunSounds.Build(world, gun.Family);

        var canvas = GunHud.Build(world, gun);
        OptionsMenu.Build(canvas);
        CustomizePanel.Build(canvas).AddComponent(new CustomizePopUp());
        canvas.AddComponent(new SetUpButton());
        ShellDialogs.AddToGun(world, canvas, rig.Trigger);
        SetRateIcon(world, gun);
    }

    private static void BuildCameras(World world, GunDefinition gun)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0, 0, 50);
        camera.AddComponent(new Camera { OrthographicSize = ViewSize, Background = Color.Rgb(0x1b1f25) });

        // The zoom's own touch target sits behind the camera, where no ray of the view can reach it: touches on the
        // gun must never land on the camera, and the zoom button serves the player.
        camera.AddComponent(new BoxCollider { Center = new Vector3(0, 0, 10), Size = Vector3.One });
        camera.AddComponent(new CameraIn
        {
            zoomedSize = gun.zoomedSize,
            duration = gun.zoomDuration,
            endPos = new Vector3(gun.zoomX, gun.zoomY, 50),
        });

        // The options overlay's own camera: it sees only the overlay layer, drawn over the gun.
        var overlay = world.CreateObject("camera options");
        overlay.Tag = "camera options";
        overlay.Transform.LocalPosition = new Vector3(0, 0, 50);
        var overlayCamera = overlay.AddComponent(new Camera { OrthographicSize = ViewSize, Depth = 1, ClearsBackground = false });
        overlayCamera.Layers.Add("options");
    }

    private static GunRig BuildGun(World world, GunDefinition gun)
    {
        var parts = world.CreateObject("parts");
        var rig = GunRig.Build(world, parts, gun);
        rig.Root.Name = "pivot";
        var factor = gun.LengthUnits / MathF.Max(0.001f, rig.Bounds.Size.X);
        ModelScale.Bake(rig.Root, factor);
        // The centring sits on "parts" so that clips can move "pivot" about zero.
        parts.Transform.LocalPosition = (-rig.Bounds.Center * factor) + new Vector3(0, 1.2f, 0);

        var clips = parts.AddComponent(new ClipPlayer());
        clips.AddClip(GunClips.Fire(gun.ImePuske + " fire"));
        clips.AddClip(GunClips.Reload(gun.ImePuske + " reload"));

        rig.ChamberedRound.Tag = "bullet";
        if (rig.MagazineBullet is { } top)
        {
            top.Tag = "magazin bullet";
        }

        var trigger = rig.Trigger;
        trigger.Tag = "ok";
        trigger.AddComponent(new GlobalTime { delayedTimeMain = gun.delayedTimeMain, Count = gun.Count });
        trigger.AddComponent(new Prebacaj
        {
            ImePuske = gun.ImePuske,
            animTime = gun.animTime,
            recoilValue = gun.recoilValue,
            isPistol = gun.isPistol,
            pistol = new Pistol { withHammer = gun.withHammer },
            SetModeOfFire = gun.SetModeOfFire,
            MovableRep = rig.RecoilPart.Transform,
            bullet = rig.ChamberedRound,
            zrno = rig.ChamberedRound,
            pomerajSmoke = gun.pomerajSmoke,
        });
        trigger.AddComponent(new sPrebacaj());
        trigger.AddComponent(new rotateOk { isRotateType = true, animationValue = gun.TriggerPull });

        rig.RackingPart.Tag = "rep";
        rig.RackingPart.AddComponent(new Repertir
        {
            horizontalLimitSet = gun.horizontalLimitSet,
            bulletInValue = gun.bulletInValue,
            kadDaIzbaciUbaci = gun.kadDaIzbaciUbaci,
            HammerRotation = gun.HammerRotation,
        });

        if (rig.Hammer is { } hammer)
        {
            hammer.Tag = "hammer";
        }

        if (rig.MagazineRelease is { } release)
        {
            release.Name = "mag button";
        }

        if (rig.Magazine is { } magazine)
        {
            magazine.Tag = "magazin";
            var seat = magazine.Transform.LocalPosition;
            var magazineClips = magazine.AddComponent(new ClipPlayer());
            magazineClips.AddClip(GunClips.MagazineOut(gun.ImePuske + "SanzerOut", seat, seat + gun.MagazineDrop));
            magazineClips.AddClip(GunClips.MagazineIn(gun.ImePuske + "SanzerIn", seat + gun.MagazineDrop, seat));
            magazine.AddComponent(new Reload
            {
                setttings = { gm = rig.MagazineRelease, rotate = rig.MagazineRelease is not null, animationValue = gun.ReleaseTurn },
            });
        }

        if (rig.Selector is { } selector)
        {
            selector.Tag = "rate of fire";
            selector.Transform.Rotation = EulerAngles.AboutZ(gun.pos1);
            selector.AddComponent(new FireRate
            {
                numberOfPos = gun.numberOfPos,
                pos1 = gun.pos1,
                pos2 = gun.pos2,
                pos3 = gun.pos3,
                setMode = gun.SetModeOfFire,
                sprite = gun.numberOfPos == 3f
                    ? [RateIcons.Safe(), RateIcons.Single(), RateIcons.Automatic()]
                    : [RateIcons.Safe(), RateIcons.Single()],
            });
        }

        return rig;
    }

    private static void BuildEmitters(World world, GunDefinition gun, GunRig rig)
    {
        var muzzle = world.CreateObject("muzzle flash");
        muzzle.Transform.LocalPosition = rig.Muzzle.Transform.Position;

        // Local z runs along the barrel, so the smoke's forward shift moves it out of the muzzle.
        muzzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        GunEffects.MuzzleFlash(muzzle.CreateChild("flash").AddComponent(new ParticleEmitter()), EffectTextures.MuzzleFlash(), gun.FlashSize);
        GunEffects.Smoke(muzzle.CreateChild("smoke").AddComponent(new ParticleEmitter()), EffectTextures.SmokePuff(), gun.SmokeSize);

        var brass = rig.Materials.Brass;
        var shell = world.CreateObject("eject shell");
        shell.Tag = "eject shell";
        shell.Transform.LocalPosition = rig.EjectionPort.Transform.Position;
        var caseMesh = ModelScale.Scaled(CaseMesh.Build(rig.Calibre), gun.LengthUnits / rig.Bounds.Size.X);
        GunEffects.EjectedCase(shell.AddComponent(new ParticleEmitter()), caseMesh, brass, gun.EjectSpeed, gun.EjectDirection);
        shell.AddComponent(new particle_sound());

        var live = world.CreateObject("eject bullet");
        live.Tag = "eject bullet";
        live.Transform.LocalPosition = rig.EjectionPort.Transform.Position;
        GunEffects.EjectedCase(live.AddComponent(new ParticleEmitter()), caseMesh, brass, gun.EjectSpeed * 0.8f, gun.EjectDirection);
        live.AddComponent(new particle_sound());
    }

    /// <summary>The status bar's fire-mode picture shows the mode the gun starts in.</summary>
    private static void SetRateIcon(World world, GunDefinition gun)
    {
        var icon = world.FindRequired("Canvas/status/rate button/rate status").GetRequiredComponent<Image>();
        icon.Texture = gun.SetModeOfFire switch
        {
            1 => RateIcons.Safe(),
            3 => RateIcons.Automatic(),
            _ => RateIcons.Single(),
        };
    }
}
