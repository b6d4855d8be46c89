using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Mechanisms;

/// <summary>
/// The gun-scene template around the box gun (<see cref="BoxGun"/>), wired by the slide-action kit as every real gun
/// is, plus a door for the single-clip behaviour. Tests reach its parts and widgets by the properties below.
/// </summary>
internal sealed class MechanismFixture : IDisposable
{
    public const string GunName = "Alpha";
    public const int Capacity = 15;
    public const float DoorClipSeconds = 2f;
    public const float FrameSeconds = 1f / 60f;

    private MechanismFixture(float slowMotion)
    {
        Host = new HeadlessHost(
            [new SceneDefinition("mechanisms", Build)],
            new HeadlessHostOptions { StaticsAssemblies = [typeof(Reload).Assembly], FrameSeconds = FrameSeconds });
        Host.Prefs.SetFloat("slider", slowMotion);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    public SceneObject Trigger { get; private set; } = null!;
    public SceneObject Slide { get; private set; } = null!;
    public SceneObject Magazine { get; private set; } = null!;
    public SceneObject MagazineBullet { get; private set; } = null!;
    public SceneObject ReleaseControl { get; private set; } = null!;
    public SceneObject Selector { get; private set; } = null!;
    public SceneObject Door { get; private set; } = null!;
    public SceneObject MainCamera { get; private set; } = null!;
    public Camera OptionsCamera { get; private set; } = null!;
    public ParticleEmitter ShellEmitter { get; private set; } = null!;

    public Prebacaj Prebacaj { get; private set; } = null!;
    public Reload Reload { get; private set; } = null!;
    public rotateOk TriggerMotion { get; private set; } = null!;
    public FireRate FireRate { get; private set; } = null!;
    public CameraIn Zoom { get; private set; } = null!;
    public PlaySingleAnim DoorAnim { get; private set; } = null!;

    public Label Counter { get; private set; } = null!;
    public Label ZoomLabel { get; private set; } = null!;
    public Button ReloadButton { get; private set; } = null!;
    public Image RateIcon { get; private set; } = null!;

    /// <summary>Rate icons: 0 safe, 1 single, 2 automatic.</summary>
    public Texture[] RateIcons { get; private set; } = [];

    /// <summary>How long the magazine takes to drop out and to go back in.</summary>
    public float MagazineOutSeconds => Magazine.GetRequiredComponent<ClipPlayer>()[ClipNames.MagazineOut(GunName)].Length;

    public float MagazineInSeconds => Magazine.GetRequiredComponent<ClipPlayer>()[ClipNames.MagazineIn(GunName)].Length;

    /// <summary>Set to give the scene a release target of its own at GunPaths.MagazineRelease.Value.</summary>
    public bool WithMagButton { get; init; }

    private Action<MechanismFixture>? Configure { get; set; }

    /// <summary>
    /// Builds and starts the scene. <paramref name="configure"/> runs after the objects exist and before any of
    /// them starts, so per-gun fields set there are what the components see at scene start.
    /// </summary>
    public static MechanismFixture Start(Action<MechanismFixture>? configure = null, float slowMotion = 1f, bool withMagButton = false)
    {
        var fixture = new MechanismFixture(slowMotion) { WithMagButton = withMagButton, Configure = configure };
        fixture.Host.Start();
        return fixture;
    }

    public Vector2 ScreenPointOf(SceneObject obj) => Host.ScreenPointOf(obj);

    /// <summary>A touch begins on the object and is held; the frame in which it begins is run.</summary>
    public void Press(SceneObject obj)
    {
        Host.TouchDown(ScreenPointOf(obj));
        Host.Step();
    }

    public void Press(Vector2 screenPoint)
    {
        Host.TouchDown(screenPoint);
        Host.Step();
    }

    /// <summary>The held touch ends; the frame in which it ends is run.</summary>
    public void Release()
    {
        Host.TouchUp();
        Host.Step();
    }

    /// <summary>Two frames: the touch begins on the object in the first and ends in the second.</summary>
    public void Tap(SceneObject obj) => Host.Tap(ScreenPointOf(obj));

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames run until the condition holds (0 if it already does); fails the test past the bound.</summary>
    public int FramesUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            Host.Step();
        }

        throw new Xunit.Sdk.XunitException($"condition not reached within {maxFrames} frames");
    }

    /// <summary>The engine logs and swallows what components throw, so a test that passed still fails on one.</summary>
    public void Dispose()
    {
        var thrown = Host.LogLines.Where(l => l.StartsWith("exception", StringComparison.Ordinal)).ToList();
        Host.Dispose();
        if (thrown.Count > 0)
        {
            throw new Xunit.Sdk.XunitException("components threw:\n" + string.Join("\n", thrown));
        }
    }

    /// <summary>A world rotation's angle about z in degrees, signed, in (−180, 180].</summary>
    public static float AngleZ(SceneObject obj)
    {
        var z = obj.Transform.EulerAnglesWorld.Z;
        return z > 180f ? z - 360f : z;
    }

    private void Build(World world)
    {
        GunScene.Build(world, BoxGun.Entry);
        var pivot = GunPaths.Pivot.Require(world);
        MainCamera = GunTags.MainCamera.Require(world);
        Zoom = MainCamera.GetRequiredComponent<CameraIn>();
        OptionsCamera = GunPaths.OptionsCamera.Get<Camera>(world);
        Counter = HudPaths.Counter.Get<Label>(world);
        ZoomLabel = HudPaths.ZoomButton.Get<Label>(world);
        ReloadButton = HudPaths.ReloadButton.Get<Button>(world);
        RateIcon = HudPaths.RateIcon.Get<Image>(world);
        ShellEmitter = GunTags.EjectShell.Get<ParticleEmitter>(world);

        Trigger = GunTags.Trigger.Require(world);
        Prebacaj = Trigger.GetRequiredComponent<Prebacaj>();
        TriggerMotion = Trigger.GetRequiredComponent<rotateOk>();
        Slide = GunTags.Rack.Require(world);
        Magazine = GunTags.Magazine.Require(world);
        Reload = Magazine.GetRequiredComponent<Reload>();
        MagazineBullet = GunTags.MagazineRound.Require(world);
        ReleaseControl = GunPaths.MagazineRelease.Require(world);
        Selector = GunTags.Selector.Require(world);
        FireRate = Selector.GetRequiredComponent<FireRate>();
        RateIcons = FireRate.sprite.Length == 3 ? FireRate.sprite : [];
        if (WithMagButton)
        {
            ReleaseControl.AddComponent(new BoxCollider { Size = Vector3.One });
        }
        else
        {
            // Without a control of that name the magazine makes its own release target.
            ReleaseControl.Name = "release";
        }

        BuildDoor(pivot);
        Configure?.Invoke(this);
    }

    private void BuildDoor(SceneObject pivot)
    {
        Door = pivot.CreateChild("door");
        Door.Transform.LocalPosition = new Vector3(10f, -6f, 0f);
        Door.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
        var leaf = Door.CreateChild("leaf");
        leaf.Transform.LocalPosition = Vector3.Zero;
        var doorClips = Door.AddComponent(new ClipPlayer());
        doorClips.AddClip(AnimationClip.Build("door open", DoorClipSeconds).Position("leaf", Axis.X, (0f, 0f), (DoorClipSeconds, 1f)).Done());
        DoorAnim = Door.AddComponent(new PlaySingleAnim { ImeAnimacije = "door open" });
    }
}

/// <summary>Test set-ups of the scene's real components.</summary>
internal static class FixtureSetUps
{
    /// <summary>Cases born at rest that fall straight onto a floor just below and die there: one landing each.</summary>
    public static void SetUpFall(this ParticleEmitter emitter)
    {
        emitter.StartLifetime = 5f;
        emitter.StartSpeed = 0f;
        emitter.Gravity = new Vector3(0f, -20f, 0f);
        emitter.FloorY = emitter.Transform.Position.Y - 1f;
        emitter.KillOnFloor = true;
    }
}
