using System.Collections.Concurrent;

namespace Velmara.Platform;

/// <summary>Work finished off the main thread is queued here and run by the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues an action to run on the main thread at the next drain.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Runs everything queued so far; called once per frame on the main thread.</summary>
    public void Drain()
    {
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var action)) action();
    }

    public int Pending => _queue.Count;
}
