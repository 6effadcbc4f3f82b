using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The bankruptcy notice: ends the game (back to the title screen) or returns to the payroll box.</summary>
public sealed class PoChanUI : UIScreen
{
    private const float BoxW = 960, BoxH = 1000;
    private Label titleText = null!;
    private Label contextText = null!;

    public PoChanUI() : base("PoChanUI") { }

    public override bool ClosesOnEscape => true;

    protected override void Build()
    {
        UiKit.Backdrop(Root);
        var box = UiKit.Panel(Root, "box", (1080 - BoxW) / 2, (1920 - BoxH) / 2, BoxW, BoxH, UiKit.Cell);
        UiKit.StyleDialog(box).BorderColor = UiKit.Red;
        titleText = UiKit.Label(box, "title", 60, 30, BoxW - 120, 90, "", UiKit.TitleSize, UiKit.Red, HorizontalAlign.Center);
        contextText = UiKit.Label(box, "context", 50, 140, BoxW - 100, 640, "", UiKit.BodySize, UiKit.White,
            HorizontalAlign.Left, VerticalAlign.Middle, wrap: true);
        var quit = UiKit.Button(box, "btn0", 8 * UiKit.Grid, BoxH - 8 * UiKit.Grid - 110, 400, 110, LgManager.GetLgById(153), PoChangClick);
        quit.Colors = UiKit.DangerColors;
        UiKit.Button(box, "btn1", BoxW - 8 * UiKit.Grid - 400, BoxH - 8 * UiKit.Grid - 110, 400, 110, LgManager.GetLgById(154), CloseClick, accent: true);
        Widgets.Pictures.Corner(Root, box, "dialog/bankrupt");
    }

    /// <summary>Announces the bankruptcy of the running hospital on today's date.</summary>
    public override void Show()
    {
        var data = Game.Instance!.GameDataManager;
        var t = data.GetTimeInfo();
        titleText.Text = LgManager.GetLgById(151);
        contextText.Text = string.Format(LgManager.GetLgById(152), data.GetHosptailName(), t.year, t.month, t.day)
            + GlobaleData.GetQQString() + " >o<";
        base.Show();
    }

    /// <summary>The first button: the game ends and the title screen comes back.</summary>
    public void PoChangClick() => Game.Instance!.BackToMainUI();

    /// <summary>The second button: back to the payroll box.</summary>
    public void CloseClick() => Hide();

    public override void OnEscape() => CloseClick();
}
