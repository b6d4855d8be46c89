namespace Slidelock.Engine.Core;

/// <summary>
/// The engine's debug log: every line goes to the sinks (stderr, the log file) and is kept for the script driver.
/// Lines may come from any thread (work done on other cores logs too); each is written whole, one at a time.
/// </summary>
public sealed class DebugLog
{
    private readonly List<string> recent = [];
    private readonly List<Action<LogLevel, string>> sinks = [];
    private readonly Lock gate = new();

    public void AddSink(Action<string> sink) => AddSink((_, line) => sink(line));

    /// <summary>A sink that is told each line's level too (the log file writes it beside the time).</summary>
    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public void Write(string line) => Write(LogLevel.Info, line);

    /// <summary>Something the player may notice: a device missing, a file that could not be written.</summary>
    public void Warn(string line) => Write(LogLevel.Warning, line);

    /// <summary>Something went wrong in the game itself: an exception.</summary>
    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (recent.Count < 10_000)
            {
                recent.Add(line);
            }

            foreach (var sink in sinks)
            {
                try
                {
                    sink(level, line);
                }
                catch (IOException)
                {
                    // A full disk must not stop the game.
                }
            }
        }
    }

    /// <summary>Lines written since the last call.</summary>
    public List<string> TakeRecent()
    {
        lock (gate)
        {
            var copy = new List<string>(recent);
            recent.Clear();
            return copy;
        }
    }
}
