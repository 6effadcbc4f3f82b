using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Velmara.Save;

/// <summary>Reads attributes of a saved element; a missing or malformed required value fails the load.</summary>
public static class XmlRead
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    // A number text longer than this is no number of its type (a long has 19 digits and a sign).
    private const int MaxWholeNumberLength = 24;
    private const int MaxRealNumberLength = 64;

    /// <summary>The most digits a money amount may have; money grows by whole days' income, far below this.</summary>
    public const int MaxMoneyDigits = 64;

    /// <summary>Parses a whole saved file (no document type, no outside references) and returns its root.</summary>
    public static XElement Parse(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), HostileFileLimits.ReaderSettings());
        return Build(reader);
    }

    // Builds the tree while it reads, so a file nested deeper or holding more elements than any the
    // game writes is refused at the first element past the limit, not after all of it was taken in.
    private static XElement Build(XmlReader reader)
    {
        XElement? root = null;
        var open = new Stack<XElement>();
        int elements = 0;
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    HostileFileLimits.CheckElement(reader.Depth, ++elements);
                    var e = new XElement(reader.LocalName);
                    if (reader.MoveToFirstAttribute())
                    {
                        do e.Add(new XAttribute(reader.LocalName, reader.Value)); while (reader.MoveToNextAttribute());
                        reader.MoveToElement();
                    }
                    if (open.TryPeek(out var parent)) parent.Add(e);
                    else root = e;
                    if (!reader.IsEmptyElement) open.Push(e);
                    break;
                case XmlNodeType.EndElement:
                    open.Pop();
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                    if (open.TryPeek(out var holder)) holder.Add(new XText(reader.Value));
                    break;
            }
        }
        return root ?? throw new SaveFormatException("empty file");
    }

    /// <summary>The attribute's text, or a failure naming the element and attribute.</summary>
    public static string Str(XElement e, string name) =>
        e.Attribute(name)?.Value ?? throw new SaveFormatException($"<{e.Name}> lacks {name}");

    public static string? OptStr(XElement e, string name) => e.Attribute(name)?.Value;

    public static bool Has(XElement e, string name) => e.Attribute(name) is not null;

    public static int Int(XElement e, string name) => ParseInt(Str(e, name), e, name);

    public static long Long(XElement e, string name) => ParseLong(Str(e, name), e, name);

    public static float Float(XElement e, string name) => ParseFloat(Str(e, name), e.Name.LocalName, name);

    /// <summary>A money amount; more digits than <see cref="MaxMoneyDigits"/> are refused before any parsing.</summary>
    public static BigInteger Big(XElement e, string name) => ParseBig(Str(e, name), e.Name.LocalName, name);

    /// <summary>A finite 32-bit float of at most 64 characters, or a failure naming the element and attribute.</summary>
    public static float ParseFloat(string s, string element, string name)
    {
        if (s.Length <= MaxRealNumberLength && float.TryParse(s, NumberStyles.Float, Inv, out var v) && float.IsFinite(v)) return v;
        throw Bad(element, name, s);
    }

    /// <summary>A money amount of at most <see cref="MaxMoneyDigits"/> digits, refused before any parsing when longer.</summary>
    public static BigInteger ParseBig(string s, string element, string name)
    {
        int digits = s.Length - (s.StartsWith('-') ? 1 : 0);
        if (digits > MaxMoneyDigits)
            throw new SaveFormatException($"<{element}> {name} has {digits} digits, more than {MaxMoneyDigits}");
        if (s.Length > 0 && BigInteger.TryParse(s, NumberStyles.AllowLeadingSign, Inv, out var v)) return v;
        throw Bad(element, name, s);
    }

    /// <summary>Flags are written 1/0 and read as true only for "1".</summary>
    public static bool Flag(XElement e, string name) => Str(e, name) == "1";

    public static int ParseInt(string s, XElement e, string name) => ParseInt(s, e.Name.LocalName, name);

    public static long ParseLong(string s, XElement e, string name) => ParseLong(s, e.Name.LocalName, name);

    public static int ParseInt(string s, string element, string name) =>
        s.Length <= MaxWholeNumberLength && int.TryParse(s, NumberStyles.AllowLeadingSign, Inv, out var v) ? v : throw Bad(element, name, s);

    public static long ParseLong(string s, string element, string name) =>
        s.Length <= MaxWholeNumberLength && long.TryParse(s, NumberStyles.AllowLeadingSign, Inv, out var v) ? v : throw Bad(element, name, s);

    /// <summary>The first child element of that name, or a failure.</summary>
    public static XElement Child(XElement e, string name) =>
        e.Element(name) ?? throw new SaveFormatException($"<{e.Name}> lacks <{name}>");

    private static SaveFormatException Bad(string element, string name, string value) =>
        new($"<{element}> {name}=\"{Clip(value)}\" is not a number");

    private static string Clip(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
