using System.Diagnostics;
using System.Runtime;

namespace Velmara.Bench;

/// <summary>
/// The main thread's start-up steps, each timed from the end of the one before (cold: each runs once),
/// with the time the runtime's compiler spent on this thread within it: where ahead-of-time code was
/// missing and the method was compiled on the spot.
/// </summary>
public sealed class StartupTimeline
{
    private long _last;
    private TimeSpan _lastJit, _lastPause;
    private int _lastCollections;

    /// <param name="begun">When Main began (<see cref="Stopwatch.GetTimestamp"/>).</param>
    public StartupTimeline(long begun)
    {
        _last = begun;
        _lastJit = JitInfo.GetCompilationTime(currentThread: true);
        _lastPause = GC.GetTotalPauseDuration();
        _lastCollections = GC.CollectionCount(0);
    }

    /// <summary>Step name to milliseconds, in the order they ran.</summary>
    public Dictionary<string, double> Steps { get; } = new();

    /// <summary>Step name to milliseconds of compiling on this thread within it.</summary>
    public Dictionary<string, double> Compiling { get; } = new();

    /// <summary>Step name to milliseconds the collector held every thread within it.</summary>
    public Dictionary<string, double> Collecting { get; } = new();

    /// <summary>Collections (of any generation) within the step.</summary>
    public Dictionary<string, double> Collections { get; } = new();

    /// <summary>Collections, full collections and megabytes allocated by every thread, as <see cref="NoteHeap"/> found them.</summary>
    public (int collections, int full, double allocatedMb) Heap { get; private set; }

    /// <summary>Notes the collections so far and what every thread has allocated (at the first present).</summary>
    public void NoteHeap() => Heap = (GC.CollectionCount(0), GC.CollectionCount(2), GC.GetTotalAllocatedBytes(precise: true) / 1e6);

    /// <summary>Ends a step now; with <paramref name="once"/> a step already ended is left as it was.</summary>
    public void Mark(string step, bool once = false)
    {
        if (once && Steps.ContainsKey(step)) return;
        long now = Stopwatch.GetTimestamp();
        var jit = JitInfo.GetCompilationTime(currentThread: true);
        var pause = GC.GetTotalPauseDuration();
        int collections = GC.CollectionCount(0);
        Steps[step] = Stats.Ms(now - _last);
        Compiling[step] = (jit - _lastJit).TotalMilliseconds;
        Collecting[step] = (pause - _lastPause).TotalMilliseconds;
        Collections[step] = collections - _lastCollections;
        _last = now;
        _lastJit = jit;
        _lastPause = pause;
        _lastCollections = collections;
    }
}
