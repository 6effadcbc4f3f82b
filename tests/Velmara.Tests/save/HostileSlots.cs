using System.Text;

namespace Velmara.Tests.Save;

/// <summary>
/// Hostile copies of the golden slot, each made to stall, exhaust or break a reader: nesting far
/// deeper than the game writes (bare, and with a quoted value in every element), ten times the
/// elements of a late-game slot, entities that expand, a file larger than any slot, money of
/// 200,000 digits, staff and candidates the rules cannot produce, a damaged byte-order mark.
/// </summary>
internal static class HostileSlots
{
    public const int DeepNesting = 200_000;

    /// <summary>The hostile file's bytes, from the golden slot's text.</summary>
    public static byte[] Make(string kind, string golden) => kind switch
    {
        "deep" => Utf8(Nest(golden, DeepNesting, "<a>")),
        "deep-quoted" => Utf8(Nest(golden, DeepNesting, "<a b=\"1\">")),
        "deep-40" => Utf8(Nest(golden, 40, "<a b=\"1\">")),
        "many-elements" => Utf8(golden.Replace("<tail/>", string.Concat(Enumerable.Repeat("<x a=\"1\"/>", HostileFileLimits.MaxElements + 10)) + "<tail/>", StringComparison.Ordinal)),
        "many-tags" => Utf8(golden.Replace("<tail/>", string.Concat(Enumerable.Repeat("<x a=\"1\"></x>", HostileFileLimits.MaxElements + 10)) + "<tail/>", StringComparison.Ordinal)),
        "entities" => Utf8(Entities + golden.Replace("tempname=\"", "tempname=\"&e9;", StringComparison.Ordinal)),
        "doctype" => Utf8("<!DOCTYPE nuvoro SYSTEM \"file:///etc/passwd\">\n" + golden),
        "oversize" => Utf8(golden.Replace("<tail/>", "<tail/><!--" + new string('x', (int)HostileFileLimits.MaxFileBytes) + "-->", StringComparison.Ordinal)),
        "money-digits" => Utf8(golden.Replace("money=\"123456789\"  prestige", "money=\"1" + new string('0', 200_000) + "\"  prestige", StringComparison.Ordinal)),
        "staff" => Utf8(Repeat(golden, "<pe pt=\"0\" sn=\"3\" n=\"7\"  sex=\"0\" age=\"35\"", 3000)),
        "candidates" => Utf8(Repeat(golden, "<pe pt=\"0\" sn=\"1\" n=\"9\"  sex=\"0\" age=\"29\"", 60)),
        "bom-half" => [0xEF, 0xBB, .. Utf8(golden)],
        "bom-twice" => [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. Utf8(golden)],
        "bom-utf16" => [0xFF, 0xFE, .. Utf8(golden)],
        _ => throw new ArgumentException("no hostile slot " + kind, nameof(kind)),
    };

    public static readonly string[] Kinds =
        ["deep", "deep-quoted", "deep-40", "many-elements", "many-tags", "entities", "doctype", "oversize", "money-digits", "staff", "candidates", "bom-half", "bom-twice", "bom-utf16"];

    // Ten levels of entities of ten references each: a billion characters once expanded.
    private static readonly string Entities = BuildEntities();

    private static string BuildEntities()
    {
        var sb = new StringBuilder("<!DOCTYPE nuvoro [\n<!ENTITY e0 \"lol\">\n");
        for (int i = 1; i < 10; i++)
            sb.Append("<!ENTITY e").Append(i).Append(" \"").Append(string.Concat(Enumerable.Repeat("&e" + (i - 1) + ";", 10))).Append("\">\n");
        return sb.Append("]>\n").ToString();
    }

    // Wraps the hospital element in elements nested the given number of times below the root.
    private static string Nest(string golden, int depth, string open)
    {
        int at = golden.IndexOf("\n<hospital ", StringComparison.Ordinal);
        int end = golden.IndexOf("</hospital>", StringComparison.Ordinal) + "</hospital>".Length;
        var sb = new StringBuilder(golden.Length + depth * 8);
        sb.Append(golden, 0, at).Append('\n');
        for (int i = 0; i < depth; i++) sb.Append(open);
        sb.Append(golden, at + 1, end - at - 1);
        for (int i = 0; i < depth; i++) sb.Append("</a>");
        return sb.Append(golden, end, golden.Length - end).ToString();
    }

    // Repeats the whole line that starts with the given text.
    private static string Repeat(string golden, string lineStart, int times)
    {
        var lines = golden.Split('\n').ToList();
        int i = lines.FindIndex(l => l.StartsWith(lineStart, StringComparison.Ordinal));
        if (i < 0) throw new ArgumentException("no line " + lineStart, nameof(lineStart));
        lines.InsertRange(i, Enumerable.Repeat(lines[i], times));
        return string.Join("\n", lines);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
