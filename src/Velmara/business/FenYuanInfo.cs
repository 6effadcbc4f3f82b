using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>A branch hospital on an owned island: built over years (or at once after an advert), pays a monthly profit by level.</summary>
public sealed class FenYuanInfo : CellDataInfo
{
    // Monthly profit by level, in units of 10,000.
    private static readonly long[] ProfitTable = { 400, 600, 900, 1300, 1800, 3000, 5000, 8000, 12000, 19000, 28000, 30000 };

    public string name = "";
    public int level;
    private TempDatainfo xiujianTime = new(GuardOffsets.FenYuanXiuJian);
    public int jianlitime;
    private TempDatainfo touziinfo = new(GuardOffsets.FenYuanTouZi);

    /// <summary>A branch for the island's goods id: not open, level 0, nothing left to build.</summary>
    public FenYuanInfo(int nid) => GoodsId = nid;

    /// <summary>The island's goods id (500 + island index).</summary>
    public int GoodsId { get; }

    /// <summary>The branch has been founded (construction started or finished).</summary>
    public bool IsOpen { get; set; }

    public int GetIndex() => GoodsId % 100;

    public override string GetName() => name;

    /// <summary>The profit the branch pays each month once built.</summary>
    public long GetMonthProfit() =>
        ProfitTable[Math.Clamp(level, 0, ProfitTable.Length - 1)] * 10000 + 500000L * GetIndex();

    /// <summary>The founding terms of this branch.</summary>
    public FenYuanLockInfo GetXiuJianInfo()
    {
        int i = GetIndex();
        return new FenYuanLockInfo
        {
            Money = GetMonthProfit() * (11 * i + 12) * 12 + 1000000000L,
            time = BuildDays(),
            costshengwang = 1000,
            needshengwang = 300 * i + 4000,
        };
    }

    private int BuildDays() => 300 * GetIndex() + 720;

    /// <summary>Starts construction; after an advert the branch is complete at once.</summary>
    public void BeginXiuJian(bool isads)
    {
        if (isads)
        {
            xiujianTime.SetValue(0);
            jianlitime = BusinessRules.Today;
        }
        else
        {
            xiujianTime.SetValue(BuildDays());
        }
    }

    public long GetXiuJianTime() => xiujianTime.GetShowValue();

    /// <summary>True once no construction days are left.</summary>
    public bool IsXiuJianFinish() => GetXiuJianTime() <= 0;

    /// <summary>Price of the next investment.</summary>
    public long GetTouZiCost() => (GetTouZiCount() + 2) * GetMonthProfit() + 800000L * GetIndex();

    public long GetTouZiCount() => touziinfo.GetShowValue();

    public void AddTouZiCount() => touziinfo.AddValue(1);

    /// <summary>True while the level is below the highest hospital level.</summary>
    public bool IsCanUpLvl() => level < GlobaleData.MaxHospitalLvl();

    /// <summary>The yearly rating draw, fixed for a given day and branch state.</summary>
    public bool IsUpLvlSuccess()
    {
        long inv = GetTouZiCount();
        GlobaleData.Rand.Seed((int)(BusinessRules.Today + inv + 1000L * GoodsId));
        float x = Math.Min(2 * inv, 50) + 35 - 3 * level;
        int r = GlobaleData.Rand.Range(0, 30 * level + 120);
        bool success = x > r;
        GlobaleData.ResetRandSeed();
        Log.Info("分院评级 " + name + " x = " + x + " 结果 = " + success);
        return success;
    }

    /// <summary>A successful rating: investments start again and the level rises (at most 10).</summary>
    public void UpLvl()
    {
        touziinfo.SetValue(0);
        level = Math.Min(level + 1, GlobaleData.MaxHospitalLvl());
    }

    /// <summary>Construction countdown; the completion day is noted when the last day has passed.</summary>
    public override void DailySettlement()
    {
        if (xiujianTime.GetShowValue() <= 0) return;
        xiujianTime.AddValue(-1);
        if (xiujianTime.GetShowValue() == 0) jianlitime = BusinessRules.Today;
    }

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w) =>
        w.Raw("<fenyuaninfo goodsid=\""u8).Int(GoodsId).Raw("\"  isopen=\""u8).Flag(IsOpen).Raw("\" name=\""u8).Escaped(name)
            .Raw("\" level=\""u8).Int(level).Raw("\"  xiujianTime=\""u8).Int(GetXiuJianTime()).Raw("\"  jianlitime=\""u8).Int(jianlitime)
            .Raw("\" touzicount=\""u8).Int(GetTouZiCount()).Raw("\" isnew=\"1\">\n\n</fenyuaninfo>"u8);

    /// <summary>
    /// Reads the branch. A branch of a file without <c>isnew</c> gets its founding prestige back once,
    /// through <paramref name="addPrestige"/> (the record being loaded) or else the running game.
    /// </summary>
    public void Open(XElement element, Action<int>? addPrestige = null)
    {
        IsOpen = XmlRead.Flag(element, "isopen");
        name = XmlRead.Str(element, "name");
        level = XmlRead.Int(element, "level");
        xiujianTime.SetValue(XmlRead.Long(element, "xiujianTime"));
        jianlitime = XmlRead.Int(element, "jianlitime");
        touziinfo.SetValue(XmlRead.Has(element, "touzicount") ? XmlRead.Long(element, "touzicount") : 0);
        if (!XmlRead.Has(element, "isnew") && IsOpen)
            (addPrestige ?? BusinessRules.Data.AddPrestige)(1200 * GetIndex() + 1000);
    }
}
