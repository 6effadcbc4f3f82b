namespace Velmara.Events;

/// <summary>The view-only staff lists the calendar events open from their dialogs.</summary>
internal static class StaffListInfo
{
    /// <summary>Opens the staff list for looking only, with the given title, columns and kind.</summary>
    public static void ShowList(int titleId, IEnumerable<PeopleInfo> people, PeoType kind, params TitelType[] columns)
    {
        var info = new CommonListUIInfo
        {
            title = LgManager.GetLgById(titleId),
            titleList = columns.ToList(),
            cellDataInfoList = people.Cast<CellDataInfo>().ToList(),
            isCanMulSel = false,
            peotype = kind,
            functype = FuncType.FuncType_show,
        };
        Game.Instance!.PeopleListUI.Show(info);
    }

    /// <summary>A percentage of two counts in 32-bit float with two decimals; 0.00 when there is nothing to count.</summary>
    public static string Rate(int part, int whole) =>
        (whole == 0 ? 0f : part * 100f / whole).ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
}
