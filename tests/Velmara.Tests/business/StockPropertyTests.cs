/*
 * Runs the market and its trades over random input and checks rules that must hold whatever is
 * drawn. The tests of PickOpen pass in their own source of draws, so the choice of open stocks can
 * be steered without a market. The others work on a TestGame whose day, clock and money are shared
 * by all samples of a test, which is why the samples run on a single thread. The tests of rates,
 * trades and saves build a new market for each sample.
 */
using System.Numerics;
using CsCheck;
using Velmara.Business;
using static Velmara.Tests.Business.BusinessKit;

namespace Velmara.Tests.Business;

/// <summary>Invariants of the stock market over random days, clocks and trades.</summary>
public class StockPropertyTests
{
    [Fact]
    public void Every_refresh_opens_exactly_ten_stocks()
    {
        using var g = TestGame.NewGame();
        var m = g.Hospital.stockMarketinfo;
        // The same market is refreshed for days in random order, so the day may also jump
        // backwards. The number of open stocks must not depend on that.
        Gen.Select(Gen.Int[1, 5000], Gen.Long[1, 1L << 40]).Sample((day, ticks) =>
        {
            g.Host.ManualClock.Advance(TimeSpan.FromTicks(ticks));
            g.Data.Day = day;
            m.RefreshShiChangGuPiaoList();
            Assert.Equal(10, m.GetCurCanUseShiChangGuPiaoNum());
            m.RefreshIsOpenState();
            Assert.Equal(10, m.GetCurCanUseShiChangGuPiaoNum());
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void Any_draw_sequence_opens_exactly_ten()
    {
        Gen.Float[0f, 1f].Array[20].Sample(draws =>
        {
            int i = 0;
            // The index wraps around, so PickOpen may ask for more draws than there are stocks
            // without running past the array.
            var open = StockMarketInfo.PickOpen(20, 10, () => draws[i++ % draws.Length]);
            Assert.Equal(10, open.Count(o => o));
        }, iter: 2000, threads: 1);
        // A draw of 1 opens nothing by itself, so the last ten stocks have to be opened to reach
        // the count.
        Assert.Equal(10, StockMarketInfo.PickOpen(20, 10, () => 1f).Count(o => o));
    }

    [Fact]
    public void Every_set_of_ten_can_be_drawn()
    {
        // A draw of 0 opens the cell whenever one is still wanted; a draw of 1 keeps it closed while others may still open.
        Gen.Int[0, 19].HashSet[10].Sample(wanted =>
        {
            // The counter ties each draw to a stock, which relies on PickOpen drawing once per
            // stock in index order.
            int k = 0;
            var open = StockMarketInfo.PickOpen(20, 10, () => wanted.Contains(k++) ? 0f : 1f);
            Assert.Equal(wanted.Order(), Enumerable.Range(0, 20).Where(j => open[j]));
        }, iter: 1000, threads: 1);
    }

    [Fact]
    public void Each_stock_is_open_about_half_the_days()
    {
        var counts = new int[20];
        // A fixed seed makes the result repeatable. With 10 of 20 opened the expected share is
        // 0.5, and over 4000 rounds its standard deviation is about 0.008, so the bounds of 0.45
        // and 0.55 leave wide room.
        GlobaleData.Rand.Seed(2024);
        const int rounds = 4000;
        for (int r = 0; r < rounds; r++)
        {
            var open = StockMarketInfo.PickOpen(20, 10, () => GlobaleData.Rand.Value);
            for (int j = 0; j < 20; j++) if (open[j]) counts[j]++;
        }
        Assert.All(counts, c => Assert.InRange(c / (double)rounds, 0.45, 0.55));
    }

    [Fact]
    public void Rates_stay_above_the_floor_and_histories_within_101_points()
    {
        using var g = TestGame.NewGame();
        Gen.Select(Gen.Int[1, 400], Gen.Int[1, 150], Gen.Long[1, 1L << 40]).Sample((start, days, ticks) =>
        {
            // A new market per sample makes the first settlement build the back history from the
            // random start day.
            var m = new StockMarketInfo();
            g.Host.ManualClock.Advance(TimeSpan.FromTicks(ticks));
            for (int d = 0; d < days; d++)
            {
                g.Data.Day = start + d;
                g.Host.ManualClock.Advance(TimeSpan.FromTicks(10_007));
                m.DailySettlement(g.Data.Day);
            }
            Assert.All(m.shichanggupiaolist, c =>
            {
                // Two points is the least possible: start on day 1 and settle once, which gives
                // days 1 and 2.
                Assert.InRange(c.historydatalist.Count, 2, 101);
                Assert.All(c.historydatalist, p => Assert.True(p.value >= -0.9f, "rate " + p.value));
                // The last settled day is start + days - 1 and the history reaches one day
                // further. Starting on day 5 for 3 days settles 5, 6 and 7 and ends at 8.
                Assert.Equal(start + days, c.historydatalist[^1].day);
                Assert.True(c.GetCurSellPrice() >= c.GetBasePrice() / 10);
            });
        }, iter: 60, threads: 1);
    }

    // One trade: buy (true) or sell, the stock, the count, and a day passing first or not.
    private static readonly Gen<(bool buy, int stock, long n, bool nextDay)> Trade =
        Gen.Select(Gen.Bool, Gen.Int[0, 19], Gen.Long[-5, 250_000], Gen.Bool);

    [Fact]
    public void No_trade_sequence_exceeds_the_limits_or_goes_negative()
    {
        using var g = TestGame.NewGame();
        // Up to 12 doublings raise the room from 100 to 409,600 shares, so either the room or the
        // limit of 200,000 per stock can be the one that binds. Trade counts include negatives,
        // zero and amounts above that limit.
        Gen.Select(Trade.Array[1, 40], Gen.Long[0, 3_000_000_000], Gen.Int[0, 12]).Sample((trades, money, doublings) =>
        {
            var m = new StockMarketInfo();
            // Must come before the doublings, because a bare market has room for 0 shares and
            // doubling that would change nothing.
            m.InitInfo();
            for (int i = 0; i < doublings; i++) m.AddBagCapaticy(m.GpBagCapaticy());
            m.RefreshShiChangGuPiaoList();
            SetMoney(g, money);
            foreach (var (buy, stock, n, nextDay) in trades)
            {
                if (nextDay)
                {
                    g.Data.Day += 1;
                    m.DailySettlement(g.Data.Day);
                }
                var type = (GuPiaoType)stock;
                if (buy)
                {
                    // Buying takes the market's cell, which is null while the stock is closed.
                    // Selling takes the player's own holding, which exists only after a purchase.
                    var cell = m.GetCanUseShiChangGuPiaoInfo(type);
                    if (cell is not null) StockActions.Buy(m, cell, n);
                }
                else
                {
                    var holding = m.playergupiaolist.Find(c => c.GupiaoType == type);
                    if (holding is not null) StockActions.Sell(m, holding, n);
                }
                // Checked after each trade, so a breach in the middle of a sequence cannot be
                // hidden by a later sale.
                Assert.True(m.GetHaveUseGuPiaoSize() <= m.GpBagCapaticy());
                Assert.True(g.Data.HosptialMoney >= 0);
                // The lower bound of 1 means that a holding sold down to nothing must leave the
                // list. The next check means that buying a stock again must add to the existing
                // holding.
                Assert.All(m.playergupiaolist, h => Assert.InRange(h.GetShowNum(), 1, 200_000));
                Assert.Equal(m.playergupiaolist.Count, m.playergupiaolist.Select(h => h.GupiaoType).Distinct().Count());
            }
        }, iter: 150, threads: 1);
    }

    [Fact]
    public void Any_market_state_saves_and_reads_back_the_same()
    {
        using var g = TestGame.NewGame();
        Gen.Select(Trade.Array[0, 15], Gen.Int[0, 3], Gen.Long[1, 1L << 40]).Sample((trades, refresh, ticks) =>
        {
            g.Host.ManualClock.Advance(TimeSpan.FromTicks(ticks));
            var m = new StockMarketInfo { CanUseRefreshGPSize = refresh };
            m.InitInfo();
            m.AddBagCapaticy(100_000);
            m.RefreshShiChangGuPiaoList();
            // 2 to the power of 80 is far beyond the cost of 15 such purchases, so none fails for
            // lack of money and more samples end with holdings.
            SetMoney(g, new BigInteger(1) << 80);
            foreach (var (buy, stock, n, nextDay) in trades)
            {
                if (nextDay) m.DailySettlement(g.Data.Day);
                var cell = m.GetCanUseShiChangGuPiaoInfo((GuPiaoType)stock);
                // Stocks that are closed are skipped for sales as well as purchases here.
                if (cell is null) continue;
                if (buy) StockActions.Buy(m, cell, n);
                else if (m.playergupiaolist.Find(c => c.GupiaoType == cell.GupiaoType) is { } h) StockActions.Sell(m, h, n);
            }
            var text = m.Save();
            var back = new StockMarketInfo();
            back.Open(Parse(text));
            Assert.Equal(text, back.Save());
            // Equal text only proves that saving is repeatable. These checks compare the loaded
            // values themselves, with the share counts decoded and the rates exact.
            Assert.Equal(m.shichanggupiaolist.Select(c => c.sellrate), back.shichanggupiaolist.Select(c => c.sellrate));
            Assert.Equal(m.playergupiaolist.Select(c => (c.GupiaoType, c.GetShowNum(), c.buyrate)),
                back.playergupiaolist.Select(c => (c.GupiaoType, c.GetShowNum(), c.buyrate)));
            Assert.Equal((m.GpBagCapaticy(), m.CanUseRefreshGPSize), (back.GpBagCapaticy(), back.CanUseRefreshGPSize));
        }, iter: 40, threads: 1);
    }
}
