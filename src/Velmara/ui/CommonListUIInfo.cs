namespace Velmara.UI;

/// <summary>How the caller wants the staff list filled: title, columns, people and what choosing does.</summary>
public struct CommonListUIInfo
{
    /// <summary>At most this many columns fit the screen.</summary>
    public const int MaxTitle = 11;

    public CommonListUIInfo()
    {
    }

    public string title = "";
    public List<TitelType> titleList = new();
    public List<CellDataInfo> cellDataInfoList = new();
    public Action<CellDataInfo>? onClickDelegate;
    public Action<List<CellDataInfo>>? onMulClickDelegate;
    /// <summary>Runs after the list has been closed.</summary>
    public Action? backEvent;
    public bool isCanMulSel;
    public PeoType peotype = PeoType.PeoType_both;
    public FuncType functype = FuncType.FuncType_show;
    /// <summary>The department the people belong to (firing and hiring act on it).</summary>
    public KeShiCellInfo? keshiinfo;
}
