namespace Velmara.Business;

/// <summary>The player's funding of a charity project.</summary>
public static class FuPinActions
{
    /// <summary>
    /// Whether the project may be funded now: a project already funded this year says "你已完成该项目",
    /// a closed one "该项目已结束". The screen asks for confirmation only after this.
    /// </summary>
    public static bool CanFund(FuPinCellInfo project)
    {
        if (project.IsOwn)
        {
            BusinessRules.Good(499);
            return false;
        }
        if (project.IsOut())
        {
            BusinessRules.Error(500);
            return false;
        }
        return true;
    }

    /// <summary>Funds the project (price with the money tip) and adds the prestige it earns.</summary>
    public static bool Fund(FuPinCellInfo project)
    {
        if (!CanFund(project)) return false;
        var data = BusinessRules.Data;
        if (!data.DeductMoney(project.GetPrice(), true)) return false;
        project.BeginFuPin();
        int g = project.GoodsId;
        int p = GlobaleData.Rand.Range(2 * g + 10, 2 * g + 20);
        BusinessRules.Good(502, p);
        data.AddPrestige(p);
        return true;
    }
}
