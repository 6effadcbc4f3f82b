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
    public void Open(XElement element) => SlotReader.Read(element, r => Open(r, long.MaxValue));

    /// <summary>
    /// Reads the <c>keshiinfo</c> element the reader stands on. The first element of each name counts
    /// (later ones are passed over); more staff than <paramref name="maxStaff"/> fail the load as soon
    /// as they are met, so an impossible file is not read to its end.
    /// </summary>
    public void Open(SlotReader r, long maxStaff)
    {
        KeShi = (KeShiType)r.Int("type");
        IsOpen = r.Flag("isopen");
        level.SetValue(r.Long("level"));
        monthJiezhenpeonum.SetValue(r.Long("monthJiezhenpeonum"));
        doctor_peixuntime.SetValue(r.Long("docterpxtime"));
        nurse_peixuntime.SetValue(r.Long("nursepxtime"));
        upgradetime.SetValue(r.Long("upgradetime"));
        monthIncome.SetValue(r.Long("monthincome"));
        doctorList.Clear();
        nurseList.Clear();

        bool rates = false, doctors = false, nurses = false, campaigns = false;
        int depth = r.Depth;
        while (r.NextChild(depth))
        {
            switch (r.Name)
            {
                case "jiezhenlv" when !rates:
                    rates = true;
                    ReadRates(r.Text());
                    break;
                case "doctor" when !doctors:
                    doctors = true;
                    ReadStaff(r, doctorList, maxStaff);
                    break;
                case "nurse" when !nurses:
                    nurses = true;
                    ReadStaff(r, nurseList, maxStaff);
                    break;
                case "zhaopinlist" when !campaigns:
                    campaigns = true;
                    ReadCampaigns(r);
                    break;
                default:
                    r.Skip();
                    break;
            }
        }
    }

    private void ReadRates(string rates)
    {
        if (rates.Length == 0) return;
        var parts = rates.Split(',');
        for (int i = 0; i < parts.Length && i < RateDays; i++)
            jiezhenRate[i] = XmlRead.ParseInt(parts[i].Trim(), "keshiinfo", "jiezhenlv");
    }

    private void ReadStaff(SlotReader r, List<PeopleInfo> staff, long maxStaff)
    {
        int depth = r.Depth;
        while (r.NextChild(depth))
        {
            if (doctorList.Count + nurseList.Count >= maxStaff)
                throw new SaveFormatException("<keshiinfo> holds over " + maxStaff + " staff, more than the game day allows");
            var p = new PeopleInfo();
            p.Open(r);
            staff.Add(p);
        }
    }

    // Only the ordinary campaigns are kept, one of each staff kind.
    private void ReadCampaigns(SlotReader r)
    {
        bool doctor = false, nurse = false;
        int depth = r.Depth;
        while (r.NextChild(depth))
        {
            if (r.Int("type") != (int)ZhaoPingType.ZhaoPingType_putong)
            {
                r.Skip();
                continue;
            }
            int kind = r.Int("peotype");
            SlotCheck.CampaignKind(kind, ref doctor, ref nurse);
            (kind == 0 ? putongzhaopin_doctor : putongzhaopin_nurse).Open(r);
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
}
