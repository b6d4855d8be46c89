using Slidelock.Engine.Hosting;

namespace Slidelock.Tests.Gun;

/// <summary>What a hostile player must never leave behind: a part off the map or an exception in the log.</summary>
internal static class SceneSoundness
{
    public static void AssertSound(HeadlessHost host)
    {
        var off = RandomPlayer.PartsOffTheMap(host.World);
        Assert.True(off.Count == 0, $"{off.Count} parts off the map, first {string.Join(", ", off.Take(3))}");
        var thrown = host.LogLines.Where(l => l.StartsWith("exception", StringComparison.Ordinal)).Take(3);
        Assert.True(!thrown.Any(), string.Join(Environment.NewLine, thrown));
    }
}
