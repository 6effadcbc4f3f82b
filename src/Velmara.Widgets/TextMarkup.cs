using System.Globalization;
using System.Text;

namespace Velmara.Widgets;

/// <summary>
/// The labels' markup: &lt;color=NAME&gt;, &lt;color=#rrggbb&gt;, &lt;color=#rrggbbaa&gt; and &lt;size=N&gt;,
/// closed by &lt;/color&gt; and &lt;/size&gt;, nesting freely. An unclosed tag runs to the end; a closing
/// tag with nothing open, or any tag that does not parse, stays in the text as it was written.
/// Parsing never throws.
/// </summary>
public static class TextMarkup
{
    private const float MaxSize = 1000f;

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        // A red that still reads on dark cells (4.5:1 and more).
        ["red"] = new(255, 100, 120),
        ["green"] = new(0, 128, 0),
        ["blue"] = new(0, 0, 255),
        ["white"] = new(255, 255, 255),
        ["black"] = new(0, 0, 0),
        ["yellow"] = new(255, 255, 0),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
        ["orange"] = new(255, 165, 0),
        ["cyan"] = new(0, 255, 255),
        ["aqua"] = new(0, 255, 255),
        ["magenta"] = new(255, 0, 255),
        ["purple"] = new(128, 0, 128),
        ["brown"] = new(165, 42, 42),
        ["lime"] = new(0, 255, 0),
        ["silver"] = new(192, 192, 192),
        ["maroon"] = new(128, 0, 0),
        ["navy"] = new(0, 0, 128),
        ["teal"] = new(0, 128, 128),
        ["olive"] = new(128, 128, 0),
    };

    /// <summary>Splits marked-up text into styled spans (adjacent spans of equal style merged, no empty spans).</summary>
    public static IReadOnlyList<TextSpan> Parse(string? text)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(text))
            return spans;
        // Most texts carry no markup: the whole text is one span, the string itself.
        if (!text.Contains('<'))
        {
            spans.Add(new TextSpan(text, null, null));
            return spans;
        }
        // Kept per thread: they are empty again once a parse is done.
        var colors = t_colors ??= new Stack<Color>();
        var sizes = t_sizes ??= new Stack<float>();
        var pending = t_pending ??= new StringBuilder();
        colors.Clear();
        sizes.Clear();
        pending.Clear();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var next, out var tag) && Apply(tag, colors, sizes, pending, spans))
            {
                i = next;
                continue;
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(spans, pending, colors, sizes);
        return spans;
    }

    [ThreadStatic] private static Stack<Color>? t_colors;
    [ThreadStatic] private static Stack<float>? t_sizes;
    [ThreadStatic] private static StringBuilder? t_pending;

    /// <summary>The text a player reads: markup removed exactly as the label would remove it.</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(s => s.Text));

    /// <summary>Parses a colour value: a name (red, green, blue, white, black, yellow, grey/gray, orange, …) or #rrggbb / #rrggbbaa.</summary>
    public static bool TryParseColor(string value, out Color color) =>
        value.StartsWith('#') ? Color.TryParseHex(value, out color) : Named.TryGetValue(value, out color);

    private static bool TryReadTag(string text, int start, out int next, out Tag tag)
    {
        tag = default;
        var end = text.IndexOf('>', start + 1);
        next = end + 1;
        if (end < 0)
            return false;
        var inner = text.AsSpan(start + 1, end - start - 1);
        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase))
            tag = new Tag(TagKind.CloseColor, default, 0f);
        else if (inner.Equals("/size", StringComparison.OrdinalIgnoreCase))
            tag = new Tag(TagKind.CloseSize, default, 0f);
        else if (TryValue(inner, "color=", out var colorText) && TryParseColor(colorText, out var color))
            tag = new Tag(TagKind.OpenColor, color, 0f);
        else if (TryValue(inner, "size=", out var sizeText)
            && float.TryParse(sizeText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)
            && size > 0f && size <= MaxSize)
            tag = new Tag(TagKind.OpenSize, default, size);
        else
            return false;
        return true;
    }

    // A closing tag with nothing of its kind open is refused, so it stays as literal text.
    private static bool Apply(Tag tag, Stack<Color> colors, Stack<float> sizes, StringBuilder pending, List<TextSpan> spans)
    {
        if ((tag.Kind == TagKind.CloseColor && colors.Count == 0) || (tag.Kind == TagKind.CloseSize && sizes.Count == 0))
            return false;
        Flush(spans, pending, colors, sizes);
        switch (tag.Kind)
        {
            case TagKind.OpenColor: colors.Push(tag.Color); break;
            case TagKind.CloseColor: colors.Pop(); break;
            case TagKind.OpenSize: sizes.Push(tag.Size); break;
            default: sizes.Pop(); break;
        }
        return true;
    }

    private static bool TryValue(ReadOnlySpan<char> inner, string prefix, out string value)
    {
        value = "";
        if (!inner.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            return false;
        var v = inner[prefix.Length..];
        if (v.Length >= 2 && v[0] == '"' && v[^1] == '"')
            v = v[1..^1];
        value = v.ToString();
        return value.Length > 0;
    }

    private static void Flush(List<TextSpan> spans, StringBuilder pending, Stack<Color> colors, Stack<float> sizes)
    {
        if (pending.Length == 0)
            return;
        Color? color = colors.Count > 0 ? colors.Peek() : null;
        float? size = sizes.Count > 0 ? sizes.Peek() : null;
        if (spans.Count > 0 && spans[^1].Color == color && spans[^1].Size == size)
            spans[^1] = spans[^1] with { Text = spans[^1].Text + pending };
        else
            spans.Add(new TextSpan(pending.ToString(), color, size));
        pending.Clear();
    }

    private enum TagKind
    {
        OpenColor,
        CloseColor,
        OpenSize,
        CloseSize,
    }

    private readonly record struct Tag(TagKind Kind, Color Color, float Size);
}
