using System.Numerics;
using Slidelock.Content.Effects;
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
        BuildCameras(world);
        GunBench.Build(world);
        var rig = BuildGun(world, gun);
        BuildEmitters(world, gun, rig);
        GunSounds.Build(world, gun.Family);

        var canvas = GunHud.Build(world, gun);
        var menu = OptionsMenu.Build(canvas);
        CustomizePanel.Build(canvas);
        BindOptions(world, rig);
        ShellDialogs.AddToGun(world, canvas, rig.Trigger);
        _ = menu;
    }

    private static void BuildCameras(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0, 0, 50);
        camera.AddComponent(new Camera { OrthographicSize = ViewSize, Background = Color.Rgb(0x1b1f25) });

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
            bullet = rig.MagazineBullet,
            zrno = rig.ChamberedRound,
            pomerajSmoke = gun.pomerajSmoke,
        });
        trigger.AddComponent(new sPrebacaj());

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

        if (rig.Magazine is { } magazine)
        {
            magazine.Tag = "magazin";
        }

        if (rig.MagazineRelease is { } release)
        {
            release.Name = "mag button";
        }

        if (rig.Selector is { } selector)
        {
            selector.Tag = "rate of fire";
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

        var live = world.CreateObject("eject bullet");
        live.Tag = "eject bullet";
        live.Transform.LocalPosition = rig.EjectionPort.Transform.Position;
        GunEffects.EjectedCase(live.AddComponent(new ParticleEmitter()), caseMesh, brass, gun.EjectSpeed * 0.8f, gun.EjectDirection);
    }

    /// <summary>Until the HUD wiring binds every widget, the options are bound here.</summary>
    private static void BindOptions(World world, GunRig rig)
    {
        var prebacaj = rig.Trigger.GetComponent<Prebacaj>()!;
        world.FindRequired("Canvas/menu/Unlimited").GetComponent<Toggle>()!.OnValueChanged.AddListener(_ => prebacaj.SetOptionAmmo());
        world.FindRequired("Canvas/menu/Smoke").GetComponent<Toggle>()!.OnValueChanged.AddListener(_ => prebacaj.SetOptionSmoke());
        world.FindRequired("Canvas/menu/Vibration").GetComponent<Toggle>()!.OnValueChanged.AddListener(_ => prebacaj.SetOptionVibrate());
        world.FindRequired("Canvas/menu/Shake").GetComponent<Toggle>()!.OnValueChanged.AddListener(_ => prebacaj.SetOptionShake());
        world.FindRequired("Canvas/menu/Screen Rotation").GetComponent<Toggle>()!.OnValueChanged.AddListener(_ => prebacaj.setScreenOrientation());
        world.FindRequired("Canvas/menu/slider").GetComponent<Slider>()!.OnValueChanged.AddListener(_ => prebacaj.SetTime());
        var menu = world.FindRequired("Canvas/menu").GetComponent<MenuScript>()!;
        world.FindRequired("Canvas/options").GetComponent<Button>()!.OnClick.AddListener(menu.ShowHideMenu);
    }
}
