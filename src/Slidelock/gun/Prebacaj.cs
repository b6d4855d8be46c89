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
/// The firing controller of a gun scene, on the trigger object (tag "ok"). Its statics are the shared gun state
/// that every mechanism reads and writes directly.
/// </summary>
public sealed partial class Prebacaj : Component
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
    public static bool isOptions;
    public static bool magOut;
    public static int counterAd = 2;
    public static int posCount = 5;
    public static bool fire1;
    public static bool fire2;
    public static bool fire3;
    public static bool fire4;
    public static bool fire5;
    public static bool nategnut;

    // Per-gun settings, given by the scene.
    public float pomerajSmoke;
    public string ImePuske = "";
    public float animTime = 0.1f;
    public float recoilValue;
    public bool isShotgun;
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
    private float counter;
    private float repOffSet;
    private Repertir? repertirScript;
    private bool PlayEmptyOnce = true;
    private bool smoke = true;
    private bool vibrate;
    private SoundSource? fireSound;
    private SoundSource? fireSoundSuppressed;
    private SoundSource? notLoadedSound;
    private ParticleEmitter? smokeParticle;
    private ParticleEmitter? flashParticle;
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
    private string? fireClipName;

    /// <summary>Gives the dry click, restarting it if it is still sounding.</summary>
    public void NoAmmoSoundPlay() => notLoadedSound?.Play();

    protected override void SceneStart()
    {
        var world = World;
        nategnut = false;
        isSuppressor = false;
        if ((isPistol && pistol.withHammer) || specialGun.isSpecial)
        {
            pistol.hammer = world.FindWithTag("hammer");
            pistol.uZadnjiPolozaj = false;
        }

        magOut = false;
        bullet_in = world.FindRequired("Canvas/status/bullet_in");
        bullet_in.SetActive(false);
        readyToFire = false;
        isTouching = true;
        isFired = false;
        isOptions = false;
        world.Input.MultiTouchEnabled = false;
        modeOfFire = SetModeOfFire;
        slider = world.FindRequired("Canvas/menu/slider").GetRequiredComponent<Slider>();
        slider.Value = world.Platform.Prefs.GetFloat("slider", 0f);

        FindRackingPart(world);
        if (revolver.isRevolver)
        {
            SetUpRevolver(world);
        }

        anim = world.FindRequired("parts").GetRequiredComponent<ClipPlayer>();
        myglobalTime = SceneObject.GetRequiredComponent<GlobalTime>();
        toogleAmmo = FindToggle(world, "Canvas/menu/Unlimited");
        toogleScreen = FindToggle(world, "Canvas/menu/Screen Rotation");
        toogleSmoke = FindToggle(world, "Canvas/menu/Smoke");
        toogleVibrate = FindToggle(world, "Canvas/menu/Vibration");
        toogleShake = FindToggle(world, "Canvas/menu/Shake");
        countt = myglobalTime.Count;
        ejectShell = world.FindRequiredWithTag("eject shell").GetRequiredComponent<ParticleEmitter>();
        fireSound = world.FindRequired("sounds/fire").GetRequiredComponent<SoundSource>();
        notLoadedSound = world.FindRequired("sounds/no ammo").GetRequiredComponent<SoundSource>();
        fireSoundSuppressed = world.FindRequired("sounds/fire silence").GetRequiredComponent<SoundSource>();
        smokeParticle = world.FindRequired("muzzle flash/smoke").GetRequiredComponent<ParticleEmitter>();
        flashParticle = world.FindRequired("muzzle flash/flash").GetRequiredComponent<ParticleEmitter>();
        smokeStartPos = smokeParticle.Transform.LocalPosition;

        text = world.FindRequired("Canvas/status/Text").GetRequiredComponent<Label>();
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
            found = world.FindRequiredWithTag("rep");
        }
        else if (!revolver.withHammer)
        {
            return;
        }
        else
        {
            found = world.FindWithTag("rep") ?? world.FindWithTag("hammer");
        }

        if (found is null)
        {
            return;
        }

        rep = found;
        repertirScript = found.GetComponent<Repertir>();
        repOffSet = found.Transform.LocalPosition.X;
    }

    private void SetUpRevolver(World world)
    {
        revolver.animBure = world.FindRequired("parts/pivot/lrc1_bure").GetRequiredComponent<Animator>();
        if (revolver.RotationImage)
        {
            kapisla1 = world.FindRequired("BurenceImage/bullet1").GetRequiredComponent<SpriteRenderer>();
            kapisla2 = world.FindRequired("BurenceImage/bullet2").GetRequiredComponent<SpriteRenderer>();
            kapisla3 = world.FindRequired("BurenceImage/bullet3").GetRequiredComponent<SpriteRenderer>();
            kapisla4 = world.FindRequired("BurenceImage/bullet4").GetRequiredComponent<SpriteRenderer>();
            kapisla5 = world.FindRequired("BurenceImage/bullet5").GetRequiredComponent<SpriteRenderer>();
            rotate = world.FindRequired("BurenceImage").GetRequiredComponent<SmithBureRotate>();
        }

        readyToFire = true;
        fire1 = fire2 = fire3 = fire4 = fire5 = true;
        for (var i = 0; i < revolver.revolverBullets.Length; i++)
        {
            revolver.revolverBullets[i] = world.FindWithTag("revbullet" + i.ToString(CultureInfo.InvariantCulture));
        }
    }
}
