/*
 * Numbers the achievements from 0 without gaps, because each value is both a row index in
 * ChengJiuTable and the type number read from the achievements file. Renumbering would attach
 * saved progress to other achievements.
 */
namespace Velmara.Achievements;

/// <summary>The twenty achievements, in the order the list and the file walk them.</summary>
public enum ChengJiuType
{
    ChengJiuType_playads_5 = 0,
    ChengJiuType_playads_15 = 1,
    ChengJiuType_playads_40 = 2,
    ChengJiuType_playads_80 = 3,
    ChengJiuType_playads_214 = 4,
    ChengJiuType_playads_512 = 5,
    ChengJiuType_playads_1314 = 6,
    ChengJiuType_nzj_10 = 7,
    ChengJiuType_tuixiu_10 = 8,
    ChengJiuType_tuixiu_peo_8888 = 9,
    ChengJiuType_diyitongjin_500 = 10,
    ChengJiuType_xiaomubiao = 11,
    ChengJiuType_buy_mtc = 12,
    ChengJiuType_buy_paoche = 13,
    ChengJiuType_buy_feiji = 14,
    ChengJiuType_buy_lunchuan = 15,
    ChengJiuType_buy_bieshu = 16,
    ChengJiuType_buy_daoyu = 17,
    ChengJiuType_carpos_8888 = 18,
    ChengJiuType_caixi_8 = 19,
    /// <summary>
    /// Not an achievement but InitInfo's exclusive loop bound.
    /// </summary>
    ChengJiuCount = 20,
}
