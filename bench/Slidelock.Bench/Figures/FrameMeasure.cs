using System.Diagnostics;
using Slidelock.Engine.Hosting;

namespace Slidelock.Bench.Figures;

/// <summary>Wall time and managed allocation over a run of headless frames.</summary>
public readonly record struct FrameMeasure(int Frames, double Seconds, long ThreadBytes, long ProcessBytes, int Gen0Collections)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    public double BytesPerFrame => Frames > 0 ? (double)ThreadBytes / Frames : 0;

    /// <summary>Runs the frames once, timed; the allocation counters are read without allocating themselves.</summary>
    public static FrameMeasure Of(HeadlessHost host, int frames)
    {
        var gen0 = GC.CollectionCount(0);
        var process = GC.GetTotalAllocatedBytes(precise: true);
        var thread = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var threadAfter = GC.GetAllocatedBytesForCurrentThread();
        var processAfter = GC.GetTotalAllocatedBytes(precise: true);
        return new FrameMeasure(frames, elapsed.TotalSeconds, threadAfter - thread, processAfter - process, GC.CollectionCount(0) - gen0);
    }

    /// <summary>
    /// Steps frames for at least the given wall time first (so the JIT has promoted the frame's code and pools are
    /// full), then measures several runs and keeps the one with the median rate; allocation is summed over all runs.
    /// </summary>
    public static FrameMeasure Steady(HeadlessHost host, int framesPerRun, int runs = 5, double warmUpSeconds = 1.0)
    {
        var warm = Stopwatch.GetTimestamp();
        var warmFrames = 0;
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < warmUpSeconds || warmFrames < 600)
        {
            host.Step(60);
            warmFrames += 60;
        }

        var results = new FrameMeasure[runs];
        for (var i = 0; i < runs; i++)
        {
            results[i] = Of(host, framesPerRun);
        }

        long threadBytes = 0;
        long processBytes = 0;
        var gen0 = 0;
        foreach (var r in results)
        {
            threadBytes += r.ThreadBytes;
            processBytes += r.ProcessBytes;
            gen0 += r.Gen0Collections;
        }

        Array.Sort(results, (a, b) => a.Seconds.CompareTo(b.Seconds));
        var median = results[runs / 2];
        return median with
        {
            Frames = framesPerRun,
            ThreadBytes = threadBytes / runs,
            ProcessBytes = processBytes / runs,
            Gen0Collections = gen0,
        };
    }
}
