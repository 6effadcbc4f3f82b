namespace Velmara.Hospital;

/// <summary>The 13 department types; the value also enters the fee, training and upgrade formulas.</summary>
public enum KeShiType
{
    KeShiType_guke = 0,
    KeShiType_neike = 1,
    KeShiType_waike = 2,
    KeShiType_erke = 3,
    KeShiType_jinshenxinli = 4,
    KeShiType_fuchan = 5,
    KeShiType_kouqiang = 6,
    KeShiType_erbi = 7,
    KeShiType_yanke = 8,
    KeShiType_yixue = 9,
    KeShiType_mazui = 10,
    KeShiType_other = 11,
    KeShiType_zhongliu = 12,
    KeShi_Count = 13,
}
