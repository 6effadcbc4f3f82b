/*
 * Runs the canteen screen from the build question to the upgrades of single lines. Show opens the
 * list when the canteen is built and otherwise puts up a question whose answer goes to UnLockCost.
 * UpdateProduceList refills records from the game data and passes them to the list, which fills
 * its rows through OnUpdateCellInfo. Row buttons send a number through ClickEvent, and
 * ProduceClickEvent chooses the action by it. Popup callbacks return true to keep the question
 * open and false to let it close.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The canteen: offers to build it first; then lists the kitchen lines in type order up to and
/// including the first locked one, with unlocking, upgrades and the way to each line's recipes.
/// </summary>
public sealed class CanTeenUI : UIScreen
{
    /// <summary>
    /// Row height given to the list; the card and the lock panel are built with the same value, so
    /// all three change together.
    /// </summary>
    private const float CellH = 264;
    private ScroViewList dateScroList = null!;
    private readonly List<CellDataInfo> records = new();
    /// <summary>
    /// The line clicked last. The upgrade popup hands its callback nothing but an answer number, so
    /// the callback finds its line here.
    /// </summary>
    private ProduceInfo? curProduceInfo;

    public CanTeenUI() : base("CanTeenUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    /// <summary>The lines listed now.</summary>
    public IReadOnlyList<CellDataInfo> Records => records;

    /// <summary>
    /// Looked up again at each use, so the screen works on the game data of the moment and keeps no
    /// copy of its own.
    /// </summary>
    private static CanTeenInfo CanTeen => Game.Instance!.GameDataManager.HospitalInfo().canteeninfo;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(140), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "icons/canteen");
        UiKit.Label(Root, "intro", 50, 150, 980, 130, LgManager.GetLgById(356), UiKit.SmallSize, UiKit.Context, wrap: true);
        var scroll = Root.Add(new ScrollView("list") { Rect = new RectF(0, 290, 1080, 1630) });
        dateScroList = UiKit.OnGrid(new ScroViewList(scroll, CellH, BuildCell));
        dateScroList.onUpdateDelegate = OnUpdateCellInfo;
        // The second argument is the number a row button gave to ClickEvent: -1, 1 or 2. The cast
        // holds because records is filled from the canteen's produce list.
        dateScroList.onClickDelegate = (data, type) => ProduceClickEvent((ProduceInfo)data, type);
    }

    /// <summary>
    /// Lays out a row without any line's data. The widget names are the keys by which
    /// OnUpdateCellInfo finds the parts again, so a renamed widget must be renamed there too.
    /// </summary>
    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        var bg = UiKit.Panel(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, UiKit.Cell);
        UiKit.StyleCard(bg);
        bg.BorderColor = new Color(60, 62, 70);
        w.Add(new Image("img") { Rect = new RectF(UiKit.Margin + UiKit.Padding, UiKit.Padding, 216, 216), PreserveAspect = true });
        UiKit.Label(w, "name", 296, 24, 470, 72, "", 40, UiKit.Gold);
        UiKit.Label(w, "profit", 296, 104, 470, 136, "", 30, UiKit.White, valign: VerticalAlign.Top);
        // The button's own caption stays empty; its two child labels, "Text" and "cost", carry the
        // wording and are filled per line.
        var up = UiKit.Button(w, "upgrade", 792, UiKit.Padding, 240, 112, "", () => cell.ClickEvent(1), accent: true);
        up.CaptionLayout = CaptionLayout.Column;
        UiKit.Label(up, "Text", 0, 8, 240, 56, "", UiKit.BodySize, UiKit.OnGold, HorizontalAlign.Center);
        UiKit.Label(up, "cost", 0, 62, 240, 40, "", UiKit.CaptionSize, UiKit.OnGold, HorizontalAlign.Center);
        UiKit.Button(w, "caipu", 792, UiKit.Padding + 112 + UiKit.Gap, 240, 88, LgManager.GetLgById(144), () => cell.ClickEvent(2));

        // Added last and as large as the card, so it lies over the picture and texts of a locked
        // line. Its children are placed relative to the panel, not to the row.
        var locked = UiKit.Panel(w, "Panel", UiKit.Margin, 0, UiKit.CardWidth, CellH, new Color(24, 24, 28, 235));
        locked.CornerRadius = UiKit.CardRadius;
        locked.BorderColor = UiKit.Grey;
        locked.Add(new Image("lockicon", "newui/lock") { Rect = new RectF(UiKit.Padding + 48, 72, 120, 120), PreserveAspect = true });
        var unlock = UiKit.Button(locked, "unlock", 296, 52, 520, 160, "", () => cell.ClickEvent(-1), accent: true);
        UiKit.Label(unlock, "title", 0, 15, 520, 70, "", UiKit.TitleSize, UiKit.OnGold, HorizontalAlign.Center);
        UiKit.Label(unlock, "cost", 0, 90, 520, 55, "", UiKit.BodySize, UiKit.OnGold, HorizontalAlign.Center);
    }

    /// <summary>Shows the canteen, or first the question whether to build it.</summary>
    public override void Show()
    {
        // The screen itself opens here only for a built canteen; otherwise the popup appears alone
        // and UnLockCost opens the screen after a successful build.
        if (CanTeen.IsOpen)
        {
            base.Show();
            UpdateProduceList();
            return;
        }
        var info = new PopBoxInfo("") { des = string.Format(LgManager.GetLgById(390), GlobaleData.MoneySplit(CanTeen.GetUnLockCost())), isShowMoney = true };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        info.onClickEvent = UnLockCost;
        Game.Instance!.PopBox.Show(info);
    }

    /// <summary>The build question's answer: too little money keeps it open; a built canteen opens the screen.</summary>
    public bool UnLockCost(int type)
    {
        // Answer 0 means go ahead; any other answer closes the question with nothing built.
        if (type != 0) return false;
        if (!CanTeenActions.Build(CanTeen)) return true;
        base.Show();
        UpdateProduceList();
        return false;
    }

    /// <summary>
    /// The argument is not used: whatever the type, the whole list is read again.
    /// </summary>
    public void UpdateInfo(int type) => UpdateProduceList();

    /// <summary>The lines in type order up to and including the first locked one.</summary>
    public void UpdateProduceList()
    {
        var all = CanTeen.GetProduceList(new List<CellDataInfo>());
        // The list is emptied and refilled rather than replaced, because Records hands out this
        // same object.
        records.Clear();
        foreach (var data in all)
        {
            records.Add(data);
            // The check comes after the Add, so the first locked line is still listed as the next
            // one to unlock. With lines open, open, locked, locked, three rows appear; with all
            // lines open, all are listed.
            if (!((ProduceInfo)data).IsOpen) break;
        }
        // Passing false leaves the scroll position alone, so the player stays at the row just
        // unlocked or upgraded.
        dateScroList.UpdateShow(records, false);
    }

    /// <summary>
    /// Fills one row from its line. Visibility is set for the open and the locked case alike, so a
    /// row that showed a locked line is right again once that line opens.
    /// </summary>
    public void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var line = (ProduceInfo)dataInfo;
        cell.Get<Image>("img").Source = CaiPuUI.GetCaiPuImg((int)line.GetProduceType());
        var locked = cell.Get<Panel>("Panel");
        var name = cell.Get<Label>("name");
        var profit = cell.Get<Label>("profit");
        var upgrade = cell.Get<Button>("upgrade");
        var caipu = cell.Get<Button>("caipu");
        locked.Visible = !line.IsOpen;
        name.Visible = profit.Visible = caipu.Visible = line.IsOpen;
        if (!line.IsOpen)
        {
            // The upgrade button is hidden separately because the visibility line above leaves it
            // out: for an open line it depends on the level as well.
            upgrade.Visible = false;
            locked.Find<Label>("title")!.Text = string.Format(LgManager.GetLgById(387), line.GetName());
            locked.Find<Label>("cost")!.Text = GlobaleData.MoneySplit(line.GetUnLockMoney());
            return;
        }
        name.Text = string.Format("{0} (Lv.{1})", line.GetName(), line.GetProduceLvl());
        profit.Text = LgManager.GetKeyValue(375, string.Format(LgManager.GetLgById(385), GlobaleData.MoneySplit(line.GetProfit())))
            + "\n" + LgManager.GetKeyValue(463, string.Format("{0}%", line.GetSZD()));
        bool idle = line.IsUpgradeFinish();
        // Hidden only when no upgrade runs and the level is above the maximum. With a maximum of
        // 5, an idle line at level 5 still shows the button and one at level 6 does not; a running
        // upgrade keeps it visible at any level.
        upgrade.Visible = !(idle && line.GetProduceLvl() > line.GetMaxProduceLvl());
        upgrade.Find<Label>("Text")!.Text = LgManager.GetLgById(idle ? 38 : 39);
        // While an upgrade runs, this label holds its time; on an idle line it is empty, as the
        // price appears in the question that a click brings up.
        upgrade.Find<Label>("cost")!.Text = idle ? "" : string.Format(LgManager.GetLgById(42), line.GetUpgradeTime());
    }

    /// <summary>-1 unlocks the line, 1 asks about an upgrade, 2 opens the line's recipes.</summary>
    public void ProduceClickEvent(ProduceInfo cell, int type)
    {
        // Must be set before the popup is shown, since UpgradeBoxCallBackLow reads it when the
        // answer arrives.
        curProduceInfo = cell;
        switch (type)
        {
            case -1:
                // When unlocking fails, the rows stay as they are.
                if (CanTeenActions.UnLockLine(CanTeen, cell.GetProduceType())) UpdateProduceList();
                break;
            case 1:
                // One upgrade at a time per line: while one runs, a click gives an error message
                // and no question.
                if (!cell.IsUpgradeFinish())
                {
                    Game.Instance!.LogTextUI.Show(LgManager.GetLgById(360), LogType.LogType_error);
                    return;
                }
                GetUpGradeCost(cell, out long money, out int time);
                var info = new PopBoxInfo("") { des = string.Format(LgManager.GetLgById(386), cell.GetName(), time, GlobaleData.MoneySplit(money)) };
                info.btnTitle[0] = LgManager.GetLgById(34);
                info.btnTitle[1] = LgManager.GetLgById(35);
                info.onClickEvent = UpgradeBoxCallBackLow;
                Game.Instance!.PopBox.Show(info);
                break;
            case 2:
                Game.Instance!.CaiPuUI.Show(cell);
                break;
        }
    }

    /// <summary>The upgrade question's answer: too little money keeps it open.</summary>
    public bool UpgradeBoxCallBackLow(int type)
    {
        // Closes without upgrading on any answer but 0, or when no line has been clicked yet.
        if (type != 0 || curProduceInfo is null) return false;
        if (!CanTeenActions.Upgrade(curProduceInfo)) return true;
        UpdateProduceList();
        return false;
    }

    /// <summary>Price and days of the line's next upgrade.</summary>
    public static void GetUpGradeCost(ProduceInfo info, out long money, out int time) => money = info.GetUpGradeCostInfo(out time);

    /// <summary>
    /// Shared by the title bar's back button and Escape. The game's own display is updated before
    /// this screen hides.
    /// </summary>
    public void BackClick()
    {
        Game.Instance!.UpdateInfo();
        Hide();
    }
}
