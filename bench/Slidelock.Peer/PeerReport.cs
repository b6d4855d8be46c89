/*
 * Reduces the timings of a finished peer run to mean, percentile and maximum figures and emits
 * them as JSON, to the console and optionally to a file. Both arrays are indexed by frame, and
 * only entries below the given frame count are read.
 */
using System.Globalization;

namespace Slidelock.Peer;

/// <summary>The same JSON figures as the host's frame report, printed and written where asked.</summary>
internal static class PeerReport
{
    /// <summary>The first 30 frames (start-up, the first upload) are left out, as the host's report does (a run that short: none).</summary>
    public static void Write(PeerOptions options, double[] frameMs, double[] workMs, int frames, long trianglesPerFrame, int drawCallsPerFrame, double startToFirstFrameMs = 0)
    {
        // With 31 frames just the last is measured; with 30 nothing is skipped and all 30 count.
        var skip = frames > 30 ? 30 : 0;
        // Slicing an array copies it, so the sort below leaves the caller's frame order alone. At
        // least one frame is required, since averaging nothing throws.
        var measured = frameMs[skip..frames];
        var work = workMs[skip..frames];
        Array.Sort(measured);
        var json = string.Create(CultureInfo.InvariantCulture, $$"""
            {
              "program": "{{(options.SceneDump is null ? "peer" : "fair peer")}}",
              "frames": {{frames}},
              "framesMeasured": {{measured.Length}},
              "width": {{options.Width}},
              "height": {{options.Height}},
              "targetFps": {{options.Fps}},
              "meanFrameMs": {{measured.Average():F3}},
              "medianFrameMs": {{Percentile(measured, 0.5):F3}},
              "p95FrameMs": {{Percentile(measured, 0.95):F3}},
              "p99FrameMs": {{Percentile(measured, 0.99):F3}},
              "maxFrameMs": {{measured[^1]:F3}},
              "meanWorkMs": {{work.Average():F3}},
              "meanTriangles": {{trianglesPerFrame}},
              "meanDrawCalls": {{drawCallsPerFrame}},
              "startToFirstFrameMs": {{startToFirstFrameMs:F1}}
            }
            """);
        if (options.Output is { } path)
        {
            File.WriteAllText(path, json);
        }

        Console.WriteLine(json);
    }

    /// <summary>
    /// Nearest rank on an ascending array: for 570 samples and p = 0.95, 541.5 rounds up to 542,
    /// giving index 541.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
