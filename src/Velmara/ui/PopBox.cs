using System.Globalization;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The one shared modal dialog: title, message, up to three buttons, optional money line,
/// close button and number chooser (slider plus input field), and the bankruptcy button.
/// </summary>
public sealed class PopBox : UIScreen
{
    private const float BoxW = 960;
    // The box grows with its message between these heights; a longer message is set smaller to fit.
    public const float MinBoxH = 480, MaxBoxH = 1280;
    private const float TitleY = UiKit.Padding, TitleH = 88, TextX = 6 * UiKit.Grid, ButtonH = 100, NumH = 112, MoneyH = 56;
    private PopBoxInfo popBoxInfo = new("");
    private Panel box = null!;
    private Label titletext = null!;
    private Label destext = null!;
    private Label moneyText = null!;
    private Panel numNode = null!;
    private InputField inputfield = null!;
    private Slider numslider = null!;
    private readonly Button[] funcBtn = new Button[PopBoxInfo.btnSize];
    private Button pochan = null!;
    private Button closebtn = null!;
    private Image picture = null!;
    private Vector2F pictureOffset;
    private ITextMeasurer measurer = TextEstimate.Instance;
    private int fittedKey;

    /// <summary>The picture over the box's top-left corner shown for the current question.</summary>
    public string PictureName => picture.Source;

    public PopBox() : base("PopBox") { }

    /// <summary>The record currently shown (a copy).</summary>
    public PopBoxInfo Info => popBoxInfo;

    public override bool ClosesOnEscape => true;

    protected override void Build()
    {
        Root.Add(new MeasureHook(Measured));
        UiKit.Backdrop(Root);
        box = UiKit.Panel(Root, "box", (1080 - BoxW) / 2, (1920 - MinBoxH) / 2, BoxW, MinBoxH, UiKit.Cell);
        UiKit.StyleDialog(box);
        titletext = UiKit.Label(box, "title", 100, TitleY, BoxW - 200, TitleH, "", UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        destext = UiKit.Label(box, "des", TextX, TitleY + TitleH + UiKit.Gap, BoxW - 2 * TextX, 0, "", UiKit.BodySize, UiKit.White, HorizontalAlign.Center, VerticalAlign.Middle, wrap: true);
        destext.MinFontSize = UiKit.SmallSize;
        moneyText = UiKit.Label(box, "money", TextX, 0, BoxW - 2 * TextX, MoneyH, "", UiKit.SmallSize, UiKit.Gold, HorizontalAlign.Center);
        numNode = UiKit.Panel(box, "num", TextX, 0, BoxW - 2 * TextX, NumH);
        numslider = numNode.Add(new Slider("slider") { Rect = new RectF(0, 26, 600, 60), WholeNumbers = true });
        numslider.ValueChanged += v => OnSliderValueChange((float)v);
        inputfield = numNode.Add(new InputField("input") { Rect = new RectF(630, 16, 234, 80), ContentType = InputContentType.Integer, CharacterLimit = 18 });
        inputfield.TextLabel.FontSize = UiKit.BodySize;
        inputfield.Background = UiKit.Bg;
        inputfield.EndEdit += _ => EndInputNumEvent();
        for (int i = 0; i < PopBoxInfo.btnSize; i++)
        {
            int index = i;
            funcBtn[i] = UiKit.Button(box, "btn" + i, 0, 0, 260, ButtonH, "", () => BtnClickEvent(index), accent: i == 0);
        }
        // The header picture sits on the box's top-left corner, clear of the centred title and the close button.
        picture = Widgets.Pictures.Corner(Root, box, "");
        pictureOffset = new Vector2F(picture.Rect.X - box.Rect.X, picture.Rect.Y - box.Rect.Y);
        closebtn = UiKit.Button(box, "close", BoxW - UiKit.Padding - 80, UiKit.Padding, 80, 80, "×", () => BtnClickEvent(-1), UiKit.TitleSize);
        pochan = UiKit.Button(Root, "pochan", (1080 - 400) / 2, 0, 400, 100, Text.LgManager.GetLgById(94), PoChanClick);
        pochan.Colors = UiKit.DangerColors;
    }

    // Each frame the box is drawn: sized again when the message, the parts shown or the font changed.
    private void Measured(ITextMeasurer m)
    {
        measurer = m;
        if (FitKey() != fittedKey) Fit();
    }

    private int FitKey()
    {
        int shown = 0;
        foreach (var b in funcBtn) shown = shown * 2 + (b.Visible ? 1 : 0);
        return HashCode.Combine(measurer, destext.Text, moneyText.Visible, numNode.Visible, shown);
    }

    /// <summary>
    /// Sizes the box to what it shows, top to bottom on the spacing grid: title, message (measured and
    /// broken into lines as the label sets it), money line, number chooser, buttons. The box stays
    /// centred on the canvas, the picture on its corner and the bankruptcy button under it.
    /// </summary>
    private void Fit()
    {
        fittedKey = FitKey();
        bool buttons = funcBtn.Any(b => b.Visible);
        float below = (moneyText.Visible ? UiKit.Gap + MoneyH : 0) + (numNode.Visible ? UiKit.Gap + NumH : 0)
            + (buttons ? 4 * UiKit.Grid + ButtonH : 0) + 6 * UiKit.Grid;
        float textY = destext.Rect.Y, roomMax = MaxBoxH - textY - below, roomMin = MinBoxH - textY - below;
        destext.Rect = destext.Rect with { Height = roomMax };
        float textH = MathF.Ceiling(destext.GetLayout(measurer).Height / UiKit.Grid) * UiKit.Grid;
        // A short message keeps the least height and sits in the middle of the room the box has.
        float desH = Math.Clamp(textH, Math.Max(0, roomMin), roomMax);
        desH = MathF.Ceiling((textY + desH + below) / (2 * UiKit.Grid)) * 2 * UiKit.Grid - textY - below;
        destext.Rect = destext.Rect with { Height = desH };
        float y = textY + desH;
        if (moneyText.Visible)
        {
            moneyText.Rect = moneyText.Rect with { Y = y + UiKit.Gap };
            y = moneyText.Rect.Bottom;
        }
        if (numNode.Visible)
        {
            numNode.Rect = numNode.Rect with { Y = y + UiKit.Gap };
            y = numNode.Rect.Bottom;
        }
        if (buttons) y += 4 * UiKit.Grid;
        foreach (var b in funcBtn) b.Rect = b.Rect with { Y = y };
        if (buttons) y += ButtonH;
        float boxH = y + 6 * UiKit.Grid;
        box.Rect = new RectF((1080 - BoxW) / 2, (1920 - boxH) / 2, BoxW, boxH);
        picture.Rect = picture.Rect with { X = box.Rect.X + pictureOffset.X, Y = box.Rect.Y + pictureOffset.Y };
        pochan.Rect = pochan.Rect with { Y = box.Rect.Bottom + 4 * UiKit.Grid };
    }

    /// <summary>The box's height as sized for what it shows now.</summary>
    public float BoxHeight => box.Rect.Height;

    /// <summary>Fills the box from a record and opens it in front.</summary>
    public void Show(PopBoxInfo info)
    {
        if (string.IsNullOrEmpty(info.title)) info.title = Text.LgManager.GetLgById(64);
        popBoxInfo = info.Copy();
        titletext.Text = popBoxInfo.title;
        picture.Source = string.IsNullOrEmpty(popBoxInfo.picture) ? DefaultPicture : popBoxInfo.picture;
        destext.Text = popBoxInfo.des;
        LayoutButtons();
        moneyText.Visible = popBoxInfo.isShowMoney;
        if (popBoxInfo.isShowMoney) UpdateMoney();
        closebtn.Visible = popBoxInfo.isShowClose;
        numNode.Visible = popBoxInfo.IsShowNumBtn;
        if (popBoxInfo.IsShowNumBtn)
        {
            // Filling the box is not a choice of the player: the range and value change silently,
            // or the slider would clamp the last box's number into this record and report it.
            numslider.SetRange(popBoxInfo.minNum, Math.Max(popBoxInfo.minNum, popBoxInfo.maxNum), notify: false);
            numslider.SetValueWithoutNotify(popBoxInfo.curNum);
            UpdateNum();
        }
        pochan.Visible = false;
        Fit();
        Show();
    }

    public const string DefaultPicture = "dialog/notice";

    private void LayoutButtons()
    {
        var shown = new List<Button>();
        for (int i = 0; i < PopBoxInfo.btnSize; i++)
        {
            var caption = popBoxInfo.btnTitle[i];
            funcBtn[i].Visible = !string.IsNullOrEmpty(caption);
            funcBtn[i].Text = caption;
            if (funcBtn[i].Visible) shown.Add(funcBtn[i]);
        }
        float w = shown.Count <= 2 ? 340 : 272, gap = 4 * UiKit.Grid;
        float total = shown.Count * w + Math.Max(0, shown.Count - 1) * gap;
        float x = (BoxW - total) / 2;
        foreach (var b in shown)
        {
            b.Rect = b.Rect with { X = x, Width = w };
            x += w + gap;
        }
    }

    /// <summary>Writes the hospital's current money into the money line.</summary>
    public void UpdateMoney()
    {
        var money = Game.GameDataManager.HosptialMoney;
        moneyText.Text = string.Format(Text.LgManager.GetLgById(46), Text.LgManager.GetLgById(19), Core.GlobaleData.MoneySplit(money));
    }

    /// <summary>A button was pressed: the callback decides whether the box stays.</summary>
    public void BtnClickEvent(int nType)
    {
        var cb = popBoxInfo.onClickEvent;
        if (cb is null || !cb(nType)) Hide();
    }

    /// <summary>A notice offering only its close button is closed by Enter too.</summary>
    public override bool ClosesOnEnter => closebtn.Visible && funcBtn.All(b => !b.Visible);

    public override void OnEscape()
    {
        // Esc acts as the close button, and only where the box offers one.
        if (closebtn.Visible) BtnClickEvent(-1);
    }

    /// <summary>Replaces the message in the record and on screen.</summary>
    public void UpdateDes(string strDes)
    {
        popBoxInfo.des = strDes;
        destext.Text = strDes;
        Fit();
    }

    public void UpdateNum() => inputfield.SetTextWithoutNotify(popBoxInfo.curNum.ToString(CultureInfo.InvariantCulture));

    public long GetCurNum() => popBoxInfo.curNum;

    /// <summary>The typed number, clamped, goes through the slider so everything ends on its value.</summary>
    public void EndInputNumEvent()
    {
        var text = inputfield.Text;
        long v = 0;
        if (text.Length > 0 && !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v))
            v = text.TrimStart().StartsWith('-') ? 0 : popBoxInfo.maxNum;
        if (v < 0) v = 0;
        if (v > popBoxInfo.maxNum) v = popBoxInfo.maxNum;
        inputfield.SetTextWithoutNotify(v.ToString(CultureInfo.InvariantCulture));
        numslider.SetValueWithoutNotify(v);
        OnSliderValueChange((float)numslider.Value);
    }

    public void OnSliderValueChange(float value)
    {
        popBoxInfo.curNum = (long)value;
        UpdateNum();
        popBoxInfo.onNumClickEvent?.Invoke(popBoxInfo.curNum);
    }

    public void ShowPoChan() => pochan.Visible = true;

    public bool IsPoChanShowing => pochan.Visible;

    public void PoChanClick() => Game.PoChanUI.Show();

    /// <summary>Test and script access: the slider and the input field of the chooser.</summary>
    public Slider Slider => numslider;
    public InputField NumInput => inputfield;
}
