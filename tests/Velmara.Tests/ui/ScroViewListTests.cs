using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The recycling list: which rows get cells, where they go, and how taps come back.</summary>
public class ScroViewListTests
{
    private sealed class Row(int n) : CellDataInfo
    {
        public int N { get; } = n;
        public override string GetName() => "第" + N + "行";
    }

    // A list over a 1000 × viewport scroll view on a canvas, rows 100 high with a tap button each.
    private sealed class Fixture
    {
        public Fixture(float viewport = 600)
        {
            Scroll = Ui.Add(new ScrollView("list") { Rect = new RectF(40, 200, 1000, viewport) });
            List = new ScroViewList(Scroll, 100, cell =>
            {
                cell.Widget.Add(new Label("name") { Rect = new RectF(0, 0, 600, 100) });
                var pick = cell.Widget.Add(new Button("pick", "选") { Rect = new RectF(800, 10, 160, 80) });
                pick.Clicked += _ => cell.ClickEvent(3);
            });
            List.onUpdateDelegate = (cell, data) =>
            {
                Updates.Add(((Row)data).N);
                cell.Get<Label>("name").Text = data.GetName();
            };
        }

        public UiRoot Ui { get; } = new();
        public ScrollView Scroll { get; }
        public ScroViewList List { get; }
        public List<int> Updates { get; } = new();

        public int[] ShownRows => List.UsedCells.Select(c => ((Row)c.CellData!).N).OrderBy(n => n).ToArray();

        public int CellCount
        {
            get
            {
                var all = new List<ScroViewCell>();
                List.GetCellList(all);
                return all.Count;
            }
        }

        public static List<CellDataInfo> Rows(int count) => Enumerable.Range(0, count).Select(i => (CellDataInfo)new Row(i)).ToList();
    }

    [Theory]
    [InlineData(0f, 0, 4)]
    [InlineData(300f, 1, 7)]
    [InlineData(134f, 0, 5)]
    [InlineData(135f, 0, 6)]
    [InlineData(255f, 1, 7)]
    public void RowsFromOneAboveTheFirstVisibleToTheLastStartingInsideGetCells(float offset, int first, int last)
    {
        var f = new Fixture();
        f.List.UpdateShow(Fixture.Rows(30), true);
        f.Scroll.ScrollOffset = offset;

        Assert.Equal(Enumerable.Range(first, last - first + 1).ToArray(), f.ShownRows);
        foreach (var cell in f.List.UsedCells)
        {
            Assert.Equal(15 + 120 * ((Row)cell.CellData!).N, cell.Widget.Rect.Y);
            Assert.Equal(0, cell.Widget.Rect.X);
            Assert.Equal("第" + ((Row)cell.CellData!).N + "行", cell.Get<Label>("name").Text);
        }
    }

    [Fact]
    public void AShortListGetsOneCellPerRowAtFixedIntervals()
    {
        var f = new Fixture(viewport: 1200); // room for ten rows
        f.List.UpdateShow(Fixture.Rows(3), true);

        var tops = f.List.UsedCells.OrderBy(c => c.Widget.Rect.Y).Select(c => c.Widget.Rect.Y).ToArray();
        Assert.Equal(new float[] { 15, 135, 255 }, tops);
        Assert.Equal(3, f.CellCount);
        Assert.Equal(1200, f.Scroll.ContentHeight);
    }

    [Fact]
    public void AnEmptyListIsExactlyAsHighAsTheViewportAndShowsNoCell()
    {
        var f = new Fixture();
        f.List.UpdateShow(Fixture.Rows(8), true);
        Assert.NotEmpty(f.List.UsedCells);

        f.List.UpdateShow(new List<CellDataInfo>(), true);

        Assert.Equal(600, f.Scroll.ContentHeight);
        Assert.Empty(f.List.UsedCells);
        Assert.All(f.Scroll.Content.Children, c => Assert.False(c.Visible));
    }

    [Fact]
    public void ContentHeightCoversEveryRowAndTheGapAbove()
    {
        var f = new Fixture();
        f.List.UpdateShow(Fixture.Rows(30), true);
        Assert.Equal(120 * 30 + 15, f.Scroll.ContentHeight);
    }

    [Fact]
    public void ScrollingALongListUpAndDownReusesTheSameCells()
    {
        var f = new Fixture();
        f.List.UpdateShow(Fixture.Rows(300), true);
        int most = 0;
        for (float y = 0; y <= f.Scroll.MaxOffset; y += 37) { f.Scroll.ScrollOffset = y; most = Math.Max(most, f.List.UsedCells.Count()); }
        int cells = f.CellCount;

        for (float y = f.Scroll.MaxOffset; y >= 0; y -= 29) f.Scroll.ScrollOffset = y;
        for (float y = 0; y <= f.Scroll.MaxOffset; y += 53) f.Scroll.ScrollOffset = y;

        Assert.Equal(cells, f.CellCount);
        Assert.True(cells <= most + 1, cells + " cells for at most " + most + " rows on screen");
        Assert.Equal(cells, f.Scroll.Content.Children.Count);
    }

    [Fact]
    public void OnlyVisibleRowsAreFilled()
    {
        var f = new Fixture();
        f.List.UpdateShow(Fixture.Rows(500), true);
        f.Updates.Clear();

        f.Scroll.ScrollOffset = 1200;

        Assert.Equal(Enumerable.Range(8, 7), f.Updates.OrderBy(n => n));
    }

    [Fact]
    public void ResettingJumpsToTheTopAndKeepingStaysWhereTheViewIs()
    {
        var f = new Fixture();
        var rows = Fixture.Rows(50);
        f.List.UpdateShow(rows, true);
        f.Scroll.ScrollOffset = 1200;

        f.List.UpdateShow(rows, false);
        Assert.Equal(1200, f.Scroll.ScrollOffset);
        Assert.Contains(10, f.ShownRows);

        f.List.UpdateShow(rows, true);
        Assert.Equal(0, f.Scroll.ScrollOffset);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, f.ShownRows);
    }

    [Fact]
    public void TheCallersListIsShownAgainAfterInPlaceChanges()
    {
        var f = new Fixture();
        var rows = Fixture.Rows(2);
        f.List.UpdateShow(rows, true);

        rows.Add(new Row(2));
        f.List.DireUpdate();

        Assert.Equal(new[] { 0, 1, 2 }, f.ShownRows);
    }

    [Fact]
    public void ATapReportsTheRecordWhenBothCallbacksAreSet()
    {
        var f = new Fixture();
        var byRecord = new List<(int, int)>();
        var byCell = new List<int>();
        f.List.onClickDelegate = (data, type) => byRecord.Add((((Row)data).N, type));
        f.List.onClickDelegate2 = (_, type) => byCell.Add(type);
        f.List.UpdateShow(Fixture.Rows(10), true);

        var row2 = f.List.UsedCells.Single(c => ((Row)c.CellData!).N == 2);
        Assert.True(f.Ui.Tap(row2.Get<Button>("pick")));

        Assert.Equal(new[] { (2, 3) }, byRecord);
        Assert.Empty(byCell);
    }

    [Fact]
    public void ATapReportsTheCellWhenOnlyTheSecondCallbackIsSet()
    {
        var f = new Fixture();
        var byCell = new List<ScroViewCell>();
        f.List.onClickDelegate2 = (cell, _) => byCell.Add(cell);
        f.List.UpdateShow(Fixture.Rows(10), true);

        var row1 = f.List.UsedCells.Single(c => ((Row)c.CellData!).N == 1);
        Assert.True(f.Ui.Tap(row1.Get<Button>("pick")));

        Assert.Equal(new[] { row1 }, byCell);
    }
}
