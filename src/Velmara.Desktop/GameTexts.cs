using System.Text;
using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>What the game can put on screen: the characters of its text and content tables, and its text sizes.</summary>
public static class GameTexts
{
    /// <summary>The characters of the interface: printable ASCII, the message and caption table, the event texts.</summary>
    public static string Interface() => Characters(name => name.Contains("otherlg", StringComparison.Ordinal) || name.Contains("gameevents", StringComparison.Ordinal));

    /// <summary>Every character of the shown tables (names, dishes, goods, descriptions; not the word filter's list) and printable ASCII.</summary>
    public static string All() => Characters(name => !name.Contains("sensitive", StringComparison.Ordinal));

    private static string Characters(Func<string, bool> tables)
    {
        var seen = new HashSet<char>();
        var sb = new StringBuilder();
        void Add(string s)
        {
            foreach (char c in s)
                if (c >= ' ' && !char.IsSurrogate(c) && seen.Add(c)) sb.Append(c);
        }
        for (char c = ' '; c < '\x7f'; c++) Add(c.ToString());
        var assembly = typeof(Velmara.Core.Game).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (!name.StartsWith("Velmara.text.data.", StringComparison.Ordinal) || !tables(name)) continue;
            using var stream = assembly.GetManifestResourceStream(name);
            if (stream is null) continue;
            using var reader = new StreamReader(stream, Encoding.UTF8);
            Add(reader.ReadToEnd());
        }
        return sb.ToString();
    }

    /// <summary>The text sizes the screens use (their labels' sizes and the sizes in their markup), with how often each occurs.</summary>
    public static List<(float size, int count)> Sizes(UiRoot ui)
    {
        var counts = new Dictionary<float, int>();
        void Walk(Widget w)
        {
            if (w is Label label)
            {
                counts[label.FontSize] = counts.GetValueOrDefault(label.FontSize) + 1;
                foreach (var span in label.Spans)
                    if (span.Size is { } s) counts[s] = counts.GetValueOrDefault(s) + 1;
            }
            foreach (var c in w.Children) Walk(c);
        }
        Walk(ui);
        return counts.Select(kv => (kv.Key, kv.Value)).ToList();
    }
}
