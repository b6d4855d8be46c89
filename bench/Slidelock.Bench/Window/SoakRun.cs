using System.Globalization;
using System.Text;
using System.Text.Json;
using Slidelock.App.Script;
using Slidelock.Bench.Figures;
using Slidelock.Engine.Raylib;

namespace Slidelock.Bench.Window;

/// <summary>
/// The <c>soak</c> mode: the game in its window, uncapped, playing <c>scripts/soak-loop.script</c> (open the pistol,
/// rack, hold the trigger, magazine out and in, rack, share, close the sheet, hold Esc back to the menu) over and
/// over; <c>soak-guns</c> visits every gun of the catalog in turn instead (open it, rack or cock, three shots,
/// reload twice, hold Esc back to the menu). After each loop it notes the process's resident memory, the managed heap
/// and what the renderer holds, and prints them after loops 10 and the last, with the goals: the last within 10 % of
/// loop 10, and every loop fired (the round counter the loop's own <c>state</c> line reads after its shots is below
/// that gun's full load).
/// </summary>
public static class SoakRun
{
    /// <summary>The pistol's loop, <paramref name="loops"/> times over.</summary>
    public static int Run(WindowRunOptions run, int loops, string loopScript)
    {
        var loop = File.ReadAllText(loopScript);
        return Run(run, [.. Enumerable.Repeat(new Visit(loop, PistolMagazine), loops)]);
    }

    /// <summary>Every gun of the catalog in catalog order, over and over, <paramref name="visits"/> visits in all.</summary>
    public static int RunEveryGun(WindowRunOptions run, int visits)
    {
        var guns = Slidelock.Scenes.GunCatalog.All;
        var list = new List<Visit>();
        for (var i = 0; i < visits; i++)
        {
            var gun = guns[i % guns.Count];
            list.Add(new Visit(VisitScript(Slidelock.Scenes.GunCatalog.SceneIndexOf(gun)), gun.Count));
        }

        return Run(run, list);
    }

    /// <summary>A player's short visit with the keys every gun answers to: E works the action, Space fires, R reloads.</summary>
    private static string VisitScript(int scene)
    {
        var text = new StringBuilder().Append("scene ").Append(scene.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("wait 0.5\nkey e tap\nwait 0.8\n");
        for (var shot = 0; shot < 3; shot++)
        {
            text.Append("key space tap\nwait 0.4\n");
        }

        text.Append("state\nkey r tap\nwait 1.5\nkey r tap\nwait 1.5\nkey escape down\nhold 90\nkey escape up\nwait 1\n");
        return text.ToString();
    }

    private readonly record struct Visit(string Script, int FullLoad);

    private static int Run(WindowRunOptions run, IReadOnlyList<Visit> visits)
    {
        var loops = visits.Count;
        var script = Path.Combine(Path.GetTempPath(), $"slidelock-soak-{Environment.ProcessId}.script");
        var text = new StringBuilder();
        foreach (var visit in visits)
        {
            text.Append(visit.Script).Append("\nstate\n");
        }

        File.WriteAllText(script, text.ToString());
        var samples = new List<Sample>();
        var roundsAfterFiring = new List<int>();
        WindowScriptHost? scriptHost = null;
        using var game = new WindowGame(run with { Frames = 0, Fps = 0 }, w => scriptHost?.BeforeFrame(w), w => scriptHost?.AfterFrame(w), raylibLogLevel: 4);
        using var host = new WindowScriptHost(game.World);
        scriptHost = host;
        var window = game.Window;
        var output = new LineWriter(line =>
        {
            // Called on the script thread between frames: the window thread is waiting for the script. The loop's
            // own state line (in the gun scene) gives the count after its shots; the one after it (in the menu) ends it.
            if (RoundCount(line) is { } rounds)
            {
                roundsAfterFiring.Add(rounds);
                return;
            }

            samples.Add(new Sample(ResidentBytes(), GC.GetTotalMemory(forceFullCollection: false), window.Stats.CachedMeshes, window.Stats.CachedTextures, window.Stats.Pictures));
        });

        // The host starts the script at the window's first frame, after the window has asked for its start scene.
        host.Start(() =>
        {
            using var reader = new StreamReader(script);
            return new ScriptRunner(host, output).Run(reader);
        });
        window.Run(game.World);
        host.WindowEnded();
        var exitCode = host.Join();
        File.Delete(script);

        using var stdout = Console.OpenStandardOutput();
        using (var w = new Utf8JsonWriter(stdout, JsonOut.Options))
        {
            w.WriteStartObject();
            MachineInfo.Write(w);
            w.WriteStartObject("soak");
            w.WriteNumber("loops", samples.Count);
            w.WriteNumber("frames", window.FrameCount);
            w.WriteNumber("width", run.Width);
            w.WriteNumber("height", run.Height);
            w.WriteNumber("scriptExitCode", exitCode);
            var tenth = samples.Count >= 10 ? samples[9] : default;
            var last = samples.Count > 0 ? samples[^1] : default;
            Write(w, "afterLoop1", samples.Count > 0 ? samples[0] : default);
            Write(w, "afterLoop10", tenth);
            Write(w, "afterLastLoop", last);
            w.WriteStartArray("residentMbByLoop");
            foreach (var s in samples)
            {
                w.WriteNumberValue(Math.Round(s.ResidentBytes / 1048576.0, 1));
            }

            w.WriteEndArray();
            w.WriteStartArray("roundsLeftAfterFiringByLoop");
            foreach (var rounds in roundsAfterFiring)
            {
                w.WriteNumberValue(rounds);
            }

            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject("soakGoals");
            var growth = tenth.ResidentBytes > 0 ? ((double)last.ResidentBytes / tenth.ResidentBytes) - 1 : double.NaN;
            if (double.IsFinite(growth))
            {
                w.WriteNumber("residentGrowthAfterLoop10", Math.Round(growth, 4));
            }

            JsonOut.Goal(w, "residentLastWithin10PercentOfLoop10", "<= 0.10", samples.Count >= 10 && exitCode == 0 && growth <= 0.10);
            var fired = roundsAfterFiring.Count == loops && roundsAfterFiring.Select((r, i) => r < visits[i].FullLoad).All(b => b);
            JsonOut.Goal(w, "everyLoopFired", "each loop's count below its gun's full load", fired);
            w.WriteEndObject();
            w.WriteEndObject();
        }

        Console.WriteLine();
        return exitCode;
    }

    /// <summary>The pistol's magazine: a loop that fired leaves fewer.</summary>
    private const int PistolMagazine = 15;

    /// <summary>The count of a state line's round counter ("x 7"), or null for a line without one (the menu's).</summary>
    private static int? RoundCount(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            return doc.RootElement.TryGetProperty("label", out var label) && label.GetString() is { } text && text.StartsWith("x ", StringComparison.Ordinal) &&
                int.TryParse(text.AsSpan(2), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
                ? count
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Write(Utf8JsonWriter w, string name, Sample s)
    {
        w.WriteStartObject(name);
        w.WriteNumber("residentMb", Math.Round(s.ResidentBytes / 1048576.0, 1));
        w.WriteNumber("managedHeapMb", Math.Round(s.ManagedBytes / 1048576.0, 1));
        w.WriteNumber("cachedMeshes", s.Meshes);
        w.WriteNumber("cachedTextures", s.Textures);
        w.WriteNumber("pictures", s.Pictures);
        w.WriteEndObject();
    }

    /// <summary>VmRSS of this process, from the kernel's own account.</summary>
    private static long ResidentBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                var kb = line["VmRSS:".Length..].Trim().Split(' ')[0];
                return long.Parse(kb, CultureInfo.InvariantCulture) * 1024;
            }
        }

        return Environment.WorkingSet;
    }

    private readonly record struct Sample(long ResidentBytes, long ManagedBytes, int Meshes, int Textures, int Pictures);

    /// <summary>Hands each line the script prints to a callback.</summary>
    private sealed class LineWriter(Action<string> onLine) : TextWriter
    {
        private readonly StringBuilder line = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value)
        {
            if (value == '\n')
            {
                onLine(line.ToString());
                line.Clear();
            }
            else
            {
                line.Append(value);
            }
        }
    }
}
