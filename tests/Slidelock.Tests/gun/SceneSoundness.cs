using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;

namespace Slidelock.Tests.Gun;

/// <summary>What a hostile player must never leave behind: a part off the map or an exception in the log.</summary>
internal static class SceneSoundness
{
    /// <summary>The objects whose world position, rotation or scale is not a finite number.</summary>
    public static List<string> PartsOffTheMap(World world)
    {
        var bad = new List<string>();
        foreach (var obj in world.Objects)
        {
            var t = obj.Transform;
            var p = t.Position;
            var r = t.Rotation;
            var s = t.LocalScale;
            if (!(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)
                && float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Z) && float.IsFinite(r.W)
                && float.IsFinite(s.X) && float.IsFinite(s.Y) && float.IsFinite(s.Z)))
            {
                bad.Add(obj.Path);
            }
        }

        return bad;
    }

    public static List<string> Exceptions(HeadlessHost host) =>
        host.LogLines.Where(l => l.StartsWith("exception", StringComparison.Ordinal)).ToList();

    public static void AssertSound(HeadlessHost host)
    {
        var off = PartsOffTheMap(host.World);
        Assert.True(off.Count == 0, $"{off.Count} parts off the map, first {string.Join(", ", off.Take(3))}");
        var thrown = Exceptions(host);
        Assert.True(thrown.Count == 0, string.Join(Environment.NewLine, thrown.Take(3)));
    }
}
