using System.Text.Json;

namespace Slidelock.Bench.Window;

/// <summary>One run of the app or the bench's window and its figures, and the medians and ratios over the repeats.</summary>
public sealed partial class WindowFigures
{
    private FrameFigures App(IReadOnlyList<string> args)
    {
        var (report, common) = Common();
        ChildProcess.Run(programs.App, [.. args, .. common]).Checked("the app");
        return FrameFigures.Read(report);
    }

    private FrameFigures Bench(IReadOnlyList<string> args)
    {
        var (report, common) = Common();
        var run = ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "window", "--fps", "0", .. args, .. common]).Checked("the bench's window run");
        renderer ??= RendererOf(run.Errors);
        using var doc = JsonDocument.Parse(run.Output);
        return FrameFigures.Read(report) with { WindowThreadBytesPerFrame = doc.RootElement.GetProperty("windowThreadBytesPerFrame").GetDouble() };
    }

    /// <summary>A report path and a fresh preference file and data folder for one run.</summary>
    private (string Report, string[] Args) Common()
    {
        var n = runNumber++;
        var report = Path.Combine(work, $"report-{n}.json");
        return (report, ["--report", report, "--prefs", Path.Combine(work, $"prefs-{n}.json"), "--data", Path.Combine(work, $"data-{n}")]);
    }

    /// <summary>raylib's start-up lines (at info level in the bench's window run) name the GL renderer.</summary>
    private static string? RendererOf(string errors)
    {
        foreach (var line in errors.Split('\n'))
        {
            var at = line.IndexOf("Renderer:", StringComparison.Ordinal);
            if (at >= 0)
            {
                return line[(at + "Renderer:".Length)..].Trim();
            }
        }

        return null;
    }

    private static FrameFigures Median(List<FrameFigures> runs)
    {
        var sorted = runs.OrderBy(r => r.MeanWorkMs).ToList();
        return sorted[sorted.Count / 2];
    }

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>Writes both sides (the run with the median work time of each) and the ratios; returns the work ratio.</summary>
    private static double Pair(Utf8JsonWriter w, string aName, List<FrameFigures> a, string bName, List<FrameFigures> b)
    {
        var ma = Median(a);
        var mb = Median(b);
        ma.Write(w, aName + "Median");
        mb.Write(w, bName + "Median");
        var workRatio = ma.MeanWorkMs / mb.MeanWorkMs;
        w.WriteNumber("workRatio", Math.Round(workRatio, 3));
        w.WriteNumber("frameRatio", Math.Round(ma.MeanFrameMs / mb.MeanFrameMs, 3));
        w.WriteStartArray("workRatioPerRepeat");
        for (var i = 0; i < a.Count; i++)
        {
            w.WriteNumberValue(Math.Round(a[i].MeanWorkMs / b[i].MeanWorkMs, 3));
        }

        w.WriteEndArray();
        return workRatio;
    }
}
