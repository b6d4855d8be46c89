using System.Numerics;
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

namespace Slidelock.Tests.Mechanisms;

/// <summary>
/// A small gun scene holding every object, path and tag that the controller, the racking part, the magazine, the
/// trigger motion, the selector, the zoom and the view behaviours look up, seen side-on by an orthographic camera.
/// Gun parts sit under "parts/pivot" with the pivot at the origin, so their local and world positions agree.
/// </summary>
internal sealed class MechanismFixture : IDisposable
{
    public const string GunName = "Alpha";
    public const int Capacity = 15;
    public const float MagazineClipSeconds = 0.5f;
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
    public Texture[] RateIcons { get; } = [Picture("safe"), Picture("single"), Picture("auto")];

    /// <summary>Set to give the scene a release target of its own at "parts/pivot/mag button".</summary>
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

    private static Texture Picture(string name) => new(1, 1, [255, 255, 255, 255], name);

    private static SoundSource Sound(SceneObject sounds, string name)
    {
        var source = sounds.CreateChild(name).AddComponent(new SoundSource());
        source.Clip = new SoundClip(name, new short[4410], 44100);
        return source;
    }

    private static SceneObject Part(SceneObject parent, string name, string tag, Vector3 position, Vector3 size)
    {
        var part = parent.CreateChild(name);
        part.Tag = tag;
        part.Transform.LocalPosition = position;
        part.AddComponent(new BoxCollider { Size = size });
        return part;
    }

    private static AnimationClip EmptyClip(string name) => AnimationClip.Build(name, 0.3f).Done();

    private void Build(World world)
    {
        BuildCameras(world);
        BuildHud(world);
        BuildSounds(world);
        BuildEmitters(world);
        BuildGun(world);
        Configure?.Invoke(this);
    }

    private void BuildCameras(World world)
    {
        MainCamera = world.CreateObject("Main Camera");
        MainCamera.Tag = "MainCamera";
        MainCamera.Transform.Position = new Vector3(0f, 0f, 50f);
        MainCamera.AddComponent(new Camera { OrthographicSize = 10f });

        // Far to the side, where only the options camera's rays reach it.
        MainCamera.AddComponent(new BoxCollider { Center = new Vector3(100f, 0f, -10f), Size = new Vector3(6f, 6f, 1f) });
        Zoom = MainCamera.AddComponent(new CameraIn { zoomedSize = 6f, duration = 1.5f, endPos = new Vector3(-3.5f, 1.5f, 50f) });

        var options = world.CreateObject("camera options");
        options.Transform.Position = new Vector3(100f, 0f, 50f);
        OptionsCamera = options.AddComponent(new Camera { OrthographicSize = 10f, Depth = 1, ClearsBackground = false });
    }

    private void BuildHud(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var status = canvas.CreateChild("status");
        var counter = status.CreateChild("Text");
        counter.Tag = "text";
        Counter = counter.AddComponent(new Label());
        status.CreateChild("bullet_in");
        ReloadButton = status.CreateChild("button reload").AddComponent(new Button());
        status.CreateChild("button fire").AddComponent(new Button());
        status.CreateChild("bullet_in 1").AddComponent(new Button());
        var rate = status.CreateChild("rate button");
        rate.AddComponent(new Button());
        RateIcon = rate.CreateChild("rate status").AddComponent(new Image());
        var zoom = status.CreateChild("zoom button").CreateChild("zoom");
        zoom.AddComponent(new Button());
        ZoomLabel = zoom.AddComponent(new Label { Text = "+" });

        var menu = canvas.CreateChild("menu");
        menu.CreateChild("slider").AddComponent(new Slider { Min = 0.5f, Max = 3f });
        foreach (var name in (string[])["Unlimited", "Screen Rotation", "Smoke", "Vibration", "Shake"])
        {
            menu.CreateChild(name).AddComponent(new Toggle());
        }
    }

    private static void BuildSounds(World world)
    {
        var sounds = world.CreateObject("sounds");
        foreach (var name in (string[])["fire", "no ammo", "fire silence", "rep pull", "rep release", "mag in", "mag out", "rate of fire", "shell 1", "shell 2"])
        {
            Sound(sounds, name);
        }
    }

    private void BuildEmitters(World world)
    {
        var shell = world.CreateObject("eject shell");
        shell.Tag = "eject shell";
        ShellEmitter = shell.AddComponent(new ParticleEmitter
        {
            StartLifetime = 5f,
            StartSpeed = 0f,
            Gravity = new Vector3(0f, -20f, 0f),
            FloorY = -1f,
            KillOnFloor = true,
        });
        shell.AddComponent(new particle_sound());

        var live = world.CreateObject("eject bullet");
        live.Tag = "eject bullet";
        live.AddComponent(new ParticleEmitter());

        var muzzle = world.CreateObject("muzzle flash");
        muzzle.CreateChild("smoke").AddComponent(new ParticleEmitter());
        muzzle.CreateChild("flash").AddComponent(new ParticleEmitter());
    }

    private void BuildGun(World world)
    {
        var parts = world.CreateObject("parts");
        var partsClips = parts.AddComponent(new ClipPlayer());
        partsClips.AddClip(EmptyClip(GunName + " fire"));
        partsClips.AddClip(EmptyClip(GunName + " reload"));
        var pivot = parts.CreateChild("pivot");

        Slide = Part(pivot, "slide", "rep", new Vector3(3f, 4f, 0f), new Vector3(8f, 2f, 2f));
        Slide.AddComponent(new Repertir { horizontalLimitSet = 3.4f, kadDaIzbaciUbaci = 0.6f, bulletInValue = 0.9f });
        var chambered = pivot.CreateChild("bullet");
        chambered.Tag = "bullet";
        chambered.Transform.LocalPosition = new Vector3(4f, 3f, 0f);

        Trigger = Part(pivot, "trigger", "ok", new Vector3(2f, -1f, 0f), new Vector3(1.5f, 2f, 2f));
        Trigger.AddComponent(new GlobalTime { Count = Capacity });
        Prebacaj = Trigger.AddComponent(new Prebacaj { ImePuske = GunName, SetModeOfFire = 2, isPistol = true, MovableRep = Slide.Transform });
        TriggerMotion = Trigger.AddComponent(new rotateOk { animationValue = 25f });

        BuildMagazine(pivot);

        Selector = Part(pivot, "selector", "rate of fire", new Vector3(-6f, 1f, 0f), new Vector3(1.5f, 1.5f, 2f));
        FireRate = Selector.AddComponent(new FireRate { numberOfPos = 3f, pos1 = 0f, pos2 = -45f, pos3 = -90f, sprite = RateIcons, setMode = 3, VrednostTranslatePosX = 0.8f });

        Door = Part(pivot, "door", "Untagged", new Vector3(10f, -6f, 0f), new Vector3(2f, 2f, 2f));
        var leaf = Door.CreateChild("leaf");
        var doorClips = Door.AddComponent(new ClipPlayer());
        doorClips.AddClip(AnimationClip.Build("door open", DoorClipSeconds).Position("leaf", Axis.X, (0f, 0f), (DoorClipSeconds, 1f)).Done());
        DoorAnim = Door.AddComponent(new PlaySingleAnim { ImeAnimacije = "door open" });
        leaf.Transform.LocalPosition = Vector3.Zero;
    }

    private void BuildMagazine(SceneObject pivot)
    {
        Magazine = Part(pivot, "magazine", "magazin", new Vector3(-1f, -5f, 0f), new Vector3(2f, 4f, 2f));
        var clips = Magazine.AddComponent(new ClipPlayer());
        clips.AddClip(AnimationClip.Build(GunName + "SanzerOut", MagazineClipSeconds)
            .Position("body", Axis.Y, (0f, 0f), (MagazineClipSeconds, -3f))
            .Event(0f, "PlaySoundOut")
            .Event(MagazineClipSeconds, "CheckForCount")
            .Done());
        clips.AddClip(AnimationClip.Build(GunName + "SanzerIn", MagazineClipSeconds)
            .Position("body", Axis.Y, (0f, -3f), (MagazineClipSeconds, 0f))
            .Event(0f, "PlaySoundIn")
            .Event(MagazineClipSeconds, "SetActive")
            .Done());
        Magazine.CreateChild("body");
        MagazineBullet = Magazine.CreateChild("top round");
        MagazineBullet.Tag = "magazin bullet";
        MagazineBullet.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        Reload = Magazine.AddComponent(new Reload());

        ReleaseControl = pivot.CreateChild("release");
        ReleaseControl.Transform.LocalPosition = new Vector3(-4f, -2f, 0f);
        ReleaseControl.AddComponent(new SpriteRenderer());
        Reload.setttings.gm = ReleaseControl;

        if (WithMagButton)
        {
            Part(pivot, "mag button", "Untagged", new Vector3(-3f, -2f, 0f), new Vector3(1f, 1f, 2f));
        }
    }
}
