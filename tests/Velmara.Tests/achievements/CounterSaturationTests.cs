using static Velmara.Tests.Achievements.AchievementKit;

namespace Velmara.Tests.Achievements;

/// <summary>
/// The four lifetime counters stop at their highest value instead of wrapping to a negative one,
/// which the next start would read as a damaged file and answer by resetting every achievement.
/// </summary>
public class CounterSaturationTests
{
    public static TheoryData<long> HighCounters() => new()
    {
        ChengJiuManager.CounterMax,
        ChengJiuManager.CounterMax - 1,
        // The most a counter could hold before its stored value overflowed.
        long.MaxValue - GuardOffsets.AchievementNzj,
        long.MaxValue,
    };

    [Theory]
    [MemberData(nameof(HighCounters))]
    public void A_counter_at_its_top_stays_there_and_the_next_start_keeps_every_achievement(long count)
    {
        using var g = TestGame.NewGame();
        g.Host.Data.WriteAllText(ChengJiuManager.FileName, Expected(count, count, count, count, (7, true), (12, false)));
        var m = g.Data.ChengJiuM;
        m.InitInfo();

        m.AddPlayAdsCount();
        m.AddNzjCount();
        m.AddTXJCount();
        m.AddTXJPeoNum(int.MaxValue);
        m.DailySettlement(1);
        m.InitInfo();

        var top = ChengJiuManager.CounterMax;
        Assert.Equal((top, top, top, top), (m.GetPlayAdsCount(), m.GetNZJCount(), m.GetTXJCount(), m.GetTXJPeoCount()));
        Assert.True(Info(g, 7).IsFinish && Info(g, 7).IsGet);
        Assert.True(Info(g, 12).IsFinish && !Info(g, 12).IsGet);
        Assert.False(g.Host.Data.Exists("hotel_chengjiu.damaged-1.xml"));
    }

    [Fact]
    public void Counters_below_the_top_count_on_as_before()
    {
        using var g = TestGame.NewGame();
        var m = g.Data.ChengJiuM;
        m.AddTXJPeoNum(8887);
        m.AddTXJPeoNum(1);
        m.DailySettlement(1);

        Assert.Equal(8888, m.GetTXJPeoCount());
        Assert.True(Info(g, ChengJiuType.ChengJiuType_tuixiu_peo_8888).IsFinish);
    }
}
