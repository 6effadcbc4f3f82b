using System.Numerics;

namespace Velmara.Tests.Reliability;

/// <summary>
/// A hospital many years into a game, built through the player's own actions and saved to a slot:
/// star level 7, every department staffed, every business open, stocks and a branch held. The
/// monkey finds it on the title screen's load list and so reaches the screens a new game reaches
/// only after years.
/// </summary>
internal static class DevelopedHospital
{
    public const int Slot = 1;

    /// <summary>The text of a slot file holding the developed hospital.</summary>
    public static string SlotText(int seed)
    {
        using var g = TestGame.NewGame("杏林春暖", seed);
        var data = g.Data;
        var h = g.Hospital;
        data.HospitalLvl = 7;
        for (int lvl = 1; lvl <= 7; lvl++) h.AddPingJiRecord2(lvl, 1);
        data.HosptialMoney = BigInteger.Parse("800000000000", System.Globalization.CultureInfo.InvariantCulture);
        data.AddPrestige(30000);
        var depts = new List<KeShiCellInfo>();
        h.GetKeShiList(depts);
        foreach (var k in depts)
        {
            if (!k.IsOpen) KeShiActions.UnLock(k);
            foreach (var kind in new[] { PeoType.PeoType_doctor, PeoType.PeoType_nurse })
            {
                var z = k.GetZhaoPinInfo(kind);
                for (int i = 0; i < 6; i++) z.peopleList.Add(z.GeneralPeople(k));
                StaffActions.Hire(k, kind, z.peopleList.Take(4).ToList());
                StaffActions.StartZhaoPin(k, kind);
            }
        }
        ParkLotActions.Build(h.parklotinfo);
        CanTeenActions.Build(h.canteeninfo);
        for (int t = 0; t < 4; t++) CanTeenActions.UnLockLine(h.canteeninfo, (ProduceType)t);
        var market = h.stockMarketinfo;
        market.RefreshShiChangGuPiaoList();
        var open = new List<CellDataInfo>();
        market.GetCanUseShiChangGuPiaoList(open);
        StockActions.Buy(market, (GuPiaoCellInfo)open[0], 40);
        StockActions.Buy(market, (GuPiaoCellInfo)open[1], 30);
        SheChiPinActions.Buy(data.ShechipinM, (int)SheChiType.ShiChiType_daoyu * 100);
        var branches = new List<FenYuanInfo>();
        h.GetCanFenYuanList(branches);
        FenYuanActions.Found(branches[0]);
        var campaigns = new List<CellDataInfo>();
        data.XuanChuanM.GetXuanChuanList(campaigns);
        XuanChuanActions.Buy(data.XuanChuanM, (XuanChuanCellInfo)campaigns[1]);
        h.OpenZHuSHou();
        Assert.True(data.SaveFile(Slot).Wait().Ok);
        return g.Host.Data.ReadAllText(GameDataManager.SlotFileName(Slot));
    }
}
