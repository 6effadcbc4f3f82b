/*
 * Checks NetWorkTime at three levels: GMT2Local on bare strings, an instance falling back to the
 * local clock, and the instance inside a TestGame whose frames deliver the HTTP completions. Time
 * passes only when a test calls Advance on its ManualClock, so every expected time can be exact to
 * the second. Where the log matters, a LogRecorder opened before the call captures it, because the
 * messages are part of the checked result.
 */
using Velmara.Core;
using Velmara.Platform;

namespace Velmara.Tests.Core;

/// <summary>Converting web dates, the local-clock fallback, and completions arriving in game frames.</summary>
public class NetWorkTimeClockTests
{
    /// <summary>
    /// The result is the time at UTC+8, whatever zone the text names. 20:30:00 GMT on 31 December
    /// plus eight hours gives 04:30:00 on 1 January of the next year, while a text already marked
    /// +0800 keeps its 08:12:31.
    /// </summary>
    [Theory]
    [InlineData("Tue, 15 Nov 1994 08:12:31 GMT", "1994-11-15 16:12:31")]
    [InlineData("Tue, 15 Nov 1994 08:12:31 +0000", "1994-11-15 16:12:31")]
    [InlineData("Tue, 15 Nov 1994 08:12:31 GMT+0000", "1994-11-15 16:12:31")]
    [InlineData("Tue, 15 Nov 1994 08:12:31 +0800", "1994-11-15 08:12:31")]
    [InlineData("Thu, 31 Dec 2026 20:30:00 GMT", "2027-01-01 04:30:00")]
    [InlineData("Sun, 29 Feb 2004 23:59:59 GMT", "2004-03-01 07:59:59")]
    public void WebDatesBecomeBeijingTime(string gmt, string expected)
    {
        using var logs = new LogRecorder();
        var result = NetWorkTime.GMT2Local(gmt);
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), result);
        Assert.Empty(logs.Errors);
        // The expected line is built with the same culture-dependent date formatting as the
        // current thread, so it matches only while the logging side formats under the same
        // culture.
        Assert.Contains("~~~~cur time  " + result, logs.Infos);
    }

    /// <summary>
    /// Texts that end in GMT find a pattern and fail only on parsing: day 32, no seconds, no
    /// weekday. The year 9999 case is a readable date, but eight more hours would pass the largest
    /// DateTime. Texts with no pattern log that first and then fail in the general reader too.
    /// </summary>
    [Theory]
    [InlineData("Tue, 32 Nov 1994 08:12:31 GMT", new[] { "GMT2Local catch" })]
    [InlineData("Tue, 15 Nov 1994 08:12 GMT", new[] { "GMT2Local catch" })]
    [InlineData("15 Nov 1994 08:12:31 GMT", new[] { "GMT2Local catch" })]
    [InlineData("Fri, 31 Dec 9999 20:00:00 GMT", new[] { "GMT2Local catch" })]
    [InlineData("gibberish", new[] { "pattern == null!", "GMT2Local catch" })]
    [InlineData("", new[] { "pattern == null!", "GMT2Local catch" })]
    public void UnreadableDatesGiveTheSmallestDateAndLog(string gmt, string[] errors)
    {
        using var logs = new LogRecorder();
        Assert.Equal(DateTime.MinValue, NetWorkTime.GMT2Local(gmt));
        Assert.Equal(errors, logs.Errors);
    }

    /// <summary>
    /// The general reader's result is taken as it stands: 08:12:31 stays 08:12:31, with no shift of
    /// eight hours, and only the missing pattern is logged.
    /// </summary>
    [Fact]
    public void ADateWithoutAPatternIsReadByTheGeneralReaderAndLogged()
    {
        using var logs = new LogRecorder();
        Assert.Equal(new DateTime(1994, 11, 15, 8, 12, 31), NetWorkTime.GMT2Local("1994-11-15 08:12:31"));
        Assert.Equal(new[] { "pattern == null!" }, logs.Errors);
    }

    [Fact]
    public void LocalTimeFallbackRollsOverToTheNextDayAfterTenSeconds()
    {
        using var logs = new LogRecorder();
        var clock = new ManualClock();
        clock.Advance(TimeSpan.FromSeconds(1000)); // the reference is taken well after program start
        clock.SetLocal(new DateTime(2024, 2, 29, 23, 59, 50));
        var nt = new NetWorkTime(new FakeHttp(), clock, new MainThreadQueue(), new[] { "http://a", "http://b", "http://c", "http://d" });

        nt.UseLocalTime();
        Assert.True(nt.IsGetTime);
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 50), nt.GetCurrentTime());
        Assert.Equal(new DateTime(2024, 2, 29), nt.GetDay(0));
        Assert.Contains(logs.Infos, l => l.StartsWith("localtime: ", StringComparison.Ordinal));

        // 23:59:50 plus 9 s is 23:59:59, still 29 February; one more second reaches midnight of 1
        // March. GetDay gives the date at midnight, counted from the current day, so after the
        // rollover -1 leads back to 29 February.
        clock.Advance(TimeSpan.FromSeconds(9));
        Assert.Equal(new DateTime(2024, 2, 29), nt.GetDay(0));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(new DateTime(2024, 3, 1), nt.GetDay(0));
        Assert.Equal(new DateTime(2024, 3, 2), nt.GetDay(1));
        Assert.Equal(new DateTime(2024, 2, 29), nt.GetDay(-1));
        Assert.Equal(new DateTime(2024, 3, 1, 0, 0, 0), nt.GetCurrentTime());
    }

    [Fact]
    public void CompletionsReachTheCallerOnlyInAFrameAndEachRetryReportsOnce()
    {
        using var g = TestGame.Start();
        g.Frames(2); // the title screen's own request has come back
        var results = new List<TimeState>();
        var nt = g.Game.NetWorkTime;
        // The title screen has already made requests, so only the growth from here on is counted.
        int before = g.Host.FakeHttp.Requested.Count;

        for (int attempt = 1; attempt <= 3; attempt++)
        {
            // Assignment replaces the former handler; adding with += could leave several handlers
            // and more than one result per attempt.
            nt.onNetWorkTimeDelCallBack = s => results.Add(s);
            nt.InitTime();
            Assert.Equal(attempt - 1, results.Count); // the answers are in, but handed to the next frame
            g.Frames(1);
            Assert.Equal(Enumerable.Repeat(TimeState.state_fail, attempt), results);
        }
        // Three attempts at four addresses make 12 requests. The distinct count covers the whole
        // list, the title screen's requests included, so retries must reuse the same four
        // addresses.
        Assert.Equal(12, g.Host.FakeHttp.Requested.Count - before);
        Assert.Equal(4, g.Host.FakeHttp.Requested.Distinct().Count());
    }

    [Fact]
    public void OneAnsweringSiteAmongFourGivesSuccessThroughTheGame()
    {
        using var g = TestGame.Start();
        var urls = GlobaleData.Settings.TimeUrls;
        // Only the third address gets an answer; the others keep the fake's default, which counts
        // as a failure. The three failures must not add a result of their own.
        g.Host.FakeHttp.Answers[urls[2]] = new HttpHeaderResult(
            new Dictionary<string, string> { ["date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);
        var results = new List<TimeState>();
        g.Game.NetWorkTime.onNetWorkTimeDelCallBack = s => results.Add(s);

        g.Game.NetWorkTime.InitTime();
        g.Frames(1);

        Assert.Equal(new[] { TimeState.state_success }, results);
        Assert.Equal(new DateTime(1994, 11, 15, 16, 12, 31), g.Game.NetWorkTime.GetCurrentTime());
        g.Host.ManualClock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(new DateTime(1994, 11, 15, 16, 17, 31), g.Game.NetWorkTime.GetCurrentTime());
    }
}
