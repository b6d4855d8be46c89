using System.Collections;
using System.Globalization;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The six-chamber single-action revolver's own firing controller, on its trigger: each pull turns the cylinder one
/// chamber and fires it, or snaps on a fired one; a cocked hammer plays the cocked clips (see docs/glossary.md).
/// </summary>
public sealed partial class SmithPreb : Component
{
    public const int Chambers = 6;

    public static float delayedTime = 0.35f;
    public static bool modeSemi;
    public static int countt;
    public static bool readyToFire;
    public static int posCount = 1;
    public static bool fire1;
    public static bool fire2;
    public static bool fire3;
    public static bool fire4;
    public static bool fire5;
    public static bool fire6;

    public SoundSource? gunShot;
    public SoundSource? gunShotSilence;
    /// <summary>The dry click; the clips sound it as the hammer lands (<see cref="RevolverScript.DryClick"/>).</summary>
    public SoundSource? noAmmoSound;
    public SceneObject? parts;
    /// <summary>Muzzle smoke, played by the clips' shot (<see cref="RevolverScript.GunShot"/>).</summary>
    public ParticleEmitter? smoke;
    public TextMesh? text1;
    public SpriteRenderer? kapisla1;
    public SpriteRenderer? kapisla2;
    public SpriteRenderer? kapisla3;
    public SpriteRenderer? kapisla4;
    public SpriteRenderer? kapisla5;
    public SpriteRenderer? kapisla6;
    public SmithBureRotate? rotate;

    private float counter;
    private ClipPlayer? animationObj;
    private Label? statusText;

    /// <summary>A pull from the status bar's FIRE button or its key: the same tests as a finger on the trigger.</summary>
    public void Pull()
    {
        if (Enabled && Accepts())
        {
            RunRoutine(DisableSprite());
        }
    }

    public IEnumerator DisableSprite()
    {
        var p = posCount;
        if (p < 1 || p > Chambers)
        {
            yield break;
        }

        var n = (p % Chambers) + 1;

        // With unlimited ammunition every chamber comes round loaded again: none is spent.
        var unlimited = Prebacaj.ammo;
        if (unlimited || ChamberLoaded(n))
        {
            if (!unlimited)
            {
                SetChamberLoaded(n, false);
            }

            var cocked = readyToFire;
            RunRoutine(PlayAnimationFire(n));
            if (!cocked)
            {
                yield return Wait.Seconds(delayedTime - (delayedTime / 3f));
            }

            if (!unlimited)
            {
                HidePrimer(n);
            }

            posCount = n;
            yield break;
        }

        // The clip gives the click as the hammer lands: at once when it was cocked, after the thumb's stroke when not.
        posCount = n;
        RunRoutine(Empty());
    }

    /// <summary>The shot of chamber <paramref name="n"/>; the clip's event plays its sound.</summary>
    public IEnumerator PlayAnimationFire(int n)
    {
        // The smoke comes with the shot, which the clip gives as the hammer lands (RevolverScript.GunShot).
        SetPitch();
        animationObj![RevolverNames.FireUncocked].Speed = 1f;
        animationObj[RevolverNames.FireCocked].Speed = 1f;
        if (readyToFire)
        {
            animationObj.Play(RevolverNames.FireCocked);
        }
        else
        {
            animationObj.Play(RevolverNames.FireUncocked);
            rotate?.RotateWhell(n);
        }

        readyToFire = false;
        if (!Prebacaj.ammo)
        {
            countt = Math.Max(0, countt - 1);
        }

        ShowCount();
        counter = 0f;
        yield break;
    }

    public IEnumerator Empty()
    {
        SetPitch();
        animationObj![RevolverNames.SnapUncocked].Speed = 1f;
        animationObj[RevolverNames.SnapCocked].Speed = 1f;
        if (readyToFire)
        {
            animationObj.Play(RevolverNames.SnapCocked);
        }
        else
        {
            animationObj.Play(RevolverNames.SnapUncocked);
            rotate?.RotateWhell(posCount);
        }

        readyToFire = false;
        yield return Wait.Seconds(1.0);
        counter = 0f;
    }

    protected override void SceneStart()
    {
        var world = World;
        fire1 = fire2 = fire3 = fire4 = fire5 = fire6 = true;
        world.Input.MultiTouchEnabled = false;
        readyToFire = false;
        modeSemi = true;
        reloading = false;
        animationObj = parts!.GetComponentInChildren<ClipPlayer>() ?? throw new Engine.Core.MissingReferenceException(parts.Path + " has no clip player");
        countt = Chambers;
        posCount = 1;

        // No shot yet: the first pull is not held back by a shot that never was.
        counter = 1e6f;
        parts = GunPaths.Parts.Require(world);
        statusText = HudPaths.Counter.Get<Label>(world);
        script = animationObj.SceneObject.GetComponent<RevolverScript>();
        Prebacaj.countt = countt;
    }

    protected override void FrameUpdate()
    {
        counter += World.Time.DeltaSeconds;
        Fire();
    }

    public void Fire()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began && this.IsTouched(touch, notOverWidget: true) && Accepts())
            {
                RunRoutine(DisableSprite());
            }
        }
    }

    /// <summary>
    /// The trigger's gate: not while the gun is busy reloading or a panel is open, and not sooner after a shot than
    /// the hammer can fall again.
    /// </summary>
    private bool Accepts() => modeSemi && !reloading && !Prebacaj.isOptions && counter > delayedTime * 1.4f;

    /// <summary>The 3D counter and the status bar's label read alike, and the shared count follows this gun's.</summary>
    private void ShowCount()
    {
        var shown = "x " + countt.ToString(CultureInfo.InvariantCulture);
        if (text1 is not null)
        {
            text1.Text = shown;
        }

        statusText!.Text = shown;
        Prebacaj.countt = countt;
    }

    private void SetPitch()
    {
        if (gunShot is not null)
        {
            gunShot.Pitch = 1.1f;
        }

        if (gunShotSilence is not null)
        {
            gunShotSilence.Pitch = 1.1f;
        }
    }

    private void HidePrimer(int n)
    {
        if (Primer(n) is { } primer)
        {
            primer.Enabled = false;
        }
    }

    private SpriteRenderer? Primer(int n) => n switch
    {
        1 => kapisla1,
        2 => kapisla2,
        3 => kapisla3,
        4 => kapisla4,
        5 => kapisla5,
        _ => kapisla6,
    };

    private static bool ChamberLoaded(int n) => n switch
    {
        1 => fire1,
        2 => fire2,
        3 => fire3,
        4 => fire4,
        5 => fire5,
        _ => fire6,
    };

    private static void SetChamberLoaded(int n, bool loaded)
    {
        switch (n)
        {
            case 1: fire1 = loaded; break;
            case 2: fire2 = loaded; break;
            case 3: fire3 = loaded; break;
            case 4: fire4 = loaded; break;
            case 5: fire5 = loaded; break;
            default: fire6 = loaded; break;
        }
    }
}
