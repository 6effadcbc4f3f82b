using System.Text;
using System.Text.RegularExpressions;

namespace Velmara.Tests.Save;

/// <summary>
/// The fixed part of the damaged-slot fuzz: the hostile files, and every numeric attribute of the
/// golden slot (first of its kind per element) set to each number at the edge of a type.
/// </summary>
internal static partial class SlotCorpus
{
    public static readonly string[] EdgeNumbers =
    {
        "0", "-1", "2147483647", "2147483648", "-2147483648", "-2147483649",
        "9223372036854775807", "9223372036854775808", "-9223372036854775808", "-9223372036854775809",
        "", "NaN", "1e10", "1" + new string('0', 10_000),
    };

    /// <summary>
    /// Every case of the fixed corpus, with a name to replay it by: the hostile copies of the golden
    /// slot, then the edge numbers in a slot the game wrote itself.
    /// </summary>
    public static IEnumerable<(string name, byte[] bytes)> Cases(string golden, string written)
    {
        foreach (var kind in HostileSlots.Kinds) yield return ("hostile " + kind, HostileSlots.Make(kind, golden));
        foreach (var (tag, attribute, at, length) in NumericAttributes(written))
            foreach (var edge in EdgeNumbers)
            {
                var text = written[..at] + edge + written[(at + length)..];
                yield return ($"<{tag}> {attribute}=\"{(edge.Length > 24 ? edge[..24] + "…" : edge)}\"", Encoding.UTF8.GetBytes(text));
            }
    }

    // The first occurrence of each numeric attribute of each element.
    private static IEnumerable<(string tag, string attribute, int at, int length)> NumericAttributes(string golden)
    {
        var seen = new HashSet<string>();
        foreach (Match element in Element().Matches(golden))
        {
            var tag = element.Groups["tag"].Value;
            foreach (Match a in Attribute().Matches(element.Value))
            {
                var value = a.Groups["value"];
                if (!Number().IsMatch(value.Value) || !seen.Add(tag + " " + a.Groups["name"].Value)) continue;
                yield return (tag, a.Groups["name"].Value, element.Index + value.Index, value.Length);
            }
        }
    }

    [GeneratedRegex("<(?<tag>[A-Za-z_]+)[^<>]*>")]
    private static partial Regex Element();

    [GeneratedRegex(" (?<name>[A-Za-z_\\p{L}][\\w\\p{L}]*)=\"(?<value>[^\"]*)\"")]
    private static partial Regex Attribute();

    [GeneratedRegex("^-?[0-9]+(\\.[0-9]+)?$")]
    private static partial Regex Number();
}
