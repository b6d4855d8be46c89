using System.Diagnostics;
using System.Text.Json;

namespace Slidelock.Bench.Window;

/// <summary>
/// The <c>first-frame</c> mode: starts the game as the app does, on the menu, and stops after one frame. Prints the
/// monotonic clock (shared by every process on the machine) when that frame was drawn and when it was shown, so the
/// process that started this one can take its own start time from them.
/// </summary>
public static class FirstFrameRun
{
    public static int Run(WindowRunOptions run)
    {
        long drawn = 0;
        using var game = new WindowGame(run with { Scene = 0, Frames = 1 }, null, _ => drawn = drawn == 0 ? Stopwatch.GetTimestamp() : drawn);
        game.Window.Run(game.World);
        var shown = Stopwatch.GetTimestamp();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;

        using var stdout = Console.OpenStandardOutput();
        using (var w = new Utf8JsonWriter(stdout))
        {
            w.WriteStartObject();
            w.WriteNumber("drawnTimestamp", drawn);
            w.WriteNumber("shownTimestamp", shown);
            w.WriteNumber("timestampFrequency", Stopwatch.Frequency);
            w.WriteNumber("processStartToShownMs", Math.Round(sinceStart.TotalMilliseconds, 1));
            w.WriteEndObject();
        }

        Console.WriteLine();
        return 0;
    }
}
