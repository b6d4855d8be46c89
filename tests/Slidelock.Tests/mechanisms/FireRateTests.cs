/*
 * Checks the fire selector: the order of its modes, its icon and sound, the lever's motion and the
 * limit it sets on dragging the slide. Each test sets up FireRate in the fixture's start callback,
 * steps it by a touch on the lever or by SetMode, and steps frames until the lever has come to
 * rest. Results are read from the static Prebacaj.modeOfFire and Repertir.horizontalLimit, and
 * from the icon and the lever's transform.
 */
using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class FireRateTests
{
    /// <summary>
    /// Expected drag limit of the slide when the selector is not on safe; on safe it is half, 1.7.
    /// </summary>
    private const float FullTravel = 3.4f;
    /// <summary>
    /// 30 frames are 0.5 s, the length of one full turn of the lever.
    /// </summary>
    private const int TurnFrames = 30;

    [Fact]
    public void Three_positions_cycle_single_safe_automatic_with_icon_lever_and_drag_limit()
    {
        using var f = MechanismFixture.Start();
        var seen = new List<(int Mode, string Icon, float Angle, float Limit)>();
        // Four steps over three positions, so the last one shows that the cycle wraps round to
        // where it began.
        for (var i = 0; i < 4; i++)
        {
            f.Tap(f.Selector);
            f.Step(TurnFrames);
            seen.Add((Prebacaj.modeOfFire, f.RateIcon.Texture!.Name, MathF.Round(MechanismFixture.AngleZ(f.Selector), 2), Repertir.horizontalLimit));
        }

        Assert.Equal(
            [(2, "rate single", -45f, FullTravel), (1, "rate safe", -90f, FullTravel / 2f), (3, "rate automatic", 0f, FullTravel), (2, "rate single", -45f, FullTravel)],
            seen);
        Assert.Equal(4, f.Host.Sounds.Plays.Count(p => p.Source == SoundPaths.Selector.Value));
    }

    [Theory]
    [InlineData(false, 3, new[] { 1, 3, 1, 3 }, new[] { 0.5f, 1f, 0.5f, 1f })]
    [InlineData(true, 3, new[] { 2, 3, 2, 3 }, new[] { 1f, 1f, 1f, 1f })]
    [InlineData(true, 2, new[] { 2, 2, 2, 2 }, new[] { 1f, 1f, 1f, 1f })]
    public void Two_positions_alternate_and_only_a_safe_second_position_halves_the_drag(bool icsStyle, int home, int[] modes, float[] limits)
    {
        // The two positions are 0 and -40 degrees. Without icsStyle the second one is safe (mode
        // 1) and halves the drag; with it the second is mode 2 and the drag stays whole. Stepping
        // back gives the mode set in setMode, so with icsStyle and a home of 2 the mode never
        // changes.
        using var f = MechanismFixture.Start(s =>
        {
            s.FireRate.numberOfPos = 2f;
            s.FireRate.pos1 = 0f;
            s.FireRate.pos2 = -40f;
            s.FireRate.icsStyle = icsStyle;
            s.FireRate.setMode = home;
        });
        var seenModes = new List<int>();
        var seenLimits = new List<float>();
        var seenIcons = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            f.FireRate.SetMode();
            f.Step(TurnFrames + 1);
            seenModes.Add(Prebacaj.modeOfFire);
            seenLimits.Add(Repertir.horizontalLimit / FullTravel);
            seenIcons.Add(f.RateIcon.Texture!.Name);
        }

        Assert.Equal(modes, seenModes);
        Assert.Equal(limits, seenLimits);
        // The icons alternate in the same way in all three cases, whatever the mode: they follow
        // the position of the lever.
        Assert.Equal(["rate safe", "rate single", "rate safe", "rate single"], seenIcons);
        // An even number of steps brings the lever back to its first angle, 0.
        Assert.Equal(0f, MechanismFixture.AngleZ(f.Selector), 2);
    }

    /// <summary>Turns take 0.5 s and slides 0.2 s from the frame the step is taken in, at any slow-motion factor.</summary>
    [Theory]
    [InlineData(false, 0.5, 1f)]
    [InlineData(false, 0.5, 2.5f)]
    [InlineData(true, 0.2, 1f)]
    public void A_two_position_lever_turns_or_slides_there_and_back(bool slides, double seconds, float slowMotion)
    {
        using var f = MechanismFixture.Start(
            s =>
            {
                s.FireRate.numberOfPos = 2f;
                s.FireRate.pos2 = -40f;
                s.FireRate.isNotRotateType = slides;
                s.FireRate.VrednostTranslatePosX = 0.8f;
            },
            slowMotion);
        var home = f.Selector.Transform.LocalPosition;
        // The slide runs along the lever's local Y axis, although the name of the setting ends in
        // X.
        var away = home + new Vector3(0f, 0.8f, 0f);
        // Picks the check by type: a sliding lever is compared by position, a turning one by its
        // angle, where adding 40 makes -40 degrees come out as zero.
        bool Away() => slides ? Near(f.Selector.Transform.LocalPosition, away) : MathF.Abs(MechanismFixture.AngleZ(f.Selector) + 40f) < 0.01f;
        bool Home() => slides ? Near(f.Selector.Transform.LocalPosition, home) : MathF.Abs(MechanismFixture.AngleZ(f.Selector)) < 0.01f;

        // Pressed and held, not tapped, so that counting starts in the frame in which the touch
        // begins. The lever moves without waiting for the release.
        f.Press(f.Selector);
        AssertWithinAFrame(seconds, 1 + f.FramesUntil(Away));
        f.Release();
        f.Step(TurnFrames);

        f.Press(f.Selector);
        AssertWithinAFrame(seconds, 1 + f.FramesUntil(Home));
    }

    [Fact]
    public void A_three_position_lever_that_does_not_turn_stays_put_but_still_steps()
    {
        using var f = MechanismFixture.Start(s => s.FireRate.isNotRotateType = true);
        // Position and rotation are compared as one pair, so neither a turn nor a slide can pass
        // unseen.
        var pose = (f.Selector.Transform.LocalPosition, f.Selector.Transform.Rotation);

        f.Tap(f.Selector);
        f.Step(TurnFrames);

        Assert.Equal(pose, (f.Selector.Transform.LocalPosition, f.Selector.Transform.Rotation));
        Assert.Equal(2, Prebacaj.modeOfFire);
        Assert.Equal("rate single", f.RateIcon.Texture!.Name);
        Assert.Contains(f.Host.Sounds.Plays, p => p.Source == SoundPaths.Selector.Value);
    }

    [Fact]
    public void Only_a_touch_that_begins_on_the_lever_steps_it_and_the_lock_leaves_the_button_working()
    {
        using var f = MechanismFixture.Start();
        var start = Prebacaj.modeOfFire;
        var onLever = f.ScreenPointOf(f.Selector);
        // Begins 150 pixels off the lever and is then dragged onto it: ending on the lever is not
        // enough.
        f.Press(onLever + new Vector2(0f, -150f));
        f.Host.TouchMove(new Vector2(0f, 150f));
        f.Step(3);
        f.Release();
        Assert.Equal(start, Prebacaj.modeOfFire);

        // The lock covers touches only; SetMode, called below as the button would, still steps the
        // mode.
        f.FireRate.DisableTouch(true);
        f.Tap(f.Selector);
        Assert.Equal(start, Prebacaj.modeOfFire);

        f.FireRate.SetMode();
        Assert.Equal(2, Prebacaj.modeOfFire);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(2.5f)]
    public void Any_other_number_of_positions_only_clicks(float positions)
    {
        // 2.5 is included to show that the number is not cut down to 2: a value that is neither 2
        // nor 3 plays the sound and changes neither mode nor icon.
        using var f = MechanismFixture.Start(s => s.FireRate.numberOfPos = positions);
        var start = Prebacaj.modeOfFire;
        var icon = f.RateIcon.Texture;

        f.FireRate.SetMode();

        Assert.Equal(start, Prebacaj.modeOfFire);
        Assert.Same(icon, f.RateIcon.Texture);
        Assert.Single(f.Host.Sounds.Plays, p => p.Source == SoundPaths.Selector.Value);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    private static void AssertWithinAFrame(double seconds, int frames)
    {
        var elapsed = frames * (double)MechanismFixture.FrameSeconds;
        Assert.InRange(elapsed, seconds - 1e-4, seconds + MechanismFixture.FrameSeconds + 1e-4);
    }
}
