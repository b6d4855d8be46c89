using System.Collections;
using System.Globalization;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The pump shotgun's loading port: while a finger rests on it (or the reload button or its key is held) and the pump
/// is at rest, one shell goes into the tube every 0.3 s, up to six (see docs/glossary.md).
/// </summary>
public sealed class ShotgunAmmo : Component
{
    public const int MaxShells = 6;
    public const double PaceSeconds = 0.3;
    public const double CopySeconds = 4.03;

    /// <summary>Touch input on the loading port is off.</summary>
    public static bool isOptions => InputLock.IsHeld(GunInput.LoadingPort);

    public Transform? point;
    public Transform? shellTemplate;

    private bool delay = true;
    private GlobalTime? load;

    /// <summary>When, on the physics clock, the port takes its next shell.</summary>
    private double nextShellAt;
    private Label? text;
    private Label? counter;
    private SceneObject? rep;
    private Camera? cameraOptions;
    private Button? buttonReload;
    private int shown = -1;

    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.LoadingPort, flag);

    protected override void SceneStart()
    {
        var world = World;
        delay = true;
        InputLock.Free(GunInput.LoadingPort);
        text = ShotgunNames.ShellLabel.Get<Label>(world);
        counter = HudPaths.Counter.Get<Label>(world);
        rep = GunTags.Rack.Require(world);
        cameraOptions = GunTags.OptionsCamera.Get<Camera>(world);
        buttonReload = HudPaths.ReloadButton.Get<Button>(world);
        shown = Prebacaj.countt;
        load = GunTags.Trigger.GetOptional<GlobalTime>(world);

        // A press that can load nothing still answers.
        buttonReload.OnClick.AddListener(SayIfFull);
    }

    /// <summary>Tells the player the tube takes no more, when it does not.</summary>
    public void SayIfFull()
    {
        if (Prebacaj.countt >= Capacity && !isOptions)
        {
            Shell.Notice.Show(World, "The tube is full");
        }
    }

    /// <summary>What the tube holds: <see cref="MaxShells"/>, or more with an extension fitted.</summary>
    private int Capacity => load?.Count ?? MaxShells;

    /// <summary>A shot or the pump changes the count too; the shell label follows it, rewritten only on a change.</summary>
    protected override void FrameUpdate()
    {
        if (Prebacaj.countt != shown)
        {
            shown = Prebacaj.countt;
            text!.Text = "x " + shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void PhysicsStep()
    {
        // The pause is kept on the clock of the steps that load, in whole steps: a pause ended between two steps
        // would hold the next shell back to the step after, one interval in five a step late.
        var time = World.Time;
        if (!delay && time.PhysicsClockSeconds + (time.FixedStepSeconds / 2f) >= nextShellAt)
        {
            delay = true;
        }

        if (isOptions)
        {
            return;
        }

        // Every touch, whatever its phase: a finger held on the port keeps loading.
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (this.IsTouched(touches[i], camera: cameraOptions) && PumpAtRest())
            {
                if (touches[i].Phase == TouchPhase.Began)
                {
                    SayIfFull();
                }

                TestAnimClone();
            }
        }

        // The reload button held, or its key, loads as a finger on the port does.
        if (buttonReload is { Usable: true, IsActiveAndEnabled: true } button
            && (button.IsPressed || World.Input.GetKey(button.Shortcut))
            && PumpAtRest())
        {
            TestAnimClone();
        }
    }

    /// <summary>Adds one shell, if there is room and the last one is not too recent.</summary>
    public void TestAnimClone()
    {
        if (Prebacaj.countt > Capacity - 1 || !delay)
        {
            return;
        }

        delay = false;
        Prebacaj.countt++;
        shown = Prebacaj.countt;
        var label = "x " + shown.ToString(CultureInfo.InvariantCulture);
        text!.Text = label;

        // The status bar counts the same shells.
        counter!.Text = label;

        var copy = World.Copy(shellTemplate!.SceneObject, point!.Position, point.Rotation);
        copy.SetActive(true);
        copy.GetComponent<ClipPlayer>()?.Play(ShotgunNames.ShellInClip);
        World.Destroy(copy, CopySeconds);
        nextShellAt = World.Time.PhysicsClockSeconds + PaceSeconds;
    }

    /// <summary>Exactly at rest: a pump anywhere else, however slightly, keeps the port shut.</summary>
    private bool PumpAtRest() => rep!.Transform.Position.X == 0f;
}
