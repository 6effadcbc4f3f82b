namespace Velmara.UI;

// Sorting, selection and the fire and hire dialogs of the staff list.
public sealed partial class PeopleListUI
{
    /// <summary>Header i: sort by that column; the same header again flips the direction.</summary>
    public void TitleClick(int index)
    {
        if (index < 0 || index >= colCount) return;
        SortBy(index, info.titleList[index]);
    }

    /// <summary>The name header's sub-buttons: 0 sorts by sex, anything else by age.</summary>
    public void SexAgeTitleCick(int type) =>
        SortBy(type == 0 ? SexSortId : AgeSortId, type == 0 ? TitelType.TitelType_sex : TitelType.TitelType_age);

    private void SortBy(int sortId, TitelType column)
    {
        titlestate = sortId == curIndex && !titlestate;
        curIndex = sortId;
        PeopleColumn.Sort(info.cellDataInfoList, column, titlestate);
        for (int i = 0; i < colCount; i++) UiKit.SetAccent(headBtn[i], i == curIndex);
        UiKit.SetAccent(sexBtn, curIndex == SexSortId);
        UiKit.SetAccent(ageBtn, curIndex == AgeSortId);
        UpdateShow(true);
    }

    /// <summary>Multi-select mode on or off; either way every selection is cleared.</summary>
    public void MulSelClick()
    {
        if (!info.isCanMulSel) return;
        isMulModeing = !isMulModeing;
        ClearSelection();
        UpdateShow(false);
    }

    /// <summary>In multi-select mode: selects every row.</summary>
    public void AllSelClick()
    {
        if (!isMulModeing) return;
        foreach (var c in info.cellDataInfoList) c.IsSelected = true;
        UpdateShow(false);
    }

    /// <summary>
    /// A row was clicked: in multi-select mode it toggles; a view-only list ignores it; otherwise
    /// the row alone is selected and the fire or hire dialog opens.
    /// </summary>
    public void CellSelClick(CellDataInfo cell)
    {
        if (isMulModeing)
        {
            cell.IsSelected = !cell.IsSelected;
            UpdateShow(false);
            return;
        }
        if (info.functype == FuncType.FuncType_show) return;
        ClearSelection();
        cell.IsSelected = true;
        if (info.functype == FuncType.FuncType_jiegu) JieGuEvent();
        else JianLiEvent();
    }

    /// <summary>The fire dialog for the selected people: with severance, without, or close.</summary>
    public void JieGuEvent()
    {
        var selected = Selected();
        if (selected.Count == 0 || info.keshiinfo is not { } dept) return;
        var kind = KindOf(selected);
        var box = new PopBoxInfo(LgManager.GetLgById(51))
        {
            des = StaffActions.FireQuestion(selected),
            isShowMoney = true,
            isShowClose = true,
        };
        box.btnTitle[0] = LgManager.GetLgById(59);
        box.btnTitle[1] = LgManager.GetLgById(60);
        box.onClickEvent = type =>
        {
            if (type == 0)
            {
                if (!StaffActions.FireWithSeverance(dept, kind, selected)) return true;
                RemoveFromList(selected);
            }
            else if (type == 1)
            {
                StaffActions.FireWithoutSeverance(dept, kind, selected);
                RemoveFromList(selected);
            }
            return false;
        };
        Game.PopBox.Show(box);
    }

    /// <summary>The hire-or-reject dialog for the selected candidates; closing it does nothing.</summary>
    public void JianLiEvent()
    {
        var selected = Selected();
        if (selected.Count == 0 || info.keshiinfo is not { } dept) return;
        var kind = KindOf(selected);
        var box = new PopBoxInfo("")
        {
            des = StaffActions.HireQuestion(selected),
            isShowMoney = true,
            isShowClose = true,
        };
        box.btnTitle[0] = LgManager.GetLgById(32);
        box.btnTitle[1] = LgManager.GetLgById(33);
        box.onClickEvent = type =>
        {
            if (type == 0) StaffActions.Hire(dept, kind, selected);
            else if (type == 1) StaffActions.Reject(dept, kind, selected);
            else return false;
            RemoveFromList(selected);
            return false;
        };
        Game.PopBox.Show(box);
    }

    /// <summary>The people selected now, in list order.</summary>
    public List<PeopleInfo> Selected() => info.cellDataInfoList.Where(c => c.IsSelected).OfType<PeopleInfo>().ToList();

    // A mixed list acts on the kind of the people chosen.
    private PeoType KindOf(List<PeopleInfo> selected) =>
        info.peotype == PeoType.PeoType_both ? selected[0].PeoType : info.peotype;

    private void RemoveFromList(List<PeopleInfo> gone)
    {
        foreach (var p in gone)
        {
            p.IsSelected = false;
            info.cellDataInfoList.Remove(p);
        }
        UpdateShow(false);
    }

    private void ClearSelection()
    {
        foreach (var c in info.cellDataInfoList) c.IsSelected = false;
    }

    /// <summary>Redraws title, rows, empty note, count and the multi-select controls.</summary>
    private void UpdateShow(bool isReset)
    {
        var list = info.cellDataInfoList;
        titleText.Text = info.title;
        scroViewList.UpdateShow(list, isReset);
        emptyText.Visible = list.Count == 0;
        countText.Text = LgManager.GetKeyValue(311, list.Count);
        mulBtn.Visible = info.isCanMulSel;
        mulBtn.Text = LgManager.GetLgById(isMulModeing ? 349 : 348);
        int selected = isMulModeing ? list.Count(c => c.IsSelected) : 0;
        selCountText.Visible = isMulModeing;
        selCountText.Text = string.Format(LgManager.GetLgById(350), selected, list.Count);
        allBtn.Visible = isMulModeing;
        fireBtn.Visible = selected > 0 && info.functype == FuncType.FuncType_jiegu;
        hireBtn.Visible = selected > 0 && info.functype == FuncType.FuncType_zhaopin;
        fireBtn.Parent!.Visible = fireBtn.Visible || hireBtn.Visible;
    }
}
