/*
 * Shows the hospital's departments as rows and starts training and unlocking from them.
 * BuildDepartmentList must run first, as it creates keshiList and connects its two callbacks.
 * UpdateKeShiList then chooses the rows, and OnUpdateCellInfo fills each cell, comparing the
 * current figures with those kept in rowsShown so that unchanged texts are not built again. Clicks
 * arrive in KeShiClickEvent, which sends closed departments to the unlock question and open ones
 * to their detail screen or to training.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class FuncUI
{
    private const float KeShiCellH = 300;
    private ScroViewList keshiList = null!;
    private readonly List<CellDataInfo> keshiRecords = new();
    private KeShiCellInfo? selDataInfo;
    /// <summary>
    /// Keeps, per cell, the figures its texts were last built from. An entry holds good only while
    /// the labels still show those texts, so code that blanks them must remove it.
    /// </summary>
    private readonly Dictionary<ScroViewCell, DepartmentRowShown> rowsShown = new();
    /// <summary>
    /// One buffer for the rows in turn: OnUpdateCellInfo empties it, fills it and copies it into a
    /// new array for the chart.
    /// </summary>
    private readonly List<float> rowRates = new(KeShiCellInfo.RateDays);

    /// <summary>The departments the list shows now: the open ones and the next to unlock.</summary>
    public IReadOnlyList<CellDataInfo> KeShiRecords => keshiRecords;

    /// <summary>The row showing a department now, or null when it is not in the list.</summary>
    public Widget? DepartmentRow(KeShiType type) =>
        keshiList.FindUsedCell(type, static (c, t) => c.CellData is KeShiCellInfo k && k.KeShi == t)?.Widget;

    /// <summary>The department last clicked in the list.</summary>
    public KeShiCellInfo? SelDataInfo => selDataInfo;

    private void BuildDepartmentList()
    {
        // New rows (a rebuild in another language): their texts are all built again.
        rowsShown.Clear();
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
        // Half of 112 makes the panel a disc, and the offset 11, (112 - 90) / 2, centres the icon
        // of 90 in it.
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
        // One step for each day, matching OnUpdateCellInfo, which places each rate at its list
        // index as x.
        g.subdivisions = new Vector2F(KeShiCellInfo.RateDays, 10);
        g.axleColor = UiKit.Grey;
        g.lineColor = UiKit.Gold;
        UiKit.Label(w, "charttitle", 606, 168, 424, 40, LgManager.GetLgById(126), UiKit.MinTextSize, UiKit.Grey, HorizontalAlign.Center);
        UiKit.Button(w, "doctorpx", 568, 212, 224, 80, "", () => cell.ClickEvent(2), UiKit.MinTextSize);
        UiKit.Button(w, "nursepx", 568 + 224 + UiKit.Gap, 212, 224, 80, "", () => cell.ClickEvent(3), UiKit.MinTextSize);
        // Made after the row's buttons so that it lies over them while the department is closed.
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
        Game.GameDataManager.HospitalInfo().GetKeShiList(all);
        keshiRecords.Clear();
        // The closed department is added before the loop stops: two open ones followed by two
        // closed ones give three rows.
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
        var data0 = Game.GameDataManager;
        int h = data0.HospitalLvl;
        var lockBtn = cell.Get<Button>("lock");
        var doctorpx = cell.Get<Button>("doctorpx");
        var nursepx = cell.Get<Button>("nursepx");
        var chart = cell.Get<LineChat>("linechat");
        // Emptied before the closed case returns, so a cell that showed an open department keeps
        // no old curve.
        chart.Clear();
        var picture = PictureNames.KeShiPicture(k.KeShi);
        cell.Get<Image>("icon").Source = picture;
        cell.Get<Image>("lockicon").Source = picture;
        cell.Get<Image>("lockicon").Visible = !k.IsOpen;
        cell.Get<Image>("lockbadge").Visible = !k.IsOpen;
        if (!k.IsOpen)
        {
            lockBtn.Visible = true;
            // Below the needed level the text names that level; once it is reached, the text
            // leaves it out. With GetLockLvl at 2, a level 1 hospital gets text 365 and a level 2
            // one text 364.
            lockBtn.Text = h < k.GetLockLvl()
                ? string.Format(LgManager.GetLgById(365), LgManager.GetHospitalLvlStr(k.GetLockLvl()), k.GetName())
                : string.Format(LgManager.GetLgById(364), k.GetName());
            cell.Get<Label>("des").Text = "";
            cell.Get<Label>("fmd").Text = "";
            // Needed because the labels were just blanked. If the entry stayed, a cell going from
            // department A to a closed one and back to an unchanged A would find equal figures and
            // leave its texts empty.
            rowsShown.Remove(cell);
            doctorpx.Visible = false;
            nursepx.Visible = false;
            return;
        }
        lockBtn.Visible = false;
        doctorpx.Visible = h >= 1;
        nursepx.Visible = h >= 1;
        if (!rowsShown.TryGetValue(cell, out var shown))
            rowsShown[cell] = shown = new DepartmentRowShown();
        if (h >= 1)
        {
            SetPeiXunCaption(doctorpx, k, PeoType.PeoType_doctor, ref shown.DoctorTraining);
            SetPeiXunCaption(nursepx, k, PeoType.PeoType_nurse, ref shown.NurseTraining);
        }
        // KeShi is part of the comparison, so a cell handed another department rebuilds its text
        // even when the figures agree.
        var summary = (k.KeShi, k.GetName(), k.GetShowLvl(), k.GetDoctorSize(), k.GetNurseSize(), k.GetJieZhenPeoNum());
        if (shown.Summary != summary)
        {
            shown.Summary = summary;
            cell.Get<Label>("des").Text = string.Format("{0}\n{1}\n{2}\n{3}\n{4}",
                LgManager.GetKeyValue(276, summary.Item2),
                LgManager.GetKeyValue(277, LgManager.GetLvlStr(summary.Item3)),
                LgManager.GetKeyValue(278, summary.Item4),
                LgManager.GetKeyValue(279, summary.Item5),
                LgManager.GetKeyValue(432, summary.Item6));
        }
        var busyness = (k.GetDoctorFmd(), k.GetNurseFmd());
        if (shown.Busyness != busyness)
        {
            shown.Busyness = busyness;
            // The two leading line breaks put these values beside the third and fourth lines of
            // des, the doctor and nurse counts.
            cell.Get<Label>("fmd").Text = string.Format("\n\n{0}\n{1}\n",
                LgManager.GetKeyValue(280, k.GetDoctorFmdStr()), LgManager.GetKeyValue(280, k.GetNurseFmdStr()));
        }
        var rates = rowRates;
        rates.Clear();
        k.GetJieZhenRateList(rates, data0.GetTimeInfo().day);
        var points = new Vector2F[rates.Count];
        for (int i = 0; i < rates.Count; i++) points[i] = new Vector2F(i, rates[i]);
        chart.AddDatas(points);
    }

    // "医生培训" over the price, or over the days left while that training runs; built again only when
    // the days left or the price changed since the row last showed it.
    private static void SetPeiXunCaption(Button button, KeShiCellInfo k, PeoType kind, ref (long left, System.Numerics.BigInteger cost)? shown)
    {
        long left = k.GetPeiXunTime(kind);
        System.Numerics.BigInteger cost = default;
        // The price is asked only when no training runs; otherwise cost stays 0 and the pair
        // changes with the days alone, as in (5, 0), (4, 0), and at the end (0, price).
        if (left < 1) k.PeiXunCost(kind, out cost, out _);
        // A new row's null differs from any pair, so its first call writes the caption.
        if (shown == (left, cost)) return;
        shown = (left, cost);
        var head = LgManager.GetPeoTypeStr((int)kind) + LgManager.GetLgById(370);
        var value = left >= 1 ? string.Format(LgManager.GetLgById(42), left) : GlobaleData.MoneySplit(cost);
        button.Text = head + "\n" + value;
    }

    /// <summary>A click in the list: closed cells offer the unlock, open ones open, train doctors or train nurses.</summary>
    public void KeShiClickEvent(KeShiCellInfo dept, int kind)
    {
        selDataInfo = dept;
        var game = Game;
        // Checked before kind, so a click on a closed row can lead only to the unlock question,
        // and only if CanUnLock agrees.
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

    private void ShowUnlockBox(KeShiCellInfo dept)
    {
        var info = new PopBoxInfo("") { des = KeShiActions.UnLockQuestion(dept) };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        // True keeps the box open, which happens only when yes was chosen and UnLock returned
        // false. Another button gives false without calling UnLock, as && stops at its left side.
        // The lambda holds dept itself and so does not depend on selDataInfo.
        info.onClickEvent = type => type == 0 && !KeShiActions.UnLock(dept);
        Game.PopBox.Show(info);
    }
}
