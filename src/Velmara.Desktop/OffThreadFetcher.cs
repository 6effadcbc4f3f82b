using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>
/// Starts each request on the thread pool: the first request of a run sets up the whole HTTP stack,
/// which would otherwise hold up the frame that asks (the title's first frame asks four times).
/// </summary>
public sealed class OffThreadFetcher(IHttpFetcher inner) : IHttpFetcher
{
    public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout) => Task.Run(() => inner.GetHeadersAsync(url, timeout));
}
