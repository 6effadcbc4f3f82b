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

    /// <summary>
    /// The text sizes the screens use (their labels' sizes and the sizes in their markup), most used first.
    /// Plain lists and loops: it runs once on the title's main thread, where generic collections of value
    /// types would first have to be compiled.
    /// </summary>
    public static List<TextSize> Sizes(UiRoot ui)
    {
        var sizes = new List<TextSize>();
        TextSize Of(float size)
        {
            for (int i = 0; i < sizes.Count; i++)
                if (sizes[i].Size == size) return sizes[i];
            var made = new TextSize(size);
            sizes.Add(made);
            return made;
        }
        void Walk(Widget w)
        {
            if (w is Label label)
            {
                var own = Of(label.FontSize);
                own.Uses++;
                var spans = label.Spans;
                for (int i = 0; i < spans.Count; i++)
                {
                    var span = spans[i];
                    var at = span.Size is { } s ? Of(s) : own;
                    if (span.Size is not null) at.Uses++;
                    at.Shown.Append(span.Text);
                }
            }
            var children = w.Children;
            for (int i = 0; i < children.Count; i++) Walk(children[i]);
        }
        Walk(ui);
        sizes.Sort(static (a, b) => b.Uses.CompareTo(a.Uses));
        return sizes;
    }
}
