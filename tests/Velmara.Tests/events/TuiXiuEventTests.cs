/*
 * Covers retirement from the prestige formula to the closing of the last dialog. Retiring staffs a
 * department, steps a TuiXiuEvent on day 30 and leaves its question open in PopBox. By then the
 * retirees are already gone; the answer settles money and prestige, not who leaves. Paying or
 * refusing replaces the question with a result dialog in the same PopBox, while an unaffordable
 * pension leaves the question standing.
 */
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>Retirements: who goes, the pension question and its slider, and the prestige either answer brings.</summary>
public class TuiXiuEventTests
{
    /// <summary>
    /// The rows fit ((years − 1) × 0.5 + 1) × n / 10, cut to a whole number and held between 1 and
    /// 10. For 40 people and 99 years that is 50 × 4 = 200, capped at 10. The 20 appears where n is
    /// 50 and years is 99; one less of either falls back to 10.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]   // (2 × 0.5 + 1) × 0.7 = 1.4
    [InlineData(30, 5, 9)]  // 3 × 3
    [InlineData(50, 99, 20)]
    [InlineData(40, 99, 10)]
    [InlineData(1, 1, 1)]   // 0.1, raised to the floor of 1
    [InlineData(49, 99, 10)]
    [InlineData(50, 98, 10)]
    public void PensionPrestigeFollowsYearsAndHeadCount(int n, int years, int prestige) =>
        Assert.Equal(prestige, TuiXiuEvent.GetPensionPrestige(n, years));

    // Day 30 with the given retirees (aged 70, certain to go) and two young doctors who stay.
    private static (TestGame g, TuiXiuEvent e) Retiring(int n, int wages = 5000)
    {
        var g = Game();
        Hire(GuKe(g), Staff(n, age: 70, wages: wages));
        // The two who stay show that Step picks people out rather than emptying the department.
        Hire(GuKe(g), Person(900), Person(901));
        g.Data.Day = 30;
        var e = new TuiXiuEvent(30);
        g.Data.GameEventM.AddGameEvent(e);
        Assert.True(e.Step(30));
        return (g, e);
    }

    [Fact]
    public void RetireesLeaveAtOnceAndTheQuestionFollowsTheSlider()
    {
        var (g, e) = Retiring(1);
        using var _ = g;
        Assert.Equal(2, GuKe(g).GetTotalPeoSize());
        // One year's pay for one retiree: 5,000 × 12. The slider multiplies it by the years, so 2
        // gives 120,000.
        Assert.Equal(60_000, e.TempMoney);
        Assert.Equal("本月累计「1」名员工提出退休申请，\n是否给他们每人发放「1年」年薪作为养老金，\n预计花费「¥60,000」\n( 男60、女55岁以后的员工有几率提出退休申请 ）", Des(g));
        Assert.Equal(new[] { "补助退休", "直接退休", "详细数据" }, new[] { 0, 1, 2 }.Select(i => ((Velmara.Widgets.Button)g.W("PopBox/btn" + i)).Text));
        g.Game.PopBox.Slider.Value = 2;
        Assert.Contains("预计花费「¥120,000」", Des(g));
        Assert.Equal(2, e.TempYear);
    }

    [Fact]
    public void APaidPensionRaisesPrestigeAndCountsForTheAchievements()
    {
        var (g, e) = Retiring(30, wages: 1000);
        using var _ = g;
        g.Game.PopBox.Slider.Value = 5;
        g.Data.HosptialMoney = 10_000_000;
        long money = (long)g.Data.HosptialMoney, prestige = g.Data.Prestige();
        long txj = g.Data.ChengJiuM.GetTXJCount(), txjPeo = g.Data.ChengJiuM.GetTXJPeoCount();
        g.Click("PopBox/btn0");
        // 30 people × 12,000 a year × 5 years = 1,800,000, well within the 10,000,000 set above.
        Assert.Equal(money - 30 * 12_000 * 5, (long)g.Data.HosptialMoney);
        Assert.Equal(prestige + 9, g.Data.Prestige());
        Assert.Equal("慈善家", g.Text("PopBox/title"));
        Assert.EndsWith("医院声望增加「9」!", Des(g));
        // One counter goes up once per payout, the other by the number of people paid.
        Assert.Equal((txj + 1, txjPeo + 30), (g.Data.ChengJiuM.GetTXJCount(), g.Data.ChengJiuM.GetTXJPeoCount()));
        Assert.False(e.IsDone);
        // The same button path now belongs to the result dialog, and it takes this second press to
        // finish the event.
        g.Click("PopBox/btn0");
        Assert.False(g.IsShowing("PopBox"));
        Assert.True(e.IsDone);
    }

    [Fact]
    public void AnUnaffordablePensionKeepsTheQuestionOpen()
    {
        var (g, e) = Retiring(2);
        using var _ = g;
        // Two retirees at 60,000 each need 120,000, so this is one short.
        g.Data.HosptialMoney = 119_999;
        g.Click("PopBox/btn0");
        Assert.Equal("~当前资金不足~", Message(g));
        Assert.Equal(119_999, (long)g.Data.HosptialMoney);
        Assert.StartsWith("本月累计「2」名", Des(g));
        Assert.False(e.IsDone);
    }

    /// <summary>
    /// The bounds are n and 2n − 1: 4 people cost 4 to 7 prestige, and a single one costs exactly
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 7)]
    [InlineData(10, 10, 19)]
    public void RetiringWithoutPensionCostsBetweenNAndTwiceNLessOne(int n, int low, int high)
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            var (g, _) = Retiring(n);
            using var __ = g;
            // Seeding comes after Retiring so that draws made during setup and Step do not shift
            // the loss drawn on the button press.
            GlobaleData.Rand.Seed(seed);
            long prestige = g.Data.Prestige();
            g.Click("PopBox/btn1");
            long lost = prestige - g.Data.Prestige();
            Assert.InRange(lost, low, high);
            Assert.Equal("黑心资本家", g.Text("PopBox/title"));
            Assert.EndsWith($"医院声望下降「{lost}」!", Des(g));
        }
    }

    [Fact]
    public void DetailsListTheRetireesWithTheirDepartment()
    {
        var (g, _) = Retiring(3);
        using var __ = g;
        g.Click("PopBox/btn2");
        var list = g.Game.PeopleListUI;
        Assert.True(list.IsShowIng());
        Assert.Equal("退休人员", g.Text("PeopleListUI/title"));
        Assert.Equal(new[] { TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_wages, TitelType.TitelType_xueli,
            TitelType.TitelType_type, TitelType.TitelType_keshi, TitelType.TitelType_entrytime }, list.Info.titleList);
        Assert.Equal(FuncType.FuncType_show, list.Info.functype);
        // Column c5 is the sixth title, TitelType_keshi. The retirees have already left the
        // department, yet the list must still name it.
        Assert.Equal("骨科", g.Text("PeopleListUI/cell0/c5"));
        g.Click("PeopleListUI/back");
        Assert.True(g.IsShowing("PopBox/btn0"));
    }

    [Fact]
    public void NobodyRetiringShowsNoDialog()
    {
        using var g = Game();
        // Both are one year below the ages named in the dialog, 60 for men and 55 for women.
        Hire(GuKe(g), Person(1, age: 59), Person(2, age: 54, female: true));
        var e = new TuiXiuEvent(30);
        Assert.True(e.Step(30));
        // With nobody to ask about, Step has to finish the event itself, as no button will.
        Assert.True(e.IsDone);
        Assert.False(g.IsShowing("PopBox"));
    }
}
