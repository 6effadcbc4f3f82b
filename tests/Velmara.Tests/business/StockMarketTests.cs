/*
 * Covers the market as a whole through StockMarketInfo and single stocks through GuPiaoCellInfo. A
 * refresh gives each of the 20 stocks price points up to the day after the current one, and the
 * newest point is also the current sell rate. Market tests therefore set g.Data.Day before they
 * refresh, while price, change and chart tests push points into a lone cell. Rates are offsets
 * from a base price: 0 means the base price itself and -0.9 is the lowest a step may reach.
 */
using Velmara.Business;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

/// <summary>Prices, history and the daily step of the stock market.</summary>
public class StockMarketTests
{
    /// <summary>
    /// The history ends on the day after today and starts at most 99 days before it, never earlier
    /// than day 1. Day 300 gives 201 to 301, which is 101 points.
    /// </summary>
    [Theory]
    // day of the first refresh, first and last day of the back history
    [InlineData(1, 1, 2)]
    [InlineData(50, 1, 51)]
    [InlineData(300, 201, 301)]
    public void The_first_refresh_fills_every_stock_with_back_history(int today, int first, int last)
    {
        using var g = TestGame.NewGame();
        g.Data.Day = today;
        var m = new StockMarketInfo();
        m.RefreshShiChangGuPiaoList();
        Assert.Equal(Enumerable.Range(0, 20), m.shichanggupiaolist.Select(c => (int)c.GupiaoType));
        Assert.All(m.shichanggupiaolist, c =>
        {
            Assert.Equal(Enumerable.Range(first, last - first + 1), c.historydatalist.Select(p => p.day));
            // The current rate is that of the coming day, the last point, and not that of today.
            Assert.Equal(c.historydatalist[^1].value, c.sellrate);
        });
    }

    [Fact]
    public void Later_refreshes_add_the_coming_day_only()
    {
        using var g = TestGame.NewGame();
        var m = g.Hospital.stockMarketinfo;
        m.DailySettlement(1);
        // The stored day and the argument are moved together. Settling day 2 adds the point for
        // day 3, and no day may appear twice.
        g.Data.Day = 2;
        m.DailySettlement(2);
        Assert.All(m.shichanggupiaolist, c => Assert.Equal(new[] { 1, 2, 3 }, c.historydatalist.Select(p => p.day)));
    }

    [Fact]
    public void A_full_history_drops_its_oldest_point()
    {
        var c = new GuPiaoCellInfo(GuPiaoType.GuPiao_005);
        // Fills the history to its limit of 101 points. SetSellRate then appends day 102 as well
        // as setting the rate, which pushes out day 1.
        for (int day = 1; day <= 101; day++) c.PushHistoryData(day, day * 0.01f);
        c.SetSellRate(102, 0.5f);
        Assert.Equal(101, c.historydatalist.Count);
        Assert.Equal((2, 102, 0.5f), (c.historydatalist[0].day, c.historydatalist[^1].day, c.sellrate));
    }

    /// <summary>
    /// Stock 0 has a base price of 125, so a rate of -0.9 gives 12.5, cut to 12. Stock 9 gives 1500
    /// * 1.5 = 2250. A type of -1 has no stock of its own and uses a base of 100.
    /// </summary>
    [Theory]
    // stock, rate, price
    [InlineData(0, 0f, 125)]
    [InlineData(0, -0.9f, 12)]
    [InlineData(9, 0.5f, 2250)]
    [InlineData(19, 1f, 26000)]
    [InlineData(-1, 0f, 100)]
    public void Price_is_rate_plus_one_times_the_base_price(int stock, float rate, long price)
    {
        var c = new GuPiaoCellInfo((GuPiaoType)stock) { sellrate = rate, buyrate = rate };
        Assert.Equal((price, price, price), (c.GetPriceByRate(rate), c.GetCurSellPrice(), c.GetBuyPrice()));
    }

    /// <summary>
    /// The change is relative to the price of the day before: (0.32 - 0.2) / (1 + 0.2) = 0.1. The
    /// second and third rows lack the day before. In the last row both days exist, yet day 1 still
    /// has no change.
    /// </summary>
    [Theory]
    // days present, asked day, expected change (-999 for none)
    [InlineData(new[] { 4, 5 }, 5, 0.1f)]
    [InlineData(new[] { 3, 5 }, 5, -999f)]
    [InlineData(new[] { 1, 2 }, 1, -999f)]
    [InlineData(new[] { 0, 1 }, 1, -999f)]
    public void The_change_of_a_day_needs_that_day_and_the_day_before(int[] days, int asked, float expected)
    {
        var c = new GuPiaoCellInfo(GuPiaoType.GuPiao_001);
        c.PushHistoryData(days[0], 0.2f);
        c.PushHistoryData(days[1], 0.32f);
        Assert.Equal(expected, c.GetSellChangeRate(asked), 5);
    }

    [Fact]
    public void The_change_uses_the_last_point_of_each_day()
    {
        var c = new GuPiaoCellInfo(GuPiaoType.GuPiao_001);
        // Two points on day 4: the later one counts, giving (0.2 - 0.32) / 1.32, about -0.091.
        // Using the first would give about -0.368.
        c.PushHistoryData(4, 0.9f);
        c.PushHistoryData(4, 0.32f);
        c.PushHistoryData(5, 0.2f);
        Assert.Equal(-0.12f / 1.32f, c.GetSellChangeRate(5), 5);
    }

    [Fact]
    public void Chart_data_is_a_copy_in_percent_with_the_trade_marks()
    {
        var c = new GuPiaoCellInfo(GuPiaoType.GuPiao_001);
        c.PushHistoryData(7, 0.25f);
        // Marks the existing point of day 7 instead of adding a new one, so the chart still has
        // one point per day.
        c.PushBuyData(7, 10);
        c.PushHistoryData(8, -0.5f);
        c.PushSellData(8, 3);
        var chart = new List<GuPiaoPriceInfo>();
        c.GetHistorydatalist(chart);
        Assert.Equal(new[] { (7, 25f, true, false), (8, -50f, false, true) }, chart.Select(p => (p.day, p.value, p.isbuy, p.issell)));
        // The chart shows 25 for the stored 0.25. The stored value must not change, or each
        // drawing would multiply it by 100 again.
        Assert.Equal(0.25f, c.historydatalist[0].value);
    }

    [Fact]
    public void A_step_never_falls_below_minus_ninety_percent()
    {
        using var g = TestGame.NewGame();
        var m = new StockMarketInfo();
        m.RefreshShiChangGuPiaoList();
        // Puts each stock on the floor, so that any downward step would go below it if it were not
        // held there.
        foreach (var c in m.shichanggupiaolist) c.sellrate = -0.9f;
        for (int day = 2; day < 40; day++)
        {
            g.Host.ManualClock.Advance(TimeSpan.FromTicks(7919 * day));
            g.Data.Day = day;
            m.RefreshShiChangGuPiaoList();
        }
        Assert.All(m.shichanggupiaolist.SelectMany(c => c.historydatalist), p => Assert.True(p.value >= -0.9f));
        // Shows that the floor was really reached. Otherwise the check above could pass without
        // the limit ever taking effect.
        Assert.Contains(m.shichanggupiaolist.SelectMany(c => c.historydatalist), p => p.value == -0.9f);
    }

    [Fact]
    public void The_open_set_is_logged_and_drawn_anew_each_day()
    {
        using var g = TestGame.NewGame();
        var m = g.Hospital.stockMarketinfo;
        var list = new List<Velmara.Core.CellDataInfo>();
        m.GetCanUseShiChangGuPiaoList(list);
        // The market of a new game is already filled, so no refresh is needed here. Half of its 20
        // stocks are open.
        Assert.Equal((20, 10, 10), (m.shichanggupiaolist.Count, list.Count, m.GetCurCanUseShiChangGuPiaoNum()));
        // The lookup returns the market's own cell and not a copy. For a closed stock it returns
        // null, which callers have to handle.
        Assert.All(list.Cast<GuPiaoCellInfo>(), c => Assert.Same(c, m.GetCanUseShiChangGuPiaoInfo(c.GupiaoType)));
        Assert.Contains("本轮开市股票数量:10 , 实际开市数量：10", g.Logs.Infos);
        var closed = m.shichanggupiaolist.First(c => !c.IsOpen);
        Assert.Null(m.GetCanUseShiChangGuPiaoInfo(closed.GupiaoType));
    }

    /// <summary>
    /// The room for 100 shares comes from InitInfo, so a market made with the constructor alone
    /// cannot hold any shares until that is called or a save is loaded.
    /// </summary>
    [Fact]
    public void A_new_game_has_room_for_100_shares_and_a_bare_market_for_none()
    {
        using var g = TestGame.NewGame();
        Assert.Equal(100, g.Hospital.stockMarketinfo.GpBagCapaticy());
        Assert.Equal(0, new StockMarketInfo().GpBagCapaticy());
    }

    [Fact]
    public void The_saved_element_matches_its_format()
    {
        var m = new StockMarketInfo { CanUseRefreshGPSize = 2 };
        m.InitInfo();
        var cell = new GuPiaoCellInfo(GuPiaoType.GuPiao_003) { IsOpen = true };
        // Adds the history point for day 9, which the following PushBuyData marks as bought. The
        // point must exist first to appear as isbuy="1" in the text.
        cell.SetSellRate(9, 0.125f);
        cell.PushBuyData(9, 1);
        m.shichanggupiaolist.Add(cell);
        // The share count is not saved as a plain number, so its text is taken from the cell's own
        // output and put into the expected string. It differs from "0" although no shares are
        // held, and it must read back as 0.
        var stored = cell.Save().Split("havenum=\"")[1].Split('"')[0];
        const string expected =
            "<stockmarkinfo refresh=\"2\"  bagsize=\"100\"  >\n" +
            "<shichanggupiaolist>\n" +
            "<gupiaocell  type=\"2\" isopen=\"1\" havenum=\"{0}\" sellrate=\"0.125\" buyrate=\"0\" >\n" +
            "<historydatalist>\n\n<gprpice day=\"9\" value=\"0.125\" isbuy=\"1\" issell=\"0\" > </gprpice>\n</historydatalist>\n" +
            "</gupiaocell>\n" +
            "</shichanggupiaolist>\n" +
            "<playergupiaolist>\n</playergupiaolist>\n" +
            "</stockmarkinfo>";
        Assert.Equal(expected.Replace("{0}", stored), m.Save());
        Assert.NotEqual("0", stored);

        var back = new StockMarketInfo();
        back.Open(Parse(m.Save()));
        Assert.Equal(m.Save(), back.Save());
        Assert.Equal(0, back.shichanggupiaolist[0].GetShowNum());
    }

    /// <summary>
    /// In order: the player list is missing, a rate is no number, a cell has no history list, and a
    /// share count is too large to be read. An empty list is valid, but its element must be
    /// present.
    /// </summary>
    [Theory]
    [InlineData("<stockmarkinfo refresh=\"3\" bagsize=\"100\"><shichanggupiaolist></shichanggupiaolist></stockmarkinfo>")]
    [InlineData("<stockmarkinfo refresh=\"3\" bagsize=\"100\"><shichanggupiaolist><gupiaocell type=\"0\" isopen=\"1\" havenum=\"5\" sellrate=\"x\" buyrate=\"0\"><historydatalist></historydatalist></gupiaocell></shichanggupiaolist><playergupiaolist></playergupiaolist></stockmarkinfo>")]
    [InlineData("<stockmarkinfo refresh=\"3\" bagsize=\"100\"><shichanggupiaolist><gupiaocell type=\"0\" isopen=\"1\" havenum=\"5\" sellrate=\"0\" buyrate=\"0\"></gupiaocell></shichanggupiaolist><playergupiaolist></playergupiaolist></stockmarkinfo>")]
    [InlineData("<stockmarkinfo refresh=\"3\" bagsize=\"100\"><shichanggupiaolist><gupiaocell type=\"0\" isopen=\"1\" havenum=\"99999999999\" sellrate=\"0\" buyrate=\"0\"><historydatalist></historydatalist></gupiaocell></shichanggupiaolist><playergupiaolist></playergupiaolist></stockmarkinfo>")]
    public void A_missing_list_or_malformed_value_fails_the_load(string xml)
    {
        Assert.Throws<Velmara.Save.SaveFormatException>(() => new StockMarketInfo().Open(Parse(xml)));
    }
}
