/*
 * Checks how a trigger part moves under a finger: the pull, the return, and what a lock in between
 * does. Each test presses and releases through a MechanismFixture and counts frames or reads the
 * part's angle or position. The same motion can turn about z or slide along x, and both are
 * measured against the rest pose taken before the press.
 */
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class rotateOkTests
{
    /// <summary>
    /// The pull takes 0.07 s turning or 0.05 s sliding, the return 0.1 s, counted from the frame the touch begins
    /// or ends in; the slow-motion factor does not change them.
    /// </summary>
    [Theory]
    [InlineData(true, 25f, 0.07, 1f)]
    [InlineData(true, 25f, 0.07, 2.5f)]
    [InlineData(false, 0.4f, 0.05, 1f)]
    [InlineData(false, 0.4f, 0.05, 2.5f)]
    public void A_press_pulls_the_trigger_and_the_release_lets_it_go(bool turns, float travel, double pullSeconds, float slowMotion)
    {
        using var f = MechanismFixture.Start(
            s =>
            {
                s.TriggerMotion.isRotateType = turns;
                s.TriggerMotion.animationValue = travel;
            },
            slowMotion);
        var rest = f.Trigger.Transform.LocalPosition;
        // A travel of 25 ends at -25 degrees when turning. A travel of 0.4 ends 0.4 below the rest
        // x when sliding.
        bool Pulled() => turns
            ? Near(MechanismFixture.AngleZ(f.Trigger), -travel)
            : Near(f.Trigger.Transform.LocalPosition.X, rest.X - travel);
        bool AtRest() => turns
            ? Near(MechanismFixture.AngleZ(f.Trigger), 0f)
            : Near(f.Trigger.Transform.LocalPosition.X, rest.X);

        f.Press(f.Trigger);
        Assert.False(Pulled());
        // The added 1 is the frame in which the touch begins, which passes before FramesUntil
        // starts counting.
        AssertWithinAFrame(pullSeconds, 1 + f.FramesUntil(Pulled));

        f.Step(5);
        Assert.True(Pulled());
        f.Release();
        Assert.False(AtRest());
        AssertWithinAFrame(0.1, 1 + f.FramesUntil(AtRest));
        Assert.Equal(rest, f.Trigger.Transform.LocalPosition);
    }

    [Fact]
    public void A_quick_tap_returns_from_part_way_and_ends_at_rest()
    {
        using var f = MechanismFixture.Start();
        f.Press(f.Trigger);
        f.Step(1);
        var partWay = MechanismFixture.AngleZ(f.Trigger);
        Assert.InRange(partWay, -24f, -1f);

        // The pull ends three frames after the release; from then on only the return, four sixths through, shows.
        f.Release();
        f.Step(3);
        // With four sixths of the return done, a third of the angle is left: from -12 degrees it
        // would be -4.
        Assert.Equal(partWay / 3f, MechanismFixture.AngleZ(f.Trigger), 0.1f);

        f.Step(3);
        Assert.Equal(0f, MechanismFixture.AngleZ(f.Trigger), 3);
    }

    [Fact]
    public void A_release_while_locked_leaves_the_trigger_pulled_until_a_later_touch_ends()
    {
        using var f = MechanismFixture.Start();
        f.Press(f.Trigger);
        f.Step(10);
        // Locked with the finger still down, the trigger misses the release and stays at -25
        // degrees.
        f.TriggerMotion.DisableTouch(true);
        f.Release();
        f.Step(10);
        Assert.Equal(-25f, MechanismFixture.AngleZ(f.Trigger), 2);

        f.TriggerMotion.DisableTouch(false);
        // The touch is on another part, yet its end lets the trigger go, so the return does not
        // depend on where the finger was.
        f.Tap(f.Selector);
        f.Step(10);
        Assert.Equal(0f, MechanismFixture.AngleZ(f.Trigger), 2);
    }

    [Fact]
    public void A_press_after_the_return_has_ended_starts_from_rest_again()
    {
        using var f = MechanismFixture.Start();
        var firstSteps = PressAndRecord(f);
        f.Release();
        f.Step(10);

        Assert.Equal(firstSteps, PressAndRecord(f));
        Assert.False(f.TriggerMotion.lockedTouch);
    }

    /// <summary>
    /// Samples the angle before each step, so the first value belongs to the press itself. The
    /// trigger is left held, and the caller has to release it.
    /// </summary>
    private static List<float> PressAndRecord(MechanismFixture f)
    {
        var angles = new List<float>();
        f.Press(f.Trigger);
        for (var i = 0; i < 5; i++)
        {
            angles.Add(MathF.Round(MechanismFixture.AngleZ(f.Trigger), 3));
            f.Step();
        }

        return angles;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    /// <summary>
    /// Accepts the first whole frame at or after the given time. At 1/60 s a frame, 0.07 s is met
    /// by 5 frames (0.083 s), while 4 (0.067 s) would be too early.
    /// </summary>
    private static void AssertWithinAFrame(double seconds, int frames)
    {
        var elapsed = frames * (double)MechanismFixture.FrameSeconds;
        Assert.InRange(elapsed, seconds - 1e-4, seconds + MechanismFixture.FrameSeconds + 1e-4);
    }
}
