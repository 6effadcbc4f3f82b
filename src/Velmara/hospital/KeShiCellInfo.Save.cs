using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class KeShiCellInfo
{
    /// <summary>The department's <c>keshiinfo</c> element with its rates, staff and campaigns.</summary>
    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<keshiinfo type=\""u8).Int((int)KeShi).Raw("\" isopen=\""u8).Flag(IsOpen).Raw("\"  level=\""u8).Int(level.GetShowValue())
            .Raw("\" monthJiezhenpeonum=\""u8).Int(monthJiezhenpeonum.GetShowValue())
            .Raw("\"  docterpxtime=\""u8).Int(doctor_peixuntime.GetShowValue()).Raw("\" nursepxtime=\""u8).Int(nurse_peixuntime.GetShowValue())
            .Raw("\" upgradetime=\""u8).Int(upgradetime.GetShowValue()).Raw("\" monthincome=\""u8).Int(monthIncome.GetShowValue())
            .Raw("\"   >\n<jiezhenlv>"u8);
        for (int i = 0; i < RateDays; i++)
        {
            if (i > 0) w.Raw(',');
            w.Int(jiezhenRate[i]);
        }
        w.Raw("</jiezhenlv>\n"u8);
        WriteStaff(w, "doctor", doctorList);
        w.Raw('\n');
        WriteStaff(w, "nurse", nurseList);
        w.Raw("\n<zhaopinlist>\n"u8);
        WriteCampaign(w, putongzhaopin_doctor);
        w.Raw('\n');
        WriteCampaign(w, putongzhaopin_nurse);
        w.Raw("\n</zhaopinlist>\n</keshiinfo>"u8);
    }

    /// <summary>Reads a <c>keshiinfo</c> element: counters, at most 30 daily rates, staff and campaigns.</summary>
    public void Open(XElement element)
    {
        KeShi = (KeShiType)XmlRead.Int(element, "type");
        IsOpen = XmlRead.Flag(element, "isopen");
        level.SetValue(XmlRead.Long(element, "level"));
        monthJiezhenpeonum.SetValue(XmlRead.Long(element, "monthJiezhenpeonum"));
        doctor_peixuntime.SetValue(XmlRead.Long(element, "docterpxtime"));
        nurse_peixuntime.SetValue(XmlRead.Long(element, "nursepxtime"));
        upgradetime.SetValue(XmlRead.Long(element, "upgradetime"));
        monthIncome.SetValue(XmlRead.Long(element, "monthincome"));

        var rates = element.Element("jiezhenlv")?.Value ?? "";
        if (rates.Length > 0)
        {
            var parts = rates.Split(',');
            for (int i = 0; i < parts.Length && i < RateDays; i++)
                jiezhenRate[i] = XmlRead.ParseInt(parts[i].Trim(), element, "jiezhenlv");
        }
        ReadStaff(element.Element("doctor"), doctorList);
        ReadStaff(element.Element("nurse"), nurseList);

        var campaigns = element.Element("zhaopinlist");
        if (campaigns is null) return;
        foreach (var child in campaigns.Elements())
        {
            if (XmlRead.Int(child, "type") != (int)ZhaoPingType.ZhaoPingType_putong) continue;
            var campaign = XmlRead.Int(child, "peotype") == 0 ? putongzhaopin_doctor : putongzhaopin_nurse;
            campaign.Open(child);
        }
    }

    private static void WriteStaff(SlotWriter w, string tag, List<PeopleInfo> staff)
    {
        w.Raw('<').Raw(tag).Raw(">\n"u8);
        foreach (var p in staff)
        {
            p.WriteTo(w);
            w.Raw('\n');
        }
        w.Raw("</"u8).Raw(tag).Raw('>');
    }

    // A campaign with no days left and no candidates writes nothing between its line breaks.
    private static void WriteCampaign(SlotWriter w, ZhaoPinInfo campaign)
    {
        if (campaign.IsHaveData()) campaign.WriteTo(w);
    }

    private static void ReadStaff(XElement? node, List<PeopleInfo> staff)
    {
        staff.Clear();
        if (node is null) return;
        foreach (var child in node.Elements())
        {
            var p = new PeopleInfo();
            p.Open(child);
            staff.Add(p);
        }
    }
}
