/*
 * Checks the camera zoom: how long it lasts, when the button's label flips and what may start it.
 * The tests call mZoom directly for timing, and use taps and the button to learn which inputs
 * reach it. The label tells the state, "+" while zoomed out and "-" once zoomed in.
 */
using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Engine.Physics;

namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class CameraInTests
{

    /// <summary>A zoom lasts a third of the duration, from the frame it starts in; the label changes only at its end.</summary>
    [Theory]
    [InlineData(1.5f, 0.5)]
    [InlineData(0.9f, 0.3)]
    [InlineData(3f, 1.0)]
    public void A_zoom_in_then_out_moves_and_sizes_the_camera_and_flips_the_label(float duration, double seconds)
    {
        using var f = MechanismFixture.Start(s => s.Zoom.duration = duration);
        var camera = f.MainCamera.GetRequiredComponent<Camera>();
        // The pose before the zoom is kept, as zooming out has to return exactly to it.
        var (home, normal, zoomed) = (camera.Transform.Position, camera.OrthographicSize, f.Zoom.endPos);

        f.Zoom.mZoom();
        Assert.Equal("+", f.ZoomLabel.Text);
        // The frame in which the zoom starts counts as well, hence the added 1. A duration of 1.5
        // must give 0.5 s, or 30 frames.
        AssertWithinAFrame(seconds, 1 + f.FramesUntil(() => Near(camera.Transform.Position, zoomed) && camera.OrthographicSize == f.Zoom.zoomedSize));
        Assert.Equal("+", f.ZoomLabel.Text);
        f.Step();
        Assert.Equal("-", f.ZoomLabel.Text);

        // A full second passes before the next call, beyond the half second in which a repeated
        // zoom is ignored.
        f.Step(60);
        f.Zoom.mZoom();
        AssertWithinAFrame(seconds, 1 + f.FramesUntil(() => Near(camera.Transform.Position, home) && camera.OrthographicSize == normal));
        f.Step();
        Assert.Equal("+", f.ZoomLabel.Text);
    }

    [Fact]
    public void A_zoom_within_half_a_second_of_the_last_start_is_ignored()
    {
        using var f = MechanismFixture.Start();
        var camera = f.MainCamera.GetRequiredComponent<Camera>();
        var normal = camera.OrthographicSize;
        f.Zoom.mZoom();
        // 29 frames are 0.48 s, just inside the half second, so the next call must do nothing; 5
        // frames later the first zoom has ended undisturbed and a further call is accepted.
        f.Step(29);
        f.Zoom.mZoom();
        f.Step(5);
        Assert.Equal("-", f.ZoomLabel.Text);
        Assert.Equal(f.Zoom.zoomedSize, camera.OrthographicSize);

        f.Zoom.mZoom();
        f.Step(40);
        Assert.Equal("+", f.ZoomLabel.Text);
        Assert.Equal(normal, camera.OrthographicSize);
    }

    /// <summary>The zoom's own touch target sits behind the cameras: no touch on the view reaches it, only the button.</summary>
    [Fact]
    public void No_touch_on_the_view_zooms_and_the_button_does()
    {
        using var f = MechanismFixture.Start();
        var collider = f.MainCamera.GetRequiredComponent<BoxCollider>();
        var screen = f.World.Platform.Screen.Size;
        // Tapped through both cameras, because each maps the collider's centre to its own point on
        // the screen.
        foreach (var camera in new[] { f.MainCamera.GetRequiredComponent<Camera>(), f.OptionsCamera })
        {
            f.Host.Tap(camera.WorldToScreenPoint(collider.WorldCenter, screen));
            f.Step(40);
        }

        Assert.Equal("+", f.ZoomLabel.Text);
        f.World.FindRequired(HudPaths.ZoomButton.Value).GetRequiredComponent<Slidelock.Engine.Widgets.Button>().Click();
        f.Step(40);
        Assert.Equal("-", f.ZoomLabel.Text);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    private static void AssertWithinAFrame(double seconds, int frames)
    {
        // Allows the exact time or up to one frame more, with 1e-4 s for rounding on either side.
        var elapsed = frames * (double)MechanismFixture.FrameSeconds;
        Assert.InRange(elapsed, seconds - 1e-4, seconds + MechanismFixture.FrameSeconds + 1e-4);
    }
}
