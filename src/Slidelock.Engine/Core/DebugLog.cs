namespace Slidelock.Engine.Core;

/// <summary>The engine's debug log: every line goes to the sinks (stderr, the log file) and is kept for the script driver.</summary>
public sealed class DebugLog
{
    private readonly List<string> recent = [];
    private readonly List<Action<string>> sinks = [];

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    public void Write(string line)
    {
        if (recent.Count < 10_000)
        {
            recent.Add(line);
        }

        foreach (var sink in sinks)
        {
            try
            {
                sink(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game.
            }
        }
    }

    /// <summary>Lines written since the last call.</summary>
    public List<string> TakeRecent()
    {
        var copy = new List<string>(recent);
        recent.Clear();
        return copy;
    }
}
