using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class FuncUI
{
    private const float KeShiCellH = 300;
    private ScroViewList keshiList = null!;
    private readonly List<CellDataInfo> keshiRecords = new();
    private KeShiCellInfo? selDataInfo;

    /// <summary>The departments the list shows now: the open ones and the next to unlock.</summary>
    public IReadOnlyList<CellDataInfo> KeShiRecords => keshiRecords;

    /// <summary>The row showing a department now, or null when it is not in the list.</summary>
    public Widget? DepartmentRow(KeShiType type) =>
        keshiList.UsedCells.FirstOrDefault(c => c.CellData is KeShiCellInfo k && k.KeShi == type)?.Widget;

    /// <summary>The department last clicked in the list.</summary>
    public KeShiCellInfo? SelDataInfo => selDataInfo;

    private void BuildDepartmentList()
    {
        var scroll = Root.Add(new ScrollView("keshilist") { Rect = new RectF(0, 690, 1080, 940) });
        keshiList = new ScroViewList(scroll, KeShiCellH, BuildKeShiCell) { SpaceRow = (int)(5 * UiKit.Grid), StartY = (int)UiKit.Gap };
        keshiList.onUpdateDelegate = OnUpdateCellInfo;
        keshiList.onClickDelegate = (data, kind) => KeShiClickEvent((KeShiCellInfo)data, kind);
    }

    // One department row: the whole cell opens the department, two price buttons train at once,
    // and the lock overlay covers everything while the department is closed.
    private static void BuildKeShiCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        var open = UiKit.Button(w, "open", UiKit.Margin, 0, UiKit.CardWidth, KeShiCellH, "", () => cell.ClickEvent(1));
        open.Colors = ScreenLook.RowColors;
        open.BorderColor = ScreenLook.RowBorder;
        var iconbg = UiKit.Panel(w, "iconbg", UiKit.Margin + UiKit.Padding, 40, 112, 112, new Color(52, 54, 62));
        iconbg.CornerRadius = 56;
        Pictures.Add(iconbg, "icon", "", 11, 11, 90);
        UiKit.Label(w, "des", 172, 20, 380, 260, "", 30, valign: VerticalAlign.Top);
        UiKit.Label(w, "fmd", 352, 20, 250, 260, "", 28, UiKit.Context, valign: VerticalAlign.Top);
        var chart = w.Add(new LineChat("linechat") { Rect = new RectF(606, 16, 424, 150) });
        var g = chart.Geometry;
        g.width = 404;
        g.height = 135;
        g.offset = new Vector2F(6, 6);
        g.axlelineWidth = 3;
        g.datalineWidth = 2;
        g.subdivisions = new Vector2F(KeShiCellInfo.RateDays, 10);
        g.axleColor = UiKit.Grey;
        g.lineColor = UiKit.Gold;
        UiKit.Label(w, "charttitle", 606, 168, 424, 40, LgManager.GetLgById(126), UiKit.MinTextSize, UiKit.Grey, HorizontalAlign.Center);
        UiKit.Button(w, "doctorpx", 568, 212, 224, 80, "", () => cell.ClickEvent(2), UiKit.MinTextSize);
        UiKit.Button(w, "nursepx", 568 + 224 + UiKit.Gap, 212, 224, 80, "", () => cell.ClickEvent(3), UiKit.MinTextSize);
        var lockBtn = UiKit.Button(w, "lock", UiKit.Margin, 0, UiKit.CardWidth, KeShiCellH, "", () => cell.ClickEvent(0), 40);
        lockBtn.Colors = ScreenLook.LockedColors;
        lockBtn.BorderColor = UiKit.Grey;
        lockBtn.Caption.Color = UiKit.Gold;
        lockBtn.Caption.Wrap = true;
        // Over the cover: the department's picture, dimmed, with a lock on it.
        Pictures.Add(w, "lockicon", "", UiKit.Margin + 4 * UiKit.Grid, 48, 96, new Color(255, 255, 255, 110));
        Pictures.Add(w, "lockbadge", "newui/lock", UiKit.Margin + 11 * UiKit.Grid, 112, 56);
    }

    /// <summary>Rebuilds the department list: the open departments in type order and the first closed one.</summary>
    public void UpdateKeShiList()
    {
        var all = new List<KeShiCellInfo>((int)KeShiType.KeShi_Count);
        Game.Instance!.GameDataManager.HospitalInfo().GetKeShiList(all);
        keshiRecords.Clear();
        foreach (var k in all)
        {
            keshiRecords.Add(k);
            if (!k.IsOpen) break;
        }
        keshiList.UpdateShow(keshiRecords, false);
    }

    private void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo data)
    {
        var k = (KeShiCellInfo)data;
        var data0 = Game.Instance!.GameDataManager;
        int h = data0.HospitalLvl;
        var lockBtn = cell.Get<Button>("lock");
        var doctorpx = cell.Get<Button>("doctorpx");
        var nursepx = cell.Get<Button>("nursepx");
        var chart = cell.Get<LineChat>("linechat");
        chart.Clear();
        var picture = PictureNames.KeShiPicture(k.KeShi);
        cell.Get<Image>("icon").Source = picture;
        cell.Get<Image>("lockicon").Source = picture;
        cell.Get<Image>("lockicon").Visible = !k.IsOpen;
        cell.Get<Image>("lockbadge").Visible = !k.IsOpen;
        if (!k.IsOpen)
        {
            lockBtn.Visible = true;
            lockBtn.Text = h < k.GetLockLvl()
                ? string.Format(LgManager.GetLgById(365), LgManager.GetHospitalLvlStr(k.GetLockLvl()), k.GetName())
                : string.Format(LgManager.GetLgById(364), k.GetName());
            cell.Get<Label>("des").Text = "";
            cell.Get<Label>("fmd").Text = "";
            doctorpx.Visible = false;
            nursepx.Visible = false;
            return;
        }
        lockBtn.Visible = false;
        doctorpx.Visible = h >= 1;
        nursepx.Visible = h >= 1;
        if (h >= 1)
        {
            doctorpx.Text = PeiXunCaption(k, PeoType.PeoType_doctor);
            nursepx.Text = PeiXunCaption(k, PeoType.PeoType_nurse);
        }
        cell.Get<Label>("des").Text = string.Format("{0}\n{1}\n{2}\n{3}\n{4}",
            LgManager.GetKeyValue(276, k.GetName()),
            LgManager.GetKeyValue(277, LgManager.GetLvlStr(k.GetShowLvl())),
            LgManager.GetKeyValue(278, k.GetDoctorSize()),
            LgManager.GetKeyValue(279, k.GetNurseSize()),
            LgManager.GetKeyValue(432, k.GetJieZhenPeoNum()));
        cell.Get<Label>("fmd").Text = string.Format("\n\n{0}\n{1}\n",
            LgManager.GetKeyValue(280, k.GetDoctorFmdStr()), LgManager.GetKeyValue(280, k.GetNurseFmdStr()));
        var rates = new List<float>(KeShiCellInfo.RateDays);
        k.GetJieZhenRateList(rates, data0.GetTimeInfo().day);
        var points = new Vector2F[rates.Count];
        for (int i = 0; i < rates.Count; i++) points[i] = new Vector2F(i, rates[i]);
        chart.AddDatas(points);
    }

    // "医生培训" over the price, or over the days left while that training runs.
    private static string PeiXunCaption(KeShiCellInfo k, PeoType kind)
    {
        var head = LgManager.GetPeoTypeStr((int)kind) + LgManager.GetLgById(370);
        long left = k.GetPeiXunTime(kind);
        string value;
        if (left >= 1) value = string.Format(LgManager.GetLgById(42), left);
        else
        {
            k.PeiXunCost(kind, out var cost, out _);
            value = GlobaleData.MoneySplit(cost);
        }
        return head + "\n" + value;
    }

    /// <summary>A click in the list: closed cells offer the unlock, open ones open, train doctors or train nurses.</summary>
    public void KeShiClickEvent(KeShiCellInfo dept, int kind)
    {
        selDataInfo = dept;
        var game = Game.Instance!;
        if (!dept.IsOpen)
        {
            if (KeShiActions.CanUnLock(dept)) ShowUnlockBox(dept);
            return;
        }
        switch (kind)
        {
            case 1:
                game.KeShiDetailUI.Show(dept);
                break;
            case 2:
            case 3:
                if (KeShiActions.QuickPeiXun(dept, kind == 2 ? PeoType.PeoType_doctor : PeoType.PeoType_nurse)) game.UpdateInfo();
                break;
        }
    }

    private static void ShowUnlockBox(KeShiCellInfo dept)
    {
        var info = new PopBoxInfo("") { des = KeShiActions.UnLockQuestion(dept) };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        info.onClickEvent = type => type == 0 && !KeShiActions.UnLock(dept);
        Game.Instance!.PopBox.Show(info);
    }
}
