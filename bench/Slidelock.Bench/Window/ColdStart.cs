using System.Diagnostics;
using System.Text.Json;

namespace Slidelock.Bench.Window;

/// <summary>
/// Cold start: fresh processes of the Release app told to stop after one frame, timed from start to exit (nothing
/// subtracted: runtime start, sound synthesis, window and GL context, the menu's first frame, report, tear-down); and
/// fresh processes of the bench's <c>first-frame</c> mode, which starts the game the same way and says when that first
/// frame was drawn and shown.
/// </summary>
public sealed class ColdStart(Programs programs, int runs, string work, string menuDump)
{
    /// <summary>Writes the figures; returns the medians of the app's start to its first frame and of that over the fair peer's.</summary>
    public (double FirstFrameMs, double Ratio) Write(Utf8JsonWriter w)
    {
        var whole = new List<double>();
        var first = new List<double>();
        var peerWhole = new List<double>();
        var peerFirst = new List<double>();
        var fonts = Path.Combine(programs.Root, "src/Slidelock/content/fonts");
        for (var i = 0; i < runs; i++)
        {
            var folder = Path.Combine(work, $"cold-{i}");
            Directory.CreateDirectory(folder);
            var report = Path.Combine(folder, "report.json");
            var app = ChildProcess.Run(programs.App, ["--frames", "1", "--report", report, "--prefs", Path.Combine(folder, "prefs.json"), "--data", Path.Combine(folder, "data")])
                .Checked("the app");
            whole.Add(app.ElapsedMs);
            first.Add(StartToFirstFrame(report));

            var peerReport = Path.Combine(folder, "peer.json");
            var peer = ChildProcess.Run(programs.Peer, ["--scene-dump", menuDump, "--frames", "1", "--fps", "0", "--no-msaa", "--output", peerReport,
                "--font", Path.Combine(fonts, "DejaVuSans.ttf"), "--bold-font", Path.Combine(fonts, "DejaVuSans-Bold.ttf")]).Checked("the fair peer");
            peerWhole.Add(peer.ElapsedMs);
            peerFirst.Add(StartToFirstFrame(peerReport));
        }

        var ratio = MedianOf(first) / MedianOf(peerFirst);
        w.WriteStartObject("coldStart");
        w.WriteString("appCommand", programs.App + " --frames 1 --report FILE (fresh prefs and data each run)");
        w.WriteString("peerCommand", "Slidelock.Peer --scene-dump (the menu at 1280×720) --frames 1");
        Series(w, "appStartToFirstFrameMs", first);
        Series(w, "peerStartToFirstFrameMs", peerFirst);
        w.WriteNumber("firstFrameRatio", Math.Round(ratio, 3));
        Series(w, "appWholeProcessMs", whole);
        Series(w, "peerWholeProcessMs", peerWhole);
        w.WriteEndObject();
        return (MedianOf(first), ratio);
    }

    private static double StartToFirstFrame(string report)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        return doc.RootElement.GetProperty("startToFirstFrameMs").GetDouble();
    }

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
