using Velmara.Text;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The name dialog: a text field, a random-name button, confirm and cancel; names come back cleaned.</summary>
public sealed class InputUI : UIScreen
{
    /// <summary>The longest name the field takes.</summary>
    public const int NameLimit = 12;

    /// <summary>English names take more letters than Chinese ones take characters.</summary>
    public const int EnglishNameLimit = 20;

    private Label titleText = null!;
    private Label contextText = null!;
    private InputField inputfield = null!;
    private string oldStr = "";

    public InputUI() : base("InputUI") { }

    /// <summary>The caller's callback, set right after <see cref="Show(string)"/>.</summary>
    public InputInfoBoxDelegate? clickEvent { get; set; }

    public override bool ClosesOnEscape => true;

    public string FieldText => inputfield.Text;

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        var box = UiKit.Panel(Root, "box", 90, 560, 900, 780, UiKit.Cell);
        UiKit.StyleDialog(box);
        titleText = UiKit.Label(box, "title", 40, 20, 820, 90, "", UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        contextText = UiKit.Label(box, "context", 40, 120, 820, 150, "", UiKit.BodySize, UiKit.Context, HorizontalAlign.Center, wrap: true);
        inputfield = box.Add(new InputField("inputfield") { Rect = new RectF(8 * UiKit.Grid, 312, 596, 110), CharacterLimit = LgManager.Language == GameLanguage.English ? EnglishNameLimit : NameLimit });
        inputfield.Background = UiKit.Bg;
        inputfield.BorderColor = UiKit.Grey;
        inputfield.TextLabel.FontSize = 44;
        inputfield.EndEdit += _ => { };
        UiKit.Button(box, "random", 900 - 8 * UiKit.Grid - 160, 312, 160, 110, LgManager.GetLgById(199), RandomName, UiKit.TitleSize);
        UiKit.Button(box, "btn0", 12 * UiKit.Grid, 560, 322, 110, LgManager.GetLgById(34), () => BtnClickEvent(0), accent: true);
        UiKit.Button(box, "btn1", 12 * UiKit.Grid + 322 + 8 * UiKit.Grid, 560, 322, 110, LgManager.GetLgById(35), () => BtnClickEvent(1));
        Velmara.UI.Widgets.Pictures.Corner(Root, box, "bar/edit");
    }

    /// <summary>Opens the dialog with a preset text; the caller then sets <see cref="clickEvent"/>.</summary>
    public void Show(string defaultStr)
    {
        oldStr = defaultStr;
        titleText.Text = LgManager.GetLgById(157);
        contextText.Text = LgManager.GetLgById(158);
        clickEvent = null;
        inputfield.SetTextWithoutNotify(defaultStr);
        Show();
        Root.Root?.SetFocus(inputfield);
    }

    public override void Hide()
    {
        base.Hide();
        clickEvent = null;
    }

    public override void OnEscape() => BtnClickEvent(1);

    public void BtnClickEvent(int nType)
    {
        if (nType == 0 && inputfield.Text.Length == 0)
        {
            // A hospital needs a name: say so and keep the dialog, with the field ready for typing.
            Game.Instance?.LogTextUI.Show(LgManager.GetLgByKey(LgKey.NameEmpty), LogType.LogType_error);
            Root.Root?.SetFocus(inputfield);
            return;
        }
        var name = GetNewStr(inputfield.Text);
        int index = name == oldStr ? 1 : nType;
        if (clickEvent is not { } cb || !cb(index, name)) Hide();
    }

    /// <summary>The random-name button: a made-up hospital name; the field keeps the focus for editing it.</summary>
    public void RandomName()
    {
        inputfield.Text = LgManager.RandomStudioName();
        Root.Root?.SetFocus(inputfield);
    }

    /// <summary>Quotes, ampersands and angle brackets become "？", then sensitive words are masked with stars.</summary>
    public static string GetNewStr(string inputStr)
    {
        var chars = inputStr.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (chars[i] is '\'' or '"' or '&' or '<' or '>') chars[i] = '？';
        WordFilter.filter(new string(chars), out var result, 2, false, false, "*");
        return result;
    }
}
