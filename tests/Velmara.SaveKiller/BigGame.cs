using System.Xml.Linq;
using Velmara.Business;
using Velmara.Core;
using Velmara.Hospital;

namespace Velmara.SaveKiller;

/// <summary>
/// A late game with everything in it (thirteen full departments, businesses, goods, campaigns), and
/// the stamp that writes one generation number into the beginning, middle and end of the slot.
/// </summary>
internal static class BigGame
{
    public static void Build(Game game)
    {
        var data = game.GameDataManager;
        var h = data.HospitalInfo();
        data.HospitalLvl = GlobaleData.MaxHospitalLvl();
        h.prestige.SetValue(90_000);
        for (int t = 0; t < (int)KeShiType.KeShi_Count; t++)
        {
            var k = h.GetKeShiInfo((KeShiType)t);
            h.UnLockKeShi(k);
            foreach (var kind in new[] { PeoType.PeoType_doctor, PeoType.PeoType_nurse })
            {
                var campaign = k.GetZhaoPinInfo(kind);
                campaign.BeginZhaoPin(3);
                for (int i = 0; i < 60; i++) k.GetPeoList(kind).Add(campaign.GeneralPeople(k));
                while (campaign.GetCurPeopleCount() < ZhaoPinInfo.GetZhaopinSaveCount()) campaign.peopleList.Add(campaign.GeneralPeople(k));
            }
        }
        h.parklotinfo.UnLock();
        h.canteeninfo.UnLock();
        for (int t = 0; t < (int)ProduceType.ProduceType_Count; t++) h.canteeninfo.UnLockProduce(h.canteeninfo.CreateProduce((ProduceType)t));
        h.stockMarketinfo.RefreshShiChangGuPiaoList();
        foreach (var cell in h.stockMarketinfo.shichanggupiaolist) h.stockMarketinfo.BuyGuPiao(1 + (int)cell.GupiaoType % 4, cell);
        for (int id = 0; id < 600; id++)
            if (id % 100 < SheChiPinCellInfo.GetSizeByType((SheChiType)(id / 100))) data.ShechipinM.BuyGoods(id);
        var islands = new List<FenYuanInfo>();
        h.GetCanFenYuanList(islands);
        foreach (var branch in islands)
        {
            branch.name = "分院" + branch.GoodsId;
            h.UnLockFenYuan(branch, true);
        }
        h.RefreshFuPinState();
        for (int t = 0; t < (int)XuanChuanType.XuanChuanType_count; t++)
        {
            var c = new XuanChuanCellInfo((XuanChuanType)t);
            c.BeginXuanChuan();
            data.XuanChuanM.AddXuanChuanInfo(c);
        }
        // Reached on the first day, so the record is never later than the day a generation stamps.
        for (int lvl = 1; lvl <= 10; lvl++) h.AddPingJiRecord2(lvl, 1);
        data.GameEventM.DailySettlement(data.Day);
    }

    /// <summary>The game day, the hospital's money and the first campaign's days all carry the generation.</summary>
    public static void Stamp(Game game, int generation)
    {
        var data = game.GameDataManager;
        data.Day = generation;
        data.HosptialMoney = generation * 1000L;
        data.XuanChuanM.playerXuanChuanCellInfo[0].Open(XElement.Parse($"<xuanchuan type=\"0\"  time=\"{generation}\"  ></xuanchuan>"));
    }
}
