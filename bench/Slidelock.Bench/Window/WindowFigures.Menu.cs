using System.Globalization;
using System.Text;
using System.Text.Json;
using Slidelock.Scenes;

namespace Slidelock.Bench.Window;

/// <summary>The menu's gun list scrolled end to end and back in this bench's window, each card's picture drawn as it comes into sight.</summary>
public sealed partial class WindowFigures
{
    /// <summary>The longest frame the menu may take while its list scrolls, on any GL.</summary>
    private const double MenuScrollFrameMs = 20.0;

    /// <summary>A brisk wheel: reference pixels the list moves a frame (a notch is 90).</summary>
    private const float ScrollPixelsPerFrame = 30f;

    /// <summary>The list's height on a 1280×720 screen: the canvas less the room above it (title, filters) and below (hint).</summary>
    private const float ListHeightAt720 = 720f - 256f;

    private const int SettleFrames = 30;

    /// <summary>
    /// The menu at 1280×720, capped at 60 frames/s as a player sees it, with a frame log: after <see cref="SettleFrames"/>
    /// frames, the scrollbar moved frame by frame from the top of the whole catalog's list to its end and back; the
    /// longest frame work of the scroll (the host's figure: from the frame's start until it is handed to raylib to
    /// show) and the longest frame interval (which also holds the pacing's wait and whatever else the machine ran),
    /// with their 99th percentiles, worst of the repeats.
    /// </summary>
    private (double LongestWork, double LongestFrame) MenuScroll(Utf8JsonWriter w)
    {
        var content = MenuScene.CardGap + (GunCatalog.All.Count * (MenuScene.CardHeight + MenuScene.CardGap));
        var steps = Math.Max(10, (int)MathF.Ceiling((content - ListHeightAt720) / ScrollPixelsPerFrame));
        var script = new StringBuilder().Append(CultureInfo.InvariantCulture, $"frames {SettleFrames}\n");
        for (var i = 1; i <= steps; i++)
        {
            script.Append(CultureInfo.InvariantCulture, $"slide tag:scrollbar ui {(double)i / steps:F5}\n");
        }

        for (var i = steps - 1; i >= 0; i--)
        {
            script.Append(CultureInfo.InvariantCulture, $"slide tag:scrollbar ui {(double)i / steps:F5}\n");
        }

        var path = Path.Combine(work, "menu-scroll.script");
        File.WriteAllText(path, script.ToString());
        var idlePath = Path.Combine(work, "menu-idle.script");
        File.WriteAllText(idlePath, string.Create(CultureInfo.InvariantCulture, $"frames {SettleFrames}\nframes {2 * steps}\n"));
        double idleLongest = 0;

        double longest = 0, p99 = 0, longestWork = 0, p99Work = 0;
        var medians = new List<double>();
        var longestPerRun = new List<double>();
        var longestWorkPerRun = new List<double>();
        for (var i = 0; i < repeats; i++)
        {
            var log = Path.Combine(work, $"frames-{runNumber++}.txt");
            var (_, common) = Common();
            ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "window", "--fps", "60", "--width", "1280", "--height", "720", "--script", path, "--frame-log", log, .. common]).Checked("the bench's window run");
            // The script's first line runs the settling frames; the scroll is every frame after them. A row holds the
            // frame's interval and the work of the frame before it.
            var rows = File.ReadAllLines(log).Select(l => l.Split(' ')).ToList();
            var intervals = rows.Skip(SettleFrames + 1).Select(p => double.Parse(p[0], CultureInfo.InvariantCulture)).Order().ToList();
            var works = rows.Skip(SettleFrames + 2).Select(p => double.Parse(p[2], CultureInfo.InvariantCulture)).Order().ToList();
            longestPerRun.Add(intervals[^1]);
            longestWorkPerRun.Add(works[^1]);
            longest = Math.Max(longest, intervals[^1]);
            longestWork = Math.Max(longestWork, works[^1]);
            p99 = Math.Max(p99, P99(intervals));
            p99Work = Math.Max(p99Work, P99(works));
            medians.Add(intervals[intervals.Count / 2]);

            // The same frames with the list at rest: what the pacing and the machine give without any scrolling.
            var idleLog = Path.Combine(work, $"frames-{runNumber++}.txt");
            (_, common) = Common();
            ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "window", "--fps", "60", "--width", "1280", "--height", "720", "--script", idlePath, "--frame-log", idleLog, .. common]).Checked("the bench's window run");
            idleLongest = Math.Max(idleLongest, File.ReadAllLines(idleLog).Skip(SettleFrames + 1).Max(l => double.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture)));
        }

        w.WriteStartObject("menuScroll");
        w.WriteString("command", string.Create(CultureInfo.InvariantCulture, $"Slidelock.Bench window --fps 60 --width 1280 --height 720 --script (frames {SettleFrames}, then the scrollbar 0 to 1 and back in {steps} frames each way, {ScrollPixelsPerFrame} px a frame over {GunCatalog.All.Count} cards) --frame-log FILE"));
        w.WriteNumber("guns", GunCatalog.All.Count);
        w.WriteNumber("scrollFrames", 2 * steps);
        w.WriteNumber("longestWorkMs", Math.Round(longestWork, 1));
        w.WriteNumber("p99WorkMs", Math.Round(p99Work, 1));
        w.WriteNumber("longestFrameMs", Math.Round(longest, 1));
        w.WriteNumber("p99FrameMs", Math.Round(p99, 1));
        w.WriteNumber("medianFrameMs", Math.Round(MedianOf(medians), 2));
        w.WriteNumber("atRestLongestFrameMs", Math.Round(idleLongest, 1));
        Series("longestWorkMsPerRepeat", longestWorkPerRun);
        Series("longestFrameMsPerRepeat", longestPerRun);
        w.WriteEndObject();
        return (longestWork, longest);

        void Series(string name, List<double> values)
        {
            w.WriteStartArray(name);
            foreach (var ms in values)
            {
                w.WriteNumberValue(Math.Round(ms, 1));
            }

            w.WriteEndArray();
        }
    }

    private static double P99(List<double> sorted) => sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(sorted.Count * 0.99) - 1)];
}
