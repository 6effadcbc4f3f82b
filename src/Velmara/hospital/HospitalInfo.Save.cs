/*
 * Turns the hospital record into its save element and back. WriteTo emits the attributes first and
 * then the parts in a fixed order; Open takes the attributes, walks the child elements by name in
 * whatever order they come, and hands each list to its own reader. Both sides spell the names
 * separately, so a renamed attribute or element must change in both. Open finishes by computing
 * the offline profit, which needs the loaded departments and leaving time. A failed check throws
 * SaveFormatException and leaves the record partly filled.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    /// <summary>
    /// Used only when the save has no yijianpeixun attribute; a stored 0 stays 0.
    /// </summary>
    private const int DefaultYiJianPeiXun = 6;

    /// <summary>
    /// The <c>hospital</c> element: the record's attributes (with the current network time as the
    /// moment of leaving), then parking lot, canteen, stock market, departments, branches, charity and rating record.
    /// </summary>
    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        var lt = SaveTime.Write(NowForSave());
        w.Raw("<hospital name=\""u8).Escaped(name).Raw("\" level=\""u8).Int(level).Raw("\" money=\""u8).Big(money)
            .Raw("\"  prestige=\""u8).Int(Prestige()).Raw("\" signday=\""u8).Int(signday).Raw("\" jiasuindex=\""u8).Int(jiaSuIndex)
            .Raw("\" jiasuday=\""u8).Int(GetJiaSuDay()).Raw("\"   isopenzhushou=\""u8).Flag(isOpenZHuShou).Raw("\" zsday=\""u8).Int(GetZhuShouDay())
            .Raw("\" zsxueli=\""u8).Escaped(zpxuelistr).Raw("\" isusezhushu=\""u8).Flag(IsUseZhuSHou)
            .Raw("\"   lt=\""u8).Escaped(lt).Raw("\" yijianpeixun=\""u8).Int(GetYiJianPeiXunCount()).Raw("\" >\n"u8);
        // A closed parking lot or canteen leaves no element, so on loading its case never runs and
        // the fresh record's own object stays as constructed.
        if (parklotinfo.IsOpen) parklotinfo.WriteTo(w);
        w.Raw('\n');
        if (canteeninfo.IsOpen) canteeninfo.WriteTo(w);
        w.Raw('\n');
        stockMarketinfo.WriteTo(w);
        // The list element is written even with no open department, because Open rejects a save
        // without it.
        w.Raw("\n<keshilist>"u8);
        foreach (var k in keshiInfoList.Values)
        {
            if (!k.IsOpen) continue;
            w.Raw('\n');
            k.WriteTo(w);
        }
        w.Raw("\n</keshilist>\n<fenyuanlist>"u8);
        foreach (var b in fenyuanList.Values)
        {
            if (!b.IsOpen) continue;
            w.Raw('\n');
            b.WriteTo(w);
        }
        w.Raw("\n</fenyuanlist>\n<fupinlist>"u8);
        // Charity projects are written whatever their state, unlike departments and branches,
        // which are skipped while closed.
        foreach (var p in fupinList.Values)
        {
            w.Raw('\n');
            p.WriteTo(w);
        }
        w.Raw("\n</fupinlist>\n<pingjirecord>"u8);
        foreach (var (lvl, day) in pingjiRocordList)
            w.Raw("\n<pingji lvl=\""u8).Int(lvl).Raw("\" day=\""u8).Int(day).Raw("\"></pingji>"u8);
        w.Raw("\n</pingjirecord>\n</hospital>"u8);
    }

    /// <summary>
    /// Reads a <c>hospital</c> element into this fresh record, then works out the offline time and
    /// profit against the current network time.
    /// </summary>
    public void Open(XElement element)
    {
        // The slot's root carries the day it was saved on; the offline rate divides by that day of month.
        int savedDay = element.Parent is { } root && XmlRead.Has(root, "gameday") ? XmlRead.Int(root, "gameday") : HospitalRules.Today;
        // long.MaxValue lifts the staff limit for this way of loading.
        SlotReader.Read(element, r => Open(r, savedDay, long.MaxValue));
    }

    /// <summary>
    /// Reads the <c>hospital</c> element the reader stands on, saved on <paramref name="savedDay"/>; a
    /// department with more than <paramref name="maxStaff"/> staff fails the load. The first element
    /// of each name counts; the reader ends at the element's end.
    /// </summary>
    public void Open(SlotReader r, int savedDay, long maxStaff)
    {
        name = r.Str("name");
        level = r.Int("level");
        money = r.Big("money");
        // Prestige must be set before the child elements are read: ReadBranches may add to it, and
        // a later SetValue would wipe that out.
        prestige.SetValue(r.Long("prestige"));
        signday = r.Int("signday");
        jiaSuIndex = r.Int("jiasuindex");
        jiasuday.SetValue(r.Long("jiasuday"));
        // Without zsday, all three assistant fields keep the values they had.
        if (r.Has("zsday"))
        {
            isOpenZHuShou = r.Flag("isopenzhushou");
            zpzhushouday.SetValue(r.Long("zsday"));
            zpxuelistr = r.Str("zsxueli");
        }
        // A save lacking the attribute counts as switched on.
        IsUseZhuSHou = !r.Has("isusezhushu") || r.Flag("isusezhushu");
        lastExitTime = ParseTime(r.Str("lt"));
        yijianpeixuncount.SetValue(r.Has("yijianpeixun") ? r.Long("yijianpeixun") : DefaultYiJianPeiXun);

        // The list readers throw on a key already in the map, so leftovers from an earlier load
        // would be taken for duplicates.
        keshiInfoList.Clear();
        fenyuanList.Clear();
        fupinList.Clear();
        pingjiRocordList.Clear();
        var seen = new HashSet<string>();
        // Taken before the first NextChild moves the reader, so the loop stays with this element's
        // children.
        int depth = r.Depth;
        while (r.NextChild(depth))
        {
            // A repeated element has to be skipped whole, or its children would be read as further
            // entries.
            if (!seen.Add(r.Name))
            {
                r.Skip();
                continue;
            }
            switch (r.Name)
            {
                case "parklotinfo":
                    var park = r.Subtree();
                    SlotCheck.ParkLotElement(park);
                    parklotinfo.Open(park);
                    break;
                case "canteeninfo":
                    canteeninfo.Open(r.Subtree());
                    break;
                case "stockmarkinfo":
                    // Reads straight from the shared reader, not from a detached subtree as the
                    // two cases above do.
                    stockMarketinfo.Open(r);
                    break;
                case "keshilist":
                    ReadDepartments(r, maxStaff);
                    break;
                case "fenyuanlist":
                    ReadBranches(r);
                    break;
                case "fupinlist":
                    ReadCharity(r);
                    break;
                case "pingjirecord":
                    for (int list = r.Depth; r.NextChild(list);)
                    {
                        AddPingJiRecord2(r.Int("lvl"), r.Int("day"));
                        // The attributes are read before Skip moves the reader past the entry.
                        r.Skip();
                    }
                    break;
                default:
                    r.Skip();
                    break;
            }
        }
        // Only these two lists are mandatory; any other child may be missing.
        if (!seen.Contains("keshilist")) throw new SaveFormatException("<hospital> lacks <keshilist>");
        if (!seen.Contains("pingjirecord")) throw new SaveFormatException("<hospital> lacks <pingjirecord>");

        // Runs last because the rate sums the loaded departments. One open department with a month
        // income of 90,000 saved on day 15 gives 6,000 a day, hence 600 a minute; three hours away
        // then earn 180 × 600 = 108,000.
        HandleOffLineTime(NowForSave(), lastExitTime, GlobaleData.GetTimeInfo(savedDay).day);
    }

    private void ReadDepartments(SlotReader r, long maxStaff)
    {
        for (int list = r.Depth; r.NextChild(list);)
        {
            int type = r.Int("type");
            // Checked before the cast, since C# turns any int into an enum value without
            // complaint.
            if (type < 0 || type >= (int)KeShiType.KeShi_Count) throw new SaveFormatException("<keshiinfo> type " + type + " unknown");
            if (keshiInfoList.ContainsKey((KeShiType)type)) throw new SaveFormatException("<keshiinfo> type " + type + " given twice");
            var dept = CreateKeShi((KeShiType)type);
            dept.Open(r, maxStaff);
            // Added after its Open has succeeded, so a department that fails to load never enters
            // the map.
            keshiInfoList.Add((KeShiType)type, dept);
        }
    }

    private void ReadBranches(SlotReader r)
    {
        for (int list = r.Depth; r.NextChild(list);)
        {
            int id = r.Int("goodsid");
            if (fenyuanList.ContainsKey(id)) throw new SaveFormatException("<fenyuaninfo> goodsid " + id + " given twice");
            // Only open branches are saved, so being listed is what marks one as open.
            var branch = new FenYuanInfo(id) { IsOpen = true };
            // A branch from an older file hands back its founding prestige to the record being read.
            branch.Open(r.Subtree(), AddPrestige);
            fenyuanList.Add(id, branch);
        }
    }

    private void ReadCharity(SlotReader r)
    {
        for (int list = r.Depth; r.NextChild(list);)
        {
            int id = r.Int("goodsid");
            if (fupinList.ContainsKey(id)) throw new SaveFormatException("<fupininfo> goodsid " + id + " given twice");
            var project = new FuPinCellInfo(id);
            project.Open(r.Subtree());
            fupinList.Add(id, project);
        }
    }

    /// <summary>
    /// Saving and loading take the time from the same place, which keeps the difference between
    /// them meaningful; the local clock serves when no game instance exists.
    /// </summary>
    private static DateTime NowForSave() => Game.Instance?.NetWorkTime.GetCurrentTime() ?? GlobaleData.Clock.LocalNow;

    private static DateTime ParseTime(string text)
    {
        // Unreadable text fails the load, so the offline time is never worked out from a made-up
        // moment.
        if (SaveTime.TryRead(text, out var t)) return t;
        throw new SaveFormatException("<hospital> lt=\"" + text + "\" is not a time");
    }
}
