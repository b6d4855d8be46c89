/*
 * Carries the timing and drawing figures of one run from the JSON report of a finished process to
 * the bench's own JSON output. Read builds the record from a report file, a caller may add the
 * allocation figure with a copy, and Write puts the figures, rounded, into a larger document.
 * Ratios are taken from the unrounded properties.
 */
using System.Text.Json;

namespace Slidelock.Bench.Window;

/// <summary>The figures of one window run, read from the frame report the host (or the peer) wrote.</summary>
public sealed record FrameFigures(double MeanFrameMs, double P95FrameMs, double MeanWorkMs, double MeanTriangles, double MeanDrawCalls, int FramesMeasured)
{
    public double MedianFrameMs { get; init; }
    /// <summary>
    /// Stays 0 when the report has no such figure, so 0 can mean "not reported".
    /// </summary>
    public double P99FrameMs { get; init; }
    public bool Multisampled { get; init; }

    /// <summary>Managed bytes the window thread allocated per frame, when the bench's own window run measured it.</summary>
    public double? WindowThreadBytesPerFrame { get; init; }

    public static FrameFigures Read(string path)
    {
        // The figures read with GetProperty must be in the report, or it throws; p99FrameMs and
        // multisampled may be missing and then become 0 and false.
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var r = doc.RootElement;
        return new FrameFigures(
            r.GetProperty("meanFrameMs").GetDouble(),
            r.GetProperty("p95FrameMs").GetDouble(),
            r.GetProperty("meanWorkMs").GetDouble(),
            r.GetProperty("meanTriangles").GetDouble(),
            r.GetProperty("meanDrawCalls").GetDouble(),
            r.GetProperty("framesMeasured").GetInt32())
        {
            MedianFrameMs = r.GetProperty("medianFrameMs").GetDouble(),
            P99FrameMs = r.TryGetProperty("p99FrameMs", out var p99) ? p99.GetDouble() : 0,
            Multisampled = r.TryGetProperty("multisampled", out var ms) && ms.GetBoolean(),
        };
    }

    public void Write(Utf8JsonWriter w, string name)
    {
        // Needs an open object in the writer. Rounding happens here alone: 16.66667 is written as
        // 16.667.
        w.WriteStartObject(name);
        w.WriteNumber("meanWorkMs", Math.Round(MeanWorkMs, 3));
        w.WriteNumber("meanFrameMs", Math.Round(MeanFrameMs, 3));
        w.WriteNumber("medianFrameMs", Math.Round(MedianFrameMs, 3));
        w.WriteNumber("p95FrameMs", Math.Round(P95FrameMs, 3));
        w.WriteNumber("p99FrameMs", Math.Round(P99FrameMs, 3));
        w.WriteNumber("meanTriangles", Math.Round(MeanTriangles));
        w.WriteNumber("meanDrawCalls", Math.Round(MeanDrawCalls, 1));
        w.WriteNumber("framesMeasured", FramesMeasured);
        if (WindowThreadBytesPerFrame is { } bytes)
        {
            w.WriteNumber("windowThreadBytesPerFrame", bytes);
        }

        w.WriteEndObject();
    }
}
