/*
 * Checks how the magazine goes out and back in, by a touch on it, the reload button or the release
 * target. Each test starts its own `MechanismFixture`, acts through its host, then reads the
 * static fields of `Prebacaj` and `Repertir`, the counter label, and the clips and sounds. A
 * change locks out the next one for 0.6 s, so a test that makes several changes must step
 * `LockFrames` between them. The last tests switch on one kind of release-control feedback each,
 * through the fixture's configure callback, which runs before the components start.
 */
using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class ReloadTests
{
    /// <summary>
    /// The 0.6 s lock in frames of 1/60 s.
    /// </summary>
    private const int LockFrames = 36;

    [Theory]
    [InlineData(true, 12, 1, "x 1")]
    [InlineData(false, 12, 0, "x 0")]
    [InlineData(false, 0, 0, "x 0")]
    [InlineData(true, 0, 0, "unchanged")]
    [InlineData(true, -2, -2, "unchanged")]
    public void Taking_the_magazine_out_leaves_only_the_chambered_round(bool chambered, int before, int after, string label)
    {
        using var f = MechanismFixture.Start();
        Prebacaj.readyToFire = chambered;
        Prebacaj.countt = before;
        // A marker text: it survives only if the change never writes the label. With a round
        // chambered, 12 becomes 1 and the label is written, while 0 and -2 leave both count and
        // label alone.
        f.Counter.Text = "unchanged";

        f.Tap(f.Magazine);

        Assert.True(Prebacaj.magOut);
        Assert.True(Repertir.outMagazin);
        Assert.Equal(after, Prebacaj.countt);
        Assert.Equal(label, f.Counter.Text);
        Assert.Contains(f.Host.Sounds.Plays, p => p.Source == SoundPaths.MagazineOut.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(7)]
    public void Putting_it_back_fills_the_count_to_capacity_whatever_it_was(int before)
    {
        using var f = MechanismFixture.Start();
        f.Tap(f.Magazine);
        f.Step(LockFrames);
        // Taking the magazine out can't leave 7 here, so the count is forced to show that the
        // refill sets it to 15 rather than adding to it.
        Prebacaj.countt = before;

        f.Tap(f.Magazine);

        Assert.False(Prebacaj.magOut);
        Assert.False(Repertir.outMagazin);
        Assert.Equal(MechanismFixture.Capacity, Prebacaj.countt);
        Assert.Equal("x 15", f.Counter.Text);
        var clips = f.Magazine.GetRequiredComponent<Slidelock.Engine.Animation.ClipPlayer>();
        Assert.True(clips.IsPlayingClip("AlphaSanzerIn"));
        // The out clip's speed is turned to -1 as well, though the in clip is the one playing.
        Assert.Equal(-1f, clips["AlphaSanzerOut"].Speed);
        // The sound isn't expected at once, only within 60 frames; `FramesUntil` throws, and so
        // fails the test, if it never comes.
        f.FramesUntil(() => f.Host.Sounds.Plays.Any(p => p.Source == SoundPaths.MagazineIn.Value), 60);
    }

    /// <summary>A second touch begins this many frames after the first: within 0.6 s it is dropped, after it toggles.</summary>
    [Theory]
    [InlineData(LockFrames - 1, true)]
    [InlineData(LockFrames + 1, false)]
    public void A_change_blocks_the_next_for_six_tenths_of_a_second(int framesLater, bool stillOut)
    {
        using var f = MechanismFixture.Start();
        f.Tap(f.Magazine);
        // A tap runs two frames, so taking them off makes the second touch begin `framesLater`
        // frames after the first: 35 frames is still locked, 37 is free.
        f.Step(framesLater - 2);

        f.Tap(f.Magazine);

        Assert.Equal(stillOut, Prebacaj.magOut);
    }

    [Fact]
    public void The_reload_button_toggles_through_the_same_lock_and_input_lock()
    {
        using var f = MechanismFixture.Start();
        f.ReloadButton.Click();
        Assert.True(Prebacaj.magOut);
        // Clicked again with no frame between, so the lock drops it and the magazine stays out.
        f.ReloadButton.Click();
        Assert.True(Prebacaj.magOut);

        // The time lock must have run out first, or it would hide whether `DisableTouch` does the
        // blocking.
        f.Step(LockFrames + 1);
        f.Reload.DisableTouch(true);
        f.ReloadButton.Click();
        f.Tap(f.Magazine);
        Assert.True(Prebacaj.magOut);

        f.Reload.DisableTouch(false);
        f.ReloadButton.Click();
        Assert.False(Prebacaj.magOut);
    }

    [Fact]
    public void Touches_over_a_widget_or_that_move_onto_the_magazine_do_nothing()
    {
        using var f = MechanismFixture.Start();
        var onMagazine = f.ScreenPointOf(f.Magazine);
        var cover = f.World.FindRequired("Canvas").CreateChild("cover");
        cover.Transform.LocalPosition = new Vector3(onMagazine, 0f);
        // The widget is centred on the magazine's screen point and large enough to take the tap
        // meant for it.
        cover.AddComponent(new Widget { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Size = new Vector2(80f, 80f) });

        // At the covered point itself: an aimed touch would go round the cover.
        f.Host.Tap(onMagazine);
        Assert.False(Prebacaj.magOut);

        cover.SetActive(false);
        // The finger goes down 200 pixels away and is then moved onto the magazine. Where a touch
        // begins decides, not where it ends up.
        f.Press(onMagazine + new Vector2(0f, 200f));
        f.Host.TouchMove(new Vector2(0f, -200f));
        f.Step(3);
        f.Release();
        Assert.False(Prebacaj.magOut);
    }

    [Fact]
    public void The_release_target_toggles_and_a_scene_without_one_gets_one_far_off_under_the_pivot()
    {
        // With `withMagButton` the fixture keeps the control's name and gives it a collider.
        // Otherwise it renames the control, so the lookup by name finds none and the magazine
        // makes its own.
        using (var f = MechanismFixture.Start(withMagButton: true))
        {
            f.Tap(f.World.FindRequired(GunPaths.MagazineRelease.Value));
            Assert.True(Prebacaj.magOut);
        }

        using var bare = MechanismFixture.Start();
        var made = bare.World.FindRequired(GunPaths.MagazineRelease.Value);
        Assert.NotNull(made.GetComponent<BoxCollider>());
        Assert.Equal(330f, made.Transform.Position.X, 3);
    }

    [Fact]
    public void An_empty_magazine_hides_its_top_round_when_its_clip_ends_and_shows_it_when_put_back()
    {
        using var f = MechanismFixture.Start();
        // Set by hand so that the false read further down can only come from taking the magazine
        // out.
        Repertir.firstTimeRep = true;
        f.Tap(f.Magazine);
        Assert.Equal(0, Prebacaj.countt);

        // The top round is hidden when the out clip ends, not at the touch, so the clip needs time
        // to run.
        f.Step(LockFrames);
        Assert.False(f.MagazineBullet.ActiveSelf);
        Assert.False(Repertir.firstTimeRep);

        f.Tap(f.Magazine);
        f.Step(LockFrames);
        Assert.True(f.MagazineBullet.ActiveSelf);
    }

    [Fact]
    public void The_scale_feedback_alternates_one_and_seven_tenths_starting_with_one_in_each_scene()
    {
        // The turn feedback is switched off so that only the scale is at work.
        using var f = MechanismFixture.Start(s => (s.Reload.setttings.rotate, s.Reload.setttings.scale) = (false, true));
        var seen = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            f.ReloadButton.Click();
            // Read straight after the click, with no frame run: the scale is set at once.
            seen.Add(f.ReleaseControl.Transform.LocalScale.X);
            f.Step(LockFrames + 1);
        }

        // Starting the host again builds the scene anew. Three changes gave 1, 0.7, 1, so a fourth
        // in the same scene would give 0.7; reading 1 shows that the alternation starts over.
        f.Host.Start();
        f.ReloadButton.Click();
        seen.Add(f.ReleaseControl.Transform.LocalScale.X);

        Assert.Equal([1f, 0.7f, 1f, 1f], seen);
    }

    [Fact]
    public void The_turn_feedback_presses_in_a_tenth_returns_after_four_tenths_and_later_changes_start_pressed()
    {
        using var f = MechanismFixture.Start(s =>
        {
            s.Reload.setttings.rotate = true;
            s.Reload.setttings.animationValue = 20f;
        });

        f.ReloadButton.Click();
        var pressFrames = 1 + f.FramesUntil(() => Near(MechanismFixture.AngleZ(f.ReleaseControl), -20f));
        // Due after 0.1 s, so a count of 6 or 7 frames passes.
        AssertWithinAFrame(0.1, pressFrames);

        // The return starts 0.4 s after the turn began and itself takes 0.1 s.
        var returnFrames = pressFrames + f.FramesUntil(() => Near(MechanismFixture.AngleZ(f.ReleaseControl), 0f));
        // Counted from the click, not from the end of the press: 0.4 s of waiting and 0.1 s of
        // turning make 30 or 31 frames.
        AssertWithinAFrame(0.5, returnFrames);
        f.Step(LockFrames);

        f.ReloadButton.Click();
        // No frame runs between click and check, so this later change stands at -20 at once
        // instead of turning there over a tenth of a second.
        Assert.Equal(-20f, MechanismFixture.AngleZ(f.ReleaseControl), 2);
    }

    [Fact]
    public void The_blink_feedback_hides_the_release_sprite_for_a_fifth_of_a_second()
    {
        using var f = MechanismFixture.Start(s => (s.Reload.setttings.rotate, s.Reload.setttings.OnOff) = (false, true));
        var sprite = f.ReleaseControl.GetRequiredComponent<SpriteRenderer>();

        f.ReloadButton.Click();
        Assert.False(sprite.Enabled);
        // 12 or 13 frames pass.
        AssertWithinAFrame(0.2, f.FramesUntil(() => sprite.Enabled));
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    /// <summary>
    /// An effect may show up to one frame late but not early, because it can only appear on a frame
    /// at or after its due time. The 1e-4 covers rounding in the float frame time.
    /// </summary>
    private static void AssertWithinAFrame(double seconds, int frames)
    {
        var elapsed = frames * (double)MechanismFixture.FrameSeconds;
        Assert.InRange(elapsed, seconds - 1e-4, seconds + MechanismFixture.FrameSeconds + 1e-4);
    }
}
