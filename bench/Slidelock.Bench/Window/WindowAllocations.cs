using System.Globalization;
using System.Text.Json;
using Slidelock.Bench.Figures;

namespace Slidelock.Bench.Window;

/// <summary>
/// Managed bytes the window thread allocates per frame, scene by scene: every scene idle, and sustained fire under
/// the fire scripts, each a run of this bench's own window at 60 frames/s. The figure is the steady one (frames after
/// the window's first <see cref="WindowRun.SteadyAfterSeconds"/> s); the whole run after its first 30 frames is
/// written beside it. Goals: 0 B idle, under 64 B in sustained fire.
/// </summary>
public sealed class WindowAllocations(Programs programs, string work)
{
    private const int IdleFrames = 600;
    private int runNumber;

    /// <summary>The <c>window-allocations</c> mode on its own (needs a display, as <c>window-figures</c>).</summary>
    public static int Run(ReadOnlySpan<string> args)
    {
        string? app = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            app = args[i] == "--app" ? args[i + 1] : throw new ArgumentException($"unknown option {args[i]}");
        }

        var work = Directory.CreateTempSubdirectory("slidelock-window-allocations-").FullName;
        try
        {
            using var stdout = Console.OpenStandardOutput();
            using var w = new Utf8JsonWriter(stdout, JsonOut.Options);
            w.WriteStartObject();
            MachineInfo.Write(w);
            new WindowAllocations(Programs.Find(app, null), work).Write(w);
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
        var idleMet = true;
        var fireMet = true;
        w.WriteStartObject("windowAllocations");
        w.WriteString("idle", $"Slidelock.Bench window --scene N --fps 60 --frames {IdleFrames}");
        w.WriteString("fire", "Slidelock.Bench window --fps 60 --script FIRE-SCRIPT");
        w.WriteStartObject("idleByScene");
        for (var scene = 0; scene < SlidelockGame.Scenes.Count; scene++)
        {
            var bytes = Measure(w, "scene" + scene.ToString(CultureInfo.InvariantCulture), ["--scene", scene.ToString(CultureInfo.InvariantCulture), "--frames", IdleFrames.ToString(CultureInfo.InvariantCulture)]);
            idleMet &= bytes == 0;
        }

        w.WriteEndObject();
        w.WriteStartObject("sustainedFire");
        foreach (var script in Directory.GetFiles(programs.Scripts, "*-fire.script").Order(StringComparer.Ordinal))
        {
            var bytes = Measure(w, Path.GetFileNameWithoutExtension(script), ["--script", script]);
            fireMet &= bytes is >= 0 and < 64;
        }

        w.WriteEndObject();
        w.WriteEndObject();

        w.WriteStartObject("windowAllocationGoals");
        JsonOut.Goal(w, "idleBytesPerFrameEveryScene", "0", idleMet);
        JsonOut.Goal(w, "sustainedFireBytesPerFrame", "< 64", fireMet);
        w.WriteEndObject();
    }

    /// <summary>One window run; writes its figures under <paramref name="name"/> and returns the steady bytes per frame.</summary>
    private double Measure(Utf8JsonWriter w, string name, string[] args)
    {
        var n = runNumber++;
        string[] common = ["--fps", "60", "--prefs", Path.Combine(work, $"prefs-{n}.json"), "--data", Path.Combine(work, $"data-{n}")];
        var run = ChildProcess.Run(programs.Bench, [.. programs.BenchPrefix, "window", .. args, .. common]).Checked("the bench's window run");
        using var doc = JsonDocument.Parse(run.Output);
        var r = doc.RootElement;
        var steady = r.GetProperty("steadyBytesPerFrame").GetDouble();
        w.WriteStartObject(name);
        w.WriteNumber("steadyBytesPerFrame", steady);
        w.WriteNumber("steadyFrames", r.GetProperty("steadyFramesMeasured").GetInt32());
        w.WriteNumber("steadyAllocatingFrames", r.GetProperty("steadyAllocatingFrames").GetInt32());
        w.WriteNumber("bytesPerFrameAfter30Frames", r.GetProperty("windowThreadBytesPerFrame").GetDouble());
        w.WriteNumber("largestFrameBytes", r.GetProperty("largestFrameBytes").GetInt64());
        w.WriteEndObject();
        return steady;
    }
}
