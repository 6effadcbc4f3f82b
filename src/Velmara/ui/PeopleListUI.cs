using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The staff list: people in a table with the caller's columns, sortable by every column; depending
/// on how it was opened it only shows them, fires them or hires/rejects them, singly or several at once.
/// </summary>
public sealed partial class PeopleListUI : UIScreen
{
    private const float HeadY = 250, ListY = 320, ListH = 1420, CellH = 100;
    private const float SubW = 48; // the name header's sex and age sort buttons: a character and a grid step each side
    private const int SexSortId = 100, AgeSortId = 101;
    private const float AvatarSize = 50; // inside the name column, left of the name

    private CommonListUIInfo info = new();
    private int curIndex = -1;
    private bool titlestate;
    private bool isMulModeing;

    private Label titleText = null!;
    private Label countText = null!;
    private Label selCountText = null!;
    private Label emptyText = null!;
    private Button mulBtn = null!;
    private Button allBtn = null!;
    private Button fireBtn = null!;
    private Button hireBtn = null!;
    private Button sexBtn = null!;
    private Button ageBtn = null!;
    private readonly Button[] headBtn = new Button[CommonListUIInfo.MaxTitle];
    private readonly float[] colX = new float[CommonListUIInfo.MaxTitle];
    private readonly float[] colW = new float[CommonListUIInfo.MaxTitle];
    private int colCount;
    private ScroViewList scroViewList = null!;

    public PeopleListUI() : base("PeopleListUI") { }

    public override bool ClosesOnEscape => true;

    /// <summary>The list being shown (its people, in their current order).</summary>
    public CommonListUIInfo Info => info;

    /// <summary>The sort column (index into the columns; the name header's sub-buttons use their own ids).</summary>
    public int CurIndex => curIndex;

    /// <summary>True when the current sort is descending.</summary>
    public bool TitleState => titlestate;

    public bool IsMulModeing => isMulModeing;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        titleText = UiKit.TitleBar(Root, "", BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "people/woman-2");
        countText = UiKit.Label(Root, "count", 30, 150, 260, 90, "", UiKit.BodySize);
        selCountText = UiKit.Label(Root, "selcount", 290, 150, 340, 90, "", UiKit.BodySize, UiKit.Gold);
        allBtn = UiKit.Button(Root, "allsel", 1080 - UiKit.Margin - 200 - UiKit.Gap - 190, 160, 190, 76, LgManager.GetLgById(217), AllSelClick, UiKit.SmallSize);
        mulBtn = UiKit.Button(Root, "mulsel", 1080 - UiKit.Margin - 200, 160, 200, 76, LgManager.GetLgById(348), MulSelClick, UiKit.SmallSize);
        var head = UiKit.Panel(Root, "head", 0, HeadY, 1080, TitleConfig.HeaderHeight, UiKit.Cell);
        for (int i = 0; i < headBtn.Length; i++)
        {
            int index = i;
            headBtn[i] = UiKit.Button(head, "head" + i, 0, 0, 100, TitleConfig.HeaderHeight, "", () => TitleClick(index), UiKit.SmallSize);
        }
        sexBtn = UiKit.Button(head, "sexsort", 0, 0, SubW, TitleConfig.HeaderHeight, LgManager.GetLgById(234), () => SexAgeTitleCick(0), UiKit.SmallSize);
        ageBtn = UiKit.Button(head, "agesort", 0, 0, SubW, TitleConfig.HeaderHeight, LgManager.GetLgById(235), () => SexAgeTitleCick(1), UiKit.SmallSize);
        // A thin frame in the page colour keeps neighbouring headers apart.
        foreach (var b in headBtn.Append(sexBtn).Append(ageBtn)) b.BorderColor = UiKit.Bg;
        var scroll = Root.Add(new ScrollView("list") { Rect = new RectF(0, ListY, 1080, ListH) });
        scroViewList = new ScroViewList(scroll, CellH, BuildCell)
        {
            onUpdateDelegate = OnUpdateCell,
            onClickDelegate = (data, _) => CellSelClick(data),
            SpaceRow = 8,
            StartY = 8,
        };
        emptyText = UiKit.Label(Root, "empty", 0, ListY + 400, 1080, 100, LgManager.GetLgById(216), UiKit.BodySize, UiKit.Context, HorizontalAlign.Center);
        var bar = UiKit.Panel(Root, "actions", 0, 1760, 1080, 160, UiKit.Cell);
        fireBtn = UiKit.Button(bar, "jiegu", 340, 25, 400, 110, LgManager.GetLgById(51), JieGuEvent, accent: true);
        hireBtn = UiKit.Button(bar, "zhaopin", 340, 25, 400, 110, LgManager.GetLgById(32), JianLiEvent, accent: true);
    }

    private void BuildCell(ScroViewCell cell)
    {
        var w = cell.Widget;
        w.Background = UiKit.Cell;
        var row = w.Add(new Button("row") { FillParent = true, Colors = new StateColors(UiKit.Cell, UiKit.CellLight, UiKit.CellLight, UiKit.Cell) });
        row.Clicked += _ => cell.ClickEvent(0);
        for (int i = 0; i < CommonListUIInfo.MaxTitle; i++)
            UiKit.Label(w, "c" + i, 0, 0, 100, CellH, "", UiKit.SmallSize, UiKit.White, HorizontalAlign.Center, VerticalAlign.Middle);
        Avatar.Build(w, "avatar", 0, (CellH - AvatarSize) / 2, AvatarSize);
        var sel = w.Add(new Panel("sel") { FillParent = true, BorderColor = UiKit.Gold, BorderWidth = 4, Background = new Color(215, 212, 3, 40), HitTestable = false });
        UiKit.Label(sel, "mark", UiKit.Grid + 4, 0, 34, CellH, LgManager.GetLgById(461), UiKit.SmallSize, UiKit.Gold);
    }

    /// <summary>Opens the list for a caller's description; sorted by the second column, ascending.</summary>
    public void Show(CommonListUIInfo listInfo)
    {
        info = listInfo;
        info.titleList ??= new List<TitelType>();
        info.cellDataInfoList ??= new List<CellDataInfo>();
        info.title ??= "";
        isMulModeing = false;
        foreach (var c in info.cellDataInfoList) c.IsSelected = false;
        LayoutColumns();
        Show();
        curIndex = -1;
        if (colCount > 0) TitleClick(Math.Min(1, colCount - 1));
        else UpdateShow(true);
    }

    // The headers of the list's columns side by side, centred; the row cells follow the same x and widths.
    private void LayoutColumns()
    {
        colCount = Math.Min(info.titleList.Count, CommonListUIInfo.MaxTitle);
        float total = 0;
        for (int i = 0; i < colCount; i++) total += TitleConfig.Get(info.titleList[i]).width;
        float x = Math.Max(0, (1080 - total) / 2);
        sexBtn.Visible = false;
        ageBtn.Visible = false;
        for (int i = 0; i < headBtn.Length; i++)
        {
            headBtn[i].Visible = i < colCount;
            if (i >= colCount) continue;
            var cfg = TitleConfig.Get(info.titleList[i]);
            colX[i] = x;
            colW[i] = cfg.width;
            headBtn[i].Text = cfg.Text;
            bool name = info.titleList[i] == TitelType.TitelType_name;
            headBtn[i].Rect = new RectF(x, 0, name ? cfg.width - 2 * SubW : cfg.width, TitleConfig.HeaderHeight);
            if (name && !sexBtn.Visible)
            {
                sexBtn.Visible = ageBtn.Visible = true;
                sexBtn.Rect = new RectF(x + cfg.width - 2 * SubW, 0, SubW, TitleConfig.HeaderHeight);
                ageBtn.Rect = new RectF(x + cfg.width - SubW, 0, SubW, TitleConfig.HeaderHeight);
            }
            x += cfg.width;
        }
    }

    private void OnUpdateCell(ScroViewCell cell, CellDataInfo data)
    {
        var p = data as PeopleInfo;
        var avatar = cell.Get<Panel>("avatar");
        avatar.Visible = false;
        for (int i = 0; i < CommonListUIInfo.MaxTitle; i++)
        {
            var label = cell.Get<Label>("c" + i);
            label.Visible = i < colCount;
            if (!label.Visible) continue;
            label.Rect = new RectF(colX[i], 0, colW[i], CellH);
            // The name column shares its width with the person's picture, so its two lines are set a size smaller.
            label.FontSize = info.titleList[i] == TitelType.TitelType_name ? UiKit.MinTextSize : UiKit.SmallSize;
            label.Text = p is null ? "" : PeopleColumn.Text(info.titleList[i], p, info.peotype);
            if (p is null || info.titleList[i] != TitelType.TitelType_name || avatar.Visible) continue;
            // The person's picture takes the left of the name column; the name moves beside it.
            avatar.Visible = true;
            avatar.Rect = avatar.Rect with { X = colX[i] + 2 };
            label.Rect = new RectF(colX[i] + AvatarSize + 4, 0, colW[i] - AvatarSize - 4, CellH);
            Avatar.Set(avatar, p);
        }
        cell.Get<Panel>("sel").Visible = isMulModeing && data.IsSelected;
    }

    /// <summary>Closes the list, then runs the caller's closing action.</summary>
    public void BackClick()
    {
        Hide();
        info.backEvent?.Invoke();
    }

    public override void OnEscape() => BackClick();
}
