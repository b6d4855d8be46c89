/*
 * Checks the ways a CameraView comes by its Source: a builder run at the first read, a camera
 * assigned outright, or a builder run on another thread through BuildAway. BuildAway is called
 * repeatedly as a poll: the first call starts the work, and a later one returns true once the
 * camera can be taken up. Between calls the tests watch IsBuildingAway rather than step frames.
 */
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Tests;

/// <summary>A view's source built on demand, or away from the frame: once, read only when done, a failure logged.</summary>
public sealed class CameraViewTests
{
    /// <summary>
    /// Limits both the builder's wait at the gate and the test's wait for it, so a failed assertion
    /// before the gate opens cannot leave the builder blocked forever.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_source_built_on_demand_is_built_once_at_the_first_ask_and_a_given_one_drops_the_builder()
    {
        var builds = 0;
        var built = new Camera();
        Camera Build()
        {
            builds++;
            return built;
        }

        var view = new CameraView { BuildSource = Build };
        Assert.True(view.HasSource);
        Assert.False(view.SourceBuilt);
        Assert.Equal(0, builds);
        Assert.Same(built, view.Source);
        Assert.Same(built, view.Source);
        Assert.Equal(1, builds);
        Assert.True(view.SourceBuilt);

        var given = new Camera();
        var other = new CameraView { BuildSource = Build };
        other.Source = given;
        Assert.Same(given, other.Source);
        // Both views share Build, so a count still at 1 shows that the assigned camera kept the
        // second view from calling it.
        Assert.Equal(1, builds);
        Assert.False(new CameraView().HasSource);
    }

    [Fact]
    public void A_source_built_away_is_taken_up_only_once_done_and_built_once()
    {
        using var host = TestHost.Started(_ => { });
        using var gate = new ManualResetEventSlim(false);
        var builds = 0;
        var camera = new World([], host.World.Platform).CreateObject("apart").AddComponent(new Camera());
        var view = host.World.CreateObject("view").AddComponent(new CameraView
        {
            BuildsAway = true,
            BuildSource = () =>
            {
                Interlocked.Increment(ref builds);
                // Holds the build open so that the assertions below see it in progress.
                gate.Wait(Bound);
                return camera;
            },
        });

        Assert.False(view.BuildAway());
        Assert.True(view.IsBuildingAway);
        // Asking again mid-build must not start another; the count of 1 at the end proves it.
        Assert.False(view.BuildAway());
        Assert.False(view.SourceBuilt);
        Assert.True(view.HasSource);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => !view.IsBuildingAway, Bound));
        Assert.True(view.BuildAway());
        Assert.Same(camera, view.Source);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void A_build_away_that_fails_is_logged_and_leaves_the_view_without_a_source()
    {
        using var host = TestHost.Started(_ => { });
        var view = host.World.CreateObject("view").AddComponent(new CameraView
        {
            BuildsAway = true,
            BuildSource = () => throw new InvalidOperationException("no model"),
        });

        view.BuildAway();
        Assert.True(SpinWait.SpinUntil(() => !view.IsBuildingAway, Bound));
        Assert.False(view.BuildAway());
        Assert.False(view.HasSource);
        // A failed build is not retried: a second attempt would log again and break the
        // single-line check below.
        Assert.False(view.BuildAway());
        Assert.Single(host.LogLines, l => l.Contains("view", StringComparison.Ordinal) && l.Contains("no model", StringComparison.Ordinal));
    }
}
