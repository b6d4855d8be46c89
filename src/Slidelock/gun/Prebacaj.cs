using Slidelock.Common.Names;
using System.Globalization;
using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Mechanisms;

namespace Slidelock.Gun;

/// <summary>
/// The firing controller of a gun scene, on the trigger object (tag "ok"; see docs/glossary.md). Its statics are the shared gun state
/// that every mechanism reads and writes directly.
/// </summary>
public sealed partial class Prebacaj : Component, IGunOptions
{
    // Shared gun state: one value for the whole program; set-up resets all but counterAd and posCount.
    public static int countt;
    public static float delayedTime;
    public static int modeOfFire;
    public static bool isFired;
    public static bool ammo;
    public static bool shake;
    public static bool readyToFire;
    public static bool isSuppressor;
    public static Slider? slider;
    /// <summary>The trigger's input lock: while any holder holds it, the trigger, FIRE and shaking do nothing.</summary>
    public static bool isOptions => InputLock.IsHeld(GunInput.Trigger);

    /// <summary>
    /// While true, the hammer stays down after its fall instead of being cocked again.
    /// </summary>
    public static bool magOut;
    public static int counterAd = 2;
    /// <summary>
    /// Chamber last used, 1 to 5; the start value of 5 makes chamber 1 the first to fire.
    /// </summary>
    public static int posCount = 5;
    /// <summary>
    /// One flag per chamber, true while loaded; filled at set-up and by EjectBarrell.
    /// </summary>
    public static bool fire1;
    public static bool fire2;
    public static bool fire3;
    public static bool fire4;
    public static bool fire5;
    /// <summary>
    /// The hammer is cocked: HammerAttack needs this and clears it, and RotateObjectPistol sets it
    /// again after re-cocking.
    /// </summary>
    public static bool nategnut;

    // Per-gun settings, given by the scene.
    public float pomerajSmoke;
    public string ImePuske = "";
    public float animTime = 0.1f;
    public float recoilValue;
    public bool isShotgun;

    /// <summary>
    /// Fed from a tube: the count is the shells in the tube, and each shell the action chambers comes out of it; a
    /// shot takes nothing more. Otherwise the count holds the chambered round, and a shot takes it.
    /// </summary>
    public bool tubeFed;
    public bool isPistol;
    public Pistol pistol = new();
    public Revolver revolver = new();
    public specialGunz specialGun = new();
    public int SetModeOfFire;
    public Transform? MovableRep;
    public SceneObject? bullet;
    public SceneObject? zrno;
    public float kEraseAccelerationThreshold = 1.0f;

    // References looked up at set-up, and working state.
    private ClipPlayer? anim;
    private bool isTouching = true;
    private GlobalTime? myglobalTime;
    /// <summary>
    /// Seconds since the last shot: FrameUpdate adds to it, while FireBegin and the revolver's
    /// hammer turn set it to 0.
    /// </summary>
    private float counter;
    /// <summary>
    /// Rest X of the racking part. AtRest compares with it exactly, so a part left even slightly
    /// off keeps touches and the button from firing.
    /// </summary>
    private float repOffSet;
    private Repertir? repertirScript;
    private bool PlayEmptyOnce = true;
    private bool smoke = true;
    // Stored and restored with the option; a desktop has nothing to vibrate.
#pragma warning disable IDE0052
    private bool vibrate;
#pragma warning restore IDE0052
    private SoundSource? fireSound;
    private SoundSource? fireSoundSuppressed;
    private SoundSource? notLoadedSound;
    private ParticleEmitter? smokeParticle;
    private ParticleEmitter? flashParticle;
    private ParticleEmitter? shotLight;
    private Vector3 smokeStartPos;
    private Toggle? toogleAmmo;
    private Toggle? toogleScreen;
    private Toggle? toogleSmoke;
    private Toggle? toogleVibrate;
    private Toggle? toogleShake;
    private Label? text;
    private SceneObject? rep;
    private ParticleEmitter? ejectShell;
    private Vector3 EndPos;
    private Vector3 startPosRep;
    private SceneObject? bullet_in;
    private int adInt = 4;
    private SpriteRenderer? kapisla1;
    private SpriteRenderer? kapisla2;
    private SpriteRenderer? kapisla3;
    private SpriteRenderer? kapisla4;
    private SpriteRenderer? kapisla5;
    private SmithBureRotate? rotate;
    /// <summary>
    /// Filled at first use, so a later change of ImePuske does not reach it.
    /// </summary>
    private string? fireClipName;
    private ChamberHint? chamberHint;

    // The six-chamber revolver's own controller, when the trigger carries one: pulls go to it.
    private SmithPreb? smithPreb;

    /// <summary>Gives the dry click, restarting it if it is still sounding.</summary>
    public void NoAmmoSoundPlay() => notLoadedSound?.Play();

    /// <summary>What the time since the last shot reads before the first one.</summary>
    private const float NoShotYetSeconds = 1e6f;

    protected override void SceneStart()
    {
        var world = World;
        nategnut = false;
        isSuppressor = false;
        if ((isPistol && pistol.withHammer) || specialGun.isSpecial)
        {
            pistol.hammer = GunTags.Hammer.Find(world);
            pistol.uZadnjiPolozaj = false;
        }

        magOut = false;
        bullet_in = HudPaths.ChamberIndicator.Require(world);
        bullet_in.SetActive(false);
        readyToFire = false;
        isTouching = true;
        isFired = false;
        InputLock.Free(GunInput.All);
        world.Input.MultiTouchEnabled = false;
        modeOfFire = SetModeOfFire;
        slider = HudPaths.Slider.Get<Slider>(world);
        slider.Value = world.Platform.Prefs.GetFloat("slider", 0f);

        smithPreb = GetComponent<SmithPreb>();
        FindRackingPart(world);
        if (revolver.isRevolver)
        {
            SetUpRevolver(world);
        }

        anim = GunPaths.Parts.Get<ClipPlayer>(world);
        myglobalTime = SceneObject.GetRequiredComponent<GlobalTime>();
        toogleAmmo = FindToggle(world, "Canvas/menu/Unlimited");
        toogleScreen = FindToggle(world, "Canvas/menu/Screen Rotation");
        toogleSmoke = FindToggle(world, "Canvas/menu/Smoke");
        toogleVibrate = FindToggle(world, "Canvas/menu/Vibration");
        toogleShake = FindToggle(world, "Canvas/menu/Shake");
        countt = myglobalTime.Count;
        ejectShell = GunTags.EjectShell.Get<ParticleEmitter>(world);
        fireSound = SoundPaths.Fire.Get<SoundSource>(world);
        notLoadedSound = SoundPaths.Dry.Get<SoundSource>(world);
        fireSoundSuppressed = SoundPaths.Suppressed.Get<SoundSource>(world);
        smokeParticle = GunPaths.Smoke.Get<ParticleEmitter>(world);
        flashParticle = GunPaths.Flash.Get<ParticleEmitter>(world);
        shotLight = GunPaths.ShotLight.GetOptional<ParticleEmitter>(world);
        smokeStartPos = smokeParticle.Transform.LocalPosition;

        chamberHint = HudPaths.ChamberHint.GetOptional<ChamberHint>(world);
        text = HudPaths.Counter.Get<Label>(world);
        text.Text = "x " + countt.ToString(CultureInfo.InvariantCulture);

        if (!revolver.isRevolver && !specialGun.isSpecial && MovableRep is not null)
        {
            EndPos = MovableRep.LocalPosition;
            startPosRep = EndPos with { X = EndPos.X - recoilValue };
        }

        delayedTime = myglobalTime.delayedTimeMain * sliderValue();
        LoadOptions();
    }

    private static Toggle FindToggle(World world, string path) => world.FindRequired(path).GetRequiredComponent<Toggle>();

    private void FindRackingPart(World world)
    {
        SceneObject? found;
        if (!revolver.isRevolver)
        {
            found = GunTags.Rack.Require(world);
        }
        else if (!revolver.withHammer)
        {
            return;
        }
        else
        {
            found = GunTags.Rack.Find(world) ?? GunTags.Hammer.Find(world);
        }

        if (found is null)
        {
            return;
        }

        rep = found;
        // Without a Repertir here, CockedRotation falls back to 30 degrees.
        repertirScript = found.GetComponent<Repertir>();
        repOffSet = found.Transform.LocalPosition.X;
    }

    private void SetUpRevolver(World world)
    {
        revolver.animBure = RevolverNames.Cylinder.Get<Animator>(world);
        if (revolver.RotationImage)
        {
            kapisla1 = RevolverNames.Primer(1).Get<SpriteRenderer>(world);
            kapisla2 = RevolverNames.Primer(2).Get<SpriteRenderer>(world);
            kapisla3 = RevolverNames.Primer(3).Get<SpriteRenderer>(world);
            kapisla4 = RevolverNames.Primer(4).Get<SpriteRenderer>(world);
            kapisla5 = RevolverNames.Primer(5).Get<SpriteRenderer>(world);
            rotate = RevolverNames.CylinderImage.Get<SmithBureRotate>(world);

            // The position carries over from the last revolver scene: the picture starts where the cylinder is.
            rotate.RotateWhell(posCount);
        }

        // A revolver needs no racking before its first shot, so it starts ready.
        readyToFire = true;
        fire1 = fire2 = fire3 = fire4 = fire5 = true;

        // No shot yet: the first pull is not held back by a shot that never was.
        counter = NoShotYetSeconds;
        for (var i = 0; i < revolver.revolverBullets.Length; i++)
        {
            // An image that is not found leaves null, which SetSpriteShown ignores.
            revolver.revolverBullets[i] = RevolverNames.RoundImage(i).Find(world);
        }
    }
}
