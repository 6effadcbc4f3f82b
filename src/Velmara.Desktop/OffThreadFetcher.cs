using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>
/// Starts each request on the thread pool: the first request of a run sets up the whole HTTP stack,
/// which would otherwise hold up the frame that asks (the title's first frame asks four times). While
/// held, requests wait until <see cref="Release"/> (the window's first frame is on screen: setting up
/// that stack is work the first frame would otherwise share the processor with), or at most a few
/// seconds, should no frame ever be shown.
/// </summary>
/// <param name="holdAtMost">How long a held request waits for the release at most (three seconds when not given).</param>
public sealed class OffThreadFetcher(IHttpFetcher inner, bool held = false, TimeSpan? holdAtMost = null) : IHttpFetcher
{
    private readonly TimeSpan _holdAtMost = holdAtMost ?? TimeSpan.FromSeconds(3);
    private readonly TaskCompletionSource _released = NewGate(held);

    /// <summary>Lets held requests go, and every later one at once.</summary>
    public void Release() => _released.TrySetResult();

    public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout) =>
        _released.Task.IsCompleted ? Task.Run(() => inner.GetHeadersAsync(url, timeout)) : AfterRelease(url, timeout);

    private async Task<HttpHeaderResult> AfterRelease(string url, TimeSpan timeout)
    {
        await Task.WhenAny(_released.Task, Task.Delay(_holdAtMost)).ConfigureAwait(false);
        return await Task.Run(() => inner.GetHeadersAsync(url, timeout)).ConfigureAwait(false);
    }

    private static TaskCompletionSource NewGate(bool held)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!held) gate.SetResult();
        return gate;
    }
}
