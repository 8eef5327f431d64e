using System.Diagnostics.Tracing;

namespace Tundrels.Benchmarks;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated, with the type of the object
/// that crossed the mark), tallied by type: which kinds of object a stretch of play spends its bytes on.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int AllocationTickEvent = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Lock gate = new();
    private readonly List<(DateTime At, string Type, long Bytes)> samples = [];
    private readonly List<(DateTime From, DateTime To)> windows = [];
    private DateTime? openedAt;

    /// <summary>Counts the samples taken from now until <see cref="Close"/>.</summary>
    public void Open() => openedAt ??= DateTime.UtcNow;

    public void Close()
    {
        if (openedAt is { } from)
        {
            windows.Add((from, DateTime.UtcNow));
            openedAt = null;
        }
    }

    /// <summary>The sampled bytes per type within the counted stretches, largest first; starts the tally over.</summary>
    public IReadOnlyList<(string Type, long Bytes)> TakeTally()
    {
        // The events arrive late, on a thread of their own: each is placed by its time stamp.
        Thread.Sleep(500);
        Close();
        lock (gate)
        {
            var tally = samples
                .Where(sample => windows.Any(window => sample.At >= window.From && sample.At <= window.To))
                .GroupBy(sample => sample.Type)
                .Select(group => (group.Key, group.Sum(sample => sample.Bytes)))
                .OrderByDescending(pair => pair.Item2)
                .ToList();
            samples.Clear();
            windows.Clear();
            return tally;
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventId != AllocationTickEvent || eventData.Payload is not { Count: >= 6 } payload)
        {
            return;
        }

        var type = payload[5] as string ?? "?";
        var amount = Convert.ToInt64(payload[3], System.Globalization.CultureInfo.InvariantCulture);
        lock (gate)
        {
            samples.Add((eventData.TimeStamp.ToUniversalTime(), type, amount));
        }
    }
}
