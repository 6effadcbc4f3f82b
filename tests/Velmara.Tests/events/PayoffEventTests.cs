/*
 * Exercises the month-end payoff from both ends: GetTax and IsZhanZhuMonth are checked as plain
 * functions, the rest through a running game. Payroll builds a department with known income and
 * wages, steps a PayoffEvent on day 30 and hands back the game and the event with PayOffBox open.
 * Tests then press the box's buttons and compare money, texts and IsDone with NeedPayMoney. The
 * event stays unfinished until a payment succeeds, so a refusal, the details page or a sponsorship
 * each lead back to the same box. Each test disposes its own game.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>The month-end payroll: totals, tax, the box's buttons, sponsorship and bankruptcy.</summary>
public class PayoffEventTests
{
    /// <summary>
    /// The limit is exclusive and the tax is not marginal: exactly 1,000,000 pays nothing, while
    /// 1,000,001 pays a quarter of the whole sum, 250,000.25 cut to 250,000. Losses and zero pay
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 0)]
    [InlineData(1_000_001, 250_000)]
    [InlineData(123_456_789, 30_864_196)] // one below the exact quarter: the profit is a float first
    [InlineData(-2_000_000, 0)]
    [InlineData(0, 0)]
    public void TaxIsAQuarterOfTheWholeProfitAboveTheLimit(long profit, long tax) =>
        Assert.Equal(tax, PayoffEvent.GetTax(profit));

    /// <summary>
    /// In these rows the offered months are multiples of a step that grows with the level: 2 for
    /// levels 0 and 1, 3 for level 2, 4 for level 3, then 5 for levels 4 and 10. With step 5,
    /// months 5 and 10 remain.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(1, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(2, new[] { 3, 6, 9, 12 })]
    [InlineData(3, new[] { 4, 8, 12 })]
    [InlineData(4, new[] { 5, 10 })]
    [InlineData(10, new[] { 5, 10 })]
    public void SponsorshipIsOfferedInTheMonthsOfTheLevel(int level, int[] months) =>
        Assert.Equal(months, Enumerable.Range(1, 12).Where(m => PayoffEvent.IsZhanZhuMonth(m, level)));

    // 骨科 with ¥30,000 fees and two doctors earning 5,000 and 6,000; day 30 of month 1.
    private static (TestGame g, PayoffEvent e) Payroll(long money = 1_500_000)
    {
        // Income, staff, day and money must be in place before Step, because the amounts and the
        // box texts are worked out there.
        var g = Game();
        var k = GuKe(g);
        k.monthIncome.SetValue(30_000);
        Hire(k, Person(1, wages: 5000), Person(2, wages: 6000));
        g.Data.Day = 30;
        g.Data.HosptialMoney = money;
        var e = new PayoffEvent(30);
        g.Data.GameEventM.AddGameEvent(e);
        Assert.True(e.Step(30));
        return (g, e);
    }

    [Fact]
    public void TheBoxShowsIncomeCostsResultAndMoney()
    {
        var (g, e) = Payroll();
        using var _ = g;
        long upkeep = GuKe(g).GetWeiHuCost();
        // The 11,000 is the two wages, 5,000 + 6,000. Parking, restaurant, loan and tax add
        // nothing here; a profit below 30,000 is far under the tax limit.
        long cost = upkeep + 11_000;
        Assert.Equal(cost, e.NeedPayMoney);
        Assert.True(g.IsShowing("PayOffBox"));
        Assert.Equal("月底结算", g.Text("PayOffBox/title"));
        string[] left = { "科室 ¥30,000", "停车场 ¥0", "餐厅 ¥0", "分院利润 ¥0" };
        string[] right = { "科室维护 " + GlobaleData.MoneySplit(upkeep), "员工工资 ¥11,000", "停车场维护 ¥0", "餐厅维护 ¥0", "应还贷款 ¥0", "应交税费 ¥0" };
        Assert.Equal(left, Slots(g, "leftlistnode", 4));
        Assert.Equal(right, Slots(g, "rightlistnode", 6));
        // The left column has four entries against six on the right, so its fifth slot must stay
        // hidden.
        Assert.False(g.IsShowing("PayOffBox/leftlistnode/slot4"));
        Assert.Equal("税后利润: " + GlobaleData.MoneySplit(30_000 - cost) + "\n支付金额: " + GlobaleData.MoneySplit(cost), g.Text("PayOffBox/result"));
        Assert.Equal("总资金: ¥1,500,000", g.Text("PayOffBox/money"));
        Assert.False(g.IsShowing("PayOffBox/pochan"));
        Assert.False(g.IsShowing("PayOffBox/btn2")); // month 1 offers no sponsorship
        Assert.True(g.Game.IsClockHeld());
        Assert.False(e.IsDone);
    }

    private static string[] Slots(TestGame g, string column, int n) =>
        Enumerable.Range(0, n).Select(i => g.Text($"PayOffBox/{column}/slot{i}/title") + " " + g.Text($"PayOffBox/{column}/slot{i}/value")).ToArray();

    [Fact]
    public void PayingDeductsTheAmountAndClosesTheBox()
    {
        var (g, e) = Payroll();
        using var _ = g;
        long need = e.NeedPayMoney;
        g.Click("PayOffBox/btn0");
        // Only the costs leave the account. The 30,000 income shown in the box is not added on
        // payment.
        Assert.Equal(1_500_000 - need, (long)g.Data.HosptialMoney);
        Assert.False(g.IsShowing("PayOffBox"));
        Assert.True(e.IsDone);
    }

    [Fact]
    public void PayingExactlyAllTheMoneyLeavesNothing()
    {
        var (g, e) = Payroll();
        using var _ = g;
        // Money is changed after the box opened, so the button has to compare with the current
        // balance. Equal amounts count as enough.
        g.Data.HosptialMoney = e.NeedPayMoney;
        g.Click("PayOffBox/btn0");
        Assert.Equal(0, (long)g.Data.HosptialMoney);
        Assert.True(e.IsDone);
    }

    [Fact]
    public void ShortMoneyRefusesAndOffersBankruptcy()
    {
        var (g, e) = Payroll(money: 100);
        using var _ = g;
        // A refused payment takes nothing and keeps the box open; the failed press is what brings
        // up the pochan control, hidden until then.
        g.Click("PayOffBox/btn0");
        Assert.Equal("~当前资金不足~", Message(g));
        Assert.Equal(100, (long)g.Data.HosptialMoney);
        Assert.True(g.IsShowing("PayOffBox/pochan"));
        Assert.True(g.IsShowing("PayOffBox"));
        Assert.False(e.IsDone);
    }

    [Fact]
    public void DetailsOpenOverTheBoxAndGoBackToIt()
    {
        var (g, _) = Payroll();
        using var __ = g;
        g.Click("PayOffBox/btn1");
        Assert.True(g.IsShowing("MonthSettleUI"));
        Assert.Equal("科室: 骨科", g.Text("MonthSettleUI/cell0/str1"));
        // Going back must restore the box with its pay button, or the unpaid event could not be
        // finished.
        g.Click("MonthSettleUI/back");
        Assert.False(g.IsShowing("MonthSettleUI"));
        Assert.True(g.IsShowing("PayOffBox/btn0"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void APlayerShortOfMoneyWatchesASponsorshipAndThenPays(int level)
    {
        var (g, e) = Payroll();
        using var _ = g;
        g.Data.HospitalLvl = level;
        // Month 1 offers no sponsorship by itself, so the flag is set by hand to make btn2
        // available.
        g.Game.PayOffbox.SetIsZhaZu(true);
        // The start sum is below the bill but within reach of one sponsorship. A bill of 60,000
        // would give 20,000, and at least 70,000 after the video; a bill under 40,000 starts from
        // 0 and is covered by the 50,000 alone.
        long start = Math.Max(0, e.NeedPayMoney - 40_000); // the sponsorship brings at least 50,000
        g.Data.HosptialMoney = start;
        g.Click("PayOffBox/btn0");
        Assert.True(g.IsShowing("PayOffBox/pochan"));
        long prestige = g.Data.Prestige();

        WatchVideo(g, "PayOffBox/btn2");
        long gained = (long)g.Data.HosptialMoney - start;
        long sw = g.Data.Prestige() - prestige;
        Assert.InRange(gained, 50_000, 100_000);
        // Prestige rises by the full level or not at all. At level 0 both outcomes are 0.
        Assert.Contains(sw, new long[] { 0, level });
        Assert.Equal($"获得赞助「{GlobaleData.MoneySplit(gained)}」,声望「{sw}」点", Message(g));
        Assert.False(g.IsShowing("PayOffBox/btn2")); // one sponsorship per payroll
        Assert.Equal("总资金: " + GlobaleData.MoneySplit(start + gained), g.Text("PayOffBox/money"));
        Assert.False(e.IsDone);

        g.Click("PayOffBox/btn0");
        Assert.True(e.IsDone);
        Assert.Equal(start + gained - e.NeedPayMoney, (long)g.Data.HosptialMoney);
        Assert.False(g.IsShowing("PayOffBox"));
    }

    [Fact]
    public void SponsorshipsGiveThePrestigeOfTheLevelMostOfTheTime()
    {
        var (g, e) = Payroll();
        using var _ = g;
        g.Data.HospitalLvl = 4;
        int given = 0;
        for (int i = 0; i < 200; i++)
        {
            long before = g.Data.Prestige();
            // Calling the callback directly skips the button and the video, so the limit of one
            // sponsorship per payroll does not stop the 200 repeats.
            e.ZhanzhuPlayAdsCallBack();
            long sw = g.Data.Prestige() - before;
            Assert.Contains(sw, new long[] { 0, 4 });
            if (sw == 4) given++;
        }
        // About 162 of 200 are expected. The wide bounds leave room for chance, as this test sets
        // no seed.
        Assert.InRange(given, 140, 190); // 81 in 100
    }

    [Fact]
    public void BranchProfitIsCreditedAtOnceAndCounted()
    {
        // Payroll is not used here because the branch has to be unlocked before Step runs.
        using var g = Game();
        g.Data.ShechipinM.BuyGoods(500);
        g.Hospital.UnLockFenYuan(new FenYuanInfo(500), true);
        g.Data.Day = 30;
        g.Data.HosptialMoney = 0;
        var e = new PayoffEvent(30);
        e.Step(30);
        Assert.Equal(4_000_000, e.FenYuanLiRun);
        // Starting from 0 and pressing no button shows that Step itself credits the branch profit,
        // before the bill is paid.
        Assert.Equal(4_000_000, (long)g.Data.HosptialMoney);
        Assert.Equal("分院利润 ¥4,000,000", g.Text("PayOffBox/leftlistnode/slot3/title") + " " + g.Text("PayOffBox/leftlistnode/slot3/value"));
    }
}
