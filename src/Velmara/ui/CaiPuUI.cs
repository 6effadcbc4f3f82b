/*
 * Shows the recipe list of one kitchen line, with a picture layer that can be opened over it.
 * Build makes the controls and must have run before Show(ProduceInfo), which stores the line and
 * has UpdateList fill the records from it. The scroll list then uses BuildCell to make its cells
 * and OnUpdateCellInfo to fill them. A click on the unlock button travels through the cell to
 * ProduceClickEvent, which unlocks a dish on the line and rebuilds the list. UnlockLvl on each
 * dish carries the state from UpdateList to the cells.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// A kitchen line's recipes: its unlocked dishes and the next one with the level it needs
/// (unlocked for free once reached), and the cuisine's picture.
/// </summary>
public sealed class CaiPuUI : UIScreen
{
    private const float CellH = 260;
    /// <summary>
    /// Indexed by the number of the line's produce type, 0 to 7, so the order must follow those
    /// values.
    /// </summary>
    private static readonly string[] CaiXiImg =
    {
        "caixi/lucai", "caixi/chuancai", "caixi/yuecai", "caixi/jiangsucai",
        "caixi/mincai", "caixi/zhejiangcai", "caixi/xiangcai", "caixi/weicai",
    };

    private Label titleText = null!;
    private Label destitleText = null!;
    private ScroViewList scroViewList = null!;
    private CaiCellInfo? curdateinfo;
    /// <summary>
    /// Null until Show(ProduceInfo) is called; the methods that read it handle that case.
    /// </summary>
    private ProduceInfo? curShowProduceInfo;
    private Panel caipiimgNode = null!;
    private Image caipuicon = null!;
    /// <summary>
    /// Cleared and refilled by UpdateList; it holds only CaiCellInfo objects, which the casts in
    /// the list's callbacks rely on.
    /// </summary>
    private readonly List<CellDataInfo> records = new();

    public CaiPuUI() : base("CaiPuUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape()
    {
        // The first Escape closes an open picture, and only the next one leaves the screen.
        if (caipiimgNode.Visible) CloseCaiPuImg();
        else BackClick();
    }

    /// <summary>The dishes listed now.</summary>
    public IReadOnlyList<CellDataInfo> Records => records;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        titleText = UiKit.TitleBar(Root, "", BackClick);
        // How many of the line's dishes are unlocked, beside the button to the cuisine's picture.
        destitleText = UiKit.Label(Root, "destitle", UiKit.Margin + UiKit.Padding, 160, 600, 88, "", UiKit.BodySize, UiKit.Secondary);
        UiKit.Button(Root, "showimg", 1080 - UiKit.Margin - 340, 160, 340, 88, LgManager.GetLgById(146), OpenCaiPuImg);
        var scroll = Root.Add(new ScrollView("list") { Rect = new RectF(0, 270, 1080, 1650) });
        scroViewList = UiKit.OnGrid(new ScroViewList(scroll, CellH, BuildCell));
        scroViewList.onUpdateDelegate = OnUpdateCellInfo;
        scroViewList.onClickDelegate = (data, type) => ProduceClickEvent((CaiCellInfo)data, type);

        // Covers the whole screen area and parents the frame, picture and close button, so
        // switching this one panel's visibility shows or hides them together.
        caipiimgNode = UiKit.Panel(Root, "caipiimg", 0, 0, 1080, 1920, new Color(0, 0, 0, 200));
        var frame = UiKit.Panel(caipiimgNode, "frame", 90, 420, 900, 1000, UiKit.Cell);
        frame.BorderColor = UiKit.Gold;
        caipuicon = frame.Add(new Image("caipuicon") { Rect = new RectF(100, 80, 700, 700), PreserveAspect = true });
        frame.Add(new Image("border", "newui/hollow-0") { Rect = new RectF(60, 40, 780, 780), Tint = UiKit.Gold });
        UiKit.Button(frame, "close", 280, 860, 340, 100, LgManager.GetLgById(324), CloseCaiPuImg);
    }

    /// <summary>
    /// Lays out an empty cell. OnUpdateCellInfo finds the widgets by the names given here, so a
    /// rename must be made in both.
    /// </summary>
    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        var bg = UiKit.Panel(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, UiKit.Cell);
        UiKit.StyleCard(bg);
        bg.BorderColor = new Color(60, 62, 70);
        UiKit.Label(w, "name", 50, 15, 700, 60, "", 38, UiKit.Gold);
        UiKit.Label(w, "des", 50, 80, 720, 170, "", 26, UiKit.White, valign: VerticalAlign.Top, wrap: true);
        UiKit.Label(w, "lock", 792, UiKit.Padding, 240, 120, "", 26, UiKit.RedText, HorizontalAlign.Center, wrap: true);
        // Shares the right-hand side with the lock text and the button; OnUpdateCellInfo shows
        // this tick only when those two are hidden.
        var get = UiKit.Panel(w, "geticon", 800, 40, 230, 180);
        get.Add(new Image("tick", "newui/tick") { Rect = new RectF(55, 0, 120, 120), PreserveAspect = true });
        UiKit.Label(get, "text", 0, 125, 230, 50, LgManager.GetLgById(155), UiKit.SmallSize, UiKit.Gold, HorizontalAlign.Center);
        // No dish is known while the cell is being built, so the button just reports type 1
        // through the cell.
        UiKit.Button(w, "ublockcaipu", UiKit.Margin + UiKit.CardWidth - UiKit.Padding - 224, 160, 224, 80, LgManager.GetLgById(149), () => cell.ClickEvent(1), UiKit.SmallSize, accent: true);
    }

    /// <summary>Opens the recipes of a kitchen line.</summary>
    public void Show(ProduceInfo produceinfo)
    {
        // Must be set before UpdateList, which reads the line from this field.
        curShowProduceInfo = produceinfo;
        titleText.Text = string.Format(LgManager.GetLgById(388), produceinfo.GetName());
        UpdateList(true);
        // Closes a picture left open earlier, which could belong to another line.
        CloseCaiPuImg();
        Show();
    }

    // "已解锁菜品: 3/10" over the list: how far the line's recipe book is open.
    private static string UnlockedLine(ProduceInfo line)
    {
        var all = new List<CellDataInfo>();
        line.GetCaiPuList(all);
        // The index is capped at the list's size, so an index of 12 with 10 dishes reads 10/10.
        return LgManager.GetKeyValue(UnlockedDishesTextId, $"{Math.Min(line.UnLockCaiPuIndex, all.Count)}/{all.Count}");
    }

    private const int UnlockedDishesTextId = 1170;

    /// <summary>The unlocked dishes, then the next one as locked with the level that unlocks it.</summary>
    public void UpdateList(bool isreset)
    {
        records.Clear();
        if (curShowProduceInfo is { } line)
        {
            var all = new List<CellDataInfo>();
            line.GetCaiPuList(all);
            int d = line.UnLockCaiPuIndex;
            // Stops at the shorter of the unlock index and the list, so an index past the end
            // lists all dishes and adds no next one.
            for (int i = 0; i < d && i < all.Count; i++)
            {
                var dish = (CaiCellInfo)all[i];
                // Zero marks the dish as unlocked for OnUpdateCellInfo.
                dish.UnlockLvl = 0;
                records.Add(dish);
            }
            if (d < all.Count && d >= 0)
            {
                var next = (CaiCellInfo)all[d];
                // Each step costs ten levels: with three dishes unlocked, the fourth has index 3
                // and needs level 30.
                next.UnlockLvl = 10 * d;
                records.Add(next);
            }
        }
        scroViewList.UpdateShow(records, isreset);
        destitleText.Text = curShowProduceInfo is { } shown ? UnlockedLine(shown) : "";
    }

    public void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var dish = (CaiCellInfo)dataInfo;
        bool locked = dish.UnlockLvl > 0;
        cell.Get<Label>("name").Text = dish.GetName();
        cell.Get<Label>("des").Text = dish.GetDes();
        var lockText = cell.Get<Label>("lock");
        lockText.Visible = locked;
        lockText.Text = locked ? string.Format(LgManager.GetLgById(389), curShowProduceInfo?.GetName() ?? "", dish.UnlockLvl) : "";
        cell.Get<Panel>("geticon").Visible = !locked;
        // The button appears once the line's level reaches the dish's: for a dish at level 30, a
        // line at 29 shows just the lock text, and at 30 both.
        cell.Get<Button>("ublockcaipu").Visible = locked && curShowProduceInfo is { } line && line.GetProduceLvl() >= dish.UnlockLvl;
    }

    /// <summary>Button 1 unlocks the next dish (free once the level allows it).</summary>
    public void ProduceClickEvent(CaiCellInfo cell, int type)
    {
        // Stored before the type is checked, so ChosenDish follows other kinds of click too.
        curdateinfo = cell;
        if (type != 1 || curShowProduceInfo is null) return;
        // The action receives the line, not the clicked dish; the rebuild then reads the line's
        // unlock index afresh.
        CanTeenActions.UnLockCaiPu(curShowProduceInfo);
        UpdateList(false);
    }

    public void OpenCaiPuImg()
    {
        // Without a line, or with a type outside the table, the source is empty and the layer
        // opens with its frame but no picture.
        caipuicon.Source = curShowProduceInfo is { } line ? GetCaiPuImg((int)line.GetProduceType()) : "";
        // An image without a picture would draw a plain block.
        caipuicon.Visible = caipuicon.Source.Length > 0;
        caipiimgNode.Visible = true;
    }

    public void CloseCaiPuImg() => caipiimgNode.Visible = false;

    /// <summary>The picture resource of a cuisine; empty for a value outside the eight lines.</summary>
    public static string GetCaiPuImg(int type) => type >= 0 && type < CaiXiImg.Length ? CaiXiImg[type] : "";

    /// <summary>The dish chosen last.</summary>
    public CaiCellInfo? ChosenDish => curdateinfo;

    public void BackClick() => Hide();
}
