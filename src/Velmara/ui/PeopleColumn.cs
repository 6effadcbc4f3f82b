/*
 * Gives each staff-list column its cell text and its sort order, keeping no state between calls.
 * Text and Compare switch on the same column type, so a new column needs a case in both; without
 * one its cells show dashes and its people all compare as equal. Sort builds on Compare, adding
 * the direction and a tie-break, and reorders the caller's list in place.
 */
namespace Velmara.UI;

/// <summary>What a staff-list column shows for a person and how it orders two people.</summary>
public static class PeopleColumn
{
    private const string NoValue = "---";

    /// <summary>The cell text of a column; titles follow the list's kind unless the list is mixed.</summary>
    public static string Text(TitelType column, PeopleInfo p, PeoType listKind)
    {
        switch (column)
        {
            case TitelType.TitelType_name:
                return LgManager.GetPeoListText(p.Sex ? 1 : 0, p.SurnameId, p.NameId, p.Age);
            case TitelType.TitelType_zhiwei:
                // A nurse list gives everyone a nurse title without looking at the person; a mixed
                // list goes by the person's own type; any other list gives doctor titles.
                bool nurse = listKind == PeoType.PeoType_nurse || (listKind == PeoType.PeoType_both && p.PeoType == PeoType.PeoType_nurse);
                return nurse ? LgManager.GetNurseZhiCheng(p.ZhiCheng) : LgManager.GetDoctorZhiCheng(p.ZhiCheng);
            case TitelType.TitelType_ability:
                // The cast drops any fraction, while Compare uses the uncut value, so two people
                // showing the same number can still be ordered apart.
                return ((int)p.Ability).ToString();
            case TitelType.TitelType_wages:
                return GlobaleData.MoneySplit(p.GetWages());
            case TitelType.TitelType_xueli:
                return LgManager.GetXueLitName((int)p.XueLi);
            case TitelType.TitelType_age:
                return p.Age.ToString();
            case TitelType.TitelType_sex:
                return LgManager.GetSex(p.Sex ? 1 : 0);
            case TitelType.TitelType_type:
                return LgManager.GetPeoTypeStr((int)p.PeoType);
            case TitelType.TitelType_entrytime:
                return p.GetEntryYearStr();
            case TitelType.TitelType_xingfudu:
                return p.Loyal().ToString();
            case TitelType.TitelType_kaoshizhishu:
                return p.IsCanNextKaoShi() ? string.Format("{0}%", p.KaoShiYu()) : "--";
            case TitelType.TitelType_keshi:
                return LgManager.GetKeShiName(p.KeSHiType);
            case TitelType.TitelType_kaoshijieguo:
                return LgManager.GetLgById(p.IsKaoGuo ? 461 : 462);
            default:
                return NoValue;
        }
    }

    /// <summary>Ascending order of a column; columns without a value leave the order undefined (0).</summary>
    public static int Compare(TitelType column, PeopleInfo a, PeopleInfo b) => column switch
    {
        TitelType.TitelType_name => string.CompareOrdinal(a.GetName(), b.GetName()),
        TitelType.TitelType_zhiwei => a.ZhiCheng.CompareTo(b.ZhiCheng),
        TitelType.TitelType_ability => a.Ability.CompareTo(b.Ability),
        TitelType.TitelType_wages => a.GetWages().CompareTo(b.GetWages()),
        TitelType.TitelType_xueli => a.XueLi.CompareTo(b.XueLi),
        TitelType.TitelType_age => a.Age.CompareTo(b.Age),
        TitelType.TitelType_sex => a.Sex.CompareTo(b.Sex),
        TitelType.TitelType_type => a.PeoType.CompareTo(b.PeoType),
        TitelType.TitelType_entrytime => a.EntryTime.CompareTo(b.EntryTime),
        TitelType.TitelType_xingfudu => a.Loyal().CompareTo(b.Loyal()),
        TitelType.TitelType_kaoshizhishu => a.KaoShiYu().CompareTo(b.KaoShiYu()),
        TitelType.TitelType_keshi => a.KeSHiType.CompareTo(b.KeSHiType),
        TitelType.TitelType_kaoshijieguo => a.IsKaoGuo.CompareTo(b.IsKaoGuo),
        _ => 0,
    };

    /// <summary>Sorts the people of a list by a column, stably (equal people keep their order).</summary>
    public static void Sort(List<CellDataInfo> list, TitelType column, bool descending)
    {
        // Descending flips the comparison instead of reversing the sorted list, which would also
        // reverse people who are equal.
        int sign = descending ? -1 : 1;
        // List.Sort is not stable, so each row is paired with its old index to settle ties. Ages
        // 30 (A), 25 (B), 30 (C) sorted descending give A, C, B, and ascending B, A, C.
        var keyed = list.Select((cell, i) => (cell, i)).ToList();
        keyed.Sort((x, y) =>
        {
            // Compare runs only when both rows are PeopleInfo; otherwise c is 0 and the old
            // position decides.
            int c = x.cell is PeopleInfo a && y.cell is PeopleInfo b ? Compare(column, a, b) * sign : 0;
            return c != 0 ? c : x.i.CompareTo(y.i);
        });
        // Writes the order back into the same list object, so whoever holds that list sees the new
        // order.
        for (int i = 0; i < keyed.Count; i++) list[i] = keyed[i].cell;
    }
}
