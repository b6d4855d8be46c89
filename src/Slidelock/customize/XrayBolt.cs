using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// A turn bolt's works in the x-ray, beside <see cref="XrayView"/>: the lugs turn with the handle, lifting the handle
/// cams the striker back against its mainspring (cocking it), and a shot, or a pull of the trigger on the closed bolt,
/// lets the sear drop and the striker fly forward. It reads the handle, the trigger, the shot and the dry click, and
/// keeps only what it has seen; it writes nothing the mechanisms keep.
/// </summary>
public sealed class XrayBolt : Component
{
    /// <summary>Below this much of its lift the handle is down and the bolt locked; above the other, fully up.</summary>
    public const float LockedLift = 0.05f;

    public const float LiftedLift = 0.95f;

    // Given by the kit, in scene units.
    public XrayView? xray;
    public Transform? handle;
    public float handleLiftDegrees = 70f;
    public Transform? lugs;
    public Transform? striker;
    public float cockTravel;
    public Transform? mainspring;
    public float mainspringLength = 1f;
    public Transform? sear;
    public float searTripDegrees;
    public Transform? trigger;
    public float triggerPullDegrees = 12f;

    private SoundSource? dryClick;

    private Quaternion handleRest;
    private Quaternion lugsRest;
    private Quaternion searRest;
    private Quaternion triggerRest;
    private Vector3 strikerRest;
    private bool wasFiring;
    private bool wasPulled;
    private bool wasClicking;

    /// <summary>The striker is held back: the handle has been lifted since it last fell.</summary>
    public bool Cocked { get; private set; }

    /// <summary>How far up the handle is: 0 locked, 1 fully lifted.</summary>
    public float Lift => handle is null || handleLiftDegrees <= 0f ? 0f : Math.Clamp(AngleFrom(handleRest, handle.LocalRotation) / handleLiftDegrees, 0f, 1f);

    /// <summary>How far back the striker sits now, in scene units: all the way while cocked, as far as the cam has it while lifting.</summary>
    public float StrikerBack => cockTravel * MathF.Max(Cocked ? 1f : 0f, Lift);

    protected override void SceneStart()
    {
        handleRest = handle?.LocalRotation ?? Quaternion.Identity;
        lugsRest = lugs?.LocalRotation ?? Quaternion.Identity;
        searRest = sear?.LocalRotation ?? Quaternion.Identity;
        triggerRest = trigger?.LocalRotation ?? Quaternion.Identity;
        strikerRest = striker?.LocalPosition ?? Vector3.Zero;

        // A dry pull from the fire button turns no trigger: its click is how the striker is seen to fall.
        dryClick = SoundPaths.Dry.GetOptional<SoundSource>(World);
    }

    protected override void FrameUpdate()
    {
        var lift = Lift;
        Watch(lift);
        if (xray is { } x && (x.On || x.Stripping))
        {
            Pose(lift);
        }
    }

    /// <summary>Follows the striker whether or not the view is on, so that it is right the moment the view opens.</summary>
    private void Watch(float lift)
    {
        var firing = Prebacaj.isFired;
        var pulled = trigger is not null && AngleFrom(triggerRest, trigger.LocalRotation) > triggerPullDegrees * 0.5f;
        var clicking = dryClick?.IsPlaying ?? false;
        var shot = firing && !wasFiring;
        var pull = (pulled && !wasPulled) || (clicking && !wasClicking);
        wasFiring = firing;
        wasPulled = pulled;
        wasClicking = clicking;

        if (lift >= LiftedLift)
        {
            Cocked = true;
        }
        else if (lift < LockedLift && (shot || (pull && Prebacaj.modeOfFire != 1)))
        {
            // The safety holds the sear up; an open bolt's striker rides on the cam, out of the sear's reach.
            Cocked = false;
        }
    }

    private void Pose(float lift)
    {
        if (lugs is not null && handle is not null)
        {
            lugs.LocalRotation = lugsRest * Quaternion.Conjugate(handleRest) * handle.LocalRotation;
        }

        var back = StrikerBack;
        if (striker is not null)
        {
            striker.LocalPosition = strikerRest - new Vector3(back, 0f, 0f);
        }

        if (mainspring is not null)
        {
            mainspring.LocalScale = new Vector3((mainspringLength - back) / mainspringLength, 1f, 1f);
        }

        if (sear is not null)
        {
            // Down under the fallen striker's nose on a locked bolt; up, ready to catch it, otherwise.
            var tripped = !Cocked && lift < LockedLift;
            sear.LocalRotation = searRest * EulerAngles.AboutZ(tripped ? searTripDegrees : 0f);
        }
    }

    private static float AngleFrom(Quaternion rest, Quaternion now)
    {
        var d = Quaternion.Conjugate(rest) * now;
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(d.W), 0f, 1f)) * 180f / MathF.PI;
    }
}
