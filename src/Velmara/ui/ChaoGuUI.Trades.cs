/*
 * Holds the popups through which the stock screen trades. BuyClick and SellClick open a box with a
 * number slider: moving it rewrites the text, and answer 0 trades the number then set. Refreshing
 * the market and enlarging the capacity use the same box without a slider. After a completed
 * action UpdateInfo reads both lists again, so rows, counts and buttons follow the market. The
 * market and the chosen stock are shared with the rest of the class.
 */
using System.Numerics;

namespace Velmara.UI;

public sealed partial class ChaoGuUI
{
    /// <summary>The stock chosen last.</summary>
    public GuPiaoCellInfo? ChosenStock => curgupiaocellinfo;

    /// <summary>Where the buy slider starts: at the largest purchase when that is 1, else at half of it.</summary>
    public static long BuyStartNum(long max) => max == 1 ? max : max / 2;

    // Buying: a slider from 0 to the largest purchase; the text follows the slider.
    private void BuyClick(GuPiaoCellInfo stock)
    {
        curgupiaocellinfo = stock;
        // Worked out once as the box opens; the slider's upper end and the text both use this
        // value until the box closes.
        long max = StockActions.GetMaxCanBuyNum(Market, stock);
        // Half is rounded down: 7 starts at 3, and 0 starts at 0. A largest purchase of 1 would
        // round to 0, hence its special case.
        long start = BuyStartNum(max);
        var info = Confirm(BuyDes(stock, start, max));
        info.IsShowNumBtn = true;
        info.minNum = 0;
        info.maxNum = max;
        info.curNum = start;
        info.onNumClickEvent = num =>
        {
            Game.PopBox.UpdateDes(BuyDes(stock, num, max));
            return false;
        };
        info.onClickEvent = type =>
        {
            if (type == 0)
            {
                // The number is read from the box at the moment of the answer, so it is where the
                // slider stands now and not the start value.
                StockActions.Buy(Market, stock, Game.PopBox.GetCurNum());
                UpdateInfo(0);
            }
            return false;
        };
        Game.PopBox.Show(info);
    }

    /// <summary>
    /// The product is taken as BigInteger because number times price can pass the range of long:
    /// 5,000,000,000 shares at 2,000,000,000 make 10^19, above its limit of about 9.2 × 10^18.
    /// </summary>
    private static string BuyDes(GuPiaoCellInfo stock, long num, long max) =>
        string.Format(LgManager.GetLgById(412), stock.GetName(), GlobaleData.MoneySplit(new BigInteger(num) * stock.GetCurSellPrice()), max);

    // Selling: only a stock open today; a slider from 0 to all the shares held, starting at all of them.
    private void SellClick(GuPiaoCellInfo holding)
    {
        curgupiaocellinfo = holding;
        // The holding knows its cost, but today's price comes from the open stock of the same
        // type. Without one there is no price to sell at, so a message replaces the box.
        var open = Market.GetCanUseShiChangGuPiaoInfo(holding.GupiaoType);
        if (open is null)
        {
            Game.LogTextUI.Show(LgManager.GetLgById(422), LogType.LogType_error);
            return;
        }
        long held = holding.GetShowNum();
        var info = Confirm(SellDes(holding, open, held));
        info.IsShowNumBtn = true;
        info.minNum = 0;
        info.maxNum = held;
        info.curNum = held;
        info.onNumClickEvent = num =>
        {
            Game.PopBox.UpdateDes(SellDes(holding, open, num));
            return false;
        };
        info.onClickEvent = type =>
        {
            if (type == 0)
            {
                StockActions.Sell(Market, holding, Game.PopBox.GetCurNum());
                UpdateInfo(0);
            }
            return false;
        };
        Game.PopBox.Show(info);
    }

    /// <summary>
    /// Gives the proceeds and the gain over cost. Ten shares bought at 50 and priced at 65 show 650
    /// and 150; priced at 40 they show 400 and -100.
    /// </summary>
    private static string SellDes(GuPiaoCellInfo holding, GuPiaoCellInfo open, long num)
    {
        long price = open.GetCurSellPrice();
        return string.Format(LgManager.GetLgById(413), holding.GetName(),
            GlobaleData.MoneySplit(new BigInteger(num) * price),
            GlobaleData.MoneySplit(new BigInteger(num) * (price - holding.GetBuyPrice())));
    }

    /// <summary>Offers a new open set for a short video while refreshes are left this month.</summary>
    public void RefreshShiChangClick()
    {
        var market = Market;
        var info = new PopBoxInfo("")
        {
            des = string.Format(LgManager.GetLgById(418), market.CanUseRefreshGPSize, market.GetCanUseRefreshGPSizeMax()),
            isShowClose = true,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.onClickEvent = type =>
        {
            if (type != 0) return false;
            // The refresh is handed over as an action and runs inside the video's callback. The
            // order there matters: first the new set, then the lists that show it, then the box
            // closes.
            StockActions.PaidRefresh(market, refresh => Game.Ads.PlayAds(() =>
            {
                refresh();
                UpdateInfo(0);
                Game.PopBox.Hide();
            }));
            // Keeps the box open while the video is pending; the callback hides it.
            return true;
        };
        Game.PopBox.Show(info);
    }

    /// <summary>Asks whether to double the share capacity for its price.</summary>
    public void AddOwnSizeClick()
    {
        var market = Market;
        var info = Confirm(string.Format(LgManager.GetLgById(420), market.GpBagCapaticy(), GlobaleData.MoneySplit(market.GetAddGpBagCost())));
        info.onClickEvent = type =>
        {
            if (type != 0) return false;
            // A failed purchase returns true, which leaves the question on screen.
            if (!StockActions.BuyCapacity(market)) return true;
            UpdateInfo(0);
            return false;
        };
        Game.PopBox.Show(info);
    }

    /// <summary>
    /// Prepares the two-button question; callers add their own onClickEvent, and a slider if
    /// needed, before showing it.
    /// </summary>
    private static PopBoxInfo Confirm(string des)
    {
        var info = new PopBoxInfo("") { des = des };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        return info;
    }
}
