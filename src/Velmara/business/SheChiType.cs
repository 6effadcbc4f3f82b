namespace Velmara.Business;

/// <summary>The six kinds of luxury goods; the goods id is kind × 100 + index.</summary>
public enum SheChiType
{
    ShiChiType_motuoche = 0,
    ShiChiType_car = 1,
    ShiChiType_feiji = 2,
    ShiChiType_lunchuan = 3,
    ShiChiType_bieshu = 4,
    ShiChiType_daoyu = 5,
    ShiChiType_count = 6,
}
