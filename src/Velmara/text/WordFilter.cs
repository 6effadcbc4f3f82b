namespace Velmara.Text;

/// <summary>Masks sensitive words in names: greedy per-character matching with a gap limit, every occurrence.</summary>
public static class WordFilter
{
    private static readonly Lazy<string[]> s_filters = new(() => TextData.Lines("sensitivewords.txt", skipHeadings: true).ToArray());

    /// <summary>The sensitive-word table, read once on first use.</summary>
    public static IReadOnlyList<string> Filters => s_filters.Value;

    /// <summary>True if any word was found; result_str is the masked (or, with check_only, the trimmed) text.</summary>
    public static bool filter(string content, out string result_str, int filter_deep = 1, bool check_only = false, bool bTrim = false, string replace_str = "*") =>
        filter(Filters, content, out result_str, filter_deep, check_only, bTrim, replace_str);

    /// <summary>The same filtering with a table of its own (tests use a small one).</summary>
    internal static bool filter(IReadOnlyList<string> table, string content, out string result_str, int filter_deep = 1, bool check_only = false, bool bTrim = false, string replace_str = "*")
    {
        if (bTrim) content = content.Trim();
        result_str = content;
        bool found = false;
        foreach (var entry in table)
        {
            var word = replace_str.Length > 0 ? entry.Replace(replace_str, "") : entry;
            if (word.Length == 0) continue;
            while (Match(content, word, filter_deep, out int first, out int last))
            {
                if (check_only) return true;
                content = Mask(content, first, last, replace_str);
                found = true;
            }
        }
        result_str = content;
        return found;
    }

    // Matches the word's characters in order, each at its first occurrence after the previous one.
    private static bool Match(string content, string word, int deep, out int first, out int last)
    {
        first = last = -1;
        int prev = -1;
        for (int k = 0; k < word.Length; k++)
        {
            if (k > 0 && prev >= content.Length - 1) return false;
            int at = content.IndexOf(word[k].ToString(), prev + 1, StringComparison.OrdinalIgnoreCase);
            if (at < 0) return false;
            if (k > 0 && at - prev - 1 > deep) return false;
            if (k == 0) first = at;
            prev = at;
        }
        last = prev;
        return true;
    }

    private static string Mask(string content, int first, int last, string replace)
    {
        var chars = content.ToCharArray();
        // Masking keeps the length: one replacement character per masked character.
        char r = replace.Length > 0 ? replace[0] : '*';
        for (int i = first; i <= last; i++) chars[i] = r;
        return new string(chars);
    }
}
