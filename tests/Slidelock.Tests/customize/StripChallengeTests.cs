/*
 * Plays the timed strip on the headless host for the guns StripBench.Guns picks from the catalog.
 * A run starts with the T key; RunByHand then uses the bench's drags to take the gun apart and put
 * it together, and the outcome is read from StripChallenge while FieldStrip tells the state of the
 * parts. One test carries the saved times over a restart, another abandons runs halfway, and the
 * last checks how a time is written, with no game at all.
 */
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Input;

namespace Slidelock.Tests.Customize;

/// <summary>The timed field strip: a run by hand against the clock, its tries counted, its times kept per gun across restarts.</summary>
[Collection(SceneCollection.Name)]
public sealed class StripChallengeTests
{
    public static TheoryData<string> Guns => StripBench.Guns();

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_run_by_hand_is_timed_its_tries_counted_and_its_best_kept_across_a_restart(string scene)
    {
        var gun = StripBench.Entry(scene);
        var game = new GameHost().Start(gun);
        float first;
        {
            // Not disposed: the restart below takes over its preference file.
            var b = new StripBench(gun, game: game);
            Assert.Null(b.Challenge.BestSeconds);
            var started = b.World.Time.NowSeconds;
            b.Host.KeyTap(Key.T);
            Assert.True(b.Challenge.Running);
            Assert.True(b.Strip.Active && b.Strip.Timed);
            Assert.Equal(-1, b.Strip.HintStep);

            // One try out of turn, and the buttons that would do the work are closed to the run.
            b.Drag(b.PointOnStep(1), b.PullDirection(1) * 100f);
            b.Settle();
            b.Game.Click(InsideNames.ReassembleButton.Value);
            b.Game.Click(InsideNames.ExplodedButton.Value);
            // Stage 0 shows that dragging the second part first took nothing off; the failed try
            // leaves its mark only in OutOfTurn.
            Assert.Equal(0, b.Strip.Stage);
            Assert.False(b.Strip.Exploded);
            Assert.Equal(1, b.Strip.OutOfTurn);

            RunByHand(b);
            var elapsed = b.World.Time.NowSeconds - started;
            Assert.False(b.Challenge.Running);
            Assert.False(b.Strip.Active);
            first = b.Challenge.LastSeconds!.Value;
            // The outer time starts before the key tap and ends after RunByHand's closing frames,
            // so the run's own time may be up to half a second shorter but not longer.
            Assert.InRange(first, elapsed - 0.5, elapsed);
            Assert.Equal(first, b.Challenge.BestSeconds);
            Assert.Equal(1, b.Challenge.LastOutOfTurn);
            Assert.StartsWith("Done in " + StripChallenge.Time(first) + " · out of turn 1 · a new best", b.Challenge.Clock);
        }

        using (var again = new StripBench(gun, game: game.Restart().Start(gun)))
        {
            Assert.Equal(first, again.Challenge.BestSeconds);
            Assert.Equal(first, again.Challenge.LastSeconds);
            Assert.Equal(1, again.Challenge.LastOutOfTurn);

            // A slower run is remembered as the last, and the best stands.
            again.Host.KeyTap(Key.T);
            Assert.Contains("best " + StripChallenge.Time(first), again.Challenge.Clock);
            again.Host.StepSeconds(3);
            RunByHand(again);
            // The 3 s wait makes this run slower, but the first one also spent time on the
            // out-of-turn drag and two clicks; asking for 2.5 s leaves half a second for that.
            Assert.True(again.Challenge.LastSeconds > first + 2.5f);
            Assert.Equal(0, again.Challenge.LastOutOfTurn);
            Assert.Equal(first, again.Challenge.BestSeconds);
            Assert.EndsWith("best " + StripChallenge.Time(first), again.Challenge.Clock);
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_run_left_by_the_back_key_or_the_button_counts_for_nothing(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        // Both ways out are tried on one bench, so the second pass also shows that a new run can
        // start after an abandoned one.
        foreach (var leave in new[] { Key.Escape, Key.T })
        {
            b.Host.KeyTap(Key.T);
            Assert.True(b.Challenge.Running);
            b.TakeOff(0);
            b.Host.KeyTap(leave);
            Assert.False(b.Challenge.Running);
            // Leaving with one part off makes the gun reassemble itself, which takes frames, so
            // the end is waited for.
            Assert.True(b.Host.StepUntil(() => !b.Strip.Active, 600), "the gun never went back together");
            Assert.False(b.Strip.Timed);
            Assert.Null(b.Challenge.LastSeconds);
            Assert.Null(b.Challenge.BestSeconds);
        }
    }

    /// <summary>
    /// 59.96 is the telling case: it is rounded to tenths before the form is chosen, so it reads
    /// 1:00.0 and not 60.0 s.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0 s")]
    [InlineData(42.34f, "42.3 s")]
    [InlineData(59.96f, "1:00.0")]
    [InlineData(65.34f, "1:05.3")]
    [InlineData(600.04f, "10:00.0")]
    public void Times_read_as_a_stopwatch_does(float seconds, string shown) => Assert.Equal(shown, StripChallenge.Time(seconds));

    private static void RunByHand(StripBench b)
    {
        for (var i = 0; i < b.Strip.StepCount; i++)
        {
            b.TakeOff(i);
        }

        // Parts go back in reverse, as PutBack expects Stage to drop to the step it was given:
        // with three steps, 0, 1, 2 come off and 2, 1, 0 go back.
        for (var i = b.Strip.StepCount - 1; i >= 0; i--)
        {
            b.PutBack(i);
        }

        Assert.True(b.Host.StepUntil(() => !b.Strip.Active, 120), "the strip never ended once the gun was whole");
        b.Host.Step();
    }
}
