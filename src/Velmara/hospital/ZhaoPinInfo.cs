using System.Text;
using System.Xml.Linq;

namespace Velmara.Hospital;

/// <summary>A recruitment campaign of one staff kind: bought for days, while it runs candidates join its pool.</summary>
public sealed class ZhaoPinInfo
{
    public readonly List<PeopleInfo> peopleList = new();
    private TempDatainfo zhaoPintime = new(GuardOffsets.ZhaoPinDays);
    public ZhaoPingType ZhaoPinType;
    public PeoType ZhaoPinPeoType;

    /// <summary>An idle campaign with an empty pool.</summary>
    public ZhaoPinInfo(PeoType peotype, ZhaoPingType zptype)
    {
        ZhaoPinPeoType = peotype;
        ZhaoPinType = zptype;
    }

    /// <summary>Days the campaign still runs; 0 when idle.</summary>
    public long Time() => zhaoPintime.GetShowValue();

    /// <summary>Days bought by one purchase: 30 × H + 30.</summary>
    public static int GetContinueTime() => 30 * HospitalRules.StarLevel + 30;

    /// <summary>Price of one purchase: (days × 1000 + 28000) × (H + 1).</summary>
    public static long GetZPCost(ZhaoPingType type) =>
        ((long)GetContinueTime() * 1000 + 28000) * (HospitalRules.StarLevel + 1);

    /// <summary>Price of one purchase of this campaign.</summary>
    public long GetCost() => GetZPCost(ZhaoPinType);

    /// <summary>The campaign type's name, "招聘".</summary>
    public string GetName() => LgManager.GetZhaoPingStr((int)ZhaoPinType);

    /// <summary>Adds num purchases of days; purchases add up while running.</summary>
    public void BeginZhaoPin(int num) => zhaoPintime.ChangeValue((long)num * GetContinueTime());

    /// <summary>Candidates in the pool.</summary>
    public int GetCurPeopleCount() => peopleList.Count;

    /// <summary>Pool capacity: 12 × H + 25.</summary>
    public static int GetZhaopinSaveCount() => 12 * HospitalRules.StarLevel + 25;

    /// <summary>
    /// A campaign day: up to max(trunc(x), 1) candidates may arrive, x growing with prestige above
    /// 100 × H; the pool never grows past its capacity, and the day counts down in any case.
    /// </summary>
    public void DailySettlement(KeShiCellInfo dept)
    {
        if (Time() <= 0) return;
        int h = HospitalRules.StarLevel;
        int cap = 12 * h + 25;
        float above = HospitalRules.Hospital.Prestige() - 100L * h;
        float x = MathF.Max(0.015f * h + MathF.Min(above * 0.001f, 3f), 0.1f);
        int n = Math.Max((int)x, 1);
        for (int i = 1; i <= n; i++)
        {
            float r = GlobaleData.Rand.Range(0f, (float)i);
            if (r < x && peopleList.Count < cap) peopleList.Add(GeneralPeople(dept));
        }
        zhaoPintime.AddValue(-1);
    }

    /// <summary>Appends the candidates to a list.</summary>
    public void GetZhaoPingList(List<CellDataInfo> list) => list.AddRange(peopleList);

    public void GetZhaoPingList(List<PeopleInfo> list) => list.AddRange(peopleList);

    /// <summary>Removes a candidate from the pool.</summary>
    public void RemovePeople(PeopleInfo p) => peopleList.Remove(p);

    /// <summary>A new candidate of this campaign's kind.</summary>
    public PeopleInfo GeneralPeople(KeShiCellInfo dept)
    {
        var p = new PeopleInfo();
        p.InitZhaoPinData(ZhaoPinPeoType, ZhaoPinType, dept);
        return p;
    }

    /// <summary>True while days are left or candidates wait.</summary>
    public bool IsHaveData() => Time() > 0 || peopleList.Count > 0;

    /// <summary>The campaign's <c>zhapin</c> element.</summary>
    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w)
    {
        w.Raw("<zhapin type=\""u8).Int((int)ZhaoPinType).Raw("\" peotype=\""u8).Int((int)ZhaoPinPeoType).Raw("\"  time=\""u8).Int(Time())
            .Raw("\">\n<peoplelist>\n"u8);
        foreach (var p in peopleList)
        {
            p.WriteTo(w);
            w.Raw('\n');
        }
        w.Raw("</peoplelist>\n</zhapin>"u8);
    }

    /// <summary>Reads a <c>zhapin</c> element: days left and candidates.</summary>
    public void Open(XElement element) => SlotReader.Read(element, Open);

    /// <summary>Reads the <c>zhapin</c> element the reader stands on (the first <c>peoplelist</c> holds the candidates).</summary>
    public void Open(SlotReader r)
    {
        peopleList.Clear();
        zhaoPintime.SetValue(r.Long("time"));
        int depth = r.Depth;
        bool listed = false;
        while (r.NextChild(depth))
        {
            if (r.Name != "peoplelist" || listed)
            {
                r.Skip();
                continue;
            }
            listed = true;
            int listDepth = r.Depth;
            while (r.NextChild(listDepth))
            {
                var p = new PeopleInfo();
                p.Open(r);
                peopleList.Add(p);
            }
        }
    }
}
