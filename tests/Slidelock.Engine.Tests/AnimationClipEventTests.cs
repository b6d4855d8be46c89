/*
 * Checks when clip events are sent, in what order and how often, for clips that run forwards,
 * backwards, looped or in one long frame. Each test builds its world with
 * AnimationClipPlayerTests.Gun, plays a clip and compares the calls noted by AnimationEventLog,
 * written as name, argument and "@" frame. Frames last 1/64 s.
 */
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class AnimationClipEventTests
{
    /// <summary>
    /// The events are declared out of time order, so the tests also show that they are sorted; the
    /// two at 0.25 s keep their declared order.
    /// </summary>
    private static AnimationClip Open(ClipWrapMode wrap = ClipWrapMode.Once) =>
        AnimationClip.Build("open", 0.5f)
            .Position("bolt", Axis.X, (0f, 0f), (0.5f, -10f))
            .Event(0.5f, "Ratio", 1.5f)
            .Event(0.25f, "Count", 3)
            .Event(0f, "Opened")
            .Event(0.25f, "Say", "hi")
            .Wrap(wrap)
            .Done();

    private static List<string> Calls(World world) => world.FindRequired("gun").GetRequiredComponent<AnimationEventLog>().Calls;

    [Fact]
    public void Events_are_sent_once_each_in_the_frame_their_time_is_reached_the_last_with_the_final_pose()
    {
        var (world, player, bolt) = AnimationClipPlayerTests.Gun(Open());

        player.Play("open");
        // 32 frames are exactly 0.5 s, so the last one both ends the clip and sends the event at
        // its end.
        world.Advance(32);
        Assert.False(player.IsPlaying);
        Assert.Equal(-10f, bolt.LocalPosition.X);
        world.Advance(10);

        // Played between frames 1 and 2: time 0 is met in frame 2, 0.25 s in frame 17, the end in frame 33.
        Assert.Equal(["Opened@2", "Count 3@17", "Say hi@17", "Ratio 1.5@33"], Calls(world));
    }

    [Fact]
    public void Played_backwards_the_events_come_in_reverse_and_the_one_at_0_ends_the_run()
    {
        var (world, player, _) = AnimationClipPlayerTests.Gun(Open());
        player["open"].Speed = -1f;

        player.Play("open");
        world.Advance(40);

        // Events that share a time are reversed too: "Say" now comes before "Count".
        Assert.Equal(["Ratio 1.5@2", "Say hi@17", "Count 3@17", "Opened@33"], Calls(world));
    }

    [Fact]
    public void A_looping_clip_sends_its_events_on_every_pass()
    {
        var loop = AnimationClip.Build("spin", 0.25f).Event(0f, "Opened").Event(0.125f, "Count", 1).Loop().Done();
        var (world, player, _) = AnimationClipPlayerTests.Gun(loop);

        player.Play("spin");
        world.Advance(40);

        // A pass is 16 frames, so the event at 0 returns in frame 17, as the clip wraps.
        Assert.Equal(["Opened@2", "Count 1@9", "Opened@17", "Count 1@25", "Opened@33", "Count 1@41"], Calls(world));
    }

    [Fact]
    public void One_frame_longer_than_the_clip_sends_every_event_once_and_ends_it()
    {
        var (world, player, bolt) = AnimationClipPlayerTests.Gun(Open());

        player.Play("open");
        // A single step of 2 s passes the 0.5 s clip four times over, yet the events keep their
        // time order.
        world.RunFrame(2f);

        Assert.Equal(["Opened@2", "Count 3@2", "Say hi@2", "Ratio 1.5@2"], Calls(world));
        Assert.False(player.IsPlaying);
        Assert.Equal(-10f, bolt.LocalPosition.X);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_clip_goes_on()
    {
        var clip = AnimationClip.Build("bad", 0.5f).Event(0.1f, "Fail").Event(0.2f, "Count", 1).Done();
        var (world, player, _) = AnimationClipPlayerTests.Gun(clip);
        // Discards the lines logged during set-up.
        world.Log.TakeRecent();

        player.Play("bad");
        Assert.Equal(32, world.AdvanceUntil(() => !player.IsPlaying));

        // 0.2 s is 12.8 frames, so it is reached in the 13th after Play, frame 14.
        Assert.Equal(["Count 1@14"], Calls(world));
        Assert.Contains(world.Log.TakeRecent(), l => l.Contains("Fail", StringComparison.Ordinal) && l.Contains("broken handler", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clip_played_by_the_last_event_of_another_keeps_playing()
    {
        var first = AnimationClip.Build("a", 0.25f).Event(0.25f, "Then").Done();
        var (world, player, bolt) = AnimationClipPlayerTests.Gun(first, AnimationClipPlayerTests.Slide("b"));
        // The "Then" handler plays this clip while "a" is ending; finishing "a" must not stop it.
        world.FindRequired("gun").GetRequiredComponent<AnimationEventLog>().NextClip = "b";

        player.Play("a");
        world.Advance(16);

        Assert.Equal(["Then@17"], Calls(world));
        Assert.True(player.IsPlayingClip("b"));
        // "b" gets its full 32 frames, so it started at time 0 in the frame that ended "a".
        Assert.Equal(32, world.AdvanceUntil(() => !player.IsPlaying));
        Assert.Equal(-10f, bolt.LocalPosition.X);
    }
}
