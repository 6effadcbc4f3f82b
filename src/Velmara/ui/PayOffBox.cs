using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The month-end payroll box: the month's income (left) and costs (right), the after-tax profit and
/// the amount to pay, the money line, the buttons pay / details / video sponsorship and, after a
/// refused payment, the bankruptcy button.
/// </summary>
public sealed class PayOffBox : UIScreen
{
    /// <summary>Line slots of each column.</summary>
    public const int SlotCount = 6;

    private const float BoxW = 1000, BoxH = 1280;
    private static readonly int[] BtnText = { 91, 92, 268 };
    private PopBoxInfo popBoxInfo = new("");
    private Label titletext = null!;
    private Label moneyText = null!;
    private Label resultstrText = null!;
    private Panel leftlistnode = null!;
    private Panel rightlistnode = null!;
    private readonly Button[] funcBtn = new Button[3];
    private Button pochan = null!;

    public PayOffBox() : base("PayOffBox") { }

    /// <summary>The record of the payroll shown now (a copy).</summary>
    public PopBoxInfo Info => popBoxInfo;

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        var box = UiKit.Panel(Root, "box", (1080 - BoxW) / 2, (1920 - BoxH) / 2 - 60, BoxW, BoxH, UiKit.Cell);
        UiKit.StyleDialog(box);
        titletext = UiKit.Label(box, "title", 100, 20, BoxW - 200, 90, "", UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        leftlistnode = BuildColumn(box, "leftlistnode", 30);
        rightlistnode = BuildColumn(box, "rightlistnode", BoxW / 2 + 10);
        UiKit.Panel(box, "rule", 4 * UiKit.Grid, 765, BoxW - 8 * UiKit.Grid, 2, UiKit.Grey);
        resultstrText = UiKit.Label(box, "result", 50, 780, BoxW - 100, 140, "", 38, UiKit.White, HorizontalAlign.Center, wrap: true);
        moneyText = UiKit.Label(box, "money", 50, 935, BoxW - 100, 60, "", UiKit.BodySize, UiKit.Gold, HorizontalAlign.Center);
        float w = 280, gap = 4 * UiKit.Grid, x = (BoxW - 3 * w - 2 * gap) / 2;
        for (int i = 0; i < funcBtn.Length; i++)
        {
            int index = i;
            funcBtn[i] = UiKit.Button(box, "btn" + i, x + i * (w + gap), BoxH - 8 * UiKit.Grid - 110, w, 110,
                LgManager.GetLgById(BtnText[i]), () => BtnClickEvent(index), UiKit.BodySize, accent: i == 0);
        }
        Widgets.Pictures.Corner(Root, box, "dialog/payroll");
        pochan = UiKit.Button(Root, "pochan", (1080 - 400) / 2, box.Rect.Y + BoxH + 40, 400, 110, LgManager.GetLgById(94), PoChanClick);
        pochan.Colors = UiKit.DangerColors;
    }

    // A column of six slots, each a caption over its amount.
    private static Panel BuildColumn(Panel box, string name, float x)
    {
        const float w = BoxW / 2 - 40, h = 96;
        var col = UiKit.Panel(box, name, x, 130, w, SlotCount * (h + 8));
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = UiKit.Panel(col, "slot" + i, 0, i * (h + 8), w, h, UiKit.CellLight);
            slot.CornerRadius = UiKit.Grid + 4;
            UiKit.Label(slot, "title", 18, 0, w - 36, 44, "", UiKit.SmallSize, UiKit.Context);
            UiKit.Label(slot, "value", 18, 42, w - 36, 52, "", 32, UiKit.White, HorizontalAlign.Right);
        }
        return col;
    }

    /// <summary>Opens the box for one payroll; the record's button captions are not used.</summary>
    public void Show(PopBoxInfo info, List<PayCellInfo> leftcelllist, List<PayCellInfo> rightcelllist, string resultstr)
    {
        if (string.IsNullOrEmpty(info.title)) info.title = LgManager.GetLgById(64);
        popBoxInfo = info.Copy();
        titletext.Text = popBoxInfo.title;
        UpdateList(leftlistnode, leftcelllist);
        UpdateList(rightlistnode, rightcelllist);
        resultstrText.Text = resultstr;
        moneyText.Visible = popBoxInfo.isShowMoney;
        if (popBoxInfo.isShowMoney) UpdateMoney();
        pochan.Visible = false;
        Show();
    }

    /// <summary>Fills the six slots of a column; slots without an entry are hidden, entries past the sixth are not shown.</summary>
    public static void UpdateList(Panel rootnode, List<PayCellInfo> celllist)
    {
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = rootnode.Find("slot" + i)!;
            slot.Visible = i < celllist.Count;
            if (!slot.Visible) continue;
            slot.Find<Label>("title")!.Text = celllist[i].strtitle;
            slot.Find<Label>("value")!.Text = celllist[i].strvalue;
        }
    }

    /// <summary>Writes the hospital's current money into the money line.</summary>
    public void UpdateMoney()
    {
        var money = Game.Instance?.GameDataManager.HosptialMoney ?? 0;
        moneyText.Text = string.Format(LgManager.GetLgById(46), LgManager.GetLgById(19), GlobaleData.MoneySplit(money));
    }

    /// <summary>A button was pressed: the payroll's callback decides whether the box stays.</summary>
    public void BtnClickEvent(int nType)
    {
        var cb = popBoxInfo.onClickEvent;
        if (cb is null || !cb(nType)) Hide();
    }

    public void ShowPoChan() => pochan.Visible = true;

    public bool IsPoChanShowing => pochan.Visible;

    /// <summary>The bankruptcy button: the bankruptcy notice opens over the box.</summary>
    public void PoChanClick() => Game.Instance?.PoChanUI.Show();

    /// <summary>Shows or hides the video sponsorship button.</summary>
    public void SetIsZhaZu(bool b)
    {
        funcBtn[2].Visible = b;
        LayoutButtons();
    }

    // The shown buttons sit side by side in the middle of the box.
    private void LayoutButtons()
    {
        var shown = funcBtn.Where(f => f.Visible).ToList();
        float w = 280, gap = 32, x = (BoxW - shown.Count * w - (shown.Count - 1) * gap) / 2;
        foreach (var f in shown)
        {
            f.Rect = f.Rect with { X = x };
            x += w + gap;
        }
    }

    public bool IsZhaZuShowing => funcBtn[2].Visible;
}
