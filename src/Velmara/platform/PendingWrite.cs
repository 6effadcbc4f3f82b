namespace Velmara.Platform;

/// <summary>
/// A file write running off the main thread. Its result is handed to the main thread through the
/// frame's queue, where the callbacks given to <see cref="Then"/> run; <see cref="Wait"/> is for
/// the few places that must know the outcome before they go on (leaving the game, tests).
/// </summary>
public sealed class PendingWrite
{
    private readonly ManualResetEventSlim _done = new(false);
    private readonly List<Action<WriteResult>> _then = new();
    private WriteResult _result;
    private bool _delivered;

    /// <summary>A write that has already ended with the given result (nothing ran in the background).</summary>
    public static PendingWrite Finished(WriteResult result)
    {
        var p = new PendingWrite();
        p.Complete(result);
        p._delivered = true;
        return p;
    }

    public bool IsDone => _done.IsSet;

    /// <summary>The result; only meaningful once <see cref="IsDone"/>.</summary>
    public WriteResult Result => _result;

    /// <summary>Blocks until the write has ended and returns its result.</summary>
    public WriteResult Wait()
    {
        _done.Wait();
        return _result;
    }

    /// <summary>
    /// Runs the callback on the main thread with the result: at the frame after the write ended, or
    /// at once when the result has already been handed over.
    /// </summary>
    public PendingWrite Then(Action<WriteResult> callback)
    {
        if (_delivered) callback(_result);
        else _then.Add(callback);
        return this;
    }

    /// <summary>Called on the writing thread when the bytes are on disk or the disk refused them.</summary>
    internal void Complete(WriteResult result) => Complete(result, null);

    /// <summary>
    /// Stores the result, hands the delivery to the main thread's queue and only then lets waiters
    /// go, so whoever waited and then drains the queue finds the result there.
    /// </summary>
    internal void Complete(WriteResult result, MainThreadQueue? mainThread)
    {
        _result = result;
        mainThread?.Post(Deliver);
        _done.Set();
    }

    /// <summary>Called on the main thread: runs the waiting callbacks in the order they were given.</summary>
    internal void Deliver()
    {
        if (_delivered) return;
        _delivered = true;
        foreach (var callback in _then) callback(_result);
        _then.Clear();
    }
}
