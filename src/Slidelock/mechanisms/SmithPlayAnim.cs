using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>The 3D cylinder: a tap spins it one chamber on and turns the cylinder picture with it (see docs/glossary.md).</summary>
public sealed class SmithPlayAnim : Component
{
    public SoundSource? SpinSound;
    public Animator? bureAnimator;

    /// <summary>The six-chamber gun keeps its own chamber position; a spin moves that one.</summary>
    public bool sixChambers;

    private Animator? animBure;
    private SceneObject? hammer;
    private Prebacaj? preb;
    private Repertir? heldHammer;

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
        preb = GunTags.Trigger.Get<Prebacaj>(world);
        heldHammer = null;
    }

    protected override void FrameUpdate()
    {
        // The hammer is locked only while the cylinder turns: once the spin is over it can be cocked again.
        if (heldHammer is not null && !Spinning())
        {
            heldHammer.Enabled = true;
            heldHammer = null;
        }

        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase != TouchPhase.Began || Prebacaj.isOptions || !this.IsTouched(touch))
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

    private bool Spinning()
    {
        var state = animBure!.GetCurrentStateInfo(0);
        return state.IsName(RevolverNames.SpinState) && state.NormalizedTime < 1f;
    }
}
