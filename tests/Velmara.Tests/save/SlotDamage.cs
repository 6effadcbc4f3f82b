using System.Text;
using System.Text.RegularExpressions;

namespace Velmara.Tests.Save;

/// <summary>The kinds of damage a slot file suffers on a device: cut short, bits flipped, attributes lost or garbled, parts doubled.</summary>
internal static partial class SlotDamage
{
    private static readonly string[] HugeNumbers =
    {
        "99999999999999999999", "2147483648", "-2147483649", "9223372036854775807", "-9223372036854775808",
        "-1", "1e10", "0x10", "", " 7", "٣", "NaN", "-0", "+5",
    };

    private const string GarbleChars = "0123456789-.+eE xyz仁心&;#\"'<>\u00a0";

    /// <summary>One damage, drawn from a number that picks its kind and numbers that place it.</summary>
    public static (int kind, int at, int pick, string junk) Draw(Random rand)
    {
        var junk = new char[rand.Next(0, 9)];
        for (int i = 0; i < junk.Length; i++) junk[i] = GarbleChars[rand.Next(GarbleChars.Length)];
        return (rand.Next(0, 6), rand.Next(), rand.Next(), new string(junk));
    }

    // A file already cut to nothing has nothing left to damage.
    public static string Apply(string text, (int kind, int at, int pick, string junk) d) => text.Length == 0 ? text : d.kind switch
    {
        0 => Truncate(text, d.at),
        1 => FlipByte(text, d.at, d.pick),
        2 => RemoveAttribute(text, d.at),
        3 => SetAttribute(text, d.at, d.junk),
        4 => SetNumber(text, d.at, HugeNumbers[d.pick % HugeNumbers.Length]),
        _ => DuplicateElement(text, d.at),
    };

    private static string Truncate(string text, int at) => text[..(at % text.Length)];

    // Works on the UTF-8 bytes, as a bad sector would; the reader sees whatever the bytes decode to.
    private static string FlipByte(string text, int at, int pick)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        bytes[at % bytes.Length] ^= (byte)(1 << (pick % 8));
        return Encoding.UTF8.GetString(bytes);
    }

    private static string RemoveAttribute(string text, int at)
    {
        var all = Attribute().Matches(text);
        if (all.Count == 0) return text;
        var m = all[at % all.Count];
        return text.Remove(m.Index, m.Length);
    }

    private static string SetAttribute(string text, int at, string value)
    {
        var all = Attribute().Matches(text);
        if (all.Count == 0) return text;
        var v = all[at % all.Count].Groups["value"];
        return text[..v.Index] + System.Security.SecurityElement.Escape(value) + text[(v.Index + v.Length)..];
    }

    private static string SetNumber(string text, int at, string value)
    {
        var all = Attribute().Matches(text).Where(m => NumberValue().IsMatch(m.Groups["value"].Value)).ToList();
        if (all.Count == 0) return text;
        var v = all[at % all.Count].Groups["value"];
        return text[..v.Index] + value + text[(v.Index + v.Length)..];
    }

    // Doubles a whole element: a one-line element, or a start tag's line through its end tag.
    private static string DuplicateElement(string text, int at)
    {
        var lines = text.Split('\n');
        var starts = Enumerable.Range(0, lines.Length).Where(i => StartTag().IsMatch(lines[i])).ToList();
        if (starts.Count == 0) return text;
        int first = starts[at % starts.Count];
        var tag = StartTag().Match(lines[first]).Groups["tag"].Value;
        int last = first;
        if (!lines[first].Contains("</" + tag + ">", StringComparison.Ordinal) && !lines[first].TrimEnd().EndsWith("/>", StringComparison.Ordinal))
        {
            last = Array.FindIndex(lines, first + 1, l => l.Contains("</" + tag + ">", StringComparison.Ordinal));
            if (last < 0) return text;
        }
        var block = lines[first..(last + 1)];
        return string.Join("\n", lines[..(last + 1)].Concat(block).Concat(lines[(last + 1)..]));
    }

    [GeneratedRegex(" [A-Za-z_\\p{L}][\\w\\p{L}]*=\"(?<value>[^\"]*)\"")]
    private static partial Regex Attribute();

    [GeneratedRegex("^-?[0-9]+(\\.[0-9]+)?$")]
    private static partial Regex NumberValue();

    [GeneratedRegex("^<(?<tag>[A-Za-z]+)[ >/]")]
    private static partial Regex StartTag();
}
