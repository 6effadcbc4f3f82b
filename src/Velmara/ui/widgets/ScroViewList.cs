using Velmara.Core;
using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>
/// The one list widget: rows at fixed intervals from the top of a scroll view, cells made from a
/// template only for the visible rows and handed out again on every scroll movement.
/// </summary>
public sealed class ScroViewList
{
    private readonly ScrollView scrollRect;
    private readonly Action<ScroViewCell> cellTemplate;
    private readonly List<ScroViewCell> cellList = new();
    private IReadOnlyList<CellDataInfo> __tempDataInfoList = Array.Empty<CellDataInfo>();

    /// <param name="scroll">The scroll view the list is attached to.</param>
    /// <param name="cellHeight">The template's height.</param>
    /// <param name="template">Builds a new cell's children (buttons call <see cref="ScroViewCell.ClickEvent"/>).</param>
    public ScroViewList(ScrollView scroll, float cellHeight, Action<ScroViewCell> template)
    {
        scrollRect = scroll;
        TemplateHeight = cellHeight;
        cellTemplate = template;
        scrollRect.PositionChanged += y => Layout(y);
        InitInfo();
    }

    public float TemplateHeight { get; }

    public Action<ScroViewCell, CellDataInfo>? onUpdateDelegate { get; set; }
    public Action<CellDataInfo, int>? onClickDelegate { get; set; }
    public Action<ScroViewCell, int>? onClickDelegate2 { get; set; }

    public int SpaceRow { get; set; }
    public float CellSizeH { get; set; }
    public int StartY { get; set; }

    /// <summary>The records shown now (the caller's own list).</summary>
    public IReadOnlyList<CellDataInfo> Records => __tempDataInfoList;

    public void InitInfo()
    {
        CellSizeH = TemplateHeight;
        SpaceRow = 20;
        StartY = 15;
    }

    public ScrollView GetScrollRect() => scrollRect;

    /// <summary>Shows a new or changed list; with isReset the view first jumps to the top.</summary>
    public void UpdateShow(IReadOnlyList<CellDataInfo> dataInfoList, bool isReset)
    {
        __tempDataInfoList = dataInfoList;
        float step = CellSizeH + SpaceRow;
        scrollRect.ContentHeight = Math.Max(scrollRect.Rect.Height, step * __tempDataInfoList.Count + StartY);
        if (isReset) scrollRect.ScrollToTop();
        Layout(scrollRect.ScrollOffset);
    }

    /// <summary>Lays the current records out again where the view stands.</summary>
    public void DireUpdate() => Layout(scrollRect.ScrollOffset);

    public void GetCellList(List<ScroViewCell> templist) => templist.AddRange(cellList);

    /// <summary>The cells showing rows now.</summary>
    public IEnumerable<ScroViewCell> UsedCells => cellList.Where(c => c.IsUse);

    /// <summary>The cell showing a row whose data passes the test, found without allocating (a per-frame lookup).</summary>
    public ScroViewCell? FindUsedCell<TState>(TState state, Func<ScroViewCell, TState, bool> test)
    {
        foreach (var c in cellList)
            if (c.IsUse && test(c, state)) return c;
        return null;
    }

    public void HideAllCell()
    {
        foreach (var c in cellList) c.IsUse = false;
    }

    public ScroViewCell GetCell()
    {
        foreach (var c in cellList)
            if (!c.IsUse) return c;
        var panel = new Panel("cell" + cellList.Count) { Rect = new RectF(0, 0, scrollRect.Rect.Width, CellSizeH), Visible = false };
        scrollRect.Content.Add(panel);
        var cell = new ScroViewCell(this, panel);
        cellTemplate(cell);
        cellList.Add(cell);
        return cell;
    }

    private void Layout(float y)
    {
        HideAllCell();
        int count = __tempDataInfoList.Count;
        float step = CellSizeH + SpaceRow;
        int first = (int)((y - StartY) / step) - 1;
        first = Math.Max(0, Math.Min(first, count - 1));
        if (first >= count) return;
        float viewH = scrollRect.Rect.Height;
        for (int index = first; index < count; index++)
        {
            float top = StartY + step * index;
            if (top > y + viewH) break;
            var cell = GetCell();
            cell.IsUse = true;
            cell.CellData = __tempDataInfoList[index];
            onUpdateDelegate?.Invoke(cell, __tempDataInfoList[index]);
            cell.Widget.Rect = new RectF(0, top, scrollRect.Rect.Width, CellSizeH);
        }
    }

    internal void OnCellClick(ScroViewCell cell, int type)
    {
        if (onClickDelegate is not null && cell.CellData is not null) onClickDelegate(cell.CellData, type);
        else onClickDelegate2?.Invoke(cell, type);
    }
}
