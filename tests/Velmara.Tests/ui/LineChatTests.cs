/*
 * Checks the charts' geometry by building a chart and reading its list of quads. The tests find
 * quads by index, so the order matters: two axes, x ticks, y ticks, arrowheads, then line segments
 * series by series, then trade markers. With the default geometry the origin is (2, 2) and both
 * axes are 200 long, so one x unit is 20 wide and one y unit is 2 high: the point (3, 40) lands on
 * (62, 82). Most tests build through Picture, while the pixel-width test draws through
 * WidgetRenderer, because the pixel size comes from the renderer.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The charts' pictures as quads: axes, ticks, arrowheads, data lines and trade markers.</summary>
public class LineChatTests
{
    // With the defaults: 2 axes, 9 + 9 ticks and 4 arrowheads come before any data line.
    private const int AxisQuads = 24;
    private static readonly Color White = new(255, 255, 255);
    private static readonly Color Blue = new(0, 0, 255);
    private static readonly Color Green = new(0, 255, 0);

    /// <summary>
    /// EnsureBuilt comes first so that the quads reflect the data and settings given so far. Tests
    /// call this again after Clear or Refresh instead of keeping the earlier list.
    /// </summary>
    private static IReadOnlyList<Quad> Picture(LineChat chart)
    {
        chart.EnsureBuilt();
        return chart.Quads;
    }

    private static Vector2F V(float x, float y) => new(x, y);

    private static Vector2F Centre(Quad q) => new((q.A.X + q.B.X + q.C.X + q.D.X) / 4, (q.A.Y + q.B.Y + q.C.Y + q.D.Y) / 4);

    /// <summary>
    /// Compares to three decimals, since scaled and averaged float coordinates may be off by a
    /// rounding error.
    /// </summary>
    private static void Near(Vector2F expected, Vector2F actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void AnEmptyChartDrawsAxesTicksAndArrowheads()
    {
        var quads = Picture(new LineChat());

        Assert.Equal(AxisQuads, quads.Count);
        Assert.All(quads, q => Assert.Equal(White, q.Color));
        Assert.Equal(new Quad(V(2, 2), V(5, 2), V(5, 202), V(2, 202), White), quads[0]);
        Assert.Equal(new Quad(V(2, 2), V(202, 2), V(202, 5), V(2, 5), White), quads[1]);
        // With 10 subdivisions the ticks stand at 1 to 9, and the fifth is half as long again. For
        // k = 5 the position is 2 + 20 × 5 = 102 and the length 7.5. The x ticks take indexes 2 to
        // 10 and the y ticks 11 to 19.
        for (int k = 1; k <= 9; k++)
        {
            float t = k == 5 ? 7.5f : 5f, at = 2 + 20 * k;
            Assert.Equal(new Quad(V(at, 2), V(at + 3, 2), V(at + 3, 2 + t), V(at, 2 + t), White), quads[1 + k]);
            Assert.Equal(new Quad(V(2, at), V(2 + t, at), V(2 + t, at + 3), V(2, at + 3), White), quads[10 + k]);
        }
        // half an x interval back from each axis end
        Assert.Equal(new Quad(V(202, 2), V(202, 5), V(192, 10), V(192, 7), White), quads[20]);
        Assert.Equal(new Quad(V(202, 5), V(202, 2), V(192, -6), V(192, -3), White), quads[21]);
        Assert.Equal(new Quad(V(2, 202), V(5, 202), V(10, 192), V(7, 192), White), quads[22]);
        Assert.Equal(new Quad(V(2, 202), V(5, 202), V(0, 192), V(-3, 192), White), quads[23]);
    }

    [Fact]
    public void TicksFollowTheSubdivisionsOfEachAxis()
    {
        var chart = new LineChat();
        // An axis with n subdivisions has n − 1 ticks, because its end gets none: 4 gives 3 and 12
        // gives 11. The y ticks therefore start at index 2 + 3 = 5.
        chart.Geometry.subdivisions = V(4, 12);
        var quads = Picture(chart);
        Assert.Equal(2 + 3 + 11 + 4, quads.Count);
        // the fifth and tenth y ticks are the long ones
        var yTicks = quads.Skip(5).Take(11).Select(q => q.B.X - q.A.X).ToArray();
        Assert.Equal(new[] { 5f, 5, 5, 5, 7.5f, 5, 5, 5, 5, 7.5f, 5 }, yTicks);
    }

    [Fact]
    public void TwoEqualConsecutivePointsGiveAZeroWidthSegment()
    {
        var chart = new LineChat();
        // Equal points give the segment no direction, so its width cannot be laid out sideways.
        // The quad is still counted, with all four corners on (2 + 3 × 20, 2 + 40 × 2) = (62, 82);
        // a NaN from a zero length would fail the comparison.
        chart.AddDatas(new[] { V(3, 40), V(3, 40) });
        var quads = Picture(chart);

        Assert.Equal(AxisQuads + 1, quads.Count);
        var seg = quads[^1];
        Assert.Equal(Blue, seg.Color);
        foreach (var corner in new[] { seg.A, seg.B, seg.C, seg.D }) Assert.Equal(V(62, 82), corner);
    }

    /// <summary>
    /// The last row has a minimum other than zero: (30 − 20) / (60 − 20) = 0.25 of the 200 high
    /// axis, plus the origin 2, gives 52.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 50f, 102f)]
    [InlineData(0f, 100f, 0f, 2f)]
    [InlineData(0f, 100f, 100f, 202f)]
    [InlineData(20f, 60f, 30f, 52f)]
    public void ValuesAreScaledBetweenTheLimits(float min, float max, float y, float drawnAt)
    {
        var chart = new LineChat();
        // Only the y limits vary. Both x limits are 0, yet the point at x = 10 is still expected
        // at the far end, 202.
        chart.Geometry.axleMinValue = V(0, min);
        chart.Geometry.axleMaxValue = V(0, max);
        chart.AddDatas(new[] { V(0, y), V(10, y) });
        var seg = Picture(chart)[^1];

        // a flat line of half-thickness 2 around the value, from x = ox to x = ox + w
        Near(V(2, drawnAt - 2), seg.A);
        Near(V(2, drawnAt + 2), seg.B);
        Near(V(202, drawnAt + 2), seg.C);
        Near(V(202, drawnAt - 2), seg.D);
    }

    [Fact]
    public void EachSeriesIsAnOpenPolyline()
    {
        var chart = new LineChat();
        // Three points make two segments and two points make one. No quad joins the end of the
        // first series to the start of the second, so the total is 3 and not 4.
        chart.AddDatas(new[] { V(0, 10), V(1, 30), V(2, 20) });
        chart.AddDatas(new[] { V(0, 90), V(5, 80) });
        var quads = Picture(chart);

        Assert.Equal(AxisQuads + 2 + 1, quads.Count);
        Near(V(2, 22), Mid(quads[AxisQuads], start: true));
        Near(V(42, 42), Mid(quads[AxisQuads + 1], start: false));
        Near(V(2, 182), Mid(quads[AxisQuads + 2], start: true));

        chart.Clear();
        Assert.Equal(AxisQuads, Picture(chart).Count);
    }

    // The middle of a segment quad's start (A, B) or end (C, D) edge: the data point itself.
    private static Vector2F Mid(Quad q, bool start) =>
        start ? new((q.A.X + q.B.X) / 2, (q.A.Y + q.B.Y) / 2) : new((q.C.X + q.D.X) / 2, (q.C.Y + q.D.Y) / 2);

    [Fact]
    public void BuyFlagsDrawBlueSquaresCentredOnTheirPoints()
    {
        var chart = new LineChatChaoGu();
        var points = new[] { V(0, 10), V(2, 50), V(4, 30), V(6, 70), V(8, 60), V(10, 90) };
        // A 1 marks the point at the same index, here points 0 and 3. Point 3 is (6, 70), drawn at
        // (2 + 6 × 20, 2 + 70 × 2) = (122, 142). The markers follow the 5 line segments.
        chart.AddDatas(points, new List<int> { 1, 0, 0, 1, 0, 0 }, new List<int> { 0, 0, 0, 0, 0, 0 });
        var quads = Picture(chart);

        Assert.Equal(AxisQuads + 5 + 2, quads.Count);
        var markers = quads.Skip(AxisQuads + 5).ToList();
        Assert.All(markers, m => Assert.Equal(Blue, m.Color));
        Near(V(2, 22), Centre(markers[0]));
        Near(V(122, 142), Centre(markers[1]));
        // Measures each marker by its extent, so the size of 10 by 10 is checked without fixing
        // the order of the corners.
        foreach (var m in markers)
        {
            var xs = new[] { m.A.X, m.B.X, m.C.X, m.D.X };
            var ys = new[] { m.A.Y, m.B.Y, m.C.Y, m.D.Y };
            Assert.Equal(10, xs.Max() - xs.Min(), 3);
            Assert.Equal(10, ys.Max() - ys.Min(), 3);
        }
        // The stored buy points are drawn positions, not the data values that were passed in.
        Assert.Equal(new[] { V(2, 22), V(122, 142) }, chart.Geometry.buypoints);
        Assert.Empty(chart.Geometry.sellpoints);
    }

    [Fact]
    public void SellMarkersAreGreenAndFlagsBeyondTheListAreIgnored()
    {
        var chart = new LineChatChaoGu();
        // Two flags for four points: index 1 is a sale, at (2 + 1 × 20, 2 + 20 × 2) = (22, 42),
        // and the points past the end of the list count as not flagged. The empty buy list works
        // the same way.
        var sells = new List<int> { 0, 1 };
        chart.AddDatas(new[] { V(0, 10), V(1, 20), V(2, 30), V(3, 40) }, new List<int>(), sells);
        var quads = Picture(chart);
        Assert.Equal(AxisQuads + 3 + 1, quads.Count);
        Assert.Equal(Green, quads[^1].Color);
        Near(V(22, 42), Centre(quads[^1]));

        // the flag lists are the caller's: a later trade shows after a refresh
        sells.Add(0);
        sells.Add(1);
        // The list now reads 0, 1, 0, 1, so the point at index 3 gains the second marker.
        chart.Refresh();
        Assert.Equal(AxisQuads + 3 + 2, Picture(chart).Count);

        // Clearing must drop the flags along with the points, or old trades would mark the next
        // series.
        chart.Clear();
        Assert.Equal(AxisQuads, Picture(chart).Count);
        Assert.Empty(chart.Geometry.sellpoints);
        Assert.Empty(chart.Geometry.sellist);
    }

    [Fact]
    public void PlainChartsDrawNoMarkers()
    {
        var chart = new LineChat();
        // The flags are set on the geometry that both chart kinds share, yet a plain chart must
        // still draw just its one segment.
        chart.Geometry.buylist = new List<int> { 1, 1 };
        chart.AddDatas(new[] { V(0, 10), V(1, 20) });
        Assert.Equal(AxisQuads + 1, Picture(chart).Count);
    }

    [Fact]
    public void AxisLabelsGoIntoTheNumberedTextsBesideTheChart()
    {
        var cell = new Panel("cell");
        var chart = cell.Add(new LineChatChaoGu());
        // The labels are siblings of the chart inside the same panel and are matched by name and
        // number, x0 to x2 and y0 to y2.
        for (int i = 0; i < 3; i++)
        {
            cell.Add(new Label("x" + i));
            cell.Add(new Label("y" + i));
        }

        // Only two y titles are given for three labels, so y2 must be left empty.
        chart.UpdateTitle(new[] { "1日", "15日", "30日" }, new[] { "¥10", "¥20" });

        Assert.Equal("15日", cell.Find<Label>("x1")!.Text);
        Assert.Equal("30日", cell.Find<Label>("x2")!.Text);
        Assert.Equal("¥20", cell.Find<Label>("y1")!.Text);
        Assert.Equal("", cell.Find<Label>("y2")!.Text);
    }

    // A renderer that only says how large a window pixel is.
    private sealed class ScaledRenderer : IRenderer, ITextMeasurer
    {
        public ScaledRenderer(float pixelSize) => PixelSize = pixelSize;
        public float PixelSize { get; }
        public void FillRect(RectF rect, Color color) { }
        public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect) { }
        public void DrawText(string text, Vector2F position, float size, Color color) { }
        public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices) { }
        public void PushClip(RectF rect) { }
        public void PopClip() { }
        public float MeasureWidth(string text, float size) => text.Length * size;
        public float LineHeight(float size) => size;
    }

    /// <summary>
    /// Takes the shorter side of the quad's bounding box. That equals the thickness only for quads
    /// parallel to an axis, which is why the data line in the test below is flat.
    /// </summary>
    private static float Thickness(Quad q) => MathF.Min(
        MathF.Max(MathF.Max(q.A.X, q.B.X), MathF.Max(q.C.X, q.D.X)) - MathF.Min(MathF.Min(q.A.X, q.B.X), MathF.Min(q.C.X, q.D.X)),
        MathF.Max(MathF.Max(q.A.Y, q.B.Y), MathF.Max(q.C.Y, q.D.Y)) - MathF.Min(MathF.Min(q.A.Y, q.B.Y), MathF.Min(q.C.Y, q.D.Y)));

    [Theory]
    [InlineData(0.5f, 2f, 4f)] // a large window: the widths as set
    [InlineData(3f, 3f, 4f)]   // 360 pixels wide: the 2-unit axes become one pixel
    [InlineData(6f, 6f, 6f)]   // smaller still: data lines too
    public void AxesTicksAndLinesAreNeverThinnerThanAPixelOfTheWindow(float pixelSize, float axis, float dataLine)
    {
        var root = new UiRoot();
        var chart = root.Add(new LineChat { Rect = new RectF(100, 100, 300, 300) });
        chart.Geometry.axlelineWidth = 2;
        // This width counts to each side of the line, so 2 is drawn 4 thick. A pixel of 3 leaves
        // it at 4, while a pixel of 6 raises it to 6; the axes, drawn 2 thick in all, are already
        // raised at 3.
        chart.Geometry.datalineWidth = 2;
        chart.AddDatas(new[] { V(0, 10), V(1, 10) });
        var renderer = new ScaledRenderer(pixelSize);
        WidgetRenderer.Draw(root, renderer, renderer);

        var quads = chart.Quads;
        Assert.Equal(axis, Thickness(quads[0]), 3);
        Assert.Equal(axis, Thickness(quads[1]), 3);
        // Ticks are measured across their narrow side: x ticks along x, y ticks along y. Their
        // long side would hide a tick that is too thin.
        Assert.All(quads.Skip(2).Take(9), tick => Assert.Equal(axis, tick.C.X - tick.A.X, 3));
        Assert.All(quads.Skip(11).Take(9), tick => Assert.Equal(axis, tick.C.Y - tick.A.Y, 3));
        Assert.Equal(dataLine, Thickness(quads[AxisQuads]), 3);
    }
}
