/*
 * Drives the door of `MechanismFixture`, whose two-second clip slides a leaf from x 0 to x 1, and
 * reads the leaf's position to see whether a touch opened it, was ignored or closed it.
 */
namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class PlaySingleAnimTests
{
    /// <summary>
    /// `MechanismFixture.DoorClipSeconds` in frames: 2 s at 60 frames a second.
    /// </summary>
    private const int ClipFrames = 120;

    [Fact]
    public void A_touch_opens_touches_during_the_clip_are_ignored_and_the_next_closes_from_the_end()
    {
        using var f = MechanismFixture.Start();
        var leaf = f.World.FindRequired("parts/pivot/door/leaf").Transform;

        f.Tap(f.Door);
        f.Step(ClipFrames / 2);
        var halfOpen = leaf.LocalPosition.X;
        Assert.InRange(halfOpen, 0.4f, 0.6f);
        f.Tap(f.Door);
        Assert.True(leaf.LocalPosition.X > halfOpen);

        f.Step(ClipFrames);
        Assert.Equal(1f, leaf.LocalPosition.X, 3);

        f.Tap(f.Door);
        Assert.InRange(leaf.LocalPosition.X, 0.95f, 1f);
        f.Step(ClipFrames + 2);
        Assert.Equal(0f, leaf.LocalPosition.X, 3);
    }

    /// <summary>Touches come back once the clip's length has passed since the play started, within a frame.</summary>
    [Theory]
    [InlineData(ClipFrames - 1, false)]
    [InlineData(ClipFrames + 1, true)]
    public void Touches_come_back_after_the_clip_length(int framesLater, bool closes)
    {
        using var f = MechanismFixture.Start();
        var leaf = f.World.FindRequired("parts/pivot/door/leaf").Transform;
        f.Tap(f.Door);
        // The first tap already ran two frames, so the second touch begins exactly `framesLater`
        // frames after the first.
        f.Step(framesLater - 2);

        f.Tap(f.Door);
        f.Step(3);

        // An ignored touch leaves the leaf resting at 1, as the opening clip runs out during these
        // last frames.
        Assert.Equal(closes, leaf.LocalPosition.X < 0.99f && f.Door.GetRequiredComponent<Slidelock.Engine.Animation.ClipPlayer>().IsPlaying);
    }
}
