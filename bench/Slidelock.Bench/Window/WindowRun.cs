using System.Text.Json;
using Slidelock.App.Script;
using Slidelock.Bench.Figures;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib;

namespace Slidelock.Bench.Window;

/// <summary>
/// The <c>window</c> mode: the game in its window with the cap of choice (0 runs uncapped, vsync off), optionally
/// driven by a script as the app's <c>--script</c> does, writing the host's frame report. Prints one JSON line with
/// the managed bytes the window thread allocated per frame after the first 30 frames, and once the window has run for
/// <see cref="SteadyAfterSeconds"/> (the sound card's first seconds, when it learns whether its sink paces the mixer,
/// read the kernel's account a few times and allocate for it).
/// </summary>
public static class WindowRun
{
    private const int SkipFrames = 30;
    public const double SteadyAfterSeconds = 5;

    public static int Run(WindowRunOptions run)
    {
        WindowScriptHost? scriptHost = null;
        var frames = 0;
        long startBytes = 0;
        long lastBytes = 0;
        var startGen0 = 0;
        var allocatingFrames = 0;
        long largestFrameBytes = 0;
        var firstAllocatingFrame = -1;
        var steadyFrame = -1;
        long steadyBytes = 0;
        var steadyAllocatingFrames = 0;
        var windowStart = System.Diagnostics.Stopwatch.GetTimestamp();
        using var sampler = run.SampleAllocations ? new AllocationSampler() : null;
        using var jitLog = run.JitLog is null ? null : new JitLog();
        var frameLog = run.FrameLog is null ? null : new List<(double Ms, int Scene, double WorkMs)>();
        var last = System.Diagnostics.Stopwatch.GetTimestamp();
        World? world = null;
        void AfterFrame(WindowHost w)
        {
            if (frameLog is not null)
            {
                // From one frame's end of drawing to the next: the first entry runs from the window's start.
                var now = System.Diagnostics.Stopwatch.GetTimestamp();
                frameLog.Add((System.Diagnostics.Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, world?.SceneIndex ?? -1, w.FrameTimes.LastWorkMilliseconds));
                last = now;
            }

            scriptHost?.AfterFrame(w);
            frames++;
            jitLog?.SetFrame(frames);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            if (frames > SkipFrames && bytes > lastBytes)
            {
                allocatingFrames++;
                largestFrameBytes = Math.Max(largestFrameBytes, bytes - lastBytes);
                firstAllocatingFrame = firstAllocatingFrame < 0 ? frames : firstAllocatingFrame;
                steadyAllocatingFrames += steadyFrame >= 0 ? 1 : 0;
            }

            if (steadyFrame < 0 && System.Diagnostics.Stopwatch.GetElapsedTime(windowStart).TotalSeconds >= SteadyAfterSeconds)
            {
                steadyFrame = frames;
                steadyBytes = bytes;
            }

            lastBytes = bytes;
            if (frames == SkipFrames)
            {
                startBytes = lastBytes;
                startGen0 = GC.CollectionCount(0);
                sampler?.Start();
            }
        }

        using var game = new WindowGame(run, w => scriptHost?.BeforeFrame(w), AfterFrame, raylibLogLevel: 3);
        world = game.World;
        last = windowStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var exitCode = 0;
        if (run.Script is null)
        {
            game.Window.Run(game.World);
        }
        else
        {
            // As the app does it: the script plays on its own thread, between the window's frames.
            scriptHost = new WindowScriptHost(game.World);
            var host = scriptHost;
            host.Start(() =>
            {
                using var reader = new StreamReader(run.Script);
                return new ScriptRunner(host, TextWriter.Null).Run(reader);
            });
            game.Window.Run(game.World);
            host.WindowEnded();
            exitCode = host.Join();
            scriptHost.Dispose();
        }

        if (frameLog is not null)
        {
            File.WriteAllLines(run.FrameLog!, frameLog.Select(f => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{f.Ms:F3} {f.Scene} {f.WorkMs:F3}")));
        }

        if (jitLog is not null)
        {
            File.WriteAllLines(run.JitLog!, jitLog.Compiled.Select(c => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{c.Frame} {c.Method}")));
        }

        var measured = Math.Max(0, frames - SkipFrames);
        var steadyMeasured = steadyFrame < 0 ? 0 : frames - steadyFrame;
        using var stdout = Console.OpenStandardOutput();
        using (var w = new Utf8JsonWriter(stdout))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", frames);
            w.WriteNumber("framesMeasured", measured);
            w.WriteNumber("windowThreadBytesPerFrame", measured > 0 ? Math.Round((double)(lastBytes - startBytes) / measured, 1) : 0);
            w.WriteNumber("steadyFramesMeasured", steadyMeasured);
            w.WriteNumber("steadyBytesPerFrame", steadyMeasured > 0 ? Math.Round((double)(lastBytes - steadyBytes) / steadyMeasured, 2) : -1);
            w.WriteNumber("steadyAllocatingFrames", steadyAllocatingFrames);
            w.WriteNumber("allocatingFrames", allocatingFrames);
            w.WriteNumber("largestFrameBytes", largestFrameBytes);
            w.WriteNumber("firstAllocatingFrame", firstAllocatingFrame);
            w.WriteNumber("gen0Collections", GC.CollectionCount(0) - startGen0);
            w.WriteNumber("scriptExitCode", exitCode);
            if (sampler is not null)
            {
                sampler.Stop();
                w.WriteStartObject("sampledBytesByType");
                foreach (var (type, bytes) in sampler.BytesByType.OrderByDescending(p => p.Value))
                {
                    w.WriteNumber(type, bytes);
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
        }

        Console.WriteLine();
        return exitCode;
    }
}
