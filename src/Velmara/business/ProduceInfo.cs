using System.Xml.Linq;

namespace Velmara.Business;

/// <summary>One kitchen line of the canteen: level, unlocked dishes and a running upgrade.</summary>
public sealed class ProduceInfo : CellDataInfo
{
    private const int MaxProduceLvl = 100;
    private const int CaiPerLine = 10;

    private static readonly long[] InitProfit = { 10, 15, 30, 45, 60, 80, 100, 120 };
    private static readonly long[] UnLockMoney = { 900000, 1350000, 1800000, 7200000, 13500000, 27000000, 45000000, 81000000 };

    public ProduceType protduceType;
    public bool IsOpen;
    private TempDatainfo upgradetime = new(GuardOffsets.ProduceUpgradeTime);
    public int UnLockCaiPuIndex = 1;
    private TempDatainfo prolvl = new(GuardOffsets.ProduceLevel);

    /// <summary>A new locked line of that type at level 1 with one dish.</summary>
    public ProduceInfo(ProduceType type)
    {
        protduceType = type;
        InitProLvl();
    }

    public override string GetName() => LgManager.GetProduceName((int)protduceType);

    public ProduceType GetProduceType() => protduceType;

    public long GetProduceLvl() => prolvl.GetShowValue();

    public void AddProLvl() => prolvl.AddValue(1);

    public void InitProLvl() => prolvl.SetValue(1);

    /// <summary>Price per person: base profit + type + level.</summary>
    public long GetProfit() => GetInitProfit() + (int)protduceType + GetProduceLvl();

    public long GetInitProfit()
    {
        int t = (int)protduceType;
        return t >= 0 && t < InitProfit.Length ? InitProfit[t] : 99;
    }

    /// <summary>Audience share in percent: 9 per unlocked dish.</summary>
    public int GetSZD() => 9 * UnLockCaiPuIndex;

    public void UnLockCaiPu() => UnLockCaiPuIndex += 1;

    public long GetUnLockMoney()
    {
        int t = (int)protduceType;
        return t >= 1 && t < UnLockMoney.Length ? UnLockMoney[t] : UnLockMoney[0];
    }

    /// <summary>Opens the line with its first dish.</summary>
    public void UnLockEvent()
    {
        IsOpen = true;
        UnLockCaiPuIndex = 1;
    }

    /// <summary>Days an upgrade from the current level takes.</summary>
    public int GetUpGradeCD()
    {
        long l = GetProduceLvl();
        if (l <= 10) return (int)(5 * l + 10);
        if (l <= 20) return (int)(20 * l + 20);
        if (l <= 90) return (int)(40 * l + 50);
        return (int)(60 * l + 90);
    }

    /// <summary>Price of an upgrade from the current level.</summary>
    public long GetUpGradeMoney()
    {
        int inner = (int)(100 * GetProduceLvl() + 25 * (int)protduceType + 251);
        return GetProfit() * inner + 50000;
    }

    public long GetUpGradeCostInfo(out int time)
    {
        time = GetUpGradeCD();
        return GetUpGradeMoney();
    }

    public void BeginUpgrade() => upgradetime.ChangeValue(GetUpGradeCD());

    public long GetUpgradeTime() => upgradetime.GetShowValue();

    public bool IsUpgradeFinish() => GetUpgradeTime() <= 0;

    /// <summary>The highest level at which an upgrade is still offered.</summary>
    public int GetMaxProduceLvl() => MaxProduceLvl;

    /// <summary>Appends the line's ten dishes; the first D are unlocked, the others name the level that unlocks them.</summary>
    public void GetCaiPuList(List<CellDataInfo> caipilist)
    {
        for (int j = 0; j < CaiPerLine; j++)
        {
            var cai = (CaiType)((int)protduceType * CaiPerLine + j);
            caipilist.Add(new CaiCellInfo(cai, j < UnLockCaiPuIndex ? 0 : CaiPerLine * j));
        }
    }

    /// <summary>Upgrade countdown: the level rises when the last day has passed.</summary>
    public override void DailySettlement()
    {
        if (upgradetime.GetShowValue() <= 0) return;
        upgradetime.AddValue(-1);
        if (upgradetime.GetShowValue() == 0) AddProLvl();
    }

    public string Save() => SlotWriter.Text(WriteTo);

    public void WriteTo(SlotWriter w) =>
        w.Raw("<produce type=\""u8).Int((int)protduceType).Raw("\" isopen=\""u8).Flag(IsOpen).Raw("\" pt=\"0\" ut=\""u8).Int(GetUpgradeTime())
            .Raw("\" prolvl=\""u8).Int(GetProduceLvl()).Raw("\"  makelvl=\"1\" unlockcaipi=\""u8).Int(UnLockCaiPuIndex).Raw("\" ></produce>"u8);

    public void Open(XElement element)
    {
        IsOpen = XmlRead.Flag(element, "isopen");
        upgradetime.SetValue(XmlRead.Long(element, "ut"));
        prolvl.SetValue(XmlRead.Long(element, "prolvl"));
        UnLockCaiPuIndex = XmlRead.Int(element, "unlockcaipi");
    }
}
