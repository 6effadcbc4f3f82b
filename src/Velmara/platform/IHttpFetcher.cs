namespace Velmara.Platform;

/// <summary>Sends a plain GET and reports the response headers, or the error that ended it.</summary>
public interface IHttpFetcher
{
    /// <summary>
    /// Starts a GET with the given time-out. The task completes off the main thread; the caller
    /// hands the result back through <see cref="MainThreadQueue"/>.
    /// </summary>
    Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout);
}

/// <summary>The outcome of one request: headers on success, an error text otherwise.</summary>
public sealed record HttpHeaderResult(IReadOnlyDictionary<string, string>? Headers, string? Error)
{
    public bool Ok => Error is null && Headers is not null;

    /// <summary>A header's value by name, compared without regard to case.</summary>
    public string? Header(string name)
    {
        if (Headers is null) return null;
        foreach (var kv in Headers)
            if (string.Equals(kv.Key, name, StringComparison.OrdinalIgnoreCase)) return kv.Value;
        return null;
    }
}
