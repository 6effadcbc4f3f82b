/*
 * Lists the branch hospitals and turns clicks on their rows into renaming, investing and founding.
 * UpdateInfo refills the inherited records from HospitalInfo and hands them to the list, whose
 * cells BuildCell lays out and OnUpdateCellInfo fills. A click reaches DateCellClick, which stores
 * the branch in selDateInfo and then opens an input or a question. The answers come later through
 * callbacks that carry only a button number or a typed name, so they take the branch from that
 * field.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The branch hospitals: one row per owned island, founding (normally or at once after a video),
/// the built branches' level, profit and investments, and renaming for a video.
/// </summary>
public sealed partial class FenYuanUI : ListScreen
{
    /// <summary>
    /// Serves as the list's row height and as the height of the card and the lock cover in
    /// BuildCell, so the three stay equal.
    /// </summary>
    private const float CellH = 330;
    private Label nodatatext = null!;
    /// <summary>
    /// Null until the first row click; the box answers check for that and return false, which
    /// closes the box.
    /// </summary>
    private FenYuanInfo? selDateInfo;
    /// <summary>
    /// Carries the typed name from the input's answer to the video offer's answer, which are
    /// separate callbacks.
    /// </summary>
    private string tempEditName = "";

    public FenYuanUI() : base("FenYuanUI") { }

    private static HospitalInfo Hospital => Game.Instance!.GameDataManager.HospitalInfo();

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(142), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "fenyuan/building");
        AddList(150, 1770, CellH, BuildCell);
        nodatatext = UiKit.Label(Root, "nodata", 90, 700, 900, 200, LgManager.GetLgById(172), UiKit.BodySize, UiKit.Grey, HorizontalAlign.Center, wrap: true);
    }

    /// <summary>
    /// Lays out a cell before its branch is known: the click lambdas capture the cell, and the
    /// labels left empty here are found again by name in OnUpdateCellInfo, so a widget's name must
    /// change in both places.
    /// </summary>
    private static void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        var bg = UiKit.Panel(w, "bg", UiKit.Margin, 0, UiKit.CardWidth, CellH, UiKit.Cell);
        UiKit.StyleCard(bg);
        bg.BorderColor = new Color(60, 62, 70);
        w.Add(new Image("icon", "icons/fenyuan") { Rect = new RectF(UiKit.Margin + UiKit.Padding, UiKit.Padding, 72, 72), PreserveAspect = true });
        UiKit.Label(w, "name", 130, 15, 640, 80, "", 38, UiKit.Gold);
        UiKit.Button(w, "rename", 800, UiKit.Padding, 232, 80, LgManager.GetLgById(301), () => cell.ClickEvent(0), UiKit.SmallSize);
        UiKit.Label(w, "des", 50, 105, 680, 130, "", UiKit.SmallSize, UiKit.White, valign: VerticalAlign.Top);
        UiKit.Label(w, "buildtime", 50, 240, 680, 80, "", 26, UiKit.Context, valign: VerticalAlign.Top);
        UiKit.Button(w, "touzi", 800, 216, 232, 90, LgManager.GetLgById(302), () => cell.ClickEvent(1), accent: true);
        // Shares its corner with the invest button (x 730 to 1040 against 800 to 1032, y 200 to
        // 320 against 216 to 306), so OnUpdateCellInfo shows at most one of the two.
        var xiujian = UiKit.Panel(w, "xiujian", 730, 200, 310, 120);
        xiujian.Add(new Image("icon", "fenyuan/construction") { Rect = new RectF(0, 25, 70, 70), PreserveAspect = true });
        UiKit.Label(xiujian, "title", 80, 10, 226, 50, LgManager.GetLgById(486), UiKit.SmallSize, UiKit.Gold);
        UiKit.Label(xiujian, "num", 80, 60, 226, 50, "", UiKit.MinTextSize, UiKit.Context);

        // Added after the row's other widgets so that it lies over them; alpha 240 of 255 is not
        // quite opaque, so texts left beneath could show through.
        var locked = UiKit.Panel(w, "lock", UiKit.Margin, 0, UiKit.CardWidth, CellH, new Color(24, 24, 28, 240));
        locked.CornerRadius = UiKit.CardRadius;
        locked.BorderColor = UiKit.Grey;
        locked.Add(new Image("island", "icons/daoyu") { Rect = new RectF(UiKit.Padding, 85, 160, 160), PreserveAspect = true });
        UiKit.Label(locked, "des", 230, 60, 500, 210, "", 40, UiKit.White, wrap: true);
        UiKit.Button(locked, "build", 760, 115, 240, 100, LgManager.GetLgById(303), () => cell.ClickEvent(-1), accent: true);
    }

    public override void Show()
    {
        base.Show();
        UpdateInfo(true);
    }

    /// <summary>Refills the branches, scrolled to the top when asked; the note shows when there are none.</summary>
    public void UpdateInfo(bool b)
    {
        records.Clear();
        Hospital.GetCanFenYuanList(records);
        dateScroList.UpdateShow(records, b);
        nodatatext.Visible = records.Count == 0;
    }

    private static string IslandName(FenYuanInfo branch) => SheChiPinCellInfo.GetSheChiPinStruct(branch.GoodsId).name;

    /// <summary>
    /// Sets each switch both ways, since the cell may have shown a branch in another state: a
    /// closed one has the cover, an unfinished one the days left, a built one its profit and the
    /// invest button.
    /// </summary>
    public override void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo)
    {
        var branch = (FenYuanInfo)dataInfo;
        var locked = cell.Get<Panel>("lock");
        locked.Visible = !branch.IsOpen;
        locked.Find<Label>("des")!.Text = string.Format(LgManager.GetLgById(482), IslandName(branch));
        locked.Find<Image>("island")!.Source = PictureNames.LuxuryItem(branch.GoodsId, SheChiPinCellInfo.GetSizeByType(SheChiType.ShiChiType_daoyu));
        var name = cell.Get<Label>("name");
        var des = cell.Get<Label>("des");
        var buildtime = cell.Get<Label>("buildtime");
        var touzi = cell.Get<Button>("touzi");
        var xiujian = cell.Get<Panel>("xiujian");
        cell.Get<Button>("rename").Visible = branch.IsOpen;
        cell.Get<Image>("icon").Visible = branch.IsOpen;
        if (!branch.IsOpen)
        {
            name.Text = des.Text = buildtime.Text = "";
            touzi.Visible = xiujian.Visible = false;
            return;
        }
        // An open branch can still be under construction: its profit then reads ---, and its date
        // and investment count stay empty.
        bool built = branch.IsXiuJianFinish();
        name.Text = LgManager.GetHosptialName(branch.GetName());
        des.Text = string.Join("\n",
            LgManager.GetKeyValue(485, LgManager.GetHospitalLvlStr(branch.level)),
            LgManager.GetKeyValue(483, built ? GlobaleData.MoneySplit(branch.GetMonthProfit()) : "---"),
            LgManager.GetKeyValue(484, IslandName(branch)));
        buildtime.Text = built
            ? LgManager.GetTimeStr(branch.jianlitime) + "\n" + string.Format(LgManager.GetLgById(495), branch.GetTouZiCount())
            : "";
        touzi.Visible = built;
        xiujian.Visible = !built;
        xiujian.Find<Label>("num")!.Text = built ? "" : string.Format(LgManager.GetLgById(487), branch.GetXiuJianTime());
    }

    /// <summary>0 renames, 1 invests, -1 founds the branch.</summary>
    public override void DateCellClick(CellDataInfo dateInfo, int type)
    {
        var branch = (FenYuanInfo)dateInfo;
        selDateInfo = branch;
        switch (type)
        {
            case 0:
                var input = Game.Instance!.InputUI;
                input.Show(branch.GetName());
                // InputUI is shared with the hospital's own rename, so the handler is set at each
                // opening.
                input.clickEvent = EditNameClick;
                break;
            case 1:
                TouZiClick(branch);
                break;
            case -1:
                UnLockClick(branch);
                break;
        }
    }
}
