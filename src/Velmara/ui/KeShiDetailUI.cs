/*
 * Builds the department screen and keeps its values current. Show(KeShiCellInfo) stores the
 * department and opens the screen, and UpdateInfo then reads everything afresh from it, writing
 * the card, both staff panels, the progress bars and the pictures. Doctors and nurses share one
 * layout, built by BuildKindPanel, whose changing widgets are kept in a KindPanel. UpdateInfo is
 * also the refresh after an action or when a people list closes, so nothing shown here is kept as
 * a separate copy of the department's state.
 */
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The department screen: level, maintenance, head count and wages, the doctors and nurses by title
/// and busyness, and per staff kind train, recruit, résumés, staff, fire and help; upgrade and the
/// department's description.
/// </summary>
public sealed partial class KeShiDetailUI : UIScreen
{
    // The two staff panels share the screen below the department card, a margin above the bottom.
    private const float KindPanelH = 708, BtnH = 180, BtnW = 240;
    // The two columns of action buttons, a padding in from the panel's right border and a gap apart.
    private const float RightColumn = UiKit.CardWidth - UiKit.Padding - BtnW, LeftColumn = RightColumn - UiKit.Gap - BtnW;
    private Label titleText = null!;
    private Label keshiText = null!;
    private Button upgradeBtn = null!;
    private Label upgradeNum = null!;
    private KindPanel doctorPanel = null!;
    private KindPanel nursePanel = null!;
    /// <summary>
    /// Null until Show(KeShiCellInfo) has run; UpdateInfo and the actions that need a department
    /// return early in that case.
    /// </summary>
    private KeShiCellInfo? keshiinfo;
    private Image keshiPicture = null!;

    public KeShiDetailUI() : base("KeShiDetailUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    /// <summary>The department shown.</summary>
    public KeShiCellInfo? KeShiInfo => keshiinfo;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        titleText = UiKit.TitleBar(Root, "", BackClick);
        var keshi = UiKit.Panel(Root, "keshi", UiKit.Margin, 168, UiKit.CardWidth, 280, UiKit.Cell);
        keshiPicture = Widgets.Pictures.Add(keshi, "icon", "", UiKit.Padding, 70, 140);
        keshiText = UiKit.Label(keshi, "des", 190, 20, 470, 240, "", UiKit.BodySize);
        upgradeBtn = ActionButton(keshi, "upgrade", UiKit.CardWidth - UiKit.Padding - 330, UiKit.Padding, 330, 140, UpLvlClick, out upgradeNum);
        UiKit.Button(keshi, "help", UiKit.CardWidth - UiKit.Padding - 330, 280 - UiKit.Padding - 80, 330, 80, LgManager.GetLgById(274), Help_KeShi, UiKit.SmallSize);
        // Each panel's top is the sum of what lies above it: the card starts at 168 and is 280
        // high, so the doctors begin one gap below 448, and the nurses one panel height and
        // another gap further down.
        doctorPanel = BuildKindPanel("doctor", 168 + 280 + UiKit.Gap, PeoType.PeoType_doctor);
        nursePanel = BuildKindPanel("nurse", 168 + 280 + UiKit.Gap + KindPanelH + UiKit.Gap, PeoType.PeoType_nurse);
    }

    /// <summary>
    /// Lays out one staff kind and returns the widgets that later refreshes write to. The buttons
    /// capture the kind, so both panels run the same handlers.
    /// </summary>
    private KindPanel BuildKindPanel(string name, float y, PeoType kind)
    {
        var p = UiKit.Panel(Root, name, UiKit.Margin, y, UiKit.CardWidth, KindPanelH, UiKit.Cell);
        UiKit.Label(p, "kind", UiKit.Padding, 16, 460, 60, LgManager.GetPeoTypeStr((int)kind), 40, UiKit.Gold);
        var panel = new KindPanel
        {
            Des = UiKit.Label(p, "des", UiKit.Padding, 88, 470, 160, "", UiKit.BodySize, valign: VerticalAlign.Top),
            Titles = UiKit.Label(p, "titles", 84, 265, 416, 260, "", UiKit.BodySize, UiKit.Context, valign: VerticalAlign.Top),
        };
        // Has to come after the Titles label is created, because the medals are placed from that
        // label's position.
        BuildStaffPictures(p, panel, kind);
        // Tops of the three button rows: 88, then 268 plus one gap, then 448 plus two gaps. A
        // change to BtnH moves the lower rows and must still fit within KindPanelH.
        float[] rows = { 88, 88 + BtnH + UiKit.Gap, 88 + 2 * (BtnH + UiKit.Gap) };
        panel.PeiXun = ActionButton(p, "peixun", LeftColumn, rows[0], 240, BtnH, () => PeiXun(kind), out panel.PeiXunNum);
        panel.ZhaoPin = ActionButton(p, "zhaopin", RightColumn, rows[0], 240, BtnH, () => ZhaoPin(kind), out panel.ZhaoPinNum);
        // This caption is fixed, so it is set once here; the training button's caption depends on
        // its state and is written by FillKind.
        panel.ZhaoPin.Text = LgManager.GetLgById(32);
        ActionButton(p, "jianli", LeftColumn, rows[1], 240, BtnH, () => JianLi(kind), out panel.JianLiNum).Text = LgManager.GetLgById(52);
        UiKit.Button(p, "yuangong", RightColumn, rows[1], 240, BtnH, LgManager.GetLgById(53), () => YuanGong(kind));
        UiKit.Button(p, "jiegu", LeftColumn, rows[2], 240, BtnH, LgManager.GetLgById(51), () => JieGu(kind));
        UiKit.Button(p, "help", RightColumn, rows[2], 240, BtnH, LgManager.GetLgById(284), () => Help(kind));
        return panel;
    }

    /// <summary>A button with a caption and a small counter label ("num") below it.</summary>
    internal static Button ActionButton(Widget parent, string name, float x, float y, float w, float h, Action onClick, out Label num)
    {
        var b = UiKit.Button(parent, name, x, y, w, h, "", onClick);
        b.CaptionLayout = CaptionLayout.Column;
        // The counter starts 64 below the button's top and ends 4 above its bottom: in a 180-high
        // button it is 112 high and reaches 176.
        num = UiKit.Label(b, "num", 4, 64, w - 8, h - 68, "", UiKit.CaptionSize, UiKit.Secondary, HorizontalAlign.Center, VerticalAlign.Top, wrap: true);
        return b;
    }

    /// <summary>Writes a counter; the button centres the caption alone, or the caption over the counter.</summary>
    internal static void SetNum(Label num, string text) => num.Text = text;

    /// <summary>Opens the screen for a department.</summary>
    public void Show(KeShiCellInfo info)
    {
        // The department must be stored first, because the Show() below reads it to fill the
        // screen.
        keshiinfo = info;
        Show();
    }

    /// <summary>
    /// Reopens the screen for the department stored last. The title is written here and not in
    /// UpdateInfo, so refreshes while the screen is open leave it alone.
    /// </summary>
    public override void Show()
    {
        base.Show();
        UpdateInfo();
        if (keshiinfo is not null) titleText.Text = string.Format(LgManager.GetLgById(275), keshiinfo.GetName());
    }

    /// <summary>Refreshes every value from the department.</summary>
    public void UpdateInfo()
    {
        var k = keshiinfo;
        if (k is null) return;
        keshiText.Text = string.Format("{0}\n{1}\n{2}\n{3}",
            LgManager.GetKeyValue(328, LgManager.GetLvlStr(k.GetShowLvl())),
            LgManager.GetKeyValue(329, PerMonth(k.GetWeiHuCost())),
            LgManager.GetKeyValue(330, k.GetTotalPeoSize()),
            LgManager.GetKeyValue(281, PerMonth(k.GetTotalXinZi())));
        // Days left above zero mean an upgrade is running: the button then changes its caption and
        // shows the remaining days as its counter.
        long up = k.GetUpgradeTime();
        upgradeBtn.Text = LgManager.GetLgById(up > 0 ? 39 : 38);
        SetNum(upgradeNum, up > 0 ? string.Format(LgManager.GetLgById(42), up) : "");

        doctorPanel.Des.Text = string.Format("{0}\n{1}\n{2}",
            LgManager.GetKeyValue(332, k.GetDoctorSize()), LgManager.GetKeyValue(280, k.GetDoctorFmdStr()),
            LgManager.GetKeyValue(281, PerMonth(k.GetDoctorXinZi())));
        // The department fills this array in place, one count per title, so its length must cover
        // the highest doctor level. The nurses below work the same way with their own maximum.
        var dc = new int[GlobaleData.MaxDoctorLvl()];
        k.GetDoctorDetailNum(dc);
        doctorPanel.Titles.Text = TitleLines(dc, LgManager.GetDoctorZhiCheng);

        nursePanel.Des.Text = string.Format("{0}\n{1}\n{2}",
            LgManager.GetKeyValue(333, k.GetNurseSize()), LgManager.GetKeyValue(280, k.GetNurseFmdStr()),
            LgManager.GetKeyValue(281, PerMonth(k.GetNurseXinZi())));
        var nc = new int[GlobaleData.MaxNurseLvl()];
        k.GetNurseDetailNum(nc);
        nursePanel.Titles.Text = TitleLines(nc, LgManager.GetNurseZhiCheng);

        FillKind(doctorPanel, k, PeoType.PeoType_doctor);
        FillKind(nursePanel, k, PeoType.PeoType_nurse);
        // The bars are measured from the same department object, so they agree with the counters
        // written just above.
        UpdateProgress(k);
        keshiPicture.Source = PictureNames.KeShiPicture(k.KeShi);
        UpdateStaffPictures(k);
    }

    /// <summary>
    /// Writes the counters that both kinds share: recruit pool, résumés waiting and training. A
    /// training time above zero switches the caption and shows the days left.
    /// </summary>
    private static void FillKind(KindPanel p, KeShiCellInfo k, PeoType kind)
    {
        var z = k.GetZhaoPinInfo(kind);
        SetNum(p.ZhaoPinNum, GetZhaoPinCounter(z));
        SetNum(p.JianLiNum, string.Format("x{0}", z.GetCurPeopleCount()));
        long left = k.GetPeiXunTime(kind);
        p.PeiXun.Text = LgManager.GetLgById(left > 0 ? 371 : 370);
        SetNum(p.PeiXunNum, left > 0 ? string.Format(LgManager.GetLgById(42), left) : "");
    }

    /// <summary>
    /// The recruit counter: the pool as "( 3/25 )" (red when full), with the days left first while
    /// the campaign runs: "( 还剩12天 ) ( 3/25 )".
    /// </summary>
    public static string GetZhaoPinCounter(ZhaoPinInfo z)
    {
        var pool = LgManager.GetCurAndMax(z.GetCurPeopleCount(), ZhaoPinInfo.GetZhaopinSaveCount());
        // The campaign's days appear only while time is left; the pool is shown either way, since
        // candidates can remain after a campaign ends.
        return z.Time() > 0
            ? string.Format("( {0} ) ( {1} )", string.Format(LgManager.GetLgById(42), z.Time()), pool)
            : string.Format("( {0} )", pool);
    }

    private static string PerMonth(long money) => string.Format(LgManager.GetLgById(331), GlobaleData.MoneySplit(money));

    /// <summary>
    /// Makes one line per title, in rank order. Counts of 2, 0 and 1 give three lines: the zero
    /// keeps its line, which keeps the medals beside the right titles.
    /// </summary>
    private static string TitleLines(int[] counts, Func<int, string> name)
    {
        var lines = new string[counts.Length];
        for (int i = 0; i < counts.Length; i++) lines[i] = LgManager.GetKeyValue(name(i), counts[i]);
        return string.Join("\n", lines);
    }

    /// <summary>Back: refreshes the hospital screen and closes.</summary>
    public void BackClick()
    {
        // Refreshing before hiding means the hospital screen already shows any changes made here
        // when it comes back into view.
        Game.Instance!.UpdateInfo();
        Hide();
    }

    /// <summary>Given to the staff list as its closing action.</summary>
    public void OnClosePeoListUI() => UpdateInfo();

    /// <summary>
    /// References to the widgets of one staff panel that change after building. They are fields,
    /// not properties, because ActionButton hands the counter labels back through out parameters.
    /// All are set by BuildKindPanel before the panel is used.
    /// </summary>
    private sealed class KindPanel
    {
        public Label Des = null!;
        public Label Titles = null!;
        public Button PeiXun = null!;
        public Label PeiXunNum = null!;
        public Button ZhaoPin = null!;
        public Label ZhaoPinNum = null!;
        public Label JianLiNum = null!;
    }
}
