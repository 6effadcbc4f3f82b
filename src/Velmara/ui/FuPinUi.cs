/*
 * Lists the charity projects and lets the player fund one. UpdateInfo fills the inherited records
 * from HospitalInfo and passes them to the list, which has OnUpdateCellInfo write each project
 * into a cell laid out by BuildCell. A click goes to DateCellClick, which keeps the project in
 * selDateInfo and, if CanFund allows it, asks for confirmation. CellBoxClick takes the answer,
 * funds through FuPinActions.Fund and refreshes the list.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The charity projects: this year's projects with price and closing day, funded and closed ones marked, and funding.</summary>
public sealed class FuPinUi : ListScreen
{
    private const float CellH = 440;
    private Label nodatatext = null!;
    /// <summary>
    /// Links the click to the later answer, since CellBoxClick receives only the button number.
    /// </summary>
    private FuPinCellInfo? selDateInfo;

    public FuPinUi() : base("FuPinUi") { }

    private static HospitalInfo Hospital => Game.Instance!.GameDataManager.HospitalInfo();

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(141), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "icons/fupin");
        AddList(150, 1770, CellH, BuildCell);
        nodatatext = UiKit.Label(Root, "nodata", 90, 700, 900, 200, LgManager.GetLgById(304), UiKit.BodySize, UiKit.Grey, HorizontalAlign.Center, wrap: true);
    }

    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        // The card itself is the button, so a click on it reports type 0, the one type this list
        // sends.
        var bg = UiKit.Button(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, "", () => cell.ClickEvent(0));
        bg.Colors = new StateColors(UiKit.Cell, UiKit.CellLight, new Color(33, 34, 38), UiKit.Cell);
        bg.BorderColor = new Color(60, 62, 70);
        w.Add(new Image("icon", "icons/fupin") { Rect = new RectF(UiKit.Margin + UiKit.Padding, UiKit.Padding, 72, 72), PreserveAspect = true });
        UiKit.Label(w, "name", 130, 15, 660, 80, "", 38, UiKit.Gold);
        // Both stamps are made at the same spot, so OnUpdateCellInfo must show at most one of
        // them.
        Marker(w, "finish", 305, UiKit.Gold, UiKit.Bg);
        Marker(w, "jiesu", 306, UiKit.Grey, UiKit.Bg);
        UiKit.Label(w, "count", 50, 100, 980, 45, "", UiKit.SmallSize, UiKit.White);
        UiKit.Label(w, "price", 50, 145, 980, 85, "", UiKit.SmallSize, UiKit.White, valign: VerticalAlign.Top);
        UiKit.Label(w, "des", 50, 232, 980, 196, "", UiKit.MinTextSize, UiKit.Context, valign: VerticalAlign.Top, wrap: true);
    }

    // A stamp in the cell's top right corner.
    private static void Marker(Widget parent, string name, int textId, Color bg, Color text)
    {
        var l = UiKit.Label(parent, name, 830, 25, 190, 60, LgManager.GetLgById(textId), UiKit.SmallSize, text, HorizontalAlign.Center);
        l.Background = bg;
        l.CornerRadius = UiKit.Grid;
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo(true);
    }

    /// <summary>Refills the projects, scrolled to the top when asked; the note shows when there are none.</summary>
    public void UpdateInfo(bool b)
    {
        // Emptied first because the list object is reused; rows from the last fill could otherwise
        // stay beside the new ones.
        records.Clear();
        Hospital.GetFuPinList(records);
        dateScroList.UpdateShow(records, b);
        nodatatext.Visible = records.Count == 0;
    }

    public override void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var p = (FuPinCellInfo)dataInfo;
        cell.Get<Label>("name").Text = p.GetName();
        cell.Get<Image>("icon").Source = PictureNames.FuPinProject(p.GoodsId);
        cell.Get<Label>("count").Text = LgManager.GetKeyValue(503, p.GetFuPinCount());
        cell.Get<Label>("price").Text = LgManager.GetKeyValue(497, GlobaleData.MoneySplit(p.GetPrice()))
            + "\n" + LgManager.GetKeyValue(498, LgManager.GetTimeStr(p.EndTime));
        cell.Get<Label>("des").Text = p.GetDes();
        cell.Get<Label>("finish").Visible = p.IsOwn;
        // Funded wins over closed: a funded project past its end shows only the first stamp, an
        // unfunded one past its end only the second, and an open one neither.
        cell.Get<Label>("jiesu").Visible = !p.IsOwn && p.IsOut();
    }

    /// <summary>A funded or closed project only says so; an open one asks whether to fund it.</summary>
    public override void DateCellClick(CellDataInfo dateInfo, int type)
    {
        var p = (FuPinCellInfo)dateInfo;
        selDateInfo = p;
        // Asked before the box is built, so a refused project never reaches the question.
        if (!FuPinActions.CanFund(p)) return;
        var info = new PopBoxInfo("") { des = string.Format(LgManager.GetLgById(501), p.GetName(), GlobaleData.MoneySplit(p.GetPrice())) };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        info.onClickEvent = CellBoxClick;
        Game.Instance!.PopBox.Show(info);
    }

    /// <summary>The funding question's answer: too little money keeps it open.</summary>
    public bool CellBoxClick(int type)
    {
        // Button 0 is yes; another button, or no project chosen, returns false and the box closes
        // with nothing funded.
        if (type != 0 || selDateInfo is null) return false;
        if (!FuPinActions.Fund(selDateInfo)) return true;
        // Redraws at once so that the funded stamp appears, without scrolling the list back to the
        // top.
        UpdateInfo(false);
        return false;
    }
}
