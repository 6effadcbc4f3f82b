using System.Diagnostics.Tracing;

namespace Velmara.Bench;

/// <summary>
/// Listens to the runtime's own garbage-collection events and keeps, for every collection, its number,
/// generation, reason and kind. The frames find theirs by number: the runtime counts every collection
/// in <see cref="GC.CollectionCount"/>(0), and a collection's start event carries the same count.
/// </summary>
public sealed class GcWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    // The main thread's id as the system knows it: the methods compiled there are the frames' stalls.
    private readonly long _mainThread = MainThreadId();
    private readonly List<(string phase, string method)> _compiled = new();
    private readonly Dictionary<int, Collection> _byCount = new();
    // The collection under way (the events of its suspension, end and heap figures carry no number of their own).
    private int _current;
    private readonly Dictionary<(string phase, string type), long> _allocated = new();
    private DateTime _suspendBegan, _suspended, _started;

    /// <summary>
    /// One collection as the runtime reported it: why and how deep, how long the threads took to stop, the
    /// collection itself, the whole pause to the threads' restart, and what survived it in the young generations.
    /// </summary>
    public readonly record struct Collection(int Count, int Generation, string Reason, string Kind)
    {
        public double SuspendMs { get; init; }
        public double CollectMs { get; init; }
        public double PauseMs { get; init; }
        public long PromotedBytes { get; init; }
        public long HeapBytes { get; init; }
    }

    /// <summary>The part of the run allocations are filed under (the title, the load, the play).</summary>
    public volatile string Phase = "start";

    /// <summary>The types that allocated most in a phase, from the runtime's samples (one per about 100 KB), with their bytes.</summary>
    public List<(string type, long bytes)> TopAllocations(string phase, int count)
    {
        lock (_byCount)
            return _allocated.Where(a => a.Key.phase == phase).OrderByDescending(a => a.Value).Take(count).Select(a => (a.Key.type, a.Value)).ToList();
    }

    /// <summary>The methods compiled on the main thread in a phase, by the type they belong to, most first.</summary>
    public List<(string type, int methods)> CompiledOnMain(string phase, int count)
    {
        lock (_byCount)
            return _compiled.Where(c => c.phase == phase).GroupBy(c => c.method[..Math.Max(0, c.method.IndexOf("::", StringComparison.Ordinal))])
                .OrderByDescending(g => g.Count()).Take(count).Select(g => (g.Key, g.Count())).ToList();
    }

    private static long MainThreadId()
    {
        // /proc/thread-self is the calling thread's own entry: /proc/PID/task/TID.
        try
        {
            var target = Directory.ResolveLinkTarget("/proc/thread-self", false)?.FullName ?? "";
            return long.TryParse(Path.GetFileName(target), out long id) ? id : -1;
        }
        catch (IOException)
        {
            return -1;
        }
    }

    /// <summary>The collection with this number, once its event has arrived (they come on the listener's own thread, a little late).</summary>
    public Collection? Find(int count)
    {
        lock (_byCount) return _byCount.TryGetValue(count, out var c) ? c : null;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Verbose brings the allocation ticks: one for about every 100 KB allocated, with the type that crossed the mark.
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, GcKeyword | JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not { } name || e.Payload is null || e.PayloadNames is null) return;
        lock (_byCount)
        {
            if (name.StartsWith("MethodJittingStarted", StringComparison.Ordinal))
            {
                if (e.OSThreadId == _mainThread && _compiled.Count < 5000)
                    _compiled.Add((Phase, Value(e, "MethodNamespace") + "::" + Value(e, "MethodName")));
            }
            else if (name.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            {
                var key = (Phase, (Value(e, "TypeName") as string ?? "?") + (Int(e, "AllocationKind") == 1 ? " (large)" : ""));
                _allocated[key] = _allocated.GetValueOrDefault(key) + Long(e, "AllocationAmount64");
            }
            else if (name.StartsWith("GCSuspendEEBegin", StringComparison.Ordinal)) _suspendBegan = e.TimeStamp;
            else if (name.StartsWith("GCSuspendEEEnd", StringComparison.Ordinal)) _suspended = e.TimeStamp;
            else if (name.StartsWith("GCStart", StringComparison.Ordinal))
            {
                _current = Int(e, "Count");
                _started = e.TimeStamp;
                _byCount[_current] = new Collection(_current, Int(e, "Depth"), ReasonName(Int(e, "Reason")), KindName(Int(e, "Type")))
                {
                    SuspendMs = Ms(_suspended - _suspendBegan),
                };
            }
            else if (name.StartsWith("GCEnd", StringComparison.Ordinal) && _byCount.TryGetValue(Int(e, "Count"), out var c))
                _byCount[c.Count] = c with { CollectMs = Ms(e.TimeStamp - _started) };
            else if (name.StartsWith("GCHeapStats", StringComparison.Ordinal) && _byCount.TryGetValue(_current, out var h))
                _byCount[_current] = h with
                {
                    PromotedBytes = Long(e, "TotalPromotedSize0") + Long(e, "TotalPromotedSize1"),
                    HeapBytes = Long(e, "GenerationSize0") + Long(e, "GenerationSize1") + Long(e, "GenerationSize2") + Long(e, "GenerationSize3"),
                };
            else if (name.StartsWith("GCRestartEEEnd", StringComparison.Ordinal) && _byCount.TryGetValue(_current, out var r) && r.PauseMs == 0
                     && r.Kind != "background")
                _byCount[_current] = r with { PauseMs = Ms(e.TimeStamp - _suspendBegan) };
        }
    }

    private static double Ms(TimeSpan t) => t.TotalMilliseconds < 0 ? 0 : t.TotalMilliseconds;

    private static int Int(EventWrittenEventArgs e, string name) =>
        Value(e, name) is { } v ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    private static long Long(EventWrittenEventArgs e, string name) =>
        Value(e, name) is { } v ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    private static object? Value(EventWrittenEventArgs e, string name)
    {
        int i = e.PayloadNames!.IndexOf(name);
        return i < 0 ? null : e.Payload![i];
    }

    // The runtime's reasons for starting a collection, in the order of its own list.
    private static string ReasonName(int reason) => reason switch
    {
        0 => "small-allocation",
        1 => "induced",
        2 => "low-memory",
        3 => "empty",
        4 => "large-allocation",
        5 => "out-of-small-space",
        6 => "out-of-large-space",
        7 => "induced-not-forced",
        8 => "internal",
        9 => "induced-low-memory",
        10 => "induced-compacting",
        11 => "low-memory-host",
        12 => "pm-full",
        13 => "low-memory-host-blocking",
        _ => "reason-" + reason,
    };

    private static string KindName(int kind) => kind switch
    {
        0 => "blocking",
        1 => "background",
        2 => "foreground",
        _ => "kind-" + kind,
    };
}
