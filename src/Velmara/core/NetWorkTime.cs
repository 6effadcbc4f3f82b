using System.Globalization;
using Velmara.Platform;

namespace Velmara.Core;

/// <summary>
/// The current moment from the network: the Date header of the first of four sites to answer,
/// in Beijing time, plus the real time elapsed since; the device clock after repeated failures.
/// All four requests share one deadline on the game's clock, so an attempt ends on time even when
/// a name lookup hangs and the HTTP client never returns.
/// </summary>
public sealed class NetWorkTime
{
    private readonly IHttpFetcher _http;
    private readonly IClock _clock;
    private readonly MainThreadQueue _main;
    private readonly string[] timeUrls;
    private readonly HashSet<int> _pending = new();
    private int _attempt;
    private double _deadline = double.PositiveInfinity;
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

    /// <summary>How long one attempt may take, all four requests together.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(3);

    public bool IsGetTime => isGetTime;

    /// <summary>True once the reference moment came from the device clock rather than the network.</summary>
    public bool IsLocalTime { get; private set; }

    public void Init() { }

    /// <summary>Sends one request per address at once; the lot has <see cref="TimeOut"/> to answer.</summary>
    public void InitTime()
    {
        curReqCount = 0;
        _attempt++;
        _pending.Clear();
        for (int i = 0; i < timeUrls.Length; i++) _pending.Add(i);
        _deadline = _clock.RealtimeSinceStartup + TimeOut.TotalSeconds;
        for (int i = 0; i < timeUrls.Length; i++) StartRequest(i, _attempt);
    }

    /// <summary>
    /// Once a frame: when the attempt's time is up, every request still out counts as timed out,
    /// and whatever it brings later is ignored.
    /// </summary>
    public void Update()
    {
        if (_pending.Count == 0 || _clock.RealtimeSinceStartup < _deadline) return;
        foreach (var index in _pending.Order().ToArray()) Finish(index, new HttpHeaderResult(null, "time-out"), _attempt);
    }

    private void StartRequest(int index, int attempt) => _ = RequestAsync(index, attempt);

    // The request runs off the main thread; its outcome is handed back to the next frame.
    private async Task RequestAsync(int index, int attempt)
    {
        var url = timeUrls[index];
        HttpHeaderResult result;
        try
        {
            result = await _http.GetHeadersAsync(url, TimeOut).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            result = new HttpHeaderResult(null, e.Message);
        }
        _main.Post(() => Finish(index, result, attempt));
    }

    // Runs on the main thread once the request has ended or its attempt ran out of time; a
    // request of an earlier attempt, or one already counted, changes nothing.
    private void Finish(int index, HttpHeaderResult result, int attempt)
    {
        if (attempt != _attempt || !_pending.Remove(index)) return;
        var url = timeUrls[index];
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
        IsLocalTime = true;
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
