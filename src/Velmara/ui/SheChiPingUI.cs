/*
 * Shows the luxury goods of one kind and handles buying them. Show(int) stores the kind, and the
 * plain Show then refills the inherited records from the goods manager and sets the title. A press
 * on a row reaches DateCellClick, which remembers the item and asks; the answer arrives in
 * CellBoxClick, which buys and refreshes the list.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The luxury goods of one kind: every item with its price and story, owned ones marked, and buying.</summary>
public sealed class SheChiPingUI : ListScreen
{
    private const float CellH = 272;
    private Label titleText = null!;
    /// <summary>
    /// Carries the pressed item from DateCellClick to CellBoxClick, since the dialog's answer is
    /// only a button index.
    /// </summary>
    private SheChiPinCellInfo? selDateInfo;
    /// <summary>
    /// Zero until a kind is chosen, so a plain Show before that opens kind 0; afterwards it reopens
    /// the last kind.
    /// </summary>
    private int curshechitype;

    public SheChiPingUI() : base("SheChiPingUI") { }

    /// <summary>The kind shown (0 motorbikes … 5 islands).</summary>
    public int Kind => curshechitype;

    private static SheChiPinManager Goods => Game.Instance!.GameDataManager.ShechipinM;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        titleText = UiKit.TitleBar(Root, "", BackClick);
        UiKit.Label(Root, "des", 50, 150, 980, 110, LgManager.GetLgById(322), UiKit.SmallSize, UiKit.Context, wrap: true);
        AddList(270, 1650, CellH, BuildCell);
    }

    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        var bg = UiKit.Button(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, "", () => cell.ClickEvent(0));
        bg.Colors = new StateColors(UiKit.Cell, UiKit.CellLight, new Color(33, 34, 38), UiKit.Cell);
        bg.BorderColor = new Color(60, 62, 70);
        // The item's picture in a frame whose colour tells its price tier.
        var frame = UiKit.Panel(w, "frame", UiKit.Margin + UiKit.Padding, 48, 176, 176, new Color(30, 31, 36));
        // The frame is centred in the row, (272 - 176) / 2 = 48. The picture starts at 56 and is
        // 160 high, leaving 8 above and below, so the 4 wide border stays clear of it.
        frame.BorderWidth = 4;
        w.Add(new Image("img") { Rect = new RectF(UiKit.Margin + UiKit.Padding + UiKit.Grid, 56, 160, 160), PreserveAspect = true });
        UiKit.Label(w, "name", 232, 16, 600, 60, "", 30, UiKit.Gold);
        UiKit.Label(w, "des", 232, 80, 800, 180, "", 26, UiKit.Context, valign: VerticalAlign.Top, wrap: true);
        // Tick and text are children of this panel, so OnUpdateCellInfo shows or hides the mark
        // with one flag.
        var own = UiKit.Panel(w, "own", 840, 12, 190, 60);
        own.Add(new Image("tick", "newui/tick") { Rect = new RectF(10, 5, 50, 50), PreserveAspect = true });
        UiKit.Label(own, "text", 65, 0, 125, 60, LgManager.GetLgById(321), UiKit.SmallSize, UiKit.Gold);
    }

    /// <summary>Opens the items of one kind.</summary>
    public void Show(int type)
    {
        // Must be set before Show, which reads it for both the items and the title.
        curshechitype = type;
        Show();
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo(false);
        // Titles sit at consecutive text ids in kind order: kind 0 uses 423 and kind 5 uses 428.
        titleText.Text = LgManager.GetLgById(423 + curshechitype);
    }

    /// <summary>Refills the list, scrolled to the top when asked.</summary>
    public void UpdateInfo(bool b)
    {
        records.Clear();
        Goods.GetSheChiPin(curshechitype, records);
        dateScroList.UpdateShow(records, b);
    }

    public override void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var item = (SheChiPinCellInfo)dataInfo;
        // The goods id holds the kind in its hundreds and the item's number in the rest: 203 gives
        // kind 2 here and number 3 for the tier below.
        int size = SheChiPinCellInfo.GetSizeByType((SheChiType)(item.GoodsId / 100));
        cell.Get<Image>("img").Source = PictureNames.LuxuryItem(item.GoodsId, size);
        cell.Get<Panel>("frame").BorderColor = PictureNames.TierColor(PictureNames.LuxuryTier(item.GoodsId % 100, size));
        cell.Get<Label>("name").Text = item.GetName();
        cell.Get<Label>("des").Text = LgManager.GetKeyValue(409, GlobaleData.MoneySplit(item.GetPrice())) + "\n" + item.GetDes();
        cell.Get<Panel>("own").Visible = item.IsOwn;
    }

    /// <summary>An owned item only says so; another one asks whether to buy it.</summary>
    public override void DateCellClick(CellDataInfo dateInfo, int type)
    {
        var item = (SheChiPinCellInfo)dateInfo;
        selDateInfo = item;
        // Nothing is asked when CanBuy refuses, so the dialog opens only for goods that pass it.
        if (!SheChiPinActions.CanBuy(Goods, item.GoodsId)) return;
        var info = new PopBoxInfo("") { des = string.Format(LgManager.GetLgById(429), item.GetName(), GlobaleData.MoneySplit(item.GetPrice())) };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        info.onClickEvent = CellBoxClick;
        Game.Instance!.PopBox.Show(info);
    }

    /// <summary>The purchase question's answer: too little money keeps it open.</summary>
    public bool CellBoxClick(int type)
    {
        // The second button, or a missing selection, closes the box without buying.
        if (type != 0 || selDateInfo is null) return false;
        // True keeps the question open after a refused purchase; the list is left as it was, since
        // no item changed.
        if (!SheChiPinActions.Buy(Goods, selDateInfo.GoodsId)) return true;
        // Refilled so the bought item shows its owned mark, with false so the list is not sent
        // back to the top.
        UpdateInfo(false);
        return false;
    }

    /// <summary>The icon name of a luxury kind.</summary>
    public static string KindIcon(int kind) => kind switch
    {
        0 => "motuoche",
        1 => "car",
        2 => "feiji",
        3 => "lunchuan",
        4 => "bieshu",
        _ => "daoyu",
    };
}
