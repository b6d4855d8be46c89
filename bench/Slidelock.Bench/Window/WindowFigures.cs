using System.Globalization;
using System.Text.Json;
using Slidelock.Bench.Figures;

namespace Slidelock.Bench.Window;

/// <summary>
/// The <c>window-figures</c> mode (needs a display; <c>bench/window-figures.sh</c> gives it Xvfb): cold start of the
/// app to its first frame, and window frame work of the app against the plain raylib peer at the same triangle count,
/// of scene 2 under automatic fire against idle scene 2, and of each gun's x-ray against its plain view, each capped
/// at 60 frames/s and uncapped; the menu's frames while its list scrolls. <c>--only inside</c> measures the x-ray
/// alone, <c>--only cold</c> the cold start, <c>--only switches</c> the switches into every gun. <c>--only menu</c> the cold start and the menu's scroll.
/// </summary>
public sealed partial class WindowFigures(Programs programs, int repeats, string work)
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
                case "--only" when args[i + 1] is "inside" or "cold" or "menu" or "switches":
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
            switch (only)
            {
                case null:
                    figures.Write(w);
                    break;
                case "menu":
                    figures.WriteMenu(w);
                    break;
                case "cold":
                    figures.WriteColdStart(w);
                    break;
                case "switches":
                    figures.WriteSwitches(w);
                    break;
                default:
                    figures.WriteInside(w);
                    break;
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

    /// <summary>The cold start alone, against the fair peer, with its goal.</summary>
    public void WriteColdStart(Utf8JsonWriter w)
    {
        var menuDump = Path.Combine(work, "scene0-1280x720.json");
        var (_, dumpArgs) = Common();
        ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "dump", menuDump, "--scene", "0", .. dumpArgs]).Checked("the bench's dump");
        var cold = Section(w, "coldStart", new ColdStart(programs, repeats + 2, work, menuDump).Write, (FirstFrameMs: double.NaN, Ratio: double.NaN));
        w.WriteStartObject("windowGoals");
        JsonOut.Goal(w, "coldStartToFirstFrameOverFairPeer", "<= 1.2", cold.Ratio <= 1.2);
        w.WriteEndObject();
    }

    /// <summary>The scene switches alone, into every gun and back, with their goals.</summary>
    public void WriteSwitches(Utf8JsonWriter w)
    {
        var switches = Section(w, "sceneSwitches", SceneSwitches, (First: double.NaN, Later: double.NaN, Switch: double.NaN));
        w.WriteStartObject("windowGoals");
        JsonOut.Goal(w, "everyLaterFrameUnder100Ms", "< 100 ms", switches.Later < 100);
        JsonOut.Goal(w, "everySceneSwitchUnder100Ms", "< 100 ms", switches.Switch < 100);
        JsonOut.Goal(w, "everySceneSwitchUnder50Ms", "< 50 ms", switches.Switch < 50);
        w.WriteEndObject();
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
        var menuScroll = Section(w, "menuScroll", MenuScroll, (LongestWork: double.NaN, LongestFrame: double.NaN));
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
        JsonOut.Goal(w, "menuScrollEveryFrameWorkAtMost20Ms", "<= 20 ms at 1280x720", menuScroll.LongestWork <= MenuScrollFrameMs);
        JsonOut.Goal(w, "menuScrollEveryFrameAtMost20Ms", "<= 20 ms at 1280x720", menuScroll.LongestFrame <= MenuScrollFrameMs);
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

    /// <summary>The menu's figures alone (cold start to its first frame, its list scrolled), with their goals.</summary>
    public void WriteMenu(Utf8JsonWriter w)
    {
        w.WriteStartObject("window");
        w.WriteString("display", Environment.GetEnvironmentVariable("DISPLAY") ?? "");
        w.WriteNumber("repeats", repeats);
        var menuDump = Path.Combine(work, "scene0-1280x720.json");
        var (_, dumpArgs) = Common();
        ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "dump", menuDump, "--scene", "0", .. dumpArgs]).Checked("the bench's dump");
        var cold = Section(w, "coldStart", new ColdStart(programs, repeats + 2, work, menuDump).Write, (FirstFrameMs: double.NaN, Ratio: double.NaN));
        var menuScroll = Section(w, "menuScroll", MenuScroll, (LongestWork: double.NaN, LongestFrame: double.NaN));
        w.WriteEndObject();
        w.WriteStartObject("windowGoals");
        JsonOut.Goal(w, "coldStartToFirstFrameOverFairPeer", "<= 1.5", cold.Ratio <= 1.5);
        JsonOut.Goal(w, "menuScrollEveryFrameWorkAtMost20Ms", "<= 20 ms at 1280x720", menuScroll.LongestWork <= MenuScrollFrameMs);
        JsonOut.Goal(w, "menuScrollEveryFrameAtMost20Ms", "<= 20 ms at 1280x720", menuScroll.LongestFrame <= MenuScrollFrameMs);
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
}
