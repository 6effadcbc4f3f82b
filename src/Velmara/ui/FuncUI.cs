using Velmara.Core;
using Velmara.Text;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The hospital screen, the main screen of a running game: the top bar (date, weekday, pause state,
/// name, level, money, prestige, speed, assistant days, one-click trainings), the department list
/// and the buttons to every other screen.
/// </summary>
public sealed partial class FuncUI : UIScreen
{
    private Label timeText = null!;
    private Label weekText = null!;
    private Label pauseText = null!;
    private Label pauseTip = null!;
    private Label nameText = null!;
    private Label levelText = null!;
    private Label moneyText = null!;
    private Label prestigeText = null!;
    private Label speedText = null!;
    private Label zsdayText = null!;
    private Label yjpxText = null!;
    private Button runBtn = null!;
    private Button signBtn = null!;
    private readonly Button[] topRow = new Button[6];
    private readonly Button[] bottomRow = new Button[6];
    private int pauseIndex;

    // The button bar on the spacing grid: two rows of six, closed up where a button is hidden.
    private const float BarMargin = 2 * UiKit.Grid, BarGap = 2 * UiKit.Grid;

    public FuncUI() : base("FuncUI") { }

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        var top = UiKit.Panel(Root, "top", 0, 0, 1080, 686);
        timeText = UiKit.Label(top, "time", 30, 20, 760, 60, "", 36);
        weekText = UiKit.Label(top, "week", 790, 20, 260, 60, "", 36, align: HorizontalAlign.Right);
        pauseText = UiKit.Label(top, "pause", 30, 85, 420, 50, "", UiKit.SmallSize, UiKit.RedText);
        pauseTip = UiKit.Label(top, "pausetip", 450, 85, 600, 50, LgManager.GetLgById(238), UiKit.SmallSize, UiKit.RedText, HorizontalAlign.Right);
        BuildHeader(top);
        BuildFigureCards(top);
        BuildDepartmentList();
        BuildButtons();
        AddButtonPictures();
    }

    private void BuildButtons()
    {
        var bar = UiKit.Panel(Root, "buttons", 0, 1640, 1080, 280, UiKit.Cell);
        (string name, int text, Action click)[] row1 =
        {
            ("signin", 193, SignInClick), ("speedbtn", 194, SpeedClick), ("rating", 173, RatingClick),
            ("publicity", 190, PublicityClick), ("more", 191, MoreClick), ("stocks", 192, StocksClick),
        };
        (string name, int text, Action click)[] row2 =
        {
            ("settings", 4, SettingsClick), ("save", 103, SaveClick), ("load", 104, LoadClick),
            ("assistant", 237, AssistantClick), ("yijian", 195, YiJianClick), ("run", 188, RunClick),
        };
        for (int i = 0; i < 6; i++)
        {
            var b1 = UiKit.Button(bar, row1[i].name, 0, 24, 165, 108, LgManager.GetLgById(row1[i].text), row1[i].click, UiKit.SmallSize);
            var b2 = UiKit.Button(bar, row2[i].name, 0, 148, 165, 108, LgManager.GetLgById(row2[i].text), row2[i].click, UiKit.SmallSize, accent: row2[i].name == "run");
            topRow[i] = b1;
            bottomRow[i] = b2;
            if (row1[i].name == "signin") signBtn = b1;
            if (row2[i].name == "run") runBtn = b2;
        }
        UiKit.SpreadRow(topRow, BarMargin, 1080 - 2 * BarMargin, BarGap);
        UiKit.SpreadRow(bottomRow, BarMargin, 1080 - 2 * BarMargin, BarGap);
    }

    public override void Show()
    {
        base.Show();
        UpdateKeShiList();
    }

    // Rebuilt in another language while a game runs: every value again.
    protected override void OnRebuilt()
    {
        UpdateTime();
        UpdateKeShiList();
    }

    /// <summary>Date, weekday and pause state; then the top bar and the sign-in button.</summary>
    public void UpdateTime()
    {
        var game = Game;
        var t = game.GameDataManager.GetTimeInfo();
        timeText.Text = string.Format(LgManager.GetLgById(7), t.year, t.month, t.day, t.totalDay);
        weekText.Text = LgManager.GetWeekName(t.weekDay);
        bool paused = game.TurnBased.IsPause;
        pauseText.Visible = paused;
        pauseTip.Visible = paused;
        if (paused)
        {
            pauseIndex = (pauseIndex + 1) % 4;
            pauseText.Text = LgManager.GetPauseStr(pauseIndex);
        }
        var colour = paused ? UiKit.RedText : UiKit.Of(UIColor.UIColor_baise);
        timeText.Color = colour;
        weekText.Color = colour;
        pauseText.Color = colour;
        runBtn.Text = LgManager.GetLgById(paused ? 188 : 189);
        UpdateHotleInfo();
        UpdateSignBtn();
    }

    // The level, speed, assistant days (-1 while closed) and training count the cards last showed.
    private (int level, int speed, long assistantDays, long trainings)? cardsShown;

    /// <summary>The top bar's values.</summary>
    public void UpdateHotleInfo()
    {
        var data = Game.GameDataManager;
        var h = data.HospitalInfo();
        nameText.Text = data.GetHosptailName();
        UpdateMoney();
        UpdateShengWang();
        // Called several times a day: the cards' texts are built again only when their figures changed.
        var figures = (h.level, h.GetSpeed(), h.IsOpenZHuSHou() ? h.GetZhuShouDay() : -1, h.GetYiJianPeiXunCount());
        if (cardsShown != figures)
        {
            cardsShown = figures;
            levelText.Text = string.Format(LgManager.GetLgById(46), LgManager.GetLgById(21), LgManager.GetHospitalLvlStr(h.level));
            speedText.Text = string.Format("x{0}", h.GetSpeed());
            zsdayText.Text = h.IsOpenZHuSHou() ? string.Format(LgManager.GetLgById(66), h.GetZhuShouDay()) : "";
            yjpxText.Text = h.level >= 1 ? string.Format(LgManager.GetLgById(504), h.GetYiJianPeiXunCount()) : "";
        }
        UpdateHeaderPictures(h.level);
    }

    public void UpdateMoney()
    {
        var data = Game.GameDataManager;
        UiKit.SetFlashing(moneyText, string.Format(LgManager.GetLgById(46), LgManager.GetLgById(19), GlobaleData.MoneySplit(data.HosptialMoney)));
    }

    public void UpdateShengWang()
    {
        var data = Game.GameDataManager;
        UiKit.SetFlashing(prestigeText, LgManager.GetKeyValue(112, data.Prestige()));
    }

    /// <summary>Hidden for the first 29 days; afterwards shown until today's sign-in is done.</summary>
    public void UpdateSignBtn()
    {
        var game = Game;
        signBtn.Visible = game.GameDataManager.Day >= 30 && !game.GameDataManager.HospitalInfo().IsSign();
        // The row closes up over a hidden sign-in button instead of leaving its slot empty.
        UiKit.SpreadRow(topRow, BarMargin, 1080 - 2 * BarMargin, BarGap);
        LayOutButtonPictures();
    }

    /// <summary>The run/pause button.</summary>
    public void RunClick()
    {
        var clock = Game.TurnBased;
        clock.IsPause = !clock.IsPause;
    }
}
