/*
 * Checks how a ClipPlayer starts, advances, stops and wraps clips, and how tracks write to the
 * objects they name. Gun builds a player with a child "bolt", and Slide gives a clip that moves
 * it; the event tests use both helpers too. Play applies the first pose at once, and later poses
 * come from World.Advance, at 1/64 s a frame. The 0.5 s clip therefore takes 32 frames at speed 1.
 */
using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class AnimationClipPlayerTests
{
    /// <summary>A world with "gun" (a clip player holding <paramref name="clips"/> and an event log) and its child "bolt".</summary>
    internal static (World World, ClipPlayer Player, Transform Bolt) Gun(params AnimationClip[] clips)
    {
        // Assigned inside the set-up callback, which has run by the time Create returns; that is
        // why it can be used with "!" below.
        ClipPlayer? player = null;
        var world = AnimationTestWorld.Create(w =>
        {
            var gun = w.CreateObject("gun");
            gun.CreateChild("bolt");
            player = gun.AddComponent<ClipPlayer>();
            gun.AddComponent<AnimationEventLog>();
            foreach (var clip in clips)
            {
                player.AddClip(clip);
            }
        });
        return (world, player!, world.FindRequired("gun/bolt").Transform);
    }

    /// <summary>Half a second moving "bolt" from x 0 to x −10.</summary>
    internal static AnimationClip Slide(string name = "slide", ClipWrapMode wrap = ClipWrapMode.Once) =>
        AnimationClip.Build(name, 0.5f).Position("bolt", Axis.X, (0f, 0f), (0.5f, -10f)).Wrap(wrap).Done();

    [Fact]
    public void A_clip_shows_its_start_pose_at_once_moves_with_frame_time_and_stops_on_its_final_pose()
    {
        var (world, player, bolt) = Gun(Slide());
        // Sets y and z to values of their own, to show that a curve on x leaves them alone; x is
        // replaced by the first key.
        bolt.LocalPosition = new Vector3(3f, 1f, 2f);

        player.Play("slide");
        Assert.Equal(new Vector3(0f, 1f, 2f), bolt.LocalPosition);
        Assert.True(player.IsPlaying && player.IsPlayingClip("slide") && player["slide"].Enabled);

        // 16 frames are 0.25 s, half of the clip.
        world.Advance(16);
        Assert.Equal(-5f, bolt.LocalPosition.X, 4);
        Assert.Equal(0.25f, player["slide"].Time);
        Assert.Equal(0.5f, player["slide"].NormalizedTime);
        Assert.Equal(0.5f, player["slide"].Length);

        Assert.Equal(16, world.AdvanceUntil(() => !player.IsPlaying));
        Assert.Equal(-10f, bolt.LocalPosition.X);
        // Ending resets the time to 0 but leaves the object on the last pose.
        Assert.Equal(0f, player["slide"].Time);
        Assert.False(player["slide"].Enabled);
        world.Advance(5);
        Assert.Equal(new Vector3(-10f, 1f, 2f), bolt.LocalPosition);
    }

    /// <summary>
    /// The frame count is 32 divided by the size of the speed: 16 at 2, 64 at 0.5. With a negative
    /// speed and the time still 0, Play begins at the end, so x starts at -10.
    /// </summary>
    [Theory]
    [InlineData(2f, 16, 0f, -10f)]
    [InlineData(0.5f, 64, 0f, -10f)]
    [InlineData(-1f, 32, -10f, 0f)]
    [InlineData(-2f, 16, -10f, 0f)]
    public void Speed_scales_the_run_and_a_negative_speed_plays_from_the_end_back_to_the_start(float speed, int frames, float startX, float endX)
    {
        var (world, player, bolt) = Gun(Slide());
        player["slide"].Speed = speed;

        player.Play("slide");
        Assert.Equal(startX, bolt.LocalPosition.X);

        Assert.Equal(frames, world.AdvanceUntil(() => !player.IsPlaying));
        Assert.Equal(endX, bolt.LocalPosition.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_started_inside_a_frame_runs_the_same_whether_its_player_updates_before_or_after_the_caller(bool starterFirst)
    {
        ClipPlayer? player = null;
        var world = AnimationTestWorld.Create(w =>
        {
            // The order in which the objects are created decides which of the two updates first.
            if (starterFirst)
            {
                w.CreateObject("starter").AddComponent(new AnimationStarter { AtFrame = 5, Clip = "slide" });
            }

            var gun = w.CreateObject("gun");
            gun.CreateChild("bolt");
            player = gun.AddComponent<ClipPlayer>();
            player.AddClip(Slide());
            if (!starterFirst)
            {
                w.CreateObject("starter").AddComponent(new AnimationStarter { AtFrame = 5, Clip = "slide" });
            }
        });

        world.Advance(3);
        Assert.False(player!.IsPlaying);
        // This is frame 5, in which the starter calls Play. The time must still be 0 afterwards,
        // even when the player updates later in the same frame.
        world.Advance(1);
        Assert.Equal(0f, player["slide"].Time);
        world.Advance(8);
        // Eight further frames at 1/64 s are 0.125 s in both orders.
        Assert.Equal(0.125f, player["slide"].Time);
    }

    [Fact]
    public void Play_starts_from_a_time_set_while_stopped_and_otherwise_from_the_start()
    {
        var (world, player, bolt) = Gun(Slide());
        player.Play("slide");
        world.Advance(8);

        // Interrupting a clip and starting it part-way through.
        player.Stop();
        Assert.Equal(0f, player["slide"].Time);
        // Must follow Stop, which sets the time back to 0.
        player["slide"].Time = 0.25f;
        player.Play("slide");
        Assert.Equal(-5f, bolt.LocalPosition.X, 4);
        // Starting at 0.25 s leaves 0.25 s to run, so 16 frames.
        Assert.Equal(16, world.AdvanceUntil(() => !player.IsPlaying));

        // Setting the time while playing seeks; a later play still starts over.
        player.Play("slide");
        world.Advance(4);
        player["slide"].Time = 0.375f;
        world.Advance(1);
        // The seek takes effect from the next frame, which adds its own length to the time set.
        Assert.Equal(0.375f + AnimationTestWorld.Frame, player["slide"].Time);
        // The clip is still playing here, so the time it has reached is not a prepared start and
        // Play goes back to 0.
        player.Play("slide");
        Assert.Equal(0f, bolt.LocalPosition.X);
        Assert.Equal(32, world.AdvanceUntil(() => !player.IsPlaying));
    }

    [Fact]
    public void Playing_a_clip_stops_the_other_and_leaves_its_state_as_it_was_prepared()
    {
        var lift = AnimationClip.Build("in", 0.25f).Position("bolt", Axis.Y, (0f, 0f), (0.25f, 4f)).Done();
        var (world, player, bolt) = Gun(Slide("out"), lift);
        player.Play("out");
        world.Advance(8);

        var outClip = player["out"];
        // Set while "out" is still playing; starting "in" stops "out" but must keep both values,
        // ready for its next run.
        outClip.Speed = -1f;
        outClip.Time = outClip.Length;
        player.Play("in");
        Assert.True(player.IsPlayingClip("in"));
        Assert.False(outClip.Enabled);
        Assert.Equal((0.5f, -1f), (outClip.Time, outClip.Speed));

        // Stopping a clip by name has no effect on a different one that is playing.
        player.Stop("out");
        Assert.True(player.IsPlayingClip("in"));
        Assert.Equal(16, world.AdvanceUntil(() => !player.IsPlaying));
        Assert.Equal(4f, bolt.LocalPosition.Y);

        player.Play("out");
        // The prepared time 0.5 and speed -1 make the clip begin at its last key and run back to
        // 0.
        Assert.Equal(-10f, bolt.LocalPosition.X);
        Assert.Equal(32, world.AdvanceUntil(() => !player.IsPlaying));
        Assert.Equal(0f, bolt.LocalPosition.X);
    }

    /// <summary>
    /// 40 frames are 0.625 s, 0.125 s past the end. Once stops and resets the time, Loop carries
    /// the 0.125 s into the next pass (x -2.5), and ClampForever holds the end and still counts as
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Once, false, -10f, 0f)]
    [InlineData(ClipWrapMode.Loop, true, -2.5f, 0.125f)]
    [InlineData(ClipWrapMode.ClampForever, true, -10f, 0.5f)]
    public void The_wrap_mode_decides_what_follows_the_end(ClipWrapMode wrap, bool playing, float x, float time)
    {
        var (world, player, bolt) = Gun(Slide(wrap: wrap));
        player.Play("slide");

        world.Advance(40);

        Assert.Equal(playing, player.IsPlaying);
        Assert.Equal(x, bolt.LocalPosition.X, 4);
        Assert.Equal(time, player["slide"].Time, 5);
    }

    [Fact]
    public void Euler_scale_rotation_stepped_and_active_tracks_drive_their_objects()
    {
        var clip = AnimationClip.Build("all", 1f)
            .Euler("", Axis.Z, (0f, 0f), (1f, -40f))
            .Scale("bolt", (0f, Vector3.One), (1f, new Vector3(3f)))
            .Curve("bolt", ClipProperty.PositionY, CurveInterpolation.Step, (0f, 0f), (0.5f, 2f))
            .Rotation("hammer", (0f, Quaternion.Identity), (1f, EulerAngles.AboutZ(90f)))
            .Active("flash", (0f, true), (0.5f, false))
            .Done();
        ClipPlayer? player = null;
        var world = AnimationTestWorld.Create(w =>
        {
            var gun = w.CreateObject("gun");
            // The clip turns only z, so these 30 degrees about y must survive.
            gun.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
            gun.CreateChild("bolt");
            gun.CreateChild("hammer");
            // Starts inactive, so that being active later proves the track switched it on.
            gun.CreateChild("flash").SetActive(false);
            player = gun.AddComponent<ClipPlayer>();
            player.AddClip(clip);
        });
        var gunT = world.FindRequired("gun").Transform;
        var bolt = world.FindRequired("gun/bolt").Transform;

        player!.Play("all");
        // At 0.25 s z is -10, read back as 350; the scale is 1 + 0.25 × 2 = 1.5; the rotation is a
        // quarter of 90. The stepped curve still holds its first key.
        world.Advance(16);
        AssertNear(new Vector3(0f, 30f, 350f), gunT.LocalEulerAngles);
        AssertNear(new Vector3(1.5f), bolt.LocalScale);
        Assert.Equal(0f, bolt.LocalPosition.Y);
        Assert.Equal(22.5f, world.FindRequired("gun/hammer").Transform.LocalEulerAngles.Z, 3);
        Assert.True(world.FindRequired("gun/flash").ActiveSelf);

        // At 0.75 s z is -30 (330) and the rotation 67.5; the stepped and active tracks have
        // passed their keys at 0.5 s.
        world.Advance(32);
        AssertNear(new Vector3(0f, 30f, 330f), gunT.LocalEulerAngles);
        Assert.Equal(2f, bolt.LocalPosition.Y);
        Assert.Equal(67.5f, world.FindRequired("gun/hammer").Transform.LocalEulerAngles.Z, 3);
        Assert.False(world.FindRequired("gun/flash").ActiveSelf);
    }

    [Fact]
    public void A_missing_clip_throws_and_a_missing_target_is_logged_once_while_the_rest_plays()
    {
        var clip = AnimationClip.Build("half", 0.5f)
            .Position("nowhere", Axis.X, (0f, 0f), (0.5f, 1f))
            .Position("bolt", Axis.X, (0f, 0f), (0.5f, -10f))
            .Done();
        var (world, player, bolt) = Gun(clip);
        // Empties the log first, so that the count below covers the two runs only.
        world.Log.TakeRecent();

        Assert.Throws<MissingReferenceException>(() => player.Play("absent"));
        Assert.Throws<MissingReferenceException>(() => player["absent"]);
        // GetState answers null for an unknown clip, where Play and the indexer throw.
        Assert.Null(player.GetState("absent"));

        player.Play("half");
        world.Advance(40);
        player.Play("half");
        world.Advance(40);

        Assert.Equal(-10f, bolt.LocalPosition.X);
        // Two runs of 40 frames give one line in all, not one per frame or per Play.
        Assert.Single(world.Log.TakeRecent(), line => line.Contains("\"nowhere\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Clips_refuse_conflicting_tracks_and_keys_out_of_order()
    {
        // Both tracks would write the rotation of the same object.
        Assert.Throws<ArgumentException>(() => AnimationClip.Build("x", 1f)
            .Euler("", Axis.Z, (0f, 0f))
            .Rotation("", (0f, Quaternion.Identity))
            .Done());
        // A single-axis track and a whole-vector track on the same path both write x.
        Assert.Throws<ArgumentException>(() => AnimationClip.Build("x", 1f)
            .Position("a", Axis.X, (0f, 0f))
            .Position("a", (0f, Vector3.Zero))
            .Done());
        // Thrown without a call to Done, so the key order is checked as the track is added; a
        // track with no keys is refused in the same way.
        Assert.Throws<ArgumentException>(() => AnimationClip.Build("x", 1f).Position("a", Axis.X, (0.5f, 0f), (0.2f, 1f)));
        Assert.Throws<ArgumentException>(() => AnimationClip.Build("x", 1f).Position("a", Axis.X));
    }

    /// <summary>
    /// Allows an error below 0.001, since angles and scales pass through floating-point
    /// conversions.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
