using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class PeopleInfo
{
    /// <summary>The person's <c>pe</c> element.</summary>
    public string Save() => SlotWriter.Text(WriteTo);

    /// <summary>Writes the <c>pe</c> element into the slot text (the file holds thousands of people).</summary>
    public void WriteTo(SlotWriter w) => w.Person(this);

    /// <summary>Reads a <c>pe</c> element; each short attribute may also come under its older long name.</summary>
    public void Open(XElement element) => SlotReader.Read(element, Open);

    /// <summary>Reads the <c>pe</c> element the reader stands on and leaves it at the element's end.</summary>
    public void Open(SlotReader r)
    {
        PeoType = (PeoType)r.OptInt("pt", "peotype", (int)PeoType);
        SurnameId = r.OptInt("sn", "surname", SurnameId);
        NameId = r.OptInt("n", "name", NameId);
        Sex = r.Flag("sex");
        Age = r.Int("age");
        EntryTime = r.OptInt("et", "entrytime", EntryTime);
        XueLi = (XueLiType)r.OptInt("xl", "xueli", (int)XueLi);
        BaseWages = r.OptInt("bw", "basewages", BaseWages);
        GrowthWages = r.OptInt("gw", "growthwages", GrowthWages);
        Ability = r.OptFloat("al", "ability", Ability);
        ZhiCheng = r.OptInt("zc", "zhengcheng", ZhiCheng);
        xfu.SetValue(r.Int("loyal"));
        ksy.SetValue(r.OptInt("ksy", "kaoshiyu", (int)ksy.GetShowValue()));
        r.Skip();
    }
}
