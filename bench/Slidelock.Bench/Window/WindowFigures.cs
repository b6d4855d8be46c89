using System.Globalization;
using System.Text.Json;
using Slidelock.Bench.Figures;

namespace Slidelock.Bench.Window;

/// <summary>
/// The <c>window-figures</c> mode (needs a display; <c>bench/window-figures.sh</c> gives it Xvfb): cold start of the
/// app to its first frame, and window frame work of the app against the plain raylib peer at the same triangle count,
/// of scene 2 under automatic fire against idle scene 2, and of each gun's x-ray against its plain view, each capped
/// at 60 frames/s and uncapped. <c>--only inside</c> measures the x-ray alone.
/// </summary>
public sealed class WindowFigures(Programs programs, int repeats, string work)
{
    /// <summary>The longest median frame interval, capped, that still counts as a frame every sixtieth of a second.</summary>
    private const double SixtyFpsFrameMs = 1000.0 / 59.0;

    /// <summary>How much longer the x-ray's mean frame interval, capped, may be than the plain view's: a rare late frame.</summary>
    private const double XrayOverPlainFrame = 1.05;

    private const int Frames = 600;
    private int runNumber;
    private string? renderer;

    public static int Run(ReadOnlySpan<string> args)
    {
        string? app = null;
        string? peer = null;
        string? only = null;
        var repeats = 3;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--app":
                    app = args[i + 1];
                    break;
                case "--peer":
                    peer = args[i + 1];
                    break;
                case "--repeats":
                    repeats = Math.Max(1, int.Parse(args[i + 1], CultureInfo.InvariantCulture));
                    break;
                case "--only" when args[i + 1] == "inside":
                    only = args[i + 1];
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}");
            }
        }

        var work = Directory.CreateTempSubdirectory("slidelock-window-figures-").FullName;
        try
        {
            using var stdout = Console.OpenStandardOutput();
            using var w = new Utf8JsonWriter(stdout, JsonOut.Options);
            w.WriteStartObject();
            MachineInfo.Write(w);
            var figures = new WindowFigures(Programs.Find(app, peer), repeats, work);
            if (only is null)
            {
                figures.Write(w);
            }
            else
            {
                figures.WriteInside(w);
            }

            w.WriteEndObject();
            w.Flush();
            Console.WriteLine();
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    public void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject("window");
        w.WriteString("display", Environment.GetEnvironmentVariable("DISPLAY") ?? "");
        w.WriteNumber("repeats", repeats);
        var menuDump = Path.Combine(work, "scene0-1280x720.json");
        var (_, dumpArgs) = Common();
        ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "dump", menuDump, "--scene", "0", .. dumpArgs]).Checked("the bench's dump");
        var cold = Section(w, "coldStart", new ColdStart(programs, repeats + 2, work, menuDump).Write, (FirstFrameMs: double.NaN, Ratio: double.NaN));
        var switches = Section(w, "sceneSwitches", SceneSwitches, (First: double.NaN, Later: double.NaN, Switch: double.NaN));
        var fair = Section(w, "scene1AgainstFairPeer", CompareFairPeer, []);
        var peerRatios = Section(w, "scene1IdleAgainstPeer", ComparePeer, (Capped: double.NaN, Uncapped: double.NaN));
        var fireRatios = Section(w, "scene2FireAgainstIdle", CompareFire, (Capped: double.NaN, Uncapped: double.NaN));
        var inside = Section(w, "insideViews", InsideViews, []);
        w.WriteString("glRenderer", renderer ?? "unknown");
        w.WriteEndObject();
        Section(w, "windowAllocations", inner =>
        {
            new WindowAllocations(programs, work).Write(inner);
            return true;
        }, false);

        w.WriteStartObject("windowGoals");
        JsonOut.Goal(w, "coldStartToFirstFrameOverFairPeer", "<= 1.5", cold.Ratio <= 1.5);
        JsonOut.Goal(w, "firstFrameUnder700Ms", "< 700 ms", switches.First < 700);
        JsonOut.Goal(w, "everyLaterFrameUnder100Ms", "< 100 ms", switches.Later < 100);
        JsonOut.Goal(w, "everySceneSwitchUnder100Ms", "< 100 ms", switches.Switch < 100);
        foreach (var (size, median, p99) in fair)
        {
            JsonOut.Goal(w, $"fairPeer{size}MedianFrame", "<= 1.15", median <= 1.15);
            JsonOut.Goal(w, $"fairPeer{size}P99Frame", "<= 1.3", p99 <= 1.3);
        }

        JsonOut.Goal(w, "scene1OursOverPeerWork", "<= 1.3", peerRatios.Capped <= 1.3);
        JsonOut.Goal(w, "scene1OursOverPeerWorkUncapped", "<= 1.3", peerRatios.Uncapped <= 1.3);
        JsonOut.Goal(w, "scene2FireOverIdleWork", "<= 1.5", fireRatios.Capped <= 1.5);
        JsonOut.Goal(w, "scene2FireOverIdleWorkUncapped", "<= 1.5", fireRatios.Uncapped <= 1.5);
        InsideGoals(w, inside);
        w.WriteEndObject();
    }

    /// <summary>The x-ray figures alone, with their goals.</summary>
    public void WriteInside(Utf8JsonWriter w)
    {
        w.WriteStartObject("window");
        w.WriteString("display", Environment.GetEnvironmentVariable("DISPLAY") ?? "");
        w.WriteNumber("repeats", repeats);
        var inside = Section(w, "insideViews", InsideViews, []);
        w.WriteString("glRenderer", renderer ?? "unknown");
        w.WriteEndObject();
        w.WriteStartObject("windowGoals");
        InsideGoals(w, inside);
        w.WriteEndObject();
    }

    private static void InsideGoals(Utf8JsonWriter w, List<(string Gun, FrameFigures Xray, FrameFigures Plain)> inside)
    {
        foreach (var (gun, xray, plain) in inside)
        {
            JsonOut.Goal(w, $"xrayMedianFrame60Capped:{gun}", string.Create(CultureInfo.InvariantCulture, $"<= {SixtyFpsFrameMs:F2} ms at 1280x720"), xray.MedianFrameMs <= SixtyFpsFrameMs);
            JsonOut.Goal(w, $"xrayMeanFrameOverPlainCapped:{gun}", string.Create(CultureInfo.InvariantCulture, $"<= {XrayOverPlainFrame}"), xray.MeanFrameMs <= plain.MeanFrameMs * XrayOverPlainFrame);
        }
    }

    /// <summary>
    /// Each gun whose kit declares an inside view, at 1280×720, idle in its plain view and in the x-ray (the same
    /// script but for the X key), in the app capped at 60 frames/s and in this bench's window uncapped; returns each
    /// gun's capped figures of both.
    /// </summary>
    private List<(string Gun, FrameFigures Xray, FrameFigures Plain)> InsideViews(Utf8JsonWriter w)
    {
        var result = new List<(string, FrameFigures, FrameFigures)>();
        w.WriteStartObject("insideViews");
        w.WriteString("plain", "scene N, frames 600 (--script)");
        w.WriteString("xray", "scene N, key x tap, frames 600 (--script)");
        foreach (var gun in Scenes.GunCatalog.All.Where(g => g.Kit.HasInside))
        {
            var scene = Scenes.GunCatalog.SceneIndexOf(gun).ToString(CultureInfo.InvariantCulture);
            var plainScript = Path.Combine(work, $"plain-{gun.Scene}.script");
            var xrayScript = Path.Combine(work, $"xray-{gun.Scene}.script");
            File.WriteAllText(plainScript, $"scene {scene}\nframes {Frames}\n");
            File.WriteAllText(xrayScript, $"scene {scene}\nkey x tap\nframes {Frames}\n");
            w.WriteStartObject(gun.Scene);
            foreach (var capped in new[] { true, false })
            {
                var plain = new List<FrameFigures>();
                var xray = new List<FrameFigures>();
                for (var i = 0; i < repeats; i++)
                {
                    plain.Add(capped ? App(["--script", plainScript]) : Bench(["--script", plainScript]));
                    xray.Add(capped ? App(["--script", xrayScript]) : Bench(["--script", xrayScript]));
                }

                w.WriteStartObject(capped ? "capped60" : "uncapped");
                Pair(w, "xray", xray, "plain", plain);
                var x = Median(xray);
                var p = Median(plain);
                w.WriteNumber("xrayFramesPerSecond", Math.Round(1000.0 / x.MeanFrameMs, 1));
                w.WriteNumber("plainFramesPerSecond", Math.Round(1000.0 / p.MeanFrameMs, 1));
                w.WriteEndObject();
                if (capped)
                {
                    result.Add((gun.Scene, x, p));
                }
            }

            w.WriteEndObject();
        }

        w.WriteEndObject();
        return result;
    }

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
                var mine = capped ? App(["--scene", "1", "--frames", Frames.ToString(CultureInfo.InvariantCulture)]) : Bench(["--scene", "1", "--frames", Frames.ToString(CultureInfo.InvariantCulture)]);
                ours.Add(mine);
                peers.Add(Peer(mine, capped ? 60 : 0));
            }

            w.WriteStartObject(capped ? "capped60" : "uncapped");
            w.WriteString("ours", capped ? "Slidelock.App --scene 1 --frames 600 --report" : "Slidelock.Bench window --scene 1 --frames 600 --fps 0 --report");
            var ratio = Pair(w, "ours", ours, "peer", peers);
            w.WriteEndObject();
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
            var size = $"{width}x{height}";
            var dump = Path.Combine(work, $"scene1-{size}.json");
            string[] sizeArgs = ["--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture)];
            var (_, common) = Common();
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
                w.WriteNumberValue(Math.Round(ours[i].MedianFrameMs / peers[i].MedianFrameMs, 3));
            }

            w.WriteEndArray();
            w.WriteEndObject();
            ratios.Add((size, medianRatio, p99Ratio));
        }

        w.WriteEndObject();
        return ratios;
    }

    /// <summary>
    /// One group of figures, written whole or, when one of its runs fails, as the failure alone so that the others
    /// still report (a run that fails under a loaded machine should not take an hour's figures with it).
    /// </summary>
    private static T Section<T>(Utf8JsonWriter w, string name, Func<Utf8JsonWriter, T> write, T failed)
    {
        using var buffer = new MemoryStream();
        T result;
        try
        {
            using (var inner = new Utf8JsonWriter(buffer))
            {
                inner.WriteStartObject();
                result = write(inner);
                inner.WriteEndObject();
            }
        }
        catch (InvalidOperationException e)
        {
            w.WriteString(name + "Failed", e.Message);
            return failed;
        }

        using var doc = JsonDocument.Parse(buffer.ToArray());
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            property.WriteTo(w);
        }

        return result;
    }

    /// <summary>
    /// The app's own window, capped at 60, through <c>scripts/scene-switches.script</c>: the first frame, the longest
    /// after it, and the longest frame of each scene switch (the frame that loads and the two after it), worst of the repeats.
    /// </summary>
    private (double First, double Later, double Switch) SceneSwitches(Utf8JsonWriter w)
    {
        var script = Path.Combine(programs.Scripts, "scene-switches.script");
        double first = 0, later = 0, worstSwitch = 0;
        var switchesByRun = new List<List<(int From, int To, double Ms)>>();
        for (var i = 0; i < repeats; i++)
        {
            var log = Path.Combine(work, $"frames-{runNumber++}.txt");
            var (_, common) = Common();
            ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "window", "--fps", "60", "--script", script, "--frame-log", log, .. common]).Checked("the bench's window run");
            var rows = File.ReadAllLines(log).Select(l => l.Split(' ')).Select(p => (Ms: double.Parse(p[0], CultureInfo.InvariantCulture), Scene: int.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
            first = Math.Max(first, rows[0].Ms);
            later = Math.Max(later, rows.Skip(1).Max(r => r.Ms));
            var switches = new List<(int, int, double)>();
            for (var f = 1; f < rows.Count; f++)
            {
                if (rows[f].Scene != rows[f - 1].Scene)
                {
                    var longest = rows.Skip(f).Take(3).Max(r => r.Ms);
                    switches.Add((rows[f - 1].Scene, rows[f].Scene, longest));
                    worstSwitch = Math.Max(worstSwitch, longest);
                }
            }

            switchesByRun.Add(switches);
        }

        w.WriteStartObject("sceneSwitches");
        w.WriteString("command", "Slidelock.Bench window --fps 60 --script scene-switches.script --frame-log FILE");
        w.WriteNumber("firstFrameMs", Math.Round(first, 1));
        w.WriteNumber("longestLaterFrameMs", Math.Round(later, 1));
        w.WriteNumber("longestSwitchFrameMs", Math.Round(worstSwitch, 1));
        w.WriteStartArray("switchesLongestFrameMs");
        for (var k = 0; k < switchesByRun[0].Count; k++)
        {
            var (from, to, _) = switchesByRun[0][k];
            w.WriteStartObject();
            w.WriteString("switch", $"{from}->{to}");
            w.WriteNumber("worstMs", Math.Round(switchesByRun.Where(r => k < r.Count).Max(r => r[k].Ms), 1));
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
        return (first, later, worstSwitch);
    }

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private FrameFigures FairPeer(string dump, bool msaa)
    {
        var report = Path.Combine(work, $"fair-peer-{runNumber++}.json");
        var fonts = Path.Combine(programs.Root, "src/Slidelock/content/fonts");
        string[] args = ["--scene-dump", dump, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--fps", "0", "--output", report,
            "--font", Path.Combine(fonts, "DejaVuSans.ttf"), "--bold-font", Path.Combine(fonts, "DejaVuSans-Bold.ttf")];
        ChildProcess.Run(programs.Peer, msaa ? args : [.. args, "--no-msaa"]).Checked("the fair peer");
        return FrameFigures.Read(report);
    }

    private (double Capped, double Uncapped) CompareFire(Utf8JsonWriter w)
    {
        var fire = Path.Combine(programs.Scripts, "scene2-fire.script");
        var idleScript = Path.Combine(programs.Scripts, "scene2-idle.script");
        w.WriteStartObject("scene2FireAgainstIdle");
        var ratios = (Capped: 0.0, Uncapped: 0.0);
        foreach (var capped in new[] { true, false })
        {
            var idle = new List<FrameFigures>();
            var firing = new List<FrameFigures>();
            var plainIdle = new List<FrameFigures>();
            for (var i = 0; i < repeats; i++)
            {
                firing.Add(capped ? App(["--script", fire]) : Bench(["--script", fire]));
                idle.Add(capped ? App(["--script", idleScript]) : Bench(["--script", idleScript]));
                plainIdle.Add(capped ? App(["--scene", "2", "--frames", "600"]) : Bench(["--scene", "2", "--frames", "600"]));
            }

            w.WriteStartObject(capped ? "capped60" : "uncapped");
            w.WriteString("fire", (capped ? "Slidelock.App" : "Slidelock.Bench window --fps 0") + " --script scene2-fire.script --report");
            w.WriteString("idle", (capped ? "Slidelock.App" : "Slidelock.Bench window --fps 0") + " --script scene2-idle.script --report");
            var ratio = Pair(w, "fire", firing, "idle", idle);
            Median(plainIdle).Write(w, "idleWithoutScript");
            w.WriteEndObject();
            ratios = capped ? ratios with { Capped = ratio } : ratios with { Uncapped = ratio };
        }

        w.WriteEndObject();
        return ratios;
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

    private FrameFigures Peer(FrameFigures ours, int fps)
    {
        var report = Path.Combine(work, $"peer-{runNumber++}.json");
        var triangles = ((int)Math.Round(ours.MeanTriangles)).ToString(CultureInfo.InvariantCulture);
        var objects = Math.Max(1, (int)Math.Round(ours.MeanDrawCalls)).ToString(CultureInfo.InvariantCulture);
        ChildProcess.Run(programs.Peer, ["--triangles", triangles, "--objects", objects, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--fps", fps.ToString(CultureInfo.InvariantCulture), "--output", report])
            .Checked("the peer");
        return FrameFigures.Read(report);
    }

    /// <summary>A report path and a fresh preference file and data folder for one run.</summary>
    private (string Report, string[] Args) Common()
    {
        var n = runNumber++;
        var report = Path.Combine(work, $"report-{n}.json");
        return (report, ["--report", report, "--prefs", Path.Combine(work, $"prefs-{n}.json"), "--data", Path.Combine(work, $"data-{n}")]);
    }
}
