namespace Slidelock.Engine.Raylib.Tests;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];

    [Theory]
    // A new window: the default size at the screen's scale, centred on the first monitor.
    [InlineData(null, 1f, 320, 180, 1280, 720, false)]
    [InlineData(null, 1.25f, 160, 90, 1600, 900, false)]
    [InlineData(null, 1.5f, 96, 54, 1728, 972, false)]
    // Where it was, on either monitor, full screen remembered too.
    [InlineData("100 50 1000 600 0", 2f, 100, 50, 1000, 600, false)]
    [InlineData("2000 100 1600 900 1", 1f, 2000, 100, 1600, 900, true)]
    // Larger than its monitor: brought down to it and moved onto it.
    [InlineData("1000 0 3000 2000 0", 1f, 1920, 0, 2560, 1440, false)]
    // Too small, or its monitor gone: the minimum, or centred on the first monitor.
    [InlineData("10 10 20 10 0", 1f, 10, 10, 320, 180, false)]
    [InlineData("5000 3000 800 450 0", 1f, 560, 315, 800, 450, false)]
    public void The_window_opens_where_it_was_if_that_fits_the_desktop_else_centred_at_the_screen_scale(string? saved, float scale, int x, int y, int width, int height, bool fullscreen)
    {
        var last = saved is null ? (WindowGeometry?)null : Parse(saved);
        var got = WindowPlacement.Choose(last, 1280, 720, scale, TwoMonitors);
        Assert.Equal(new WindowGeometry(x, y, width, height, fullscreen), got);
    }

    [Fact]
    public void A_scaled_default_that_would_overflow_a_small_monitor_keeps_its_shape_inside_it()
    {
        var got = WindowPlacement.Choose(null, 1280, 720, 2f, [new MonitorArea(0, 0, 1366, 768)]);
        Assert.Equal(16f / 9f, got.Width / (float)got.Height, 2);
        Assert.True(got.Width <= 1366 && got.Height <= 768 && got.X >= 0 && got.Y >= 0);
    }

    private static WindowGeometry Parse(string text)
    {
        var p = Array.ConvertAll(text.Split(' '), int.Parse);
        return new WindowGeometry(p[0], p[1], p[2], p[3], p[4] != 0);
    }
}
