namespace Velmara.Hospital;

/// <summary>
/// The staff buttons of the department screen, the staff list and the assistant panel: questions
/// return the dialog text, actions charge and carry out. False means refused for money (tip shown).
/// The selections are copied before anyone is moved, since a screen may pass the very list it empties.
/// </summary>
public static class StaffActions
{
    /// <summary>The recruitment dialog's title: the kind's name.</summary>
    public static string ZhaoPinTitle(PeoType kind) => KeShiActions.KindName(kind);

    /// <summary>The recruitment question: kind, days of one purchase and its price.</summary>
    public static string ZhaoPinQuestion(PeoType kind) =>
        HospitalRules.Text(56, KeShiActions.KindName(kind), ZhaoPinInfo.GetContinueTime(),
            GlobaleData.MoneySplit(ZhaoPinInfo.GetZPCost(ZhaoPingType.ZhaoPingType_putong)));

    /// <summary>Charges one purchase and adds its days to the department's campaign of that kind.</summary>
    public static bool StartZhaoPin(KeShiCellInfo dept, PeoType kind)
    {
        if (!HospitalRules.Data.DeductMoney(ZhaoPinInfo.GetZPCost(ZhaoPingType.ZhaoPingType_putong), true)) return false;
        HospitalRules.Good(kind == PeoType.PeoType_doctor ? 474 : 475);
        dept.BeginZhaoPin(kind, 1);
        return true;
    }

    /// <summary>The hire-or-reject question for the selected candidates.</summary>
    public static string HireQuestion(IReadOnlyList<PeopleInfo> selected) =>
        selected.Count == 1 ? HospitalRules.Text(354, selected[0].GetName())
            : HospitalRules.Text(355, selected.Count > 0 ? selected[0].GetName() : "", selected.Count);

    /// <summary>Hires the selected candidates into the department ("成功招聘{0}名员工").</summary>
    public static void Hire(KeShiCellInfo dept, PeoType kind, IReadOnlyList<PeopleInfo> selected)
    {
        foreach (var p in selected.ToArray()) dept.ZhaoPinPeo(kind, p);
        HospitalRules.Good(220, selected.Count);
    }

    /// <summary>Turns the selected candidates away ("成功谢绝{0}名员工").</summary>
    public static void Reject(KeShiCellInfo dept, PeoType kind, IReadOnlyList<PeopleInfo> selected)
    {
        foreach (var p in selected.ToArray()) dept.RemoveJianLi(kind, p);
        HospitalRules.Good(222, selected.Count);
    }

    /// <summary>The summed severance of the selected people.</summary>
    public static long Severance(IReadOnlyList<PeopleInfo> selected)
    {
        long sum = 0;
        foreach (var p in selected) sum += p.FireWages(out _);
        return sum;
    }

    /// <summary>The firing question (buttons text 59 with severance, 60 without).</summary>
    public static string FireQuestion(IReadOnlyList<PeopleInfo> selected)
    {
        var who = selected.Count == 1 ? HospitalRules.Text(351, selected[0].GetName())
            : HospitalRules.Text(352, selected.Count > 0 ? selected[0].GetName() : "", selected.Count);
        return HospitalRules.Text(353, who, GlobaleData.MoneySplit(Severance(selected)));
    }

    /// <summary>Pays the severance and fires; nobody leaves when the money is short.</summary>
    public static bool FireWithSeverance(KeShiCellInfo dept, PeoType kind, IReadOnlyList<PeopleInfo> selected)
    {
        if (!HospitalRules.Data.DeductMoney(Severance(selected), true)) return false;
        int count = selected.Count;
        foreach (var p in selected.ToArray()) dept.FirePeo(kind, p);
        HospitalRules.Error(358, count, 0);
        return true;
    }

    /// <summary>Fires without paying: prestige falls by 0–2 per person.</summary>
    public static int FireWithoutSeverance(KeShiCellInfo dept, PeoType kind, IReadOnlyList<PeopleInfo> selected)
    {
        int count = selected.Count;
        int loss = 0;
        foreach (var p in selected.ToArray())
        {
            dept.FirePeo(kind, p);
            loss += GlobaleData.Rand.Range(0, 3);
        }
        HospitalRules.Data.AddPrestige(-loss);
        HospitalRules.Error(358, count, loss);
        return loss;
    }
}
