namespace Velmara.Business;

/// <summary>The player's purchase of a publicity campaign.</summary>
public static class XuanChuanActions
{
    /// <summary>Buys one more run of the campaign (extending a running one); false with the money tip when short.</summary>
    public static bool Buy(XuanChuanManager manager, XuanChuanCellInfo cell)
    {
        // A stale idle cell of a kind that is already kept extends the kept campaign.
        var target = manager.GetXuanChuanInfo(cell.XuanChuantype) ?? cell;
        if (!BusinessRules.Data.DeductMoney(target.Price(), true)) return false;
        target.BeginXuanChuan();
        manager.AddXuanChuanInfo(target);
        return true;
    }
}
