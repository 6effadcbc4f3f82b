namespace Velmara.Business;

/// <summary>The player's actions on the canteen, its kitchen lines and their dishes.</summary>
public static class CanTeenActions
{
    /// <summary>Builds the canteen for 40,000,000; false (with the money tip) when refused.</summary>
    public static bool Build(CanTeenInfo canteen)
    {
        if (canteen.IsOpen) return false;
        if (!BusinessRules.Data.DeductMoney(canteen.GetUnLockCost(), true)) return false;
        canteen.UnLock();
        BusinessRules.Good(391);
        return true;
    }

    /// <summary>Buys a line; only the first locked one in type order is offered.</summary>
    public static bool UnLockLine(CanTeenInfo canteen, ProduceType type)
    {
        if (!canteen.IsOpen || canteen.GetProduceInfo(type) is not null) return false;
        if (type < ProduceType.ProduceType_0 || type >= ProduceType.ProduceType_Count) return false;
        if (type > ProduceType.ProduceType_0 && canteen.GetProduceInfo(type - 1) is null) return false;
        var line = canteen.CreateProduce(type);
        if (!BusinessRules.Data.DeductMoney(line.GetUnLockMoney(), true)) return false;
        canteen.UnLockProduce(line);
        BusinessRules.Good(387, line.GetName());
        return true;
    }

    /// <summary>Pays for and starts an upgrade; refused with "升级中" while one runs, and past the last offered level.</summary>
    public static bool Upgrade(ProduceInfo line)
    {
        if (!line.IsOpen) return false;
        if (!line.IsUpgradeFinish())
        {
            BusinessRules.Error(360);
            return false;
        }
        if (line.GetProduceLvl() > line.GetMaxProduceLvl()) return false;
        if (!BusinessRules.Data.DeductMoney(line.GetUpGradeMoney(), true)) return false;
        line.BeginUpgrade();
        return true;
    }

    /// <summary>True when the line's next dish may be unlocked: fewer than ten and level ≥ 10 × unlocked.</summary>
    public static bool CanUnLockCaiPu(ProduceInfo line) =>
        line.IsOpen && line.UnLockCaiPuIndex < 10 && line.GetProduceLvl() >= 10L * line.UnLockCaiPuIndex;

    /// <summary>Unlocks the next dish for free once the level allows it.</summary>
    public static bool UnLockCaiPu(ProduceInfo line)
    {
        if (!CanUnLockCaiPu(line)) return false;
        line.UnLockCaiPu();
        return true;
    }
}
