using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>The canteen: up to eight kitchen lines that earn from the day's patients, and monthly upkeep.</summary>
public sealed class CanTeenInfo
{
    private const long UnLockCost = 40000000;

    /// <summary>The unlocked lines in unlocking order.</summary>
    public readonly OrderedMap<ProduceType, ProduceInfo> produceInfoList = new();

    /// <summary>The canteen has been built.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The canteen's income so far this month.</summary>
    public long MonthShouRu { get; set; }

    public void UnLock() => IsOpen = true;

    public long GetUnLockCost() => UnLockCost;

    /// <summary>Appends the eight lines in type order: the unlocked one, or a new locked one (not stored).</summary>
    public List<CellDataInfo> GetProduceList(List<CellDataInfo> list)
    {
        for (int t = 0; t < (int)ProduceType.ProduceType_Count; t++)
            list.Add(GetProduceInfo((ProduceType)t) ?? CreateProduce((ProduceType)t));
        return list;
    }

    /// <summary>The unlocked line of that type, or null.</summary>
    public ProduceInfo? GetProduceInfo(ProduceType type) =>
        produceInfoList.TryGetValue(type, out var p) ? p : null;

    public ProduceInfo CreateProduce(ProduceType type) => new(type);

    /// <summary>Opens the line and adds it, unless a line of that type is already there.</summary>
    public void UnLockProduce(ProduceInfo elm)
    {
        if (produceInfoList.ContainsKey(elm.protduceType)) return;
        elm.UnLockEvent();
        produceInfoList.Add(elm.protduceType, elm);
    }

    /// <summary>The number of open lines.</summary>
    public int GetUnLockNum() => produceInfoList.Values.Count(p => p.IsOpen);

    /// <summary>Monthly upkeep: 120,000 plus a share per open line; 0 while not built.</summary>
    public long GetWeiHuCost()
    {
        if (!IsOpen) return 0;
        long h = BusinessRules.Data.HospitalLvl;
        long cost = 120000;
        foreach (var p in produceInfoList.Values)
        {
            if (!p.IsOpen) continue;
            long t = (int)p.protduceType;
            cost += (p.GetInitProfit() + 200 * t + 100 * h + 200 + 10 * p.GetProduceLvl()) * 30 + 10000 * h;
        }
        return cost;
    }

    /// <summary>One day: every open line counts its upgrade down, then earns from the day's patients.</summary>
    public void DailySettlement()
    {
        if (!IsOpen) return;
        long patients = BusinessRules.TodayPeo();
        foreach (var p in produceInfoList.Values)
        {
            if (!p.IsOpen) continue;
            p.DailySettlement();
            float r = GlobaleData.NormalRand(0.14f, 0.05f);
            float share = MathF.Max(r, 0.03f) + p.GetSZD() * 0.01f;
            float profit = p.GetProfit();
            long income = (long)(share * profit * patients);
            BusinessRules.Data.AddMoney(income);
            MonthShouRu += income;
        }
    }

    /// <summary>Clears the month's income (month-begin work).</summary>
    public void MonthBeginEvent() => MonthShouRu = 0;

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<canteeninfo isopen=\""u8).Flag(IsOpen).Raw("\"  monthshouru=\""u8).Int(MonthShouRu).Raw("\"  >\n<producelist>"u8);
        foreach (var p in produceInfoList.Values)
        {
            if (!p.IsOpen) continue;
            w.Raw('\n');
            p.WriteTo(w);
        }
        w.Raw("\n</producelist>\n</canteeninfo>"u8);
    }

    public void Open(XElement element)
    {
        IsOpen = XmlRead.Flag(element, "isopen");
        MonthShouRu = XmlRead.Long(element, "monthshouru");
        produceInfoList.Clear();
        foreach (var child in XmlRead.Child(element, "producelist").Elements())
        {
            var type = (ProduceType)XmlRead.Int(child, "type");
            if (produceInfoList.ContainsKey(type)) throw new SaveFormatException("<produce> type " + (int)type + " given twice");
            var line = CreateProduce(type);
            line.Open(child);
            produceInfoList.Add(type, line);
        }
    }
}
