namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    // At most 8 hours are paid.
    private const int MaxOfflineSeconds = 28800;

    /// <summary>Works out how long the game was closed and what it earned meanwhile.</summary>
    public void HandleOffLineTimeEvent(DateTime newtime, DateTime oldtime) =>
        HandleOffLineTime(newtime, oldtime, HospitalRules.Calendar.day);

    private void HandleOffLineTime(DateTime newtime, DateTime oldtime, int dayOfMonth)
    {
        Log.Info("离线时间 new = " + newtime + " old = " + oldtime);
        offlinetime = 0;
        offlineProfit.SetValue(0);
        long seconds = (newtime - oldtime).Ticks / TimeSpan.TicksPerSecond;
        int s = seconds is > int.MaxValue or < int.MinValue ? int.MinValue : (int)seconds;
        offlinetime = s;
        long rate = GetPerMinuteProfit(dayOfMonth);
        Log.Info("离线秒数 = " + s + " 每分钟收益 = " + rate);
        if (s <= 100)
        {
            offlinetime = 0;
            return;
        }
        offlineProfit.SetValue(rate * (Math.Min(s, MaxOfflineSeconds) / 60));
    }

    /// <summary>The profit earned while the game was closed, as computed at load.</summary>
    public long GetOfflineProfit() => offlineProfit.GetShowValue();

    /// <summary>Seconds the game was closed, as computed at load (0 when 100 or less).</summary>
    public int GetOfflinetime() => offlinetime;

    /// <summary>True when there is offline revenue to offer: some time away and more than 100 earned.</summary>
    public bool IsOffLineProfit() => offlinetime > 0 && GetOfflineProfit() > 100;
}
