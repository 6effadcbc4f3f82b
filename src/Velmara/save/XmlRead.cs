using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Velmara.Save;

/// <summary>Reads attributes of a saved element; a missing or malformed required value fails the load.</summary>
public static class XmlRead
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Parses a whole saved file (no document type, no outside references) and returns its root.</summary>
    public static XElement Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader).Root ?? throw new SaveFormatException("empty file");
    }

    /// <summary>The attribute's text, or a failure naming the element and attribute.</summary>
    public static string Str(XElement e, string name) =>
        e.Attribute(name)?.Value ?? throw new SaveFormatException($"<{e.Name}> lacks {name}");

    public static string? OptStr(XElement e, string name) => e.Attribute(name)?.Value;

    public static bool Has(XElement e, string name) => e.Attribute(name) is not null;

    public static int Int(XElement e, string name) => ParseInt(Str(e, name), e, name);

    public static long Long(XElement e, string name) => ParseLong(Str(e, name), e, name);

    public static float Float(XElement e, string name)
    {
        var s = Str(e, name);
        if (float.TryParse(s, NumberStyles.Float, Inv, out var v) && float.IsFinite(v)) return v;
        throw Bad(e, name, s);
    }

    public static BigInteger Big(XElement e, string name)
    {
        var s = Str(e, name);
        if (s.Length > 0 && BigInteger.TryParse(s, NumberStyles.AllowLeadingSign, Inv, out var v)) return v;
        throw Bad(e, name, s);
    }

    /// <summary>Flags are written 1/0 and read as true only for "1".</summary>
    public static bool Flag(XElement e, string name) => Str(e, name) == "1";

    public static int ParseInt(string s, XElement e, string name) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, Inv, out var v) ? v : throw Bad(e, name, s);

    public static long ParseLong(string s, XElement e, string name) =>
        long.TryParse(s, NumberStyles.AllowLeadingSign, Inv, out var v) ? v : throw Bad(e, name, s);

    /// <summary>The first child element of that name, or a failure.</summary>
    public static XElement Child(XElement e, string name) =>
        e.Element(name) ?? throw new SaveFormatException($"<{e.Name}> lacks <{name}>");

    private static SaveFormatException Bad(XElement e, string name, string value) =>
        new($"<{e.Name}> {name}=\"{Clip(value)}\" is not a number");

    private static string Clip(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
