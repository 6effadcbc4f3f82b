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

    private const float BoxW = 1000, TitleH = 88, SlotH = 96, ColumnsY = UiKit.Padding + TitleH + UiKit.Gap, ButtonH = 112, MoneyH = 56;
    private static readonly int[] BtnText = { 91, 92, 268 };
    private PopBoxInfo popBoxInfo = new("");
    private Panel box = null!;
    private Panel rule = null!;
    private Image picture = null!;
    private Vector2F pictureOffset;
    private ITextMeasurer measurer = TextEstimate.Instance;
    private int fittedKey;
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
        Root.Add(new MeasureHook(Measured));
        UiKit.Backdrop(Root);
        box = UiKit.Panel(Root, "box", (1080 - BoxW) / 2, 0, BoxW, 0, UiKit.Cell);
        UiKit.StyleDialog(box);
        titletext = UiKit.Label(box, "title", 100, UiKit.Padding, BoxW - 200, TitleH, "", UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        leftlistnode = BuildColumn(box, "leftlistnode", 30);
        rightlistnode = BuildColumn(box, "rightlistnode", BoxW / 2 + 10);
        rule = UiKit.Panel(box, "rule", 4 * UiKit.Grid, 0, BoxW - 8 * UiKit.Grid, 2, UiKit.Grey);
        resultstrText = UiKit.Label(box, "result", 6 * UiKit.Grid, 0, BoxW - 12 * UiKit.Grid, 0, "", 38, UiKit.White, HorizontalAlign.Center, wrap: true);
        moneyText = UiKit.Label(box, "money", 6 * UiKit.Grid, 0, BoxW - 12 * UiKit.Grid, MoneyH, "", UiKit.BodySize, UiKit.Gold, HorizontalAlign.Center);
        float w = 280, gap = 4 * UiKit.Grid, x = (BoxW - 3 * w - 2 * gap) / 2;
        for (int i = 0; i < funcBtn.Length; i++)
        {
            int index = i;
            funcBtn[i] = UiKit.Button(box, "btn" + i, x + i * (w + gap), 0, w, ButtonH,
                LgManager.GetLgById(BtnText[i]), () => BtnClickEvent(index), UiKit.BodySize, accent: i == 0);
        }
        picture = Widgets.Pictures.Corner(Root, box, "dialog/payroll");
        pictureOffset = new Vector2F(picture.Rect.X - box.Rect.X, picture.Rect.Y - box.Rect.Y);
        pochan = UiKit.Button(Root, "pochan", (1080 - 400) / 2, 0, 400, 110, LgManager.GetLgById(94), PoChanClick);
        pochan.Colors = UiKit.DangerColors;
        Fit();
    }

    // Each frame the box is drawn: sized again when the lines, the sums or the font changed.
    private void Measured(ITextMeasurer m)
    {
        measurer = m;
        if (FitKey() != fittedKey) Fit();
    }

    private int FitKey() => HashCode.Combine(measurer, resultstrText.Text, moneyText.Visible, Rows());

    // The longer column decides how far down the slots reach.
    private int Rows()
    {
        int rows = 0;
        foreach (var col in new[] { leftlistnode, rightlistnode })
            for (int i = 0; i < SlotCount; i++)
                if (col.Children[i].Visible) rows = Math.Max(rows, i + 1);
        return rows;
    }

    /// <summary>
    /// Sizes the box to what it shows, top to bottom on the spacing grid: title, the slots of the longer
    /// column, the rule, the sums (measured and broken into lines as the label sets them), the money line
    /// and the buttons; centred on the canvas, the picture on its corner, the bankruptcy button under it.
    /// </summary>
    private void Fit()
    {
        fittedKey = FitKey();
        int rows = Rows();
        float columnsH = rows > 0 ? rows * (SlotH + UiKit.Grid) - UiKit.Grid : 0;
        leftlistnode.Rect = leftlistnode.Rect with { Height = columnsH };
        rightlistnode.Rect = rightlistnode.Rect with { Height = columnsH };
        float y = ColumnsY + columnsH + UiKit.Gap;
        rule.Rect = rule.Rect with { Y = y };
        y = MathF.Ceiling((rule.Rect.Bottom + UiKit.Gap) / UiKit.Grid) * UiKit.Grid;
        resultstrText.Rect = resultstrText.Rect with { Y = y, Height = 1000 };
        float resultH = MathF.Ceiling(resultstrText.GetLayout(measurer).Height / UiKit.Grid) * UiKit.Grid;
        resultstrText.Rect = resultstrText.Rect with { Height = resultH };
        y += resultH;
        if (moneyText.Visible)
        {
            moneyText.Rect = moneyText.Rect with { Y = y + UiKit.Gap };
            y = moneyText.Rect.Bottom;
        }
        y += 4 * UiKit.Grid;
        foreach (var b in funcBtn) b.Rect = b.Rect with { Y = y };
        float boxH = MathF.Ceiling((y + ButtonH + 6 * UiKit.Grid) / (2 * UiKit.Grid)) * 2 * UiKit.Grid;
        box.Rect = new RectF((1080 - BoxW) / 2, (1920 - boxH) / 2, BoxW, boxH);
        picture.Rect = picture.Rect with { X = box.Rect.X + pictureOffset.X, Y = box.Rect.Y + pictureOffset.Y };
        pochan.Rect = pochan.Rect with { Y = box.Rect.Bottom + 4 * UiKit.Grid };
    }

    /// <summary>The box's height as sized for what it shows now.</summary>
    public float BoxHeight => box.Rect.Height;

    // A column of six slots, each a caption over its amount.
    private static Panel BuildColumn(Panel box, string name, float x)
    {
        const float w = BoxW / 2 - 40, h = SlotH;
        var col = UiKit.Panel(box, name, x, ColumnsY, w, SlotCount * (h + 8) - 8);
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
        Fit();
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
        var money = Game.GameDataManager.HosptialMoney;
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
    public void PoChanClick() => Game.PoChanUI.Show();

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
