/*
 * Lists the save slots and turns a press on a row into saving, loading, deleting or unlocking.
 * Show(SaveType) stores the mode that later decides what a press means, then UpdateList refills
 * the records from the slot headers and hands them to the scroll list. The list has rows made by
 * BuildCell and filled by OnUpdateCellInfo, and presses come back through OnClickCell to
 * SaveFetchBox. That method notes the slot in curFileInfo, which the dialog answers read later,
 * and those that change a slot call UpdateList again.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The save and load screen: the slots with their headers, the automatic slot and the newest one
/// marked, save, load and delete with their questions, and one more slot for a short video.
/// </summary>
public sealed partial class SaveFileUI : UIScreen
{
    private const float CellH = 200;
    /// <summary>
    /// The slot last pressed. SaveFetchBox sets it before any question is shown, because a dialog
    /// answer brings only a button index and no slot.
    /// </summary>
    private FileInfox curFileInfo = new();
    private SaveType savetype;
    private ScroViewList scroViewList = null!;
    private Label titleText = null!;
    private readonly List<CellDataInfo> records = new();

    public SaveFileUI() : base("SaveFileUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    /// <summary>The mode the screen was opened in.</summary>
    public SaveType Mode => savetype;

    /// <summary>The slot entries shown now.</summary>
    public IReadOnlyList<CellDataInfo> Records => records;

    /// <summary>
    /// The title stays empty here because its text depends on the mode, which Show sets. The list
    /// fills the height from 150 down to 1920.
    /// </summary>
    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        titleText = UiKit.TitleBar(Root, "", BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "bar/save");
        var scroll = Root.Add(new ScrollView("slots") { Rect = new RectF(0, 150, 1080, 1770) });
        scroViewList = UiKit.OnGrid(new ScroViewList(scroll, CellH, BuildCell));
        scroViewList.onUpdateDelegate = OnUpdateCellInfo;
        scroViewList.onClickDelegate = OnClickCell;
    }

    /// <summary>
    /// Makes the widgets of one row without any slot data; OnUpdateCellInfo fills them and chooses
    /// which are visible. The numbers given to ClickEvent are the click kinds SaveFetchBox tests: 0
    /// for the row, 1 for delete, 2 for unlock.
    /// </summary>
    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        var bg = UiKit.Button(w, "slot", UiKit.Margin, 0, UiKit.CardWidth, CellH, "", () => cell.ClickEvent(0));
        bg.Colors = ScreenLook.RowColors;
        bg.BorderColor = ScreenLook.RowBorder;
        var badge = UiKit.Panel(w, "badge", UiKit.Margin + UiKit.Padding, UiKit.Padding, 112, 112, new Color(64, 66, 76));
        // The badge lies over the row's button, so it must let presses through to it.
        badge.HitTestable = false;
        badge.BorderColor = UiKit.Gold;
        badge.CornerRadius = UiKit.Grid + 4;
        UiKit.Label(badge, "num", 0, 0, 112, 112, "", 40, UiKit.Gold, HorizontalAlign.Center);
        UiKit.Label(w, "des", 185, 16, 500, 170, "", 26, valign: VerticalAlign.Top);
        UiKit.Label(w, "time", 600, 18, 430, 80, "", 26, UiKit.Context, HorizontalAlign.Right, VerticalAlign.Top);
        UiKit.Label(w, "empty", 185, 0, 500, CellH, LgManager.GetLgById(241), UiKit.BodySize, UiKit.Grey);
        UiKit.Label(w, "damaged", 185, 0, 640, CellH, LgManager.GetLgById(1000), UiKit.BodySize, UiKit.Red);
        var mark = UiKit.Label(w, "new", 30, 142, 140, 42, LgManager.GetLgById(246), UiKit.MinTextSize, UiKit.Bg, HorizontalAlign.Center);
        mark.Background = UiKit.Gold;
        mark.CornerRadius = UiKit.Grid;
        UiKit.Button(w, "del", UiKit.Margin + UiKit.CardWidth - UiKit.Padding - 180, CellH - UiKit.Padding - 62, 180, 62, LgManager.GetLgById(244), () => cell.ClickEvent(1), UiKit.SmallSize);
        // As large as the whole row and added last, so on the locked entry it covers everything
        // else and takes the press.
        var unlock = UiKit.Button(w, "unlock", UiKit.Margin, 0, UiKit.CardWidth, CellH, LgManager.GetLgById(245), () => cell.ClickEvent(2), UiKit.TitleSize);
        unlock.Colors = ScreenLook.LockedColors;
        unlock.BorderColor = UiKit.Grey;
        unlock.Caption.Color = UiKit.Gold;
    }

    /// <summary>Opens the slot list for saving or for loading.</summary>
    public void Show(SaveType type)
    {
        savetype = type;
        titleText.Text = LgManager.GetLgById(type == SaveType.saveFile ? 103 : 104);
        Log.Info(type == SaveType.saveFile ? "saveFile" : "fetchFile");
        Show();
        UpdateList();
    }

    /// <summary>Opens the slot list for loading (the title screen's continue).</summary>
    public void ShowLoad() => Show(SaveType.fetchFile);

    /// <summary>Rebuilds the slot list from the slot files.</summary>
    public void UpdateList()
    {
        InitDataList(records);
        scroViewList.UpdateShow(records, true);
    }

    /// <summary>Slots 0 … count − 1 with their headers, the newest marked, then the locked extra slot below 20.</summary>
    public static void InitDataList(List<CellDataInfo> list)
    {
        // The caller's list is refilled in place, so it must be emptied first or a second call
        // would list the slots twice.
        list.Clear();
        var data = Game.Instance!.GameDataManager;
        int count = data.GetFileCount();
        FileInfox? newest = null;
        for (int i = 0; i < count; i++)
        {
            var f = new FileInfox { Index = i, isUnLock = true };
            data.OpenFileHeader(f);
            // Only a strictly later time replaces the candidate, so on a tie the lower slot keeps
            // the mark: times 50, 80, 80 mark slot 1. Empty slots are passed over, and with no
            // filled slot nothing is marked.
            if (!f.IsNull && (newest is null || f.timeLong > newest.timeLong)) newest = f;
            list.Add(f);
        }
        if (newest is not null) newest.isNew = true;
        // With 5 slots open the locked entry gets index 5, the next free number; at the maximum no
        // entry is added. IsNull keeps the row from showing header texts or a delete button.
        if (count < GlobaleData.MaxFileCount) list.Add(new FileInfox { Index = count, isUnLock = false, IsNull = true });
    }

    private void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo data)
    {
        var f = (FileInfox)data;
        var des = cell.Get<Label>("des");
        var time = cell.Get<Label>("time");
        // Cleared first because an empty slot skips the block below and would otherwise keep what
        // this cell showed before.
        des.Text = "";
        time.Text = "";
        if (!f.IsNull)
        {
            des.Text = string.Format("<size=30>{0}</size>\n{1}\n{2}\n{3}",
                LgManager.GetHosptialName(f.name),
                string.Format(LgManager.GetLgById(46), LgManager.GetLgById(19), GlobaleData.MoneySplit(f.money)),
                LgManager.GetKeyValue(112, f.shengwang),
                LgManager.GetKeyValue(21, LgManager.GetHospitalLvlStr(f.lvl)));
            var t = GlobaleData.GetTimeInfo(f.day);
            time.Text = string.Format(LgManager.GetLgById(7), t.year, t.month, t.day, t.totalDay) + "\n" + f.time;
        }
        cell.Get<Label>("num").Text = f.Index == 0 ? "Auto" : f.Index.ToString();
        // A locked entry is null too, and a damaged one has its own label, so both are excluded
        // here.
        cell.Get<Label>("empty").Visible = f.IsNull && f.isUnLock && !f.IsDamaged;
        cell.Get<Label>("damaged").Visible = f.IsDamaged;
        cell.Get<Label>("new").Visible = f.isNew;
        // Damaged slots can be deleted as well; DelFile applies the same condition, so keep the
        // two in step.
        cell.Get<Button>("del").Visible = !f.IsNull || f.IsDamaged;
        cell.Get<Button>("unlock").Visible = !f.isUnLock;
    }

    private void OnClickCell(CellDataInfo data, int type) => SaveFetchBox((FileInfox)data, type);

    /// <summary>The back button: closes the list.</summary>
    public void BackClick() => Hide();
}
