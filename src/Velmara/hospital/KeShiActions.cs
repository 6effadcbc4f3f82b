using System.Numerics;

namespace Velmara.Hospital;

/// <summary>
/// The department buttons of the hospital and department screens: each check shows its refusal on
/// the message line, each question returns the dialog text, each action charges and starts the work.
/// An action that returns false was refused for money ("~当前资金不足~" shown), so its dialog stays.
/// </summary>
public static class KeShiActions
{
    /// <summary>False, with "暂无员工" or "培训中", when that kind cannot be trained now.</summary>
    public static bool CanPeiXun(KeShiCellInfo dept, PeoType kind)
    {
        if (dept.GetPeoList(kind).Count == 0)
        {
            HospitalRules.Error(369);
            return false;
        }
        if (dept.GetPeiXunTime(kind) >= 1)
        {
            HospitalRules.Error(371);
            return false;
        }
        return true;
    }

    /// <summary>The department screen's training question: who, how many, days and price.</summary>
    public static string PeiXunQuestion(KeShiCellInfo dept, PeoType kind)
    {
        dept.PeiXunCost(kind, out var cost, out int time);
        return HospitalRules.Text(367, dept.GetName(), dept.GetPeoList(kind).Count, KindName(kind), time, GlobaleData.MoneySplit(cost));
    }

    /// <summary>Charges the training and starts it ("开始培训").</summary>
    public static bool PeiXun(KeShiCellInfo dept, PeoType kind)
    {
        dept.PeiXunCost(kind, out var cost, out _);
        if (!HospitalRules.Data.DeductMoney(cost, true)) return false;
        HospitalRules.Good(368);
        dept.BeginPeiXun(kind);
        return true;
    }

    /// <summary>The hospital screen's training buttons: no question, the check and the charge at once.</summary>
    public static bool QuickPeiXun(KeShiCellInfo dept, PeoType kind) => CanPeiXun(dept, kind) && PeiXun(dept, kind);

    /// <summary>False, with "升级中", while an upgrade runs.</summary>
    public static bool CanUpgrade(KeShiCellInfo dept)
    {
        if (dept.GetUpgradeTime() <= 0) return true;
        HospitalRules.Error(360);
        return false;
    }

    /// <summary>The upgrade question (buttons text 250 with an advert, 249 directly).</summary>
    public static string UpgradeQuestion(KeShiCellInfo dept)
    {
        dept.UpgradeCost(out var cost, out int time);
        return HospitalRules.Text(361, dept.GetName(), time, GlobaleData.MoneySplit(cost));
    }

    /// <summary>Charges the full price and starts the upgrade ("开始升级"); after an advert it takes half the days.</summary>
    public static bool Upgrade(KeShiCellInfo dept, bool afterAdvert)
    {
        dept.UpgradeCost(out var cost, out _);
        if (!HospitalRules.Data.DeductMoney(cost, true)) return false;
        dept.BeginUpgrade(afterAdvert);
        HospitalRules.Good(362);
        return true;
    }

    /// <summary>False, with "「{0}」医院 可解锁「{1}」", while the star level is too low for the department.</summary>
    public static bool CanUnLock(KeShiCellInfo dept)
    {
        if (HospitalRules.StarLevel >= dept.GetLockLvl()) return true;
        HospitalRules.Error(365, LgManager.GetHospitalLvlStr(dept.GetLockLvl()), dept.GetName());
        return false;
    }

    /// <summary>The unlock question with the department's name and price.</summary>
    public static string UnLockQuestion(KeShiCellInfo dept) =>
        HospitalRules.Text(366, dept.GetName(), GlobaleData.MoneySplit(dept.GetLockCost()));

    /// <summary>Charges the unlock price, opens the department and refreshes the hospital screen.</summary>
    public static bool UnLock(KeShiCellInfo dept)
    {
        if (!HospitalRules.Data.DeductMoney(dept.GetLockCost(), true)) return false;
        HospitalRules.Hospital.UnLockKeShi(dept);
        Game.Instance?.UpdateInfo();
        return true;
    }

    /// <summary>The one-click training button: refused below level 1, an advert offer when none are left, else the question.</summary>
    public static YiJianPeiXunStep YiJianPeiXun(out string text)
    {
        text = "";
        if (HospitalRules.StarLevel < 1)
        {
            HospitalRules.Error(363, LgManager.GetHospitalLvlStr(1));
            return YiJianPeiXunStep.Refused;
        }
        if (HospitalRules.Hospital.GetYiJianPeiXunCount() <= 0)
        {
            text = HospitalRules.Text(505, GlobaleData.GetSingleAddYiJianPeiXunCount());
            return YiJianPeiXunStep.NeedAdvert;
        }
        var plan = PlanYiJianPeiXun();
        text = HospitalRules.Text(507, plan.Count, plan.Total, GlobaleData.MoneySplit(plan.Sum));
        return YiJianPeiXunStep.Confirm;
    }

    /// <summary>The advert's reward: 15 more one-click trainings.</summary>
    public static void AddYiJianPeiXunByAdvert()
    {
        HospitalRules.Hospital.AddYiJianPeiXunCount();
        Game.Instance?.UpdateInfo();
    }

    /// <summary>Charges the sum, uses one one-click training and starts every training that has a price.</summary>
    public static bool ConfirmYiJianPeiXun()
    {
        var plan = PlanYiJianPeiXun();
        if (!HospitalRules.Data.DeductMoney(plan.Sum, true)) return false;
        HospitalRules.Hospital.UsePeiXunCount();
        foreach (var (dept, kind) in plan.Trainings) dept.BeginPeiXun(kind);
        Game.Instance?.UpdateInfo();
        return true;
    }

    /// <summary>"医生" or "护士".</summary>
    public static string KindName(PeoType kind) => LgManager.GetPeoTypeStr((int)kind);

    private sealed record Plan(List<(KeShiCellInfo dept, PeoType kind)> Trainings, int Total, BigInteger Sum)
    {
        public int Count => Trainings.Count;
    }

    // The open departments from the start of the type order, each kind priced as it stands.
    private static Plan PlanYiJianPeiXun()
    {
        var depts = new List<KeShiCellInfo>((int)KeShiType.KeShi_Count);
        HospitalRules.Hospital.GetKeShiList(depts);
        var trainings = new List<(KeShiCellInfo, PeoType)>();
        int total = 0;
        var sum = BigInteger.Zero;
        foreach (var dept in depts)
        {
            if (!dept.IsOpen) break;
            total += 2;
            foreach (var kind in new[] { PeoType.PeoType_doctor, PeoType.PeoType_nurse })
            {
                dept.PeiXunCost(kind, out var cost, out _);
                if (cost <= 0) continue;
                trainings.Add((dept, kind));
                sum += cost;
            }
        }
        return new Plan(trainings, total, sum);
    }
}
