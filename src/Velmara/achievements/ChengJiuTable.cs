/*
 * Holds the fixed goal and reward of every achievement as one array of rows, found by position. Of
 * turns a ChengJiuType straight into an index, so the enum's values and the order of the rows must
 * change together. IsKnown takes its upper bound from the array's length and lets a raw number be
 * tested before it is cast and looked up.
 */
using Velmara.Business;

namespace Velmara.Achievements;

/// <summary>What each achievement counts, how far it must get, and what it pays.</summary>
internal static class ChengJiuTable
{
    /// <summary>The quantity an achievement measures.</summary>
    public enum Measure
    {
        PlayAds,
        Nzj,
        Txj,
        /// <summary>
        /// Grows by the number of staff paid, whereas Txj grows by one per pension payment.
        /// </summary>
        TxjPeople,
        Money,
        OwnedGoods,
        CarPos,
        KitchenLines,
    }

    /// <summary>
    /// Only OwnedGoods rows name a goods kind; the others keep the default, the enum's count value.
    /// </summary>
    public readonly record struct Row(Measure measure, long target, RewardType reward, long amount, SheChiType goods = SheChiType.ShiChiType_count);

    /// <summary>
    /// Position is the key: index 9 is ChengJiuType_tuixiu_peo_8888, so its row asks for 8888
    /// TxjPeople and pays 88 prestige.
    /// </summary>
    private static readonly Row[] Rows =
    {
        new(Measure.PlayAds, 5, RewardType.RewardType_money, 200_000),
        new(Measure.PlayAds, 15, RewardType.RewardType_sw, 20),
        new(Measure.PlayAds, 40, RewardType.RewardType_money, 1_000_000),
        new(Measure.PlayAds, 80, RewardType.RewardType_sw, 60),
        new(Measure.PlayAds, 214, RewardType.RewardType_money, 6_000_000),
        new(Measure.PlayAds, 512, RewardType.RewardType_money, 88_888_888),
        new(Measure.PlayAds, 1314, RewardType.RewardType_money, 888_888_888),
        new(Measure.Nzj, 10, RewardType.RewardType_money, 888_888),
        new(Measure.Txj, 10, RewardType.RewardType_money, 88_888_888),
        new(Measure.TxjPeople, 8888, RewardType.RewardType_sw, 88),
        new(Measure.Money, 5_000_000, RewardType.RewardType_money, 1_000_000),
        new(Measure.Money, 100_000_000, RewardType.RewardType_money, 8_888_888),
        new(Measure.OwnedGoods, 1, RewardType.RewardType_sw, 5, SheChiType.ShiChiType_motuoche),
        new(Measure.OwnedGoods, 1, RewardType.RewardType_sw, 10, SheChiType.ShiChiType_car),
        new(Measure.OwnedGoods, 1, RewardType.RewardType_sw, 10, SheChiType.ShiChiType_feiji),
        new(Measure.OwnedGoods, 1, RewardType.RewardType_sw, 10, SheChiType.ShiChiType_lunchuan),
        new(Measure.OwnedGoods, 1, RewardType.RewardType_sw, 10, SheChiType.ShiChiType_bieshu),
        new(Measure.OwnedGoods, 1, RewardType.RewardType_sw, 10, SheChiType.ShiChiType_daoyu),
        new(Measure.CarPos, 8888, RewardType.RewardType_money, 6_666_666),
        new(Measure.KitchenLines, 8, RewardType.RewardType_money, 8_888_888),
    };

    /// <summary>
    /// Has no range check, so ChengJiuCount or an unknown number throws IndexOutOfRangeException.
    /// </summary>
    public static Row Of(ChengJiuType type) => Rows[(int)type];

    /// <summary>True for the values 0 … 19.</summary>
    public static bool IsKnown(int type) => type >= 0 && type < Rows.Length;
}
