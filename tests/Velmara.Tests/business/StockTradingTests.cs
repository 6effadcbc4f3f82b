/*
 * These tests drive the stock market of a fresh game on two levels. Calls on the market object
 * (`BuyGuPiao`, `SellGuPiao`) change holdings directly, while `StockActions` adds the checks on
 * money, limits and open state, moves the money and posts a message. `Market` prepares one stock
 * with a known rate, because a refresh alone leaves the rates and the open set to the game. The
 * amounts follow one price rule: 125 per share at rate 0, scaled by 1 + rate, so 150 at 0.2 and
 * 250 at 1.
 */
using System.Numerics;
using Velmara.Business;
using Velmara.UI;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

/// <summary>Buying, selling, capacity and the paid refresh on the stock market.</summary>
public class StockTradingTests
{
    // The market of a new game after its first refresh, with stock 0 open today at the given rate.
    private static (StockMarketInfo m, GuPiaoCellInfo cell) Market(TestGame g, float rate = 0f, int stock = 0)
    {
        var m = g.Hospital.stockMarketinfo;
        m.RefreshShiChangGuPiaoList();
        var cell = m.shichanggupiaolist[stock];
        cell.IsOpen = true;
        cell.SetSellRate(g.Data.Day, rate);
        return (m, cell);
    }

    [Fact]
    public void Two_purchases_average_their_cost()
    {
        using var g = TestGame.NewGame();
        var (m, cell) = Market(g, 0.2f);
        // The test will hold 200 shares, so capacity is raised before the first purchase.
        m.AddBagCapaticy(900);
        m.BuyGuPiao(100, cell);
        cell.sellrate = 0.4f;
        m.BuyGuPiao(100, cell);
        var holding = Assert.Single(m.playergupiaolist);
        Assert.Equal(200, holding.GetShowNum());
        // The cost is weighted by shares: (100 × 0.2 + 100 × 0.4) / 200 = 0.3.
        Assert.Equal(0.3f, holding.buyrate, 5);
        // A holding is its own object with no rate or history of its own; the current price stays
        // on the market cell.
        Assert.Equal((0f, 0), (holding.sellrate, holding.historydatalist.Count));
    }

    [Fact]
    public void Selling_part_keeps_the_cost_and_selling_all_starts_afresh()
    {
        using var g = TestGame.NewGame();
        var (m, cell) = Market(g, 0.2f);
        m.BuyGuPiao(80, cell);
        var holding = m.playergupiaolist[0];
        m.SellGuPiao(30, holding);
        Assert.Equal((50L, 0.2f), (holding.GetShowNum(), holding.buyrate));
        m.SellGuPiao(50, holding);
        Assert.Empty(m.playergupiaolist);
        // The new rate differs from the old cost of 0.2, so a buyrate of exactly -0.5 shows that
        // nothing of the sold holding entered the average.
        cell.sellrate = -0.5f;
        m.BuyGuPiao(10, cell);
        Assert.Equal((10L, -0.5f), (m.playergupiaolist[0].GetShowNum(), m.playergupiaolist[0].buyrate));
    }

    [Fact]
    public void A_trade_marks_todays_price_point()
    {
        using var g = TestGame.NewGame();
        var (m, cell) = Market(g);
        StockActions.Buy(m, cell, 5);
        StockActions.Sell(m, m.playergupiaolist[0], 2);
        var today = cell.historydatalist.First(p => p.day == g.Data.Day);
        Assert.Equal((true, true), (today.isbuy, today.issell));
        Assert.All(cell.historydatalist.Where(p => p.day != g.Data.Day), p => Assert.False(p.isbuy || p.issell));
    }

    /// <summary>
    /// Each row makes a different bound the tightest. Capacity counts all stocks together: 200 -
    /// 150 leaves 50. A single stock stops at 200,000 shares, so 199,990 held leaves 10. Money
    /// divides by 125 and rounds down: 1250 gives 10, 1249 gives 9. Zero or negative money gives 0,
    /// not a negative count, and the last amount is beyond 64 bits, so the division must not be
    /// narrowed to long before it is bounded.
    /// </summary>
    [Theory]
    // money, capacity, already held of this stock, held of another stock, largest purchase
    [InlineData("1000000000", 200, 0, 150, 50)]
    [InlineData("1000000000", 1_000_000, 200_000, 0, 0)]
    [InlineData("1000000000", 1_000_000, 199_990, 0, 10)]
    [InlineData("1250", 1_000, 0, 0, 10)]
    [InlineData("1249", 1_000, 0, 0, 9)]
    [InlineData("0", 1_000, 0, 0, 0)]
    [InlineData("-5000", 1_000, 0, 0, 0)]
    [InlineData("123456789012345678901234567890", 1_000, 0, 0, 1_000)]
    public void The_largest_purchase_is_bounded_by_money_stock_limit_and_capacity(string money, long capacity, long held, long other, long max)
    {
        using var g = TestGame.NewGame();
        var (m, cell) = Market(g, 0f);
        m.AddBagCapaticy(capacity - m.GpBagCapaticy());
        if (held > 0) m.BuyGuPiao(held, cell);
        if (other > 0) m.BuyGuPiao(other, m.shichanggupiaolist[1]);
        // Money is set last, so the purchases that build the holdings cannot alter the amount
        // under test.
        SetMoney(g, BigInteger.Parse(money));
        Assert.Equal(max, StockActions.GetMaxCanBuyNum(m, cell));
    }

    [Fact]
    public void Buying_is_cut_to_the_largest_purchase_and_pays_todays_price()
    {
        using var g = TestGame.NewGame();
        var (m, cell) = Market(g, 0.2f);
        // At 150 a share this pays for exactly 50 and leaves 7, too little for one more, so the
        // request for 999 is cut to 50.
        SetMoney(g, 150 * 50 + 7);
        Assert.True(StockActions.Buy(m, cell, 999));
        Assert.Equal((50L, 7), (m.GetPlayerCurGuPiaoNumByType(cell.GupiaoType), (int)g.Data.HosptialMoney));
        AssertMessage(g, 415, LogType.LogType_good, cell.GetName());
        // The old message has to go first; otherwise the empty text below could not show that a
        // purchase of nothing is refused silently.
        ClearMessage(g);
        Assert.False(StockActions.Buy(m, cell, 1));
        Assert.Equal("", Message(g).text);
    }

    [Fact]
    public void Selling_pays_todays_price_and_a_closed_stock_cannot_be_sold()
    {
        using var g = TestGame.NewGame();
        var (m, cell) = Market(g, 0f);
        // This is exactly 100 × 125, so the money is down to 0 after buying and later balances
        // come from sales alone.
        SetMoney(g, 12_500);
        StockActions.Buy(m, cell, 100);
        var holding = m.playergupiaolist[0];
        // The rate doubles the price to 250 after the purchase; 40 shares then bring 10,000, not
        // the 5,000 they cost.
        cell.sellrate = 1f;
        Assert.True(StockActions.Sell(m, holding, 40));
        AssertMessage(g, 416, LogType.LogType_good, cell.GetName());
        Assert.Equal((10_000, 60L), ((int)g.Data.HosptialMoney, holding.GetShowNum()));

        cell.IsOpen = false;
        Assert.False(StockActions.Sell(m, holding, 10));
        AssertMessage(g, 422, LogType.LogType_error);
        Assert.Equal(60L, holding.GetShowNum());

        cell.IsOpen = true;
        // An order for more than is held is cut to the remaining 60 shares, which also removes the
        // holding.
        Assert.True(StockActions.Sell(m, holding, 1000));
        Assert.Empty(m.playergupiaolist);
        Assert.Equal(10_000 + 60 * 250, (int)g.Data.HosptialMoney);
    }

    /// <summary>
    /// The rows fit 1,000 per unit of capacity at 100 and 800, 2,000 at 1,600 and 4,000 at 3,200,
    /// so the price climbs faster than the capacity.
    /// </summary>
    [Theory]
    // capacity, price of doubling it
    [InlineData(100, 100_000)]
    [InlineData(800, 800_000)]
    [InlineData(1_600, 3_200_000)]
    [InlineData(3_200, 12_800_000)]
    public void Capacity_doubles_for_its_price(long capacity, long price)
    {
        using var g = TestGame.NewGame();
        var m = g.Hospital.stockMarketinfo;
        m.AddBagCapaticy(capacity - m.GpBagCapaticy());
        Assert.Equal(price, (long)m.GetAddGpBagCost());
        // One short of the price must be refused without touching capacity; the exact price must
        // be enough and leave 0.
        SetMoney(g, price - 1);
        Assert.False(StockActions.BuyCapacity(m));
        AssertMessage(g, 69, LogType.LogType_error);
        Assert.Equal(capacity, m.GpBagCapaticy());
        SetMoney(g, price);
        Assert.True(StockActions.BuyCapacity(m));
        AssertMessage(g, 421, LogType.LogType_good);
        Assert.Equal((2 * capacity, 0), (m.GpBagCapaticy(), (int)g.Data.HosptialMoney));
    }

    [Fact]
    public void A_paid_refresh_redraws_the_open_set_after_the_advert_and_leaves_prices()
    {
        using var g = TestGame.NewGame();
        var m = g.Hospital.stockMarketinfo;
        m.RefreshShiChangGuPiaoList();
        m.CanUseRefreshGPSize = 1;
        var rates = m.shichanggupiaolist.Select(c => c.sellrate).ToList();
        var points = m.shichanggupiaolist.Sum(c => c.historydatalist.Count);
        Action? reward = null;
        // The callback is kept rather than run, which separates the moment the advert starts from
        // the moment it pays out.
        Assert.True(StockActions.PaidRefresh(m, r => reward = r));
        // The refresh is still unspent here: it is used up only when the reward runs, so an advert
        // that never finishes costs nothing.
        Assert.Equal(1, m.CanUseRefreshGPSize);
        reward!();
        AssertMessage(g, 419, LogType.LogType_good);
        Assert.Equal((0, 10), (m.CanUseRefreshGPSize, m.GetCurCanUseShiChangGuPiaoNum()));
        Assert.Equal(rates, m.shichanggupiaolist.Select(c => c.sellrate));
        Assert.Equal(points, m.shichanggupiaolist.Sum(c => c.historydatalist.Count));
        // With none left the advert must not even start, hence a callback that fails the test if
        // called.
        Assert.False(StockActions.PaidRefresh(m, _ => Assert.Fail("no refresh is left")));
    }
}
