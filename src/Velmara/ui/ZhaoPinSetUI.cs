/*
 * Edits the recruit assistant's settings, which live in the hospital data, and starts recruitment
 * campaigns by hand. Build lays out the controls and wires their handlers; UpdateInfo then copies
 * the stored state into them whenever the screen is shown, a video has paid out or a campaign has
 * started. Flipping a switch writes straight back to the hospital data, so there is no separate
 * save step. Leaving by the title bar or by escape takes the same path, which refreshes the main
 * game view before hiding this one.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The recruit assistant's panel: on or off, the education levels it hires, days bought with a
/// short video, and a recruitment campaign for any open department at a tap.
/// </summary>
public sealed class ZhaoPinSetUI : UIScreen
{
    /// <summary>Assistant days one video buys.</summary>
    public const int AdsDays = 500;

    private const float RowH = 200;
    /// <summary>
    /// One toggle per education level, and the array index is the level's number: the same index
    /// picks the caption, the stored flag read in UpdateInfo and the flag written in TogClick.
    /// </summary>
    private readonly Toggle[] xueliToggles = new Toggle[(int)XueLiType.XueLiType_count];
    private Toggle useToggle = null!;
    private Label dayText = null!;
    private Label moneyText = null!;
    private ScroViewList keshiList = null!;
    private readonly List<CellDataInfo> records = new();

    public ZhaoPinSetUI() : base("ZhaoPinSetUI") { }

    public override bool ClosesOnEscape => true;

    /// <summary>
    /// Goes through BackClick rather than hiding directly, so the refresh there is not skipped.
    /// </summary>
    public override void OnEscape() => BackClick();

    /// <summary>The departments listed now.</summary>
    public IReadOnlyList<CellDataInfo> Records => records;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(479), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "bar/assistant");
        var top = UiKit.Panel(Root, "top", UiKit.Margin, 160, UiKit.CardWidth, 420, UiKit.Cell);
        useToggle = top.Add(new Toggle("use", LgManager.GetLgById(131)) { Rect = new RectF(30, 25, 480, 80) });
        StyleCaption(useToggle, UiKit.BodySize);
        // The event's argument is ignored; the handler reads the new state from the toggle itself.
        useToggle.ValueChanged += _ => IsUseZhuSHouCilck();
        UiKit.Button(top, "ads", 560, 25, 450, 80, string.Format(LgManager.GetLgById(130), AdsDays), PlayAdsClick, UiKit.SmallSize);
        dayText = UiKit.Label(top, "days", 30, 120, 980, 60, "", UiKit.BodySize);
        moneyText = UiKit.Label(top, "money", 30, 185, 980, 60, "", UiKit.BodySize, UiKit.Gold);
        UiKit.Label(top, "xuelititle", 30, 255, 980, 50, LgManager.GetLgById(132), UiKit.SmallSize, UiKit.Context);
        // The row of education toggles sits in the middle of the panel.
        float xueliLeft = (top.Rect.Width - (xueliToggles.Length * 200 - UiKit.Gap)) / 2;
        // Toggles start 200 units apart and each is narrower than that by one gap. The last needs
        // no gap after it, so three toggles, for example, would span 600 less one gap, the width
        // used for centring.
        for (int i = 0; i < xueliToggles.Length; i++)
        {
            // Each handler needs its own copy, because a for loop's variable is shared by the
            // lambdas made in it. Capturing i would leave every toggle reporting the array's
            // length, one past the last valid index.
            int index = i;
            var t = top.Add(new Toggle("xueli" + i, LgManager.GetXueLitName(i)) { Rect = new RectF(xueliLeft + i * 200, 315, 200 - UiKit.Gap, 76) });
            StyleCaption(t, UiKit.BodySize);
            // Set before the handler is attached, so building the screen does not write to the
            // hospital data. UpdateInfo replaces this starting value with the stored one.
            t.IsOn = true;
            t.ValueChanged += _ => TogClick(index);
            xueliToggles[i] = t;
        }
        var scroll = Root.Add(new ScrollView("keshilist") { Rect = new RectF(0, 595, 1080, 1325) });
        keshiList = UiKit.OnGrid(new ScroViewList(scroll, RowH, BuildRow));
        keshiList.onUpdateDelegate = OnUpdateRow;
        keshiList.onClickDelegate = (data, kind) => DateCellClick((KeShiCellInfo)data, kind);
    }

    private static void StyleCaption(Toggle t, float size)
    {
        t.Caption.FontSize = size;
        t.Caption.Color = UiKit.White;
    }

    /// <summary>
    /// Lays out an empty row; OnUpdateRow fills in the texts by widget name.
    /// </summary>
    private static void BuildRow(ScroViewCell cell)
    {
        var w = cell.Widget;
        var bg = UiKit.Panel(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, RowH, UiKit.Cell);
        UiKit.StyleCard(bg);
        bg.BorderColor = ScreenLook.RowBorder;
        UiKit.Label(w, "name", 50, 20, 480, 60, "", UiKit.BodySize);
        UiKit.Label(w, "cost", 50, 85, 480, 100, "", 30, UiKit.Context, valign: VerticalAlign.Top);
        // The click kinds run opposite to the person type numbers: nurses are person type 1 but
        // click kind 0, doctors person type 0 but click kind 1. DateCellClick expects the click
        // kinds.
        RecruitButton(w, "nurse", UiKit.Gap, LgManager.GetPeoTypeStr(1), () => cell.ClickEvent(0));
        RecruitButton(w, "doctor", UiKit.Gap + 80 + UiKit.Grid, LgManager.GetPeoTypeStr(0), () => cell.ClickEvent(1));
    }

    // "护士招聘" on the left, the campaign's counter beside it.
    private static void RecruitButton(Widget parent, string name, float y, string kind, Action onClick)
    {
        // Places the button's right edge one padding inside the card's right edge, whatever the
        // card's width.
        var b = UiKit.Button(parent, name, UiKit.Margin + UiKit.CardWidth - UiKit.Padding - 480, y, 480, 80, kind + LgManager.GetLgById(54), onClick, 30);
        b.CaptionLayout = CaptionLayout.Row;
        // A child of the button, hence the paths "nurse/num" and "doctor/num" in OnUpdateRow.
        UiKit.Label(b, "num", 160, 0, 310, 80, "", UiKit.CaptionSize, UiKit.Secondary, HorizontalAlign.Center);
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo();
    }

    /// <summary>Refreshes the switch, days, money, education toggles and the department rows.</summary>
    public void UpdateInfo()
    {
        var data = Game.Instance!.GameDataManager;
        var h = data.HospitalInfo();
        // Set without notifying, since this only mirrors stored state. With a notification, a
        // refresh would run the flip handlers, and the education toggles could raise the no-days
        // message although the player touched nothing.
        useToggle.SetIsOnWithoutNotify(h.IsUseZhuSHou);
        dayText.Text = string.Format(LgManager.GetLgById(478), h.GetZhuShouDay());
        moneyText.Text = string.Format(LgManager.GetLgById(46), LgManager.GetLgById(19), GlobaleData.MoneySplit(data.HosptialMoney));
        for (int i = 0; i < xueliToggles.Length; i++) xueliToggles[i].SetIsOnWithoutNotify(h.IsSetZPXueLi(i));
        // Fetched into a temporary list because it can also hold closed departments, which must
        // not reach the rows.
        var all = new List<KeShiCellInfo>((int)KeShiType.KeShi_Count);
        h.GetKeShiList(all);
        records.Clear();
        foreach (var k in all)
        {
            // Ends at the first closed department, so the rows are the run of open ones at the
            // head of the list.
            if (!k.IsOpen) break;
            records.Add(k);
        }
        keshiList.UpdateShow(records, false);
    }

    private static void OnUpdateRow(ScroViewCell cell, CellDataInfo data)
    {
        var k = (KeShiCellInfo)data;
        cell.Get<Label>("name").Text = LgManager.GetKeyValue(276, k.GetName());
        // The cost and duration are those of the ordinary campaign and do not depend on the
        // department, so all rows show the same two lines.
        cell.Get<Label>("cost").Text = string.Format("{0}\n{1}",
            LgManager.GetKeyValue(472, GlobaleData.MoneySplit(ZhaoPinInfo.GetZPCost(ZhaoPingType.ZhaoPingType_putong))),
            LgManager.GetKeyValue(473, string.Format(LgManager.GetLgById(66), ZhaoPinInfo.GetContinueTime())));
        cell.Get<Label>("nurse/num").Text = KeShiDetailUI.GetZhaoPinCounter(k.GetZhaoPinInfo(PeoType.PeoType_nurse));
        cell.Get<Label>("doctor/num").Text = KeShiDetailUI.GetZhaoPinCounter(k.GetZhaoPinInfo(PeoType.PeoType_doctor));
    }

    /// <summary>The on/off switch was flipped: stored at once.</summary>
    public void IsUseZhuSHouCilck() => Game.Instance!.GameDataManager.HospitalInfo().IsUseZhuSHou = useToggle.IsOn;

    /// <summary>An education toggle was flipped: stored at once; with no assistant days left the player is told.</summary>
    public void TogClick(int index)
    {
        var game = Game.Instance!;
        var h = game.GameDataManager.HospitalInfo();
        // Stored before the days are checked, so the choice is kept even when the message appears.
        h.SetZPXueLi(index, xueliToggles[index].IsOn);
        if (h.GetZhuShouDay() <= 0) game.LogTextUI.Show(LgManager.GetLgById(476), LogType.LogType_error);
    }

    /// <summary>A short video for 500 assistant days.</summary>
    public void PlayAdsClick() => Game.Instance!.Ads.PlayAds(() =>
    {
        // Runs only when the ad player calls back, so a tap alone grants nothing. The amount
        // granted, the message and the button's caption share AdsDays and stay in step.
        var game = Game.Instance!;
        game.GameDataManager.HospitalInfo().AddZhuShouDay(AdsDays);
        game.LogTextUI.Show(string.Format(LgManager.GetLgById(477), AdsDays), LogType.LogType_good);
        UpdateInfo();
    });

    /// <summary>A row's recruit buttons: kind 0 nurses, kind 1 doctors.</summary>
    public void DateCellClick(KeShiCellInfo dept, int kind)
    {
        // Any kind other than the two recruit buttons is ignored; without this check it would be
        // taken as a nurse campaign by the line below.
        if (kind is not (0 or 1)) return;
        // Refreshes the money and counters only when the campaign was actually started.
        if (StaffActions.StartZhaoPin(dept, kind == 1 ? PeoType.PeoType_doctor : PeoType.PeoType_nurse)) UpdateInfo();
    }

    /// <summary>Refreshes the hospital screen and closes.</summary>
    public void BackClick()
    {
        // Campaigns started here can change what the view behind shows, so it is brought up to
        // date before this screen disappears.
        Game.Instance!.UpdateInfo();
        Hide();
    }
}
