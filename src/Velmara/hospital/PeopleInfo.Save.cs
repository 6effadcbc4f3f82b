using System.Globalization;
using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class PeopleInfo
{
    /// <summary>The person's <c>pe</c> element.</summary>
    public string Save() => SlotWriter.Text(WriteTo);

    /// <summary>Writes the <c>pe</c> element into the slot text (the file holds thousands of people).</summary>
    public void WriteTo(SlotWriter w)
    {
        w.Raw("<pe pt=\""u8).Int((int)PeoType).Raw("\" sn=\""u8).Int(SurnameId).Raw("\" n=\""u8).Int(NameId)
            .Raw("\"  sex=\""u8).Flag(Sex).Raw("\" age=\""u8).Int(Age)
            .Raw("\"  et=\""u8).Int(EntryTime).Raw("\" xl=\""u8).Int((int)XueLi).Raw("\" bw=\""u8).Int(BaseWages).Raw("\" gw=\""u8).Int(GrowthWages)
            .Raw("\"  al=\""u8).Float(Ability).Raw("\" zc=\""u8).Int(ZhiCheng).Raw("\" loyal=\""u8).Int(Loyal())
            .Raw("\"  ksy=\""u8).Int(KaoShiYu()).Raw("\" ></pe>"u8);
    }

    /// <summary>Reads a <c>pe</c> element; each short attribute may also come under its older long name.</summary>
    public void Open(XElement element)
    {
        PeoType = (PeoType)OptInt(element, Names.Pt, Names.PeoType, (int)PeoType);
        SurnameId = OptInt(element, Names.Sn, Names.Surname, SurnameId);
        NameId = OptInt(element, Names.N, Names.Name, NameId);
        Sex = XmlRead.Flag(element, "sex");
        Age = XmlRead.Int(element, "age");
        EntryTime = OptInt(element, Names.Et, Names.EntryTime, EntryTime);
        XueLi = (XueLiType)OptInt(element, Names.Xl, Names.XueLi, (int)XueLi);
        BaseWages = OptInt(element, Names.Bw, Names.BaseWages, BaseWages);
        GrowthWages = OptInt(element, Names.Gw, Names.GrowthWages, GrowthWages);
        Ability = OptFloat(element, Names.Al, Names.Ability, Ability);
        ZhiCheng = OptInt(element, Names.Zc, Names.ZhengCheng, ZhiCheng);
        xfu.SetValue(XmlRead.Int(element, "loyal"));
        ksy.SetValue(OptInt(element, Names.Ksy, Names.KaoShiYu, (int)ksy.GetShowValue()));
    }

    private static int OptInt(XElement e, XName name, XName oldName, int fallback)
    {
        var (attr, text) = Pick(e, name, oldName);
        return text is null ? fallback : XmlRead.ParseInt(text, e, attr);
    }

    private static float OptFloat(XElement e, XName name, XName oldName, float fallback)
    {
        var (attr, text) = Pick(e, name, oldName);
        if (text is null) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new SaveFormatException($"<{e.Name}> {attr}=\"{text}\" is not a number");
    }

    private static (string attr, string? text) Pick(XElement e, XName name, XName oldName)
    {
        var text = e.Attribute(name)?.Value;
        return text is not null ? (name.LocalName, text) : (oldName.LocalName, e.Attribute(oldName)?.Value);
    }

    // The attribute names made once: a late-game file holds thousands of people, and turning a name's
    // text into an XName is a table look-up each time.
    private static class Names
    {
        public static readonly XName Pt = "pt", PeoType = "peotype", Sn = "sn", Surname = "surname", N = "n", Name = "name",
            Et = "et", EntryTime = "entrytime", Xl = "xl", XueLi = "xueli", Bw = "bw", BaseWages = "basewages",
            Gw = "gw", GrowthWages = "growthwages", Al = "al", Ability = "ability", Zc = "zc", ZhengCheng = "zhengcheng",
            Ksy = "ksy", KaoShiYu = "kaoshiyu";
    }
}
