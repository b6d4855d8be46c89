/*
 * Measures the game against itself by starting child processes on scripts and turning their
 * reports or frame logs into JSON and a few returned numbers. The x-ray and fire comparisons
 * collect two lists of runs, one entry per repeat, and pass them to Pair for medians and ratios;
 * the scene switches read a per-frame log instead. Section calls these methods with a writer whose
 * object is already open, copies their properties out on success and hands the returned numbers to
 * the goal checks. Scripts and logs share the work folder, where runNumber keeps the names of
 * repeated runs apart.
 */
using System.Globalization;
using System.Text.Json;

namespace Slidelock.Bench.Window;

/// <summary>The app's own scenes against themselves: each gun's x-ray against its plain view, scene switches, and scene 2 firing against idle.</summary>
public sealed partial class WindowFigures
{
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
            // The gun's scene name keys both script files and the JSON object below, so it has to
            // be unique within the catalog.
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
                    // Plain and x-ray runs alternate, so a slow drift in machine load falls on
                    // both sides, and Pair can divide entry i of one list by entry i of the other.
                    // The uncapped runs go through Bench, which also picks up the renderer name
                    // that is written after this section.
                    plain.Add(capped ? App(["--script", plainScript]) : Bench(["--script", plainScript]));
                    xray.Add(capped ? App(["--script", xrayScript]) : Bench(["--script", xrayScript]));
                }

                w.WriteStartObject(capped ? "capped60" : "uncapped");
                Pair(w, "xray", xray, "plain", plain);
                // Median picks the run whose mean work time is in the middle, so the frame rates
                // below come from that run and are not medians themselves. A mean frame of 16.67
                // ms gives 60.0.
                var x = Median(xray);
                var p = Median(plain);
                w.WriteNumber("xrayFramesPerSecond", Math.Round(1000.0 / x.MeanFrameMs, 1));
                w.WriteNumber("plainFramesPerSecond", Math.Round(1000.0 / p.MeanFrameMs, 1));
                w.WriteEndObject();
                // The goals compare against a sixtieth of a second, so the capped figures are
                // returned and the uncapped ones stay in the JSON.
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

    /// <summary>
    /// The app's own window, capped at 60, through <c>scripts/scene-switches.script</c> and then into every other gun
    /// of the catalog and back, each for the first time: the first frame, the longest after it, and the longest frame
    /// of each scene switch (the frame that loads and the two after it), worst of the repeats.
    /// </summary>
    private (double First, double Later, double Switch) SceneSwitches(Utf8JsonWriter w)
    {
        var script = Path.Combine(work, "scene-switches-every-gun.script");
        var text = new System.Text.StringBuilder(File.ReadAllText(Path.Combine(programs.Scripts, "scene-switches.script")));
        // Scenes 1 and 2 are left to the script file. With a catalog of 5 this appends 3, 4 and 5,
        // each followed by a return to scene 0; the 60 frames between switches keep their
        // three-frame windows from overlapping.
        for (var scene = 3; scene <= Scenes.GunCatalog.All.Count; scene++)
        {
            text.Append(CultureInfo.InvariantCulture, $"\nscene {scene}\nframes 60\nscene 0\nframes 60\n");
        }

        File.WriteAllText(script, text.ToString());
        double first = 0, later = 0, worstSwitch = 0;
        var switchesByRun = new List<List<(int From, int To, double Ms)>>();
        for (var i = 0; i < repeats; i++)
        {
            var log = Path.Combine(work, $"frames-{runNumber++}.txt");
            var (_, common) = Common();
            // Started directly because Bench fixes the cap at 0 and returns report figures, while
            // this needs a cap of 60 and the frame log.
            ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "window", "--fps", "60", "--script", script, "--frame-log", log, .. common]).Checked("the bench's window run");
            // A row such as "16.702 0 3.120" is frame interval, scene index and work time; the
            // work time is not used here.
            var rows = File.ReadAllLines(log).Select(l => l.Split(' ')).Select(p => (Ms: double.Parse(p[0], CultureInfo.InvariantCulture), Scene: int.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
            first = Math.Max(first, rows[0].Ms);
            // This maximum includes the switch frames. With a single row Max throws
            // InvalidOperationException, which Section records as a failed section.
            later = Math.Max(later, rows.Skip(1).Max(r => r.Ms));
            var switches = new List<(int, int, double)>();
            for (var f = 1; f < rows.Count; f++)
            {
                if (rows[f].Scene != rows[f - 1].Scene)
                {
                    // The window starts at the first row with the new scene: intervals of 40, 70
                    // and 17 ms count as 70. Near the end of the log it is shorter.
                    var longest = rows.Skip(f).Take(3).Max(r => r.Ms);
                    switches.Add((rows[f - 1].Scene, rows[f].Scene, longest));
                    worstSwitch = Math.Max(worstSwitch, longest);
                }
            }

            switchesByRun.Add(switches);
        }

        w.WriteStartObject("sceneSwitches");
        w.WriteString("command", "Slidelock.Bench window --fps 60 --script (scene-switches.script, then every other gun and back) --frame-log FILE");
        w.WriteNumber("firstFrameMs", Math.Round(first, 1));
        w.WriteNumber("longestLaterFrameMs", Math.Round(later, 1));
        w.WriteNumber("longestSwitchFrameMs", Math.Round(worstSwitch, 1));
        w.WriteStartArray("switchesLongestFrameMs");
        // Switches are matched by position, with the first run supplying the labels and the count;
        // a run with fewer switches is left out where it has no entry.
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
                // The same scene without a script is reported beside the pair for reference and
                // does not enter the ratio.
                plainIdle.Add(capped ? App(["--scene", "2", "--frames", "600"]) : Bench(["--scene", "2", "--frames", "600"]));
            }

            w.WriteStartObject(capped ? "capped60" : "uncapped");
            w.WriteString("fire", (capped ? "Slidelock.App" : "Slidelock.Bench window --fps 0") + " --script scene2-fire.script --report");
            w.WriteString("idle", (capped ? "Slidelock.App" : "Slidelock.Bench window --fps 0") + " --script scene2-idle.script --report");
            // Firing is the numerator: 3.0 ms of mean work against 2.0 ms idle gives 1.5, the
            // highest ratio the goal in Write accepts.
            var ratio = Pair(w, "fire", firing, "idle", idle);
            Median(plainIdle).Write(w, "idleWithoutScript");
            w.WriteEndObject();
            ratios = capped ? ratios with { Capped = ratio } : ratios with { Uncapped = ratio };
        }

        w.WriteEndObject();
        return ratios;
    }
}
