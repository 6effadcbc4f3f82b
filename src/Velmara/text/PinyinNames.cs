using System.Text;

namespace Velmara.Text;

/// <summary>
/// People's names in Hanyu Pinyin without tone marks, made from the Chinese name tables so that a
/// person has the same name in every language: each family name has its own reading (compound and
/// many-reading surnames such as 单 Shan need one), each given-name character its syllable.
/// </summary>
internal sealed class PinyinNames
{
    private readonly Dictionary<string, string> _surnames = new(StringComparer.Ordinal);
    private readonly Dictionary<char, string> _syllables = new();

    /// <param name="surnames">"family name TAB reading" lines.</param>
    /// <param name="syllables">"character TAB syllable" lines for every given-name character.</param>
    public PinyinNames(List<string> surnames, List<string> syllables)
    {
        foreach (var line in surnames)
        {
            var f = line.Split('\t');
            if (f.Length >= 2 && f[0].Length > 0) _surnames[f[0]] = f[1].Trim();
        }
        foreach (var line in syllables)
        {
            var f = line.Split('\t');
            if (f.Length >= 2 && f[0].Length == 1) _syllables[f[0][0]] = f[1].Trim();
        }
    }

    /// <summary>Each family name by its own reading; one without falls back to its characters' syllables.</summary>
    public string[] Surnames(string[] chinese, List<string> missing) =>
        chinese.Select((n, i) => _surnames.TryGetValue(n, out var r) && r.Length > 0 ? r : Spell(n, "surnames " + i, missing)).ToArray();

    public string[] GivenNames(string[] chinese, string table, List<string> missing) =>
        chinese.Select((n, i) => Spell(n, table + " " + i, missing)).ToArray();

    /// <summary>
    /// The syllables run together, capitalised once; a syllable that starts with a, o or e after
    /// another gets an apostrophe (Xi'an, not Xian).
    /// </summary>
    public string Spell(string chinese, string where, List<string> missing)
    {
        var sb = new StringBuilder();
        foreach (char c in chinese)
        {
            if (!_syllables.TryGetValue(c, out var s))
            {
                missing.Add(where + " " + c);
                s = c.ToString();
            }
            if (sb.Length > 0 && s.Length > 0 && "aoe".Contains(s[0])) sb.Append('\'');
            sb.Append(s);
        }
        if (sb.Length > 0) sb[0] = char.ToUpperInvariant(sb[0]);
        return sb.ToString();
    }
}
