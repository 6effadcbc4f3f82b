namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    /// <summary>
    /// The hospital's work for one game day: departments, branches, the yearly charity renewal,
    /// parking lot, canteen and stock market, then the super speed and assistant countdowns.
    /// </summary>
    public void DailySettlement(int totalDay)
    {
        foreach (var k in keshiInfoList.Values)
            if (k.IsOpen) k.DailySettlement();
        foreach (var b in fenyuanList.Values)
            if (b.IsOpen) b.DailySettlement();
        var t = GlobaleData.GetTimeInfo(totalDay);
        if (t.month == 1 && t.day == 1) RefreshFuPinState();
        // Both businesses earn from the day's patients, so they follow the departments.
        parklotinfo.DailySettlement();
        canteeninfo.DailySettlement();
        stockMarketinfo.DailySettlement(totalDay);
        if (jiaSuIndex >= 2)
        {
            jiasuday.AddValue(-1);
            if (jiasuday.GetShowValue() <= 0)
            {
                jiaSuIndex = 0;
                jiasuday.SetValue(0);
            }
        }
        if (isOpenZHuShou && zpzhushouday.GetShowValue() >= 1) zpzhushouday.AddValue(-1);
    }

    /// <summary>Work on the first day of a month, before that day's settlement.</summary>
    public void MonthBeginEvent()
    {
        foreach (var k in keshiInfoList.Values) k.MonthBeginEvent();
        parklotinfo.MonthBeginEvent();
        canteeninfo.MonthBeginEvent();
        stockMarketinfo.CanUseRefreshGPSize = 3;
    }

    /// <summary>The turn clock's multiplier for the chosen speed level: 1, 2, 4 or 5.</summary>
    public int GetSpeed() => jiaSuIndex switch { 1 => 2, 2 => 4, 3 => 5, _ => 1 };

    /// <summary>The offline earning rate per real minute: at least 500 for each open department.</summary>
    public long GetPerMinuteProfit() => GetPerMinuteProfit(HospitalRules.Calendar.day);

    private long GetPerMinuteProfit(int dayOfMonth)
    {
        long d = Math.Max(dayOfMonth, 1);
        long sum = 0;
        foreach (var k in keshiInfoList.Values)
        {
            if (!k.IsOpen) continue;
            float perDay = MathF.Max(k.GetMonthInCome() / d, 5000f);
            sum += (long)perDay / 10;
        }
        return sum;
    }
}
