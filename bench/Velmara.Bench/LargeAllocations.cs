using System.Diagnostics.Tracing;

namespace Velmara.Bench;

/// <summary>
/// Counts what goes to the large-object heap while it listens, from the runtime's allocation ticks
/// (one for about every 100 KB of large objects, naming the type of the one that crossed the mark):
/// the arrays a repeated load or save makes anew instead of reusing. Large objects are what makes the
/// collector run a full collection early.
/// </summary>
public sealed class LargeAllocations : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTick = 10;
    private readonly Dictionary<string, long> _byType = new();
    private volatile bool _listening = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventId != AllocationTick || e.PayloadNames is not { } names || e.Payload is not { } values) return;
        int kind = names.IndexOf("AllocationKind");
        int amount = names.IndexOf("AllocationAmount64");
        int type = names.IndexOf("TypeName");
        if (kind < 0 || amount < 0 || Convert.ToInt32(values[kind], System.Globalization.CultureInfo.InvariantCulture) != 1) return;
        var name = type >= 0 ? values[type] as string ?? "?" : "?";
        long bytes = Convert.ToInt64(values[amount], System.Globalization.CultureInfo.InvariantCulture);
        lock (_byType) _byType[name] = _byType.GetValueOrDefault(name) + bytes;
    }

    /// <summary>Stops counting (after the runtime has had time to hand over its last events) and tells what was counted.</summary>
    public string Finish()
    {
        // The runtime's events reach a listener through a session read every few hundred milliseconds.
        Thread.Sleep(1500);
        _listening = false;
        lock (_byType)
        {
            if (_byType.Count == 0) return "none";
            return string.Join(", ", _byType.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value / 1024} KB"));
        }
    }
}
