using System.Numerics;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The 3D cylinder: a tap spins it one chamber on and turns the cylinder picture with it. On the double action the
/// hammer's hand turns it too: it goes round with the hammer as the hammer comes back, and at full cock the next
/// chamber is under the hammer (see docs/glossary.md).
/// </summary>
public sealed class SmithPlayAnim : Component
{
    public SoundSource? SpinSound;
    public Animator? bureAnimator;

    /// <summary>The six-chamber gun keeps its own chamber position; a spin moves that one.</summary>
    public bool sixChambers;

    private const float RestDegrees = 0.5f;

    private Animator? animBure;
    private SceneObject? hammer;
    private SceneObject? restHammer;
    private Prebacaj? preb;
    private Repertir? heldHammer;
    private float fullCock;

    // The hand: the cylinder's turn when the hammer left rest, and whether this stroke has brought the next chamber round.
    private float turnFrom;
    private bool turning;
    private bool indexed;
    private bool cockNoted;

    /// <summary>Spins the cylinder one chamber on.</summary>
    public void PlayAnim()
    {
        animBure!.Play(RevolverNames.SpinState, 0, 0f);
        if (sixChambers)
        {
            var p = SmithPreb.posCount;
            if (p >= 1 && p <= SmithPreb.Chambers)
            {
                SmithPreb.posCount = (p % SmithPreb.Chambers) + 1;
                bureAnimator?.SetInteger(RevolverNames.PositionParameter, SmithPreb.posCount);
            }

            return;
        }

        var q = Prebacaj.posCount;
        if (q >= 1 && q <= 5)
        {
            Prebacaj.posCount = (q % 5) + 1;
            bureAnimator?.SetInteger(RevolverNames.PositionParameter, Prebacaj.posCount);
        }
    }

    public void PlaySound() => SpinSound?.Play();

    protected override void SceneStart()
    {
        var world = World;
        animBure = GetComponent<Animator>();
        hammer = GunTags.Rack.Find(world);
        restHammer = hammer ?? GunTags.Hammer.Find(world);
        preb = GunTags.Trigger.Get<Prebacaj>(world);
        heldHammer = null;
        fullCock = hammer?.GetComponent<Repertir>()?.HammerRotation ?? 30f;
        turning = indexed = cockNoted = false;
    }

    protected override void FrameUpdate()
    {
        // The hammer is locked only while the cylinder turns: once the spin is over it can be cocked again.
        if (heldHammer is not null && !Spinning())
        {
            heldHammer.Enabled = true;
            heldHammer = null;
        }

        if (!sixChambers && hammer is not null)
        {
            Hand();
        }

        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];

            // A hammer that is back holds the cylinder on its chamber.
            if (touch.Phase != TouchPhase.Began || Prebacaj.isOptions || !HammerAtRest() || !this.IsTouched(touch))
            {
                continue;
            }

            if (preb!.revolver.withHammer && hammer?.GetComponent<Repertir>() is { } repertir)
            {
                repertir.Enabled = false;
                heldHammer = repertir;
            }

            PlayAnim();
        }
    }

    /// <summary>
    /// The double action's hand: the cylinder follows the hammer back, a chamber's turn over the hammer's travel, and
    /// clicks round at full cock; a hammer let down short of it takes the cylinder back with it. A hammer left at full
    /// cock has brought the next chamber under it: the picture shows it and the next pull is single action.
    /// </summary>
    private void Hand()
    {
        var degrees = preb!.HammerDegrees();
        var full = fullCock;
        var back = degrees > RestDegrees;
        if (!turning && back)
        {
            turning = true;
            indexed = false;
            turnFrom = Turn();
        }

        if (turning && !indexed)
        {
            var share = Math.Clamp(degrees / full, 0f, 1f);
            SetTurn(turnFrom - (share * 360f / 5f));
            if (degrees >= full - 0.1f)
            {
                indexed = true;
                PlaySound();
            }
        }

        if (turning && !back)
        {
            turning = false;
        }

        var held = preb.HammerHeldCocked();
        if (held && !cockNoted)
        {
            bureAnimator?.SetInteger(RevolverNames.PositionParameter, (Prebacaj.posCount % 5) + 1);
            Prebacaj.readyToFire = true;
        }

        cockNoted = held;
    }

    private bool HammerAtRest()
    {
        if (restHammer is null)
        {
            return true;
        }

        var z = restHammer.Transform.EulerAnglesWorld.Z;
        return z <= RestDegrees || z >= 360f - RestDegrees;
    }

    /// <summary>The cylinder's turn about its axis, in degrees; it turns about nothing else.</summary>
    private float Turn()
    {
        var q = Transform.LocalRotation;
        return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
    }

    private void SetTurn(float degrees) => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    private bool Spinning()
    {
        var state = animBure!.GetCurrentStateInfo(0);
        return state.IsName(RevolverNames.SpinState) && state.NormalizedTime < 1f;
    }
}
