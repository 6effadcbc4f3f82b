using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.Events;

/// <summary>Month ends played on the running clock: the payroll first, then each month-end dialog in queue order.</summary>
public class PayoffEventMonthEndTests
{
    // Runs the clock from the first day of a month until the payroll box opens on its last day;
    // the surprise gifts the first day may draw are taken out so that only the month end speaks.
    private static void RunToPayroll(TestGame g, int firstDay)
    {
        g.Data.Day = firstDay;
        g.Hospital.JiaSuIndex = 3;
        g.Click("FuncUI/run");
        var queue = g.Data.GameEventM;
        g.Until(() => queue.Events.Any(e => e is PayoffEvent), 200);
        queue.ReplaceWith(queue.Events.Where(e => e is not JiaSuEvent and not PlayAdsEvent).ToList());
        g.Until(() => g.IsShowing("PayOffBox"), 2000);
    }

    // Frames pass but nothing moves while a dialog or screen holds the clock.
    private static void AssertHeld(TestGame g, int day)
    {
        int before = g.Data.GameEventM.Events.Count;
        g.Frames(60);
        Assert.Equal(day, g.Data.Day);
        Assert.Equal(before, g.Data.GameEventM.Events.Count);
    }

    private static string[] Pending(TestGame g) =>
        g.Data.GameEventM.Events.Where(e => !e.IsDone).Select(e => e.EventType.ToString()).ToArray();

    [Fact]
    public void DecemberEndsWithPayrollBonusRetirementsResignationsAndReportInThatOrder()
    {
        using var g = Game();
        var k = GuKe(g);
        Hire(k, Person(1, age: 70), Person(2, age: 72), Person(3, loyal: -100), Person(4, loyal: -100), Person(5, loyal: -100),
            Person(6, PeoType.PeoType_nurse, female: true, loyal: -100));
        g.Hospital.OpenZHuSHou();
        RunToPayroll(g, 331);

        Assert.Equal(360, g.Data.Day);
        Assert.Equal(new[] { "event_payoff", "event_nianzhongjiang", "event_tuixiu", "event_leaveJob", "event_zpzhushou", "event_nextday" }, Pending(g));
        AssertHeld(g, 360);
        Assert.False(g.IsShowing("PopBox"));

        g.Click("PayOffBox/btn0");
        g.Until(() => g.IsShowing("PopBox"), 50);
        Assert.Contains("是否给「6」位员工", Des(g));
        AssertHeld(g, 360);
        g.Click("PopBox/btn1"); // refuse
        Assert.StartsWith("员工们表示盼望了", Des(g));
        g.Click("PopBox/btn0");

        g.Until(() => g.IsShowing("PopBox"), 50);
        Assert.StartsWith("本月累计「2」名员工提出退休申请", Des(g));
        Assert.Equal(4, k.GetTotalPeoSize()); // gone before the player answers
        AssertHeld(g, 360);
        g.Click("PopBox/btn1"); // no pension
        Assert.Equal("黑心资本家", g.Text("PopBox/title"));
        g.Click("PopBox/btn0");

        g.Until(() => g.IsShowing("PopBox"), 50);
        Assert.Contains("本月累计「2名」员工提出离职", Des(g)); // at most one doctor and one nurse of these lists
        g.Click("PopBox/btn1");
        Assert.True(g.IsShowing("PeopleListUI"));
        Assert.Equal("离职人员", g.Text("PeopleListUI/title"));
        Assert.Equal("人数: 2", g.Text("PeopleListUI/count"));
        AssertHeld(g, 360);
        g.Click("PeopleListUI/back");
        Assert.True(g.IsShowing("PopBox"));
        g.Click("PopBox/btn0");

        g.Until(() => g.IsShowing("PopBox"), 50);
        Assert.Equal("招聘小助手", g.Text("PopBox/title"));
        g.Click("PopBox/btn0");

        g.Until(() => g.Data.Day == 361, 50);
        var t = g.Data.GetTimeInfo();
        Assert.Equal((2, 1, 1), (t.year, t.month, t.day));
        Assert.False(g.IsShowing("PopBox"));
    }

    [Fact]
    public void AQuietMonthShowsOnlyThePayroll()
    {
        using var g = Game();
        RunToPayroll(g, 1);
        Assert.Equal(30, g.Data.Day);
        g.Click("PayOffBox/btn0");
        g.Until(() => g.Data.Day == 31, 50);
        Assert.False(g.IsShowing("PopBox"));
        g.AwaitSaves();
        Assert.True(g.Data.Data.Exists("hospital_0.xml"));
    }

    [Fact]
    public void BankruptcyEndsTheGameOnTheTitleScreenAndKeepsTheMonthsSave()
    {
        using var g = Game();
        g.Data.ShechipinM.BuyGoods(500);
        g.Hospital.UnLockFenYuan(new FenYuanInfo(500), true);
        g.Data.HosptialMoney = -10_000_000;
        RunToPayroll(g, 31); // February: January would rate the branch on the 11th
        Assert.Equal(-6_000_000, (long)g.Data.HosptialMoney); // the branch's month is credited first

        g.Click("PayOffBox/btn0");
        g.Click("PayOffBox/pochan");
        Assert.True(g.IsShowing("PoChanUI"));
        Assert.Equal("破产宣告", g.Text("PoChanUI/title"));
        Assert.StartsWith("《仁心医院》因不能清偿到期债务", g.Text("PoChanUI/context"));
        Assert.Contains("于1年2月30日向 NuvoRo 法院提出破产申请", g.Text("PoChanUI/context"));
        Assert.EndsWith("群号：" + GlobaleData.GetQQString() + " >o<", g.Text("PoChanUI/context"));

        g.Click("PoChanUI/btn1"); // 再试试
        Assert.False(g.IsShowing("PoChanUI"));
        Assert.True(g.IsShowing("PayOffBox/pochan"));

        g.Click("PayOffBox/pochan");
        g.Click("PoChanUI/btn0");
        Assert.True(g.IsShowing("MainUI"));
        Assert.False(g.IsShowing("PayOffBox"));
        Assert.False(g.IsShowing("FuncUI"));
        Assert.True(g.Game.TurnBased.IsPause);
        Assert.Equal(1, g.Data.Day);
        Assert.Empty(g.Data.GameEventM.Events);
        Assert.Empty(g.Hospital.keshiInfoList.Values);
        g.AwaitSaves();
        Assert.True(g.Data.Data.Exists("hospital_0.xml"));
    }
}
