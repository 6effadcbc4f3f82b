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

    /// <summary>Breaks the spans into <paramref name="lines"/>, which is cleared first.</summary>
    public static void Break(IReadOnlyList<TextSpan> spans, TextLayoutOptions o, ITextMeasurer m, BrokenLines lines)
    {
        var wrap = o.Wrap && o.Width > 0f;
        lines.Clear();
        // The characters and the hard lines among them, kept per thread from one layout to the next:
        // a day's refresh lays out many labels, and a list per character would be garbage at once.
        var chars = t_chars ??= new List<Piece>();
        var paragraphs = t_paragraphs ??= new List<(int start, int end)>();
        Paragraphs(spans, o, chars, paragraphs);
        foreach (var (first, end) in paragraphs)
        {
            lines.StartLine(wrapped: false);
            // The spaces since the last word: a run of the characters, put on the line before the next word.
            int spaces = first, spacesEnd = first;
            var spacesWidth = 0f;
            for (int unit = first, next; unit < end; unit = next)
            {
                next = UnitEnd(chars, unit, first, end);
                var width = Width(chars, unit, next, m);
                if (chars[unit].Text == " ")
                {
                    if (!(lines.LastIsEmpty && lines.LastWrapped))
                    {
                        if (spacesEnd == spaces) spaces = unit;
                        spacesEnd = next;
                        spacesWidth += width;
                    }
                    continue;
                }
                if (wrap && !lines.LastIsEmpty && lines.LastWidth + spacesWidth + width > o.Width + Epsilon)
                {
                    lines.StartLine(wrapped: true);
                    spacesEnd = spaces;
                    spacesWidth = 0f;
                }
                lines.Add(chars, spaces, spacesEnd, spacesWidth);
                spaces = spacesEnd = next;
                spacesWidth = 0f;
                if (wrap && width > o.Width + Epsilon && next - unit > 1)
                {
                    for (var k = unit; k < next; k++)
                    {
                        var w = m.MeasureWidth(chars[k].Text, chars[k].Size);
                        if (!lines.LastIsEmpty && lines.LastWidth + w > o.Width + Epsilon)
                            lines.StartLine(wrapped: true);
                        lines.Add(chars, k, k + 1, w);
                    }
                }
                else
                {
                    lines.Add(chars, unit, next, width);
                }
            }
        }
    }

    [ThreadStatic] private static List<Piece>? t_chars;
    [ThreadStatic] private static List<(int start, int end)>? t_paragraphs;

    // Every character (a surrogate pair counts as one) into `chars`, and the range of each hard line.
    private static void Paragraphs(IReadOnlyList<TextSpan> spans, TextLayoutOptions o, List<Piece> chars, List<(int start, int end)> paragraphs)
    {
        chars.Clear();
        paragraphs.Clear();
        if (spans.Count == 0)
            return;
        var start = 0;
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
                    paragraphs.Add((start, chars.Count));
                    start = chars.Count;
                }
                else if (c == '\t' || c == ' ')
                    chars.Add(new Piece(" ", color, size));
                else if (char.IsHighSurrogate(c) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]))
                    chars.Add(new Piece(t.Substring(i++, 2), color, size));
                else if (c >= ' ')
                    chars.Add(new Piece(OneChar(c), color, size));
            }
        }
        paragraphs.Add((start, chars.Count));
    }

    // The one-character strings of the characters laid out so far, in pages of 256 made when first
    // needed: a day's refresh lays out the same characters again and again. Shared by every thread; a
    // lost race only makes a string (or a page) twice.
    private static readonly string?[]?[] s_oneChar = new string?[]?[256];

    private static string OneChar(char c)
    {
        var page = s_oneChar[c >> 8];
        if (page is null)
        {
            Interlocked.CompareExchange(ref s_oneChar[c >> 8], new string?[256], null);
            page = s_oneChar[c >> 8]!;
        }
        return page[c & 0xFF] ??= c.ToString();
    }

    // Where the piece that must stay on one line, starting at `unit`, ends.
    private static int UnitEnd(List<Piece> chars, int unit, int first, int end)
    {
        var i = unit + 1;
        while (i < end && !CanBreakAt(chars, i, first, end))
            i++;
        return i;
    }

    // A space inside brackets ("( 0/25 )") binds like the bracket itself: no line ends on "( ",
    // and none starts with " )".
    private static bool CanBreakAt(List<Piece> chars, int i, int first, int end)
    {
        string before = chars[i - 1].Text, after = chars[i].Text;
        if (after == " " && IsOpening(before)) return false;
        if (before == " " && i - 2 >= first && IsOpening(chars[i - 2].Text)) return false;
        if (after == " " && i + 1 < end && IsClosing(chars[i + 1].Text)) return false;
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

    // The width of chars[from..to), measured a style run at a time.
    private static float Width(List<Piece> chars, int from, int to, ITextMeasurer m)
    {
        if (to - from == 1)
            return m.MeasureWidth(chars[from].Text, chars[from].Size);
        var total = 0f;
        var start = from;
        var text = t_text ??= new System.Text.StringBuilder();
        for (var i = from + 1; i <= to; i++)
        {
            if (i < to && chars[i].SameStyle(chars[start]))
                continue;
            text.Clear();
            for (var k = start; k < i; k++)
                text.Append(chars[k].Text);
            total += m.MeasureWidth(text.ToString(), chars[start].Size);
            start = i;
        }
        return total;
    }

    [ThreadStatic] private static System.Text.StringBuilder? t_text;

    internal readonly record struct Piece(string Text, Color Color, float Size)
    {
        public bool SameStyle(Piece other) => Color == other.Color && Size == other.Size;
    }
}
