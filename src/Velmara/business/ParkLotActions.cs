namespace Velmara.Business;

/// <summary>The player's actions on the parking lot, with their refusals and messages.</summary>
public static class ParkLotActions
{
    /// <summary>Builds the lot for 10,000,000; false (with the money tip) when refused.</summary>
    public static bool Build(ParkLotInfo lot)
    {
        if (lot.IsOpen) return false;
        if (!BusinessRules.Data.DeductMoney(lot.GetUnLockCost(), true)) return false;
        lot.UnLock();
        BusinessRules.Good(384);
        return true;
    }

    /// <summary>Pays for and starts a level-up; refused with "升级中" while one runs.</summary>
    public static bool UpLvl(ParkLotInfo lot)
    {
        if (!lot.IsOpen) return false;
        if (lot.UpLvlTime() > 0)
        {
            BusinessRules.Error(360);
            return false;
        }
        lot.GetUplvlCost(out long cost, out _);
        if (!BusinessRules.Data.DeductMoney(cost, true)) return false;
        lot.BeginUpLvl();
        BusinessRules.Good(362);
        return true;
    }

    /// <summary>Pays for and starts a space extension; refused with "车位修建中" while one runs.</summary>
    public static bool AddCarPos(ParkLotInfo lot)
    {
        if (!lot.IsOpen) return false;
        if (lot.AddCarPosTime() > 0)
        {
            BusinessRules.Error(379);
            return false;
        }
        lot.GetAddCarPosCost(out long cost, out _);
        if (!BusinessRules.Data.DeductMoney(cost, true)) return false;
        lot.BeginAddCarPos();
        BusinessRules.Good(382);
        return true;
    }
}
