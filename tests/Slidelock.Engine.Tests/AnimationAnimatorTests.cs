/*
 * Runs an Animator inside a small world and checks its states, transitions, parameters, layers and
 * clip events. Menu builds the world around a controller; a test then sets parameters or calls
 * Play, advances whole frames and reads the state info and the panel's position. A frame lasts
 * 1/64 s, so the 0.25 s clip takes 16 frames and the times can be compared exactly. Parameter
 * changes act in the next frame, while Play acts at once.
 */
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class AnimationAnimatorTests
{
    private static readonly AnimationClip Slide = AnimationClip.Build("slide in", 0.25f)
        .Position("panel", Axis.X, (0f, -400f), (0.25f, 0f))
        .Done();

    /// <summary>
    /// The panel is a child of the animator's object because the clip's path "panel" is looked up
    /// from there. The controller is assigned during set-up, so by the time this returns the
    /// animator is already in its first state.
    /// </summary>
    private static (World World, Animator Animator, Transform Panel) Menu(AnimatorController controller)
    {
        Animator? animator = null;
        var world = AnimationTestWorld.Create(w =>
        {
            var menu = w.CreateObject("menu");
            menu.CreateChild("panel");
            menu.AddComponent<AnimationEventLog>();
            animator = menu.AddComponent<Animator>();
            animator.Controller = controller;
        });
        return (world, animator!, world.FindRequired("menu/panel").Transform);
    }

    /// <summary>"closed" ⇄ "open" on the int "data", as a panel that slides in while open.</summary>
    private static AnimatorController OpenClose()
    {
        // No transition reads "show"; it is there for the HasParameter check.
        var c = new AnimatorController().AddInt("data").AddInt("show");
        // The state added first is the one the animator starts in.
        var closed = c.AddState("closed");
        var open = c.AddState("open", Slide);
        closed.AddTransition(open).WhenEqual("data", 1);
        open.AddTransition(closed).WhenEqual("data", 0);
        return c;
    }

    [Fact]
    public void Transitions_follow_parameter_changes_and_an_entered_state_starts_its_clip_at_0()
    {
        var (world, animator, panel) = Menu(OpenClose());
        Assert.True(animator.GetCurrentStateInfo(0).IsName("closed"));
        Assert.Equal(Animator.StringToHash("closed"), animator.GetCurrentStateInfo(0).ShortNameHash);

        animator.SetInteger("data", 1);
        // This frame takes the transition without also moving the clip on, so the new state is
        // seen at time 0 with the panel at its first key.
        world.Advance(1);
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("open"));
        Assert.Equal((0f, 0.25f), (info.NormalizedTime, info.Length));
        Assert.Equal(-400f, panel.LocalPosition.X);

        // Eight frames are 0.125 s, half of the 0.25 s clip, so x is halfway from -400 to 0.
        world.Advance(8);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(-200f, panel.LocalPosition.X);

        // A state that does not loop holds its last pose while its normalised time counts on.
        world.Advance(24);
        // 8 + 24 frames are 0.5 s, two clip lengths, so the normalised time is 2 and is not
        // clamped to 1.
        Assert.Equal(2f, animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(0f, panel.LocalPosition.X);

        animator.SetInteger("data", 0);
        world.Advance(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("closed"));
        // An int keeps its value when a transition has used it, unlike a trigger.
        Assert.Equal(0, animator.GetInteger("data"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_by_name_or_hash_enters_the_state_at_the_given_normalised_time(bool byHash)
    {
        var c = new AnimatorController();
        // Added first so that the animator does not start in "Show" and Play has to change the
        // state.
        c.AddState("Hide");
        c.AddState("Show", Slide);
        var (world, animator, panel) = Menu(c);
        void Play(float at)
        {
            if (byHash)
            {
                animator.Play(Animator.StringToHash("Show"), 0, at);
            }
            else
            {
                animator.Play("Show", 0, at);
            }
        }

        // No frame runs between this call and the checks, so Play itself must apply the pose.
        Play(0.5f);
        Assert.Equal(-200f, panel.LocalPosition.X);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime);

        // Playing the state that is already current starts it over at the given time.
        Play(0f);
        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal(Animator.StringToHash("Show"), info.ShortNameHash);
        // The full path is the layer's name, a dot and the state's name; the first layer is called
        // "Base".
        Assert.Equal(Animator.StringToHash("Base.Show"), info.FullPathHash);
        Assert.True(info.IsName("Base.Show"));
        // After 15 frames the normalised time is 0.9375, still below 0.99; the 16th brings it to
        // 1.
        Assert.Equal(16, world.AdvanceUntil(() => animator.GetCurrentStateInfo(0).NormalizedTime >= 0.99f));

        Assert.Throws<MissingReferenceException>(() => animator.Play("Gone"));
        Assert.Throws<MissingReferenceException>(() => animator.Play(Animator.StringToHash("Gone")));
    }

    [Fact]
    public void Exit_times_wait_for_the_clip_triggers_are_used_up_and_any_state_does_not_restart_its_own_target()
    {
        // The trigger and the bool are used alike in conditions but differ afterwards: the
        // transition clears "spin", while "held" stays true and goes on matching in each later
        // frame.
        var c = new AnimatorController().AddTrigger("spin").AddBool("held");
        var idle = c.AddState("idle");
        var spin = c.AddState("spin", Slide);
        var hold = c.AddState("hold", Slide, loop: true);
        c.AddAnyStateTransition(spin).WhenTrue("spin");
        // The exit time counts in clip lengths, so 1 means after 0.25 s.
        spin.AddTransition(idle).AfterExitTime(1f);
        c.AddAnyStateTransition(hold).WhenTrue("held");
        var (world, animator, _) = Menu(c);

        animator.SetTrigger("spin");
        world.Advance(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("spin"));
        Assert.False(animator.GetBool("spin"));
        Assert.Equal(16, world.AdvanceUntil(() => animator.GetCurrentStateInfo(0).IsName("idle")));

        animator.SetBool("held", true);
        // One frame enters "hold" and 40 play it: 0.625 s over 0.25 s is 2.5. A restart by the
        // still true any-state condition would have kept the time near 0.
        world.Advance(41);
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("hold"));
        Assert.Equal(2.5f, info.NormalizedTime);
    }

    /// <summary>
    /// Thresholds and values are given as floats for each type; an int row casts its value, and a
    /// bool row reads 1 as true and 0 as false. Greater is strict, as the row with 2 against 2
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 2f, 1f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equal, 4f, 4f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equal, 4f, 5f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 4f, 5f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.75f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.75f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 1f, false)]
    public void Conditions_test_their_parameter(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        // "armed" keeps the default value of "p" from being tested.
        var c = new AnimatorController().AddBool("armed");
        _ = type switch
        {
            AnimatorParameterType.Int => c.AddInt("p"),
            AnimatorParameterType.Float => c.AddFloat("p"),
            _ => c.AddBool("p"),
        };
        var from = c.AddState("from");
        from.AddTransition(c.AddState("to")).When("p", mode, threshold).WhenTrue("armed");
        var (world, animator, _) = Menu(c);
        animator.SetBool("armed", true);

        switch (type)
        {
            case AnimatorParameterType.Int:
                animator.SetInteger("p", (int)value);
                break;
            case AnimatorParameterType.Float:
                animator.SetFloat("p", value);
                break;
            default:
                animator.SetBool("p", value != 0f);
                break;
        }

        world.Advance(1);
        Assert.Equal(taken, animator.GetCurrentStateInfo(0).IsName("to"));
    }

    [Fact]
    public void Wrong_parameters_and_late_changes_are_refused()
    {
        var loose = new AnimatorController().AddInt("data");
        var transition = loose.AddState("a").AddTransition(loose.AddState("b"));
        // The builder checks the parameter's type and existence when the condition is added,
        // before any animator runs it.
        Assert.Throws<ArgumentException>(() => transition.WhenTrue("data"));
        Assert.Throws<ArgumentException>(() => transition.WhenEqual("nothing", 1));

        var c = OpenClose();
        var (_, animator, _) = Menu(c);

        Assert.Throws<MissingReferenceException>(() => animator.SetInteger("nothing", 1));
        // A known name with the wrong type gives a different exception from an unknown name.
        Assert.Throws<InvalidOperationException>(() => animator.SetBool("data", true));
        // The controller is in use by an animator now, and its parameters can no longer be added
        // to.
        Assert.Throws<InvalidOperationException>(() => c.AddInt("late"));
        // Asking for a layer that does not exist answers false and does not throw.
        Assert.True(animator.HasParameter("show") && animator.HasState("open") && !animator.HasState("open", 1));
    }

    [Fact]
    public void Layers_run_their_own_states_and_clip_events_reach_the_animators_object()
    {
        var blink = AnimationClip.Build("blink", 0.25f).Event(0.125f, "Count", 7).Loop().Done();
        var c = OpenClose();
        c.AddLayer("lights").AddState("blink", blink, loop: true);
        var entered = new List<string>();
        var (world, animator, _) = Menu(c);
        // Subscribed after the world is built, so the initial entry into "closed" is not in the
        // list.
        animator.StateEntered += (_, s) => entered.Add(s.ToString());

        animator.SetInteger("data", 1);
        // Enters "blink" at once, whereas the int set before it waits for the next frame; hence
        // "lights.blink" comes first in the list.
        animator.Play("blink", 1);
        world.Advance(40);

        Assert.True(animator.GetCurrentStateInfo(0).IsName("open"));
        var lights = animator.GetCurrentStateInfo(1);
        Assert.True(lights.IsName("lights.blink"));
        Assert.Equal(2.5f, lights.NormalizedTime);
        Assert.Equal(["lights.blink", "Base.open"], entered);
        // Frame 1 ran before Play, so 0.125 s (8 frames) falls in frame 9, and each loop adds 16.
        Assert.Equal(["Count 7@9", "Count 7@25", "Count 7@41"], world.FindRequired("menu").GetRequiredComponent<AnimationEventLog>().Calls);
    }
}
