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
        PeoType = (PeoType)OptInt(element, "pt", "peotype", (int)PeoType);
        SurnameId = OptInt(element, "sn", "surname", SurnameId);
        NameId = OptInt(element, "n", "name", NameId);
        Sex = XmlRead.Flag(element, "sex");
        Age = XmlRead.Int(element, "age");
        EntryTime = OptInt(element, "et", "entrytime", EntryTime);
        XueLi = (XueLiType)OptInt(element, "xl", "xueli", (int)XueLi);
        BaseWages = OptInt(element, "bw", "basewages", BaseWages);
        GrowthWages = OptInt(element, "gw", "growthwages", GrowthWages);
        Ability = OptFloat(element, "al", "ability", Ability);
        ZhiCheng = OptInt(element, "zc", "zhengcheng", ZhiCheng);
        xfu.SetValue(XmlRead.Int(element, "loyal"));
        ksy.SetValue(OptInt(element, "ksy", "kaoshiyu", (int)ksy.GetShowValue()));
    }

    private static int OptInt(XElement e, string name, string oldName, int fallback)
    {
        var (attr, text) = Pick(e, name, oldName);
        return text is null ? fallback : XmlRead.ParseInt(text, e, attr);
    }

    private static float OptFloat(XElement e, string name, string oldName, float fallback)
    {
        var (attr, text) = Pick(e, name, oldName);
        if (text is null) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new SaveFormatException($"<{e.Name}> {attr}=\"{text}\" is not a number");
    }

    private static (string attr, string? text) Pick(XElement e, string name, string oldName)
    {
        var text = XmlRead.OptStr(e, name);
        return text is not null ? (name, text) : (oldName, XmlRead.OptStr(e, oldName));
    }
}
