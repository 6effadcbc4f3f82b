using Velmara.Platform;

namespace Velmara.Desktop.UnitTests;

/// <summary>
/// The title's time requests, held while the window's first frame is made: none reaches the network
/// before the release (or the longest hold), every one does after it, and an unheld fetcher sends at once.
/// </summary>
public class OffThreadFetcherTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task HeldRequestsGoOnlyOnceReleasedAndLaterOnesAtOnce()
    {
        var network = new CountingFetcher();
        var fetcher = new OffThreadFetcher(network, held: true, holdAtMost: TimeSpan.FromMinutes(10));
        var first = fetcher.GetHeadersAsync("http://127.0.0.1:9/a", TimeSpan.FromSeconds(1));
        var second = fetcher.GetHeadersAsync("http://127.0.0.1:9/b", TimeSpan.FromSeconds(1));
        await Task.Delay(200);
        Assert.Equal(0, network.Calls);
        Assert.False(first.IsCompleted);

        fetcher.Release();
        Assert.Equal("http://127.0.0.1:9/a", (await first.WaitAsync(Patience)).Error);
        Assert.Equal("http://127.0.0.1:9/b", (await second.WaitAsync(Patience)).Error);
        Assert.Equal("http://127.0.0.1:9/c", (await fetcher.GetHeadersAsync("http://127.0.0.1:9/c", TimeSpan.FromSeconds(1)).WaitAsync(Patience)).Error);
        Assert.Equal(3, network.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnUnheldFetcherSendsAtOnceAndAHeldOneNeverReleasedStillSendsAfterItsLongestHold(bool held)
    {
        var network = new CountingFetcher();
        var fetcher = new OffThreadFetcher(network, held, holdAtMost: TimeSpan.FromMilliseconds(100));
        var result = await fetcher.GetHeadersAsync("http://127.0.0.1:9/a", TimeSpan.FromSeconds(1)).WaitAsync(Patience);
        Assert.Equal("http://127.0.0.1:9/a", result.Error);
        Assert.Equal(1, network.Calls);
    }

    // Answers every request with its URL as the error, counting the calls.
    private sealed class CountingFetcher : IHttpFetcher
    {
        private int _calls;

        public int Calls => Volatile.Read(ref _calls);

        public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout)
        {
            Interlocked.Increment(ref _calls);
            return Task.FromResult(new HttpHeaderResult(null, url));
        }
    }
}
