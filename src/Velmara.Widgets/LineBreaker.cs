namespace Velmara.Widgets;

/// <summary>
/// Breaks styled text into lines. Latin words break at spaces (a word longer than the line is broken
/// between characters); Chinese, Japanese and Korean text breaks between any two characters, except that
/// closing punctuation never starts a line and opening punctuation never ends one.
/// </summary>
internal static class LineBreaker
{
    private const float Epsilon = 0.01f;
    private const string ClosingPunctuation = ",.;:!?)]}%，。、；：？！）》」』】〕〉〗”’…·～";
    private const string OpeningPunctuation = "([{（《「『【〔〈〖“‘";

    public static List<Line> Break(IReadOnlyList<TextSpan> spans, TextLayoutOptions o, ITextMeasurer m)
    {
        var wrap = o.Wrap && o.Width > 0f;
        var lines = new List<Line>();
        foreach (var paragraph in Paragraphs(spans, o))
        {
            var line = new Line(wrapped: false);
            lines.Add(line);
            var spaces = new List<Piece>();
            var spacesWidth = 0f;
            foreach (var unit in Units(paragraph))
            {
                var width = Width(unit, m);
                if (unit[0].Text == " ")
                {
                    if (!(line.IsEmpty && line.Wrapped))
                    {
                        spaces.AddRange(unit);
                        spacesWidth += width;
                    }
                    continue;
                }
                if (wrap && !line.IsEmpty && line.Width + spacesWidth + width > o.Width + Epsilon)
                {
                    line = new Line(wrapped: true);
                    lines.Add(line);
                    spaces.Clear();
                    spacesWidth = 0f;
                }
                line.Add(spaces, spacesWidth);
                spaces.Clear();
                spacesWidth = 0f;
                if (wrap && width > o.Width + Epsilon && unit.Count > 1)
                {
                    foreach (var piece in unit)
                    {
                        var w = m.MeasureWidth(piece.Text, piece.Size);
                        if (!line.IsEmpty && line.Width + w > o.Width + Epsilon)
                        {
                            line = new Line(wrapped: true);
                            lines.Add(line);
                        }
                        line.Add([piece], w);
                    }
                }
                else
                {
                    line.Add(unit, width);
                }
            }
        }
        return lines;
    }

    // One list of single characters (a surrogate pair counts as one) per hard line.
    private static List<List<Piece>> Paragraphs(IReadOnlyList<TextSpan> spans, TextLayoutOptions o)
    {
        var result = new List<List<Piece>>();
        if (spans.Count == 0)
            return result;
        var current = new List<Piece>();
        result.Add(current);
        foreach (var span in spans)
        {
            var color = span.Color ?? o.Color;
            var size = span.Size ?? o.FontSize;
            var t = span.Text;
            for (var i = 0; i < t.Length; i++)
            {
                var c = t[i];
                if (c == '\n')
                {
                    current = [];
                    result.Add(current);
                }
                else if (c == '\t' || c == ' ')
                    current.Add(new Piece(" ", color, size));
                else if (char.IsHighSurrogate(c) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]))
                    current.Add(new Piece(t.Substring(i++, 2), color, size));
                else if (c >= ' ')
                    current.Add(new Piece(OneChar(c), color, size));
            }
        }
        return result;
    }

    // The one-character strings of the characters laid out so far: a day's refresh lays out the same
    // characters again and again. Shared by every thread; a lost race only makes a string twice.
    private static readonly string?[] s_oneChar = new string?[char.MaxValue + 1];

    private static string OneChar(char c) => s_oneChar[c] ??= c.ToString();

    // Groups characters into pieces that must stay on one line.
    private static IEnumerable<List<Piece>> Units(List<Piece> chars)
    {
        List<Piece>? unit = null;
        for (var i = 0; i < chars.Count; i++)
        {
            if (unit is not null && !CanBreakAt(chars, i))
            {
                unit.Add(chars[i]);
                continue;
            }
            if (unit is not null)
                yield return unit;
            unit = [chars[i]];
        }
        if (unit is not null)
            yield return unit;
    }

    // A space inside brackets ("( 0/25 )") binds like the bracket itself: no line ends on "( ",
    // and none starts with " )".
    private static bool CanBreakAt(List<Piece> chars, int i)
    {
        string before = chars[i - 1].Text, after = chars[i].Text;
        if (after == " " && IsOpening(before)) return false;
        if (before == " " && i >= 2 && IsOpening(chars[i - 2].Text)) return false;
        if (after == " " && i + 1 < chars.Count && IsClosing(chars[i + 1].Text)) return false;
        if (before == " " && IsClosing(after)) return false;
        return CanBreakBetween(before, after);
    }

    private static bool IsOpening(string s) => s.Length > 0 && OpeningPunctuation.Contains(s[0], StringComparison.Ordinal);

    private static bool IsClosing(string s) => s.Length > 0 && ClosingPunctuation.Contains(s[0], StringComparison.Ordinal);

    private static bool CanBreakBetween(string before, string after)
    {
        if (before == " " || after == " ")
            return true;
        if (ClosingPunctuation.Contains(after[0], StringComparison.Ordinal))
            return false;
        if (OpeningPunctuation.Contains(before[0], StringComparison.Ordinal))
            return false;
        return IsWide(before) || IsWide(after);
    }

    // Characters of scripts written without spaces, and full-width forms.
    private static bool IsWide(string s)
    {
        if (s.Length == 2)
            return true;
        var c = s[0];
        return c is (>= '\u1100' and <= '\u115F') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6');
    }

    private static float Width(List<Piece> unit, ITextMeasurer m)
    {
        if (unit.Count == 1)
            return m.MeasureWidth(unit[0].Text, unit[0].Size);
        var total = 0f;
        var start = 0;
        var text = t_text ??= new System.Text.StringBuilder();
        for (var i = 1; i <= unit.Count; i++)
        {
            if (i < unit.Count && unit[i].SameStyle(unit[start]))
                continue;
            text.Clear();
            for (var k = start; k < i; k++)
                text.Append(unit[k].Text);
            total += m.MeasureWidth(text.ToString(), unit[start].Size);
            start = i;
        }
        return total;
    }

    [ThreadStatic] private static System.Text.StringBuilder? t_text;

    internal readonly record struct Piece(string Text, Color Color, float Size)
    {
        public bool SameStyle(Piece other) => Color == other.Color && Size == other.Size;
    }

    internal sealed class Line(bool wrapped)
    {
        public List<Piece> Pieces { get; } = [];

        public bool Wrapped { get; } = wrapped;

        public float Width { get; private set; }

        public bool IsEmpty => Pieces.Count == 0;

        public void Add(List<Piece> pieces, float width)
        {
            Pieces.AddRange(pieces);
            Width += width;
        }
    }
}
