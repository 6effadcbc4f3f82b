namespace Velmara.Hospital;

/// <summary>One doctor or nurse, hired into a department or waiting in a recruitment pool.</summary>
public sealed partial class PeopleInfo : CellDataInfo
{
    public bool IsKaoGuo;
    public KeShiType KeSHiType;
    public PeoType PeoType;
    public int SurnameId;
    public int NameId;
    /// <summary>True for a woman.</summary>
    public bool Sex;
    public int Age;
    public int EntryTime;
    public XueLiType XueLi;
    public int BaseWages;
    public int GrowthWages;
    public float Ability;
    public int ZhiCheng;
    private TempDatainfo xfu = new(GuardOffsets.PeopleHappiness);
    private TempDatainfo ksy = new(GuardOffsets.PeopleExamIndex);

    public bool IsDoctor => PeoType == PeoType.PeoType_doctor;

    /// <summary>Surname and given name from the tables of the person's sex.</summary>
    public override string GetName() => LgManager.GetPeoName(Sex ? 1 : 0, SurnameId, NameId);

    /// <summary>The monthly wage: base, seniority and 2000 (doctor) or 1000 (nurse) per title.</summary>
    public int GetWages() => BaseWages + GrowthWages + ZhiCheng * (IsDoctor ? 2000 : 1000);

    /// <summary>Whole service years.</summary>
    public int EntryYear() => (HospitalRules.Today - EntryTime + 1) / GlobaleData.YearNum;

    /// <summary>Whole service months.</summary>
    public int EntryMonth() => (HospitalRules.Today - EntryTime + 1) / GlobaleData.MonthNum;

    /// <summary>Time employed: "{0}年" from one year on, else "{0}个月" (at least 1).</summary>
    public string GetEntryYearStr()
    {
        int years = EntryYear();
        return years >= 1
            ? HospitalRules.Text(47, years)
            : HospitalRules.Text(236, Math.Max(EntryMonth(), 1));
    }

    /// <summary>Severance: the wage times (years + 2), only half a wage in the first six months.</summary>
    public long FireWages(out int year)
    {
        int w = GetWages();
        year = EntryYear() + 2;
        return EntryMonth() > 5 ? (long)w * year : (long)(int)(w * 0.5f) * year;
    }

    /// <summary>Happiness (幸福度).</summary>
    public int Loyal() => (int)xfu.GetShowValue();

    /// <summary>Happiness += v.</summary>
    public void AddLoyal(int v) => xfu.AddValue(v);

    /// <summary>Sets the happiness.</summary>
    public void SetLoyal(int v) => xfu.SetValue(v);

    /// <summary>The exam index in percent, 0 for someone who can sit no further exam.</summary>
    public int KaoShiYu() => IsCanNextKaoShi() ? (int)ksy.GetShowValue() : 0;

    /// <summary>The stored exam index, whatever the eligibility.</summary>
    public int GetKaoShiYuValue() => (int)ksy.GetShowValue();

    /// <summary>Sets the stored exam index.</summary>
    public void SetKaoShiYu(int v) => ksy.SetValue(v);

    /// <summary>Nurses up to title 3; doctors at title 0, or at titles 1–2 with 本科 or higher.</summary>
    public bool IsCanNextKaoShi()
    {
        if (!IsDoctor) return ZhiCheng < 4;
        return ZhiCheng switch
        {
            0 => true,
            1 or 2 => XueLi >= XueLiType.XueLi_benke,
            _ => false,
        };
    }

    /// <summary>A completed training: ability +1–7, exam index +10–29 (at most 100).</summary>
    public void FinishPeiXun(KeShiCellInfo dept)
    {
        Ability += GlobaleData.Rand.Range(1, 8);
        ksy.SetValue(Math.Min(KaoShiYu() + GlobaleData.Rand.Range(10, 30), 100));
    }

    /// <summary>One more service year: +200 seniority pay.</summary>
    public void EntryOneYearEvent() => GrowthWages += 200;

    /// <summary>The anniversary check: each full 360 days of service adds seniority pay and a year of age.</summary>
    public override void DailySettlement()
    {
        int served = HospitalRules.Today - EntryTime + 1;
        if (served > 0 && served % GlobaleData.YearNum == 0)
        {
            EntryOneYearEvent();
            Age += 1;
        }
    }
}
