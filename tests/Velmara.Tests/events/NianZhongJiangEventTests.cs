/*
 * Tests the year-end bonus from the question to the closing box. Bonus prepares the staff and
 * opens the question; the slider then sets the months, and a button pays or refuses. Both answers
 * change prestige and the happiness of the staff and replace the text in the same box, so a second
 * click is needed to finish. Outcomes that depend on random draws are checked against ranges.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The year-end bonus: the question and its slider, both answers, prestige and happiness.</summary>
public class NianZhongJiangEventTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. Day 360 is the last of December, and
    /// the money is ample so that only a test that lowers it can meet a refusal.
    /// </summary>
    private static (TestGame g, NianZhongJiangEvent e) Bonus(int staff, int wages = 5000, int loyal = 50)
    {
        var g = Game();
        Hire(GuKe(g), Staff(staff, wages: wages, loyal: loyal));
        g.Data.Day = 360;
        g.Data.HosptialMoney = 1_000_000_000;
        var e = new NianZhongJiangEvent(360);
        g.Data.GameEventM.AddGameEvent(e);
        Assert.True(e.Step(360));
        return (g, e);
    }

    [Fact]
    public void TheQuestionNamesStaffMonthsAndCostAndFollowsTheSlider()
    {
        var (g, e) = Bonus(3);
        using var _ = g;
        // The cost is staff times wages times months: 3 × 5,000 × 1 = 15,000, and 180,000 once the
        // slider stands at 12.
        Assert.Equal("辛苦一年了，春节降至!\n是否给「3」位员工\n发放「1」个月工资作为年终奖？\n让大家过个开开心心的春节！\n（预计花费「¥15,000」）", Des(g));
        Assert.Equal("发放奖金", ((Velmara.Widgets.Button)g.W("PopBox/btn0")).Text);
        Assert.Equal("拒  绝", ((Velmara.Widgets.Button)g.W("PopBox/btn1")).Text);
        g.Game.PopBox.Slider.Value = 12;
        Assert.Contains("发放「12」个月工资", Des(g));
        Assert.Contains("（预计花费「¥180,000」）", Des(g));
        Assert.Equal(12, e.Month);
    }

    /// <summary>
    /// Prestige gains are given as ranges and flatten with size: 10 staff bring 1 to 3, but 400
    /// bring no more than 12. The slider is left at one month, so 45 staff at 100 cost 4,500.
    /// </summary>
    [Theory]
    [InlineData(45, 2, 4)]
    [InlineData(400, 10, 12)]
    [InlineData(10, 1, 3)]
    public void PayingRaisesPrestigeByAShareOfTheStaff(int staff, int low, int high)
    {
        var (g, e) = Bonus(staff, wages: 100);
        using var _ = g;
        long prestige = g.Data.Prestige(), money = (long)g.Data.HosptialMoney;
        long nzj = g.Data.ChengJiuM.GetNZJCount();
        g.Click("PopBox/btn0");
        Assert.InRange(g.Data.Prestige() - prestige, low, high);
        Assert.Equal(money - staff * 100L, (long)g.Data.HosptialMoney);
        Assert.Equal(nzj + 1, g.Data.ChengJiuM.GetNZJCount());
        Assert.StartsWith("员工们拿到年终奖都高兴的不的了!", Des(g));
        g.Click("PopBox/btn0");
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }

    /// <summary>
    /// The tenth is rounded down, 45 giving 4, and bounded at both ends: 5 staff still cost 2,
    /// while 250 and 500 both cost 20.
    /// </summary>
    [Theory]
    [InlineData(45, 4)]
    [InlineData(5, 2)]
    [InlineData(500, 20)]
    [InlineData(250, 20)]
    [InlineData(30, 3)]
    public void RefusingLowersPrestigeByATenthOfTheStaff(int staff, int loss)
    {
        var (g, _) = Bonus(staff, wages: 100);
        using var __ = g;
        long prestige = g.Data.Prestige();
        g.Click("PopBox/btn1");
        Assert.Equal(prestige - loss, g.Data.Prestige());
        // The message carries the minus sign itself, so a loss of 4 is shown as -4.
        Assert.Equal($"声望下降 {-loss}", Message(g));
        Assert.StartsWith("员工们表示盼望了", Des(g));
    }

    [Fact]
    public void TwelveMonthsGiveNearlyEveryoneTenHappiness()
    {
        var (g, _) = Bonus(400, wages: 100);
        using var __ = g;
        g.Game.PopBox.Slider.Value = 12;
        g.Click("PopBox/btn0");
        // Fifty is the loyalty Bonus gives by default, so the difference is the gain of this one
        // answer. At 0.4 % of 400 people, one or two small gains are expected; the limit of 8
        // leaves room for chance.
        var gains = GuKe(g).doctorList.Select(p => p.Loyal() - 50).ToList();
        Assert.All(gains, d => Assert.True(d is 10 or 1, "gain " + d));
        Assert.InRange(gains.Count(d => d == 1), 0, 8); // draws below 0.05 of [0, 12.8]: about 0.4 %
    }

    [Fact]
    public void OneMonthGivesMostOneAndAFewLoseOneOrTwo()
    {
        var (g, _) = Bonus(400, wages: 100);
        using var __ = g;
        g.Click("PopBox/btn1"); // refusing applies the same rule with the month the slider shows
        var gains = GuKe(g).doctorList.Select(p => p.Loyal() - 50).ToList();
        Assert.All(gains, d => Assert.True(d is 1 or -1 or -2, "gain " + d));
        // About 11 of the 400 should lose happiness, and the wide range absorbs the spread of the
        // draws.
        Assert.InRange(gains.Count(d => d < 0), 2, 30); // about 2.8 %
    }

    [Fact]
    public void AnUnaffordableBonusKeepsTheQuestionOpen()
    {
        var (g, e) = Bonus(3);
        using var _ = g;
        // One short of the 15,000 needed, and set after the question opened: the money is checked
        // at the click, and a refusal takes nothing and leaves the event unfinished.
        g.Data.HosptialMoney = 14_999;
        g.Click("PopBox/btn0");
        Assert.Equal("~当前资金不足~", Message(g));
        Assert.Equal(14_999, (long)g.Data.HosptialMoney);
        Assert.StartsWith("辛苦一年了", Des(g));
        Assert.False(e.IsDone);
    }

    [Fact]
    public void AHospitalWithoutStaffIsAskedNothing()
    {
        using var g = Game();
        var e = new NianZhongJiangEvent(360);
        Assert.True(e.Step(360));
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }
}
