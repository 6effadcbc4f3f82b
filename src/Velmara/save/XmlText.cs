using System.Globalization;
using System.Text;

namespace Velmara.Save;

/// <summary>Writing helpers for the saved elements.</summary>
public static class XmlText
{
    /// <summary>Escapes a text for use as an attribute value: &amp; &lt; &gt; " '.</summary>
    public static string Escape(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        var sb = new StringBuilder(s.Length + 8);
        foreach (char c in s)
        {
            switch (c)
            {
                case '&': sb.Append("&amp;"); break;
                case '<': sb.Append("&lt;"); break;
                case '>': sb.Append("&gt;"); break;
                case '"': sb.Append("&quot;"); break;
                case '\'': sb.Append("&apos;"); break;
                case '\t': sb.Append("&#9;"); break;
                case '\n': sb.Append("&#10;"); break;
                case '\r': sb.Append("&#13;"); break;
                default:
                    // Characters XML cannot carry at all would make the whole file unreadable.
                    if (c >= ' ' && c != '\uFFFE' && c != '\uFFFF') sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>True when the text holds a character that <see cref="Escape"/> changes or drops.</summary>
    public static bool NeedsEscape(string s)
    {
        foreach (char c in s)
            if (c is '&' or '<' or '>' or '"' or '\'' or < ' ' or '\uFFFE' or '\uFFFF') return true;
        return false;
    }

    /// <summary>
    /// A 32-bit float in plain decimal text with "." as point: the shortest text that reads back to the
    /// very same float (a value read from the file is the value the game had), never in exponent form.
    /// </summary>
    public static string Float(float f)
    {
        var s = f.ToString(CultureInfo.InvariantCulture);
        return s.Contains('E') ? PlainDecimal(s) : s;
    }

    /// <summary>Rewrites a number in exponent form ("3.5E-06") as plain decimal text ("0.0000035").</summary>
    public static string PlainDecimal(string exponentForm)
    {
        int e = exponentForm.IndexOfAny(['E', 'e']);
        if (e < 0) return exponentForm;
        int exponent = int.Parse(exponentForm.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var mantissa = exponentForm[..e];
        bool negative = mantissa.StartsWith('-');
        if (negative) mantissa = mantissa[1..];
        int point = mantissa.IndexOf('.');
        var digits = point < 0 ? mantissa : mantissa.Remove(point, 1);
        int pointAt = (point < 0 ? mantissa.Length : point) + exponent;
        string plain = pointAt <= 0 ? "0." + new string('0', -pointAt) + digits
            : pointAt >= digits.Length ? digits + new string('0', pointAt - digits.Length)
            : digits[..pointAt] + "." + digits[pointAt..];
        return negative ? "-" + plain : plain;
    }

    public static string Flag(bool b) => b ? "1" : "0";
}
