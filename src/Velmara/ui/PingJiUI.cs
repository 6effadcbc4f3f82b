using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The rating screen: the star level and a ladder of the ten levels with their terms — reached
/// levels with their dates, the next level with each term met or not, later levels hidden — and a
/// bar that grows down to the last reached level.
/// </summary>
public sealed class PingJiUI : UIScreen
{
    private const float CellX = 16 * UiKit.Grid, CellW = 920, TermTop = 10 * UiKit.Grid, TermStep = 7 * UiKit.Grid, MarkSize = 5 * UiKit.Grid, CellGap = 4 * UiKit.Grid;
    private static readonly Color UnmetColor = new(255, 128, 138);
    private const float MarkerSize = 56, DotSize = 26, BarX = 9 * UiKit.Grid, BarW = 2 * UiKit.Grid;
    // Each marker sits 20 below the top of its level's cell, beside the medal; the track starts under
    // the first marker (the first cell's top is a padding down the list), never above it.
    private const float CellTop = UiKit.Padding, MarkerTop = 20, BarTop = CellTop + MarkerTop + UiKit.Grid;
    private Panel progressBar = null!;
    private Label lvlText = null!;
    private Panel lvlYuanNode = null!;
    private Panel lvlCellNode = null!;
    private ScrollView ladder = null!;
    private readonly List<Panel> lvlcellnodelist = new();
    private readonly List<Panel> lvlYuanNodelist = new();

    public PingJiUI() : base("PingJiUI") { }

    public override bool ClosesOnEscape => true;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        lvlcellnodelist.Clear();
        lvlYuanNodelist.Clear();
        UiKit.TitleBar(Root, LgManager.GetLgById(173), Hide);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "bar/level");
        UiKit.Label(Root, "lvltitle", 40, 160, 300, 70, LgManager.GetLgById(127), UiKit.BodySize, UiKit.Context);
        lvlText = UiKit.Label(Root, "lvl", 340, 160, 700, 70, "", UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Right);
        ladder = Root.Add(new ScrollView("ladder") { Rect = new RectF(0, 250, 1080, 1670) });
        var content = ladder.Content;
        var lists = new List<PingJiTerms>();
        Game.Instance!.GameDataManager.GetPingJiTermsList(lists);
        float y = CellTop;
        var track = UiKit.Panel(content, "track", BarX, BarTop, BarW, 0, new Color(60, 62, 70));
        progressBar = UiKit.Panel(content, "bar", BarX, BarTop, BarW, 0, UiKit.Of(Core.UIColor.UIColor_red));
        lvlCellNode = UiKit.Panel(content, "cells", 0, 0, 1080, 0);
        lvlYuanNode = UiKit.Panel(content, "yuans", 0, 0, 1080, 0);
        for (int i = 1; i <= GlobaleData.MaxHospitalLvl(); i++)
        {
            int n = lists[i - 1].pingjitermlist.Count;
            float h = TermTop + n * TermStep + 16;
            var cell = UiKit.Panel(lvlCellNode, "lvl" + i, CellX, y, CellW, h, UiKit.Cell);
            cell.BorderColor = ScreenLook.RowBorder;
            cell.Add(new Image("medal") { Rect = new RectF(UiKit.Padding, UiKit.Grid, 64, 64), PreserveAspect = true });
            UiKit.Label(cell, "title", 96, 12, 360, 60, "", 40);
            UiKit.Label(cell, "finish", 460, 12, 435, 60, "", UiKit.SmallSize, UiKit.Context, HorizontalAlign.Right);
            for (int j = 0; j < n; j++)
            {
                // The term box: a hollow mark tinted by the state, the description beside it.
                var box = cell.Add(new Image("term" + j) { Rect = new RectF(UiKit.Padding, TermTop + j * TermStep + UiKit.Grid, MarkSize, MarkSize) });
                UiKit.Label(box, "text", MarkSize + 18, -5, CellW - MarkSize - 80, MarkSize + 10, "", 26);
                box.Add(new Image("tick", "newui/tick") { Rect = new RectF(8, 8, MarkSize - 16, MarkSize - 16) });
            }
            var marker = UiKit.Panel(lvlYuanNode, "yuan" + i, BarX + BarW / 2 - MarkerSize / 2, 0, MarkerSize, MarkerSize);
            UiKit.Panel(marker, "dot", (MarkerSize - DotSize) / 2, (MarkerSize - DotSize) / 2, DotSize, DotSize);
            lvlcellnodelist.Add(cell);
            lvlYuanNodelist.Add(marker);
            y += h + CellGap;
        }
        AlignMarkers();
        track.Rect = track.Rect with { Height = lvlYuanNodelist[^1].Rect.Y + MarkerSize / 2 - BarTop };
        ladder.ContentHeight = y + CellTop;
    }

    // Each marker keeps its place beside its level's cell.
    private void AlignMarkers()
    {
        for (int i = 0; i < lvlcellnodelist.Count; i++)
        {
            var m = lvlYuanNodelist[i];
            m.Rect = m.Rect with { Y = lvlcellnodelist[i].Rect.Y + MarkerTop };
        }
    }

    public override void Show()
    {
        base.Show();
        AlignMarkers();
        var data = Game.Instance!.GameDataManager;
        var hospital = data.HospitalInfo();
        int lvl = data.HospitalLvl;
        lvlText.Text = LgManager.GetHospitalLvlStr(lvl);
        var lists = new List<PingJiTerms>();
        data.GetPingJiTermsList(lists);
        var red = UiKit.Of(Core.UIColor.UIColor_red);
        var grey = UiKit.Of(Core.UIColor.UIColor_huise);
        for (int i = 1; i <= lvlcellnodelist.Count; i++)
        {
            var cell = lvlcellnodelist[i - 1];
            cell.Find<Label>("title")!.Text = LgManager.GetHospitalLvlStr(i);
            cell.Find<Label>("finish")!.Text = i <= lvl ? LgManager.GetTimeStr(hospital.GetPingJiTime(i)) : LgManager.GetLgById(440);
            var terms = lists[i - 1].pingjitermlist;
            for (int j = 0; j < terms.Count; j++)
            {
                var box = cell.Find<Image>("term" + j)!;
                bool hidden = i >= lvl + 2;
                bool met = i <= lvl || (!hidden && data.IsFinishPingJiTerm(terms[j]));
                box.Find<Label>("text")!.Text = hidden ? "------" : terms[j].GetDes();
                // The next level's terms still to meet stand out; later levels stay quiet.
                box.Find<Label>("text")!.Color = met ? UiKit.White : i == lvl + 1 ? UnmetColor : UiKit.Context;
                box.Source = met ? "newui/hollow-1" : "newui/hollow-0";
                box.Tint = met ? red : grey;
                var tick = box.Find<Image>("tick")!;
                tick.Visible = met;
                tick.Tint = Color.White;
            }
            var marker = lvlYuanNodelist[i - 1];
            bool reached = i <= lvl;
            var medal = cell.Find<Image>("medal")!;
            medal.Source = reached ? "newui/ribbon" : "newui/star";
            medal.Tint = reached ? Color.White : new Color(255, 255, 255, 80);
            marker.Background = reached ? red.WithAlpha(128) : Color.Transparent;
            marker.Find<Panel>("dot")!.Background = reached ? red : grey;
        }
        float barH = lvl <= 0 ? 0 : MathF.Max(0, lvlYuanNodelist[Math.Min(lvl, lvlYuanNodelist.Count) - 1].Rect.Y + MarkerSize / 2 - BarTop);
        progressBar.Rect = progressBar.Rect with { Height = barH };
        ladder.ScrollOffset = lvl <= 0 ? 0 : lvlcellnodelist[Math.Min(lvl, lvlcellnodelist.Count) - 1].Rect.Y;
    }

    /// <summary>The bar's height: the distance down to the marker of the reached level (0 at level 0).</summary>
    public float BarHeight => progressBar.Rect.Height;

    /// <summary>Kept for the screen interface; the screen is closed with Hide and filled by Show.</summary>
    public void BackClick() { }

    /// <summary>Kept for the screen interface; Show fills the screen.</summary>
    public void UpdateInfo() { }
}
