using System.Collections;
using System.Globalization;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The break-action two-shell gun's body: a touch breaks it open or closes it; while it is open a touch on a shell
/// throws it out (a fresh one slides in) or pushes the fresh one home; the reload button runs the whole reload (see docs/glossary.md).
/// </summary>
public sealed class SpecialGun : Component
{
    public const double BodyDelaySeconds = 0.8;
    public const int Shells = 2;

    public SceneObject? bullet1;

    /// <summary>The barrels, swung by the clips; a touch on them works the gun as one on the body does.</summary>
    public SceneObject? barrels;
    public SceneObject? bullet2;
    public SceneObject? shell1;
    public SceneObject? shell2;
    public SceneObject? zrno1;
    public SceneObject? zrno2;

    public bool isOn;
    public bool isOpen;
    public bool delay = true;
    public bool ejected1;
    public bool ejected2;
    public bool isFinished1 = true;
    public bool isFinished2 = true;
    public bool isReloading;
    public float animLenght;

    private ClipPlayer? anim;
    private Label? text;
    private Button? buttonReload;

    /// <summary>
    /// The customize panel (or another holder) is open: the gun takes no touch and no reload. A shot's own hold only
    /// makes the opening wait for it.
    /// </summary>
    private static bool locked => InputLock.IsHeldBesides(LockHolder.Cycle, GunInput.Body);

    /// <summary>An open or close is running: the reload button waits for it, so the two never load on the same flags.</summary>
    private bool isMoving;

    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.Body, flag);

    protected override void SceneStart()
    {
        var world = World;
        isOn = false;
        isOpen = false;
        delay = true;
        ejected1 = ejected2 = false;
        isFinished1 = isFinished2 = true;
        isReloading = false;
        isMoving = false;
        text = HudPaths.Counter.Get<Label>(world);
        anim = GetComponent<ClipPlayer>();
        animLenght = anim![BreakActionNames.Open].Length;
        buttonReload = HudPaths.ReloadButton.Get<Button>(world);
        buttonReload.OnClick.AddListener(ClickFullReload);
    }

    protected override void FrameUpdate()
    {
        var world = World;
        var camera = Camera.Main(world);
        if (camera is null)
        {
            return;
        }

        if (locked)
        {
            return;
        }

        var touches = world.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];

            // A finger on a button or a panel is not a touch on the gun behind it.
            if (touch.Phase != TouchPhase.Began || world.PointerOverWidget.IsPointerOverWidget(touch.FingerId))
            {
                continue;
            }

            var ray = camera.ScreenPointToRay(touch.Position, world.Platform.Screen.Size);
            if (!world.Physics.Raycast(ray, TouchCheck.MaxDistance, out var hit))
            {
                continue;
            }

            OnTouch(hit.SceneObject);
        }
    }

    private void OnTouch(SceneObject hit)
    {
        if (hit == SceneObject || hit == barrels)
        {
            if (isReloading)
            {
                return;
            }

            if (delay)
            {
                StartRoutine(PlayAnim());
                StartRoutine(myWait());
            }
        }

        if (isReloading)
        {
            return;
        }

        if (hit == bullet1 && isOpen)
        {
            StartRoutine(myWait());
            if (ejected1)
            {
                Load(1);
            }
            else
            {
                Eject(1);
            }
        }

        if (hit == bullet2 && isOpen)
        {
            StartRoutine(myWait());
            if (ejected2)
            {
                Load(2);
            }
            else
            {
                Eject(2);
            }
        }
    }

    public IEnumerator myWait()
    {
        delay = false;
        yield return Wait.Seconds(BodyDelaySeconds);
        delay = true;
    }

    public void ClickFullReload()
    {
        if (!isReloading && !isMoving && !locked)
        {
            StartRoutine(FullReload());
        }
    }

    /// <summary>Opens, or closes after loading any shell left out.</summary>
    public IEnumerator PlayAnim()
    {
        isMoving = true;
        if (!isOn)
        {
            while (ShotUnderWay())
            {
                yield return null;
            }

            anim!.Play(BreakActionNames.Open);
            isOpen = true;
            InputLock.Hold(LockHolder.Open, GunInput.Trigger);
            isOn = true;
            yield return Wait.Seconds(animLenght);
            isMoving = false;
            yield break;
        }

        if (!ejected1 && !ejected2)
        {
            anim!.Play(BreakActionNames.Close);
            isOpen = false;
            yield return Wait.Seconds(0.4);
            InputLock.Release(LockHolder.Open);
            isOn = false;
            isMoving = false;
            yield break;
        }

        if (!isFinished1)
        {
            yield return Wait.Seconds(1.2);
        }

        if (ejected1)
        {
            Load(1);
        }

        if (!isFinished2)
        {
            yield return Wait.Seconds(0.7);
        }

        if (ejected2)
        {
            Load(2);
        }

        yield return Wait.Seconds(0.6);
        anim!.Play(BreakActionNames.Close);
        yield return Wait.Seconds(0.4);
        InputLock.Release(LockHolder.Open);
        isOpen = false;
        isOn = false;
        isMoving = false;
    }

    /// <summary>A pull's hammer is falling: the opening waits for the shot to leave.</summary>
    private static bool ShotUnderWay() => InputLock.Holds(LockHolder.Cycle, GunInput.Body);

    public IEnumerator CreateBullet1() => Replace(1);

    public IEnumerator CreateBullet2() => Replace(2);

    /// <summary>Open, throw both out, fresh shells in, load both, close.</summary>
    public IEnumerator FullReload()
    {
        isReloading = true;
        InputLock.Hold(LockHolder.Reload, GunInput.Trigger);
        while (ShotUnderWay())
        {
            yield return null;
        }

        if (!isOn)
        {
            anim!.Play(BreakActionNames.Open);
            isOpen = true;
            ejected1 = false;
            yield return Wait.Seconds(animLenght);
        }

        PlayOn(bullet1, BreakActionNames.Eject(1));
        TakeOut(1);
        PlayOn(bullet2, BreakActionNames.Eject(2));
        TakeOut(2);
        yield return Wait.Seconds(animLenght);

        StartRoutine(CreateBullet1());
        yield return StartRoutine(CreateBullet2());
        yield return Wait.Seconds(animLenght);

        PutIn();
        PlayOn(bullet1, BreakActionNames.Load(1));
        PutIn();
        PlayOn(bullet2, BreakActionNames.Load(2));
        yield return Wait.Seconds(0.6);

        anim!.Play(BreakActionNames.Close);
        yield return Wait.Seconds(0.6);

        // Both chambers hold fresh shells now: a shell thrown out by hand before is not loaded again at the next close.
        ejected1 = ejected2 = false;
        isOpen = false;
        isReloading = false;
        isOn = false;
        InputLock.Release(LockHolder.Reload);
        InputLock.Release(LockHolder.Open);
    }

    private void Load(int shell)
    {
        PutIn();
        PlayOn(Bullet(shell), BreakActionNames.Load(shell));
        SetEjected(shell, false);
    }

    private void Eject(int shell)
    {
        PlayOn(Bullet(shell), BreakActionNames.Eject(shell));
        TakeOut(shell);
        StartRoutine(shell == 1 ? CreateBullet1() : CreateBullet2());
        SetEjected(shell, true);
    }

    /// <summary>
    /// A live shell thrown out leaves the count as it goes, never below 0; a fired one was counted off by its shot.
    /// Counted later, a shell pushed home by hand in the meantime would be taken off again; counted whether fired or
    /// not, a gun with one fired shell replaced would hold two live shells and count one.
    /// </summary>
    private void TakeOut(int shell)
    {
        var primer = (shell == 1 ? zrno1 : zrno2)?.GetComponent<MeshRenderer>();
        if (Prebacaj.countt != 0 && primer is not { Enabled: false })
        {
            Prebacaj.countt--;
        }

        ShowCount();
    }

    /// <summary>A shell pushed home: one more, never more than the two chambers hold (a shot not counted is not
    /// counted back either).</summary>
    private void PutIn()
    {
        Prebacaj.countt = Math.Min(Prebacaj.countt + 1, Shells);
        ShowCount();
    }

    /// <summary>The thrown-out shell hides, then a fresh one shows and slides into place.</summary>
    private IEnumerator Replace(int shell)
    {
        SetFinished(shell, false);
        yield return Wait.Seconds(0.8);
        var body = shell == 1 ? shell1 : shell2;
        body?.SetActive(false);
        ShowCount();
        yield return Wait.Seconds(0.2);
        body?.SetActive(true);
        if ((shell == 1 ? zrno1 : zrno2)?.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = true;
        }

        PlayOn(Bullet(shell), BreakActionNames.In(shell));
        SetFinished(shell, true);
    }

    private SceneObject? Bullet(int shell) => shell == 1 ? bullet1 : bullet2;

    private void SetEjected(int shell, bool value)
    {
        if (shell == 1)
        {
            ejected1 = value;
        }
        else
        {
            ejected2 = value;
        }
    }

    private void SetFinished(int shell, bool value)
    {
        if (shell == 1)
        {
            isFinished1 = value;
        }
        else
        {
            isFinished2 = value;
        }
    }

    private static void PlayOn(SceneObject? target, string clip) => target?.GetComponent<ClipPlayer>()?.Play(clip);

    private void ShowCount() => text!.Text = "x " + Prebacaj.countt.ToString(CultureInfo.InvariantCulture);
}
