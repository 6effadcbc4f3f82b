using System.Collections.Concurrent;
using Velmara.Platform;

namespace Velmara.Tests.Core;

/// <summary>
/// The real HTTP client, except that a request to a held address waits until the test ends it:
/// a server that never answers, timed out when the test says so rather than after real seconds.
/// </summary>
public sealed class HoldingFetcher : IHttpFetcher, IDisposable
{
    private readonly HttpClientFetcher _real = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource<HttpHeaderResult>> _held = new();

    /// <summary>The time-out the game asked for, one per request.</summary>
    public ConcurrentQueue<TimeSpan> TimeOuts { get; } = new();

    /// <summary>Requests to this address wait for <see cref="TimeOut"/>.</summary>
    public string Hold(string url)
    {
        _held[url] = new TaskCompletionSource<HttpHeaderResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        return url;
    }

    /// <summary>Ends the held request the way the real client ends one whose time-out ran out.</summary>
    public void TimeOut(string url) => _held[url].TrySetResult(new HttpHeaderResult(null, "time-out"));

    // A real request gets a time-out far past the game's: on a machine busy with the whole suite a local
    // server has been seen to take over the game's 3 s to answer, and what a time-out does is tested by holding.
    private static readonly TimeSpan RealTimeOut = TimeSpan.FromSeconds(60);

    public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout)
    {
        TimeOuts.Enqueue(timeout);
        return _held.TryGetValue(url, out var held) ? held.Task : _real.GetHeadersAsync(url, RealTimeOut);
    }

    public void Dispose() => _real.Dispose();
}
