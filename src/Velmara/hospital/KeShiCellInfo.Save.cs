using System.Text;
using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class KeShiCellInfo
{
    private const string AttrFormat =
        "type=\"{0}\" isopen=\"{1}\"  level=\"{2}\" monthJiezhenpeonum=\"{3}\"  docterpxtime=\"{4}\" nursepxtime=\"{5}\" upgradetime=\"{6}\" monthincome=\"{7}\"   ";

    /// <summary>The department's <c>keshiinfo</c> element with its rates, staff and campaigns.</summary>
    public string Save()
    {
        var attrs = string.Format(HospitalRules.Inv, AttrFormat, (int)KeShi, XmlText.Flag(IsOpen), level.GetShowValue(),
            monthJiezhenpeonum.GetShowValue(), doctor_peixuntime.GetShowValue(), nurse_peixuntime.GetShowValue(),
            upgradetime.GetShowValue(), monthIncome.GetShowValue());
        var sb = new StringBuilder(256 + 180 * (GetTotalPeoSize() + putongzhaopin_doctor.GetCurPeopleCount() + putongzhaopin_nurse.GetCurPeopleCount()));
        sb.Append("<keshiinfo ").Append(attrs).Append(">\n");
        sb.Append("<jiezhenlv>");
        for (int i = 0; i < RateDays; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(jiezhenRate[i].ToString(HospitalRules.Inv));
        }
        sb.Append("</jiezhenlv>\n");
        AppendStaff(sb, "doctor", doctorList);
        sb.Append('\n');
        AppendStaff(sb, "nurse", nurseList);
        sb.Append('\n');
        sb.Append("<zhaopinlist>\n").Append(CampaignText(putongzhaopin_doctor)).Append('\n')
            .Append(CampaignText(putongzhaopin_nurse)).Append("\n</zhaopinlist>");
        sb.Append("\n</keshiinfo>");
        return sb.ToString();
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

    private static void AppendStaff(StringBuilder sb, string tag, List<PeopleInfo> staff)
    {
        sb.Append('<').Append(tag).Append(">\n");
        foreach (var p in staff) { p.AppendTo(sb); sb.Append('\n'); }
        sb.Append("</").Append(tag).Append('>');
    }

    private static string CampaignText(ZhaoPinInfo campaign) => campaign.IsHaveData() ? campaign.Save() : "";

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
