namespace Velmara.Hospital;

public sealed partial class KeShiCellInfo
{
    // Base arrivals by star level.
    private static readonly int[] BasePatients = { 100, 180, 350, 500, 800, 1000, 1500, 2500, 4500, 6000, 8000, 10000, 15000 };

    /// <summary>
    /// Patients arriving today: prestige (or 100 × H for the base value) plus the level's base,
    /// publicity on top; a count below 20 becomes a random 1–19. Each call draws afresh.
    /// </summary>
    public int GetYuJiBadPeoNum(bool isBaseValue)
    {
        int h = HospitalRules.StarLevel;
        float x = isBaseValue ? h * 100 : HospitalRules.Hospital.Prestige();
        float p = MathF.Min(0.8f * x, 10000f);
        int n = (int)(p + (1f + 0.15f * GetShowLvl()) * BasePatients[Math.Clamp(h, 0, BasePatients.Length - 1)]);
        if (!isBaseValue)
        {
            float r = HospitalRules.Data.XuanChuanM.GetXuanChuanBuffRate();
            int extra = (int)(r * n);
            if (extra >= 1) n += extra;
        }
        if (n < 20) n = GlobaleData.Rand.Range(1, 20);
        return n;
    }

    /// <summary>Fee per treated patient: 15 × L + 10 × H + 5 × K + 90.</summary>
    public int GetPerPersonCost() => 15 * GetShowLvl() + 10 * HospitalRules.StarLevel + 5 * (int)KeShi + 90;

    /// <summary>The capacity doctors and nurses must supply for one fresh estimate of today's patients.</summary>
    public void GetNeedAbility(out float doctorV, out float nurseV)
    {
        int n = GetYuJiBadPeoNum(false);
        int h = HospitalRules.StarLevel;
        float l = GetShowLvl();
        doctorV = MathF.Max((0.4f * h + GlobaleData.LinearFunc(0f, 1f, 1f, 1.2f, l)) * n, 20f);
        nurseV = MathF.Max((0.42f * h + GlobaleData.LinearFunc(0f, 1f, 0.8f, 1.05f, l)) * n, 15f);
    }

    /// <summary>Doctors' busyness: needed capacity over their ability plus 5 per title; 0 without capacity.</summary>
    public float GetDoctorFmd()
    {
        GetNeedAbility(out float need, out _);
        float sum = 0f;
        for (int i = 0; i < doctorList.Count; i++) sum += doctorList[i].Ability + 5 * doctorList[i].ZhiCheng;
        return (int)sum == 0 ? 0f : need / sum;
    }

    /// <summary>Nurses' busyness: needed capacity over their ability plus 4 per title; 0 without capacity.</summary>
    public float GetNurseFmd()
    {
        GetNeedAbility(out _, out float need);
        float sum = 0f;
        for (int i = 0; i < nurseList.Count; i++) sum += nurseList[i].Ability + 4 * nurseList[i].ZhiCheng;
        return (int)sum == 0 ? 0f : need / sum;
    }

    /// <summary>The doctors' busyness as a percentage, red when idle or overloaded.</summary>
    public string GetDoctorFmdStr() => FmdStr(GetDoctorFmd());

    /// <summary>The nurses' busyness as a percentage, red when idle or overloaded.</summary>
    public string GetNurseFmdStr() => FmdStr(GetNurseFmd());

    /// <summary>
    /// How many of the arrivals are treated, as a factor: above 1 for idle staff, falling toward
    /// 0.0170 for overloaded ones, with a bonus of up to 0.1 when both kinds are equally loaded.
    /// </summary>
    public float GetFinalJieDaiFactor()
    {
        float d = GetDoctorFmd();
        float e = GetNurseFmd();
        float a = doctorList.Count == 0 ? 0f
            : d < 1f ? MathF.Min(GlobaleData.LinearFunc(0f, 1f, 2f, 1f, d), 2f)
            : MathF.Max(GlobaleData.LinearFunc(1f, 20f, 1f, 0.1f, d), 0.02f);
        float b = nurseList.Count == 0 ? 0f
            : e < 1f ? MathF.Min(GlobaleData.LinearFunc(0f, 1f, 1.8f, 1f, e), 1.8f)
            : MathF.Max(GlobaleData.LinearFunc(1f, 20f, 1f, 0.15f, e), 0.01f);
        float f = 0.7f * a + 0.3f * b;
        if (f > 0.5f) f += MathF.Max(GlobaleData.ParabolaFunc(-0.1f, 0.1f, 0f, 0.1f, MathF.Abs(a - b)), 0f);
        return f;
    }

    /// <summary>Runs one day's patients: arrivals, treated share, fees, month statistics and the day's rate.</summary>
    public long GetDayProfit()
    {
        int n = GetYuJiBadPeoNum(false);
        TodayPeo = n;
        float f = GetFinalJieDaiFactor();
        int treated = (int)(f * n);
        int income = unchecked(treated * GetPerPersonCost());
        monthJiezhenpeonum.AddValue(treated);
        monthIncome.AddValue(income);
        int day = HospitalRules.Calendar.day;
        if (day >= 1 && day <= RateDays) jiezhenRate[day - 1] = (int)(MathF.Min(f, 1f) * 100f);
        return income;
    }

    /// <summary>Daily maintenance: 30 % (plus 3 % per level, at most 85 %) of the base day's fees.</summary>
    public long GetWeiHuCost_Day()
    {
        long fees = (long)GetPerPersonCost() * GetYuJiBadPeoNum(true);
        return (long)(MathF.Min(0.3f + 0.03f * GetShowLvl(), 0.85f) * fees);
    }

    /// <summary>Maintenance of a 30-day month.</summary>
    public long GetWeiHuCost() => 30 * GetWeiHuCost_Day();

    private static string FmdStr(float fmd)
    {
        float v = fmd * 100f;
        int t = (int)v;
        if (t == 0) return string.Format("<color=red>{0}%</color>", "0");
        var text = v.ToString("F2", HospitalRules.Inv);
        return t > 100 ? string.Format("<color=red>{0}%</color>", text) : string.Format("{0}%", text);
    }
}
