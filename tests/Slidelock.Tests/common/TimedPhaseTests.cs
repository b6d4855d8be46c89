/*
 * Checks frame by frame how TimedMove, TimedTurn and TimedScale drive a transform. The iterators
 * at the end loop on Step, yield once per frame and record what they see, while the tests start
 * them on the PhaseHost's Holder and advance the host. StartRoutine runs an iterator up to its
 * first yield at once, so the first value is recorded in frame 1, before any host step. Each step
 * adds rate/64 to the fraction, which makes the expected values exact or easy to work out.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;

namespace Slidelock.Tests.Common;

public sealed class TimedPhaseTests
{
    // Frames of 1/64 s: a rate of 16 adds exactly 0.25 a resume.
    [Theory]
    [InlineData(16f, new[] { "1: 2 0.25", "2: 4 0.5", "3: 6 0.75", "4: 8 1", "5: after", "5: 6 0.25" })]
    [InlineData(24f, new[] { "1: 3 0.375", "2: 6 0.75", "3: 8 1.125", "4: after", "4: 5 0.375" })]
    [InlineData(64f, new[] { "1: 8 1", "2: after", "2: 0 1" })]
    [InlineData(float.PositiveInfinity, new[] { "1: 8 1", "2: after", "2: 0 1" })]
    public void A_move_steps_when_started_tests_its_fraction_first_on_each_resume_and_the_next_phase_starts_in_the_finishing_frame(float rate, string[] expected)
    {
        // At rate 24 a step adds 24/64 = 0.375, so x goes 3, 6, then 8 with the fraction past the
        // end at 1.125. The resume in frame 4 finds the fraction at or over 1 and ends the loop,
        // and the way back takes its first step in that same frame, from 8 to 5. An infinite rate
        // finishes in one step and reports a fraction of 1.
        using var phases = new PhaseHost();
        var journal = new List<string>();

        phases.Holder.StartRoutine(ThereAndBack(phases, rate, journal));
        Assert.Equal(expected[0], Assert.Single(journal));

        phases.Host.Step(5);
        // The faster rows finish early and the slower ones go on recording the way back, so only
        // the expected opening entries are compared.
        Assert.Equal(expected, journal.Take(expected.Length));
    }

    [Fact]
    public void The_resume_that_ends_a_phase_leaves_the_transform_alone()
    {
        using var phases = new PhaseHost();
        var ended = false;
        phases.Holder.StartRoutine(MoveThen(phases, 64f, () => ended = true));
        // At rate 64 the first step covers the whole move, so the part is at its end before the
        // host has stepped.
        Assert.Equal(new Vector3(8, 0, 0), phases.Part.LocalPosition);

        // Moving the part elsewhere would expose a final write: the next resume must only notice
        // that the phase is over.
        phases.Part.LocalPosition = new Vector3(50, 0, 0);
        phases.Host.Step();

        Assert.True(ended);
        Assert.Equal(new Vector3(50, 0, 0), phases.Part.LocalPosition);
    }

    // One type drives all three values, so each row also checks that the other two are left alone.
    [Theory]
    [InlineData(PhaseDrive.Position, TransformSpace.Local, 113.8564f, 8f, 30f, 1f)]
    [InlineData(PhaseDrive.Position, TransformSpace.World, 8f, 0f, 30f, 1f)]
    [InlineData(PhaseDrive.Rotation, TransformSpace.Local, 100f, 0f, 120f, 1f)]
    [InlineData(PhaseDrive.Rotation, TransformSpace.World, 100f, 0f, 90f, 1f)]
    [InlineData(PhaseDrive.Scale, TransformSpace.Local, 100f, 0f, 30f, 3f)]
    public void A_phase_sets_what_it_drives_in_the_space_asked_and_nothing_else(
        PhaseDrive drive, TransformSpace space, float worldX, float worldY, float worldAngle, float width)
    {
        // The parent's scale of 2 and turn of 30° explain the rows: local (8, 0, 0) lies at 100 +
        // 16·cos 30° = 113.8564 and 16·sin 30° = 8 in the world, and a local turn of 90° shows as
        // 120°.
        using var phases = new PhaseHost();
        var phase = drive switch
        {
            PhaseDrive.Position => TimedMove.Begin(phases.Part, Vector3.Zero, new Vector3(8, 0, 0), 64f, space),
            PhaseDrive.Rotation => TimedTurn.Begin(phases.Part, Quaternion.Identity, EulerAngles.AboutZ(90), 64f, space),
            _ => TimedScale.Begin(phases.Part, Vector3.One, new Vector3(3, 1, 1), 64f),
        };

        // Rate 64 completes the phase inside this call, so the results can be read without
        // stepping the host.
        phases.Holder.StartRoutine(phase.Run());

        Assert.Equal((drive, space), (phase.Drive, phase.Space));
        Near(new Vector3(worldX, worldY, 0), phases.Part.Position);
        Assert.Equal(worldAngle, phases.Part.EulerAnglesWorld.Z, 2);
        Assert.Equal(new Vector3(width, 1, 1), phases.Part.LocalScale);
        if (drive == PhaseDrive.Position && space == TransformSpace.Local)
        {
            Assert.Equal(new Vector3(8, 0, 0), phases.Part.LocalPosition);
        }
    }

    [Fact]
    public void A_turn_follows_the_normalised_straight_line_between_rotations_not_the_arc()
    {
        using var phases = new PhaseHost();
        var angles = new List<float>();
        // Rate 16 moves by quarters. At the first, w = 0.75 + 0.25·cos 45° ≈ 0.927 and z =
        // 0.25·sin 45° ≈ 0.177, and 2·atan(0.177/0.927) is about 21.6°.
        phases.Holder.StartRoutine(Turn(phases, Quaternion.Identity, EulerAngles.AboutZ(90), TransformSpace.Local, angles));
        phases.Host.Step(4);

        // The arc would give 22.5° at a quarter; the normalised line gives 21.6°.
        Assert.Equal([21.6f, 45f, 68.4f, 90f], angles.Select(a => MathF.Round(a, 2)));
    }

    [Fact]
    public void A_turn_goes_the_short_way_round()
    {
        using var phases = new PhaseHost();
        var angles = new List<float>();
        phases.Holder.StartRoutine(Turn(phases, EulerAngles.AboutZ(350), EulerAngles.AboutZ(10), TransformSpace.Local, angles));
        phases.Host.Step(4);

        // From 350° to 10° is 20° across zero, so each quarter adds 5°; the long way would pass
        // through 180°.
        Assert.Equal([355f, 0f, 5f, 10f], angles.Select(a => MathF.Round(a, 1)));
    }

    [Fact]
    public void A_scale_clamps_at_its_end_and_then_ends()
    {
        using var phases = new PhaseHost();
        var widths = new List<float>();
        phases.Holder.StartRoutine(Grow(phases, widths));
        phases.Host.Step(4);

        // Steps of 0.375 give 1 + 2·0.375 = 1.75, then 2.5; the third fraction, 1.125, is held at
        // the end width of 3. The -1 is the mark Grow adds once its loop has ended.
        Assert.Equal([1.75f, 2.5f, 3f, -1f], widths);
    }

    private static IEnumerator ThereAndBack(PhaseHost phases, float rate, List<string> journal)
    {
        var there = TimedMove.Begin(phases.Part, Vector3.Zero, new Vector3(8, 0, 0), rate, TransformSpace.Local);
        while (there.Step())
        {
            // Recorded after Step, so the entry holds the position and fraction this frame has
            // just set.
            journal.Add($"{phases.Frame}: {Text(phases.Part.LocalPosition.X)} {Text(there.Fraction)}");
            yield return null;
        }

        journal.Add($"{phases.Frame}: after");
        var back = TimedMove.Begin(phases.Part, new Vector3(8, 0, 0), Vector3.Zero, rate, TransformSpace.Local);
        while (back.Step())
        {
            journal.Add($"{phases.Frame}: {Text(phases.Part.LocalPosition.X)} {Text(back.Fraction)}");
            yield return null;
        }
    }

    private static IEnumerator MoveThen(PhaseHost phases, float rate, Action then)
    {
        var move = TimedMove.Begin(phases.Part, Vector3.Zero, new Vector3(8, 0, 0), rate, TransformSpace.Local);
        while (move.Step())
        {
            yield return null;
        }

        then();
    }

    private static IEnumerator Turn(PhaseHost phases, Quaternion from, Quaternion to, TransformSpace space, List<float> angles)
    {
        var turn = TimedTurn.Begin(phases.Part, from, to, 16f, space);
        while (turn.Step())
        {
            angles.Add(phases.Part.LocalEulerAngles.Z);
            yield return null;
        }
    }

    private static IEnumerator Grow(PhaseHost phases, List<float> widths)
    {
        var grow = TimedScale.Begin(phases.Part, Vector3.One, new Vector3(3, 1, 1), 24f);
        while (grow.Step())
        {
            widths.Add(phases.Part.LocalScale.X);
            yield return null;
        }

        widths.Add(-1f);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so the journal matches on machines that write
    /// a comma.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// World positions pass through the parent's rotation and scale, so they are compared within a
    /// thousandth instead of exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
