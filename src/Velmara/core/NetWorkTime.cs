using System.Globalization;
using Velmara.Platform;

namespace Velmara.Core;

/// <summary>
/// The current moment from the network: the Date header of the first of four sites to answer,
/// in Beijing time, plus the real time elapsed since; the device clock after repeated failures.
/// </summary>
public sealed class NetWorkTime
{
    private readonly IHttpFetcher _http;
    private readonly IClock _clock;
    private readonly MainThreadQueue _main;
    private readonly string[] timeUrls;
    private DateTime loginTime = DateTime.MinValue;
    private int curReqCount;
    private bool isGetTime;
    private float gamebegintime;

    public NetWorkTime(IHttpFetcher http, IClock clock, MainThreadQueue main, IReadOnlyList<string> urls)
    {
        _http = http;
        _clock = clock;
        _main = main;
        timeUrls = urls.ToArray();
    }

    /// <summary>The caller's one-shot result callback.</summary>
    public Action<TimeState>? onNetWorkTimeDelCallBack { get; set; }

    public bool IsGetTime => isGetTime;

    public void Init() { }

    /// <summary>Sends one request per address at once, each with a 3-second time-out.</summary>
    public void InitTime()
    {
        curReqCount = 0;
        foreach (var url in timeUrls) StartRequest(url);
    }

    private void StartRequest(string url) => _ = RequestAsync(url);

    // The request runs off the main thread; its outcome is handed back to the next frame.
    private async Task RequestAsync(string url)
    {
        HttpHeaderResult result;
        try
        {
            result = await _http.GetHeadersAsync(url, TimeSpan.FromSeconds(3)).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            result = new HttpHeaderResult(null, e.Message);
        }
        _main.Post(() => Finish(url, result));
    }

    // Runs on the main thread once the request has ended.
    private void Finish(string url, HttpHeaderResult result)
    {
        var converted = DateTime.MinValue;
        if (!result.Ok)
        {
            Log.Info("server time orror : " + result.Error);
        }
        else
        {
            var date = result.Header("DATE");
            if (!string.IsNullOrEmpty(date))
            {
                converted = GMT2Local(date);
                Log.Info(string.Format("url:{0} ; gmtdate:{1} ; beijin:{2}", url, date, converted));
            }
            else
            {
                Log.Info("DATE is null");
            }
        }

        if (converted != DateTime.MinValue)
        {
            if (!isGetTime)
            {
                isGetTime = true;
                loginTime = converted;
                gamebegintime = (float)_clock.RealtimeSinceStartup;
            }
            if (onNetWorkTimeDelCallBack is { } cb)
            {
                Log.Info("获取时间成功 ");
                onNetWorkTimeDelCallBack = null;
                cb(TimeState.state_success);
            }
            return;
        }

        curReqCount += 1;
        var count = string.Format("{0}/{1}", curReqCount, timeUrls.Length);
        if (curReqCount == timeUrls.Length)
        {
            Log.Info("全部失败 : " + count);
            var cb = onNetWorkTimeDelCallBack;
            onNetWorkTimeDelCallBack = null;
            cb?.Invoke(TimeState.state_fail);
        }
        else
        {
            Log.Info("失败次数 : " + count);
        }
    }

    /// <summary>Falls back to the device clock.</summary>
    public void UseLocalTime()
    {
        isGetTime = true;
        loginTime = _clock.LocalNow;
        gamebegintime = (float)_clock.RealtimeSinceStartup;
        Log.Info("localtime: " + loginTime);
    }

    /// <summary>The reference moment plus the real time elapsed since it was set.</summary>
    public DateTime GetCurrentTime()
    {
        double elapsed = _clock.RealtimeSinceStartup - gamebegintime;
        return loginTime.AddSeconds(elapsed);
    }

    /// <summary>Midnight of the current date plus a number of days.</summary>
    public DateTime GetDay(int day) => GetCurrentTime().Date.AddDays(day);

    /// <summary>A web date text in Beijing time; the smallest date-time when it cannot be read.</summary>
    public static DateTime GMT2Local(string gmt)
    {
        try
        {
            string? pattern = null;
            var text = gmt;
            if (text.Contains("+0"))
            {
                text = text.Replace("GMT", "");
                pattern = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
            }
            else if (text.ToUpperInvariant().Contains("GMT"))
            {
                pattern = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
            }
            if (pattern is null)
            {
                Log.Error("pattern == null!");
                return DateTime.Parse(text, CultureInfo.InvariantCulture);
            }
            var utc = DateTime.ParseExact(text.Trim(), pattern, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var result = DateTime.SpecifyKind(utc.AddHours(8), DateTimeKind.Unspecified);
            Log.Info("~~~~cur time  " + result);
            return result;
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            Log.Error("GMT2Local catch");
            return DateTime.MinValue;
        }
    }
}
