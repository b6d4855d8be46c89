using System.Diagnostics;
using System.Text.Json;

namespace Slidelock.Bench.Window;

/// <summary>
/// Cold start: fresh processes of the Release app told to stop after one frame, timed from start to exit (nothing
/// subtracted: runtime start, sound synthesis, window and GL context, the menu's first frame, report, tear-down); and
/// fresh processes of the bench's <c>first-frame</c> mode, which starts the game the same way and says when that first
/// frame was drawn and shown.
/// </summary>
public sealed class ColdStart(Programs programs, int runs, string work)
{
    /// <summary>Writes the figures; returns the median whole-process time of the app in milliseconds.</summary>
    public double Write(Utf8JsonWriter w)
    {
        var whole = new List<double>();
        var drawn = new List<double>();
        var shown = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var folder = Path.Combine(work, $"cold-{i}");
            Directory.CreateDirectory(folder);
            var app = ChildProcess.Run(programs.App, ["--frames", "1", "--report", Path.Combine(folder, "report.json"), "--prefs", Path.Combine(folder, "prefs.json"), "--data", Path.Combine(folder, "data")])
                .Checked("the app");
            whole.Add(app.ElapsedMs);

            var bench = ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "first-frame", "--prefs", Path.Combine(folder, "prefs-bench.json"), "--data", Path.Combine(folder, "data-bench")])
                .Checked("the bench's first-frame run");
            using var doc = JsonDocument.Parse(bench.Output);
            var root = doc.RootElement;
            drawn.Add(Since(bench.StartTimestamp, root.GetProperty("drawnTimestamp").GetInt64()));
            shown.Add(Since(bench.StartTimestamp, root.GetProperty("shownTimestamp").GetInt64()));
        }

        w.WriteStartObject("coldStart");
        w.WriteString("appCommand", "Slidelock.App --frames 1 --report FILE (fresh prefs and data each run)");
        Series(w, "appWholeProcessMs", whole);
        w.WriteString("firstFrameCommand", "Slidelock.Bench first-frame (the app's start-up sequence, timestamps at the first frame)");
        Series(w, "spawnToFirstFrameDrawnMs", drawn);
        Series(w, "spawnToFirstFrameShownMs", shown);
        w.WriteEndObject();
        return MedianOf(whole);
    }

    private static double Since(long start, long then) => (then - start) * 1000.0 / Stopwatch.Frequency;

    private static void Series(Utf8JsonWriter w, string name, List<double> values)
    {
        w.WriteStartObject(name);
        w.WriteNumber("first", Math.Round(values[0], 1));
        w.WriteNumber("median", Math.Round(MedianOf(values), 1));
        w.WriteNumber("min", Math.Round(values.Min(), 1));
        w.WriteNumber("max", Math.Round(values.Max(), 1));
        w.WriteStartArray("runs");
        foreach (var v in values)
        {
            w.WriteNumberValue(Math.Round(v, 1));
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static double MedianOf(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
