/*
 * Lists publicity campaigns as tappable cards and sells more days of the one tapped. Each card is
 * built once with blank texts and later filled from a campaign record, the two halves meeting
 * through widget names. A tap stores the campaign and opens a question box, whose answer comes
 * back through a callback that makes the purchase and refills the list. Showing the screen also
 * refills it, from the top.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The publicity campaigns: the four kinds with their price, days left while running, and buying more days.</summary>
public sealed class XuanChuanUI : ListScreen
{
    private const float CellH = 250;
    /// <summary>
    /// Carries the tapped campaign from DateCellClick to CellBoxClick, because the box's callback
    /// receives only an answer number. Null until the first tap.
    /// </summary>
    private XuanChuanCellInfo? selDateInfo;

    public XuanChuanUI() : base("XuanChuanUI") { }

    private static XuanChuanManager Publicity => Game.Instance!.GameDataManager.XuanChuanM;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(307), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "bar/publicity");
        UiKit.Label(Root, "des", 50, 150, 980, 110, LgManager.GetLgById(308), UiKit.SmallSize, UiKit.Context, wrap: true);
        AddList(270, 1650, CellH, BuildCell);
    }

    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        // The button reports through the cell, so the handler receives whatever record the cell
        // holds at the time of the tap.
        var bg = UiKit.Button(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, "", () => cell.ClickEvent(0));
        bg.Colors = new StateColors(UiKit.Cell, UiKit.CellLight, new Color(33, 34, 38), UiKit.Cell);
        bg.BorderColor = new Color(60, 62, 70);
        var frame = UiKit.Panel(w, "Image", 45, 25, 200, 200);
        frame.Add(new Image("icon") { Rect = new RectF(10, 10, 180, 180), PreserveAspect = true });
        frame.Add(new Image("border", "newui/hollow-1") { Rect = new RectF(0, 0, 200, 200), Tint = UiKit.Grey });
        UiKit.Label(w, "name", 275, 20, 500, 60, "", 38, UiKit.Gold);
        UiKit.Label(w, "des", 275, 90, 750, 140, "", UiKit.SmallSize, UiKit.White, valign: VerticalAlign.Top, wrap: true);
        var ing = UiKit.Panel(w, "ing", 780, 20, 250, 64, new Color(120, 30, 45));
        // The badge lies over the card's button, so it must not take the taps meant for it.
        ing.HitTestable = false;
        UiKit.Label(ing, "title", 0, 0, 110, 64, LgManager.GetLgById(309), 26, UiKit.White, HorizontalAlign.Center);
        UiKit.Label(ing, "num", 105, 0, 145, 64, "", 26, UiKit.Gold, HorizontalAlign.Center);
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo(true);
    }

    /// <summary>Refills the four campaigns, scrolled to the top when asked.</summary>
    public void UpdateInfo(bool b)
    {
        records.Clear();
        Publicity.GetXuanChuanList(records);
        dateScroList.UpdateShow(records, b);
    }

    /// <summary>
    /// The names looked up here must match those given in BuildCell; renaming a widget means
    /// changing both.
    /// </summary>
    public override void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var c = (XuanChuanCellInfo)dataInfo;
        cell.Get<Label>("name").Text = c.GetName();
        cell.Get<Image>("icon").Source = c.GetIconFile();
        cell.Get<Label>("des").Text = LgManager.GetKeyValue(372, GlobaleData.MoneySplit(c.Price())) + "\n" + c.GetDes();
        var ing = cell.Get<Panel>("ing");
        // The badge shows only while days remain; at zero it is hidden and its text emptied.
        ing.Visible = c.Time() > 0;
        ing.Find<Label>("num")!.Text = c.Time() > 0 ? string.Format(LgManager.GetLgById(42), c.Time()) : "";
    }

    /// <summary>Asks whether to buy (or extend) the campaign.</summary>
    public override void DateCellClick(CellDataInfo dateInfo, int type)
    {
        var c = (XuanChuanCellInfo)dateInfo;
        selDateInfo = c;
        var info = new PopBoxInfo("")
        {
            des = string.Format(LgManager.GetLgById(373), c.GetNeedXuanChuanTime(), c.GetName(), GlobaleData.MoneySplit(c.Price())),
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        info.onClickEvent = CellBoxClick;
        Game.Instance!.PopBox.Show(info);
    }

    /// <summary>The purchase question's answer: too little money keeps it open.</summary>
    public bool CellBoxClick(int type)
    {
        // Only answer 0 buys. Any other answer returns false, which lets the box close without a
        // purchase.
        if (type != 0 || selDateInfo is null) return false;
        if (!XuanChuanActions.Buy(Publicity, selDateInfo)) return true;
        // Refilling shows the new days left, and false leaves the list where the player had
        // scrolled it.
        UpdateInfo(false);
        return false;
    }
}
