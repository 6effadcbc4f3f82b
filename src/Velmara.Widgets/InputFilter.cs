using System.Text;

namespace Velmara.Widgets;

/// <summary>The text field's rules for which characters may go where; a surrogate pair counts as one character.</summary>
internal static class InputFilter
{
    /// <summary>
    /// Inserts as much of <paramref name="input"/> at <paramref name="caret"/> as the content type and the
    /// limit allow; control characters are dropped. Returns the new text and moves the caret past the insert.
    /// </summary>
    public static string Insert(string text, ref int caret, string input, InputContentType type, int limit)
    {
        var sb = new StringBuilder(text);
        for (var i = 0; i < input.Length; i++)
        {
            var piece = input[i].ToString();
            if (char.IsHighSurrogate(input[i]) && i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]))
                piece = input.Substring(i++, 2);
            else if (input[i] < ' ' || input[i] == '\u007F')
                continue;
            if (type == InputContentType.Integer)
            {
                if (piece.Length != 1 || !AcceptsInteger(ToAsciiDigit(piece[0]), caret, sb))
                    continue;
                piece = ToAsciiDigit(piece[0]).ToString();
            }
            if (limit > 0 && sb.Length + piece.Length > limit)
                break;
            sb.Insert(caret, piece);
            caret += piece.Length;
        }
        return sb.ToString();
    }

    /// <summary>The text cleaned of whatever the field would not accept by typing.</summary>
    public static string Sanitize(string text, InputContentType type, int limit)
    {
        var caret = 0;
        return Insert("", ref caret, text, type, limit);
    }

    /// <summary>Index one character before <paramref name="i"/>.</summary>
    public static int Previous(string text, int i) =>
        i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? i - 2 : i - 1;

    /// <summary>Index one character after <paramref name="i"/>.</summary>
    public static int Next(string text, int i) =>
        i >= text.Length ? text.Length
        : i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;

    // A minus only in front, and nothing in front of a minus.
    private static bool AcceptsInteger(char c, int caret, StringBuilder sb)
    {
        var hasMinus = sb.Length > 0 && sb[0] == '-';
        if (c == '-')
            return caret == 0 && !hasMinus;
        return c is >= '0' and <= '9' && !(caret == 0 && hasMinus);
    }

    // Chinese input methods may type full-width digits and minus.
    private static char ToAsciiDigit(char c) => c switch
    {
        >= '０' and <= '９' => (char)('0' + (c - '０')),
        '－' => '-',
        _ => c,
    };
}
