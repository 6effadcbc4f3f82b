using System.Numerics;

namespace Velmara.Hospital;

public sealed partial class KeShiCellInfo
{
    // Training base price by star level 0 … 11.
    private static readonly int[] PeiXunBase = { 15, 30, 50, 70, 100, 150, 250, 500, 900, 1600, 3000, 5000 };

    /// <summary>Days left of the doctors' training.</summary>
    public long GetPeiXun_DoctorTime() => doctor_peixuntime.GetShowValue();

    /// <summary>Days left of the nurses' training.</summary>
    public long GetPeiXun_NurseTime() => nurse_peixuntime.GetShowValue();

    /// <summary>Days left of the running training of a kind (0 = none).</summary>
    public long GetPeiXunTime(PeoType type) =>
        type == PeoType.PeoType_doctor ? GetPeiXun_DoctorTime() : GetPeiXun_NurseTime();

    /// <summary>Training duration: 10 × H + 30 days.</summary>
    public static int GetNeedPeiXunTime() => 10 * HospitalRules.StarLevel + 30;

    /// <summary>Price and days of training a kind now; both 0 while it trains or when nobody is there.</summary>
    public void PeiXunCost(PeoType type, out BigInteger cost, out int time)
    {
        cost = BigInteger.Zero;
        time = 0;
        long n = GetPeoList(type).Count;
        if (GetPeiXunTime(type) >= 1 || n == 0) return;
        long h = HospitalRules.StarLevel, l = GetShowLvl(), k = (int)KeShi;
        long t = PeiXunBase[Math.Clamp((int)h, 0, PeiXunBase.Length - 1)];
        long price = type == PeoType.PeoType_doctor
            ? t * 20_000 + k * 40_000 + n * ((l + 1) * 8_000 + 12_000 + h * 12_000 + k * 3_200)
            : t * 20_000 + k * 38_000 + n * ((l + 1) * 6_800 + 9_000 + h * 9_000 + k * 2_900);
        cost = price;
        time = GetNeedPeiXunTime();
    }

    /// <summary>Starts the training countdown of a kind (charges nothing itself).</summary>
    public void BeginPeiXun(PeoType type)
    {
        if (type == PeoType.PeoType_doctor) doctor_peixuntime.SetValue(GetNeedPeiXunTime());
        else nurse_peixuntime.SetValue(GetNeedPeiXunTime());
    }

    /// <summary>Trains everyone of that kind who is in the department now.</summary>
    public void FinishPeiXun(PeoType type)
    {
        var list = GetPeoList(type);
        for (int i = 0; i < list.Count; i++) list[i].FinishPeiXun(this);
    }

    /// <summary>Days left of the running upgrade.</summary>
    public long GetUpgradeTime() => upgradetime.GetShowValue();

    /// <summary>Upgrade duration: 3 × K + 8 × L + 30 days.</summary>
    public int GetNeedUpgradeTime() => 3 * (int)KeShi + 8 * GetShowLvl() + 30;

    /// <summary>Upgrade price (K + L) × 100,000 + 100,000 and its duration.</summary>
    public void UpgradeCost(out BigInteger cost, out int time)
    {
        cost = ((long)(int)KeShi + GetShowLvl()) * 100_000 + 100_000;
        time = GetNeedUpgradeTime();
    }

    /// <summary>Starts the upgrade unless one runs; an advert halves the days (at least 1).</summary>
    public void BeginUpgrade(bool isPalyAds)
    {
        if (GetUpgradeTime() > 0) return;
        int days = GetNeedUpgradeTime();
        if (isPalyAds) days = Math.Max((int)(days * 0.5f), 1);
        upgradetime.SetValue(days);
    }

    /// <summary>The department level rises by one.</summary>
    public void Upgrade()
    {
        level.AddValue(1);
        Log.Info(string.Format("{0}:升级完成", GetName()));
    }

    private void UpgradeCountDown()
    {
        if (upgradetime.GetShowValue() <= 0) return;
        upgradetime.AddValue(-1);
        if (upgradetime.GetShowValue() == 0) Upgrade();
    }

    private void PeiXunCountDown(ref TempDatainfo days, PeoType type)
    {
        if (days.GetShowValue() <= 0) return;
        days.AddValue(-1);
        if (days.GetShowValue() == 0) FinishPeiXun(type);
    }
}
