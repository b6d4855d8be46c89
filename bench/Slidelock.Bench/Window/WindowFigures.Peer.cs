/*
 * Times the game and a plain raylib program in child processes, one run after the other, and
 * writes how their frame times compare as two JSON objects. ComparePeer gives the peer a load
 * matching the game's triangle and draw-call counts, while CompareFairPeer has the bench dump a
 * frame and the peer draw that dump. In each pair the game runs first, because the peer's
 * arguments are taken from that run's figures. Peer runs leave their results in the work folder
 * under names numbered by the shared runNumber, and these are read back once the process has
 * ended.
 */
using System.Globalization;
using System.Text.Json;

namespace Slidelock.Bench.Window;

/// <summary>The app against the plain raylib peer: at the same triangle count, and against the fair peer drawing the game's own recorded frame.</summary>
public sealed partial class WindowFigures
{
    /// <summary>
    /// Makes two passes, at 60 frames/s and without a cap, and returns the ratio Pair gives for
    /// each. The writer must stand inside an open JSON object, since a named property is written
    /// first.
    /// </summary>
    private (double Capped, double Uncapped) ComparePeer(Utf8JsonWriter w)
    {
        w.WriteStartObject("scene1IdleAgainstPeer");
        var ratios = (Capped: 0.0, Uncapped: 0.0);
        foreach (var capped in new[] { true, false })
        {
            var ours = new List<FrameFigures>();
            var peers = new List<FrameFigures>();
            for (var i = 0; i < repeats; i++)
            {
                // The capped pass times the app itself, the uncapped one the bench's own window,
                // so the two ratios don't rest on the same program.
                var mine = capped ? App(["--scene", "1", "--frames", Frames.ToString(CultureInfo.InvariantCulture)]) : Bench(["--scene", "1", "--frames", Frames.ToString(CultureInfo.InvariantCulture)]);
                ours.Add(mine);
                // The peer runs straight after the game in each repeat, so slow drift of the
                // machine touches both sides alike.
                peers.Add(Peer(mine, capped ? 60 : 0));
            }

            w.WriteStartObject(capped ? "capped60" : "uncapped");
            w.WriteString("ours", capped ? "Slidelock.App --scene 1 --frames 600 --report" : "Slidelock.Bench window --scene 1 --frames 600 --fps 0 --report");
            var ratio = Pair(w, "ours", ours, "peer", peers);
            w.WriteEndObject();
            // Each pass replaces one half of the tuple, so the capped ratio survives the uncapped
            // pass.
            ratios = capped ? ratios with { Capped = ratio } : ratios with { Uncapped = ratio };
        }

        w.WriteEndObject();
        return ratios;
    }

    /// <summary>
    /// Scene 1 idle, uncapped, against the fair peer drawing the frame the game recorded at the same size (with the
    /// game's own choice of MSAA), each run in turn; the ratios of the medians over the repeats of each side.
    /// </summary>
    private List<(string Size, double Median, double P99)> CompareFairPeer(Utf8JsonWriter w)
    {
        var ratios = new List<(string, double, double)>();
        w.WriteStartObject("scene1AgainstFairPeer");
        w.WriteString("ours", "Slidelock.Bench window --scene 1 --frames 600 --fps 0 --width W --height H --report");
        w.WriteString("peer", "Slidelock.Peer --scene-dump (Slidelock.Bench dump --scene 1 at W×H) --frames 600 --fps 0");
        foreach (var (width, height) in new[] { (800, 450), (1280, 720), (1920, 1080) })
        {
            // The size names the dump file and the JSON object, and is the key the caller gets
            // back.
            var size = $"{width}x{height}";
            var dump = Path.Combine(work, $"scene1-{size}.json");
            string[] sizeArgs = ["--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture)];
            var (_, common) = Common();
            // The dump's path must directly follow the mode name, as Program reads it from args[1]
            // and parses options only after it. One dump serves all repeats of a size.
            ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "dump", dump, "--scene", "1", .. sizeArgs, .. common]).Checked("the bench's dump");
            var ours = new List<FrameFigures>();
            var peers = new List<FrameFigures>();
            for (var i = 0; i < repeats; i++)
            {
                var mine = Bench(["--scene", "1", "--frames", Frames.ToString(CultureInfo.InvariantCulture), .. sizeArgs]);
                ours.Add(mine);
                peers.Add(FairPeer(dump, mine.Multisampled));
            }

            var medianOurs = MedianOf(ours.Select(f => f.MedianFrameMs));
            var medianPeer = MedianOf(peers.Select(f => f.MedianFrameMs));
            var p99Ours = MedianOf(ours.Select(f => f.P99FrameMs));
            var p99Peer = MedianOf(peers.Select(f => f.P99FrameMs));
            // A ratio of medians, not a median of ratios: 2, 3, 8 ms against 1, 3, 4 ms gives 3 /
            // 3 = 1, though the repeats' own ratios are 2, 1, 2.
            var medianRatio = medianOurs / medianPeer;
            var p99Ratio = p99Ours / p99Peer;
            w.WriteStartObject(size);
            w.WriteBoolean("msaa", ours[0].Multisampled);
            w.WriteNumber("oursMedianFrameMs", Math.Round(medianOurs, 3));
            w.WriteNumber("peerMedianFrameMs", Math.Round(medianPeer, 3));
            w.WriteNumber("oursP99FrameMs", Math.Round(p99Ours, 3));
            w.WriteNumber("peerP99FrameMs", Math.Round(p99Peer, 3));
            w.WriteNumber("medianRatio", Math.Round(medianRatio, 3));
            w.WriteNumber("p99Ratio", Math.Round(p99Ratio, 3));
            w.WriteNumber("oursMeanTriangles", Math.Round(ours[0].MeanTriangles));
            w.WriteNumber("peerMeanTriangles", Math.Round(peers[0].MeanTriangles));
            w.WriteStartArray("medianRatioPerRepeat");
            for (var i = 0; i < ours.Count; i++)
            {
                // Both lists gain one entry per repeat, so index i pairs runs made back to back.
                w.WriteNumberValue(Math.Round(ours[i].MedianFrameMs / peers[i].MedianFrameMs, 3));
            }

            w.WriteEndArray();
            w.WriteEndObject();
            // Returned unrounded; only the JSON figures are rounded.
            ratios.Add((size, medianRatio, p99Ratio));
        }

        w.WriteEndObject();
        return ratios;
    }

    /// <summary>
    /// Draws the dumped frame uncapped with the game's fonts, passing --no-msaa when the game's run
    /// was not multisampled.
    /// </summary>
    private FrameFigures FairPeer(string dump, bool msaa)
    {
        var report = Path.Combine(work, $"fair-peer-{runNumber++}.json");
        var fonts = Path.Combine(programs.Root, "src/Slidelock/content/fonts");
        string[] args = ["--scene-dump", dump, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--fps", "0", "--output", report,
            "--font", Path.Combine(fonts, "DejaVuSans.ttf"), "--bold-font", Path.Combine(fonts, "DejaVuSans-Bold.ttf")];
        ChildProcess.Run(programs.Peer, msaa ? args : [.. args, "--no-msaa"]).Checked("the fair peer");
        return FrameFigures.Read(report);
    }

    private FrameFigures Peer(FrameFigures ours, int fps)
    {
        var report = Path.Combine(work, $"peer-{runNumber++}.json");
        var triangles = ((int)Math.Round(ours.MeanTriangles)).ToString(CultureInfo.InvariantCulture);
        // Draw calls are a mean, so they are rounded, and at least one object is asked for: 41.6
        // becomes 42, 0.3 becomes 1.
        var objects = Math.Max(1, (int)Math.Round(ours.MeanDrawCalls)).ToString(CultureInfo.InvariantCulture);
        ChildProcess.Run(programs.Peer, ["--triangles", triangles, "--objects", objects, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--fps", fps.ToString(CultureInfo.InvariantCulture), "--output", report])
            .Checked("the peer");
        return FrameFigures.Read(report);
    }
}
