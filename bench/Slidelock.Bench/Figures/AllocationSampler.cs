/*
 * Adds up the runtime's allocation events into a byte total per type name. The listener subscribes
 * as soon as the runtime's event source shows up, so events can arrive outside a measurement, and
 * OnEventWritten drops them unless Start has raised the recording flag. Call Start, run the code
 * under study, then Stop; BytesByType keeps its totals until the next Start clears them.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Slidelock.Bench.Figures;

/// <summary>
/// The runtime's own allocation sampling (an event roughly every 100 KB allocated, naming the type that crossed the
/// mark), listened to in-process: which types a steady frame allocates, without a profiler.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    /// <summary>
    /// Events may be delivered on another thread than the reader's, hence the concurrent map and
    /// the volatile flag.
    /// </summary>
    private readonly ConcurrentDictionary<string, long> bytesByType = new();
    private volatile bool recording;

    public IReadOnlyDictionary<string, long> BytesByType => bytesByType;

    public void Start()
    {
        bytesByType.Clear();
        recording = true;
    }

    public void Stop() => recording = false;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // The runtime appends a version suffix to this event's name, so only the beginning is
        // compared.
        if (!recording || eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
        {
            return;
        }

        var payload = eventData.PayloadNames;
        if (payload is null || eventData.Payload is null)
        {
            return;
        }

        var type = "?";
        long amount = 0;
        for (var i = 0; i < payload.Count; i++)
        {
            switch (payload[i])
            {
                case "TypeName":
                    type = eventData.Payload[i] as string ?? "?";
                    break;
                case "AllocationAmount64":
                    amount = Convert.ToInt64(eventData.Payload[i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                // The narrower field counts only while no amount is known; the 64-bit one wins in
                // either order.
                case "AllocationAmount" when amount == 0:
                    amount = Convert.ToInt64(eventData.Payload[i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
            }
        }

        bytesByType.AddOrUpdate(type, amount, (_, old) => old + amount);
    }
}
