using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Slidelock.Bench.Figures;

/// <summary>
/// The methods the runtime compiles while a window runs (its own JIT events, listened to in-process), each with the
/// frame it was compiled in: what a slow first frame of a scene spent its time compiling.
/// </summary>
public sealed class JitLog : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private readonly ConcurrentQueue<(long Frame, string Method)> compiled = new();
    private long frame;

    public IEnumerable<(long Frame, string Method)> Compiled => compiled;

    /// <summary>The window thread's frame count, for the methods compiled from now on.</summary>
    public void SetFrame(long value) => Interlocked.Exchange(ref frame, value);

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, JitKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is null || !eventData.EventName.StartsWith("MethodJittingStarted", StringComparison.Ordinal) ||
            eventData.PayloadNames is not { } names || eventData.Payload is not { } values)
        {
            return;
        }

        string? ns = null, name = null;
        for (var i = 0; i < names.Count; i++)
        {
            switch (names[i])
            {
                case "MethodNamespace":
                    ns = values[i] as string;
                    break;
                case "MethodName":
                    name = values[i] as string;
                    break;
            }
        }

        compiled.Enqueue((Interlocked.Read(ref frame), $"{ns}::{name} [{Environment.CurrentManagedThreadId}]"));
    }
}
