using System.Collections;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The single-shot launcher's own firing controller, on the launcher (see docs/glossary.md). A touch on the visible projectile loads it (a
/// copy of the template slides into the tube); a touch on the trigger or the launcher fires it: the camera kicks, the
/// explosion follows a second later and the projectile shows again two seconds after that. Nothing is counted.
/// </summary>
public sealed partial class Launcher : Component
{
    public const double ExplosionDelaySeconds = 1.0;
    public const double ReshowDelaySeconds = 2.0;
    public const double LoadPauseSeconds = 0.3;
    public const double CopyLifeSeconds = 4.03;

    /// <summary>The shake that fires, as on every gun.</summary>
    private const float ShakeThreshold = 1.0f;

    // Per-scene settings.
    public SceneObject? okidac;
    public SceneObject? AmmunitionColider;
    public Transform? point;
    public Transform? shellTemplate;
    public ParticleEmitter[] particleSystemExplode = [];

    /// <summary>The back-blast and the muzzle's flash, played as the projectile leaves.</summary>
    public ParticleEmitter[] particleSystemLaunch = [];

    /// <summary>The projectile flying off toward the explosion.</summary>
    public RocketFlight? rocket;

    /// <summary>The warhead in the muzzle, shown once a loading copy has slid home.</summary>
    public SceneObject? seatedRound;

    public int SetModeOfFire = 2;

    /// <summary>How far the trigger turns as the shot goes, degrees about z.</summary>
    public float triggerPullDegrees;

    // Runtime state.
    public bool isLoaded;
    public bool delay = true;

    /// <summary>A shot runs from the touch until the projectile shows again; fire requests meanwhile are ignored.</summary>
    public bool isFiring;

    private ClipPlayer? cameraClips;
    private SoundSource? launchSound;
    private SoundSource? explosionSound;
    private SoundSource? seatSound;
    private SoundSource? drySound;
    private ChamberHint? hint;
    private SceneObject? loadedIndicator;
    private SceneObject? emptyLabel;
    private SceneObject? loadingCopy;

    /// <summary>The FIRE button and its key.</summary>
    public void FireClick()
    {
        if (!Prebacaj.isOptions)
        {
            StartRoutine(Fire());
        }
    }

    /// <summary>The reload button and its key load as a touch on the projectile does.</summary>
    public void LoadClick()
    {
        if (!InputLock.IsHeld(GunInput.Magazine))
        {
            TestAnimClone();
        }
    }

    /// <summary>The customize panel's lock on the launcher's trigger and loading.</summary>
    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.Trigger | GunInput.Magazine, flag);

    public IEnumerator Fire()
    {
        if (!isLoaded || isFiring)
        {
            // A pull on an empty launcher answers, as an empty gun's dry click does, and says how to load it.
            if (!isLoaded && !isFiring)
            {
                drySound?.Play();
                hint?.TriedUnchambered();
            }

            yield break;
        }

        isFiring = true;
        if (okidac is not null)
        {
            StartRoutine(PullTrigger(okidac.Transform));
        }

        var slow = sliderValue();
        if (cameraClips is not null)
        {
            cameraClips[LauncherNames.FireClip].Speed = 1f / slow;
            cameraClips.Play(LauncherNames.FireClip);
        }

        SetPitch(launchSound, slow);
        SetPitch(explosionSound, slow);
        launchSound?.Play();
        Show(seatedRound, false);
        Show(loadingCopy, false);
        foreach (var e in particleSystemLaunch)
        {
            e.PlaybackSpeed = 1f / slow;
            if (Plays(e))
            {
                e.Play();
            }
        }

        rocket?.Launch();
        yield return Wait.Seconds(ExplosionDelaySeconds * slow);

        foreach (var e in particleSystemExplode)
        {
            e.PlaybackSpeed = 1f / slow;
            if (Plays(e))
            {
                e.Play();
            }
        }

        explosionSound?.Play();
        isLoaded = false;
        yield return Wait.Seconds(ReshowDelaySeconds * slow);

        if (AmmunitionColider is { } target)
        {
            target.SetActive(true);
            target.GetComponent<ClipPlayer>()?.Play(LauncherNames.AmmoShowClip);
        }

        isFiring = false;

        // With unlimited ammunition the next rocket goes into the tube by itself.
        if (Prebacaj.ammo)
        {
            TestAnimClone();
        }
    }

    private static void SetPitch(SoundSource? sound, float slow)
    {
        if (sound is not null)
        {
            sound.Pitch = 1f / slow;
        }
    }

    public void TestAnimClone()
    {
        // The projectile must be there to be loaded: the reload button can ask while it is still hidden after a shot.
        if (!delay || isLoaded || AmmunitionColider is not { ActiveInHierarchy: true } target || shellTemplate is null || point is null)
        {
            return;
        }

        delay = false;
        target.SetActive(false);
        var copy = World.Copy(shellTemplate.SceneObject, point.Position, point.Rotation);
        copy.SetActive(true);
        var clips = copy.GetRequiredComponent<ClipPlayer>();
        clips.Play(LauncherNames.AmmoInClip);
        World.Destroy(copy, CopyLifeSeconds);
        loadingCopy = copy;
        isLoaded = true;
        hint?.Learn();
        StartRoutine(myWait());
        StartRoutine(SeatWhenIn(copy, clips[LauncherNames.AmmoInClip].Length));
    }

    public IEnumerator myWait()
    {
        yield return Wait.Seconds(LoadPauseSeconds);
        delay = true;
    }

    protected override void SceneStart()
    {
        var world = World;

        // Set-up of the shared state this scene relies on: no other controller here resets it.
        InputLock.Free(GunInput.All);
        Prebacaj.modeOfFire = SetModeOfFire;
        isLoaded = false;
        delay = true;
        isFiring = false;

        cameraClips = Camera.Main(world)?.GetComponent<ClipPlayer>();
        launchSound = SoundPaths.Fire.GetOptional<SoundSource>(world);
        explosionSound = LauncherNames.Explosion.GetOptional<SoundSource>(world);
        seatSound = SoundPaths.MagazineIn.GetOptional<SoundSource>(world);
        drySound = SoundPaths.Dry.GetOptional<SoundSource>(world);
        hint = HudPaths.ChamberHint.GetOptional<ChamberHint>(world);
        loadedIndicator = HudPaths.ChamberIndicator.Find(world);
        emptyLabel = LauncherNames.EmptyLabel.Find(world);
        Show(seatedRound, false);
        ShowState();

        LoadOptions();
        HudPaths.FireButton.GetOptional<Button>(world)?.OnClick.AddListener(FireClick);
        HudPaths.ReloadButton.GetOptional<Button>(world)?.OnClick.AddListener(LoadClick);
    }

    protected override void FrameUpdate()
    {
        ShowState();
        if (Prebacaj.isOptions)
        {
            return;
        }

        var world = World;
        if (Prebacaj.shake && world.Input.Acceleration.Length() >= ShakeThreshold)
        {
            StartRoutine(Fire());
        }

        var camera = Camera.Main(world);
        if (camera is null)
        {
            return;
        }

        var touches = world.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];

            // A touch on a widget is the widget's (the options panel lies over the launcher).
            if (touch.Phase != TouchPhase.Began || world.PointerOverWidget.IsPointerOverWidget(touch.FingerId))
            {
                continue;
            }

            var ray = camera.ScreenPointToRay(touch.Position, world.Platform.Screen.Size);
            if (!world.Physics.Raycast(ray, TouchCheck.MaxDistance, out var hit))
            {
                continue;
            }

            var touched = hit.Collider.SceneObject;
            if (touched == SceneObject || touched == okidac)
            {
                StartRoutine(Fire());
            }

            if (touched == AmmunitionColider)
            {
                TestAnimClone();
            }
        }
    }

    private IEnumerator PullTrigger(Transform trigger)
    {
        var rest = trigger.LocalRotation;
        var pulled = rest * EulerAngles.AboutZ(triggerPullDegrees);
        var back = TimedTurn.Begin(trigger, rest, pulled, 1f / 0.05f, TransformSpace.Local);
        while (back.Step())
        {
            yield return null;
        }

        var home = TimedTurn.Begin(trigger, pulled, rest, 1f / 0.15f, TransformSpace.Local);
        while (home.Step())
        {
            yield return null;
        }
    }

    /// <summary>Once the copy has slid home it gives way to the launcher's own warhead, which stays until the shot.</summary>
    private IEnumerator SeatWhenIn(SceneObject copy, float clipSeconds)
    {
        yield return Wait.Seconds(clipSeconds);
        if (isLoaded && !isFiring && loadingCopy == copy)
        {
            Show(copy, false);
            Show(seatedRound, true);
            seatSound?.Play();
        }
    }

    private void ShowState()
    {
        Show(loadedIndicator, isLoaded);
        Show(emptyLabel, !isLoaded);
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj is { IsDestroyed: false })
        {
            obj.SetActive(shown);
        }
    }
}
