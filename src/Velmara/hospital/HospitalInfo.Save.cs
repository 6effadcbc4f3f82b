using System.Globalization;
using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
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
        if (parklotinfo.IsOpen) parklotinfo.WriteTo(w);
        w.Raw('\n');
        if (canteeninfo.IsOpen) canteeninfo.WriteTo(w);
        w.Raw('\n');
        stockMarketinfo.WriteTo(w);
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
        name = XmlRead.Str(element, "name");
        level = XmlRead.Int(element, "level");
        money = XmlRead.Big(element, "money");
        prestige.SetValue(XmlRead.Long(element, "prestige"));
        signday = XmlRead.Int(element, "signday");
        jiaSuIndex = XmlRead.Int(element, "jiasuindex");
        jiasuday.SetValue(XmlRead.Long(element, "jiasuday"));
        if (XmlRead.Has(element, "zsday"))
        {
            isOpenZHuShou = XmlRead.Flag(element, "isopenzhushou");
            zpzhushouday.SetValue(XmlRead.Long(element, "zsday"));
            zpxuelistr = XmlRead.Str(element, "zsxueli");
        }
        IsUseZhuSHou = !XmlRead.Has(element, "isusezhushu") || XmlRead.Flag(element, "isusezhushu");
        lastExitTime = ParseTime(element);

        if (element.Element("parklotinfo") is { } park) parklotinfo.Open(park);
        if (element.Element("canteeninfo") is { } canteen) canteeninfo.Open(canteen);
        if (element.Element("stockmarkinfo") is { } stock) stockMarketinfo.Open(stock);

        keshiInfoList.Clear();
        foreach (var child in XmlRead.Child(element, "keshilist").Elements())
        {
            int type = XmlRead.Int(child, "type");
            if (type < 0 || type >= (int)KeShiType.KeShi_Count) throw new SaveFormatException("<keshiinfo> type " + type + " unknown");
            if (keshiInfoList.ContainsKey((KeShiType)type)) throw new SaveFormatException("<keshiinfo> type " + type + " given twice");
            var dept = CreateKeShi((KeShiType)type);
            dept.Open(child);
            keshiInfoList.Add((KeShiType)type, dept);
        }

        fenyuanList.Clear();
        foreach (var child in ChildrenOf(element, "fenyuanlist"))
        {
            int id = XmlRead.Int(child, "goodsid");
            if (fenyuanList.ContainsKey(id)) throw new SaveFormatException("<fenyuaninfo> goodsid " + id + " given twice");
            var branch = new FenYuanInfo(id) { IsOpen = true };
            // A branch from an older file hands back its founding prestige to the record being read.
            branch.Open(child, AddPrestige);
            fenyuanList.Add(id, branch);
        }

        fupinList.Clear();
        foreach (var child in ChildrenOf(element, "fupinlist"))
        {
            int id = XmlRead.Int(child, "goodsid");
            if (fupinList.ContainsKey(id)) throw new SaveFormatException("<fupininfo> goodsid " + id + " given twice");
            var project = new FuPinCellInfo(id);
            project.Open(child);
            fupinList.Add(id, project);
        }

        pingjiRocordList.Clear();
        foreach (var child in XmlRead.Child(element, "pingjirecord").Elements())
            AddPingJiRecord2(XmlRead.Int(child, "lvl"), XmlRead.Int(child, "day"));

        yijianpeixuncount.SetValue(XmlRead.Has(element, "yijianpeixun") ? XmlRead.Long(element, "yijianpeixun") : DefaultYiJianPeiXun);

        // The slot's root carries the day it was saved on; the offline rate divides by that day of month.
        int savedDay = element.Parent is { } root && XmlRead.Has(root, "gameday") ? XmlRead.Int(root, "gameday") : HospitalRules.Today;
        HandleOffLineTime(NowForSave(), lastExitTime, GlobaleData.GetTimeInfo(savedDay).day);
    }

    private static DateTime NowForSave() => Game.Instance?.NetWorkTime.GetCurrentTime() ?? GlobaleData.Clock.LocalNow;

    private static DateTime ParseTime(XElement element)
    {
        var text = XmlRead.Str(element, "lt");
        if (SaveTime.TryRead(text, out var t)) return t;
        throw new SaveFormatException("<hospital> lt=\"" + text + "\" is not a time");
    }

    private static IEnumerable<XElement> ChildrenOf(XElement element, string name) =>
        element.Element(name)?.Elements() ?? Enumerable.Empty<XElement>();
}
