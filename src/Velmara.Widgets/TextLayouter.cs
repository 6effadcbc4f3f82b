using System.Text;

namespace Velmara.Widgets;

/// <summary>Lays styled text out in a rectangle: line breaking, alignment and line spacing.</summary>
public static class TextLayouter
{
    private const float Epsilon = 0.01f;

    // Kept per thread from one layout to the next: a day's refresh lays out many labels again.
    [ThreadStatic] private static BrokenLines? t_lines;
    [ThreadStatic] private static List<float>? t_heights;
    [ThreadStatic] private static StringBuilder? t_text;

    /// <summary>
    /// Places the spans. A line is as high as the measurer's line height for its largest size; runs of
    /// smaller text sit on the line's bottom. Lines after the first start <see cref="TextLayoutOptions.LineSpacing"/>
    /// line heights below the previous one.
    /// </summary>
    public static TextLayout Layout(IReadOnlyList<TextSpan> spans, TextLayoutOptions o, ITextMeasurer m)
    {
        var layout = new TextLayout();
        Layout(spans, o, m, layout);
        return layout;
    }

    /// <summary>Lays the spans out again into a kept layout, reusing its runs' list and, where equal, their texts.</summary>
    public static void Layout(IReadOnlyList<TextSpan> spans, TextLayoutOptions o, ITextMeasurer m, TextLayout into)
    {
        var lines = t_lines ??= new BrokenLines();
        LineBreaker.Break(spans, o, m, lines);
        var pieces = lines.Pieces;
        var heights = t_heights ??= new List<float>();
        heights.Clear();
        var total = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var size = line.IsEmpty ? o.FontSize : pieces[line.Start].Size;
            for (var k = line.Start + 1; k < line.Start + line.Count; k++)
                size = MathF.Max(size, pieces[k].Size);
            heights.Add(m.LineHeight(size));
            total += i < lines.Count - 1 ? heights[i] * o.LineSpacing : heights[i];
        }

        var top = o.VerticalAlign switch
        {
            VerticalAlign.Middle => (o.Height - total) / 2f,
            VerticalAlign.Bottom => o.Height - total,
            _ => 0f,
        };
        var runs = into.RunBuffer;
        var count = 0;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var firstRun = count;
            count = MergeRuns(pieces, line.Start, line.Start + line.Count, spans, m, runs, count);
            var width = 0f;
            for (var r = firstRun; r < count; r++)
                width += runs[r].Width;
            widest = MathF.Max(widest, width);
            var x = o.HorizontalAlign switch
            {
                HorizontalAlign.Center => (o.Width - width) / 2f,
                HorizontalAlign.Right => o.Width - width,
                _ => 0f,
            };
            for (var r = firstRun; r < count; r++)
            {
                var run = runs[r];
                runs[r] = run with { X = x, Y = top + heights[i] - m.LineHeight(run.Size) };
                x += run.Width;
            }
            top += heights[i] * o.LineSpacing;
        }
        var overflows = total > o.Height + Epsilon || widest > o.Width + Epsilon;
        into.Finish(count, lines.Count, widest, total, overflows);
    }

    // The line's pieces[from..to) as runs of one style each, written into runs from index `count` on;
    // returns the new count.
    private static int MergeRuns(List<LineBreaker.Piece> pieces, int from, int to, IReadOnlyList<TextSpan> spans, ITextMeasurer m, List<TextRun> runs, int count)
    {
        var text = t_text ??= new StringBuilder();
        text.Clear();
        var runStart = from;
        for (var i = from; i < to; i++)
        {
            text.Append(pieces[i].Text);
            if (i + 1 < to && pieces[i + 1].SameStyle(pieces[i]))
                continue;
            var previous = count < runs.Count ? runs[count].Text : null;
            var s = i == runStart ? pieces[i].Text : KeptText(text, previous, spans);
            var run = new TextRun(0f, 0f, s, pieces[i].Size, pieces[i].Color, m.MeasureWidth(s, pieces[i].Size));
            if (count < runs.Count) runs[count] = run;
            else runs.Add(run);
            count++;
            text.Clear();
            runStart = i + 1;
        }
        return count;
    }

    // A run's text as a string already made when there is one with the same characters: the run laid
    // out before at the same place (a label laid out again at a new width or with a number changed
    // elsewhere), or a whole span (a line of one style). Only a new run's text is a new string.
    private static string KeptText(StringBuilder text, string? previous, IReadOnlyList<TextSpan> spans)
    {
        if (previous is not null && text.Equals(previous.AsSpan()))
            return previous;
        for (var i = 0; i < spans.Count; i++)
        {
            var spanText = spans[i].Text;
            if (spanText.Length == text.Length && text.Equals(spanText.AsSpan()))
                return spanText;
        }
        return text.ToString();
    }
}
