/*
 * Checks how CameraView gets its Source: from the BuildSource callback on the first read, then
 * from the kept camera, or from a camera assigned directly, in which case the callback is not run.
 */
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Tests;

public class CameraViewTests
{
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
        // Both views share the builder and its counter, so the count staying at 1 shows that
        // reading the assigned source ran nothing.
        var other = new CameraView { BuildSource = Build };
        other.Source = given;
        Assert.Same(given, other.Source);
        Assert.Equal(1, builds);
        Assert.False(new CameraView().HasSource);
    }
}
