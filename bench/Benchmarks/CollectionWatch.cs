using System.Diagnostics.Tracing;

namespace Tundrels.Benchmarks;

/// <summary>
/// Listens to the runtime's own collection events, so a benchmark can say when and why each
/// older-generation collection ran (small or large allocations, space running out), not only how many
/// there were. The events arrive late on a thread of their own; each carries the time it happened.
/// </summary>
internal sealed class CollectionWatch : EventListener
{
    private const int GcStartEvent = 1;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Lock gate = new();
    private readonly List<(DateTime At, int Generation, string Reason)> collections = [];

    public bool Recording { get; set; }

    /// <summary>The older-generation collections since recording began, with when they started.</summary>
    public IReadOnlyList<(DateTime At, int Generation, string Reason)> Collections
    {
        get
        {
            lock (gate)
            {
                return [.. collections];
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Informational, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!Recording || eventData.EventId != GcStartEvent || eventData.Payload is not { Count: >= 3 } payload)
        {
            return;
        }

        var depth = Convert.ToInt32(payload[1], System.Globalization.CultureInfo.InvariantCulture);
        if (depth < 1)
        {
            return;
        }

        var reason = Reason(Convert.ToInt32(payload[2], System.Globalization.CultureInfo.InvariantCulture));
        lock (gate)
        {
            collections.Add((eventData.TimeStamp.ToUniversalTime(), depth, reason));
        }
    }

    // The runtime's numbering of why a collection started.
    private static string Reason(int code) => code switch
    {
        0 => "small allocations",
        1 => "induced",
        2 => "low memory",
        4 => "large allocations",
        5 => "small object heap out of space",
        6 => "large object heap out of space",
        7 => "induced, not forced",
        _ => $"reason {code}",
    };
}
