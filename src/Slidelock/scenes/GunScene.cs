using System.Numerics;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Content.Effects;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Kits;

namespace Slidelock.Scenes;

/// <summary>
/// The shared gun-scene template: what every gun has (cameras, bench, emitters, sounds, HUD, options, the workshop
/// panel and the dialogs) around the gun its family's kit builds.
/// </summary>
public static class GunScene
{
    /// <summary>Half the view's height in world units: a 30-pixel drag then moves a part one unit.</summary>
    public const float ViewSize = 12f;

    /// <summary>The window shape the bench is framed for: a squarer window shows more above and below, never less gun.</summary>
    private const float WideAspect = 16f / 9f;

    public static void Build(World world, GunEntry gun)
    {
        world.Input.ShakeKey = OptionsMenu.ShakeKey;
        var zoom = BuildCameras(world);
        GunBench.Build(world);

        var parts = world.CreateObject(GunPaths.PartsName);
        var clips = parts.AddComponent(new ClipPlayer());
        clips.AddClip(GunClips.Fire(ClipNames.Fire(gun.ImePuske)));
        clips.AddClip(GunClips.Reload(ClipNames.Reload(gun.ImePuske)));
        var build = new GunBuild(world, gun, parts);
        var built = gun.Kit.Build(build);
        if (gun.Kit.HasInside != built.Inside is not null)
        {
            throw new InvalidOperationException($"{gun.Name} (scene \"{gun.Scene}\"): its kit {(gun.Kit.HasInside ? "declares an inside view its build does not give" : "builds an inside view it does not declare")}");
        }

        if (built.Inside is { } inside)
        {
            if (gun.Kit.HasStrip != inside.HasStrip)
            {
                throw new InvalidOperationException($"{gun.Name} (scene \"{gun.Scene}\"): its kit {(gun.Kit.HasStrip ? "declares a field strip its inside view does not give" : "gives a field strip it does not declare")}");
            }

            InsideScene.Build(build, built.Model, inside);
        }

        zoom.SceneObject.AddComponent(new ViewKick { clipName = ClipNames.Fire(gun.ImePuske) });
        var look = gun.Kit.Look;
        zoom.zoomedSize = look.ZoomedSize;
        zoom.duration = look.ZoomSeconds;
        zoom.endPos = build.Fit.World(built.Model.ZoomFocus) with { Z = zoom.Transform.LocalPosition.Z };
        BuildEmitters(world, look, built.Model, build.Fit);
        GunSounds.Build(world, gun);

        var canvas = GunHud.Build(world, gun);
        OptionsMenu.Build(canvas);
        var panel = CustomizePanel.Build(canvas, WorkshopScene.SubPanels(build));
        CustomizePanel.BindTabs(panel, panel.AddComponent(new CustomizePopUp()));
        WorkshopScene.Build(build, built.Model.Materials, panel);
        parts.AddComponent(new WorkshopView
        {
            centre = GunBuild.Lift,
            shownShift = CustomizePanel.GunShift,
            fullViewSize = ViewSize,
            panelRightPixels = CustomizePanel.OpenX + CustomizePanel.Width,
            statusBarPixels = Mechanisms.MagazineInView.StatusBarPixels,
            topBarPixels = Mechanisms.MagazineInView.TopBarPixels,
        });
        canvas.AddComponent(new SetUpButton { statusBar = gun.Kit.StatusBar });
        ShellDialogs.AddToGun(world, canvas, built.Trigger);
        ControlsPanel.ForGun(world, gun);
        SetRateIcon(world, gun);
        gun.Kit.Complete(build, canvas);
        if (built.Inside is not null)
        {
            InsideScene.Complete(world, canvas);
        }

        // What a family adds to the HUD must not draw over the panels that open above it.
        foreach (var overlay in new[] { HudPaths.Menu.Require(world), panel })
        {
            overlay.Transform.SetParent(null);
            overlay.Transform.SetParent(canvas.Transform);
        }
    }

    /// <summary>What every gun scene holds for the template's own components and the HUD's.</summary>
    public static readonly IReadOnlyList<ContractEntry> Contract =
    [
        HudPaths.ChamberIndicator.Present,
        HudPaths.Counter.Carrying<Label>(),
        HudPaths.FireButton.Carrying<Button>(),
        HudPaths.ReloadButton.Carrying<Button>(),
        HudPaths.RackButton.Carrying<Button>(),
        HudPaths.RateButton.Carrying<Button>(),
        HudPaths.RateIcon.Carrying<Image>(),
        HudPaths.ZoomButton.Carrying<Button>(),
        HudPaths.ZoomButton.Carrying<Label>(),
        HudPaths.Menu.Carrying<MenuScript>(),
        HudPaths.Slider.Carrying<Slider>(),
        HudPaths.Unlimited.Carrying<Toggle>(),
        HudPaths.ScreenRotation.Carrying<Toggle>(),
        HudPaths.Smoke.Carrying<Toggle>(),
        HudPaths.Vibration.Carrying<Toggle>(),
        HudPaths.Shake.Carrying<Toggle>(),
        HudPaths.Options.Carrying<Button>(),
        HudPaths.Build.Carrying<Button>(),
        HudPaths.Share.Carrying<Button>(),
        HudPaths.Customize.Carrying<Animator>(),
        WorkshopPaths.Root.Carrying<MoveObject>(),
        WorkshopPaths.Attachments.Present,
        WorkshopPaths.Finish.Present,
        SoundPaths.LightSwitch.Carrying<Engine.Audio.SoundSource>(),
        GunPaths.Parts.Carrying<ClipPlayer>(),
        GunPaths.Pivot.Present,
        GunPaths.Smoke.Carrying<ParticleEmitter>(),
        GunPaths.Flash.Carrying<ParticleEmitter>(),
        GunPaths.OptionsCamera.Carrying<Camera>(),
        SoundPaths.Fire.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.Suppressed.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.Dry.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.RackPull.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.RackRelease.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.Hammer.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.MagazineIn.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.MagazineOut.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.Selector.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.Shell1.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.Shell2.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.ShellFeed.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.BreakOpen.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.BreakStop.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.BreakClose.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.ShellOut.Carrying<Engine.Audio.SoundSource>(),
        SoundPaths.ShellHome.Carrying<Engine.Audio.SoundSource>(),
        GunTags.EjectShell.Carrying<ParticleEmitter>(),
        GunTags.EjectBullet.Carrying<ParticleEmitter>(),
        GunTags.Counter.Carrying<Label>(),
        GunTags.OptionsButton.Carrying<Button>(),
        GunTags.BuildButton.Carrying<Button>(),
        GunTags.OptionsCamera.Carrying<Camera>(),
        GunTags.MainCamera.Carrying<Camera>(),
        GunTags.MainCamera.Carrying<CameraIn>(),
        GunTags.MainCamera.Carrying<BoxCollider>(),
        GunTags.Trigger.Carrying<Shell.AdmobSample>(),
        GunPaths.ShotLight.Carrying<ParticleEmitter>(),
        HudPaths.ChamberHint.Carrying<ChamberHint>(),
        HudPaths.Menu.Carrying<ClipPlayer>(),
        HudPaths.Customize.Carrying<CustomizePopUp>(),
        SceneName.Path(HudPaths.CanvasName).Carrying<Canvas>(),
        SceneName.Path(HudPaths.CanvasName).Carrying<Shell.BackStep>(),
        SceneName.Path(SoundPaths.RootName).Present,
        HudPaths.Menu.Carrying<Image>(),
        HudPaths.Options.Carrying<Widget>(),
        HudPaths.Build.Carrying<Widget>(),
        GunTags.BuildButton.Carrying<Widget>(),
        HudPaths.CounterIcon.Present,
        HudPaths.ZoomGroup.Present,
        HudPaths.ChamberCaption.Carrying<Label>(),
        HudPaths.Volume.Carrying<Slider>(),
        HudPaths.Mute.Carrying<Toggle>(),
        HudPaths.ReduceFlashes.Carrying<Toggle>(),
    ];

    /// <summary>What the options overlay's camera draws over the gun (the revolvers' cylinder picture too).</summary>
    public const string OverlayLayer = "options";

    private static CameraIn BuildCameras(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = GunTags.MainCamera.Value;
        camera.Transform.LocalPosition = new Vector3(0, 0, 50);
        var main = camera.AddComponent(new Camera { OrthographicSize = ViewSize, MinimumAspect = WideAspect, Background = Color.Rgb(0x1b1f25) });

        // The overlay layer is its own camera's alone: zoomed in or out, the gun's view must not draw it a second time.
        main.HiddenLayers.Add(OverlayLayer);

        // The zoom's own touch target sits behind the camera, where no ray of the view can reach it: touches on the
        // gun must never land on the camera, and the zoom button serves the player.
        camera.AddComponent(new BoxCollider { Center = new Vector3(0, 0, 10), Size = Vector3.One });
        var zoom = camera.AddComponent(new CameraIn());

        // The options overlay's own camera: it sees only the overlay layer, drawn over the gun.
        var overlay = world.CreateObject(GunPaths.OptionsCameraName);
        overlay.Tag = GunTags.OptionsCamera.Value;
        overlay.Transform.LocalPosition = new Vector3(0, 0, 50);
        var overlayCamera = overlay.AddComponent(new Camera { OrthographicSize = ViewSize, MinimumAspect = WideAspect, Depth = 1, ClearsBackground = false });
        overlayCamera.Layers.Add(OverlayLayer);
        return zoom;
    }

    private static void BuildEmitters(World world, GunLook look, GunModel model, ModelFit fit)
    {
        var muzzle = world.CreateObject("muzzle flash");
        muzzle.Transform.LocalPosition = model.Muzzle.Transform.Position;

        // Local z runs along the barrel, so the smoke's forward shift moves it out of the muzzle.
        muzzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        GunEffects.MuzzleFlash(muzzle.CreateChild("flash").AddComponent(new ParticleEmitter()), EffectTextures.ForwardFlash(), look.FlashSize);
        GunEffects.ShotLight(muzzle.CreateChild("light").AddComponent(new ParticleEmitter()), EffectTextures.Glow(), look.LengthUnits);
        GunEffects.Smoke(muzzle.CreateChild("smoke").AddComponent(new ParticleEmitter()), EffectTextures.SmokePuff(), look.SmokeSize);

        // A shell leaves as its red hull, which is most of what the eye catches of it.
        var shotgun = model.Calibre == Calibre.Shotgun;
        var brass = shotgun ? model.Materials.ShellHull : model.Materials.Brass;
        var caseMesh = ModelScale.Scaled(shotgun ? CaseMesh.ShellHull() : CaseMesh.Build(model.Calibre), fit.UnitsPerMetre);
        var shell = world.CreateObject("eject shell");
        shell.Tag = GunTags.EjectShell.Value;
        shell.Transform.LocalPosition = model.EjectionPort.Transform.Position;
        GunEffects.EjectedCase(shell.AddComponent(new ParticleEmitter()), caseMesh, brass, look.EjectSpeed, look.EjectDirection);
        shell.AddComponent(new particle_sound());

        // A round racked out unfired leaves whole: case and bullet.
        var live = world.CreateObject("eject bullet");
        live.Tag = GunTags.EjectBullet.Value;
        live.Transform.LocalPosition = model.EjectionPort.Transform.Position;
        var roundMesh = ModelScale.Scaled(EjectedRound.Build(model.Calibre), fit.UnitsPerMetre);
        GunEffects.EjectedCase(live.AddComponent(new ParticleEmitter()), roundMesh, EjectedRound.Material(model.Calibre, model.Materials), look.EjectSpeed * 0.8f, look.EjectDirection);
        live.AddComponent(new particle_sound());
    }

    /// <summary>The status bar's fire-mode picture shows the mode the gun starts in.</summary>
    private static void SetRateIcon(World world, GunEntry gun)
    {
        HudPaths.RateIcon.Get<Image>(world).Texture = gun.SetModeOfFire switch
        {
            1 => RateIcons.Safe(),
            3 => RateIcons.Automatic(),
            _ => RateIcons.Single(),
        };
    }
}
