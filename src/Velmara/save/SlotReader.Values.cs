using System.Numerics;

namespace Velmara.Save;

public sealed partial class SlotReader
{
    /// <summary>The current element's attribute text, or null when it has none of that name.</summary>
    public string? OptStr(string name)
    {
        // An element carries a dozen attributes at most, so a look along them beats any table; owners
        // read them in the order the game writes them, so the look starts after the last one found.
        for (int k = 0; k < _attributes; k++)
        {
            int i = _next + k;
            if (i >= _attributes) i -= _attributes;
            if (!string.Equals(_names[i], name, StringComparison.Ordinal)) continue;
            _next = i + 1;
            return _values[i];
        }
        return null;
    }

    /// <summary>The attribute's text, or a failure naming the element and attribute.</summary>
    public string Str(string name) => OptStr(name) ?? throw new SaveFormatException($"<{Name}> lacks {name}");

    public bool Has(string name) => OptStr(name) is not null;

    public int Int(string name) => XmlRead.ParseInt(Str(name), Name, name);

    public long Long(string name) => XmlRead.ParseLong(Str(name), Name, name);

    public float Float(string name) => XmlRead.ParseFloat(Str(name), Name, name);

    /// <summary>A money amount; more digits than <see cref="XmlRead.MaxMoneyDigits"/> are refused before any parsing.</summary>
    public BigInteger Big(string name) => XmlRead.ParseBig(Str(name), Name, name);

    /// <summary>Flags are written 1/0 and read as true only for "1".</summary>
    public bool Flag(string name) => Str(name) == "1";

    /// <summary>A whole number under its current name or, in older files, its earlier one; the fallback when neither is there.</summary>
    public int OptInt(string name, string oldName, int fallback)
    {
        if (OptStr(name) is { } text) return XmlRead.ParseInt(text, Name, name);
        if (OptStr(oldName) is { } old) return XmlRead.ParseInt(old, Name, oldName);
        return fallback;
    }

    /// <summary>A float under its current name or its earlier one; the fallback when neither is there.</summary>
    public float OptFloat(string name, string oldName, float fallback)
    {
        var (attr, text) = OptStr(name) is { } t ? (name, t) : (oldName, OptStr(oldName));
        if (text is null) return fallback;
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)
            && float.IsFinite(v)) return v;
        throw new SaveFormatException($"<{Name}> {attr}=\"{text}\" is not a number");
    }
}
