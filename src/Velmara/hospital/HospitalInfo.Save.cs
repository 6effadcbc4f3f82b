using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    private const string AttrFormat =
        "name=\"{0}\" level=\"{1}\" money=\"{2}\"  prestige=\"{3}\" signday=\"{4}\" jiasuindex=\"{5}\" jiasuday=\"{6}\"   isopenzhushou=\"{7}\" zsday=\"{8}\" zsxueli=\"{9}\" isusezhushu=\"{10}\"   lt=\"{11}\" yijianpeixun=\"{12}\" ";

    private const int DefaultYiJianPeiXun = 6;

    /// <summary>
    /// The <c>hospital</c> element: the record's attributes (with the current network time as the
    /// moment of leaving), then parking lot, canteen, stock market, departments, branches, charity and rating record.
    /// </summary>
    public string Save()
    {
        var lt = SaveTime.Write(NowForSave());
        var attrs = string.Format(HospitalRules.Inv, AttrFormat, XmlText.Escape(name), level,
            money.ToString(HospitalRules.Inv), Prestige(), signday, jiaSuIndex, GetJiaSuDay(),
            XmlText.Flag(isOpenZHuShou), GetZhuShouDay(), XmlText.Escape(zpxuelistr), XmlText.Flag(IsUseZhuSHou),
            XmlText.Escape(lt), GetYiJianPeiXunCount());
        var sb = new StringBuilder(16 * 1024);
        sb.Append("<hospital ").Append(attrs).Append(">\n");
        sb.Append(parklotinfo.IsOpen ? parklotinfo.Save() : "").Append('\n');
        sb.Append(canteeninfo.IsOpen ? canteeninfo.Save() : "").Append('\n');
        sb.Append(stockMarketinfo.Save()).Append('\n');
        sb.Append("<keshilist>");
        foreach (var k in keshiInfoList.Values)
            if (k.IsOpen) sb.Append('\n').Append(k.Save());
        sb.Append("\n</keshilist>\n");
        sb.Append("<fenyuanlist>");
        foreach (var b in fenyuanList.Values)
            if (b.IsOpen) sb.Append('\n').Append(b.Save());
        sb.Append("\n</fenyuanlist>\n");
        sb.Append("<fupinlist>");
        foreach (var p in fupinList.Values) sb.Append('\n').Append(p.Save());
        sb.Append("\n</fupinlist>\n");
        sb.Append("<pingjirecord>");
        foreach (var (lvl, day) in pingjiRocordList)
            sb.Append('\n').Append(string.Format(HospitalRules.Inv, "<pingji lvl=\"{0}\" day=\"{1}\"></pingji>", lvl, day));
        sb.Append("\n</pingjirecord>");
        sb.Append("\n</hospital>");
        return sb.ToString();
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
