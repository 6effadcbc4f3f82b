using Velmara.Tests.Core;

namespace Velmara.Tests.Platform;

/// <summary>The real HTTP client against local servers: headers, error statuses and its own time-out.</summary>
public sealed class HttpClientFetcherTests : IDisposable
{
    private readonly HttpClientFetcher _fetcher = new();

    public void Dispose() => _fetcher.Dispose();

    [Fact]
    public async Task AServerThatNeverAnswersEndsAsATimeOutWhenTheTimeOutRunsOut()
    {
        using var hanging = LocalHttpServer.Hanging();
        // Timed off the test runner's threads: with tests running side by side, the test's own
        // continuation may wait for a free runner thread, which is no fault of the client.
        var (result, elapsed) = await Task.Run(async () =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var r = await _fetcher.GetHeadersAsync(hanging.Url, TimeSpan.FromMilliseconds(200));
            return (r, watch.Elapsed);
        });
        Assert.Equal("time-out", result.Error);
        Assert.False(result.Ok);
        Assert.True(elapsed < TimeSpan.FromSeconds(2), "the client waited past its time-out: " + elapsed);
    }

    [Theory]
    [InlineData(404, "HTTP 404")]
    [InlineData(500, "HTTP 500")]
    public async Task AnErrorStatusIsAFailureEvenWithADateHeader(int status, string error)
    {
        using var server = LocalHttpServer.Status(status);
        var result = await _fetcher.GetHeadersAsync(server.Url, TimeSpan.FromSeconds(10));
        Assert.Equal(error, result.Error);
        Assert.Null(result.Header("Date"));
    }

    [Fact]
    public async Task AnAnswerReportsItsHeadersByNameInAnyCase()
    {
        using var server = LocalHttpServer.Answering("Tue, 15 Nov 1994 08:12:31 GMT");
        var result = await _fetcher.GetHeadersAsync(server.Url, TimeSpan.FromSeconds(10));
        Assert.True(result.Ok, result.Error);
        Assert.Equal("Tue, 15 Nov 1994 08:12:31 GMT", result.Header("date"));
    }
}
