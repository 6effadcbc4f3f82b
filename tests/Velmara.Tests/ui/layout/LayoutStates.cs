using System.Numerics;

namespace Velmara.Tests.UI.Layout;

/// <summary>The games the layout check opens every screen in: a new one, and a late one with everything built.</summary>
internal static class LayoutStates
{
    public const string NewGame = "new";
    public const string LateGame = "late";

    public static TestGame Make(string state) => state == LateGame ? Late() : TestGame.Playing();

    /// <summary>
    /// Star level 10 with all 13 departments, about 20 staff in each under the longest names the
    /// tables hold, and every business built: the parking lot, the canteen's lines, every luxury item,
    /// a branch on every island, the charity projects and a full share bag.
    /// </summary>
    private static TestGame Late()
    {
        var g = TestGame.Playing(LongestHospitalName());
        var data = g.Data;
        var h = g.Hospital;
        g.Game.TurnBased.IsPause = false;
        g.Until(() => data.Day >= 2);
        g.Game.TurnBased.IsPause = true;
        data.AddMoney(BigInteger.Pow(10, 30));
        data.AddPrestige(30000);
        while (data.HospitalLvl < GlobaleData.MaxHospitalLvl())
        {
            data.HospitalUpLvl();
            h.AddPingJiRecord2(data.HospitalLvl, data.Day);
        }
        var depts = new List<KeShiCellInfo>();
        h.GetKeShiList(depts);
        var (surname, boy, girl) = LongestNameIds();
        foreach (var d in depts)
        {
            if (!d.IsOpen) KeShiActions.UnLock(d);
            for (int i = 0; i < 20; i++)
            {
                var p = MainScreenKit.Hire(d, i % 2 == 0 ? PeoType.PeoType_doctor : PeoType.PeoType_nurse);
                p.SurnameId = surname;
                p.NameId = p.Sex ? girl : boy;
            }
            d.BeginZhaoPin(PeoType.PeoType_doctor, 25);
        }
        var lot = h.parklotinfo;
        ParkLotActions.Build(lot);
        ParkLotActions.UpLvl(lot);
        ParkLotActions.AddCarPos(lot);
        var canteen = h.canteeninfo;
        CanTeenActions.Build(canteen);
        // Every line but the last, so the locked line's cover is on the screen too.
        for (var t = ProduceType.ProduceType_0; t < ProduceType.ProduceType_Count - 1; t++) CanTeenActions.UnLockLine(canteen, t);
        // Every other line upgrading, so both looks of the upgrade button are on the screen.
        foreach (var line in canteen.produceInfoList.Values.Where((_, i) => i % 2 == 0)) CanTeenActions.Upgrade(line);
        var shop = data.ShechipinM;
        var goods = new List<CellDataInfo>();
        for (int type = 0; type < (int)SheChiType.ShiChiType_count; type++) shop.GetSheChiPin(type, goods);
        foreach (SheChiPinCellInfo item in goods) SheChiPinActions.Buy(shop, item.GoodsId);
        var sites = new List<FenYuanInfo>();
        h.GetCanFenYuanList(sites);
        for (int i = 0; i < sites.Count; i++)
            if (i % 2 == 0) FenYuanActions.FoundByAdvert(sites[i], reward => reward());
            else FenYuanActions.Found(sites[i]);
        foreach (var project in h.fupinList.Values) FuPinActions.Fund(project);
        var market = h.stockMarketinfo;
        while (market.GpBagCapaticy() < 10 * market.GetSingleGuPiaoMax() && StockActions.BuyCapacity(market)) { }
        var open = new List<CellDataInfo>();
        market.GetCanUseShiChangGuPiaoList(open);
        foreach (GuPiaoCellInfo stock in open) StockActions.Buy(market, stock, StockActions.GetMaxCanBuyNum(market, stock));
        g.Game.FuncUI.Show();
        g.Game.FuncUI.UpdateTime();
        return g;
    }

    /// <summary>The longest hospital name the name dialog takes.</summary>
    public static string LongestHospitalName() => new('鑫', InputUI.NameLimit);

    /// <summary>The family name and the two given names that make the widest full names.</summary>
    public static (int surname, int boy, int girl) LongestNameIds()
    {
        var m = BundledFontMeasurer.Instance;
        int Widest(int count, Func<int, string> text) =>
            Enumerable.Range(0, count).OrderByDescending(i => m.MeasureWidth(text(i), 1f)).First();
        return (Widest(LgManager.SurnameCount, s => LgManager.GetPeoName(0, s, -1)),
            Widest(LgManager.BoyNameCount, n => LgManager.GetPeoName(0, 0, n)),
            Widest(LgManager.GirlNameCount, n => LgManager.GetPeoName(1, 0, n)));
    }
}
