namespace Velmara.Business;

/// <summary>One luxury item as a list cell, made afresh for each listing.</summary>
public sealed class SheChiPinCellInfo : CellDataInfo
{
    public SheChiPinCellInfo(int goodid) => GoodsId = goodid;

    /// <summary>Kind × 100 + index within the kind.</summary>
    public int GoodsId { get; }

    /// <summary>The player owns the item (filled when listed).</summary>
    public bool IsOwn { get; set; }

    /// <summary>The record of a goods id; kinds other than 0, 2, 3, 4 and 5 read the car table.</summary>
    public static SheChiPinStruct GetSheChiPinStruct(int nid)
    {
        int index = nid % 100;
        return (nid / 100) switch
        {
            (int)SheChiType.ShiChiType_motuoche => LgManager.GetMTCInfo(index),
            (int)SheChiType.ShiChiType_feiji => LgManager.GetFeiJiInfo(index),
            (int)SheChiType.ShiChiType_lunchuan => LgManager.GetLunChuanInfo(index),
            (int)SheChiType.ShiChiType_bieshu => LgManager.GetBieShuInfo(index),
            (int)SheChiType.ShiChiType_daoyu => LgManager.GetDaoYuinfo(index),
            _ => LgManager.GetCarInfo(index),
        };
    }

    /// <summary>The number of items of a kind.</summary>
    public static int GetSizeByType(SheChiType type) => type switch
    {
        SheChiType.ShiChiType_motuoche => LgManager.GetMTCSize(),
        SheChiType.ShiChiType_car => LgManager.GetCarSize(),
        SheChiType.ShiChiType_feiji => LgManager.GetFeiJiSize(),
        SheChiType.ShiChiType_lunchuan => LgManager.GetLunChuanSize(),
        SheChiType.ShiChiType_bieshu => LgManager.GetBieShuSize(),
        SheChiType.ShiChiType_daoyu => LgManager.GetDaoYuSize(),
        _ => 0,
    };

    public SheChiPinStruct GetInfo() => GetSheChiPinStruct(GoodsId);

    public override string GetName() => GetInfo().name;

    public string GetDes() => GetInfo().des;

    public long GetPrice() => GetInfo().Price();
}
