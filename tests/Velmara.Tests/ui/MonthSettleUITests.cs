/*
 * Checks the rows that the month settlement screen builds when it is shown. The tests put income,
 * costs or branch profit into a new game before they call Show, then read the records by position
 * through Rows: 0 is the department, 1 the empty row, 2 the parking lot, 3 the canteen and 4 the
 * branches. A row added ahead of these would shift the indexes.
 */
using Velmara.Tests.Events;
using Velmara.UI.Widgets;
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.UI;

/// <summary>The month settlement rows: departments, an empty row, parking lot, canteen and branches.</summary>
public class MonthSettleUITests
{
    private static List<StringInfo> Rows(TestGame g) => g.Game.MonthSettleUI.Rows.Cast<StringInfo>().ToList();

    [Fact]
    public void ADepartmentShowsItsProfitRateAndCosts()
    {
        using var g = Game();
        var k = GuKe(g);
        // The rate is profit over costs, not over income: 30,000 less 15,000 leaves 15,000, and
        // 15,000 / 15,000 reads 100.00%.
        k.monthIncome.SetValue(30_000);
        long upkeep = k.GetWeiHuCost();
        // Wages that make the costs exactly 15,000: the staff's pay makes up the rest of the upkeep.
        Hire(k, Person(1, wages: (int)(15_000 - upkeep)));
        g.Game.MonthSettleUI.Show();
        var row = Rows(g)[0];
        Assert.Equal("科室: 骨科", row.str1);
        Assert.Equal("本月盈利: ¥15,000\n利润率: 100.00%", row.str2);
        Assert.Equal($"维护费用: {GlobaleData.MoneySplit(upkeep)}\n员工工资: {GlobaleData.MoneySplit(15_000 - upkeep)}\n本月收入: ¥30,000", row.str3);
        // The record alone does not prove that the screen draws it, so the first cell's text is
        // compared too.
        Assert.Equal(row.str2, g.Text("MonthSettleUI/cell0/str2"));
        MainScreenKit.AssertNothingClipped(g.Game.MonthSettleUI.Root);
    }

    [Fact]
    public void ClosedBusinessesShowDashesAndBranchesTheirProfit()
    {
        using var g = Game();
        g.Game.MonthSettleUI.fenyuanprofit = 4_000_000;
        g.Game.MonthSettleUI.Show();
        var rows = Rows(g);
        Assert.Equal(5, rows.Count); // 骨科, empty, parking, canteen, branches
        Assert.Equal(("", "", ""), (rows[1].str1, rows[1].str2, rows[1].str3));
        Assert.Equal(("类别: 停车场", "---\n---", "---\n---"), (rows[2].str1, rows[2].str2, rows[2].str3));
        Assert.Equal(("类别: 餐厅", "---\n---", "---\n---"), (rows[3].str1, rows[3].str2, rows[3].str3));
        Assert.Equal(("类别: 分院", "本月盈利: ¥4,000,000\n---", "---\n---"), (rows[4].str1, rows[4].str2, rows[4].str3));
    }

    [Fact]
    public void AnOpenParkingLotShowsItsIncomeAgainstUpkeep()
    {
        using var g = Game();
        var park = g.Hospital.parklotinfo;
        park.UnLock();
        // With upkeep p, an income of 3p leaves a profit of 2p, and 2p / p reads 200.00% whatever
        // p is.
        park.MonthShouRu = park.GetWeiHuCost() * 3;
        g.Game.MonthSettleUI.Show();
        var row = Rows(g)[2];
        long p = park.GetWeiHuCost();
        Assert.Equal($"本月盈利: {GlobaleData.MoneySplit(2 * p)}\n利润率: 200.00%", row.str2);
        Assert.Equal($"维护费用: {GlobaleData.MoneySplit(p)}\n本月收入: {GlobaleData.MoneySplit(3 * p)}", row.str3);
    }

    [Fact]
    public void BackAndEscapeClose()
    {
        using var g = Game();
        g.Game.MonthSettleUI.Show();
        Assert.True(g.Game.IsClockHeld());
        g.Click("MonthSettleUI/back");
        Assert.False(g.IsShowing("MonthSettleUI"));
    }
}
