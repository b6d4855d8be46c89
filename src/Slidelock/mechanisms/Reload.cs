using Slidelock.Common.Names;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Type = Slidelock.Mechanisms.ReloadFeedback.Type;

namespace Slidelock.Mechanisms;

/// <summary>
/// The detachable magazine (tag "magazin"): a touch on it, on its release target or on the reload button takes it
/// out or puts it back, plays its clip, writes the shared magazine and round-count state and shows a small
/// feedback on the release control (see docs/glossary.md).
/// </summary>
public sealed class Reload : Component
{
    /// <summary>The magazine's input lock, held while the customize panel is open.</summary>
    public static bool isOptions => InputLock.IsHeld(GunInput.Magazine);

    private const float ClickLockSeconds = 0.6f;

    private SceneObject? magBullet;
    private ClipPlayer? anim;
    private bool isOpen;
    private SoundSource? MagSoundOut;
    private SoundSource? MagSoundIn;
    private GlobalTime? myglobalTime;
    private Label? TextBulletInfo;
    private readonly ClickLock disableM = new();
    private string imePuske = "";
    private Prebacaj? prebacaj;

    // The internal ones are looked up or recorded for the scene's sake; no operation reads them afterwards.
    internal Repertir? repertir;
    private SceneObject? dugme;
    internal Button? buttonReload;
    private Quaternion rotateTo;
    private Quaternion rotateFrom;
    internal Vector3 startPos;
    internal Vector3 EndPos;

    public Type setttings = new();

    /// <summary>Takes the magazine out: clip, shared flags, click lock, feedback, and only the chambered round stays counted.</summary>
    public void Otvori()
    {
        isOpen = true;
        var outClip = anim![ClipNames.MagazineOut(imePuske)];
        outClip.Speed = 1f;
        outClip.Time = 0f;
        anim.Play(outClip.Name);
        Repertir.outMagazin = true;
        Prebacaj.magOut = true;
        DisableClick();
        StartRoutine(Animate());
        if (Prebacaj.readyToFire)
        {
            if (Prebacaj.countt <= 0)
            {
                return;
            }

            Prebacaj.countt = 1;
        }
        else
        {
            Prebacaj.countt = 0;
        }

        ShowCount(Prebacaj.countt);
    }

    /// <summary>Puts the magazine in: the count becomes a full load, whatever was chambered.</summary>
    public void Zatvori()
    {
        isOpen = false;
        Prebacaj.magOut = false;
        var outClip = anim![ClipNames.MagazineOut(imePuske)];
        outClip.Speed = -1f;
        outClip.Time = outClip.Length;
        anim.Play(ClipNames.MagazineIn(imePuske));
        Prebacaj.countt = myglobalTime!.Count;
        Repertir.outMagazin = false;
        ShowCount(myglobalTime.Count);
        DisableClick();
        StartRoutine(Animate());
    }

    public IEnumerator Animate()
    {
        var gm = setttings.gm;
        if (setttings.rotate)
        {
            rotateTo = EulerAngles.AboutZ(-setttings.animationValue);
            StartRoutine(Rotate(gm!.Transform, rotateFrom, rotateTo, 0.1f));
            yield return Wait.Seconds(0.4);
            rotateFrom = gm.Transform.Rotation;
            rotateTo = Quaternion.Identity;
            StartRoutine(Rotate(gm.Transform, rotateFrom, rotateTo, 0.1f));
        }

        if (setttings.translate)
        {
            Log("translate");
        }

        if (setttings.scale)
        {
            gm!.Transform.LocalScale = Type.onOffValue ? new Vector3(0.7f) : Vector3.One;
            Type.onOffValue = !Type.onOffValue;
        }

        if (setttings.OnOff)
        {
            StartRoutine(OnOff());
        }
    }

    public IEnumerator OnOff()
    {
        var sprite = setttings.gm!.GetRequiredComponent<SpriteRenderer>();
        sprite.Enabled = false;
        yield return Wait.Seconds(0.2);
        sprite.Enabled = true;
    }

    /// <summary>A timed turn of the world rotation.</summary>
    public IEnumerator Rotate(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var turn = TimedTurn.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.World);
        while (turn.Step())
        {
            yield return null;
        }
    }

    public void Log(string message) => World.Log.Write(message);

    /// <summary>Blocks toggles for 0.6 s, from now.</summary>
    public void DisableClick() => disableM.Set(this, ClickLockSeconds);

    public void PlaySoundIn() => MagSoundIn!.Play();

    public void PlaySoundOut() => MagSoundOut!.Play();

    /// <summary>The customize panel's lock on the magazine.</summary>
    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.Magazine, flag);

    /// <summary>A clip event: an empty gun shows no top round, and the next rack has nothing live to eject.</summary>
    public void CheckForCount()
    {
        if (Prebacaj.countt == 0)
        {
            magBullet!.SetActive(false);
            Repertir.firstTimeRep = false;
        }
    }

    public void SetActive() => magBullet!.SetActive(true);

    /// <summary>The reload button's toggle.</summary>
    public void magazineClick()
    {
        if (isOptions || disableM.IsSet)
        {
            return;
        }

        if (isOpen)
        {
            Zatvori();
        }
        else
        {
            Otvori();
        }
    }

    protected override void SceneStart()
    {
        var world = World;
        buttonReload = HudPaths.ReloadButton.Get<Button>(world);
        buttonReload.OnClick.AddListener(magazineClick);
        rotateFrom = Quaternion.Identity;
        var local = Transform.LocalPosition;
        startPos = local with { X = local.X - setttings.animationValue };
        EndPos = local;
        dugme = GunPaths.MagazineRelease.Find(world) ?? CreateReleaseTarget(world);
        Type.onOffValue = false;
        InputLock.Free(GunInput.Magazine);
        MagSoundIn = SoundPaths.MagazineIn.Get<SoundSource>(world);
        MagSoundOut = SoundPaths.MagazineOut.Get<SoundSource>(world);
        magBullet = GunTags.MagazineRound.Find(world);
        var ok = GunTags.Trigger.Require(world);
        myglobalTime = ok.GetRequiredComponent<GlobalTime>();
        prebacaj = ok.GetRequiredComponent<Prebacaj>();
        repertir = GunTags.Rack.Get<Repertir>(world);
        TextBulletInfo = GunTags.Counter.Get<Label>(world);
        imePuske = prebacaj.ImePuske;
        anim = GetComponent<ClipPlayer>();
    }

    protected override void FrameUpdate()
    {
        if (isOptions)
        {
            return;
        }

        var world = World;
        var touches = world.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var onMagazine = this.IsTouched(touch, mustBegin: true, notOverWidget: true) ||
                (dugme is not null && TouchCheck.Hits(world, touch, dugme, mustBegin: true, notOverWidget: true));
            if (!onMagazine || disableM.IsSet)
            {
                continue;
            }

            if (isOpen)
            {
                Zatvori();
            }
            else
            {
                Otvori();
            }
        }
    }

    /// <summary>A scene without its own release target gets one, far off to the side where no finger reaches it.</summary>
    private static SceneObject CreateReleaseTarget(World world)
    {
        var target = world.CreateObject("mag button");
        target.AddComponent(new BoxCollider());
        var at = target.Transform.Position with { X = 330f };
        target.Transform.SetParent(GunPaths.Pivot.Require(world).Transform);

        // Parenting here keeps local values, so the world position is set again to stay where it was put.
        target.Transform.Position = at;
        return target;
    }

    private void ShowCount(int count) => TextBulletInfo!.Text = "x " + count.ToString(CultureInfo.InvariantCulture);
}
