using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Scenes.Layout;

namespace Slidelock.Kits.Launcher;

/// <summary>
/// The single-shot launcher: its own controller on the launcher instead of the slide-action set, loaded by touching
/// the projectile on the bench and fired from the trigger, the launcher or the fire button. Nothing is counted, so
/// the status bar shows whether it is loaded in place of a count and leaves out the rack and mode buttons.
/// </summary>
public sealed class LauncherKit(Func<World, SceneObject, LauncherGunModel> model) : GunKit
{
    public override GunFamily Family => GunFamily.Launcher;

    /// <summary>It opens to the x-ray only: a launcher is not field stripped.</summary>
    public override bool HasInside => true;

    public override bool HasStrip => false;

    /// <summary>The controller binds fire and load itself; there is nothing to rack and no mode to step.</summary>
    public override GunControls Controls => new()
    {
        Mouse =
        [
            "touch the rocket on the bench to load it",
            "then touch the trigger, the launcher or FIRE",
        ],
        Reload = "load the rocket",
        Rack = "",
        Fire = "fire the loaded rocket",
    };

    public override StatusBar StatusBar => new()
    {
        Fire = StatusButton.ServedBy<Mechanisms.Launcher>(GunTags.Trigger),
        Reload = StatusButton.ServedBy<Mechanisms.Launcher>(GunTags.Trigger),
    };

    public override GunModel BuildModel(World world, SceneObject parent) => model(world, parent);

    public override BuiltGun Build(GunBuild build)
    {
        var world = build.World;
        var m = model(world, build.Parts);
        var inside = LauncherInternals.Build(m.Body, m.SeatedRound, m.Materials);
        var fit = build.Place(m);

        m.Body.Tag = GunTags.Trigger.Value;
        m.Trigger.Tag = LauncherNames.Trigger.Value;
        m.SeatedRound.Tag = LauncherNames.SeatedRound.Value;

        var point = m.Root.CreateChild("load point");
        var seat = point.Transform.Position;
        var ammunition = LauncherStage.Ammunition(world, m, fit, seat);
        var template = LauncherStage.Template(world, m, fit, seat, ammunition.Transform.Position);

        Camera.Main(world)!.SceneObject.AddComponent(new ClipPlayer()).AddClip(LauncherClips.Fire());

        var rocket = LauncherStage.Rocket(world, m, fit, seat);
        var launcher = m.Body.AddComponent(new Mechanisms.Launcher
        {
            okidac = m.Trigger,
            AmmunitionColider = ammunition,
            point = point.Transform,
            shellTemplate = template.Transform,
            particleSystemExplode = LauncherStage.Explosion(world, m.Materials),
            particleSystemLaunch = LauncherStage.BackBlast(world, m, fit),
            rocket = rocket,
            seatedRound = m.SeatedRound,
            SetModeOfFire = build.Gun.SetModeOfFire,
            triggerPullDegrees = LauncherModel.TriggerPullDegrees,
        });
        return new BuiltGun
        {
            Model = m,
            Trigger = m.Body,
            Inside = new InsideView
            {
                Parts = inside,
                Trigger = m.Trigger,
                TriggerPullDegrees = LauncherModel.TriggerPullDegrees,
                AddToView = (view, xray, fit) => AddFiringWorks(view, xray, fit, inside, launcher, rocket),
            },
        };
    }

    /// <summary>
    /// The hammer, sear and firing rod follow the launcher's state; the rocket that flies off shows its motor burning
    /// through its stem, where the seated one shows its grain.
    /// </summary>
    private static void AddFiringWorks(SceneObject view, Customize.XrayView xray, ModelFit fit, InsideParts inside, Mechanisms.Launcher launcher, RocketFlight rocket)
    {
        var flying = rocket.body!.Transform;
        xray.shell = [.. xray.shell, flying.Find(LauncherProjectile.StemName)!.SceneObject.GetRequiredComponent<Engine.Rendering.MeshRenderer>()];
        xray.insideParts =
        [
            .. xray.insideParts,
            flying.Find(LauncherProjectile.BurnName)!.SceneObject,
        ];
        view.AddComponent(new Customize.XrayLauncher
        {
            launcher = launcher,
            hammer = inside.Named["hammer"].Transform,
            hammerCockedDegrees = LauncherInternals.HammerCockedDegrees,
            mainspring = inside.Named["mainspring"].Transform,
            sear = inside.Named["sear"].Transform,
            searTripDegrees = LauncherInternals.SearTripDegrees,
            striker = inside.Named["firing rod"].Transform,
            strikerJump = fit.Units(LauncherInternals.StrikerJump),
        });
    }

    /// <summary>
    /// The muzzle's flash, light and smoke join the back-blast; the explosion gets its sound; the status bar trades the
    /// count for loaded or empty and both bars close up round the buttons the launcher uses.
    /// </summary>
    public override void Complete(GunBuild build, SceneObject canvas)
    {
        var world = build.World;
        var launcher = GunTags.Trigger.Get<Mechanisms.Launcher>(world);
        launcher.particleSystemLaunch =
        [
            .. launcher.particleSystemLaunch,
            GunPaths.Flash.Get<ParticleEmitter>(world),
            GunPaths.Smoke.Get<ParticleEmitter>(world),
            GunPaths.ShotLight.Get<ParticleEmitter>(world),
        ];

        var sounds = world.FindRequired(SoundPaths.RootName);
        sounds.CreateChild(LauncherNames.Explosion.Leaf).AddComponent(new SoundSource { Clip = GunSoundSet.For(Voice).Explosion });

        HudPaths.Counter.Require(world).SetActive(false);
        HudPaths.CounterIcon.Require(world).SetActive(false);
        HudPaths.RackButton.Require(world).SetActive(false);
        HudPaths.RateButton.Require(world).SetActive(false);
        HudPaths.ZoomGroup.Require(world).Transform.LocalPosition = HudPaths.RackButton.Require(world).Transform.LocalPosition;


        var indicator = HudPaths.ChamberIndicator.Require(world);
        var left = new Vector3(34f, 0f, 0f);
        indicator.Transform.LocalPosition = left;
        HudPaths.ChamberCaption.Get<Label>(world).Text = "LOADED";

        var status = indicator.Parent!;
        var empty = status.CreateChild(LauncherNames.EmptyLabel.Leaf);
        Ui.Place(empty, Ui.At(Ui.Left, left.X, left.Y, 150, 60));
        empty.AddComponent(new Image { Color = Theme.PanelLight, CornerRadius = 8f, OutlineColor = Theme.ButtonOutline, OutlineWidth = 2f });
        Ui.Text(empty, "caption", "EMPTY", Ui.At(Ui.Middle, 0, 0, 130, 24), size: 16f, color: Theme.TextDim, bold: true);
    }

    public override IEnumerable<ContractEntry> Contract(GunEntry gun)
    {
        yield return GunTags.Trigger.Carrying<Mechanisms.Launcher>();
        yield return GunTags.Trigger.Carrying<BoxCollider>();
        yield return LauncherNames.Trigger.Carrying<BoxCollider>();
        yield return LauncherNames.Ammunition.Carrying<BoxCollider>();
        yield return LauncherNames.Ammunition.Carrying<ClipPlayer>();
        yield return LauncherNames.Template.Carrying<ClipPlayer>();
        yield return LauncherNames.SeatedRound.Present;
        yield return GunTags.MainCamera.Carrying<ClipPlayer>();
        yield return LauncherNames.Explosion.Carrying<SoundSource>();
        yield return LauncherNames.EmptyLabel.Present;
    }
}
