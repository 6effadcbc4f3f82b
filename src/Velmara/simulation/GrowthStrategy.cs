using System.Numerics;

namespace Velmara.Simulation;

/// <summary>
/// The simple manager's staffing, and then growth with whatever money is spare above a reserve of
/// a few months' costs: department upgrades, the parking lot and the canteen with their builds,
/// publicity, charity, luxury goods, branches on owned islands and a little stock trading. Each
/// move goes through the player's own action with its checks, so the rating terms can be met.
/// </summary>
public sealed class GrowthStrategy : ISimStrategy
{
    private const int ReserveMonths = 4;
    private readonly BasicStrategy _basic = new();
    private readonly List<KeShiCellInfo> _depts = new();
    private readonly List<CellDataInfo> _cells = new();
    private readonly List<FenYuanInfo> _branches = new();

    public string Name => "grow";

    public void OnDay(Game game)
    {
        _basic.OnDay(game);
        var data = game.GameDataManager;
        var h = data.HospitalInfo();
        BigInteger spare = data.HosptialMoney - ReserveMonths * (BigInteger)MonthCosts(h);
        if (spare <= 0) return;
        // One kind of move a day, so no single day spends the reserve's margin twice.
        switch (data.Day % 6)
        {
            case 0: Departments(h, data.GetTimeInfo().day, spare); break;
            case 1: ParkLot(h.parklotinfo, h.level, spare); break;
            case 2: Canteen(h.canteeninfo, h.level, spare); break;
            case 3: Publicity(data.XuanChuanM, spare); break;
            case 4: Goods(data, h, spare); break;
            default: Stocks(h.stockMarketinfo, data.GetTimeInfo().day, spare); break;
        }
    }

    private static long MonthCosts(HospitalInfo h)
    {
        long c = h.parklotinfo.GetWeiHuCost() + h.canteeninfo.GetWeiHuCost();
        foreach (var k in h.keshiInfoList.Values) c += k.GetWeiHuCost() + k.GetTotalXinZi();
        return c;
    }

    private static bool Affords(BigInteger spare, BigInteger price, int times = 5) => price > 0 && spare > times * price;

    // A level brings more patients and more upkeep: worth it only while the staff treat everyone who comes.
    private void Departments(HospitalInfo h, int dayOfMonth, BigInteger spare)
    {
        int yesterday = (dayOfMonth + KeShiCellInfo.RateDays - 2) % KeShiCellInfo.RateDays;
        _depts.Clear();
        h.GetKeShiList(_depts);
        foreach (var k in _depts)
        {
            if (!k.IsOpen || k.GetUpgradeTime() > 0 || k.jiezhenRate[yesterday] < 100) continue;
            k.UpgradeCost(out var cost, out _);
            if (Affords(spare, cost) && KeShiActions.Upgrade(k, false)) spare -= cost;
        }
    }

    private static void ParkLot(ParkLotInfo lot, int level, BigInteger spare)
    {
        if (level < 1) return;
        if (!lot.IsOpen)
        {
            if (Affords(spare, lot.GetUnLockCost(), 2)) ParkLotActions.Build(lot);
            return;
        }
        lot.GetAddCarPosCost(out long extend, out _);
        if (lot.AddCarPosTime() <= 0 && Affords(spare, extend)) ParkLotActions.AddCarPos(lot);
        lot.GetUplvlCost(out long up, out _);
        if (lot.UpLvlTime() <= 0 && Affords(spare, up, 10)) ParkLotActions.UpLvl(lot);
    }

    private void Canteen(CanTeenInfo canteen, int level, BigInteger spare)
    {
        if (level < 2) return;
        if (!canteen.IsOpen)
        {
            if (Affords(spare, canteen.GetUnLockCost(), 2)) CanTeenActions.Build(canteen);
            return;
        }
        _cells.Clear();
        canteen.GetProduceList(_cells);
        foreach (ProduceInfo line in _cells)
        {
            if (!line.IsOpen)
            {
                if (Affords(spare, line.GetUnLockMoney())) CanTeenActions.UnLockLine(canteen, line.GetProduceType());
                break;
            }
            CanTeenActions.UnLockCaiPu(line);
            if (line.IsUpgradeFinish() && line.GetProduceLvl() <= line.GetMaxProduceLvl() && Affords(spare, line.GetUpGradeMoney()))
                CanTeenActions.Upgrade(line);
        }
    }

    private void Publicity(XuanChuanManager manager, BigInteger spare)
    {
        _cells.Clear();
        manager.GetXuanChuanList(_cells);
        foreach (XuanChuanCellInfo c in _cells)
            if (c.Time() <= 0 && Affords(spare, c.Price(), 20)) XuanChuanActions.Buy(manager, c);
    }

    // Rich enough: a luxury item, a charity project, then a branch on an owned island and investments.
    private void Goods(GameDataManager data, HospitalInfo h, BigInteger spare)
    {
        for (int type = 0; type < (int)SheChiType.ShiChiType_count; type++)
        {
            _cells.Clear();
            data.ShechipinM.GetSheChiPin(type, _cells);
            if (_cells.FirstOrDefault(c => c is SheChiPinCellInfo { IsOwn: false }) is SheChiPinCellInfo item
                && Affords(spare, item.GetPrice(), 20) && SheChiPinActions.Buy(data.ShechipinM, item.GoodsId))
                return;
        }
        foreach (var p in h.fupinList.Values)
            if (!p.IsOwn && !p.IsOut() && Affords(spare, p.GetPrice(), 20) && FuPinActions.Fund(p)) return;
        if (h.level < 7) return;
        _branches.Clear();
        h.GetCanFenYuanList(_branches);
        foreach (var b in _branches)
        {
            if (!b.IsOpen)
            {
                if (data.Prestige() >= b.GetXiuJianInfo().needshengwang + 1000 && Affords(spare, b.GetXiuJianInfo().Money, 3)) FenYuanActions.Found(b);
                return;
            }
            if (b.IsXiuJianFinish() && Affords(spare, b.GetTouZiCost(), 10)) FenYuanActions.TouZi(b);
        }
    }

    // Buys the day's cheapest open stock early in the month and sells what is open late in it.
    private void Stocks(StockMarketInfo market, int dayOfMonth, BigInteger spare)
    {
        _cells.Clear();
        if (dayOfMonth < 15)
        {
            market.GetCanUseShiChangGuPiaoList(_cells);
            if (_cells.Cast<GuPiaoCellInfo>().OrderBy(c => c.GetCurSellPrice()).FirstOrDefault() is { } cheap
                && Affords(spare, (BigInteger)cheap.GetCurSellPrice() * market.GetCanUseGuPiaoSize()))
                StockActions.Buy(market, cheap, market.GetCanUseGuPiaoSize());
            if (market.GetCanUseGuPiaoSize() == 0 && Affords(spare, market.GetAddGpBagCost(), 50)) StockActions.BuyCapacity(market);
            return;
        }
        market.GetPlayerGuPiaoList(_cells);
        foreach (GuPiaoCellInfo held in _cells)
            if (market.GetCanUseShiChangGuPiaoInfo(held.GupiaoType) is not null) StockActions.Sell(market, held, held.GetShowNum());
    }
}
