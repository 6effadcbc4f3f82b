/*
 * Exercises the stock trading screen as a player would, by clicking rows and dialog buttons and
 * reading labels, money and portfolio back. Market prepares a game whose open list holds just
 * stock 0 at a known price, so the expected sums can be worked by hand. Trades go from a row click
 * through the shared PopBox, whose slider sets the count, to btn0. Where a test changes stock data
 * behind an open screen, it calls UpdateInfo(0) before reading the rows.
 */
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The stock trading screen: the day's change, holdings, buying and selling with the slider, capacity and the paid refresh.</summary>
public class ChaoGuUITests
{
    /// <summary>
    /// Widget paths of the two lists, the market's open stocks and the player's holdings; Rows and
    /// In take them to find a row or a part of it.
    /// </summary>
    private const string Open = "ChaoGuUI/shichang", Own = "ChaoGuUI/own";

    // Day 10 with only stock 0 (乌龟公寓, base price 125) open, at the given rate.
    private static TestGame Market(long money, float rate = 0f)
    {
        var g = Rich(2, money);
        g.Data.Day = 10;
        var m = g.Hospital.stockMarketinfo;
        m.RefreshShiChangGuPiaoList();
        // Closing everything after the refresh and reopening stock 0 overrides whatever the
        // refresh opened, so the open list has one row and index 0 is known.
        foreach (var c in m.shichanggupiaolist) c.IsOpen = false;
        Stock(g).IsOpen = true;
        // The price is the base times one plus this rate: 0.2 gives 125 * 1.2 = 150, and -0.2
        // gives 100.
        Stock(g).sellrate = rate;
        // Shown last, so that the first rows are built from the prepared stocks.
        g.Game.ChaoGuUI.Show();
        return g;
    }

    private static GuPiaoCellInfo Stock(TestGame g) => g.Hospital.stockMarketinfo.shichanggupiaolist[0];

    [Fact]
    public void ANewGamesMarketShowsTenOpenStocksAndAnEmptyPortfolio()
    {
        // Rich is used without Market here, because Market would close nine of the ten stocks.
        using var g = Rich(2, 0);
        g.Game.ChaoGuUI.Show();
        Assert.Equal("(10/10)", g.Text("ChaoGuUI/shichangsize"));
        Assert.Equal("0/100", g.Text("ChaoGuUI/playersize"));
        Assert.Equal(10, g.Game.ChaoGuUI.OpenRecords.Count);
        Assert.True(g.IsShowing("ChaoGuUI/ownempty"));
        Assert.False(g.IsShowing("ChaoGuUI/refresh"));
        // "bishi" is the mark a row carries while its stock is closed for the day.
        Assert.All(Rows(g, Open), r => Assert.False(RowShows(r, "bishi")));
        MainScreenKit.AssertNothingClipped(g.Game.ChaoGuUI.Root);
    }

    /// <summary>
    /// The percentage compares prices, not rates: 1.32 / 1.20 gives +10.00%, and 1.20 / 1.32 gives
    /// -9.09%. An unchanged price counts as a rise, with a plus sign and red.
    /// </summary>
    [Theory]
    [InlineData(0.20f, 0.32f, "<color=#db0a0aff>(+10.00%)</color>")]
    [InlineData(0.32f, 0.20f, "<color=#74bc45ff>(-9.09%)</color>")]
    [InlineData(0.5f, 0.5f, "<color=#db0a0aff>(+0.00%)</color>")]
    public void TheDaysChangeIsRedWhenItRoseAndGreenWhenItFell(float dayBefore, float yesterday, string shown)
    {
        using var g = Market(0, yesterday);
        var s = Stock(g);
        // On day 10 the change needs days 8 and 9, so other history is dropped and exactly these
        // two are written.
        s.historydatalist.Clear();
        s.PushHistoryData(8, dayBefore);
        s.PushHistoryData(9, yesterday);
        g.Game.ChaoGuUI.UpdateInfo(0);
        var row = Rows(g, Open)[0];
        Assert.Equal("乌龟公寓", RowText(row, "name"));
        Assert.Equal(shown, RowText(row, "num"));
        Assert.Equal("价格: ¥" + s.GetCurSellPrice(), RowText(row, "price"));
    }

    [Fact]
    public void AStockWithoutYesterdaysPreviousPriceShowsNoChange()
    {
        using var g = Market(0);
        // With day 8 gone there is nothing to compare with, and the label is empty instead of
        // reading 0%.
        Stock(g).historydatalist.RemoveAll(p => p.day == 8);
        g.Game.ChaoGuUI.UpdateInfo(0);
        Assert.Equal("", RowText(Rows(g, Open)[0], "num"));
    }

    /// <summary>
    /// The maximum is the money divided by 125, rounded down: 975 gives 7. The start is half of
    /// that, rounded down but at least 1 while one share is affordable: 7 gives 3, 1 gives 1, and 0
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(7 * 125 + 100, 7, 3)]
    [InlineData(125, 1, 1)]
    [InlineData(2 * 125, 2, 1)]
    [InlineData(0, 0, 0)]
    public void TheBuySliderRunsToTheLargestPurchaseAndStartsAtHalfOrAtOne(long money, long max, long start)
    {
        using var g = Market(money);
        g.Click(In(g, Open, 0, "bg"));
        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Equal((0.0, (double)max), (g.Game.PopBox.Slider.Min, g.Game.PopBox.Slider.Max));
        Assert.Equal(start, g.Game.PopBox.GetCurNum());
        Assert.Equal(string.Format(LgManager.GetLgById(412), "乌龟公寓", GlobaleData.MoneySplit(start * 125), max), Des(g));
        Assert.False(g.IsShowing("PopBox/close"));
    }

    [Fact]
    public void AnEarlierDialogsSliderDoesNotMoveTheNextStart()
    {
        using var g = Market(9 * 125);
        g.Click(In(g, Open, 0, "bg"));
        g.Game.PopBox.Slider.Value = 9;
        g.Click("PopBox/btn1");
        // The limit is worked out when the dialog opens, so the new money counts at the next
        // click: 250 buys 2, and half of that is 1. A 9 left over from the first dialog would fail
        // the checks below.
        g.Data.HosptialMoney = 2 * 125;
        g.Click(In(g, Open, 0, "bg"));
        Assert.Equal(1, g.Game.PopBox.GetCurNum());
        Assert.Equal(1.0, g.Game.PopBox.Slider.Value);
        Assert.Contains("预计花费:¥125 ", Des(g));
    }

    [Fact]
    public void BuyingTakesTheSlidersCountAndTheHoldingShowsCostAndDifference()
    {
        using var g = Market(7 * 125 + 100);
        g.Click(In(g, Open, 0, "bg"));
        // Moving the slider rewrites the message at once: 5 * 125 = 625.
        g.Game.PopBox.Slider.Value = 5;
        Assert.Contains("预计花费:¥625 ", Des(g));
        g.Click("PopBox/btn0");
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(975 - 625, g.Data.HosptialMoney);
        AssertMessage(g, LogType.LogType_good, 415, "乌龟公寓");
        var row = Assert.Single(Rows(g, Own));
        Assert.Equal("持有: 5", RowText(row, "num"));
        // A difference of zero takes the green falling form here, unlike the day's change, where
        // zero is red.
        Assert.Equal("成本: ¥125<color=#74bc45ff> (↓¥0)</color>", RowText(row, "price"));
        Assert.Equal("5/100", g.Text("ChaoGuUI/playersize"));
        Assert.False(g.IsShowing("ChaoGuUI/ownempty"));

        // The difference is per share, not for the holding: 150 - 125 = 25, although five are
        // held. The cost stays at the price paid.
        Stock(g).sellrate = 0.2f;
        g.Game.ChaoGuUI.UpdateInfo(0);
        Assert.Equal("成本: ¥125<color=#db0a0aff> (↑¥25)</color>", RowText(Rows(g, Own)[0], "price"));
        Stock(g).sellrate = -0.2f;
        g.Game.ChaoGuUI.UpdateInfo(0);
        Assert.Equal("成本: ¥125<color=#74bc45ff> (↓¥25)</color>", RowText(Rows(g, Own)[0], "price"));
    }

    [Fact]
    public void WithNoMoneyConfirmingBuysNothing()
    {
        using var g = Market(0);
        g.Click(In(g, Open, 0, "bg"));
        // The slider's maximum is 0 without money, so this confirms a count of zero: the box
        // closes and no empty holding is created.
        g.Click("PopBox/btn0");
        Assert.Empty(g.Hospital.stockMarketinfo.playergupiaolist);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void SellingStartsAtAllSharesAndPaysTodaysPrice()
    {
        using var g = Market(0);
        // Buying through the model leaves the money alone, which is why the sale below ends at
        // exactly 450.
        g.Hospital.stockMarketinfo.BuyGuPiao(3, Stock(g));
        Stock(g).sellrate = 0.2f;
        g.Game.ChaoGuUI.UpdateInfo(0);
        g.Click(In(g, Own, 0, "bg"));
        // Selling starts at the whole holding, where buying starts at half.
        Assert.Equal(3, g.Game.PopBox.GetCurNum());
        Assert.Equal((0.0, 3.0), (g.Game.PopBox.Slider.Min, g.Game.PopBox.Slider.Max));
        // Three shares at 150 bring 450, and the gain over the cost is 3 * (150 - 125) = 75. One
        // share gives 150 and 25.
        Assert.Equal("你是否打算出售「乌龟公寓」?\n 预计获得:¥450 \n基础盈利:¥75 \n<color=red>", Des(g));
        g.Game.PopBox.Slider.Value = 1;
        Assert.Equal("你是否打算出售「乌龟公寓」?\n 预计获得:¥150 \n基础盈利:¥25 \n<color=red>", Des(g));
        g.Game.PopBox.Slider.Value = 3;
        g.Click("PopBox/btn0");
        Assert.Equal(450, g.Data.HosptialMoney);
        AssertMessage(g, LogType.LogType_good, 416, "乌龟公寓");
        Assert.Empty(Rows(g, Own));
        Assert.True(g.IsShowing("ChaoGuUI/ownempty"));
    }

    [Fact]
    public void AHoldingClosedTodayShowsItsCostAloneWithTheMarkAndCannotBeSold()
    {
        using var g = Market(0);
        g.Hospital.stockMarketinfo.BuyGuPiao(4, Stock(g));
        Stock(g).IsOpen = false;
        // A rate that differs from the purchase price, so a difference would show up if the closed
        // row still printed one.
        Stock(g).sellrate = 0.5f;
        g.Game.ChaoGuUI.UpdateInfo(0);
        var row = Assert.Single(Rows(g, Own));
        Assert.True(RowShows(row, "bishi"));
        Assert.Equal("成本: ¥125", RowText(row, "price"));
        g.Click(In(g, Own, 0, "bg"));
        Assert.Equal(("当前股票闭市中～", LogType.LogType_error), Message(g));
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(4, g.Hospital.stockMarketinfo.GetCurPlayerGuPiaoNum());
        MainScreenKit.AssertNothingClipped(g.Game.ChaoGuUI.Root);
    }

    /// <summary>
    /// The extra 100 places cost 100,000. One yuan less gives message 69, leaves the capacity at
    /// 100 and keeps the question open for another try.
    /// </summary>
    [Theory]
    [InlineData(100000, false)]
    [InlineData(99999, true)]
    public void CapacityDoublesForItsPriceAndShortMoneyKeepsTheQuestion(long money, bool staysOpen)
    {
        using var g = Market(money);
        g.Click("ChaoGuUI/addsize");
        Assert.Equal("你是否打算新增「100」个容量？\n预计花费：¥100,000", Des(g));
        g.Click("PopBox/btn0");
        Assert.Equal(staysOpen, g.Game.PopBox.IsShowIng());
        Assert.Equal(staysOpen ? "0/100" : "0/200", g.Text("ChaoGuUI/playersize"));
        AssertMessage(g, staysOpen ? LogType.LogType_error : LogType.LogType_good, staysOpen ? 69 : 421);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePaidRefreshDrawsANewOpenSetOnlyAfterAWholeVideo(bool toTheEnd)
    {
        using var g = Market(0);
        LoadAdverts(g);
        // The count has to be above zero before UpdateInfo, or the refresh button stays hidden and
        // cannot be clicked.
        g.Hospital.stockMarketinfo.CanUseRefreshGPSize = 2;
        g.Game.ChaoGuUI.UpdateInfo(0);
        g.Click("ChaoGuUI/refresh");
        Assert.Equal("你还有2次机会观看一小段视频来\n刷新本轮哪些股票“开市、闭市”？\n（每月仅3次机会）", Des(g));
        Assert.True(g.IsShowing("PopBox/close"));
        Assert.False(g.IsShowing("PopBox/btn1"));
        g.Click("PopBox/btn0");
        // The question stays up while the video runs; how the video ends decides whether it
        // closes.
        Assert.True(g.Game.PopBox.IsShowIng());
        FinishVideo(g, toTheEnd);

        Assert.Equal(toTheEnd ? 1 : 2, g.Hospital.stockMarketinfo.CanUseRefreshGPSize);
        Assert.Equal(!toTheEnd, g.Game.PopBox.IsShowIng());
        // Market left one stock open, so ten records prove a new draw, while a video closed early
        // leaves both the single record and the two chances untouched.
        Assert.Equal(toTheEnd ? 10 : 1, g.Game.ChaoGuUI.OpenRecords.Count);
        if (toTheEnd) AssertMessage(g, LogType.LogType_good, 419);
    }

    [Fact]
    public void TheRefreshButtonHidesWhenNoRefreshIsLeftAndTheChartButtonOpensTheCharts()
    {
        using var g = Market(0);
        g.Hospital.stockMarketinfo.CanUseRefreshGPSize = 1;
        g.Game.ChaoGuUI.UpdateInfo(0);
        Assert.True(g.IsShowing("ChaoGuUI/refresh"));
        g.Hospital.stockMarketinfo.CanUseRefreshGPSize = 0;
        g.Game.ChaoGuUI.UpdateInfo(0);
        Assert.False(g.IsShowing("ChaoGuUI/refresh"));

        g.Click("ChaoGuUI/chart");
        Assert.True(g.Game.GuPiaoPriceUI.IsShowIng());
        // One row, matching the one open stock.
        Assert.Single(Rows(g, "GuPiaoPriceUI/list"));
        g.Click("GuPiaoPriceUI/back");
        g.Click("ChaoGuUI/back");
        Assert.False(g.Game.ChaoGuUI.IsShowIng());
    }
}
