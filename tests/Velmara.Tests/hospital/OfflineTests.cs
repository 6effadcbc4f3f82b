/*
 * Checks what the hospital earns while the player is away, from the rate per minute to the paid
 * total. HandleOffLineTimeEvent takes the present time first and the leaving time second, and the
 * getters then return what it worked out. The cases cover short, capped, negative and oversized
 * gaps.
 */
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class OfflineTests
{
    private static readonly DateTime Left = new(2026, 3, 5, 20, 0, 0);

    /// <summary>
    /// 101 seconds hold one whole minute, worth 500. Two days pay for only 480 minutes, while the
    /// reported time stays uncut.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(101, 101, 500)]
    [InlineData(3 * 3600, 3 * 3600, 500 * 180)]
    [InlineData(2 * 86400, 2 * 86400, 500 * 480)]
    [InlineData(-3600, 0, 0)]
    public void Offline_profit_pays_the_minutes_away_up_to_eight_hours(int seconds, int offline, long profit)
    {
        using var g = TestGame.NewGame();
        g.Hospital.HandleOffLineTimeEvent(Left.AddSeconds(seconds), Left);
        Assert.Equal(offline, g.Hospital.GetOfflinetime());
        Assert.Equal(profit, g.Hospital.GetOfflineProfit());
        Assert.Equal(profit > 100, g.Hospital.IsOffLineProfit());
    }

    [Fact]
    public void Two_open_departments_earning_little_pay_at_least_500_a_minute_each()
    {
        using var g = TestGame.NewGame();
        Open(g, KeShiType.KeShiType_neike);
        // CreateKeShi does not add the department to the hospital, so this huge income must not
        // raise the rate.
        g.Hospital.CreateKeShi(KeShiType.KeShiType_waike).monthIncome.SetValue(1_000_000_000);
        g.Hospital.HandleOffLineTimeEvent(Left.AddHours(3), Left);
        Assert.Equal(2 * 500 * 180, g.Hospital.GetOfflineProfit());
    }

    /// <summary>
    /// Income / day / 10 with a floor of 500: 1,000,003 / 7 / 10 gives 14,285, while 49,999 / 10 /
    /// 10 would give only 499.
    /// </summary>
    [Theory]
    [InlineData(1, 600_000, 60_000)]
    [InlineData(10, 600_000, 6_000)]
    [InlineData(10, 49_999, 500)]
    [InlineData(7, 1_000_003, 14_285)]
    public void The_rate_is_a_tenth_of_the_average_day_of_the_month(int dayOfMonth, long monthIncome, long rate)
    {
        using var g = TestGame.NewGame();
        SetDate(g, 2, dayOfMonth);
        Guke(g).monthIncome.SetValue(monthIncome);
        Assert.Equal(rate, g.Hospital.GetPerMinuteProfit());
    }

    [Fact]
    public void A_time_gap_too_large_for_32_bits_counts_as_no_time()
    {
        using var g = TestGame.NewGame();
        // The gap is about 64 billion seconds, far beyond the range of an int.
        g.Hospital.HandleOffLineTimeEvent(Left, DateTime.MinValue);
        Assert.Equal(0, g.Hospital.GetOfflinetime());
        Assert.False(g.Hospital.IsOffLineProfit());
    }
}
