/*
 * Checks what the hospital does when a day, a month or a year turns over. Hospital.DailySettlement
 * is the main entry: it runs down the speed-up and assistant days, settles departments, parking
 * lot and open branches, and renews the charity projects on the first of January. MonthBeginEvent
 * is called separately for the monthly resets. The last tests cover how branches are founded,
 * looked up and listed.
 */
using Velmara.Business;
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class SettlementTests
{
    /// <summary>
    /// Speed indexes 2 and 3 use up a day and fall back to 0 when the last one is gone. Index 1
    /// costs nothing, so its 5 days remain.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 0)]
    [InlineData(3, 5, 3, 4)]
    [InlineData(2, 1, 0, 0)]
    [InlineData(1, 5, 1, 5)]
    [InlineData(0, 0, 0, 0)]
    public void Super_speed_uses_a_day_per_settled_day_and_drops_to_normal_when_spent(int index, int days, int indexAfter, int daysAfter)
    {
        using var g = TestGame.NewGame();
        g.Hospital.JiaSuIndex = index;
        g.Hospital.jiasuday.SetValue(days);
        g.Hospital.DailySettlement(g.Data.Day);
        Assert.Equal((indexAfter, (long)daysAfter), (g.Hospital.JiaSuIndex, g.Hospital.GetJiaSuDay()));
        Assert.Equal(new[] { 1, 2, 4, 5 }[indexAfter], g.Hospital.GetSpeed());
    }

    [Theory]
    [InlineData(false, 10, 10)]
    [InlineData(true, 10, 9)]
    [InlineData(true, 0, 0)]
    public void Assistant_days_run_down_only_after_it_was_opened(bool opened, int days, int after)
    {
        // The days count down only with this flag set, and they stop at 0.
        using var g = TestGame.NewGame();
        g.Hospital.isOpenZHuShou = opened;
        g.Hospital.zpzhushouday.SetValue(days);
        g.Hospital.DailySettlement(g.Data.Day);
        Assert.Equal(after, g.Hospital.GetZhuShouDay());
    }

    [Fact]
    public void The_parking_lot_earns_from_the_patients_of_the_same_day()
    {
        using var g = TestGame.NewGame();
        g.Hospital.parklotinfo.UnLock();
        // With the patient counts cleared, the parking income can only come from patients added
        // during this settlement, so the departments must be settled before the parking lot.
        foreach (var k in g.Hospital.keshiInfoList.Values) k.TodayPeo = 0;
        g.Hospital.DailySettlement(g.Data.Day);
        Assert.Equal(120, g.Hospital.GetTodayPeo());
        Assert.True(g.Hospital.parklotinfo.MonthShouRu > 0);
    }

    [Fact]
    public void On_the_first_of_january_every_charity_project_reopens_with_a_new_closing_day()
    {
        using var g = TestGame.NewGame();
        SetDate(g, 1, 1, year: 2);
        var h = g.Hospital;
        // An owned project with a closing day long past shows that the renewal resets existing
        // entries as well as adding missing ones.
        var owned = new FuPinCellInfo(2) { IsOwn = true, EndTime = 5 };
        h.fupinList.Add(2, owned);
        h.DailySettlement(g.Data.Day);
        Assert.Equal(LgManager.GetFuPinSize(), h.fupinList.Count);
        // The existing object is reused, so references held elsewhere stay valid.
        Assert.Same(owned, h.fupinList[2]);
        Assert.All(h.fupinList.Values, p =>
        {
            Assert.False(p.IsOwn);
            // Day 361 is the first of January of year 2, as a year has 360 days.
            Assert.InRange(p.EndTime, 361 + 30, 361 + 349);
        });
        var cells = new List<CellDataInfo>();
        h.GetFuPinList(cells);
        Assert.Equal(h.fupinList.Values, cells);
    }

    [Fact]
    public void A_charity_project_closes_between_30_and_349_days_ahead()
    {
        using var g = TestGame.NewGame(seed: 2);
        g.Data.Day = 721;
        var ahead = new HashSet<int>();
        for (int i = 0; i < 3000; i++)
        {
            g.Hospital.RefreshFuPinState();
            foreach (var p in g.Hospital.fupinList.Values) ahead.Add(p.EndTime - 721);
        }
        // The second argument of Range is a count, so this is 30 to 349. Comparing sets proves
        // that both ends are reached and nothing lies outside them.
        Assert.Equal(Enumerable.Range(30, 320).ToHashSet(), ahead);
    }

    [Fact]
    public void Other_days_leave_the_charity_projects_alone()
    {
        using var g = TestGame.NewGame();
        // This is also the first of a month, so the renewal must depend on January and not just on
        // the day.
        SetDate(g, 2, 1, year: 2);
        g.Hospital.DailySettlement(g.Data.Day);
        Assert.Equal(0, g.Hospital.fupinList.Count);
    }

    [Fact]
    public void Month_begin_resets_the_businesses_month_and_the_stock_refreshes()
    {
        using var g = TestGame.NewGame();
        var h = g.Hospital;
        h.parklotinfo.MonthShouRu = 10;
        h.canteeninfo.MonthShouRu = 20;
        h.stockMarketinfo.CanUseRefreshGPSize = 0;
        h.MonthBeginEvent();
        // The refresh count goes back up to 3, while the two incomes return to 0.
        Assert.Equal((0L, 0L, 3), (h.parklotinfo.MonthShouRu, h.canteeninfo.MonthShouRu, h.stockMarketinfo.CanUseRefreshGPSize));
    }

    [Fact]
    public void Only_open_branches_settle_and_founding_adds_a_branch_once()
    {
        using var g = TestGame.NewGame();
        var h = g.Hospital;
        var branch = new FenYuanInfo(501);
        h.UnLockFenYuan(branch, false);
        Assert.True(branch.IsOpen);
        Assert.Same(branch, h.GetFenYuanInfo(501));
        long days = branch.GetXiuJianTime();
        Assert.True(days > 0);
        // Founding the same site again must keep the first branch and its building progress.
        h.UnLockFenYuan(new FenYuanInfo(501), false);
        Assert.Same(branch, h.GetFenYuanInfo(501));
        var closed = new FenYuanInfo(502);
        // This branch has building days to count down but is not open, so settlement has to pass
        // over it.
        closed.BeginXiuJian(false);
        h.fenyuanList.Add(502, closed);
        h.DailySettlement(g.Data.Day);
        Assert.Equal(days - 1, branch.GetXiuJianTime());
        // A second branch of the same site supplies the starting number of days, so equality means
        // that none was taken off.
        var untouched = new FenYuanInfo(502);
        untouched.BeginXiuJian(false);
        Assert.Equal(untouched.GetXiuJianTime(), closed.GetXiuJianTime());
        Assert.Null(h.GetFenYuanInfo(777));
    }

    [Fact]
    public void Branch_sites_are_the_owned_islands_with_their_founded_branch_or_a_new_one()
    {
        using var g = TestGame.NewGame();
        var h = g.Hospital;
        // Bought out of order and together with 101, which is no branch site: the list must come
        // back sorted and without it.
        g.Data.ShechipinM.BuyGoods(502);
        g.Data.ShechipinM.BuyGoods(500);
        g.Data.ShechipinM.BuyGoods(101);
        var founded = new FenYuanInfo(502);
        h.UnLockFenYuan(founded, true);
        var list = new List<FenYuanInfo>();
        h.GetCanFenYuanList(list);
        Assert.Equal(new[] { 500, 502 }, list.Select(b => b.GoodsId));
        Assert.False(list[0].IsOpen);
        Assert.Same(founded, list[1]);
        // The unfounded site was listed with a temporary FenYuanInfo; listing must not register it
        // with the hospital.
        Assert.Null(h.GetFenYuanInfo(500));
        var cells = new List<CellDataInfo>();
        h.GetCanFenYuanList(cells);
        Assert.Equal(2, cells.Count);
    }
}
