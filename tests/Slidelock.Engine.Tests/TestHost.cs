using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;

namespace Slidelock.Engine.Tests;

/// <summary>Headless hosts over scenes built by the test, at 60 frames a second.</summary>
internal static class TestHost
{
    /// <summary>A host with these scenes, scene 0 loaded and started.</summary>
    public static HeadlessHost Started(params Action<World>[] scenes)
    {
        var host = Unstarted(scenes);
        host.Start();
        return host;
    }

    public static HeadlessHost Unstarted(params Action<World>[] scenes)
    {
        var definitions = new List<SceneDefinition>();
        for (var i = 0; i < scenes.Length; i++)
        {
            definitions.Add(new SceneDefinition("scene" + i, scenes[i]));
        }

        return new HeadlessHost(definitions);
    }

    /// <summary>Journal entries of one frame, in order.</summary>
    public static List<string> OfFrame(this List<string> journal, long frame)
    {
        var suffix = "@" + frame;
        return journal.FindAll(e => e.EndsWith(suffix, StringComparison.Ordinal));
    }
}
