namespace Velmara.Business;

/// <summary>The player's actions on the branch hospitals: founding, investing and renaming.</summary>
public static class FenYuanActions
{
    /// <summary>The founding terms are met: enough prestige ("声望不足" otherwise), then enough money (text 69).</summary>
    public static bool IsFuHeTerm(FenYuanInfo branch)
    {
        var terms = branch.GetXiuJianInfo();
        var data = BusinessRules.Data;
        if (data.Prestige() < terms.needshengwang)
        {
            BusinessRules.Error(491);
            return false;
        }
        if (data.HosptialMoney < terms.Money)
        {
            BusinessRules.Error(69);
            return false;
        }
        return true;
    }

    /// <summary>Founds the branch now; it is then built over the construction days.</summary>
    public static bool Found(FenYuanInfo branch)
    {
        if (branch.IsOpen || !IsFuHeTerm(branch)) return false;
        Execute(branch, false);
        return true;
    }

    /// <summary>
    /// Checks the terms, then hands <paramref name="playAds"/> the founding that completes the branch at once;
    /// the screen runs it after the rewarded advert was watched to the end. False when the terms are not met.
    /// </summary>
    public static bool FoundByAdvert(FenYuanInfo branch, Action<Action> playAds)
    {
        if (branch.IsOpen || !IsFuHeTerm(branch)) return false;
        playAds(() =>
        {
            if (!branch.IsOpen) Execute(branch, true);
        });
        return true;
    }

    // The advert founding does not check the terms again, so the sums are taken as they are.
    private static void Execute(FenYuanInfo branch, bool isads)
    {
        var terms = branch.GetXiuJianInfo();
        var data = BusinessRules.Data;
        data.AddMoney(-terms.Money);
        data.AddPrestige(-terms.costshengwang);
        branch.name = LgManager.ToSavedName(SheChiPinCellInfo.GetSheChiPinStruct(branch.GoodsId).name);
        data.HospitalInfo().UnLockFenYuan(branch, isads);
        BusinessRules.Good(492);
    }

    /// <summary>Invests in a built branch (raises its rating chance); false when refused.</summary>
    public static bool TouZi(FenYuanInfo branch)
    {
        if (!branch.IsOpen || !branch.IsXiuJianFinish()) return false;
        if (!BusinessRules.Data.DeductMoney(branch.GetTouZiCost(), true)) return false;
        branch.AddTouZiCount();
        BusinessRules.Good(494);
        return true;
    }

    /// <summary>Hands <paramref name="playAds"/> the renaming, which takes effect once the advert was watched.</summary>
    public static void Rename(FenYuanInfo branch, string newName, Action<Action> playAds) =>
        playAds(() => branch.name = newName);
}
