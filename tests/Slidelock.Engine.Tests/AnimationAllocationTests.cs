/*
 * Measures that playing clips and running an animator add no managed allocation to a frame. Two
 * worlds with the same objects are built, one idle and one playing; both are warmed up, then their
 * allocated bytes over 300 frames are compared. The final checks prove that the busy world was
 * still animating.
 */
using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class AnimationAllocationTests
{
    /// <summary>
    /// Mixes position, Euler, scale, rotation and active tracks so that each kind is exercised. The
    /// path "" is the player's own object; the others need children of those names, which Gun
    /// creates.
    /// </summary>
    private static readonly AnimationClip Cycle = AnimationClip.Build("cycle", 0.3f)
        .Position("slide", (0f, Vector3.Zero), (0.15f, new Vector3(-2f, 0f, 0f)), (0.3f, Vector3.Zero))
        .Euler("hammer", Axis.Z, (0f, 0f), (0.1f, -30f), (0.3f, 0f))
        .Scale("", Axis.Y, (0f, 1f), (0.3f, 1.2f))
        .Rotation("trigger", (0f, Quaternion.Identity), (0.3f, EulerAngles.AboutZ(20f)))
        .Active("flash", (0f, true), (0.05f, false))
        .Loop()
        .Done();

    private static World Gun(bool play)
    {
        ClipPlayer? player = null;
        Animator? animator = null;
        var world = AnimationTestWorld.Create(w =>
        {
            var gun = w.CreateObject("gun");
            foreach (var part in new[] { "slide", "hammer", "trigger", "flash" })
            {
                gun.CreateChild(part);
            }

            player = gun.AddComponent<ClipPlayer>();
            player.AddClip(Cycle);
            var drum = w.CreateObject("drum");
            drum.CreateChild("slide");
            drum.CreateChild("hammer");
            drum.CreateChild("trigger");
            drum.CreateChild("flash");
            animator = drum.AddComponent<Animator>();
        });
        if (play)
        {
            var c = new AnimatorController().AddInt("PosCount").AddBool("rulet");
            var rest = c.AddState("rest");
            var turn = c.AddState("turn", Cycle, loop: true);
            rest.AddTransition(turn).WhenEqual("PosCount", 1);
            // "rulet" is never set, so this transition is tested but not taken, and the animator
            // stays in "turn".
            turn.AddTransition(rest).WhenTrue("rulet").AfterExitTime(0.5f);
            // PosCount is 1, which is not greater than 1, so this condition also stays false.
            c.AddAnyStateTransition(turn).When("PosCount", AnimatorConditionMode.Greater, 1f);
            animator!.Controller = c;
            animator.SetInteger("PosCount", 1);
            player!.Play("cycle");
        }

        return world;
    }

    private static long AllocatedOver(World world, int frames)
    {
        // Counts the calling thread only, so work on other test threads does not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Advance(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Playing_clips_and_running_an_animator_allocate_nothing_per_frame()
    {
        // The frame loop has costs of its own; a world whose players stand still measures them.
        var idle = Gun(play: false);
        var busy = Gun(play: true);
        // One-time costs such as JIT compilation and first-use set-up fall in these frames,
        // outside the measured ones.
        idle.Advance(120);
        busy.Advance(120);

        var idleBytes = AllocatedOver(idle, 300);
        var busyBytes = AllocatedOver(busy, 300);

        Assert.Equal(idleBytes, busyBytes);
        Assert.True(busy.FindRequired("gun").GetRequiredComponent<ClipPlayer>().IsPlaying);
        Assert.True(busy.FindRequired("drum").GetRequiredComponent<Animator>().GetCurrentStateInfo(0).IsName("turn"));
    }
}
