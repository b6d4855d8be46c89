using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// On a lever-action's racking part (the bolt's carrier): the lever swings about its pivot as the bolt runs back,
/// the bolt's rear rolls the hammer back to full cock, where it stays until the trigger lets it fall, and the part's
/// hit box follows the lever's finger loop so a hand finds the lever wherever it hangs. The racking controller moves
/// the part; this only reads where it is (and the trigger), and writes a pose only when it changes, so a part the
/// field strip has moved stays where the strip put it.
/// </summary>
public sealed class LeverLink : Component
{
    public Transform? lever;
    public Transform? hammer;
    public Transform? trigger;

    /// <summary>The bolt's full travel, in scene units.</summary>
    public float travel = 1f;

    public float swingDegrees;
    public float hammerCockedDegrees;

    /// <summary>How far the bolt's rear rolls the hammer over at the back of the stroke.</summary>
    public float hammerPushedDegrees;

    public float triggerPullDegrees;

    private float restX;
    private Quaternion leverRest;
    private Quaternion hammerRest;
    private Quaternion triggerRest;
    private BoxCollider? box;
    private Vector3 boxRest;
    private float shownSwing = float.NaN;
    private float shownHammer = float.NaN;
    private SoundSource? dryClick;
    private bool wasFiring;
    private bool wasPulled;
    private bool wasClicking;

    /// <summary>The hammer stands at full cock (the lever's stroke cocked it, no pull has let it fall since).</summary>
    public bool Cocked { get; private set; }

    /// <summary>How far the lever is thrown, 0 shut to 1 fully down.</summary>
    public float Throw => travel > 0f ? Math.Clamp((restX - Transform.LocalPosition.X) / travel, 0f, 1f) : 0f;

    protected override void SceneStart()
    {
        restX = Transform.LocalPosition.X;
        leverRest = lever!.LocalRotation;
        hammerRest = hammer!.LocalRotation;
        triggerRest = trigger?.LocalRotation ?? Quaternion.Identity;
        box = GetComponent<BoxCollider>();
        boxRest = box?.Center ?? Vector3.Zero;
        Cocked = false;

        // A dry pull from the fire button turns no trigger: its click is how the hammer is known to have fallen.
        dryClick = SoundPaths.Dry.GetOptional<SoundSource>(World);
        Follow();
    }

    protected override void FrameUpdate() => Follow();

    /// <summary>Poses the lever, the hammer and the hit box for where the part is now.</summary>
    public void Follow()
    {
        var t = Throw;
        var swing = swingDegrees * t;
        if (swing != shownSwing)
        {
            shownSwing = swing;
            lever!.LocalRotation = leverRest * EulerAngles.AboutZ(swing);
            FollowLoop(swing);
        }

        // Past a quarter of the stroke the hammer is at full cock; shut, a shot or a pull off safe lets it fall.
        var firing = Prebacaj.isFired;
        var pulled = Pulled();
        var clicking = dryClick?.IsPlaying ?? false;
        var shot = firing && !wasFiring;
        var pull = (pulled && !wasPulled) || (clicking && !wasClicking);
        wasFiring = firing;
        wasPulled = pulled;
        wasClicking = clicking;
        if (t > 0.25f)
        {
            Cocked = true;
        }
        else if (t == 0f && (shot || (pull && Prebacaj.modeOfFire != 1)))
        {
            Cocked = false;
        }

        var pushed = hammerPushedDegrees * Math.Clamp((t - 0.05f) / 0.6f, 0f, 1f);
        var degrees = MathF.Max(Cocked ? hammerCockedDegrees : 0f, pushed);
        if (degrees != shownHammer)
        {
            shownHammer = degrees;
            hammer!.LocalRotation = hammerRest * EulerAngles.AboutZ(degrees);
        }
    }

    /// <summary>The hit box's centre turns with the loop about the lever's pivot; the part's own travel is taken out.</summary>
    private void FollowLoop(float swing)
    {
        if (box is null)
        {
            return;
        }

        var pivot = lever!.LocalPosition;
        var part = Transform.LocalPosition;
        var rest = new Vector3(restX, part.Y, part.Z) + boxRest;
        var turned = pivot + Vector3.Transform(rest - pivot, EulerAngles.AboutZ(swing));
        box.Center = turned - part;
    }

    private bool Pulled()
    {
        if (trigger is null)
        {
            return false;
        }

        var d = Quaternion.Conjugate(triggerRest) * trigger.LocalRotation;
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(d.W), 0f, 1f)) * 180f / MathF.PI;
        return degrees > MathF.Abs(triggerPullDegrees) * 0.5f;
    }
}
