/*
 * Runs NetWorkTime over real HTTP and checks which result it reports, how often, and which
 * reference time it keeps. Start wires the callback and sends the requests; their completions wait
 * in _main until Pump drains that queue on the test's own thread. Tests therefore wait on a
 * condition, usually a count of log lines, instead of a fixed delay. Gated servers and held
 * addresses let a test choose the order in which answers arrive. The test framework makes a new
 * instance for each test, so the fields are not shared between tests.
 */
using Velmara.Core;
using Velmara.Platform;

namespace Velmara.Tests.Core;

/// <summary>
/// The network time against real local servers through the real HTTP client; a server that never
/// answers is held by the fetcher and timed out by the test, so no test waits the real 3 s.
/// </summary>
public sealed class NetWorkTimeRequestTests : IDisposable
{
    private readonly LogRecorder _logs = new();
    private readonly HoldingFetcher _fetcher = new();
    private readonly ManualClock _clock = new();
    private readonly MainThreadQueue _main = new();
    /// <summary>
    /// Servers made through Serve are owned by this list and stopped in Dispose; one created
    /// without Serve would have to be disposed by its test.
    /// </summary>
    private readonly List<LocalHttpServer> _servers = new();
    private readonly List<TimeState> _results = new();

    /// <summary>
    /// 08:12:31 GMT, the time most servers here send, moved to UTC+8.
    /// </summary>
    private static readonly DateTime Reference = new(1994, 11, 15, 16, 12, 31);

    /// <summary>
    /// The log recorder goes last, so it still exists while the servers and the fetcher shut down.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in _servers) s.Dispose();
        _fetcher.Dispose();
        _logs.Dispose();
    }

    private LocalHttpServer Serve(LocalHttpServer server)
    {
        _servers.Add(server);
        return server;
    }

    /// <summary>
    /// The callback is set before InitTime, so even an immediate result is recorded.
    /// </summary>
    private NetWorkTime Start(params string[] urls)
    {
        var nt = new NetWorkTime(_fetcher, _clock, _main, urls);
        nt.onNetWorkTimeDelCallBack = s => _results.Add(s);
        nt.InitTime();
        return nt;
    }

    // Each finished request writes exactly one of these lines on the main thread.
    private int Finished() => _logs.Infos.Count(l =>
        l.StartsWith("url:", StringComparison.Ordinal) || l.StartsWith("server time orror : ", StringComparison.Ordinal) || l == "DATE is null");

    /// <summary>
    /// Drains first and tests the condition afterwards, since the log lines and results appear only
    /// when queued completions run. It returns as soon as the condition holds, so completions that
    /// arrive later stay queued until the next call.
    /// </summary>
    private void Pump(Func<bool> condition, double seconds = 15)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            _main.Drain();
            if (condition()) return;
            Thread.Sleep(5);
        }
        // One last drain picks up a completion that arrived during the final sleep, before the
        // wait is called a failure.
        _main.Drain();
        Assert.True(condition(), "network time did not finish");
    }

    /// <summary>
    /// The header is found whatever the case of its name, and both GMT and +0000 are accepted as
    /// the zone.
    /// </summary>
    [Theory]
    [InlineData("Date", "Tue, 15 Nov 1994 08:12:31 GMT")]
    [InlineData("date", "Tue, 15 Nov 1994 08:12:31 GMT")]
    [InlineData("DATE", "Tue, 15 Nov 1994 08:12:31 +0000")]
    public void AGoodDateHeaderBecomesTheReferenceInBeijingTime(string headerName, string date)
    {
        var server = Serve(LocalHttpServer.Answering(date, headerName));
        var nt = Start(server.Url, LocalHttpServer.ClosedUrl(), LocalHttpServer.ClosedUrl(), LocalHttpServer.ClosedUrl());

        // Waiting for all four, not just for the first result, gives the three closed addresses
        // the chance to report wrongly after the success.
        Pump(() => Finished() == 4);
        Assert.Equal(new[] { TimeState.state_success }, _results);
        Assert.True(nt.IsGetTime);
        Assert.Equal(Reference, nt.GetCurrentTime());
        // the client may rewrite a valid header in its own form, so only the ends of the line are fixed
        Assert.Contains(_logs.Infos, l => l.StartsWith($"url:{server.Url} ; gmtdate:", StringComparison.Ordinal)
            && l.EndsWith($" ; beijin:{Reference}", StringComparison.Ordinal));

        _clock.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal(Reference.AddSeconds(90), nt.GetCurrentTime());
        // GetDay(2) counts from the reference's date, 15 November, and drops the time of day.
        Assert.Equal(new DateTime(1994, 11, 17), nt.GetDay(2));
    }

    /// <summary>
    /// A missing header is logged as information only, so its list of errors is empty; an
    /// unreadable one logs the errors of GMT2Local for each request.
    /// </summary>
    [Theory]
    [InlineData("not a date", new[] { "pattern == null!", "GMT2Local catch" })]
    [InlineData("Tue, 32 Nov 1994 08:12:31 GMT", new[] { "GMT2Local catch" })]
    [InlineData(null, new string[0])]
    public void ABadOrMissingDateHeaderCountsAsFailure(string? date, string[] errorsPerRequest)
    {
        var server = Serve(LocalHttpServer.Answering(date));
        var nt = Start(server.Url, server.Url, server.Url, server.Url);

        Pump(() => _results.Count > 0);
        // The error counts below need every request to be finished, which the result alone does
        // not promise.
        Pump(() => Finished() == 4);
        Assert.Equal(new[] { TimeState.state_fail }, _results);
        Assert.False(nt.IsGetTime);
        Assert.Equal(DateTime.MinValue, nt.GetCurrentTime());
        // The four requests finish in any order, so both sides are sorted. For "not a date" that
        // makes eight errors, two for each request.
        Assert.Equal(Enumerable.Repeat(errorsPerRequest, 4).SelectMany(e => e).Order(), _logs.Errors.Order());
        if (date is null) Assert.Equal(4, _logs.Infos.Count(l => l == "DATE is null"));
    }

    [Fact]
    public void AllFourFailingCallBackFailOnceAfterTheLastOneTimesOut()
    {
        // The held request ends only when the test calls TimeOut, which makes it the last of the
        // four. The other three fail in different ways: no listener, status 500 and an unreadable
        // date.
        var hanging = _fetcher.Hold(LocalHttpServer.ClosedUrl() + "never");
        var refused = Serve(LocalHttpServer.Status(500));
        var bad = Serve(LocalHttpServer.Answering("yesterday GMT"));
        var nt = Start(hanging, LocalHttpServer.ClosedUrl(), refused.Url, bad.Url);

        // Three counted failures must not yet give a result, because the fourth address could
        // still succeed.
        Pump(() => _logs.Infos.Contains("失败次数 : 3/4"));
        _main.Drain();
        Assert.Empty(_results); // the hanging address is still waiting

        _fetcher.TimeOut(hanging);
        Pump(() => _results.Count > 0);
        _main.Drain();
        Assert.Equal(new[] { TimeState.state_fail }, _results);
        // The fourth failure writes the closing line in place of a 4/4 failure count, and the
        // sequence must appear in this order.
        Assert.Equal(new[] { "失败次数 : 1/4", "失败次数 : 2/4", "失败次数 : 3/4", "全部失败 : 4/4" },
            _logs.Infos.Where(l => l.StartsWith("失败次数", StringComparison.Ordinal) || l.StartsWith("全部失败", StringComparison.Ordinal)));
        Assert.Contains("server time orror : time-out", _logs.Infos);
        Assert.False(nt.IsGetTime);
    }

    [Fact]
    public void EveryAddressIsAskedOnceWithAThreeSecondTimeOut()
    {
        var server = Serve(LocalHttpServer.Answering("Tue, 15 Nov 1994 08:12:31 GMT"));
        Start(server.Url, server.Url, LocalHttpServer.ClosedUrl(), LocalHttpServer.ClosedUrl());
        Pump(() => Finished() == 4);
        // The same address is given twice on purpose: requests are made per entry, so four
        // time-outs are recorded for three or fewer distinct addresses.
        Assert.Equal(Enumerable.Repeat(TimeSpan.FromSeconds(3), 4), _fetcher.TimeOuts);
    }

    [Fact]
    public void WhenTwoAnswerOnlyTheFirstBecomesTheReference()
    {
        var first = Serve(LocalHttpServer.Answering("Tue, 15 Nov 1994 08:12:31 GMT"));
        var second = Serve(LocalHttpServer.Gated("Wed, 16 Nov 1994 09:00:00 GMT"));
        // The gated server stands first in the list, so the winner is decided by arrival and not
        // by position.
        var nt = Start(second.Url, first.Url, LocalHttpServer.ClosedUrl(), LocalHttpServer.ClosedUrl());

        Pump(() => _results.Count > 0);
        Assert.Equal(Reference, nt.GetCurrentTime());

        second.Release();
        Pump(() => Finished() == 4);
        // The late answer is still read and logged, but it neither calls back again nor moves the
        // reference to 16 November.
        Assert.Contains(_logs.Infos, l => l.StartsWith("url:" + second.Url, StringComparison.Ordinal));
        Assert.Equal(new[] { TimeState.state_success }, _results);
        Assert.Equal(Reference, nt.GetCurrentTime());
        Assert.Single(_logs.Infos, "获取时间成功 ");
    }

    [Fact]
    public void ThreeFailuresThenASuccessReportsSuccess()
    {
        var late = Serve(LocalHttpServer.Gated("Tue, 15 Nov 1994 08:12:31 GMT"));
        var missing = Serve(LocalHttpServer.Status(404));
        var nt = Start(LocalHttpServer.ClosedUrl(), late.Url, missing.Url, LocalHttpServer.ClosedUrl());

        // Releasing the good server only after the third failure is counted fixes the order;
        // without this wait the success could come first.
        Pump(() => _logs.Infos.Contains("失败次数 : 3/4"));
        Assert.Empty(_results);

        late.Release();
        Pump(() => _results.Count > 0);
        Assert.Equal(new[] { TimeState.state_success }, _results);
        Assert.Equal(Reference, nt.GetCurrentTime());
        Assert.DoesNotContain(_logs.Infos, l => l.StartsWith("全部失败", StringComparison.Ordinal));
    }
}
