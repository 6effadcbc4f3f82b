/*
 * Tests the price charts in two layers. The static helpers AxisRange, DayLabels and ValueLabels
 * are checked on plain numbers, then whole charts are shown for a stock built by Stock and opened
 * by Charts, and their labels and geometry are read back. Rates are stored as fractions and drawn
 * as percentages, and a point's x is its place in the history, not its day.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;
using static Velmara.Tests.UI.BusinessScreenKit;

namespace Velmara.Tests.UI;

/// <summary>The price charts: the axis range, the labels and the buy and sell markers.</summary>
public class GuPiaoPriceUITests
{
    /// <summary>
    /// The margin is 20 points on each side, or 40 when the values lie close together, and both
    /// ends are then rounded down to a multiple of 5. For -12 and 30 that gives -32 to -35 and 50
    /// to 50. For 10 and 19.9, a span of 9.9, it gives -30 and 59.9 to 55.
    /// </summary>
    public static TheoryData<float[], float, float> Ranges => new()
    {
        // values in percent, axis minimum, axis maximum
        { new[] { 3f, 3f, 3f }, -40f, 40f },
        { new[] { 10f, 19.9f }, -30f, 55f },
        { new[] { 0f, 50f }, -20f, 70f },
        { new[] { -12f, 30f }, -35f, 50f },
        { new[] { 0f }, -40f, 40f },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void AFlatHistoryGetsTwentyMorePointsOfMarginBeforeRounding(float[] values, float min, float max) =>
        Assert.Equal((min, max), GuPiaoPriceUI.AxisRange(values));

    [Fact]
    public void NothingToSpanRunsFromOneToOneHundred() => Assert.Equal((1f, 100f), GuPiaoPriceUI.AxisRange(Array.Empty<float>()));

    [Fact]
    public void TheLabelsAreSixDatesTwentyDaysApartAndFiveWholePercentages()
    {
        // Months have 30 days and years 360: day 1 + 40 = 41 is 02-11, and day 351 + 20 = 371
        // wraps round to day 11, 01-11.
        Assert.Equal(new[] { "01-01", "01-21", "02-11", "03-01", "03-21", "04-11" }, GuPiaoPriceUI.DayLabels(1));
        Assert.Equal(new[] { "12-21", "01-11", "02-01", "02-21", "03-11", "04-01" }, GuPiaoPriceUI.DayLabels(351));
        Assert.Equal(new[] { "-40%", "-20%", "0%", "20%", "40%" }, GuPiaoPriceUI.ValueLabels(-40, 40));
        // The range is cut into four equal steps and each value loses its fraction towards zero.
        // Here the step is 85 / 4 = 21.25, so -13.75 becomes -13% and 28.75 becomes 28%.
        Assert.Equal(new[] { "-35%", "-13%", "7%", "28%", "50%" }, GuPiaoPriceUI.ValueLabels(-35, 50));
    }

    // Stock 2 (xfx小皇车) with one price point a day from day 25 on.
    private static GuPiaoCellInfo Stock(params float[] rates)
    {
        var stock = new GuPiaoCellInfo(GuPiaoType.GuPiao_003) { IsOpen = true };
        for (int i = 0; i < rates.Length; i++) stock.PushHistoryData(25 + i, rates[i]);
        return stock;
    }

    private static TestGame Charts(GuPiaoCellInfo stock)
    {
        var g = Rich(2);
        g.Data.Day = 30;
        g.Game.GuPiaoPriceUI.Show(new List<CellDataInfo> { stock });
        return g;
    }

    [Fact]
    public void AChartShowsTheStocksHistoryInPercentWithItsLabels()
    {
        using var g = Charts(Stock(0.125f, 0.25f, 0.0625f, 0.5f, 0.125f, 0.1875f));
        var row = Assert.Single(Rows(g, "GuPiaoPriceUI/list"));
        Assert.Equal("<xfx小皇车>股价趋势图", RowText(row, "title"));
        var chart = row.Find<LineChatChaoGu>("linechat")!;
        // The rates run from 6.25% to 50%, so the axis goes from -13.75, rounded down to -15, up
        // to 70.
        Assert.Equal((-15f, 70f), (chart.Geometry.axleMinValue.Y, chart.Geometry.axleMaxValue.Y));
        Assert.Equal(new[] { "01-25", "02-15", "03-05", "03-25", "04-15", "05-05" }, Enumerable.Range(0, 6).Select(i => RowText(row, "x" + i)));
        Assert.Equal(new[] { "-15%", "6%", "27%", "48%", "70%" }, Enumerable.Range(0, 5).Select(i => RowText(row, "y" + i)));
        var series = Assert.Single(chart.Geometry.datas);
        Assert.Equal(6, series.Length);
        Assert.Equal(new Vector2F(3, 50f), series[3]);
        MainScreenKit.AssertNothingClipped(g.Game.GuPiaoPriceUI.Root);
    }

    [Fact]
    public void BuyAndSellDaysAreMarkedOnTheirPoints()
    {
        var stock = Stock(0f, 0.1f, 0.2f, 0.1f, 0f, 0.05f);
        using var g = Charts(stock);
        stock.PushBuyData(25, 0);
        stock.PushBuyData(28, 0);
        stock.PushSellData(29, 0);
        // The trades were added after Charts had shown the stock, so it is shown again to pick
        // them up. Days 25, 28 and 29 are points 0, 3 and 4, as the history starts on day 25.
        g.Game.GuPiaoPriceUI.Show(new List<CellDataInfo> { stock });
        var chart = Rows(g, "GuPiaoPriceUI/list")[0].Find<LineChatChaoGu>("linechat")!;
        chart.EnsureBuilt();
        var geo = chart.Geometry;
        var points = geo.datas[0];
        Assert.Equal(new[] { geo.Map(points[0]), geo.Map(points[3]) }, geo.buypoints);
        Assert.Equal(new[] { geo.Map(points[4]) }, geo.sellpoints);
        // 0.1f has no exact binary form, so the percentage is rounded before it is compared. The
        // rates in the test above are exact fractions and need no rounding.
        Assert.Equal(new Vector2F(3, 10f), new Vector2F(points[3].X, MathF.Round(points[3].Y, 3)));
    }

    [Fact]
    public void AStockWithoutHistoryIsDrawnAsOnePointOnDayOne()
    {
        using var g = Charts(Stock());
        var row = Rows(g, "GuPiaoPriceUI/list")[0];
        var chart = row.Find<LineChatChaoGu>("linechat")!;
        Assert.Equal(new[] { new Vector2F(0, 0) }, Assert.Single(chart.Geometry.datas));
        Assert.Equal("01-01", RowText(row, "x0"));
        Assert.Equal("-40%", RowText(row, "y0"));
    }
}
