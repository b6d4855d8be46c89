using System.Numerics;
using Slidelock.Engine.Physics;

namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class CameraInTests
{
    private static readonly Vector3 Home = new(0f, 0f, 50f);
    private static readonly Vector3 Zoomed = new(-3.5f, 1.5f, 50f);

    /// <summary>A zoom lasts a third of the duration, from the frame it starts in; the label changes only at its end.</summary>
    [Theory]
    [InlineData(1.5f, 0.5)]
    [InlineData(0.9f, 0.3)]
    [InlineData(3f, 1.0)]
    public void A_zoom_in_then_out_moves_and_sizes_the_camera_and_flips_the_label(float duration, double seconds)
    {
        using var f = MechanismFixture.Start(s => s.Zoom.duration = duration);
        var camera = f.MainCamera.GetRequiredComponent<Camera>();

        f.Zoom.mZoom();
        Assert.Equal("+", f.ZoomLabel.Text);
        AssertWithinAFrame(seconds, 1 + f.FramesUntil(() => Near(camera.Transform.Position, Zoomed) && camera.OrthographicSize == 6f));
        Assert.Equal("+", f.ZoomLabel.Text);
        f.Step();
        Assert.Equal("-", f.ZoomLabel.Text);

        f.Step(60);
        f.Zoom.mZoom();
        AssertWithinAFrame(seconds, 1 + f.FramesUntil(() => Near(camera.Transform.Position, Home) && camera.OrthographicSize == 10f));
        f.Step();
        Assert.Equal("+", f.ZoomLabel.Text);
    }

    [Fact]
    public void A_zoom_within_half_a_second_of_the_last_start_is_ignored()
    {
        using var f = MechanismFixture.Start();
        var camera = f.MainCamera.GetRequiredComponent<Camera>();
        f.Zoom.mZoom();
        f.Step(29);
        f.Zoom.mZoom();
        f.Step(5);
        Assert.Equal("-", f.ZoomLabel.Text);
        Assert.Equal(6f, camera.OrthographicSize);

        f.Zoom.mZoom();
        f.Step(40);
        Assert.Equal("+", f.ZoomLabel.Text);
        Assert.Equal(10f, camera.OrthographicSize);
    }

    [Fact]
    public void A_touch_on_its_collider_through_the_options_camera_zooms()
    {
        using var f = MechanismFixture.Start();
        var collider = f.MainCamera.GetRequiredComponent<BoxCollider>();
        var point = f.OptionsCamera.WorldToScreenPoint(collider.WorldCenter, f.World.Platform.Screen.Size);

        f.Host.Tap(point);
        f.Step(40);

        Assert.Equal("-", f.ZoomLabel.Text);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    private static void AssertWithinAFrame(double seconds, int frames)
    {
        var elapsed = frames * (double)MechanismFixture.FrameSeconds;
        Assert.InRange(elapsed, seconds - 1e-4, seconds + MechanismFixture.FrameSeconds + 1e-4);
    }
}
