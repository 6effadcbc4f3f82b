using System.Numerics;

namespace Velmara.Business;

/// <summary>The player's trades on the stock market: buying, selling, capacity and the paid refresh.</summary>
public static class StockActions
{
    /// <summary>
    /// The largest purchase of the market cell's stock: what the money buys at today's price, the room left
    /// for that stock (200,000) and the capacity left, at least 0. Money beyond 64 bits only needs to cover the capacity.
    /// </summary>
    public static long GetMaxCanBuyNum(StockMarketInfo market, GuPiaoCellInfo cell)
    {
        long price = cell.GetCurSellPrice();
        BigInteger money = BusinessRules.Data.HosptialMoney;
        BigInteger affordable = price <= 0 ? BigInteger.Zero : money / price;
        long single = market.GetSingleGuPiaoMax() - market.GetPlayerCurGuPiaoNumByType(cell.GupiaoType);
        long room = Math.Min(single, market.GetCanUseGuPiaoSize());
        long result = affordable < room ? (long)affordable : room;
        return Math.Max(result, 0);
    }

    /// <summary>Buys up to n shares at today's price; false when nothing could be bought.</summary>
    public static bool Buy(StockMarketInfo market, GuPiaoCellInfo cell, long n)
    {
        n = Math.Min(n, GetMaxCanBuyNum(market, cell));
        if (n <= 0) return false;
        if (!BusinessRules.Data.DeductMoney(new BigInteger(n) * cell.GetCurSellPrice(), false)) return false;
        market.BuyGuPiao(n, cell);
        BusinessRules.Good(415, cell.GetName());
        return true;
    }

    /// <summary>Sells up to n shares of a holding at today's price; a stock closed today says "当前股票闭市中～".</summary>
    public static bool Sell(StockMarketInfo market, GuPiaoCellInfo holding, long n)
    {
        var open = market.GetCanUseShiChangGuPiaoInfo(holding.GupiaoType);
        if (open is null)
        {
            BusinessRules.Error(422);
            return false;
        }
        n = Math.Min(n, holding.GetShowNum());
        if (n <= 0) return false;
        BusinessRules.Data.AddMoney(new BigInteger(n) * open.GetCurSellPrice());
        market.SellGuPiao(n, holding);
        BusinessRules.Good(416, holding.GetName());
        return true;
    }

    /// <summary>Doubles the share capacity for its price (money tip when short).</summary>
    public static bool BuyCapacity(StockMarketInfo market)
    {
        if (!BusinessRules.Data.DeductMoney(market.GetAddGpBagCost(), true)) return false;
        market.AddBagCapaticy(market.GpBagCapaticy());
        BusinessRules.Good(421);
        return true;
    }

    /// <summary>
    /// While paid refreshes are left, hands <paramref name="playAds"/> the refresh of the open set,
    /// which the screen runs after the rewarded advert was watched to the end. Prices stay as they are.
    /// </summary>
    public static bool PaidRefresh(StockMarketInfo market, Action<Action> playAds)
    {
        if (market.CanUseRefreshGPSize <= 0) return false;
        playAds(() =>
        {
            if (market.CanUseRefreshGPSize <= 0) return;
            market.CanUseRefreshGPSize -= 1;
            market.RefreshIsOpenState();
            BusinessRules.Good(419);
        });
        return true;
    }
}
