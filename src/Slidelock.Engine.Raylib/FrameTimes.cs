using System.Text.Json;
using System.Text.Json.Serialization;

namespace Slidelock.Engine.Raylib;

/// <summary>Frame intervals and drawing counts kept without allocating per frame, summarised as JSON at the end.</summary>
public sealed class FrameTimes
{
    private const int Capacity = 1 << 16;
    private readonly double[] frameMs = new double[Capacity];
    private readonly double[] workMs = new double[Capacity];
    private long triangles;
    private long drawCalls;
    private long allocatedAtSkip = -1;
    private int countAtSkip;
    private long allocatedAtEnd;

    /// <summary>Start-up frames left out of the figures.</summary>
    public const int SkippedFrames = 30;

    public int Count { get; private set; }

    /// <summary>The last frame's work, from its start until it was handed to raylib to show.</summary>
    public double LastWorkMilliseconds => Count == 0 ? 0 : workMs[(Count - 1) % Capacity];

    public void Add(double frameMilliseconds, double workMilliseconds, long frameTriangles, int frameDrawCalls)
    {
        var i = Count % Capacity;
        frameMs[i] = frameMilliseconds;
        workMs[i] = workMilliseconds;
        triangles += frameTriangles;
        drawCalls += frameDrawCalls;
        Count++;
        if (Count == SkippedFrames)
        {
            allocatedAtSkip = GC.GetAllocatedBytesForCurrentThread();
            countAtSkip = Count;
        }

        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public FrameReport Summarise(string program, int width, int height, int targetFps, bool multisampled = false, string glRenderer = "")
    {
        var kept = Math.Min(Count, Capacity);
        var skip = Math.Min(SkippedFrames, Math.Max(0, kept - 1));
        var frames = frameMs.AsSpan(skip, kept - skip).ToArray();
        var work = workMs.AsSpan(skip, kept - skip).ToArray();
        Array.Sort(frames);
        return new FrameReport(
            program,
            Count,
            frames.Length,
            width,
            height,
            targetFps,
            Mean(frames),
            Percentile(frames, 0.5),
            Percentile(frames, 0.95),
            Percentile(frames, 0.99),
            frames.Length > 0 ? frames[^1] : 0,
            Mean(work),
            Count > 0 ? (double)triangles / Count : 0,
            Count > 0 ? (double)drawCalls / Count : 0,
            allocatedAtSkip >= 0 && Count > countAtSkip ? (double)(allocatedAtEnd - allocatedAtSkip) / (Count - countAtSkip) : 0,
            multisampled,
            glRenderer);
    }

    private static double Mean(double[] values)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        var sum = 0.0;
        foreach (var v in values)
        {
            sum += v;
        }

        return sum / values.Length;
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}

/// <summary>
/// One run's figures. Frame times are the intervals between frame starts; work is the time until the frame was handed
/// to raylib to show (so excludes the frame cap's wait). The first frames (start-up, uploads) are left out. Allocation
/// counts the main thread's managed allocations per frame after those, the game's own included.
/// </summary>
public sealed record FrameReport(
    string Program,
    int Frames,
    int FramesMeasured,
    int Width,
    int Height,
    int TargetFps,
    double MeanFrameMs,
    double MedianFrameMs,
    double P95FrameMs,
    double P99FrameMs,
    double MaxFrameMs,
    double MeanWorkMs,
    double MeanTriangles,
    double MeanDrawCalls,
    double AllocatedBytesPerFrame,
    bool Multisampled,
    string GlRenderer)
{
    /// <summary>From the process's start to the first frame drawn.</summary>
    public double StartToFirstFrameMs { get; init; }

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
