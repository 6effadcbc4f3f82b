using System.Text;

namespace Velmara.Widgets;

/// <summary>Lays styled text out in a rectangle: line breaking, alignment and line spacing.</summary>
public static class TextLayouter
{
    private const float Epsilon = 0.01f;

    /// <summary>
    /// Places the spans. A line is as high as the measurer's line height for its largest size; runs of
    /// smaller text sit on the line's bottom. Lines after the first start <see cref="TextLayoutOptions.LineSpacing"/>
    /// line heights below the previous one.
    /// </summary>
    public static TextLayout Layout(IReadOnlyList<TextSpan> spans, TextLayoutOptions o, ITextMeasurer m)
    {
        var lines = LineBreaker.Break(spans, o, m);
        var heights = lines.Select(l => m.LineHeight(l.IsEmpty ? o.FontSize : l.Pieces.Max(p => p.Size))).ToList();
        var total = 0f;
        for (var i = 0; i < heights.Count; i++)
            total += i < heights.Count - 1 ? heights[i] * o.LineSpacing : heights[i];

        var top = o.VerticalAlign switch
        {
            VerticalAlign.Middle => (o.Height - total) / 2f,
            VerticalAlign.Bottom => o.Height - total,
            _ => 0f,
        };
        var runs = new List<TextRun>();
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var lineRuns = MergeRuns(lines[i].Pieces, m);
            var width = lineRuns.Sum(r => r.Width);
            widest = MathF.Max(widest, width);
            var x = o.HorizontalAlign switch
            {
                HorizontalAlign.Center => (o.Width - width) / 2f,
                HorizontalAlign.Right => o.Width - width,
                _ => 0f,
            };
            foreach (var run in lineRuns)
            {
                var y = top + heights[i] - m.LineHeight(run.Size);
                runs.Add(run with { X = x, Y = y });
                x += run.Width;
            }
            top += heights[i] * o.LineSpacing;
        }
        var overflows = total > o.Height + Epsilon || widest > o.Width + Epsilon;
        return new TextLayout(runs, lines.Count, widest, total, overflows);
    }

    private static List<TextRun> MergeRuns(List<LineBreaker.Piece> pieces, ITextMeasurer m)
    {
        var runs = new List<TextRun>();
        var text = new StringBuilder();
        for (var i = 0; i < pieces.Count; i++)
        {
            text.Append(pieces[i].Text);
            if (i + 1 < pieces.Count && pieces[i + 1].SameStyle(pieces[i]))
                continue;
            var s = text.ToString();
            runs.Add(new TextRun(0f, 0f, s, pieces[i].Size, pieces[i].Color, m.MeasureWidth(s, pieces[i].Size)));
            text.Clear();
        }
        return runs;
    }
}
