/*
 * Lists the achievements and lets the player take rewards by clicking a row. Show sets the title
 * and calls UpdateList, which refills records, passes them to the list and writes the count of
 * finished ones. The list then fills its rows through OnUpdateCellInfo. A click goes to
 * OnCellClick, which takes the reward if it is due and refills the list without scrolling.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>The achievements: each one's condition, progress and reward, and taking a finished one's reward once.</summary>
public sealed class ChengJiuUI : UIScreen
{
    private const float CellH = 254;
    private Label titleText = null!;
    private Label numText = null!;
    private ScroViewList scroViewList = null!;
    /// <summary>
    /// Refilled in place by UpdateList; Records exposes this same object, so its contents change
    /// with each refill.
    /// </summary>
    private readonly List<CellDataInfo> records = new();

    public ChengJiuUI() : base("ChengJiuUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    /// <summary>The achievements listed now.</summary>
    public IReadOnlyList<CellDataInfo> Records => records;

    private static ChengJiuManager Achievements => Game.Instance!.GameDataManager.ChengJiuM;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        // The title is left empty here and the label kept, since Show writes the text at each
        // opening.
        titleText = UiKit.TitleBar(Root, "", BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "icons/chengjiu");
        numText = UiKit.Label(Root, "num", 50, 150, 980, 80, "", UiKit.BodySize, UiKit.Gold, HorizontalAlign.Center);
        var scroll = Root.Add(new ScrollView("list") { Rect = new RectF(0, 240, 1080, 1680) });
        scroViewList = UiKit.OnGrid(new ScroViewList(scroll, CellH, BuildCell));
    }

    /// <summary>
    /// Connects the row handlers after the base call; the list they are set on is created in Build,
    /// which must have run by then.
    /// </summary>
    public override void Init()
    {
        base.Init();
        scroViewList.onUpdateDelegate = OnUpdateCellInfo;
        scroViewList.onClickDelegate = OnCellClick;
    }

    /// <summary>
    /// Lays out a row without data. OnUpdateCellInfo finds the parts by these names, so both
    /// methods must agree on them.
    /// </summary>
    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        // The whole card is one button, so a reward is claimed by clicking the row; the "reward"
        // label is only a sign that it can be.
        var bg = UiKit.Button(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, "", () => cell.ClickEvent(0));
        bg.Colors = new StateColors(UiKit.Cell, UiKit.CellLight, new Color(33, 34, 38), UiKit.Cell);
        bg.BorderColor = new Color(60, 62, 70);
        w.Add(new Image("icon", "icons/chengjiu") { Rect = new RectF(UiKit.Margin + UiKit.Padding, 2 * UiKit.Grid, 64, 64), PreserveAspect = true });
        UiKit.Label(w, "name", 128, 16, 620, 70, "", 38, UiKit.Gold);
        UiKit.Label(w, "text1", UiKit.Margin + UiKit.Padding, 95, 744, 140, "", 28, UiKit.White, valign: VerticalAlign.Top);
        w.Add(new ProgressBar("bar", UiKit.Gold) { Rect = new RectF(UiKit.Margin + UiKit.Padding, 228, 744, 10) });
        // Shares the right side of the card with the "reward" label below; the update shows at
        // most one of the two.
        var get = UiKit.Panel(w, "geticon", 800, 40, 230, 170);
        get.Add(new Image("tick", "newui/tick") { Rect = new RectF(55, 0, 120, 120), PreserveAspect = true });
        UiKit.Label(get, "text", 0, 120, 230, 50, LgManager.GetLgById(138), UiKit.SmallSize, UiKit.Gold, HorizontalAlign.Center);
        var reward = UiKit.Label(w, "reward", 810, 85, 210, 80, LgManager.GetLgById(139), UiKit.BodySize, UiKit.Bg, HorizontalAlign.Center);
        reward.Background = UiKit.Gold;
        reward.CornerRadius = UiKit.Grid + 4;
    }

    public override void Show()
    {
        titleText.Text = LgManager.GetLgById(147);
        base.Show();
        UpdateList(true);
    }

    /// <summary>Refills the list (scrolled to the top when asked) and the count of finished ones.</summary>
    public void UpdateList(bool isreset)
    {
        records.Clear();
        // One call does two things: it fills records and returns how many are finished. With 3
        // finished out of 20 the line ends in 3/20.
        int finished = Achievements.GetChengJiuList(records);
        scroViewList.UpdateShow(records, isreset);
        numText.Text = string.Format("{0}:{1}/{2}", LgManager.GetLgById(148), finished, records.Count);
    }

    public void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var c = (ChengJiuInfo)dataInfo;
        // Only the current value is needed here, so the out value is discarded.
        long cur = c.GetCurValue(out _);
        cell.Get<Label>("name").Text = c.GetName();
        cell.Get<Image>("icon").Source = PictureNames.ChengJiu(c.ChengJiuType);
        var line = LgManager.GetLgById(46);
        cell.Get<Label>("text1").Text = string.Join("\n",
            string.Format(line, LgManager.GetLgById(145), c.GetDes()),
            string.Format(line, LgManager.GetLgById(150), string.Format("{0}/{1}", cur, c.MaxValue)),
            string.Format(line, LgManager.GetLgById(270), c.GetRewardStr()));
        // A finished achievement shows a full bar whatever its current value. A maximum of 0 or
        // less gives an empty bar instead of a division by zero. The cast to double prevents
        // whole-number division: 3 of 4 gives 0.75, not 0.
        cell.Get<ProgressBar>("bar").Fraction = c.IsFinish ? 1f : c.MaxValue <= 0 ? 0f : (float)((double)cur / c.MaxValue);
        cell.Get<Panel>("geticon").Visible = c.IsGet;
        // Three states result: unfinished shows neither sign, finished but not taken shows the
        // reward label, and taken shows the tick.
        cell.Get<Label>("reward").Visible = c.IsFinish && !c.IsGet;
    }

    /// <summary>A finished achievement's reward is taken once; the list is then refilled where it stands.</summary>
    public void OnCellClick(CellDataInfo dataInfo, int type)
    {
        var c = (ChengJiuInfo)dataInfo;
        // The same condition that shows the reward label, so clicks on unfinished or already
        // rewarded rows take nothing.
        if (c.IsFinish && !c.IsGet) Achievements.TakeReward(c.ChengJiuType);
        // Runs after any click, so the row changes from the reward label to the tick at once;
        // false keeps the scroll position.
        UpdateList(false);
    }

    public void BackClick()
    {
        // The rows are hidden before the screen itself; the next Show fills them again through
        // UpdateList.
        scroViewList.HideAllCell();
        Hide();
    }
}
