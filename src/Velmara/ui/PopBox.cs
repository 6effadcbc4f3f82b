using System.Globalization;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The one shared modal dialog: title, message, up to three buttons, optional money line,
/// close button and number chooser (slider plus input field), and the bankruptcy button.
/// </summary>
public sealed class PopBox : UIScreen
{
    private const float BoxW = 960, BoxH = 1040;
    private PopBoxInfo popBoxInfo = new("");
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

    /// <summary>The picture over the box's top-left corner shown for the current question.</summary>
    public string PictureName => picture.Source;

    public PopBox() : base("PopBox") { }

    /// <summary>The record currently shown (a copy).</summary>
    public PopBoxInfo Info => popBoxInfo;

    public override bool ClosesOnEscape => true;

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        var box = UiKit.Panel(Root, "box", (1080 - BoxW) / 2, (1920 - BoxH) / 2, BoxW, BoxH, UiKit.Cell);
        UiKit.StyleDialog(box);
        titletext = UiKit.Label(box, "title", 100, 20, BoxW - 200, 90, "", UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        destext = UiKit.Label(box, "des", 50, 130, BoxW - 100, 520, "", UiKit.BodySize, UiKit.White, HorizontalAlign.Center, VerticalAlign.Middle, wrap: true);
        moneyText = UiKit.Label(box, "money", 50, 660, BoxW - 100, 60, "", UiKit.SmallSize, UiKit.Gold, HorizontalAlign.Center);
        numNode = UiKit.Panel(box, "num", 50, 730, BoxW - 100, 110);
        numslider = numNode.Add(new Slider("slider") { Rect = new RectF(0, 25, 600, 60), WholeNumbers = true });
        numslider.ValueChanged += v => OnSliderValueChange((float)v);
        inputfield = numNode.Add(new InputField("input") { Rect = new RectF(630, 15, 230, 80), ContentType = InputContentType.Integer, CharacterLimit = 18 });
        inputfield.TextLabel.FontSize = UiKit.BodySize;
        inputfield.Background = UiKit.Bg;
        inputfield.EndEdit += _ => EndInputNumEvent();
        for (int i = 0; i < PopBoxInfo.btnSize; i++)
        {
            int index = i;
            funcBtn[i] = UiKit.Button(box, "btn" + i, 0, BoxH - 6 * UiKit.Grid - 100, 260, 100, "", () => BtnClickEvent(index), accent: i == 0);
        }
        // The header picture sits on the box's top-left corner, clear of the centred title and the close button.
        picture = Widgets.Pictures.Corner(Root, box, "");
        closebtn = UiKit.Button(box, "close", BoxW - UiKit.Padding - 80, UiKit.Padding, 80, 80, "×", () => BtnClickEvent(-1), UiKit.TitleSize);
        pochan = UiKit.Button(Root, "pochan", (1080 - 400) / 2, (1920 + BoxH) / 2 + 30, 400, 100, Text.LgManager.GetLgById(94), PoChanClick);
        pochan.Colors = UiKit.DangerColors;
    }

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
            b.Rect = new RectF(x, BoxH - 6 * UiKit.Grid - 100, w, 100);
            x += w + gap;
        }
    }

    /// <summary>Writes the hospital's current money into the money line.</summary>
    public void UpdateMoney()
    {
        var money = Core.Game.Instance?.GameDataManager.HosptialMoney ?? 0;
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

    public void PoChanClick() => Core.Game.Instance?.PoChanUI.Show();

    /// <summary>Test and script access: the slider and the input field of the chooser.</summary>
    public Slider Slider => numslider;
    public InputField NumInput => inputfield;
}
