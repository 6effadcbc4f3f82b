namespace Velmara.Platform;

/// <summary>
/// The real HTTP client: a plain GET whose response headers (and content headers) are reported.
/// The time-out covers the whole request, name lookup included: a lookup that hangs is left
/// behind and the request reports "time-out" on time.
/// </summary>
public sealed class HttpClientFetcher : IHttpFetcher, IDisposable
{
    private readonly HttpClient _client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(3),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public async Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            // The token alone does not always reach a name lookup in progress; WaitAsync returns
            // at the time-out whatever the lookup does.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token)
                .WaitAsync(timeout).ConfigureAwait(false);
            if ((int)response.StatusCode >= 400) return new HttpHeaderResult(null, "HTTP " + (int)response.StatusCode);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers) headers[h.Key] = string.Join(", ", h.Value);
            foreach (var h in response.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
            return new HttpHeaderResult(headers, null);
        }
        catch (Exception e) when (e is OperationCanceledException or TimeoutException)
        {
            return new HttpHeaderResult(null, "time-out");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException or IOException)
        {
            return new HttpHeaderResult(null, e.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
