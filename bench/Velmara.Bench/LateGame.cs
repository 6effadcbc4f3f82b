using System.Numerics;
using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// Builds the late game the way a player gets there, through the game's own actions: star level 10,
/// all 13 departments, and then every business — parking lot, canteen with its 8 lines, every luxury
/// item, a branch on every island, the charity projects, all four publicity campaigns and ten stocks
/// held — after which the clock runs until the pools are full and the price histories are complete.
/// </summary>
public static class LateGame
{
    /// <summary>Days played after the investments: pools fill at 3 candidates a day, histories keep 101 points.</summary>
    public const int FillDays = 110;

    public static BenchGame Build(ITextMeasurer measurer, int seed = 7)
    {
        var g = new BenchGame(measurer, seed);
        var game = g.Game;
        g.PassTitle();
        game.BeginGame("仁心");
        game.TurnBased.IsPause = false;
        // The first day's settlement opens the charity projects and the stock market.
        g.RunDays(1, null);
        Invest(g);
        var strategy = new LateGameStrategy();
        g.Hospital.JiaSuIndex = 1;
        g.RunDays(FillDays, strategy);
        g.Hospital.JiaSuIndex = 0;
        strategy.OnDay(game);
        game.TurnBased.IsPause = true;
        return g;
    }

    private static void Invest(BenchGame g)
    {
        var data = g.Data;
        var h = g.Hospital;
        data.AddMoney(BigInteger.Pow(10, 16));
        data.AddPrestige(30000);
        while (data.HospitalLvl < GlobaleData.MaxHospitalLvl())
        {
            data.HospitalUpLvl();
            h.AddPingJiRecord2(data.HospitalLvl, data.Day);
        }
        var depts = new List<KeShiCellInfo>();
        h.GetKeShiList(depts);
        foreach (var d in depts)
            if (!d.IsOpen) Require(KeShiActions.CanUnLock(d) && KeShiActions.UnLock(d), "unlocking " + d.GetName());

        var lot = h.parklotinfo;
        Require(ParkLotActions.Build(lot) && ParkLotActions.UpLvl(lot) && ParkLotActions.AddCarPos(lot), "the parking lot");
        var canteen = h.canteeninfo;
        Require(CanTeenActions.Build(canteen), "the canteen");
        for (var t = ProduceType.ProduceType_0; t < ProduceType.ProduceType_Count; t++)
            Require(CanTeenActions.UnLockLine(canteen, t), "kitchen line " + (int)t);
        foreach (var line in canteen.produceInfoList.Values) Require(CanTeenActions.Upgrade(line), "upgrading " + line.GetName());

        var shop = data.ShechipinM;
        var goods = new List<CellDataInfo>();
        for (int type = 0; type < (int)SheChiType.ShiChiType_count; type++) shop.GetSheChiPin(type, goods);
        foreach (SheChiPinCellInfo item in goods) Require(SheChiPinActions.Buy(shop, item.GoodsId), "buying " + item.GetName());

        var sites = new List<FenYuanInfo>();
        h.GetCanFenYuanList(sites);
        // Every other branch is completed at once after an advert; the rest are still being built.
        for (int i = 0; i < sites.Count; i++)
            Require(i % 2 == 0 ? FenYuanActions.FoundByAdvert(sites[i], reward => reward()) : FenYuanActions.Found(sites[i]), "founding a branch");
        foreach (var b in h.fenyuanList.Values)
            if (b.IsXiuJianFinish()) Require(FenYuanActions.TouZi(b), "investing in " + b.name);

        foreach (var project in h.fupinList.Values) Require(FuPinActions.Fund(project), "funding " + project.GetName());

        var market = h.stockMarketinfo;
        while (market.GpBagCapaticy() < 10 * market.GetSingleGuPiaoMax()) Require(StockActions.BuyCapacity(market), "share capacity");
        var open = new List<CellDataInfo>();
        market.GetCanUseShiChangGuPiaoList(open);
        foreach (GuPiaoCellInfo stock in open)
            Require(StockActions.Buy(market, stock, StockActions.GetMaxCanBuyNum(market, stock)), "buying " + stock.GetName());
    }

    private static void Require(bool done, string what)
    {
        if (!done) throw new InvalidOperationException("the late game could not be built: " + what + " was refused");
    }
}
