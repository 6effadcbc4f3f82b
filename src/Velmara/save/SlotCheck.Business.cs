/*
 * Checks the business side of a slot after it has been read into objects: canteen, stock market,
 * branches, aid entries, luxury goods and publicity. Hospital calls Business as its last step,
 * while Goods and Publicity are entry points of their own, each taking a filled manager. Values go
 * through Range, NotNegative or Rate, and the first bad one throws SaveFormatException, which ends
 * the check. No value is corrected here.
 */
namespace Velmara.Save;

internal static partial class SlotCheck
{
    private const int StockCount = (int)GuPiaoType.GeneType_count;
    private const int MaxHistoryPoints = GuPiaoCellInfo.maxdatacount + 1;
    private const int DishesPerLine = 10;
    /// <summary>
    /// Goods ids are the kind times 100 plus the item's place within the kind, so the islands' ids
    /// start here.
    /// </summary>
    private const int IslandBase = (int)SheChiType.ShiChiType_daoyu * 100;

    private static void Business(HospitalInfo h)
    {
        var canteen = h.canteeninfo;
        NotNegative("<canteeninfo> monthshouru", canteen.MonthShouRu);
        foreach (var line in canteen.produceInfoList.Values)
        {
            Range("<produce> type", (int)line.protduceType, 0, (int)ProduceType.ProduceType_Count - 1);
            NotNegative("<produce> ut", line.GetUpgradeTime());
            // The upper bound is inclusive, so a level one past GetMaxProduceLvl still passes.
            Range("<produce> prolvl", line.GetProduceLvl(), 1, line.GetMaxProduceLvl() + 1);
            Range("<produce> unlockcaipi", line.UnLockCaiPuIndex, 1, DishesPerLine);
        }

        var market = h.stockMarketinfo;
        Range("<stockmarkinfo> refresh", market.CanUseRefreshGPSize, 0, market.GetCanUseRefreshGPSizeMax());
        NotNegative("<stockmarkinfo> bagsize", market.GpBagCapaticy());
        Stocks(market.shichanggupiaolist, "<shichanggupiaolist>", market.GetSingleGuPiaoMax());
        Stocks(market.playergupiaolist, "<playergupiaolist>", market.GetSingleGuPiaoMax());

        int islands = LgManager.GetDaoYuSize();
        foreach (var b in h.fenyuanList.Values)
        {
            // With 5 islands the ids IslandBase to IslandBase + 4 pass; with none the range is
            // empty and any branch is refused.
            Range("<fenyuaninfo> goodsid", b.GoodsId, IslandBase, IslandBase + islands - 1);
            Range("<fenyuaninfo> level", b.level, 0, GlobaleData.MaxHospitalLvl());
            NotNegative("<fenyuaninfo> xiujianTime", b.GetXiuJianTime());
            Range("<fenyuaninfo> jianlitime", b.jianlitime, 0, MaxGameDay);
            NotNegative("<fenyuaninfo> touzicount", b.GetTouZiCount());
        }
        foreach (var p in h.fupinList.Values)
        {
            Range("<fupininfo> goodsid", p.GoodsId, 0, LgManager.GetFuPinSize() - 1);
            Range("<fupininfo> endtime", p.EndTime, 0, MaxGameDay + 400);
            NotNegative("<fupininfo> fupincount", p.GetFuPinCount());
        }
    }

    // Each list holds at most one cell per stock; a rate never falls below −1 (a price of 0).
    private static void Stocks(List<GuPiaoCellInfo> cells, string list, long singleMax)
    {
        // Made anew for each call, so a stock may stand in both the market's and the player's
        // list, but not twice in one.
        var seen = new bool[StockCount];
        foreach (var c in cells)
        {
            int t = (int)c.GupiaoType;
            // Must come before the lookup in seen, which an unknown type would index out of
            // bounds.
            Range("<gupiaocell> type", t, 0, StockCount - 1);
            if (seen[t]) throw new SaveFormatException(list + " holds stock " + t + " twice");
            seen[t] = true;
            Range("<gupiaocell> havenum", c.GetShowNum(), 0, singleMax);
            Rate("<gupiaocell> sellrate", c.sellrate);
            Rate("<gupiaocell> buyrate", c.buyrate);
            Range("<historydatalist> points", c.historydatalist.Count, 0, MaxHistoryPoints);
            foreach (var p in c.historydatalist)
            {
                Range("<gprpice> day", p.day, 0, MaxGameDay + 1);
                Rate("<gprpice> value", p.value);
            }
        }
    }

    private static void Rate(string what, float v)
    {
        // Written as a negated comparison so that NaN, for which every comparison is false, is
        // refused too; v < -1f would let it through.
        if (!(v >= -1f)) throw new SaveFormatException(what + " = " + v + " is below -1");
    }

    /// <summary>Owned luxury goods: every id names an item of the goods tables.</summary>
    public static void Goods(SheChiPinManager goods)
    {
        foreach (int id in goods.ownList.Keys)
        {
            // Bounds the id first, so that id / 100 below is a kind under ShiChiType_count.
            Range("<scp> id", id, 0, ((int)SheChiType.ShiChiType_count * 100) - 1);
            int size = SheChiPinCellInfo.GetSizeByType((SheChiType)(id / 100));
            // Id 203 is kind 2, place 3, and passes only when that kind has at least 4 items.
            if (id % 100 >= size) throw new SaveFormatException("<scp> id " + id + " names no item");
        }
    }

    /// <summary>Publicity: known kinds, at most one campaign of each, no negative days.</summary>
    public static void Publicity(XuanChuanManager publicity)
    {
        var seen = new bool[(int)XuanChuanType.XuanChuanType_count];
        foreach (var c in publicity.playerXuanChuanCellInfo)
        {
            int t = (int)c.XuanChuantype;
            // As with the stocks, the range check guards the array index that follows.
            Range("<xuanchuan> type", t, 0, seen.Length - 1);
            if (seen[t]) throw new SaveFormatException("<xuanchuanlist> holds kind " + t + " twice");
            seen[t] = true;
            NotNegative("<xuanchuan> time", c.Time());
        }
    }
}
