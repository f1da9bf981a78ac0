using System.Diagnostics.Tracing;

namespace Yearbook.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated, on any thread) and counts them
/// by type, to say what a scene that allocates is making.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _types = new();
    private volatile bool _on;

    /// <summary>Starts or stops counting; starting forgets what was counted before.</summary>
    public bool On
    {
        get => _on;
        set
        {
            if (value) lock (_types) _types.Clear();
            _on = value;
        }
    }

    /// <summary>Ticks counted by type name, most first.</summary>
    public IEnumerable<(string Type, int Ticks)> Counts()
    {
        lock (_types) return _types.OrderByDescending(x => x.Value).Select(x => (x.Key, x.Value)).ToList();
    }

    /// <inheritdoc />
    protected override void OnEventSourceCreated(EventSource source)
    {
        // GC keyword, verbose: the allocation tick.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    /// <inheritdoc />
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        var i = e.PayloadNames.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload?[i] as string ?? "?" : "?";
        lock (_types) _types[name] = _types.GetValueOrDefault(name) + 1;
    }
}
