/*
 * Numbers the staff-list columns by their row in TitleConfig's table, so both must keep the same
 * order.
 */
namespace Velmara.UI;

/// <summary>The columns the staff list can show.</summary>
public enum TitelType
{
    TitelType_name = 0,
    TitelType_zhiwei = 1,
    TitelType_ability = 2,
    TitelType_wages = 3,
    TitelType_xueli = 4,
    TitelType_age = 5,
    TitelType_sex = 6,
    TitelType_type = 7,
    TitelType_entrytime = 8,
    TitelType_jianlitime = 9,
    TitelType_birthday = 10,
    TitelType_xingfudu = 11,
    TitelType_kaoshizhishu = 12,
    TitelType_keshi = 13,
    TitelType_kaoshijieguo = 14,
    /// <summary>
    /// Has its own row, 449 at width 90, so it must stay a valid table index.
    /// </summary>
    TitelType_count = 15,
}
