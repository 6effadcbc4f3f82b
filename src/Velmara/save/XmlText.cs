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

    /// <summary>A 32-bit float in decimal with "." as point, up to 7 significant digits.</summary>
    public static string Float(float f) => f.ToString("G7", CultureInfo.InvariantCulture);

    public static string Flag(bool b) => b ? "1" : "0";
}
