/*
 * Loads text tables from the assembly's resources and undoes their escapes. Rows builds on Lines
 * and splits each line at its tabs, while callers of Lines get raw text and must call Unescape
 * themselves. Lines throws when a table is absent, so an optional table needs a call to Has first.
 */
using System.Reflection;
using System.Text;

namespace Velmara.Text;

/// <summary>Reads the embedded UTF-8 text tables: one entry per line, "\n", "\t" and "\\" escaped.</summary>
internal static class TextData
{
    /// <summary>The non-empty, non-heading lines of an embedded data file.</summary>
    public static List<string> Lines(string file, bool skipHeadings = false)
    {
        var asm = typeof(TextData).Assembly;
        using var stream = asm.GetManifestResourceStream("Velmara.text.data." + file)
            ?? throw new InvalidOperationException("missing text table " + file);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var lines = new List<string>();
        string? line;
        while ((line = reader.ReadLine()) is not null)
        {
            if (line.Length == 0) continue;
            // Only a hash followed by a blank marks a heading; a line such as "#5" is kept as
            // text.
            if (skipHeadings && line.StartsWith("# ", StringComparison.Ordinal)) continue;
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Whether an embedded data file exists.</summary>
    public static bool Has(string file) =>
        typeof(TextData).Assembly.GetManifestResourceInfo("Velmara.text.data." + file) is not null;

    /// <summary>Tab-separated fields of each line, each field unescaped.</summary>
    public static List<string[]> Rows(string file)
    {
        var rows = new List<string[]>();
        foreach (var line in Lines(file))
        {
            var fields = line.Split('\t');
            // Unescaping after the split keeps an escaped tab inside its field instead of starting
            // a new one.
            for (int i = 0; i < fields.Length; i++) fields[i] = Unescape(fields[i]);
            rows.Add(fields);
        }
        return rows;
    }

    public static string Unescape(string s)
    {
        // Works from left to right in pairs, so an escaped backslash followed by n gives a
        // backslash and an n, not a line break.
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\\' && i + 1 < s.Length)
            {
                char n = s[i + 1];
                if (n == 'n') { sb.Append('\n'); i++; continue; }
                if (n == 't') { sb.Append('\t'); i++; continue; }
                if (n == '\\') { sb.Append('\\'); i++; continue; }
            }
            // A backslash at the end, or before any other character, stays as it is.
            sb.Append(c);
        }
        return sb.ToString();
    }
}
